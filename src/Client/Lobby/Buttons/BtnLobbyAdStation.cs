namespace Cardlume.Lobby;

/// <summary>The free-coin ad station button: badge while the daily free-coin ad is available; opens "pop_adFreeStation".</summary>
public sealed class BtnLobbyAdStation : BtnLobbyAlertBase
{
    public const string Popup = "pop_adFreeStation";

    public override void InitEvent()
    {
        base.InitEvent();
        AdvertisingManager.GetInstance.OnChangeAdData += DisplayHandler;
    }

    public override void RemoveEvent()
    {
        base.RemoveEvent();
        AdvertisingManager.GetInstance.OnChangeAdData -= DisplayHandler;
    }

    public override void Display() => objAlert?.SetActive(AdvertisingManager.GetInstance.IsEnableDailyAd);

    public override void OnClickBtn()
    {
        base.OnClickBtn();
        LobbyScreens.Open(Popup);
    }
}
