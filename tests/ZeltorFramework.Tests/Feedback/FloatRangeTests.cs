/*
 * Draws many values from a range and checks that the extremes come close to the minimum and pass
 * the maximum by up to UpperReach.
 */
using Zeltor.Platform;

namespace Zeltor.Tests.Feedback;

[Collection(EngineCollection.Name)]
public sealed class FloatRangeTests
{
    [Theory]
    [InlineData(1f, 2f)]
    [InlineData(-3f, -3f)]
    [InlineData(0f, 10f)]
    public void DrawsReachPointOneAboveTheMaximum(float min, float max)
    {
        // The fixed seed makes each run draw the same values.
        using var host = new HeadlessHost(new EngineOptions { Seed = 7 });
        var range = new FloatRange(min, max);
        float lowest = float.MaxValue, highest = float.MinValue;
        for (int i = 0; i < 20_000; i++)
        {
            float v = range.GetRandom();
            lowest = MathF.Min(lowest, v);
            highest = MathF.Max(highest, v);
        }
        Assert.InRange(lowest, min, min + 0.01f + (max - min) * 0.01f);
        Assert.InRange(highest, max + 0.09f - (max - min) * 0.01f, max + FloatRange.UpperReach);
        // Needed for wide ranges: for 0 to 10 the bound above is only 10 + 0.09 - 0.1 = 9.99.
        Assert.True(highest > max);
    }
}
