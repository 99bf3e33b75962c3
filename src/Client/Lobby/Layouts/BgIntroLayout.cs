using Cardlume.Core.Art;

namespace Cardlume.Lobby;

/// <summary>
/// The start screen's backdrop figures, registered as the template "02_template/Intro/bg_intro" that the start
/// screen puts behind its title: a toy train and a monkey standing in the bottom corners, a panda and a peacock at
/// the sides, floating tokens around the edges and an emblem of two layers (back and front) above the title, each
/// entering once and then idling.
/// </summary>
public static class BgIntroLayout
{
    public const string TEMPLATE = SceneIntroLayout.BackdropFigures;

    private static readonly (string Child, float X, float Y, float Size, uint Colour)[] Places =
    [
        ("skeleton_train", -500f, -205f, 120f, 0xE53950),
        ("skeleton_monkey", 520f, -250f, 120f, 0x9C6A3C),
        ("skeleton_panda", -560f, 40f, 96f, 0xF4F4EE),
        ("skeleton_peacock", 560f, 40f, 96f, 0x2A5DC8),
        ("bi/bi_back", 0f, 300f, 120f, 0x3A1C62),
        ("bi/bi_front", 0f, 300f, 84f, 0xC8901A),
        ("skeleton_h1", -430f, 250f, 80f, 0xF5C542),
        ("skeleton_h2", 430f, 250f, 80f, 0xF5C542),
        ("skeleton_h4", -300f, 300f, 56f, 0x23C6B0),
        ("skeleton_wild", 300f, 300f, 56f, 0xE0338B),
    ];

    public static Node Build()
    {
        var figures = new List<UiNode>();
        var layers = new List<UiNode>();
        for (int i = 0; i < Places.Length; i++)
        {
            var (child, x, y, size, colour) = Places[i];
            var (_, entrance, idle) = BgIntro.Figures[i];
            SkeletonMotion[] motions = [new SkeletonMotion(entrance, 1.2f), new SkeletonMotion(idle, 2.6f)];
            string name = child.Contains('/') ? child[(child.IndexOf('/') + 1)..] : child;
            var (data, box) = Figure(name, "intro_" + i, ArtColors.Hex(colour), motions, size);
            var figure = Ui.Node(name).Pivot(0.5f, box.Standing ? 0f : 0.5f).Pos(x, box.Standing ? y - size / 2f : y).Size(box.Width, box.Height)
                .With<SkeletonGraphic>(graphic =>
                {
                    graphic.StartingAnimation = entrance;
                    graphic.StartingLoop = false;
                    graphic.RaycastTarget = false;
                    graphic.SkeletonData = data;
                });
            (child.StartsWith("bi/", StringComparison.Ordinal) ? layers : figures).Add(figure);
        }
        return Ui.Node("bg_intro").Stretch().Children([Ui.Node("bi").Stretch().Children([.. layers]), .. figures])
            .With<BgIntro>()
            .Build();
    }

    /// <summary>
    /// The figure of a child and the box it is drawn in: the train, the monkey, the panda and the peacock as what they
    /// are, standing on the bottom edge of their boxes; the tokens and the emblem's layers as discs centred in theirs.
    /// </summary>
    public static (SkeletonData Data, (float Width, float Height, bool Standing) Box) Figure(string child, string name, Color colour, SkeletonMotion[] motions, float size) =>
        child switch
        {
            "skeleton_train" => (TrainFigure.Create(name, colour, motions, size), (size * TrainFigure.WidthShare, size, true)),
            "skeleton_monkey" => (MonkeyFigure.Create(name, colour, motions, size), (size * MonkeyFigure.WidthShare, size, true)),
            "skeleton_panda" => (PandaFigure.Create(name, colour, motions, size), (size * PandaFigure.WidthShare, size, true)),
            "skeleton_peacock" => (PeacockFigure.Create(name, colour, motions, size), (size * 1.34f, size * 1.2f, true)),
            _ => (SkeletonFigures.Emblem(name, colour, motions, size), (size, size, false)),
        };
}
