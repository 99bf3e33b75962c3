namespace Cardlume.Core;

/// <summary>
/// What the in-game option menu asks of the screen under it: back to the lobby, the slot machine's information,
/// and to close the menu at once. The menu (the rewards' <c>UIOptionMenu</c>) raises them; the slot machine's top
/// bar, its pay table and the tables listen. One set per session.
/// </summary>
public static class OptionMenuEvents
{
    private static readonly SessionValue<Action?> s_lobby = new();
    private static readonly SessionValue<Action?> s_slotInfo = new();
    private static readonly SessionValue<Action?> s_quickClose = new();

    /// <summary>The lobby entry was chosen.</summary>
    public static event Action? Lobby
    {
        add => s_lobby.Value += value;
        remove => s_lobby.Value -= value;
    }

    /// <summary>The slot information entry was chosen.</summary>
    public static event Action? SlotInfo
    {
        add => s_slotInfo.Value += value;
        remove => s_slotInfo.Value -= value;
    }

    /// <summary>The menu is to close at once.</summary>
    public static event Action? QuickClose
    {
        add => s_quickClose.Value += value;
        remove => s_quickClose.Value -= value;
    }

    public static void RaiseLobby() => s_lobby.Value?.Invoke();

    public static void RaiseSlotInfo() => s_slotInfo.Value?.Invoke();

    public static void RaiseQuickClose() => s_quickClose.Value?.Invoke();
}
