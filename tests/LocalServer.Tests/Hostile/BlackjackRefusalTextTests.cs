using Cardlume.LocalServer.Tests.Tables.Blackjack;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Hostile;

/// <summary>A refusal names what was wrong with the request, so a chip or seat that does not exist is not told as a limit or a taken seat.</summary>
public class BlackjackRefusalTextTests
{
    public static TheoryData<BJActionType, int, int, string> Requests => new()
    {
        { BJActionType.Bet, 0, -1, "There is no such chip at this table." },
        { BJActionType.Bet, 0, 5, "There is no such chip at this table." },
        { BJActionType.Bet, 0, 99, "There is no such chip at this table." },
        { BJActionType.Bet, 0, 3, "Not enough money." },
        { BJActionType.Bet, -1, 0, "There is no such seat at this table." },
        { BJActionType.Bet, 7, 0, "There is no such seat at this table." },
        { BJActionType.Bet, 2, 0, "That seat is not yours." },
        { BJActionType.PlayerSitIn, -1, 0, "There is no such seat at this table." },
        { BJActionType.PlayerSitIn, 4, 0, "There is no such seat at this table." },
        { BJActionType.PlayerSitIn, 99, 0, "There is no such seat at this table." },
        { BJActionType.PlayerSitIn, 2, 0, "That seat is taken." },
        { BJActionType.PlayerSitOut, 99, 0, "There is no such seat at this table." },
        { BJActionType.PlayerSitOut, 2, 0, "That seat is not yours." },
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
