using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.ShapesAndColors;

/// <summary>
/// The puzzle's rules around the level: the pieces can be moved only while the level is played; a piece dropped on a
/// filled place sends the piece lying there back to its tray spot; every line's mark follows its state; the level's
/// clock running out loses it (the lines' controller wins it). Every grab, drop and line change is heard and felt,
/// and the first level shows its hint until the first drop.
/// </summary>
public sealed class PuzzleStage : KitStage
{
    public const string OutOfTime = "Time's up";
    public const string FirstHint = "Drag pieces onto the circles: a line turns green ✓ when its ends share a shape or a colour";
    public const float HomeTime = 0.25f;

    public DragAndDrop? drag;
    public LinesControllers? controllers;
    public UIText? linesText;
    public UIText? timeText;
    public UIText? hint;

    private readonly List<Line> lines = new();
    private readonly List<LineBadge> badges = new();
    private readonly List<Shape> pieces = new();
    private readonly Dictionary<Shape, Transform> homes = new();
    private readonly NumberToString seconds = new(600);
    private string[] lineTexts = [];
    private Action<DragAndDrop, Transform>? selected;
    private Action<DragAndDrop, Transform>? released;
    private Action? evaluated;
    private float timeLeft;
    private int shownSeconds = -1;
    private int good;
    private int bad;
    private bool hintShown;

    public float TimeLeft => timeLeft;

    public int GoodLines => good;

    public IReadOnlyList<Line> Lines => lines;

    public IReadOnlyList<Shape> Pieces => pieces;

    /// <summary>The tray spot a piece came from and goes back to.</summary>
    public Transform? HomeOf(Shape piece) => homes.GetValueOrDefault(piece);

    protected override void OnCreate()
    {
        selected = OnSelected;
        released = OnReleased;
        evaluated = OnEvaluated;
        DragAndDrop.OnSelect += selected;
        DragAndDrop.OnRelease += released;
        Line.OnEvaluated += evaluated;
    }

    protected override void OnDestroy()
    {
        DragAndDrop.OnSelect -= selected;
        DragAndDrop.OnRelease -= released;
        Line.OnEvaluated -= evaluated;
    }

    protected override void OnLevelCreated()
    {
        var info = FindFirstObjectOfType<PuzzleInfo>();
        timeLeft = info?.timer ?? 60f;
        FindObjectsOfType(lines);
        FindObjectsOfType(badges);
        FindObjectsOfType(pieces);
        homes.Clear();
        for (int i = 0; i < pieces.Count; i++)
            if (pieces[i].Transform.Parent is { } spot) homes[pieces[i]] = spot;
        controllers?.Collect();
        lineTexts = new string[lines.Count + 1];
        for (int i = 0; i < lineTexts.Length; i++) lineTexts[i] = $"{i}/{lines.Count}";
        if (drag != null) drag.Enabled = false;
        Count();
        ShowTime();
    }

    protected override void OnLevelStarted()
    {
        if (hint == null || ServiceContainer.Instance.GetSingle<LevelService>().CurrentLevel != 1) return;
        hint.Text = FirstHint;
        hintShown = true;
    }

    protected override void OnStateChanged(GameState state)
    {
        if (drag == null) return;
        drag.Enabled = state == GameState.PLAYING;
        // A piece held when the level ends is let go where it is.
        if (state is GameState.WIN or GameState.GAME_OVER && drag.Selected != null) drag.Release();
    }

    protected override void Update()
    {
        if (!Playing) return;
        timeLeft = MathF.Max(0f, timeLeft - Time.DeltaTime);
        ShowTime();
        if (timeLeft <= 0f) Lose(OutOfTime);
    }

    protected override void OnWon()
    {
        int spare = (int)MathF.Ceiling(timeLeft);
        SetResult($"All {lines.Count} lines good with {spare} s to spare", spare);
    }

    protected override void OnLost(string reason) => SetResult($"{good} of {lines.Count} lines good", good);

    private void OnSelected(DragAndDrop sender, Transform piece)
    {
        Sound.Play(KitSounds.Pop);
        Haptics.Light();
        piece.Find("model")?.TweenPunchScale(new Vector3(0.18f), 0.25f);
    }

    private void OnReleased(DragAndDrop sender, Transform piece)
    {
        Sound.Play(KitSounds.Tap);
        if (hintShown && hint != null)
        {
            hintShown = false;
            hint.Text = "";
        }
        var place = piece.Parent?.GetComponent<Place>();
        if (place == null) return;
        // One piece per place: the one lying there goes back to the tray.
        var spot = piece.Parent!;
        for (int i = spot.ChildCount - 1; i >= 0; i--)
        {
            var other = spot.GetChild(i).GetComponent<Shape>();
            if (other == null || other.Transform == piece || !homes.TryGetValue(other, out var home)) continue;
            other.Transform.SetParent(home, true);
            other.Transform.TweenLocalMove(Vector3.Zero, HomeTime);
        }
    }

    private void OnEvaluated()
    {
        int wasGood = good, wasBad = bad;
        Count();
        if (!Playing) return;
        if (good > wasGood)
        {
            Sound.Play(KitSounds.Coin);
            Haptics.Light();
        }
        else if (bad > wasBad)
        {
            Sound.Play(KitSounds.Click);
        }
    }

    private void Count()
    {
        good = 0;
        bad = 0;
        for (int i = 0; i < badges.Count; i++)
        {
            badges[i].Refresh();
            if (badges[i].Shown == LineBadge.Mark.Good) good++;
            else if (badges[i].Shown == LineBadge.Mark.Bad) bad++;
        }
        if (linesText != null && lineTexts.Length > 0) linesText.Text = lineTexts[Math.Min(good, lineTexts.Length - 1)];
    }

    private void ShowTime()
    {
        int s = (int)MathF.Ceiling(timeLeft);
        if (s == shownSeconds || timeText == null) return;
        if (s <= 5 && s < shownSeconds && s > 0) Sound.Play(KitSounds.Click);
        shownSeconds = s;
        timeText.Text = seconds.GetNumberToString(Math.Min(s, seconds.max));
    }
}
