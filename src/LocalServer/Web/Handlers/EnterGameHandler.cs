using System.Globalization;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Web.Records;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// Table entry: issues a table ticket for the game that serves the table and answers the game
/// server's host and port with the ticket's key and the channel. The kinds of entry (<c>type</c>):
/// <list type="bullet">
/// <item>"CHANNEL" with a channel id, or the channel id itself as the kind (the room-list entry): a room of that channel;</item>
/// <item>"LOUNGE" with a room key as the room lists show it (channel id, "_", room number; Baccarat's "GS1_" first): that room, while it is open and has a place;</item>
/// <item>"CREATE" with the channel id, "#" and the game's creation text (Hold'em "6!C", Baduki "4!HY", "!" for none): a new room of those choices;</item>
/// <item>"RECONNECT": the table the player sits at;</item>
/// <item>a game type's name ("Holdem", "Baccarat", ...) with a room text: play now, in the first channel of that game whose limits
/// the player's coins meet (Baccarat's "Normal" and "Super6" choose the rule; a channel id chooses that channel).</item>
/// </list>
/// A player the store holds at a table is sent back to it, whatever the kind. While the session's last
/// ticket is less than <see cref="EntryLock"/> old and not yet shown at the game server, another entry
/// is refused, so that a second press does not replace the ticket the client is connecting with.
/// </summary>
internal static class EnterGameHandler
{
    public const string Channel = "CHANNEL";
    public const string Lounge = "LOUNGE";
    public const string Create = "CREATE";
    public const string Reconnect = "RECONNECT";

    public static readonly TimeSpan EntryLock = TimeSpan.FromSeconds(5);

    private const char CreationSeparator = '#';
    private const char RoomSeparator = '_';

    public static void Register(WebHandlerRegistry registry) => registry.Add<ToS_ENTER_GAME>(Enter);

    private static WebReply Enter(ToS_ENTER_GAME entry, WebRequest request)
    {
        var server = request.Server;
        var session = request.RequiredSession;
        if (server.Tickets.IsAwaitingEntry(session.SessionId, EntryLock))
        {
            return EnterGameErrors.Pending();
        }

        if (SeatOf(server, session.UserId) is { } seat)
        {
            return Ticket(request, seat.Game, seat.Channel, seat.Room);
        }

        if (entry.type != Reconnect && LossLimitBook.Read(server.Store, session.UserId, server.Clock.GetUtcNow()) is { BlockedUntil: not null } blocked)
        {
            return LossLimitHandlers.Reached(blocked, "TXT");
        }

        var data = entry.data ?? string.Empty;
        return entry.type switch
        {
            Reconnect => EnterGameErrors.Seatless(),
            Channel => EnterChannel(request, Channels.Find(data)),
            Lounge => EnterRoom(request, data),
            Create => CreateRoom(request, data),
            { } kind when Channels.Find(kind) is { } channel => EnterChannel(request, channel),
            { Length: > 0 } kind when char.IsLetter(kind[0]) && Enum.TryParse<GameType>(kind, out var game) && Enum.IsDefined(game) => PlayNow(request, game, data),
            _ => EnterGameErrors.Unknown(),
        };
    }

    /// <summary>The table the store holds the player at, when its game still serves tables (else the stale seat is let go).</summary>
    private static TableSeat? SeatOf(ServerContext server, string userId)
    {
        if (server.Store.Seats.FindSeat(userId) is not { } seat)
        {
            return null;
        }

        if (server.TableGames.TryGet(seat.Game, out _) && Channels.Find(seat.Channel) is not null)
        {
            return seat;
        }

        server.Store.Seats.ClearSeat(userId);
        return null;
    }

    private static WebReply EnterChannel(WebRequest request, ChannelDefinition? channel)
    {
        if (channel is null)
        {
            return EnterGameErrors.NoChannel();
        }

        if (!TableGameRoutes.TryFind(request.Server, channel.Game, out var game, out _))
        {
            return EnterGameErrors.Closed();
        }

        return FitsLimits(request, channel) ? Ticket(request, game, channel.Id, null) : EnterGameErrors.Limits();
    }

    private static WebReply EnterRoom(WebRequest request, string key)
    {
        var split = key.LastIndexOf(RoomSeparator);
        if (split <= 0 || !int.TryParse(key[(split + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out _))
        {
            return EnterGameErrors.RoomGone();
        }

        // A game may key its rooms its own way (Baccarat's begin with the game server's name), so the
        // key is looked up among the listed rooms rather than read as a channel id.
        if (Channels.Find(key[..split]) is { } named && !TableGameRoutes.TryFind(request.Server, named.Game, out _, out _))
        {
            return EnterGameErrors.Closed();
        }

        if (TableGameRoutes.FindRoom(request.Server, key) is not { } room || Channels.Find(room.Channel) is not { } channel
            || !TableGameRoutes.TryFind(request.Server, channel.Game, out var game, out _))
        {
            return EnterGameErrors.RoomGone();
        }

        if (!room.Enterable)
        {
            return EnterGameErrors.Full();
        }

        return FitsLimits(request, channel) ? Ticket(request, game, channel.Id, room.RoomIdx) : EnterGameErrors.Limits();
    }

    private static WebReply CreateRoom(WebRequest request, string creation)
    {
        var split = creation.IndexOf(CreationSeparator, StringComparison.Ordinal);
        var channel = Channels.Find(split < 0 ? creation : creation[..split]);
        if (channel is null)
        {
            return EnterGameErrors.NoChannel();
        }

        if (!TableGameRoutes.TryFind(request.Server, channel.Game, out var game, out _))
        {
            return EnterGameErrors.Closed();
        }

        if (!FitsLimits(request, channel))
        {
            return EnterGameErrors.Limits();
        }

        var rooms = TableGameRoutes.Rooms(request.Server, channel.Game);
        var text = split < 0 ? string.Empty : creation[(split + 1)..];
        if (rooms is null || !rooms.TryCreateRoom(channel, text, request.RequiredSession.UserId, out var room))
        {
            return EnterGameErrors.Options();
        }

        return Ticket(request, game, channel.Id, room);
    }

    /// <summary>The first channel of the game (of the chosen rule) whose limits the player's coins meet.</summary>
    private static WebReply PlayNow(WebRequest request, GameType gameType, string roomText)
    {
        if (!TableGameRoutes.TryFind(request.Server, gameType, out _, out _))
        {
            return EnterGameErrors.Closed();
        }

        if (Channels.Find(roomText) is { } named && named.Game == gameType)
        {
            return EnterChannel(request, named);
        }

        int? rule = roomText switch
        {
            "Normal" => 0,
            "Super6" => 1,
            _ => null,
        };
        foreach (var channel in Channels.All)
        {
            if (channel.Game == gameType && channel.ChannelType == 0 && (rule is null || channel.Rule == rule) && FitsLimits(request, channel))
            {
                return EnterChannel(request, channel);
            }
        }

        return EnterGameErrors.Limits();
    }

    private static bool FitsLimits(WebRequest request, ChannelDefinition channel)
    {
        var coins = request.Server.Store.Goods.GetGoods(request.RequiredSession.UserId, GoodsKind.Coin);
        return coins >= channel.Min && (channel.Max <= 0 || coins < channel.Max);
    }

    private static WebReply Ticket(WebRequest request, string game, string channel, int? room)
    {
        var server = request.Server;
        var session = request.RequiredSession;
        var ticket = server.Tickets.Issue(session.SessionId, session.UserId, game, channel, room);
        return WebReply.Of(new ToC_ENTER_GAME
        {
            connectGame = new P_ConnectGame
            {
                host = server.Addresses.GameHost,
                port = server.Addresses.GamePort.ToString(CultureInfo.InvariantCulture),
                key = ticket.Key,
                chnl = channel,
            },
        });
    }
}
