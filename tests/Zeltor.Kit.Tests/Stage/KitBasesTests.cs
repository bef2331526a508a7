/*
 * Drives the trial module through TrialTest to check the stage hooks, declared wins and losses,
 * the bot and error reporting. Space raises the target's hit or miss event, the flow turns it into
 * a state, and TrialStage notes the hooks in a static list. That list and Trouble's switches are
 * shared by the whole process; the TrialTest constructor resets them, so a test creates one before
 * touching either.
 */
namespace Zeltor.Kit.Tests.Stage;

/// <summary>The stage base, the declared level endings, the bot base and the scene-test base, on the trial module.</summary>
[Collection(EngineCollection.Name)]
public sealed class KitBasesTests
{
    [Fact]
    public void The_stage_hears_the_levels_life_and_a_declared_event_wins_it_once()
    {
        using var t = new TrialTest();
        t.OpenAt(1);
        t.TapToPlay();
        t.PressSpace();
        Assert.Equal(GameState.WIN, t.State);
        // A second hit after the win changes nothing.
        t.PressSpace();
        Assert.Equal(["READY", "created", "PLAYING", "started", "WIN", "won"], TrialStage.Heard);
    }

    [Fact]
    public void A_declared_loss_keeps_its_reason_for_the_result_window_and_try_again_replays_the_level()
    {
        using var t = new TrialTest();
        t.OpenAt(3);
        t.TapToPlay();
        t.PressSpace();
        Assert.Equal(GameState.GAME_OVER, t.State);
        Assert.Equal("lost: " + TrialModule.MissReason, TrialStage.Heard[^1]);
        Assert.Equal(TrialModule.MissReason, t.Text("reason"));

        t.TapButton("Try again");
        t.StepUntilState(GameState.READY, 10);
        Assert.Equal("Level 3", t.Text("level"));
    }

    [Fact]
    public void The_bot_plays_on_through_win_and_loss_windows_to_later_levels()
    {
        using var t = new TrialTest();
        t.OpenAt(1);
        var states = new List<string>();
        t.Engine.Report.StateChanged += s => states.Add(s + " " + t.Engine.Report.Level);
        var bot = new TrialBot();
        t.UseBot(bot);
        // Space always misses on level 3, so the bot can only lose and retry there; the second
        // loss ends the run.
        t.StepUntil(() => states.Count(s => s == "GAME_OVER 3") == 2, 60 * 30);

        Assert.Equal(
            ["PLAYING 1", "WIN 1", "READY 2", "PLAYING 2", "WIN 2", "READY 3", "PLAYING 3", "GAME_OVER 3", "READY 3", "PLAYING 3", "GAME_OVER 3"],
            states.Where(s => !s.StartsWith("LOADING", StringComparison.Ordinal)));
        // Levels 1, 2 and 3 load once each, and the retry loads level 3 again.
        Assert.Equal(4, bot.ScenesSeen);
    }

    [Fact]
    public void A_component_that_throws_fails_the_test_at_the_step_unless_the_test_expects_it()
    {
        using (var t = new TrialTest())
        {
            t.OpenAt(1);
            Trouble.InUpdate = true;
            var failure = Assert.Throws<LoggedErrorException>(() => t.Step());
            Assert.Contains("trouble in update", failure.Message);
            Trouble.InUpdate = false;
            // The error is already logged by now; unless it is expected, disposing the test would
            // report it again.
            t.ExpectLoggedError("trouble in update");
        }

        using var expected = new TrialTest();
        expected.ExpectLoggedError("trouble in update");
        expected.OpenAt(1);
        Trouble.InUpdate = true;
        expected.Step(3);
        // One error per frame: the component keeps being updated after it throws, and expected
        // errors are still recorded.
        Assert.Equal(3, expected.Errors.Count);
        Trouble.InUpdate = false;
    }

    [Fact]
    public void An_error_logged_while_the_scene_closes_fails_the_test_on_dispose()
    {
        // No using here, because the Dispose call itself is what must throw.
        var t = new TrialTest();
        t.OpenAt(1);
        Trouble.OnClose = true;
        var failure = Assert.Throws<LoggedErrorException>(t.Dispose);
        Assert.Contains("trouble on close", failure.Message);
        Trouble.OnClose = false;
    }
}
