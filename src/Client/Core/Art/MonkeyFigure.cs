using Cardlume.Engine;

namespace Cardlume.Core.Art;

/// <summary>
/// The monkey as a skeleton drawn from shapes, standing front-on: a round furry body with a pale belly, long arms
/// ending in pale hands, short bent legs with big feet, a tail curling up behind it in four joints, and a big head
/// with round ears (pale inside), a heart-shaped pale face with two bright eyes, a muzzle with nostrils and a grin,
/// and a tuft of fur on top. Its origin is between its feet and it stands inside a box <c>height</c> tall and
/// <see cref="WidthShare"/> of that wide, centred on it, with room above its head for a hop.
/// Bones: "root", "hip", "body", "head", "arm_l", "arm_r", "leg_l", "leg_r", "tail_0" .. "tail_3".
/// An animation's style, when not given, follows its name as for the stock figures: "start" hops with its arms
/// up, "idle" breathes with a swinging tail.
/// </summary>
public static class MonkeyFigure
{
    /// <summary>The share of its height that the monkey's box is wide.</summary>
    public const float WidthShare = 0.84f;

    /// <summary>The joints of the tail.</summary>
    public const int TailJoints = 4;

    private static readonly Color Face = ArtColors.Hex(0xF2D2A9);
    private static readonly Color Ear = ArtColors.Hex(0xE9A9A0);
    private static readonly Color Dark = ArtColors.Hex(0x2A1A12);
    private static readonly Color Shine = new(1f, 1f, 1f, 0.9f);

    /// <summary>The monkey, <paramref name="height"/> tall to the top of its box, its fur in <paramref name="fur"/>.</summary>
    public static SkeletonData Create(string name, Color fur, IEnumerable<SkeletonMotion> motions, float height = 100f)
    {
        ArgumentNullException.ThrowIfNull(motions);
        float u = height / 100f;
        var shade = ArtColors.Darker(fur, 0.25f);
        var data = new SkeletonData(name);
        data.AddBone("root");
        data.AddBone("hip", "root", 0f, 24f * u);
        data.AddBone("body", "hip", 0f, 0f, 0f, 34f * u);
        data.AddBone("head", "body", 0f, 40f * u);
        data.AddBone("arm_l", "body", -13f * u, 29f * u, -118f, 25f * u);
        data.AddBone("arm_r", "body", 13f * u, 29f * u, -62f, 25f * u);
        data.AddBone("leg_l", "hip", -8f * u, 2f * u, -104f, 20f * u);
        data.AddBone("leg_r", "hip", 8f * u, 2f * u, -76f, 20f * u);
        // The tail leaves the hip low on the right and curls up and back over itself.
        float[] turns = [-25f, 60f, 65f, 70f];
        string parent = "hip";
        for (int i = 0; i < TailJoints; i++)
        {
            string bone = "tail_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (i == 0)
            {
                data.AddBone(bone, parent, 9f * u, 4f * u, turns[i], 11f * u);
            }
            else
            {
                data.AddBone(bone, parent, 11f * u, 0f, turns[i], 11f * u);
            }
            parent = bone;
        }

        // The tail first, behind the body.
        for (int i = 0; i < TailJoints; i++)
        {
            string bone = "tail_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            data.AddSlot(bone, bone, SkeletonShape.Capsule(14f * u, (5f - 0.6f * i) * u, shade) with { X = 5.5f * u });
        }
        data.AddSlot("leg_l", "leg_l", SkeletonShape.Capsule(22f * u, 8f * u, fur) with { X = 10f * u });
        data.AddSlot("leg_r", "leg_r", SkeletonShape.Capsule(22f * u, 8f * u, fur) with { X = 10f * u });
        data.AddSlot("foot_l", "leg_l", SkeletonShape.Ellipse(6f * u, 13f * u, Face) with { X = 20f * u, Y = -2.5f * u });
        data.AddSlot("foot_r", "leg_r", SkeletonShape.Ellipse(6f * u, 13f * u, Face) with { X = 20f * u, Y = 2.5f * u });
        data.AddSlot("body", "body", SkeletonShape.Ellipse(32f * u, 36f * u, fur) with { Y = 16f * u });
        data.AddSlot("belly", "body", SkeletonShape.Ellipse(20f * u, 24f * u, Face) with { Y = 13f * u });
        data.AddSlot("arm_l", "arm_l", SkeletonShape.Capsule(27f * u, 7f * u, fur) with { X = 12f * u });
        data.AddSlot("hand_l", "arm_l", SkeletonShape.Ellipse(8f * u, 8f * u, Face) with { X = 25f * u });
        data.AddSlot("arm_r", "arm_r", SkeletonShape.Capsule(27f * u, 7f * u, fur) with { X = 12f * u });
        data.AddSlot("hand_r", "arm_r", SkeletonShape.Ellipse(8f * u, 8f * u, Face) with { X = 25f * u });
        data.AddSlot("ear_l", "head", SkeletonShape.Ellipse(13f * u, 13f * u, fur) with { X = -16.5f * u, Y = 1f * u });
        data.AddSlot("ear_r", "head", SkeletonShape.Ellipse(13f * u, 13f * u, fur) with { X = 16.5f * u, Y = 1f * u });
        data.AddSlot("ear_inner_l", "head", SkeletonShape.Ellipse(7.5f * u, 7.5f * u, Ear) with { X = -16.5f * u, Y = 1f * u });
        data.AddSlot("ear_inner_r", "head", SkeletonShape.Ellipse(7.5f * u, 7.5f * u, Ear) with { X = 16.5f * u, Y = 1f * u });
        data.AddSlot("tuft", "head", SkeletonShape.Triangle(8f * u, 9f * u, shade) with { Y = 14.5f * u, Rotation = 90f });
        data.AddSlot("head", "head", SkeletonShape.Ellipse(32f * u, 29f * u, fur));
        data.AddSlot("face_l", "head", SkeletonShape.Ellipse(13f * u, 14f * u, Face) with { X = -5.5f * u, Y = 2.5f * u });
        data.AddSlot("face_r", "head", SkeletonShape.Ellipse(13f * u, 14f * u, Face) with { X = 5.5f * u, Y = 2.5f * u });
        data.AddSlot("muzzle", "head", SkeletonShape.Ellipse(21f * u, 13f * u, Face) with { Y = -6f * u });
        data.AddSlot("eye_l", "head", SkeletonShape.Ellipse(4f * u, 5f * u, Dark) with { X = -5.5f * u, Y = 3f * u });
        data.AddSlot("eye_r", "head", SkeletonShape.Ellipse(4f * u, 5f * u, Dark) with { X = 5.5f * u, Y = 3f * u });
        data.AddSlot("eye_shine_l", "head", SkeletonShape.Ellipse(1.5f * u, 1.5f * u, Shine) with { X = -4.8f * u, Y = 4f * u });
        data.AddSlot("eye_shine_r", "head", SkeletonShape.Ellipse(1.5f * u, 1.5f * u, Shine) with { X = 6.2f * u, Y = 4f * u });
        data.AddSlot("nostril_l", "head", SkeletonShape.Ellipse(1.6f * u, 1.2f * u, Dark) with { X = -2f * u, Y = -3f * u });
        data.AddSlot("nostril_r", "head", SkeletonShape.Ellipse(1.6f * u, 1.2f * u, Dark) with { X = 2f * u, Y = -3f * u });
        // A grin: a dark oval with the muzzle's colour laid over its top half.
        data.AddSlot("mouth", "head", SkeletonShape.Ellipse(10f * u, 5f * u, Dark) with { Y = -8.5f * u });
        data.AddSlot("mouth_lip", "head", SkeletonShape.Ellipse(11f * u, 4f * u, Face) with { Y = -7f * u });

        foreach (var motion in motions)
        {
            var clip = data.AddAnimation(motion.Name, motion.Duration);
            CritterMotions.Add(clip, motion, u, TailJoints);
        }
        return data;
    }
}
