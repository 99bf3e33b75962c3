using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tables.Blackjack;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables.Blackjack;

/// <summary>The table's bet limits, its chip row and its shoe, as the channel sets them.</summary>
public class BlackjackBetLimitTests
{
    /// <summary>The private room of the public rules with a minimum of 10,000, above its smallest chip of 5,000.</summary>
    private static ChannelDefinition HighMinimum => BlackjackFixtures.Private with { BetMin = 10_000 };

    private static long SeatBet(BlackjackTable table, int seat) => table.Game("p1").Seats[seat].Hands.Sum(hand => hand.Bet);

    /// <summary>
    /// Chips (by their place in the row 5,000, 10,000, 50,000, 100,000, MAX) put on the main seat of a
    /// player holding <c>money</c> at a table of at most 500,000 a seat: the seat's bet after them, and
    /// the refusal of the last chip (empty: none).
    /// </summary>
    public static TheoryData<long, string, long, string> Chips => new()
    {
        { 1_000_000, "4", 500_000, "" },
        { 300_000, "4", 300_000, "" },
        { 1_000_000, "3 3 3 3 2 3", 500_000, "" },
        { 1_000_000, "3 3 3 3 2 1", 460_000, "" },
        { 1_000_000, "4 0", 500_000, nameof(GameError.UnSelectableBetting) },
        { 1_000_000, "3 3 3 3 3 4", 500_000, nameof(GameError.UnSelectableBetting) },
        { 300_000, "4 0", 300_000, nameof(GameError.NoMoney) },
        { 40_000, "2", 0, nameof(GameError.NoMoney) },
    };

    [Theory]
    [MemberData(nameof(Chips))]
    public void A_chip_is_cut_to_what_the_table_maximum_leaves_and_a_seat_at_the_maximum_takes_no_more(long money, string chips, long bet, string refusal)
    {
        var table = RoundTable.Seated("SK S9 H5 H8", money);
        foreach (var chip in chips.Split(' '))
        {
            table.Act("p1", BJActionType.Bet, 0, int.Parse(chip, System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.Equal(bet, SeatBet(table, 0));
        Assert.Equal(money - bet, table.Game("p1").Money["p1"]);
        Assert.Equal(refusal.Length == 0 ? [] : [refusal], table.Refusals("p1"));
    }

    [Fact]
    public void A_main_seat_below_the_minimum_can_neither_deal_nor_open_a_second_seat_and_its_bet_goes_back_at_the_close()
    {
        var table = RoundTable.Seated("SK S9 H5 H8", channel: HighMinimum);
        table.Act("p1", BJActionType.PlayerSitIn, 1);
        table.Act("p1", BJActionType.Bet, 0, 0);
        table.Act("p1", BJActionType.Deal);
        table.Act("p1", BJActionType.Bet, 1, 0);
        Assert.Equal([nameof(GameError.UnSelectableBetting), nameof(GameError.UnSelectableBetting)], table.Refusals("p1"));
        Assert.Equal((5_000L, 0L), (SeatBet(table, 0), SeatBet(table, 1)));

        // The betting time runs out with the 5,000 on the table: nothing is dealt, the bet comes back.
        Assert.True(table.Table.RunUntil(() => table.StatusTypes("p1").Contains(BJStatusType.NoBetToast)));
        Assert.Equal((0L, 1_000_000L), (SeatBet(table, 0), table.Game("p1").Money["p1"]));
        Assert.Empty(table.Table.Settlements);
        Assert.Equal(0, table.Dealer.Round);
    }

    [Fact]
    public void A_main_seat_at_the_minimum_deals_and_opens_a_second_seat()
    {
        var table = RoundTable.Seated("SK HK S9 H5 H6 H8", channel: HighMinimum);
        table.Act("p1", BJActionType.PlayerSitIn, 1);
        table.Act("p1", BJActionType.Bet, 0, 1);
        table.Act("p1", BJActionType.Bet, 1, 1);
        table.Act("p1", BJActionType.Deal);

        Assert.Empty(table.Refusals("p1"));
        Assert.Equal(1, table.Dealer.Round);
        Assert.Equal((10_000L, 10_000L), (SeatBet(table, 0), SeatBet(table, 1)));
    }

    [Fact]
    public void A_second_seat_is_bet_again_only_behind_a_main_seat_bet_again()
    {
        // Both seats stand on 15 and 16 against the dealer's 20 and lose 105,000 of the 150,000.
        var table = RoundTable.Seated("SK HK S10 H5 H6 DK", money: 150_000, channel: BlackjackFixtures.Public);
        table.Act("p1", BJActionType.PlayerSitIn, 1);
        table.Act("p1", BJActionType.Bet, 0, 3);
        table.Act("p1", BJActionType.Bet, 1, 0);
        table.Act("p1", BJActionType.Deal);
        table.Act("p1", BJActionType.Stay, 0);
        table.Act("p1", BJActionType.Stay, 1);
        Assert.Equal(-105_000, table.Table.Settlements.Single().Lines.Single(line => line.PlayerId == "p1").Net);
        Assert.True(table.Table.RunUntil(() => table.Showing("p1", BJStatusType.SelectBet)));

        // 45,000 cannot repeat the 100,000 of the main seat, and the second seat may not go alone.
        table.Act("p1", BJActionType.AllRebet);

        Assert.Equal((0L, 0L, 45_000L), (SeatBet(table, 0), SeatBet(table, 1), table.Game("p1").Money["p1"]));
    }

    [Fact]
    public void A_bot_that_cannot_pay_the_minimum_passes_the_round_and_leaves_after_it()
    {
        var dealer = BlackjackFixtures.Dealer(BlackjackFixtures.Public);
        dealer.StackShoe(CardText.Parse("SK S9 H5 H8"));
        var table = new BlackjackTable(dealer);
        var bot = BlackjackFixtures.Bot(dealer, new Random(3)) with { Money = dealer.Rules.MinBet - 1 };
        Assert.True(table.Table.Enter(bot));
        Assert.True(table.Enter("p1"));
        var seat = dealer.Seats.Single(candidate => candidate.Player?.Id == "p1").Index;
        table.Act("p1", BJActionType.Bet, seat, 1);
        table.Act("p1", BJActionType.Deal);
        Assert.True(table.Table.RunUntil(() => table.Showing("p1", BJStatusType.SelectTurn)));

        var passed = table.Messages("p1").Single(message => message.Pid == bot.PlayerId && message.Action is BJActionType.Pass or BJActionType.Deal);
        Assert.Equal(BJActionType.Pass, passed.Action);
        Assert.All(passed.Game!.Seats.Where(seat => seat.Pid == bot.PlayerId), seat => Assert.Empty(seat.Hands));
        Assert.Contains(dealer.Players, player => player.Id == bot.PlayerId);

        table.Act("p1", BJActionType.Stay, seat);
        Assert.True(table.Table.RunUntil(() => table.Showing("p1", BJStatusType.SelectBet)));

        Assert.DoesNotContain(table.Table.Settlements.Single().Lines, line => line.PlayerId == bot.PlayerId);
        Assert.DoesNotContain(dealer.Players, player => player.Id == bot.PlayerId);
        Assert.DoesNotContain(table.Game("p1").Seats, seat => seat.Pid == bot.PlayerId);
    }

    [Theory]
    [InlineData("5000,10000,50000,100000,MAX", "5000 10000 50000 100000 MAX")]
    [InlineData("500,100", "100 500")]
    [InlineData("MAX,500,100", "100 500 MAX")]
    [InlineData(" 100 , MAX ,x,-5,0,+7,max", "100 MAX")]
    [InlineData("", "")]
    public void The_chip_row_holds_the_numeric_chips_ascending_then_the_all_in_chip_where_listed(string betList, string row) =>
        Assert.Equal(row, string.Join(" ", BlackjackRules.ParseChips(betList).Select(chip => chip.IsAllIn ? "MAX" : chip.Value.ToString(System.Globalization.CultureInfo.InvariantCulture))));

    [Theory]
    [InlineData(2, 104)]
    [InlineData(1, 52)]
    [InlineData(0, 416)]
    public void The_channels_deck_count_makes_the_shoe(int decks, int cards)
    {
        var dealer = BlackjackFixtures.Dealer(BlackjackFixtures.Private with { Deck = decks });
        var table = new BlackjackTable(dealer);
        Assert.True(table.Enter("p1"));

        Assert.Equal(cards, dealer.Shoe.Size);
        Assert.Equal(cards, table.Messages("p1")[0].MaxCardNum);
    }
}
