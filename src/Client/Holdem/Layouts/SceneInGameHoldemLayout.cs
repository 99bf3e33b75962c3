using System.Numerics;
using Cardlume.CardRooms;
using Cardlume.Core;
using Cardlume.Engine.Legacy;
using Cardlume.Poker;

namespace Cardlume.Holdem;

/// <summary>
/// The Hold'em table scene: the felt, nine seats round the table with the own seat at the bottom, the board and
/// the pot in the middle, the room's corner labels, the exit button, the betting bar at the bottom, the showdown
/// mark, the result list, the choice panel over everything but the popups, and the scene's popup layer.
/// </summary>
public static class SceneInGameHoldemLayout
{
    public const int PopupLayerOrder = 50;
    public const int ChoiceLayerOrder = 20;
    public const float PanelWidth = 170f;
    public const float PanelHeight = 64f;
    public const int BettingButtons = 8;
    public const int ChoiceCards = 3;
    public const int SlideLabels = 4;
    public const float SlideLength = 300f;
    public const float SlideChipStep = 9f;

    /// <summary>The seat panels by local seat: the own seat at the bottom, then round the table clockwise.</summary>
    public static readonly Vector2[] SeatPlaces =
    [
        new(0f, -215f),
        new(-350f, -200f),
        new(-540f, -40f),
        new(-470f, 150f),
        new(-170f, 242f),
        new(170f, 242f),
        new(470f, 150f),
        new(540f, -40f),
        new(350f, -200f),
    ];

    /// <summary>The card director's place in the middle of the table: the dealer's point and the board's centre.</summary>
    public static readonly Vector2 BoardPlace = new(0f, 30f);

    /// <summary>The seat hands draw over the seats and under the choice panel.</summary>
    public const int HandLayerOrder = 1;

    /// <summary>The size of a back picture of another player's hand.</summary>
    public const float BackCardWidth = 50f;
    public const float BackCardHeight = 70f;

    /// <summary>
    /// Where another player's hand lies, from the seat panel's centre: raised above the panel, clear of its avatar,
    /// name and balance. Its backs rest there, tilted apart, and an opened hand's faces take their places at their
    /// size, so the player sees the backs turn over where they lay.
    /// </summary>
    public static readonly Vector2 BackCardsPlace = new(-13f, BackCardRaise);

    /// <summary>How far above the seat panel's centre the middle of another player's cards stands.</summary>
    public const float BackCardRaise = 66f;

    public static Node Build()
    {
        Ui.Canvas("Popup", PopupLayerOrder).With<PopupManager>().Build();
        return Table().Build();
    }

    public static UiNode Table() =>
        Ui.Canvas(HoldemGameManager.SCENE_NAME).Children(
                Ui.Node("BG").Stretch().Children(
                    Ui.Image("bg_base", PokerArt.FeltBase).Stretch().NoRaycast(),
                    HoldemDressingLayout.BackgroundSetting(),
                    Ui.Image("bg_pattern", HoldemArt.FeltPattern).Stretch().NoRaycast(),
                    HoldemDressingLayout.BackgroundTable()),
                Ui.Node("BG_UI").Stretch().Child(
                    Ui.Image("Fx_HD_BT_Light_01", PokerArt.FeltLight).Stretch().Color(Color.FromRgba32(255, 214, 90, 110)).NoRaycast()),
                Ui.Node("UI").Stretch().Children(
                    Ui.Node("CC").Size(1f, 1f).Children(
                        Board().Pos(BoardPlace.X, BoardPlace.Y),
                        Ui.Node("pot").Pos(0f, 132f).Size(330f, 52f).Children(
                                Ui.Image("bg", PokerArt.Plate, ImageType.Sliced).Stretch().Color(Color.FromRgba32(10, 12, 20, 200)).NoRaycast(),
                                PokerUi.Label("tf_SB", "", 12f, PokerUi.Dim).Pos(-132f, 13f).Size(40f, 16f).Configure<Text>(static t => t.Alignment = TextAnchor.MiddleRight),
                                PokerUi.Label("tf_SBMoney", "", 12f, PokerUi.Pale).Pos(-89f, 13f).Size(40f, 16f).Configure<Text>(static t => t.Alignment = TextAnchor.MiddleLeft),
                                PokerUi.Label("tf_BB", "", 12f, PokerUi.Dim).Pos(-44f, 13f).Size(40f, 16f).Configure<Text>(static t => t.Alignment = TextAnchor.MiddleRight),
                                PokerUi.Label("tf_BBMoney", "", 12f, PokerUi.Pale).Pos(-1f, 13f).Size(40f, 16f).Configure<Text>(static t => t.Alignment = TextAnchor.MiddleLeft),
                                PokerUi.Label("tf_MAX", "", 12f, PokerUi.Dim).Pos(50f, 13f).Size(52f, 16f).Configure<Text>(static t => t.Alignment = TextAnchor.MiddleRight),
                                PokerUi.Label("tf_MAXMoney", "", 12f, PokerUi.Pale).Pos(105f, 13f).Size(48f, 16f).Configure<Text>(static t => t.Alignment = TextAnchor.MiddleLeft),
                                PokerUi.Label("tf_total", "", 15f, PokerUi.Dim, bold: true).Pos(-70f, -9f).Size(70f, 22f),
                                PokerUi.Label("tf_totalMoney", "", 22f, PokerUi.Gold, bold: true).Pos(30f, -9f).Size(160f, 26f))
                            .Children(HoldemDressingLayout.PotRoomLabels())
                            .With<HD_ViewPot>(),
                        HoldemDressingLayout.ShowDown(),
                        PokerUi.Badge("showdown", LocalizingManager.GetStr("table_word_showdown"), Color.FromRgba32(120, 20, 30, 230), PokerUi.Gold, 300f, 56f, 32f).Pos(0f, -60f),
                        ResultPanel(),
                        Ui.Node("breakthrough").Pos(0f, 130f).Size(420f, 70f).Children(
                                Ui.Image("bg", PokerArt.Plate, ImageType.Sliced).Stretch().Color(Color.FromRgba32(90, 20, 10, 235)).NoRaycast(),
                                PokerUi.Label("viewImageFont", "", 40f, PokerUi.Gold, bold: true).Stretch().With<ViewImageFont>())
                            .With<CanvasGroup>()
                            .Do(SceneInGameHoldem.ConfigureBreakthroughTweens),
                        PokerUi.Label("tf_RoomNum", "", 14f, PokerUi.Dim).Pos(0f, 176f).Size(220f, 20f),
                        Ui.Button("btn_start", "btn_gold").Pos(0f, -60f).Size(200f, 64f)
                            .Child(PokerUi.Label("text", LocalizingManager.GetStr("table_word_start"), 28f, Color.FromRgba32(40, 24, 0), bold: true).Stretch())
                            .With<BtnDelay>(),
                        Ui.Node("autoCallPanel").Pos(0f, -322f).Size(520f, 58f).Child(
                            Ui.Node("g").Stretch().Children(
                                Ui.Image("bg", PokerArt.Plate, ImageType.Sliced).Stretch().Color(Color.FromRgba32(20, 110, 60, 235)).NoRaycast(),
                                PokerUi.Label("tf_allin", "", 22f, PokerUi.Pale, bold: true).Stretch())),
                        SlideOpener("btn_bettingslide", "btn_gold"),
                        SlideOpener("btn_bettingslidedisable", "btn_dark"),
                        HoldemDressingLayout.Waiting()),
                    ChipThrows(),
                    HoldemDressingLayout.Chips(new Vector2(0f, 132f)),
                    HoldemSeatLayout.PlayerControl(),
                    HoldemDressingLayout.BetLabels(),
                    HoldemDressingLayout.Boss(),
                    Ui.Node("HD_EmotiControl").Size(1f, 1f).Children(EmotiViews()).With<HD_EmotiControl>(),
                    PocketStars(),
                    Ui.Node("TL").Anchor(0f, 1f).Pos(84f, -36f).Size(1f, 1f).Children(ExitButton(), HoldemDressingLayout.MoveButton(), WatchControls()),
                    Ui.Node("TR").Anchor(1f, 1f).Pos(-120f, -30f).Size(1f, 1f).Children(
                        PokerUi.Label("tf_rule", "", 22f, PokerUi.Gold, bold: true).Pos(0f, 0f).Size(220f, 28f)),
                    Ui.Node("LB").Anchor(0f, 0f).Pos(80f, 0f).Size(1f, 1f).Children(
                        GuideButton("btn_popGenealogy", "holdem_ingame_genealogy").Pos(0f, 104f),
                        GuideButton("btn_pocketGrade", "holdem_ingame_pocket").Pos(0f, 48f),
                        HoldemDressingLayout.RakeBack()),
                    Ui.Node("BC").Anchor(0.5f, 0f).Pos(0f, 42f).Size(1000f, 70f).Children(PokerUi.BettingBar(BettingButtons, 24f))),
                TurnPresets(),
                Ui.SubCanvas("UI_top", ChoiceLayerOrder).Stretch().Children(
                    SceneInGamePokerLayout.ChoicePanel(SceneInGameHoldem.CHOICE_PANEL, ChoiceCards),
                    Ui.Node("HD_BigBlind").Size(1f, 1f).Children(BettingSlide(), HoldemDressingLayout.BigBlindPicker())))
            .With<SceneInGameHoldem>();

    /// <summary>The seats' emoticon views ("HD_ViewEmoti1" to "9"), each on its seat: a bubble and a picture place.</summary>
    private static UiNode[] EmotiViews()
    {
        var views = new UiNode[HoldemGameManager.MAX];
        for (int i = 0; i < views.Length; i++)
        {
            var place = SeatPlaces[i];
            int seat = i;
            views[i] = Ui.Node("HD_ViewEmoti" + (i + 1)).Pos(place.X, place.Y).Size(1f, 1f).Children(
                    // The bubble rises from its place; a right-opening one opens from the same place.
                    Ui.Node("viewBubbleEmoti").Size(1f, 1f).Child(
                            BubbleLayout.Body(
                                Ui.Image("spr", HoldemArt.EmotiBubble, ImageType.Sliced).NoRaycast(),
                                PokerUi.Label("tf", "", 17f, Color.FromRgba32(30, 34, 52), bold: true).NoRaycast(),
                                emoti: true, bottom: true))
                        .With<ViewBubbleEmoti>(bubble => bubble.rightPositionX = 0f)
                        .Active(false),
                    Ui.Node("viewGirlEmoti").Pos(0f, 70f).Size(1f, 1f).Child(
                            Ui.Node("spriteMask").Size(180f, 180f).Pos(0f, 40f).With<RectMask>())
                        .With<HD_ViewGirlEmoti>())
                .With<HD_ViewEmoti>(view => view.tableIdx = seat);
        }
        return views;
    }

    /// <summary>One chip thrower per seat: its bets fly from the seat's panel to the pot.</summary>
    private static UiNode ChipThrows()
    {
        var throws = new UiNode[HoldemGameManager.MAX];
        for (int i = 0; i < throws.Length; i++)
        {
            var seat = SeatPlaces[i];
            int index = i;
            throws[i] = Ui.Node("throw" + i).Size(1f, 1f).Children(
                    Ui.Node("start").Pos(seat.X * 0.9f, seat.Y * 0.9f).Size(1f, 1f))
                .With<ChipThrow>(chipThrow => chipThrow.index = index)
                .Do(static node => node.GetComponent<ChipThrow>()!.target_start = node.Find("start"));
        }
        return Ui.Node("area_chip_throw").Size(1f, 1f).Children(throws);
    }

    /// <summary>The starting-hand grade beside the own cards: five stars over their shadows.</summary>
    private static UiNode PocketStars()
    {
        var stars = new UiNode[HD_PocketStar.MAX * 2];
        for (int i = 0; i < HD_PocketStar.MAX; i++)
        {
            float x = (i - 2) * (HoldemArt.StarSize + 2f);
            stars[i] = PokerUi.Picture("back" + (i + 1), HoldemArt.StarBack, HoldemArt.StarSize, HoldemArt.StarSize).Pos(x, 0f);
            stars[HD_PocketStar.MAX + i] = Ui.Image("spr_star" + (i + 1), HoldemArt.Star, ImageType.Filled).Pos(x, 0f)
                .Size(HoldemArt.StarSize, HoldemArt.StarSize).NoRaycast()
                .Configure<Image>(static image =>
                {
                    image.FillMethod = FillMethod.Horizontal;
                    image.FillAmount = 0f;
                });
        }
        var own = SeatPlaces[0];
        return Ui.Node("pocketStar").Pos(own.X + 170f, own.Y + 112f).Size(1f, 1f)
            .Children(
                Ui.Node("stars").Size(160f, 30f).Children(stars),
                Ui.Image("Fx_HD_Grade_star_01", PokerArt.Glow).Size(HoldemArt.StarSize * 2f, HoldemArt.StarSize * 2f).NoRaycast())
            .With<HD_PocketStar>();
    }

    /// <summary>The watch and attend buttons under the exit button, and the watcher's note beside them.</summary>
    private static UiNode WatchControls()
    {
        static UiNode Button(string name, string key, string sprite) =>
            Ui.Image(name, sprite).Size(140f, 44f).With<BtnDelay>().Child(
                PokerUi.Label("Label", LocalizingManager.GetStr(key), 17f, PokerUi.Pale, bold: true).Stretch());
        return Ui.Node("watch").Pos(0f, -58f).Size(1f, 1f).Children(
                Button("btn_watching", "holdem_lobby_list_btn_watching", "btn_dark"),
                Button("btn_watchingCancel", "holdem_ingame_watching_cancel_info", "btn_red"),
                Button("btn_attend", "holdem_ingame_attend_apply_info", "btn_gold"),
                Button("btn_attendCancel", "holdem_ingame_attend_cancel_info", "btn_red")
                    .Child(PokerUi.Label("tf_reservation", "", 14f, PokerUi.Gold, bold: true).Pos(0f, -32f).Size(140f, 20f)),
                PokerUi.Badge("watchingPanel", LocalizingManager.GetStr("table_word_watching"), Color.FromRgba32(10, 12, 20, 200), PokerUi.Dim, 120f, 26f, 14f).Pos(140f, 0f))
            .With<HoldemWatchControls>();
    }

    private static UiNode ExitButton() =>
        Ui.Image("btn_exit", "btn_dark").Size(140f, 52f).Children(
                Ui.Node("on").Stretch().Children(PokerUi.Label("tf", LocalizingManager.GetStr("table_word_exit"), 22f, PokerUi.Pale, bold: true).Stretch()),
                Ui.Node("off").Stretch().Children(
                    Ui.Image("bg", "btn_red").Stretch().NoRaycast(),
                    PokerUi.Label("tf", LocalizingManager.GetStr("table_word_leave_reserved"), 20f, PokerUi.Pale, bold: true).Stretch()))
            .With<BtnDelay>()
            .With<BtnEnable>()
            .With<BtnExit>();

    /// <summary>The result panel in the pot's place: the amount won in large gold figures over the winning hand's name.</summary>
    private static UiNode ResultPanel() =>
        Ui.Node("result").Pos(0f, 136f).Size(360f, 70f).Children(
                Ui.Image("bg", PokerArt.Plate, ImageType.Sliced).Stretch().Color(Color.FromRgba32(8, 10, 18, 235)).NoRaycast(),
                Ui.Node("money").Pos(0f, 12f).Size(340f, 40f).Child(
                    Ui.Node("scale").Size(340f, 40f).Child(
                        PokerUi.Label("viewImageFont", "", 32f, PokerUi.Gold, bold: true).Stretch().With<ViewImageFont>())),
                PokerUi.Label("tf_made", "", 17f, PokerUi.Pale, bold: true).Pos(0f, -22f).Size(340f, 22f))
            .With<HD_ResultMade>();

    /// <summary>
    /// The card director at the dealer's point, with the board and the turn's and river's showdown lights, and the
    /// nine seat hands "Hand1" to "Hand9" at their seats.
    /// </summary>
    internal static UiNode Board() =>
        Ui.Node("board").Size(1f, 1f).Child(
                Ui.Node("CommunityCards").Size(1f, 1f).Children(
                        Ui.Image("Fx_Holdem_ShowDown_TurnOpen", PokerArt.CardLight).Size(Cardlume.Core.Art.CardArt.Width * 1.1f, Cardlume.Core.Art.CardArt.Height * 1.1f).NoRaycast(),
                        Ui.Image("Fx_Holdem_ShowDown_RiverOpen", PokerArt.CardLight).Size(Cardlume.Core.Art.CardArt.Width * 1.1f, Cardlume.Core.Art.CardArt.Height * 1.1f).NoRaycast())
                    .With<HD_CommunityCards>())
            .Children(Hands())
            .With<HD_CardControl>();

    /// <summary>
    /// The seat hands, each on a layer of its own over the seats: three face cards of the card template and, on
    /// the other seats, three back pictures. The own seat's hand lies where the seat shows the own cards; the
    /// others' above their seat panels.
    /// </summary>
    private static UiNode[] Hands()
    {
        var hands = new UiNode[HD_CardControl.MAX];
        for (int i = 0; i < hands.Length; i++)
        {
            int seat = i;
            var place = SeatPlaces[i] + (i == 0 ? HoldemSeatLayout.MyCardsPlace : BackCardsPlace) - BoardPlace;
            var hand = Ui.SubCanvas("Hand" + (i + 1), HandLayerOrder).Pos(place.X, place.Y).Size(1f, 1f);
            if (i != 0)
            {
                for (int c = 1; c <= HD_Hand.MAX; c++)
                {
                    hand.Child(Ui.Node("backCard" + c).Size(1f, 1f).Child(
                        Ui.Image("spr", PokerArt.CardSprite(PokerArt.CardAtlas, Quenzor.Protocol.CardType.Back))
                            .Size(BackCardWidth, BackCardHeight).NoRaycast()));
                }
            }
            hands[i] = hand.Do(static node =>
                {
                    for (int c = 1; c <= HD_Hand.MAX; c++)
                    {
                        var card = CardTemplates.Card();
                        card.Name = "card" + c;
                        foreach (var graphic in card.GetComponentsInChildren<Graphic>(true))
                        {
                            graphic.RaycastTarget = false;
                        }
                        card.SetParent(node, false);
                    }
                })
                .With<HD_Hand>(h => h.userIndex = seat);
        }
        return hands;
    }

    /// <summary>
    /// The slow turns of the turn and the river: their curves; the board gives the length (a preset of its own
    /// length would outlast the board's wait for the turn). The river's starts slower and ends faster. The presets
    /// themselves never play.
    /// </summary>
    internal static UiNode TurnPresets()
    {
        static UiNode Preset(string name, Ease ease) =>
            Ui.Node(name).Size(1f, 1f).With<TweenRotation>(tween =>
            {
                tween.Enabled = false;
                tween.Duration = 0f;
                tween.Method = ease;
            });
        return Ui.Node("TweenManager").Size(1f, 1f).Children(
                Preset("tweenCommunityCardOpen3", Ease.InOutCubic),
                Preset("tweenCommunityCardOpen4", Ease.InQuart))
            .With<TweenManager>();
    }

    /// <summary>A button of the bottom-left corner that opens one of the table's guides.</summary>
    private static UiNode GuideButton(string name, string key) =>
        Ui.Image(name, "btn_dark").Size(140f, 46f).With<BtnDelay>().Child(
            PokerUi.Label("Label", LocalizingManager.GetStr(key), 16f, PokerUi.Pale, bold: true).Stretch());

    /// <summary>The button at the bar's right end that opens the free-raise slider.</summary>
    private static UiNode SlideOpener(string name, string sprite) =>
        Ui.Image(name, sprite).Pos(572f, -322f).Size(120f, 62f).With<BtnDelay>().Child(
            PokerUi.Label("Label", LocalizingManager.GetStr("ingame_betting_slide"), 20f, PokerUi.Pale, bold: true).Stretch());

    /// <summary>
    /// The free-raise slider, standing over the table's right side above its opener: the big blind's caption, plus
    /// at the top and minus at the bottom, the chip stack on the left, the upright slider whose thumb carries the
    /// amount and the confirm button, the scale labels on the right.
    /// </summary>
    internal static UiNode BettingSlide()
    {
        var chips = new UiNode[HD_BettingSlide.CHIP_COUNT + 1];
        for (int i = 0; i < chips.Length; i++)
        {
            string face = i % 5 == 4 ? "img_chip_03_1000" : i % 2 == 0 ? "img_chip_01_100" : "img_chip_02_100";
            chips[i] = PokerUi.Picture("chip" + i, face, 44f, 44f).Pos(0f, i * SlideChipStep);
        }
        var labels = new UiNode[SlideLabels];
        for (int k = 0; k < labels.Length; k++)
        {
            labels[k] = PokerUi.Label("tf" + k, "", 15f, PokerUi.Pale)
                .Pos(0f, SlideLength * (k + 1) / SlideLabels - SlideLength / 2f).Size(70f, 20f)
                .Configure<Text>(static t => t.Alignment = TextAnchor.MiddleLeft);
        }
        static UiNode Step(string name, string sprite, string glyph, float y, bool active) =>
            Ui.Button(name, sprite).Pos(10f, y).Size(84f, 44f).Color(active ? Color.White : new Color(0.55f, 0.55f, 0.6f, 0.8f))
                .Child(PokerUi.Label("tf", glyph, 30f, active ? PokerUi.Pale : PokerUi.Dim, bold: true).Stretch());
        return Ui.Node("HD_BettingSlide").Pos(502f, -24f).Size(260f, 528f).Children(
                Ui.Image("bg", PokerArt.Plate, ImageType.Sliced).Stretch().Color(Color.FromRgba32(8, 10, 18, 238)),
                Ui.Node("main").Stretch().Children(
                    Ui.Node("chips").Pos(-92f, -196f).Size(1f, 1f).Children(chips)),
                Ui.Node("btns").Stretch().Children(
                    PokerUi.Label("tf_bigblind", "", 17f, PokerUi.Gold, bold: true).Pos(0f, 240f).Size(240f, 26f),
                    Step("btn_plusDisable", "btn_dark", "+", 200f, active: false),
                    Step("btn_minusDisable", "btn_dark", "-", -208f, active: false),
                    Step("btn_plus", "btn_gold", "+", 200f, active: true),
                    Step("btn_minus", "btn_gold", "-", -208f, active: true)),
                Ui.Image("slide").Pos(10f, -4f).Size(60f, SlideLength).Color(1f, 1f, 1f, 0f).Children(
                        Ui.Image("track", PokerArt.BarBack, ImageType.Sliced).Stretch(24f, 0f, 24f, 0f).NoRaycast(),
                        Ui.Image("fill", PokerArt.Bar, ImageType.Sliced).Stretch(24f, 0f, 24f, 0f).NoRaycast(),
                        Ui.Node("grouplabel").Pos(85f, 0f).Size(1f, 1f).Children(labels),
                        Ui.Node("Thumb").Size(80f, 46f).Children(
                            Ui.Image("bg", PokerArt.Plate, ImageType.Sliced).Stretch().Color(Color.FromRgba32(40, 46, 70, 250)),
                            Ui.Node("confirm").Stretch().Children(
                                PokerUi.Label("tf_value", "", 18f, PokerUi.Gold, bold: true).Pos(-28f, 0f).Size(84f, 26f),
                                Ui.Button("btn_confirm", "btn_gold").Pos(40f, 0f).Size(56f, 38f)
                                    .Child(PokerUi.Label("tf", LocalizingManager.GetStr("ok"), 16f, PokerUi.Pale, bold: true).Stretch()))))
                    .Do(static node =>
                    {
                        var slider = node.AddComponent<Slider>();
                        slider.Direction = SliderDirection.BottomToTop;
                        slider.FillRect = node.Find("fill");
                        slider.HandleRect = node.Find("Thumb");
                    }))
            .With<HD_BettingSlide>();
    }
}
