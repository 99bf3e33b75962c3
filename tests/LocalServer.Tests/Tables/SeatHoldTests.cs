/*
 * Exercises the seats and coin holds of a LocalStore opened on a temporary folder under a fixed
 * clock. The constructor gives one account its free coins, and the tests then move them between
 * that free balance (Goods) and the hold behind a seat (Seats). State reads seat, hold and free
 * coins in one tuple, so a test can compare the whole position before and after a call, above all
 * after a refused one. xUnit builds a new instance for each test case, so each case starts from
 * its own store, with the coins free and no seat taken.
 */
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tables.Cards;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests.Tables;

/// <summary>
/// The seat holds of the store: a claim is kept, refused as elsewhere, refused outside the coin limits or taken
/// with all the coins; a settlement balances only with no negative money in it, and its rake-back gathers in the
/// player's passbook.
/// </summary>
public sealed class SeatHoldTests : IDisposable
{
    /// <summary>
    /// The limit rows below (10_000, 10_001, 9_999) are literals chosen around this value, so
    /// changing it means changing them too.
    /// </summary>
    private const long Coins = 10_000;

    private readonly TempFolder _folder = new();
    private readonly LocalStore _store;
    private readonly string _player;

    public SeatHoldTests()
    {
        _store = LocalStore.Open(_folder.Path, new FixedClock(TestServer.ClockStart));
        _player = _store.Accounts.GetOrCreateAccount("dev:seated", out _).UserId;
        _store.Goods.SetGoods(_player, GoodsKind.Coin, Coins);
    }

    public void Dispose()
    {
        // The store was opened on the folder's path, so it is closed before the folder is let go.
        _store.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// The order is seat, held coins, free coins. Tests compare the result with newly built
    /// TableSeat values, so they rely on TableSeat comparing by value.
    /// </summary>
    private (TableSeat? Seat, long Held, long Coins) State() =>
        (_store.Seats.FindSeat(_player), _store.Seats.GetHeldCoins(_player), _store.Goods.GetGoods(_player, GoodsKind.Coin));

    /// <summary>A seat already held (game, room or none for a room-less seat), the seat claimed, and what the claim does.</summary>
    public static TheoryData<string, int?, string, int, SeatClaimResult> Claims => new()
    {
        { "Poker7", 1, "Poker7", 1, SeatClaimResult.Kept },
        { "Poker7", 1, "Poker7", 2, SeatClaimResult.Elsewhere },
        { "Poker7", 1, "Blackjack", 1, SeatClaimResult.Elsewhere },
        { "Poker7", null, "Blackjack", 1, SeatClaimResult.Elsewhere },
        { "Poker7", null, "Poker7", 3, SeatClaimResult.Taken },
    };

    [Theory]
    [MemberData(nameof(Claims))]
    public void A_claim_beside_a_held_seat_keeps_it_refuses_it_as_elsewhere_or_takes_up_a_roomless_seat_of_its_game(
        string heldGame, int? heldRoom, string game, int room, SeatClaimResult result)
    {
        // The channel is derived from the game, here and for the claimed seat, so Poker7 gives
        // POKER7_01 both times and two seats of one game differ only in their room.
        var held = new TableSeat(heldGame, heldGame.ToUpperInvariant() + "_01", heldRoom);
        if (heldRoom is null)
        {
            // ClaimSeat refuses a seat without a room, so a room-less seat has to be recorded with
            // SetSeat, which holds no coins: the state before the claim is then 0 held and 10,000
            // free.
            _store.Seats.SetSeat(_player, held);
        }
        else
        {
            // A real claim takes the whole balance, so the state before the second claim is 10,000
            // held and 0 free. A maximum of 0 sets no upper limit.
            Assert.Equal(new SeatClaim(SeatClaimResult.Taken, Coins), _store.Seats.ClaimSeat(_player, held, 0, 0));
        }
        var before = State();

        var claim = _store.Seats.ClaimSeat(_player, new TableSeat(game, game.ToUpperInvariant() + "_01", room), 0, 0);

        Assert.Equal(result, claim.Result);
        switch (result)
        {
            case SeatClaimResult.Kept:
                // Claiming the same seat again reports the existing hold; there are no free coins
                // left to add to it.
                Assert.Equal(Coins, claim.Held);
                Assert.Equal(before, State());
                break;
            case SeatClaimResult.Elsewhere:
                // The refused claim reports 0 held even when the other seat still holds 10,000,
                // and names the seat that stands in the way.
                Assert.Equal((0L, held), (claim.Held, claim.Elsewhere));
                Assert.Equal(before, State());
                break;
            default:
                Assert.Equal(Coins, claim.Held);
                // The room-less seat is replaced by the one with a room, and only now do the
                // 10,000 coins pass from the free balance to the hold.
                Assert.Equal((new TableSeat(game, game.ToUpperInvariant() + "_01", room), Coins, 0L), State());
                break;
        }
    }

    /// <summary>
    /// With 10,000 coins, a minimum of 10,001 is too high and one of 10,000 is just met. The
    /// maximum is exclusive: 9,999 and 10,000 refuse, 10,001 admits. A maximum of 0 or below means
    /// no upper limit.
    /// </summary>
    [Theory]
    [InlineData(10_001L, 0L, SeatClaimResult.OutsideLimits)]
    [InlineData(0L, 10_000L, SeatClaimResult.OutsideLimits)]
    [InlineData(0L, 9_999L, SeatClaimResult.OutsideLimits)]
    [InlineData(10_000L, 10_001L, SeatClaimResult.Taken)]
    [InlineData(0L, 0L, SeatClaimResult.Taken)]
    [InlineData(0L, -1L, SeatClaimResult.Taken)]
    public void A_claim_takes_the_seat_only_with_coins_from_the_minimum_up_to_below_the_maximum(long min, long max, SeatClaimResult result)
    {
        var seat = new TableSeat("Poker7", "POKER7_01", 1);

        var claim = _store.Seats.ClaimSeat(_player, seat, min, max);

        Assert.Equal(result, claim.Result);
        Assert.Equal(result == SeatClaimResult.Taken ? (seat, Coins, 0L) : (null, 0L, Coins), State());
    }

    /// <summary>Settlements as "stake payout rakeback" lines, the house's rake, and whether they balance.</summary>
    [Theory]
    [InlineData(new[] { "100 90 5" }, 5L, true)]
    [InlineData(new[] { "100 190 10", "100 0 0" }, 0L, true)]
    [InlineData(new[] { "100 90 5" }, 4L, false)]
    [InlineData(new[] { "100 90 5" }, 6L, false)]
    [InlineData(new[] { "100 -10 0" }, 110L, false)]
    [InlineData(new[] { "100 110 -10" }, 0L, false)]
    [InlineData(new[] { "-100 0 0", "100 0 0" }, 0L, false)]
    [InlineData(new[] { "100 110 0" }, -10L, false)]
    [InlineData(new string[0], 0L, true)]
    [InlineData(new[] { "0 50 0", "50 0 0" }, 0L, true)]
    public void A_settlement_balances_only_when_the_stakes_are_the_payouts_the_rakeback_and_the_rake_none_negative(string[] lines, long rake, bool balanced)
    {
        // Balance means stakes = payouts + rakeback + rake: "100 90 5" with rake 5 gives 100 = 90
        // + 5 + 5, while rake 4 or 6 misses by one. The rows with negative money add up as well,
        // such as 100 = -10 + 0 + 110, so only the check on signs can refuse them. No lines and no
        // rake balance as 0 = 0.
        var settlement = new HandSettlement("Poker7", "POKER7_01", "H1",
            [.. lines.Select(line => line.Split(' ').Select(long.Parse).ToArray()).Select(money => new SettlementLine(_player, false, money[0], money[1], money[2], false))],
            rake);

        Assert.Equal(balanced, settlement.IsBalanced);
    }

    [Fact]
    public void The_rakeback_of_settled_hands_gathers_in_the_passbook()
    {
        // The player must be seated first, because a settlement is paid from and into the seat's
        // hold.
        _store.Seats.ClaimSeat(_player, new TableSeat("Poker7", "POKER7_01", 1), 0, 0);

        // Both hands balance: 1,000 = 900 + 30 + 70, and 500 = 0 + 12 + 488.
        _store.Tables.SettleHand(new HandSettlement("Poker7", "POKER7_01", "H1", [new SettlementLine(_player, false, 1_000, 900, 30, false)], 70));
        _store.Tables.SettleHand(new HandSettlement("Poker7", "POKER7_01", "H2", [new SettlementLine(_player, false, 500, 0, 12, false)], 488));

        // The rakeback adds up over hands, 30 + 12 = 42, and is kept as text.
        Assert.Equal("42", _store.State.GetState(_player, "RAKEBACK"));
        // The hold changes by payout less stake only, -100 and then -500, which leaves 9,400; the
        // rakeback is not paid into it.
        Assert.Equal(Coins - 100 - 500, _store.Seats.GetHeldCoins(_player));
    }

    [Fact]
    public void Letting_go_of_every_seat_returns_each_hold_to_its_player_and_leaves_no_seat()
    {
        var other = _store.Accounts.GetOrCreateAccount("dev:other", out _).UserId;
        var roomless = _store.Accounts.GetOrCreateAccount("dev:roomless", out _).UserId;
        _store.Goods.SetGoods(other, GoodsKind.Coin, 3_000);
        _store.Goods.SetGoods(roomless, GoodsKind.Coin, 700);
        _store.Seats.ClaimSeat(_player, new TableSeat("Poker7", "POKER7_01", 1), 0, 0);
        _store.Seats.ClaimSeat(other, new TableSeat("Blackjack", "BLACKJACK_01", 2), 0, 0);
        _store.Seats.SetSeat(roomless, new TableSeat("Holdem", "HOLDEM_01"));
        // Free coins set after the claim show that the returned hold is added to the balance
        // instead of replacing it: 3,000 + 50 = 3,050.
        _store.Goods.SetGoods(other, GoodsKind.Coin, 50);

        _store.Seats.ClearSeats();

        Assert.Equal((null, 0L, Coins), State());
        Assert.Equal((null, 0L, 3_050L), (_store.Seats.FindSeat(other), _store.Seats.GetHeldCoins(other), _store.Goods.GetGoods(other, GoodsKind.Coin)));
        // A recorded seat has no hold, so its 700 coins were free throughout and only the seat
        // goes.
        Assert.Equal((null, 700L), (_store.Seats.FindSeat(roomless), _store.Goods.GetGoods(roomless, GoodsKind.Coin)));
    }

    [Fact]
    public void Leaving_a_seat_returns_its_hold_and_a_seat_elsewhere_is_left_alone()
    {
        _store.Seats.ClaimSeat(_player, new TableSeat("Poker7", "POKER7_01", 1), 0, 0);

        // A release must match the held seat in both game and room. Otherwise it returns 0 and
        // changes nothing; a match returns the coins set free.
        Assert.Equal(0L, _store.Seats.ReleaseSeat(_player, "Poker7", 2));
        Assert.Equal(0L, _store.Seats.ReleaseSeat(_player, "Blackjack", 1));
        Assert.Equal((new TableSeat("Poker7", "POKER7_01", 1), Coins, 0L), State());
        Assert.Equal(Coins, _store.Seats.ReleaseSeat(_player, "Poker7", 1));
        Assert.Equal((null, 0L, Coins), State());
    }

    /// <summary>
    /// Each row has a description for the failure message, the faulty call and the exact exception
    /// type expected.
    /// </summary>
    public static TheoryData<string, Action<LocalStore, string>, Type> Misuses => new()
    {
        { "a claim without a seat", (store, user) => store.Seats.ClaimSeat(user, null!, 0, 0), typeof(ArgumentNullException) },
        { "a claim without a game", (store, user) => store.Seats.ClaimSeat(user, new TableSeat("", "POKER7_01", 1), 0, 0), typeof(ArgumentException) },
        { "a claim without a channel", (store, user) => store.Seats.ClaimSeat(user, new TableSeat("Poker7", "", 1), 0, 0), typeof(ArgumentException) },
        { "a claim without a room", (store, user) => store.Seats.ClaimSeat(user, new TableSeat("Poker7", "POKER7_01"), 0, 0), typeof(ArgumentException) },
        { "a claim of no account", (store, _) => store.Seats.ClaimSeat("999999", new TableSeat("Poker7", "POKER7_01", 1), 0, 0), typeof(ArgumentException) },
        { "a seat recorded without a seat", (store, user) => store.Seats.SetSeat(user, null!), typeof(ArgumentNullException) },
        { "a seat recorded without a game", (store, user) => store.Seats.SetSeat(user, new TableSeat("", "POKER7_01")), typeof(ArgumentException) },
        { "a seat recorded without a channel", (store, user) => store.Seats.SetSeat(user, new TableSeat("Poker7", "")), typeof(ArgumentException) },
    };

    [Theory]
    [MemberData(nameof(Misuses))]
    public void A_seat_without_its_game_channel_room_or_account_is_refused_and_moves_nothing(string because, Action<LocalStore, string> misuse, Type fault)
    {
        var thrown = Record.Exception(() => misuse(_store, _player));

        // The types are compared exactly because ArgumentNullException derives from
        // ArgumentException and would otherwise pass for it. When nothing is thrown the type is
        // null, which fails as well.
        Assert.True(thrown?.GetType() == fault, because + ": " + thrown?.GetType().Name);
        Assert.Equal((null, 0L, Coins), State());
    }

    [Fact]
    public void A_recorded_seat_is_moved_by_the_next_record_and_let_go_with_its_hold()
    {
        _store.Seats.SetSeat(_player, new TableSeat("Holdem", "HOLDEM_01"));
        _store.Seats.SetSeat(_player, new TableSeat("Poker7", "POKER7_02", 4));
        // The second record replaces the first even in another game, with none of the refusal a
        // claim would meet, and the coins stay free.
        Assert.Equal((new TableSeat("Poker7", "POKER7_02", 4), 0L, Coins), State());

        // The recorded seat in room 4 has to go first, or the claim on room 1 would be refused as
        // elsewhere.
        _store.Seats.ClearSeat(_player);
        _store.Seats.ClaimSeat(_player, new TableSeat("Poker7", "POKER7_01", 1), 0, 0);
        _store.Seats.ClearSeat(_player);

        Assert.Equal((null, 0L, Coins), State());
    }

    [Fact]
    public void A_hold_that_would_overflow_the_coins_it_returns_to_stays_held()
    {
        _store.Seats.ClaimSeat(_player, new TableSeat("Poker7", "POKER7_01", 1), 0, 0);
        // Set after the claim, so that returning the 10,000 held coins would pass the largest
        // long.
        _store.Goods.SetGoods(_player, GoodsKind.Coin, long.MaxValue);

        Assert.Throws<OverflowException>(() => _store.Seats.ReleaseSeat(_player, "Poker7", 1));

        // The failed release leaves seat, hold and balance as they were, so no coins are lost
        // between the two.
        Assert.Equal((new TableSeat("Poker7", "POKER7_01", 1), Coins, long.MaxValue), State());
    }
}
