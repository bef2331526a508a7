/*
 * Checks how a level ends and when its clock runs. All goods on the tray in time win, while a
 * clock that runs out makes the inspector turn, and the loss comes when his turn is complete. The
 * tests set short timers and step frames until a state or a time is reached, then read the
 * inspector, the drag state and the report.
 */
namespace Zeltor.Smuggle.Tests;

public sealed class OutcomeTests : SmuggleTest
{
    private static readonly string[] TwoGoods = ["watch -1.2 -2.2", "cash 0.2 -2.2"];

    [Fact]
    public void Every_good_on_the_tray_in_time_wins_and_the_inspector_never_turns()
    {
        OpenStall(TwoGoods, timer: 6f);
        DropOnTray(Good(0), dx: -0.3f);
        // No settling frames, so the wait for the win begins at the release.
        DropOnTray(Good(1), dx: 0.3f, settle: 0);

        Assert.Equal(GameState.WIN, StepUntilEnded(Seconds(6f)));
        Assert.False(Inspector.Turned);
        Assert.Equal("2 of 2 goods smuggled out", Engine.Report.Result);
        // Past the clock's end: a finished level stays won.
        Step(Seconds(4f));
        Assert.Equal(GameState.WIN, State);
        Assert.False(Inspector.Turned);
    }

    [Fact]
    public void The_inspector_glances_round_in_the_last_seconds_and_turning_round_loses()
    {
        OpenStall(TwoGoods, timer: 5f);
        DropOnTray(Good(0));
        var doubt = Inspector.doubt!;
        Assert.False(doubt.ActiveSelf);

        // Runs up to the warning time, and the extra step after it gives the mark a frame to
        // appear.
        StepUntil(() => Inspector.TimeLeft <= Inspector.warning, Seconds(5f));
        Step();
        Assert.True(doubt.ActiveSelf, "the ? shows while he glances round");
        StepUntil(() => Inspector.TimeLeft <= 0f, Seconds(5f));
        // He has to finish turning before he has seen anything.
        Assert.Equal(GameState.PLAYING, State);

        // The turn takes turnTime seconds after the clock reaches zero, and five frames are
        // allowed on top.
        Assert.Equal(GameState.GAME_OVER, StepUntilEnded(Seconds(Inspector.turnTime) + 5));
        Assert.True(Inspector.alert!.ActiveSelf);
        Assert.Equal(SmuggleStage.Seen, Find<Zeltor.Kit.LevelEnd>().LossReason);
        Assert.Equal("1 of 2 goods on the tray", Engine.Report.Result);
    }

    [Fact]
    public void A_good_held_when_the_level_is_lost_is_let_go_and_falls()
    {
        OpenStall(TwoGoods, timer: 3f);
        var good = Good(1);
        // Held for six seconds against a three-second clock, so the finger is still down when the
        // loss comes.
        Script.Press(ScreenOfGood(good)).Do(Seconds(6f), (ref InputFrame f, int _) => f.Pointer = OverCounter(0f, -1f));
        StepUntil(() => State == GameState.GAME_OVER, Seconds(6f));
        Assert.Equal(GameState.GAME_OVER, State);
        // A second to fall, with the good expected back at counter height.
        Step(60);

        Assert.Null(Drag.selected);
        Assert.False(good.IsKinematic);
        Assert.Equal(MarketStall.CounterTop, good.Position.Y, 1);
        Script.Clear();
    }

    [Fact]
    public void The_clock_waits_on_the_ready_screen_and_under_the_pause_window()
    {
        OpenStall(TwoGoods, timer: 10f, start: false);
        Step(Seconds(3f));
        // The time left reads zero until play starts, and not the ten seconds of the stall.
        Assert.Equal(0f, Inspector.TimeLeft);
        TapToPlay();
        Step(Seconds(2f));
        float left = Inspector.TimeLeft;
        // Ten seconds less two is eight, with half a second either way for the frames of the tap.
        Assert.InRange(left, 7.5f, 8.5f);

        States.SetState(GameState.PAUSED);
        Step(Seconds(3f));
        // Compared exactly: not even one frame may be taken off during the pause.
        Assert.Equal(left, Inspector.TimeLeft);
        Assert.False(Drag.Enabled);
    }
}
