using System.Collections.Frozen;
using System.Globalization;

namespace Cardlume.Core;

public sealed partial class ServerPopupManager
{
    /// <summary>Template of the server message popup.</summary>
    public const string POP_SERVER_MSG = "pop_serverMsg";

    /// <summary>The class name under which the lobby registers the opener of the plain server message popup.</summary>
    public const string ServerMessagePopup = "PopServerMsg";

    public const string TimeBonusKind = "TYPE";
    public const string LotteryVelmoraTitle = "LOTTERYTICKET_VELMORA";
    public const string SecondPasswordTitleKey = "second_password_login";
    public const string SecondPasswordPopup = "Pop_SecondPassword";
    public const string SecondPasswordLoginPanel = "Login";

    /// <summary>The class name under which the shop registers the opener of the special offer popup.</summary>
    public const string OfferPopup = "PopOfferProduct";

    private static readonly Seam<Func<string, bool>> s_topToastKeepsQueue = new(static _ => false);

    /// <summary>
    /// Whether a top toast at the named scene leaves the queue where it is: at the card tables that say so (the
    /// seven-card, Baduki, Baccarat and Hold'em tables) it does not move the queue on. Until the card rooms fill
    /// it, a top toast moves the queue on everywhere.
    /// </summary>
    public static Func<string, bool> TopToastKeepsQueue
    {
        get => s_topToastKeepsQueue.Value;
        set => s_topToastKeepsQueue.Value = value;
    }

    // Each dedicated kind: the popup class that opens it and whether that popup moves the queue on when it
    // closes. A kind whose popup is not registered opens nothing; when its popup would have moved the queue
    // on, the queue moves on at once, so that an unbuilt popup never stalls the sign-in or the lobby entry.
    private static readonly FrozenDictionary<string, (string Popup, bool Advances)> s_dedicated = new Dictionary<string, (string Popup, bool Advances)>(StringComparer.Ordinal)
    {
        ["POPUP_NEWBIE_ATTENDANCE"] = ("PopAttendanceNewbie", true),
        ["POPUP_COMMON_ATTENDANCE"] = ("PopAttendance", true),
        ["POPUP_EXCHANGE_GUIDE"] = ("PopExchangeGuide", false),
        ["POPUP_SAVED_TYPE_PRDHEAL"] = ("PopShopHealing", true),
        ["POPUP_SAVED_TYPE_LAST_PRDHEAL"] = ("PopShopHealing", true),
        ["REFILL_COIN"] = ("PopRefill", true),
        ["REFILL_CONSUME"] = ("PopInsufficientRefill", true),
        ["RANKING"] = ("PopRankingWinner", true),
        ["RECOMMEND_FACEBOOK"] = ("PopFacebookConnect", true),
        ["FACEBOOK_REWARD"] = ("PopFacebookComplete", true),
        ["POPUP_AD_BONUS"] = ("PopAdSpins", true),
        ["POPUP_TIME_BONUS"] = ("BtnLobbyTimeBonus", true),
        ["TOAST_AVATAR_UNLOCK"] = ("PopToastUnlockProfile", true),
        ["TOAST_MID"] = ("PopToastMiddle", true),
        ["RETURN_REWARD"] = ("PopReturnReward", true),
        ["POPUP_MISSION"] = ("SceneMission", true),
        ["RESTORE"] = ("PopSettingAccountsDelete", false),
        ["NEED_COIN"] = ("PopInsufficientCoin", true),
        ["NEED_VOUCHER"] = ("PopInsufficientVoucher", true),
        ["IMAGELINK"] = ("PopServerImgFullscreen", false),
        ["IMG"] = ("PopServerImg", true),
        ["PRD"] = ("ProductPopupManager", true),
        ["MAX_ALERT"] = ("PopMaxAlert", true),
        ["VERIFYADULT"] = ("PopVerification", false),
    }.ToFrozenDictionary(StringComparer.Ordinal);

    private static readonly string[] s_timeBonusPopups = ["PopRewardDaily", "PopRewardTurbo", "PopRewardInstant"];

    private static readonly Seam<Action<P_Popup>> s_skipped = new(static _ => { });

    /// <summary>
    /// A record's popup will not show (nothing to show, or its popup is not registered). The lobby fills it: a
    /// record whose reward it took off the shown goods gives that back.
    /// </summary>
    public static Action<P_Popup> OnPopupSkipped
    {
        get => s_skipped.Value;
        set => s_skipped.Value = value;
    }

    /// <summary>
    /// Opens the popup of one record now, outside the queue: nothing when it has neither title nor text; line
    /// breaks of the text become "&lt;br&gt;"; the type selects the popup, every unknown type the server message
    /// popup.
    /// </summary>
    public void OpenServerPopup(P_Popup record) => OpenServerPopup(record, alreadyKept: false);

    // A saved offer that was kept on the device when it was queued is not stored again: that would move its end.
    private void OpenServerPopup(P_Popup record, bool alreadyKept)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (string.IsNullOrEmpty(record.title) && string.IsNullOrEmpty(record.text))
        {
            OnPopupSkipped(record);
            return;
        }
        if (!string.IsNullOrEmpty(record.text))
        {
            record.text = record.text
                .Replace("\r\n", PopupListData.BREAK, StringComparison.Ordinal)
                .Replace("\n", PopupListData.BREAK, StringComparison.Ordinal)
                .Replace("\\n", PopupListData.BREAK, StringComparison.Ordinal);
        }
        var type = record.type ?? "";
        switch (type)
        {
            case Consts.POPUP_TIMEBONUS:
                OpenTimeBonus(record);
                return;
            case Consts.POPUP_SHOP_FIRST_TIME_DEAL:
            case Consts.POPUP_SHOP_HOT_DEAL:
            case Consts.POPUP_SHOP_SUPER_DEAL:
                ActionShopPopup(record.link, null, false);
                return;
            case Consts.POPUP_TOAST_TOP:
                OpenDedicated(record, "PopToast", !TopToastKeepsQueue(SceneLoadManager.GetCurrScene()));
                return;
            case Consts.POPUP_PASSWORD:
                OpenSecondPassword(record);
                return;
            case Consts.POPUP_LOTTERY_TICKET:
                if (record.title == LotteryVelmoraTitle)
                {
                    WebServerData.GetInstance().playerData.ShowBeforeGoods();
                    OpenDedicated(record, "PopLotteryTicket", false);
                }
                return;
        }
        if (SavePopupManager.IsOfferType(type) && !alreadyKept)
        {
            // A saved offer (it carries "SAVE_SEC" and "POPUP_ID") is kept on the device for the lobby strip first.
            SavePopupManager.GetInstance().Create(record);
        }
        if (type is Consts.POPUP_SAVED_TYPE_PRDMADE or SavePopupManager.POPUP_SAVED_TYPE_PRDMADE_LONG)
        {
            OpenDedicated(record, OfferPopup, true);
            return;
        }
        if (s_dedicated.TryGetValue(type, out var dedicated))
        {
            OpenDedicated(record, dedicated.Popup, dedicated.Advances);
            return;
        }
        OpenServerMessage(record);
    }

    // The daily, turbo or instant reward popup by the decimal kind; any other kind, or none, opens nothing.
    private void OpenTimeBonus(P_Popup record)
    {
        if (record.options is null
            || !record.options.TryGetValue(TimeBonusKind, out var text)
            || !int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var kind)
            || kind < 1 || kind > s_timeBonusPopups.Length)
        {
            return;
        }
        OpenDedicated(record, s_timeBonusPopups[kind - 1], kind == 1);
    }

    private void OpenSecondPassword(P_Popup record)
    {
        if (string.IsNullOrEmpty(record.text))
        {
            ServerPopupRoutes.OpenPopup(SecondPasswordPopup, SecondPasswordLoginPanel);
            return;
        }
        if (PopupManager.GetInstance() is null)
        {
            return;
        }
        var popup = CommonPopup.Create(
            LocalizingManager.GetStr(SecondPasswordTitleKey), record.text, LocalizingManager.GetStr("ok"), "", false, false);
        popup.OnSubmit += static () => ServerPopupRoutes.OpenPopup(SecondPasswordPopup, SecondPasswordLoginPanel);
    }

    private void OpenDedicated(P_Popup record, string popup, bool advances)
    {
        if (ServerPopupRoutes.TryOpen(popup, record))
        {
            return;
        }
        OnPopupSkipped(record);
        if (advances)
        {
            SystemPopNext();
        }
    }

    /// <summary>
    /// The "MAX_ALERT" opener: the limit alert popup, whose close moves the queue on once. Without a popup
    /// manager in the scene nothing can open, and the queue moves on at once.
    /// </summary>
    public static void OpenMaxAlert(P_Popup record)
    {
        if (PopupManager.GetInstance() is null)
        {
            GetInstance()?.SystemPopNext();
            return;
        }
        PopMaxAlert.Create(record).OnPopupClose = NextOfQueue;
    }

    /// <summary>
    /// The "PRD" opener: the product information popup of the record, kept open after a purchase, whose close
    /// moves the queue on once. When the scene cannot show it, the queue moves on at once.
    /// </summary>
    public static void OpenProductPopup(P_Popup record)
    {
        var popup = ProductPopupManager.OpenProductPopup(record);
        if (popup is null)
        {
            GetInstance()?.SystemPopNext();
            return;
        }
        popup.isAutoClose = false;
        if (popup is PopupBase shown)
        {
            shown.OnPopupClose = NextOfQueue;
        }
    }

    private static void NextOfQueue() => GetInstance()?.SystemPopNext();

    // The plain server message popup, which the lobby brings.
    private static void OpenServerMessage(P_Popup record) => ServerPopupRoutes.TryOpen(ServerMessagePopup, record);
}
