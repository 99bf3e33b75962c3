/*
 * Turns clicks in the menu panel into game requests and setting changes, and redraws the panel
 * from the shared game data. OnWake finds the nodes by path and writes the labels; OnShow attaches
 * the handlers and draws the current state; OnHide detaches them. Room actions go through Act,
 * which sends the request and asks for a quick close. The panel does not hide itself: it raises
 * OnClose or OnQuickClose, and BCR_NL_PopBaccaratMenu answers them with the slide or the immediate
 * hide. Seat changes and game messages both lead back to Display.
 */
using Cardlume.Widgets;
using Quenzor.Protocol;

namespace Cardlume.Baccarat;

/// <summary>
/// The menu panel: sound, voice and emoticon settings, and the room actions: sit out (leave my seat and watch),
/// move, exit (the server takes me out after the round) and cancel exit. Each action is a request; the menu
/// redraws from the server's answers.
/// </summary>
public sealed class BCR_NL_UIMenu : Component
{
    public const string EmotiPartnerKey = "setting_game_emoticon_type_partner";
    public const string EmotiTextKey = "setting_game_emoticon_type_text";

    public Node? btn_close;
    /// <summary>
    /// This button and the move button carry an enabled state of their own, so they are held as
    /// components; the exit buttons are plain nodes that are only shown or hidden.
    /// </summary>
    public BCR_NL_BtnEnable? btn_sitout;
    public BCR_NL_BtnEnable? btn_move;
    public Node? btn_exit;
    public Node? btn_cancelExit;
    public Node? btn_watching;
    public Node? toggle_sound;
    public Node? toggle_voice;
    public Node? toggle_emoti;
    public Node? select_emoti;
    public CanvasGroup? widget_emoti;

    /// <summary>
    /// The names of the emoticon types, indexed by EmotiType; the array's length also sets where
    /// the selection wraps.
    /// </summary>
    private readonly string[] _emotiOptions = new string[2];
    private Action<Node>? _onCloseClick;
    private Action<Node>? _onSitOut;
    private Action<Node>? _onMove;
    private Action<Node>? _onExit;
    private Action<Node>? _onCancelExit;
    private Action<Node>? _onSound;
    private Action<Node>? _onVoice;
    private Action<Node>? _onEmoti;
    private Action<Node>? _onSelectEmoti;
    private Action<int>? _onSeatChange;
    private Action<C_BaccaratGame_NL>? _onGame;
    /// <summary>
    /// The seat data this panel subscribed to, kept so that OnHide unsubscribes from that same
    /// object even if GetInstance returns another by then.
    /// </summary>
    private BCR_NL_PlayerDataManager? _seats;

    public event Action? OnClose;

    public event Action? OnQuickClose;

    public void Close() => OnClose?.Invoke();

    public void QuickClose() => OnQuickClose?.Invoke();

    protected override void OnWake()
    {
        btn_close = Node.Find("btn_close");
        btn_sitout = Node.Find("roomSetting/btn_sitout")?.GetComponent<BCR_NL_BtnEnable>();
        btn_move = Node.Find("roomSetting/btn_move")?.GetComponent<BCR_NL_BtnEnable>();
        btn_exit = Node.Find("roomSetting/btn_exit");
        btn_cancelExit = Node.Find("roomSetting/btn_cancelExit");
        btn_watching = Node.Find("roomSetting/btn_watching");
        toggle_sound = Node.Find("soundSetting/toggle_sound");
        toggle_voice = Node.Find("soundSetting/toggle_voice");
        toggle_emoti = Node.Find("gameSetting/toggle_emoti");
        select_emoti = Node.Find("gameSetting/select_emoti");
        widget_emoti = select_emoti?.GetComponent<CanvasGroup>();
        // The option names must be in place before ShowEmotiType below reads them.
        _emotiOptions[0] = LocalizingManager.GetStr(EmotiPartnerKey);
        _emotiOptions[1] = LocalizingManager.GetStr(EmotiTextKey);
        Labels();
        ShowEmotiType();
    }

    protected override void OnShow()
    {
        // Each handler is made once and kept, so repeated showings reuse it and OnHide can remove
        // exactly what was added.
        _onCloseClick ??= _ => Close();
        _onSitOut ??= _ => Act(BaccaratActionType.PlayerSitOut);
        _onMove ??= _ => OnMove();
        _onExit ??= _ => Act(BaccaratActionType.ExitGame);
        _onCancelExit ??= _ => Act(BaccaratActionType.CancelExit);
        _onSound ??= _ => FlipSetting(toggle_sound, sound => sound.isEnableSFX = !sound.isEnableSFX);
        _onVoice ??= _ => FlipSetting(toggle_voice, sound => sound.isEnableVoice = !sound.isEnableVoice);
        _onEmoti ??= _ => OnChangeEmoti();
        _onSelectEmoti ??= _ => OnSelectEmoti();
        // The seat number and the game message are ignored, because Display reads the whole state
        // anew.
        _onSeatChange ??= _ => Display();
        _onGame ??= _ => Display();
        Listen(btn_close, _onCloseClick);
        if (btn_sitout is not null)
        {
            btn_sitout.OnClick += _onSitOut;
        }
        if (btn_move is not null)
        {
            btn_move.OnClick += _onMove;
        }
        Listen(btn_exit, _onExit);
        Listen(btn_cancelExit, _onCancelExit);
        Listen(toggle_sound, _onSound);
        Listen(toggle_voice, _onVoice);
        Listen(toggle_emoti, _onEmoti);
        Listen(select_emoti, _onSelectEmoti);
        _seats = BCR_NL_PlayerDataManager.GetInstance();
        _seats.OnChange += _onSeatChange;
        BCR_NL_GameManager.Instance.OnBaccaratGame += _onGame;
        // The settings may have changed while the panel was hidden, so the switches and buttons
        // are drawn from the current values at each showing.
        ShowSwitch(toggle_sound, SoundManager.GetInstance().isEnableSFX);
        ShowSwitch(toggle_voice, SoundManager.GetInstance().isEnableVoice);
        ShowSwitch(toggle_emoti, PlayerSettingData.GetInstance().isEnableEmoti);
        Display();
    }

    protected override void OnHide()
    {
        Unlisten(btn_close, _onCloseClick);
        if (btn_sitout is not null)
        {
            btn_sitout.OnClick -= _onSitOut;
        }
        if (btn_move is not null)
        {
            btn_move.OnClick -= _onMove;
        }
        Unlisten(btn_exit, _onExit);
        Unlisten(btn_cancelExit, _onCancelExit);
        Unlisten(toggle_sound, _onSound);
        Unlisten(toggle_voice, _onVoice);
        Unlisten(toggle_emoti, _onEmoti);
        Unlisten(select_emoti, _onSelectEmoti);
        if (_seats is not null)
        {
            _seats.OnChange -= _onSeatChange;
            _seats = null;
        }
        // The manager is looked up through GetInstance and checked, as it may no longer exist when
        // the panel hides.
        if (BCR_NL_GameManager.GetInstance() is { } manager)
        {
            manager.OnBaccaratGame -= _onGame;
        }
    }

    /// <summary>Sit out and move only while leaving is allowed; sit out for a seated player, watching otherwise; exit or cancel exit by my reservation.</summary>
    public void Display()
    {
        var game = BCR_NL_GameData.GetInstance();
        bool moveOk = game.GetIsMoveEnable();
        if (btn_sitout is not null)
        {
            // Whether the button can be used and whether it is seen are separate: a seated player
            // who may not leave yet still sees it, but disabled.
            btn_sitout.IsEnable = moveOk;
            btn_sitout.Node.SetActive(game.IsSeat());
        }
        if (btn_move is not null)
        {
            btn_move.IsEnable = moveOk;
        }
        btn_watching?.SetActive(!game.IsSeat());
        // The two exit buttons exclude each other: a reservation shows cancel exit, and no
        // reservation shows exit.
        bool reserved = game.GetIsExistReserved();
        btn_exit?.SetActive(!reserved);
        btn_cancelExit?.SetActive(reserved);
    }

    /// <summary>The menu gives way to the room-move popup, from which the player picks the next table.</summary>
    private void OnMove()
    {
        QuickClose();
        BCR_NL_PopMoveRoom.Create();
    }

    private void Act(BaccaratActionType type)
    {
        // The buttons are not redrawn here, since the result shows only when the game data changes
        // and Display runs. The second argument is 0 for the three actions sent this way.
        BCR_NL_GameManager.Instance.SendBaccaratAction(type, 0);
        QuickClose();
    }

    private static void Listen(Node? node, Action<Node> handler)
    {
        if (node is not null)
        {
            EventListenerCanvas.Get(node).onClick += handler;
        }
    }

    private static void Unlisten(Node? node, Action<Node>? handler)
    {
        // A node without a listener is skipped, and removing a null handler does nothing, so this
        // also holds for a panel whose OnShow has not run.
        if (node?.GetComponent<EventListenerCanvas>() is { } listener)
        {
            listener.onClick -= handler;
        }
    }

    private static void FlipSetting(Node? toggle, Action<SoundManager> flip)
    {
        var sound = SoundManager.GetInstance();
        flip(sound);
        // One method serves both switches, and the node's name decides which setting is shown.
        // Renaming "toggle_sound" would make that switch show the voice setting.
        ShowSwitch(toggle, toggle?.Name == "toggle_sound" ? sound.isEnableSFX : sound.isEnableVoice);
        sound.PlaySFX("toggleSwitch");
    }

    private static void ShowSwitch(Node? toggle, bool on)
    {
        // The "on" and "off" children are set as opposites, so just one of them is active.
        toggle?.Find("on")?.SetActive(on);
        toggle?.Find("off")?.SetActive(!on);
    }

    /// <summary>The emoticon switch: the type list is usable only while emoticons are on.</summary>
    private void OnChangeEmoti()
    {
        var settings = PlayerSettingData.GetInstance();
        settings.isEnableEmoti = !settings.isEnableEmoti;
        ShowSwitch(toggle_emoti, settings.isEnableEmoti);
        if (widget_emoti is not null)
        {
            // The selector stays visible but faded to 0.4 while emoticons are off, and it stops
            // taking input.
            widget_emoti.Alpha = settings.isEnableEmoti ? 1f : 0.4f;
            widget_emoti.Interactable = settings.isEnableEmoti;
        }
        ShowEmotiType();
        SoundManager.GetInstance().PlaySFX("toggleSwitch");
    }

    private void OnSelectEmoti()
    {
        var settings = PlayerSettingData.GetInstance();
        // The setting is tested as well as the group, because without a CanvasGroup the first test
        // is false and would let the click through.
        if (widget_emoti is { Interactable: false } || !settings.isEnableEmoti)
        {
            return;
        }
        // Steps to the next type and wraps at the end: with two options, 0 becomes 1 and 1 becomes
        // 0.
        settings.EmotiType = (settings.EmotiType + 1) % _emotiOptions.Length;
        ShowEmotiType();
    }

    private void ShowEmotiType()
    {
        // A stored type outside the options must not break the array access: 5 shows the last
        // option and -1 the first.
        int type = Math.Clamp(PlayerSettingData.GetInstance().EmotiType, 0, _emotiOptions.Length - 1);
        if (select_emoti?.Find("tf")?.GetComponent<Text>() is { } label)
        {
            label.Content = _emotiOptions[type];
        }
    }

    private void Labels()
    {
        Label("soundSetting/txt_line", "ingame_baccaratmenu_line0");
        Label("gameSetting/txt_line", "ingame_baccaratmenu_line1");
        Label("roomSetting/txt_line", "ingame_baccaratmenu_line2");
        Label("soundSetting/toggle_sound/tf", "ingame_setting_sound");
        Label("soundSetting/toggle_voice/tf", "ingame_setting_voice");
        Label("gameSetting/toggle_emoti/tf", "ingame_setting_emoti");
        foreach (var (button, key) in (ReadOnlySpan<(string, string)>)[("btn_sitout", "ingame_baccaratmenu_btn_sitout"), ("btn_move", "ingame_baccaratmenu_btn_move"),
                     ("btn_exit", "ingame_baccaratmenu_btn_exit"), ("btn_cancelExit", "ingame_baccaratmenu_btn_cancel_exit")])
        {
            // Three places are tried for each button, and Label passes over those that do not
            // exist, so buttons with and without on and off looks share this loop.
            Label("roomSetting/" + button + "/on/tf", key);
            Label("roomSetting/" + button + "/off/tf", key);
            // Exit and cancel exit have one look, and their label sits on the button itself.
            Label("roomSetting/" + button + "/tf", key);
        }
        Label("roomSetting/btn_watching/tf", "ingame_baccaratmenu_btn_watching");
    }

    private void Label(string path, string key)
    {
        // A path without a node or without a text is skipped silently, so a renamed node simply
        // keeps its old text.
        if (Node.Find(path)?.GetComponent<Text>() is { } text)
        {
            text.Content = LocalizingManager.GetStr(key);
        }
    }
}
