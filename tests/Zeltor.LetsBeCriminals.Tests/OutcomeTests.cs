/*
 * Plays whole heists to their end and checks the result and the loss reason. A heist is opened,
 * the view zoomed onto whoever stands in the cross-hair, and that person tagged, or the car is
 * left to escape. Long walking delays hold people still, while short ones beside a door fill the
 * car quickly, so each test controls who is aboard when the outcome falls.
 */
namespace Zeltor.LetsBeCriminals.Tests;

public sealed class OutcomeTests : HeistTest
{
    public static TheoryData<string, GameState, string> Tags => new()
    {
        { PersonRoles.Boss, GameState.WIN, "" },
        { PersonRoles.Crook, GameState.GAME_OVER, HeistStage.WrongCrook },
        { PersonRoles.Bystander, GameState.GAME_OVER, HeistStage.Innocent },
    };

    [Theory]
    [MemberData(nameof(Tags))]
    public void Tagging_decides_the_level_once_the_camera_has_flown_down(string role, GameState outcome, string reason)
    {
        // A delay of 60 seconds keeps the boss or crook standing in the cross-hair for the whole
        // test; the bystander has no path to walk.
        object inSight = role switch
        {
            PersonRoles.Boss => Boss(InTheCrossHair, delayToWalk: 60f),
            PersonRoles.Crook => Crook(InTheCrossHair, CarDoors.RearLeft, delayToWalk: 60f),
            _ => Bystander(InTheCrossHair),
        };
        // A layout must have exactly one boss, so the other roles get one far to the side, where
        // the start view does not select him.
        object[] people = role == PersonRoles.Boss ? [inSight] : [inSight, Boss([-11f, 20.5f], delayToWalk: 60f)];
        OpenHeist(Heist(people));
        Zoom();
        Assert.Equal(role, Watcher.Selected!.GetComponent<PersonRole>()!.role);
        TapTag();
        // Steps through the waits before the camera flight; the level must still be undecided here
        // and may end only during the flight.
        Step(Seconds(Watcher.tagDelay + Watcher.TurnToCarTime + Watcher.moveCameraDelay));
        Assert.Equal(GameState.PLAYING, State);
        Assert.Equal(outcome, StepUntilEnded(Seconds(Watcher.cameraMovingTime) + 10));
        if (outcome == GameState.GAME_OVER) Assert.Equal(reason, Find<Zeltor.Kit.LevelEnd>().LossReason);
    }

    [Fact]
    public void Tagging_the_boss_sends_the_police_across_the_road_ahead_of_the_getaway_car()
    {
        float[] parked = [2.3f, 16f];
        // The crook alone meets the quota of one passenger, so the car leaves while the boss still
        // waits out his 60 seconds.
        OpenHeist(Heist([Boss(InTheCrossHair, door: CarDoors.RearLeft, delayToWalk: 60f), Crook(NextToDoor(parked, CarDoors.Driver), CarDoors.Driver)], amountOfPassengers: 1, delayToRun: 0.5f, car: parked, timeToDrive: 6f));
        Zoom();
        TapTag();
        Assert.True(StepUntil(() => Car.Stopped, Seconds(5f)), "the police stopped the car");
        Assert.All(Stage.police, p => Assert.True(p.Responded));
        Assert.Equal(0, Car.Passengers);
        Assert.Equal(GameState.WIN, StepUntilEnded(Seconds(4f)));
    }

    [Fact]
    public void The_car_getting_away_before_anyone_is_tagged_loses()
    {
        float[] parked = [2.3f, 16f];
        OpenHeist(Heist([Boss(NextToDoor(parked, CarDoors.Driver))], amountOfPassengers: 1, delayToRun: 0.5f, car: parked, timeToDrive: 2f));
        Assert.Equal(GameState.GAME_OVER, StepUntilEnded(Seconds(5f)));
        Assert.Equal(HeistStage.GotAway, Find<Zeltor.Kit.LevelEnd>().LossReason);
    }

    [Fact]
    public void A_boss_tagged_on_foot_stops_with_his_hands_up_and_never_gets_in()
    {
        float[] parked = [2.3f, 16f];
        // The quota of two keeps the car waiting for the boss, and his delay of 1.2 seconds leaves
        // time to zoom in before he sets off.
        OpenHeist(Heist(
            [Boss(InTheCrossHair, [[1.5f, 18f]], door: CarDoors.Passenger, delayToWalk: 1.2f, timeToWalk: 6f), Crook(NextToDoor(parked, CarDoors.Driver), CarDoors.Driver)],
            amountOfPassengers: 2, car: parked));
        Zoom();
        Assert.Same(TheBoss, Watcher.Selected);
        Assert.True(StepUntil(() => TheBoss.Walking, 60), "the boss set off");
        Step(10);
        TapTag();
        // Taken right after the tag and compared exactly six seconds later, so even a small
        // further step would fail.
        var caught = TheBoss.Transform.Position;
        Step(Seconds(6f));
        Assert.Equal(caught, TheBoss.Transform.Position);
        Assert.Equal(1f, TheBoss.Rig!.Weight);
        Assert.False(Car.IsAboard(TheBoss));
        Assert.Equal(GameState.WIN, State);
    }
}
