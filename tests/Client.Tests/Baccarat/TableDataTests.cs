/*
 * Exercises the rules held by the game data and the seat manager: chip splitting, bet limits,
 * action encoding, leaving, and seat updates. The constructor registers a channel row and builds
 * the chip list from it, so the expected amounts all come from that row. Seat tests that depend on
 * the own seat set mySeatIndex first, because the seat manager updates own-seat state on the game
 * data. Server messages are built as bytes and read back through Open, which other table tests
 * also use.
 */
using Cardlume.Baccarat;
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Baccarat;

public sealed class TableDataTests : HostTest
{
    private readonly BCR_NL_GameData _game;
    private readonly BCR_NL_PlayerDataManager _seats;

    public TableDataTests()
    {
        _game = BCR_NL_GameData.GetInstance();
        _seats = BCR_NL_PlayerDataManager.GetInstance();
        // The blank entry in BETLIST is deliberate input: list_bet_str keeps it, while the chip
        // indices of the coin split skip it. MAX stands for BET_MAX, here 500000.
        ChannelData.GetInstance().dic["T"] = new TableRowChannel
        {
            ID = "T", GT = 9, BETLIST = "5000,10000,,50000,100000,MAX", BET_MIN = 5000, BET_MAX = 500000, BCR_TIE_MIN = 1000, BCR_TIE_MAX = 50000,
        };
        _game.InitBetList("T");
    }

    /// <summary>
    /// With the blank skipped, indices 0 to 4 are 5000, 10000, 50000, 100000 and MAX. So 230000 is
    /// two of index 3 and three of index 1. For 7000, one 5000 chip leaves 2000, which is rounded
    /// up to another smallest chip. From 500000 upwards the result is the single MAX chip, even for
    /// 600000.
    /// </summary>
    [Theory]
    [InlineData(165000, new[] { 3, 2, 1, 0 })]
    [InlineData(7000, new[] { 0, 0 })]
    [InlineData(600000, new[] { 4 })]
    [InlineData(500000, new[] { 4 })]
    [InlineData(0, new int[0])]
    [InlineData(230000, new[] { 3, 3, 1, 1, 1 })]
    public void The_coin_split_lists_chip_indices_largest_first_with_the_max_chip_at_the_table_maximum(long amount, int[] expected)
    {
        Assert.Equal(["5000", "10000", "", "50000", "100000", "MAX"], _game.list_bet_str);
        Assert.Equal(expected, _game.GetCoinSplit(amount));
    }

    [Fact]
    public void Without_chips_a_positive_amount_below_the_maximum_is_one_smallest_chip()
    {
        // Only the chip values are cleared; the table maximum still applies, and index 0 is
        // returned although the list has no entry there.
        _game.list_bet.Clear();
        Assert.Equal([0], _game.GetCoinSplit(1234));
    }

    /// <summary>
    /// S6 shares the tie limits, and the cast value 6 gets 0 for both limits instead of an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(BaccaratBettingType.PW, 5000, 500000)]
    [InlineData(BaccaratBettingType.BW, 5000, 500000)]
    [InlineData(BaccaratBettingType.TIE, 1000, 50000)]
    [InlineData(BaccaratBettingType.S6, 1000, 50000)]
    [InlineData((BaccaratBettingType)6, 0, 0)]
    public void Areas_take_the_bet_or_the_tie_limits(BaccaratBettingType area, long min, long max)
    {
        Assert.Equal((min, max), (_game.GetMin(area), _game.GetMax(area)));
    }

    [Fact]
    public void A_bet_datum_is_chip_position_times_ten_plus_the_area()
    {
        _game.SetCoinType(2);

        // Coin type 2 is encoded as position 3, and BW is 3, so the datum is 3 * 10 + 3 = 33.
        // Parsing returns the position 3, not the coin type 2.
        Assert.Equal(33, _game.GetActionData(BaccaratBettingType.BW));
        Assert.Equal((3, BaccaratBettingType.BW), BCR_NL_GameData.ParseActionData(33));
    }

    /// <summary>
    /// A missing or non-numeric third part gives 0, and leading zeros are dropped, so 012 reads as
    /// 12.
    /// </summary>
    [Theory]
    [InlineData("GS1_BCR1K_001", 1)]
    [InlineData("GS1_SBCR10K_012", 12)]
    [InlineData("GS1_BCR1K", 0)]
    [InlineData("", 0)]
    [InlineData("GS1_BCR1K_x1", 0)]
    public void The_room_number_is_the_third_part_of_the_room_id(string roomId, int number)
    {
        _game.roomId = roomId;
        Assert.Equal(number, _game.GetRoomNumber());
    }

    [Theory]
    [InlineData(BaccaratGameStep.BETTING, false, 1000, true)]
    [InlineData(BaccaratGameStep.BETTING, true, 1000, false)]
    [InlineData(BaccaratGameStep.NO_MORE_BET, false, 1000, false)]
    [InlineData(BaccaratGameStep.NO_MORE_BET, false, 0, true)]
    public void Leaving_is_allowed_during_betting_before_confirmation_or_without_bets(BaccaratGameStep step, bool done, long bet, bool allowed)
    {
        // The own seat number must match the seat filled below, since the bets that block leaving
        // are looked up there.
        _game.mySeatIndex = 2;
        _game.step = step;
        _game.isBetDone = done;
        var me = new C_BaccaratPlayer_NL { SeatIndex = 2 };
        me.Betting[BaccaratBettingType.BW] = bet;
        _seats.SetData(2, me);

        Assert.Equal(allowed, _game.GetIsMoveEnable());
    }

    [Fact]
    public void A_bet_for_an_empty_seat_makes_a_bare_record_and_keeps_the_areas_the_message_does_not_name()
    {
        // Seat 3 is made the own seat so that the done flag in each message reaches isBetDone: the
        // first sets it, the second clears it.
        _game.mySeatIndex = 3;
        var changes = new List<int>();
        _seats.OnChange += changes.Add;

        _seats.UpdateBetting(Open<GS2C_BACCARAT_BETTING>(BaccaratMessages.Betting(3, true, 9000, (BaccaratBettingType.PW, 500))));
        _seats.UpdateBetting(Open<GS2C_BACCARAT_BETTING>(BaccaratMessages.Betting(3, false, 8000, (BaccaratBettingType.TIE, 100))));

        var me = _seats.GetData(3)!;
        Assert.Equal("", me.Nickname);
        Assert.Equal((8000L, 500L, 100L, false), (me.Coin, me.GetBet(BaccaratBettingType.PW), me.GetBet(BaccaratBettingType.TIE), _game.isBetDone));
        // Two updates raise OnChange three times, so a listener must accept more than one call for
        // a single message.
        Assert.Equal([3, 3, 3], changes);
    }

    [Fact]
    public void A_leave_reservation_for_an_empty_seat_changes_nothing_but_is_announced()
    {
        var profile = new List<int>();
        _seats.OnChangeProfile += profile.Add;

        // No record is created here, so a profile listener can be called for a seat whose GetData
        // returns null.
        _seats.UpdateWaitExit(Open<GS2C_BACCARAT_EXITRESERVED>(BaccaratMessages.ExitReserved(5, true)));

        Assert.Null(_seats.GetData(5));
        Assert.Equal([5], profile);
    }

    [Fact]
    public void A_seat_list_without_the_own_seat_empties_it_and_clears_the_own_seat_number()
    {
        _game.mySeatIndex = 4;
        _game.isBetDone = true;
        _seats.SetData(4, new C_BaccaratPlayer_NL { SeatIndex = 4 });
        _seats.SetData(6, new C_BaccaratPlayer_NL { SeatIndex = 6 });

        // Seat 4 is missing from the new list, so its record goes, and as the own seat it also
        // takes mySeatIndex to 0 and isBetDone to false.
        _seats.SetDatas([new C_BaccaratPlayer_NL { SeatIndex = 6 }, new C_BaccaratPlayer_NL { SeatIndex = 1 }]);

        Assert.Equal([6, 1], _seats.dic.Keys);
        Assert.Equal((0, false), (_game.mySeatIndex, _game.isBetDone));
    }

    [Fact]
    public void A_player_record_reads_every_field_and_the_later_bet_of_an_area_wins()
    {
        // PW appears twice, with 100 and then 400; the expected bet is 400, not the sum of 500.
        var body = BaccaratMessages.PlayerEnter(new BaccaratMessages.Seat("u1", 2, "Kim", 7000)
        {
            Avatar = "AVT03", ExitReserved = true, ChangedCoin = -300, PrevBetCoin = 300,
            Bets = [(BaccaratBettingType.PW, 100), (BaccaratBettingType.PW, 400)],
            Records = [("ROOM_WIN", 3)],
        }, isMine: false);

        var player = C_BaccaratPlayer_NL.UnPack(Open<GS2C_BACCARAT_PLAYER_ENTER>(body).PlayerData!.Value);

        Assert.Equal(("u1", 2, "Kim", "AVT03", true), (player.PlayerId, player.SeatIndex, player.Nickname, player.Avatar, player.ExitReserved));
        Assert.Equal((7000L, -300L, 300L, 400L, 3L), (player.Coin, player.ChangedCoin, player.PrevBetCoin, player.GetBet(BaccaratBettingType.PW), player.GetRecord("ROOM_WIN")));
    }

    internal static T Open<T>(byte[] body)
        where T : struct, IFlatbufferObject
    {
        var table = new T();
        var buffer = MessageBody.Open(body);
        // A FlatBuffer starts with an offset to its root table, counted from where that offset is
        // stored, so the buffer position is added to make it absolute. Nothing here checks the
        // type, so T must match the message the body was built for.
        table.__init(buffer.GetInt(buffer.Position) + buffer.Position, buffer);
        return table;
    }
}
