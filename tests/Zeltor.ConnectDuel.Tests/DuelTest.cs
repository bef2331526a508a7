using System.Numerics;

namespace Zeltor.ConnectDuel.Tests;

/// <summary>Drives the real duel scene headless on a duel of the test's choosing, through the pointer as a player would.</summary>
public abstract class DuelTest : SceneTest<ConnectDuelModule>
{
    /// <summary>The board most tests play on, rows from the top: symbol 0 twice, every other symbol once.</summary>
    protected static readonly int[][] Board =
    [
        [0, 3, 1],
        [4, 2, 5],
        [6, 7, 0],
    ];

    protected Character Player => Find<HumanCharacterController>().character!;

    protected Character Rival => Find<AICharacterController>().character!;

    protected ElementEventListener Chain => Find<ElementEventListener>();

    /// <summary>The frame on which the level started.</summary>
    protected int PlayingFrame { get; private set; } = -1;

    /// <summary>Frames since the level started.</summary>
    protected int SincePlaying => Engine.Time.FrameCount - PlayingFrame;

    /// <summary>Opens the scene on one duel and taps to play (clear of the board).</summary>
    protected void OpenDuel(int[] player, int[] rival, int[][]? board = null, float incrementTime = 1.2f, int errorIn = 3, bool hostage = false)
    {
        WriteContent(Path.Combine("Duels", "Test.json"), new { player, rival, board = board ?? Board, incrementTime, errorIn, hostage });
        WriteRecipe("Duel.Test", "Duel.End");
        Open();
        States.onChangeGameState.AddListener(state =>
        {
            if (state == GameState.PLAYING && PlayingFrame < 0) PlayingFrame = Engine.Time.FrameCount;
        });
        TapToPlay(new Vector2(270f, 900f));
    }

    /// <summary>The board element in a cell (column, row from the top).</summary>
    protected static Element Cell(int column, int row) =>
        EngineObject.FindObjectsOfType<ElementInteractable>().Single(e => e.IsActiveAndEnabled && e.SceneObject.Name == $"cell {column},{row}").element!;

    /// <summary>Presses on the first cell and hops the finger onto each next one (a quick finger crosses nothing between), holding still a few frames on each.</summary>
    protected void Slide(params (int Column, int Row)[] cells)
    {
        Script.Press(ScreenOf(Cell(cells[0].Column, cells[0].Row)));
        for (int i = 0; i < cells.Length; i++) HoldOn(ScreenOf(Cell(cells[i].Column, cells[i].Row)), 3);
        RunScript(0);
    }

    protected void Release()
    {
        Script.Release();
        RunScript(0);
    }

    /// <summary>Draws the chain and lets go.</summary>
    protected void Draw(params (int Column, int Row)[] cells)
    {
        Slide(cells);
        Release();
    }

    protected void HoldOn(Vector2 at, int frames) => Script.Do(frames, (ref InputFrame f, int _) =>
    {
        f.Pointer = at;
        f.SetButton(PointerButton.Primary, true);
    });

    protected static int Lit(Character gunman) => gunman.currentElements.Count(e => e.IsSelected);

    protected static int Seconds(float s) => (int)MathF.Round(s * 60f);
}
