using Cardlume.Engine;

namespace Cardlume.Core.Art;

/// <summary>
/// A companion character as a skeleton drawn from shapes: a young woman standing front-on in a sleeveless dress
/// (a fitted bodice over a flared skirt), long hair falling behind her shoulders with a fringe and a bow, a face
/// with eyes that catch the light, brows, a nose and a small smile, arms at her sides, bare legs and shoes.
/// Her origin is between her feet and she stands inside a box <c>height</c> tall and as wide, centred on her,
/// with room above her head for a hop or a raised arm. Bones: "root", "hip", "torso", "head", "arm_l", "arm_r",
/// "leg_l", "leg_r". The bodice ("torso") is textured: given a costume picture, it shows that picture; each skin
/// given recolours the dress. The plain face's parts are "eye_l", "eye_r" and "mouth", on the "head" bone.
/// An animation's style, when not given, follows its name as for the stock figures.
/// </summary>
public static class GirlFigure
{
    private static readonly Color SkinTone = new(1f, 0.87f, 0.76f);
    private static readonly Color Dark = new(0.15f, 0.12f, 0.18f);
    private static readonly Color Lips = new(0.86f, 0.36f, 0.42f);
    private static readonly Color Shine = new(1f, 1f, 1f, 0.9f);

    /// <summary>The girl, <paramref name="height"/> tall to the top of her box, in a dress of <paramref name="dress"/> with hair of <paramref name="hair"/>.</summary>
    public static SkeletonData Create(string name, Color dress, Color hair, IEnumerable<SkeletonMotion> motions, float height = 100f,
        IEnumerable<(string Skin, Color Dress)>? skins = null)
    {
        ArgumentNullException.ThrowIfNull(motions);
        float u = height / 100f;
        var data = new SkeletonData(name);
        data.AddBone("root");
        data.AddBone("hip", "root", 0f, 40f * u);
        data.AddBone("torso", "hip", 0f, 0f, 0f, 30f * u);
        data.AddBone("head", "torso", 0f, 36f * u);
        data.AddBone("arm_l", "torso", -10f * u, 28f * u, -104f, 26f * u);
        data.AddBone("arm_r", "torso", 10f * u, 28f * u, -76f, 26f * u);
        data.AddBone("leg_l", "hip", -5f * u, 0f, -92f, 36f * u);
        data.AddBone("leg_r", "hip", 5f * u, 0f, -88f, 36f * u);

        var shoe = ArtColors.Darker(dress, 0.45f);
        var bow = ArtColors.Darker(dress, 0.15f);
        // Behind everything: the long hair falling over her back.
        data.AddSlot("hair_back", "head", SkeletonShape.Ellipse(31f * u, 42f * u, hair) with { Y = -7f * u });
        data.AddSlot("leg_l", "leg_l", SkeletonShape.Capsule(38f * u, 7.5f * u, SkinTone) with { X = 18f * u });
        data.AddSlot("leg_r", "leg_r", SkeletonShape.Capsule(38f * u, 7.5f * u, SkinTone) with { X = 18f * u });
        data.AddSlot("shoe_l", "leg_l", SkeletonShape.Ellipse(6f * u, 11f * u, shoe) with { X = 36.5f * u, Y = 1.5f * u });
        data.AddSlot("shoe_r", "leg_r", SkeletonShape.Ellipse(6f * u, 11f * u, shoe) with { X = 36.5f * u, Y = -1.5f * u });
        data.AddSlot("neck", "torso", SkeletonShape.Box(7f * u, 8f * u, SkinTone) with { Y = 32f * u });
        data.AddSlot("skirt", "hip", Skirt(dress, u));
        data.AddSlot("skirt_hem", "hip", Hem(dress, u));
        data.AddSlot("torso", "torso", Bodice(dress, u));
        data.AddSlot("sash", "hip", Sash(dress, u));
        data.AddSlot("arm_l", "arm_l", SkeletonShape.Capsule(27f * u, 6.5f * u, SkinTone) with { X = 13f * u });
        data.AddSlot("hand_l", "arm_l", SkeletonShape.Ellipse(7f * u, 6.5f * u, SkinTone) with { X = 27f * u });
        data.AddSlot("arm_r", "arm_r", SkeletonShape.Capsule(27f * u, 6.5f * u, SkinTone) with { X = 13f * u });
        data.AddSlot("hand_r", "arm_r", SkeletonShape.Ellipse(7f * u, 6.5f * u, SkinTone) with { X = 27f * u });
        data.AddSlot("head", "head", SkeletonShape.Ellipse(24f * u, 26f * u, SkinTone));
        data.AddSlot("brow_l", "head", SkeletonShape.Capsule(5.5f * u, 1.2f * u, ArtColors.Darker(hair, 0.3f)) with { X = -5f * u, Y = 6.5f * u, Rotation = 8f });
        data.AddSlot("brow_r", "head", SkeletonShape.Capsule(5.5f * u, 1.2f * u, ArtColors.Darker(hair, 0.3f)) with { X = 5f * u, Y = 6.5f * u, Rotation = -8f });
        data.AddSlot("eye_l", "head", SkeletonShape.Ellipse(3.6f * u, 4.8f * u, Dark) with { X = -5f * u, Y = 2f * u });
        data.AddSlot("eye_r", "head", SkeletonShape.Ellipse(3.6f * u, 4.8f * u, Dark) with { X = 5f * u, Y = 2f * u });
        data.AddSlot("eye_shine_l", "head", SkeletonShape.Ellipse(1.3f * u, 1.3f * u, Shine) with { X = -4.3f * u, Y = 3f * u });
        data.AddSlot("eye_shine_r", "head", SkeletonShape.Ellipse(1.3f * u, 1.3f * u, Shine) with { X = 5.7f * u, Y = 3f * u });
        data.AddSlot("nose", "head", SkeletonShape.Ellipse(1.6f * u, 1.2f * u, ArtColors.Darker(SkinTone, 0.18f)) with { Y = -2f * u });
        data.AddSlot("mouth", "head", SkeletonShape.Ellipse(5f * u, 1.8f * u, Lips) with { Y = -6.5f * u });
        data.AddSlot("hair_fringe", "head", SkeletonShape.Ellipse(27f * u, 11f * u, hair) with { Y = 10f * u });
        data.AddSlot("hair_side_l", "head", SkeletonShape.Capsule(22f * u, 6f * u, hair) with { X = -11.5f * u, Y = -1f * u, Rotation = 95f });
        data.AddSlot("hair_side_r", "head", SkeletonShape.Capsule(22f * u, 6f * u, hair) with { X = 11.5f * u, Y = -1f * u, Rotation = 85f });
        data.AddSlot("bow_l", "head", SkeletonShape.Triangle(7f * u, 7f * u, bow) with { X = 5f * u, Y = 13f * u, Rotation = 200f });
        data.AddSlot("bow_r", "head", SkeletonShape.Triangle(7f * u, 7f * u, bow) with { X = 12f * u, Y = 11f * u, Rotation = -20f });
        data.AddSlot("bow_knot", "head", SkeletonShape.Ellipse(3.2f * u, 3.2f * u, ArtColors.Darker(bow, 0.2f)) with { X = 8.5f * u, Y = 12f * u });
        if (skins is not null)
        {
            foreach (var (skin, colour) in skins)
            {
                data.AddSkin(skin)
                    .SetShape("torso", Bodice(colour, u))
                    .SetShape("skirt", Skirt(colour, u))
                    .SetShape("skirt_hem", Hem(colour, u))
                    .SetShape("sash", Sash(colour, u));
            }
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

    private static SkeletonShape Bodice(Color dress, float u) =>
        SkeletonShape.Capsule(32f * u, 21f * u, dress) with { Y = 17f * u, Rotation = 90f, Textured = true };

    // A triangle pointing up whose tip hides under the bodice: the skirt flares from the waist to the knees.
    private static SkeletonShape Skirt(Color dress, float u) =>
        SkeletonShape.Triangle(40f * u, 40f * u, dress) with { Y = -2f * u, Rotation = 90f };

    private static SkeletonShape Hem(Color dress, float u) =>
        SkeletonShape.Capsule(40f * u, 4f * u, ArtColors.Lighter(dress, 0.3f)) with { Y = -21f * u };

    private static SkeletonShape Sash(Color dress, float u) =>
        SkeletonShape.Capsule(20f * u, 3.5f * u, ArtColors.Darker(dress, 0.25f)) with { Y = 3f * u };

    private static void Motion(SkeletonClip clip, SkeletonMotionStyle style, float d, float u)
    {
        switch (style)
        {
            case SkeletonMotionStyle.Breathe:
                clip.Scale("torso", new SkeletonKey(0f, 1f, 1f), new SkeletonKey(d / 2f, 1.03f, 1.02f), new SkeletonKey(d, 1f, 1f));
                clip.Translate("head", new SkeletonKey(0f, 0f), new SkeletonKey(d / 2f, 0f, 1f * u), new SkeletonKey(d, 0f));
                clip.Rotate("arm_l", new SkeletonKey(0f, 0f), new SkeletonKey(d / 2f, -3f), new SkeletonKey(d, 0f));
                clip.Rotate("arm_r", new SkeletonKey(0f, 0f), new SkeletonKey(d / 2f, 3f), new SkeletonKey(d, 0f));
                break;
            case SkeletonMotionStyle.Jump:
                clip.Translate("root",
                    new SkeletonKey(0f, 0f, 0f),
                    new SkeletonKey(d * 0.15f, 0f, 0f, Ease.OutQuad),
                    new SkeletonKey(d * 0.5f, 0f, 6f * u, Ease.InQuad),
                    new SkeletonKey(d * 0.8f, 0f, 0f),
                    new SkeletonKey(d, 0f, 0f));
                clip.Rotate("arm_l", new SkeletonKey(0f, 0f), new SkeletonKey(d * 0.5f, -40f), new SkeletonKey(d, 0f));
                clip.Rotate("arm_r", new SkeletonKey(0f, 0f), new SkeletonKey(d * 0.5f, 40f), new SkeletonKey(d, 0f));
                clip.Rotate("leg_l", new SkeletonKey(0f, 0f), new SkeletonKey(d * 0.5f, -6f), new SkeletonKey(d, 0f));
                clip.Rotate("leg_r", new SkeletonKey(0f, 0f), new SkeletonKey(d * 0.5f, 6f), new SkeletonKey(d, 0f));
                break;
            case SkeletonMotionStyle.Wave:
            {
                var keys = new List<SkeletonKey> { new(0f, 0f) };
                for (int i = 1; i <= 6; i++)
                {
                    keys.Add(new SkeletonKey(d * i / 7f, i % 2 == 1 ? 140f : 115f));
                }
                keys.Add(new SkeletonKey(d, 0f));
                clip.Rotate("arm_r", keys.ToArray());
                clip.Rotate("head", new SkeletonKey(0f, 0f), new SkeletonKey(d / 2f, -7f), new SkeletonKey(d, 0f));
                break;
            }
            case SkeletonMotionStyle.Sway:
                clip.Rotate("torso", new SkeletonKey(0f, 0f), new SkeletonKey(d / 4f, 4f), new SkeletonKey(d * 0.75f, -4f), new SkeletonKey(d, 0f));
                clip.Rotate("head", new SkeletonKey(0f, 0f), new SkeletonKey(d / 4f, -4f), new SkeletonKey(d * 0.75f, 4f), new SkeletonKey(d, 0f));
                break;
        }
    }
}
