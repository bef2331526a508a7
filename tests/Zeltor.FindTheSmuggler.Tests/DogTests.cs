/*
 * Checks the dog in two ways: by calling Sniff with chosen time steps, and by letting game frames
 * run where range and leash matter. Beside opens the hall without starting play, switches the dog
 * off so that its own updates add no time, and makes the first bag its target. Sniffing time adds
 * up while the target is in reach; once it passes the total, the dog and the bag raise their
 * events. Moving the bag away or changing the target drops the time gathered so far.
 */
using System.Numerics;
using Zeltor.FindTheSmuggler;

namespace Zeltor.FindTheSmuggler.Tests;

/// <summary>The sniffer dog in the hall: when a sniff counts, how long it takes, how far the leash lets it go, and what an abandoned sniff tells.</summary>
public sealed class DogTests : SmugglerTest
{
    /// <summary>The dog held still (no frame of its own) with the bag <paramref name="distance"/> beside it.</summary>
    private Bag Beside(float distance, string bags = "red blue!")
    {
        OpenShift(bags, play: false);
        var dog = Dog;
        dog.Enabled = false;
        var bag = Bags[0];
        bag.Transform.Position = dog.Transform.Position + new Vector3(distance, 0f, 0f);
        dog.Target = bag.Transform;
        return bag;
    }

    /// <summary>
    /// The limit itself is in reach: 1.0 starts a sniff and gathers 0.1 seconds, while 1.001
    /// gathers nothing.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(1.0f, true)]
    [InlineData(1.001f, false)]
    [InlineData(2f, false)]
    public void A_bag_counts_as_in_reach_up_to_one_unit(float distance, bool sniffs)
    {
        Beside(distance);
        Dog.Sniff(0.1f);
        Assert.Equal(sniffs, Dog.Sniffing);
        Assert.Equal(sniffs ? 0.1f : 0f, Dog.SniffingTime, 5);
    }

    [Fact]
    public void A_sniff_of_exactly_the_total_time_is_not_complete_the_next_frame_is()
    {
        var bag = Beside(0.5f);
        // Quarters and halves are exact in floating point, so two calls give exactly 0.5 and test
        // the comparison itself. The third call brings 0.75, which is past the total and completes
        // the sniff.
        Dog.totalSniffingTime = 0.5f;
        int sniffed = 0, started = 0;
        bag.onSniffed.AddListener(() => sniffed++);
        Dog.onStartSniffing.AddListener(() => started++);

        Dog.Sniff(0.25f);
        Dog.Sniff(0.25f);
        Assert.Equal(0.5f, Dog.SniffingTime);
        Assert.Equal(0, sniffed);

        Dog.Sniff(0.25f);
        Assert.Equal(1, sniffed);
        Assert.Equal(1, started);
        Assert.True(Dog.HasSniffed(bag.Transform));
        Assert.False(Dog.Sniffing);
        Assert.Null(Dog.Target);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_completed_sniff_tells_whether_the_bag_hides_contraband(bool smuggler)
    {
        var bag = Beside(0.5f, smuggler ? "red! blue" : "red blue!");
        int found = 0, clean = 0, detected = 0, ends = 0;
        Dog.onSmuggleFounded.AddListener(() => found++);
        Dog.onSmuggleNotFounded.AddListener(() => clean++);
        Dog.onStayOnBagDelayEnds.AddListener(() => ends++);
        bag.onDetected.AddListener(() => detected++);
        Dog.totalSniffingTime = 0.1f;
        Dog.stayOnBagDelay = 0.5f;
        // One call of 0.2 already passes the total of 0.1, so the sniff completes at once.
        Dog.Sniff(0.2f);

        Assert.Equal(smuggler ? (1, 0, 1) : (0, 1, 0), (found, clean, detected));
        Assert.Equal(smuggler ? bag : null, Dog.SmuggleBag);
        // 0.6 seconds outlasts the stay of 0.5. Only a find has such a stay, so a clean bag never
        // raises the event for its end.
        Step(Seconds(0.6f));
        Assert.Null(Dog.SmuggleBag);
        Assert.Equal(smuggler ? 1 : 0, ends);
    }

    [Fact]
    public void Leaving_a_bag_before_the_end_tells_that_bag_and_starts_over()
    {
        var bag = Beside(0.5f);
        int stopped = 0;
        bag.onStopSniff.AddListener(() => stopped++);
        Dog.Sniff(0.3f);
        // Three units more puts the bag out of reach, so the next call adds nothing and clears the
        // 0.3 already gathered.
        bag.Transform.Position += new Vector3(3f, 0f, 0f);
        Dog.Sniff(0.1f);
        Assert.Equal((1, 0f, false), (stopped, Dog.SniffingTime, Dog.Sniffing));
    }

    [Fact]
    public void Turning_to_another_bag_mid_sniff_tells_the_bag_it_left()
    {
        var first = Beside(0.5f);
        var second = Bags[1];
        // Both bags are within reach, so it is the change of target alone that ends the first
        // sniff.
        second.Transform.Position = Dog.Transform.Position + new Vector3(-0.4f, 0f, 0f);
        int stoppedFirst = 0, stoppedSecond = 0;
        first.onStopSniff.AddListener(() => stoppedFirst++);
        second.onStopSniff.AddListener(() => stoppedSecond++);
        Dog.Sniff(0.3f);

        Dog.Target = second.Transform;
        Dog.Sniff(0.1f);
        Assert.Equal((1, 0), (stoppedFirst, stoppedSecond));
        Assert.Same(second, Dog.SniffedBag);
        // The count starts afresh for the second bag; time carried over would give 0.4.
        Assert.Equal(0.1f, Dog.SniffingTime, 5);
    }

    [Fact]
    public void With_nothing_left_in_range_the_dog_stops_sniffing()
    {
        OpenShift("red blue!", play: false);
        var bag = Bags[0];
        bag.Transform.Position = Dog.Transform.Position + new Vector3(0.5f, 0f, 0f);
        Step();
        Assert.True(Dog.Sniffing);
        int stopped = 0;
        bag.onStopSniff.AddListener(() => stopped++);
        // The smaller area keeps the dog from simply picking another bag, so it has to fall back
        // to its place by the guard.
        Dog.snifferArea = 0.5f;
        bag.Transform.Position += new Vector3(0f, 0f, 5f);
        Step(2);
        Assert.False(Dog.Sniffing);
        Assert.Equal(1, stopped);
        Assert.Same(Guard.dogPoint, Dog.Target);
    }

    /// <summary>
    /// In the third row the target is 10 away along z and the leash is 3, so the goal is z = 1 + 3
    /// = 4. In the fourth the offset (-6, 8) is 10 long and a leash of 5 halves it to (-3, 4). A
    /// target within the leash, as in the second, is the goal itself.
    /// </summary>
    [Theory]
    // guard, target, leash: the goal on the guard-target line, no farther than the leash
    [InlineData(0f, 0f, 10f, 0f, 2.5f, 2.5f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 2.5f, 1f, 0f)]
    [InlineData(1f, 1f, 1f, 11f, 3f, 1f, 4f)]
    [InlineData(0f, 0f, -6f, 8f, 5f, -3f, 4f)]
    public void The_leash_stops_the_dog_on_the_line_from_the_guard(float gx, float gz, float tx, float tz, float leash, float x, float z)
    {
        // The target's height must not count: with it the first row would give about 2.494 instead
        // of 2.5.
        var (_, goal) = Dog.Goal(new Vector3(gx, 0f, gz), new Vector3(tx, 0.7f, tz), leash);
        Assert.Equal(x, goal.X, 4);
        Assert.Equal(z, goal.Z, 4);
    }

    [Fact]
    public void A_bag_beyond_the_leash_holds_the_dog_at_the_leash_limit_until_the_guard_comes_closer()
    {
        OpenShift("red blue!", play: false);
        var bag = Bags[0];
        var guard = Guard.Transform.Position;
        bag.Transform.Position = guard + new Vector3(-1.2f, 0.75f, 6f);
        // The bag lies about 6.1 from the guard, so the area is widened to let the dog notice it
        // at all.
        Dog.snifferArea = 20f;
        Step(Seconds(3f));

        var flat = Dog.Transform.Position - guard;
        flat.Y = 0f;
        Assert.Equal(Dog.maxDistance, flat.Length(), 1);
        var line = Vector3.Normalize(new Vector3(-1.2f, 0f, 6f));
        // The length alone would also fit a dog standing to one side; this holds it to the line
        // toward the bag.
        Assert.Equal(1f, Vector3.Dot(Vector3.Normalize(flat), line), 3);
        Assert.False(Dog.Sniffing);
    }
}
