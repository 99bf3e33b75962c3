using System.Globalization;
using Cardlume.Engine;

namespace Cardlume.Core.Art;

/// <summary>
/// A toy steam locomotive as a skeleton drawn from shapes, seen side-on and heading right: a cab with a window and
/// a roof at the back, a round boiler banded in gold with a headlamp, a chimney puffing smoke, a cow-catcher at the
/// front and three spoked wheels under a dark frame. Its origin is under its wheels, and it stands inside a box
/// <c>height</c> tall and <see cref="WidthShare"/> of that wide, centred on it. Bones: "root", "body", "wheel_0" ..
/// "wheel_2", "smoke_0" .. "smoke_2". In every animation the wheels turn and the smoke rises; one whose style is a
/// jump ("start") also bounces on its springs.
/// </summary>
public static class TrainFigure
{
    /// <summary>The share of its height that the locomotive's box is wide.</summary>
    public const float WidthShare = 1.24f;

    public const int Wheels = 3;

    public const int Puffs = 3;

    private static readonly Color Frame = ArtColors.Hex(0x26222E);
    private static readonly Color Gold = ArtColors.Hex(0xF5C542);
    private static readonly Color Steel = ArtColors.Hex(0xB8BCC8);
    private static readonly Color Glass = ArtColors.Hex(0xBFE6FF);
    private static readonly Color Lamp = ArtColors.Hex(0xFFE27A);
    private static readonly Color Smoke = new(0.95f, 0.95f, 0.98f, 0.85f);

    /// <summary>The locomotive, <paramref name="height"/> tall to the top of its box, painted <paramref name="paint"/>.</summary>
    public static SkeletonData Create(string name, Color paint, IEnumerable<SkeletonMotion> motions, float height = 100f)
    {
        ArgumentNullException.ThrowIfNull(motions);
        float u = height / 100f;
        var trim = ArtColors.Darker(paint, 0.3f);
        var data = new SkeletonData(name);
        data.AddBone("root");
        data.AddBone("body", "root");
        float[] wheelX = [-38f, -8f, 24f];
        for (int i = 0; i < Wheels; i++)
        {
            data.AddBone(Wheel(i), "body", wheelX[i] * u, 11f * u);
        }
        for (int i = 0; i < Puffs; i++)
        {
            data.AddBone(Puff(i), "body", (34f - 4f * i) * u, (70f + 5f * i) * u);
        }

        data.AddSlot("frame", "body", SkeletonShape.Box(100f * u, 9f * u, Frame) with { X = -4f * u, Y = 22f * u });
        data.AddSlot("catcher", "body", SkeletonShape.Triangle(12f * u, 18f * u, Frame) with { X = 52f * u, Y = 17f * u });
        data.AddSlot("boiler", "body", SkeletonShape.Capsule(72f * u, 30f * u, paint) with { X = 10f * u, Y = 41f * u });
        for (int i = 0; i < 2; i++)
        {
            data.AddSlot("band_" + i.ToString(CultureInfo.InvariantCulture), "body",
                SkeletonShape.Box(3f * u, 30f * u, Gold) with { X = (0f + 22f * i) * u, Y = 41f * u });
        }
        data.AddSlot("lamp", "body", SkeletonShape.Ellipse(7f * u, 9f * u, Lamp) with { X = 46f * u, Y = 44f * u });
        data.AddSlot("chimney", "body", SkeletonShape.Box(10f * u, 16f * u, Frame) with { X = 34f * u, Y = 62f * u });
        data.AddSlot("chimney_top", "body", SkeletonShape.Box(16f * u, 5f * u, Frame) with { X = 34f * u, Y = 71f * u });
        data.AddSlot("cab", "body", SkeletonShape.Box(34f * u, 46f * u, trim) with { X = -36f * u, Y = 47f * u });
        data.AddSlot("window", "body", SkeletonShape.Box(16f * u, 14f * u, Glass) with { X = -36f * u, Y = 55f * u });
        data.AddSlot("roof", "body", SkeletonShape.Box(42f * u, 6f * u, Frame) with { X = -36f * u, Y = 72f * u });
        for (int i = 0; i < Wheels; i++)
        {
            string wheel = Wheel(i);
            data.AddSlot(wheel, wheel, SkeletonShape.Ellipse(21f * u, 21f * u, Frame));
            data.AddSlot(wheel + "_rim", wheel, SkeletonShape.Ellipse(15f * u, 15f * u, Steel));
            data.AddSlot(wheel + "_spoke_a", wheel, SkeletonShape.Box(15f * u, 2.4f * u, Frame));
            data.AddSlot(wheel + "_spoke_b", wheel, SkeletonShape.Box(15f * u, 2.4f * u, Frame) with { Rotation = 90f });
            data.AddSlot(wheel + "_hub", wheel, SkeletonShape.Ellipse(5f * u, 5f * u, Gold));
        }
        for (int i = 0; i < Puffs; i++)
        {
            float size = (9f + 3f * i) * u;
            data.AddSlot(Puff(i), Puff(i), SkeletonShape.Ellipse(size, size * 0.8f, Smoke));
        }

        foreach (var motion in motions)
        {
            var clip = data.AddAnimation(motion.Name, motion.Duration);
            Motion(clip, motion.Style == SkeletonMotionStyle.Auto ? SkeletonFigures.StyleFor(motion.Name) : motion.Style, motion.Duration, u);
            foreach (var e in motion.Events)
            {
                clip.AddEvent(e);
            }
        }
        return data;
    }

    private static string Wheel(int i) => "wheel_" + i.ToString(CultureInfo.InvariantCulture);

    private static string Puff(int i) => "smoke_" + i.ToString(CultureInfo.InvariantCulture);

    private static void Motion(SkeletonClip clip, SkeletonMotionStyle style, float d, float u)
    {
        if (style == SkeletonMotionStyle.Still)
        {
            return;
        }
        for (int i = 0; i < Wheels; i++)
        {
            clip.Rotate(Wheel(i), new SkeletonKey(0f, 0f, 0f, Ease.Linear), new SkeletonKey(d, -360f, 0f, Ease.Linear));
        }
        // Each puff swells as it rises from the chimney, one after another.
        for (int i = 0; i < Puffs; i++)
        {
            float lag = d * (i + 1) / (Puffs + 1);
            clip.Translate(Puff(i), new SkeletonKey(0f, 0f, 0f), new SkeletonKey(d - lag, 2f * u, 6f * u), new SkeletonKey(d, 0f, 0f));
            clip.Scale(Puff(i), new SkeletonKey(0f, 0.7f, 0.7f), new SkeletonKey(d - lag, 1.15f, 1.15f), new SkeletonKey(d, 0.7f, 0.7f));
        }
        if (style == SkeletonMotionStyle.Jump)
        {
            clip.Translate("body",
                new SkeletonKey(0f, 0f, 0f),
                new SkeletonKey(d * 0.3f, 0f, 5f * u, Ease.OutQuad),
                new SkeletonKey(d * 0.6f, 0f, 0f, Ease.InQuad),
                new SkeletonKey(d * 0.8f, 0f, 2f * u),
                new SkeletonKey(d, 0f, 0f));
        }
        else
        {
            clip.Translate("body", new SkeletonKey(0f, 0f, 0f), new SkeletonKey(d / 2f, 0f, 1.2f * u), new SkeletonKey(d, 0f, 0f));
        }
    }
}
