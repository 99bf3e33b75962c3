/*
 * Builds the node trees of the table's emoticon controls from fixed sizes and offsets, keeping no
 * state between calls. The button and the seat displays are returned as unfinished UiNode trees
 * for a caller to place in a larger layout, while the picker and the strip are built here into
 * finished, inactive nodes. Behaviour comes from the components attached with With; for the seats,
 * these callbacks also pass in the seat index and the bubble's direction.
 */
using Cardlume.CardRooms;
using Cardlume.Core.Art;

namespace Cardlume.Poker;

/// <summary>
/// The card table's emoticons: the button beside the room button, one display per seat, the picker hanging from
/// the screen's left edge ("pop_emoti", its body "LT/go") and the strip over the bottom edge ("pop_emoti_bottom",
/// its frame "BC"). The popups are stored hidden.
/// </summary>
public static class EmoticonLayout
{
    /// <summary>
    /// Count for each of the picker's two grids, not for both together. The grids have fixed
    /// columns, so a ninth button would start a new row: at y = -150 among the pictures, half
    /// outside their 300-high grid.
    /// </summary>
    public const int PickerButtons = 8;
    public const int StripButtons = 5;
    /// <summary>
    /// The title and close button are placed from these sizes and follow a change; the grid buttons
    /// use fixed steps and do not.
    /// </summary>
    private const float PickerWidth = 420f;
    private const float PickerHeight = 380f;
    private static readonly Color Bubble = Color.FromRgba32(250, 248, 240, 245);
    private static readonly Color Panel = Color.FromRgba32(14, 18, 34, 240);

    public static UiNode Button() =>
        Ui.Node("btn_emoti").Anchor(1f, 1f).Pos(-284f, -36f).Size(64f, 52f).Children(
                Ui.Image("spr_bg", "btn_dark").Stretch(),
                PokerUi.Picture("spr", EmotiArt.Face(0), 38f, 38f))
            .With<BtnEmoti>();

    /// <summary>The displays of the five seats, over the seat panels.</summary>
    private const float RightBubbleX = 80f;

    /// <summary>
    /// SeatLayout.SeatPlaces needs an entry for each index below CardGame.MAX_USER, or the loop
    /// throws.
    /// </summary>
    public static UiNode SeatViews()
    {
        var views = new UiNode[CardGame.MAX_USER];
        for (int i = 0; i < views.Length; i++)
        {
            var seat = SeatLayout.SeatPlaces[i];
            // The lambda below captures this copy; capturing the loop variable itself would share
            // one changing value among all seats.
            int index = i;
            // Seats on the left open their bubbles to the right, towards the felt.
            bool right = seat.X < 0f;
            // The view sits 96 above the seat's place, and the character's -96 cancels that lift,
            // so both numbers must change together.
            views[i] = Ui.Node("viewEmoti" + i).Pos(seat.X, seat.Y + 96f).Size(1f, 1f).Children(
                    // The bubble's tail is its origin: a right-opening bubble stands its right offset further in.
                    Ui.Node(ViewEmoti.BUBBLE).Pos(right ? -110f - RightBubbleX : 110f, 0f).Size(1f, 1f).Child(
                            BubbleLayout.Body(
                                Ui.Image("spr", PokerArt.Plate, ImageType.Sliced).Color(Bubble).NoRaycast().Child(
                                    Ui.Image("tail", PokerArt.Plate).Anchor(0.85f, 0f).Pos(0f, 0f).Size(16f, 16f).Rotate(45f).Color(Bubble).NoRaycast()),
                                PokerUi.Label("tf", "", 20f, Color.FromRgba32(40, 30, 20), bold: true).NoRaycast(),
                                emoti: true))
                        .With<ViewBubbleEmoti>(bubble => bubble.isRight = right),
                    // The character stands on the seat's profile picture (the panel's lower edge, left part).
                    Ui.Node(ViewEmoti.GIRL).Pos(-76f, -96f - SeatLayout.PanelHeight / 2f + 6f).Size(1f, 1f).Child(
                            Ui.Node("spriteMask").Pos(0f, 70f).Size(160f, 160f).With<RectMask>())
                        .With<ViewGirlEmoti>())
                .With<ViewEmoti>(view => view.tableIdx = index);
        }
        return Ui.Node("emoticons").Size(1f, 1f).Children(views);
    }

    public static Node Picker()
    {
        var pictures = new UiNode[PickerButtons];
        var texts = new UiNode[PickerButtons];
        for (int i = 0; i < PickerButtons; i++)
        {
            // Four columns centred on zero: x is -144, -48, 48, 144, leaving 8 between buttons 88
            // wide.
            float x = (i % 4 - 1.5f) * 96f;
            // The division i / 4 is between integers and gives the row: buttons 0 to 3 lie at y =
            // 50, 4 to 7 at -50.
            float y = 50f - i / 4 * 100f;
            pictures[i] = Ui.Image("btn" + i, "btn_dark").Pos(x, y).Size(88f, 88f)
                .Child(PokerUi.Picture("spr", EmotiArt.Face(i), 72f, 72f))
                .With<BtnEmoticonImg>();
            // Two columns at x = -94 and 94, four rows from y = 120 down to -90. Names repeat
            // those of the picture grid, so a button is unique only within its own grid.
            texts[i] = Ui.Image("btn" + i, "btn_dark").Pos((i % 2 - 0.5f) * 188f, 120f - i / 2 * 70f).Size(180f, 60f)
                .Child(PokerUi.Label("tf", "", 20f, PokerUi.Pale, bold: true).Stretch());
        }
        return Ui.SubCanvas(PopEmoti.TEMPLATE, 12).Stretch().Child(
                Ui.Node("LT").Anchor(0f, 0.5f).Size(1f, 1f).Child(
                    Ui.Node("go").Pivot(0f, 0.5f).Pos(0f, -20f).Size(PickerWidth, PickerHeight).Children(
                        Ui.Image("spr_bg", PokerArt.Plate, ImageType.Sliced).Stretch().Color(Panel),
                        PokerUi.Label("tf_title", "", 24f, PokerUi.Gold, bold: true).Pos(0f, PickerHeight / 2f - 30f).Size(PickerWidth - 100f, 36f),
                        Ui.Image("btn_close", "btn_dark").Pos(PickerWidth / 2f - 36f, PickerHeight / 2f - 30f).Size(48f, 44f)
                            .Child(PokerUi.Label("tf", "X", 22f, PokerUi.Pale, bold: true).Stretch()),
                        Ui.Node("grid_img").Pos(0f, -20f).Size(PickerWidth, PickerHeight - 80f).Children(pictures),
                        Ui.Node("grid_txt").Pos(0f, -30f).Size(PickerWidth, PickerHeight - 80f).Children(texts))))
            .Active(false)
            .With<PopEmoti>()
            .Build();
    }

    public static Node Strip()
    {
        var buttons = new UiNode[StripButtons];
        for (int i = 0; i < StripButtons; i++)
        {
            // Subtracting half of the last index centres the row for any count: five buttons stand
            // at -352 to 352 and span 868 of the 920 wide background. A sixth would widen the row
            // to 1044, past its edges.
            buttons[i] = Ui.Image("btn" + i, "btn_dark").Pos((i - (StripButtons - 1) / 2f) * 176f, 0f).Size(164f, 52f)
                .Child(PokerUi.Label("tf", "", 20f, PokerUi.Pale, bold: true).Stretch());
        }
        return Ui.SubCanvas(PopEmotiBottom.CLSS, 11).Stretch().Child(
                Ui.Node("BC").Anchor(0.5f, 0f).Pivot(0.5f, 0f).Size(1f, 150f).Child(
                    Ui.Node("go").Size(1f, 150f).Children(
                        Ui.Image("spr_bg", PokerArt.Plate, ImageType.Sliced).Pos(0f, 40f).Size(920f, 72f).Color(Panel),
                        Ui.Node("uiEmotiList").Pos(0f, 40f).Size(900f, 60f).Children(buttons))))
            .Active(false)
            .With<PopEmotiBottom>()
            .Build();
    }
}
