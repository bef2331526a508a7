/*
 * Plays a one-piece street until an enemy takes hold of the summoner, then checks both outcomes:
 * the hold lasts out the summoner's life time, or thrown minions kill the holder first. These two
 * tests share one wait, and the game time it returns is the zero from which the hold is measured.
 * The last test stops the summoner, kills the enemy with a throw and then asks it to fight.
 */
namespace Zeltor.TheInvoker.Tests;

/// <summary>An enemy that reaches the summoner holds it; held long enough, the summoner dies.</summary>
public sealed class HoldTests : InvokerTest
{
    private (Enemy Holder, float Since) WaitForTheHold()
    {
        // The limit counts steps: 600 of them make ten seconds at 60 a second.
        Assert.True(StepUntil(() => Summoner.Attackers.Count > 0, 60 * 10), "no enemy reached the summoner");
        return (Summoner.Attackers[0], Now);
    }

    [Fact]
    public void A_summoner_held_for_its_life_time_dies_and_the_level_is_lost_while_the_holder_loses_no_life()
    {
        Open(["Lone"]);
        var (holder, since) = WaitForTheHold();
        Assert.True(holder.Fighter);
        float z = Summoner.Transform.Position.Z;
        Assert.True(StepUntil(() => Summoner.Dead, 60 * 3), "the held summoner never died");
        // Two frames of slack each way, since the start and the end of the hold are both seen at
        // whole steps.
        Assert.InRange(Now - since, Summoner.lifeTime - 2f * Frame, Summoner.lifeTime + 2f * Frame);
        Assert.Equal(z, Summoner.Transform.Position.Z, 3);
        Assert.Equal(1f, holder.lifeTime);
        Step(2);
        Assert.Equal(GameState.GAME_OVER, States.GameState);
        Assert.Equal(1, Engine.Store.GetInt("LEVEL", 1));
    }

    [Fact]
    public void Minions_that_drain_the_holder_in_time_free_the_summoner_who_walks_on()
    {
        Open(["Lone"]);
        var (holder, since) = WaitForTheHold();
        // Two quick taps on the holder: the first minion goes at the second tap and meets it at once, the second soon after.
        Script.Tap(ScreenOf(Chest(holder))).Wait(2).Tap(ScreenOf(Chest(holder)));
        RunScript(0);
        Assert.True(StepUntil(() => holder.Died, 60 * 2), "the holder never died");
        Assert.True(Now - since < Summoner.lifeTime, "the holder outlived the summoner's time");
        Assert.Empty(Summoner.Attackers);
        // Read after the holder's death, so the two units must be covered in the one second that
        // follows.
        float z = Summoner.Transform.Position.Z;
        Seconds(1f);
        Assert.False(Summoner.Dead);
        Assert.Equal(GameState.PLAYING, States.GameState);
        Assert.True(Summoner.Transform.Position.Z > z + 2f, "the freed summoner did not walk on");
        Assert.Equal(0f, Summoner.FightingTime);
    }

    [Fact]
    public void A_fallen_enemy_holds_no_one_and_fights_no_more()
    {
        Open(["Lone"], summonerSpeed: 0f);
        // The reference is kept because the Enemies list leaves out the dead.
        var enemy = Enemies.Single();
        TapAt(Chest(enemy));
        Assert.True(StepUntil(() => enemy.Died, 60 * 3), "the enemy survived the blow");
        enemy.FakeFight();
        Assert.False(enemy.Fighter);
        Assert.False(enemy.IsFighting);
    }
}
