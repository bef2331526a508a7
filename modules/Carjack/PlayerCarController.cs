using Zeltor.Platform;

namespace Zeltor.Carjack;

/// <summary>
/// The player's side of the chase: while the finger is down, sideways drags steer the car the thief holds; letting go
/// makes him jump, and the car he grabs next becomes the player's car, boosted while he rides it.
/// </summary>
public sealed class PlayerCarController : Behaviour
{
    /// <summary>A car became the player's car.</summary>
    public static event Action<Vehicle>? OnGrabCar;

    /// <summary>The thief let go of a car.</summary>
    public static event Action<Vehicle>? OnCarReleased;

    public Thief? thief;
    public Vehicle? currentCar;
    public float carSpeedBoost = 20f;
    public float jumpForce = 20f;
    public float maxAngle = 40f;
    public float sensibility = 1f;
    public TouchInputManager? inputManager;
    public SceneEvent onDies = new();

    /// <summary>Steering position: 0.5 is straight, 0 and 1 full lock; not clamped, so a long drag has to come back first.</summary>
    public float offset = 0.5f;

    private FollowPlayer? followPlayer;
    private GameStateManager? states;
    private bool playing;
    private int playingSince = int.MaxValue;
    private bool started;
    private bool dead;

    // Input between physics steps: a release and the sideways drag are kept until the next step spends them, so a
    // frame without a step (high frame rates) loses neither.
    private bool pressedInPlay;
    private bool releaseLatched;
    private int releaseSpentFrame = -1;
    private float pendingDrag;

    public FollowPlayer? FollowPlayer => followPlayer;

    public bool IsSteering => currentCar != null && Enabled;

    protected override void OnCreate()
    {
        followPlayer = ServiceContainer.Instance.GetFromScene<FollowPlayer>();
        states = ServiceContainer.Instance.GetFromScene<GameStateManager>();
        states?.onChangeGameState.AddListener(GameStateChangeHandle);
        if (thief != null) thief.OnDie += ThiefDiesHandler;
    }

    protected override void Start()
    {
        if (followPlayer != null && thief?.Ragdoll?.Spine != null) followPlayer.Target = thief.Ragdoll.Spine.Transform;
    }

    public void GameStateChangeHandle(GameState state)
    {
        switch (state)
        {
            case GameState.PLAYING:
                playing = true;
                playingSince = Time.FrameCount;
                // Resuming from a pause announces PLAYING again; the starting car is boosted once.
                if (started || dead) return;
                started = true;
                if (thief != null) thief.OnGrab += OnGrabHandler;
                if (currentCar != null) GrabCar(currentCar);
                break;
            case GameState.PAUSED:
                playing = false;
                break;
            case GameState.WIN:
            case GameState.GAME_OVER:
                // The level is decided: nothing steers or jumps any more.
                playing = false;
                Enabled = false;
                break;
        }
    }

    public void OnGrabHandler(Vehicle car) => GrabCar(car);

    public void GrabCar(Vehicle car)
    {
        currentCar = car;
        car.Speed += carSpeedBoost;
        releaseLatched = false;
        OnGrabCar?.Invoke(car);
    }

    public void ReleaseCar()
    {
        var car = currentCar;
        if (car == null) return;
        currentCar = null;
        car.Speed -= carSpeedBoost;
        car.Ungrab();
        OnCarReleased?.Invoke(car);
    }

    public void ThiefDiesHandler()
    {
        if (dead) return;
        dead = true;
        if (states != null && states.GameState != GameState.WIN) states.SetState(GameState.GAME_OVER);
        if (thief != null) thief.OnGrab -= OnGrabHandler;
        Enabled = false;
        onDies.Invoke();
    }

    protected override void Update()
    {
        // A press in the frame that started the level is the start tap, not a hold on the car.
        if (Input.GetPointerDown()) pressedInPlay = playing && Time.FrameCount > playingSince;
        if (Input.GetPointer() && inputManager != null) pendingDrag += inputManager.Delta.X;
        if (!Input.GetPointerUp()) return;
        // A release that no physics step of this frame has spent waits for the next step, but only while riding:
        // one let go in the air is no jump, and the tap that started the level is no jump either.
        if (pressedInPlay && currentCar != null && releaseSpentFrame != Time.FrameCount) releaseLatched = true;
        pressedInPlay = false;
    }

    protected override void FixedUpdate()
    {
        var car = currentCar;
        if (car == null) return;
        float dt = Time.FixedDeltaTime;
        if (releaseLatched || (Input.GetPointerUp() && pressedInPlay))
        {
            releaseLatched = false;
            pressedInPlay = false;
            releaseSpentFrame = Time.FrameCount;
            thief?.Jump(jumpForce);
            ReleaseCar();
            return;
        }
        if (Input.GetPointer())
        {
            offset += pendingDrag * sensibility * dt;
        }
        else
        {
            offset = MathX.LerpUnclamped(offset, 0.5f, 5f * dt);
        }
        pendingDrag = 0f;
        float angle = -maxAngle + 2f * maxAngle * MathX.Clamp01(offset);
        car.Rotate(MathX.Euler(0f, angle, 0f));
    }

    protected override void OnDestroy()
    {
        states?.onChangeGameState.RemoveListener(GameStateChangeHandle);
        if (thief == null) return;
        thief.OnDie -= ThiefDiesHandler;
        thief.OnGrab -= OnGrabHandler;
    }
}
