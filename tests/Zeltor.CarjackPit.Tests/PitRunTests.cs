/*
 * Checks a run in which one car is steered past obstacles to the finish. Most tests open a small
 * level, press, and set Player.offset directly so that the steering starts from a known value; 0.5
 * is straight, and 0 and 1 are full lock at 40 degrees left and right. Offsets may go beyond those
 * ends, but the heading is clamped. The remaining tests cover the speed boost, losing, winning and
 * the shipped levels.
 */
namespace Zeltor.Carjack.Tests;

public sealed class PitRunTests : PitTest
{
    /// <summary>
    /// One frame is then one physics step, which the per-step easing and drag sums below rely on.
    /// </summary>
    public PitRunTests() => FrameDelta = 0.02f;

    /// <summary>Whenever the finger is up the steering eases back toward straight by a tenth of the way per 0.02 s step.</summary>
    [Theory]
    [InlineData(1.3f)]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void With_the_finger_lifted_the_steering_eases_back_toward_straight(float start)
    {
        OpenOn();
        // A full press, drag and release comes first, so the easing is tested after real steering
        // and not just on an untouched wheel.
        Press();
        DragBy(100f, 10);
        Release();
        Player.offset = start;
        float expected = start;
        for (int i = 0; i < 10; i++)
        {
            Step();
            // Starting from 1.3 the offset goes to 1.22 and then 1.148. The easing works on the
            // unclamped value, so the part past full lock has to fade too.
            expected += (0.5f - expected) * 0.1f;
            Assert.Equal(expected, Player.offset, 4);
        }
    }

    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(1.3f, 40f)]
    [InlineData(0.25f, -20f)]
    [InlineData(-1f, -40f)]
    public void A_finger_held_still_keeps_the_heading_of_its_offset(float offset, float heading)
    {
        OpenOn();
        Press();
        Player.offset = offset;
        Step(20);
        Assert.Equal(offset, Player.offset, 4);
        Assert.Equal(heading, Heading(Car), 1);
    }

    [Fact]
    public void Steering_past_full_lock_needs_a_drag_back_past_it()
    {
        OpenOn();
        Press();
        Player.offset = 1.3f;
        // The steering gained per pixel. Dividing by it turns a wanted change of offset into
        // pixels, so the first drag takes 1.3 to about 1.1, still full lock, and the second to
        // about 0.8, or 24 degrees.
        float perPixel = PitSlices.Sensibility * 0.02f / Script.ScreenWidth;
        DragBy(-0.2f / perPixel, 10);
        Step(3);
        Assert.Equal(40f, Heading(Car), 1);
        DragBy(-0.3f / perPixel, 10);
        Step(3);
        Assert.Equal(-40f + 80f * Player.offset, Heading(Car), 1);
        Assert.InRange(Player.offset, 0.75f, 0.85f);
    }

    [Fact]
    public void The_car_is_boosted_once_even_across_a_pause()
    {
        OpenOn();
        Assert.Equal(BaseSpeed + 20f, Car.Speed);
        TapButton("II");
        TapButton("Resume");
        Step(2);
        Assert.Equal(GameState.PLAYING, State);
        // Resuming must not add the boost again, which would give BaseSpeed + 40.
        Assert.Equal(BaseSpeed + 20f, Car.Speed);
    }

    [Fact]
    public void Running_into_road_works_loses_once_and_nothing_steers_after()
    {
        OpenOn(PitSlices.Barrier);
        int gameOvers = 0;
        // Counts the changes to GAME_OVER, so a crash reported by several contacts would fail the
        // test.
        States.onChangeGameState.AddListener(s => gameOvers += s == GameState.GAME_OVER ? 1 : 0);
        Press();
        Assert.Equal(GameState.GAME_OVER, StepUntilEnded(Seconds(5f)));
        Assert.Equal(PitStage.CrashReason, Find<Zeltor.Kit.LevelEnd>().LossReason);
        // Taken after the crash, so that any later change can only come from input or motion after
        // the loss.
        float heading = Heading(Car);
        DragBy(150f, 20);
        Step(Seconds(1f));
        Assert.Equal(heading, Heading(Car), 1);
        Assert.Equal(1, gameOvers);
        Assert.Equal(0, Find<ScoreManager>().Current);
    }

    [Fact]
    public void Steering_round_the_road_works_to_the_finish_wins()
    {
        OpenOn(PitSlices.Barrier);
        Press();
        // Over into the next lane to the right, then straight on.
        Player.offset = 0.75f;
        Step(Seconds(0.4f));
        // Straightens after 0.4 s at 20 degrees to the right; the finger is still down, so the
        // offset would otherwise stay and the car would keep drifting across the road.
        Player.offset = 0.5f;
        Assert.Equal(GameState.WIN, StepUntilEnded(Seconds(6f)));
        // Passing the barrier scores once, unlike the crash above, which leaves the score at 0.
        Assert.Equal(PitStage.PassScore, Find<ScoreManager>().Current);
        Assert.Equal(2, Engine.Store.GetInt(LevelKey, 1));
    }

    [Fact]
    public void The_bot_wins_level_one_through_the_pointer()
    {
        // Replaces the constructor's 0.02 and has to come before Seconds, which then gives 3600
        // frames for the 60 s.
        FrameDelta = 1f / 60f;
        Open(shipped: true);
        UseBot();
        Assert.Equal(GameState.WIN, StepUntilEnded(Seconds(60f)));
    }

    [Theory]
    [InlineData(1, 250f, 4, 8f)]
    [InlineData(2, 400f, 12, 10f)]
    [InlineData(3, 600f, 24, 12f)]
    public void Each_level_is_longer_with_more_obstacles_and_a_faster_car(int level, float minLength, int minObstacles, float pace)
    {
        Open(level: level, shipped: true);
        Assert.InRange(Find<PitStage>().DistanceLeft, minLength, minLength + 250f);
        int obstacles = 0;
        foreach (var c in EngineObject.FindObjectsOfType<Collider>())
            if (c.CompareTag(PitStage.BadObjectTag) && !c.IsTrigger) obstacles++;
        // Read before the tap, while the car still has the level's own pace; the same speed is
        // read again after it with the boost added.
        Assert.Equal(pace, Car.Speed);
        TapToPlay(Finger);
        Assert.Equal(pace + Player.carSpeedBoost, Car.Speed);
        // The trucks stay parked: one driving on would carry itself into the road works ahead of it.
        foreach (var v in EngineObject.FindObjectsOfType<Vehicle>())
            if (v != Car) Assert.False(v.canMove);
        Assert.True(obstacles >= minObstacles, $"{obstacles} obstacles");
    }
}
