using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.JumpAndRun;

/// <summary>
/// A racer that hangs under the airplane, drops, lands and runs. It tells sand from dug free way by the trigger volumes
/// it is in, digs holes behind itself while it moves through sand, picks up the key and opens the door.
/// </summary>
public sealed partial class Runner : Behaviour
{
    public const string KeyTag = "Key";
    public const string DoorTag = "Door";
    public const string FreeWayTag = "FreeWay";
    public const string SandTag = "Sand";

    /// <summary>How long after a free-way volume is entered or left its event starts to be raised.</summary>
    public const float FreeWayEventDelay = 0.025f;

    /// <summary>Where a dug hole is put, above the runner's feet.</summary>
    public static readonly Vector3 HoleOffset = new(0f, 0.3f, 0f);

    public static readonly IAnimatorState FLYING = AnimatorState.Create("Falling");
    public static readonly IAnimatorState HANGING = AnimatorState.Create("Hanging Idle");

    public SceneObject? holePrefab;

    /// <summary>Where dug holes come from when set: a bounded pool that reuses the oldest hole, so a long dig stays bounded.</summary>
    public HolePool? holes;

    /// <summary>Shown on the runner once it carries the key.</summary>
    public SceneObject? key;

    /// <summary>Degrees per frame the hands circle while digging.</summary>
    public float armsRotateSpeed = 10f;

    public Transform? leftTarget;
    public Transform? rightTarget;

    public SceneEvent onGrounded = new();
    public SceneEvent onFall = new();
    public SceneEvent onCollectKey = new();
    public SceneEvent onOpenDoor = new();
    public SceneEvent onJump = new();
    public SceneEvent onDig = new();

    public AnimatorController? animatorController;
    public Rig? rig;

    private IRunnerMover? characterController;
    private bool grounded;
    private bool falling = true;
    private bool canDig = true;
    private bool insideSand;
    private bool shouldEmitOutFreeWay;
    private bool shouldEmitEnterFreeWay;
    private float timeToEmitEnterFreeWayEvent;
    private float timeToEmitFreeWayEvent;
    private Collider? lastCollider;
    private Sand? lastSand;
    private readonly List<SandSet> sandStack = new();

    /// <summary>Raised (every frame once due) while the runner stands in a free way.</summary>
    public event Action? OnEnterFreeWay;

    /// <summary>Raised (every frame once due) after the runner left a free way, with the sand it is in.</summary>
    public event Action<Sand?>? OnExitFreeWay;

    public bool Grounded
    {
        get => grounded;
        set => grounded = value;
    }

    public bool Falling => falling;

    public bool CanDig => canDig;

    public bool InsideSand => insideSand;

    public bool ShouldEmitEnterFreeWay => shouldEmitEnterFreeWay;

    public bool ShouldEmitOutFreeWay => shouldEmitOutFreeWay;

    public Sand? LastSand => lastSand;

    /// <summary>Whether the key object on the runner shows (it picked the key up).</summary>
    public bool HasKey => key != null && key.ActiveSelf;

    public IRunnerMover? Mover => characterController;

    protected override void OnCreate()
    {
        characterController = GetComponent<IRunnerMover>();
        animatorController ??= GetComponentInChildren<AnimatorController>(includeInactive: true);
        rig ??= GetComponentInChildren<Rig>(includeInactive: true);
        animatorController?.SetState(HANGING);
        if (rig != null) rig.Weight = 0f;
    }

    protected override void Update()
    {
        GroundCheck();
        Animate();
        EmitPendingFreeWayEvents();
        var velocity = characterController?.Velocity ?? Vector3.Zero;
        if (velocity.LengthSquared() > 0f)
        {
            Dig();
        }
        else if (grounded)
        {
            animatorController?.SetState(AnimatorController.Idle);
        }
    }

    public void Move(Vector3 displacement) => characterController?.Move(displacement);

    /// <summary>Faces <paramref name="direction"/>; a zero direction keeps the current facing.</summary>
    public void Rotate(Vector3 direction)
    {
        if (direction == Vector3.Zero) return;
        Transform.Rotation = MathX.LookRotation(direction);
    }

    public void Jump() => onJump.Invoke();

    public void GroundCheck()
    {
        bool was = grounded;
        grounded = characterController?.IsGrounded ?? false;
        if (was)
        {
            if (!grounded && !falling)
            {
                falling = true;
                onFall.Invoke();
            }
        }
        else if (grounded)
        {
            falling = false;
            onGrounded.Invoke();
        }
    }

    public void Animate()
    {
        if (animatorController == null) return;
        if (!grounded)
        {
            animatorController.SetState(FLYING);
            return;
        }
        var v = characterController?.Velocity ?? Vector3.Zero;
        v.Y = 0f;
        animatorController.SetState(v.LengthSquared() > 0f ? AnimatorController.Running : AnimatorController.Idle);
    }

    /// <summary>Now in sand volume <paramref name="other"/>: it is the current sand, and the runner is out of any free way.</summary>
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
        if (!insideSand || !canDig || Time.FrameCount % 10 == 0) return;
        onDig.Invoke();
        var at = Transform.Position + HoleOffset;
        if (holes != null) holes.Place(at);
        else if (holePrefab != null) Instantiate(holePrefab, at, Quaternion.Identity);
    }
}
