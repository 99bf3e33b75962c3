/*
 * Drives a running TestServer with raw game clients to check who shares a room, who is moved, who
 * is replaced and who is turned away. EnterAsync signs an identity in, sets its coins, obtains a
 * ticket and sends the entry request; the ticket's key then ciphers the traffic that follows.
 * ReadAsync waits for one kind of message and drops the others, so each test must read a
 * connection in the order the server sends.
 */
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tests.Support;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables;

/// <summary>Room placement and connections of the runner, over the real socket. The server clock stands still, so no hand starts.</summary>
public class TableGameRunnerTests
{
    private const string Channel = "POKER7_01";

    [Fact]
    public async Task Players_of_a_channel_share_a_room_and_a_room_move_leads_to_another()
    {
        await using var server = await TestServer.StartAsync();
        var (first, firstKey) = await EnterAsync(server, "dev:first");
        // The first is seated before the second asks, so it is the first who hears of the second.
        var firstRoom = RoomOf(await ReadAsync(first.Client, firstKey, MessageId.GS2C_EnterGame));
        var (second, secondKey) = await EnterAsync(server, "dev:second");
        var secondEnter = await ReadAsync(second.Client, secondKey, MessageId.GS2C_EnterGame);
        Assert.Equal(firstRoom, RoomOf(secondEnter));
        await ReadAsync(first.Client, firstKey, MessageId.GS2C_NotiPlayerEnter);

        // A room move takes two steps: the server lets the player go with the MoveRoom flag, and
        // the player then comes back over a new connection with a new ticket and move set.
        await second.Client.SendCipheredAsync((ushort)MessageId.C2GS_Action, ClientMessages.Action(ActionType.MoveRoom), secondKey);
        var exit = GS2C_NOTI_PLAYER_EXIT.GetRootAsGS2C_NOTI_PLAYER_EXIT(new ByteBuffer(await ReadAsync(second.Client, secondKey, MessageId.GS2C_NotiPlayerExit)));
        // PlayerState is a set of flags, so only the MoveRoom bit is tested and others may be set
        // beside it.
        Assert.NotEqual(0u, exit.PlayerState & (uint)PlayerState.MoveRoom);
        await ReadAsync(first.Client, firstKey, MessageId.GS2C_NotiPlayerExit);

        var (moved, movedKey) = await EnterAsync(server, "dev:second", move: true);
        Assert.NotEqual(firstRoom, RoomOf(await ReadAsync(moved.Client, movedKey, MessageId.GS2C_EnterGame)));
        await moved.Client.DisposeAsync();
        await first.Client.DisposeAsync();
        await second.Client.DisposeAsync();
    }

    [Fact]
    public async Task A_second_connection_of_a_player_takes_the_seat_and_the_first_is_closed()
    {
        await using var server = await TestServer.StartAsync();
        var (first, firstKey) = await EnterAsync(server, "dev:twice");
        // Waiting for this message makes sure the first connection is seated before the second one
        // arrives to replace it.
        await ReadAsync(first.Client, firstKey, MessageId.GS2C_EnterGame);

        var (again, againKey) = await EnterAsync(server, "dev:twice");

        var enter = GS2C_ENTER_GAME.GetRootAsGS2C_ENTER_GAME(new ByteBuffer(await ReadAsync(again.Client, againKey, MessageId.GS2C_EnterGame)));
        // The same identity gives the same user id, and Single proves that the player was not
        // seated twice.
        Assert.Equal(first.UserId, Assert.Single(Wire.Players(enter.PlayerInfosLength, enter.PlayerInfos)).PlayerId);
        // The replaced connection is sent an error text before the server closes it.
        Assert.False(string.IsNullOrEmpty(await first.Client.ReadErrorAsync()));
        Assert.True(await first.Client.IsClosedByServerAsync());
        await first.Client.DisposeAsync();
        await again.Client.DisposeAsync();
    }

    /// <summary>
    /// One amount lies below the channel's range and one above it; the default of EnterAsync,
    /// 1,000,000, is admitted to the same channel in the other tests.
    /// </summary>
    [Theory]
    [InlineData(5_000)]
    [InlineData(10_000_000)]
    public async Task A_player_whose_coins_are_outside_the_channels_limits_is_sent_back(long coins)
    {
        await using var server = await TestServer.StartAsync();

        var (player, key) = await EnterAsync(server, "dev:limits", coins: coins);

        var error = GS2C_NOTI_GAME_ERROR.GetRootAsGS2C_NOTI_GAME_ERROR(new ByteBuffer(await ReadAsync(player.Client, key, MessageId.GS2C_NotiGameError)));
        Assert.Equal(1, error.Action);
        Assert.True(await player.Client.IsClosedByServerAsync());
        // Looked up after the connection has closed, when the refusal is complete: no seat stays
        // behind that could make a later claim elsewhere fail.
        Assert.Null(server.Store.Seats.FindSeat(player.UserId));
        await player.Client.DisposeAsync();
    }

    private static int RoomOf(byte[] enter) => GS2C_ENTER_GAME.GetRootAsGS2C_ENTER_GAME(new ByteBuffer(enter)).GameRoomInfo!.Value.RoomIdx;

    /// <summary>
    /// Each call makes a new session and ticket, even for an identity that has entered before. The
    /// returned key belongs to that one connection and is needed to read from it.
    /// </summary>
    private static async Task<((RawGameClient Client, string UserId), string Key)> EnterAsync(TestServer server, string identity, bool move = false, long coins = 1_000_000)
    {
        var session = server.SignIn(identity);
        // Set before the entry, since the coins decide whether the channel admits the player. It
        // overwrites the free balance, whatever an earlier seat did to it.
        server.Store.Goods.SetGoods(session.UserId, GoodsKind.Coin, coins);
        var ticket = server.Server.Tickets.Issue(session.SessionId, session.UserId, CardTableGames.Poker7, Channel);
        var client = await RawGameClient.ConnectAsync(server.Addresses.GamePort);
        // The session id goes ahead in plain UTF-8, followed by the request encrypted with that
        // session's access token.
        await client.SendAsync(RawGameClient.EnterGame, [
            .. System.Text.Encoding.UTF8.GetBytes(session.SessionId),
            .. OracleCipher.Encrypt(RawTables.EnterGame(ticket.Key, move: move), session.AccessToken)]);
        return ((client, session.UserId), ticket.Key);
    }

    private static async Task<byte[]> ReadAsync(RawGameClient client, string key, MessageId wanted)
    {
        // Messages passed over are gone for later calls. The loop ends only with the wanted
        // message or with an exception from the read.
        while (true)
        {
            var (id, body) = await client.ReadCipheredAsync(key);
            if ((MessageId)id == wanted)
            {
                return body;
            }
        }
    }
}
