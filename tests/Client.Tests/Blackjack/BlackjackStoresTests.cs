/*
 * Covers the blackjack table's shared stores: chips, room number and shoe in the game data, and
 * the seats, players and money. The stores are singletons that read from one another, so a test
 * first fills the ones its subject depends on, such as the user id and the seats, and then calls
 * the method it checks. Handlers that record events are attached after this setup where the
 * setup's own events would disturb the result.
 */
using Cardlume.Blackjack;
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Net;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Blackjack;

/// <summary>The table data and the seat, player and money stores.</summary>
public sealed class BlackjackStoresTests : HostTest
{
    private static BJ_GameData Data => BJ_GameData.GetInstance();

    /// <summary>
    /// InitBetList must run before chips are split or read. The max matters as well: amounts from
    /// BET_MAX upwards become the MAX chip.
    /// </summary>
    private static void Chips(string betList, long max = 500_000) =>
        Data.InitBetList(new TableRowChannel { BETLIST = betList, BET_MAX = max, BET_MIN = 5000 });

    /// <summary>
    /// Results are indexes into 5000, 10000, 50000, 100000, MAX. 175,000 is 100,000 + 50,000 + 2 x
    /// 10,000 + 5,000, giving 3, 2, 1, 1, 0. In 12,000 the remaining 2,000 becomes one smallest
    /// chip, and even an amount of 1 shows a chip. From 500,000 a single MAX chip stands for the
    /// whole.
    /// </summary>
    public static TheoryData<long, int[]> Splits => new()
    {
        { 175_000, [3, 2, 1, 1, 0] },
        { 12_000, [1, 0] },
        { 600_000, [4] },
        { 500_000, [4] },
        { 5_000, [0] },
        { 1, [0] },
        { 0, [] },
    };

    [Theory]
    [MemberData(nameof(Splits))]
    public void An_amount_splits_into_chips_largest_first_with_the_rest_as_one_smallest_chip(long amount, int[] chips)
    {
        Chips("5000,10000,50000,100000,MAX");

        Assert.Equal(chips, Data.GetCoinSplit(amount));
    }

    [Fact]
    public void The_chip_list_keeps_positive_numbers_with_the_word_after_them()
    {
        Chips("5000,x,-3,0,10000,50000,100000,MAX");

        // Numbers come first in both lists, so an index below list_bet.Count names the same chip
        // in each. Entries that are not positive numbers follow in their given order and have no
        // value in list_bet.
        Assert.Equal([5000, 10000, 50000, 100000], Data.list_bet);
        Assert.Equal(["5000", "10000", "50000", "100000", "x", "-3", "0", "MAX"], Data.list_bet_str);
    }

    [Fact]
    public void A_list_that_does_not_ascend_is_sorted_once_so_the_row_and_the_bet_zone_name_the_same_chip()
    {
        Chips("10000,MAX,5000,50000");

        Assert.Equal([5000, 10000, 50000], Data.list_bet);
        Assert.Equal(["5000", "10000", "50000", "MAX"], Data.list_bet_str);
        // The chip row shows list_bet_str while the bet uses ChipValue; if the two were ordered
        // differently, a player would stake another amount than the one chosen.
        for (int i = 0; i < Data.list_bet.Count; i++)
        {
            Assert.Equal(Data.list_bet[i].ToString(System.Globalization.CultureInfo.InvariantCulture), Data.list_bet_str[i]);
            Assert.Equal(Data.list_bet[i], BJ_SeatRules.ChipValue(i));
        }
        // Index 3 is the word MAX, which lies past the numeric chips, and ChipValue gives 1 for
        // it.
        Assert.Equal(1, BJ_SeatRules.ChipValue(3));
    }

    /// <summary>
    /// The id must split into exactly three parts at the underscores. Two parts, four parts and
    /// null all give 0; leading zeros are dropped, so 001 is 1.
    /// </summary>
    [Theory]
    [InlineData("GS1_BJ1K_001", 1)]
    [InlineData("BJ_01_12", 12)]
    [InlineData("GS1_BJ1K", 0)]
    [InlineData("a_b_c_d", 0)]
    [InlineData(null, 0)]
    public void The_room_number_is_the_third_part_of_a_three_part_room_id(string? roomId, int number) =>
        Assert.Equal(number, BJ_GameData.GetRoomNumber(roomId));

    [Fact]
    public void A_seat_list_is_stored_whole_before_its_events_are_raised_in_order()
    {
        var seats = BJ_PlayerSeatManager.GetInstance();
        // Seat 1 is filled before the handlers are attached, so this first list leaves no events
        // in the log.
        seats.UpdatePlayerSeatDatas([new C_BJPlayerSeatInfo { seatIndex = 1, pid = "a", isMainSeat = true }]);
        var events = new List<string>();
        // Each handler notes the seat count at the moment it runs, which shows whether the store
        // was already complete.
        seats.OnAdd += (seat, _) => events.Add($"add {seat} {seats.GetSeatPlayerCount()}");
        seats.OnUpdate += (seat, _) => events.Add($"update {seat} {seats.GetSeatPlayerCount()}");
        seats.OnRemove += (seat, _) => events.Add($"remove {seat} {seats.GetSeatPlayerCount()}");

        seats.UpdatePlayerSeatDatas([new C_BJPlayerSeatInfo { seatIndex = 2, pid = "b" }, new C_BJPlayerSeatInfo { seatIndex = 1, pid = "" }]);

        // Seat 2 is added and seat 1, with its empty pid, is removed, so the final count is 1. The
        // add event already sees 1; storing seat by seat would have shown 2. A new seat raises
        // both add and update.
        Assert.Equal(["add 2 1", "update 2 1", "remove 1 1"], events);
    }

    [Fact]
    public void A_player_who_gives_up_the_main_seat_leaves_the_stores_with_the_money()
    {
        // The stores recognise the player's own entry by this id, so it is set before any of them
        // is filled.
        WebServerData.GetInstance().authData.userId = "me";
        var players = BJ_PlayerDataManager.GetInstance();
        var money = BJ_PlayerMoneyManager.GetInstance();
        players.UpdatePlayerDatas([new C_BJPlayerInfo { pid = "a" }, new C_BJPlayerInfo { pid = "me" }]);
        money.Init([new C_BJPlayerMoneyInfo { pid = "a", money = 10 }, new C_BJPlayerMoneyInfo { pid = "me", money = 20 }]);
        BJ_PlayerSeatManager.GetInstance().UpdatePlayerSeatDatas([
            new C_BJPlayerSeatInfo { seatIndex = 0, pid = "a", isMainSeat = false },
            new C_BJPlayerSeatInfo { seatIndex = 1, pid = "me", isMainSeat = true }]);
        var removed = new List<string>();
        players.OnRemove += (pid, _) => removed.Add(pid);

        players.AutoRemovePlayerData();

        Assert.Equal(["a"], removed);
        // Removing the player also drops the money entry. The player's own 20 stays as the game
        // server coin.
        Assert.False(money.ContainsKey("a"));
        Assert.Equal(20, Data.GameServerCoin);
    }

    [Fact]
    public void The_shoe_never_counts_below_zero_nor_above_a_full_shoe()
    {
        Data.max_shoe = 416;
        var shown = new List<CardType>();
        Data.OnChangeShoe += shown.Add;

        // 500 is cut to the maximum of 416. Using a card from an empty shoe leaves 0 instead of
        // going to -1.
        Data.InitShoe(500);
        Assert.Equal(416, Data.count_shoe);
        Data.InitShoe(0);
        Data.UseShoe(CardType.C5);

        Assert.Equal(0, Data.count_shoe);
        // InitShoe reports None, as no card was drawn; UseShoe reports its card even when the
        // count cannot fall.
        Assert.Equal([CardType.None, CardType.None, CardType.C5], shown);
    }

    /// <summary>
    /// Leaving is blocked only while a bet is in play: 1000 blocks during SelectTurn but not during
    /// SelectBet, and no bet never blocks here.
    /// </summary>
    [Theory]
    [InlineData(BJStatusType.SelectBet, 1000, true)]
    [InlineData(BJStatusType.SelectTurn, 1000, false)]
    [InlineData(BJStatusType.SelectTurn, 0, true)]
    public void The_player_may_leave_during_betting_or_with_nothing_on_the_table(BJStatusType status, long bet, bool movable)
    {
        WebServerData.GetInstance().authData.userId = "me";
        BJ_PlayerSeatManager.GetInstance().UpdatePlayerSeatDatas([new C_BJPlayerSeatInfo
        {
            // A bet of 0 is a seat without hands, not a hand with a zero stake.
            seatIndex = 0, pid = "me", isMainSeat = true, hands = bet > 0 ? [new C_BJHand { betMoney = bet }] : [],
        }]);
        Data.data_status = new C_BJGameStatus { statusType = status };

        Assert.Equal(movable, Data.GetIsMoveEnable());
    }
}
