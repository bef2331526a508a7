/*
 * Plays the single-robber heist by pressing and releasing, and follows each crate from the target
 * truck to the tally. Pressing slides the trucks together, after which the robber fetches crates;
 * releasing slides them apart and lets the current step finish. Most checks rest on one balance:
 * crates on the target truck, on their way and stolen add up to the starting load. The last tests
 * add traffic and see whether the truck is hit.
 */
namespace Zeltor.TruckHeist.Tests;

public sealed class SingleHeistTests : HeistTest
{
    [Theory]
    [InlineData(4)]
    [InlineData(6)]
    public void Holding_brings_the_trucks_together_and_the_robber_carries_the_crates_one_by_one(int load)
    {
        Open(crew: false, load);
        var heist = Single;
        int stolenEvents = 0;
        heist.onBagStoled.AddListener(() => stolenEvents++);
        Press();
        Assert.True(StepUntil(() => heist.heisting, Seconds(1f)), "the trucks never met");
        Assert.Equal(RigTemplates.TogetherX, heist.playerTruck.Transform.LocalPosition.X, 2);

        // The baselines are set once the trucks have met, and the predicate below moves them on
        // after each step, so each difference covers a single step.
        int lastOther = heist.otherTruck.Count;
        int lastStolen = 0;
        bool won = StepUntil(() =>
        {
            // One crate leaves the target truck at a time, and one arrives at a time.
            Assert.InRange(lastOther - heist.otherTruck.Count, 0, 1);
            Assert.InRange(Tally.Stolen - lastStolen, 0, 1);
            lastOther = heist.otherTruck.Count;
            lastStolen = Tally.Stolen;
            return States.GameState == GameState.WIN;
        }, Seconds(30f));
        Assert.True(won, "holding did not empty the target truck");
        Assert.Equal(load, Tally.Stolen);
        Assert.Equal(load, stolenEvents);
        Assert.False(heist.otherTruck.HasPayload);
    }

    [Fact]
    public void Releasing_pulls_the_trucks_apart_and_stops_the_robber_after_its_step()
    {
        Open(crew: false, 6);
        var heist = Single;
        Press();
        // Both conditions are awaited so that the release comes in the middle of a trip, with a
        // crate in hand.
        Assert.True(StepUntil(() => heist.IsFetching && heist.character.IsCarrying, Seconds(5f)), "the robber never picked a crate up");
        Release();
        // The slide back takes SlideTime; the extra 0.2 s is margin before the rest position is
        // compared.
        Step(Seconds(RigAnimation.SlideTime + 0.2f));
        Assert.Equal(RigTemplates.RestX, heist.playerTruck.Transform.LocalPosition.X, 2);
        Step(Seconds(2f));
        // Taken after two more seconds, when the last step should be over. Anything that changes
        // in the following 1.5 s means the robber is still at work.
        var robber = heist.character.Transform.LocalPosition;
        int other = heist.otherTruck.Count, stolen = Tally.Stolen;
        Step(Seconds(1.5f));
        Assert.Equal(robber, heist.character.Transform.LocalPosition);
        Assert.Equal((other, stolen), (heist.otherTruck.Count, Tally.Stolen));
        Assert.False(heist.IsFetching);
        // The crate in hand at the release must have ended up in one of the two counts.
        Assert.Equal(6, other + stolen);
    }

    /// <summary>Hold and release rhythms in frames: whatever the rhythm, no crate is lost or made, and each arrival is announced.</summary>
    [Theory]
    [InlineData(30, 30)]
    [InlineData(75, 20)]
    [InlineData(100, 7)]
    [InlineData(130, 45)]
    [InlineData(52, 3)]
    public void The_delivered_count_and_the_two_trucks_loads_add_up_to_the_starting_load(int holdFrames, int releaseFrames)
    {
        const int load = 8;
        Open(crew: false, load);
        var heist = Single;
        int stolenEvents = 0;
        heist.onBagStoled.AddListener(() => stolenEvents++);
        // Stops when the level ends, or after 40 rounds for rhythms that never empty the truck.
        for (int round = 0; round < 40 && States.GameState == GameState.PLAYING; round++)
        {
            Press();
            for (int i = 0; i < holdFrames; i++) Step(heist, load);
            Release();
            for (int i = 0; i < releaseFrames; i++) Step(heist, load);
        }
        // Let every step and flight finish: then the two trucks hold all the crates between them.
        Step(Seconds(3f));
        Assert.Equal(load, heist.otherTruck.Count + Tally.Stolen);
        Assert.Equal(Tally.Stolen, stolenEvents);
        // The tally and the crates shown on the player's truck are separate counts and must agree.
        Assert.Equal(heist.playerTruck.Count, Tally.Stolen);
    }

    /// <summary>
    /// Advances one frame and then balances the crates. With 8 to start, 5 left and 2 stolen, 1 is
    /// away; a negative number would mean a crate was made, and more than 2 that one was lost.
    /// </summary>
    private void Step(HeistControllerV2 heist, int load)
    {
        Step();
        // In the hands and in the air: at most one crate each.
        int away = load - heist.otherTruck.Count - Tally.Stolen;
        Assert.InRange(away, 0, 2);
    }

    [Fact]
    public void A_release_as_the_robber_reaches_for_a_crate_leaves_it_on_the_target_truck()
    {
        Open(crew: false, 6);
        var heist = Single;
        Press();
        Assert.True(StepUntil(() => heist.IsFetching, Seconds(5f)), "the crate routine never started");
        // Let go and come back while the routine still runs: it must not start a second time.
        Release();
        Step(2);
        Press();
        // The second release waits until the trucks have met again, so the routine sees a full
        // return and not just a brief press.
        Assert.True(StepUntil(() => heist.heisting, Seconds(1f)));
        Release();
        Step(Seconds(4f));
        Assert.Equal(6, heist.otherTruck.Count + Tally.Stolen);
        Assert.InRange(Tally.Stolen, 0, 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_traffic_hit_breaks_the_truck_spills_its_load_and_ends_the_level(bool crew)
    {
        Open(crew, 12, "Traffic.Car", "Traffic.Car");
        // Each scene has its own type of controller, so the one that was opened decides where the
        // truck is found.
        var player = crew ? Crew.playerTruck : Single.playerTruck;
        Press();
        // The pointer is never released, which keeps the truck out beside the target while the
        // cars come.
        Assert.True(StepUntil(() => States.GameState != GameState.PLAYING, Seconds(20f)), "nothing hit the truck");
        Assert.Equal(GameState.GAME_OVER, States.GameState);
        Assert.True(player.breaked);
        Assert.Null(player.Transform.Parent);
        Assert.Empty(player.slots);
        // With its slots gone the broken truck has no room, so loading is refused.
        Assert.False(player.Load());
        Step(Seconds(0.3f));
        // The crates it had stolen fly off loose.
        var spilled = EngineObject.FindObjectsOfType<RigidBody>();
        // A spilled crate is told by its state: active, moved by physics and without a parent. One
        // is enough.
        Assert.Contains(spilled, b => b.Name == "slot" && b.SceneObject.ActiveInHierarchy && !b.IsKinematic && b.Transform.Parent == null);
    }

    [Fact]
    public void Letting_go_as_cars_pass_keeps_the_truck_whole()
    {
        Open(crew: false, 12, "Traffic.Car");
        // Replaces the test's own script as the source of input, so the bot decides when to hold.
        Engine.Input.Source = new TruckHeistBot();
        Step(Seconds(12f));
        // A win would fail this as well, so the twelve crates must outlast the 12 seconds.
        Assert.Equal(GameState.PLAYING, States.GameState);
        Assert.False(Single.playerTruck.breaked);
    }
}
