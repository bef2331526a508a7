using Zeltor.Platform;

namespace Zeltor.Carjack;

/// <summary>Straightens every car nobody steers, 5 degrees per second, until it drives along world forward again.</summary>
public sealed class AICarController : Behaviour
{
    /// <summary>How fast a car nobody steers turns back to straight, in degrees per second.</summary>
    public const float StraightenSpeed = 5f;

    public List<Vehicle> cars = new();

    private GameStateManager? states;

    protected override void OnCreate()
    {
        PlayerCarController.OnGrabCar += OnGrabHandler;
        PlayerCarController.OnCarReleased += OnCarReleasedHandler;
        states = ServiceContainer.Instance.GetFromScene<GameStateManager>();
        states?.onChangeGameState.AddListener(GameStateChangeHandle);
    }

    public void GameStateChangeHandle(GameState state)
    {
        if (state != GameState.READY) return;
        cars.Clear();
        FindObjectsOfType(cars);
    }

    public void OnGrabHandler(Vehicle car) => cars.Remove(car);

    public void OnCarReleasedHandler(Vehicle car)
    {
        if (!cars.Contains(car)) cars.Add(car);
    }

    protected override void FixedUpdate()
    {
        float step = StraightenSpeed * Time.FixedDeltaTime;
        for (int i = 0; i < cars.Count; i++)
        {
            var car = cars[i];
            if (car.IsDestroyed) continue;
            var rotation = car.Transform.Rotation;
            if (IsStraight(rotation)) continue;
            car.Rotate(MathX.RotateTowards(rotation, System.Numerics.Quaternion.Identity, step));
        }
    }

    /// <summary>The runtime's quaternion equality: the same turn within a dot product of 0.999999.</summary>
    public static bool IsStraight(System.Numerics.Quaternion rotation) => System.Numerics.Quaternion.Dot(rotation, System.Numerics.Quaternion.Identity) > 0.999999f;

    protected override void OnDestroy()
    {
        PlayerCarController.OnGrabCar -= OnGrabHandler;
        PlayerCarController.OnCarReleased -= OnCarReleasedHandler;
        states?.onChangeGameState.RemoveListener(GameStateChangeHandle);
    }
}
