/*
 * Checks how stakes turn into experience, levels and rewards, first directly on a LocalStore and
 * then through a running server. The store tests share one player with ten million coins, prepared
 * by the constructor. One settles slot spins from a table of cases and the other settles a card
 * hand while the coins are held at a seat. The last test starts a server of its own and reads the
 * same rules from spin replies.
 */
using Cardlume.LocalServer.Slots;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tables.Cards;
using Cardlume.LocalServer.Tests.Slots;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests;

/// <summary>
/// Coins staked earn experience (one point per ten coins); a level's experience reached goes up a
/// level with the rest kept, pays the level's reward and unlocks its avatars.
/// </summary>
public sealed class PlayerLevelTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LocalStore _store;
    private readonly string _player;

    /// <summary>
    /// xUnit builds a new instance for each case, so every row of Stakes gets a fresh folder, store
    /// and player. The balance covers the largest stake, 1,000,000.
    /// </summary>
    public PlayerLevelTests()
    {
        _store = LocalStore.Open(_folder.Path, new FixedClock(TestServer.ClockStart));
        _player = _store.Accounts.GetOrCreateAccount("dev:climber", out _).UserId;
        _store.Goods.SetGoods(_player, GoodsKind.Coin, 10_000_000);
    }

    /// <summary>
    /// In these rows level n takes n x 1,000 experience and reaching level n pays n x 10,000 coins.
    /// Row four: 500 + 3,000 = 3,500, less 1,000 for level 1 and 2,000 for level 2, leaves 500 at
    /// level 3. Row six: 98,000 + 2,000 passes the 99,000 needed, but the spare 1,000 is dropped
    /// because level 100 keeps no experience.
    /// </summary>
    public static TheoryData<int, long, long, int, long, long> Stakes => new()
    {
        // level, experience, coins staked -> level, experience, coins the levels paid
        { 1, 0, 9, 1, 0, 0 },
        { 1, 0, 9_990, 1, 999, 0 },
        { 1, 0, 10_000, 2, 0, 20_000 },
        { 1, 500, 30_000, 3, 500, 20_000 + 30_000 },
        { 4, 3_990, 500, 5, 40, 50_000 },
        { 99, 98_000, 20_000, 100, 0, 1_000_000 },
        { 100, 0, 1_000_000, 100, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Stakes))]
    public void A_spins_stake_earns_experience_and_the_levels_it_reaches_pay_their_rewards(
        int level, long experience, long staked, int levelAfter, long experienceAfter, long paid)
    {
        _store.Accounts.SetLevel(_player, level, experience);

        // The callback works out the balance from the stake alone. The level reward is added
        // outside it, which is why the last assertion expects the returned coins plus the reward.
        var coins = _store.Slots.SettleSlotSpin(_player, "slot_test", "2031-W19", ledger =>
            (new SlotSettlement(ledger.Coins - staked, ledger.Vouchers, "{}", false, "2031-W19", staked, 0, null), ledger.Coins - staked),
            out _, out var progress);

        Assert.Equal((levelAfter, experienceAfter, levelAfter - level, paid), (progress.Level, progress.Experience, progress.Gained, progress.Reward));
        var account = _store.Accounts.FindAccount(_player)!;
        Assert.Equal((levelAfter, experienceAfter), (account.Level, account.Experience));
        Assert.Equal(coins + paid, _store.Goods.GetGoods(_player, GoodsKind.Coin));
    }

    [Fact]
    public void A_table_stake_earns_experience_and_the_level_reward_goes_to_the_coins_outside_the_seat()
    {
        // Claiming the seat moves the whole balance to it, so the coins outside start from zero
        // and whatever appears there is the level reward.
        _store.Seats.ClaimSeat(_player, new TableSeat("Poker7", "POKER7_01", 1), 0, 0);

        _store.Tables.SettleHand(new HandSettlement("Poker7", "POKER7_01", "POKER7_01-1-1",
            [new SettlementLine(_player, false, 10_000, 0, 0, false), new SettlementLine("BOT-1", true, 10_000, 19_500, 0, true)], 500));

        Assert.Equal((2, 0L), (_store.Accounts.FindAccount(_player)!.Level, _store.Accounts.FindAccount(_player)!.Experience));
        // The seat holds 10,000,000 less the 10,000 staked. The 20,000 for reaching level 2 stays
        // out of the seat.
        Assert.Equal((9_990_000, 20_000), (_store.Seats.GetHeldCoins(_player), _store.Goods.GetGoods(_player, GoodsKind.Coin)));
    }

    [Fact]
    public async Task A_spin_reply_carries_the_level_block_and_on_a_level_up_the_reward_in_its_credit_and_a_reward_toast_and_the_unlocked_avatars()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server);
        // Level 4 ends at 4,000. The first spin adds 5 points and stops at 3,965; the second adds
        // 50, reaches 4,015 and leaves 15 at level 5.
        server.Store.Accounts.SetLevel(player.UserId, 4, 3_960);
        await player.InfoAsync("slot_test");

        var (_, first) = await player.SpinAsync(10);
        var (_, second) = await player.SpinAsync(100);

        JsonExpect.Holds(first, "C_BonusData.LV=4");
        JsonExpect.Holds(first, "C_BonusData.LV_EXP=3965");
        Assert.Null(first["C_AvatarData"]);
        JsonExpect.Holds(second, "C_BonusData.LV=5");
        JsonExpect.Holds(second, "C_BonusData.LV_EXP=15");
        Assert.NotNull(second["C_AvatarData"]?["AVT03"]);
        JsonExpect.Holds(first, "C_PopupList!");
        JsonExpect.Holds(second, "C_PopupList[0].type=\"TOAST_TOP\"", "C_PopupList[0].options.RWD=\"COIN:50000\"");
        Assert.Equal(player.Coins, (long)second["credit"]!);
    }

    public void Dispose()
    {
        // The store is closed before its folder goes, because its data lies in there.
        _store.Dispose();
        _folder.Dispose();
    }
}
