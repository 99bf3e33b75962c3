/*
 * Builds the node tree that PopupAttendance drives. The popup finds its nodes again by path in
 * OnWake, so a renamed or moved node loses its link without a compile error. Build assembles the
 * frame, Progress the run counter with its marks, and Day one cell with its two Box rows. Day,
 * Columns and Cell also serve the special attendance popup, so a change to them shows in both.
 */
using Cardlume.Core.Art;

namespace Cardlume.CardLobby.Events;

/// <summary>
/// The monthly attendance popup: the title, the run counter with its unit and five run marks, two notices, the
/// close button and the 31 day cells in rows of eight under "scroll/content". Stored hidden.
/// </summary>
public static class PopupAttendanceLayout
{
    public const int Columns = 8;
    /// <summary>
    /// Distance between neighbouring cell centres; Day draws the cell 6 smaller, so it is 90 wide
    /// with a gap of 6.
    /// </summary>
    public const float Cell = 96f;

    public static Node Build() =>
        Ui.SubCanvas(PopupAttendance.TEMPLATE, 12).Stretch().With<PopupAttendance>().Children(
                PopupParts.Dimmer(),
                PopupParts.Panel().Size(900f, 640f),
                Ui.Text("tf_title", "", 30f).Pos(0f, 285f).Size(800f, 44f).NoRaycast(),
                Ui.Button("btn_close", "btn_red").Pos(420f, 290f).Size(56f, 56f).Child(Ui.Text("text", "X", 28f).Stretch()),
                Progress(),
                Ui.Node("scroll").Pos(0f, -70f).Size(Columns * Cell, 4 * Cell).Children(
                    Ui.Node("content").Size(Columns * Cell, 4 * Cell).Children([.. Enumerable.Range(0, PopupAttendance.MAX_ITEM).Select(Day)])))
            .Active(false)
            .Build();

    private static UiNode Progress()
    {
        // PopupAttendance looks up five on/off pairs, so this count has to agree with its marks
        // array.
        var marks = new UiNode[5];
        for (int k = 0; k < marks.Length; k++)
        {
            // Names run from 1 to 5 because the popup searches for k + 1; places run from -120 to
            // 120, centred on the days node.
            marks[k] = Ui.Node((k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)).Pos(-120f + k * 60f, 0f).Size(48f, 48f).Children(
                Ui.Image("off", "img_attend_mark_off").Stretch().NoRaycast(),
                Ui.Image("on", "img_attend_mark_on").Stretch().NoRaycast().Active(false));
        }
        // The unit is a child of the counter, and the popup moves it from x 25 to 50 once the run
        // has two digits.
        return Ui.Node("progress").Pos(0f, 200f).Size(860f, 110f).Children(
            Ui.Text("tf_notice1", "", 18f).Pos(-300f, 20f).Size(240f, 30f).NoRaycast(),
            Ui.Text("tf_notice2", "", 18f).Pos(-300f, -20f).Size(240f, 30f).NoRaycast(),
            Ui.Node("days").Pos(60f, 0f).Size(320f, 60f).Children(marks),
            Ui.Text("tf_fever", "", 40f).Pos(320f, 0f).Size(60f, 50f).NoRaycast().Color(ArtColors.Hex(0xFFD54A)).Children(
                Ui.Text("tf_unit", "", 20f).Pos(25f, 0f).Size(60f, 30f).NoRaycast()));
    }

    /// <summary>A day cell at its place in rows of eight.</summary>
    public static UiNode Day(int index)
    {
        // Centres the columns on zero: index 0 lies at -3.5 * 96 = -336, index 30 in column 6 at
        // 2.5 * 96 = 240.
        float x = (index % Columns - (Columns - 1) * 0.5f) * Cell;
        // Integer division gives the row, and lower rows get smaller y: index 0 lies at 144, index
        // 30 in row 3 at -144.
        float y = ((4 - 1) * 0.5f - index / Columns) * Cell;
        return Ui.Image("day" + index, "img_attend_cell", ImageType.Sliced).Pos(x, y).Size(Cell - 6f, Cell - 6f).With<ListItemAttend>().Children(
            Ui.Image("feverFrame", "img_attend_fever", ImageType.Sliced).Stretch().NoRaycast().Active(false),
            Ui.Text("tf_day", "", 16f).Pos(0f, 32f).Size(80f, 24f).NoRaycast(),
            Ui.Node("imagePanel").Pos(0f, 4f).Size(44f, 44f).Child(Ui.Image("icon", "img_icon_coin3").Stretch().NoRaycast()),
            Box("normal", 0xFFFFFF),
            Box("fever", 0xFFD54A).Active(false),
            Ui.Node("cover").Stretch().Child(Ui.Image("sprite", "img_attend_cover", ImageType.Sliced).Stretch().NoRaycast()),
            Ui.Node("stampPanel").Stretch().Children(
                Ui.Image("stamp", "img_attend_stamp").Size(70f, 70f).NoRaycast(),
                Ui.Image("fx", Cardlume.CardLobby.CardLobbyArt.Glow).Stretch(-8f, -8f, -8f, -8f).NoRaycast().Active(false)),
            Ui.Image("on", Cardlume.CardLobby.CardLobbyArt.Outline, ImageType.Sliced).Stretch(-3f, -3f, -3f, -3f).NoRaycast().Active(false),
            Ui.Node("off").Stretch());
    }

    /// <summary>
    /// Both boxes of a cell take the same place, so they would overlap if shown together; Day
    /// starts with the fever one hidden.
    /// </summary>
    private static UiNode Box(string name, uint rgb) =>
        Ui.Node(name).Pos(0f, -30f).Size(90f, 24f).Children(
            Ui.Text("tf_amount", "", 16f).Pos(-14f, 0f).Size(60f, 24f).NoRaycast().Color(ArtColors.Hex(rgb)),
            Ui.Text("tf_type", "", 12f).Pos(26f, 0f).Size(40f, 24f).NoRaycast());
}
