/*
 * Checks what EngineObject.Instantiate copies, remaps or leaves shared. BuildTemplate makes an
 * inactive template whose Wiring component refers both to objects inside its own hierarchy and to
 * one outside it. The tests instantiate the template and compare the copy with the original, while
 * the last one copies a live object instead.
 */
namespace Zeltor.Platform.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class InstantiateTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public InstantiateTests() => host.Load("s", _ => { });

    public void Dispose() => host.Dispose();

    private sealed class Wiring : Behaviour
    {
        public Transform? Child;
        public Wiring? Sibling;
        public SceneObject? Outside;
        public Transform[] Points = [];
        public List<Wiring?> Peers = new();
        public readonly SceneEvent OnFire = new();
        public int Speed;
        /// <summary>
        /// Private, but marked as a setting, so a copy must carry it over. The unmarked private
        /// field below must start from its default in the copy.
        /// </summary>
        [Setting] private int hidden;
        private int runtimeOnly;
        public Transform? SeenAtCreate;

        public int Hidden
        {
            get => hidden;
            set => hidden = value;
        }

        public int RuntimeOnly
        {
            get => runtimeOnly;
            set => runtimeOnly = value;
        }

        public int Fired { get; set; }

        public void Fire() => Fired++;

        /// <summary>
        /// Records what Child held when OnCreate ran. In a copy this shows whether references were
        /// already remapped by then.
        /// </summary>
        protected internal override void OnCreate() => SeenAtCreate = Child;
    }

    private (SceneObject Root, Wiring Wiring, SceneObject Outside) BuildTemplate()
    {
        var outside = new SceneObject("outside");
        var root = SceneObject.CreateTemplate("unit");
        var child = new SceneObject("child", root.Transform);
        var w = root.AddComponent<Wiring>();
        var sibling = child.AddComponent<Wiring>();
        w.Child = child.Transform;
        w.Sibling = sibling;
        w.Outside = outside;
        // Mixes an inside and an outside reference in one array, so remapping has to decide for
        // each element.
        w.Points = [child.Transform, outside.Transform];
        w.Peers.Add(sibling);
        w.Peers.Add(null);
        w.Speed = 7;
        w.Hidden = 3;
        w.RuntimeOnly = 9;
        // The listener gets its target as an argument and captures nothing, so a copy can be given
        // its own sibling as the target.
        w.OnFire.AddPersistentListener(sibling, static s => s.Fire());
        var outsideWiring = outside.AddComponent<Wiring>();
        w.OnFire.AddPersistentListener(outsideWiring, static s => s.Fire());
        // Captures a local instead, and adds 100 so that its calls can be told apart from the
        // persistent listener's 1.
        w.OnFire.AddListener(() => outsideWiring.Fired += 100);
        return (root, w, outside);
    }

    [Fact]
    public void TemplatesStayInactiveAndOutOfSearches()
    {
        var (root, w, _) = BuildTemplate();
        Assert.False(root.ActiveInHierarchy);
        Assert.Null(w.SeenAtCreate);
        Assert.DoesNotContain(w, EngineObject.FindObjectsOfType<Wiring>(includeInactive: true));
    }

    [Fact]
    public void ReferencesInsideAreRemappedAndOutsideOnesKept()
    {
        var (root, original, outside) = BuildTemplate();
        var copy = EngineObject.Instantiate(root);
        var w = copy.GetComponent<Wiring>()!;
        var copiedChild = copy.Transform.GetChild(0);

        Assert.True(copy.ActiveInHierarchy);
        Assert.Same(copiedChild, w.Child);
        Assert.Same(copiedChild.SceneObject.GetComponent<Wiring>(), w.Sibling);
        Assert.Same(outside, w.Outside);
        Assert.Equal([copiedChild, outside.Transform], w.Points);
        // The copy needs its own array, or changing an element in one would change the other.
        Assert.NotSame(original.Points, w.Points);
        Assert.Equal([w.Sibling, null], w.Peers);
        // The template's own value is null, so this one was set by the copy's OnCreate, after
        // remapping.
        Assert.Same(copiedChild, w.SeenAtCreate);
        Assert.Equal((7, 3, 0), (w.Speed, w.Hidden, w.RuntimeOnly));
    }

    [Fact]
    public void PersistentListenersAreRemappedAndRunTimeOnesNotCopied()
    {
        var (root, original, outside) = BuildTemplate();
        var copy = EngineObject.Instantiate(root).GetComponent<Wiring>()!;
        var outsideWiring = outside.GetComponent<Wiring>()!;

        // The two persistent listeners came across and the run-time one did not.
        Assert.Equal(2, copy.OnFire.ListenerCount);
        copy.OnFire.Invoke();
        Assert.Equal(1, copy.Sibling!.Fired);
        Assert.Equal(0, original.Sibling!.Fired);
        Assert.Equal(1, outsideWiring.Fired);

        original.OnFire.Invoke();
        // One call came from the copy; the original then adds 1 through its persistent listener
        // and 100 through its run-time one, which makes 102.
        Assert.Equal(102, outsideWiring.Fired);
    }

    [Fact]
    public void InstantiatingALiveObjectCopiesItsCurrentSettingsAndPlacement()
    {
        var live = new SceneObject("live");
        live.Transform.Position = new System.Numerics.Vector3(1, 2, 3);
        var w = live.AddComponent<Wiring>();
        w.Speed = 11;
        w.Enabled = false;
        var parent = new SceneObject("parent");
        parent.Transform.Position = new System.Numerics.Vector3(10, 0, 0);

        // Passing a component copies its whole object and returns the matching component of the
        // copy.
        var copy = EngineObject.Instantiate(w, parent.Transform);
        Assert.Equal(11, copy.Speed);
        Assert.False(copy.Enabled);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        // The local position (1, 2, 3) is kept under the new parent, so the parent's 10 on X is
        // added in world space.
        Assert.Equal(new System.Numerics.Vector3(11, 2, 3), copy.Transform.Position);

        var placed = EngineObject.Instantiate(live, new System.Numerics.Vector3(0, 5, 0), System.Numerics.Quaternion.Identity);
        Assert.Equal(new System.Numerics.Vector3(0, 5, 0), placed.Transform.Position);
    }
}
