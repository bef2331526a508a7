using Zeltor.Platform;

namespace Zeltor.MergePush;

/// <summary>
/// The scene's wiring between the board, the drag and the flow: the board plays from the level start, the last piece
/// becomes grabbable, and once a dropped piece has opened the board starts again from its layout for the next goal.
/// </summary>
public sealed class MergeStage : Behaviour
{
    public const float RearmDelay = 0.6f;

    /// <summary>The layer the drag component grabs from; only the last piece of the board is put on it.</summary>
    public int dragLayer;

    public UIText? hint;
    public UIText? goals;

    private Board? board;
    private GameStateManager? states;
    private int shownPlayer = -1;
    private int shownEnemy = -1;
    private Action? rearm;

    public Board? Board => board;

    /// <summary>Wired to the level creator: the level (and with it the board) exists now.</summary>
    public void LevelCreated()
    {
        board = FindFirstObjectOfType<Board>();
        states = ServiceContainer.Instance.GetFromScene<GameStateManager>();
        if (board == null) return;
        board.onAllMerged.AddListener(OnAllMerged);
        board.onOpenMergedPiece.AddListener(OnOpened);
        SetHint("Tap to play");
    }

    /// <summary>Wired to the level start: the board starts reading swipes.</summary>
    public void LevelStarted()
    {
        if (board == null) return;
        board.Enabled = true;
        SetHint("Swipe to merge");
    }

    protected override void Update()
    {
        if (states != null && states.GameState == GameState.READY && Input.GetPointerDown()) GetComponent<LevelStartAction>()?.Execute();
        if (goals == null) return;
        // The counters change a few times a level; the text is rebuilt only then.
        if (PushBar.goalPlayer == shownPlayer && PushBar.goalEnemy == shownEnemy) return;
        shownPlayer = PushBar.goalPlayer;
        shownEnemy = PushBar.goalEnemy;
        goals.Text = $"You {shownPlayer}  :  {shownEnemy} Rival";
    }

    private void OnAllMerged()
    {
        var piece = board?.mergedPiece;
        if (piece == null) return;
        piece.SceneObject.Layer = dragLayer;
        SetHint("Hold the piece, drag it onto the field");
    }

    private void OnOpened()
    {
        SetHint("Merge again for the next push");
        rearm ??= Rearm;
        Invoke(rearm, RearmDelay);
    }

    private void Rearm()
    {
        if (board == null || states == null || states.GameState != GameState.PLAYING) return;
        board.Enabled = true;
        SetHint("Swipe to merge");
    }

    private void SetHint(string text)
    {
        if (hint != null) hint.Text = text;
    }
}
