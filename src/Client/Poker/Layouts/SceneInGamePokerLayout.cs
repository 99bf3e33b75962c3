using Cardlume.CardRooms;
using Cardlume.Core;
using Quenzor.Protocol;

namespace Cardlume.Poker;

/// <summary>
/// The seven-card poker table scene: the felt, the pot and chips in the middle, the five seats with their hands,
/// bet labels and chip throws, the start, exit and room-move buttons, the betting bar at the bottom, the result
/// list and the open-card choice panel, and the scene's popup layer over everything.
/// </summary>
public static partial class SceneInGamePokerLayout
{
    public const int PopupLayerOrder = 50;
    public const int ChoiceLayerOrder = 20;

    /// <summary>The places of the pot's piles, in the order the piles fill them.</summary>
    public static readonly (float X, float Y)[] PilePlaces =
    [
        (0f, 0f), (-52f, -6f), (52f, -6f), (-104f, -14f), (104f, -14f), (-26f, 30f),
        (26f, 30f), (-78f, 24f), (78f, 24f), (-156f, -22f), (156f, -22f), (0f, 58f),
    ];

    /// <summary>The pot pile's place on the table; the result chips start there too.</summary>
    public const float PotY = 36f;

    /// <summary>
    /// Builds the scene's roots: the popup layer first, so that its manager is there when the table wakes, then
    /// the table, which it returns.
    /// </summary>
    public static Node Build()
    {
        Ui.Canvas("Popup", PopupLayerOrder).With<PopupManager>().Build();
        return Table().Build();
    }

    public static UiNode Table() =>
        TableScene(SceneInGamePoker.SCENE_NAME, GameType.Poker7, new TableParts { Area = [SeventhCardCover()], Top = [ChoicePanel()] })
            .With<SceneInGamePoker>();

    /// <summary>
    /// The five-seat table both card games share: felt, pot, seats, hands, chip throws, betting bar, buttons and
    /// results, with each game's own parts set in at their places. The card table model is on the root; the
    /// caller adds the game's controller after it.
    /// </summary>
    internal static UiNode TableScene(string sceneName, GameType gameType, TableParts parts) =>
        Ui.Canvas(sceneName).Children(
                Ui.Node("BG").Stretch().Children(
                    Ui.Image("bg_base", PokerArt.FeltBase).Stretch().NoRaycast(),
                    Ui.Image("bg_light", PokerArt.FeltLight).Stretch().NoRaycast(),
                    Ui.Image("bg_pattern", parts.FeltPattern).Stretch().NoRaycast())
                    .With<BackgroundInGame>(b => b.type = gameType),
                Ui.Node("BG_UI").Stretch().Children(
                    Pot(),
                    Ui.Node("autoAlign").Stretch().Children(ExitButton(), MoveButton(), RoomInfoButton(), EmoticonLayout.Button(), RoomStatusLayout.StatusLine()),
                    WinRateLayout.Panel(),
                    OfferNotice())
                    .Children(parts.BackgroundUi),
                Ui.Node("area_chip").Size(1f, 1f).Children(PotPiles<ViewChips>("viewChips")),
                Hands(parts.Area),
                ChipThrows(),
                Ui.Node("UI").Stretch().Children(
                    Ui.Node("bets").Size(1f, 1f).Children(Seats(SeatLayout.Bet)),
                    Ui.Node("jackpot").Size(1f, 1f).Children(JackpotIcons()),
                    Ui.Node("CC").Size(1f, 1f).Children(
                        SeatLayout.Seat(0), SeatLayout.Seat(1), SeatLayout.Seat(2), SeatLayout.Seat(3), SeatLayout.Seat(4))
                        .Children(parts.Seats)
                        .Children(StartButton(), ResultList()),
                    RoomStatusLayout.BossMarks(),
                    EmoticonLayout.SeatViews(),
                    Ui.Node("BC").Anchor(0.5f, 0f).Pos(0f, 42f).Size(1000f, 70f).Children(PokerUi.BettingBar(BettingButtons, 26f)))
                    .Children(parts.Ui),
                Ui.SubCanvas("UI_top", ChoiceLayerOrder).Stretch().Children(parts.Top))
            .With<CardGame>();

    /// <summary>The pile views of the pot (the table's) or of the result chips (the popup's): twelve places each.</summary>
    public static UiNode PotPiles<T>(string name)
        where T : Component, new()
    {
        var places = new UiNode[PilePlaces.Length];
        for (int i = 0; i < places.Length; i++)
        {
            places[i] = Ui.Node("p" + i).Pos(PilePlaces[i].X, PilePlaces[i].Y).Size(1f, 1f);
        }
        return Ui.Node(name).Pos(0f, PotY).Size(1f, 1f).Children(places).With<T>();
    }

    private static UiNode[] Seats(Func<int, UiNode> make)
    {
        var seats = new UiNode[CardGame.MAX_USER];
        for (int i = 0; i < seats.Length; i++)
        {
            seats[i] = make(i);
        }
        return seats;
    }

    private static UiNode Pot() =>
        Ui.Node("viewPot").Pos(0f, 168f).Size(300f, 64f).Children(
            Ui.Image("bg", PokerArt.Plate, ImageType.Sliced).Stretch().Color(Color.FromRgba32(10, 12, 20, 200)).NoRaycast(),
            PokerUi.Picture("fx", PokerArt.Glow, 420f, 150f),
            PokerUi.Label("title_pot", LocalizingManager.GetStr("table_word_pot"), 16f, PokerUi.Dim, bold: true).Pos(-110f, 12f).Size(60f, 20f),
            PokerUi.Label("tf_pot", "", 26f, PokerUi.Gold, bold: true).Pos(20f, 12f).Size(220f, 30f),
            PokerUi.Label("title_call", LocalizingManager.GetStr("table_word_call"), 14f, PokerUi.Dim, bold: true).Pos(-110f, -16f).Size(60f, 20f),
            PokerUi.Label("tf_call", "", 18f, PokerUi.Pale).Pos(20f, -16f).Size(220f, 24f))
        .With<ViewPot>();

    private static UiNode Hands(UiNode[] extras)
    {
        var hands = new UiNode[CardGame.MAX_USER];
        for (int i = 0; i < CardGame.MAX_USER; i++)
        {
            var place = SeatLayout.HandPlaces[i];
            hands[i] = Ui.Node("hand" + i).Pos(place.X, place.Y).Size(1f, 1f).Scale(SeatLayout.HandScales[i]).With<HandObject>();
        }
        return Ui.Node("area").Size(1f, 1f).Children(hands).Children(extras);
    }

    /// <summary>The cover of the player's seventh card, slid aside to peek. Stored hidden.</summary>
    private static UiNode SeventhCardCover()
    {
        var own = SeatLayout.HandPlaces[0];
        float seventh = own.X + HandObject.DIV_X * 6;
        return Ui.Node("hidden_card").Pos(seventh, own.Y).Size(120f, 168f).Children(
                Ui.Image("spr", PokerArt.CardAtlas + "back").Size(120f, 168f),
                PokerUi.Badge("go_open", LocalizingManager.GetStr("table_word_slide"), Color.FromRgba32(0, 0, 0, 190), PokerUi.Gold, 104f, 30f, 16f).Pos(0f, -62f))
            .With<HiddenCard>()
            .Active(false);
    }

    private static UiNode ChipThrows()
    {
        var throws = new UiNode[CardGame.MAX_USER];
        for (int i = 0; i < throws.Length; i++)
        {
            var seat = SeatLayout.SeatPlaces[i];
            int index = i;
            throws[i] = Ui.Node("throw" + i).Size(1f, 1f).Children(
                    Ui.Node("start").Pos(seat.X * 0.8f, seat.Y * 0.8f).Size(1f, 1f))
                .With<ChipThrow>(chipThrow => chipThrow.index = index)
                .Do(static node => node.GetComponent<ChipThrow>()!.target_start = node.Find("start"));
        }
        return Ui.Node("area_chip_throw").Size(1f, 1f).Children(throws);
    }

    private static UiNode[] JackpotIcons()
    {
        var icons = new UiNode[CardGame.MAX_USER];
        for (int i = 0; i < icons.Length; i++)
        {
            var seat = SeatLayout.SeatPlaces[i];
            int index = i;
            icons[i] = Ui.Node("icon" + i).Pos(seat.X + SeatLayout.PanelWidth / 2f - 10f, seat.Y + 40f).Size(48f, 48f).Children(
                    PokerUi.Picture("marker", PokerArt.JackpotMark, 48f, 48f))
                .With<IconJackpot>(icon => icon.tableIdx = index);
        }
        return icons;
    }

    private static UiNode StartButton() =>
        Ui.Button("btn_start", "btn_gold").Pos(0f, -40f).Size(200f, 72f)
            .Child(PokerUi.Label("text", LocalizingManager.GetStr("table_word_start"), 30f, Color.FromRgba32(40, 24, 0), bold: true).Stretch())
            .With<BtnDelay>();

    private static UiNode ExitButton() =>
        Ui.Image("btn_exit", "btn_dark").Anchor(0f, 1f).Pos(84f, -36f).Size(140f, 52f).Children(
                Ui.Node("on").Stretch().Children(PokerUi.Label("tf", LocalizingManager.GetStr("table_word_exit"), 22f, PokerUi.Pale, bold: true).Stretch()),
                Ui.Node("off").Stretch().Children(
                    Ui.Image("bg", "btn_red").Stretch().NoRaycast(),
                    PokerUi.Label("tf", LocalizingManager.GetStr("table_word_leave_reserved"), 20f, PokerUi.Pale, bold: true).Stretch()))
            .With<BtnDelay>()
            .With<BtnEnable>()
            .With<BtnExit>();

    /// <summary>The notice of the table's one offer type, over the pot.</summary>
    private static UiNode OfferNotice() =>
        Ui.Node("viewOfferMade").Pos(0f, 250f).Size(1f, 1f)
            .Child(PokerUi.Badge("go", LocalizingManager.GetStr("table_word_special_offer"), Color.FromRgba32(150, 30, 80, 235), PokerUi.Gold, 260f, 40f, 20f))
            .With<ViewOfferMade>(static v => v.type = OfferType);

    /// <summary>The offer type the table's notice answers to.</summary>
    public const string OfferType = "OFFER";

    private static UiNode RoomInfoButton() =>
        Ui.Node("btn_roomInfo").Anchor(1f, 1f).Pos(-212f, -36f).Size(64f, 52f).Children(
                Ui.Image("spr_btn", "btn_dark").Stretch(),
                PokerUi.Label("spr_help", "i", 30f, PokerUi.Gold, bold: true).Stretch())
            .With<BtnRoomInfo>();

    private static UiNode MoveButton() =>
        Ui.Node("btn_move").Anchor(1f, 1f).Pos(-90f, -36f).Size(150f, 52f).Children(
                Ui.Image("spr_btn", "btn_dark").Stretch(),
                PokerUi.Picture("spr_move", PokerArt.BigCardMarker, 22f, 14f).Pos(-52f, 0f).Rotate(90f),
                PokerUi.Label("txt", LocalizingManager.GetStr("table_word_move"), 22f, PokerUi.Pale, bold: true).Pos(10f, 0f).Size(110f, 40f))
            .With<BtnDelay>()
            .With<BtnMove>();
}
