/*
 * Checks the pace of the guns and the return of bullets to their pool, in the real scene on a
 * street without blocks. Decoys give the guns targets that no shot uses up, so firing lasts as
 * long as a test keeps stepping.
 */
using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.ZombieCrowdEscape.Tests;

public sealed class GunTests : EscapeTest
{
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    [InlineData(1f / 144f)]
    public void A_gun_never_fires_twice_within_its_interval(float frame)
    {
        FrameDelta = frame;
        OpenOn();
        Decoy(0f, 6f);
        var shotTimes = new List<float>();
        PlayerGun.onShoot.AddListener(() => shotTimes.Add(Time.GameTime));
        // About three seconds of game time at any frame length: 180 steps at 1/60, 90 at 1/30, 432
        // at 1/144. The same shot count must therefore hold for all three.
        Step((int)(3f / frame));
        Assert.InRange(shotTimes.Count, 8, 10);
        // The 1e-4 allows for float rounding in the difference of two game times.
        for (int i = 1; i < shotTimes.Count; i++)
            Assert.True(shotTimes[i] - shotTimes[i - 1] >= PlayerGun.shootInterval - 1e-4f, $"shots {i - 1} and {i} {shotTimes[i] - shotTimes[i - 1]} s apart");
    }

    [Fact]
    public void Missed_projectiles_are_cleared_so_a_minute_of_firing_keeps_few_in_play()
    {
        OpenOn();
        Followers(2);
        Decoy(-1f, 7f);
        Decoy(0f, 7f);
        Decoy(1f, 7f);
        var bullets = Stage.bullets!;
        int fired = 0;
        PlayerGun.onShoot.AddListener(() => fired++);
        int most = 0;
        for (int i = 0; i < 60 * 60; i++)
        {
            Step();
            // Sampled after each step, since the count at the end would miss an earlier peak.
            most = Math.Max(most, bullets.Rented);
        }
        Assert.True(fired > 150, $"{fired} shots");
        // Three guns, a shot each 0.3 s, each shot gone within its lifetime.
        Assert.InRange(most, 3, 3 * (int)MathF.Ceiling(1.5f / 0.3f) + 3);
        Assert.True(bullets.Created <= 96, $"{bullets.Created} bullets made");
    }

    [Fact]
    public void A_projectile_that_strikes_a_wall_is_put_away_at_once()
    {
        OpenOn();
        var bullets = Stage.bullets!;
        PlayerGun.Shoot(Vector3.UnitX);
        Assert.Equal(1, bullets.Rented);
        // The rubble wall is five units off: well inside the projectile's lifetime.
        Step(30);
        Assert.Equal(0, bullets.Rented);
    }

}
