namespace Cardlume.Rewards;

/// <summary>
/// The in-game option menu: the music, effects, voice and emoticon switches, the table actions (sit out, move to
/// another table, leave for the lobby or cancel a reserved leave) and the shortcuts to the inbox, customer support,
/// the settings popup and the slot machine's information. It knows no game: its table state is in static flags that
/// each table's companion fills, and its table actions are static events the companions, the slot top bar and the
/// replay screens answer. Two menus shown at once redraw together.
/// </summary>
public sealed partial class UIOptionMenu : Component
{
    protected override void OnClone(Component source, CloneContext context) => OverlayClone.Rebind(this, source);

    public const string SettingPopup = "pop_setting";
    public const string InboxPopup = "PopInbox";
    public const string SupportTitleKey = "title_cs";

    private static readonly SessionValue<bool> s_isMoveableSession = new(static () => true);

    public static bool isMoveable
    {
        get => s_isMoveableSession.Value;
        set => s_isMoveableSession.Value = value;
    }

    private static readonly SessionValue<bool> s_isSeatSession = new(static () => true);

    public static bool isSeat
    {
        get => s_isSeatSession.Value;
        set => s_isSeatSession.Value = value;
    }

    private static readonly SessionValue<bool> s_isExitReservedSession = new();

    public static bool isExitReserved
    {
        get => s_isExitReservedSession.Value;
        set => s_isExitReservedSession.Value = value;
    }

    private static readonly SessionValue<bool> s_isInboxNotiSession = new();

    public static bool isInboxNoti
    {
        get => s_isInboxNotiSession.Value;
        set => s_isInboxNotiSession.Value = value;
    }

    private static readonly SessionValue<Action?> s_onSpectateSession = new();

    /// <summary>Sit out: leave the seat and watch.</summary>
    public static event Action? OnSpectate
    {
        add => s_onSpectateSession.Value += value;
        remove => s_onSpectateSession.Value -= value;
    }

    private static readonly SessionValue<Action?> s_onSwitchRoomSession = new();

    /// <summary>Move to another table.</summary>
    public static event Action? OnSwitchRoom
    {
        add => s_onSwitchRoomSession.Value += value;
        remove => s_onSwitchRoomSession.Value -= value;
    }

    /// <summary>The lobby entry was chosen (<see cref="OptionMenuEvents.Lobby"/>).</summary>
    public static event Action? OnLobby
    {
        add => OptionMenuEvents.Lobby += value;
        remove => OptionMenuEvents.Lobby -= value;
    }

    private static readonly SessionValue<Action?> s_onCancelExitSession = new();

    /// <summary>Cancel the leave reserved for the end of the game.</summary>
    public static event Action? OnCancelExit
    {
        add => s_onCancelExitSession.Value += value;
        remove => s_onCancelExitSession.Value -= value;
    }

    /// <summary>The menu is to close at once (<see cref="OptionMenuEvents.QuickClose"/>).</summary>
    public static event Action? OnQuickClose
    {
        add => OptionMenuEvents.QuickClose += value;
        remove => OptionMenuEvents.QuickClose -= value;
    }

    /// <summary>The slot information entry was chosen (<see cref="OptionMenuEvents.SlotInfo"/>).</summary>
    public static event Action? OnSlotInfo
    {
        add => OptionMenuEvents.SlotInfo += value;
        remove => OptionMenuEvents.SlotInfo -= value;
    }

    private static readonly SessionValue<Action?> s_onInboxSession = new();

    /// <summary>The inbox was opened from the menu.</summary>
    public static event Action? OnInbox
    {
        add => s_onInboxSession.Value += value;
        remove => s_onInboxSession.Value -= value;
    }

    private static readonly SessionValue<Action?> s_onChangeDataSession = new();

    /// <summary>A flag changed.</summary>
    public static event Action? OnChangeData
    {
        add => s_onChangeDataSession.Value += value;
        remove => s_onChangeDataSession.Value -= value;
    }

    public static void SetIsMoveable(bool value)
    {
        isMoveable = value;
        s_onChangeDataSession.Value?.Invoke();
    }

    public static void SetIsSeat(bool value)
    {
        isSeat = value;
        s_onChangeDataSession.Value?.Invoke();
    }

    public static void SetIsExitReserved(bool value)
    {
        isExitReserved = value;
        s_onChangeDataSession.Value?.Invoke();
    }

    public static void SetIsInboxNoti(bool value)
    {
        isInboxNoti = value;
        s_onChangeDataSession.Value?.Invoke();
    }

    public static void RaiseSpectate() => s_onSpectateSession.Value?.Invoke();

    public static void RaiseSwitchRoom() => s_onSwitchRoomSession.Value?.Invoke();

    public static void RaiseLobby() => OptionMenuEvents.RaiseLobby();

    public static void RaiseCancelExit() => s_onCancelExitSession.Value?.Invoke();

    public static void RaiseQuickClose() => OptionMenuEvents.RaiseQuickClose();

    public static void RaiseSlotInfo() => OptionMenuEvents.RaiseSlotInfo();

    public static void RaiseInbox() => s_onInboxSession.Value?.Invoke();

    private static void ResetFlags()
    {
        isMoveable = true;
        isSeat = true;
        isExitReserved = false;
        isInboxNoti = false;
    }
}
