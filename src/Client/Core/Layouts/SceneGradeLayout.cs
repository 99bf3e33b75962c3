/*
 * Builds the rating splash as one node tree: Build sets the mark, a thin divider and three lines
 * of text inside a 1280 by 720 area, and Label makes each line in the same kind of box.
 */
using Cardlume.Core.Art;

namespace Cardlume.Core;

/// <summary>
/// The rating splash: the game-rating mark beside the usage notice on a dark background,
/// centred in the design area.
/// </summary>
public static class SceneGradeLayout
{
    public const string Notice = "이 게임물은 청소년이 이용할 수 없습니다.";
    public const string Warning = "과도한 게임 이용은 정상적인 일상생활에 지장을 줄 수 있습니다.";

    public static Node Build() =>
        Ui.Canvas(SceneGrade.SceneName).Children(
                Ui.Image("bg").Stretch().NoRaycast()
                    .Configure<Image>(i => i.Gradient = VertexGradient.Vertical(Color.FromRgba32(24, 29, 49), Color.FromRgba32(6, 7, 13))),
                Ui.Node("CC").Size(1280, 720).Children(
                    Ui.Image("img_grade", ArtNames.Rating("18")).Pos(-300, 0).Size(RatingArt.Width, RatingArt.Height).NoRaycast(),
                    Ui.Image("line").Pos(-160, 0).Size(2, 220).Color(Color.FromRgba32(64, 72, 102)).NoRaycast(),
                    Label("tf_notice", Notice, 34, FontStyle.Bold, Color.White).Pos(200, 38),
                    Label("tf_warning", Warning, 22, FontStyle.Normal, Color.FromRgba32(172, 180, 202)).Pos(200, -14),
                    Label("tf_title", "Cardlume", 20, FontStyle.Bold, Color.FromRgba32(112, 122, 150)).Pos(200, -86)))
            .With<SceneGrade>()
            .Build();

    /// <summary>
    /// The box is 640 wide and 1.6 times the font size high, so size 34 gets 54.4. Equal widths at
    /// the same x keep the left-aligned lines flush with each other.
    /// </summary>
    private static UiNode Label(string name, string content, float size, FontStyle style, Color color) =>
        Ui.Text(name, content, size, TextAnchor.MiddleLeft).Size(640, size * 1.6f).Color(color)
            .Configure<Text>(t =>
            {
                t.FontStyle = style;
                // A long line runs on past the box instead of wrapping into a second row that the
                // height has no room for.
                t.HorizontalOverflow = HorizontalWrapMode.Overflow;
            });
}
