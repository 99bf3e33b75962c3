/*
 * Enters a card table over the raw game connection and reads the binary reply field by field. The
 * web side comes first: a signed-in session and a ticket for a game and channel, whose key then
 * enciphers the traffic after entry. A heartbeat exchange at the end shows that the connection
 * stays usable.
 */
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tests.Support;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests;

public class CardTableGameTests
{
    [Theory]
    [InlineData(CardTableGames.Holdem, GameType.Holdem, 9)]
    public async Task Entering_a_card_table_is_answered_with_the_table_and_the_player_seated(string game, GameType type, int seats)
    {
        await using var server = await TestServer.StartAsync();
        var session = server.SignIn();
        // The ticket carries the game and channel, so the client names neither when it enters; the
        // reply must bring "ch-7" back.
        var ticket = server.Server.Tickets.Issue(session.SessionId, session.UserId, game, "ch-7");
        await using var client = await RawGameClient.ConnectAsync(server.Addresses.GamePort);

        // The session id goes ahead in plain bytes, followed by the request enciphered with the
        // access token. The ticket key travels inside that part.
        await client.SendAsync(RawGameClient.EnterGame, [
            .. System.Text.Encoding.UTF8.GetBytes(session.SessionId),
            .. OracleCipher.Encrypt(RawTables.EnterGame(ticket.Key, voice: (ushort)VoiceType.VCE_F1), session.AccessToken)]);

        var reply = await client.ReadCipheredAsync(ticket.Key);
        Assert.Equal((ushort)MessageId.GS2C_EnterGame, reply.Id);
        var enter = GS2C_ENTER_GAME.GetRootAsGS2C_ENTER_GAME(new ByteBuffer(reply.Body));
        var room = Assert.NotNull(enter.GameRoomInfo);
        Assert.Equal((int)type, room.GameType);
        Assert.Equal(seats, room.MaxPlayerCnt);
        Assert.Equal("ch-7", room.ChannelId);
        Assert.True(room.RoomIdx > 0);
        // The first to enter an empty table becomes its boss and takes seat 0.
        Assert.Equal(session.UserId, enter.BossId);
        Assert.Equal(1, enter.PlayerInfosLength);
        var player = enter.PlayerInfos(0)!.Value;
        Assert.Equal(session.UserId, player.PlayerId);
        Assert.Equal(0, player.TableIdx);
        Assert.Equal(VoiceType.VCE_F1, player.Voice);
        Assert.Equal((uint)PlayerState.WaitGame, player.State);

        await client.SendCipheredAsync(RawGameClient.Heartbeat, RawTables.ClientHeartbeat(1), ticket.Key);
        Assert.Equal(RawGameClient.ServerHeartbeat, (await client.ReadCipheredAsync(ticket.Key)).Id);
    }
}
