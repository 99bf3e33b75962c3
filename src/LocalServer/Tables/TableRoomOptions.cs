namespace Cardlume.LocalServer.Tables;

/// <summary>
/// The shape of one room: its seats (0: the game's own number) and the option text that the room
/// lists show and the table reads back (Hold'em's rule letter, Baduki's betting and blind letters).
/// <see cref="Created"/> marks a room a player set up; such a room keeps a host.
/// </summary>
public sealed record TableRoomOptions(int Seats, string Text)
{
    /// <summary>A room of the game's own shape, opened for a channel entry.</summary>
    public static TableRoomOptions Plain { get; } = new(0, string.Empty);

    public bool Created { get; init; }

    /// <summary>
    /// The options of a room a player creates with a creation text (what follows the channel id and
    /// "#": seats, "!", option letters). A game without choices takes only the empty choice ("!" or
    /// nothing) and refuses any other text (null).
    /// </summary>
    public static TableRoomOptions? PlainCreated(string text) =>
        text is "" or "!" ? Plain with { Created = true } : null;
}
