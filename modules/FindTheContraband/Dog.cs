using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.FindTheContraband;

/// <summary>
/// The sniffer dog: it heads for the nearest sniff point it has not sniffed within its search sphere, stands and sniffs
/// it for a while, and tells whether contraband is hidden there. A find holds it in place for a moment of real time.
/// </summary>
public sealed class Dog : Behaviour
{
    public const int ColliderBuffer = 5;

    /// <summary>How near the target the dog must be to sniff it.</summary>
    public const float SniffRange = 1f;

    public float movementSpeed = 2.5f;
    public float rotationSeed = 8f;
    public float maxDistance = 1f;
    public float snifferArea = 10f;
    public float totalSniffingTime = 1.2f;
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
    private Tween smuggleBagDelayTween;
    private bool sniffing;
    private SniffPoint? smuggle;
    private Action? stayEnds;

    public Transform? Target => target;

    public float SniffingTime => sniffingTime;

    public bool Sniffing => sniffing;

    public SniffPoint? Smuggle => smuggle;

    public bool HasSniffed(Transform point) => sniffed.Contains(point);

    protected override void OnCreate()
    {
        rb = GetComponent<RigidBody>();
        stayEnds = StayEnds;
    }

    protected override void OnDestroy() => smuggleBagDelayTween.Kill();

    protected override void Update()
    {
        if (smuggle != null) return;
        FindTarget();
        Sniff(Time.DeltaTime);
    }

    private void FindTarget()
    {
        int count = Physics.OverlapSphereNonAlloc(Transform.Position, snifferArea, colliders, sniffMask, QueryTriggerInteraction.Collide);
        if (count == 0) return;
        var here = Transform.Position;
        float best = float.PositiveInfinity;
        Transform? nearest = null;
        for (int i = 0; i < count; i++)
        {
            var t = colliders[i].Transform;
            if (sniffed.Contains(t)) continue;
            float d = Vector3.Distance(here, t.Position);
            // On a tie the later collider wins.
            if (d <= best)
            {
                best = d;
                nearest = t;
            }
        }
        if (nearest != null) target = nearest;
        Array.Clear(colliders, 0, count);
    }

    /// <summary>One frame of sniffing the target: in range it adds <paramref name="deltaTime"/> and may complete; out of range it drops what it gathered.</summary>
    internal void Sniff(float deltaTime)
    {
        if (target == null) return;
        var point = target.GetComponent<SniffPoint>();
        if (point == null) return;
        if (Vector3.Distance(Transform.Position, target.Position) <= SniffRange)
        {
            if (!sniffing) onStartSniffing.Invoke();
            sniffing = true;
            sniffingTime += deltaTime;
            if (sniffingTime <= totalSniffingTime) return;
            sniffingTime = 0f;
            sniffed.Add(target);
            if (point.HasSmuggle)
            {
                smuggle = point;
                // A new find cancels the last hold without running its end.
                smuggleBagDelayTween.Kill();
                smuggleBagDelayTween = Tween.DelayedCall(stayOnBagDelay, stayEnds!, ignoreTimeScale: true);
                point.Detect();
                onSmuggleFounded.Invoke();
            }
            else
            {
                onSmuggleNotFounded.Invoke();
            }
            sniffing = false;
            target = null;
            point.Sniff();
            onSniffingCompleted.Invoke();
        }
        else if (sniffingTime > 0f)
        {
            sniffing = false;
            point.StopSniff();
            sniffingTime = 0f;
        }
    }

    private void StayEnds()
    {
        smuggle = null;
        onStayOnBagDelayEnds.Invoke();
    }

    protected override void FixedUpdate()
    {
        if (sniffing || target == null || rb == null) return;
        var step = Step(Transform.Position, target.Position, maxDistance);
        // A target straight above or below gives no way to head: the dog neither turns nor moves.
        if (step == null) return;
        var (forward, goal) = step.Value;
        var look = MathX.LookRotation(forward, Vector3.UnitY);
        rb.MoveRotation(Quaternion.Slerp(rb.Rotation, look, MathF.Min(1f, Time.FixedDeltaTime * rotationSeed)));
        rb.MovePosition(MathX.MoveTowards(Transform.Position, goal, Time.FixedDeltaTime * movementSpeed));
    }

    /// <summary>The flat heading to the target (not normalised again once flattened) and the goal ahead; null when there is no horizontal heading.</summary>
    internal static (Vector3 Forward, Vector3 Goal)? Step(Vector3 from, Vector3 to, float maxDistance)
    {
        var d = to - from;
        float length = d.Length();
        if (length < 1e-5f) return null;
        var forward = d / length;
        forward.Y = 0f;
        if (forward.LengthSquared() < 1e-8f) return null;
        return (forward, from + forward * maxDistance);
    }
}
