using Cardlume.CardLobby.Events;
using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Layout;

/// <summary>
/// The card lobby's event list read as the player reads it: whatever number of events runs, the panel holds its
/// title and its rows of banners with no empty band under the last row, every banner inside the panel and every
/// text readable.
/// </summary>
public sealed class CardLobbyEventListLayoutTests : LobbyTest
{
    // The panel's frame and the title's band are drawn this far inside its edges.
    private const float Frame = 10f;

    public CardLobbyEventListLayoutTests()
    {
        EnterLobby();
        WebServerData.GetInstance().eventDatas.Clear();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(7)]
    public void The_panel_holds_the_running_events_rows_with_no_empty_band_under_them(int running)
    {
        var map = PopLobbyEvents.EventIds.Take(running).ToDictionary(static id => id, static _ => new P_Event { ["LEFTSEC"] = "90000" });
        WebServerData.GetInstance().eventDatas.Init(map);
        var list = PopLobbyEvents.Create()!;
        Host.StepSeconds(1);
        Canvas.ForceUpdateCanvases();

        var cells = list.items.Where(static cell => cell is { Node.ActiveInHierarchy: true }).Select(static cell => cell!.Node.Rect.GetWorldRect()).ToList();
        Assert.Equal(running, cells.Count);
        var panel = list.Node.Find("bg")!.Rect.GetWorldRect();
        var title = LayoutCheck.TextBox(list.Node.Find("title/tf_title")!.GetComponent<Text>()!);
        float top = cells.Max(static c => c.YMax);
        float bottom = cells.Min(static c => c.Y);
        foreach (var cell in cells)
        {
            Assert.True(cell.X >= panel.X + Frame && cell.XMax <= panel.XMax - Frame && cell.Y >= panel.Y + Frame && cell.YMax <= panel.YMax - Frame,
                $"a banner at {cell} reaches past the panel at {panel}");
        }
        Assert.True(title.Y >= top && title.YMax <= panel.YMax, $"the title at {title} is not between the first row's top {top} and the panel's top {panel.YMax}");
        float band = bottom - panel.Y;
        float row = cells[0].Height;
        Assert.True(band < row, $"an empty band of {band} under the last row (a row is {row} tall) in a panel {panel.Height} tall");
        LayoutCheck.AssertReadableIn(list.Node.Name);
    }
}
