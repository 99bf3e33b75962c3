/*
 * Turns a tween's linear progress into eased progress with pure arithmetic, so equal inputs give
 * equal results. Evaluate picks the formula: short curves are written inline, while those with
 * branches or pinned ends go to private helpers. The only static state is the punch scale,
 * measured once by sampling the raw shape when the type is initialised.
 */
namespace Cardlume.Engine;

/// <summary>The ease functions: progress in, eased progress out. Values outside 0..1 extrapolate.</summary>
public static class Easing
{
    private const float Back = 1.70158f;
    /// <summary>
    /// In-out halves each side's overshoot, so its constant is larger: 1.70158 overshoots by about
    /// 10%, and 2.595 gives about 20%, halved back to 10%.
    /// </summary>
    private const float BackInOut = Back * 1.525f;
    private const float ElasticPeriod = 0.3f;
    private const float HalfPi = MathF.PI / 2f;

    // The punch shape peaks early and dies out in a few swings; it is scaled so its peak is 1.
    private static readonly float s_punchScale = 1f / PunchPeak();

    /// <summary>
    /// An ease value with no arm of its own runs linearly. InBounce is OutBounce mirrored in both
    /// time and value.
    /// </summary>
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1f - MathF.Cos(t * HalfPi),
        Ease.OutSine => MathF.Sin(t * HalfPi),
        Ease.InOutSine => -0.5f * (MathF.Cos(MathF.PI * t) - 1f),
        Ease.InQuad => t * t,
        Ease.OutQuad => -t * (t - 2f),
        Ease.InOutQuad => t < 0.5f ? 2f * t * t : -2f * t * t + 4f * t - 1f,
        Ease.InCubic => t * t * t,
        Ease.OutCubic => Cube(t - 1f) + 1f,
        Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 0.5f * Cube(2f * t - 2f) + 1f,
        Ease.InQuart => t * t * t * t,
        Ease.OutQuart => 1f - Quart(t - 1f),
        Ease.InOutQuart => t < 0.5f ? 8f * Quart(t) : 1f - 8f * Quart(t - 1f),
        Ease.InQuint => t * t * t * t * t,
        Ease.OutQuint => Quint(t - 1f) + 1f,
        Ease.InOutQuint => t < 0.5f ? 16f * Quint(t) : 16f * Quint(t - 1f) + 1f,
        Ease.InExpo => t == 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f)),
        Ease.OutExpo => t == 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
        Ease.InOutExpo => InOutExpo(t),
        Ease.InCirc => -(MathF.Sqrt(1f - t * t) - 1f),
        Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
        Ease.InOutCirc => t < 0.5f
            ? -0.5f * (MathF.Sqrt(1f - 4f * t * t) - 1f)
            : 0.5f * (MathF.Sqrt(1f - (2f * t - 2f) * (2f * t - 2f)) + 1f),
        Ease.InBack => t * t * ((Back + 1f) * t - Back),
        Ease.OutBack => OutBack(t),
        Ease.InOutBack => InOutBack(t),
        Ease.InElastic => InElastic(t),
        Ease.OutElastic => OutElastic(t),
        Ease.InOutElastic => InOutElastic(t),
        Ease.InBounce => 1f - OutBounce(1f - t),
        Ease.OutBounce => OutBounce(t),
        Ease.InOutBounce => t < 0.5f ? 0.5f * (1f - OutBounce(1f - 2f * t)) : 0.5f * OutBounce(2f * t - 1f) + 0.5f,
        Ease.Punch => Punch(t),
        _ => t,
    };

    /// <summary>The punch shape: 0 at both ends, 1 at its peak early on, then dying swings.</summary>
    public static float Punch(float t)
    {
        // Past the ends the squared factor would grow again, so the punch is held at rest there.
        if (t <= 0f || t >= 1f)
        {
            return 0f;
        }
        return PunchShape(t) * s_punchScale;
    }

    /// <summary>
    /// Five half waves under a fading square: zero at every fifth of t, with the highest point,
    /// about 0.82, near t = 0.09.
    /// </summary>
    private static float PunchShape(float t) => (1f - t) * (1f - t) * MathF.Sin(t * MathF.PI * 5f);

    /// <summary>
    /// Samples the inner 399 steps of 1/400; the ends are zero and cannot be the peak.
    /// </summary>
    private static float PunchPeak()
    {
        float peak = 0f;
        for (int i = 1; i < 400; i++)
        {
            peak = MathF.Max(peak, PunchShape(i / 400f));
        }
        return peak;
    }

    private static float Cube(float x) => x * x * x;

    private static float Quart(float x) => x * x * x * x;

    private static float Quint(float x) => x * x * x * x * x;

    private static float InOutExpo(float t)
    {
        // The powers never reach zero: at t = 0 the formula would give 0.5 * 2^-10, about 0.0005,
        // so both ends are returned exactly.
        if (t == 0f || t == 1f)
        {
            return t;
        }
        return t < 0.5f ? 0.5f * MathF.Pow(2f, 20f * t - 10f) : 1f - 0.5f * MathF.Pow(2f, -20f * t + 10f);
    }

    private static float OutBack(float t)
    {
        // Measured back from the end, u runs from -1 to 0; the curve tops out near 1.1 at about t
        // = 0.58.
        float u = t - 1f;
        return u * u * ((Back + 1f) * u + Back) + 1f;
    }

    private static float InOutBack(float t)
    {
        float w = 2f * t;
        if (w < 1f)
        {
            return 0.5f * w * w * ((BackInOut + 1f) * w - BackInOut);
        }
        // The second half restarts at w = -1, where the formula gives 0.5 and so meets the first
        // half.
        w -= 2f;
        return 0.5f * (w * w * ((BackInOut + 1f) * w + BackInOut) + 2f);
    }

    private static float InElastic(float t)
    {
        if (t == 0f || t == 1f)
        {
            return t;
        }
        // A quarter-period shift puts the sine at -1 when u = 0, so the curve arrives at exactly
        // 1.
        const float s = ElasticPeriod / 4f;
        float u = t - 1f;
        return -(MathF.Pow(2f, 10f * u) * MathF.Sin((u - s) * (2f * MathF.PI) / ElasticPeriod));
    }

    private static float OutElastic(float t)
    {
        if (t == 0f || t == 1f)
        {
            return t;
        }
        const float s = ElasticPeriod / 4f;
        return MathF.Pow(2f, -10f * t) * MathF.Sin((t - s) * (2f * MathF.PI) / ElasticPeriod) + 1f;
    }

    private static float InOutElastic(float t)
    {
        if (t == 0f || t == 1f)
        {
            return t;
        }
        // The in-out curve stretches the period over the doubled time, as the classic form does.
        const float p = ElasticPeriod * 1.5f;
        const float s = p / 4f;
        // Centres time on zero; both branches give 0.5 at u = 0, so the halves join without a
        // jump.
        float u = 2f * t - 1f;
        if (u < 0f)
        {
            return -0.5f * MathF.Pow(2f, 10f * u) * MathF.Sin((u - s) * (2f * MathF.PI) / p);
        }
        return 0.5f * MathF.Pow(2f, -10f * u) * MathF.Sin((u - s) * (2f * MathF.PI) / p) + 1f;
    }

    private static float OutBounce(float t)
    {
        // This is 2.75 squared, so the first arc reaches 1 exactly at t = 1 / 2.75.
        const float k = 7.5625f;
        if (t < 1f / 2.75f)
        {
            return k * t * t;
        }
        if (t < 2f / 2.75f)
        {
            // Shifts t to the middle of this arc, whose low point is 0.75. At t = 0.5 the shifted
            // value is about -0.045, giving 0.7656. Later arcs dip by a quarter as much each time:
            // 1/4, 1/16, 1/64.
            t -= 1.5f / 2.75f;
            return k * t * t + 0.75f;
        }
        if (t < 2.5f / 2.75f)
        {
            t -= 2.25f / 2.75f;
            return k * t * t + 0.9375f;
        }
        t -= 2.625f / 2.75f;
        return k * t * t + 0.984375f;
    }
}
