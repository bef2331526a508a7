using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.MergePush;

/// <summary>
/// The scene's wiring between the board, the drag and the flow: the board plays from the level start, the last piece
/// becomes grabbable, and once a dropped piece has opened the board starts again from its layout for the next goal.
/// It also keeps the goal score and the hint on the HUD and sounds the drops and the goals.
/// </summary>
public sealed class MergeStage : Behaviour
{
    public const float RearmDelay = 0.6f;

    public const string SwipeHint = "Swipe to merge the numbers";
    public const string DragHint = "Hold the piece, drag it onto the field";
    public const string RearmHint = "Merge again for the next push";

    private static readonly NumberToString GoalTexts = new(9);

    /// <summary>The layer the drag component grabs from; only the last piece of the board is put on it.</summary>
    public int dragLayer;

    public UIText? hint;
    public UIText? playerGoals;
    public UIText? enemyGoals;

    private Board? board;
    private GameStateManager? states;
    private SoundMananger? sound;
    private HapticsManager? haptics;
    private int shownPlayer;
    private int shownEnemy;
    private Action? rearm;
    private Action<DragAndDrop, Transform>? released;

    public Board? Board => board;

    /// <summary>Wired to the level creator: the level (and with it the board) exists now.</summary>
    public void LevelCreated()
    {
        board = FindFirstObjectOfType<Board>();
        var container = ServiceContainer.Instance;
        states = container.GetFromScene<GameStateManager>();
        sound = container.GetFromScene<SoundMananger>();
        haptics = container.GetFromScene<HapticsManager>();
        if (board == null) return;
        board.onAllMerged.AddListener(OnAllMerged);
        board.onOpenMergedPiece.AddListener(OnOpened);
        released ??= OnReleased;
        DragAndDrop.OnRelease += released;
    }

    /// <summary>Wired to the level start: the board starts reading swipes.</summary>
    public void LevelStarted()
    {
        if (board == null) return;
        board.Enabled = true;
        SetHint(SwipeHint);
    }

    protected override void OnDestroy()
    {
        if (released != null) DragAndDrop.OnRelease -= released;
    }

    protected override void Update()
    {
        // The counters change a few times a level; the texts change only then.
        int player = PushBar.goalPlayer;
        int enemy = PushBar.goalEnemy;
        if (player == shownPlayer && enemy == shownEnemy) return;
        if (player > shownPlayer || enemy > shownEnemy)
        {
            sound?.Play(KitSounds.Hit);
            haptics?.Medium();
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
        sound?.Play(KitSounds.Coin);
        SetHint(DragHint);
    }

    private void OnReleased(DragAndDrop sender, Transform released)
    {
        if (board?.mergedPiece != null && released == board.mergedPiece.Transform) sound?.Play(KitSounds.Whoosh);
    }

    private void OnOpened()
    {
        SetHint(RearmHint);
        rearm ??= Rearm;
        Invoke(rearm, RearmDelay);
    }

    private void Rearm()
    {
        if (board == null || states == null || states.GameState != GameState.PLAYING) return;
        board.Enabled = true;
        SetHint(SwipeHint);
    }

    private void SetHint(string text)
    {
        if (hint != null) hint.Text = text;
    }
}
