using System.Collections.Concurrent;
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
/// channel (the room the ticket names, else the fullest room that still has a place, a new room when
/// none has; after a room move never the room just left), opens the rooms players create, lists the
/// rooms, calls each room's dealer under that room's lock with the server clock, routes the dealer's
/// messages to the room's connections, and ticks every room while any is open. A hand's settlement is
/// written to the store in one transaction before the messages behind it are sent; if the store
/// refuses it, the room is closed and its players are sent back to the lobby, with no money moved. A
/// player who sits at a table is recorded in the store, so that a restarted client comes back. A game
/// may keep standing rooms (<see cref="StandingRooms"/>), open while empty, so that its room lists
/// always show some, and may key its rooms its own way (<see cref="RoomKey"/>).
/// </summary>
/// <remarks>
/// Lock order: a room's lock may take the runner's lock, never the other way round.
/// </remarks>
public sealed partial class TableGameRunner : ITableGame
{
    public static readonly TimeSpan TickPeriod = TimeSpan.FromMilliseconds(50);

    /// <summary>The codes (<c>Etype</c>) of the entry refusals.</summary>
    public const string TableClosed = "TABLE_CLOSED";
    public const string NotEnoughVouchers = "NOT_ENOUGH_VOUCHERS";
    public const string SeatedElsewhere = "SEATED_ELSEWHERE";
    public const string OutsideLimits = "OUTSIDE_LIMITS";
    public const string NoRoom = "NO_ROOM";
    public const string RoomFull = "ROOM_FULL";

    private const int GameErrorLeave = 1;

    private readonly object _gate = new();
    private readonly List<TableRoom> _rooms = [];
    private readonly Dictionary<string, TableRoom> _byPlayer = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (TableRoom Room, bool Moved)> _lastRoom = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<long, (TableRoom Room, string PlayerId)> _byConnection = new();
    private readonly Func<ServerContext> _server;
    private ITimer? _timer;
    private int _ticking;
    private int _faults;

    public TableGameRunner(TableGameDefinition definition, Func<ServerContext> server)
    {
        ArgumentNullException.ThrowIfNull(definition);
        ArgumentException.ThrowIfNullOrEmpty(definition.Game);
        ArgumentNullException.ThrowIfNull(definition.CreateDealer);
        Definition = definition;
        _server = server ?? throw new ArgumentNullException(nameof(server));
    }

    /// <summary>A runner of a game of one room shape and the default room rules.</summary>
    public TableGameRunner(string game, GameType gameType, Func<TableRoomSetup, ITableDealer> createDealer, Func<ServerContext> server)
        : this(new TableGameDefinition(game, gameType, createDealer), server)
    {
    }

    public TableGameDefinition Definition { get; }

    /// <summary>The name table tickets carry.</summary>
    public string Game => Definition.Game;

    public GameType GameType => Definition.GameType;

    /// <summary>The pacing of rooms opened from now on (tests may play without the client's waits).</summary>
    public TablePacing Pacing { get; set; } = TablePacing.Client;

    /// <summary>A fixed deck order for rooms opened from now on; honoured only in developer mode.</summary>
    public int? DeckSeed { get; set; }

    /// <summary>Rooms closed because a settlement was refused or a dealer failed: each is a fault of a table.</summary>
    public int Faults => Volatile.Read(ref _faults);

    /// <summary>The channel and number of the open room the player is placed in, or none.</summary>
    internal (string Channel, int Room)? RoomOf(string playerId)
    {
        lock (_gate)
        {
            return _byPlayer.TryGetValue(playerId, out var room) && !room.Closed ? (room.Channel.Id, room.Number) : null;
        }
    }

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

    public void OnEnter(ITableClient connection, TableEntry entry)
    {
        ArgumentNullException.ThrowIfNull(connection);
        ArgumentNullException.ThrowIfNull(entry);
        var ticket = connection.Ticket ?? throw new InvalidOperationException("The connection has not entered.");
        var server = _server();
        var channel = Channels.Find(ticket.Channel);
        if (channel is null || channel.Game != GameType)
        {
            Turn(connection, TableClosed, "이용할 수 없는 테이블입니다.");
            return;
        }

        // A player who sits nowhere yet and whose coins are outside the limits is turned away before a room
        // is opened for nothing; the claim below checks the limits again against the coins it moves.
        var store = server.Store;
        var coins = store.Goods.GetGoods(ticket.UserId, GoodsKind.Coin);
        if (store.Seats.FindSeat(ticket.UserId) is null && (coins < channel.Min || (channel.Max > 0 && coins >= channel.Max)))
        {
            Turn(connection, OutsideLimits, "보유 코인이 이 채널의 제한을 벗어납니다.");
            return;
        }

        var vouchers = store.Goods.GetGoods(ticket.UserId, GoodsKind.Voucher);
        if (vouchers < channel.VoucherMin)
        {
            Turn(connection, NotEnoughVouchers, "프라이빗 테이블을 플레이할 바우처가 부족합니다.");
            return;
        }

        var profile = new TablePlayer(
            ticket.UserId,
            store.Settings.GetSetting(ticket.UserId, PlayerKeys.Nickname) ?? NewPlayer.Nickname(ticket.UserId),
            store.Settings.GetSetting(ticket.UserId, PlayerKeys.Avatar) ?? NewPlayer.Avatar,
            Enum.IsDefined((VoiceType)entry.Voice) ? (VoiceType)entry.Voice : VoiceType.VCE_M1,
            0)
        {
            Records = store.Tables.GetCardRecords(ticket.UserId, Game),
            Move = entry.Move,
            Vouchers = vouchers,
            WeekRank = Players.TableWeekRank.Of(server, ticket.UserId, GameType),
        };

        var attempts = ticket.Room is null ? 8 : 1;
        for (var attempt = 0; attempt < attempts; attempt++)
        {
            var (room, elsewhere) = Place(server, profile, channel, entry.Move, ticket.Room);
            if (elsewhere)
            {
                Turn(connection, SeatedElsewhere, "이미 다른 테이블에 앉아 있습니다.");
                return;
            }

            if (room is null)
            {
                Turn(connection, NoRoom, "더 이상 열려 있지 않은 방입니다.");
                return;
            }

            lock (room.Lock)
            {
                if (room.Closed)
                {
                    continue;
                }

                // The seat is claimed in the store under the room's lock: of two entries of one account, to
                // this game or any other, only one gets it, and the coins it holds are the table's money.
                var claim = store.Seats.ClaimSeat(profile.PlayerId, new TableSeat(Game, channel.Id, room.Number), channel.Min, channel.Max);
                if (claim.Result == SeatClaimResult.Elsewhere)
                {
                    Turn(connection, SeatedElsewhere, "이미 다른 테이블에 앉아 있습니다.");
                    return;
                }

                if (claim.Result == SeatClaimResult.OutsideLimits)
                {
                    Turn(connection, OutsideLimits, "보유 코인이 이 채널의 제한을 벗어납니다.");
                    return;
                }

                var player = profile with { Money = claim.Held };
                var previous = room.Connections.GetValueOrDefault(player.PlayerId);
                room.Connections[player.PlayerId] = connection;
                _byConnection[connection.Id] = (room, player.PlayerId);
                if (!room.Dealer.Enter(player, room.Clock.Take(), room.Outbox))
                {
                    Unbind(room, player.PlayerId, connection, previous);
                    if (claim.Result == SeatClaimResult.Taken)
                    {
                        store.Seats.ReleaseSeat(player.PlayerId, Game, room.Number);
                    }

                    continue;
                }

                if (room.ReservedFor == player.PlayerId)
                {
                    room.ReservedFor = null;
                }

                if (previous is not null && previous != connection)
                {
                    _byConnection.TryRemove(previous.Id, out _);
                    previous.SendError("오류", "다른 연결로 이 테이블에 입장했습니다.");
                    previous.Close();
                }

                lock (_gate)
                {
                    _byPlayer[player.PlayerId] = room;
                    _timer ??= server.Clock.CreateTimer(_ => Tick(), null, TickPeriod, TickPeriod);
                }

                Flush(server, room);
                return;
            }
        }

        Turn(connection, RoomFull, ticket.Room is null ? "이 채널에는 빈자리가 있는 테이블이 없습니다." : "지금은 이 방에 자리가 없습니다.");
    }

    public void OnMessage(ITableClient connection, ushort messageId, byte[] body)
    {
        ArgumentNullException.ThrowIfNull(connection);
        if (!_byConnection.TryGetValue(connection.Id, out var binding))
        {
            return;
        }

        var server = _server();
        var (room, playerId) = binding;

        // The message is stamped before it waits for the room: a choice that arrived before its deadline is taken
        // even when a tick holds the room past the deadline meanwhile.
        var arrived = room.Clock.Arrive();
        lock (room.Lock)
        {
            if (room.Closed || room.Connections.GetValueOrDefault(playerId) != connection)
            {
                room.Clock.Drop(arrived);
                return;
            }

            var now = room.Clock.Take(arrived);
            room.Dealer.Receive(playerId, messageId, body, now, room.Outbox);
            room.Dealer.Advance(now, room.Outbox);
            Flush(server, room);
        }
    }

    public void OnLeave(ITableClient connection)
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
            var now = room.Clock.Take();
            room.Dealer.Leave(playerId, now, room.Outbox);
            room.Dealer.Advance(now, room.Outbox);
            Flush(server, room);
        }
    }

    private static long Now(ServerContext server) => server.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Refuses an entry with a notice, coded by its kind, that sends the client back to the lobby.</summary>
    private static void Turn(ITableClient connection, string code, string text)
    {
        connection.Send((ushort)MessageId.GS2C_NotiGameError, LeaveNotice(text, code));
        connection.Close();
    }

    private static byte[] LeaveNotice(string text, string? code = null)
    {
        var builder = MessageBody.NewBuilder();
        var kind = code is null ? default : builder.CreateString(code);
        var message = MessageData.CreateMessageData(builder, builder.CreateString("POPUP"), builder.CreateString("Notice"), builder.CreateString(text));
        return MessageBody.Finish(builder, GS2C_NOTI_GAME_ERROR.CreateGS2C_NOTI_GAME_ERROR(builder, GameErrorLeave, message, kind)).ToArray();
    }

    private void Unbind(TableRoom room, string playerId, ITableClient connection, ITableClient? previous)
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

    /// <summary>
    /// Carries out the room's outbox (under the room's lock): first what the store must hold, in the
    /// outbox's order (settlements into the seats' holds, the holds of players who leave back to their
    /// coins), so that no message tells of money the store does not hold; then the messages and the
    /// releases of the connections, in order. A settlement the store refuses closes the room before
    /// anything is sent.
    /// </summary>
    private void Flush(ServerContext server, TableRoom room)
    {
        try
        {
            foreach (var item in room.Outbox.Items)
            {
                switch (item.Kind)
                {
                    case TableOutputKind.Settlement when !TrySettle(server, room, item.Settlement!):
                        return;
                    case TableOutputKind.Release:
                        server.Store.Seats.ReleaseSeat(item.To!, Game, room.Number);
                        break;
                }
            }

            // The rounds the outbox ends are written before its messages go out, so that a player who has read
            // a round's result finds the round in the statistics; each message is observed with the players it
            // will reach, those that the outbox releases before it left out.
            var records = TableRoundRecorder.Of(server);
            var released = new HashSet<string>(StringComparer.Ordinal);
            foreach (var item in room.Outbox.Items)
            {
                records.Observe(GameType, room.Channel, room.Key, item, room.Connections.Keys.Where(id => !released.Contains(id)));
                if (item.Kind == TableOutputKind.Release)
                {
                    released.Add(item.To!);
                }
            }

            records.Flushed(room.Key);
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
                    case TableOutputKind.Release:
                        Release(room, item.To!, item.Moved);
                        break;
                }
            }

            MissionNotice.Send(room, Now(server));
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
            balances = server.Store.Tables.SettleHand(settlement);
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

    private void Release(TableRoom room, string playerId, bool moved)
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

            _lastRoom[playerId] = (room, moved);
        }
    }

    /// <summary>
    /// Closes a room that went wrong: its players are told and sent to the lobby, and every seat in it
    /// is let go with what it held before the hand that failed.
    /// </summary>
    private void Fail(ServerContext server, TableRoom room)
    {
        Interlocked.Increment(ref _faults);
        var notice = LeaveNotice("테이블에 문제가 생겼습니다. 테이블을 다시 골라 주세요.");
        var seated = new HashSet<string>(room.Connections.Keys, StringComparer.Ordinal);
        seated.UnionWith(PlacedIn(room));

        foreach (var (_, connection) in room.Connections)
        {
            connection.Send((ushort)MessageId.GS2C_NotiGameError, notice);
            connection.Close();
            _byConnection.TryRemove(connection.Id, out _);
        }

        foreach (var playerId in seated)
        {
            server.Store.Seats.ReleaseSeat(playerId, Game, room.Number);
        }

        room.Connections.Clear();
        Drop(room);
    }
}
