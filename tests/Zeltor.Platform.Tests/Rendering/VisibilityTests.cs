/*
 * Checks when a renderer counts as visible and when its behaviours hear about a change. Box builds
 * a mesh object with a Watcher, whose callbacks append to the shared Calls list; tests step the
 * host, then compare IsVisible and the recorded order. Visibility is worked out during a step, so
 * moving an object shows no effect until the next one.
 */
using System.Numerics;

namespace Zeltor.Platform.Tests.Rendering;

[Collection(EngineCollection.Name)]
public sealed class VisibilityTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Static because the Watcher instances are created by the engine and hold no reference to the
    /// test. xUnit builds a new test object for each case, so clearing the list in the constructor
    /// keeps cases apart.
    /// </summary>
    private static readonly List<string> Calls = new();

    public VisibilityTests() => Calls.Clear();

    public void Dispose() => host.Dispose();

    private sealed class Watcher : Behaviour
    {
        protected internal override void OnBecameVisible() => Calls.Add($"{Name} visible");

        protected internal override void OnBecameInvisible() => Calls.Add($"{Name} invisible");
    }

    private MeshRenderer Box(string name, Vector3 at)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.GetPrimitive(PrimitiveShape.Box);
        o.AddComponent<Watcher>();
        return r;
    }

    [Theory]
    [InlineData(0f, 0f, 10f, true)]     // straight ahead
    [InlineData(0f, 0f, -10f, false)]   // behind
    [InlineData(40f, 0f, 10f, false)]   // far to the side
    [InlineData(0f, 0f, 2000f, false)]  // beyond the far plane
    [InlineData(0f, 0f, 0.2f, true)]    // straddles the near plane
    public void RendererIsVisibleOnlyInsideTheViewVolume(float x, float y, float z, bool visible)
    {
        MeshRenderer r = null!;
        host.Load("s", _ =>
        {
            new SceneObject("Cam").AddComponent<Camera>();
            r = Box("Box", new Vector3(x, y, z));
        });
        host.Step();
        Assert.Equal(visible, r.IsVisible);
        // A box that was out of view from the start raises nothing: the invisible callback marks a
        // change, not a state.
        Assert.Equal(visible ? ["Box visible"] : [], Calls);
    }

    [Fact]
    public void MovingOutAndBackRaisesEachChangeOnceAndDisablingHides()
    {
        MeshRenderer r = null!;
        host.Load("s", _ =>
        {
            new SceneObject("Cam").AddComponent<Camera>();
            r = Box("Box", new Vector3(0, 0, 10));
        });
        // Several steps in one place show that the callback is not repeated on each visible frame.
        host.Step(3);
        r.Transform.Position = new Vector3(0, 0, -10);
        host.Step(3);
        r.Transform.Position = new Vector3(0, 0, 10);
        host.Step();
        Assert.Equal(["Box visible", "Box invisible", "Box visible"], Calls);
        // Disabling hides at once; no step is made before the check.
        r.Enabled = false;
        Assert.False(r.IsVisible);
    }

    [Fact]
    public void NoCameraMeansNothingIsVisible()
    {
        MeshRenderer r = null!;
        host.Load("s", _ => r = Box("Box", new Vector3(0, 0, 10)));
        host.Step(2);
        Assert.False(r.IsVisible);
        Assert.Empty(Calls);
    }
}
