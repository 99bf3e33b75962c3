using System.Globalization;
using Cardlume.Core.Art;

namespace Cardlume.Dating;

/// <summary>
/// The costumes' animated characters, made in code: the character standing in a dress of the costume's colour, her
/// hair the same in all her costumes, with the idle loops
/// "idle00" and "idle", the expression actions "action00" to "action03", a plain "action" and the skins "01" and "02". A template is registered
/// at the content address of its skeleton name, so it loads only while the content catalogue lists that address.
/// Drawn in the character's own small units: a skeleton character at unit scale shows it 40 times larger.
/// </summary>
public static class CharacterSkeletons
{
    /// <summary>The figure's height in its own units.</summary>
    public const float Height = 7f;

    public const string Idle = "idle00";
    public const int Expressions = 4;
    public const float IdleSeconds = 2.4f;
    public const float ActionSeconds = 1.2f;

    private const float FigureHeight = 100f;

    private static readonly SkeletonMotionStyle[] s_actions =
        [SkeletonMotionStyle.Wave, SkeletonMotionStyle.Jump, SkeletonMotionStyle.Sway, SkeletonMotionStyle.Jump];

    /// <summary>The name of the action of an expression ("action0" and its number).</summary>
    public static string Action(int emo) => "action0" + emo.ToString(CultureInfo.InvariantCulture);

    /// <summary>Registers the template of a skeleton name at its content address.</summary>
    public static void Register(string skeletonName)
    {
        ArgumentException.ThrowIfNullOrEmpty(skeletonName);
        ContentCatalog.RegisterTemplate(SkeletonCharacter.KeyOf(skeletonName), () => Build(skeletonName));
    }

    /// <summary>The template: a root holding the figure's skeleton component, its box standing on the figure's feet.</summary>
    public static Node Build(string skeletonName)
    {
        var motions = new List<SkeletonMotion>
        {
            new(Idle, IdleSeconds) { Style = SkeletonMotionStyle.Breathe },
            new("idle", IdleSeconds) { Style = SkeletonMotionStyle.Sway },
            new("action", ActionSeconds) { Style = SkeletonMotionStyle.Wave },
        };
        for (int emo = 0; emo < Expressions; emo++)
        {
            motions.Add(new SkeletonMotion(Action(emo), ActionSeconds) { Style = s_actions[emo] });
        }
        var body = BodyColour(skeletonName);
        var data = GirlFigure.Create(skeletonName, body, HairColour(skeletonName), motions, FigureHeight,
            [("01", body), ("02", ArtColors.FromHsv(200f + StableHash.Of(skeletonName) % 60, 0.5f, 0.85f))]);
        AddExpressions(data);
        data.Scale = Height / FigureHeight;
        data.DefaultMix = 0.1f;
        return Ui.Node(skeletonName).Pivot(0.5f, 0f).Size(Height, Height).With<SkeletonGraphic>(graphic =>
            {
                graphic.RaycastTarget = false;
                graphic.StartingAnimation = Idle;
                graphic.StartingLoop = true;
                graphic.SkeletonData = data;
            })
            .Active(false)
            .Build();
    }

    /// <summary>The character's hair colour, the same in all its costumes ("skel_gcr01a" and "skel_gcr01b" share "skel_gcr01"): dark brown, black, chestnut, honey or rose.</summary>
    public static Color HairColour(string skeletonName)
    {
        Color[] hair = [new(0.28f, 0.17f, 0.1f), new(0.12f, 0.1f, 0.14f), new(0.5f, 0.26f, 0.12f), new(0.85f, 0.66f, 0.32f), new(0.82f, 0.42f, 0.56f)];
        return hair[StableHash.Of(skeletonName.Length > 10 ? skeletonName[..10] : skeletonName) % (uint)hair.Length];
    }

    /// <summary>
    /// The faces of the expression actions, drawn over the plain face only while their action plays: a smile with
    /// blushing cheeks ("action00"), a wide open laugh with closed eyes ("action01"), heart eyes over a smile
    /// ("action02") and frowning brows over a pout ("action03").
    /// </summary>
    public static void AddExpressions(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        float u = FigureHeight / 100f;
        var lips = new Color(0.62f, 0.12f, 0.22f);
        var blush = new Color(1f, 0.55f, 0.62f, 0.8f);
        var heart = new Color(0.95f, 0.18f, 0.36f);
        var dark = new Color(0.15f, 0.12f, 0.18f);
        var faces = new (string Slot, SkeletonShape Shape, int[] Expressions)[]
        {
            ("face_cheek_l", SkeletonShape.Ellipse(6f * u, 3.5f * u, blush) with { X = -8f * u, Y = -3f * u }, [0, 1, 2]),
            ("face_cheek_r", SkeletonShape.Ellipse(6f * u, 3.5f * u, blush) with { X = 8f * u, Y = -3f * u }, [0, 1, 2]),
            ("face_smile", SkeletonShape.Ellipse(10f * u, 4f * u, lips) with { Y = -6.5f * u }, [0, 2]),
            ("face_laugh", SkeletonShape.Ellipse(11f * u, 8f * u, lips) with { Y = -7f * u }, [1]),
            ("face_shut_l", SkeletonShape.Capsule(6f * u, 1.6f * u, dark) with { X = -5f * u, Y = 2f * u }, [1]),
            ("face_shut_r", SkeletonShape.Capsule(6f * u, 1.6f * u, dark) with { X = 5f * u, Y = 2f * u }, [1]),
            ("face_heart_l1", SkeletonShape.Ellipse(3.6f * u, 3.6f * u, heart) with { X = -6.2f * u, Y = 3f * u }, [2]),
            ("face_heart_l2", SkeletonShape.Ellipse(3.6f * u, 3.6f * u, heart) with { X = -3.8f * u, Y = 3f * u }, [2]),
            ("face_heart_l3", SkeletonShape.Triangle(4.4f * u, 6.4f * u, heart) with { X = -5f * u, Y = 1.2f * u, Rotation = -90f }, [2]),
            ("face_heart_r1", SkeletonShape.Ellipse(3.6f * u, 3.6f * u, heart) with { X = 3.8f * u, Y = 3f * u }, [2]),
            ("face_heart_r2", SkeletonShape.Ellipse(3.6f * u, 3.6f * u, heart) with { X = 6.2f * u, Y = 3f * u }, [2]),
            ("face_heart_r3", SkeletonShape.Triangle(4.4f * u, 6.4f * u, heart) with { X = 5f * u, Y = 1.2f * u, Rotation = -90f }, [2]),
            ("face_brow_l", SkeletonShape.Box(7f * u, 1.6f * u, dark) with { X = -5f * u, Y = 7.5f * u, Rotation = -18f }, [3]),
            ("face_brow_r", SkeletonShape.Box(7f * u, 1.6f * u, dark) with { X = 5f * u, Y = 7.5f * u, Rotation = 18f }, [3]),
            ("face_pout", SkeletonShape.Ellipse(4.5f * u, 3.5f * u, lips) with { X = 1.5f * u, Y = -6.5f * u }, [3]),
        };
        // The plain face's parts each expression covers.
        var covered = new[] { new[] { "mouth" }, ["mouth", "eye_l", "eye_r", "eye_shine_l", "eye_shine_r"],
            ["mouth", "eye_l", "eye_r", "eye_shine_l", "eye_shine_r"], ["mouth", "brow_l", "brow_r"] };
        var shown = Color.White;
        var hidden = Color.White with { A = 0f };
        foreach (var (slot, shape, _) in faces)
        {
            data.AddSlot(slot, "head", shape).Color = hidden;
        }
        for (int emo = 0; emo < Expressions; emo++)
        {
            if (data.FindAnimation(Action(emo)) is not { } clip)
            {
                continue;
            }
            foreach (var (slot, _, expressions) in faces)
            {
                if (Array.IndexOf(expressions, emo) >= 0)
                {
                    clip.Tint(slot, new SkeletonColorKey(0f, shown), new SkeletonColorKey(clip.Duration, shown));
                }
            }
            foreach (var slot in covered[emo])
            {
                clip.Tint(slot, new SkeletonColorKey(0f, hidden), new SkeletonColorKey(clip.Duration, hidden));
            }
        }
    }

    /// <summary>The costume's dress colour, steady for its skeleton name.</summary>
    public static Color BodyColour(string skeletonName) => ArtColors.FromHsv(300f + StableHash.Of(skeletonName) % 90, 0.55f, 0.88f);
}
