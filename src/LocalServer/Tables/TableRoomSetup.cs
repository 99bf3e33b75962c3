using System.Globalization;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Tables.Cards;

namespace Cardlume.LocalServer.Tables;

/// <summary>
/// What a dealer is made from: the game it deals (the name table tickets carry), the channel it sits
/// in (seed, limits, allowed actions), its room number, the pacing, where its decks' order comes from
/// and the random source of its bots.
/// </summary>
public sealed record TableRoomSetup(string Game, ChannelDefinition Channel, int RoomIdx, TablePacing Pacing)
{
    public IShuffleSource Shuffle { get; init; } = SecureShuffleSource.Instance;

    public Random Random { get; init; } = new();

    public BotRoster Bots { get; init; } = new();

    /// <summary>Seats bots fill up to while a human is in the room; one seat is left for another human.</summary>
    public int BotFill { get; init; } = 4;

    public string RoomId => Channel.Id + "-" + RoomIdx.ToString(CultureInfo.InvariantCulture);
}
