namespace Cardlume.SlotEngine;

/// <summary>
/// The top bar of a slot scene: the credit with its coin icon, the coin burst and sound of a big win, the lobby
/// button (asking first while a spin runs) and a small settings panel with the music and effect switches. It
/// counts the credit up after a win and keeps it in step with the slot manager's credit. Themes and the casino
/// layer derive their own bar.
/// </summary>
public partial class SlotTopUI : SlotBar<SlotTopUI>
{
    /// <summary>The coin burst stays this long.</summary>
    public const float CoinFxSeconds = 3f;

    public Node? img_coin;
    public Node? img_chip;
    public Node? setting;
    public Button? btn_sfx_on;
    public Button? btn_sfx_off;
    public Button? btn_bgm_on;
    public Button? btn_bgm_off;
    public Button? btn_lobby;
    public Button? btn_setting;
    public Text? txt_slot_coin;
    public Node? win_coin_fx;

    /// <summary>The running credit count-up, or none.</summary>
    public Routine? money_count_routine;

    private readonly Action _display;
    private readonly Action _refresh;
    private readonly Action _sfx;
    private readonly Action _bgm;
    private readonly Action _lobby;
    private readonly Action _setting;
    private readonly Action _hideCoinFx;
    private readonly Action _resumeAuto;
    private readonly Action<long, bool> _creditStep;
    private readonly SlotMoneyText _creditText = new();
    private readonly SlotBarCounts _counts;
    private TimerHandle? _coinFxTimer;
    private long _countFrom;

    public SlotTopUI()
    {
        _display = Display;
        _refresh = RefreshSettingUI;
        _sfx = OnClickSfx;
        _bgm = OnClickBgm;
        _lobby = OnClickLobby;
        _setting = OnClickSetting;
        _hideCoinFx = () => win_coin_fx?.SetActive(false);
        _resumeAuto = static () => SlotManager_Base.Instance?.AutoSpinPause(false);
        _counts = new SlotBarCounts(this);
        _creditStep = CreditStep;
    }

    protected override void OnWake()
    {
        BecomeCurrent();
        img_coin = Node.Find("coins/img_coin");
        img_chip = Node.Find("coins/img_chip");
        txt_slot_coin = Node.Find("coins/text_count")?.GetComponent<Text>();
        win_coin_fx = Node.Find("coins/Fx_Win_Coin_03");
        setting = Node.Find("setting");
        btn_sfx_on = Node.Find("setting/btns/btn_sfx_on")?.GetComponent<Button>();
        btn_sfx_off = Node.Find("setting/btns/btn_sfx_off")?.GetComponent<Button>();
        btn_bgm_on = Node.Find("setting/btns/btn_bgm_on")?.GetComponent<Button>();
        btn_bgm_off = Node.Find("setting/btns/btn_bgm_off")?.GetComponent<Button>();
        btn_lobby = Node.Find("btns/btn_lobby")?.GetComponent<Button>();
        btn_setting = Node.Find("btns/btn_setting")?.GetComponent<Button>();
        img_coin?.SetActive(true);
        img_chip?.SetActive(false);
        win_coin_fx?.SetActive(false);
        setting?.SetActive(false);
    }

    protected override void OnShow()
    {
        InitEvent();
        Display();
    }

    public override void InitEvent()
    {
        SlotManager_Base.OnChangeCredit += _display;
        SlotManager_Base.OnRefreshByButtonEvent += _refresh;
        btn_sfx_on?.OnClick.AddListener(_sfx);
        btn_sfx_off?.OnClick.AddListener(_sfx);
        btn_bgm_on?.OnClick.AddListener(_bgm);
        btn_bgm_off?.OnClick.AddListener(_bgm);
        btn_lobby?.OnClick.AddListener(_lobby);
        btn_setting?.OnClick.AddListener(_setting);
    }

    public override void RemoveEvent()
    {
        SlotManager_Base.OnChangeCredit -= _display;
        SlotManager_Base.OnRefreshByButtonEvent -= _refresh;
        btn_sfx_on?.OnClick.RemoveListener(_sfx);
        btn_sfx_off?.OnClick.RemoveListener(_sfx);
        btn_bgm_on?.OnClick.RemoveListener(_bgm);
        btn_bgm_off?.OnClick.RemoveListener(_bgm);
        btn_lobby?.OnClick.RemoveListener(_lobby);
        btn_setting?.OnClick.RemoveListener(_setting);
    }

    /// <summary>Writes the machine's credit, grouped by thousands.</summary>
    public virtual void Display()
    {
        if (SlotManager_Base.Instance is { } manager)
        {
            _creditText.Set(txt_slot_coin, manager.Credit);
        }
    }

    /// <summary>Every button refresh closes the settings panel.</summary>
    public virtual void RefreshSettingUI()
    {
        setting?.SetActive(false);
        if (btn_setting?.TargetGraphic is { } graphic)
        {
            graphic.RaycastTarget = true;
        }
    }

    public void OnClickSetting()
    {
        SlotSoundManager.Instance?.PlaySFX(SlotSoundNames.CoBaseButton);
        if (setting is null)
        {
            return;
        }
        if (setting.ActiveSelf)
        {
            setting.SetActive(false);
            return;
        }
        setting.SetActive(true);
        ChangeSetting();
    }

    /// <summary>The switches show the sound manager's music and effect flags.</summary>
    public void ChangeSetting()
    {
        var sound = SlotSoundManager.Instance;
        bool sfx = sound?.isEnableSFX ?? true;
        bool bgm = sound?.isEnableBGM ?? true;
        btn_sfx_on?.Node.SetActive(sfx);
        btn_sfx_off?.Node.SetActive(!sfx);
        btn_bgm_on?.Node.SetActive(bgm);
        btn_bgm_off?.Node.SetActive(!bgm);
    }

    public void OnClickSfx()
    {
        if (SlotSoundManager.Instance is { } sound)
        {
            sound.isEnableSFX = !sound.isEnableSFX;
        }
        ChangeSetting();
    }

    public void OnClickBgm()
    {
        if (SlotSoundManager.Instance is { } sound)
        {
            sound.isEnableBGM = !sound.isEnableBGM;
        }
        ChangeSetting();
    }

    /// <summary>
    /// The lobby button: without network the network notice; at rest straight to the lobby; during a spin auto
    /// spin pauses and the player is asked first (leave goes, cancel and close resume).
    /// </summary>
    public void OnClickLobby()
    {
        SlotSoundManager.Instance?.PlaySFX(SlotSoundNames.CoBaseButton);
        var manager = SlotManager_Base.Instance;
        var dialog = SlotPopupManager.Instance?.GetPopup<PopSlotCommon>(PopSlotCommon.PopupName);
        if (Device.Reachability == NetworkReachability.NotReachable)
        {
            if (dialog is not null)
            {
                dialog.pop_type = "";
                dialog.OpenPop("", SlotTextData.error_network_not_rechable, PopSlotCommon.PopButtonType.one);
                dialog.SetOkBtn(SlotTextData.confirm, null, true);
                dialog.setCloseBtn(false, null);
            }
            return;
        }
        if (manager is null)
        {
            return;
        }
        if (manager.ManagerState != SlotManagerState.Playing)
        {
            manager.GoLobby();
            return;
        }
        manager.AutoSpinPause(true);
        if (dialog is null)
        {
            return;
        }
        dialog.OpenPop(SlotPopupManager.GoLobbyTitle(), SlotTextData.go_lobby_main, PopSlotCommon.PopButtonType.two);
        dialog.pop_type = SlotPopupManager.GO_LOBBY_PLAYING;
        dialog.SetOkBtn(SlotTextData.leave, manager.GoLobbyAction, true);
        dialog.setCancelBtn(SlotTextData.cancel, _resumeAuto, true);
        dialog.setCloseBtn(true, _resumeAuto);
    }
}
