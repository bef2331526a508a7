/*
 * Checks how the crowd shares zombies among its guns and what happens to a zombie once it is hit.
 * Crowd.Targets is the shared list: the gun at index g, with the player at 0 and the followers
 * after, aims at the target at index g. Decoys keep that list steady while guns fire, and real
 * zombies are used where a death matters.
 */
using System.Numerics;

namespace Zeltor.ZombieCrowdEscape.Tests;

public sealed class TargetingTests : EscapeTest
{
    /// <summary>
    /// The third number is the smaller of the zombies and the followers plus one. For 5 zombies and
    /// 2 followers that is min(5, 3) = 3; for 1 zombie and 2 followers it is min(1, 3) = 1.
    /// </summary>
    public static TheoryData<int, int, int> Shares => new()
    {
        // zombies in range, followers, guns that fire
        { 3, 2, 3 },
        { 1, 2, 1 },
        { 2, 2, 2 },
        { 3, 0, 1 },
        { 5, 2, 3 },
    };

    [Theory]
    [MemberData(nameof(Shares))]
    public void The_player_takes_the_first_zombie_and_each_follower_the_next_one(int zombies, int followers, int firing)
    {
        OpenOn();
        Followers(followers);
        // Targets that projectiles fly through, so the share of zombies stays the same while the guns fire.
        for (int i = 0; i < zombies; i++) Decoy(-2f + i, 8f);
        // The order matters: the player first, then the followers as the crowd lists them, to
        // match the indexes of the targets.
        var guns = new List<Gun> { PlayerGun };
        for (int i = 0; i < followers; i++) guns.Add(Crowd.Followers[i].Gun!);
        var shots = guns.ConvertAll(Shots);

        // Every gun that has a zombie of its own fires; the others hold.
        Step(45);
        Assert.Equal(Math.Min(zombies, CrowdController.MaxTargets), Crowd.Targets.Length);
        var aimed = new List<Transform>();
        for (int g = 0; g < guns.Count; g++)
        {
            bool fires = g < firing;
            if (fires) Assert.True(shots[g]() > 0, $"gun {g} never fired");
            else Assert.Equal(0, shots[g]());
            if (!fires) continue;
            Assert.Same(Crowd.Targets[g].Transform, guns[g].AimedAt);
            // No two guns may share a zombie while each has one of its own.
            Assert.DoesNotContain(guns[g].AimedAt!, aimed);
            aimed.Add(guns[g].AimedAt!);
        }
    }

    [Fact]
    public void A_shot_zombie_dies_once_is_no_longer_a_target_and_is_cleared_away_later()
    {
        OpenOn();
        var zombie = ZombieAt(0f, 8f);
        var died = Count(zombie.onDie);
        var bullets = Stage.bullets!;
        // Both bullets are out before either strikes, so the second one hits a zombie that is
        // already dead.
        var first = bullets.Rent(zombie.Transform.Position, Quaternion.Identity);
        var second = bullets.Rent(zombie.Transform.Position, Quaternion.Identity);
        zombie.Struck(first);
        zombie.Struck(second);
        Assert.Equal(1, died());
        Assert.True(zombie.IsDead);
        Assert.False(first.ActiveSelf);
        // Targets are read after one more step, which lets the crowd drop the dead zombie.
        Step();
        Assert.Equal(0, Crowd.Targets.Length);
        Assert.Null(PlayerGun.AimedAt);
        // The delay in seconds turned into frames at 60 a second, with two frames to spare.
        Step((int)(zombie.timeToDestroy * 60f) + 2);
        Assert.False(zombie.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Guns_kill_the_zombies_that_walk_at_them()
    {
        OpenOn();
        for (int i = 0; i < 4; i++) ZombieAt(-1.5f + i, 11f, speed: 2f);
        Step(60 * 4);
        Assert.Equal(4, Stage.Kills);
        // Still playing means that no zombie got through before the last one fell.
        Assert.Equal(GameState.PLAYING, State);
    }
}
