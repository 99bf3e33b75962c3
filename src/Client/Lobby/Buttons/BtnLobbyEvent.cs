using Cardlume.Platform;

namespace Cardlume.Lobby;

/// <summary>
/// The card lobby's event button: its badge "alert" stays as laid out; a press keeps today's date (under the
/// lobby event setting) and opens the events.
/// </summary>
public sealed class BtnLobbyEvent : BtnLobbyAlertBase
{
    public const string Feature = "Lobby events";

    public override void OnClickBtn()
    {
        base.OnClickBtn();
        StoredSettingsManager.SetString(StoredSettingType.LOBBY_EVENT, BtnLobbyAlertShop.TodayText());
        FeatureNotOpenMessage.Show(Feature);
    }

    protected override void OnWake()
    {
        base.OnWake();
        objAlert = Node.Find("alert");
    }
}
