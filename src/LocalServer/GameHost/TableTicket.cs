namespace Cardlume.LocalServer.GameHost;

/// <summary>
/// The right of one web session to sit at a table of <see cref="Game"/> in <see cref="Channel"/>.
/// <see cref="Key"/> is the table's session key: the client sends it back in its enter-game
/// message, and it enciphers every later message of the connection in both directions.
/// </summary>
public sealed record TableTicket(string Key, string Game, string Channel, string SessionId, string UserId)
{
    /// <summary>The room of the channel the ticket leads to (a room chosen from a list, or just created); none: the game places the player.</summary>
    public int? Room { get; init; }

    public DateTimeOffset IssuedAt { get; init; }

    /// <summary>The client has shown the ticket at the game server.</summary>
    public bool Presented { get; init; }
}
