/*
 * Connects the option menu's buttons to the sound and emoji settings, to popups and to the events
 * that other screens listen to. OnWake resets the flags and finds the buttons, OnShow and OnHide
 * add and remove the same handlers, and Display paints the current settings and flags. A switch
 * handler flips its setting and then calls Redraw, so the look is read back from the stored value.
 * Handlers that lead elsewhere raise events instead of closing the popup themselves; PopOption
 * closes on the quick-close event.
 */
namespace Cardlume.Rewards;

public sealed partial class UIOptionMenu
{
    public BtnEnable? btn_bgm;
    public BtnEnable? btn_sfx;
    public BtnEnable? btn_voice;
    public BtnEnable? btn_emoji;
    public BtnEnable? btn_spectate;
    public BtnEnable? btn_switchRoom;
    public Button? btn_inbox;
    /// <summary>
    /// The badge inside the inbox button; null when the template has no inbox button.
    /// </summary>
    public Node? noti;
    public Button? btn_support;
    public Button? btn_setting;
    public Button? btn_info;
    public Button? btn_lobby;
    public Button? btn_cancelExit;

    private readonly Action _display;
    private readonly Action _bgm;
    private readonly Action _sfx;
    private readonly Action _voice;
    private readonly Action _emoji;
    /// <summary>
    /// These two take a Node because BtnEnable's own click event passes one; the handlers ignore
    /// it.
    /// </summary>
    private readonly Action<Node> _spectate;
    private readonly Action<Node> _switchRoom;
    private readonly Action _inbox;
    private readonly Action _support;
    private readonly Action _setting;
    private readonly Action _info;
    private readonly Action _lobby;
    private readonly Action _cancelExit;

    public UIOptionMenu()
    {
        _display = Display;
        _bgm = OnClickBgm;
        _sfx = OnClickSfx;
        _voice = OnClickVoice;
        _emoji = OnClickEmoji;
        _spectate = _ => Press(RaiseSpectate);
        _switchRoom = _ => Press(RaiseSwitchRoom);
        _inbox = OnClickInbox;
        _support = OnClickSupport;
        _setting = OnClickSetting;
        // The information request goes out first and the quick close second, both before the
        // button sound.
        _info = () => Press(static () =>
        {
            RaiseSlotInfo();
            RaiseQuickClose();
        });
        _lobby = () => Press(RaiseLobby);
        _cancelExit = () => Press(RaiseCancelExit);
    }

    protected override void OnWake()
    {
        // A new menu starts from the table-less state; the table's companion fills the flags after this.
        ResetFlags();
        // The switches and most buttons sit under the icons node, while the lobby and cancel-leave
        // buttons are looked up from the root. A template may lack some of them; their fields stay
        // null and are skipped later.
        var icons = Node.Find("icons");
        btn_bgm = icons?.Find("btn_bgm")?.GetComponent<BtnEnable>();
        btn_sfx = icons?.Find("btn_sfx")?.GetComponent<BtnEnable>();
        btn_voice = icons?.Find("btn_voice")?.GetComponent<BtnEnable>();
        btn_emoji = icons?.Find("btn_emoji")?.GetComponent<BtnEnable>();
        btn_spectate = icons?.Find("btn_spectate")?.GetComponent<BtnEnable>();
        btn_switchRoom = icons?.Find("btn_switchRoom")?.GetComponent<BtnEnable>();
        btn_inbox = icons?.Find("btn_inbox")?.GetComponent<Button>();
        noti = btn_inbox?.Node.Find("noti");
        noti?.SetActive(false);
        btn_support = icons?.Find("btn_support")?.GetComponent<Button>();
        btn_setting = icons?.Find("btn_setting")?.GetComponent<Button>();
        btn_info = icons?.Find("btn_info")?.GetComponent<Button>();
        btn_lobby = Node.Find("btn_lobby")?.GetComponent<Button>();
        btn_cancelExit = Node.Find("btn_cancelExit")?.GetComponent<Button>();
    }

    protected override void OnShow()
    {
        // A switch takes presses in either look; the table actions only while theirs is enabled.
        Press(btn_bgm, _bgm, true);
        Press(btn_sfx, _sfx, true);
        Press(btn_voice, _voice, true);
        Press(btn_emoji, _emoji, true);
        Toggle(btn_spectate, _spectate, true);
        Toggle(btn_switchRoom, _switchRoom, true);
        btn_inbox?.OnClick.AddListener(_inbox);
        btn_support?.OnClick.AddListener(_support);
        btn_setting?.OnClick.AddListener(_setting);
        btn_info?.OnClick.AddListener(_info);
        btn_lobby?.OnClick.AddListener(_lobby);
        btn_cancelExit?.OnClick.AddListener(_cancelExit);
        // While shown, the menu redraws when its session data changes. The Display below covers
        // changes made while it was hidden and not listening.
        s_onChangeDataSession.Value += _display;
        Display();
    }

    protected override void OnHide()
    {
        // Mirrors OnShow line by line: a handler added there and missed here would run twice per
        // press after the menu is shown again, and a switch flipped twice ends where it began.
        Press(btn_bgm, _bgm, false);
        Press(btn_sfx, _sfx, false);
        Press(btn_voice, _voice, false);
        Press(btn_emoji, _emoji, false);
        Toggle(btn_spectate, _spectate, false);
        Toggle(btn_switchRoom, _switchRoom, false);
        btn_inbox?.OnClick.RemoveListener(_inbox);
        btn_support?.OnClick.RemoveListener(_support);
        btn_setting?.OnClick.RemoveListener(_setting);
        btn_info?.OnClick.RemoveListener(_info);
        btn_lobby?.OnClick.RemoveListener(_lobby);
        btn_cancelExit?.OnClick.RemoveListener(_cancelExit);
        s_onChangeDataSession.Value -= _display;
    }

    /// <summary>The switches' looks, the table actions' availability, the one of lobby and cancel-leave that applies, and the inbox badge.</summary>
    public void Display()
    {
        var sound = SoundManager.GetInstance();
        SetLook(btn_bgm, sound.isEnableBGM);
        SetLook(btn_sfx, sound.isEnableSFX);
        SetLook(btn_voice, sound.isEnableVoice);
        SetLook(btn_emoji, PlayerSettingData.GetInstance().isEnableEmoti);
        // Watching needs a seat as well as permission to move; changing rooms needs just the
        // permission. A movable player without a seat therefore sees the room button enabled and
        // the spectate button disabled.
        SetLook(btn_spectate, isMoveable && isSeat);
        SetLook(btn_switchRoom, isMoveable);
        // A template that carries neither leaves both as they are.
        if (btn_lobby is { Node.ActiveInHierarchy: true } || btn_cancelExit is { Node.ActiveInHierarchy: true })
        {
            // The two buttons exclude each other: a reserved leave shows the cancel button,
            // otherwise the lobby button shows.
            btn_lobby?.Node.SetActive(!isExitReserved);
            btn_cancelExit?.Node.SetActive(isExitReserved);
        }
        noti?.SetActive(isInboxNoti);
    }

    private void OnClickBgm()
    {
        var sound = SoundManager.GetInstance();
        sound.isEnableBGM = !sound.isEnableBGM;
        // Called after the flip, so that the slot machine's side follows the new value and not the
        // old one.
        SlotMachineHooks.FollowSoundSettings();
        Redraw();
    }

    private void OnClickSfx()
    {
        var sound = SoundManager.GetInstance();
        sound.isEnableSFX = !sound.isEnableSFX;
        SlotMachineHooks.FollowSoundSettings();
        Redraw();
    }

    private void OnClickVoice()
    {
        var sound = SoundManager.GetInstance();
        sound.isEnableVoice = !sound.isEnableVoice;
        Redraw();
    }

    private void OnClickEmoji()
    {
        var settings = PlayerSettingData.GetInstance();
        settings.isEnableEmoti = !settings.isEnableEmoti;
        Redraw();
    }

    // The inbox is left alone while a slot machine counts up a win.
    private void OnClickInbox()
    {
        // The press is dropped before anything opens or sounds, and the badge stays as it was.
        if (GameSceneManager.sceneName == Consts.SCENE_SLOTMACHINE && SlotMoneyCountCallback.is_couting)
        {
            return;
        }
        ServerPopupRoutes.OpenPopup(InboxPopup, null);
        RaiseQuickClose();
        RaiseInbox();
        // Hidden directly, without waiting for a redraw. The inbox event raised above is also the
        // one on which the option button clears its own badge.
        noti?.SetActive(false);
        PlayPopupSound();
    }

    private void OnClickSupport()
    {
        string? address = WebServerData.GetInstance().authData.supportUrl;
        // Without a support address the press does nothing: no page opens, the menu stays and no
        // sound plays.
        if (string.IsNullOrEmpty(address))
        {
            return;
        }
        ServerPopupRoutes.WebView(LocalizingManager.GetStr(SupportTitleKey), address);
        RaiseQuickClose();
        PlayPopupSound();
    }

    private void OnClickSetting()
    {
        PopupManager.GetInstance()?.Open(SettingPopup);
        RaiseQuickClose();
        PlayPopupSound();
    }

    /// <summary>
    /// Shared end of the four switch handlers. It repaints the whole menu, not one switch, so it
    /// must run after the setting was written.
    /// </summary>
    private void Redraw()
    {
        Display();
        PlayPopupSound();
    }

    /// <summary>
    /// Runs the action first and plays the sound after it, so an action that throws stays silent.
    /// </summary>
    private static void Press(Action action)
    {
        action();
        PlayPopupSound();
    }

    private static void PlayPopupSound() => SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);

    /// <summary>
    /// Adds or removes a handler on the Button that shares the node with the switch. Going past
    /// BtnEnable's own event is what lets a switch that looks off be pressed to turn it on again.
    /// </summary>
    private static void Press(BtnEnable? button, Action handler, bool on)
    {
        if (button?.GetComponent<Button>() is not { } press)
        {
            return;
        }
        if (on)
        {
            press.OnClick.AddListener(handler);
        }
        else
        {
            press.OnClick.RemoveListener(handler);
        }
    }

    /// <summary>
    /// Uses BtnEnable's own event instead, which carries the enabled state that Display sets for
    /// the table actions.
    /// </summary>
    private static void Toggle(BtnEnable? button, Action<Node> handler, bool on)
    {
        if (button is null)
        {
            return;
        }
        if (on)
        {
            button.OnClick += handler;
        }
        else
        {
            button.OnClick -= handler;
        }
    }

    /// <summary>
    /// Just sets the look; the setting behind a switch is changed by its click handler.
    /// </summary>
    private static void SetLook(BtnEnable? button, bool on)
    {
        if (button is not null)
        {
            button.IsEnable = on;
        }
    }
}
