/*
 * Runs the table menu from its wake-up to its slide out. OnWake finds the controls and sets the
 * switches from the current settings; OnShow subscribes the handlers and refreshes the seat
 * buttons; Init slides the panel in, and OnClickBackKey slides it out before hiding the node.
 * Switches change their setting at once and show a toast. Sit out, exit and cancel only send a
 * request, and the buttons follow when seat, player or status events arrive.
 */
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>
/// The table menu: music, effects, voice and emoticon switches, sit out, change room, leave and cancel leaving. The
/// panel slides in from the side; sit out and change room are offered only while the player may leave.
/// </summary>
public sealed partial class BJ_PopMenu : BJ_PopBase
{
    public const string NAME = "BJ_PopMenu";
    /// <summary>
    /// Local x positions of the panel; a full slide covers 468 units.
    /// </summary>
    public const float open_pos_X = 432f;
    public const float close_pos_X = 900f;
    public const float SlideSeconds = 0.25f;

    public BJ_ToggleButtonView? toggle_bgm;
    public BJ_ToggleButtonView? toggle_sfx;
    public BJ_ToggleButtonView? toggle_voice;
    public BJ_ToggleButtonView? toggle_emoji;
    public Node? watching;
    public BJ_BtnEnable? btn_sitout;
    public BJ_BtnEnable? btn_move;
    public BJ_BtnEnable? btn_exit;
    public BJ_BtnEnable? btn_cancelExit;
    public Button? btn_close;
    public Node? body;

    private Action<bool>? _onBgm;
    private Action<bool>? _onSfx;
    private Action<bool>? _onVoice;
    private Action<bool>? _onEmoji;
    private Action<Node>? _onSitOut;
    private Action<Node>? _onMove;
    private Action<Node>? _onExit;
    private Action<Node>? _onCancelExit;
    private Action? _onClose;
    private Action<int, C_BJPlayerSeatInfo>? _onSeat;
    private Action<string, C_BJPlayerInfo>? _onPlayer;
    private Action<C_BJGameStatus>? _onStatus;
    private Action? _hide;

    /// <summary>The toast after a switch changed.</summary>
    public static string SwitchText(string what, bool on)
    {
        // The plural name takes "are" and other names "is". Both heads end with the second colour
        // tag open, and the return closes it after On or Off, so "BGM" with false reads "BGM is
        // set to Off".
        string head = what == "Emojis"
            ? "<#237EFF>Emojis</color> are set to <#E39034>"
            : "<#237EFF>" + what + "</color> is set to <#E39034>";
        return head + (on ? "On" : "Off") + "</color>";
    }

    /// <summary>Shows the menu and slides its panel in.</summary>
    public void Init()
    {
        // Activation comes before the check of body, which is filled in OnWake.
        Node.SetActive(true);
        if (body is not null)
        {
            // A slide out may still be running when the menu is opened again; left alive, it would
            // compete for the position and hide the menu at its end.
            Tweens.Kill(body);
            body.TweenLocalMoveX(open_pos_X, SlideSeconds).SetEase(Ease.InOutExpo);
        }
    }

    public override void OnClickBackKey()
    {
        if (body is null)
        {
            // With no panel there is nothing to slide, so the node is hidden at once.
            Node.SetActive(false);
            return;
        }
        // The node stays active, and its handlers subscribed, until the slide has finished.
        _hide ??= () => Node.SetActive(false);
        Tweens.Kill(body);
        body.TweenLocalMoveX(close_pos_X, SlideSeconds).SetEase(Ease.InOutExpo).OnComplete(_hide);
    }

    /// <summary>Sit out and change room by the player's seat and whether the player may leave now.</summary>
    public void DisplaySeat()
    {
        // A main seat of -1 means the player is not seated; the watching node then takes the place
        // of the sit-out button.
        bool seated = BJ_Me.MainSeat != -1;
        btn_sitout?.Node.SetActive(seated);
        watching?.SetActive(!seated);
        // One answer governs both buttons. They are disabled rather than hidden when the player
        // may not leave.
        bool movable = BJ_GameData.GetInstance().GetIsMoveEnable();
        if (btn_sitout is not null)
        {
            btn_sitout.IsEnable = movable;
        }
        if (btn_move is not null)
        {
            btn_move.IsEnable = movable;
        }
    }

    protected override void OnWake()
    {
        body = Node.Find("bg/body");
        toggle_bgm = body?.Find("SoundSetting/toggle_bgm")?.GetComponent<BJ_ToggleButtonView>();
        toggle_sfx = body?.Find("SoundSetting/toggle_sfx")?.GetComponent<BJ_ToggleButtonView>();
        toggle_voice = body?.Find("SoundSetting/toggle_voice")?.GetComponent<BJ_ToggleButtonView>();
        toggle_emoji = body?.Find("GameSetting/toggle_emoji")?.GetComponent<BJ_ToggleButtonView>();
        watching = body?.Find("RoomSetting/watching");
        btn_sitout = body?.Find("RoomSetting/btn_sitout")?.GetComponent<BJ_BtnEnable>();
        btn_move = body?.Find("RoomSetting/btn_move")?.GetComponent<BJ_BtnEnable>();
        btn_exit = body?.Find("RoomSetting/btn_exit")?.GetComponent<BJ_BtnEnable>();
        btn_cancelExit = body?.Find("RoomSetting/btn_cancelExit")?.GetComponent<BJ_BtnEnable>();
        btn_close = body?.Find("btn_close")?.GetComponent<Button>();
        var sound = SoundManager.GetInstance();
        // The switches take their state here, before OnShow attaches handlers, so setting it shows
        // no toast. OnShow does not read the settings again.
        toggle_bgm?.Init(sound.isEnableBGM);
        toggle_sfx?.Init(sound.isEnableSFX);
        toggle_voice?.Init(sound.isEnableVoice);
        toggle_emoji?.Init(PlayerSettingData.GetInstance().isEnableEmoti);
        // Hidden until a player update reports that the player is waiting to exit.
        btn_cancelExit?.Node.SetActive(false);
    }

    protected override void OnShow()
    {
        var sound = SoundManager.GetInstance();
        // The handlers are created on the first showing and then kept, so that OnHide removes the
        // very instances that were added.
        _onBgm ??= on => Switched("BGM", on, () => sound.isEnableBGM = on);
        _onSfx ??= on => Switched("SFX", on, () => sound.isEnableSFX = on);
        _onVoice ??= on => Switched("Voice", on, () => sound.isEnableVoice = on);
        _onEmoji ??= on => Switched("Emojis", on, () => PlayerSettingData.GetInstance().isEnableEmoti = on);
        _onSitOut ??= _ => SitOut();
        _onMove ??= _ =>
        {
            BJ_PopMoveRoom.Create();
            OnClickBackKey();
        };
        // Only the request goes out here; the exit and cancel buttons swap in the player update
        // below.
        _onExit ??= _ => GameServerManager.GetInstance().SendAction(ActionType.ExitGame);
        _onCancelExit ??= _ => GameServerManager.GetInstance().SendAction(ActionType.CancelExitGame);
        _onClose ??= OnClickBackKey;
        _onSeat ??= (_, _) => DisplaySeat();
        _onPlayer ??= (pid, record) =>
        {
            // Updates can concern other players, so the id is checked first. Exactly one of the
            // two buttons is then active: cancel while waiting to exit, exit otherwise.
            if (BJ_Me.Is(pid))
            {
                btn_cancelExit?.Node.SetActive(record.IsWaitExit());
                btn_exit?.Node.SetActive(!record.IsWaitExit());
            }
        };
        // A status change can alter whether the player may leave, so the buttons are worked out
        // again.
        _onStatus ??= _ => DisplaySeat();
        Subscribe(true);
        // Events raised while the menu was hidden were not received, so the seat state is read
        // once now.
        DisplaySeat();
    }

    protected override void OnHide() => Subscribe(false);

    private void Switched(string what, bool on, Action apply)
    {
        // The setting is applied first, so it takes effect even when there is no popup layer or
        // toast to show it.
        apply();
        BJ_PopupManager.Find()?.GetPopup<BJ_PopToast>(BJ_PopToast.NAME)?.Init(SwitchText(what, on));
    }

    private void SitOut()
    {
        // The seat is read at the press, and nothing is sent for a player without one.
        int main = BJ_Me.MainSeat;
        if (main != -1)
        {
            BJ_NetworkManager.GetInstance().BlackjackSendAction(BJActionType.PlayerSitOut, main, 0);
        }
    }
}
