/*
 * Runs a headless engine for physics tests and records the contacts they cause. A test constructs
 * the scene first, places bodies with the builders, then advances time by stepping frames, and
 * disposes the scene to shut the host down. A ContactLog added to an object turns the engine's
 * trigger and collision callbacks into text entries that can be counted by prefix.
 */
using System.Numerics;

namespace Zeltor.Platform.Tests.PhysicsLayer;

/// <summary>A headless engine with a 0.02 s step and one step per frame, and builders for the usual test bodies.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public PhysicsScene()
    {
        Host = new HeadlessHost();
        Host.Engine.Time.FixedDeltaTime = 0.02f;
        // Equal to the fixed step, so a frame count converts directly to simulated time: 100
        // frames are 2 s.
        Host.FrameDelta = 0.02f;
        Host.Load("physics", _ => { });
    }

    public HeadlessHost Host { get; }

    public PhysicsWorld World => Host.Engine.Physics;

    public void Step(int frames = 1) => Host.Step(frames);

    public SceneObject Ground(float top = 0f, float size = 40f)
    {
        var o = new SceneObject("ground");
        // The box is 1 high and centred on its position, so a top of 0 puts the centre at -0.5.
        o.Transform.Position = new Vector3(0, top - 0.5f, 0);
        o.AddComponent<BoxCollider>().Size = new Vector3(size, 1, size);
        return o;
    }

    public RigidBody Box(Vector3 position, Vector3? size = null, float mass = 1f, string name = "box")
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>().Size = size ?? Vector3.One;
        var rb = o.AddComponent<RigidBody>();
        rb.Mass = mass;
        return rb;
    }

    public RigidBody Ball(Vector3 position, float radius = 0.5f, string name = "ball")
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.AddComponent<SphereCollider>().Radius = radius;
        return o.AddComponent<RigidBody>();
    }

    /// <summary>
    /// Has no RigidBody, so it stays where it is placed; the collider is returned for further
    /// setup.
    /// </summary>
    public BoxCollider StaticBox(Vector3 position, Vector3 size, string name = "static")
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        var c = o.AddComponent<BoxCollider>();
        c.Size = size;
        return c;
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>Records the trigger and collision notifications its object receives.</summary>
internal sealed class ContactLog : Behaviour
{
    public readonly List<string> Events = new();
    public readonly List<Collision> Snapshots = new();
    /// <summary>
    /// Overwritten by every notification, exits included, so after an exit it still names the
    /// collider that was left.
    /// </summary>
    public Collider? LastOther;
    public Vector3 LastNormal;
    public Vector3 LastRelativeVelocity;

    /// <summary>
    /// "collision" counts enter, stay and exit together, while "collision.enter:box" narrows to one
    /// name but also matches "box2".
    /// </summary>
    public int Count(string prefix) => Events.Count(e => e.StartsWith(prefix, StringComparison.Ordinal));

    protected internal override void OnTriggerEnter(Collider other) => Add("trigger.enter", other);

    protected internal override void OnTriggerStay(Collider other) => Add("trigger.stay", other);

    protected internal override void OnTriggerExit(Collider other) => Add("trigger.exit", other);

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Add("collision.enter", collision.Collider!);
        // Without contact points the normal of an earlier collision stays in place.
        if (collision.ContactCount > 0) LastNormal = collision.GetContact(0).Normal;
        LastRelativeVelocity = collision.RelativeVelocity;
    }

    protected internal override void OnCollisionStay(Collision collision) => Add("collision.stay", collision.Collider!);

    protected internal override void OnCollisionExit(Collision collision) => Add("collision.exit", collision.Collider!);

    private void Add(string what, Collider other)
    {
        // Entries read like "trigger.enter:ball", the form Count matches from the start.
        Events.Add($"{what}:{other.Name}");
        LastOther = other;
    }
}
