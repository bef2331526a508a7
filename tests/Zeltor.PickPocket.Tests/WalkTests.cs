/*
 * Covers how victims move between rests. The first test builds a walking state by hand and ticks
 * it directly, to see that it always hands over to the next state. The second follows a victim's
 * own routine through rest, walk, stop and robbery.
 */
using System.Numerics;

namespace Zeltor.PickPocket.Tests;

public sealed class WalkTests : PickPocketTest
{
    public static TheoryData<string, Vector3, float, int> Walks => new()
    {
        // A walk shorter than the arrival window.
        { "short", new Vector3(0.1f, 0f, 0.1f), 0.5f, 1 },
        // One step longer than the whole walk: it passes its point instead of circling it.
        { "overshoot", new Vector3(3f, 0f, 0f), 200f, 1 },
        // Straight into the fountain: the controller is held back and the walk gives up.
        { "blocked", new Vector3(-40f, 0f, 40f), 0.5f, 60 },
        { "ordinary", new Vector3(1.5f, 0f, 0f), 1f, 70 },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void A_walk_ends_on_reaching_or_passing_its_point_or_when_blocked(string _, Vector3 offset, float speed, int withinTicks)
    {
        OpenOn();
        var victim = VictimNamed("Victim 1");
        // Halts the victim's own routine, so that only the walk ticked below moves it.
        victim.Stop();
        // Only the blocked row has a negative X. The victim is put at (2.2, -2.2) on the ground,
        // so its walk toward (-40, 40) runs diagonally across the middle of the square.
        if (offset.X < 0f) victim.Transform.Position = new Vector3(2.2f, victim.Transform.Position.Y, -2.2f);
        var controller = victim.GetComponent<CharacterController>()!;
        var rest = new Victim.IdleState(new FloatRange(5f, 5f), null, null);
        var walk = new Victim.WalkingState(controller, speed, null, new FloatRange(1f, 1f), rest);
        walk.Start(offset);

        int ticks = 0;
        Victim.IState state = walk;
        // The cap ends the loop if the walk never finishes; the state is then still the walk, and
        // the next assertion fails.
        while (state == walk && ticks < 1000)
        {
            state = walk.Tick(Engine.Time.FixedDeltaTime);
            ticks++;
        }
        Assert.Same(rest, state);
        Assert.InRange(ticks, 1, withinTicks);
    }

    [Fact]
    public void Victims_take_turns_resting_and_walking_and_a_stopped_one_stays_put_until_robbed()
    {
        OpenOn();
        var victim = VictimNamed("Victim 2");
        Assert.IsType<Victim.IdleState>(victim.CurrentState);
        Assert.True(StepUntil(() => victim.CurrentState is Victim.WalkingState, 60 * 6), "the victim never walked");
        Assert.Equal("Walk", victim.animatorController!.CurrentStateName);
        var walking = victim.CurrentState;
        victim.Stop();
        // Stopping twice must not replace the remembered walk with the stopped state, or the last
        // assertion would fail.
        victim.Stop();
        var at = victim.Transform.Position;
        Step(120);
        Assert.True(victim.Stopped);
        Assert.Equal("Idle", victim.animatorController.CurrentStateName);
        Assert.True(Vector3.Distance(at, victim.Transform.Position) < 1e-4f);
        // Completes the theft in one call, which releases the victim into the walk it was stopped
        // in.
        victim.Steal(Vector3.UnitY * 2f);
        Assert.Same(walking, victim.CurrentState);
    }
}
