using Cardlume.Engine;

namespace Cardlume.Core.Art;

/// <summary>
/// The panda as a skeleton drawn from shapes, standing front-on: a plump white body with a black band over its
/// shoulders, short black arms and legs with pale pads, and a big round white head with round black ears, black
/// patches round its eyes, a black nose over a small smile and a touch of pink on the cheeks. Its origin is
/// between its feet and it stands inside a box <c>height</c> tall and <see cref="WidthShare"/> of that wide,
/// centred on it, with room above its head for a hop. Bones: "root", "hip", "body", "head", "arm_l", "arm_r",
/// "leg_l", "leg_r". It moves as the other standing animals do.
/// </summary>
public static class PandaFigure
{
    /// <summary>The share of its height that the panda's box is wide.</summary>
    public const float WidthShare = 0.84f;

    private static readonly Color Black = ArtColors.Hex(0x1E1E24);
    private static readonly Color Pad = ArtColors.Hex(0x5A4A4A);
    private static readonly Color Cheek = new(1f, 0.6f, 0.68f, 0.7f);
    private static readonly Color Shine = new(1f, 1f, 1f, 0.95f);

    /// <summary>The panda, <paramref name="height"/> tall to the top of its box, its white fur in <paramref name="fur"/>.</summary>
    public static SkeletonData Create(string name, Color fur, IEnumerable<SkeletonMotion> motions, float height = 100f)
    {
        ArgumentNullException.ThrowIfNull(motions);
        float u = height / 100f;
        var data = new SkeletonData(name);
        data.AddBone("root");
        data.AddBone("hip", "root", 0f, 22f * u);
        data.AddBone("body", "hip", 0f, 0f, 0f, 32f * u);
        data.AddBone("head", "body", 0f, 40f * u);
        data.AddBone("arm_l", "body", -14f * u, 27f * u, -130f, 18f * u);
        data.AddBone("arm_r", "body", 14f * u, 27f * u, -50f, 18f * u);
        data.AddBone("leg_l", "hip", -10f * u, 2f * u, -100f, 16f * u);
        data.AddBone("leg_r", "hip", 10f * u, 2f * u, -80f, 16f * u);

        data.AddSlot("leg_l", "leg_l", SkeletonShape.Capsule(22f * u, 13f * u, Black) with { X = 9f * u });
        data.AddSlot("leg_r", "leg_r", SkeletonShape.Capsule(22f * u, 13f * u, Black) with { X = 9f * u });
        data.AddSlot("pad_l", "leg_l", SkeletonShape.Ellipse(5f * u, 8f * u, Pad) with { X = 16.5f * u });
        data.AddSlot("pad_r", "leg_r", SkeletonShape.Ellipse(5f * u, 8f * u, Pad) with { X = 16.5f * u });
        data.AddSlot("body", "body", SkeletonShape.Ellipse(38f * u, 40f * u, fur) with { Y = 15f * u });
        data.AddSlot("band", "body", SkeletonShape.Capsule(36f * u, 9f * u, Black) with { Y = 27f * u });
        data.AddSlot("arm_l", "arm_l", SkeletonShape.Capsule(22f * u, 11f * u, Black) with { X = 9f * u });
        data.AddSlot("arm_r", "arm_r", SkeletonShape.Capsule(22f * u, 11f * u, Black) with { X = 9f * u });
        data.AddSlot("ear_l", "head", SkeletonShape.Ellipse(12f * u, 12f * u, Black) with { X = -13f * u, Y = 12f * u });
        data.AddSlot("ear_r", "head", SkeletonShape.Ellipse(12f * u, 12f * u, Black) with { X = 13f * u, Y = 12f * u });
        data.AddSlot("head", "head", SkeletonShape.Ellipse(36f * u, 31f * u, fur));
        data.AddSlot("patch_l", "head", SkeletonShape.Ellipse(9f * u, 11f * u, Black) with { X = -7f * u, Y = 1.5f * u, Rotation = -30f });
        data.AddSlot("patch_r", "head", SkeletonShape.Ellipse(9f * u, 11f * u, Black) with { X = 7f * u, Y = 1.5f * u, Rotation = 30f });
        data.AddSlot("eye_l", "head", SkeletonShape.Ellipse(3f * u, 3.4f * u, Shine) with { X = -6.5f * u, Y = 2.5f * u });
        data.AddSlot("eye_r", "head", SkeletonShape.Ellipse(3f * u, 3.4f * u, Shine) with { X = 6.5f * u, Y = 2.5f * u });
        data.AddSlot("cheek_l", "head", SkeletonShape.Ellipse(5f * u, 3f * u, Cheek) with { X = -11f * u, Y = -6f * u });
        data.AddSlot("cheek_r", "head", SkeletonShape.Ellipse(5f * u, 3f * u, Cheek) with { X = 11f * u, Y = -6f * u });
        data.AddSlot("nose", "head", SkeletonShape.Ellipse(5.5f * u, 3.5f * u, Black) with { Y = -5f * u });
        data.AddSlot("mouth", "head", SkeletonShape.Ellipse(6f * u, 3f * u, Black) with { Y = -8.5f * u });
        data.AddSlot("mouth_lip", "head", SkeletonShape.Ellipse(7f * u, 2.6f * u, fur) with { Y = -7.5f * u });

        foreach (var motion in motions)
        {
            CritterMotions.Add(data.AddAnimation(motion.Name, motion.Duration), motion, u, 0);
        }
        return data;
    }
}
