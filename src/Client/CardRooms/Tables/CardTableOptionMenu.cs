namespace Cardlume.CardRooms;

/// <summary>
/// The option menu's part at a table: its flags (whether the player may move, holds a seat, has a leave reserved),
/// when they may have changed, and its table actions. After an action the menu closes, except after a sit-out that
/// found no seat to leave.
/// </summary>
public sealed class CardTableOptionMenu
{
    /// <summary>Calls the given refresh whenever the table's flags may have changed, and gives back what stops it.</summary>
    public required Func<Action, Action> Watch { get; init; }

    public required Func<bool> IsMoveable { get; init; }

    public required Func<bool> IsSeat { get; init; }

    public required Func<bool> IsExitReserved { get; init; }

    /// <summary>Sits out; false when the player had no seat to leave (the menu stays open).</summary>
    public required Func<bool> Spectate { get; init; }

    /// <summary>Opens the table's move-room popup.</summary>
    public required Action SwitchRoom { get; init; }

    /// <summary>Asks to leave the table for the lobby.</summary>
    public required Action Lobby { get; init; }

    /// <summary>Cancels a reserved leave and any pending room move.</summary>
    public required Action CancelExit { get; init; }
}
