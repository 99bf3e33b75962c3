using System.Numerics;
using Cardlume.Widgets;

namespace Cardlume.Lobby;

/// <summary>
/// The slot tutorial over the machine: page 0 and page 3 are empty and let the machine play (the rules, then
/// the bought free spins); pages 1, 2 and 4 shade the machine and talk from a tooltip board
/// ("tootip/board/text_info"). The copies of the buy panel (page 1) and of its purchase question (page 2) go in
/// as each page's second child, over the shade; page 2's next button stands on the question's confirm button.
/// </summary>
public static class PopTutorial3Layout
{
    public const string NextKey = "r_tutorial_next";
    public const string SkipKey = "r_tutorial_skip";

    // Where this client's purchase question puts its confirm button.
    private static readonly Vector2 ConfirmAt = new(140f, -120f);

    public static Node Build() =>
        Ui.SubCanvas(PopTutorial_3.TEMPLATE, PopTutorial_3.OverMachineOrder).Stretch().With<PopTutorial_3>().Children(
            Ui.Node("page" + PopTutorial_3.RulesPage).Stretch().Active(false),
            Talk(PopTutorial_3.OfferPage, new(260f, 170f), next: null, skip: true),
            Talk(PopTutorial_3.PurchasePage, new(0f, 270f), next: ConfirmAt, skip: false),
            Ui.Node("page" + PopTutorial_3.FreeSpinsPage).Stretch().Active(false),
            Talk(PopTutorial_3.DonePage, new(0f, 40f), next: null, skip: false))
        .Active(false).Build();

    private static UiNode Talk(int page, Vector2 board, Vector2? next, bool skip)
    {
        const float width = 560f, height = 170f;
        var parts = new List<UiNode>
        {
            Ui.Image("shade").Stretch().Color(0f, 0f, 0f, 0.45f),
            Ui.Node("tootip").Pos(board.X, board.Y).Size(width, height).Children(
                Ui.Image("board", WidgetArt.Board, ImageType.Sliced).Stretch().NoRaycast().Children(
                    LobbyUi.Text("text_info", "", 25f, LobbyUi.Cream).Stretch(28f, 60f, 28f, 18f))),
        };
        float buttonY = board.Y - height / 2f + 36f;
        if (next is { } at)
        {
            parts.Add(Ui.Image("hand", WidgetArt.Hand).Pos(at.X + 90f, at.Y - 60f).Size(72f, 72f).NoRaycast());
            parts.Add(Button("btn_next", "btn_gold", "r_tutorial_buy").Pos(at.X, at.Y).Size(240f, 76f));
        }
        else
        {
            parts.Add(Button("btn_next", "btn_blue", NextKey).Pos(board.X + width / 2f - 110f, buttonY));
        }
        if (skip)
        {
            parts.Add(Button("btn_skip", "btn_dark", SkipKey).Pos(board.X - width / 2f + 110f, buttonY));
        }
        return Ui.Node("page" + page).Stretch().Children([.. parts]).Active(false);
    }

    private static UiNode Button(string name, string sprite, string key) =>
        Ui.Button(name, sprite).Size(180f, 56f).Children(LobbyUi.Label("tf", key, 24f, LobbyUi.Cream).Stretch());
}
