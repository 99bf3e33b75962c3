/*
 * Checks the easing functions of EaseUtil, both called directly and through EaseValue, which picks
 * one by enum value. Curves supplies each type but punch, which has no curve and is tested with
 * the unknown values. The tests cover the end points, fixed values between them, the dispatch by
 * name, progress outside 0 to 1, and the places where bounce and elastic are most delicate. A type
 * added to the enum joins the end point and dispatch tests by itself, but needs its own rows in
 * the table of fixed values.
 */
using System.Reflection;
using Cardlume.Core;

namespace Cardlume.Client.Tests.Core.Util;

public class EaseUtilTests
{
    private static IEnumerable<EaseType> Curves => Enum.GetValues<EaseType>().Where(t => t != EaseType.punch);

    /// <summary>
    /// Each curve gets three ranges: the unit range, one that crosses zero and one that runs
    /// downwards, which catches code that assumes end is above start.
    /// </summary>
    public static TheoryData<EaseType, float, float> CurvesAndRanges()
    {
        var data = new TheoryData<EaseType, float, float>();
        foreach (var type in Curves)
        {
            data.Add(type, 0f, 1f);
            data.Add(type, -3f, 7f);
            data.Add(type, 250f, -120.5f);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(CurvesAndRanges))]
    public void Every_curve_meets_its_end_points(EaseType type, float start, float end)
    {
        // The tolerance grows with the span, as float error does: from 250 to -120.5 the span is
        // 370.5, which allows about 0.0037. Spans below 1 would keep 1e-5.
        var tolerance = 1e-5f * Math.Max(1f, Math.Abs(end - start));

        Assert.InRange(EaseUtil.EaseValue(type, start, end, 0f), start - tolerance, start + tolerance);
        Assert.InRange(EaseUtil.EaseValue(type, start, end, 1f), end - tolerance, end + tolerance);
    }

    // From 2 to -6, values written out from the curve formulas in double precision.
    [Theory]
    [InlineData(EaseType.easeInQuad, 1.280000f, -3.120000f)]
    [InlineData(EaseType.easeOutQuad, -2.080000f, -5.680000f)]
    [InlineData(EaseType.easeInOutQuad, 0.560000f, -5.360000f)]
    [InlineData(EaseType.easeInCubic, 1.784000f, -2.096000f)]
    [InlineData(EaseType.easeOutCubic, -3.256000f, -5.936000f)]
    [InlineData(EaseType.easeInOutCubic, 1.136000f, -5.744000f)]
    [InlineData(EaseType.easeInQuart, 1.935200f, -1.276800f)]
    [InlineData(EaseType.easeOutQuart, -4.079200f, -5.987200f)]
    [InlineData(EaseType.easeInOutQuart, 1.481600f, -5.897600f)]
    [InlineData(EaseType.easeInQuint, 1.980560f, -0.621440f)]
    [InlineData(EaseType.easeOutQuint, -4.655440f, -5.997440f)]
    [InlineData(EaseType.easeInOutQuint, 1.688960f, -5.959040f)]
    [InlineData(EaseType.easeInSine, 1.128052f, -3.527864f)]
    [InlineData(EaseType.easeOutSine, -1.631924f, -5.608452f)]
    [InlineData(EaseType.easeInOutSine, 0.351141f, -5.236068f)]
    [InlineData(EaseType.easeInExpo, 1.937500f, 0f)]
    [InlineData(EaseType.easeOutExpo, -5.000000f, -5.968750f)]
    [InlineData(EaseType.easeInOutExpo, 1.750000f, -5.937500f)]
    [InlineData(EaseType.easeInCirc, 1.631514f, -1.200000f)]
    [InlineData(EaseType.easeOutCirc, -3.713143f, -5.838367f)]
    [InlineData(EaseType.easeInOutCirc, 1.200000f, -5.666061f)]
    [InlineData(EaseType.linear, -0.400000f, -4.400000f)]
    [InlineData(EaseType.spring, -4.091359f, -5.778861f)]
    [InlineData(EaseType.easeInBounce, 1.445000f, -3.580000f)]
    [InlineData(EaseType.easeOutBounce, -3.445000f, -5.520000f)]
    [InlineData(EaseType.easeInOutBounce, 1.640000f, -5.090000f)]
    [InlineData(EaseType.easeInBack, 2.641596f, -0.353582f)]
    [InlineData(EaseType.easeOutBack, -5.257058f, -6.371604f)]
    [InlineData(EaseType.easeInOutBack, 2.630668f, -6.740445f)]
    [InlineData(EaseType.easeInElastic, 2.031250f, 3.000000f)]
    [InlineData(EaseType.easeOutElastic, -5.000000f, -6.015625f)]
    [InlineData(EaseType.easeInOutElastic, 2.125000f, -5.937500f)]
    public void Curves_follow_their_formulas_between_the_ends(EaseType type, float at03, float at08)
    {
        // For example, easeInQuad at 0.3 gives 2 - 8 × 0.09 = 1.28. Values may leave the range:
        // easeInBack is at 2.64 here and easeOutBack at -6.37 for 0.8, so results must not be held
        // between start and end.
        Assert.Equal(at03, EaseUtil.EaseValue(type, 2f, -6f, 0.3f), 4);
        Assert.Equal(at08, EaseUtil.EaseValue(type, 2f, -6f, 0.8f), 4);
    }

    [Fact]
    public void EaseValue_dispatches_to_the_function_of_the_same_name()
    {
        foreach (var type in Curves)
        {
            // The enum member and its public static function must share the exact name. Renaming
            // only one makes GetMethod return null and the test fail at Invoke.
            var function = typeof(EaseUtil).GetMethod(type.ToString(), BindingFlags.Public | BindingFlags.Static)!;
            // Includes progress below 0 and above 1, so dispatch must pass the value on unchanged.
            foreach (var v in new[] { -0.4f, 0.13f, 0.5f, 0.77f, 1.3f })
            {
                var direct = (float)function.Invoke(null, [1.5f, 9f, v])!;
                // Compared without a tolerance, since both paths should run the same function.
                Assert.Equal(direct, EaseUtil.EaseValue(type, 1.5f, 9f, v));
            }
        }
    }

    /// <summary>
    /// Linear and spring stop at 0 and 10, while the quadratic curves run on: easeInQuad at 2 gives
    /// 10 × 4 = 40, and easeOutQuad at -0.5 gives 10 × (1 - 2.25) = -12.5.
    /// </summary>
    [Theory]
    [InlineData(EaseType.easeOutQuad, 0.5f, 7.5f)]
    [InlineData(EaseType.easeInOutQuad, 0.5f, 5f)]
    [InlineData(EaseType.linear, 1.5f, 10f)]
    [InlineData(EaseType.linear, -0.5f, 0f)]
    [InlineData(EaseType.spring, -1f, 0f)]
    [InlineData(EaseType.spring, 2f, 10f)]
    [InlineData(EaseType.easeInQuad, 2f, 40f)]
    [InlineData(EaseType.easeOutQuad, -0.5f, -12.5f)]
    public void Only_linear_and_spring_clamp_the_progress(EaseType type, float value, float expected)
    {
        Assert.Equal(expected, EaseUtil.EaseValue(type, 0f, 10f, value), 5);
    }

    /// <summary>
    /// Takes an int because a cast can produce enum values that have no name. The expected number
    /// is float.MinValue, returned instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(32)]
    [InlineData(33)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void Punch_and_unknown_types_give_the_lowest_float(int type)
    {
        Assert.Equal(-3.4028235e38f, EaseUtil.EaseValue((EaseType)type, 0f, 10f, 0.5f));
    }

    /// <summary>
    /// The bounce curve reaches 1 at each of these points, and some of them are where one arc hands
    /// over to the next.
    /// </summary>
    [Theory]
    [InlineData(1 / 2.75)]
    [InlineData(2 / 2.75)]
    [InlineData(2.5 / 2.75)]
    [InlineData(1.0)]
    public void Bounces_touch_the_end_on_both_sides_of_each_threshold(double touch)
    {
        var at = (float)touch;
        // The neighbouring floats fall on either side of a threshold, so both arcs must agree
        // there to five decimals.
        foreach (var v in new[] { MathF.BitDecrement(at), at, MathF.BitIncrement(at) })
        {
            Assert.Equal(1f, EaseUtil.easeOutBounce(0f, 1f, v), 5);
        }
    }

    [Theory]
    [InlineData(EaseType.easeInElastic)]
    [InlineData(EaseType.easeOutElastic)]
    [InlineData(EaseType.easeInOutElastic)]
    public void Elastic_curves_return_exact_end_points(EaseType type)
    {
        Assert.Equal(-3f, EaseUtil.EaseValue(type, -3f, 7.25f, 0f));
        // Written as start plus span, the way a curve builds its end; with these numbers it is
        // exactly 7.25, so no tolerance is needed.
        Assert.Equal(-3f + (7.25f - -3f), EaseUtil.EaseValue(type, -3f, 7.25f, 1f));
    }
}
