/*
 * Runs one job from the level's creation to the customer's verdict. The scene builder fills the
 * public fields and then calls Prepare, which hooks the tweezers and locks the tools;
 * OnLevelCreated finds the job's demands and the walking customer, and Refresh keeps the measured
 * work and the HUD texts current. The end of the customer's walk calls Judge, which freezes the
 * tools, measures once more and sends the level to Win or Lose after a short delay. The judged
 * flag joins these paths: it blocks a second verdict and keeps the tools off.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FakeShop;

/// <summary>
/// The job's rules around the level: the tools work only while the level is played; a badge let go by the tweezers
/// settles on what is under it; the checklist follows the work; when the customer reaches the counter he looks the
/// bag over: enough of the logo patch painted, little paint astray, and the badge and the signed label where the job
/// asks for them win the level; anything short of that and he sees the fake.
/// </summary>
public sealed class JobStage : KitStage
{
    public const string LossSeen = "The customer saw it was a fake";
    public const string FirstHint = "Drag the red spray can over the dashed patch on the bag";
    /// <summary>
    /// Vertices needed in one stroke. The pencil adds one a frame while held on the label, so a
    /// signature takes 15 such frames, not a set length.
    /// </summary>
    public const int LabelStroke = 15;
    public const float BadgeReach = 0.25f;
    public const float VerdictDelay = 1.2f;

    public DragAndDrop? tweezers;
    public DragAndDropSprayCan? spray;
    public PencilController? pencil;
    public SprayCan? can;
    public Transform? bag;
    public Transform? badge;
    public Transform? label;
    public UIText? customerText;
    public UIText? paintText;
    public UIText? badgeText;
    public UIText? labelText;
    public UIText? hint;

    private readonly bool[] cells = new bool[JobJudge.Columns * JobJudge.Rows];
    /// <summary>
    /// The top of 300 equals the longest customerSeconds a JobLayout accepts.
    /// </summary>
    private readonly NumberToString seconds = new(300, "Customer in ", " s");
    private readonly NumberToString percent = new(100, "Logo ", " %");
    private JobInfo? info;
    private PlayerController? customer;
    private Action<Transform>? dropped;
    private float arrivesAt;
    /// <summary>
    /// -1 can't equal a shown value, since seconds are clamped at 0 and shares aren't negative, so
    /// the first Refresh writes both texts.
    /// </summary>
    private int shownSeconds = -1;
    private int shownPercent = -1;
    private bool hintShown;
    private bool judged;

    public JobInfo? Info => info;

    public float Coverage { get; private set; }

    public float Mess { get; private set; }

    /// <summary>
    /// Height tells bag from bench: a settled badge rests at 1.24 on the bag and 0.06 on the bench,
    /// with the limit at 0.6. The distance is then taken in the level plane only, so the small gap
    /// above the bag doesn't count against the reach.
    /// </summary>
    public bool BadgeSet => badge != null && badge.Position.Y > Workshop.BagTop * 0.5f
        && Vector2.Distance(new Vector2(badge.Position.X, badge.Position.Z), new Vector2(Workshop.BadgeSpot.X, Workshop.BadgeSpot.Z)) < BadgeReach;

    public bool LabelSigned => LabelVertices() >= LabelStroke;

    public void Prepare()
    {
        // The delegate stays in a field so that OnDestroy takes off the one added here.
        dropped ??= Settle;
        if (tweezers != null) tweezers.Dropped += dropped;
        SetTools(false);
    }

    protected override void OnDestroy()
    {
        if (tweezers != null) tweezers.Dropped -= dropped;
    }

    protected override void OnLevelCreated()
    {
        info = FindFirstObjectOfType<JobInfo>();
        customer = FindFirstObjectOfType<PlayerController>();
        customer?.onWalkEnds.AddPersistentListener(this, static s => s.Judge());
        // Start delay plus all legs of the walk. For a job of 25 seconds that is 21.8 + 1.6 * 2 =
        // 25, so the countdown ends as the walk does. With no customer the countdown stands at
        // zero from the start.
        arrivesAt = Time.GameTime + (customer == null ? 0f : customer.startDelay + customer.walkTime * customer.walkToPoints.Length);
        if (badgeText != null) badgeText.SceneObject.SetActive(info?.badge ?? false);
        if (labelText != null) labelText.SceneObject.SetActive(info?.label ?? false);
        if (badge != null) badge.SceneObject.SetActive(info?.badge ?? false);
        Refresh();
    }

    protected override void OnLevelStarted()
    {
        if (hint == null || ServiceContainer.Instance.GetSingle<LevelService>().CurrentLevel != 1) return;
        hint.Text = FirstHint;
        hintShown = true;
    }

    /// <summary>
    /// The judged test matters in the delay before the result, when the state can still be PLAYING
    /// but the work must not change.
    /// </summary>
    protected override void OnStateChanged(GameState state) => SetTools(state == GameState.PLAYING && !judged);

    protected override void Update()
    {
        if (State is not (GameState.READY or GameState.PLAYING)) return;
        // Measuring goes through all the paint pieces, so it is done on one frame in six.
        if (Time.FrameCount % 6 == 0) Refresh();
        if (hintShown && spray?.Selected != null && hint != null)
        {
            hintShown = false;
            hint.Text = "";
        }
    }

    protected override void OnWon() => SetResult($"Sold: logo {Percent(Coverage)} % painted", Percent(Coverage));

    protected override void OnLost(string reason) => SetResult($"Logo {Percent(Coverage)} % painted, {Percent(Mess)} % of the paint astray", 0);

    private static int Percent(float share) => (int)MathF.Round(share * 100f);

    private void Refresh()
    {
        // There are 6 * 3 = 18 cells, so 11 painted cells give 0.61. Coverage and Mess keep their
        // last values if the can or the bag is missing.
        if (can != null && bag != null) (Coverage, Mess) = JobJudge.Look(can.Pieces, bag, cells);
        // Rounding up shows 1 while 0.2 seconds remain; 0 appears only once the arrival time is
        // reached.
        int s = Math.Max(0, (int)MathF.Ceiling(arrivesAt - Time.GameTime));
        if (s != shownSeconds && customerText != null)
        {
            shownSeconds = s;
            customerText.Text = s > 0 ? seconds.GetNumberToString(Math.Min(s, seconds.max)) : "The customer is here";
        }
        int p = Percent(Coverage);
        // One cell is worth about 5.6 percent, so a change in coverage also changes the rounded
        // number, and the colour can be renewed together with the text.
        if (p != shownPercent && paintText != null)
        {
            shownPercent = p;
            paintText.Text = percent.GetNumberToString(p);
            paintText.Color = info != null && Coverage >= info.coverage ? Color.FromHex("#16A34A") : Color.FromHex("#1F2937");
        }
        if (badgeText != null) Check(badgeText, BadgeSet, "Badge ✓", "Badge: set it on the ring");
        if (labelText != null) Check(labelText, LabelSigned, "Label ✓", "Label: sign it");
    }

    private static void Check(UIText text, bool done, string yes, string no)
    {
        var want = done ? yes : no;
        if (text.Text != want) text.Text = want;
    }

    /// <summary>
    /// Takes the longest single line among the label's direct children, where the pencil puts its
    /// strokes. Strokes are not added up: two of 10 vertices count as 10 and don't sign the label.
    /// </summary>
    private int LabelVertices()
    {
        if (label == null) return 0;
        int n = 0;
        for (int i = 0; i < label.ChildCount; i++)
            if (label.GetChild(i).GetComponent<LineRenderer>() is { } line) n = Math.Max(n, line.PositionCount);
        return n;
    }

    // A badge let go sets down on the bag's top over the bag, on the bench elsewhere.
    private void Settle(Transform piece)
    {
        var p = piece.Position;
        // 1.3 and 0.7 are half the width and depth of the bag's 2.6 by 1.4 body.
        bool overBag = bag != null && MathF.Abs(p.X - bag.Position.X) < 1.3f && MathF.Abs(p.Z - bag.Position.Z) < 0.7f;
        // The badge plate is 0.08 thick, so 0.04 above the top puts its underside on the bag.
        piece.TweenMoveY(overBag ? Workshop.BagTop + 0.04f : 0.06f, 0.15f);
        Sound.Play(KitSounds.Tap);
        Haptics.Light();
    }

    private void Judge()
    {
        if (!Playing || info == null || judged) return;
        judged = true;
        SetTools(false);
        // The last periodic measure may be some frames old, so the verdict is based on a new one.
        Refresh();
        // Both limits are inclusive, and a badge or label the job doesn't ask for can't spoil the
        // sale.
        bool sold = Coverage >= info.coverage && Mess <= info.mess && (!info.badge || BadgeSet) && (!info.label || LabelSigned);
        customer?.animatorController?.SetState(sold ? "Victory" : "Terrified");
        Sound.Play(sold ? KitSounds.Coin : KitSounds.Fail);
        if (sold) Haptics.Success();
        else Haptics.Failure();
        // The delay leaves the customer's reaction on screen before the result.
        Invoke(sold ? Win : Seen, VerdictDelay);
    }

    private void Seen() => Lose(LossSeen);

    private void SetTools(bool on)
    {
        if (tweezers != null) tweezers.Enabled = on;
        if (spray != null) spray.Enabled = on;
        if (pencil != null) pencil.Enabled = on;
    }
}
