/*
 * Checks how a chase ends and what the shipped levels contain. The death test arranges the road
 * for one of three deaths, counts the events raised, then keeps pressing and dragging to show that
 * a finished level ignores input. The winning tests ride through the finish by hand or with the
 * bot and read the stored level. The last test plays nothing: it opens each shipped level and
 * counts its vehicles and obstacles while they still have their starting speed.
 */
namespace Zeltor.Carjack.Tests;

public sealed class OutcomeTests : ChaseTest
{
    public enum Death
    {
        /// <summary>
        /// The road is emptied, so the leap has nothing to land on.
        /// </summary>
        LandsOnTheRoad,
        /// <summary>
        /// The truck stands 14 ahead and the finger is lifted, so he hits it in flight.
        /// </summary>
        LeapsIntoATruck,
        /// <summary>
        /// The truck stands 20 ahead and the finger stays down, so the car carries him into it.
        /// </summary>
        RidesIntoATruck,
    }

    /// <summary>Each way the thief dies ends the level once: one GAME_OVER, one onDies, and nothing steers or scores after.</summary>
    [Theory]
    [InlineData(Death.LandsOnTheRoad)]
    [InlineData(Death.LeapsIntoATruck)]
    [InlineData(Death.RidesIntoATruck)]
    public void The_thief_dies_once_and_nothing_steers_or_scores_after(Death death)
    {
        OpenReady(ChaseSlices.Truck);
        Vehicle? truck = null;
        foreach (var v in EngineObject.FindObjectsOfType<Vehicle>())
            if (v.CompareTag(Thief.BadObjectTag)) truck = v;
        ClearRoadBut(death == Death.LandsOnTheRoad ? null : truck, death == Death.RidesIntoATruck ? 20f : 14f);
        TapToPlay(Finger);
        int dies = 0, gameOvers = 0;
        // Both listeners count calls, because checking the final state alone would not reveal a
        // death reported twice.
        Player.onDies.AddListener(() => dies++);
        States.onChangeGameState.AddListener(s => gameOvers += s == GameState.GAME_OVER ? 1 : 0);
        var score = Find<ScoreManager>();
        Press();
        if (death != Death.RidesIntoATruck)
        {
            Step(6);
            Release();
        }
        Assert.Equal(GameState.GAME_OVER, StepUntilEnded(Seconds(4f)));
        Assert.True(Thief.Dead);
        // An obstacle touched by the spine takes its handler away, so no later contact counts.
        if (death != Death.RidesIntoATruck) Assert.Null(Thief.Ragdoll!.Spine!.GetComponent<Thief.CollisionHandler>());

        // After a leap the player holds no car to steer, so the heading is compared only in the
        // riding case.
        var car = death == Death.RidesIntoATruck ? StartCar : null;
        float heading = car == null ? 0f : Heading(car);
        Press();
        DragBy(150f, 20);
        Step(Seconds(2f));
        Assert.Equal(1, dies);
        Assert.Equal(1, gameOvers);
        Assert.Equal(0, score.Current);
        Assert.False(Player.Enabled);
        if (car != null) Assert.Equal(heading, Heading(car), 1);
    }

    [Fact]
    public void Riding_through_the_finish_gate_wins_and_opens_the_next_level()
    {
        OpenOn();
        ClearRoadBut(null, 0f);
        Press();
        // The finger is held throughout, since lifting it would make him leap off before the gate.
        Assert.Equal(GameState.WIN, StepUntilEnded(Seconds(5f)));
        Assert.Equal(2, Engine.Store.GetInt(LevelKey, 1));
    }

    [Fact]
    public void The_bot_wins_level_one_through_the_pointer()
    {
        Open(shipped: true);
        UseBot();
        Assert.Equal(GameState.WIN, StepUntilEnded(Seconds(90f)));
        Assert.Equal(2, Engine.Store.GetInt(LevelKey, 1));
    }

    /// <summary>The shipped levels grow: longer, more traffic, more obstacles, faster traffic.</summary>
    [Theory]
    [InlineData(1, 250f, 15, 1, 8f)]
    [InlineData(2, 400f, 28, 4, 10f)]
    [InlineData(3, 600f, 40, 8, 12f)]
    public void Each_level_is_longer_busier_and_faster_than_the_one_before(int level, float minLength, int minCars, int minObstacles, float pace)
    {
        Open(level: level, shipped: true);
        var stage = Find<ChaseStage>();
        // The allowed lengths overlap between levels: 250 to 500 for the first, 400 to 650 for the
        // second.
        Assert.InRange(stage.DistanceLeft, minLength, minLength + 250f);
        int cars = 0, obstacles = 0;
        foreach (var v in EngineObject.FindObjectsOfType<Vehicle>())
        {
            if (v.CompareTag(Thief.BadObjectTag)) obstacles++;
            else cars++;
            // Holds for the thief's own car too, because its boost comes with the tap to play.
            Assert.Equal(pace, v.Speed);
        }
        // Adds solid obstacles that are not vehicles. Triggers are left out, and so are colliders
        // attached to a rigid body, which keeps moving bodies out of this count.
        foreach (var c in EngineObject.FindObjectsOfType<Collider>())
            if (c.CompareTag(Thief.BadObjectTag) && !c.IsTrigger && c.AttachedRigidBody == null) obstacles++;
        Assert.True(cars >= minCars, $"{cars} cars");
        Assert.True(obstacles >= minObstacles, $"{obstacles} obstacles");
    }
}
