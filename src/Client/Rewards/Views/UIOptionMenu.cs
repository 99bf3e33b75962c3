namespace Cardlume.Rewards;

/// <summary>
/// The in-game option menu's static events, which the screens under the menu listen to: the lobby entry, the
/// menu's immediate close, and the slot information entry. The menu's entries raise them.
/// </summary>
public static class UIOptionMenu
{
    static UIOptionMenu() => EngineResetHooks.Add(static () =>
    {
        OnLobby = null;
        OnQuickClose = null;
        OnSlotInfo = null;
    });

    /// <summary>The lobby entry was chosen.</summary>
    public static event Action? OnLobby;

    /// <summary>The menu is to close at once.</summary>
    public static event Action? OnQuickClose;

    /// <summary>The slot information entry was chosen.</summary>
    public static event Action? OnSlotInfo;

    public static void RaiseLobby() => OnLobby?.Invoke();

    public static void RaiseQuickClose() => OnQuickClose?.Invoke();

    public static void RaiseSlotInfo() => OnSlotInfo?.Invoke();
}
