using Cardlume.Engine.Legacy;

namespace Cardlume.CardLobby.Events;

/// <summary>
/// The lucky entry popup: title bar with the close button, the banner with its waiting indicator, the tip
/// button, the tickets left ("lblEntryCount"), the three prize buttons ("btns_reward/0".."2") and under them a
/// grid of their selection counts ("lbls_count/0".."2"). Stored hidden; the parts hidden until the banner loads.
/// </summary>
public static class PopLuckyEntryEventLayout
{
    private const float Step = 220f;

    public static Node Build() =>
        Ui.SubCanvas(PopLuckyEntryEvent.TEMPLATE, 12).Stretch().With<PopLuckyEntryEvent>().Children(
                PopupParts.Dimmer(),
                PopupParts.Panel().Size(800f, 600f),
                EventPopupParts.Title(LocalizingManager.GetStr("event_luckyentry_title")),
                EventPopupParts.Banner(),
                EventPopupParts.Loading(),
                EventPopupParts.Tip(),
                Ui.Text("lblEntryCount", "", 40f).Pos(0f, -20f).Size(300f, 60f).NoRaycast().Active(false)
                    .Configure<Text>(static t => t.FontStyle = FontStyle.Bold),
                Ui.Node("btns_reward").Pos(0f, -120f).Size(760f, 120f).Active(false).Children(
                    EventPopupParts.Claim("0", LocalizingManager.GetStr("event_luckyentry_prize1")).Pos(-Step, 0f),
                    EventPopupParts.Claim("1", LocalizingManager.GetStr("event_luckyentry_prize2")).Pos(0f, 0f),
                    EventPopupParts.Claim("2", LocalizingManager.GetStr("event_luckyentry_prize3")).Pos(Step, 0f)),
                Ui.Node("lbls_count").Pos(-Step, -220f).Size(0f, 40f).Active(false)
                    .With<UIGrid>(static grid =>
                    {
                        grid.CellWidth = Step;
                        grid.CellHeight = 40f;
                    })
                    .Children(Count(0), Count(1), Count(2)))
            .Active(false)
            .Build();

    private static UiNode Count(int i) => Ui.Text(i.ToString(System.Globalization.CultureInfo.InvariantCulture), "", 26f).Size(200f, 40f).NoRaycast();
}
