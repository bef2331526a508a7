/*
 * Checks the shared level flow, from the ready screen through play and pause to the result
 * windows, together with the storage and host requests around it. Load stores a level number,
 * builds the flow in a new scene and steps once; taps, keys or direct state changes then move it
 * on. Tests read the outcome from the one visible window, the engine's report and the stored
 * values. Storage outlives a scene, so repeated loads within a test build on earlier results.
 */
namespace Zeltor.Kit.Tests;

public sealed class LevelFlowKitTests : KitTest
{
    /// <summary>
    /// Set by the build callback of the scene, so it is usable only after a load and refers to the
    /// flow built last.
    /// </summary>
    private LevelFlow flow = null!;

    private void Load(int level = 1)
    {
        // The number is stored before the scene is built, because the flow reads it to choose the
        // level and its label.
        Storage.SetInt(LevelService.Key, level);
        Host.Load("kit", scene => flow = LevelFlowKit.Build(scene, new LevelFlowOptions { Title = "Kit test", ShowScore = true, Ground = true }));
        Host.Step();
    }

    /// <summary>
    /// Returns the state of the active window and also checks that there is just one: a second
    /// active window fails the assertion, and none at all throws.
    /// </summary>
    private GameState Visible()
    {
        GameState? shown = null;
        foreach (var w in EngineObject.FindObjectsOfType<GameWindow>(includeInactive: true))
        {
            if (!w.SceneObject.ActiveSelf) continue;
            Assert.Null(shown);
            shown = w.StateTarget;
        }
        return shown ?? throw new InvalidOperationException("no window is shown");
    }

    /// <summary>
    /// The search stays inside one window because names repeat; "continue", for example, exists on
    /// both the win and the game over window.
    /// </summary>
    private Button ButtonIn(GameState state, string name)
    {
        foreach (var b in Window(state).GetComponentsInChildren<Button>(includeInactive: true))
            if (b.SceneObject.Name == name) return b;
        throw new InvalidOperationException($"no button '{name}' on the {state} window");
    }

    private string Text(GameState state, string name)
    {
        foreach (var t in Window(state).GetComponentsInChildren<UIText>(includeInactive: true))
            if (t.SceneObject.Name == name) return t.Text;
        throw new InvalidOperationException($"no text '{name}' on the {state} window");
    }

    [Fact]
    public void ATapStartsTheLevelAndThePauseButtonStopsTimeUntilResumed()
    {
        Load(3);
        Assert.Equal(GameState.READY, Visible());
        Assert.Equal("Kit test", Text(GameState.READY, "title"));
        Assert.Equal("Level 3", Text(GameState.READY, "level"));
        Host.Script.Tap(ScreenCenter);
        Host.RunScript();
        Assert.Equal(GameState.PLAYING, Visible());
        Assert.Equal("Level 3", Text(GameState.PLAYING, "level"));

        Tap(ButtonIn(GameState.PLAYING, "pause"));
        Assert.Equal(GameState.PAUSED, Visible());
        // Time stands still here, yet the resume button below must still answer, so the interface
        // cannot depend on scaled time.
        Assert.Equal(0f, Time.TimeScale);
        Tap(ButtonIn(GameState.PAUSED, "resume"));
        Assert.Equal(GameState.PLAYING, Visible());
        Assert.Equal(1f, Time.TimeScale);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ATapOnThePauseButtonDoesNotReachTheGame()
    {
        Load();
        Host.Script.Tap(ScreenCenter);
        Host.RunScript();
        var pause = ButtonIn(GameState.PLAYING, "pause");
        Host.Step();
        Host.Script.Press(pause.TargetGraphic!.ScreenRect.Center);
        // No extra frames may run. The pointer counts as going down in a single frame, so one
        // frame later the check would pass even if the button had let the press through.
        Host.RunScript(extraFrames: 0);
        Assert.False(Input.GetPointerDown());
    }

    [Fact]
    public void EscPausesAndResumesAndIsLeftToTheHostWhereThereIsNoPause()
    {
        Load();
        // Without a level in progress the game must not take the key, or the host could not use it
        // to leave.
        Assert.False(PressEscape(), "Esc on the ready screen is the host's (back to the hub)");
        Assert.Equal(GameState.READY, Visible());
        Host.Script.Tap(ScreenCenter);
        Host.RunScript();

        Assert.True(PressEscape());
        Assert.Equal(GameState.PAUSED, Visible());
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(PressEscape());
        Assert.Equal(GameState.PLAYING, Visible());
        Assert.Equal(1f, Time.TimeScale);

        flow.End.Lose("Time's up");
        Host.Step();
        Assert.False(PressEscape(), "Esc on a result window is the host's");
        Assert.Equal(GameState.GAME_OVER, Visible());
    }

    [Fact]
    public void LosingTheWindowFocusPausesAndThePauseMenuWaitsForTheReturn()
    {
        Load();
        Host.Script.Tap(ScreenCenter);
        Host.RunScript();
        Host.Script.Do(30, static (ref InputFrame f, int _) => f.Unfocused = true);
        Host.RunScript();
        Assert.Equal(GameState.PAUSED, Visible());
        // Getting the focus back for thirty steps must not resume the game; the player has to tap
        // the button.
        Host.Step(30);
        Assert.Equal(GameState.PAUSED, Visible());
        Tap(ButtonIn(GameState.PAUSED, "resume"));
        Assert.Equal(GameState.PLAYING, Visible());

        // Unfocused before the start: nothing runs on the ready screen, so nothing pauses there, and a level started
        // in a window without the focus plays on (only the moment the focus goes pauses).
        Load();
        Host.Script.Do(5, static (ref InputFrame f, int _) => f.Unfocused = true);
        Host.RunScript();
        Assert.Equal(GameState.READY, Visible());
        // The tap is written out by hand because each of its frames has to be marked unfocused.
        // One frame presses at the centre, and the following twenty keep the button up.
        Host.Script.Do(1, (ref InputFrame f, int _) =>
        {
            f.Unfocused = true;
            f.Pointer = ScreenCenter;
            f.SetButton(PointerButton.Primary, true);
        }).Do(20, static (ref InputFrame f, int _) =>
        {
            f.Unfocused = true;
            f.SetButton(PointerButton.Primary, false);
        });
        Host.RunScript();
        Assert.Equal(GameState.PLAYING, Visible());
    }

    [Fact]
    public void ThePauseMenuAsksTheHostForTheSettingsAndForHome()
    {
        int settings = 0, home = 0;
        // Named local functions are used so that the same handlers can be removed in the finally
        // block. The events are static, and a handler left behind would go on counting in later
        // tests.
        void OnSettings() => settings++;
        void OnHome() => home++;
        HostRequests.SettingsRequested += OnSettings;
        HostRequests.HomeRequested += OnHome;
        try
        {
            Load();
            Host.Script.Tap(ScreenCenter);
            Host.RunScript();
            PressEscape();
            Tap(ButtonIn(GameState.PAUSED, "settings"));
            Assert.Equal((1, 0), (settings, home));
            // Asking for the settings leaves the game paused, so the home button is still there to
            // be tapped.
            Assert.Equal(GameState.PAUSED, Visible());
            Tap(ButtonIn(GameState.PAUSED, "home"));
            Assert.Equal((1, 1), (settings, home));
        }
        finally
        {
            HostRequests.SettingsRequested -= OnSettings;
            HostRequests.HomeRequested -= OnHome;
        }
    }

    // One Esc press; true when the game took it (the host then leaves it alone).
    private bool PressEscape()
    {
        Host.Script.KeyPress(Key.Escape);
        Host.Step();
        // Whether the key was taken is read straight after the step that handled the press, before
        // a further step moves the input on to its next frame.
        bool taken = Engine.Input.KeyTaken(Key.Escape);
        Host.Step();
        return taken;
    }

    /// <summary>
    /// The two cases differ in what is kept. A win moves the stored level from 1 to 2 and saves the
    /// 40 points, while a loss leaves the level at 1 and the saved score at 0.
    /// </summary>
    [Theory]
    [InlineData(GameState.WIN, "continue", "Level complete", 2)]
    [InlineData(GameState.GAME_OVER, "continue", "Level failed", 1)]
    public void TheEndingWindowShowsTheResultAndItsButtonReloadsForTheStoredLevel(GameState ending, string button, string title, int nextLevel)
    {
        Load();
        Host.Script.Tap(ScreenCenter);
        Host.RunScript();
        flow.Score.Add(40);
        Host.Step();
        Assert.Equal("40", Text(GameState.PLAYING, "score"));
        // The state is set directly, so this covers the windows' reaction to the state without a
        // reason or result text.
        flow.States.SetState(ending);
        Host.Step();
        Assert.Equal(ending, Visible());
        Assert.Equal(title, Text(ending, "title"));
        Assert.Equal("40", Text(ending, "total"));

        int loads = Engine.Scenes.LoadCount;
        Tap(ButtonIn(ending, button));
        // Exactly one more load shows that a single tap does not trigger the reload twice.
        Assert.Equal(loads + 1, Engine.Scenes.LoadCount);
        Host.Step();
        Assert.Equal(GameState.READY, Visible());
        Assert.Equal($"Level {nextLevel}", Text(GameState.READY, "level"));
        Assert.Equal(ending == GameState.WIN ? 40 : 0, Storage.GetInt(ScoreService.Key));
    }

    [Fact]
    public void TheResultWindowSaysWhatHappenedAndNewBestOnlyWhenItIs()
    {
        // A lost run of 10 with nothing stored yet: the points and the reason, no "Best 0".
        Load();
        Start();
        flow.Score.Add(10);
        flow.End.Lose("Time's up");
        // The result is set after the loss and still reaches the window, since both calls come
        // before the step that shows it.
        flow.Result.Set("2 of 5 crates stolen", 2);
        Host.Step();
        Assert.Equal(("Time's up", "2 of 5 crates stolen", "10", ""),
            (Text(GameState.GAME_OVER, "reason"), Text(GameState.GAME_OVER, "result"), Text(GameState.GAME_OVER, "total"), Text(GameState.GAME_OVER, "best")));
        Assert.Equal(("2 of 5 crates stolen", 2, "Time's up"), (Engine.Report.Result, Engine.Report.Score, Engine.Report.LossReason));

        // The first win stores 40: new best. A later win of 30 is not one; a later loss shows the stored best.
        int[] points = [40, 30];
        string[] bestLines = ["New best!", "Best 40"];
        // Both rounds share one storage. Round 0 finds nothing stored and saves 40; round 1 finds
        // that 40, which 30 does not beat, so the line shows the old best.
        for (int i = 0; i < points.Length; i++)
        {
            Load();
            Start();
            flow.Score.Add(points[i]);
            flow.End.Win();
            Host.Step();
            Assert.Equal((points[i].ToString(), bestLines[i], ""), (Text(GameState.WIN, "total"), Text(GameState.WIN, "best"), Text(GameState.WIN, "result")));
            Assert.Equal((points[i], i == 0), (Engine.Report.Score, Engine.Report.NewBest));
        }
        Load();
        Start();
        flow.Score.Add(90);
        flow.End.Lose();
        Host.Step();
        // The lost run had 90 points, more than the stored 40, but a loss neither raises the best
        // nor counts as a new one.
        Assert.Equal(("Best 40", 40, false), (Text(GameState.GAME_OVER, "best"), Engine.Report.Best, Engine.Report.NewBest));
    }

    [Fact]
    public void ALevelThatCannotBeBuiltSaysWhyAndOffersAWayBackInsteadOfAnEmptyLevel()
    {
        int home = 0;
        void OnHome() => home++;
        HostRequests.HomeRequested += OnHome;
        try
        {
            Host.Load("kit", scene =>
            {
                flow = LevelFlowKit.Build(scene, new LevelFlowOptions { Title = "Kit test" });
                // The broken recipe is put in place inside the build callback, before the step in
                // which the level is created. Its start ground names a template that does not
                // exist, so building fails on that field.
                flow.LevelCreator.useTestLevel = true;
                flow.LevelCreator.testLevel = new LevelRecipe { minLevel = 1, startGround = "Nowhere", endGround = "End", SourcePath = "content/Levels/01.json" };
            });
            Host.Step();
            var card = EngineObject.FindFirstObjectOfType<LevelErrorCard>()!;
            Assert.True(card.SceneObject.ActiveInHierarchy);
            // The message joins the source path, the field and the cause, so that a level author
            // can find the mistake.
            Assert.Equal("content/Levels/01.json: startGround: no template named 'Nowhere'", card.Reason);
            Assert.Equal(card.Reason, Engine.Report.BuildError);
            // An absolute path is cut down to the part that starts at the content folder, and the
            // rest of the message is kept.
            Assert.Equal("content/MergePush/Levels/01.json: field: wrong", LevelErrorCard.FromContentFolder("/opt/zeltor/content/MergePush/Levels/01.json: field: wrong"));

            // Nothing to play: a tap does not start it; the card's button asks the host for the hub.
            Host.Script.Tap(ScreenCenter);
            Host.RunScript();
            // The flow remains in LOADING and never becomes READY, which is why the tap has
            // nothing to start.
            Assert.Equal(GameState.LOADING, flow.States.GameState);
            Tap(card.GetComponentsInChildren<Button>().Single(b => b.SceneObject.Name == "back"));
            Assert.Equal(1, home);
        }
        finally
        {
            HostRequests.HomeRequested -= OnHome;
        }
    }

    [Fact]
    public void AGameWithoutPointsKeepsItsOwnNumberAsItsBest()
    {
        // Wins of 3, 2 and 5 wallets (no points): the first and the last are new bests, each stored for the hub.
        (int lifted, string best, bool newBest, int stored)[] wins = [(3, "New best!", true, 3), (2, "Best 3", false, 3), (5, "New best!", true, 5)];
        foreach (var (lifted, best, newBest, stored) in wins)
        {
            Load();
            Start();
            // No points are added, so the number passed with the result stands in for the score
            // and is stored under the same key.
            flow.Result.Set($"{lifted} wallets lifted", lifted);
            flow.End.Win();
            Host.Step();
            Assert.Equal((best, newBest, stored), (Text(GameState.WIN, "best"), Engine.Report.NewBest, Storage.GetInt(ScoreService.Key)));
        }
        // A loss with more than the best does not raise it.
        Load();
        Start();
        flow.Result.Set("9 wallets lifted", 9);
        // The 9 is above the stored 5, but the level was lost, so both the window and the storage
        // keep 5.
        flow.End.Lose("Noticed");
        Host.Step();
        Assert.Equal(("Best 5", 5), (Text(GameState.GAME_OVER, "best"), Storage.GetInt(ScoreService.Key)));
    }

    /// <summary>
    /// Taps the middle of the screen to leave the ready window. Load has to come first, as the tap
    /// needs that window.
    /// </summary>
    private void Start()
    {
        Host.Script.Tap(ScreenCenter);
        Host.RunScript();
    }

    [Fact]
    public void EverySoundOfTheSetIsAClipOfTheManager()
    {
        Load();
        var names = flow.Sound.sounds.Select(s => s.name).ToArray();
        // The comparison includes order, so a sound added to the names must take the same place in
        // the manager's list.
        Assert.Equal(KitSounds.Names, names);
        Assert.All(flow.Sound.sounds, s =>
        {
            Assert.NotNull(s.source);
            Assert.InRange(s.clip!.Length, 0.03f, 1f);
            Assert.All(s.clip.Samples, v => Assert.InRange(v, -1f, 1f));
            // At least one sample must exceed 0.05 in size, otherwise a silent clip would pass the
            // range check above.
            Assert.Contains(s.clip.Samples, v => MathF.Abs(v) > 0.05f);
        });
    }
}
