/*
 * Checks how eases shape a tween's progress: the built-in curves at start, middle and end, the
 * defaults, and user-supplied curves or functions. Tweens write into a local variable through
 * their callback, and time is advanced by ManualUpdate or by the base class's Seconds, after which
 * the variable is compared with the expected value.
 */
namespace Zeltor.Platform.Tests.Tweening;

[Collection(EngineCollection.Name)]
public sealed class EaseTests : TweenTestBase
{
    /// <summary>
    /// Expected progress at half time. The power eases give 0.5 to the n-th, so InCubic is 0.125,
    /// and each Out ease is 1 minus its In ease. The InOut eases meet at 0.5 by symmetry.
    /// </summary>
    public static TheoryData<Ease, float> Midpoints => new()
    {
        { Ease.Linear, 0.5f },
        { Ease.InSine, 1f - MathF.Cos(MathF.PI / 4f) },
        { Ease.OutSine, MathF.Sin(MathF.PI / 4f) },
        { Ease.InOutSine, 0.5f },
        { Ease.InQuad, 0.25f },
        { Ease.OutQuad, 0.75f },
        { Ease.InOutQuad, 0.5f },
        { Ease.InCubic, 0.125f },
        { Ease.OutCubic, 0.875f },
        { Ease.InOutCubic, 0.5f },
        { Ease.InQuart, 0.0625f },
        { Ease.OutQuart, 0.9375f },
        { Ease.InOutQuart, 0.5f },
        { Ease.InQuint, 0.03125f },
        { Ease.OutQuint, 0.96875f },
        { Ease.InOutQuint, 0.5f },
        { Ease.InExpo, 0.03125f },
        { Ease.OutExpo, 0.96875f },
        { Ease.InOutExpo, 0.5f },
        { Ease.InCirc, 1f - MathF.Sqrt(0.75f) },
        { Ease.OutCirc, MathF.Sqrt(0.75f) },
        { Ease.InOutCirc, 0.5f },
        // Back with overshoot s: in = (s+1)/8 - s/4, out = 1 - (s+1)/8 + s/4.
        { Ease.InBack, 2.70158f / 8f - 1.70158f / 4f },
        { Ease.OutBack, 1f - 2.70158f / 8f + 1.70158f / 4f },
        { Ease.InOutBack, 0.5f },
        // Elastic at half way: 2^-5 times a sine of ±1/2.
        { Ease.InElastic, -1f / 64f },
        { Ease.OutElastic, 1f + 1f / 64f },
        { Ease.InOutElastic, 0.5f },
        { Ease.InBounce, 1f - 0.765625f },
        { Ease.OutBounce, 0.765625f },
        { Ease.InOutBounce, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Midpoints))]
    public void EachEaseStartsAtZeroPassesItsMidpointAndEndsAtOne(Ease ease, float atHalf)
    {
        // Starts at -1, a value no ease should give at time zero, so the first check also proves
        // that the callback ran.
        float value = -1f;
        // Manual tweens advance only through ManualUpdate, which makes the half-second steps exact
        // and independent of frame length.
        Tween.Value(0f, 1f, 1f, v => value = v).SetEase(ease).SetUpdate(UpdateType.Manual);
        Tween.ManualUpdate(0f, 0f);
        Assert.Equal(0f, value);
        Tween.ManualUpdate(0.5f, 0.5f);
        Assert.Equal(atHalf, value, 1e-4f);
        Tween.ManualUpdate(0.5f, 0.5f);
        // Compared without tolerance: a finished tween must land exactly on its end value,
        // whatever rounding the formula brings.
        Assert.Equal(1f, value);
    }

    [Fact]
    public void TheDefaultEaseIsOutQuadAndSequencesRunLinear()
    {
        Assert.Equal(Ease.OutQuad, Tween.DefaultEase);
        float value = 0f;
        var inner = Tween.Value(0f, 1f, 1f, v => value = v).SetEase(Ease.Linear);
        Tween.Sequence().Append(inner);
        Seconds(0.5f);
        // If the sequence used the default OutQuad, half time would give 0.75 here instead of 0.5.
        Assert.Equal(0.5f, value, 1e-5f);
    }

    public static TheoryData<string, float> Custom => new()
    {
        { "curve", 0.5f },
        { "function", 0.25f },
    };

    [Theory]
    [MemberData(nameof(Custom))]
    public void CustomCurvesAndFunctionsShapeTheProgress(string kind, float atHalf)
    {
        float value = 0f;
        var t = Tween.Value(0f, 10f, 1f, v => value = v);
        // The middle key sits at (0.5, 0.5), so the curve gives 5 of 10 at half time, while
        // squaring gives 0.25 and therefore 2.5.
        if (kind == "curve") t.SetEase(new EaseCurve(new CurveKey(0f, 0f), new CurveKey(0.5f, 0.5f, 1f, 1f), new CurveKey(1f, 1f)));
        else t.SetEase(static x => x * x);
        Seconds(0.5f);
        Assert.Equal(atHalf * 10f, value, 1e-4f);
        Seconds(0.5f);
        Assert.Equal(10f, value);
    }
}
