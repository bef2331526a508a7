using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.MergePush;

/// <summary>
/// The scene's wiring between the board, the drag and the flow: the board plays from the level start, the last piece
/// becomes grabbable, and once a dropped piece has opened the board starts again from its layout for the next goal.
/// It also keeps the goal score and the hint on the HUD, sounds the drops and the goals, and ends the level when a
/// side has pushed two bars home.
/// </summary>
public sealed class MergeStage : KitStage
{
    public const float RearmDelay = 0.6f;

    /// <summary>Goals a side needs to win the match.</summary>
    public const int GoalsToWin = 2;

    public const string SwipeHint = "Swipe to merge the numbers";
    public const string DragHint = "Hold the piece, drag it onto the field";
    public const string RearmHint = "Merge again for the next push";

    /// <summary>Why the level is lost, on the result window.</summary>
    public const string RivalWonReason = "The rival pushed two bars home";

    private static readonly NumberToString GoalTexts = new(9);

    /// <summary>The layer the drag component grabs from; only the last piece of the board is put on it.</summary>
    public int dragLayer;

    public UIText? hint;
    public UIText? playerGoals;
    public UIText? enemyGoals;

    private Board? board;
    private int shownPlayer;
    private int shownEnemy;
    private Action? rearm;
    private Action<DragAndDrop, Transform>? released;
    private Action<bool>? decided;

    public Board? Board => board;

    protected override void OnCreate()
    {
        decided = MatchDecided;
        PushBar.MatchDecided += decided;
    }

    /// <summary>The level (and with it the board) exists now.</summary>
    protected override void OnLevelCreated()
    {
        board = FindFirstObjectOfType<Board>();
        if (board == null) return;
        board.onAllMerged.AddListener(OnAllMerged);
        board.onOpenMergedPiece.AddListener(OnOpened);
        released ??= OnReleased;
        DragAndDrop.OnRelease += released;
    }

    /// <summary>The board starts reading swipes.</summary>
    protected override void OnLevelStarted()
    {
        if (board == null) return;
        board.Enabled = true;
        SetHint(SwipeHint);
    }

    protected override void OnDestroy()
    {
        if (released != null) DragAndDrop.OnRelease -= released;
        if (decided != null) PushBar.MatchDecided -= decided;
    }

    private void MatchDecided(bool playerWon)
    {
        if (!Playing && State != GameState.PAUSED) return;
        // The bars have reset the counts by now: the winner has its two goals, the loser what the HUD last showed.
        int player = playerWon ? GoalsToWin : shownPlayer, enemy = playerWon ? shownEnemy : GoalsToWin;
        SetResult($"Goals {player} : {enemy}", player);
        if (playerWon) Win();
        else Lose(RivalWonReason);
    }

    protected override void Update()
    {
        // The counters change a few times a level; the texts change only then.
        int player = PushBar.goalPlayer;
        int enemy = PushBar.goalEnemy;
        if (player == shownPlayer && enemy == shownEnemy) return;
        if (player > shownPlayer || enemy > shownEnemy)
        {
            Sound.Play(KitSounds.Hit);
            Haptics.Medium();
        }
        shownPlayer = player;
        shownEnemy = enemy;
        if (playerGoals != null) playerGoals.Text = GoalTexts.GetNumberToString(player);
        if (enemyGoals != null) enemyGoals.Text = GoalTexts.GetNumberToString(enemy);
    }

    private void OnAllMerged()
    {
        var piece = board?.mergedPiece;
        if (piece == null) return;
        piece.SceneObject.Layer = dragLayer;
        Sound.Play(KitSounds.Coin);
        SetHint(DragHint);
    }

    private void OnReleased(DragAndDrop sender, Transform released)
    {
        if (board?.mergedPiece != null && released == board.mergedPiece.Transform) Sound.Play(KitSounds.Whoosh);
    }

    private void OnOpened()
    {
        SetHint(RearmHint);
        rearm ??= Rearm;
        Invoke(rearm, RearmDelay);
    }

    private void Rearm()
    {
        if (board == null || !Playing) return;
        board.Enabled = true;
        SetHint(SwipeHint);
    }

    private void SetHint(string text)
    {
        if (hint != null) hint.Text = text;
    }
}
