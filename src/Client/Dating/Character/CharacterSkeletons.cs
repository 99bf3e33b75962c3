using System.Globalization;
using Cardlume.Core.Art;

namespace Cardlume.Dating;

/// <summary>
/// The costumes' animated characters, made in code: a standing figure in the costume's colour with the idle loops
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

    /// <summary>The template: a root holding the figure's skeleton component.</summary>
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
        var data = SkeletonFigures.Character(skeletonName, body, motions, FigureHeight,
            [("01", body), ("02", ArtColors.FromHsv(200f + StableHash.Of(skeletonName) % 60, 0.5f, 0.85f))]);
        data.Scale = Height / FigureHeight;
        data.DefaultMix = 0.1f;
        return Ui.Node(skeletonName).Size(Height, Height).With<SkeletonGraphic>(graphic =>
            {
                graphic.RaycastTarget = false;
                graphic.StartingAnimation = Idle;
                graphic.StartingLoop = true;
                graphic.SkeletonData = data;
            })
            .Active(false)
            .Build();
    }

    /// <summary>The costume's dress colour, steady for its skeleton name.</summary>
    public static Color BodyColour(string skeletonName) => ArtColors.FromHsv(300f + StableHash.Of(skeletonName) % 90, 0.55f, 0.88f);
}
