using Cardlume.LocalServer.Tables.Cards;

namespace Cardlume.LocalServer.Tables;

/// <summary>
/// One entry of a dealer's outbox: a message to one player (<see cref="To"/>) or to everybody in the
/// room (<see cref="To"/> null, except <see cref="Except"/>), a settlement to apply, or the release of a
/// player who has left the room (<see cref="Moved"/> when the player asked for another room).
/// </summary>
public readonly record struct TableOutput(TableOutputKind Kind, string? To, string? Except, ushort MessageId, byte[]? Body, HandSettlement? Settlement)
{
    public bool Moved { get; init; }
}
