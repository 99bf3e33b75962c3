using Cardlume.CardRooms;

namespace Cardlume.Rewards;

/// <summary>
/// The option menu's companion at a card table: it fills the menu's flags from the table the player is at (whether
/// the player may move, holds a seat, has a leave reserved) whenever the table says they may have changed, and
/// answers the menu's table actions (sit out, move, exit, cancel the exit and any pending move) by the table's own
/// steps, each closing the menu; a sit-out that found no seat to leave keeps it open. The table's part comes from its
/// definition (<see cref="CardTableOverlay.OptionMenu"/>); at a table without one the companion does nothing.
/// </summary>
public sealed class UIOptionMenuTable : Component
{
    protected override void OnClone(Component source, CloneContext context) => OverlayClone.Rebind(this, source);

    private readonly Action _fill;
    private readonly Action _spectate;
    private readonly Action _switchRoom;
    private readonly Action _lobby;
    private readonly Action _cancelExit;
    private CardTableOptionMenu? _table;
    private Action? _unwatch;

    public UIOptionMenuTable()
    {
        _fill = Fill;
        _spectate = () =>
        {
            if (_table?.Spectate() == true)
            {
                UIOptionMenu.RaiseQuickClose();
            }
        };
        _switchRoom = () => Act(_table?.SwitchRoom);
        _lobby = () => Act(_table?.Lobby);
        _cancelExit = () => Act(_table?.CancelExit);
    }

    protected override void OnShow()
    {
        _table = CardTables.Current?.Overlay?.OptionMenu;
        if (_table is null)
        {
            return;
        }
        _unwatch = _table.Watch(_fill);
        UIOptionMenu.OnSpectate += _spectate;
        UIOptionMenu.OnSwitchRoom += _switchRoom;
        UIOptionMenu.OnLobby += _lobby;
        UIOptionMenu.OnCancelExit += _cancelExit;
        Fill();
    }

    protected override void OnHide()
    {
        if (_table is null)
        {
            return;
        }
        _unwatch?.Invoke();
        _unwatch = null;
        UIOptionMenu.OnSpectate -= _spectate;
        UIOptionMenu.OnSwitchRoom -= _switchRoom;
        UIOptionMenu.OnLobby -= _lobby;
        UIOptionMenu.OnCancelExit -= _cancelExit;
        _table = null;
    }

    /// <summary>Sets the menu's flags from the table.</summary>
    public void Fill()
    {
        if (_table is null)
        {
            return;
        }
        UIOptionMenu.SetIsMoveable(_table.IsMoveable());
        UIOptionMenu.SetIsSeat(_table.IsSeat());
        UIOptionMenu.SetIsExitReserved(_table.IsExitReserved());
    }

    private static void Act(Action? action)
    {
        if (action is null)
        {
            return;
        }
        action();
        UIOptionMenu.RaiseQuickClose();
    }
}
