/*
 * Checks when the getaway car leaves, where it stops and what happens to the people in it. Each
 * test describes a small street with Heist, opens it with OpenHeist, and steps until the car
 * boards, departs or stops. People placed next to a door board almost at once, while walking
 * delays keep others out for a known time. Obstacles lie straight ahead on the car's route, either
 * plain barriers or police.
 */
using System.Numerics;

namespace Zeltor.LetsBeCriminals.Tests;

public sealed class CarTests : HeistTest
{
    /// <summary>
    /// Ground coordinates, x then z; the routes keep the same x, so the car drives straight along
    /// z.
    /// </summary>
    private static readonly float[] Parked = [2.3f, 16f];

    [Fact]
    public void With_one_passenger_needed_the_first_to_board_sends_the_car_off_after_the_delay()
    {
        OpenHeist(Heist([Boss(NextToDoor(Parked, CarDoors.Driver))], amountOfPassengers: 1, delayToRun: 1.5f, car: Parked));
        Assert.True(StepUntil(() => Car.Passengers == 1, 60), "the boss got in");
        Assert.True(TheBoss.InsideCar);
        var parked = Car.Transform.Position;
        // The checks bracket the delay: six frames before it ends the car must still stand, and
        // six frames after it must be gone.
        Step(Seconds(1.5f) - 6);
        Assert.False(Car.Departed);
        Assert.Equal(parked, Car.Transform.Position);
        Step(12);
        Assert.True(Car.Departed);
        Assert.True(Car.Transform.Position.Z > parked.Z, "the car drives off");
    }

    [Fact]
    public void The_car_waits_for_all_its_passengers()
    {
        OpenHeist(Heist(
            [Boss(NextToDoor(Parked, CarDoors.Driver)), Crook([11f, 13.5f], CarDoors.Passenger, [[5f, 13.5f]], delayToWalk: 2f, timeToWalk: 3f)],
            amountOfPassengers: 2, delayToRun: 0.5f, car: Parked));
        // The crook needs 2 seconds of waiting and 3 of walking, so at 2.5 seconds only the boss
        // can be aboard.
        Step(Seconds(2.5f));
        Assert.Equal(1, Car.Passengers);
        Assert.False(Car.Departed);
        Assert.True(StepUntil(() => Car.Departed, Seconds(5f)), "the second passenger sends it off");
        Assert.Equal(2, Car.Passengers);
    }

    public static TheoryData<bool> Obstacles => new() { false, true };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void The_car_stops_at_the_first_obstacle_and_only_police_get_the_gang_out(bool police)
    {
        float[][] route = [[2.3f, 40f]];
        OpenHeist(Heist(
            [
                Boss(NextToDoor(Parked, CarDoors.Driver)),
                Crook(NextToDoor(Parked, CarDoors.Passenger), CarDoors.Passenger, withWeapon: true, ambushedYRotationOffset: 90f),
                Bystander([-4.8f, 5f]),
            ],
            amountOfPassengers: 2, delayToRun: 0.2f, car: Parked, route: route, blockers: [new { at = new[] { 2.3f, 28f }, police }]));
        Assert.True(StepUntil(() => Car.Departed, Seconds(3f)), "the car left");
        // Taken while the car drives, before the stop can turn the crook; on a straight route
        // later turning is due to the ambush alone.
        var crookHeading = PersonWith<Person>(r => r.role == PersonRoles.Crook).Transform.Rotation;
        Assert.True(StepUntil(() => Car.Stopped, Seconds(4f)), "the car met the obstacle");
        var stoppedAt = Car.Transform.Position;
        Assert.True(stoppedAt.Z < 28f - 1.5f, $"it stopped short of the obstacle, at {stoppedAt}");
        Assert.Equal(Car.HidePlayerLayer, Car.SceneObject.Layer);
        var boss = TheBoss;
        var crook = PersonWith<Person>(r => r.role == PersonRoles.Crook);
        var bystander = PersonWith<Person>(r => r.role == PersonRoles.Bystander);
        // Half a hundred checks are not needed: thirty still frames show that the drive has ended
        // and not just paused for one frame.
        Step(30);
        Assert.Equal(stoppedAt, Car.Transform.Position);
        foreach (var p in new[] { boss, crook })
        {
            Assert.True(p.Stoped);
            // InsideCar is cleared for both kinds of obstacle, so it can't tell whether someone is
            // still seated. The parent transform and the passenger count show that.
            Assert.False(p.InsideCar);
            Assert.False(p.moneyBag!.ActiveSelf);
            Assert.Equal(!police, p.Transform.Parent == Car.Transform);
        }
        Assert.False(bystander.Stoped);
        if (police)
        {
            Assert.Equal(0, Car.Passengers);
            Assert.True(Vector3.Distance(boss.Transform.Position, Car.Transform.Find("exit " + CarDoors.Driver)!.Position) < 1e-3f);
            // The unarmed boss gets full rig weight while the armed crook stays at 0, so the
            // weapon decides how each one reacts to the police.
            Assert.Equal(1f, boss.Rig!.Weight);
            Assert.Equal(0f, crook.Rig!.Weight);
            // Matches the 90 degree offset given to the crook above.
            Assert.Equal(90f, MathX.Angle(crookHeading, crook.Transform.Rotation), 1);
            Assert.False(boss.GetComponentInChildren<Animator>()!.GetBool(Person.IsDriving));
        }
        else
        {
            Assert.Equal(2, Car.Passengers);
            Assert.Equal(0f, boss.Rig!.Weight);
        }
    }

    /// <summary>
    /// Covers overlapping departures: one passenger is enough, yet two board, so more than one
    /// drive may be asked for. Stopping must end them all.
    /// </summary>
    [Fact]
    public void A_car_sent_off_twice_and_then_stopped_stands_still()
    {
        // Both crooks board and each sends the car off; the tap that starts play asks for a departure too.
        OpenHeist(Heist(
            [Boss(NextToDoor(Parked, CarDoors.Driver)), Crook(NextToDoor(Parked, CarDoors.Passenger), CarDoors.Passenger)],
            amountOfPassengers: 1, delayToRun: 0.4f, car: Parked, route: [[2.3f, 60f]], blockers: [new { at = new[] { 2.3f, 30f }, police = false }], timeToDrive: 3f));
        Assert.True(StepUntil(() => Car.Passengers == 2, 60));
        Assert.True(StepUntil(() => Car.Stopped, Seconds(3f)), "the car met the barrier");
        var stoppedAt = Car.Transform.Position;
        // As long as the whole timeToDrive, so a second drive still running would have moved the
        // car by now.
        Step(Seconds(3f));
        Assert.Equal(stoppedAt, Car.Transform.Position);
        Assert.True(stoppedAt.Z < 30f, $"the car stands short of the barrier, at {stoppedAt}");
    }

    [Fact]
    public void A_criminal_who_never_got_in_stays_where_they_are_when_the_police_stop_the_car()
    {
        OpenHeist(Heist(
            [Boss(NextToDoor(Parked, CarDoors.Driver)), Crook([-4.8f, 4f], CarDoors.RearLeft, delayToWalk: 30f)],
            amountOfPassengers: 1, delayToRun: 0.2f, car: Parked, route: [[2.3f, 60f]], blockers: [new { at = new[] { 2.3f, 30f }, police = true }]));
        var late = PersonWith<Person>(r => r.role == PersonRoles.Crook);
        var waiting = late.Transform.Position;
        Assert.True(StepUntil(() => Car.Stopped, Seconds(4f)));
        // With a 30 second delay the crook is still at the starting spot when the car stops. The
        // police must halt them there and not move them to an exit beside the car.
        Step(5);
        Assert.True(late.Stoped);
        Assert.False(late.moneyBag!.ActiveSelf);
        Assert.Equal(waiting, late.Transform.Position);
        Assert.Equal(1f, late.Rig!.Weight);
        // The boss did board, so unlike the latecomer he is taken out of the car.
        Assert.NotEqual(Car.Transform, TheBoss.Transform.Parent);
    }

    [Fact]
    public void The_street_plays_on_layers_another_game_has_renamed()
    {
        // Layer names are shared by every game in the process, and a game may name the hiding layer after its own use.
        string before = LayerMask.LayerToName(Car.HidePlayerLayer);
        LayerMask.SetLayerName(Car.HidePlayerLayer, "Renamed by another game");
        try
        {
            OpenHeist(Heist(
                [Boss(NextToDoor(Parked, CarDoors.Driver))],
                amountOfPassengers: 1, delayToRun: 0.2f, car: Parked, route: [[2.3f, 60f]], blockers: [new { at = new[] { 2.3f, 30f }, police = true }]));
            Assert.True(StepUntil(() => Car.Stopped, Seconds(4f)));
            // Compares layer numbers, which must hold whatever name the layer carries.
            Assert.Equal(Car.HidePlayerLayer, Car.SceneObject.Layer);
            Assert.Equal(0, Car.Passengers);
        }
        finally
        {
            // Runs even when an assertion fails, so the changed name does not reach later tests.
            LayerMask.SetLayerName(Car.HidePlayerLayer, before);
        }
    }
}
