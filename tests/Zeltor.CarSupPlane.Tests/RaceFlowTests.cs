/*
 * Plays races headless and checks who wins, what gets stored and what the screen shows meanwhile.
 * A course is opened first, because Player, Rival and Course look up the stage of the open scene.
 * Play then starts with a tap or goes to the bot, and physics advances one step per frame until
 * the state or a text can be checked. The store keeps the level reached, so it tells a win from a
 * loss.
 */
using System.Numerics;

namespace Zeltor.CarSupPlane.Tests;

/// <summary>The race as a level: who crosses the finish first decides it, the first level teaches the button, the shipped courses grow.</summary>
public sealed class RaceFlowTests : RaceTest
{
    [Fact]
    public void The_bot_wins_the_first_level_through_the_button()
    {
        Open(shipped: true);
        UseBot();
        Assert.Equal(GameState.WIN, StepUntilEnded(Steps(90f)));
        // The 1 is the fallback for a missing key, so reading 2 proves that the win stored the
        // next level.
        Assert.Equal(2, Engine.Store.GetInt(LevelKey, 1));
        Assert.True(Player.currentVehicle!.Transform.Position.Z >= Course.finishZ);
        Assert.True(Rival.currentVehicle!.Transform.Position.Z < Course.finishZ);
        Step(30);
        Assert.Contains(EngineObject.FindObjectsOfType<UIText>(), t => t.IsActiveAndEnabled && t.Text.StartsWith("1st by ", StringComparison.Ordinal) && t.Text.EndsWith(" s", StringComparison.Ordinal));
    }

    [Fact]
    public void The_rival_crossing_first_loses_the_level()
    {
        // No released steps, then 4000 held ones: at 0.02 s a step that is 80 s, longer than the
        // 60 s wait, so the rival's track cannot run out before the race ends.
        OpenCourse(RoadSeaRoad(), [0, 4000]);
        StartRace();
        Assert.Equal(GameState.GAME_OVER, StepUntilEnded(Steps(60f)));
        Assert.Equal(1, Engine.Store.GetInt(LevelKey, 1));
        Step(30);
        Assert.Contains(EngineObject.FindObjectsOfType<UIText>(), t => t.Text == RaceStage.LossReason && t.IsActiveAndEnabled);
        Assert.Contains(EngineObject.FindObjectsOfType<UIText>(), t => t.IsActiveAndEnabled && t.Text.StartsWith("2nd, ", StringComparison.Ordinal) && t.Text.EndsWith(" m short of the line", StringComparison.Ordinal));
        Assert.Equal(Forms.Car, Player.currentVehicle!.SceneObject.Name);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Each_shipped_rival_crosses_the_finish_on_the_step_its_recording_did(int level)
    {
        Open(shipped: true, level: level);
        StartRace();
        // StartRace has already played the track's first step, so a track of Count steps ends
        // after Count - 1 more. The range checked below allows up to two steps beyond that.
        int steps = 0;
        while (State == GameState.PLAYING && steps < Steps(120f))
        {
            Step(1);
            steps++;
        }
        Assert.Equal(GameState.GAME_OVER, State);
        // The recorder saved the track as the player crossed the line: the replay crosses on that step too.
        Assert.InRange(steps, Rival.data!.Count - 1, Rival.data.Count + 1);
    }

    [Fact]
    public void The_first_level_shows_the_hold_hint_until_the_first_press()
    {
        Open(shipped: true);
        StartRace();
        Step(2);
        var hint = Find<RaceBoard>().hint!;
        Assert.True(hint.ActiveInHierarchy);
        // These frames have the button up, which shows that passing time alone does not hide the
        // hint.
        Release(30);
        Assert.True(hint.ActiveInHierarchy);
        Hold(2);
        Assert.False(hint.ActiveInHierarchy);
    }

    [Fact]
    public void Later_levels_show_no_hint_and_the_board_shows_place_and_metres()
    {
        Open(shipped: true, level: 2);
        StartRace();
        Step(2);
        var board = Find<RaceBoard>();
        Assert.False(board.hint!.ActiveInHierarchy);
        Assert.Equal("1st", board.place!.Text);
        Assert.EndsWith(" m", board.distance!.Text);
        // Sitting still, the rival gets ahead.
        Release(Steps(4f));
        Assert.Equal("2nd", board.place.Text);
    }

    [Fact]
    public void Presses_on_the_pause_button_do_not_drive()
    {
        OpenCourse(RoadSeaRoad());
        StartRace();
        var pause = EngineObject.FindObjectsOfType<Button>().First(b => b.IsActiveAndEnabled);
        var r = pause.GetComponent<RectTransform>()!.ScreenRect;
        var at = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        // The press is not lifted before the check, so Accelerating is read with the button still
        // down, and false means the press on the pause button was kept from the car.
        Script.Press(at);
        RunScript(0);
        Assert.False(Player.currentVehicle!.Accelerating);
    }
}
