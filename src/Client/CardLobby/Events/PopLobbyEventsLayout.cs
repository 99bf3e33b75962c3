using Cardlume.Core.Art;
using Cardlume.Engine.Legacy;
using Cardlume.Widgets;

namespace Cardlume.CardLobby.Events;

/// <summary>
/// The event list: title bar with the close button over a grid of eight banner cells, two to a row; each cell its
/// banner picture at half size ("img"), the event's name over a drawn banner ("tf_title"), the waiting indicator
/// and the badge "alert". Stored hidden.
/// </summary>
public static class PopLobbyEventsLayout
{
    private const float CellWidth = 370f;
    private const float CellHeight = 118f;

    public static Node Build()
    {
        var cells = new UiNode[PopLobbyEvents.MAX_CELL];
        for (int i = 0; i < cells.Length; i++)
        {
            cells[i] = Cell(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        return Ui.SubCanvas(PopLobbyEvents.TEMPLATE, 11).Stretch().With<PopLobbyEvents>().Children(
                PopupParts.Dimmer(),
                PopupParts.Panel().Size(800f, 600f),
                EventPopupParts.Title(LocalizingManager.GetStr("card_lobby_event")),
                Ui.Node("grid").Pos(-CellWidth * 0.5f, 190f).Size(0f, 0f)
                    .With<UIGrid>(static grid =>
                    {
                        grid.CellWidth = CellWidth;
                        grid.CellHeight = CellHeight;
                        grid.MaxPerLine = 2;
                    })
                    .Children(cells))
            .Active(false)
            .Build();
    }

    private static UiNode Cell(string name) =>
        Ui.Node(name).Size(360f, 100f).With<Image>(static i => i.Color = new Color(0f, 0f, 0f, 0f)).With<Button>().With<ListItemEventBanner>()
            .Active(false)
            .Children(
                Ui.Node("img").Scale(0.5f).NoRaycast().With<RawImage>().With<ImageLoader>(),
                // The event's name over a drawn banner, left of its coins and gift.
                Ui.Text("tf_title", "", 30f).Pos(-50f, 0f).Size(240f, 60f).NoRaycast().Color(ArtColors.Hex(0xFFF1B0))
                    .Configure<Text>(static t => t.FontStyle = FontStyle.Bold).Active(false),
                Ui.Text("loading", "...", 30f).Size(120f, 40f).NoRaycast().Active(false),
                Ui.Image("alert", WidgetArt.Noti).Anchor(1f, 1f).Pos(-8f, -8f).Size(24f, 24f).NoRaycast().Active(false));
}
