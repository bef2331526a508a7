/*
 * Runs one level of the orb hunt as a small state machine kept in the engine report's State
 * string. Start loads the saved level number and sets READY; Update moves READY to PLAYING on a
 * press, and PLAYING to WIN or GAME_OVER, after which only the HUD is refreshed. DemoHud picks its
 * panel from the same State, so the strings in both classes must match.
 */
using Zeltor.Platform;

namespace Zeltor.Demo;

/// <summary>The orb garden's rules: a tap starts the level, tapping every orb before the clock runs out wins it.</summary>
public sealed class OrbGame : Behaviour
{
    public const string LevelKey = "LEVEL";
    public const string BestKey = "BEST";

    [Setting] public float TimeLimit = 20f;

    [Setting] public Orb[] Orbs = [];

    [Setting] public ParticleSystem? Burst;

    [Setting] public AudioSource? Sound;

    [Setting] public AudioClip? PopClip;

    [Setting] public AudioClip? WinClip;

    [Setting] public DemoHud? Hud;

    public int Collected { get; private set; }

    public float TimeLeft { get; private set; }

    protected override void Start()
    {
        var report = Engine.Require().Report;
        report.Level = Storage.GetInt(LevelKey, 1);
        TimeLeft = TimeLimit;
        report.SetState("READY");
        Hud?.Show(this);
    }

    protected override void Update()
    {
        var report = Engine.Require().Report;
        switch (report.State)
        {
            case "READY":
                // This press only starts the level: the switch runs once per frame, so collecting
                // begins with a later press.
                if (Input.GetPointerDown()) report.SetState("PLAYING");
                break;
            case "PLAYING":
                TimeLeft = MathF.Max(0f, TimeLeft - Time.DeltaTime);
                if (Input.GetPointerDown()) TryCollect();
                // Checked before the clock, so taking the last orb on the very frame the time
                // reaches 0 still wins.
                if (Collected >= Orbs.Length) Win();
                else if (TimeLeft <= 0f) Lose();
                break;
        }
        Hud?.Show(this);
    }

    private void TryCollect()
    {
        var camera = Camera.Main;
        if (camera == null) return;
        var ray = camera.ScreenPointToRay(Input.PointerPosition);
        Orb? best = null;
        float nearest = float.MaxValue;
        foreach (var orb in Orbs)
        {
            // Collected orbs are inactive, so skipping them here keeps an orb from being counted
            // twice.
            if (!orb.SceneObject.ActiveSelf) continue;
            var d = orb.Hit(ray);
            if (d is { } dist && dist < nearest)
            {
                nearest = dist;
                best = orb;
            }
        }
        if (best == null) return;
        Collected++;
        if (Burst != null)
        {
            Burst.Transform.Position = best.Transform.Position;
            Burst.Emit(24);
        }
        Sound?.PlayOneShot(PopClip);
        HapticFeedback.Play(HapticPattern.Light);
        best.SceneObject.SetActive(false);
    }

    private void Win()
    {
        var report = Engine.Require().Report;
        // Tenths of a second left, rounded up: 12.34 s gives 123.4 and so 124 points.
        int score = (int)MathF.Ceiling(TimeLeft * 10f);
        report.Score = score;
        if (score > Storage.GetInt(BestKey, 0)) Storage.SetInt(BestKey, score);
        // Only the stored number moves on; the report keeps the level just played until the next
        // Start reads this one.
        Storage.SetInt(LevelKey, report.Level + 1);
        Sound?.PlayOneShot(WinClip);
        HapticFeedback.Play(HapticPattern.Success);
        report.SetState("WIN");
    }

    private void Lose()
    {
        HapticFeedback.Play(HapticPattern.Failure);
        Engine.Require().Report.SetState("GAME_OVER");
    }

    /// <summary>Loads the level again (the next one after a win).</summary>
    public void Reload() => Engine.Require().Scenes.Reload();
}
