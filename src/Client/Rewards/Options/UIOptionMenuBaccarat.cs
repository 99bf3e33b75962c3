using Cardlume.Baccarat;
using Quenzor.Protocol;

namespace Cardlume.Rewards;

/// <summary>
/// The option menu's companion at a Baccarat table: it fills the menu's flags from the table (whether the player
/// may move, is seated, has a leave reserved) as the table changes, and answers the menu's table actions with the
/// table's own messages (sit out, move, exit, cancel the exit and any pending move), each closing the menu.
/// </summary>
public sealed class UIOptionMenuBaccarat : Component
{
    protected override void OnClone(Component source, CloneContext context) => OverlayClone.Rebind(this, source);

    private readonly Action<int> _onSeat;
    private readonly Action<C_BaccaratGame_NL> _onGame;
    private readonly Action _spectate;
    private readonly Action _switchRoom;
    private readonly Action _lobby;
    private readonly Action _cancelExit;

    public UIOptionMenuBaccarat()
    {
        _onSeat = _ => Fill();
        _onGame = _ => Fill();
        _spectate = static () => Send(BaccaratActionType.PlayerSitOut);
        _switchRoom = static () =>
        {
            BCR_NL_PopMoveRoom.Create();
            UIOptionMenu.RaiseQuickClose();
        };
        _lobby = static () => Send(BaccaratActionType.ExitGame);
        _cancelExit = static () =>
        {
            if (BCR_NL_TableListManager.GetInstance() is { } tables)
            {
                tables.OnRoomMove = null;
            }
            Send(BaccaratActionType.CancelExit);
        };
    }

    protected override void OnShow()
    {
        var seats = BCR_NL_PlayerDataManager.GetInstance();
        seats.OnChange += _onSeat;
        seats.OnChangeProfile += _onSeat;
        if (BCR_NL_GameManager.GetInstance() is { } manager)
        {
            manager.OnBaccaratGame += _onGame;
        }
        UIOptionMenu.OnSpectate += _spectate;
        UIOptionMenu.OnSwitchRoom += _switchRoom;
        UIOptionMenu.OnLobby += _lobby;
        UIOptionMenu.OnCancelExit += _cancelExit;
        Fill();
    }

    protected override void OnHide()
    {
        var seats = BCR_NL_PlayerDataManager.GetInstance();
        seats.OnChange -= _onSeat;
        seats.OnChangeProfile -= _onSeat;
        if (BCR_NL_GameManager.GetInstance() is { } manager)
        {
            manager.OnBaccaratGame -= _onGame;
        }
        UIOptionMenu.OnSpectate -= _spectate;
        UIOptionMenu.OnSwitchRoom -= _switchRoom;
        UIOptionMenu.OnLobby -= _lobby;
        UIOptionMenu.OnCancelExit -= _cancelExit;
    }

    public static void Fill()
    {
        var table = BCR_NL_GameData.GetInstance();
        UIOptionMenu.SetIsMoveable(table.GetIsMoveEnable());
        UIOptionMenu.SetIsSeat(table.IsSeat());
        UIOptionMenu.SetIsExitReserved(table.GetIsExistReserved());
    }

    private static void Send(BaccaratActionType type)
    {
        BCR_NL_GameManager.GetInstance()?.SendBaccaratAction(type, 0);
        UIOptionMenu.RaiseQuickClose();
    }
}
