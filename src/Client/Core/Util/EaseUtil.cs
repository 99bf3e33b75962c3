/*
 * Turns a progress value into a point between two floats. EaseValue dispatches on EaseType to one
 * method per curve, and each method can be called directly with the same arguments. A curve shapes
 * the progress into a factor that is 0 at the start and 1 at the end, scales it by end - start and
 * adds start, so end may lie below start. Nothing is stored between calls; the caller advances the
 * progress. A new curve needs an enum member, a method and a switch arm, because the default arm
 * returns float.MinValue.
 */
namespace Cardlume.Core;

/// <summary>
/// Easing curves from <c>start</c> to <c>end</c> over a progress value, for code that moves things
/// frame by frame itself. Only <see cref="linear"/> and <see cref="spring"/> clamp the progress;
/// the others extrapolate outside 0..1 as their formula does.
/// </summary>
public static partial class EaseUtil
{
    /// <summary>
    /// Makes easeInBack and easeOutBack pass their range by about a tenth of the distance; a larger
    /// value swings further.
    /// </summary>
    private const float BackOvershoot = 1.70158f;
    private const float BackOvershootInOut = BackOvershoot * 1.525f;
    /// <summary>
    /// One full wave per 0.3 of progress. easeInOutElastic doubles its progress first, so its waves
    /// take 0.15.
    /// </summary>
    private const float ElasticPeriod = 0.3f;
    /// <summary>
    /// A quarter of a wave, which makes the sine -1 where its argument is 0. The elastic curves
    /// need that to meet start, end or the midpoint there.
    /// </summary>
    private const float ElasticShift = ElasticPeriod / 4;
    /// <summary>
    /// Equals 2.75 squared, matching the 2.75 in the thresholds of easeOutBounce; changing one
    /// without the other breaks the joins between its arcs.
    /// </summary>
    private const float BounceScale = 7.5625f;

    /// <summary>
    /// The value on the curve of <paramref name="type"/>; <see cref="float.MinValue"/> for
    /// <see cref="EaseType.punch"/> and for values that name no curve.
    /// </summary>
    public static float EaseValue(EaseType type, float start, float end, float value) => type switch
    {
        EaseType.easeInQuad => easeInQuad(start, end, value),
        EaseType.easeOutQuad => easeOutQuad(start, end, value),
        EaseType.easeInOutQuad => easeInOutQuad(start, end, value),
        EaseType.easeInCubic => easeInCubic(start, end, value),
        EaseType.easeOutCubic => easeOutCubic(start, end, value),
        EaseType.easeInOutCubic => easeInOutCubic(start, end, value),
        EaseType.easeInQuart => easeInQuart(start, end, value),
        EaseType.easeOutQuart => easeOutQuart(start, end, value),
        EaseType.easeInOutQuart => easeInOutQuart(start, end, value),
        EaseType.easeInQuint => easeInQuint(start, end, value),
        EaseType.easeOutQuint => easeOutQuint(start, end, value),
        EaseType.easeInOutQuint => easeInOutQuint(start, end, value),
        EaseType.easeInSine => easeInSine(start, end, value),
        EaseType.easeOutSine => easeOutSine(start, end, value),
        EaseType.easeInOutSine => easeInOutSine(start, end, value),
        EaseType.easeInExpo => easeInExpo(start, end, value),
        EaseType.easeOutExpo => easeOutExpo(start, end, value),
        EaseType.easeInOutExpo => easeInOutExpo(start, end, value),
        EaseType.easeInCirc => easeInCirc(start, end, value),
        EaseType.easeOutCirc => easeOutCirc(start, end, value),
        EaseType.easeInOutCirc => easeInOutCirc(start, end, value),
        EaseType.linear => linear(start, end, value),
        EaseType.spring => spring(start, end, value),
        EaseType.easeInBounce => easeInBounce(start, end, value),
        EaseType.easeOutBounce => easeOutBounce(start, end, value),
        EaseType.easeInOutBounce => easeInOutBounce(start, end, value),
        EaseType.easeInBack => easeInBack(start, end, value),
        EaseType.easeOutBack => easeOutBack(start, end, value),
        EaseType.easeInOutBack => easeInOutBack(start, end, value),
        EaseType.easeInElastic => easeInElastic(start, end, value),
        EaseType.easeOutElastic => easeOutElastic(start, end, value),
        EaseType.easeInOutElastic => easeInOutElastic(start, end, value),
        _ => float.MinValue,
    };

    /// <summary>
    /// Progress below 0 gives the start value and progress above 1 gives the end value, so an
    /// overrunning timer does not carry the motion past its target.
    /// </summary>
    public static float linear(float start, float end, float value)
    {
        return (end - start) * Math.Clamp(value, 0f, 1f) + start;
    }

    public static float spring(float start, float end, float value)
    {
        // Without the clamp, progress above 1 would make 1 - u negative, and MathF.Pow of a
        // negative base with exponent 2.2 is NaN.
        var u = Math.Clamp(value, 0f, 1f);
        // The sine term fades out as u nears 1, where the factor becomes 1. In between it
        // overshoots: u = 0.5 gives about 1.05, five percent past the end.
        u = (MathF.Sin(u * MathF.PI * (0.2f + 2.5f * u * u * u)) * MathF.Pow(1f - u, 2.2f) + u) * (1f + 1.2f * (1f - u));
        return (end - start) * u + start;
    }

    public static float easeInQuad(float start, float end, float value)
    {
        return (end - start) * value * value + start;
    }

    public static float easeOutQuad(float start, float end, float value)
    {
        // The two negative signs cancel for progress between 0 and 2: at 0.5 the factor is -0.5 *
        // -1.5 = 0.75.
        return -(end - start) * value * (value - 2) + start;
    }

    public static float easeInOutQuad(float start, float end, float value)
    {
        var c = end - start;
        var w = value * 2;
        // Both branches give half the distance at w = 1, the second through -c / 2 * (0 - 1), so
        // there is no jump at the midpoint.
        return w < 1
            ? c / 2 * w * w + start
            : -c / 2 * ((w - 1) * (w - 3) - 1) + start;
    }

    public static float easeInCubic(float start, float end, float value)
    {
        return (end - start) * value * value * value + start;
    }

    public static float easeOutCubic(float start, float end, float value)
    {
        // Shifting progress to -1..0 turns the ease-in cube into its mirror: at 0.5, t is -0.5 and
        // the factor is -0.125 + 1 = 0.875.
        var t = value - 1;
        return (end - start) * (t * t * t + 1) + start;
    }

    public static float easeInOutCubic(float start, float end, float value)
    {
        var c = end - start;
        var w = value * 2;
        if (w < 1)
        {
            return c / 2 * w * w * w + start;
        }

        // t runs from -1 to 0 over the second half, so the bracket runs from 1 to 2 and carries on
        // from c / 2 to c.
        var t = w - 2;
        return c / 2 * (t * t * t + 2) + start;
    }

    public static float easeInQuart(float start, float end, float value)
    {
        return (end - start) * value * value * value * value + start;
    }

    public static float easeOutQuart(float start, float end, float value)
    {
        var t = value - 1;
        // An even power loses the sign of t, so the bracket runs from 0 down to -1 and the leading
        // minus turns it upward. The cubic and quintic forms need no such flip.
        return -(end - start) * (t * t * t * t - 1) + start;
    }

    public static float easeInOutQuart(float start, float end, float value)
    {
        var c = end - start;
        var w = value * 2;
        if (w < 1)
        {
            return c / 2 * w * w * w * w + start;
        }

        var t = w - 2;
        // The bracket goes from -1 to -2 here, so the negated half distance again yields c / 2 up
        // to c.
        return -c / 2 * (t * t * t * t - 2) + start;
    }

    public static float easeInQuint(float start, float end, float value)
    {
        return (end - start) * value * value * value * value * value + start;
    }

    public static float easeOutQuint(float start, float end, float value)
    {
        var t = value - 1;
        return (end - start) * (t * t * t * t * t + 1) + start;
    }

    public static float easeInOutQuint(float start, float end, float value)
    {
        var c = end - start;
        var w = value * 2;
        if (w < 1)
        {
            return c / 2 * w * w * w * w * w + start;
        }

        var t = w - 2;
        // The fifth power keeps the sign of t, so this follows the cubic form, not the negated
        // quartic one.
        return c / 2 * (t * t * t * t * t + 2) + start;
    }

    public static float easeInSine(float start, float end, float value)
    {
        var c = end - start;
        // The cosine falls from 1 to 0 over a quarter turn, so -c * cos + c rises from 0 to c,
        // slowly at first.
        return -c * MathF.Cos(value * (MathF.PI / 2)) + c + start;
    }

    public static float easeOutSine(float start, float end, float value)
    {
        return (end - start) * MathF.Sin(value * (MathF.PI / 2)) + start;
    }

    public static float easeInOutSine(float start, float end, float value)
    {
        // The cosine goes from 1 to -1 over half a turn, so the bracket spans 0 to -2. One formula
        // covers both halves without a branch.
        return -(end - start) / 2 * (MathF.Cos(MathF.PI * value) - 1) + start;
    }

    // The exponential curves only approach their ends (by 2^-10 of the distance); the exact end
    // points are returned at 0 and 1 so that a motion lands where it was sent.
    public static float easeInExpo(float start, float end, float value)
    {
        // Only 0 needs the exact value, since the power is already 1 at progress 1.
        return value == 0 ? start : (end - start) * MathF.Pow(2, 10 * (value - 1)) + start;
    }

    public static float easeOutExpo(float start, float end, float value)
    {
        // Only 1 needs the exact value, since the factor is already 0 at progress 0.
        return value == 1 ? end : (end - start) * (1 - MathF.Pow(2, -10 * value)) + start;
    }

    public static float easeInOutExpo(float start, float end, float value)
    {
        // Both ends need a test here; at half height the formula would miss each by c / 2048.
        if (value == 0)
        {
            return start;
        }

        if (value == 1)
        {
            return end;
        }

        var c = end - start;
        var w = value * 2;
        return w < 1
            ? c / 2 * MathF.Pow(2, 10 * (w - 1)) + start
            : c / 2 * (2 - MathF.Pow(2, -10 * (w - 1))) + start;
    }

    public static float easeInCirc(float start, float end, float value)
    {
        // Progress must stay within -1..1, or the square root is NaN. At 0.6 the root is 0.8 and
        // the factor 0.2.
        return -(end - start) * (MathF.Sqrt(1 - value * value) - 1) + start;
    }

    public static float easeOutCirc(float start, float end, float value)
    {
        // t must stay within -1..1, so this curve accepts progress from 0 to 2 before the root
        // becomes NaN.
        var t = value - 1;
        return (end - start) * MathF.Sqrt(1 - t * t) + start;
    }

    public static float easeInOutCirc(float start, float end, float value)
    {
        var c = end - start;
        var w = value * 2;
        // The root is real for progress from -0.5 to 1.5; at w = 1 both branches give c / 2.
        if (w < 1)
        {
            return -c / 2 * (MathF.Sqrt(1 - w * w) - 1) + start;
        }

        var t = w - 2;
        return c / 2 * (MathF.Sqrt(1 - t * t) + 1) + start;
    }
}
