using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.PickPocket;

/// <summary>
/// A passer-by who wanders between idle rests and short walks, carrying an object in a pocket that slides out as the
/// thief pulls. Once the object is fully out the victim raises its events and wanders on without it.
/// </summary>
public sealed partial class Victim : Behaviour
{
    /// <summary>Raised with the robbed victim and the object taken from it.</summary>
    public static event Action<Victim, Transform>? OnStealComplete;

    public Transform? stealObject;
    public Transform? completeStealPoint;
    public Transform? pickPocketPoint;
    public FloatRange restTime = new(1f, 3f);
    public FloatRange moveRange = new(2f, 5f);

    /// <summary>Walks per second: each walk covers its whole offset in about 1/speed seconds.</summary>
    public float speed = 0.5f;

    public AnimatorController? animatorController;
    public Rig? rigController;
    public Transform? rigTarget;
    public float scratchTime = 0.25f;
    public int scratchTimes = 4;
    public SceneEvent onStoled = new();

    private CharacterController? characterController;
    private IState? currentState;

    // Each victim keeps its own frozen state: a shared one would let a second stopped victim overwrite the state the
    // first one resumes.
    private readonly EmptyState empty = new();
    private Vector3 startObjectPosition;
    private Vector3 completeStealPosition;
    private float stealOffet;
    private Sequence scratch;
    private bool scratchMade;
    private bool started;

    public bool HasObject => stealOffet < 1f;

    public float StealOffet => stealOffet;

    public Vector3 PickPocketPoint => pickPocketPoint != null ? pickPocketPoint.Position : Transform.Position;

    public IState? CurrentState => currentState;

    public bool Stopped => currentState == empty;

    public bool ScratchMade => scratchMade;

    public bool Scratching => scratch.IsActive && !scratch.IsComplete;

    public Vector3 StartObjectPosition => startObjectPosition;

    public Vector3 CompleteStealPosition => completeStealPosition;

    protected override void OnCreate()
    {
        characterController = GetComponent<CharacterController>();
        var walking = new WalkingState(characterController, speed, animatorController, moveRange, null);
        var idle = new IdleState(restTime, animatorController, walking);
        walking.NextState = idle;
        currentState = idle;
        if (stealObject == null) return;
        startObjectPosition = stealObject.LocalPosition;
        float rise = completeStealPoint != null ? stealObject.Position.Y - completeStealPoint.Position.Y : 0f;
        completeStealPosition = startObjectPosition with { X = startObjectPosition.X + rise };
    }

    protected override void OnEnable()
    {
        if (started) return;
        started = true;
        currentState?.Start();
    }

    protected override void Update()
    {
        if (stealObject != null) stealObject.LocalPosition = Vector3.Lerp(startObjectPosition, completeStealPosition, stealOffet);
    }

    protected override void FixedUpdate()
    {
        if (currentState != null) currentState = currentState.Tick(Time.FixedDeltaTime);
    }

    /// <summary>Freezes the victim where it stands, remembering what it was doing.</summary>
    public void Stop()
    {
        animatorController?.SetState("Idle");
        if (currentState != empty) empty.NextState = currentState;
        currentState = empty;
    }

    /// <summary>Moves the object out of the pocket by the drag's upward part; a downward drag pushes it back.</summary>
    public void Steal(Vector3 delta)
    {
        stealOffet = Math.Clamp(stealOffet + delta.Y, 0f, 1f);
        if (stealOffet == 1f)
        {
            if (rigController != null) rigController.Weight = 0f;
            if (currentState == empty && empty.NextState != null) currentState = empty.NextState;
            OnStealComplete?.Invoke(this, stealObject!);
            onStoled.Invoke();
            return;
        }
        if (stealOffet > 0.2f && !scratchMade) Scratch();
    }

    private void Scratch()
    {
        scratchMade = true;
        var rig = rigController;
        scratch = Tween.Sequence();
        scratch.Append(Tween.Value(0f, 1f, 0.25f, w => { if (rig != null) rig.Weight = w; }));
        if (rigTarget != null) scratch.Append(rigTarget.TweenLocalMoveX(0.15f, scratchTime).SetEase(Ease.Linear).SetLoops(scratchTimes, LoopType.Yoyo));
        scratch.Append(Tween.Value(1f, 0f, 0.25f, w => { if (rig != null) rig.Weight = w; }));
        scratch.AsTween.SetOwner(this).OnComplete(() => { if (rig != null) rig.Weight = 0f; });
    }

    protected override void OnDestroy() => scratch.Kill();
}
