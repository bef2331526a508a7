/*
 * Holds the rules of the orb garden as a stage of the kit's level flow, which supplies Playing,
 * Score, Win and Lose. While playing, each Update runs the clock, then handles a tap, then decides
 * between win and loss; the HUD is refreshed in every state. DemoScene supplies the orbs, the
 * burst and the labels.
 */
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.Demo;

/// <summary>
/// The orb garden's rules: once the level starts the clock runs; a tap on an orb collects it (ten points, a pop and
/// a spark); every orb found wins with the seconds left as a bonus, and the clock running out loses.
/// </summary>
public sealed class OrbStage : KitStage
{
    public const float TimeLimit = 20f;
    public const int PointsPerOrb = 10;
    public const string OutOfTimeReason = "The clock ran out";

    public Orb[] orbs = [];
    public ParticleSystem? burst;
    public UIText? orbsText;
    public UIText? clockText;

    // Texts are made once: the HUD changes them every frame without building strings.
    private string[] orbTexts = [];
    private string[] clockTexts = [];
    /// <summary>
    /// No real count or second is -1, so the first ShowHud writes both labels.
    /// </summary>
    private int shownOrbs = -1;
    private int shownSeconds = -1;

    public int Collected { get; private set; }

    public float TimeLeft { get; private set; } = TimeLimit;

    protected override void OnCreate()
    {
        // One text more than there are orbs, because 0 counts too: three orbs need four texts.
        orbTexts = new string[orbs.Length + 1];
        for (int i = 0; i < orbTexts.Length; i++) orbTexts[i] = $"Orbs {i} / {orbs.Length}";
        clockTexts = new string[(int)MathF.Ceiling(TimeLimit) + 1];
        for (int i = 0; i < clockTexts.Length; i++) clockTexts[i] = $"{i / 60}:{i % 60:00}";
    }

    protected override void Update()
    {
        if (Playing)
        {
            TimeLeft = MathF.Max(0f, TimeLeft - Time.DeltaTime);
            // The clock has already moved this frame, but a tap still counts if it has just
            // reached 0, as the win is tested before the loss.
            if (Input.GetPointerDown() && !Input.PointerOverUI) TryCollect();
            if (Collected >= orbs.Length)
            {
                // Rounded up, so 12.3 s left adds 13 points; with three orbs at 10 each the level
                // brings 43.
                int spare = (int)MathF.Ceiling(TimeLeft);
                Score.Add(spare);
                SetResult($"All {orbs.Length} orbs, {spare} s to spare");
                Win();
            }
            else if (TimeLeft <= 0f)
            {
                SetResult($"{Collected} of {orbs.Length} orbs found");
                Lose(OutOfTimeReason);
            }
        }
        ShowHud();
    }

    private void TryCollect()
    {
        var camera = Camera.Main;
        if (camera == null) return;
        var ray = camera.ScreenPointToRay(Input.PointerPosition);
        Orb? best = null;
        float nearest = float.MaxValue;
        foreach (var orb in orbs)
        {
            if (!orb.SceneObject.ActiveSelf) continue;
            // Orbs can overlap on screen, so the one whose surface is nearest along the ray takes
            // the tap.
            if (orb.Hit(ray) is { } distance && distance < nearest)
            {
                nearest = distance;
                best = orb;
            }
        }
        if (best == null) return;
        Collected++;
        Score.Add(PointsPerOrb);
        if (burst != null)
        {
            burst.Transform.Position = best.Transform.Position;
            burst.Emit(24);
        }
        Sound.Play(KitSounds.Pop);
        Haptics.Light();
        // Hiding the orb also takes it out of the search above, so it scores once.
        best.SceneObject.SetActive(false);
    }

    private void ShowHud()
    {
        // Rounding up keeps 0:01 on show until the time is really gone; the clamp keeps the index
        // inside the prepared texts.
        int seconds = Math.Clamp((int)MathF.Ceiling(TimeLeft), 0, clockTexts.Length - 1);
        // The text is set only when the count has changed since the last frame.
        if (orbsText != null && Collected != shownOrbs) orbsText.Text = orbTexts[Math.Min(Collected, orbTexts.Length - 1)];
        if (clockText != null && seconds != shownSeconds) clockText.Text = clockTexts[seconds];
        shownOrbs = Collected;
        shownSeconds = seconds;
    }
}
