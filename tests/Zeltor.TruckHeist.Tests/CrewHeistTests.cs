/*
 * Holds and releases the pointer in the crew scene and reads the result from the trucks, the tally
 * and each robber's tween set. One test balances the crates after each step of a full heist; the
 * other compares play counts to show that a release starts no new leg.
 */
namespace Zeltor.TruckHeist.Tests;

public sealed class CrewHeistTests : HeistTest
{
    [Fact]
    public void The_crew_loops_one_crate_per_trip_until_the_target_truck_is_empty()
    {
        const int load = 6;
        Open(crew: true, load);
        var crew = Crew;
        Press();
        int lastStolen = 0;
        var carrying = new bool[crew.chars.Length];
        bool won = StepUntil(() =>
        {
            int returned = 0;
            for (int i = 0; i < carrying.Length; i++)
            {
                // A crate counts as returned on the step where a robber goes from carrying to not
                // carrying. Storing the new flag at once keeps it from being counted twice.
                bool now = crew.chars[i].IsCarrying;
                if (carrying[i] && !now) returned++;
                carrying[i] = now;
            }
            // Each crate that arrives is the one a robber was carrying back.
            Assert.Equal(returned, Tally.Stolen - lastStolen);
            lastStolen = Tally.Stolen;
            // With six crates, 3 on the truck, 2 stolen and 1 in hand still add up. The flags must
            // be refreshed first.
            Assert.Equal(load, crew.otherTruck.Count + Tally.Stolen + Count(carrying));
            return States.GameState == GameState.WIN;
        }, Seconds(40f));
        Assert.True(won, "the crew did not empty the target truck");
        Assert.Equal(load, crew.playerTruck.Count);
        // Every robber took part, one after another.
        Assert.All(crew.heists, set => Assert.True(set.PlayTimes > 0));
    }

    [Fact]
    public void Releasing_lets_each_running_leg_finish_and_starts_no_more()
    {
        Open(crew: true, 12);
        var crew = Crew;
        Press();
        Step(Seconds(2.5f));
        Release();
        Step(Seconds(1.2f));
        // Counts are taken once the running legs have had 1.2 s to end, so a rise in the next 3 s
        // would be a new leg.
        var before = new int[crew.heists.Length];
        for (int i = 0; i < before.Length; i++) before[i] = crew.heists[i].PlayTimes;
        Step(Seconds(3f));
        for (int i = 0; i < before.Length; i++) Assert.Equal(before[i], crew.heists[i].PlayTimes);
        Assert.All(crew.heists, set => Assert.False(set.currentTween.IsPlaying));
    }

    private static int Count(bool[] flags)
    {
        int n = 0;
        foreach (bool f in flags) n += f ? 1 : 0;
        return n;
    }
}
