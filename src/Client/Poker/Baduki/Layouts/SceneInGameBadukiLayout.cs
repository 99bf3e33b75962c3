/*
 * Describes the Baduki table as a tree of UiNode values and builds it into scene nodes. Build
 * creates the popup canvas, then the table; Table passes the Baduki parts to the shared
 * SceneInGamePokerLayout.TableScene and puts SceneInGameBaduki on the result. Each private method
 * returns one part or one array of parts, mostly with the component that drives it already
 * attached. Those components look up children by name ("go", "go_open", "lit"), so a node name
 * here is a contract with the code that finds it. Word labels are read from LocalizingManager
 * once, while the tree is being described.
 */
using Cardlume.CardRooms;
using Cardlume.Core;
using Quenzor.Protocol;

namespace Cardlume.Poker;

/// <summary>
/// The Baduki table scene: the shared five-seat table with the exchange panel beside the player's four cards, the
/// covers of the third exchange, the exchange counts over each seat, the round markers, the blind marks and warning,
/// and the lounge room's header, rake-back label and watching controls.
/// </summary>
public static class SceneInGameBadukiLayout
{
    /// <summary>
    /// Also serves as the card width in the exchange panel's spacing, so a change moves the toggles
    /// as well as resizing the covers.
    /// </summary>
    public const float CoverWidth = 120f;
    /// <summary>
    /// Half of this plus 20 is the height of the toggles above the hand: 84 + 20 = 104.
    /// </summary>
    public const float CoverHeight = 168f;

    private static readonly Color Plate = Color.FromRgba32(10, 12, 20, 210);
    /// <summary>
    /// Marks the chosen state, a lit round or a card marked for exchange, with black text; Plate
    /// with dim text is its counterpart.
    /// </summary>
    private static readonly Color Lit = Color.FromRgba32(255, 196, 60);

    public static Node Build()
    {
        // The popup canvas is a separate root built first, so its PopupManager exists before any
        // table component is created. Its node is not returned: the caller receives only the
        // table's.
        Ui.Canvas("Popup", SceneInGamePokerLayout.PopupLayerOrder).With<PopupManager>().Build();
        return Table().Build();
    }

    /// <summary>
    /// Returns only the description, so nothing exists in the scene until Build is called on it.
    /// The spreads flatten the per-seat arrays into the single Seats list.
    /// </summary>
    public static UiNode Table() =>
        SceneInGamePokerLayout.TableScene(SceneInGameBaduki.SCENE_NAME, GameType.Baduki, new TableParts
        {
            FeltPattern = PokerArt.FeltPatternBaduki,
            BackgroundUi = [RoundMarkers()],
            Area = [Covers()],
            Seats = [.. ExchangeCounts(), .. BlindMarks(), Ui.Node("viewGameType").Size(1f, 1f)],
            Ui = [ExchangePanel(), Observe(), RoomHeader(), RakeBack(), BlindWarning()],
        })
        .With<SceneInGameBaduki>();

    /// <summary>The three exchange-round markers over the pot: a dim plate each, lit by its "on" state.</summary>
    private static UiNode RoundMarkers()
    {
        var markers = new UiNode[3];
        for (int i = 0; i < markers.Length; i++)
        {
            // The centres fall at -70, 0 and 70, and the names run bet1 to bet3, one above the
            // index. The lit badge lies exactly over the dim one and starts inactive, so a marker
            // reads as dim until its animator turns "lit" on. Each marker gets a controller of its
            // own.
            markers[i] = Ui.Node("bet" + (i + 1)).Pos(-70f + i * 70f, 0f).Size(60f, 26f).Children(
                    PokerUi.Badge("dim", LocalizingManager.GetStr("table_word_cut_round", i + 1), Plate, PokerUi.Dim, 60f, 26f, 14f),
                    PokerUi.Badge("lit", LocalizingManager.GetStr("table_word_cut_round", i + 1), Lit, Color.Black, 60f, 26f, 14f).Active(false))
                .With<Animator>(static a => a.Controller = MarkerController());
        }
        return Ui.Node("viewBadukiStep").Pos(0f, 222f).Size(220f, 30f).Children(markers).With<ViewBadukiStep>();
    }

    /// <summary>
    /// Both states drive the child named "lit" by path, so renaming that badge would disconnect the
    /// clips. The off clip only holds it inactive. The on clip holds it active and shrinks it from
    /// 1.3 times its size to 1 over 0.25 seconds, a short pop when a round lights.
    /// </summary>
    private static AnimatorController MarkerController()
    {
        var controller = new AnimatorController("ViewBadukiStep");
        controller.AddState(ViewBadukiStep.STATE_OFF, new AnimationClip(ViewBadukiStep.STATE_OFF, 0.01f)
            .Curve("lit", ClipProperty.Active, AnimationCurve.Constant(0f, 0.01f, 0f)));
        controller.AddState(ViewBadukiStep.STATE_ON, new AnimationClip(ViewBadukiStep.STATE_ON, 0.25f)
            .Curve("lit", ClipProperty.Active, AnimationCurve.Constant(0f, 0.25f, 1f))
            .Curve("lit", ClipProperty.ScaleX, AnimationCurve.EaseInOut(0f, 1.3f, 0.25f, 1f))
            .Curve("lit", ClipProperty.ScaleY, AnimationCurve.EaseInOut(0f, 1.3f, 0.25f, 1f)));
        return controller;
    }

    /// <summary>Four covers over the player's card positions (placed from the right by the view) and the open hint.</summary>
    private static UiNode Covers()
    {
        var own = SeatLayout.HandPlaces[0];
        var children = new UiNode[5];
        // No positions are set because HiddenCardBaduki places the covers, and their order decides
        // where: cover0 goes to card position 3 and cover3 to position 0. Init(2) therefore shows
        // cover0 and cover1, over the two rightmost cards. That view takes every child image
        // except go_open as a cover, so another image added here would become one too.
        for (int i = 0; i < 4; i++)
        {
            children[i] = Ui.Image("cover" + i, PokerArt.CardAtlas + "back").Size(CoverWidth, CoverHeight);
        }
        children[4] = PokerUi.Badge("go_open", LocalizingManager.GetStr("table_word_tap_to_open"), Color.FromRgba32(0, 0, 0, 190), PokerUi.Gold, 130f, 30f, 15f);
        return Ui.Node("hidden_card_baduki").Pos(own.X, own.Y).Size(1f, 1f).Children(children)
            .With<HiddenCardBaduki>()
            .Active(false);
    }

    /// <summary>Each seat's exchange counts: three figures on a plate over the seat.</summary>
    private static UiNode[] ExchangeCounts()
    {
        var nums = new UiNode[CardGame.MAX_USER];
        for (int seat = 0; seat < nums.Length; seat++)
        {
            var place = SeatLayout.SeatPlaces[seat];
            var figures = new UiNode[PlayareaNums.MaxCounts];
            for (int i = 0; i < figures.Length; i++)
            {
                // For three counts the centres are -30, 0 and 30. The figures start empty.
                figures[i] = PokerUi.Label("num" + i, "", 22f, PokerUi.Gold, bold: true).Pos(-30f + i * 30f, 0f).Size(28f, 28f);
            }
            // Above the seat's made-hand plate, so the counts stay readable beside it.
            nums[seat] = Ui.Node("nums" + seat).Pos(place.X, place.Y + SeatLayout.PanelHeight / 2f + 52f).Size(100f, 30f)
                .Children(figures)
                .Child(PokerUi.Picture("fx", PokerArt.Glow, 60f, 40f).Active(false))
                .With<PlayareaNums>();
        }
        return nums;
    }

    private static UiNode[] BlindMarks()
    {
        var marks = new UiNode[CardGame.MAX_USER];
        for (int seat = 0; seat < marks.Length; seat++)
        {
            var place = SeatLayout.SeatPlaces[seat];
            // The lambda captures a variable, not its value. Without this copy per turn, a
            // callback run after the loop would see seat at MAX_USER for every mark.
            int index = seat;
            marks[seat] = Ui.Node("blind" + seat).Pos(place.X - SeatLayout.PanelWidth / 2f + 30f, place.Y + SeatLayout.PanelHeight / 2f).Size(70f, 26f)
                .Child(PokerUi.Badge("go", LocalizingManager.GetStr("table_word_blind"), Color.FromRgba32(120, 30, 160, 220), PokerUi.Pale, 70f, 26f, 14f))
                .With<ViewBlindBetting>(view => view.index = index);
        }
        return marks;
    }

    /// <summary>The exchange panel right of the player's cards: a toggle over each card, then change and pass.</summary>
    private static UiNode ExchangePanel()
    {
        var own = SeatLayout.HandPlaces[0];
        // HAND_WIDTH spans four cards edge to edge, so taking off one card width leaves the
        // distance between the first and last centres, which three gaps divide. Toggle 0 stands at
        // own.X and toggle 3 at own.X + HAND_WIDTH - CoverWidth.
        float step = (SceneInGameBaduki.HAND_WIDTH - CoverWidth) / 3f;
        var children = new UiNode[UILowbaSelect.SelectButtons + 2];
        for (int i = 0; i < UILowbaSelect.SelectButtons; i++)
        {
            children[i] = Toggle("btn_select" + (i + 1), own.X + step * i, own.Y + CoverHeight / 2f + 20f);
        }
        // The fixed indices 4 and 5 follow the toggles only while SelectButtons is 4; with another
        // count, these two lines and the array size must be changed together.
        children[4] = Action("btn_submit", LocalizingManager.GetStr("table_word_change"), 160f, -196f);
        children[5] = Action("btn_pass", LocalizingManager.GetStr("table_word_pass"), 300f, -196f);
        return Ui.Node("BC2").Size(1f, 1f).Child(Ui.Node("select").Size(1f, 1f).Children(children).With<UILowbaSelect>());
    }

    /// <summary>
    /// The root image is fully transparent, so all that is seen comes from the "on" and "off"
    /// faces. Both are left active here; neither is chosen by this method.
    /// </summary>
    private static UiNode Toggle(string name, float x, float y) =>
        Ui.Image(name).Pos(x, y).Size(54f, 30f).Color(1f, 1f, 1f, 0f).Children(
                Ui.Node("on").Stretch().Child(PokerUi.Badge("b", LocalizingManager.GetStr("table_word_cut_mark"), Lit, Color.Black, 54f, 30f, 13f)),
                Ui.Node("off").Stretch().Child(PokerUi.Badge("b", LocalizingManager.GetStr("table_word_keep"), Plate, PokerUi.Dim, 54f, 30f, 13f)))
            .With<BtnEnable>();

    /// <summary>
    /// The same two-face build as Toggle, with sliced art. The backgrounds ignore raycasts, leaving
    /// touches to the transparent root image.
    /// </summary>
    private static UiNode Action(string name, string label, float x, float y) =>
        Ui.Image(name).Pos(x, y).Size(124f, 60f).Color(1f, 1f, 1f, 0f).Children(
                Ui.Node("on").Stretch().Children(
                    Ui.Image("bg", PokerArt.ButtonOn, ImageType.Sliced).Stretch().NoRaycast(),
                    PokerUi.Label("tf", label, 24f, Color.White, bold: true).Stretch()),
                Ui.Node("off").Stretch().Children(
                    Ui.Image("bg", PokerArt.ButtonOff, ImageType.Sliced).Stretch().NoRaycast(),
                    PokerUi.Label("tf", label, 22f, PokerUi.Dim, bold: true).Stretch()))
            .With<BtnEnable>();

    /// <summary>The lounge room's watching controls at the top right: one button at a time and the watcher's panel.</summary>
    private static UiNode Observe() =>
        Ui.Node("Observe").Anchor(1f, 1f).Pos(-120f, -36f).Size(1f, 1f).Children(
                Ui.Node("watchingPanel").Pos(-520f, -272f).Size(440f, 90f).Children(
                    Ui.Image("bg", PokerArt.Plate, ImageType.Sliced).Stretch().Color(Plate).NoRaycast(),
                    PokerUi.Label("tf_watching", "", 26f, PokerUi.Gold, bold: true).Pos(0f, 16f).Size(420f, 32f),
                    PokerUi.Label("tf_doc", "", 18f, PokerUi.Pale).Pos(0f, -18f).Size(420f, 26f))
                    .Active(false),
                WatchButton("btn_watching", count: true),
                WatchButton("btn_watchingCancel", count: true),
                WatchButton("btn_attend", count: false),
                WatchButton("btn_attendCancel", count: false)
                    .Child(PokerUi.Label("tf_reservation", "", 16f, PokerUi.Gold).Pos(0f, -40f).Size(200f, 22f)))
            .Active(false);

    /// <summary>
    /// Takes no position, so the four buttons share one spot under Observe, and each starts
    /// inactive to keep them from covering one another. With count set, the label moves up by 8 to
    /// make room for the tf_player line.
    /// </summary>
    private static UiNode WatchButton(string name, bool count)
    {
        var button = Ui.Button(name, "btn_dark").Size(200f, 56f)
            .Child(PokerUi.Label("Label", "", 20f, PokerUi.Pale, bold: true).Pos(0f, count ? 8f : 0f).Size(190f, 28f));
        if (count)
        {
            // The returned value is dropped, so this relies on Child changing the button itself
            // rather than a copy.
            button.Child(PokerUi.Label("tf_player", "", 14f, PokerUi.Dim).Pos(0f, -14f).Size(190f, 20f));
        }
        return button.With<BtnDelay>().Active(false);
    }

    /// <summary>
    /// Hangs from the top left corner and starts inactive, with both texts empty.
    /// </summary>
    private static UiNode RoomHeader() =>
        Ui.Node("Update").Anchor(0f, 1f).Pos(290f, -36f).Size(1f, 1f).Child(
                Ui.Node("room_info").Size(220f, 56f).Child(
                    Ui.Node("tf_info").Size(220f, 56f).Children(
                        Ui.Image("bg", PokerArt.Plate, ImageType.Sliced).Stretch().Color(Plate).NoRaycast(),
                        PokerUi.Label("tf_roomnum", "", 20f, PokerUi.Gold, bold: true).Pos(0f, 12f).Size(200f, 24f),
                        PokerUi.Label("tf_playerCount", "", 16f, PokerUi.Pale).Pos(0f, -14f).Size(200f, 22f))))
            .Active(false);

    /// <summary>
    /// Unlike the header and the watching controls, this part starts active, with its value empty.
    /// The two labels sit side by side on the 200-wide plate.
    /// </summary>
    private static UiNode RakeBack() =>
        // Left of the betting bar, under the player's seat: the top bar holds the room header and status line.
        Ui.Node("LB").Anchor(0f, 0f).Pos(128f, 36f).Size(1f, 1f).Child(
            Ui.Node("CoinRakeBack").Size(200f, 30f).Children(
                Ui.Image("bg", PokerArt.Plate, ImageType.Sliced).Stretch().Color(Plate).NoRaycast(),
                PokerUi.Label("title", LocalizingManager.GetStr("table_word_rake_back"), 14f, PokerUi.Dim, bold: true).Pos(-54f, 0f).Size(90f, 24f),
                PokerUi.Label("value", "", 16f, PokerUi.Gold, bold: true).Pos(46f, 0f).Size(100f, 24f))
                .With<CoinRakeBack>());

    /// <summary>
    /// The badge has neither text nor position because ViewBlindWarning supplies both: the text by
    /// game type when it wakes, the place from the fold button each time it shows. The view sits on
    /// the parent, which stays active, so it keeps following the game step while the badge is
    /// hidden.
    /// </summary>
    private static UiNode BlindWarning() =>
        Ui.Node("blindWarning").Size(1f, 1f).Child(
                PokerUi.Badge("go", "", Color.FromRgba32(160, 30, 40, 230), PokerUi.Pale, 220f, 34f, 15f).Active(false))
            .With<ViewBlindWarning>();
}
