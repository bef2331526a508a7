using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.Carjack;

/// <summary>
/// The scene's wiring around the level the recipe built: the traffic waits for the level start and drives at the
/// level's pace, every car knows the thief (a crash of his car kills him), the finish gate wins, each car taken in
/// the air scores, and the HUD counts the distance left. Feedback for grabs, jumps and the fall lives here too.
/// </summary>
public sealed class ChaseStage : KitStage
{
    /// <summary>Why the chase is lost, on the result window.</summary>
    public const string ThiefLostReason = "Your thief was knocked off";

    public const int GrabScore = 10;

    public TouchInputManager? touch;
    public UIText? distanceText;
    public SceneObject? hint;
    public ParticleSystem? puff;
    public RoadFallStrip? fallStrip;

    private readonly List<Vehicle> vehicles = new();
    private readonly List<CarCrash> crashes = new();
    private readonly NumberToString metres = new(2000, null, " m");
    private PlayerCarController? player;
    private Thief? thief;
    private FinishLine? finish;
    private LevelService? levels;
    private Action<Vehicle>? released;
    private int shownMetres = -1;
    private int grabs;

    public PlayerCarController? Player => player;

    public Thief? Thief => thief;

    public FinishLine? Finish => finish;

    /// <summary>Metres from the thief to the finish gate.</summary>
    public float DistanceLeft
    {
        get
        {
            var spine = thief?.Ragdoll?.Spine;
            if (spine == null || finish == null) return 0f;
            return MathF.Max(0f, finish.Transform.Position.Z - spine.Transform.Position.Z);
        }
    }

    protected override void OnCreate()
    {
        released = OnReleased;
        PlayerCarController.OnCarReleased += released;
    }

    /// <summary>Finds the level's pieces and holds the traffic until the start.</summary>
    protected override void OnLevelCreated()
    {
        // The thief's death ends the chase in the car's own code, without a reason of its own.
        Result.fallbackLossReason = ThiefLostReason;
        levels = ServiceContainer.Instance.GetSingle<LevelService>();
        player = FindFirstObjectOfType<PlayerCarController>();
        thief = player?.thief;
        finish = FindFirstObjectOfType<FinishLine>();
        float pace = FindFirstObjectOfType<TrafficPace>()?.speed ?? 10f;
        FindObjectsOfType(vehicles);
        for (int i = 0; i < vehicles.Count; i++)
        {
            vehicles[i].Speed = pace;
            vehicles[i].canMove = false;
        }
        FindObjectsOfType(crashes);
        for (int i = 0; i < crashes.Count; i++) crashes[i].thief = thief;
        if (player != null) player.inputManager = touch;
        if (fallStrip != null) fallStrip.follow = thief?.Ragdoll?.Spine?.Transform;
        if (thief != null)
        {
            thief.OnGrab += OnGrab;
            thief.OnDie += OnDie;
        }
        if (finish != null)
        {
            finish.player = player;
            finish.onCrossed.AddListener(OnFinish);
        }
        if (hint != null) hint.SetActive(levels.CurrentLevel == 1);
        ShowDistance();
    }

    /// <summary>The traffic sets off.</summary>
    protected override void OnLevelStarted()
    {
        for (int i = 0; i < vehicles.Count; i++)
            if (!vehicles[i].IsDestroyed) vehicles[i].canMove = true;
    }

    protected override void Update() => ShowDistance();

    private void ShowDistance()
    {
        if (distanceText == null) return;
        int m = (int)MathF.Ceiling(DistanceLeft);
        if (m == shownMetres) return;
        shownMetres = m;
        distanceText.Text = metres.GetNumberToString(Math.Min(m, metres.max));
    }

    private void OnGrab(Vehicle car)
    {
        if (!Playing) return;
        Score.Add(GrabScore);
        grabs++;
        Sound.Play(KitSounds.Pop);
        Haptics.Medium();
        var model = car.Transform.Find(CarShapes.ModelName);
        model?.TweenPunchScale(new Vector3(0.12f, -0.1f, 0.12f), 0.3f, 6, 0.8f);
        Puff(car.RoofPosition);
    }

    private void OnReleased(Vehicle car)
    {
        if (!Playing) return;
        Sound.Play(KitSounds.Jump);
        Haptics.Light();
        if (hint != null && hint.ActiveSelf) hint.SetActive(false);
    }

    private void OnDie()
    {
        Sound.Play(KitSounds.Hit);
        Haptics.Heavy();
        var spine = thief?.Ragdoll?.Spine;
        if (spine != null) Puff(spine.Transform.Position);
    }

    private void OnFinish() => Win();

    protected override void OnWon() => SetResult($"{Cars(grabs)} taken, the thief got away");

    protected override void OnLost(string reason) => SetResult($"{Cars(grabs)} taken, {MathF.Ceiling(DistanceLeft):0} m short");

    private static string Cars(int n) => n == 1 ? "1 car" : $"{n} cars";

    private void Puff(Vector3 at)
    {
        if (puff == null) return;
        puff.Transform.Position = at;
        puff.Emit(18);
    }

    protected override void OnDestroy()
    {
        PlayerCarController.OnCarReleased -= released;
        if (thief != null)
        {
            thief.OnGrab -= OnGrab;
            thief.OnDie -= OnDie;
        }
    }
}
