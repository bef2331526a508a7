/*
 * Runs generated stereo signals through PeakLimiter, which changes the buffer in place, and checks
 * that quiet sound stays as it was and loud sound is held at the ceiling.
 */
using Zeltor.Platform.Desktop;

namespace Zeltor.Game.Tests;

public sealed class PeakLimiterTests
{
    private static float[] Stereo(int frames, Func<int, float> at)
    {
        var s = new float[frames * 2];
        for (int i = 0; i < frames; i++) s[2 * i] = s[2 * i + 1] = at(i);
        return s;
    }

    [Fact]
    public void AQuietMixPassesUntouched()
    {
        var mix = Stereo(4800, i => 0.5f * MathF.Sin(i * 0.05f));
        var expected = (float[])mix.Clone();
        new PeakLimiter(48000).Process(mix, 2);
        Assert.Equal(expected, mix);
    }

    [Fact]
    public void FiveEffectsAtOnceStayUnderTheCeilingThenTheGainComesBack()
    {
        var limiter = new PeakLimiter(48000);
        // Five loud voices in phase sum to 3.5, far past full scale.
        var loud = Stereo(4800, i => 5 * 0.7f * MathF.Sin(i * 0.05f));
        limiter.Process(loud, 2);
        Assert.All(loud, s => Assert.InRange(s, -PeakLimiter.Ceiling - 1e-5f, PeakLimiter.Ceiling + 1e-5f));
        Assert.True(loud.Max() > 0.85f, "the limited mix should stay near the ceiling, not collapse");

        // One second of quiet sound, 48000 frames, goes through the same limiter, whose gain the
        // loud part has lowered, and gives it time to climb back to nearly 1.
        var after = Stereo(48000, i => 0.1f * MathF.Sin(i * 0.05f));
        limiter.Process(after, 2);
        Assert.InRange(limiter.Gain, 0.99f, 1f);
    }
}
