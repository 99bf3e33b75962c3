using Cardlume.CardLobby;
using Cardlume.Net;
using Cardlume.Poker;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.DevScenes;

/// <summary>
/// Feeds fabricated jackpot data to the jackpot ticker, the jackpot result popup and the seat jackpot icons. The
/// card lobby's jackpot sub-screen is not part of this build, so button 1 only builds its reply.
/// </summary>
public sealed class TestJackpot : DevButtons
{
    public const string SceneName = nameof(TestJackpot);
    public const int Seats = 5;

    /// <summary>The last fabricated jackpot reply (button 1).</summary>
    public ToC_JACKPOT_INFO? lastInfo;

    protected override int ButtonCount => 6;

    // The seat icons find their seats as a table's do once the player sits down: the player at server seat 0.
    protected override void OnWake() => GameServerData.GetInstance().InitTableIndex(0, Seats);

    /// <summary>One fabricated jackpot record: a seven-card or Baduki game, one winner, one second, random money.</summary>
    public static P_Jackpot Record() => new()
    {
        gameType = Random.Shared.Next(2),
        winNicks = DevRandom.Id(),
        secNicks = DevRandom.Id(),
        chip = DevRandom.Money(4),
    };

    public override void OnButton(int number)
    {
        switch (number)
        {
            case 1:
                lastInfo = new ToC_JACKPOT_INFO
                {
                    ydChip = DevRandom.Money(4),
                    ydPlayer = Random.Shared.Next(9999),
                    ydRank = Enumerable.Range(0, 5).Select(_ => Record()).ToList(),
                    topRank = Enumerable.Range(0, 5).Select(_ => Record()).ToList(),
                };
                break;
            case 2:
                ViewJackpot.SetPotMoney(DevRandom.Money(4));
                break;
            case 3:
                ViewJackpot.AddNotice(ViewJackpot.DataToString(Record()));
                break;
            case 4:
                ViewJackpot.AddNotice(ViewJackpot.MSG_HELP);
                break;
            case 5:
                var end = GameEnd();
                PopResultJackpot.Init(end);
                IconJackpot.Init(end);
                break;
            case 6:
                PopupManager.GetInstance()?.Get(PopResultJackpot.TEMPLATE)?.SetActive(false);
                PopResultJackpot.Reset();
                IconJackpot.Reset();
                break;
        }
    }

    /// <summary>A game end of two players at two random seats, both with the same random jackpot money.</summary>
    public static GS2C_NOTI_GAME_END GameEnd()
    {
        var seats = ArrayFunc.Range(Seats);
        ArrayFunc.Shuffle(seats);
        string winner = DevRandom.Id();
        string second = DevRandom.Id();
        long jackpot = DevRandom.Money(4);
        int top = GameServerData.GetInstance().game_type == GameType.Poker7 ? 9 : 7;
        int winnerHand = Random.Shared.Next(1, top);
        int secondHand = Random.Shared.Next(1, top);
        var builder = new FlatBufferBuilder(256);
        var winners = GS2C_NOTI_GAME_END.CreateWinnersVector(builder, [builder.CreateString(winner)]);
        var seconds = GS2C_NOTI_GAME_END.CreateSecondsVector(builder, [builder.CreateString(second)]);
        var first = Player(builder, seats[0], winner, winnerHand, jackpot);
        var next = Player(builder, seats[1], second, secondHand, jackpot);
        var players = GS2C_NOTI_GAME_END.CreatePlayerInfosVector(builder, [first, next]);
        builder.Finish(GS2C_NOTI_GAME_END.CreateGS2C_NOTI_GAME_END(builder, 0, 0, 0, 0, winners, seconds, players).Value);
        return GS2C_NOTI_GAME_END.GetRootAsGS2C_NOTI_GAME_END(new ByteBuffer(builder.SizedByteArray()));
    }

    private static Offset<PlayerInfo> Player(FlatBufferBuilder builder, int seat, string id, int hand, long jackpot)
    {
        var playerId = builder.CreateString(id);
        PlayerInfo.StartPlayerInfo(builder);
        PlayerInfo.AddTableIdx(builder, seat);
        PlayerInfo.AddPlayerId(builder, playerId);
        PlayerInfo.AddHand(builder, hand);
        PlayerInfo.AddJackpotMoney(builder, jackpot);
        return PlayerInfo.EndPlayerInfo(builder);
    }
}
