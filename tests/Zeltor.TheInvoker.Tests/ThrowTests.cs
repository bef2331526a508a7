/*
 * Taps the street or the sky in front of a summoner who stands still, and checks when minions
 * leave the hand and where they go. Release times come from the onThrow event, and the thrown
 * minions are read from the pool. Standing still keeps the screen points valid between taps.
 */
using System.Numerics;

namespace Zeltor.TheInvoker.Tests;

/// <summary>The tap-to-throw: the wind-up, the early release on a second tap, and taps that throw nothing.</summary>
public sealed class ThrowTests : InvokerTest
{
    [Theory]
    [InlineData(6)]
    [InlineData(12)]
    [InlineData(17)]
    [InlineData(24)]
    public void A_second_tap_within_the_wind_up_releases_the_first_minion_at_once_and_winds_up_the_second(int gapFrames)
    {
        Open(["Street.Long"], summonerSpeed: 0f);
        var releases = new List<float>();
        Summoner.onThrow.AddListener(() => releases.Add(Now));
        float first = Now + Frame;
        // The wait is two frames short of the gap because the tap itself takes up the rest. For a
        // gap of 6 it waits 4, and the second tap is expected 0.1 s after the first.
        Script.Tap(ScreenOf(Street(-1.5f, 12f))).Wait(gapFrames - 2).Tap(ScreenOf(Street(1.5f, 12f)));
        RunScript(40);

        float second = first + gapFrames * Frame;
        float windUp = Summoner.timeToThrow;
        Assert.Equal(2, releases.Count);
        // The first goes at the end of its wind-up, or at the second tap if that comes sooner; the second always winds up in full.
        Assert.InRange(releases[0], MathF.Min(first + windUp, second) - 1.5f * Frame, MathF.Min(first + windUp, second) + 1.5f * Frame);
        Assert.InRange(releases[1], second + windUp - 1.5f * Frame, second + windUp + 1.5f * Frame);
        Assert.Equal(2, Pool.Live.Count);
        Assert.All(Pool.Live, m => Assert.True(m.IsFlying));
    }

    [Fact]
    public void A_tap_at_the_sky_throws_nothing()
    {
        Open(["Street"], summonerSpeed: 0f);
        int throws = 0;
        Summoner.onThrow.AddListener(() => throws++);
        Script.Tap(new Vector2(270f, 955f));
        RunScript(40);
        // Both checks are needed: nothing was released in the steps run, and no wind-up is left
        // that would release later.
        Assert.Equal(0, throws);
        Assert.False(Summoner.ThrowPending);
    }

    [Fact]
    public void A_thrown_minion_flies_to_the_tapped_point_at_the_throw_speed_from_the_hand()
    {
        Open(["Street.Long"], summonerSpeed: 0f);
        var target = Street(2f, 14f);
        TapAt(target);
        Assert.True(StepUntil(() => Pool.Live.Count == 1, 30));
        var m = Pool.Live[0];
        var hips = m.hips!;
        var start = hips.Position;
        Step(6);
        Assert.Equal(Minion.State.Flying, m.CurrentState);
        var moved = hips.Position - start;
        // Bodies move in fixed steps, so the distance is speed times step times the steps that fit
        // in six frames, rounded to the nearest whole. With a step of 0.02 s, 0.1 s holds five.
        float expected = Summoner.throwForce * Engine.Time.FixedDeltaTime * MathF.Floor(6 * Frame / Engine.Time.FixedDeltaTime + 0.5f);
        Assert.InRange(moved.Length(), expected * 0.8f, expected * 1.2f);
        // A dot product above 0.98 allows about 11 degrees off the line.
        Assert.True(Vector3.Dot(Vector3.Normalize(moved), Vector3.Normalize(target - start)) > 0.98f, "the minion did not fly toward the tapped point");
    }
}
