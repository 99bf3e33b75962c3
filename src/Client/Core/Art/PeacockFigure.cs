using Cardlume.Engine;

namespace Cardlume.Core.Art;

/// <summary>
/// The attendance board's mascot as a skeleton drawn from shapes: a peacock standing side-on, its tail fanned
/// up behind it in eleven feathers, each ending in an eye (gold, teal and a dark heart), a round blue body, a
/// slender neck and a head with a three-plumed crest, a white cheek, an eye and a gold beak, and two thin legs.
/// Its origin is between its feet. Bones: "root", "body", "tail" (with one bone per feather, "feather_0" ..),
/// "neck", "head", "leg_l", "leg_r". Every animation breathes (the tail opens a little, the head bobs); one whose
/// name says it starts ("start", "appear", "intro") also hops.
/// </summary>
public static class PeacockFigure
{
    /// <summary>The feathers of the fan, left to right.</summary>
    public const int Feathers = 11;

    /// <summary>The angle, in degrees either side of straight up, of the fan's outermost feathers.</summary>
    public const float FanHalfAngle = 75f;

    private static readonly Color Gold = ArtColors.Hex(0xF5C542);
    private static readonly Color Beak = ArtColors.Hex(0xE8A317);
    private static readonly Color Leg = ArtColors.Hex(0x8A6A3A);
    private static readonly Color Dark = ArtColors.Hex(0x14213D);
    private static readonly Color Feather = ArtColors.Hex(0x2E8B57);
    private static readonly Color FeatherTip = ArtColors.Hex(0x5CC98A);
    private static readonly Color EyeTeal = ArtColors.Hex(0x1FB5B0);
    private static readonly Color White = ArtColors.Hex(0xFFFFFF);

    /// <summary>The peacock, <paramref name="height"/> tall to the top of its fan, its body in <paramref name="body"/>.</summary>
    public static SkeletonData Create(string name, Color body, IEnumerable<SkeletonMotion> motions, float height = 100f)
    {
        ArgumentNullException.ThrowIfNull(motions);
        float u = height / 100f;
        var data = new SkeletonData(name);
        data.AddBone("root");
        data.AddBone("body", "root", 0f, 30f * u);
        data.AddBone("tail", "body", -4f * u, 6f * u);
        data.AddBone("leg_l", "root", -5f * u, 20f * u, -100f, 20f * u);
        data.AddBone("leg_r", "root", 5f * u, 20f * u, -80f, 20f * u);
        data.AddBone("neck", "body", 6f * u, 10f * u, 80f, 22f * u);
        data.AddBone("head", "neck", 22f * u, 0f, -80f);

        // The fan first, so that the body stands in front of it.
        float feather = 58f * u;
        for (int i = 0; i < Feathers; i++)
        {
            float angle = 90f - FanHalfAngle + 2f * FanHalfAngle * i / (Feathers - 1);
            string bone = "feather_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            data.AddBone(bone, "tail", 0f, 0f, angle, feather);
            data.AddSlot(bone, bone, SkeletonShape.Capsule(feather, 9f * u, Feather) with { X = feather * 0.5f });
            data.AddSlot(bone + "_tip", bone, SkeletonShape.Ellipse(16f * u, 13f * u, FeatherTip) with { X = feather * 0.9f });
            data.AddSlot(bone + "_eye", bone, SkeletonShape.Ellipse(12f * u, 10f * u, Gold) with { X = feather * 0.9f });
            data.AddSlot(bone + "_eye_ring", bone, SkeletonShape.Ellipse(8f * u, 7f * u, EyeTeal) with { X = feather * 0.9f });
            data.AddSlot(bone + "_eye_heart", bone, SkeletonShape.Ellipse(4.5f * u, 4f * u, Dark) with { X = feather * 0.9f });
        }

        data.AddSlot("leg_l", "leg_l", SkeletonShape.Capsule(20f * u, 3.5f * u, Leg) with { X = 10f * u });
        data.AddSlot("leg_r", "leg_r", SkeletonShape.Capsule(20f * u, 3.5f * u, Leg) with { X = 10f * u });
        data.AddSlot("body", "body", SkeletonShape.Ellipse(30f * u, 26f * u, body));
        data.AddSlot("breast", "body", SkeletonShape.Ellipse(16f * u, 18f * u, ArtColors.Lighter(body, 0.25f)) with { X = 6f * u, Y = 2f * u });
        data.AddSlot("wing", "body", SkeletonShape.Ellipse(18f * u, 12f * u, ArtColors.Darker(body, 0.3f)) with { X = -5f * u, Y = -1f * u, Rotation = -20f });
        data.AddSlot("neck", "neck", SkeletonShape.Capsule(24f * u, 8f * u, body) with { X = 11f * u });
        for (int i = 0; i < 3; i++)
        {
            float lean = -25f + 25f * i;
            data.AddSlot("crest_" + i, "head", SkeletonShape.Capsule(10f * u, 1.6f * u, Dark) with { X = lean * 0.08f * u, Y = 10f * u, Rotation = 90f + lean });
            data.AddSlot("crest_tip_" + i, "head", SkeletonShape.Ellipse(3.6f * u, 3.6f * u, EyeTeal) with { X = (lean * 0.18f) * u, Y = 14.5f * u });
        }
        data.AddSlot("head", "head", SkeletonShape.Ellipse(12f * u, 11f * u, body));
        data.AddSlot("cheek", "head", SkeletonShape.Ellipse(5f * u, 3f * u, White) with { X = 1.5f * u, Y = 0.5f * u });
        data.AddSlot("eye", "head", SkeletonShape.Ellipse(2.6f * u, 2.6f * u, Dark) with { X = 2f * u, Y = 1f * u });
        data.AddSlot("beak", "head", SkeletonShape.Capsule(6f * u, 2.6f * u, Beak) with { X = 7f * u, Y = -1f * u, Rotation = -10f });

        foreach (var motion in motions)
        {
            var clip = data.AddAnimation(motion.Name, motion.Duration);
            Motion(clip, motion, u);
            foreach (var e in motion.Events)
            {
                clip.AddEvent(e);
            }
        }
        return data;
    }

    private static void Motion(SkeletonClip clip, SkeletonMotion motion, float u)
    {
        float d = motion.Duration;
        clip.Scale("tail", new SkeletonKey(0f, 1f, 1f), new SkeletonKey(d / 2f, 1.06f, 1.04f), new SkeletonKey(d, 1f, 1f));
        clip.Rotate("neck", new SkeletonKey(0f, 0f), new SkeletonKey(d / 2f, -6f), new SkeletonKey(d, 0f));
        clip.Translate("head", new SkeletonKey(0f, 0f, 0f), new SkeletonKey(d / 2f, 0f, 1.5f * u), new SkeletonKey(d, 0f, 0f));
        var lower = motion.Name.ToLowerInvariant();
        if (motion.Style == SkeletonMotionStyle.Jump || lower.Contains("start", StringComparison.Ordinal)
            || lower.Contains("appear", StringComparison.Ordinal) || lower.Contains("intro", StringComparison.Ordinal))
        {
            clip.Translate("root",
                new SkeletonKey(0f, 0f, 0f),
                new SkeletonKey(d * 0.3f, 0f, 14f * u, Ease.OutQuad),
                new SkeletonKey(d * 0.6f, 0f, 0f, Ease.InQuad),
                new SkeletonKey(d, 0f, 0f));
        }
    }
}
