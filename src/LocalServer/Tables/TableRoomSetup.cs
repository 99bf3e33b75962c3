using System.Globalization;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Tables.Cards;

namespace Cardlume.LocalServer.Tables;

/// <summary>
/// What a dealer is made from: the game it deals (the name table tickets carry), the channel it sits
/// in (seed, limits, allowed actions), its room number, its options (seats and rule), the pacing,
/// where its decks' order comes from and the random source of its bots.
/// </summary>
public sealed record TableRoomSetup(string Game, ChannelDefinition Channel, int RoomIdx, TablePacing Pacing)
{
    public TableRoomOptions Options { get; init; } = TableRoomOptions.Plain;

    public IShuffleSource Shuffle { get; init; } = SecureShuffleSource.Instance;

    public Random Random { get; init; } = new();

    public BotRoster Bots { get; init; } = new();

    /// <summary>Seats bots fill up to while a human is in the room; one seat is left for another human.</summary>
    public int BotFill { get; init; } = 4;

    /// <summary>The room's key: the channel id, "_" and the room number, so that a key has the three parts the room lists read.</summary>
    public string RoomId => RoomKey(Channel.Id, RoomIdx);

    public static string RoomKey(string channelId, int roomIdx) => channelId + "_" + roomIdx.ToString(CultureInfo.InvariantCulture);
}
