using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Players;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables;

/// <summary>
/// What the server needs to know of a table game: the name table tickets carry, the game type whose
/// web entries it serves, its channels, how a room's dealer is made, the game's own room rules (standing
/// rooms kept open while empty, its own room keys, the room options it reads), the mission game its settled
/// rounds count for, what its rooms show in the web room list and how a player's round is read for the statistics and replays. Each game declares one in its
/// own folder (marked <see cref="TableGameAttribute"/>); <see cref="CardTableGames.All"/> finds them, and the game
/// server's runners, the web entry's routes and the channel catalogue are made from that list.
/// </summary>
public sealed record TableGameDefinition(string Game, GameType GameType, Func<TableRoomSetup, ITableDealer> CreateDealer)
{
    /// <summary>The game's channels, in table order; each is of the game's type.</summary>
    public IReadOnlyList<ChannelDefinition> Channels { get; init; } = [];

    /// <summary>Rooms each channel of the game keeps open while nobody is in them.</summary>
    public int StandingRooms { get; init; }

    /// <summary>Which channels keep the standing rooms (by default all of the game's).</summary>
    public Func<ChannelDefinition, bool> Standing { get; init; } = _ => true;

    /// <summary>The key of a room of a channel: by default the channel id, "_" and the room number.</summary>
    public Func<ChannelDefinition, int, string> RoomKey { get; init; } = (channel, number) => TableRoomSetup.RoomKey(channel.Id, number);

    /// <summary>
    /// Reads a room's options: with a null text those of a room opened for a channel entry, else those of
    /// a creation text (seats, "!", option letters); null refuses the text. By default a game has one
    /// shape and takes only the empty creation text.
    /// </summary>
    public Func<ChannelDefinition, string?, TableRoomOptions?> RoomOptions { get; init; } =
        (_, text) => text is null ? TableRoomOptions.Plain : TableRoomOptions.PlainCreated(text);

    /// <summary>
    /// The mission game (of the mission table) that a settled round of a channel counts for, or a negative number
    /// for none; left out, the game's rounds count for no mission.
    /// </summary>
    public Func<ChannelDefinition, int>? MissionGame { get; init; }

    /// <summary>
    /// What a room shows in the web room list beyond its seats, read from its dealer (the players at each seat, the
    /// shoe); null leaves the room out of the list. Left out, a room shows its options and no players.
    /// </summary>
    public Func<ITableDealer, ListedRoom?>? ListRoom { get; init; }

    /// <summary>
    /// Reads a player's round end from a message the player receives at the game's table, making the play that
    /// the statistics, rankings and replays record; left out, the game's rounds are not recorded.
    /// </summary>
    internal TableRoundRecorder.ReadRound? RoundPlay { get; init; }
}
