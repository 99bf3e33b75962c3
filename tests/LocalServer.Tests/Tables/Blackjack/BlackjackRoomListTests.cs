/*
 * Runs Blackjack clients against a started TestServer and checks what the table list reports,
 * which room an entry lands in and when an entry is refused. EnterAsync sets a user's coins,
 * issues a ticket for a channel and passes its key to BlackjackConnection, which sends the enter
 * message and keeps the room named in the reply. The ticket has to come first, because its key
 * goes into the enter message and also ciphers the traffic that follows. The connections are held
 * by await using, so a player stays connected until the test's scope ends.
 */
using System.Text;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tests.Support;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables.Blackjack;

/// <summary>The Blackjack table list over the web API, and entries into the rooms it lists, over the real sockets.</summary>
public class BlackjackRoomListTests
{
    [Fact]
    public async Task The_table_list_shows_each_public_room_with_its_shoe_and_seated_players_and_no_private_room()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var alice = new RoadClient(server.Addresses.WebBase);
        await alice.EnterAsync("dev:alice");
        await using var table = await EnterAsync(server, alice.SessionId!, alice.AccessToken!, alice.UserId!, "BJ_01");
        var room = table.RoomId;
        var bob = server.SignIn("dev:bob");
        // A BJP_01 entry is refused at zero vouchers, so bob needs some before he enters;
        // otherwise there would be no occupied private room for the list to leave out.
        server.Store.Goods.SetGoods(bob.UserId, GoodsKind.Voucher, 5);
        await using var hidden = await EnterAsync(server, bob.SessionId, bob.AccessToken, bob.UserId, "BJP_01");

        var (name, reply) = await alice.SessionAsync("ToS_ROOM_DATA", "\"gameType\":5");

        Assert.Equal("ToC_ROOM_DATA", name);
        var rooms = reply["roomData"]!.AsObject();
        // Assert.Single fails on two matches as well as on none, so bob's occupied room would be
        // caught here if it were listed. Empty public rooms may appear, since the predicate passes
        // over them.
        var listed = Assert.Single(rooms, candidate => candidate.Value!["playerInfos"]!.AsObject().Count > 0);
        Assert.Equal(room, listed.Key);
        Assert.Equal("BJ_01", (string?)listed.Value!["channel"]);
        Assert.Equal(4, (int)listed.Value["maxPlayer"]!);
        Assert.Equal(1, (int)listed.Value["playerCnt"]!);
        Assert.Equal("416/416", (string?)listed.Value["options"]);
        Assert.True((bool)listed.Value["enterable"]!);
        var seated = listed.Value["playerInfos"]![alice.UserId!]!.AsArray().Select(text => (string)text!).ToArray();
        Assert.Equal(4, seated.Length);
        // The third entry is compared with the coins the store holds for the seat, so the list and
        // the store must agree while alice is still seated.
        Assert.Equal(server.Store.Seats.GetHeldCoins(alice.UserId!).ToString(), seated[2]);
        Assert.Equal("0", seated[3]);
    }

    [Fact]
    public async Task A_room_chosen_from_the_list_is_the_room_the_player_enters()
    {
        await using var server = await TestServer.StartAsync();
        var first = server.SignIn("dev:first");
        await using var inFirst = await EnterAsync(server, first.SessionId, first.AccessToken, first.UserId, "BJ_01");

        // A player who moves on from the first room opens a second one.
        var mover = server.SignIn("dev:mover");
        var ticket = server.Server.Tickets.Issue(mover.SessionId, mover.UserId, CardTableGames.Blackjack, "BJ_01");
        // The inner scope closes this connection before the same ticket key is used again for the
        // move.
        await using (var leaving = await BlackjackConnection.OpenAsync(server, mover.SessionId, mover.AccessToken, ticket.Key))
        {
            Assert.Equal(inFirst.RoomId, leaving.RoomId);
            await leaving.SendAsync(MessageId.C2GS_Action, BlackjackClient.TableAction(ActionType.ExitGame));
            // Waiting for the exit notice proves that the server has handled the exit; closing
            // straight after the send could let the move arrive while the player is still in the
            // first room.
            await leaving.ReadUntilAsync(MessageId.GS2C_NotiPlayerExit);
        }

        await using var moved = await BlackjackConnection.OpenAsync(server, mover.SessionId, mover.AccessToken, ticket.Key, move: true);
        Assert.NotEqual(inFirst.RoomId, moved.RoomId);

        // Left to the server, a player joins the fuller (or first) room; one who chose the other room gets it.
        var other = server.SignIn("dev:other");
        // With no room asked for, the choice is the server's: the first room and the mover's room
        // hold one player each at this point, and the first is expected.
        await using var placed = await EnterAsync(server, other.SessionId, other.AccessToken, other.UserId, "BJ_01");
        var chooser = server.SignIn("dev:chooser");
        // The chosen room travels in the ticket through RoomIdx, not in the enter message. The
        // preceding entry makes the first room the fuller one, so landing in the other room can
        // only come from the choice.
        await using var chosen = await EnterAsync(server, chooser.SessionId, chooser.AccessToken, chooser.UserId, "BJ_01", moved.RoomIdx);

        Assert.Equal(inFirst.RoomId, placed.RoomId);
        Assert.Equal(moved.RoomId, chosen.RoomId);
    }

    [Fact]
    public async Task A_private_table_refuses_a_player_without_the_vouchers_it_asks_for()
    {
        await using var server = await TestServer.StartAsync();
        var player = server.SignIn();
        server.Store.Goods.SetGoods(player.UserId, GoodsKind.Voucher, 0);
        var ticket = server.Server.Tickets.Issue(player.SessionId, player.UserId, CardTableGames.Blackjack, "BJP_01");
        // The raw client is used because BlackjackConnection.OpenAsync asserts that the first
        // reply is the enter message, and here it is an error.
        await using var client = await RawGameClient.ConnectAsync(server.Addresses.GamePort);
        await client.EnterAsync(player.SessionId, player.AccessToken, ticket.Key);

        var (id, body) = await client.ReadCipheredAsync(ticket.Key);
        Assert.Equal(MessageId.GS2C_NotiGameError, (MessageId)id);
        Assert.Equal(1, GS2C_NOTI_GAME_ERROR.GetRootAsGS2C_NOTI_GAME_ERROR(new ByteBuffer(body)).Action);
        Assert.True(await client.IsClosedByServerAsync());
        Assert.Null(server.Store.Seats.FindSeat(player.UserId));
    }

    /// <summary>
    /// Overwrites the user's coins with 1,000,000 before the ticket is issued. A null room leaves
    /// the placement to the server.
    /// </summary>
    private static async Task<BlackjackConnection> EnterAsync(TestServer server, string sessionId, string accessToken, string userId, string channel, int? room = null)
    {
        server.Store.Goods.SetGoods(userId, GoodsKind.Coin, 1_000_000);
        var ticket = server.Server.Tickets.Issue(sessionId, userId, CardTableGames.Blackjack, channel, room);
        return await BlackjackConnection.OpenAsync(server, sessionId, accessToken, ticket.Key);
    }

    /// <summary>One client connection at a Blackjack table, entered and holding the room it was placed in.</summary>
    private sealed class BlackjackConnection : IAsyncDisposable
    {
        private readonly RawGameClient _client;
        private readonly string _key;

        private BlackjackConnection(RawGameClient client, string key, BlackjackWire.Message enter)
        {
            _client = client;
            _key = key;
            RoomId = enter.RoomId!;
            RoomIdx = enter.RoomIdx;
        }

        public string RoomId { get; }

        public int RoomIdx { get; }

        public static async Task<BlackjackConnection> OpenAsync(TestServer server, string sessionId, string accessToken, string key, bool move = false)
        {
            var client = await RawGameClient.ConnectAsync(server.Addresses.GamePort);
            // The session id goes as UTF-8 bytes in front of the part encrypted with the access
            // token; the reply is then read with the ticket key instead.
            await client.SendAsync(RawGameClient.EnterGame,
                [.. Encoding.UTF8.GetBytes(sessionId), .. OracleCipher.Encrypt(RawTables.EnterGame(key, move: move), accessToken)]);
            var (id, body) = await client.ReadCipheredAsync(key);
            Assert.Equal(MessageId.GS2C_BlackJackEnter, (MessageId)id);
            return new BlackjackConnection(client, key, BlackjackWire.Read(MessageId.GS2C_BlackJackEnter, body));
        }

        public Task SendAsync(MessageId id, byte[] body) => _client.SendCipheredAsync((ushort)id, body, _key);

        /// <summary>
        /// Messages before the wanted one are read and dropped, so a test can't look at them
        /// afterwards. The loop has no limit of its own: it ends when the message comes or a read
        /// fails.
        /// </summary>
        public async Task ReadUntilAsync(MessageId wanted)
        {
            while ((MessageId)(await _client.ReadCipheredAsync(_key)).Id != wanted)
            {
            }
        }

        public ValueTask DisposeAsync() => _client.DisposeAsync();
    }
}
