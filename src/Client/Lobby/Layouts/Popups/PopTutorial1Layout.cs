using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.Widgets;

namespace Cardlume.Lobby;

/// <summary>
/// The lobby tour: over a light dimmer, the mascot "character" and the pages "page0" to "page13". A talking page
/// is a tooltip board ("tootip/board/text_info") placed by what it talks about, with a hand pointing there, a
/// next button and, up to page 10, a skip button; pages 5 to 9 ring the feature button they name ("btn"). Page 11
/// is the coin gift ("assets/view_Coin/text"), page 13 is empty (the completion).
/// </summary>
public static class PopTutorial1Layout
{
    public const string NextKey = "r_tutorial_next";
    public const string SkipKey = "r_tutorial_skip";

    // Where each talking page's board stands and where its hand points (none: no hand).
    private static readonly (Vector2 Board, Vector2? Hand)[] Talks =
    [
        (new(120f, 40f), null),
        (new(0f, 120f), new(-120f, 280f)),
        (new(-60f, 60f), new(-500f, 120f)),
        (new(260f, -40f), new(420f, 100f)),
        (new(160f, 40f), new(-326f, 40f)),
        (new(-200f, -140f), new(-352f, -290f)),
        (new(-40f, -140f), new(-149f, -290f)),
        (new(60f, -140f), new(11f, -290f)),
        (new(160f, -140f), new(171f, -290f)),
        (new(240f, -140f), new(331f, -290f)),
        (new(120f, 40f), null),
    ];

    // The lobby's feature buttons that pages 5 to 9 ring and point at ("CC/BottomUI"); the ring and the hand
    // follow each button where the lobby draws it.
    private static readonly string[] Rings = ["btn_timebonus", "btn_mission", "btn_quest", "btn_inbox", "btn_friend"];

    private static readonly Vector2 RingPad = new(40f, 44f);
    private static readonly Vector2 HandOverButton = new(10f, 50f);

    private const float BoardWidth = 560f;
    private const float BoardHeight = 190f;

    public static Node Build()
    {
        var children = new List<UiNode>
        {
            PopupParts.Dimmer(),
            Ui.Image("character", LobbyArt.Mascot).Pos(-500f, -150f).Size(200f, 200f).NoRaycast(),
        };
        for (int page = 0; page < Talks.Length; page++)
        {
            children.Add(Talk(page, Talks[page].Board, Talks[page].Hand, skip: true));
        }
        children.Add(Gift());
        children.Add(Talk(PopTutorial_1.LastWordPage, new(120f, 40f), null, skip: false));
        children.Add(Ui.Node("page" + PopTutorial_1.CompletePage).Stretch().Active(false));
        return Ui.SubCanvas(PopTutorial_1.TEMPLATE, 50).Stretch().With<PopTutorial_1>().Children([.. children]).Active(false).Build();
    }

    private static UiNode Talk(int page, Vector2 board, Vector2? hand, bool skip)
    {
        var parts = new List<UiNode>();
        string? rung = page is >= 5 and <= 9 ? Rings[page - 5] : null;
        if (rung is not null)
        {
            parts.Add(Ui.Image("btn", WidgetArt.Glow).Size(LobbyFeatureButtonsLayout.ButtonWidth + RingPad.X, 100f).Color(1f, 0.85f, 0.3f, 0.9f).NoRaycast()
                .With<TutorialPointer>(pointer =>
                {
                    pointer.target = rung;
                    pointer.pad = RingPad;
                }));
        }
        if (hand is { } at)
        {
            var pointing = Ui.Image("hand", WidgetArt.Hand).Pos(at.X, at.Y).Size(72f, 72f).NoRaycast();
            // A hand on a feature button stands over it, its finger down on the button.
            parts.Add(rung is null ? pointing : pointing.Do(static h => h.LocalRotation = Rotation.AroundZ(180f)).With<TutorialPointer>(pointer =>
            {
                pointer.target = rung;
                pointer.offset = HandOverButton;
            }));
        }
        parts.Add(Ui.Node("tootip").Pos(board.X, board.Y).Size(BoardWidth, BoardHeight).Children(
            Ui.Image("board", WidgetArt.Board, ImageType.Sliced).Stretch().NoRaycast().Children(
                LobbyUi.Text("text_info", "", 25f, LobbyUi.Cream).Stretch(28f, 70f, 28f, 20f))));
        float buttonY = board.Y - BoardHeight / 2f + 40f;
        parts.Add(Button("btn_next", "btn_blue", NextKey).Pos(board.X + BoardWidth / 2f - 110f, buttonY));
        if (skip)
        {
            parts.Add(Button("btn_skip", "btn_dark", SkipKey).Pos(board.X - BoardWidth / 2f + 110f, buttonY));
        }
        return Ui.Node("page" + page).Stretch().Children([.. parts]).Active(false);
    }

    private static UiNode Gift() =>
        Ui.Node("page" + PopTutorial_1.GiftPage).Stretch().Active(false).Children(
            Ui.Node("assets").Size(420f, 260f).Children(
                Ui.Image("glow", WidgetArt.Glow).Size(420f, 420f).Color(1f, 0.85f, 0.3f, 0.8f).NoRaycast(),
                Ui.Node("view_Coin").Size(420f, 260f).Children(
                    Ui.Image("icon", ArtNames.Coin).Pos(0f, 50f).Size(140f, 140f).NoRaycast(),
                    LobbyUi.Text("text", "0", 48f, LobbyUi.GoldText).Pos(0f, -70f).Size(420f, 64f))),
            Ui.Node("btn_next").Pos(0f, -260f).Size(1f, 1f).Active(false));

    private static UiNode Button(string name, string sprite, string key) =>
        Ui.Button(name, sprite).Size(180f, 56f).Children(LobbyUi.Label("tf", key, 24f, LobbyUi.Cream).Stretch());
}
