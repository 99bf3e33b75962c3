/*
 * Writes keyframes into a SkeletonClip for figures whose bones carry the names used here. The
 * entry overload settles which style applies, the private one lays down that style's tracks, and
 * Tail adds the swing for as many joints as the caller says the figure has. Track times are
 * fractions of the motion's duration and offsets are multiples of the caller's unit, so one set of
 * numbers serves every length and size. Each track ends on the value it began with, so a repeated
 * clip joins up without a jump.
 */
using Cardlume.Engine;

namespace Cardlume.Core.Art;

/// <summary>
/// How the standing animals move ("root", "hip", "body", "head", "arm_l", "arm_r", "leg_l", "leg_r" and an optional
/// tail "tail_0" ..): resting they breathe, arriving they hop with their arms up, greeting they wave the right arm,
/// otherwise they sway; the tail swings along, each joint a little behind the one before.
/// </summary>
internal static class CritterMotions
{
    /// <summary>
    /// An explicit style wins; only Auto is looked up from the motion's name. MonkeyFigure passes
    /// height / 100 as u, so offsets read as hundredths of the figure's height.
    /// </summary>
    public static void Add(SkeletonClip clip, SkeletonMotion motion, float u, int tail)
    {
        Add(clip, motion.Style == SkeletonMotionStyle.Auto ? SkeletonFigures.StyleFor(motion.Name) : motion.Style, motion.Duration, u, tail);
        foreach (var e in motion.Events)
        {
            clip.AddEvent(e);
        }
    }

    /// <summary>
    /// A style without a case here adds no tracks, though the caller still adds the motion's
    /// events.
    /// </summary>
    private static void Add(SkeletonClip clip, SkeletonMotionStyle style, float d, float u, int tail)
    {
        switch (style)
        {
            case SkeletonMotionStyle.Breathe:
                clip.Scale("body", new SkeletonKey(0f, 1f, 1f), new SkeletonKey(d / 2f, 1.04f, 1.03f), new SkeletonKey(d, 1f, 1f));
                clip.Translate("head", new SkeletonKey(0f, 0f), new SkeletonKey(d / 2f, 0f, 1.5f * u), new SkeletonKey(d, 0f));
                clip.Rotate("arm_l", new SkeletonKey(0f, 0f), new SkeletonKey(d / 2f, -5f), new SkeletonKey(d, 0f));
                clip.Rotate("arm_r", new SkeletonKey(0f, 0f), new SkeletonKey(d / 2f, 5f), new SkeletonKey(d, 0f));
                Tail(clip, d, tail, 10f);
                break;
            case SkeletonMotionStyle.Jump:
                // Crouch, leap, land, rest: at height 100 the root dips 1.5 by 0.2d, peaks at 9
                // halfway, is down at 0.8d and stays there to the end.
                clip.Translate("root",
                    new SkeletonKey(0f, 0f, 0f),
                    new SkeletonKey(d * 0.2f, 0f, -1.5f * u, Ease.OutQuad),
                    new SkeletonKey(d * 0.5f, 0f, 9f * u, Ease.InQuad),
                    new SkeletonKey(d * 0.8f, 0f, 0f),
                    new SkeletonKey(d, 0f, 0f));
                clip.Rotate("arm_l", new SkeletonKey(0f, 0f), new SkeletonKey(d * 0.5f, -85f), new SkeletonKey(d, 0f));
                clip.Rotate("arm_r", new SkeletonKey(0f, 0f), new SkeletonKey(d * 0.5f, 85f), new SkeletonKey(d, 0f));
                clip.Rotate("leg_l", new SkeletonKey(0f, 0f), new SkeletonKey(d * 0.5f, 12f), new SkeletonKey(d, 0f));
                clip.Rotate("leg_r", new SkeletonKey(0f, 0f), new SkeletonKey(d * 0.5f, -12f), new SkeletonKey(d, 0f));
                Tail(clip, d, tail, 18f);
                break;
            case SkeletonMotionStyle.Wave:
            {
                var keys = new List<SkeletonKey> { new(0f, 0f) };
                // Six keys at sevenths of d alternate 140 and 110 degrees, leaving the first and
                // last sevenths for raising and lowering the arm.
                for (int i = 1; i <= 6; i++)
                {
                    keys.Add(new SkeletonKey(d * i / 7f, i % 2 == 1 ? 140f : 110f));
                }
                keys.Add(new SkeletonKey(d, 0f));
                clip.Rotate("arm_r", keys.ToArray());
                clip.Rotate("head", new SkeletonKey(0f, 0f), new SkeletonKey(d / 2f, -8f), new SkeletonKey(d, 0f));
                Tail(clip, d, tail, 12f);
                break;
            }
            case SkeletonMotionStyle.Sway:
                clip.Rotate("body", new SkeletonKey(0f, 0f), new SkeletonKey(d / 4f, 5f), new SkeletonKey(d * 0.75f, -5f), new SkeletonKey(d, 0f));
                // The head turns against the body by the same angle; as its child bone in
                // MonkeyFigure, it stays level while the body leans.
                clip.Rotate("head", new SkeletonKey(0f, 0f), new SkeletonKey(d / 4f, -5f), new SkeletonKey(d * 0.75f, 5f), new SkeletonKey(d, 0f));
                Tail(clip, d, tail, 10f);
                break;
        }
    }

    // The tail swings from its root, each joint a little behind the one before.
    private static void Tail(SkeletonClip clip, float d, int tail, float swing)
    {
        for (int i = 0; i < tail; i++)
        {
            string bone = "tail_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Each joint trails by 8% of d: joint 3 lags 0.24d and peaks at 0.49d and 0.99d. Joint
            // 4 would reach 1.07d, so Min holds keys within the clip.
            float lag = 0.08f * i * d;
            clip.Rotate(bone,
                new SkeletonKey(0f, 0f),
                new SkeletonKey(MathF.Min(d * 0.25f + lag, d), swing),
                new SkeletonKey(MathF.Min(d * 0.75f + lag, d), -swing),
                new SkeletonKey(d, 0f));
        }
    }
}
