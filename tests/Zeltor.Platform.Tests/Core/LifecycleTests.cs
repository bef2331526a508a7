/*
 * Checks the order of component callbacks and when creation, destruction and scene loads take
 * effect. Probe components append "label.callback" to a shared static list, and the tests compare
 * that list after AddComponent, Load or Step. The list, the creation hooks and the next label are
 * static, so the constructor clears the first two before each test. Tests often clear the list
 * midway to look at a single phase.
 */
namespace Zeltor.Platform.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private static readonly List<string> Calls = new();

    public LifecycleTests()
    {
        Calls.Clear();
        CreateHooks.Clear();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Actions to run inside OnCreate, found by label. They must be registered before Make, because
    /// OnCreate runs within AddComponent and the caller has no probe to set a delegate on until it
    /// returns.
    /// </summary>
    private static readonly Dictionary<string, Action<Probe>> CreateHooks = new();
    private static string nextLabel = "";

    private class Probe : Behaviour
    {
        /// <summary>
        /// Read while the probe is being constructed, so the label is already there when OnCreate
        /// logs it. A nested Make that changes nextLabel later does not affect this probe.
        /// </summary>
        public string Label = nextLabel;
        public Action<Probe>? OnUpdated;

        protected internal override void OnCreate()
        {
            Calls.Add($"{Label}.create");
            if (CreateHooks.TryGetValue(Label, out var hook)) hook(this);
        }

        protected internal override void OnEnable() => Calls.Add($"{Label}.enable");

        protected internal override void Start() => Calls.Add($"{Label}.start");

        protected internal override void FixedUpdate() => Calls.Add($"{Label}.fixed");

        protected internal override void Update()
        {
            Calls.Add($"{Label}.update");
            OnUpdated?.Invoke(this);
        }

        protected internal override void LateUpdate() => Calls.Add($"{Label}.late");

        protected internal override void OnDisable() => Calls.Add($"{Label}.disable");

        protected internal override void OnDestroy() => Calls.Add($"{Label}.destroy");
    }

    private Probe Make(string label, SceneObject? on = null)
    {
        var o = on ?? new SceneObject(label);
        // Has to come before AddComponent, which constructs the probe and may run its first
        // callbacks straight away.
        nextLabel = label;
        return o.AddComponent<Probe>();
    }

    [Fact]
    public void ScenesCreateAllThenStartBeforeTheFirstStepAndUpdate()
    {
        host.Load("s", _ =>
        {
            Make("a");
            Make("b");
        });
        Assert.Equal(["a.create", "a.enable", "b.create", "b.enable"], Calls);
        Calls.Clear();
        // Makes a fixed step fall into the first frame. With the default value none does, as the
        // list in the last test shows.
        host.Engine.Time.FixedDeltaTime = 1f / 60f;
        host.Step();
        Assert.Equal(["a.start", "b.start", "a.fixed", "b.fixed", "a.update", "b.update", "a.late", "b.late"], Calls);
    }

    [Fact]
    public void ComponentAddedDuringCreationIsCreatedAtOnceAndStartsNextFrame()
    {
        host.Load("s", _ => { });
        var a = Make("a");
        Calls.Clear();
        host.Step();
        var b = new SceneObject("b");
        Calls.Clear();
        CreateHooks["d"] = p => Make("e", p.SceneObject);
        Make("d", b);
        // The hook runs inside d's OnCreate, so e is created and enabled in full before d gets its
        // own OnEnable. Start still follows the order in which they were added, d before e.
        Assert.Equal(["d.create", "e.create", "e.enable", "d.enable"], Calls);
        Calls.Clear();
        host.Step();
        Assert.StartsWith("d.start", Calls[0]);
        Assert.Contains("e.start", Calls);
        Assert.True(Calls.IndexOf("d.start") < Calls.IndexOf("e.start"));
        _ = a;
    }

    [Fact]
    public void DestroyDuringIterationStopsAtOnceAndRemovesAtFrameEnd()
    {
        host.Load("s", _ => { });
        var a = Make("a");
        var b = Make("b");
        // a was made first and updates first, so b is destroyed while its own Update for this
        // frame is still to come.
        a.OnUpdated = _ => EngineObject.Destroy(b.SceneObject);
        host.Step();
        Assert.DoesNotContain("b.update", Calls);
        Assert.Contains("b.destroy", Calls);
        Assert.True(b.IsDestroyed);
        // b's last callbacks wait for the end of the frame, after the LateUpdate of the others.
        Assert.True(Calls.IndexOf("a.late") < Calls.IndexOf("b.disable"));
    }

    [Fact]
    public void DestroyTwiceGivesOneDestroyedCallback()
    {
        host.Load("s", _ => { });
        var a = Make("a");
        // Queues the object twice and then destroys it at once. The step afterwards works through
        // what was queued and must not report the destruction again.
        EngineObject.Destroy(a.SceneObject);
        EngineObject.Destroy(a.SceneObject);
        EngineObject.DestroyImmediate(a.SceneObject);
        host.Step();
        Assert.Single(Calls, c => c == "a.destroy");
    }

    [Fact]
    public void DeactivatingAParentDisablesItsChildren()
    {
        host.Load("s", _ => { });
        var parent = Make("p");
        var child = new SceneObject("c", parent.Transform);
        Make("c", child);
        host.Step();
        Calls.Clear();
        parent.SceneObject.SetActive(false);
        // The parent's own component is told before those of its children, and the same order
        // holds on reactivation.
        Assert.Equal(["p.disable", "c.disable"], Calls);
        Assert.False(child.ActiveInHierarchy);
        Calls.Clear();
        host.Step();
        Assert.Empty(Calls);
        parent.SceneObject.SetActive(true);
        // Reactivation brings OnEnable alone; OnCreate does not run a second time.
        Assert.Equal(["p.enable", "c.enable"], Calls);
    }

    [Fact]
    public void DestroyAfterADelayHappensAtThatGameTime()
    {
        host.Load("s", _ => { });
        var a = Make("a");
        EngineObject.Destroy(a.SceneObject, 0.5f);
        // The delay is 0.5 s of game time, so 20 frames must fall short of it and 40 must pass it.
        host.Step(20);
        Assert.False(a.IsDestroyed);
        host.Step(20);
        Assert.True(a.IsDestroyed);
    }

    [Fact]
    public void FindSkipsInactiveUnlessAskedAndSeesCreationOrder()
    {
        host.Load("s", _ => { });
        var a = Make("a");
        var b = Make("b");
        a.SceneObject.SetActive(false);
        Assert.Same(b, EngineObject.FindFirstObjectOfType<Probe>());
        Assert.Same(a, EngineObject.FindFirstObjectOfType<Probe>(includeInactive: true));
        // Results come in creation order, with the inactive object in its own place and not at the
        // end.
        Assert.Equal([a, b], EngineObject.FindObjectsOfType<Probe>(true));
        Assert.Same(b.SceneObject, SceneObject.Find("b"));
        Assert.Null(SceneObject.Find("a"));
    }

    [Fact]
    public void PersistentObjectsSurviveLoadsAndUnloadNotificationComesBetween()
    {
        var order = new List<string>();
        host.Register("one", _ => Make("one"));
        host.Register("two", _ => order.Add("build two"));
        host.Load("one");
        var keep = Make("keep");
        // Takes a component but keeps its whole object through the load.
        EngineObject.DontDestroyOnLoad(keep);
        host.Engine.Scenes.SceneUnloaded += s => order.Add($"unloaded {s.Name}");
        Calls.Clear();
        // Called outside a frame, so the load finishes before the call returns and no step is
        // needed. The old scene is reported as unloaded before the new one is built.
        host.Engine.Scenes.Load("two");
        Assert.Equal(["unloaded one", "build two"], order);
        Assert.Contains("one.destroy", Calls);
        Assert.False(keep.IsDestroyed);
    }

    [Fact]
    public void LoadRequestedMidFrameHappensAtItsEnd()
    {
        host.Register("two", _ => Make("two"));
        host.Load("one", _ => Make("one"));
        var one = EngineObject.FindFirstObjectOfType<Probe>()!;
        // Called from Update, so the load must wait: one still gets its LateUpdate, is then
        // disabled and destroyed, and two is created after that. The Start of two is left for the
        // next frame.
        one.OnUpdated = _ => host.Engine.Scenes.Load("two");
        Calls.Clear();
        host.Step();
        Assert.Equal(["one.start", "one.update", "one.late", "one.disable", "one.destroy", "two.create", "two.enable"], Calls);
    }
}
