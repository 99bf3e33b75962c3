using System.Globalization;

namespace Cardlume.Platform;

/// <summary>
/// An account card: one game account's avatar, level, coins, vouchers, VIP grade and points, join date and last
/// play, with the button that keeps that account. The choice goes to the sign-in switch through
/// <see cref="OnSelectData"/> (the card's index and "SELECT"). The VIP information button shows a tooltip that
/// the next touch on the screen hides.
/// </summary>
public sealed class PopSettingAccountInfo : Component
{
    public const string SELECT = "SELECT";

    private static readonly SessionValue<Action<int, string>?> s_onSelectDataSession = new();

    /// <summary>Raised by a card's choose button with its index and "SELECT".</summary>
    public static event Action<int, string>? OnSelectData
    {
        add => s_onSelectDataSession.Value += value;
        remove => s_onSelectDataSession.Value -= value;
    }

    /// <summary>The card's position in its popup, 0 or 1; set with the card's layout.</summary>
    public int index;

    public PopSettingGrade? grade;
    public Text? account;
    public Button? btn_info;
    public RawImage? avatar;
    public Text? level;
    public Text? coin;
    public Text? voucher;
    public Text? join;
    public Text? last;
    public Button? btn_select;
    public Text? btn_select_text;
    public Node? tooltip;
    public Text? tooltip_num;
    public Text? tooltip_label;

    /// <summary>The tooltip is shown and waits for a touch to hide it.</summary>
    public bool is_check_touch;

    private bool _created;
    private Action? _select;
    private Action? _info;

    /// <summary>Fills the card from the account; <paramref name="popDepth"/> is the holding popup's sorting order. Nothing for no account.</summary>
    public void Init(P_LinkAccountData? data, int popDepth)
    {
        EnsureCreated();
        if (data is null)
        {
            return;
        }
        Set(level, string.Format(CultureInfo.InvariantCulture, "Lv.{0}", data.level));
        Set(coin, StringUtil.ParseMoney(data.coin));
        Set(voucher, StringUtil.ParseMoney(data.voucher));
        grade?.Init(WebServerData.GetInstance().bonusData.GetVipTable(data.vipLevel));
        Set(tooltip_num, StringUtil.GetComma(data.vipPoint));
        Set(join, LocalDate(data.joinTime).ToString("dd/MM/yyyy", CultureInfo.InvariantCulture));
        Set(last, LastPlay(data.lastPlayTime));
        if (avatar is not null && Node.ActiveInHierarchy)
        {
            StartRoutine(BundleManager.ProcessDisplayTexture(avatar, ViewAvatarCircle.GetFile(data.avatar), null));
        }
        if (tooltip?.GetComponent<Canvas>() is { } canvas)
        {
            canvas.OverrideSorting = true;
            canvas.SortingOrder = popDepth + index + 1;
        }
    }

    /// <summary>"Today" for a last play on today's local date, "-" for none, else its local date "dd/MM/yyyy".</summary>
    public static string LastPlay(long lastPlayTime)
    {
        if (lastPlayTime >= 1 && LocalDate(lastPlayTime).Date == Clock.Now.Date)
        {
            return "Today";
        }
        return lastPlayTime < 1 ? "-" : LocalDate(lastPlayTime).ToString("dd/MM/yyyy", CultureInfo.InvariantCulture);
    }

    public void OnSelect() => s_onSelectDataSession.Value?.Invoke(index, SELECT);

    /// <summary>Shows the VIP tooltip (when hidden) and starts watching for the touch that hides it.</summary>
    public void OnClickInfo()
    {
        if (tooltip is null || tooltip.ActiveSelf)
        {
            return;
        }
        tooltip.SetActive(true);
        is_check_touch = true;
    }

    protected override void OnWake() => EnsureCreated();

    protected override void OnShow()
    {
        EnsureCreated();
        _select ??= OnSelect;
        _info ??= OnClickInfo;
        btn_select?.OnClick.AddListener(_select);
        btn_info?.OnClick.AddListener(_info);
        tooltip?.SetActive(false);
        is_check_touch = false;
    }

    protected override void OnHide()
    {
        if (_select is not null)
        {
            btn_select?.OnClick.RemoveListener(_select);
        }
        if (_info is not null)
        {
            btn_info?.OnClick.RemoveListener(_info);
        }
    }

    // After the others ran this frame: a touch over the interface ends the watching, and the tooltip goes a moment later.
    protected override void OnLateFrame()
    {
        if (!is_check_touch || !Input.PointerDown || !EventSystem.IsPointerOverUI)
        {
            return;
        }
        is_check_touch = false;
        StartRoutine(CommonCallback.SetTimeout(() => tooltip?.SetActive(false), 0.1f));
    }

    private static DateTime LocalDate(long unixSeconds) => TimeUtil.ConvertToLocalFromUnixTimestamp(unixSeconds * 1000);

    private static void Set(Text? text, string value)
    {
        if (text is not null)
        {
            text.Content = value;
        }
    }

    private void EnsureCreated()
    {
        if (_created)
        {
            return;
        }
        _created = true;
        grade = Node.Find("Top/PopSettingGrade")?.GetComponent<PopSettingGrade>();
        account = Node.Find("Top/account")?.GetComponent<Text>();
        btn_info = Node.Find("Top/icon")?.GetComponent<Button>();
        avatar = Node.Find("Middle/01/profile/profilebg/img")?.GetComponent<RawImage>();
        level = Node.Find("Middle/01/profile/level")?.GetComponent<Text>();
        coin = Node.Find("Middle/01/coin/bg/text")?.GetComponent<Text>();
        voucher = Node.Find("Middle/01/voucher/bg/text")?.GetComponent<Text>();
        join = Node.Find("Middle/02/L/text")?.GetComponent<Text>();
        last = Node.Find("Middle/02/R/text")?.GetComponent<Text>();
        btn_select = Node.Find("Bottom/btn_green")?.GetComponent<Button>();
        btn_select_text = Node.Find("Bottom/btn_green/text")?.GetComponent<Text>();
        tooltip = Node.Find("ToolTip");
        tooltip_num = tooltip?.Find("num")?.GetComponent<Text>();
        tooltip_label = tooltip?.Find("vip_points")?.GetComponent<Text>();
        Set(tooltip_label, LocalizingManager.GetStr("r_pop_setting_accounts_vip_point"));
        Set(account, string.Format(CultureInfo.CurrentCulture, LocalizingManager.GetStr("r_pop_setting_accounts_num"), index + 1));
        Set(btn_select_text, LocalizingManager.GetStr("r_pop_setting_accounts_btn_stay"));
    }
}
