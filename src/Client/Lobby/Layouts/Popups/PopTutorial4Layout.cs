using System.Numerics;
using Cardlume.Core.Art;

namespace Cardlume.Lobby;

/// <summary>
/// The quest tutorial: the mascot "character" and the pages "page0" to "page10". Talking pages (0, 2, 5, 9, 10)
/// are a tooltip board ("tootip/board/text_info") with a next button; page 1 has the "anchor" where the quest
/// button's copy goes, with a hand and the next button on it; pages 3 and 7 have a "hand" and a next button that
/// the tutorial moves onto the button it copies; pages 4, 6 and 8 wait and show nothing.
/// </summary>
public static class PopTutorial4Layout
{
    public const string NextKey = "r_tutorial_next";

    // Where this client's lobby places its quest button (bottom row, the third feature button).
    private static readonly Vector2 QuestButtonAt = new(11f, -324f);

    public static Node Build()
    {
        var children = new List<UiNode>
        {
            Ui.Image("character", LobbyArt.Mascot).Pos(-500f, -150f).Size(200f, 200f).NoRaycast(),
        };
        for (int page = 0; page <= 10; page++)
        {
            children.Add(page switch
            {
                0 or 2 or 5 or 9 or 10 => Talk(page),
                1 => Ui.Node("page1").Stretch().Active(false).Children(
                    Ui.Node("anchor").Pos(QuestButtonAt.X, QuestButtonAt.Y).Size(150f, 90f),
                    Ui.Image("hand", WidgetArt.Hand).Pos(QuestButtonAt.X + 40f, QuestButtonAt.Y + 60f).Size(72f, 72f).NoRaycast(),
                    Ui.Button("btn_next").Pos(QuestButtonAt.X, QuestButtonAt.Y).Size(150f, 90f).Color(1f, 1f, 1f, 0f)),
                3 or 7 => Ui.Node("page" + page.ToString(System.Globalization.CultureInfo.InvariantCulture)).Stretch().Active(false).Children(
                    Ui.Image("hand", WidgetArt.Hand).Size(72f, 72f).NoRaycast(),
                    Ui.Button("btn_next").Size(160f, 70f).Color(1f, 1f, 1f, 0f)),
                _ => Ui.Node("page" + page.ToString(System.Globalization.CultureInfo.InvariantCulture)).Stretch().Active(false),
            });
        }
        return Ui.SubCanvas(PopTutorial_4.TEMPLATE, 50).Stretch().With<PopTutorial_4>().Children([.. children]).Active(false).Build();
    }

    private static UiNode Talk(int page) =>
        Ui.Node("page" + page.ToString(System.Globalization.CultureInfo.InvariantCulture)).Stretch().Active(false).Children(
            PopupParts.Dimmer(),
            Ui.Node("tootip").Pos(120f, 40f).Size(560f, 190f).Children(
                Ui.Image("board", WidgetArt.Board, ImageType.Sliced).Stretch().NoRaycast().Children(
                    LobbyUi.Text("text_info", "", 25f, LobbyUi.Cream).Stretch(28f, 70f, 28f, 20f))),
            Ui.Button("btn_next", "btn_blue").Pos(290f, -15f).Size(180f, 56f)
                .Children(LobbyUi.Label("tf", NextKey, 24f, LobbyUi.Cream).Stretch()));
}
