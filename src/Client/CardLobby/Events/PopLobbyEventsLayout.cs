using Cardlume.Core.Art;
using Cardlume.Engine.Legacy;
using Cardlume.Widgets;

namespace Cardlume.CardLobby.Events;

/// <summary>
/// The event list: title bar with the close button over a grid of eight banner cells, two to a row; each cell its
/// banner picture at half size ("img"), the event's name over a drawn banner ("tf_title"), the waiting indicator
/// and the badge "alert". The panel is as tall as the rows the running events fill (<see cref="FitRows"/>), so no
/// empty band stands under the last row. Stored hidden.
/// </summary>
public static class PopLobbyEventsLayout
{
    public const float Width = 800f;
    private const float CellWidth = 370f;
    private const float CellHeight = 118f;

    // From the panel's top edge to the first row's middle (the title's band above it), and from the last row's
    // middle to the bottom edge (half a cell and a margin).
    private const float TopToFirstRow = 110f;
    private const float LastRowToBottom = 80f;
    private const float TitleBelowTop = 38f;

    /// <summary>The panel's height for <paramref name="rows"/> rows of cells (one row at least).</summary>
    public static float Height(int rows) => TopToFirstRow + (Math.Max(rows, 1) - 1) * CellHeight + LastRowToBottom;

    /// <summary>
    /// Sizes the panel and the title bar to <paramref name="rows"/> rows, centred on the screen, and sets the title
    /// and the grid's first row at the top of it.
    /// </summary>
    public static void FitRows(Node popup, int rows)
    {
        ArgumentNullException.ThrowIfNull(popup);
        float height = Height(rows);
        var size = new System.Numerics.Vector2(Width, height);
        if (popup.Find("bg") is { } panel)
        {
            panel.Rect.SizeDelta = size;
        }
        if (popup.Find("title") is { } title)
        {
            title.Rect.SizeDelta = size;
            if (title.Find("tf_title") is { } text)
            {
                text.Rect.AnchoredPosition = new System.Numerics.Vector2(0f, height / 2f - TitleBelowTop);
            }
        }
        if (popup.Find("grid") is { } grid)
        {
            grid.Rect.AnchoredPosition = new System.Numerics.Vector2(-CellWidth * 0.5f, height / 2f - TopToFirstRow);
        }
    }

    /// <summary>The rows <paramref name="cells"/> cells fill, two to a row.</summary>
    public static int Rows(int cells) => (cells + 1) / 2;

    public static Node Build()
    {
        var cells = new UiNode[PopLobbyEvents.MAX_CELL];
        for (int i = 0; i < cells.Length; i++)
        {
            cells[i] = Cell(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        return Ui.SubCanvas(PopLobbyEvents.TEMPLATE, 11).Stretch().With<PopLobbyEvents>().Children(
                PopupParts.Dimmer(),
                PopupParts.Panel().Size(Width, Height(Rows(PopLobbyEvents.MAX_CELL))),
                EventPopupParts.Title(LocalizingManager.GetStr("card_lobby_event")),
                Ui.Node("grid").Pos(-CellWidth * 0.5f, Height(Rows(PopLobbyEvents.MAX_CELL)) / 2f - TopToFirstRow).Size(0f, 0f)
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
