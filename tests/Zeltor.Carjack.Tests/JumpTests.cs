/*
 * Checks what a release of the finger does: the thief leaps off his car, and then grabs another,
 * falls or dies. Tests that need a car to land on open the ready screen, pick one in the start
 * lane, clear the rest of the road and place it 14 ahead before tapping to play. Jumps is counted
 * by the base class from the release event, while Player.currentCar is null as long as he holds no
 * car. Speeds show who is driving: the traffic's pace for a car left alone, 20 more for the one he
 * rides.
 */
namespace Zeltor.Carjack.Tests;

public sealed class JumpTests : ChaseTest
{
    [Fact]
    public void The_tap_that_starts_the_level_is_no_jump()
    {
        OpenOn();
        // The tap that starts play also lifts the finger, so a full second is given for a wrongly
        // counted jump to show.
        Step(Seconds(1f));
        Assert.Same(StartCar, Player.currentCar);
        Assert.True(Thief.grabed);
        Assert.Equal(0, Jumps);
        Assert.Equal(Pace + 20f, StartCar.Speed);
    }

    /// <summary>A release is seen once however the frames fall against the physics steps: high frame rates have frames without a step.</summary>
    [Theory]
    [InlineData(30, 0)]
    [InlineData(30, 1)]
    [InlineData(60, 0)]
    [InlineData(60, 1)]
    [InlineData(144, 0)]
    [InlineData(144, 1)]
    [InlineData(144, 2)]
    [InlineData(240, 0)]
    [InlineData(240, 1)]
    [InlineData(240, 2)]
    [InlineData(240, 3)]
    public void A_release_jumps_once_at_any_frame_rate(int fps, int extraFrames)
    {
        // Must be set before Seconds is called, since that divides by FrameDelta.
        FrameDelta = 1f / fps;
        OpenOn();
        ClearRoadBut(null, 0f);
        Press();
        // Holds for about a quarter of a second. The extra frames shift the release against the
        // physics step: at 240 fps a 0.02 s step spans nearly five frames, so some releases fall
        // in frames without a step.
        Step(fps / 4 + extraFrames);
        Release();
        Step(Seconds(0.05f));
        Assert.Equal(1, Jumps);
        Assert.Null(Player.currentCar);
        Assert.False(Thief.grabed);
        Assert.True(Thief.Ragdoll!.Spine!.Velocity.Z > 5f, "the thief did not leap forward");
        // A release handled twice would show up as a second jump in this time.
        Step(Seconds(0.3f));
        Assert.Equal(1, Jumps);
    }

    [Fact]
    public void A_car_touched_in_the_air_is_grabbed_and_boosted_and_the_one_left_slows_to_the_traffic()
    {
        OpenReady();
        // Must be chosen before ClearRoadBut, which switches off the vehicles it is not told to
        // keep.
        var target = LaneCarAhead();
        ClearRoadBut(target, 14f);
        TapToPlay(Finger);
        var score = Find<ScoreManager>();
        Press();
        Step(6);
        Release();
        Assert.True(StepUntil(() => Player.currentCar != null, Seconds(3f)), "the thief grabbed nothing");
        Assert.Same(target, Player.currentCar);
        Assert.Same(target, Thief.currentVehicle);
        Assert.True(Thief.grabed);
        Assert.Equal(Pace + 20f, target.Speed);
        Assert.Equal(Pace, StartCar.Speed);
        // The two cars swap drivers: the one left joins the computer's list and the one grabbed
        // leaves it, so that no car is driven by both.
        Assert.Contains(StartCar, Computer.cars);
        Assert.DoesNotContain(target, Computer.cars);
        Assert.Equal(ChaseStage.GrabScore, score.Current);
        Assert.Equal(GameState.PLAYING, State);
    }

    /// <summary>
    /// A reloaded level builds the thief around his start car while the world already runs: a car touched then is no
    /// grab (he takes hold of it once he is set up), so his next leap lands him on the roof as on a fresh level.
    /// </summary>
    [Fact]
    public void After_a_retry_the_thief_lands_on_the_car_ahead_as_on_a_fresh_level()
    {
        OpenOn();
        // With no other car on the road, the first leap has to end in a loss, which is what makes
        // the retry possible.
        ClearRoadBut(null, 0f);
        Press();
        Step(6);
        Release();
        Assert.Equal(GameState.GAME_OVER, StepUntilEnded(Seconds(4f)));
        TryAgain();
        // Looked up only after TryAgain, which points StartCar at the reloaded level's car; a
        // vehicle found earlier would belong to the old scene.
        var target = LaneCarAhead();
        ClearRoadBut(target, 14f);
        TapToPlay(Finger);
        Press();
        Step(6);
        Release();
        Assert.True(StepUntil(() => Player.currentCar != null, Seconds(3f)), "the thief grabbed nothing");
        Assert.Same(target, Player.currentCar);
        // Gives the body a second to settle, so the offset measured is where he rides and not
        // where he first touched.
        Step(Seconds(1f));
        var offset = Thief.Ragdoll!.Spine!.Transform.Position - target.Transform.Position;
        Assert.True(MathF.Abs(offset.X) < 0.6f && MathF.Abs(offset.Z) < 2f, $"the thief hangs off the car at {offset}");
    }

    [Fact]
    public void A_car_left_turned_straightens_at_five_degrees_per_second()
    {
        // Makes one frame one physics step, so the 50 steps below are exactly one second and five
        // degrees.
        FrameDelta = 0.02f;
        OpenOn();
        ClearRoadBut(null, 0f);
        Press();
        // An offset of 0.75 gives -40 + 80 x 0.75 = 20 degrees, the heading checked after the
        // turn.
        Player.offset = 0.75f;
        Step(10);
        Assert.Equal(20f, Heading(StartCar), 1);
        Release();
        // Lets the release take effect first, so the measured second holds nothing but
        // straightening.
        Step(2);
        float before = Heading(StartCar);
        Step(50);
        Assert.Equal(before - 5f, Heading(StartCar), 1);
        Assert.Equal(Pace, StartCar.Speed);
    }

    [Fact]
    public void A_hop_back_onto_the_car_just_left_grabs_nothing()
    {
        OpenOn();
        ClearRoadBut(null, 0f);
        int grabs = 0;
        Thief.OnGrab += _ => grabs++;
        // A weak leap, so that he comes down on the car he has just left.
        Player.jumpForce = 3f;
        Press();
        Step(5);
        Release();
        Step(Seconds(2f));
        Assert.Equal(0, grabs);
        // The thief still refers to the car he left, though the player no longer holds one; that
        // is how the two differ while he is off a car.
        Assert.Same(StartCar, Thief.currentVehicle);
        Assert.Null(Player.currentCar);
    }

    [Fact]
    public void A_thief_who_dies_in_the_air_grabs_no_car_afterwards()
    {
        OpenReady();
        var target = LaneCarAhead();
        ClearRoadBut(target, 14f);
        TapToPlay(Finger);
        Press();
        Step(6);
        Release();
        // Three steps after the release he is in the air, short of the target, so his death comes
        // before any grab.
        Step(3);
        Thief.Die();
        Step(Seconds(3f));
        Assert.False(Thief.grabed);
        Assert.Null(Player.currentCar);
        Assert.Equal(Pace, target.Speed);
        Assert.Equal(GameState.GAME_OVER, State);
    }

    [Fact]
    public void Pausing_and_resuming_boosts_the_car_only_once()
    {
        OpenOn();
        TapButton("II");
        Assert.Equal(GameState.PAUSED, State);
        TapButton("Resume");
        Step(2);
        Assert.Equal(GameState.PLAYING, State);
        // A second boost on resuming would make this Pace + 40.
        Assert.Equal(Pace + 20f, StartCar.Speed);
        Assert.Same(StartCar, Player.currentCar);
    }

    /// <summary>
    /// Returns the first match found, not necessarily the nearest. StartCar must be set, so a level
    /// has to be open. Throws when the lane is empty ahead, so a test stops here and not on a null
    /// target later.
    /// </summary>
    private Vehicle LaneCarAhead()
    {
        foreach (var v in EngineObject.FindObjectsOfType<Vehicle>())
            if (v != StartCar && MathF.Abs(v.Transform.Position.X - StartCar.Transform.Position.X) < 0.1f && v.Transform.Position.Z > StartCar.Transform.Position.Z)
                return v;
        throw new InvalidOperationException("no car ahead in the start lane");
    }
}
