
namespace Cardlume.CardLobby.Events;

/// <summary>
/// The special mission popup: title bar with the close button, the banner with its waiting indicator, the tip
/// button, the three progress texts ("lbls_goal/lblCount0".."2") over the three claim buttons ("btns_reward/0".."2").
/// Stored hidden; the texts and buttons hidden until the banner loads.
/// </summary>
public static class PopSpecialMissionEventLayout
{
    private const float Step = 220f;

    private static string Get => LocalizingManager.GetStr("event_get");

    public static Node Build() =>
        Ui.SubCanvas(PopSpecialMissionEvent.TEMPLATE, 12).Stretch().With<PopSpecialMissionEvent>().Children(
                PopupParts.Dimmer(),
                PopupParts.Panel().Size(800f, 600f),
                EventPopupParts.Title(LocalizingManager.GetStr("event_specialmission_title")),
                EventPopupParts.Banner(),
                EventPopupParts.Loading(),
                EventPopupParts.Tip(),
                Ui.Node("lbls_goal").Pos(0f, -80f).Size(760f, 50f).Active(false).Children(
                    Count(0), Count(1), Count(2)),
                Ui.Node("btns_reward").Pos(0f, -170f).Size(760f, 120f).Active(false).Children(
                    EventPopupParts.Claim("0", Get).Pos(-Step, 0f),
                    EventPopupParts.Claim("1", Get).Pos(0f, 0f),
                    EventPopupParts.Claim("2", Get).Pos(Step, 0f)))
            .Active(false)
            .Build();

    private static UiNode Count(int i) =>
        Ui.Text("lblCount" + i, "", 32f).Pos((i - 1) * Step, 0f).Size(200f, 50f).NoRaycast()
            .Configure<Text>(static t => t.FontStyle = FontStyle.Bold);
}
