using System.Globalization;
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.CarSupPlane;

/// <summary>
/// The race's life in the scene: both racers wait on the start line until play starts, then go on the same step; every
/// press, form change and knock is seen, heard and felt; the HUD shows the place and the metres left; the finish line
/// decides the level (wired in the scene), after which the player's racer brakes and the rival stops past the line.
/// </summary>
public sealed class RaceStage : KitStage
{
    public const string LossReason = "The rival crossed the finish first";

    /// <summary>How far past the finish the rival drives on before it stops.</summary>
    public const float RivalRunOut = 25f;

    public RaceBoard? board;
    public FinishLine? finish;
    public Bursts? bursts;
    public FollowPlayer? follow;

    private CoursePiece? piece;
    private bool hintShown;
    private float startTime;
    private Action<RacerController, Vehicle?, Vehicle>? switched;
    private Action? pressed;
    private Action? knocked;

    public PlayerController? Player => piece?.Player;

    public IAController? Rival => piece?.Rival;

    public Course? Course => piece?.Course;

    /// <summary>Walls the player ran into this race.</summary>
    public int Knocks { get; private set; }

    protected override void OnLevelCreated()
    {
        piece = FindFirstObjectOfType<CoursePiece>();
        if (piece?.Player == null || piece.Rival == null || piece.Course == null) return;
        var player = piece.Player;
        var rival = piece.Rival;
        finish?.Prepare(piece.Course.finishZ, player, rival);
        switched = OnSwitched;
        pressed = OnPressed;
        knocked = OnKnocked;
        player.OnSwitched += switched;
        rival.OnSwitched += switched;
        player.onAccelerate.AddListener(pressed);
        for (int i = 0; i < player.vehicles.Length; i++)
            player.vehicles[i].GetComponent<FormGuard>()?.onKnock.AddListener(knocked);
        // While the player records a track the rival sits out, from the start line on.
        if (player.recording) rival.SceneObject.SetActive(false);
        if (follow != null && player.currentVehicle != null)
        {
            follow.Target = player.currentVehicle.Transform;
            follow.Transform.Position = player.currentVehicle.Transform.Position + follow.Offset;
        }
        board?.Show(true, piece.Course.ToFinish(CarSupPlane.Course.StartZ));
    }

    protected override void OnLevelStarted()
    {
        if (piece?.Player == null || piece.Rival == null) return;
        Release(piece.Player);
        Release(piece.Rival);
        startTime = Time.GameTime;
        if (ServiceContainer.Instance.GetSingle<LevelService>().CurrentLevel == 1)
        {
            hintShown = true;
            board?.ShowHint(true);
        }
    }

    /// <summary>Lets a racer go: its controller starts reading the button (or the track) and its car drops onto its wheels.</summary>
    private static void Release(RacerController racer)
    {
        racer.Enabled = true;
        if (racer.currentVehicle?.GetComponent<RigidBody>() is { } rb) rb.IsKinematic = false;
    }

    protected override void OnStateChanged(GameState state)
    {
        board?.ShowPills(state == GameState.PLAYING);
        if (state is not (GameState.WIN or GameState.GAME_OVER) || piece?.Player == null) return;
        piece.Player.Enabled = false;
        if (piece.Player.currentVehicle != null) piece.Player.currentVehicle.Accelerating = false;
        board?.ShowHint(false);
    }

    protected override void OnWon()
    {
        // The rival's track was recorded up to the step its player crossed the line: that is the rival's time.
        float raced = Time.GameTime - startTime;
        float rivalTime = (Rival?.data?.Count ?? 0) * Time.FixedDeltaTime;
        float ahead = rivalTime - raced;
        string line = ahead >= 0.05f ? string.Create(CultureInfo.InvariantCulture, $"1st by {ahead:0.0} s") : "1st";
        SetResult(Knocks == 0 ? line : Knocks == 1 ? line + ", 1 knock" : $"{line}, {Knocks} knocks", Math.Max(0, 10 - Knocks));
        bursts?.Glitter(PlayerAt() + new Vector3(0f, 1.5f, 0f), Palette.CoralYellow);
    }

    protected override void OnLost(string reason)
    {
        int shortBy = piece?.Course == null ? 0 : (int)MathF.Ceiling(piece.Course.ToFinish(PlayerAt().Z));
        SetResult($"2nd, {shortBy} m short of the line", 0);
    }

    protected override void OnDestroy()
    {
        if (switched == null || piece == null) return;
        if (piece.Player != null) piece.Player.OnSwitched -= switched;
        if (piece.Rival != null) piece.Rival.OnSwitched -= switched;
    }

    protected override void Update()
    {
        if (piece?.Player?.currentVehicle == null || piece.Course == null) return;
        float playerZ = piece.Player.currentVehicle.Transform.Position.Z;
        var rival = piece.Rival;
        float rivalZ = rival?.currentVehicle != null && rival.SceneObject.ActiveInHierarchy ? rival.currentVehicle.Transform.Position.Z : float.NegativeInfinity;
        if (finish is { Decided: false }) board?.Show(playerZ >= rivalZ, piece.Course.ToFinish(playerZ));
        if (rival != null && rival.Enabled && rivalZ > piece.Course.finishZ + RivalRunOut)
        {
            rival.Enabled = false;
            if (rival.currentVehicle != null) rival.currentVehicle.Accelerating = false;
        }
    }

    private void OnPressed()
    {
        if (!Playing) return;
        Sound.Play(KitSounds.Click, 0.5f, 0.9f);
        Haptics.Light();
        Punch(piece?.Player?.currentVehicle, 0.08f);
        if (!hintShown) return;
        hintShown = false;
        board?.ShowHint(false);
    }

    private void OnSwitched(RacerController racer, Vehicle? from, Vehicle next)
    {
        var glow = Palette.PortalGlow(next.SceneObject.Name);
        HandOver(from, next);
        if (racer is PlayerController)
        {
            Sound.Play(KitSounds.Whoosh);
            Sound.Play(KitSounds.Pop, 0.6f, 1.2f);
            Haptics.Medium();
            Punch(next, 0.25f);
            board?.Announce(next.SceneObject.Name);
            bursts?.Glitter(next.Transform.Position, glow);
        }
        else bursts?.Glitter(next.Transform.Position, glow);
    }

    /// <summary>A car taking over keeps the speed the racer had, so a landing or a beach run does not stop it dead.</summary>
    private static void HandOver(Vehicle? from, Vehicle next)
    {
        if (next is not Car car || from is not PitchVehicle flier || car.GetComponent<RigidBody>() is not { } rb) return;
        // Only the speed along the course carries over: a car handed a climb would be thrown into the air.
        rb.Velocity = new Vector3(0f, 0f, car.Transform.Forward.Z * flier.forwardSpeed * 0.75f);
    }

    private void OnKnocked()
    {
        Knocks++;
        Sound.Play(KitSounds.Hit);
        Haptics.Heavy();
        var at = PlayerAt();
        bursts?.Debris(at + new Vector3(0f, 0f, 2f), at.Y < 0f ? Palette.IceShade : Palette.Storm);
        var camera = Flow.Camera;
        if (camera != null && !Tween.IsTweening(camera.Transform)) camera.Transform.TweenShakeRotation(0.35f, new Vector3(2.5f, 2.5f, 1.5f), 14);
        Punch(piece?.Player?.currentVehicle, 0.3f);
    }

    private Vector3 PlayerAt() => piece?.Player?.currentVehicle?.Transform.Position ?? Vector3.Zero;

    private static void Punch(Vehicle? vehicle, float amount)
    {
        var looks = vehicle?.GetComponent<FormLooks>()?.looks;
        if (looks == null || Tween.IsTweening(looks)) return;
        looks.TweenPunchScale(new Vector3(amount), 0.3f, 6, 0.6f);
    }
}
