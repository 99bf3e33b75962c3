/*
 * Checks that settling a hand changes the held coins, the rakeback and the card records as one
 * step, or none of them. The constructor seats two accounts in the same poker room with all their
 * coins held, and each test settles hands built by Hand, which works out the rake. The refused
 * settlements are followed by reads of the coins, and mostly of the records, to show that nothing
 * was left half done.
 */
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tables.Cards;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests.Tables;

public sealed class TableSettlementStoreTests : IDisposable
{
    private const string Game = "Poker7";

    private readonly TempFolder _folder = new();
    /// <summary>
    /// Kept in a field because the store reads the time from this same object, which lets a test
    /// move it on to the next day.
    /// </summary>
    private readonly FixedClock _clock = new(TestServer.ClockStart);
    private readonly LocalStore _store;
    private readonly string _winner;
    private readonly string _loser;

    public TableSettlementStoreTests()
    {
        _store = LocalStore.Open(_folder.Path, _clock);
        _winner = _store.Accounts.GetOrCreateAccount("dev:winner", out _).UserId;
        _loser = _store.Accounts.GetOrCreateAccount("dev:loser", out _).UserId;
        // The coins must be there before the claims below, which move each whole balance into the
        // hold and leave 0 free.
        _store.Goods.SetGoods(_winner, GoodsKind.Coin, 10_000);
        _store.Goods.SetGoods(_loser, GoodsKind.Coin, 10_000);
        _store.Seats.ClaimSeat(_winner, new TableSeat(Game, "POKER7_01", 1), 0, 0);
        _store.Seats.ClaimSeat(_loser, new TableSeat(Game, "POKER7_01", 1), 0, 0);
    }

    public void Dispose()
    {
        _store.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_hand_moves_coins_rakeback_and_records_together()
    {
        // The stakes of 9,000 less the payout of 8,500 and the rakeback of 30 leave a rake of 470.
        var balances = _store.Tables.SettleHand(Hand(
            new SettlementLine(_winner, false, 3000, 8500, 10, true),
            new SettlementLine(_loser, false, 4000, 0, 20, false),
            new SettlementLine("BOT-1", true, 2000, 0, 0, false)));

        // The winner's hold goes from 10,000 to 10,000 - 3,000 + 8,500 = 15,500; the loser's falls
        // by its stake of 4,000.
        Assert.Equal(15_500, balances[_winner]);
        Assert.Equal(6_000, balances[_loser]);
        // Only the two accounts have a balance; the bot's line counts towards the sums but gets no
        // entry.
        Assert.Equal(2, balances.Count);
        Assert.Equal((15_500, 0), (_store.Seats.GetHeldCoins(_winner), _store.Goods.GetGoods(_winner, GoodsKind.Coin)));
        Assert.Equal("20", _store.State.GetState(_loser, "RAKEBACK"));
        var records = _store.Tables.GetCardRecords(_winner, Game);
        // TodayCoin is the net result, 8,500 - 3,000 = 5,500. TotalLose is read with a default
        // because a record that was never written may be missing.
        Assert.Equal((1, 0, 1, 5_500), (records[CardSeat.TotalWin], records.GetValueOrDefault(CardSeat.TotalLose), records[CardSeat.TodayWin], records[CardSeat.TodayCoin]));
        Assert.Equal(1, _store.Tables.GetCardRecords(_loser, Game)[CardSeat.TotalLose]);
    }

    [Fact]
    public void A_settlement_that_does_not_balance_or_names_a_stranger_moves_nothing()
    {
        // A payout of 500 without a stake would need a rake of -500, which Hand raises to 0, so
        // the sums differ and the settlement is refused.
        Assert.Throws<ArgumentException>(() => _store.Tables.SettleHand(Hand(new SettlementLine(_winner, false, 0, 500, 0, true))));
        // This one balances at 2,000 = 2,000, so it is the unknown account that is refused. The
        // winner's line stands first, and the checks below show that it was not applied either.
        Assert.Throws<ArgumentException>(() => _store.Tables.SettleHand(Hand(
            new SettlementLine(_winner, false, 1000, 2000, 0, true),
            new SettlementLine("999999", false, 1000, 0, 0, false))));

        Assert.Equal(10_000, _store.Seats.GetHeldCoins(_winner));
        Assert.DoesNotContain(_store.Tables.GetCardRecords(_winner, Game), record => record.Value != 0);
    }

    [Fact]
    public void A_loss_larger_than_the_seat_holds_is_refused_and_moves_nothing()
    {
        // Without this release the claim below would find the same seat, keep it and leave the old
        // hold of 10,000 in place.
        _store.Seats.ReleaseSeat(_loser, Game, 1);
        _store.Goods.SetGoods(_loser, GoodsKind.Coin, 1_500);
        _store.Seats.ClaimSeat(_loser, new TableSeat(Game, "POKER7_01", 1), 0, 0);

        // The money balances at 6,000 = 6,000; the refusal comes from a loss of 4,000 against a
        // hold of 1,500.
        Assert.Throws<InvalidOperationException>(() => _store.Tables.SettleHand(Hand(
            new SettlementLine(_winner, false, 2000, 6000, 0, true),
            new SettlementLine(_loser, false, 4000, 0, 0, false))));

        Assert.Equal((10_000, 1_500), (_store.Seats.GetHeldCoins(_winner), _store.Seats.GetHeldCoins(_loser)));
        Assert.DoesNotContain(_store.Tables.GetCardRecords(_winner, Game), record => record.Value != 0);
    }

    [Fact]
    public void A_player_without_a_seat_at_the_game_is_refused_and_nothing_moves()
    {
        // The release puts the loser's 10,000 coins back in the free balance. They would cover the
        // stake, but a settlement does not draw on them.
        _store.Seats.ReleaseSeat(_loser, Game, 1);

        Assert.Throws<InvalidOperationException>(() => _store.Tables.SettleHand(Hand(
            new SettlementLine(_winner, false, 1000, 1950, 0, true),
            new SettlementLine(_loser, false, 1000, 0, 0, false))));

        Assert.Equal((10_000, 10_000), (_store.Seats.GetHeldCoins(_winner), _store.Goods.GetGoods(_loser, GoodsKind.Coin)));
    }

    [Fact]
    public void The_days_records_start_again_on_a_new_day()
    {
        _store.Tables.SettleHand(Hand(new SettlementLine(_winner, false, 1000, 1950, 0, true), new SettlementLine(_loser, false, 1000, 0, 0, false)));
        _clock.Now += TimeSpan.FromDays(1);

        var records = _store.Tables.GetCardRecords(_winner, Game);
        // Reading on the new day is enough to show the day's records as 0, before any new hand is
        // settled; the totals stay.
        Assert.Equal((1, 0, 0), (records[CardSeat.TotalWin], records[CardSeat.TodayWin], records[CardSeat.TodayCoin]));
        _store.Tables.SettleHand(Hand(new SettlementLine(_winner, false, 1000, 0, 0, false), new SettlementLine(_loser, false, 1000, 1950, 0, true)));
        records = _store.Tables.GetCardRecords(_winner, Game);
        // TodayCoin is -1,000 because the day starts from 0; carried over, yesterday's 950 would
        // have made it -50.
        Assert.Equal((1, 1, 0, 1, -1000), (records[CardSeat.TotalWin], records[CardSeat.TotalLose], records[CardSeat.TodayWin], records[CardSeat.TodayLose], records[CardSeat.TodayCoin]));
    }

    private static HandSettlement Hand(params SettlementLine[] lines)
    {
        // Deriving the rake makes ordinary hands balance without stating it: 1,000 + 1,000 staked
        // and 1,950 paid out give 50. A negative result becomes 0, which leaves a hand that pays
        // out more than was staked unbalanced.
        var rake = lines.Sum(line => line.Stake - line.Payout - line.Rakeback);
        return new HandSettlement(Game, "POKER7_01", "POKER7_01-1-1", lines, Math.Max(0, rake));
    }
}
