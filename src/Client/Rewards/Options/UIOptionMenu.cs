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

    public static bool isMoveable = true;
    public static bool isSeat = true;
    public static bool isExitReserved;
    public static bool isInboxNoti;

    static UIOptionMenu() => EngineResetHooks.Add(static () =>
    {
        OnSpectate = null;
        OnSwitchRoom = null;
        OnLobby = null;
        OnCancelExit = null;
        OnQuickClose = null;
        OnSlotInfo = null;
        OnInbox = null;
        OnChangeData = null;
        ResetFlags();
    });

    /// <summary>Sit out: leave the seat and watch.</summary>
    public static event Action? OnSpectate;

    /// <summary>Move to another table.</summary>
    public static event Action? OnSwitchRoom;

    /// <summary>The lobby entry was chosen.</summary>
    public static event Action? OnLobby;

    /// <summary>Cancel the leave reserved for the end of the game.</summary>
    public static event Action? OnCancelExit;

    /// <summary>The menu is to close at once.</summary>
    public static event Action? OnQuickClose;

    /// <summary>The slot information entry was chosen.</summary>
    public static event Action? OnSlotInfo;

    /// <summary>The inbox was opened from the menu.</summary>
    public static event Action? OnInbox;

    /// <summary>A flag changed.</summary>
    public static event Action? OnChangeData;

    public static void SetIsMoveable(bool value)
    {
        isMoveable = value;
        OnChangeData?.Invoke();
    }

    public static void SetIsSeat(bool value)
    {
        isSeat = value;
        OnChangeData?.Invoke();
    }

    public static void SetIsExitReserved(bool value)
    {
        isExitReserved = value;
        OnChangeData?.Invoke();
    }

    public static void SetIsInboxNoti(bool value)
    {
        isInboxNoti = value;
        OnChangeData?.Invoke();
    }

    public static void RaiseSpectate() => OnSpectate?.Invoke();

    public static void RaiseSwitchRoom() => OnSwitchRoom?.Invoke();

    public static void RaiseLobby() => OnLobby?.Invoke();

    public static void RaiseCancelExit() => OnCancelExit?.Invoke();

    public static void RaiseQuickClose() => OnQuickClose?.Invoke();

    public static void RaiseSlotInfo() => OnSlotInfo?.Invoke();

    public static void RaiseInbox() => OnInbox?.Invoke();

    private static void ResetFlags()
    {
        isMoveable = true;
        isSeat = true;
        isExitReserved = false;
        isInboxNoti = false;
    }
}
