using Cardlume.Platform;

namespace Cardlume.Lobby;

/// <summary>
/// The card lobby's event button: its badge "alert" stays as laid out; a press keeps today's date (under the
/// lobby event setting) and opens the events.
/// </summary>
public sealed class BtnLobbyEvent : BtnLobbyAlertBase
{
    public const string Feature = "Lobby events";

    private static readonly Seam<Action> s_openEvents = new(static () => FeatureNotOpenMessage.Show(Feature));

    /// <summary>What a press opens: the card lobby's event screens fill it; until then the feature-not-open message.</summary>
    public static Action OpenEvents
    {
        get => s_openEvents.Value;
        set => s_openEvents.Value = value;
    }

    public override void OnClickBtn()
    {
        base.OnClickBtn();
        StoredSettingsManager.SetString(StoredSettingType.LOBBY_EVENT, BtnLobbyAlertShop.TodayText());
        OpenEvents();
    }

    protected override void OnWake()
    {
        base.OnWake();
        objAlert = Node.Find("alert");
    }
}
