using System.Numerics;
using Cardlume.CardRooms;
using Cardlume.Core;
using Cardlume.Engine.Legacy;
using Cardlume.Poker;

namespace Cardlume.Holdem;

/// <summary>
/// The Hold'em table's dressing: the colour variants of the felt's light, the frame with its corner pieces and
/// tiled strips, the seats' bet labels, the chip flights, the boss marker, the waiting notice, the rake-back
/// label and the big-blind picker.
/// </summary>
public static class HoldemDressingLayout
{
    public const float BetLabelReach = 110f;
    public const float PickerTrackBottom = BigBlindDrag.TRACK_BOTTOM;
    public const float PickerTrackHeight = 325f;

    private static readonly Color Plate = Color.FromRgba32(10, 12, 20, 210);

    /// <summary>The felt's light in the three colours of the table; the chosen one shows.</summary>
    public static UiNode BackgroundSetting()
    {
        static UiNode Light(string name, Color32 c) =>
            Ui.Image(name, PokerArt.FeltLight).Stretch().Color(Color.FromRgba32(c.R, c.G, c.B, c.A)).NoRaycast().Active(false);
        return Ui.Node("HD_ViewBackgroundSetting").Stretch().Children(
                Light("r", BackgroundInGame.COLOR_RED),
                Light("g", BackgroundInGame.COLOR_HOLDEM),
                Light("b", BackgroundInGame.COLOR_BLUE))
            .With<HD_ViewBackgroundSetting>();
    }

    /// <summary>The frame: a tiled strip along the top and the bottom edge, a gold corner piece in each corner.</summary>
    public static UiNode BackgroundTable()
    {
        static UiNode Corner(string name, float ax, float ay, float degrees) =>
            Ui.Image(name, HoldemDressingArt.Corner).Anchor(ax, ay).Pivot(0f, 1f).Pos(0f, 0f)
                .Size(HoldemDressingArt.CornerSize, HoldemDressingArt.CornerSize).Rotate(degrees).NoRaycast();
        static UiNode Strip(string name, float anchorY, float pivotY) =>
            Ui.Node(name).Anchors(0f, anchorY, 1f, anchorY).Pivot(0.5f, pivotY).Pos(0f, 0f).Size(0f, 14f)
                .With<RawImage>(static image => image.Color = new Color(1f, 1f, 1f, 0.85f))
                .NoRaycast();
        return Ui.Node("HD_ViewBackgroundTable").Stretch().Children(
                Strip("bg_centerUp", 1f, 1f),
                Strip("bg_centerDown", 0f, 0f),
                Corner("bg_leftUp", 0f, 1f, 0f),
                Corner("bg_rightUp", 1f, 1f, -90f),
                Corner("bg_rightDown", 1f, 0f, 180f),
                Corner("bg_leftDown", 0f, 0f, 90f))
            .With<HD_ViewBackgroundTable>();
    }

    /// <summary>The seats' bet labels, each toward the middle of the table from its seat (the own one beside its cards).</summary>
    public static UiNode BetLabels()
    {
        var slots = new UiNode[HD_BetMontyControl.MAX];
        for (int i = 0; i < slots.Length; i++)
        {
            var place = SceneInGameHoldemLayout.SeatPlaces[i];
            var at = i == 0 ? new Vector2(-160f, 146f) : Vector2.Normalize(-place) * BetLabelReach;
            slots[i] = Ui.Node("Player" + (i + 1)).Pos(place.X, place.Y).Size(1f, 1f).Child(
                Ui.Node("HD_Betting").Pos(at.X, at.Y).Size(110f, 26f).Children(
                    Ui.Image("bg", PokerArt.Plate, ImageType.Sliced).Stretch().Color(Plate).NoRaycast(),
                    PokerUi.Picture("chip", "img_chip_02_100", 22f, 22f).Pos(-40f, 0f),
                    PokerUi.Label("tf_betting", "", 17f, PokerUi.Gold, bold: true).Pos(12f, 0f).Size(84f, 24f)));
        }
        return Ui.Node("HD_BetMontyControl").Size(1f, 1f).Children(slots).With<HD_BetMontyControl>();
    }

    /// <summary>One chip per seat slot near its seat, and the root the chips fly to (the pot).</summary>
    public static UiNode Chips(Vector2 pot)
    {
        var children = new UiNode[HD_Chips.MAX + 1];
        for (int i = 0; i < HD_Chips.MAX; i++)
        {
            var place = SceneInGameHoldemLayout.SeatPlaces[i];
            children[i] = Ui.Image("spr_Chip" + (i + 1), "img_chip_01_100").Pos(place.X * 0.85f, place.Y * 0.85f).Size(34f, 34f).NoRaycast();
        }
        children[HD_Chips.MAX] = Ui.Node("ChipRoot").Pos(pot.X, pot.Y).Size(1f, 1f);
        return Ui.Node("HD_Chips").Size(1f, 1f).Children(children).With<HD_Chips>();
    }

    /// <summary>The boss (dealer) marker, placed on the boss's seat by the table's per-slot positions.</summary>
    public static UiNode Boss() =>
        Ui.Node("HD_ViewBoss").Size(1f, 1f).Child(
                PokerUi.Badge("go", "D", Color.FromRgba32(240, 240, 240, 255), Color.FromRgba32(20, 20, 20), 26f, 26f, 16f))
            .With<HD_ViewBoss>();

    /// <summary>The notice over the empty board while no hand runs.</summary>
    public static UiNode Waiting() =>
        Ui.Node("HD_ViewWating").Pos(0f, 30f).Size(1f, 1f).Child(
                PokerUi.Badge("go", LocalizingManager.GetStr("table_word_waiting_players"), Color.FromRgba32(10, 12, 20, 190), PokerUi.Pale, 340f, 44f, 20f))
            .With<HD_ViewWating>();

    /// <summary>The rake-back label of the bottom-left corner.</summary>
    public static UiNode RakeBack() =>
        Ui.Node("CoinRakeBack").Pos(20f, 156f).Size(180f, 30f).Children(
                Ui.Image("bg", PokerArt.Plate, ImageType.Sliced).Stretch().Color(Plate).NoRaycast(),
                PokerUi.Label("title", LocalizingManager.GetStr("table_word_rake_back"), 14f, PokerUi.Dim, bold: true).Pos(-44f, 0f).Size(90f, 24f),
                PokerUi.Label("value", "", 16f, PokerUi.Gold, bold: true).Pos(46f, 0f).Size(84f, 24f))
            .With<CoinRakeBack>();

    /// <summary>
    /// The big-blind picker: the bound labels and the three scale labels beside a track of 23 chips, the knob on
    /// the track, plus and minus that repeat while held, the current amount with confirm.
    /// </summary>
    public static UiNode BigBlindPicker()
    {
        var chips = new UiNode[HD_BigBlind.CHIP_COUNT + 1];
        float step = PickerTrackHeight / HD_BigBlind.CHIP_COUNT;
        for (int i = 0; i < chips.Length; i++)
        {
            string face = i % 5 == 4 ? "img_chip_03_1000" : i % 2 == 0 ? "img_chip_01_100" : "img_chip_02_100";
            chips[i] = PokerUi.Picture("chip" + i, face, 40f, 40f).Pos(4f, PickerTrackBottom + i * step);
        }
        var labels = new UiNode[3];
        for (int k = 0; k < labels.Length; k++)
        {
            labels[k] = PokerUi.Label("tf_value" + k, "", 15f, PokerUi.Pale).Pos(0f, PickerTrackBottom + PickerTrackHeight * (k + 1) / 4f)
                .Size(80f, 20f).Configure<Text>(static t => t.Alignment = TextAnchor.MiddleLeft);
        }
        static UiNode Hold(string name, string glyph, float y) =>
            Ui.Button(name, "btn_gold").Pos(-80f, y).Size(70f, 44f).With<BtnCtrl>()
                .Child(PokerUi.Label("tf", glyph, 30f, PokerUi.Pale, bold: true).Stretch());
        return Ui.Node("HD_BigBlindPicker").Pos(502f, -24f).Size(260f, 528f).Children(
                Ui.Image("bg", PokerArt.Plate, ImageType.Sliced).Stretch().Color(Color.FromRgba32(8, 10, 18, 238)),
                Ui.Node("main").Stretch().Children(
                    Ui.Image("groupline", PokerArt.BarBack, ImageType.Sliced).Pos(4f, PickerTrackBottom + PickerTrackHeight / 2f).Size(12f, PickerTrackHeight).NoRaycast(),
                    Ui.Node("chips").Size(1f, 1f).Children(chips),
                    Ui.Node("tf_group").Pos(70f, 0f).Size(1f, 1f).Children(labels),
                    PokerUi.Label("tf_max", "", 16f, PokerUi.Gold, bold: true).Pos(70f, PickerTrackBottom + PickerTrackHeight + 20f).Size(90f, 22f),
                    Ui.Node("drag").Pos(3.7f, PickerTrackBottom).Size(60f, 24f).With<BoxCollider>().With<BigBlindDrag>().Child(
                        Ui.Image("knob", PokerArt.Plate, ImageType.Sliced).Stretch().Color(Color.FromRgba32(226, 180, 59, 200)).NoRaycast())),
                Ui.Node("btns").Stretch().Children(
                    PokerUi.Label("tf_bigblind", "", 17f, PokerUi.Gold, bold: true).Pos(0f, 240f).Size(240f, 26f),
                    Hold("btn_plus", "+", 120f),
                    Hold("btn_minus", "-", -120f)),
                Ui.Node("confirm").Pos(0f, -225f).Size(240f, 50f).Children(
                    PokerUi.Label("tf_value", "", 18f, PokerUi.Gold, bold: true).Pos(-50f, 0f).Size(120f, 26f),
                    Ui.Button("btn_confirm", "btn_gold").Pos(70f, 0f).Size(80f, 40f)
                        .Child(PokerUi.Label("tf_confirm", "", 16f, PokerUi.Pale, bold: true).Stretch())))
            .With<HD_BigBlind>();
    }

    /// <summary>The room's number and player count on a line over the pot panel.</summary>
    public static UiNode[] PotRoomLabels() =>
    [
        PokerUi.Label("tf_roomNum", "", 14f, PokerUi.Pale, bold: true).Pos(-80f, 38f).Size(150f, 20f),
        PokerUi.Label("tf_playerCount", "", 14f, PokerUi.Pale).Pos(80f, 38f).Size(150f, 20f),
    ];

    /// <summary>The showdown animation: a gold emblem that springs up once behind the showdown mark.</summary>
    public static UiNode ShowDown() =>
        Ui.Node("skeleton_showDown").Pos(0f, -60f).Size(150f, 150f)
            .With<SkeletonGraphic>(static graphic => graphic.SkeletonData = ShowDownSkeleton())
            .Active(false);

    public const string ShowDownAnimation = "showdown";

    public static SkeletonData ShowDownSkeleton() =>
        SkeletonFigures.Emblem("holdem_showdown", Color.FromRgba32(226, 180, 59, 235),
            [new SkeletonMotion(ShowDownAnimation, 1.2f) { Style = SkeletonMotionStyle.Jump }], 130f);

    /// <summary>The room-move button beside the exit button.</summary>
    public static UiNode MoveButton() =>
        Ui.Node("btn_move").Pos(150f, 0f).Size(140f, 52f).Children(
                Ui.Image("spr_btn", "btn_dark").Stretch(),
                PokerUi.Picture("spr_move", PokerArt.BigCardMarker, 22f, 14f).Pos(-50f, 0f).Rotate(90f),
                PokerUi.Label("txt", LocalizingManager.GetStr("table_word_move"), 22f, PokerUi.Pale, bold: true).Pos(10f, 0f).Size(100f, 40f))
            .With<BtnDelay>()
            .With<BtnMove>();
}
