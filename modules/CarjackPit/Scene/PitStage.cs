using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.Carjack;

/// <summary>
/// The scene's wiring around the level the recipe built: the player's car waits for the level start and drives at
/// the level's pace, the finish gate wins, running into an obstacle loses, each obstacle passed scores, and the HUD
/// counts the distance left.
/// </summary>
public sealed class PitStage : KitStage
{
    public const string BadObjectTag = "BadObject";
    public const int PassScore = 5;
    public const string CrashReason = "You crashed";

    public TouchInputManager? touch;
    public UIText? distanceText;
    public SceneObject? hint;
    public ParticleSystem? puff;

    private readonly List<Vehicle> vehicles = new();
    private readonly List<Collider> colliders = new();
    private readonly List<float> obstacleZ = new();
    private readonly NumberToString metres = new(2000, null, " m");
    private PlayerCarController? player;
    private Vehicle? car;
    private FinishLine? finish;
    private int passed;
    private int shownMetres = -1;

    public PlayerCarController? Player => player;

    /// <summary>Metres from the player's car to the finish gate.</summary>
    public float DistanceLeft => car == null || finish == null ? 0f : MathF.Max(0f, finish.Transform.Position.Z - car.Transform.Position.Z);

    protected override void OnLevelCreated()
    {
        player = FindFirstObjectOfType<PlayerCarController>();
        car = player?.currentCar;
        finish = FindFirstObjectOfType<FinishLine>();
        float pace = FindFirstObjectOfType<TrafficPace>()?.speed ?? 10f;
        FindObjectsOfType(vehicles);
        // The level's pace is the player's car's (its boost comes on top); the trucks are parked. A truck driving on
        // carried itself into the road works ahead of it and closed both sides of the road at once.
        if (car != null) car.Speed = pace;
        for (int i = 0; i < vehicles.Count; i++) vehicles[i].canMove = false;
        // Obstacles by where they stand: each one passed scores.
        FindObjectsOfType(colliders);
        for (int i = 0; i < colliders.Count; i++)
            if (colliders[i].CompareTag(BadObjectTag) && !colliders[i].IsTrigger) obstacleZ.Add(colliders[i].Transform.Position.Z);
        colliders.Clear();
        obstacleZ.Sort();
        if (player != null) player.inputManager = touch;
        if (finish != null)
        {
            finish.car = car;
            finish.onCrossed.AddListener(Win);
        }
        var bumper = car?.GetComponent<Bumper>();
        bumper?.onCrash.AddListener(Crashed);
        if (hint != null) hint.SetActive(ServiceContainer.Instance.GetSingle<LevelService>().CurrentLevel == 1);
        ShowDistance();
    }

    protected override void OnLevelStarted()
    {
        if (car != null && !car.IsDestroyed) car.canMove = true;
    }

    protected override void Update()
    {
        ShowDistance();
        if (!Playing || car == null) return;
        if (hint != null && hint.ActiveSelf && player != null && MathF.Abs(player.offset - 0.5f) > 0.15f) hint.SetActive(false);
        float z = car.Transform.Position.Z;
        while (passed < obstacleZ.Count && obstacleZ[passed] < z - 2f)
        {
            passed++;
            Score.Add(PassScore);
            Sound.Play(KitSounds.Coin);
            Haptics.Light();
        }
    }

    protected override void OnWon() => SetResult($"{passed} of {obstacleZ.Count} obstacles passed, finish reached");

    protected override void OnLost(string reason) =>
        SetResult($"{passed} of {obstacleZ.Count} obstacles passed, {MathF.Ceiling(DistanceLeft):0} m short");

    private void Crashed()
    {
        if (!Playing || car == null) return;
        Sound.Play(KitSounds.Hit);
        Haptics.Heavy();
        car.Transform.Find(PitShapes.ModelName)?.TweenPunchScale(new Vector3(0.15f, -0.15f, -0.1f), 0.35f, 6, 0.8f);
        if (puff != null)
        {
            puff.Transform.Position = car.Transform.Position + new Vector3(0f, 1f, PitShapes.CarLength / 2f);
            puff.Emit(24);
        }
        Lose(CrashReason);
    }

    private void ShowDistance()
    {
        if (distanceText == null) return;
        int m = (int)MathF.Ceiling(DistanceLeft);
        if (m == shownMetres) return;
        shownMetres = m;
        distanceText.Text = metres.GetNumberToString(Math.Min(m, metres.max));
    }
}
