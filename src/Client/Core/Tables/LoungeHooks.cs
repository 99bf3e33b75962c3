namespace Cardlume.Core;

/// <summary>
/// What the start and transit scenes and the slot engine ask of the card rooms' lounge (the lounge of the table
/// games, which the card rooms fill from their entry): forget the lounge's table on the way to the lobby, move to the
/// room picked in the lounge's room list when the player left a table through it, remember the game the player
/// comes back from, and the lounge's tab row with its events, which the slot room list carries. Until filled there
/// is no lounge: nothing is remembered and the tab row is an empty place.
/// </summary>
public static class LoungeHooks
{
    private static readonly Seam<Action> s_clear = new(static () => { });
    private static readonly Seam<Func<bool>> s_moveToPickedRoom = new(static () => false);
    private static readonly Seam<Action<LOUNGE_ENTER_TYPE>> s_setExitGame = new(static _ => { });
    private static readonly Seam<Func<UiNode>> s_tabRow = new(static () => Ui.Node(TabRowName));

    /// <summary>The name of the lounge's tab row on the list screens that carry it.</summary>
    public const string TabRowName = "UILoungeButtonGroup";

    private static readonly SessionValue<Action<bool>?> s_onChangeModeSession = new();

    /// <summary>Raised by the lounge's tab row with its compact-mode flag after each rebuild and each mode switch.</summary>
    public static event Action<bool>? OnChangeMode
    {
        add => s_onChangeModeSession.Value += value;
        remove => s_onChangeModeSession.Value -= value;
    }

    private static readonly SessionValue<Action<LOUNGE_ENTER_TYPE>?> s_onChangeLoungeSession = new();

    /// <summary>Raised by the lounge's tab row with the tab being left when another tab is clicked.</summary>
    public static event Action<LOUNGE_ENTER_TYPE>? OnChangeLounge
    {
        add => s_onChangeLoungeSession.Value += value;
        remove => s_onChangeLoungeSession.Value -= value;
    }

    public static void RaiseChangeMode(bool isSmallMode) => s_onChangeModeSession.Value?.Invoke(isSmallMode);

    public static void RaiseChangeLounge(LOUNGE_ENTER_TYPE left) => s_onChangeLoungeSession.Value?.Invoke(left);

    /// <summary>Clears the lounge's game data (which table the player came from and goes back to).</summary>
    public static Action Clear
    {
        get => s_clear.Value;
        set => s_clear.Value = value;
    }

    /// <summary>
    /// When the player is in a table's lounge, enters the room picked in its room list and answers true;
    /// otherwise answers false and does nothing.
    /// </summary>
    public static Func<bool> MoveToPickedRoom
    {
        get => s_moveToPickedRoom.Value;
        set => s_moveToPickedRoom.Value = value;
    }

    /// <summary>The lounge remembers the game the player comes back from (the lounge's <c>exitGame</c>).</summary>
    public static Action<LOUNGE_ENTER_TYPE> SetExitGame
    {
        get => s_setExitGame.Value;
        set => s_setExitGame.Value = value;
    }

    /// <summary>Builds the lounge's tab row for a list screen; the caller anchors and places it.</summary>
    public static Func<UiNode> TabRow
    {
        get => s_tabRow.Value;
        set => s_tabRow.Value = value;
    }
}
