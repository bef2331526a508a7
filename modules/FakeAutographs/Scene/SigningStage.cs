/*
 * Runs a level as a chain of events rather than a per-frame update. Prepare links the links once:
 * button to HandIn, camera event to the inspector, his end event to the expert's call, and that
 * call to Judge. Strokes gather in the lines list as the pencil starts them, and Handed marks the
 * point after which the copy can't change. OnLevelCreated resets this state for each level, while
 * the wiring stays.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FakeAutographs;

/// <summary>
/// The signing's steps around the level: the player copies the star's signature on the paper with the pencil and taps
/// "Done"; the camera turns to the inspector (its move ends in the camera's event), who leans over the paper with his
/// glass and, once done, calls the expert, who takes his place; the expert's look judges the copy: matching enough of
/// the signature, and adding little, wins; otherwise the fake is spotted and the level is lost.
/// </summary>
public sealed class SigningStage : KitStage
{
    public const string LossSpotted = "The expert spotted the fake";
    public const string FirstHint = "Trace the star's signature on the paper, then tap Done";
    public const float CameraTime = 0.8f;
    public const float VerdictDelay = 1.3f;

    public static readonly Vector3 InspectionView = new(1.2f, 1.7f, -1.5f);
    public static readonly Vector3 InspectionLook = new(0f, 1.05f, 0.9f);

    public PencilController? pencil;
    public Transform? paper;
    public Button? done;
    public CameraAnimatorController? cameraAnimator;
    public Inspector? inspector;
    public InspectorsController? inspectors;
    public UIText? verdictText;
    public UIText? hint;

    /// <summary>
    /// The live renderers, not copies of their points: a line is added when its stroke starts, and
    /// its positions are read only in Judge.
    /// </summary>
    private readonly List<LineRenderer> lines = new();
    private readonly List<Vector2> drawn = new();
    private SignatureInfo? info;
    private Action<LineRenderer>? started;
    private bool hintShown;

    public SignatureInfo? Info => info;

    public SignatureJudge.Verdict Verdict { get; private set; }

    public int Strokes => lines.Count;

    /// <summary>True once "Done" was tapped.</summary>
    public bool Handed { get; private set; }

    /// <summary>Called once its pieces are given.</summary>
    public void Prepare()
    {
        // Kept in a field so that OnDestroy removes the same delegate. Call Prepare once: a second
        // call would subscribe again and add each stroke twice.
        started ??= OnLineStarted;
        if (pencil != null)
        {
            pencil.LineStarted += started;
            pencil.Enabled = false;
        }
        done?.OnClick.AddPersistentListener(this, static s => s.HandIn());
        cameraAnimator?.onCameraOnInspector.AddPersistentListener(this, static s => s.inspector?.Inspect());
        inspector?.onEndsInspection.AddPersistentListener(this, static s => s.inspectors?.CallExpert());
        inspectors?.onCallExpert.AddPersistentListener(this, static s => s.Judge());
        // Hidden until the first stroke, when OnLineStarted shows it.
        done?.SceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (pencil != null) pencil.LineStarted -= started;
    }

    protected override void OnLevelCreated()
    {
        // The info sits on the level's start piece, so it has to be looked up again for each
        // level.
        info = FindFirstObjectOfType<SignatureInfo>();
        lines.Clear();
        Handed = false;
        if (verdictText != null) verdictText.Text = "";
    }

    protected override void OnLevelStarted()
    {
        if (pencil != null) pencil.Enabled = true;
        // Only level 1 shows the hint; hintShown then lets the first stroke clear it.
        if (hint == null || ServiceContainer.Instance.GetSingle<LevelService>().CurrentLevel != 1) return;
        hint.Text = FirstHint;
        hintShown = true;
    }

    protected override void OnStateChanged(GameState state)
    {
        // Handed is part of the test so that returning to PLAYING during the inspection doesn't
        // give the pencil back.
        if (pencil != null) pencil.Enabled = state == GameState.PLAYING && !Handed;
    }

    protected override void OnWon() => SetResult($"Matched {Percent(Verdict.Score)} % of the signature", Percent(Verdict.Score));

    /// <summary>
    /// With coverage 0.82 and precision 0.74 this reads "Matched 82 %, 26 % off the lines" and the
    /// result value is 74, the smaller share.
    /// </summary>
    protected override void OnLost(string reason) =>
        SetResult($"Matched {Percent(Verdict.Coverage)} %, {Percent(1f - Verdict.Precision)} % off the lines", Percent(Verdict.Score));

    /// <summary>
    /// MathF.Round takes halves to the even number: 0.625 gives 62, not 63.
    /// </summary>
    private static int Percent(float share) => (int)MathF.Round(share * 100f);

    private void OnLineStarted(LineRenderer line)
    {
        lines.Add(line);
        Sound.Play(KitSounds.Tap);
        Haptics.Light();
        done?.SceneObject.SetActive(true);
        if (!hintShown || hint == null) return;
        hintShown = false;
        hint.Text = "";
    }

    /// <summary>"Done": the pencil is put down and the camera turns to the inspector.</summary>
    public void HandIn()
    {
        // Ignores a second tap, a tap outside play and an empty sheet.
        if (!Playing || Handed || lines.Count == 0) return;
        Handed = true;
        if (pencil != null) pencil.Enabled = false;
        done?.SceneObject.SetActive(false);
        Sound.Play(KitSounds.Whoosh);
        var view = Flow.Camera?.Transform;
        if (view == null)
        {
            // With no camera to move, the event is fired at once so the inspection still goes
            // ahead.
            cameraAnimator?.FireCameraOnInspector();
            return;
        }
        view.TweenMove(InspectionView, CameraTime);
        // Both tweens last equally long, so the end of the turn also stands for the end of the
        // move.
        view.TweenRotate(MathX.LookRotation(InspectionLook - InspectionView), CameraTime)
            .OnComplete(() => cameraAnimator?.FireCameraOnInspector());
    }

    private void Judge()
    {
        if (!Playing || info == null || paper == null) return;
        drawn.Clear();
        for (int i = 0; i < lines.Count; i++)
        {
            var points = lines[i].Positions;
            for (int k = 0; k < points.Length; k++)
            {
                // Undoes OnPaper: world x and z relative to the paper become x across and y up the
                // page, and the height is dropped. A point at (0.2, 0.764, 0.1) gives (0.2, 0.1).
                // This relies on the paper not being rotated.
                var local = points[k] - paper.Position;
                drawn.Add(new Vector2(local.X, local.Z));
            }
        }
        // The span looks straight into the list's storage, so the list must not grow while Judge
        // runs. With a pass share of 0.6, coverage 0.9 and precision 0.55 score 0.55 and fail:
        // scribbling over everything doesn't win.
        Verdict = SignatureJudge.Judge(info.samples, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(drawn), info.tolerance);
        bool genuine = Verdict.Score >= info.pass;
        if (verdictText != null)
        {
            verdictText.Text = genuine ? "GENUINE!" : "FAKE!";
            verdictText.Color = genuine ? Color.FromHex("#16A34A") : Color.FromHex("#DC2626");
            verdictText.Transform.TweenPunchScale(new Vector3(0.3f), 0.4f);
        }
        Sound.Play(genuine ? KitSounds.Coin : KitSounds.Fail);
        if (genuine) Haptics.Success();
        else Haptics.Failure();
        // The level ends only after the delay, which leaves the stamp on view for 1.3 seconds
        // first.
        Invoke(genuine ? Win : Spotted, VerdictDelay);
    }

    private void Spotted() => Lose(LossSpotted);
}
