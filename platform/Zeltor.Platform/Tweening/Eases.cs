/*
 * Maps linear progress to eased progress with stateless arithmetic. Evaluate settles both ends and
 * the default overshoot first, then picks a formula by ease; elastic and bounce curves go through
 * helpers that rely on that range check. Out eases mirror their In partner as 1 - In(1 - t), and
 * in-out eases squeeze an accelerating and a decelerating half into 0..0.5 and 0.5..1, which must
 * meet at 0.5.
 */
namespace Zeltor.Platform;

/// <summary>Evaluates the standard eases: progress 0..1 in, eased progress out (back and elastic overshoot, bounce stays within).</summary>
public static class Eases
{
    /// <summary>The overshoot of the back eases when none is given.</summary>
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>The period of the elastic in and out eases when none is given (in-out uses 1.5 times this).</summary>
    public const float DefaultPeriod = 0.3f;

    private const float HalfPi = MathF.PI / 2f;
    private const float TwoPi = MathF.PI * 2f;

    /// <summary>
    /// Eased progress at <paramref name="t"/>, exactly 0 and 1 at the ends. <paramref name="overshoot"/> shapes back eases and is
    /// the amplitude of elastic ones (NaN: 1.70158 for back, 1 for elastic); <paramref name="period"/> 0 means the standard period.
    /// </summary>
    public static float Evaluate(Ease ease, float t, float overshoot = float.NaN, float period = 0f)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        // NaN marks "not given" so that 0 stays a usable overshoot, which turns InBack into a
        // plain cubic.
        if (float.IsNaN(overshoot)) overshoot = ease is Ease.InElastic or Ease.OutElastic or Ease.InOutElastic ? 1f : DefaultOvershoot;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) * 0.5f;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            // The second half is the first one mirrored about (0.5, 0.5): t = 0.25 gives 0.125 and
            // t = 0.75 gives 1 - 0.25 * 0.5 = 0.875. The higher powers below follow the same
            // pattern.
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - Sq(-2f * t + 2f) * 0.5f;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - Cube(1f - t);
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - Cube(-2f * t + 2f) * 0.5f;
            case Ease.InQuart: return Sq(t * t);
            case Ease.OutQuart: return 1f - Sq(Sq(1f - t));
            case Ease.InOutQuart: return t < 0.5f ? 8f * Sq(t * t) : 1f - Sq(Sq(-2f * t + 2f)) * 0.5f;
            case Ease.InQuint: return Sq(t * t) * t;
            case Ease.OutQuint: return 1f - Sq(Sq(1f - t)) * (1f - t);
            case Ease.InOutQuint: return t < 0.5f ? 16f * Sq(t * t) * t : 1f - Quint(-2f * t + 2f) * 0.5f;
            // The power alone would give 2^-10, about 0.001, at t = 0; the early exits are what
            // make the start exact.
            case Ease.InExpo: return t <= 0f ? 0f : MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo: return t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                if (t <= 0f) return 0f;
                if (t >= 1f) return 1f;
                return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) * 0.5f : (2f - MathF.Pow(2f, -20f * t + 10f)) * 0.5f;
            case Ease.InCirc: return 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t));
            case Ease.OutCirc: return MathF.Sqrt(MathF.Max(0f, 1f - Sq(t - 1f)));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? (1f - MathF.Sqrt(MathF.Max(0f, 1f - Sq(2f * t)))) * 0.5f
                    : (MathF.Sqrt(MathF.Max(0f, 1f - Sq(-2f * t + 2f))) + 1f) * 0.5f;
            // Dips below zero before rising: with the default overshoot, t = 0.5 gives 0.3377 -
            // 0.4254, about -0.088.
            case Ease.InBack: return (overshoot + 1f) * t * t * t - overshoot * t * t;
            case Ease.OutBack:
                {
                    // u runs from -1 to 0, which turns the InBack cubic round so that it passes 1
                    // and settles back.
                    float u = t - 1f;
                    return 1f + (overshoot + 1f) * u * u * u + overshoot * u * u;
                }
            case Ease.InOutBack:
                {
                    float s = overshoot * 1.525f;
                    return t < 0.5f
                        ? Sq(2f * t) * ((s + 1f) * 2f * t - s) * 0.5f
                        : (Sq(2f * t - 2f) * ((s + 1f) * (2f * t - 2f) + s) + 2f) * 0.5f;
                }
            case Ease.InElastic: return ElasticIn(t, overshoot, period > 0f ? period : DefaultPeriod);
            case Ease.OutElastic: return ElasticOut(t, overshoot, period > 0f ? period : DefaultPeriod);
            case Ease.InOutElastic:
                {
                    // A period of zero or less, or NaN, selects the default, so the divisions by p
                    // below stay valid.
                    float p = period > 0f ? period : DefaultPeriod * 1.5f;
                    if (t <= 0f) return 0f;
                    if (t >= 1f) return 1f;
                    float a = MathF.Max(1f, overshoot);
                    // The shift makes the wave exactly -1 at u = 0 for any amplitude, so both
                    // halves give 0.5 there and join without a jump. With a = 1 it is a quarter of
                    // the period.
                    float s = p / TwoPi * MathF.Asin(1f / a);
                    float u = 2f * t - 1f;
                    float wave = a * MathF.Sin((u - s) * TwoPi / p);
                    return u < 0f ? -0.5f * MathF.Pow(2f, 10f * u) * wave : 0.5f * MathF.Pow(2f, -10f * u) * wave + 1f;
                }
            case Ease.InBounce: return 1f - BounceOut(1f - t);
            case Ease.OutBounce: return BounceOut(t);
            // Each half runs a whole bounce at double speed: t = 0.25 gives (1 - BounceOut(0.5)) *
            // 0.5 = (1 - 0.765625) * 0.5, about 0.117.
            case Ease.InOutBounce: return t < 0.5f ? (1f - BounceOut(1f - 2f * t)) * 0.5f : (1f + BounceOut(2f * t - 1f)) * 0.5f;
            // An ease value without a case plays as linear instead of throwing.
            default: return t;
        }
    }

    private static float ElasticIn(float t, float amplitude, float period)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        // Asin needs an input of at most 1, so amplitudes below 1 count as 1.
        float a = MathF.Max(1f, amplitude);
        // Phase shift that makes the sine -1/a at u = 0, so the curve arrives at exactly 1
        // whatever the amplitude.
        float s = period / TwoPi * MathF.Asin(1f / a);
        float u = t - 1f;
        return -(a * MathF.Pow(2f, 10f * u) * MathF.Sin((u - s) * TwoPi / period));
    }

    private static float ElasticOut(float t, float amplitude, float period)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        float a = MathF.Max(1f, amplitude);
        float s = period / TwoPi * MathF.Asin(1f / a);
        // At t = 0 the shifted sine is -1/a, so the sum starts from 0; the decay then shrinks the
        // swing around 1.
        return a * MathF.Pow(2f, -10f * t) * MathF.Sin((t - s) * TwoPi / period) + 1f;
    }

    /// <summary>
    /// Four parabolas with the same curvature, touching 1 where they meet. Expects t in 0..1.
    /// </summary>
    private static float BounceOut(float t)
    {
        // n equals d * d, so the first arc reaches exactly 1 at t = 1 / d; changing one without
        // the other breaks the joins.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d)
        {
            // Centres the arc on its lowest point, 0.75. At t = 2 / d the offset is 0.5 / d,
            // giving 0.25 + 0.75 = 1, and the later arcs close the same way with smaller dips.
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    private static float Sq(float x) => x * x;

    private static float Cube(float x) => x * x * x;

    private static float Quint(float x) => x * x * x * x * x;
}
