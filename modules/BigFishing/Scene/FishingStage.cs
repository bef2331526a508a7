/*
 * Runs a fishing trip from setup to win or loss by joining the boat, the net, the HUD and the
 * level's objects through events. Prepare holds the boat back and listens for catches,
 * OnLevelCreated looks up the level's objects and resets the clock and the count, and
 * OnLevelStarted hands over the controls. A delivery goes through Unloaded to the goal bar, whose
 * completion calls Filled and wins, while Update loses on time and Torn loses on a hazard.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.BigFishing;

/// <summary>
/// The bay's rules around the level: the boat waits for the start tap; every fish delivered at the ship adds one to
/// the level's goal bar, whose completion wins; the clock running out before the ship sails, or the net tearing on a
/// reef or a whale, loses. Either ending stops the boat.
/// </summary>
public sealed class FishingStage : KitStage
{
    public const string OutOfTime = "The ship sailed before the hold was full";
    public const string TornOnReef = "The net tore on a reef";
    public const string TornByWhale = "A whale tore through the net";

    public BoatController? boat;
    public Net? net;
    public FishingHud? hud;
    public Joystick? joystick;
    public ParticleSystem? splash;

    private readonly List<NetHazard> hazards = new();
    private readonly List<Shoal> shoals = new();
    private GoalBar? goal;
    private CatchPlan? plan;
    private CollectFishArea? area;
    private float timeLeft;
    private int delivered;
    private int inNet = -1;
    /// <summary>
    /// Frame of the last pop or coin, shared by Caught and Unloaded so that at most one of the two
    /// sounds plays per frame. Three fish landing in one frame add three to the count but ring one
    /// coin.
    /// </summary>
    private int soundFrame = -1;

    public GoalBar? Goal => goal;

    public CollectFishArea? Area => area;

    public IReadOnlyList<NetHazard> Hazards => hazards;

    public IReadOnlyList<Shoal> Shoals => shoals;

    public float TimeLeft => timeLeft;

    public int Delivered => delivered;

    /// <summary>Called once its settings are given.</summary>
    public void Prepare()
    {
        if (boat != null) boat.Enabled = false;
        net?.onCatch.AddPersistentListener(this, static (s, fish) => s.Caught(fish));
    }

    protected override void OnLevelCreated()
    {
        goal = FindFirstObjectOfType<GoalBar>();
        plan = FindFirstObjectOfType<CatchPlan>();
        area = FindFirstObjectOfType<CollectFishArea>();
        hazards.Clear();
        FindObjectsOfType(hazards);
        shoals.Clear();
        FindObjectsOfType(shoals);
        for (int i = 0; i < shoals.Count; i++) shoals[i].Spawn();
        ReserveParticles();
        timeLeft = plan?.timeLimit ?? 90f;
        delivered = 0;
        if (goal != null)
        {
            goal.slide = hud?.slider;
            if (goal.slide != null)
            {
                goal.slide.MaxValue = goal.total;
                goal.slide.Value = 0f;
            }
            goal.onCompleted.AddPersistentListener(this, static s => s.Filled());
        }
        area?.onCollect.AddPersistentListener(this, static s => s.Unloaded());
        for (int i = 0; i < hazards.Count; i++) hazards[i].onTear.AddPersistentListener(this, static (s, h) => s.Torn(h));
        // Comes after the goal and timeLeft are set, because the HUD sizes its prepared texts from
        // both; without a goal bar the total is 0.
        hud?.Begin(goal?.total ?? 0, timeLeft);
    }

    // Each splash and spout fills its whole particle buffer once now, so no catch or delivery grows it in play.
    private static void ReserveParticles()
    {
        var systems = FindObjectsOfType<ParticleSystem>();
        for (int i = 0; i < systems.Count; i++)
        {
            systems[i].Emit(systems[i].MaxParticles);
            systems[i].Clear();
        }
    }

    protected override void OnLevelStarted()
    {
        if (boat != null) boat.Enabled = true;
        if (joystick != null) joystick.Enabled = true;
    }

    protected override void OnStateChanged(GameState state)
    {
        if (state is not (GameState.WIN or GameState.GAME_OVER)) return;
        if (boat != null) boat.Enabled = false;
        if (joystick != null) joystick.Enabled = false;
    }

    protected override void OnWon() => SetResult(delivered == 1 ? "1 fish in the hold" : delivered + " fish in the hold", delivered);

    protected override void OnLost(string reason)
    {
        SetResult(delivered + " of " + (goal?.total ?? 0) + " fish in the hold", delivered);
        Haptics.Failure();
    }

    protected override void Update()
    {
        // Stands before the Playing test, so the number shown follows the net outside play as
        // well.
        if (net != null)
        {
            int count = net.GetFishs().Count;
            if (count != inNet)
            {
                inNet = count;
                hud?.SetNet(count);
            }
        }
        if (!Playing) return;
        if (joystick != null && joystick.Direction != Vector2.Zero) hud?.Steered();
        timeLeft = MathF.Max(0f, timeLeft - Time.DeltaTime);
        // SetClock has to run before the time tests, since it also writes the clock; behind them
        // the display would stand still until the last ten seconds. It rounds up and returns true
        // only when the shown second changes, so the click comes once for each second shown from
        // 10 down to 1, and not at 0.
        if (hud != null && hud.SetClock(timeLeft) && timeLeft <= 10f && timeLeft > 0f)
        {
            Sound.Play(KitSounds.Click);
            hud.PunchClock();
        }
        if (timeLeft <= 0f) Lose(OutOfTime);
    }

    private void Caught(Fish fish)
    {
        // The fish tumbles back into the belly of the net.
        var t = fish.Transform;
        // The sums below take this as a position in the net's frame, so the fish must already be a
        // child of the net when onCatch fires.
        var p = t.LocalPosition;
        float half = BoatBuilder.NetHalfWidth - 0.8f;
        float x = Math.Clamp(p.X, -half, half) * 0.8f;
        float belly = 1f - x * x / (BoatBuilder.NetHalfWidth * BoatBuilder.NetHalfWidth);
        // The resting place follows the bend of the net: furthest back in the middle, further
        // forward at the sides. A fish at x = 0 has belly = 1 and z between -1.1 and -1.5; one at
        // x = 3 is clamped to 2.6, scaled to 2.08, and gets a belly of about 0.63 and z between
        // -0.46 and -0.86.
        var settle = new Vector3(x, FishBuilder.SwimDepth, 0.6f - 1.7f * belly - Rng.Range(0f, 0.4f));
        fish.GetComponent<Settle>()?.Into(settle);
        if (splash != null)
        {
            splash.Transform.Position = t.Position;
            splash.Emit(8);
        }
        if (soundFrame != Time.FrameCount)
        {
            soundFrame = Time.FrameCount;
            Sound.Play(KitSounds.Pop, 0.9f + Rng.Range(0f, 0.3f), 0.7f);
        }
        Haptics.Light();
        hud?.Caught();
    }

    private void Unloaded()
    {
        // Counted before goal.Add, because that call can complete the bar and win, and OnWon puts
        // delivered into the result.
        delivered++;
        goal?.Add(1);
        hud?.SetGoal(delivered);
        hud?.Unloaded();
        if (soundFrame != Time.FrameCount)
        {
            soundFrame = Time.FrameCount;
            Sound.Play(KitSounds.Coin);
            Haptics.Medium();
        }
    }

    private void Filled()
    {
        Haptics.Success();
        Win();
    }

    private void Torn(NetHazard hazard)
    {
        // A hazard that reports a tear outside play changes nothing, so a trip already won or lost
        // keeps its result.
        if (!Playing) return;
        Sound.Play(KitSounds.Hit);
        Haptics.Heavy();
        if (net != null)
        {
            var lines = net.HorizontalLines;
            for (int i = 0; i < lines.Count; i++) lines[i].StartColor = lines[i].EndColor = SeaColors.Danger;
            net.Transform.TweenShakePosition(0.5f, 0.25f);
        }
        if (splash != null)
        {
            splash.Transform.Position = hazard.Transform.Position;
            splash.Emit(30);
        }
        Lose(hazard.reason);
    }
}
