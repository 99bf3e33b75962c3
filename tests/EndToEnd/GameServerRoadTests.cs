using System.Globalization;
using Cardlume.LocalServer.Tables;
using Cardlume.Net;
using Quenzor.Protocol;

namespace Cardlume.EndToEnd;

/// <summary>
/// A card-table visit after the sign-in road: the session connects to the stand-in's game server with the
/// table ticket, enters, is seated and keeps the server's clock from its heartbeat.
/// </summary>
public sealed class GameServerRoadTests : IDisposable
{
    private static readonly DateTimeOffset ServerNow = new(2031, 5, 6, 7, 8, 9, TimeSpan.Zero);

    private readonly Road _road = new(new StoppedClock(ServerNow));

    [Fact]
    public void A_card_table_visit_enters_the_table_seats_the_player_and_keeps_the_server_clock()
    {
        _road.SignIn();
        var auth = Road.Data.authData;
        // The session alone: the ticket comes from the stand-in directly (table entry itself: EnterGameRoadTests).
        var ticket = _road.Server.Server.Tickets.Issue(auth.sessionId!, auth.userId!, CardTableGames.Poker7, "POKER7_01");
        var table = new GameServerData(() => 0);
        var seats = new PlayerInfoManager(table);
        var io = GameServerIO.GetInstance();
        io.Subscribe<GS2C_ENTER_GAME>(MessageId.GS2C_EnterGame, enter =>
        {
            var players = new List<C_PlayerInfo>();
            for (int i = 0; i < enter.PlayerInfosLength; i++)
            {
                players.Add(C_PlayerInfo.UnPack(enter.PlayerInfos(i)!.Value));
            }
            var mine = players.Find(player => player.PlayerId == auth.userId)!;
            table.game_type = (GameType)enter.GameRoomInfo!.Value.GameType;
            table.InitTableIndex(mine.TableIdx, enter.GameRoomInfo!.Value.MaxPlayerCnt);
            seats.UpdatePlayerInfos(players, 0);
        });
        int sends = 0;
        io.OnDataSend += () => sends++;

        GameServerManager.connectGame_save = new P_ConnectGame
        {
            host = _road.Server.Addresses.GameHost,
            port = _road.Server.Addresses.GamePort.ToString(CultureInfo.InvariantCulture),
            key = ticket.Key,
            chnl = "POKER7_01",
        };
        GameServerManager.ConnectNew();
        _road.StepUntil(() => GameServerManager.GetInstance().isEnable, "the table's answer");

        Assert.Equal(GameType.Poker7, table.game_type);
        Assert.Equal(auth.userId, seats.GetPlayerId(0));

        _road.Host.StepSeconds(9.5);
        _road.StepUntil(() => sends >= 2, "the heartbeat");
        // The clock counts on from the heartbeat reply's arrival: 9.5 s after the entry it reads the server's (stopped)
        // time again, plus the client's time since the reply came off the socket, instead of running 9.5 s ahead.
        _road.StepUntil(() => GameServerData.GetInstance().time_server - ServerNow.ToUnixTimeMilliseconds() is >= 0 and < 1_000, "the server's heartbeat");

        Assert.True(io.IsConnected);
        Assert.Empty(_road.Host.Errors);
    }

    public void Dispose()
    {
        GameServerManager.connectGame_save = null;
        _road.Dispose();
    }

    private sealed class StoppedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
