using Cardlume.CardRooms;
using Cardlume.Widgets;
using Quenzor.Protocol;

namespace Cardlume.Poker;

/// <summary>
/// The exit button of the card tables. The server does not remove a player in the middle of a hand: a press asks
/// to leave, which the server reserves (the player's WaitExit bit), and a press while reserved cancels it. The
/// button follows the server's state, not its own presses, and the back key presses it.
/// </summary>
public sealed class BtnExit : Component
{
    public BtnDelay? btn_delay;
    public BtnEnable? btn_enable;

    private Action<Node>? _onClick;
    private Action? _onBack;
    private Action<GS2C_NOTI_CHANGE_INFO>? _onChangeInfo;
    private GameServerIO? _io;

    /// <summary>True while no exit is reserved.</summary>
    public bool isEnable
    {
        get => btn_enable?.IsEnable ?? true;
        private set
        {
            if (btn_enable is not null)
            {
                btn_enable.IsEnable = value;
            }
        }
    }

    /// <summary>Forgets the reservation (the Hold'em table's watch mode).</summary>
    public void SetEnableWaitExit() => isEnable = true;

    /// <summary>A reserved exit is cancelled when the player turns to watching.</summary>
    public void CheckExitBtnByWatching()
    {
        if (!isEnable)
        {
            GameServerManager.GetInstance().SendAction(ActionType.CancelExitGame);
        }
    }

    protected override void OnWake()
    {
        btn_delay = GetComponent<BtnDelay>();
        btn_enable = GetComponent<BtnEnable>();
        if (btn_enable is not null)
        {
            btn_enable.IsEnable = true;
        }
    }

    protected override void OnShow()
    {
        _onClick ??= OnClickExit;
        _onBack ??= OnBack;
        _onChangeInfo ??= OnNotiChangeInfo;
        if (btn_delay is not null)
        {
            btn_delay.OnClick += _onClick;
        }
        BackManager.GetInstance()?.AddEvent(Node, _onBack);
        _io = GameServerIO.GetInstance();
        _io.Subscribe(MessageId.GS2C_NotiChangeInfo, _onChangeInfo);
    }

    protected override void OnHide()
    {
        if (btn_delay is not null)
        {
            btn_delay.OnClick -= _onClick;
        }
        BackManager.GetInstance()?.RemoveEvent(Node);
        if (_io.IsLive())
        {
            _io!.Unsubscribe(MessageId.GS2C_NotiChangeInfo, _onChangeInfo!);
        }
    }

    /// <summary>Asks to leave, or cancels the reservation.</summary>
    private void OnClickExit(Node button) =>
        GameServerManager.GetInstance().SendAction(isEnable ? ActionType.ExitGame : ActionType.CancelExitGame);

    /// <summary>The back key presses the button, under the same click delay.</summary>
    private void OnBack() => GetComponent<EventListenerCanvas>()?.onClick?.Invoke(Node);

    /// <summary>The player's own state: the button shows a reserved exit while the WaitExit bit is set.</summary>
    private void OnNotiChangeInfo(GS2C_NOTI_CHANGE_INFO message)
    {
        string me = WebServerData.GetInstance().authData.userId ?? "";
        for (int i = 0; i < message.PlayerStatesLength; i++)
        {
            if (message.PlayerStates(i) is { } state && state.PlayerId == me)
            {
                isEnable = (state.PlayerState & (uint)PlayerState.WaitExit) == 0;
                ReserveExitForKicks(me, reserved: !isEnable);
            }
        }
    }

    /// <summary>
    /// In a lounge game a player who is leaving anyway keeps no kick reservation at the game's end, so the kick
    /// manager learns of the own seat's reserved exit. A reservation already known is not added twice.
    /// </summary>
    private static void ReserveExitForKicks(string me, bool reserved)
    {
        if (!(LoungeGameManager.GetInstance()?.ingameLounge ?? false))
        {
            return;
        }
        int seat = PlayerInfoManager.GetInstance().GetIdToIndex(me);
        if (seat < 0)
        {
            return;
        }
        var kicks = KickManager.GetInstance();
        kicks.RemoveReserveExit(seat);
        if (reserved)
        {
            kicks.AddReserveExit(seat);
        }
    }
}
