using System.Collections.Concurrent;
using System.Security.Cryptography;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.GameHost;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tables.Cards;
using Microsoft.Extensions.Logging;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables;

/// <summary>
/// Serves one table game on the game-server host: places entering players in rooms of their ticket's
/// channel (the fullest room that still has a place, a new room when none has; after a room move never
/// the room just left), calls each room's dealer under that room's lock with the server clock, routes
/// the dealer's messages to the room's connections, and ticks every room while any is open. A hand's
/// settlement is written to the store in one transaction before the messages behind it are sent; if
/// the store refuses it, the room is closed and its players are sent back to the lobby, with no money
/// moved. A player who sits at a table is recorded in the store, so that a restarted client comes back.
/// </summary>
/// <remarks>
/// Lock order: a room's lock may take the runner's lock, never the other way round.
/// </remarks>
public sealed class TableGameRunner : ITableGame
{
    public static readonly TimeSpan TickPeriod = TimeSpan.FromMilliseconds(50);

    private const int GameErrorLeave = 1;
    private const int FriendRoomFirst = 10_000;
    private const int FriendRoomEnd = 100_000;

    private readonly object _gate = new();
    private readonly List<TableRoom> _rooms = [];
    private readonly Dictionary<string, TableRoom> _byPlayer = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TableRoom> _lastRoom = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<long, (TableRoom Room, string PlayerId)> _byConnection = new();
    private readonly Func<ServerContext> _server;
    private readonly Func<TableRoomSetup, ITableDealer> _createDealer;
    private ITimer? _timer;
    private int _ticking;
    private int _roomNumbers;

    public TableGameRunner(string game, GameType gameType, Func<TableRoomSetup, ITableDealer> createDealer, Func<ServerContext> server)
    {
        ArgumentException.ThrowIfNullOrEmpty(game);
        Game = game;
        GameType = gameType;
        _createDealer = createDealer ?? throw new ArgumentNullException(nameof(createDealer));
        _server = server ?? throw new ArgumentNullException(nameof(server));
    }

    /// <summary>The name table tickets carry.</summary>
    public string Game { get; }

    public GameType GameType { get; }

    /// <summary>The pacing of rooms opened from now on (tests may play without the client's waits).</summary>
    public TablePacing Pacing { get; set; } = TablePacing.Client;

    /// <summary>A fixed deck order for rooms opened from now on; honoured only in developer mode.</summary>
    public int? DeckSeed { get; set; }

    public int RoomCount
    {
        get
        {
            lock (_gate)
            {
                return _rooms.Count;
            }
        }
    }

    public void OnEnter(TableConnection connection, TableEntry entry)
    {
        ArgumentNullException.ThrowIfNull(connection);
        ArgumentNullException.ThrowIfNull(entry);
        var ticket = connection.Ticket ?? throw new InvalidOperationException("The connection has not entered.");
        var server = _server();
        var channel = Channels.Find(ticket.Channel);
        if (channel is null || channel.Game != GameType)
        {
            Turn(connection, "This table is not available.");
            return;
        }

        var store = server.Store;
        var money = store.GetGoods(ticket.UserId, GoodsKind.Coin);
        if (money < channel.Min || (channel.Max > 0 && money >= channel.Max))
        {
            Turn(connection, "Your coins are outside this channel's limits.");
            return;
        }

        var player = new TablePlayer(
            ticket.UserId,
            store.GetSetting(ticket.UserId, PlayerKeys.Nickname) ?? NewPlayer.Nickname(ticket.UserId),
            store.GetSetting(ticket.UserId, PlayerKeys.Avatar) ?? NewPlayer.Avatar,
            Enum.IsDefined((VoiceType)entry.Voice) ? (VoiceType)entry.Voice : VoiceType.VCE_M1,
            money)
        {
            Records = store.GetCardRecords(ticket.UserId, Game),
            Move = entry.Move,
        };

        for (var attempt = 0; attempt < 8; attempt++)
        {
            var room = Place(server, player, channel, entry.Move);
            lock (room.Lock)
            {
                if (room.Closed)
                {
                    continue;
                }

                var previous = room.Connections.GetValueOrDefault(player.PlayerId);
                room.Connections[player.PlayerId] = connection;
                _byConnection[connection.Id] = (room, player.PlayerId);
                if (!room.Dealer.Enter(player, Now(server), room.Outbox))
                {
                    Unbind(room, player.PlayerId, connection, previous);
                    continue;
                }

                if (previous is not null && previous != connection)
                {
                    _byConnection.TryRemove(previous.Id, out _);
                    previous.SendError("Error", "You have joined this table on another connection.");
                    previous.Close();
                }

                lock (_gate)
                {
                    _byPlayer[player.PlayerId] = room;
                    _timer ??= server.Clock.CreateTimer(_ => Tick(), null, TickPeriod, TickPeriod);
                }

                store.SetSeat(player.PlayerId, new TableSeat(Game, channel.Id));
                Flush(server, room);
                return;
            }
        }

        Turn(connection, "No table of this channel has a free seat.");
    }

    public void OnMessage(TableConnection connection, ushort messageId, byte[] body)
    {
        ArgumentNullException.ThrowIfNull(connection);
        if (!_byConnection.TryGetValue(connection.Id, out var binding))
        {
            return;
        }

        var server = _server();
        var (room, playerId) = binding;
        lock (room.Lock)
        {
            if (room.Closed || room.Connections.GetValueOrDefault(playerId) != connection)
            {
                return;
            }

            var now = Now(server);
            room.Dealer.Receive(playerId, messageId, body, now, room.Outbox);
            room.Dealer.Advance(now, room.Outbox);
            Flush(server, room);
        }
    }

    public void OnLeave(TableConnection connection)
    {
        ArgumentNullException.ThrowIfNull(connection);
        if (!_byConnection.TryRemove(connection.Id, out var binding))
        {
            return;
        }

        var server = _server();
        var (room, playerId) = binding;
        lock (room.Lock)
        {
            if (room.Closed || room.Connections.GetValueOrDefault(playerId) != connection)
            {
                return;
            }

            room.Connections.Remove(playerId);
            var now = Now(server);
            room.Dealer.Leave(playerId, now, room.Outbox);
            room.Dealer.Advance(now, room.Outbox);
            Flush(server, room);
        }
    }

    private static long Now(ServerContext server) => server.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Refuses an entry with a notice that sends the client back to the lobby.</summary>
    private static void Turn(TableConnection connection, string text)
    {
        connection.Send((ushort)MessageId.GS2C_NotiGameError, LeaveNotice(text));
        connection.Close();
    }

    private static byte[] LeaveNotice(string text)
    {
        var builder = MessageBody.NewBuilder();
        var message = MessageData.CreateMessageData(builder, builder.CreateString("POPUP"), builder.CreateString("Notice"), builder.CreateString(text));
        return MessageBody.Finish(builder, GS2C_NOTI_GAME_ERROR.CreateGS2C_NOTI_GAME_ERROR(builder, GameErrorLeave, message)).ToArray();
    }

    private void Unbind(TableRoom room, string playerId, TableConnection connection, TableConnection? previous)
    {
        _byConnection.TryRemove(connection.Id, out _);
        if (previous is null)
        {
            room.Connections.Remove(playerId);
        }
        else
        {
            room.Connections[playerId] = previous;
        }
    }

    /// <summary>The room the player sits in, or the fullest room of the channel with a place, or a new one.</summary>
    private TableRoom Place(ServerContext server, TablePlayer player, ChannelDefinition channel, bool move)
    {
        lock (_gate)
        {
            if (_byPlayer.TryGetValue(player.PlayerId, out var current) && !current.Closed)
            {
                return current;
            }

            var left = move ? _lastRoom.GetValueOrDefault(player.PlayerId) : null;
            TableRoom? best = null;
            foreach (var room in _rooms)
            {
                if (room.Closed || room.Channel != channel || room == left || room.Dealer.OpenPlaces <= 0)
                {
                    continue;
                }

                if (best is null || room.Dealer.HumanCount > best.Dealer.HumanCount)
                {
                    best = room;
                }
            }

            if (best is not null)
            {
                return best;
            }

            // A room number of five digits marks a friend's room on the client; ordinary rooms skip them.
            var number = ++_roomNumbers;
            if (number is >= FriendRoomFirst and < FriendRoomEnd)
            {
                number = _roomNumbers = FriendRoomEnd;
            }

            var setup = new TableRoomSetup(Game, channel, number, Pacing)
            {
                Shuffle = server.Options.DeveloperMode && DeckSeed is { } seed ? new SeededShuffleSource(seed + number) : SecureShuffleSource.Instance,
                Random = new Random(RandomNumberGenerator.GetInt32(int.MaxValue)),
            };
            var opened = new TableRoom(channel, _createDealer(setup));
            _rooms.Add(opened);
            return opened;
        }
    }

    private void Tick()
    {
        if (Interlocked.Exchange(ref _ticking, 1) == 1)
        {
            return;
        }

        try
        {
            ServerContext server;
            try
            {
                server = _server();
            }
            catch (InvalidOperationException)
            {
                StopAll();
                return;
            }

            TableRoom[] rooms;
            lock (_gate)
            {
                rooms = [.. _rooms];
            }

            foreach (var room in rooms)
            {
                TickRoom(server, room);
            }
        }
        finally
        {
            Volatile.Write(ref _ticking, 0);
        }
    }

    private void TickRoom(ServerContext server, TableRoom room)
    {
        lock (room.Lock)
        {
            if (room.Closed)
            {
                return;
            }

            try
            {
                var now = Now(server);
                if (room.Dealer.NextDue <= now)
                {
                    room.Dealer.Advance(now, room.Outbox);
                    Flush(server, room);
                }

                if (room.Dealer.IsDeserted)
                {
                    Drop(room);
                }
            }
            catch (Exception exception)
            {
                server.Log.LogError(exception, "Table game {Game} failed in a room; the room is closed", Game);
                Fail(server, room);
            }
        }
    }

    /// <summary>
    /// Carries out the room's outbox in order (under the room's lock). The store learns of every
    /// player who leaves before any message goes out, as it learns of a settlement before its results.
    /// </summary>
    private void Flush(ServerContext server, TableRoom room)
    {
        try
        {
            foreach (var item in room.Outbox.Items)
            {
                if (item.Kind == TableOutputKind.Release)
                {
                    server.Store.ClearSeat(item.To!);
                }
            }

            foreach (var item in room.Outbox.Items)
            {
                switch (item.Kind)
                {
                    case TableOutputKind.Message when item.To is not null:
                        room.Connections.GetValueOrDefault(item.To)?.Send(item.MessageId, item.Body);
                        break;
                    case TableOutputKind.Message:
                        foreach (var (playerId, connection) in room.Connections)
                        {
                            if (playerId != item.Except)
                            {
                                connection.Send(item.MessageId, item.Body);
                            }
                        }

                        break;
                    case TableOutputKind.Settlement:
                        if (!TrySettle(server, room, item.Settlement!))
                        {
                            return;
                        }

                        break;
                    case TableOutputKind.Release:
                        Release(room, item.To!);
                        break;
                }
            }
        }
        finally
        {
            room.Outbox.Clear();
        }
    }

    private bool TrySettle(ServerContext server, TableRoom room, HandSettlement settlement)
    {
        IReadOnlyDictionary<string, long> balances;
        try
        {
            balances = server.Store.SettleHand(settlement);
        }
        catch (Exception exception)
        {
            server.Log.LogError(exception, "Hand {Hand} of {Game} could not be settled; its room is closed and no money moved", settlement.HandId, Game);
            Fail(server, room);
            return false;
        }

        foreach (var (playerId, coins) in balances)
        {
            room.Dealer.UpdateMoney(playerId, coins);
        }

        return true;
    }

    private void Release(TableRoom room, string playerId)
    {
        if (room.Connections.Remove(playerId, out var connection))
        {
            _byConnection.TryRemove(connection.Id, out _);
        }

        lock (_gate)
        {
            if (_byPlayer.GetValueOrDefault(playerId) == room)
            {
                _byPlayer.Remove(playerId);
            }

            _lastRoom[playerId] = room;
        }
    }

    /// <summary>Closes a room that went wrong: its players are told and sent to the lobby.</summary>
    private void Fail(ServerContext server, TableRoom room)
    {
        var notice = LeaveNotice("The table ran into a problem. Please choose a table again.");
        foreach (var (playerId, connection) in room.Connections)
        {
            connection.Send((ushort)MessageId.GS2C_NotiGameError, notice);
            connection.Close();
            _byConnection.TryRemove(connection.Id, out _);
            server.Store.ClearSeat(playerId);
        }

        room.Connections.Clear();
        Drop(room);
    }

    private void Drop(TableRoom room)
    {
        room.Closed = true;
        lock (_gate)
        {
            _rooms.Remove(room);
            foreach (var (playerId, placed) in _byPlayer.ToArray())
            {
                if (placed == room)
                {
                    _byPlayer.Remove(playerId);
                }
            }

            foreach (var (playerId, left) in _lastRoom.ToArray())
            {
                if (left == room)
                {
                    _lastRoom.Remove(playerId);
                }
            }

            if (_rooms.Count == 0)
            {
                _timer?.Dispose();
                _timer = null;
            }
        }
    }

    private void StopAll()
    {
        lock (_gate)
        {
            foreach (var room in _rooms)
            {
                room.Closed = true;
            }

            _rooms.Clear();
            _byPlayer.Clear();
            _lastRoom.Clear();
            _timer?.Dispose();
            _timer = null;
        }
    }
}
