/*
 * Checks curve evaluation between, at and outside the keys, and the time order that a curve keeps
 * for keys added later.
 */
namespace Cardlume.Engine.Tests.Motion;

public sealed class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    public void Flat_tangents_ease_in_and_out_and_hold_outside_the_keys(float time, float expected)
    {
        var curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    [Fact]
    public void Flat_tangents_start_slower_than_a_line()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f));
        // Flat ends bend the curve below the line early and above it late: a cubic with zero slope
        // at both keys gives 0.028 at 0.1 and 0.972 at 0.9.
        Assert.True(curve.Evaluate(0.1f) < 0.1f);
        Assert.True(curve.Evaluate(0.9f) > 0.9f);
    }

    [Theory]
    [InlineData(0.25f, 1.25f)]
    [InlineData(1.5f, 7.5f)]
    public void A_linear_curve_is_a_straight_line_between_its_keys(float time, float expected)
    {
        // The slope is 10 / 2 = 5 per second, so 0.25 gives 1.25 and 1.5 gives 7.5.
        var curve = AnimationCurve.Linear(0f, 0f, 2f, 10f);
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void An_infinite_tangent_holds_the_value_until_the_next_key()
    {
        // The infinite fourth argument turns the first segment into a step: 0.99 still reads 1,
        // and time 1 already belongs to the second key.
        var curve = new AnimationCurve(
            new Keyframe(0f, 1f, 0f, float.PositiveInfinity),
            new Keyframe(1f, 3f),
            new Keyframe(2f, 5f));
        Assert.Equal(1f, curve.Evaluate(0.99f));
        Assert.Equal(3f, curve.Evaluate(1f));
    }

    [Fact]
    public void Keys_added_out_of_order_are_kept_in_time_order()
    {
        var curve = new AnimationCurve(new Keyframe(1f, 10f));
        curve.AddKey(0f, 0f);
        curve.AddKey(0.5f, 20f);
        Assert.Equal(new[] { 0f, 0.5f, 1f }, curve.Keys.Select(k => k.Time));
        Assert.Equal(20f, curve.Evaluate(0.5f));
        Assert.Equal(1f, curve.Duration);
    }
}
