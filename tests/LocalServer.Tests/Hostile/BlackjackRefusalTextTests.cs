using Cardlume.LocalServer.Tests.Tables.Blackjack;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Hostile;

/// <summary>A refusal names what was wrong with the request, so a chip or seat that does not exist is not told as a limit or a taken seat.</summary>
public class BlackjackRefusalTextTests
{
    public static TheoryData<BJActionType, int, int, string> Requests => new()
    {
        { BJActionType.Bet, 0, -1, "이 테이블에는 그런 칩이 없습니다." },
        { BJActionType.Bet, 0, 5, "이 테이블에는 그런 칩이 없습니다." },
        { BJActionType.Bet, 0, 99, "이 테이블에는 그런 칩이 없습니다." },
        { BJActionType.Bet, 0, 3, "금액이 부족합니다." },
        { BJActionType.Bet, -1, 0, "이 테이블에는 그런 자리가 없습니다." },
        { BJActionType.Bet, 7, 0, "이 테이블에는 그런 자리가 없습니다." },
        { BJActionType.Bet, 2, 0, "내 자리가 아닙니다." },
        { BJActionType.PlayerSitIn, -1, 0, "이 테이블에는 그런 자리가 없습니다." },
        { BJActionType.PlayerSitIn, 4, 0, "이 테이블에는 그런 자리가 없습니다." },
        { BJActionType.PlayerSitIn, 99, 0, "이 테이블에는 그런 자리가 없습니다." },
        { BJActionType.PlayerSitIn, 2, 0, "이미 누군가 앉은 자리입니다." },
        { BJActionType.PlayerSitOut, 99, 0, "이 테이블에는 그런 자리가 없습니다." },
        { BJActionType.PlayerSitOut, 2, 0, "내 자리가 아닙니다." },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void A_refused_request_is_told_what_was_wrong(BJActionType action, int seat, int sub, string text)
    {
        var dealer = BlackjackFixtures.Dealer(BlackjackFixtures.Public);
        var table = new BlackjackTable(dealer);
        table.Enter("p1", money: 30_000);
        table.Enter("p2");
        table.Act("p2", BJActionType.PlayerSitOut, 1);
        table.Act("p2", BJActionType.PlayerSitIn, 2);
        var sent = table.Table.Inbox("p1").Count;

        table.Act("p1", action, seat, sub);

        var refusal = Assert.Single(table.Table.Inbox("p1").Skip(sent), message => message.Id == MessageId.GS2C_NotiGameError);
        Assert.Equal(text, GS2C_NOTI_GAME_ERROR.GetRootAsGS2C_NOTI_GAME_ERROR(new ByteBuffer(refusal.Body)).Message?.Message);
    }
}
