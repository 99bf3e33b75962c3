/*
 * Runs the game client against a LocalServerHost in the same process, from ticket to table entry
 * to one heartbeat exchange. The constructor starts the server on a temporary folder of its own
 * before the test body runs, and Dispose stops it before deleting that folder. The test puts the
 * account, session and ticket straight into the server's stores, then steps the client frame by
 * frame and waits for the answers to queue up.
 */
using Cardlume.Engine;
using Cardlume.LocalServer;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tables;
using Cardlume.Net;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Net.Game;

public sealed class GameServerEndToEndTests : IDisposable
{
    /// <summary>
    /// The server's clock stands still here, so the time carried by the heartbeat answer can be
    /// compared for equality.
    /// </summary>
    private static readonly DateTimeOffset ServerNow = new(2031, 5, 6, 7, 8, 9, TimeSpan.Zero);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cardlume-e2e-" + Guid.NewGuid().ToString("N"));
    private readonly LocalServerHost _server;

    public GameServerEndToEndTests()
    {
        _server = new LocalServerHost(new LocalServerOptions { DataFolder = _folder, Clock = new StoppedClock(ServerNow) });
        _server.StartAsync().GetAwaiter().GetResult();
    }

    [Fact]
    public void A_card_table_visit_enters_the_table_seats_the_player_and_keeps_the_server_clock()
    {
        var account = _server.Server.Store.GetOrCreateAccount("dev:visitor", out _);
        _server.Server.Store.SetGoods(account.UserId, GoodsKind.Coin, 1_000_000);
        var session = _server.Server.Sessions.Create(account.UserId);
        var ticket = _server.Server.Tickets.Issue(session.SessionId, session.UserId, CardTableGames.Poker7, "POKER7_01");
        using var net = new GameNet();
        var auth = WebServerData.GetInstance().authData;
        // The enter message is built from this session id and access token, so they must be the
        // server's own before StartSession.
        auth.sessionId = session.SessionId;
        auth.accessToken = session.AccessToken;
        var table = new GameServerData(() => 0);
        var seats = new PlayerInfoManager(table);
        // Registered before the session starts, because an answer dispatched without a listener
        // would be lost.
        net.Io.AddEventListener(MessageId.GS2C_EnterGame, buffer =>
        {
            var enter = GS2C_ENTER_GAME.GetRootAsGS2C_ENTER_GAME(buffer);
            var players = new List<C_PlayerInfo>();
            for (int i = 0; i < enter.PlayerInfosLength; i++)
            {
                players.Add(C_PlayerInfo.UnPack(enter.PlayerInfos(i)!.Value));
            }
            var mine = players.Find(player => player.PlayerId == session.UserId)!;
            table.game_type = (GameType)enter.GameRoomInfo!.Value.GameType;
            // The player's own seat goes in before the player list; the later check then finds
            // this player at index 0.
            table.InitTableIndex(mine.TableIdx, enter.GameRoomInfo!.Value.MaxPlayerCnt);
            seats.UpdatePlayerInfos(players, 0);
        });
        int sends = 0;
        net.Io.OnDataSend += () => sends++;

        net.StartSession(_server.Addresses.GameHost, _server.Addresses.GamePort, ticket.Key);
        GameNet.WaitUntil(() => net.Io.QueuedCount == 1, "the table's answer");
        net.Step();

        Assert.True(net.Manager.isEnable);
        Assert.Equal(GameType.Poker7, table.game_type);
        Assert.Equal(session.UserId, seats.GetPlayerId(0));

        // The enter message was send 1. Stopping at 9.5 seconds stays short of the ten-second
        // heartbeat, and StepUntil then runs up to send 2.
        net.StepSeconds(9.5);
        net.StepUntil(() => sends == 2, "the heartbeat");
        GameNet.WaitUntil(() => net.Io.QueuedCount == 1, "the server's heartbeat");
        net.Step();

        Assert.Equal(ServerNow.ToUnixTimeMilliseconds(), GameServerData.GetInstance().time_server);
        Assert.True(net.Io.IsConnected);
        Assert.Empty(net.Host.Errors);
    }

    public void Dispose()
    {
        _server.StopAsync().GetAwaiter().GetResult();
        Directory.Delete(_folder, recursive: true);
    }

    private sealed class StoppedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
