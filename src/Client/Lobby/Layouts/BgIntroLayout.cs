using Cardlume.Core.Art;

namespace Cardlume.Lobby;

/// <summary>
/// The start screen's backdrop figures, registered as the template "02_template/Intro/bg_intro" that the start
/// screen puts behind its title: floating tokens around the edges and an emblem of two layers (back and front)
/// above the title, each entering once and then idling.
/// </summary>
public static class BgIntroLayout
{
    public const string TEMPLATE = SceneIntroLayout.BackdropFigures;

    private static readonly (string Child, float X, float Y, float Size, uint Colour)[] Places =
    [
        ("skeleton_train", -520f, -250f, 120f, 0xE53950),
        ("skeleton_monkey", 520f, -250f, 120f, 0x2F7DE1),
        ("skeleton_panda", -560f, 40f, 96f, 0x1F9A52),
        ("skeleton_peacock", 560f, 40f, 96f, 0x8E44AD),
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
            var data = SkeletonFigures.Emblem("intro_" + i, ArtColors.Hex(colour),
                [new SkeletonMotion(entrance, 1.2f), new SkeletonMotion(idle, 2.6f)], size);
            string name = child.Contains('/') ? child[(child.IndexOf('/') + 1)..] : child;
            var figure = Ui.Node(name).Pos(x, y).Size(size, size).With<SkeletonGraphic>(graphic =>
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
}
