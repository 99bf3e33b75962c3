using Cardlume.CardRooms;
using Cardlume.Core.Art;
using Quenzor.Protocol;

namespace Cardlume.Dating;

/// <summary>
/// The companion characters' picture emoticons, made in code and registered at their content addresses, so that
/// they load only while the content that lists them is installed: the character (in her dress, with her hair) playing the emoticon's
/// "idle" once, moving in the mood of the emoticon, with the emoticon's face over its head. A template is drawn in
/// the character's own small units: the seat views scale it up 25 to 30 times.
/// </summary>
public static class EmotiFigures
{
    /// <summary>The template's height in its own units (about 120 px on the player's own seat).</summary>
    public const float Height = 4f;

    /// <summary>The figure is built at this height and scaled down into the template.</summary>
    private const float FigureHeight = 100f;

    public const float IdleSeconds = 1.6f;

    /// <summary>How the figure moves for each of the eight moods (hello, thanks, hurry, nice, so close, congrats, sorry, oops).</summary>
    private static readonly SkeletonMotionStyle[] s_moods =
    [
        SkeletonMotionStyle.Wave, SkeletonMotionStyle.Jump, SkeletonMotionStyle.Sway, SkeletonMotionStyle.Jump,
        SkeletonMotionStyle.Breathe, SkeletonMotionStyle.Jump, SkeletonMotionStyle.Breathe, SkeletonMotionStyle.Sway,
    ];

    /// <summary>Every picture emoticon of the message schema.</summary>
    public static IEnumerable<EmotiType> Pictures()
    {
        foreach (var type in Enum.GetValues<EmotiType>())
        {
            if ((int)type >= 11)
            {
                yield return type;
            }
        }
    }

    /// <summary>Registers the character's picture emoticons at their content addresses.</summary>
    public static void Register(string id_girl)
    {
        foreach (var type in Pictures())
        {
            var emoti = type;
            ContentCatalog.RegisterTemplate(ViewGirlEmoti.GetPath(id_girl, emoti), () => Build(id_girl, emoti));
        }
    }

    /// <summary>The emoticon's template: the figure (its "skeleton" child) and the mood face (its "face" child).</summary>
    public static Node Build(string id_girl, EmotiType type)
    {
        int mood = ((int)type - 11) % 10 % EmotiArt.Faces;
        var figure = GirlFigure.Create("emo_" + id_girl, BodyColour(id_girl), CharacterSkeletons.HairColour("skel_" + id_girl.ToLowerInvariant()),
            [new SkeletonMotion(ViewGirlEmoti.AnimationName, IdleSeconds) { Style = s_moods[mood] }], FigureHeight);
        float shrink = Height / FigureHeight;
        return Ui.Node("emo_" + id_girl + "_" + ((int)type - 11)).Size(Height, Height).Children(
                Ui.Node("skeleton").Pivot(0.5f, 0f).Size(FigureHeight, FigureHeight).Scale(shrink).With<SkeletonGraphic>(graphic =>
                {
                    graphic.RaycastTarget = false;
                    graphic.SkeletonData = figure;
                }),
                Ui.Image("face", EmotiArt.Face(mood)).Pos(Height * 0.45f, Height * 1.15f).Size(Height * 0.45f, Height * 0.45f).NoRaycast())
            .Active(false)
            .Build();
    }

    /// <summary>The character's dress colour, steady for its id.</summary>
    public static Color BodyColour(string id_girl) => ArtColors.FromHsv(330f + StableHash.Of(id_girl) % 60, 0.55f, 0.85f);
}
