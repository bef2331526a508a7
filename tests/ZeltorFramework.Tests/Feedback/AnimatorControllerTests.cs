/*
 * Checks when an AnimatorController passes a state on to its animator. A state set by name is
 * skipped if it is already the last one, while a state set by value is requested each time. A
 * counting subclass records the requests that get past that check.
 */
namespace Zeltor.Tests.Feedback;

[Collection(EngineCollection.Name)]
public sealed class AnimatorControllerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// The container is static, so it is reset before and after each test to keep services from
    /// leaking between them.
    /// </summary>
    public AnimatorControllerTests() => ServiceContainer.ResetForTests();

    public void Dispose()
    {
        host.Dispose();
        ServiceContainer.ResetForTests();
    }

    /// <summary>
    /// Overrides both PlayState forms, which run only after the repeat check, and writes hashes
    /// with a leading # to tell them from names.
    /// </summary>
    private sealed class CountingController : AnimatorController
    {
        public readonly List<string> Requests = new();

        protected override void PlayState(int stateHash)
        {
            Requests.Add($"#{stateHash}");
            base.PlayState(stateHash);
        }

        protected override void PlayState(string stateName)
        {
            Requests.Add(stateName);
            base.PlayState(stateName);
        }
    }

    [Theory]
    [InlineData(new[] { "Fall", "Fall" }, new[] { "Fall" })]
    [InlineData(new[] { "Fall", "Idle", "Fall" }, new[] { "Fall", "Idle", "Fall" })]
    [InlineData(new[] { "@Running", "@Running" }, new[] { "#Running", "#Running" })]
    [InlineData(new[] { "Running", "@Running", "Running" }, new[] { "Running", "#Running" })]
    public void ByNameTheLastStateIsNotRequestedAgainByValueItAlwaysIs(string[] calls, string[] expected)
    {
        CountingController controller = null!;
        host.Load("anim", _ =>
        {
            var o = new SceneObject("figure");
            var animator = o.AddComponent<Animator>();
            var graph = new AnimatorGraph();
            graph.BaseLayer.AddState("Idle");
            graph.BaseLayer.AddState("Running");
            graph.BaseLayer.AddState("Fall", loop: false);
            animator.Graph = graph;
            controller = o.AddComponent<CountingController>();
        });
        foreach (var call in calls)
        {
            if (call == "@Running") controller.SetState(AnimatorController.Running);
            else controller.SetState(call);
            host.Step();
        }
        // Attribute arguments must be constants, so the rows say "#Running" and the real hash is
        // put in here.
        var hash = $"#{AnimatorController.Running.State}";
        Assert.Equal(expected.Select(e => e == "#Running" ? hash : e), controller.Requests);
        Assert.Equal(Animator.StringToHash("Running"), AnimatorController.Running.State);
    }
}
