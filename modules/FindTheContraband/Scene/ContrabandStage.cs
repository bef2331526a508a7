/*
 * Turns events from the dog, the sniff points and the grab controller into sounds, labels, counts
 * and the level's outcome. OnLevelCreated reads SearchInfo and subscribes, and OnStateChanged then
 * decides when the dog and the taps are live. A tap passes through two handlers: OnGrab judges it
 * at once and may lose the level, while OnLanded runs after the flight and may win it. Update runs
 * the clock separately, and both outcomes end in SetFound for the result text.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FindTheContraband;

/// <summary>
/// The scene's wiring around the search: the dog takes the level's pace, a find pops its badge up and is heard and
/// felt, a tap that grabs a clean object counts against the level's allowance (one too many loses), every contraband
/// object landed on the tray wins the level (the barrier lifts and the car drives out), and the level's clock losing
/// its last second loses it. The first level shows its hint until the first grab.
/// </summary>
public sealed class ContrabandStage : KitStage
{
    public const string TooManyWrong = "Too many clean objects tapped";
    public const string OutOfTime = "Time ran out";
    public const string FirstHint = "Watch the dog, then tap what it finds";

    /// <summary>
    /// Offsets from the tray's surface: four corners first, then three places 0.3 higher, then one
    /// at 0.6, so the pile grows upward in landing order.
    /// </summary>
    private static readonly Vector3[] TraySlots =
    [
        new(-0.3f, 0f, 0.24f), new(0.3f, 0f, 0.24f), new(-0.3f, 0f, -0.24f), new(0.3f, 0f, -0.24f),
        new(0f, 0.3f, 0f), new(-0.3f, 0.3f, 0f), new(0.3f, 0.3f, 0f), new(0f, 0.6f, 0f),
    ];

    public Dog? dog;
    public GrabController? grab;
    public Transform? barrierArm;
    public Transform? tray;
    public UIText? found;
    public UIText? time;
    public UIText? misses;
    public UIText? hint;

    /// <summary>
    /// Stays null when the scene has no SearchInfo; Update then does nothing and no listeners are
    /// added.
    /// </summary>
    private SearchInfo? info;
    private CarController? car;
    private string[] foundTexts = [];
    private string[] missTexts = [];
    private NumberToString? seconds;
    private float timeLeft;
    /// <summary>
    /// Starts at a value the clock cannot show, so the first playing frame always writes the label.
    /// </summary>
    private int shownSeconds = -1;
    /// <summary>
    /// Counts clean objects as well as contraband, since both take up a slot; collected counts
    /// contraband alone.
    /// </summary>
    private int landed;
    private int wrong;
    private int collected;
    private bool hintShown;

    public float TimeLeft => timeLeft;

    public int Collected => collected;

    public int Wrong => wrong;

    public SearchInfo? Info => info;

    protected override void OnLevelCreated()
    {
        info = FindFirstObjectOfType<SearchInfo>();
        car = FindFirstObjectOfType<CarController>();
        if (info == null) return;
        timeLeft = info.timer;
        // The clock only falls, so its rounded-up start is the largest number the label will need.
        seconds = new NumberToString((int)MathF.Ceiling(info.timer));
        foundTexts = Fractions(info.contraband);
        missTexts = Fractions(info.allowance);
        if (dog != null)
        {
            dog.movementSpeed = info.dogSpeed;
            dog.totalSniffingTime = info.sniffTime;
            dog.onSmuggleFounded.AddListener(OnFound);
            dog.onSmuggleNotFounded.AddListener(OnClean);
            dog.onStartSniffing.AddListener(OnStartSniffing);
            var gait = dog.GetComponent<DogGait>();
            if (gait != null && car != null) gait.car = car.Transform;
        }
        var points = FindObjectsOfType<SniffPoint>();
        for (int i = 0; i < points.Count; i++)
        {
            // The local is needed by the closure below: each pass gets its own p, whereas a
            // captured i would be shared and have run past the end by the time a badge is shown.
            var p = points[i];
            p.onDetected.AddListener(() => ShowBadge(p));
        }
        if (grab != null)
        {
            grab.onGrab.AddListener(OnGrab);
            grab.onGrabCompleted.AddListener(OnLanded);
            // Taps stay off until OnStateChanged sees PLAYING.
            grab.Enabled = false;
        }
        ShowCounts();
    }

    protected override void OnLevelStarted()
    {
        if (ServiceContainer.Instance.GetSingle<LevelService>().CurrentLevel != 1 || hint == null) return;
        hint.Text = FirstHint;
        hintShown = true;
    }

    /// <summary>
    /// The dog also stays enabled in READY and PAUSED, while taps count in PLAYING alone; in other
    /// states both are off.
    /// </summary>
    protected override void OnStateChanged(GameState state)
    {
        if (grab != null) grab.Enabled = state == GameState.PLAYING;
        if (dog != null) dog.Enabled = state is GameState.READY or GameState.PLAYING or GameState.PAUSED;
    }

    protected override void OnWon()
    {
        car?.Exit();
        barrierArm?.TweenLocalRotate(new Vector3(0f, 0f, 80f), 0.6f);
        SetFound();
    }

    protected override void OnLost(string reason)
    {
        Haptics.Failure();
        SetFound();
    }

    private void SetFound()
    {
        // Without level data the total falls back to what was collected. A typical result reads "2
        // of 3 found, 1 wrong tap".
        int all = info?.contraband ?? collected;
        string mistakes = wrong == 0 ? "no wrong taps" : wrong == 1 ? "1 wrong tap" : $"{wrong} wrong taps";
        SetResult($"{collected} of {all} found, {mistakes}", collected);
    }

    protected override void Update()
    {
        if (!Playing || info == null) return;
        timeLeft = MathF.Max(0f, timeLeft - Time.DeltaTime);
        // Rounded up, so 4.2 seconds left shows 5 and 0 appears only when time has run out. The
        // label and the tick are touched only when this number changes, which gives one tick each
        // for 5, 4, 3, 2 and 1.
        int s = (int)MathF.Ceiling(timeLeft);
        if (s != shownSeconds)
        {
            shownSeconds = s;
            if (time != null && seconds != null) time.Text = seconds.GetNumberToString(s);
            if (s <= 5 && s > 0)
            {
                Sound.Play(KitSounds.Click);
                time?.Transform.TweenPunchScale(new Vector3(0.25f), 0.3f, 6, 0.5f);
            }
        }
        if (timeLeft <= 0f) Lose(OutOfTime);
    }

    private void OnStartSniffing() => Sound.Play(KitSounds.Tap, 0.6f, 0.7f);

    /// <summary>
    /// The punch moves the "model" child rather than the dog itself, so the position Dog measures
    /// its distances from is unaffected.
    /// </summary>
    private void OnFound()
    {
        Sound.Play(KitSounds.Hit);
        Haptics.Medium();
        // The dog jumps up on the find.
        if (dog != null) dog.Transform.Find("model")?.TweenPunchPosition(new Vector3(0f, 0.25f, 0f), 0.5f, 4, 0.5f);
    }

    private void OnClean() => Sound.Play(KitSounds.Pop, 0.5f, 1f);

    private static void ShowBadge(SniffPoint point)
    {
        var badge = point.Transform.Find(SearchTemplates.BadgeName);
        if (badge == null) return;
        badge.SceneObject.SetActive(true);
        // Shrunk before the tween so that there is something to grow from; OutBack overshoots full
        // size and settles, which makes the pop.
        badge.LocalScale = new Vector3(0.2f);
        badge.TweenScale(1f, 0.35f).SetEase(Ease.OutBack);
    }

    private void OnGrab(Transform item)
    {
        var point = item.GetComponent<SniffPoint>();
        Sound.Play(KitSounds.Whoosh);
        Haptics.Light();
        if (hintShown && hint != null)
        {
            hintShown = false;
            hint.Text = "";
        }
        // An object with no SniffPoint falls through and counts as wrong, like a clean one.
        // GrabController reports an object once, so one object cannot be counted twice.
        if (point != null && point.HasSmuggle) return;
        wrong++;
        Sound.Play(KitSounds.Fail);
        Haptics.Failure();
        misses?.Transform.TweenPunchScale(new Vector3(0.35f), 0.4f, 6, 0.5f);
        ShowCounts();
        // Strictly greater: with an allowance of 2 the third wrong tap loses, and with 0 the first
        // does.
        if (info != null && wrong > info.allowance) Lose(TooManyWrong);
    }

    private void OnLanded(Transform item)
    {
        var point = item.GetComponent<SniffPoint>();
        point?.onGrabed.Invoke();
        if (tray != null)
        {
            // Wraps after eight, so a ninth object shares the first slot. The first slot's height
            // is 0.8 + 0.08 = 0.88 in the tray's space.
            var slot = TraySlots[landed % TraySlots.Length] + new Vector3(0f, Checkpoint.TrayHeight + 0.08f, 0f);
            landed++;
            // Keeps the world position, so the local move starts from where the object hangs and
            // not from a jump.
            item.SetParent(tray, true);
            item.TweenLocalMove(slot, 0.2f);
            item.TweenPunchScale(new Vector3(0.2f), 0.3f, 6, 0.5f);
        }
        if (point == null || !point.HasSmuggle) return;
        collected++;
        Sound.Play(KitSounds.Coin);
        Haptics.Medium();
        found?.Transform.TweenPunchScale(new Vector3(0.35f), 0.4f, 6, 0.5f);
        ShowCounts();
        // The Playing check matters because an object still in flight when the level is lost lands
        // afterwards and must not win it.
        if (info != null && collected >= info.contraband && Playing) Win();
    }

    private void ShowCounts()
    {
        // The index is capped at the last text, so counts beyond the table repeat it instead of
        // overrunning the array.
        if (found != null && foundTexts.Length > 0) found.Text = foundTexts[Math.Min(collected, foundTexts.Length - 1)];
        if (misses != null && missTexts.Length > 0) misses.Text = missTexts[Math.Min(wrong, missTexts.Length - 1)];
    }

    /// <summary>"0/n" … "n/n", plus one past n for the tap that loses.</summary>
    private static string[] Fractions(int n)
    {
        // Counting from 0 to n takes n + 1 entries and the losing tap one more: 2 gives "0/2",
        // "1/2", "2/2" and "3/2".
        var texts = new string[n + 2];
        for (int i = 0; i < texts.Length; i++) texts[i] = i + "/" + n;
        return texts;
    }
}
