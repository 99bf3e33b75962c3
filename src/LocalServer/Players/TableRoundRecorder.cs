using System.Collections.Concurrent;
using System.Globalization;
using System.Runtime.CompilerServices;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tables;
using Google.FlatBuffers;
using Microsoft.Extensions.Logging;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Players;

/// <summary>
/// Records the rounds of the table games whose definition reads them (<see cref="TableGameDefinition.RoundPlay"/>:
/// the banked games, Baccarat and Blackjack) for the statistics, the rankings and the replays. The runner shows it every entry of a room's outbox as the entry is carried out: it keeps the messages
/// each player of the room receives since that player's last round ended, and when a player receives the result
/// of a round the player bet in (the Baccarat result room data, the Blackjack end status) that round becomes a
/// play: its counters are read from the result the player was shown, and its messages become the replay record in
/// the replay player's format. The plays of one outbox are written together once the outbox has been carried out,
/// so a settlement that fails (and stops the outbox) records nothing.
/// </summary>
public sealed class TableRoundRecorder
{
    /// <summary>Messages kept per player between two rounds; beyond it the player's record starts again.</summary>
    public const int MostMessages = 3000;

    private static readonly ConditionalWeakTable<ServerContext, TableRoundRecorder> s_byServer = new();
    private static long s_serial;

    private readonly ServerContext _server;
    private readonly ConcurrentDictionary<string, Room> _rooms = new(StringComparer.Ordinal);

    private TableRoundRecorder(ServerContext server) => _server = server;

    /// <summary>The recorder of a running server.</summary>
    public static TableRoundRecorder Of(ServerContext server)
    {
        ArgumentNullException.ThrowIfNull(server);
        return s_byServer.GetValue(server, static context => new TableRoundRecorder(context));
    }

    /// <summary>One outbox entry of a room, about to be carried out; <paramref name="connected"/> are the players it reaches when it goes to all.</summary>
    public void Observe(GameType game, ChannelDefinition channel, string roomKey, TableOutput item, IEnumerable<string> connected)
    {
        ArgumentNullException.ThrowIfNull(channel);
        ArgumentNullException.ThrowIfNull(connected);
        if (CardTableGames.For(game)?.RoundPlay is not { } read || item.Kind != TableOutputKind.Message || item.Body is null)
        {
            return;
        }

        var room = _rooms.GetOrAdd(roomKey, static _ => new Room());
        lock (room)
        {
            var seconds = _server.Clock.GetUtcNow().ToUnixTimeSeconds();
            if (item.To is { } to)
            {
                Keep(room, read, channel, to, item.MessageId, item.Body, seconds);
                return;
            }

            foreach (var playerId in connected)
            {
                if (playerId != item.Except)
                {
                    Keep(room, read, channel, playerId, item.MessageId, item.Body, seconds);
                }
            }
        }
    }

    /// <summary>The room's outbox has been carried out: the rounds it ended are written.</summary>
    public void Flushed(string roomKey)
    {
        if (!_rooms.TryGetValue(roomKey, out var room))
        {
            return;
        }

        List<(string UserId, PlayRecord Play)> plays;
        lock (room)
        {
            if (room.Ended.Count == 0)
            {
                return;
            }

            plays = [.. room.Ended];
            room.Ended.Clear();
        }

        try
        {
            _server.Store.Statistics.RecordPlays(plays);
        }
        catch (Exception exception) when (exception is Microsoft.Data.Sqlite.SqliteException or InvalidOperationException or ArgumentException)
        {
            _server.Log.LogError(exception, "The statistics of a round in room {Room} could not be written", roomKey);
        }
    }

    private void Keep(Room room, ReadRound read, ChannelDefinition channel, string playerId, ushort messageId, byte[] body, long seconds)
    {
        if (!long.TryParse(playerId, NumberStyles.None, CultureInfo.InvariantCulture, out _))
        {
            return;
        }

        var kept = room.Messages.GetOrAdd(playerId, static _ => []);
        if (kept.Count >= MostMessages)
        {
            kept.Clear();
        }

        kept.Add(new Kept(messageId, seconds, body));
        if (read(playerId, channel, messageId, body, kept) is not RoundEnd end)
        {
            return;
        }

        kept.Clear();
        if (end.Play is { } recorded)
        {
            var uid = "T" + playerId + "-" + seconds.ToString(CultureInfo.InvariantCulture) + "-"
                + Interlocked.Increment(ref s_serial).ToString(CultureInfo.InvariantCulture);
            room.Ended.Add((playerId, recorded with { GameUid = uid }));
        }
    }

    /// <summary>One message a player received: its id, when (Unix seconds) and its body.</summary>
    internal readonly record struct Kept(ushort MessageId, long Seconds, byte[] Body);

    /// <summary>A round's end for a player: the play it makes, or none when the player had no stake in it.</summary>
    internal sealed record RoundEnd(PlayRecord? Play);

    /// <summary>
    /// A game's reading of a message a player received (with the messages kept since the player's last round, the
    /// message itself last): the round's end when the message shows it, else none.
    /// </summary>
    internal delegate RoundEnd? ReadRound(string playerId, ChannelDefinition channel, ushort messageId, byte[] body, IReadOnlyList<Kept> kept);

    private sealed class Room
    {
        public ConcurrentDictionary<string, List<Kept>> Messages { get; } = new(StringComparer.Ordinal);

        public List<(string UserId, PlayRecord Play)> Ended { get; } = [];
    }
}
