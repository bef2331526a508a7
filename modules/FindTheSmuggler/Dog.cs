using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.FindTheSmuggler;

/// <summary>
/// The sniffer dog on the guard's leash: it heads for the nearest bag it has not sniffed yet, as far as the leash lets
/// it, sniffs it for <see cref="totalSniffingTime"/> and tells whether contraband hides inside. A find holds it at
/// that bag for <see cref="stayOnBagDelay"/> seconds of real time.
/// </summary>
public sealed class Dog : Behaviour
{
    public const int ColliderBuffer = 5;

    /// <summary>How near the bag the dog must be to sniff it.</summary>
    public const float SniffRange = 1f;

    /// <summary>How far short of its goal the dog stands while it sniffs.</summary>
    public const float SniffBackOff = 0.8f;

    public GuardController? human;
    public float movementSpeed = 3f;
    public float rotationSeed = 8f;
    public float maxDistance = 2.5f;
    public float snifferArea = 3f;
    public float totalSniffingTime = 1f;
    public float stayOnBagDelay = 2f;
    public int sniffMask;

    public SceneEvent onSmuggleFounded = new();
    public SceneEvent onSmuggleNotFounded = new();
    public SceneEvent onSniffingCompleted = new();
    public SceneEvent onStartSniffing = new();
    public SceneEvent onStayOnBagDelayEnds = new();

    private readonly Collider[] colliders = new Collider[ColliderBuffer];
    private readonly HashSet<Transform> sniffed = new();
    private RigidBody? rb;
    private Transform? target;
    private float sniffingTime;
    private Bag? smuggleBag;
    private Tween smuggleBagDelayTween;
    private bool sniffing;
    private Bag? sniffedBag;
    private Action? stayEnds;

    public Transform? Target
    {
        get => target;
        internal set => target = value;
    }

    public float SniffingTime => sniffingTime;

    public bool Sniffing => sniffing;

    /// <summary>The bag the dog is sniffing now, or null.</summary>
    public Bag? SniffedBag => sniffedBag;

    /// <summary>The contraband bag the dog stays at, or null.</summary>
    public Bag? SmuggleBag => smuggleBag;

    public bool HasSniffed(Transform bag) => sniffed.Contains(bag);

    protected override void OnCreate()
    {
        rb = GetComponent<RigidBody>();
        stayEnds = StayEnds;
    }

    protected override void OnDestroy() => smuggleBagDelayTween.Kill();

    protected override void Update()
    {
        target = smuggleBag != null ? smuggleBag.Transform : human?.dogPoint;
        if (smuggleBag != null) return;
        int count = Physics.OverlapSphereNonAlloc(Transform.Position, snifferArea, colliders, sniffMask, QueryTriggerInteraction.Collide);
        var nearest = Nearest(count);
        Array.Clear(colliders, 0, count);
        if (nearest == null)
        {
            // Nothing left to sniff around: a sniff under way is over and the dog stands at its rest point again.
            AbortSniff();
            return;
        }
        target = nearest;
        Sniff(Time.DeltaTime);
    }

    private Transform? Nearest(int count)
    {
        var here = Transform.Position;
        float best = float.PositiveInfinity;
        Transform? nearest = null;
        for (int i = 0; i < count; i++)
        {
            var t = colliders[i].Transform;
            if (sniffed.Contains(t)) continue;
            float d = Vector3.Distance(here, t.Position);
            // On equal distance the later one in the result order wins.
            if (d <= best)
            {
                best = d;
                nearest = t;
            }
        }
        return nearest;
    }

    /// <summary>One frame of sniffing the target: in range it adds <paramref name="deltaTime"/> and may complete; out of range it drops what it gathered.</summary>
    internal void Sniff(float deltaTime)
    {
        var bag = target?.GetComponent<Bag>();
        if (target == null || bag == null) return;
        // The dog turned to another bag before finishing: the one it left hears so.
        if (sniffedBag != null && sniffedBag != bag) AbortSniff();
        if (Vector3.Distance(Transform.Position, target.Position) <= SniffRange)
        {
            sniffing = true;
            sniffedBag = bag;
            if (sniffingTime < 0.00001f) onStartSniffing.Invoke();
            sniffingTime += deltaTime;
            if (sniffingTime <= totalSniffingTime) return;
            Complete(bag);
        }
        else
        {
            AbortSniff();
        }
    }

    private void Complete(Bag bag)
    {
        sniffingTime = 0f;
        sniffing = false;
        sniffedBag = null;
        sniffed.Add(bag.Transform);
        if (bag.HasSmuggle)
        {
            smuggleBag = bag;
            // A new find cancels the last stay without running its end.
            smuggleBagDelayTween.Kill();
            smuggleBagDelayTween = Tween.DelayedCall(stayOnBagDelay, stayEnds!, ignoreTimeScale: true);
            bag.Detect();
            onSmuggleFounded.Invoke();
        }
        else
        {
            onSmuggleNotFounded.Invoke();
        }
        target = null;
        bag.Sniff();
        onSniffingCompleted.Invoke();
    }

    private void AbortSniff()
    {
        sniffing = false;
        if (sniffingTime <= 0f && sniffedBag == null) return;
        var left = sniffedBag;
        sniffedBag = null;
        sniffingTime = 0f;
        left?.StopSniff();
    }

    private void StayEnds()
    {
        smuggleBag = null;
        onStayOnBagDelayEnds.Invoke();
    }

    protected override void FixedUpdate()
    {
        if (rb == null || human == null) return;
        var (forward, goal) = Goal(human.Transform.Position, target != null ? target.Position : human.Transform.Position, maxDistance);
        // Sniffing, or standing by a find, the dog keeps its nose at the bag rather than climbing onto it.
        if (sniffing || smuggleBag != null) goal -= forward * SniffBackOff;
        var here = Transform.Position;
        // The dog walks on the floor: the goal is taken at its own height.
        goal.Y = here.Y;
        if (forward != Vector3.Zero)
            rb.MoveRotation(Quaternion.Slerp(rb.Rotation, MathX.LookRotation(forward), Math.Clamp(Time.FixedDeltaTime * rotationSeed, 0f, 1f)));
        rb.MovePosition(MathX.MoveTowards(here, goal, Time.FixedDeltaTime * movementSpeed));
    }

    /// <summary>
    /// The flat heading from the guard to the target and the goal on that line, no farther from the guard than the
    /// leash allows. A target right on the guard gives no heading and the guard's own place.
    /// </summary>
    internal static (Vector3 Forward, Vector3 Goal) Goal(Vector3 guard, Vector3 target, float maxDistance)
    {
        var d = target - guard;
        d.Y = 0f;
        float length = d.Length();
        if (length < 1e-5f) return (Vector3.Zero, guard);
        var forward = d / length;
        return (forward, guard + forward * MathF.Min(length, maxDistance));
    }
}
