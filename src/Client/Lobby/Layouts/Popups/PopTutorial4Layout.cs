using Cardlume.Core.Art;
using Cardlume.Widgets;

namespace Cardlume.Lobby;

/// <summary>
/// The quest tutorial: a dimmer over the whole screen that keeps every press for the tutorial, the mascot
/// "character" and the pages "page0" to "page10". Talking pages (0, 2, 5, 9, 10) are a tooltip board
/// ("tootip/board/text_info") with a next button; page 1 has the "anchor" that the tutorial lays over the lobby's
/// quest button, where the button's copy goes, with a hand and an unseen next button on it; pages 3 and 7 have a
/// "hand" and an unseen next button that the tutorial moves onto the button it copies; pages 4, 6 and 8 wait and
/// show nothing. A copy goes in as its page's first child, over the dimmer.
/// </summary>
public static class PopTutorial4Layout
{
    public const string NextKey = "r_tutorial_next";

    public static Node Build()
    {
        var children = new List<UiNode>
        {
            PopupParts.Dimmer(),
            Ui.Image("character", LobbyArt.Mascot).Pos(-500f, -150f).Size(200f, 200f).NoRaycast(),
        };
        for (int page = 0; page <= 10; page++)
        {
            children.Add(page switch
            {
                0 or 2 or 5 or 9 or 10 => Talk(page),
                1 => Page(1).Children(
                    Ui.Node("anchor").Size(150f, 90f),
                    Hand(),
                    UnseenNext()),
                3 or 7 => Page(page).Children(Hand(), UnseenNext()),
                _ => Page(page),
            });
        }
        return Ui.SubCanvas(PopTutorial_4.TEMPLATE, 50).Stretch().With<PopTutorial_4>().Children([.. children]).Active(false).Build();
    }

    private static UiNode Page(int page) =>
        Ui.Node("page" + page.ToString(System.Globalization.CultureInfo.InvariantCulture)).Stretch().Active(false);

    // Over the button it is moved onto, its finger down on it.
    private static UiNode Hand() =>
        Ui.Image("hand", WidgetArt.Hand).Size(72f, 72f).NoRaycast().Do(static hand => hand.LocalRotation = Rotation.AroundZ(180f));

    // Pressed where the button it is moved onto is drawn; it shows nothing of its own.
    private static UiNode UnseenNext() => Ui.Button("btn_next").Size(160f, 70f).Color(1f, 1f, 1f, 0f);

    private static UiNode Talk(int page) =>
        Page(page).Children(
            Ui.Node("tootip").Pos(120f, 40f).Size(560f, 190f).Children(
                Ui.Image("board", WidgetArt.Board, ImageType.Sliced).Stretch().NoRaycast().Children(
                    LobbyUi.Text("text_info", "", 25f, LobbyUi.Cream).Stretch(28f, 70f, 28f, 20f))),
            Ui.Button("btn_next", "btn_blue").Pos(290f, -15f).Size(180f, 56f)
                .Children(LobbyUi.Label("tf", NextKey, 24f, LobbyUi.Cream).Stretch()));
}
