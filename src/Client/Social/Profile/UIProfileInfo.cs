/*
 * Draws the player's own data from the WebServerData stores and wires the panel's buttons. OnWake
 * looks the parts up once; OnShow draws, then subscribes to the stores and buttons, and OnHide
 * undoes those subscriptions. The level button opens a tooltip through ShowTooltip, which arms
 * is_tooltip_waiting; OnLateFrame watches that flag and closes the tooltip after the next press on
 * the UI. A part missing from the node tree stays null and is passed over.
 */
using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.Social;

/// <summary>
/// The profile's information panel: nickname, avatar, coin and voucher balances (each with its shop button), level
/// and VIP progress (with the level tooltip and the VIP lounge button), and the user id with its copy button;
/// redrawn whenever the settings, goods or level stores change. The edit button opens the profile edit popup.
/// </summary>
public sealed class UIProfileInfo : Component
{
    public Button? btn_edit;
    public Text? tf_nickname;
    public RawImage? img_profile;
    public Button? btn_coin;
    public Text? tf_coin;
    public Button? btn_voucher;
    public Text? tf_voucher;
    public Button? btn_level;
    public Slider? level_bar;
    public Text? tf_level;
    public Text? tf_level_percent;
    public Button? btn_grade;
    public Slider? grade_bar;
    public Text? tf_grade_percent;
    public Text? tf_user_id;
    public Button? btn_copy;
    public Node? tooltip;
    public Text? tf_tooltip_title;
    public Text? tf_tooltip_info;
    public Text? tf_tooltip_voucher;
    /// <summary>
    /// True from the opening of the tooltip until the press that dismisses it; OnLateFrame does
    /// nothing while it is false.
    /// </summary>
    public bool is_tooltip_waiting;

    /// <summary>
    /// The handlers are kept in fields so that OnHide removes the same delegates OnShow added, and
    /// showing the panel again creates no new ones.
    /// </summary>
    private Action? _display;
    private Action? _edit;
    private Action? _coin;
    private Action? _voucher;
    private Action? _level;
    private Action? _grade;
    private Action? _copy;
    private Action? _hideTooltip;

    public void Display()
    {
        var hub = WebServerData.GetInstance();
        Set(tf_nickname, hub.settingData.nickname ?? "");
        Set(tf_coin, StringUtil.GetCommaCustom(hub.playerData.coin));
        Set(tf_voucher, StringUtil.GetComma(hub.playerData.voucher));
        Set(tf_user_id, hub.authData.userId ?? "");
        // The picture is loaded by a routine on this component, so it is started only while the
        // node is active in the hierarchy.
        if (img_profile is not null && Node.ActiveInHierarchy)
        {
            StartRoutine(BundleManager.ProcessDisplayTexture(img_profile, ViewAvatarCircle.GetFile(hub.settingData.avatar), null));
        }
        // Without bonus data the level and VIP parts keep what they showed; the parts above are
        // already drawn by then.
        if (hub.bonusData is not { } bonus)
        {
            return;
        }
        float level = bonus.GetNextLevelPercent();
        if (level_bar is not null)
        {
            level_bar.Value = level;
        }
        // The bar takes the fraction itself, the label the fraction times 100 with one decimal:
        // 0.256 gives "25.6%".
        Set(tf_level_percent, string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:F1}%", level * 100f));
        Set(tf_level, bonus.lv.ToString(System.Globalization.CultureInfo.InvariantCulture));
        float vip = bonus.GetNextVipPercent();
        if (grade_bar is not null)
        {
            grade_bar.Value = vip;
        }
        Set(tf_grade_percent, (vip * 100f).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%");
    }

    /// <summary>Shows the level tooltip: the voucher reward of the next level and the experience still needed.</summary>
    public void ShowTooltip()
    {
        if (WebServerData.GetInstance().bonusData is not { } bonus)
        {
            return;
        }
        is_tooltip_waiting = true;
        tooltip?.SetActive(true);
        Set(tf_tooltip_voucher, bonus.GetNextLevelUpReward().ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Experience still needed is the EXP of the current level's table row less what is already
        // earned in it: 500 with 120 earned leaves 380.
        long required = (bonus.GetLevelTable(bonus.lv)?.EXP ?? 0) - bonus.lv_exp;
        Set(tf_tooltip_info, LocalizingManager.GetStr("r_pop_profile_required_xp", required));
        LocalizedLabel.Set(tf_tooltip_title, "r_pop_profile_Level_reward");
    }

    protected override void OnWake()
    {
        btn_edit = Find<Button>("btn_edit");
        tf_nickname = Find<Text>("nickName");
        img_profile = Find<RawImage>("Profile/img");
        btn_coin = Find<Button>("Coin/btn_plus");
        tf_coin = Find<Text>("Coin/text");
        btn_voucher = Find<Button>("Voucher/btn_plus");
        tf_voucher = Find<Text>("Voucher/text");
        btn_level = Find<Button>("Level/btn_info");
        level_bar = Find<Slider>("Level/progressBar");
        tf_level = Find<Text>("Level/tf_level");
        tf_level_percent = Find<Text>("Level/text");
        btn_grade = Find<Button>("Grade/btn_info");
        grade_bar = Find<Slider>("Grade/progressBar");
        tf_grade_percent = Find<Text>("Grade/text");
        tf_user_id = Find<Text>("ID/tf_user_id");
        btn_copy = Find<Button>("ID/btn_copy");
        tooltip = Node.Find("tooltip");
        tf_tooltip_title = Find<Text>("tooltip/Level/title");
        tf_tooltip_info = Find<Text>("tooltip/Level/info");
        tf_tooltip_voucher = Find<Text>("tooltip/Level/Voucher/text");
    }

    protected override void OnShow()
    {
        _display ??= Display;
        _edit ??= OpenEdit;
        _coin ??= static () => Shop(null);
        _voucher ??= static () => Shop("2");
        _level ??= OnClickLevel;
        _grade ??= static () =>
        {
            SoundManager.GetInstance().PlayButton(ButtonSoundType.InfoBtn);
            LobbyScreens.Open("PopVipLounge");
        };
        _copy ??= OnClickCopy;
        // The stores report only later changes, so the current state is drawn once here.
        Display();
        var hub = WebServerData.GetInstance();
        hub.settingData.OnChange += _display;
        hub.playerData.OnChangeData += _display;
        if (hub.bonusData is { } bonus)
        {
            bonus.OnChange += _display;
        }
        btn_edit?.OnClick.AddListener(_edit);
        btn_coin?.OnClick.AddListener(_coin);
        btn_voucher?.OnClick.AddListener(_voucher);
        btn_level?.OnClick.AddListener(_level);
        btn_grade?.OnClick.AddListener(_grade);
        btn_copy?.OnClick.AddListener(_copy);
        // Each show starts with the tooltip closed and the flag cleared, so a tooltip left open at
        // the last hide neither reappears nor reacts to the first press.
        tooltip?.SetActive(false);
        is_tooltip_waiting = false;
    }

    protected override void OnHide()
    {
        var hub = WebServerData.GetInstance();
        hub.settingData.OnChange -= _display;
        hub.playerData.OnChangeData -= _display;
        // Removing a handler that was not added does nothing, so this also holds when bonus data
        // arrived only after the panel was shown.
        if (hub.bonusData is { } bonus)
        {
            bonus.OnChange -= _display;
        }
        btn_edit?.OnClick.RemoveListener(_edit!);
        btn_coin?.OnClick.RemoveListener(_coin!);
        btn_voucher?.OnClick.RemoveListener(_voucher!);
        btn_level?.OnClick.RemoveListener(_level!);
        btn_grade?.OnClick.RemoveListener(_grade!);
        btn_copy?.OnClick.RemoveListener(_copy!);
    }

    protected override void OnLateFrame()
    {
        // Only a press that begins in this frame and lands on UI closes the tooltip; a press
        // elsewhere leaves it open and the flag armed.
        if (!is_tooltip_waiting || !EventSystem.PointerWentDown || !EventSystem.IsPointerOverUI)
        {
            return;
        }
        // Disarmed before the delay starts, so a second press within the 0.1 seconds does not
        // start another timer.
        is_tooltip_waiting = false;
        _hideTooltip ??= () => tooltip?.SetActive(false);
        StartRoutine(CommonCallback.SetTimeout(_hideTooltip, 0.1f));
    }

    private void OnClickLevel()
    {
        // A click while the tooltip is still up is ignored, with no sound and no re-arming of the
        // flag.
        if (tooltip is { ActiveSelf: true })
        {
            return;
        }
        SoundManager.GetInstance().PlayButton(ButtonSoundType.InfoBtn);
        ShowTooltip();
    }

    private void OnClickCopy()
    {
        PopToast.Create(LocalizingManager.GetStr("r_pop_profile_userid_copy"));
        Device.Clipboard.Text = WebServerData.GetInstance().authData.userId ?? "";
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
    }

    private static void OpenEdit() => PopProfileEdit.Create();

    /// <summary>
    /// Serves both plus buttons: the coin button passes no tab, the voucher button passes "2",
    /// handed on unchanged to the shop screen.
    /// </summary>
    private static void Shop(string? tab)
    {
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
        LobbyScreens.Open("PopShop", tab);
    }

    /// <summary>
    /// Gives null both when the path is missing and when the node lacks the component, which is why
    /// the fields are nullable.
    /// </summary>
    private T? Find<T>(string path)
        where T : Component => Node.Find(path)?.GetComponent<T>();

    private static void Set(Text? label, string text)
    {
        if (label is not null)
        {
            label.Content = text;
        }
    }
}
