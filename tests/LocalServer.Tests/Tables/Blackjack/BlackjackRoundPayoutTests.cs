/*
 * Checks payouts from end to end by playing each row of Rounds as one stacked round for a single
 * player. The theory seats p1 with the row's cards and money, bets, deals and sends the listed
 * plays in order. It then compares the net amount in the settlement, the table's balance and the
 * final message, so that the three can't drift apart.
 */
using Cardlume.LocalServer.Tables.Cards;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables.Blackjack;

/// <summary>
/// The dealer's payouts against the same written-out amounts as the payout table: one seat plays a
/// stacked round (its two cards, then the dealer's up card and hole card around them, then the cards
/// drawn) and its settlement must move exactly the money the table says.
/// </summary>
public class BlackjackRoundPayoutTests
{
    private const int TenThousandChip = 1;
    /// <summary>
    /// Stakes all the money the player has, which lets a row use an odd stake such as 5,001.
    /// </summary>
    private const int AllInChip = 4;

    /// <summary>
    /// The odd stakes pin the rounding: 3 to 2 on 5,001 is 7,501.5 and pays 7,501, while a
    /// surrender returns 2,500 and so loses 2,501. Insurance costs half the stake: on a dealer's
    /// blackjack its 5,000 wins 10,000 and cancels the lost hand, otherwise it takes 5,000 off a
    /// win of 10,000. A dealer's ace needs an insurance answer before any Stay.
    /// </summary>
    public static TheoryData<string, string, long, string, BJGameResultType, long> Rounds => new()
    {
        // name, cards (seat 1st, dealer up, seat 2nd, dealer hole, then draws), money, plays, result, net
        { "blackjack pays 3 to 2", "SA S9 HK H7", 1_000_000, "", BJGameResultType.BlackJackWin, 15_000 },
        { "blackjack's half rounds down", "SA S9 HK H7", 5_001, "", BJGameResultType.BlackJackWin, 7_501 },
        { "stand and win", "SK S10 H9 H7", 1_000_000, "Stay", BJGameResultType.ScoreWin, 10_000 },
        { "stand and push", "SK S9 H8 H9", 1_000_000, "Stay", BJGameResultType.ScoreDraw, 0 },
        { "stand and lose", "SK S10 H7 H8", 1_000_000, "Stay", BJGameResultType.ScoreLose, -10_000 },
        { "hit and bust", "SK S10 H6 H7 S9", 1_000_000, "Hit", BJGameResultType.BustLose, -10_000 },
        { "hit to 21 stands by itself", "SK S10 H6 H7 S5", 1_000_000, "Hit", BJGameResultType.ScoreWin, 10_000 },
        { "double and win", "S5 S10 H6 H7 DK", 1_000_000, "DoubleDown", BJGameResultType.ScoreWin, 20_000 },
        { "double and lose", "S5 S10 H6 H8 D2", 1_000_000, "DoubleDown", BJGameResultType.ScoreLose, -20_000 },
        { "surrender returns half", "SK S10 H6 H7", 1_000_000, "Surrender", BJGameResultType.Surrender, -5_000 },
        { "surrender's half rounds down", "SK S10 H6 H7", 5_001, "Surrender", BJGameResultType.Surrender, -2_501 },
        { "dealer busts", "SK S6 H2 H10 D9", 1_000_000, "Stay", BJGameResultType.ScoreWin, 10_000 },
        { "dealer stands on soft 17", "SK SA H8 H6", 1_000_000, "Reject Stay", BJGameResultType.ScoreWin, 10_000 },
        { "dealer's ten hides a blackjack", "SK S10 H9 HA", 1_000_000, "", BJGameResultType.ScoreLose, -10_000 },
        { "insurance pays 2 to 1 on a dealer's blackjack", "SK SA H9 HK", 1_000_000, "Insurance", BJGameResultType.ScoreLose, 0 },
        { "insurance lost, hand won", "SK SA H9 H7", 1_000_000, "Insurance Stay", BJGameResultType.ScoreWin, 5_000 },
        { "even money", "SA SA HK H7", 1_000_000, "EvenMoney", BJGameResultType.EvenMoney, 10_000 },
        { "blackjack against the dealer's blackjack", "SA SA HK HQ", 1_000_000, "Reject", BJGameResultType.BlackJackDraw, 0 },
        { "declined even money, dealer without blackjack", "SA SA HK H7", 1_000_000, "Reject", BJGameResultType.BlackJackWin, 15_000 },
    };

    [Theory]
    [MemberData(nameof(Rounds))]
    public void A_stacked_round_settles_what_the_payout_table_says(string name, string cards, long money, string plays, BJGameResultType result, long net)
    {
        var table = RoundTable.Seated(cards, money);
        table.Act("p1", BJActionType.Bet, 0, money > 10_000 ? TenThousandChip : AllInChip);
        table.Act("p1", BJActionType.Deal);
        // An empty list sends nothing, so those rounds must settle straight from the deal. The
        // words must match BJActionType names, or the parse throws.
        foreach (var play in plays.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            table.Act("p1", Enum.Parse<BJActionType>(play));
        }

        Assert.True(table.Table.Settlements.Count == 1, name);
        var settlement = table.Table.Settlements[0];
        var line = settlement.Lines.Single(l => l.PlayerId == "p1");
        Assert.Equal(net, line.Net);
        // The house lines must add up to the exact opposite of the player's net.
        Assert.Equal(-net, settlement.Lines.Where(HouseLine.Is).Sum(l => l.Net));
        Assert.True(settlement.IsBalanced);
        Assert.Equal(money + net, table.Table.Balances["p1"]);

        var end = table.Messages("p1").Last(m => m.Statuses.Any(s => s.Type == BJStatusType.End)).Game!;
        Assert.Equal(result, end.Seats[0].Hands.Single().Result);
        Assert.Equal(money + net, end.Money["p1"]);
        // Without this a refused play could go unnoticed in a row whose amounts happened to match.
        Assert.Empty(table.Refusals("p1"));
    }
}
