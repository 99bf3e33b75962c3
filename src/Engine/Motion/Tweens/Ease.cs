namespace Cardlume.Engine;

/// <summary>
/// The curves a tween runs along. The Penner curves map progress 0..1 onto 0..1 (Back and Elastic
/// overshoot on the way); <see cref="Punch"/> goes out towards the end value and comes back to the
/// start. A keyframe curve is set with <c>SetEase(AnimationCurve)</c> instead.
/// </summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,

    /// <summary>Out to the end value and back to the start, swinging a little past it on the way.</summary>
    Punch,
}
