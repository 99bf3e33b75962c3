using Cardlume.Core;
using Cardlume.Engine;

namespace Cardlume.Client.Tests.Core.Util;

/// <summary>The hand-driven curves against the tween library's eases of the same name.</summary>
public class EaseUtilEngineEaseTests
{
    private static readonly float[] s_samples = Enumerable.Range(0, 41).Select(i => i / 40f).ToArray();

    // The exponential curves of the tween library pin their ends to exactly 0 and 1, where the
    // hand-driven ones keep the formula's 2^-10 there; the two differ by at most that much.
    private const float ExpoEnds = 0.001f;

    [Theory]
    [InlineData(EaseType.linear, Ease.Linear, 1e-6f)]
    [InlineData(EaseType.easeInQuad, Ease.InQuad, 1e-6f)]
    [InlineData(EaseType.easeOutQuad, Ease.OutQuad, 1e-6f)]
    [InlineData(EaseType.easeInOutQuad, Ease.InOutQuad, 1e-6f)]
    [InlineData(EaseType.easeInCubic, Ease.InCubic, 1e-6f)]
    [InlineData(EaseType.easeOutCubic, Ease.OutCubic, 1e-6f)]
    [InlineData(EaseType.easeInOutCubic, Ease.InOutCubic, 1e-6f)]
    [InlineData(EaseType.easeInQuart, Ease.InQuart, 1e-6f)]
    [InlineData(EaseType.easeOutQuart, Ease.OutQuart, 1e-6f)]
    [InlineData(EaseType.easeInOutQuart, Ease.InOutQuart, 1e-6f)]
    [InlineData(EaseType.easeInQuint, Ease.InQuint, 1e-6f)]
    [InlineData(EaseType.easeOutQuint, Ease.OutQuint, 1e-6f)]
    [InlineData(EaseType.easeInOutQuint, Ease.InOutQuint, 1e-6f)]
    [InlineData(EaseType.easeInSine, Ease.InSine, 1e-6f)]
    [InlineData(EaseType.easeOutSine, Ease.OutSine, 1e-6f)]
    [InlineData(EaseType.easeInOutSine, Ease.InOutSine, 1e-6f)]
    [InlineData(EaseType.easeInExpo, Ease.InExpo, ExpoEnds)]
    [InlineData(EaseType.easeOutExpo, Ease.OutExpo, ExpoEnds)]
    [InlineData(EaseType.easeInOutExpo, Ease.InOutExpo, ExpoEnds)]
    [InlineData(EaseType.easeInCirc, Ease.InCirc, 1e-6f)]
    [InlineData(EaseType.easeOutCirc, Ease.OutCirc, 1e-6f)]
    [InlineData(EaseType.easeInOutCirc, Ease.InOutCirc, 1e-6f)]
    [InlineData(EaseType.easeInBack, Ease.InBack, 1e-6f)]
    [InlineData(EaseType.easeOutBack, Ease.OutBack, 1e-6f)]
    [InlineData(EaseType.easeInOutBack, Ease.InOutBack, 1e-6f)]
    [InlineData(EaseType.easeInElastic, Ease.InElastic, 1e-6f)]
    [InlineData(EaseType.easeOutElastic, Ease.OutElastic, 1e-6f)]
    [InlineData(EaseType.easeInBounce, Ease.InBounce, 1e-6f)]
    [InlineData(EaseType.easeOutBounce, Ease.OutBounce, 1e-6f)]
    [InlineData(EaseType.easeInOutBounce, Ease.InOutBounce, 1e-6f)]
    public void Curves_match_the_tween_eases_of_the_same_name(EaseType type, Ease ease, float tolerance)
    {
        foreach (var v in s_samples)
        {
            Assert.InRange(EaseUtil.EaseValue(type, 0f, 1f, v) - Easing.Evaluate(ease, v), -tolerance, tolerance);
            // Over another range the hand-driven curve is the same shape, scaled and moved.
            var scaled = EaseUtil.EaseValue(type, -40f, 60f, v);
            Assert.InRange(scaled - (-40f + 100f * Easing.Evaluate(ease, v)), -100f * tolerance - 1e-4f, 100f * tolerance + 1e-4f);
        }
    }

    [Fact]
    public void In_out_elastic_meets_the_tween_ease_at_its_ends_and_middle_with_a_shorter_period()
    {
        // The tween library stretches the in-out period to 0.45; the hand-driven curve keeps 0.3.
        foreach (var v in new[] { 0f, 0.5f, 1f })
        {
            Assert.Equal(Easing.Evaluate(Ease.InOutElastic, v), EaseUtil.easeInOutElastic(0f, 1f, v), 5);
        }
    }
}
