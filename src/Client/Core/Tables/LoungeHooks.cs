namespace Cardlume.Core;

/// <summary>
/// What the start and transit scenes ask of the card rooms' lounge (the lounge of the table games, which the
/// card rooms fill from their entry): forget the lounge's table on the way to the lobby, and move to the room
/// picked in the lounge's room list when the player left a table through it. Until filled there is no lounge.
/// </summary>
public static class LoungeHooks
{
    private static readonly Seam<Action> s_clear = new(static () => { });
    private static readonly Seam<Func<bool>> s_moveToPickedRoom = new(static () => false);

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
}
