using System.Globalization;
using Cardlume.Lobby;
using Cardlume.Platform;

namespace Cardlume.CasinoShop;

/// <summary>
/// The exchange guide "pop_exchangeGuide": vouchers can be exchanged in the shop. Its green button leads to the
/// shop's voucher tab. Each kind counts its showings of the day: the local date and time of the last count and
/// the day's count are stored, joined by ","; the healing guide may show once a day, the other kinds twice. A
/// guide opened from a server popup record moves the server popup queue on when it closes, so that the popups
/// queued behind it still come; one opened by a kind (the ad-spins wheel) does not.
/// </summary>
public sealed class PopExchangeGuide : PopupBase
{
    public const string TEMPLATE = "pop_exchangeGuide";
    public const string TypeOption = "ExchangeGuideType";
    public const int INGAME_MAX = 2;
    public const int ADSPIN_MAX = 2;
    public const int HEAL_MAX = 1;
    public const int VoucherTab = 2;

    public Button? btn_close;
    public Button? btn_confirm;
    public Button? btn_exchang;
    public Text? tf_title;
    public Text? tf_title_shadow;
    public Text? tf_sub_title;
    public Text? tf_exchange;
    public Text? tf_for_free;
    public Text? tf_confirm;
    public Text? tf_btn_exchange;

    /// <summary>The shown guide came from the server popup queue.</summary>
    public bool is_open_server;

    private Action? _onClose;
    private Action? _onExchange;

    /// <summary>Opens the guide for a kind and counts one showing of it.</summary>
    public static PopExchangeGuide? Create(ExchangeGuideType type)
    {
        var popup = Open(false);
        SaveExchangeGuide(type);
        return popup;
    }

    /// <summary>Opens the guide of a server popup record; the kind its option "ExchangeGuideType" names counts one showing.</summary>
    public static PopExchangeGuide? Create(P_Popup record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var popup = Open(true);
        if (record.options is { } options && options.TryGetValue(TypeOption, out var text)
            && ServerEnumText.TryParseName<ExchangeGuideType>(text, out var type))
        {
            SaveExchangeGuide(type);
        }
        return popup;
    }

    /// <summary>
    /// True while the kind may still be shown today. A stored count of an earlier day is reset to 0 for today
    /// (and stored so); a kind never counted may show.
    /// </summary>
    public static bool EnableOpenPopup(ExchangeGuideType type)
    {
        var key = GetType(type);
        if (!StoredSettingsManager.HasKey(key))
        {
            return true;
        }
        var (date, count) = Read(StoredSettingsManager.GetString(key, ""));
        var now = WebDataServices.Default.LocalNowSource();
        if (date.Date != now.Date)
        {
            StoredSettingsManager.SetString(key, Stamp(now, 0));
            return true;
        }
        return count < GetMaxCount(type);
    }

    /// <summary>
    /// Counts one showing of the kind today: one more than the stored count of today, or 1 when nothing is stored
    /// or the stored count is of an earlier day (a showing that no check of the day preceded starts the day's count).
    /// </summary>
    public static void SaveExchangeGuide(ExchangeGuideType type)
    {
        var key = GetType(type);
        var now = WebDataServices.Default.LocalNowSource();
        int count = 1;
        if (StoredSettingsManager.HasKey(key))
        {
            var stored = StoredSettingsManager.GetString(key, "");
            if (stored.Contains(',', StringComparison.Ordinal))
            {
                var (date, before) = Read(stored);
                count = date.Date == now.Date ? before + 1 : 1;
            }
        }
        StoredSettingsManager.SetString(key, Stamp(now, count));
    }

    /// <summary>The stored setting that counts the kind's showings.</summary>
    public static StoredSettingType GetType(ExchangeGuideType type) => type switch
    {
        ExchangeGuideType.HEAL => StoredSettingType.BRS_EXCHANGE_GUIDE_HEAL,
        ExchangeGuideType.ADSPIN => StoredSettingType.BRS_EXCHANGE_GUIDE_AD_SPIN,
        _ => StoredSettingType.BRS_EXCHANGE_GUIDE_INGAME,
    };

    /// <summary>How often a day the kind may show.</summary>
    public static int GetMaxCount(ExchangeGuideType type) => type switch
    {
        ExchangeGuideType.HEAL => HEAL_MAX,
        ExchangeGuideType.ADSPIN => ADSPIN_MAX,
        _ => INGAME_MAX,
    };

    internal static string Stamp(DateTime when, int count) =>
        when.ToString("G", CultureInfo.InvariantCulture) + "," + count.ToString(CultureInfo.InvariantCulture);

    // "date,count": an empty or unreadable date counts as the earliest date, an unreadable count as 0.
    private static (DateTime Date, int Count) Read(string stored)
    {
        var comma = stored.IndexOf(',', StringComparison.Ordinal);
        var datePart = comma < 0 ? stored : stored[..comma];
        var countPart = comma < 0 ? "" : stored[(comma + 1)..];
        var date = DateTime.TryParse(datePart, CultureInfo.InvariantCulture, DateTimeStyles.None, out var parsed) ? parsed : DateTime.MinValue;
        _ = int.TryParse(countPart, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count);
        return (date, count);
    }

    private static PopExchangeGuide? Open(bool fromServer)
    {
        if (PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<PopExchangeGuide>() is not { } popup)
        {
            return null;
        }
        popup.is_open_server = fromServer;
        return popup;
    }

    protected override void OnWake()
    {
        btn_close = Find<Button>("close");
        btn_confirm = Find<Button>("Btn/btn_blue");
        btn_exchang = Find<Button>("Btn/btn_green");
        tf_title = Find<Text>("Title (1)");
        tf_title_shadow = Find<Text>("Title (1)/Title");
        tf_sub_title = Find<Text>("Title (2)");
        tf_exchange = Find<Text>("exchange/text");
        tf_for_free = Find<Text>("free/text");
        tf_confirm = Find<Text>("Btn/btn_blue/text");
        tf_btn_exchange = Find<Text>("Btn/btn_green/text");
        var title = LocalizingManager.GetStr("r_pop_exchangeguide_title");
        Set(tf_title, title);
        Set(tf_title_shadow, title);
        Set(tf_sub_title, LocalizingManager.GetStr("r_pop_exchangeguide_subtitle"));
        Set(tf_exchange, LocalizingManager.GetStr("r_pop_exchangeguide_exchange"));
        Set(tf_btn_exchange, LocalizingManager.GetStr("r_pop_exchangeguide_exchange"));
        Set(tf_for_free, LocalizingManager.GetStr("r_pop_exchangeguide_forfree"));
        Set(tf_confirm, LocalizingManager.GetStr("r_pop_exchangeguide_confirm"));
    }

    protected override void OnShow()
    {
        base.OnShow();
        _onClose ??= Close;
        _onExchange ??= OnClickExchange;
        btn_close?.OnClick.AddListener(_onClose);
        btn_confirm?.OnClick.AddListener(_onClose);
        btn_exchang?.OnClick.AddListener(_onExchange);
    }

    protected override void OnHide()
    {
        base.OnHide();
        btn_close?.OnClick.RemoveListener(_onClose!);
        btn_confirm?.OnClick.RemoveListener(_onClose!);
        btn_exchang?.OnClick.RemoveListener(_onExchange!);
    }

    public override void Close()
    {
        base.Close();
        if (is_open_server)
        {
            is_open_server = false;
            ServerPopupManager.GetInstance()?.SystemPopNext();
        }
    }

    /// <summary>The green button: close, then the shop on its voucher tab under the screen transition.</summary>
    public void OnClickExchange()
    {
        Close();
        SceneTransition.GetInstance().Run(static () => PopShop.Create(VoucherTab));
    }

    private T? Find<T>(string path)
        where T : Component => Node.Find(path)?.GetComponent<T>();

    private static void Set(Text? text, string content)
    {
        if (text is not null)
        {
            text.Content = content;
        }
    }
}
