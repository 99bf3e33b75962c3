/*
 * Builds the two popups that close a hand, each on a sub-canvas of its own and inactive at first.
 * ResultMade stacks six banners from Banner in two groups and puts the money plate over their
 * upper edge; ResultJackpot dims the screen behind a panel with the amounts. Both attach the popup
 * component to the root and a ViewImageFont to the node that holds the large number.
 */
using Cardlume.CardRooms;

namespace Cardlume.Poker;

/// <summary>The popups of a hand's end: the made-hand banner and the jackpot. Stored hidden.</summary>
public static class PokerPopupLayouts
{
    /// <summary>
    /// One more than the result chips' order of 4; the jackpot adds one again and gets 6, so the
    /// three popups of a hand's end never share an order.
    /// </summary>
    public const int ResultLayerOrder = 5;

    /// <summary>The banner of the best hands (royal flush, straight flush, four of a kind; Golf, Second, Third) and the money won.</summary>
    public static Node ResultMade() =>
        Ui.SubCanvas(PopResultMade.TEMPLATE, ResultLayerOrder).Stretch().Children(
                Ui.Node("made_poker").Pos(0f, 70f).Size(1f, 1f).Children(
                    Banner("royal", "ROYAL FLUSH"), Banner("straight_flush", "STRAIGHT FLUSH"), Banner("four", "FOUR OF A KIND")),
                Ui.Node("made_baduki").Pos(0f, 70f).Size(1f, 1f).Children(
                    Banner("golf", "GOLF"), Banner("second", "SECOND"), Banner("third", "THIRD")),
                Ui.Node("money").Pos(0f, 122f).Size(420f, 70f).Children(
                    Ui.Image("bg", PokerArt.Plate, ImageType.Sliced).Stretch().Color(Color.FromRgba32(10, 12, 22, 200)).NoRaycast(),
                    Ui.Node("viewImageFont").Stretch().Children(
                            PokerUi.Label("tf", "", 44f, PokerUi.Gold, bold: true).Stretch()
                                .Configure<Text>(static t => t.Gradient = VertexGradient.Vertical(
                                    Color.FromRgba32(255, 244, 170), Color.FromRgba32(230, 150, 30))))
                        .With<ViewImageFont>()))
            .With<PopResultMade>()
            .Active(false)
            .Build();

    /// <summary>
    /// The dim image is the one piece here that takes the pointer, so presses on the panel land on
    /// it as well. The win and lose labels run from -270 to -10 and from 10 to 270, inside the
    /// panel's 310 to each side.
    /// </summary>
    public static Node ResultJackpot() =>
        Ui.SubCanvas(PopResultJackpot.TEMPLATE, ResultLayerOrder + 1).Stretch().Children(
                Ui.Image("dim").Stretch().Color(0f, 0f, 0f, 0.5f),
                Ui.Image("bg", "panel_dark", ImageType.Sliced).Size(620f, 320f).NoRaycast(),
                PokerUi.Label("title", "JACKPOT", 48f, PokerUi.Gold, bold: true).Pos(0f, 100f).Size(560f, 60f),
                Ui.Node("viewImageFont").Pos(0f, 20f).Size(560f, 70f).Children(
                        PokerUi.Label("tf", "", 46f, PokerUi.Gold, bold: true).Stretch())
                    .With<ViewImageFont>(),
                PokerUi.Label("tf_win", "", 26f, PokerUi.Pale, bold: true).Pos(-140f, -80f).Size(260f, 40f),
                PokerUi.Label("tf_lose", "", 24f, PokerUi.Dim).Pos(140f, -80f).Size(260f, 40f))
            .With<PopResultJackpot>()
            .Active(false)
            .Build();

    /// <summary>
    /// Children are drawn in order, so both lights must come before the plate. The glow is larger
    /// than the 640 by 110 banner and shows 60 beyond each side and 75 above and below. No position
    /// is set, so the banners of a group lie on top of each other.
    /// </summary>
    private static UiNode Banner(string name, string text) =>
        Ui.Node(name).Size(640f, 110f).Children(
            PokerUi.Picture("fx_01", PokerArt.Glow, 760f, 260f),
            PokerUi.Picture("fx_02", PokerArt.CardLight, 680f, 150f),
            Ui.Image("bg", PokerArt.Plate, ImageType.Sliced).Stretch().Color(Color.FromRgba32(90, 10, 30, 230)).NoRaycast(),
            PokerUi.Label("tf", text, 54f, PokerUi.Gold, bold: true).Stretch());
}
