using System.Globalization;
using Cardlume.Core;
using Cardlume.CardLobbyServices;

namespace Cardlume.Net;

/// <summary>
/// The lottery roulette of the mini-game screen: the day's numbers and prizes, the chosen price and the play
/// request. The roulette data holds for one calendar day of the device. Main thread only.
/// </summary>
public sealed class RouletteManager : cSingletonNative<RouletteManager>
{
    /// <summary>The stored setting that holds the day the roulette data was last loaded for.</summary>
    public const string InfoDateKey = "R_INFO";

    /// <summary>The stored setting of the mini-game screen's daily alarm.</summary>
    public const string MINIGAME_ALARM = "MINIGAME_ALARM";

    public event Action? OnRouletteInfo;

    public event Action<ToC_PLAY_ROULETTE>? OnPlayRoulette;

    public event Action? OnInfoExpired;

    public bool isPlaying { get; set; }

    public int count_continue { get; set; }

    public bool isContinuePlay { get; set; }

    public P_RouletteInfo? info;

    public List<int> list_num = [];

    public Dictionary<string, List<int>> dic_roulette = new(StringComparer.Ordinal);

    public List<string> list_price = [];

    public Dictionary<string, Dictionary<string, long>> dic_datas = new(StringComparer.Ordinal);

    public string str_price = "";

    public MoneyData? data_price;

    public bool isSuccess;

    private static WebDataServices Services => WebDataServices.Default;

    public void SetPrice(string text)
    {
        str_price = text;
        data_price = MoneyData.Parse(text);
    }

    /// <summary>Plays for the chosen price, or reloads the day's data first when it has expired.</summary>
    public bool Play()
    {
        if (CheckInfoExpired())
        {
            GetRouletteInfo();
            return false;
        }
        if (!CheckAmouontAndShowPopup())
        {
            return false;
        }
        GetPlayRoulette(str_price);
        return true;
    }

    /// <summary>False while the data is today's; otherwise marks today and reports the expiry.</summary>
    public bool CheckInfoExpired()
    {
        var today = Services.LocalNowSource().ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        if (Services.Settings.GetString(InfoDateKey) == today)
        {
            return false;
        }
        Services.Settings.SetString(InfoDateKey, today);
        OnInfoExpired?.Invoke();
        return true;
    }

    public RequestObject? GetRouletteInfo()
    {
        if (!ManagerRequests.IsSignedIn)
        {
            return null;
        }
        isSuccess = false;
        var request = ManagerRequests.Send(new ToS_ROULETTE_INFO(), true);
        request.OnComplete = reply =>
        {
            if (reply is ToC_ROULETTE_INFO roulette)
            {
                InitData(roulette);
            }
        };
        return request;
    }

    public void CallbackRouletteInfo(ToC_ROULETTE_INFO? reply) => InitData(reply);

    /// <summary>Takes the day's numbers and prizes; an incomplete reply changes nothing.</summary>
    public void InitData(ToC_ROULETTE_INFO? reply)
    {
        if (reply?.rouletteInfo is not { } roulette || string.IsNullOrEmpty(roulette.lottoNums)
            || string.IsNullOrEmpty(roulette.rouletteNums) || roulette.rouletteDatas is null)
        {
            return;
        }
        list_num = StringUtil.ParseNumberList(roulette.lottoNums);
        dic_roulette.Clear();
        foreach (var (price, numbers) in StringUtil.ParseTypeValue(roulette.rouletteNums, '&', '='))
        {
            dic_roulette[price] = StringUtil.ParseNumberList(numbers);
        }
        dic_datas = roulette.rouletteDatas;
        list_price = [.. roulette.rouletteDatas.Keys];
        isSuccess = true;
        OnRouletteInfo?.Invoke();
    }

    /// <summary>True when a price is set and the balance of its type covers it.</summary>
    public bool CheckAmouont() => data_price is { } price && Balance(price.type) >= price.value;

    /// <summary>As <see cref="CheckAmouont"/>; a short balance opens the common popup that says so.</summary>
    public bool CheckAmouontAndShowPopup()
    {
        if (data_price is not { } price)
        {
            return false;
        }
        if (CheckAmouont())
        {
            return true;
        }
        var text = price.type switch
        {
            MoneyData.COIN => LocalizingManager.Localize("no_coin"),
            MoneyData.RUBY => LocalizingManager.Localize("no_ruby"),
            _ => "",
        };
        ManagerHooks.OpenCommon(LocalizingManager.Localize("info"), text, LocalizingManager.Localize("ok"));
        return false;
    }

    private static long Balance(string type)
    {
        var player = WebServerData.GetInstance().playerData;
        return type switch
        {
            MoneyData.COIN => player.coin,
            MoneyData.RUBY => player.ruby,
            _ => 0,
        };
    }

    public RequestObject GetPlayRoulette(string price)
    {
        WebServerData.GetInstance().playerData.BackUpGoods();
        var request = ManagerRequests.Send(new ToS_PLAY_ROULETTE { price = price }, true);
        request.OnComplete = reply => CallbackPlayRoulette(reply as ToC_PLAY_ROULETTE);
        return request;
    }

    /// <summary>Takes a complete, successful play reply; any other changes nothing.</summary>
    public void CallbackPlayRoulette(ToC_PLAY_ROULETTE? reply)
    {
        if (reply is null || string.IsNullOrEmpty(reply.grade) || string.IsNullOrEmpty(reply.price)
            || string.IsNullOrEmpty(reply.result) || string.IsNullOrEmpty(reply.resultNumber) || reply.result != "success")
        {
            return;
        }
        isPlaying = true;
        OnPlayRoulette?.Invoke(reply);
        switch (MoneyData.Parse(reply.price)?.type)
        {
            case MoneyData.COIN:
                ManagerHooks.CountEvent(AppsEvents.LOTTERYTICKET_C);
                break;
            case MoneyData.RUBY:
                ManagerHooks.CountEvent(AppsEvents.LOTTERYTICKET_R);
                break;
        }
    }

    /// <summary>Stores today's date as year, month and day joined by single blanks.</summary>
    public void SavePrefsType()
    {
        var today = Services.LocalNowSource();
        Services.Settings.SetString(MINIGAME_ALARM, string.Create(CultureInfo.InvariantCulture, $"{today.Year} {today.Month} {today.Day}"));
    }
}
