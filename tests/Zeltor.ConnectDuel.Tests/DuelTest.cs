using System.Numerics;
using System.Text.Json;
using Zeltor.TestSupport;

namespace Zeltor.ConnectDuel.Tests;

/// <summary>Drives the real duel scene headless on a duel of the test's choosing, through the pointer as a player would; any logged error fails the test.</summary>
[Collection(EngineCollection.Name)]
public abstract class DuelTest : IDisposable
{
    /// <summary>The board most tests play on, rows from the top: symbol 0 twice, every other symbol once.</summary>
    protected static readonly int[][] Board =
    [
        [0, 3, 1],
        [4, 2, 5],
        [6, 7, 0],
    ];

    private readonly ScratchFolder scratch = new("zeltor-cd-");
    private readonly List<string> errors = new();
    private readonly Action<LogLevel, string> sink;
    private HeadlessHost? host;

    protected DuelTest()
    {
        sink = (level, message) =>
        {
            if (level == LogLevel.Error) errors.Add(message);
        };
        Log.AddSink(sink);
    }

    protected HeadlessHost Host => host ?? throw new InvalidOperationException("open a duel first");

    protected GameStateManager States => EngineObject.FindFirstObjectOfType<GameStateManager>()!;

    protected Character Player => EngineObject.FindFirstObjectOfType<HumanCharacterController>()!.character!;

    protected Character Rival => EngineObject.FindFirstObjectOfType<AICharacterController>()!.character!;

    protected ElementEventListener Chain => EngineObject.FindFirstObjectOfType<ElementEventListener>()!;

    protected IReadOnlyList<string> Errors => errors;

    /// <summary>The frame on which the level started.</summary>
    protected int PlayingFrame { get; private set; } = -1;

    /// <summary>Frames since the level started.</summary>
    protected int SincePlaying => Time.FrameCount - PlayingFrame;

    /// <summary>Opens the scene on one duel and taps to play.</summary>
    protected void Open(int[] player, int[] rival, int[][]? board = null, float incrementTime = 1.2f, int errorIn = 3)
    {
        var content = Path.Combine(scratch.Path, "content", "ConnectDuel");
        Directory.CreateDirectory(Path.Combine(content, "Levels"));
        Directory.CreateDirectory(Path.Combine(content, "Duels"));
        File.WriteAllText(Path.Combine(content, "Duels", "Test.json"),
            JsonSerializer.Serialize(new { player, rival, board = board ?? Board, incrementTime, errorIn }));
        File.WriteAllText(Path.Combine(content, "Levels", "Test.json"),
            JsonSerializer.Serialize(new { minLevel = 1, startGround = "Duel.Test", endGround = "Duel.End" }));
        OpenWith(Path.Combine(scratch.Path, "content"));
        States.onChangeGameState.AddListener(state =>
        {
            if (state == GameState.PLAYING && PlayingFrame < 0) PlayingFrame = Time.FrameCount;
        });
        Host.Script.Tap(new Vector2(270f, 900f));
        Host.RunScript(2);
        Assert.Equal(GameState.PLAYING, States.GameState);
    }

    /// <summary>Opens the scene over the shipped levels, on the ready screen.</summary>
    protected void OpenShipped() => OpenWith(RepositoryPaths.Content);

    private void OpenWith(string contentRoot)
    {
        host = new HeadlessHost(new EngineOptions
        {
            Seed = 1,
            DataDir = Path.Combine(scratch.Path, "data"),
            ContentRoot = contentRoot,
            ContentModule = "ConnectDuel",
            StoreName = "ConnectDuel",
        });
        host.Load(ConnectDuelModule.SceneName, ConnectDuelScene.Build);
        host.Step(2);
    }

    /// <summary>The board element in a cell (column, row from the top).</summary>
    protected static Element Cell(int column, int row) =>
        EngineObject.FindObjectsOfType<ElementInteractable>().Single(e => e.IsActiveAndEnabled && e.SceneObject.Name == $"cell {column},{row}").element!;

    protected static Vector2 ScreenOf(Element element)
    {
        var p = Camera.Main!.WorldToScreenPoint(element.Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Presses on the first cell and hops the finger onto each next one (a quick finger crosses nothing between), holding still a few frames on each.</summary>
    protected void Slide(params (int Column, int Row)[] cells)
    {
        Host.Script.Press(ScreenOf(Cell(cells[0].Column, cells[0].Row)));
        for (int i = 0; i < cells.Length; i++) HoldOn(ScreenOf(Cell(cells[i].Column, cells[i].Row)), 3);
        Host.RunScript(0);
    }

    protected void Release()
    {
        Host.Script.Release();
        Host.RunScript(0);
    }

    /// <summary>Draws the chain and lets go.</summary>
    protected void Draw(params (int Column, int Row)[] cells)
    {
        Slide(cells);
        Release();
    }

    protected void HoldOn(Vector2 at, int frames) => Host.Script.Do(frames, (ref InputFrame f, int _) =>
    {
        f.Pointer = at;
        f.SetButton(PointerButton.Primary, true);
    });

    protected static int Lit(Character gunman) => gunman.currentElements.Count(e => e.IsSelected);

    protected static int Seconds(float s) => (int)MathF.Round(s * 60f);

    public void Dispose()
    {
        Log.RemoveSink(sink);
        host?.Dispose();
        scratch.Dispose();
    }
}
