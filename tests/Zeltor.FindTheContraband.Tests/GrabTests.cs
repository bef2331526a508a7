/*
 * Checks the path from a tap to the level's outcome. Each test lays out a search, usually steps
 * until the dog has sniffed an object, because only then can it be grabbed, and taps it where it
 * shows on the screen. Contraband raises Collected and clean objects raise Wrong; collecting all
 * the contraband wins, while too many clean taps or an expired timer lose with a matching reason.
 */
using System.Numerics;

namespace Zeltor.FindTheContraband.Tests;

/// <summary>Taps on the car's objects, through the pointer, and how they decide the level.</summary>
public sealed class GrabTests : SearchTest
{
    [Fact]
    public void Landing_every_found_object_on_the_tray_wins_and_the_car_drives_out()
    {
        OpenSearch([Item("bag", "rearLeft", contraband: true), Item("box", "rearRight", contraband: true), Item("tyre", "bootMiddle")]);
        var bag = Point("rearLeft");
        var box = Point("rearRight");
        StepUntilSniffed(bag);
        TapObject(bag);
        Step(Seconds(0.6f));
        // One of the two contraband objects has landed, so the count is 1 and play must go on; the
        // clean tyre is not needed for the win.
        Assert.Equal((1, GameState.PLAYING), (Stage.Collected, State));
        StepUntilSniffed(box);
        TapObject(box);
        Assert.Equal(GameState.WIN, StepUntilEnded(Seconds(1f)));
        var stopped = Find<Car>().Transform.Position;
        Step(Seconds(1f));
        // The car drives toward smaller Z, so leaving shows as a drop of more than 2 units within
        // the second.
        Assert.True(Find<Car>().Transform.Position.Z < stopped.Z - 2f, "the car drives out past the barrier");
        var tray = Checkpoint.TrayAt;
        // Height is dropped from both positions, so only the horizontal distance to the tray
        // counts.
        Assert.True(Vector3.Distance(new Vector3(tray.X, 0f, tray.Z), bag.Transform.Position with { Y = 0f }) < 1f, "the bag lies on the tray");
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(true, 40)]
    [InlineData(false, 2)]
    [InlineData(false, 40)]
    public void A_second_tap_on_a_grabbed_object_counts_for_nothing(bool contraband, int framesBetween)
    {
        // Two contraband objects, so one landing does not end the level.
        OpenSearch([Item("bag", "rearLeft", contraband), Item("box", "bootLeft", contraband: true), Item("tyre", "bootRight", contraband: true)], allowance: 2);
        var bag = Point("rearLeft");
        int completed = 0;
        // Listens before the first tap, so a second completion of the same grab would be counted
        // too.
        Grab.onGrabCompleted.AddListener(_ => completed++);
        StepUntilSniffed(bag);
        var at = ScreenOf(bag.Transform.Position + new Vector3(0f, 0.15f, 0f));
        Tap(at);
        Step(framesBetween);
        // Tap where it is now: in flight, or on the tray.
        TapObject(bag);
        Step(Seconds(1f));
        Assert.Equal(1, completed);
        // The allowance of 2 also keeps the clean case readable: a double count would show as (0,
        // 2) and not end the level, since only going over the allowance loses.
        Assert.Equal(contraband ? (1, 0) : (0, 1), (Stage.Collected, Stage.Wrong));
    }

    [Fact]
    public void An_object_the_dog_has_not_sniffed_cannot_be_grabbed()
    {
        OpenSearch([Item("bag", "rearLeft", contraband: true), Item("box", "bootRight")]);
        // Stopped before the car has driven in, the dog cannot walk to the bag, which therefore
        // stays unsniffed when tapped.
        Dog.movementSpeed = 0f;
        Step(Seconds(SearchTemplates.IntroTime + 0.3f));
        var bag = Point("rearLeft");
        TapObject(bag);
        Step(Seconds(1f));
        Assert.False(Grab.WasGrabbed(bag.Transform));
        Assert.Equal(GameState.PLAYING, State);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    public void Tapping_one_clean_object_more_than_allowed_loses(int allowance, int cleanTaps)
    {
        // Only the tyre is contraband, so both rear slots are clean. With an allowance of 1 the
        // first tap is forgiven and the second loses; with 0 the first already does.
        OpenSearch([Item("bag", "rearLeft"), Item("box", "rearRight"), Item("tyre", "bootMiddle", contraband: true)], allowance: allowance);
        string[] slots = ["rearLeft", "rearRight"];
        for (int i = 0; i < cleanTaps; i++)
        {
            Assert.Equal(GameState.PLAYING, State);
            var p = Point(slots[i]);
            StepUntilSniffed(p);
            TapObject(p);
        }
        // Just five more frames are granted, so the loss has to follow the last tap and cannot
        // come from the 60 s timer.
        Assert.Equal(GameState.GAME_OVER, StepUntilEnded(5));
        Assert.Equal(ContrabandStage.TooManyWrong, Find<Zeltor.Kit.LevelEnd>().LossReason);
    }

    [Fact]
    public void The_level_is_lost_when_its_time_runs_out()
    {
        OpenSearch([Item("bag", "rearLeft", contraband: true)], timer: 3f);
        // 174 frames stay short of the 3 s limit at frame 180, and the 18 allowed next carry play
        // past it.
        Step(Seconds(2.9f));
        Assert.Equal(GameState.PLAYING, State);
        Assert.Equal(GameState.GAME_OVER, StepUntilEnded(Seconds(0.3f)));
        Assert.Equal(ContrabandStage.OutOfTime, Find<Zeltor.Kit.LevelEnd>().LossReason);
    }
}
