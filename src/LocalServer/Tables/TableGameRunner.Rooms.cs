using System.Security.Cryptography;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Tables.Cards;
using Microsoft.Extensions.Logging;

namespace Cardlume.LocalServer.Tables;

public sealed partial class TableGameRunner
{
    /// <summary>How long an empty room a player created waits for its creator to come in.</summary>
    public static readonly TimeSpan CreatedRoomHold = TimeSpan.FromSeconds(30);

    private const int FriendRoomFirst = 10_000;
    private const int FriendRoomEnd = 100_000;

    private int _roomNumbers;

    /// <summary>Rooms each channel of the game keeps open while nobody is in them; opened at the first entry or listing.</summary>
    public int StandingRooms => Definition.StandingRooms;

    /// <summary>The key of a room of a channel.</summary>
    public Func<ChannelDefinition, int, string> RoomKey => Definition.RoomKey;

    /// <summary>Reads a room's options for this game (see <see cref="TableGameDefinition.RoomOptions"/>).</summary>
    public Func<ChannelDefinition, string?, TableRoomOptions?> RoomOptions => Definition.RoomOptions;

    /// <summary>
    /// Opens a room a player sets up in <paramref name="channel"/> from a creation text; it waits
    /// <see cref="CreatedRoomHold"/> for its creator, whose ticket names it. False when the channel is
    /// not of this game or the game refuses the text.
    /// </summary>
    public bool TryCreateRoom(ChannelDefinition channel, string creationText, string creatorId, out int roomIdx)
    {
        ArgumentNullException.ThrowIfNull(channel);
        ArgumentNullException.ThrowIfNull(creationText);
        ArgumentException.ThrowIfNullOrEmpty(creatorId);
        roomIdx = 0;
        if (channel.Game != GameType || RoomOptions(channel, creationText) is not { } options)
        {
            return false;
        }

        var server = _server();
        lock (_gate)
        {
            var room = Open(server, channel, options with { Created = true });
            room.ReservedFor = creatorId;
            room.ReservedUntil = Now(server) + (long)CreatedRoomHold.TotalMilliseconds;
            _timer ??= server.Clock.CreateTimer(_ => Tick(), null, TickPeriod, TickPeriod);
            roomIdx = room.Number;
            return true;
        }
    }

    /// <summary>The open rooms, in the order they were opened.</summary>
    public IReadOnlyList<TableRoomListing> ListRooms()
    {
        TableRoom[] rooms;
        lock (_gate)
        {
            OpenStandingRooms(_server());
            rooms = [.. _rooms];
        }

        var listings = new List<TableRoomListing>(rooms.Length);
        foreach (var room in rooms)
        {
            if (Listing(room) is { } listing)
            {
                listings.Add(listing);
            }
        }

        return listings;
    }

    /// <summary>
    /// What <paramref name="read"/> takes from each open room, given its listing and its dealer, each
    /// read under the room's lock (for lists that show what only the game's dealer knows).
    /// </summary>
    public IReadOnlyList<T> ListRooms<T>(Func<TableRoomListing, ITableDealer, T> read)
    {
        ArgumentNullException.ThrowIfNull(read);
        TableRoom[] rooms;
        lock (_gate)
        {
            OpenStandingRooms(_server());
            rooms = [.. _rooms];
        }

        var listed = new List<T>(rooms.Length);
        foreach (var room in rooms)
        {
            lock (room.Lock)
            {
                if (!room.Closed)
                {
                    listed.Add(read(ListingOf(room), room.Dealer));
                }
            }
        }

        return listed;
    }

    /// <summary>The open room listed under that key (by default the channel id, "_" and the number), or none.</summary>
    public TableRoomListing? FindRoom(string key)
    {
        TableRoom? found;
        lock (_gate)
        {
            OpenStandingRooms(_server());
            found = _rooms.Find(room => room.Key == key);
        }

        return found is null ? null : Listing(found);
    }

    private static TableRoomListing? Listing(TableRoom room)
    {
        lock (room.Lock)
        {
            if (room.Closed)
            {
                return null;
            }

            return ListingOf(room);
        }
    }

    /// <summary>The room as the lists show it (under the room's lock).</summary>
    private static TableRoomListing ListingOf(TableRoom room)
    {
        var dealer = room.Dealer;
        return new TableRoomListing(room.Channel.Id, room.Number, room.Key, dealer.SeatedCount, dealer.MaxSeats,
            dealer.ListedOptions ?? room.Options.Text, dealer.OpenPlaces > 0);
    }

    /// <summary>
    /// The room the player sits in, when the ticket leads there (a reconnect, or another connection of
    /// the player); a ticket to another channel or room of this game while the player sits in one is
    /// refused (<c>Elsewhere</c>). Else the room the ticket names (none when it is closed); else the
    /// fullest room of the channel with a place that no creator is still awaited in, or a new one.
    /// </summary>
    private (TableRoom? Room, bool Elsewhere) Place(ServerContext server, TablePlayer player, ChannelDefinition channel, bool move, int? named)
    {
        lock (_gate)
        {
            if (_byPlayer.TryGetValue(player.PlayerId, out var current) && !current.Closed)
            {
                return current.Channel == channel && (named is null || named == current.Number) ? (current, false) : (null, true);
            }

            OpenStandingRooms(server);
            if (named is { } number)
            {
                return (_rooms.Find(room => !room.Closed && room.Channel == channel && room.Number == number), false);
            }

            var left = _lastRoom.TryGetValue(player.PlayerId, out var last) && (move || last.Moved) ? last.Room : null;
            TableRoom? best = null;
            foreach (var room in _rooms)
            {
                if (room.Closed || room.Channel != channel || room == left || room.Dealer.OpenPlaces <= 0
                    || (room.ReservedFor is not null && room.ReservedFor != player.PlayerId))
                {
                    continue;
                }

                if (best is null || room.Dealer.HumanCount > best.Dealer.HumanCount)
                {
                    best = room;
                }
            }

            return (best ?? Open(server, channel, RoomOptions(channel, null) ?? TableRoomOptions.Plain), false);
        }
    }

    /// <summary>Tops up every channel of the game to its standing rooms (under the runner's lock).</summary>
    private void OpenStandingRooms(ServerContext server)
    {
        if (StandingRooms <= 0)
        {
            return;
        }

        foreach (var channel in Channels.All)
        {
            if (channel.Game != GameType || !Definition.Standing(channel))
            {
                continue;
            }

            var standing = 0;
            foreach (var room in _rooms)
            {
                standing += !room.Closed && room.Channel == channel && room.Standing ? 1 : 0;
            }

            for (; standing < StandingRooms; standing++)
            {
                Open(server, channel, RoomOptions(channel, null) ?? TableRoomOptions.Plain, standing: true);
            }
        }
    }

    /// <summary>A new room of the channel (under the runner's lock).</summary>
    private TableRoom Open(ServerContext server, ChannelDefinition channel, TableRoomOptions options, bool standing = false)
    {
        // A room number of five digits marks a friend's room on the client; ordinary rooms skip them.
        var number = ++_roomNumbers;
        if (number is >= FriendRoomFirst and < FriendRoomEnd)
        {
            number = _roomNumbers = FriendRoomEnd;
        }

        var setup = new TableRoomSetup(Game, channel, number, Pacing)
        {
            Options = options,
            Shuffle = server.Options.DeveloperMode && DeckSeed is { } seed ? new SeededShuffleSource(seed + number) : SecureShuffleSource.Instance,
            Random = new Random(RandomNumberGenerator.GetInt32(int.MaxValue)),
        };
        var opened = new TableRoom(channel, number, RoomKey(channel, number), options, Definition.CreateDealer(setup))
        {
            Standing = standing,
            Clock = new RoomClock(() => Now(server)),
        };
        _rooms.Add(opened);
        return opened;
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
                var now = room.Clock.Take();
                if (room.Dealer.NextDue <= now)
                {
                    room.Dealer.Advance(now, room.Outbox);
                    Flush(server, room);
                }

                if (!room.Standing && room.Dealer.IsDeserted && now >= room.ReservedUntil)
                {
                    // The dealer holds nobody: a player still placed here was let go without a release, and
                    // the seat is given up with its coins rather than held for a room that is gone.
                    foreach (var playerId in PlacedIn(room))
                    {
                        server.Store.Seats.ReleaseSeat(playerId, Game, room.Number);
                    }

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

    /// <summary>The players the runner has placed in the room.</summary>
    private List<string> PlacedIn(TableRoom room)
    {
        lock (_gate)
        {
            var placed = new List<string>();
            foreach (var (playerId, at) in _byPlayer)
            {
                if (at == room)
                {
                    placed.Add(playerId);
                }
            }

            return placed;
        }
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
                if (left.Room == room)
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
