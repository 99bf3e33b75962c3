/*
 * Checks how the player store turns comma-separated "NAME:amount" values into balances, and when
 * those balances become visible. Init parses a block and applies it, except that coin and voucher
 * wait while a count-up runs, until ApplyDeferredGoods or a later Init lets them through. The
 * shown balance, the remembered one (Before) and the newest one (After) are separate fields, and a
 * reward animation moves from BackUpGoods through ShowBeforeGoods to ShowAfterGoods. The last
 * tests cover Clear and the parsing of single price entries.
 */
using Cardlume.Net;

namespace Cardlume.Client.Tests.Net.Data;

public class PlayerDataTests
{
    /// <summary>
    /// GAME:0 falls back to the 500 of SLOTCOIN, GAME:300 wins over it, and a missing GAME counts
    /// like zero. CHANGED is optional and reads as 0 when absent.
    /// </summary>
    [Theory]
    [InlineData("GAME:0,SLOTCOIN:500,CHANGED:20", 500L, 20L)]
    [InlineData("GAME:300,SLOTCOIN:500", 300L, 0L)]
    [InlineData("SLOTCOIN:70", 70L, 0L)]
    public void The_coin_balance_is_the_game_entry_unless_it_is_zero_then_the_slot_coin_entry(string value, long balance, long changed)
    {
        var player = new TestHub().Hub.playerData;

        player.Init(new() { ["COIN"] = value });

        Assert.Equal(balance, player.coin);
        Assert.Equal(balance, player.coinAfter);
        Assert.Equal(changed, player.coinChanged);
    }

    /// <summary>
    /// An empty string fails too, as it holds no amount. In the third row both entries have
    /// amounts, and it is the repeated GAME that fails.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("GAME")]
    [InlineData("GAME:5,GAME:6")]
    public void A_coin_value_with_an_entry_that_lacks_its_amount_fails_and_keeps_the_balance(string value)
    {
        var player = new TestHub().Hub.playerData;
        player.Init(new() { ["COIN"] = "GAME:300" });

        Assert.Throws<FormatException>(() => player.Init(new() { ["COIN"] = value, ["MSGCNT"] = "4" }));

        // The inbox count stays 0 although the block carried MSGCNT, so a bad coin value stops the
        // block before that count is applied.
        Assert.Equal((300L, 0), (player.coin, player.inbox_cnt));
    }

    [Fact]
    public void A_voucher_value_gives_free_plus_paid_as_the_balance()
    {
        var player = new TestHub().Hub.playerData;

        player.Init(new() { ["VOUCHER"] = "FREE:5,PAID:2,MAX:10" });

        // The balance is 5 + 2 = 7; MAX is stored but takes no part in the sum.
        Assert.Equal((5L, 2L, 10L, 7L, 7L), (player.voucherFree, player.voucherPaid, player.voucherMax, player.voucher, player.voucherAfter));
    }

    [Fact]
    public void A_block_without_coin_forgets_the_last_changed_amount_but_keeps_the_balance()
    {
        var player = new TestHub().Hub.playerData;
        player.Init(new() { ["COIN"] = "GAME:900,CHANGED:100" });

        player.Init(new() { ["MSGCNT"] = "2" });

        Assert.Equal((900L, 0L), (player.coin, player.coinChanged));
    }

    [Fact]
    public void Goods_arriving_during_a_count_up_wait_while_the_rest_of_the_block_applies()
    {
        var test = new TestHub();
        var player = test.Hub.playerData;
        player.Init(new() { ["COIN"] = "GAME:1000", ["VOUCHER"] = "FREE:1" });
        var events = 0;
        player.OnChangeData += () => events++;
        // The flag is set only after the first block, so 1000 and 1 are applied at once and the
        // next goods have to wait.
        test.CountUpRunning = true;

        player.Init(new() { ["COIN"] = "GAME:1500", ["VOUCHER"] = "FREE:4", ["MSGCNT"] = "3" });

        Assert.Equal((1000L, 1000L, 1L), (player.coin, player.coinAfter, player.voucher));
        // The parsed entries wait together with the balance, so dic_coin never runs ahead of the
        // coin shown.
        Assert.Equal(1000, player.dic_coin["GAME"]);
        Assert.Equal(3, player.inbox_cnt);
        Assert.Equal(1, events);
        Assert.True(player.HasDeferredGoods);
    }

    [Fact]
    public void Deferred_goods_apply_when_the_count_up_ends_with_the_latest_value_of_each_kind()
    {
        var test = new TestHub { CountUpRunning = true };
        var player = test.Hub.playerData;
        player.Init(new() { ["COIN"] = "GAME:1500", ["VOUCHER"] = "FREE:4" });
        // This block has no voucher, so it replaces only the waiting coin value and the FREE:4
        // from the earlier block stays in line.
        player.Init(new() { ["COIN"] = "GAME:1700,CHANGED:200" });
        var events = 0;
        player.OnChangeData += () => events++;

        // While the count-up runs the call returns false and keeps the goods waiting. It raises no
        // event either, as the single event counted below belongs to the successful call.
        Assert.False(player.ApplyDeferredGoods());
        test.CountUpRunning = false;
        Assert.True(player.ApplyDeferredGoods());

        Assert.Equal((1700L, 1700L, 200L), (player.coin, player.coinAfter, player.coinChanged));
        Assert.Equal((4L, 4L), (player.voucher, player.voucherAfter));
        Assert.Equal(1, events);
        Assert.False(player.HasDeferredGoods);
        Assert.False(player.ApplyDeferredGoods());
    }

    [Fact]
    public void Deferred_goods_apply_with_the_next_block_that_arrives_when_no_count_up_runs()
    {
        var test = new TestHub { CountUpRunning = true };
        var player = test.Hub.playerData;
        player.Init(new() { ["COIN"] = "GAME:1500", ["VOUCHER"] = "FREE:4" });
        test.CountUpRunning = false;

        // The new 1600 beats the waiting 1500, while the waiting voucher, absent from this block,
        // is applied along with it.
        player.Init(new() { ["COIN"] = "GAME:1600" });

        Assert.Equal((1600L, 4L), (player.coin, player.voucher));
        Assert.False(player.HasDeferredGoods);
    }

    [Fact]
    public void Inbox_count_keeps_the_previous_count_and_the_badge_shows_once_per_rise()
    {
        var player = new TestHub().Hub.playerData;
        player.Init(new() { ["MSGCNT"] = "2" });
        player.ShowAfterInboxNoti();

        player.Init(new() { ["MSGCNT"] = "5" });

        Assert.Equal((5, 2), (player.inbox_cnt, player.pre_inbox_cnt));
        // The first call reports the rise from 2 to 5 and uses it up, so asking again without a
        // new block gives false.
        Assert.True(player.ChangeInboxItem());
        Assert.False(player.ChangeInboxItem());
    }

    [Fact]
    public void Friend_and_advertising_values_go_to_their_managers_and_refill_is_kept()
    {
        var test = new TestHub();

        // "junk" has no colon and is skipped here, whereas the same shape in a coin value throws.
        // Advertising entries separate name and amount with "=" instead of a colon.
        test.Hub.playerData.Init(new() { ["FRIEND"] = "NEW:3,junk", ["ADVERTISING"] = "ADSPIN_RWDCNT=3", ["REFILL"] = "CNT:2,MAX:5" });

        Assert.Equal(["friend alert NEW=3", "advertising ADSPIN_RWDCNT=3"], test.Calls);
        Assert.Equal(new Dictionary<string, long> { ["CNT"] = 2, ["MAX"] = 5 }, test.Hub.playerData.dic_refill);
    }

    /// <summary>
    /// The lower balance is shown and also written back to coinBefore: 1000 against 1500 keeps
    /// 1000, while 2000 against 1500 drops to 1500, so a count-up never starts above its target.
    /// </summary>
    [Theory]
    [InlineData(1000L, 1500L, 1000L, 1000L)]
    [InlineData(2000L, 1500L, 1500L, 1500L)]
    public void Showing_the_goods_before_a_reward_shows_the_lower_of_the_remembered_and_the_new_balance(
        long remembered, long latest, long shown, long rememberedAfter)
    {
        var player = new TestHub().Hub.playerData;
        player.coinBefore = remembered;
        player.coinAfter = latest;
        var events = 0;
        player.OnChangeData += () => events++;

        player.ShowBeforeGoods();

        Assert.Equal((shown, rememberedAfter), (player.coin, player.coinBefore));
        // One call raises the change event twice, so listeners must cope with a repeat.
        Assert.Equal(2, events);
        Assert.Equal(shown == latest, player.EnableCoinAnimation());
    }

    [Theory]
    [InlineData(3L, 8L, 3L, 3L)]
    [InlineData(9L, 8L, 8L, 8L)]
    public void Showing_the_goods_before_a_reward_shows_the_remembered_voucher_only_when_below_the_new_one(
        long remembered, long latest, long shown, long rememberedAfter)
    {
        var player = new TestHub().Hub.playerData;
        player.voucherBefore = remembered;
        player.voucherAfter = latest;

        player.ShowBeforeGoods();

        Assert.Equal((shown, rememberedAfter), (player.voucher, player.voucherBefore));
    }

    [Fact]
    public void A_reward_count_up_runs_from_the_backed_up_goods_to_the_new_ones()
    {
        var player = new TestHub().Hub.playerData;
        player.Init(new() { ["COIN"] = "GAME:1000", ["VOUCHER"] = "FREE:2" });
        // The backup has to come before the next Init, because that block overwrites the shown
        // 1000 and 2 with 1800 and 5.
        player.BackUpGoods();
        player.Init(new() { ["COIN"] = "GAME:1800", ["VOUCHER"] = "FREE:5" });

        player.ShowBeforeGoods();
        Assert.Equal((1000L, 2L), (player.coin, player.voucher));
        Assert.False(player.EnableCoinAnimation());

        player.ShowAfterGoods();
        Assert.Equal((1800L, 5L), (player.coin, player.voucher));
        Assert.True(player.EnableCoinAnimation());
    }

    [Fact]
    public void Clear_zeroes_the_session_goods_but_keeps_the_shown_voucher_and_the_inbox_counts()
    {
        var player = new TestHub().Hub.playerData;
        player.Init(new() { ["COIN"] = "GAME:1000,CHANGED:5", ["VOUCHER"] = "FREE:2,PAID:1", ["MSGCNT"] = "4", ["REFILL"] = "CNT:1" });
        player.credit = 9;
        player.rakeback = 8;
        var raised = new List<string>();
        // Handlers are attached after the goods and the rakeback are set, so the list records only
        // what Clear itself raises.
        player.OnChangeData += () => raised.Add("data");
        player.OnChangeRakeback += () => raised.Add("rakeback");

        player.Clear();

        Assert.Equal((0L, 0L, 0L, 0L, 0L, 0L), (player.coin, player.coinAfter, player.coinChanged, player.voucherAfter, player.credit, player.rakeback));
        Assert.Empty(player.dic_coin);
        Assert.Empty(player.dic_refill);
        // The shown voucher is still 2 + 1 = 3, although voucherAfter is already 0.
        Assert.Equal((3L, 4), (player.voucher, player.inbox_cnt));
        Assert.Equal(["rakeback"], raised);
    }

    /// <summary>
    /// An amount that is no number becomes 0 and keeps its type. A third part is dropped, so
    /// "COIN:5:extra" prints back as "COIN:5".
    /// </summary>
    [Theory]
    [InlineData("COIN:1000", "COIN", 1000L)]
    [InlineData("RUBY:x", "RUBY", 0L)]
    [InlineData("COIN:5:extra", "COIN", 5L)]
    public void A_price_entry_reads_as_type_and_amount(string text, string type, long value)
    {
        var money = MoneyData.Parse(text)!;

        Assert.Equal((type, value), (money.type, money.value));
        Assert.Equal($"{type}:{value}", money.ToString());
    }

    [Theory]
    [InlineData("COIN")]
    [InlineData("")]
    [InlineData(null)]
    public void A_price_entry_without_a_colon_reads_as_nothing(string? text)
    {
        Assert.Null(MoneyData.Parse(text));
    }
}
