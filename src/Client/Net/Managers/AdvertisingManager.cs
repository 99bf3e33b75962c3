using System.Globalization;
using Cardlume.Core;

namespace Cardlume.Net;

/// <summary>
/// The rewarded-video state the server sends in the player data, and the requests around a rewarded video.
/// The lobby ad-button counters and lottery times have no source in this client and keep their defaults.
/// Main thread only.
/// </summary>
public sealed class AdvertisingManager
{
    public enum E_ACTION
    {
        PLAYAD = 0,
        REWARD = 1,
    }

    public enum E_TYPE
    {
        ADSPIN = 0,
    }

    public enum E_AD_ACTION
    {
        PLAYAD = 0,
        REWARD = 1,
    }

    public enum E_AD_TYPE
    {
        LOBBY = 0,
        DAILY = 1,
        GMCNT = 2,
        REFILL = 3,
        NULL = 4,
        FREECOIN = 5,
        ADCOIN = 6,
        ATTENDENCE = 7,
    }

    private static readonly SessionValue<AdvertisingManager> s_instance = new(static () => new AdvertisingManager());

    public static AdvertisingManager GetInstance => s_instance.Value;

    private static readonly SessionValue<E_ACTION> s_currActionSession = new();

    public static E_ACTION currAction
    {
        get => s_currActionSession.Value;
        set => s_currActionSession.Value = value;
    }

    private static readonly SessionValue<E_TYPE> s_currTypeSession = new();

    public static E_TYPE currType
    {
        get => s_currTypeSession.Value;
        set => s_currTypeSession.Value = value;
    }

    public event Action? OnChangeAdData;

    public event Action? OnChangeLottertyData;

    public int adspin_RwdCnt;

    /// <summary>Unix milliseconds from which the next ad spin may be played.</summary>
    public long adspin_playTime;

    public readonly List<int> list_history = [];

    public int LeftSec_Lobby, LeftSec_LobbyFreeCoin, LeftSec_LobbyAdCoin, Daily_MaxCnt, Daily_RwdCnt, PlayGm_MaxCnt, PlayGm_RwdCnt, Refill_RwdCnt;

    public DateTime DateTime_OpenLobbyLottery = DateTime.MinValue;
    public DateTime DateTime_OpenLobbyFreeCoinLottery = DateTime.MinValue;
    public DateTime DateTime_OpenLobbyAdCoinLottery = DateTime.MinValue;

    /// <summary>Reads the player data's "ADVERTISING" value: key and value pairs joined by "&amp;" and "=".</summary>
    public void ParseData(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }
        ResetData();
        var map = StringUtil.ParseTypeValue(text, '&', '=');
        if (map.TryGetValue("ADSPIN_RWDCNT", out var count))
        {
            adspin_RwdCnt = int.TryParse(count, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
        }
        if (map.TryGetValue("ADSPIN_PLAYTIME", out var time))
        {
            adspin_playTime = long.TryParse(time, NumberStyles.Integer, CultureInfo.InvariantCulture, out long seconds) ? seconds * 1000 : 0;
        }
        if (map.TryGetValue("ADSPIN_HISTORY", out var history))
        {
            foreach (var item in history.Split(','))
            {
                if (int.TryParse(item, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
                {
                    list_history.Add(value);
                }
            }
        }
        OnChangeAdData?.Invoke();
    }

    public void ResetData()
    {
        adspin_RwdCnt = 0;
        adspin_playTime = 0;
        list_history.Clear();
    }

    public void ParseLotteryData(string? text)
    {
        if (!string.IsNullOrEmpty(text) && text.Contains('='))
        {
            OnChangeLottertyData?.Invoke();
        }
    }

    /// <summary>The next ad spin's time lies before the server's clock.</summary>
    public bool IsEnableTime => adspin_playTime < WebServerData.GetInstance().time_server;

    /// <summary>Asks the server whether a rewarded video may play; when it may, the video is shown.</summary>
    public void PlayAd(E_TYPE type)
    {
        var player = WebServerData.GetInstance().playerData;
        player.BackUpGoods();
        currType = type;
        RequestAd(E_ACTION.PLAYAD, type, "").OnComplete = reply =>
        {
            player.ShowBeforeGoods();
            if (reply is ToC_ADVERTISING { result: "ok" })
            {
                ManagerHooks.ShowRewardedVideo(type.ToString());
            }
        };
    }

    public RequestObject RequestAd(E_ACTION action, E_TYPE type, string data)
    {
        currAction = action;
        return ManagerRequests.Send(new ToS_ADVERTISING { action = action.ToString(), type = type.ToString(), data = data }, true);
    }

    /// <summary>Claims the reward after a video.</summary>
    public void OnCompleteAd()
    {
        var player = WebServerData.GetInstance().playerData;
        RequestAd(E_ACTION.REWARD, currType, "").OnComplete = reply =>
        {
            player.ShowBeforeGoods();
            if (reply is ToC_ADVERTISING { C_PopupList: not null, result: "ok" } advertising)
            {
                OpenCompleteAdPopup(advertising);
            }
        };
    }

    /// <summary>Shows the first lottery-ticket or free-coin popup of the reply that the ad-complete popup accepts.</summary>
    public void OpenCompleteAdPopup(ToC_ADVERTISING reply)
    {
        if (reply.C_PopupList is null)
        {
            return;
        }
        var kind = Enum.TryParse<E_AD_TYPE>(reply.type, ignoreCase: false, out var parsed) && Enum.IsDefined(parsed)
            && !int.TryParse(reply.type, out _) ? parsed : E_AD_TYPE.LOBBY;
        foreach (var popup in reply.C_PopupList)
        {
            if (popup.type is "LOTTERYTICKET" or "FREECOIN" && ManagerHooks.CompleteAdAccepts(popup))
            {
                ManagerHooks.OpenCompleteAd(popup, kind);
                return;
            }
        }
    }

    public void PlayAd(E_AD_TYPE type)
    {
    }

    public void RequestLotteryOpen(E_AD_TYPE kind)
    {
    }

    public RequestObject? RequestAd(E_AD_ACTION action, E_AD_TYPE type, string data) => null;

    public bool IsEnableDailyAd => true;

    public bool IsEnableLotteryOpen => true;

    public bool IsEnableCoinLotteryOpen => true;

    public bool IsEnableAdCoinOpen => true;

    public int GetPlayLotteryTicket => 0;
}
