/*
 * Plays a level loop in a headless host: a tap starts the level, a second of play wins it, and
 * another tap reloads the scene for the next level. BuildLevel adds two tap controls and a goal
 * rule to the shared flow scene and wires them to its actions through scene events. The test feeds
 * scripted taps, then checks the sequence of states, the stored level and the analytics lines on
 * disk.
 */
using System.Numerics;
using System.Text.Json;

namespace Zeltor.Tests.Flow;

/// <summary>A player's road through one level and into the next, driven by taps only.</summary>
public sealed class LevelLoopScenarioTests : FrameworkTest
{
    private static readonly Vector2 Centre = new(270, 480);

    /// <summary>A full-screen tap control that is live in one state, as the kit's start and next-level buttons are.</summary>
    private sealed class TapControl : Behaviour
    {
        public GameState liveIn;
        public SceneEvent onTap = new();

        protected override void Update()
        {
            var manager = ServiceContainer.Instance.GetFromScene<GameStateManager>();
            // Both controls see the same press, so the state check decides which one acts: the
            // start control in READY, the reload control in WIN.
            if (manager != null && manager.GameState == liveIn && Platform.Input.GetPointerDown()) onTap.Invoke();
        }
    }

    /// <summary>The module's rules, reduced to one: a second of play reaches the goal.</summary>
    private sealed class GoalAfterASecond : Behaviour
    {
        public SceneEvent onGoal = new();
        private float played;

        protected override void Update()
        {
            // Time counts in PLAYING alone, so frames spent waiting for the first tap bring the
            // goal no nearer.
            if (ServiceContainer.Instance.GetFromScene<GameStateManager>()!.GameState != GameState.PLAYING) return;
            played += Time.DeltaTime;
            // True only in the frame that crosses one second. With steps of 0.25, played goes from
            // 0.75 to 1 and fires; at 1.25 the previous value is 1, no longer below 1.
            if (played >= 1f && played - Time.DeltaTime < 1f) onGoal.Invoke();
        }
    }

    private static void BuildLevel(Scene scene)
    {
        FlowScene.Build(scene);
        var start = EngineObject.FindFirstObjectOfType<LevelStartAction>(includeInactive: true)!;
        var loader = EngineObject.FindFirstObjectOfType<SceneLoader>(includeInactive: true)!;
        var controls = new SceneObject("Controls");
        var tapToPlay = controls.AddComponent<TapControl>();
        tapToPlay.liveIn = GameState.READY;
        tapToPlay.onTap.AddPersistentListener(start, static a => a.Execute());
        var next = controls.AddComponent<TapControl>();
        next.liveIn = GameState.WIN;
        next.onTap.AddPersistentListener(loader, static l => l.Reload());
        var win = controls.AddComponent<ChangeGameStateAction>();
        win.state = GameState.WIN;
        controls.AddComponent<GoalAfterASecond>().onGoal.AddPersistentListener(win, static w => w.Execute());
    }

    [Fact]
    public void TapToPlayWinThenTapForTheNextLevel()
    {
        var states = new List<string>();
        // Subscribed before the load so that the first LOADING is recorded too.
        Host.Engine.Report.StateChanged += states.Add;
        Host.Load("level", BuildLevel);
        Host.Step(2);
        Assert.Equal(GameState.READY, FlowScene.Manager.GameState);

        Host.Script.Tap(Centre);
        Host.RunScript();
        Assert.Equal(GameState.PLAYING, FlowScene.Manager.GameState);
        Assert.True(FlowScene.Window(GameState.PLAYING).SceneObject.ActiveSelf);

        Assert.True(Host.StepUntil(() => FlowScene.Manager.GameState == GameState.WIN, 120));
        Assert.True(FlowScene.Window(GameState.WIN).SceneObject.ActiveSelf);
        Assert.Equal(2, Storage.GetInt(LevelService.Key, -1));

        // Kept to prove that the reload replaced the scene, not just its state.
        var firstManager = FlowScene.Manager;
        Host.Script.Tap(Centre);
        Host.RunScript(extraFrames: 2);
        Assert.False(firstManager.IsAlive);
        Assert.Equal(GameState.READY, FlowScene.Manager.GameState);
        Assert.Equal(2, Host.Engine.Report.Level);

        Assert.Equal(["LOADING", "READY", "PLAYING", "WIN", "LOADING", "READY"], states);

        var lines = File.ReadAllLines(Path.Combine(DataDir, "analytics.jsonl")).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.All(lines, l => Assert.Equal(("test", "progression"), (l.GetProperty("module").GetString(), l.GetProperty("event").GetString())));
        Assert.All(lines, l => Assert.True(DateTime.TryParse(l.GetProperty("time").GetString(), out _)));
        // Complete carries the level that was played, 00001, although the win also raises the
        // stored level to 2. The reloaded scene then reports its start as 00002.
        Assert.Equal(
            ["Start 00001", "Complete 00001", "Start 00002"],
            lines.Select(l => $"{l.GetProperty("fields").GetProperty("status").GetString()} {l.GetProperty("fields").GetProperty("progression02").GetString()}"));
    }
}
