using Zeltor.Platform;

namespace Zeltor.Carjack;

/// <summary>
/// The player's one car: boosted from the level start, steered by sideways drags while the finger is down, easing
/// back to straight while it is up.
/// </summary>
public sealed class PlayerCarController : Behaviour
{
    /// <summary>The car became the player's car.</summary>
    public static event Action<Vehicle>? OnGrabCar;

    private static Action<Vehicle>? carReleased;

    /// <summary>Kept for the computer's steering to listen to; this variant never lets go of its car, so it is never raised.</summary>
    public static event Action<Vehicle>? OnCarReleased
    {
        add => carReleased += value;
        remove => carReleased -= value;
    }

    public Vehicle? currentCar;
    public float carSpeedBoost = 20f;
    public float maxAngle = 40f;
    public float sensibility = 1f;
    public TouchInputManager? inputManager;
    public FollowPlayer? followPlayer;

    /// <summary>Steering position: 0.5 is straight, 0 and 1 full lock; not clamped, so a long drag has to come back first.</summary>
    public float offset = 0.5f;

    private GameStateManager? states;
    private bool boosted;

    // Sideways drag between physics steps is kept until the next step spends it, so frames without a step lose none.
    private float pendingDrag;

    protected override void OnCreate()
    {
        states = ServiceContainer.Instance.GetFromScene<GameStateManager>();
        states?.onChangeGameState.AddListener(GameStateChangeHandle);
    }

    protected override void Start() => CameraFocusPlayer();

    public void GameStateChangeHandle(GameState state)
    {
        switch (state)
        {
            case GameState.PLAYING:
                CameraFocusPlayer();
                // Resuming from a pause announces PLAYING again; the car is boosted once.
                if (!boosted) GrabCar();
                break;
            case GameState.WIN:
            case GameState.GAME_OVER:
                // The level is decided: nothing steers any more.
                Enabled = false;
                break;
        }
    }

    public void CameraFocusPlayer()
    {
        if (followPlayer != null && currentCar != null) followPlayer.Target = currentCar.Transform;
    }

    public void GrabCar()
    {
        var car = currentCar;
        if (car == null) return;
        boosted = true;
        car.Speed += carSpeedBoost;
        car.Grab();
        OnGrabCar?.Invoke(car);
    }

    protected override void Update()
    {
        if (Input.GetPointer() && inputManager != null) pendingDrag += inputManager.Delta.X;
    }

    protected override void FixedUpdate()
    {
        var car = currentCar;
        if (car == null) return;
        float dt = Time.FixedDeltaTime;
        if (Input.GetPointer()) offset += pendingDrag * sensibility * dt;
        else offset = MathX.LerpUnclamped(offset, 0.5f, 5f * dt);
        pendingDrag = 0f;
        float angle = -maxAngle + 2f * maxAngle * MathX.Clamp01(offset);
        car.Rotate(MathX.Euler(0f, angle, 0f));
    }

    protected override void OnDestroy() => states?.onChangeGameState.RemoveListener(GameStateChangeHandle);
}
