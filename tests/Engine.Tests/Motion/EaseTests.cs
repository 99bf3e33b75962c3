/*
 * Checks the easing functions by their end points, some known values and the height of their
 * peaks.
 */
namespace Cardlume.Engine.Tests.Motion;

public sealed class EaseTests
{
    public static TheoryData<Ease> CurvesToTheEnd()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Punch returns to 0 at the end, so it would fail the shared check and has a test of
            // its own.
            if (ease != Ease.Punch)
            {
                data.Add(ease);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(CurvesToTheEnd))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    /// <summary>
    /// InQuad at 2 gives 4, so input beyond 1 is not clamped. OutQuad at 0.5 is 1 - 0.5 * 0.5 =
    /// 0.75, and the two OutBounce times are where the bounce touches the end value.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 2f, 4f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)]
    [InlineData(Ease.OutBounce, 2f / 2.75f, 1f)]
    public void Curves_have_their_classic_shape_and_extrapolate(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Theory]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutElastic)]
    public void Overshooting_curves_pass_beyond_the_end_on_the_way(Ease ease)
    {
        float peak = 0f;
        for (int i = 0; i <= 100; i++)
        {
            peak = MathF.Max(peak, Easing.Evaluate(ease, i / 100f));
        }
        Assert.True(peak > 1.05f, $"{ease} peaks at {peak}");
    }

    [Fact]
    public void Punch_goes_out_to_the_full_value_and_comes_back()
    {
        float peak = 0f;
        float peakAt = 0f;
        for (int i = 0; i <= 1000; i++)
        {
            float v = Easing.Evaluate(Ease.Punch, i / 1000f);
            // The strict comparison keeps the earliest of equal peaks, so peakAt is the first time
            // the top is reached; it must fall in the first fifth.
            if (v > peak)
            {
                peak = v;
                peakAt = i / 1000f;
            }
        }
        Assert.Equal(0f, Easing.Evaluate(Ease.Punch, 0f));
        Assert.Equal(0f, Easing.Evaluate(Ease.Punch, 1f));
        Assert.Equal(1f, peak, 2);
        Assert.True(peakAt < 0.2f);
    }
}
