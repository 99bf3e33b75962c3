using System.Collections.Frozen;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Cardlume.Lobby;

/// <summary>
/// Prepares the server popup list of a lobby reply before the popup list store keeps it: holds back the shown
/// goods that a popup will count up, drops shop deals that the lobby shows as banners, adds the day's first-visit
/// popups, orders the list by <see cref="ServerPopOrder"/>, and inserts the healing offers and the exchange guide.
/// It runs after the reply's player goods and new-day flag are stored. Main thread only.
/// </summary>
public sealed class PopupListDataProcessManager : cSingletonObject<PopupListDataProcessManager>
{
    public const string ATTEND_DAY = "ATTEND_DAY";
    public const string REWARD = "REWARD";
    public const string RWD = "RWD";
    public const string TYPE = "TYPE";
    public const string PRODUCTID = "PRODUCTID";
    public const string ExchangeGuideOption = "ExchangeGuideType";

    private static readonly string[] s_shopDeals =
        [nameof(ServerPopOrder.POPUP_SHOP_FIRST_TIME_DEAL), nameof(ServerPopOrder.POPUP_SHOP_HOT_DEAL), nameof(ServerPopOrder.POPUP_SHOP_SUPER_DEAL)];


    private static readonly FrozenDictionary<string, int> s_rank = BuildRanks().ToFrozenDictionary(StringComparer.Ordinal);

    // What each prepared record took off the shown goods and added to the pending count-ups, until its popup
    // either counts up or is skipped; a record dropped with its queue lets go of its entry.
    private static readonly SessionValue<ConditionalWeakTable<P_Popup, Held>> s_heldSession = new(static () => []);

    private static ConditionalWeakTable<P_Popup, Held> s_held
    {
        get => s_heldSession.Value;
        set => s_heldSession.Value = value;
    }

    /// <summary>The list of the current run.</summary>
    public List<P_Popup> list = [];

    /// <summary>The healing step of this run inserted an exchange guide.</summary>
    public bool is_add_exchange_guide;

    /// <summary>
    /// The list to keep: a lobby reply's list changed in place, any other list untouched. Entries with missing
    /// or unreadable options are left as they are.
    /// </summary>
    public List<P_Popup> DataProcess(bool isToCLobby, List<P_Popup> popups)
    {
        ArgumentNullException.ThrowIfNull(popups);
        if (!isToCLobby)
        {
            return popups;
        }
        list = popups;
        is_add_exchange_guide = false;
        foreach (var popup in list)
        {
            CheckPopupGoods(popup);
        }
        RemoveBannerData();
        var scene = GameSceneManager.sceneName;
        bool inGame;
        if (scene is "SceneIntro" or "SceneLobby")
        {
            CheckDayFirstLogin();
            inGame = false;
        }
        else
        {
            inGame = scene == "SceneSlotmachine" || TableScenes.IsCasinoTable(scene);
        }
        SortFunc(list);
        CheckHealingPopup(inGame);
        if (inGame)
        {
            AddExchangeGuide();
        }
        return list;
    }

    // The shown balances already hold the rewards; a popup that will count a reward up takes it back off them
    // and registers its pending count-ups, so later replies leave the shown goods alone until it has counted.
    private static void CheckPopupGoods(P_Popup popup)
    {
        var options = popup.options;
        if (options is null)
        {
            return;
        }
        switch (popup.type)
        {
            case nameof(ServerPopOrder.POPUP_NEWBIE_ATTENDANCE) or nameof(ServerPopOrder.POPUP_COMMON_ATTENDANCE):
                if (!options.TryGetValue(REWARD, out var reward) || reward is null)
                {
                    return;
                }
                var (coin, voucher) = ParseReward(reward);
                Hold(popup, coin, voucher, IsBonusDay(options) ? 2 : 1);
                return;
            case nameof(ServerPopOrder.REFILL_COIN):
                if (options.TryGetValue(nameof(ServerPopOrder.REFILL_COIN), out var refill) && TryAmount(refill, out var amount))
                {
                    Hold(popup, amount, 0, 1);
                }
                return;
            case nameof(ServerPopOrder.POPUP_TIMEBONUS):
                if (options.GetValueOrDefault(TYPE) != "1" || !options.TryGetValue(RWD, out var rwd) || rwd is null)
                {
                    return;
                }
                var parts = rwd.Split(':');
                if (parts.Length >= 2 && TryAmount(parts[1], out var bonus))
                {
                    Hold(popup, bonus, 0, 1);
                }
                return;
        }
    }

    private static void Hold(P_Popup popup, long coin, long voucher, int countUps)
    {
        var player = WebServerData.GetInstance().playerData;
        player.coin -= coin;
        player.voucher -= voucher;
        GoodsCountManager.goods_ani_cnt += countUps;
        s_held.AddOrUpdate(popup, new Held(coin, voucher, countUps));
    }

    /// <summary>
    /// The popup of a prepared record will not show (its screen is missing, or the dispatcher found nothing to
    /// open): the goods it took off the shown balances go back on and its pending count-ups are dropped, so
    /// the top bar shows the server's balances again and takes later ones. A record that held nothing, or has
    /// already given back, changes nothing.
    /// </summary>
    public static void GiveBack(P_Popup popup)
    {
        ArgumentNullException.ThrowIfNull(popup);
        if (!s_held.TryGetValue(popup, out var held))
        {
            return;
        }
        s_held.Remove(popup);
        var player = WebServerData.GetInstance().playerData;
        player.coin += held.Coin;
        player.voucher += held.Voucher;
        GoodsCountManager.GoodsAniCount -= held.CountUps;
    }

    private sealed record Held(long Coin, long Voucher, int CountUps);

    private static bool IsBonusDay(Dictionary<string, string> options) =>
        options.GetValueOrDefault(ATTEND_DAY) is "8" or "15" or "22" or "30";

    // "COIN:1000,VOUCHER:5": the coin and voucher amounts summed; other kinds and unreadable amounts count 0.
    private static (long Coin, long Voucher) ParseReward(string reward)
    {
        long coin = 0;
        long voucher = 0;
        foreach (var entry in reward.Split(','))
        {
            var colon = entry.IndexOf(':', StringComparison.Ordinal);
            if (colon < 0 || !TryAmount(entry[(colon + 1)..], out var amount))
            {
                continue;
            }
            switch (entry[..colon].Trim())
            {
                case PlayerData.COIN:
                    coin += amount;
                    break;
                case PlayerData.VOUCHER:
                    voucher += amount;
                    break;
            }
        }
        return (coin, voucher);
    }

    private static bool TryAmount(string? text, out long amount) =>
        long.TryParse(text?.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out amount);

    // A shop deal that the lobby already shows as a banner is not shown again as a popup.
    private void RemoveBannerData()
    {
        var deals = WebServerData.GetInstance().shopEventPopData;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var link = list[i].link;
            if (!string.IsNullOrEmpty(link) && deals.GetDataByBanner(link) is { UseBanner: true })
            {
                list.RemoveAt(i);
            }
        }
    }

    private void CheckDayFirstLogin()
    {
        var hub = WebServerData.GetInstance();
        if (!hub.new_day)
        {
            RemoveShopPopData();
            return;
        }
        if (LobbyHooks.IsAdSpinOffered())
        {
            list.Add(new P_Popup { type = nameof(ServerPopOrder.POPUP_AD_BONUS), title = "AD_BONUS" });
        }
        if (!hub.missionData.IsAllClear())
        {
            list.Add(new P_Popup { type = nameof(ServerPopOrder.POPUP_MISSION), title = "SCENE_MISSION" });
        }
    }

    private void RemoveShopPopData() => list.RemoveAll(static popup => Array.IndexOf(s_shopDeals, popup.type) >= 0);

    /// <summary>
    /// Orders by <see cref="ServerPopOrder"/>; a type that names no order, or "NONE", goes after every named one.
    /// Entries of equal rank keep their order.
    /// </summary>
    internal static void SortFunc(List<P_Popup> popups)
    {
        // Insertion sort: stable, and the lists are a handful of entries.
        for (int i = 1; i < popups.Count; i++)
        {
            var item = popups[i];
            var rank = Rank(item);
            int j = i - 1;
            while (j >= 0 && Rank(popups[j]) > rank)
            {
                popups[j + 1] = popups[j];
                j--;
            }
            popups[j + 1] = item;
        }
    }

    private static int Rank(P_Popup popup) =>
        popup.type is { } type && s_rank.TryGetValue(type, out var rank) && rank != (int)ServerPopOrder.NONE ? rank : int.MaxValue;

    private void CheckHealingPopup(bool inGame)
    {
        var shop = WebServerData.GetInstance().shopDatas;
        for (int i = 0; i < list.Count; i++)
        {
            switch (list[i].type)
            {
                case nameof(ServerPopOrder.REFILL_COIN):
                    list.Insert(i, Offer(nameof(ServerPopOrder.POPUP_SAVED_TYPE_PRDHEAL), shop.GetHealingProductId(1)));
                    if (inGame)
                    {
                        AddHealingExchangeGuide(i + 2);
                    }
                    return;
                case nameof(ServerPopOrder.REFILL_CONSUME):
                    list.Insert(i + 1, Offer(nameof(ServerPopOrder.POPUP_SAVED_TYPE_LAST_PRDHEAL), shop.GetHealingProductId(2)));
                    return;
            }
        }
    }

    private void AddHealingExchangeGuide(int index)
    {
        if (WebServerData.GetInstance().new_day)
        {
            return;
        }
        ExchangeGuideType kind;
        if (LobbyHooks.IsExchangeGuideDue(ExchangeGuideType.HEAL))
        {
            kind = ExchangeGuideType.HEAL;
        }
        else if (LobbyHooks.IsExchangeGuideDue(ExchangeGuideType.INGAME))
        {
            kind = ExchangeGuideType.INGAME;
        }
        else
        {
            return;
        }
        is_add_exchange_guide = true;
        list.Insert(Math.Min(index, list.Count), Guide(kind));
    }

    // In a game, a shop deal in the list brings the in-game exchange guide second in line.
    private void AddExchangeGuide()
    {
        if (is_add_exchange_guide || !LobbyHooks.IsExchangeGuideDue(ExchangeGuideType.INGAME))
        {
            return;
        }
        if (list.FindIndex(static popup => Array.IndexOf(s_shopDeals, popup.type) >= 0) < 0)
        {
            return;
        }
        list.Insert(Math.Min(1, list.Count), Guide(ExchangeGuideType.INGAME));
    }

    private static P_Popup Offer(string type, string productId) => new()
    {
        type = type,
        title = type,
        options = new Dictionary<string, string>(StringComparer.Ordinal) { [PRODUCTID] = productId },
    };

    private static P_Popup Guide(ExchangeGuideType kind) => new()
    {
        type = nameof(ServerPopOrder.POPUP_EXCHANGE_GUIDE),
        title = nameof(ServerPopOrder.POPUP_EXCHANGE_GUIDE),
        options = new Dictionary<string, string>(StringComparer.Ordinal) { [ExchangeGuideOption] = kind.ToString() },
    };

    private static Dictionary<string, int> BuildRanks()
    {
        var ranks = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var value in Enum.GetValues<ServerPopOrder>())
        {
            ranks[value.ToString()] = (int)value;
        }
        return ranks;
    }
}
