using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.FindThekey;

/// <summary>
/// A digger tunnelling through the sand with its own character controller (no gravity: it stays at the height it was
/// put). It tells sand from its dug free way by the trigger volumes it is in, digs holes behind itself while it moves
/// through sand, picks up the key and opens the door.
/// </summary>
public sealed partial class Digger : Behaviour
{
    public const string KeyTag = "Key";
    public const string DoorTag = "Door";
    public const string FreeWayTag = "FreeWay";
    public const string SandTag = "Sand";

    /// <summary>How long after a free-way volume is entered or left its event starts to be raised.</summary>
    public const float FreeWayEventDelay = 0.025f;

    /// <summary>A hole is only put down this far from the digger's last one: closer, the last one already stands for it.</summary>
    public const float HoleSpacing = 0.25f;

    public SceneObject? holePrefab;

    /// <summary>Where dug holes come from when set: a bounded pool that reuses the oldest hole.</summary>
    public HolePool? holes;

    /// <summary>Shown on the digger once it carries the key.</summary>
    public SceneObject? key;

    /// <summary>Degrees per frame the hands circle while digging.</summary>
    public float armsRotateSpeed = 10f;

    public Transform? leftTarget;
    public Transform? rightTarget;

    public SceneEvent onDig = new();
    public SceneEvent onCollectKey = new();
    public SceneEvent onOpenDoor = new();

    /// <summary>Raised once each time the digger comes out of the sand into free way (or open ground).</summary>
    public SceneEvent onExitSand = new();

    public AnimatorController? animatorController;
    public Rig? rig;

    private CharacterController? characterController;
    private Sensor? sensor;
    private bool canDig;
    private bool insideSand;
    private bool outOfSand;
    private bool shouldEmitOutFreeWay;
    private bool shouldEmitEnterFreeWay;
    private float timeToEmitEnterFreeWayEvent;
    private float timeToEmitFreeWayEvent;
    private Collider? lastCollider;
    private Sand? lastSand;
    private readonly List<SandSet> sandStack = new();
    private readonly List<Collider> freeWays = new(16);
    private Vector3 lastHole;
    private bool dugAny;
    private long preparedStep = -1;
    private long placedAtStep = -1;
    private bool settled;

    /// <summary>Raised (every frame once due) while the digger stands in a free way.</summary>
    public event Action? OnEnterFreeWay;

    /// <summary>Raised when the digger enters sand, and every frame once due after it left a free way, with the sand it is in.</summary>
    public event Action<Sand?>? OnExitFreeWay;

    public bool CanDig => canDig;

    public bool InsideSand => insideSand;

    public Sand? LastSand => lastSand;

    public Sensor? Sensor => sensor;

    /// <summary>Whether the key object on the digger shows (it picked the key up).</summary>
    public bool HasKey => key != null && key.ActiveSelf;

    public CharacterController? Controller => characterController;

    /// <summary>
    /// Whether the digger knows where it stands since it was last put down: a physics step has told it the volumes it
    /// is in, and the free-way event that follows is due (once true it stays so until it is put down again). Its
    /// controller waits for this before it steers, so a run starts from the same state however soon play starts after
    /// the level is built.
    /// </summary>
    public bool Settled
    {
        get
        {
            if (settled) return true;
            var clock = Engine.Require().Time;
            if (clock.FixedStepCount <= placedAtStep + 1) return false;
            float now = clock.GameTime;
            settled = !(shouldEmitEnterFreeWay && now <= timeToEmitEnterFreeWayEvent) && !(shouldEmitOutFreeWay && now <= timeToEmitFreeWayEvent);
            return settled;
        }
    }

    /// <summary>Puts the digger down at <paramref name="position"/>, facing forward; it is settled again after the next physics steps.</summary>
    public void PlaceAt(Vector3 position)
    {
        Transform.Position = position;
        Transform.Rotation = Quaternion.Identity;
        placedAtStep = Engine.Require().Time.FixedStepCount;
        settled = false;
    }

    protected override void OnCreate()
    {
        characterController = GetComponent<CharacterController>();
        sensor = GetComponent<Sensor>();
        animatorController ??= GetComponentInChildren<AnimatorController>(includeInactive: true);
        rig ??= GetComponentInChildren<Rig>(includeInactive: true);
        if (rig != null) rig.Weight = 0f;
        // The free-way event repeats every frame in a tunnel; the scene hears one exit from the sand per exit.
        OnEnterFreeWay += ExitSand;
        OnExitFreeWay += BackInSand;
    }

    // What changes the world (the free-way events that set the speeds, the holes dug) runs on the physics steps, as
    // the moves do, so a run plays out the same whatever the frame rate: a replay then follows the play it was
    // recorded from. Only the looks run per frame.
    protected override void FixedUpdate() => PrepareStep();

    /// <summary>
    /// This physics step's free-way events and digging, once per step: the controllers call it before they move, so
    /// the speed they read and the hole left behind do not depend on the order the components run in.
    /// </summary>
    public void PrepareStep()
    {
        long step = Engine.Require().Time.FixedStepCount;
        if (step == preparedStep) return;
        preparedStep = step;
        EmitPendingFreeWayEvents();
        if (insideSand && canDig && step % 10 != 0 && Moving) Dig();
    }

    protected override void Update()
    {
        if (!Moving)
        {
            animatorController?.SetState(AnimatorController.Idle);
            return;
        }
        animatorController?.SetState(AnimatorController.Running);
        if (insideSand)
        {
            if (rig != null) rig.Weight = 1f;
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, armsRotateSpeed * MathX.Deg2Rad);
            if (leftTarget != null) leftTarget.LocalPosition = Vector3.Transform(leftTarget.LocalPosition, turn);
            if (rightTarget != null) rightTarget.LocalPosition = Vector3.Transform(rightTarget.LocalPosition, turn);
        }
        else if (rig != null)
        {
            rig.Weight = 0f;
        }
    }

    private bool Moving => (characterController?.Velocity ?? Vector3.Zero).LengthSquared() > 0f;

    public void Move(Vector3 d) => characterController?.Move(d);

    /// <summary>Faces <paramref name="direction"/>; a zero direction keeps the current facing.</summary>
    public void Rotate(Vector3 direction)
    {
        if (direction == Vector3.Zero) return;
        Transform.Rotation = MathX.LookRotation(direction);
    }

    /// <summary>Now in sand volume <paramref name="other"/>: it is the current sand, and the digger is out of any free way.</summary>
    public void SendEntrySand(Collider other, Sand? sand)
    {
        lastCollider = other;
        lastSand = sand;
        insideSand = true;
        OnExitFreeWay?.Invoke(sand);
    }

    private void EmitPendingFreeWayEvents()
    {
        float now = Time.GameTime;
        // The flags stay up: a due event is raised again each frame until a trigger change clears it.
        if (shouldEmitOutFreeWay && now > timeToEmitFreeWayEvent) OnExitFreeWay?.Invoke(lastSand);
        if (shouldEmitEnterFreeWay && now > timeToEmitEnterFreeWayEvent) OnEnterFreeWay?.Invoke();
    }

    private void Dig()
    {
        onDig.Invoke();
        var at = Transform.Position;
        at.Y = 0f;
        if (dugAny && Vector3.DistanceSquared(at, lastHole) < HoleSpacing * HoleSpacing) return;
        dugAny = true;
        lastHole = at;
        if (holes != null) holes.Place(at);
        else if (holePrefab != null) Instantiate(holePrefab, at, Quaternion.Identity);
    }

    private void ExitSand()
    {
        if (outOfSand) return;
        outOfSand = true;
        onExitSand.Invoke();
    }

    private void BackInSand(Sand? _) => outOfSand = false;
}
