using Cardlume.Blackjack;
using Quenzor.Protocol;

namespace Cardlume.Rewards;

/// <summary>
/// The option menu's companion at a Blackjack table: it fills the menu's flags from the table (whether the player
/// may move, has a main seat, waits to leave) as seats, the player's record and the table status change, and
/// answers the menu's table actions (sit out from the main seat, move, exit, cancel the exit and any pending move),
/// each closing the menu; without a seat, sit out does nothing and the menu stays.
/// </summary>
public sealed class UIOptionMenuBlackjack : Component
{
    protected override void OnClone(Component source, CloneContext context) => OverlayClone.Rebind(this, source);

    private readonly Action<int, C_BJPlayerSeatInfo> _onSeat;
    private readonly Action<string, C_BJPlayerInfo> _onPlayer;
    private readonly Action<C_BJGameStatus> _onStatus;
    private readonly Action _spectate;
    private readonly Action _switchRoom;
    private readonly Action _lobby;
    private readonly Action _cancelExit;

    public UIOptionMenuBlackjack()
    {
        _onSeat = (_, _) => Fill();
        _onPlayer = (pid, _) =>
        {
            if (BJ_Me.Is(pid))
            {
                Fill();
            }
        };
        _onStatus = _ => Fill();
        _spectate = OnSpectate;
        _switchRoom = static () =>
        {
            BJ_PopMoveRoom.Create();
            UIOptionMenu.RaiseQuickClose();
        };
        _lobby = static () =>
        {
            GameServerManager.GetInstance().SendAction(ActionType.ExitGame);
            UIOptionMenu.RaiseQuickClose();
        };
        _cancelExit = static () =>
        {
            if (BJ_TableListManager.GetInstance() is { } tables)
            {
                tables.OnRoomMove = null;
            }
            GameServerManager.GetInstance().SendAction(ActionType.CancelExitGame);
            UIOptionMenu.RaiseQuickClose();
        };
    }

    protected override void OnShow()
    {
        var seats = BJ_PlayerSeatManager.GetInstance();
        seats.OnAdd += _onSeat;
        seats.OnRemove += _onSeat;
        BJ_PlayerDataManager.GetInstance().OnUpdate += _onPlayer;
        BJ_GameData.GetInstance().OnGameStatus += _onStatus;
        UIOptionMenu.OnSpectate += _spectate;
        UIOptionMenu.OnSwitchRoom += _switchRoom;
        UIOptionMenu.OnLobby += _lobby;
        UIOptionMenu.OnCancelExit += _cancelExit;
        Fill();
    }

    protected override void OnHide()
    {
        var seats = BJ_PlayerSeatManager.GetInstance();
        seats.OnAdd -= _onSeat;
        seats.OnRemove -= _onSeat;
        BJ_PlayerDataManager.GetInstance().OnUpdate -= _onPlayer;
        BJ_GameData.GetInstance().OnGameStatus -= _onStatus;
        UIOptionMenu.OnSpectate -= _spectate;
        UIOptionMenu.OnSwitchRoom -= _switchRoom;
        UIOptionMenu.OnLobby -= _lobby;
        UIOptionMenu.OnCancelExit -= _cancelExit;
    }

    public static void Fill()
    {
        UIOptionMenu.SetIsMoveable(BJ_GameData.GetInstance().GetIsMoveEnable());
        UIOptionMenu.SetIsSeat(BJ_PlayerSeatManager.GetInstance().IsSeatIn(BJ_Me.Id));
        UIOptionMenu.SetIsExitReserved(BJ_PlayerDataManager.GetInstance().GetPlayerData(BJ_Me.Id) is { } own && own.IsWaitExit());
    }

    private static void OnSpectate()
    {
        int seat = BJ_PlayerSeatManager.GetInstance().GetMainSeat(BJ_Me.Id);
        if (seat == -1)
        {
            return;
        }
        BJ_NetworkManager.GetInstance().BlackjackSendAction(BJActionType.PlayerSitOut, seat, 0);
        UIOptionMenu.RaiseQuickClose();
    }
}
