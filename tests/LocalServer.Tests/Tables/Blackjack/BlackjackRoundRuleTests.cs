using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Tables;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables.Blackjack;

/// <summary>What a hand may do on its turn and at the insurance question, the dealer's draw, and a round of two players settled together.</summary>
public class BlackjackRoundRuleTests
{
    /// <summary>
    /// A stacked round of p1 alone (10,000 on seat 0 unless the money is less), the plays before the
    /// request, the request and its refusal. The dealer shows a 9 (or an ace, for the insurance).
    /// </summary>
    public static TheoryData<string, string, long, string, string, BJActionType, GameError> Refusals => new()
    {
        { "a double after a hit", "S5 S9 H3 H8 D2", 1_000_000, "", "Hit", BJActionType.DoubleDown, GameError.UnSelectableBetting },
        { "a split after a hit", "S2 S9 H2 H8 D3", 1_000_000, "", "Hit", BJActionType.Split, GameError.UnSelectableBetting },
        { "a split it cannot pay", "S8 S9 H8 H7", 15_000, "", "", BJActionType.Split, GameError.NoMoney },
        { "a surrender where the table has none", "SK S9 H6 H7", 1_000_000, "no surrender", "", BJActionType.Surrender, GameError.UnSelectableBetting },
        { "a surrender of a split hand", "S8 S9 H8 H7 D10 C10", 1_000_000, "", "Split", BJActionType.Surrender, GameError.UnSelectableBetting },
        { "insurance on a blackjack", "SA SA HK H7", 1_000_000, "", "", BJActionType.Insurance, GameError.UnSelectableBetting },
        { "insurance it cannot pay", "SK SA H9 H7", 10_000, "", "", BJActionType.Insurance, GameError.NoMoney },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_play_the_hand_may_not_make_now_is_refused_and_changes_nothing(
        string name, string cards, long money, string table, string before, BJActionType request, GameError refusal)
    {
        var channel = table == "no surrender" ? BlackjackFixtures.Private with { Surrender = 0 } : null;
        var round = RoundTable.Seated(cards, money, channel);
        round.Act("p1", BJActionType.Bet, 0, money > 10_000 ? 1 : 4);
        round.Act("p1", BJActionType.Deal);
        foreach (var play in before.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            round.Act("p1", Enum.Parse<BJActionType>(play));
        }

        var seen = Snapshot(round);
        round.Act("p1", request);

        Assert.Equal([refusal.ToString()], round.Refusals("p1"));
        Assert.True(seen == Snapshot(round), name);
    }

    /// <summary>The seats' hands, the money and the turn as the player's last message and the dealer hold them.</summary>
    private static string Snapshot(BlackjackTable table)
    {
        var game = table.Game("p1");
        var hands = game.Seats.SelectMany(seat => seat.Hands.Select(hand => $"{seat.Index}:{hand.Bet}:{hand.Doubled}:{hand.Result}:{string.Join(",", hand.Cards)}"));
        return $"{string.Join(" ", hands)} money {game.Money["p1"]} turn {table.Dealer.Turn} insured {game.Seats[0].Insurance} shoe {table.Dealer.Shoe.Remaining}";
    }

    [Theory]
    [InlineData("Hit", BJGameResultType.BustLose, -10_000)]
    [InlineData("Surrender", BJGameResultType.Surrender, -5_000)]
    public void The_dealer_draws_nothing_once_no_hand_waits_for_it(string play, BJGameResultType result, long net)
    {
        // 16 against the dealer's 16: a hit of 9 busts; the dealer's 5 stays in the shoe.
        var table = RoundTable.Seated("SK S6 H6 H10 D9 C5");
        table.Act("p1", BJActionType.Bet, 0, 1);
        table.Act("p1", BJActionType.Deal);
        table.Act("p1", Enum.Parse<BJActionType>(play));

        var end = table.Messages("p1").Last(message => message.Statuses.Any(status => status.Type == BJStatusType.End)).Game!;
        Assert.Equal([CardType.S6, CardType.H10], end.Dealer);
        Assert.Equal(result, end.Seats[0].Hands.Single().Result);
        Assert.Equal(net, table.Table.Settlements.Single().Lines.Single(line => line.PlayerId == "p1").Net);
    }

    [Fact]
    public void Two_players_are_settled_in_one_settlement_the_biggest_winner_is_the_mvp_and_wins_in_a_row_count_up()
    {
        var dealer = BlackjackFixtures.Dealer(BlackjackFixtures.Public);

        // Seats 0 and 2, then the dealer, twice. First round: 19 and 20 against 17, both win, p1 with
        // the bigger bet. Second round: 16 and 19 against 18, p1 loses.
        dealer.StackShoe(CardText.Parse("SK SQ S9 H9 H10 H8  DK CK S10 D6 C9 C8"));
        var table = new BlackjackTable(dealer);
        table.Enter("p1");
        table.Enter("p2");
        table.Act("p2", BJActionType.PlayerSitOut, 1);
        table.Act("p2", BJActionType.PlayerSitIn, 2);
        Assert.True(table.Table.RunUntil(() => table.Showing("p1", BJStatusType.SelectBet)));

        var players = new List<Dictionary<string, BlackjackWire.PlayerView>>();
        for (var round = 0; round < 2; round++)
        {
            table.Act("p1", BJActionType.Bet, 0, round == 0 ? 2 : 1);
            table.Act("p1", BJActionType.Deal);
            table.Act("p2", BJActionType.Bet, 2, 1);
            table.Act("p2", BJActionType.Deal);
            table.Act("p1", BJActionType.Stay, 0);
            table.Act("p2", BJActionType.Stay, 2);
            var end = table.Messages("p1").Last(message => message.Statuses.Any(status => status.Type == BJStatusType.End));
            players.Add(end.Players.ToDictionary(player => player.Id));
            Assert.True(table.Table.RunUntil(() => table.Showing("p1", BJStatusType.SelectBet)));
        }

        Assert.Equal(2, table.Table.Settlements.Count);
        Assert.All(table.Table.Settlements, settlement => Assert.True(settlement.IsBalanced));
        Assert.Equal([(50_000L, 10_000L), (-10_000L, 10_000L)], table.Table.Settlements.Select(settlement =>
            (settlement.Lines.Single(line => line.PlayerId == "p1").Net, settlement.Lines.Single(line => line.PlayerId == "p2").Net)));
        Assert.Equal([(true, 1, false, 1), (false, 0, true, 2)], players.Select(round =>
            (round["p1"].Mvp, round["p1"].WinStreak, round["p2"].Mvp, round["p2"].WinStreak)));
        Assert.Equal((50_000L, 10_000L), (players[0]["p1"].ResultMoney, players[0]["p2"].ResultMoney));
    }
}
