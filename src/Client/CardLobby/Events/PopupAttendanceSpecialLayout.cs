using Cardlume.Core.Art;
using Cardlume.Widgets;

namespace Cardlume.CardLobby.Events;

/// <summary>
/// The special attendance popup: the title, the event's title picture, the greeting and the time left, the close
/// button and the 31 day cells in rows of eight under "scroll/content". Stored hidden.
/// </summary>
public static class PopupAttendanceSpecialLayout
{
    public static Node Build() =>
        Ui.SubCanvas(PopupAttendanceSpecial.TEMPLATE, 12).Stretch().With<PopupAttendanceSpecial>().Children(
                PopupParts.Dimmer(),
                PopupParts.Panel().Size(900f, 640f),
                Ui.Text("tf_title", "", 30f).Pos(0f, 285f).Size(800f, 44f).NoRaycast(),
                Ui.Button("btn_close", "btn_red").Pos(420f, 290f).Size(56f, 56f).Child(Ui.Text("text", "X", 28f).Stretch()),
                Ui.Node("img_title").Pos(-240f, 200f).Scale(0.5f).NoRaycast().With<RawImage>().With<ImageLoader>(),
                Ui.Text("tf_info", "", 20f).Pos(160f, 220f).Size(520f, 40f).NoRaycast(),
                Ui.Text("tf_time", "", 24f).Pos(160f, 180f).Size(520f, 36f).NoRaycast().Color(ArtColors.Hex(0xFFD54A)),
                Ui.Node("scroll").Pos(0f, -70f).Size(PopupAttendanceLayout.Columns * PopupAttendanceLayout.Cell, 4 * PopupAttendanceLayout.Cell).Children(
                    Ui.Node("content").Size(PopupAttendanceLayout.Columns * PopupAttendanceLayout.Cell, 4 * PopupAttendanceLayout.Cell)
                        .Children([.. Enumerable.Range(0, PopupAttendanceSpecial.MAX_ITEM).Select(PopupAttendanceLayout.Day)])))
            .Active(false)
            .Build();
}
