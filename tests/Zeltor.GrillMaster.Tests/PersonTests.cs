/*
 * Follows one customer from the start delay to the counter, sampling the walk halfway through its
 * first leg and again just after its last. A listener counts onWalkEnds, so a repeated event would
 * show.
 */
namespace Zeltor.GrillMaster.Tests;

/// <summary>Customers walking up along their routes.</summary>
public sealed class PersonTests : GrillTest
{
    [Fact]
    public void A_customer_walks_each_leg_in_its_time_after_the_delay_then_stands_idle_and_says_so_once()
    {
        OpenShift([Guest()]);
        var customer = Stage.Customers[0];
        var person = customer.person!;
        int ends = 0;
        person.onWalkEnds.AddListener(() => ends++);
        var legs = person.walkToPoints.Length;
        // With a delay of 1, three legs and a walkTime of 2, the total would be 1 + 3 * 2 = 7
        // seconds.
        float total = person.startDelay + legs * person.walkTime;
        Step(Seconds(person.startDelay + person.walkTime * 0.5f));
        Assert.Equal(Person.WalkingState, customer.look!.CurrentStateName);
        Assert.False(person.Arrived);
        // Steps the rest of the total, plus two frames of slack for rounding.
        Step(Seconds(total - person.startDelay - person.walkTime * 0.5f) + 2);
        Assert.True(person.Arrived);
        Assert.Equal(1, ends);
        var spot = person.walkToPoints[^1].Position;
        Assert.True(System.Numerics.Vector3.Distance(spot, customer.Transform.Position) < 0.01f);
        // The last leg runs toward the counter, so the customer looks at the grill.
        Assert.True(customer.Transform.Forward.Z < -0.99f);
        Assert.Equal(CustomerState.Waiting, customer.State);
        Step(Seconds(1f));
        Assert.Equal(1, ends);
    }
}
