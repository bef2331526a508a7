using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.PickPocket;

/// <summary>
/// The player's thief. In seek mode the on-screen joystick walks it around and, every fifth frame, it looks for a
/// victim in reach who still has the object; finding one switches it to theft mode, where the finger's upward drag
/// pulls the object out of the victim's pocket. A finished theft returns it to seek mode; game over disables it.
/// </summary>
public sealed class Thief : Behaviour
{
    /// <summary>Raised when theft mode starts, with the chosen victim.</summary>
    public static event Action<Thief, Victim>? OnTheftMoveActivated;

    /// <summary>Raised when the thief walks again.</summary>
    public static event Action? OnSeekModeActive;

    public const int SearchEveryFrames = 5;

    public AnimatorController? animatorController;

    /// <summary>World units per second at full deflection.</summary>
    public float speed = 10f;

    public float stealSensibility = 1f;
    public int victimsLayer = LayerMask.AllLayers;
    public float theftArea = 2f;
    public SceneEvent onEnterTheftMode = new();
    public SceneEvent onExitTheftMode = new();
    public SceneEvent onCompletThetf = new();

    private readonly Collider[] colliders = new Collider[1];
    private Vector3 direction;
    private Vector3 drag;
    private CharacterController? characterController;
    private Joystick? joystick;
    private TouchInputManager? touchInput;
    private GameStateManager? states;
    private bool seekMode = true;
    private bool thiefMode;
    private Victim? victim;

    public bool SeekMode => seekMode;

    public bool ThiefMode => thiefMode;

    public Victim? Victim => victim;

    public Vector3 Direction => direction;

    protected override void OnCreate()
    {
        characterController = GetComponent<CharacterController>();
        var container = ServiceContainer.Instance;
        joystick = container.GetFromScene<Joystick>();
        touchInput = container.GetFromScene<TouchInputManager>();
        states = container.GetFromScene<GameStateManager>();
        Victim.OnStealComplete += StealComplete;
        states?.onChangeGameState.AddPersistentListener(this, static (t, state) => t.StateChanged(state));
    }

    protected override void OnDestroy() => Victim.OnStealComplete -= StealComplete;

    protected override void Update()
    {
        if (seekMode)
        {
            var stick = joystick != null ? joystick.Direction : Vector2.Zero;
            direction = new Vector3(stick.X, 0f, stick.Y);
            // The walk follows every frame of input, so the distance covered does not depend on the frame rate.
            Walk(Time.DeltaTime);
            if (Time.FrameCount % SearchEveryFrames == 0) Search();
            return;
        }
        var delta = touchInput != null ? touchInput.Delta * stealSensibility : Vector2.Zero;
        direction = new Vector3(delta.X, delta.Y, 0f);
        // Every frame's drag counts once: the steps in between take it all, however many frames a step spans.
        drag += direction;
    }

    protected override void FixedUpdate()
    {
        if (!thiefMode || victim == null) return;
        var pulled = drag;
        drag = Vector3.Zero;
        victim.Steal(pulled);
    }

    private void Walk(float deltaTime)
    {
        if (direction == Vector3.Zero)
        {
            animatorController?.SetState("Idle");
            return;
        }
        animatorController?.SetState("Walk");
        Transform.Rotation = MathX.LookRotation(direction);
        if (characterController != null) characterController.Move(direction * speed * deltaTime);
        else Transform.Position += direction * speed * deltaTime;
    }

    private void Search()
    {
        int found = Physics.OverlapSphereNonAlloc(Transform.Position, theftArea, colliders, victimsLayer);
        if (found == 0) return;
        var candidate = colliders[0].GetComponent<Victim>();
        colliders[0] = null!;
        if (candidate != null && candidate.HasObject) ActiveTheftMode(candidate);
    }

    public void ActiveTheftMode(Victim target)
    {
        seekMode = false;
        thiefMode = true;
        animatorController?.SetState("Idle");
        victim = target;
        drag = Vector3.Zero;
        target.Stop();
        OnTheftMoveActivated?.Invoke(this, target);
        onEnterTheftMode.Invoke();
    }

    public void ActiveSeekMode()
    {
        victim = null;
        seekMode = true;
        thiefMode = false;
        OnSeekModeActive?.Invoke();
        onExitTheftMode.Invoke();
    }

    private void StealComplete(Victim sender, Transform stolen)
    {
        if (sender != victim) return;
        stolen.SceneObject.SetActive(false);
        onCompletThetf.Invoke();
        ActiveSeekMode();
    }

    private void StateChanged(GameState state)
    {
        if (state == GameState.GAME_OVER) Enabled = false;
    }
}
