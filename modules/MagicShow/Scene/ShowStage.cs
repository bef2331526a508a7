using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.MagicShow;

/// <summary>
/// The scene's wiring around the trick the level built: the box glides (on a moving level) until the stroke ends,
/// the stroke is judged against the dotted line and the verdict handed to the magician before he saws; the trick's
/// end decides the level (the magician's win wins it, a terrified magician loses it) after a moment to watch. Every
/// stroke, point, saw and outcome is seen, heard and felt, and the first level shows its hint until the first stroke.
/// </summary>
public sealed class ShowStage : KitStage
{
    /// <summary>Time to watch the trick's end before the result window comes up.</summary>
    public const float OutcomeDelay = 1.4f;

    public const string StrayReason = "The saw left the dotted line!";
    public const string ShortReason = "The cut has to cross the whole box";

    public Magician? magician;
    public DrawPanel? panel;
    public MagicianCameraController? cameraController;
    public ParticleSystem? sawdust;
    public ParticleSystem? chalk;
    public ParticleSystem? confetti;
    public SceneObject? hint;
    public HintFinger? finger;
    public UIText? title;
    public HumanoidFigure? assistant;
    public OutcomeSign? sign;

    private static readonly Vector3 SignLift = new(0f, 1.5f, -0.8f);

    private MagicBox? box;
    private CutVerdict verdict;
    private bool judged;
    private bool hintShown;
    private int lastPoints;
    private Action? announce;
    private Kickass? wave;
    private bool waving;

    public MagicBox? Box => box;

    /// <summary>The verdict on the stroke, once it has ended.</summary>
    public CutVerdict? Verdict => judged ? verdict : null;

    protected override void OnCreate() => announce = Announce;

    protected override void OnLevelCreated()
    {
        box = FindFirstObjectOfType<MagicBox>();
        assistant = box?.GetComponentInChildren<HumanoidFigure>();
        if (box == null || magician == null || panel == null) return;
        magician.sawPoint = box.sawPoint;
        box.ink = panel.line;
        box.ink2 = panel.line2;
        box.panel = panel.Transform;
        box.rider = magician.rigTarget;
        wave = box.GetComponentInChildren<Kickass>();
        var saw = magician.rigTarget;
        if (saw != null)
        {
            var top = box.LinePoint(ShowGeometry.BoxSize.Y * 0.5f + ShowGeometry.SawRestHeight);
            saw.Position = new Vector3(top.X, top.Y, ShowGeometry.SawZ);
        }
        if (title != null) title.Text = box.title;
    }

    /// <summary>The trick's name shows only while the trick is played: the ready and result windows keep the top to themselves.</summary>
    protected override void OnStateChanged(GameState state) => title?.Transform.Parent?.SceneObject.SetActive(state == GameState.PLAYING);

    protected override void OnLevelStarted()
    {
        box?.StartGlide();
        if (ServiceContainer.Instance.GetSingle<LevelService>().CurrentLevel != 1 || hint == null || box == null) return;
        hint.SetActive(true);
        finger?.Show(box);
        hintShown = true;
    }

    protected override void Update()
    {
        Wave();
        if (panel == null || !panel.Stroking) return;
        var line = panel.line;
        if (line == null) return;
        if (hintShown)
        {
            hintShown = false;
            hint?.SetActive(false);
            finger?.Hide();
        }
        int n = line.PositionCount;
        if (n == lastPoints) return;
        if (lastPoints == 0)
        {
            Sound.Play(KitSounds.Tap);
            Haptics.Light();
        }
        lastPoints = n;
        // A soft chalk tick for every point, rising as the line grows.
        if (n > 1) Sound.Play(KitSounds.Click, 1.1f + 0.03f * MathF.Min(n, 20), 0.25f);
        if (n > 0 && chalk != null)
        {
            chalk.Transform.Position = line.GetPosition(n - 1);
            chalk.Emit(3);
        }
    }

    /// <summary>The assistant's hands answer the finger: a pop when they are taken, a lighter one when they spring back.</summary>
    private void Wave()
    {
        if (wave == null || wave.selected == waving) return;
        waving = wave.selected;
        Sound.Play(KitSounds.Pop, waving ? 1.2f : 0.9f, 0.6f);
        Haptics.Light();
    }

    /// <summary>The stroke ended: the box stops and the cut is judged before the magician sets off.</summary>
    public void Judge()
    {
        box?.Stop();
        if (panel?.line == null || box == null || magician == null) return;
        verdict = CutJudge.Judge(panel.line.Positions, box.Transform.Position, box.line, box.band);
        judged = true;
        magician.GoodCut = verdict.Good;
        Sound.Play(KitSounds.Pop);
        Haptics.Medium();
    }

    /// <summary>The magician sets off: the camera comes closer for the saw.</summary>
    public void OnStartWalking()
    {
        cameraController?.Animate();
        Sound.Play(KitSounds.Whoosh);
    }

    public void OnStartSaw()
    {
        sawdust?.Play();
        Sound.Play(KitSounds.Hit, 1.3f, 0.6f);
        Haptics.Light();
    }

    public void OnSawFinished()
    {
        sawdust?.Stop();
        if (magician == null || magician.GoodCut) return;
        Sound.Play(KitSounds.Fail);
        Haptics.Failure();
        var camera = Flow.Camera;
        if (camera != null) camera.Transform.TweenShakePosition(0.4f, new Vector3(0.15f, 0.1f, 0f));
        assistant?.Animator?.Play("Agony");
        if (box != null) sign?.Show(false, box.Transform.Position + SignLift);
        Invoke(announce!, OutcomeDelay);
    }

    public void OnTrickWorked()
    {
        Sound.Play(KitSounds.Win);
        Haptics.Success();
        if (confetti != null && box != null)
        {
            confetti.Transform.Position = box.Transform.Position + new Vector3(0f, 2.2f, -0.6f);
            confetti.Emit(120);
        }
        box?.Transform.TweenPunchScale(new Vector3(0.08f, 0.12f, 0.08f), 0.5f, 6, 0.6f);
        magician?.animator?.Play("Victory");
        if (box != null) sign?.Show(true, box.Transform.Position + SignLift);
        Invoke(announce!, OutcomeDelay);
    }

    private void Announce()
    {
        if (magician != null && magician.GoodCut)
        {
            if (box != null)
            {
                int pct = (int)MathF.Round(verdict.Accuracy(box.band) * 100f);
                Score.Add(50 + pct / 2);
                SetResult($"Clean cut, {pct}% on the line", pct);
            }
            Win();
        }
        else Lose(verdict.CrossesBox ? StrayReason : ShortReason);
    }
}
