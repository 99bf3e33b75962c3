/*
 * Computes bounce, back and elastic easing as pure arithmetic, with no state kept between calls.
 * EaseValue picks these methods by EaseType, and they can also be called directly. The three
 * bounce curves all rest on easeOutBounce, while each back and elastic curve carries its own
 * formula.
 */
namespace Cardlume.Core;

public static partial class EaseUtil
{
    /// <summary>
    /// Runs easeOutBounce backwards and upside down. It is called with 0 and c, so start is added
    /// only once, after the mirroring.
    /// </summary>
    public static float easeInBounce(float start, float end, float value)
    {
        var c = end - start;
        return c - easeOutBounce(0, c, 1 - value) + start;
    }

    public static float easeOutBounce(float start, float end, float value)
    {
        var c = end - start;
        // BounceScale is 2.75 squared, so this first parabola reaches c at 1 / 2.75. Each later
        // arc meets its neighbour at the end value: at 2 / 2.75, t is 0.5 / 2.75 and 0.25 + 0.75
        // gives 1.
        if (value < 1 / 2.75f)
        {
            return c * (BounceScale * value * value) + start;
        }

        if (value < 2 / 2.75f)
        {
            var t = value - 1.5f / 2.75f;
            return c * (BounceScale * t * t + 0.75f) + start;
        }

        // This one threshold is compared in double precision.
        if (value < 2.5 / 2.75)
        {
            var t = value - 2.25f / 2.75f;
            return c * (BounceScale * t * t + 0.9375f) + start;
        }

        var u = value - 2.625f / 2.75f;
        return c * (BounceScale * u * u + 0.984375f) + start;
    }

    public static float easeInOutBounce(float start, float end, float value)
    {
        var c = end - start;
        return value < 0.5f
            ? (c - easeOutBounce(0, c, 1 - value * 2)) * 0.5f + start
            : easeOutBounce(0, c, value * 2 - 1) * 0.5f + c * 0.5f + start;
    }

    public static float easeInBack(float start, float end, float value)
    {
        // The factor is negative below a progress of about 0.63, so the motion first backs away,
        // by a tenth of the distance at about 0.42.
        return (end - start) * value * value * ((BackOvershoot + 1) * value - BackOvershoot) + start;
    }

    public static float easeOutBack(float start, float end, float value)
    {
        var t = value - 1;
        return (end - start) * (t * t * ((BackOvershoot + 1) * t + BackOvershoot) + 1) + start;
    }

    public static float easeInOutBack(float start, float end, float value)
    {
        var c = end - start;
        var w = value * 2;
        if (w < 1)
        {
            // The dip of this half is about 0.2 before c / 2 halves it, so the larger constant
            // keeps the overshoot near a tenth of the whole distance.
            return c / 2 * (w * w * ((BackOvershootInOut + 1) * w - BackOvershootInOut)) + start;
        }

        var t = w - 2;
        return c / 2 * (t * t * ((BackOvershootInOut + 1) * t + BackOvershootInOut) + 2) + start;
    }

    public static float easeInElastic(float start, float end, float value)
    {
        // At 0 the formula would give start - c / 2048, not start.
        if (value == 0)
        {
            return start;
        }

        var c = end - start;
        if (value == 1)
        {
            return start + c;
        }

        var t = value - 1;
        return -(c * MathF.Pow(2, 10 * t) * MathF.Sin((t - ElasticShift) * (2 * MathF.PI) / ElasticPeriod)) + start;
    }

    public static float easeOutElastic(float start, float end, float value)
    {
        if (value == 0)
        {
            return start;
        }

        var c = end - start;
        if (value == 1)
        {
            return start + c;
        }

        return c * MathF.Pow(2, -10 * value) * MathF.Sin((value - ElasticShift) * (2 * MathF.PI) / ElasticPeriod) + c + start;
    }

    public static float easeInOutElastic(float start, float end, float value)
    {
        if (value == 0)
        {
            return start;
        }

        var c = end - start;
        var w = value * 2;
        if (w == 2)
        {
            return start + c;
        }

        // t runs from -1 to 1. At 0 the wave is -1 and both branches give c / 2 + start, so the
        // halves meet.
        var t = w - 1;
        var wave = MathF.Sin((t - ElasticShift) * (2 * MathF.PI) / ElasticPeriod);
        return w < 1
            ? -0.5f * (c * MathF.Pow(2, 10 * t) * wave) + start
            : c * MathF.Pow(2, -10 * t) * wave * 0.5f + c + start;
    }
}
