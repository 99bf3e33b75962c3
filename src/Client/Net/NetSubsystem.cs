namespace Cardlume.Net;

/// <summary>
/// The server communication's registration: the clocks, settings and channel limits that the data stores read,
/// the scene name, voice setting, analytics log and waiting dimmer that the game-server session uses, and the info records' and player data's
/// seams pointed at the feature managers.
/// </summary>
public sealed class NetSubsystem : IClientSubsystem
{
    public string Name => "Net";

    public void Register(ClientRegistry registry)
    {
        var services = WebDataServices.Default;
        services.RealtimeSource = static () => Time.RealtimeSinceStartup;
        services.LocalNowSource = static () => Clock.Now;
        services.Settings = new EngineSettingsStore();
        services.ChannelMin = static (id, money) => ChannelData.GetInstance().UpdateMinData(id, money);
        services.ChannelMax = static (id, money) => ChannelData.GetInstance().UpdateMaxData(id, money);
        services.AdvertisingData = static text => AdvertisingManager.GetInstance.ParseData(text);
        services.IsSeasonCostume = static id =>
            WebDataServices.Default.Tables().TABLE_COSTUME_ITEM.Find(row => row.ID == id)?.SPECIAL == "Y";
        GameServerHooks.CurrentSceneName = static () => GameSceneManager.sceneName;
        GameServerHooks.VoiceSetting = static () => PlayerSettingData.GetInstance().voice;
        GameServerHooks.AnalyticsEvent = static name => LogManager.Log(name);
        ManagerHooks.CountEvent = LogManager.LogCount;
        ProductPopupHooks.CheckAssets = static (price, show, onError) =>
            WebServerManager.GetInstance()?.CheckAssets(price, show, onError) ?? false;
        ProductPopupHooks.PurchaseProduct = static (productId, product, onReply) =>
        {
            // The price was checked before: the request goes out at once, and its result popup tells the player.
            if (WebServerManager.GetInstance()?.PurchaseProduct(productId, product, false, false, true) is { } request)
            {
                request.OnComplete += _ => onReply();
            }
        };
        GameServerPopups.HideDimmed = PopupManager.HideDimmed;
        DatingInfoData.RowSource = static id => DatingManager.GetInstance().GetRowData(id);
        GirlCharInfoData.RowSource = static id => GirlCharManager.GetInstance().GetRowData(id);
        GirlCharInfoData.RequestSender = static record => ManagerRequests.Send(record, true);
        DatingManager.GetInstance();
    }
}
