/*
 * Drives the player store and the shop store of a fresh TestHub through Init and reads back their
 * fields and events. A block is a partial update: what it leaves out keeps its earlier value,
 * which is why several tests call Init twice. A malformed value rejects the block as a whole
 * instead of applying the readable part.
 */
using Cardlume.Net;

namespace Cardlume.Client.Tests.Net.Data;

/// <summary>The card lobby's goods in the player block and the card shop's groups in the catalogue block.</summary>
public sealed class CardGoodsTests
{
    [Fact]
    public void The_player_block_fills_chips_rubies_both_safes_their_limits_and_the_passbook()
    {
        var player = new TestHub().Hub.playerData;
        var raised = new List<string>();
        // Handlers are attached before Init because the events are raised during it; the final
        // check also fixes their order.
        player.OnChangeChip += () => raised.Add("chip");
        player.OnChangeRuby += () => raised.Add("ruby");
        player.OnChangeRakeback += () => raised.Add("rakeback");

        player.Init(new()
        {
            ["CHIP"] = "GAME:700000000",
            ["RUBY"] = "GAME:42",
            ["SAFEBOX"] = "CHIP:5,CHIPMAX:90,COIN:6,COINMAX:80",
            ["RAKEBACK"] = "COIN:1234",
            ["RAKEBACKRATE"] = "1.5",
        });

        // Amounts stand after a "GAME:" or "COIN:" prefix, so "GAME:700000000" reads as 700000000.
        Assert.Equal((700_000_000L, 42L), (player.chip, player.ruby));
        Assert.Equal((5L, 90L, 6L, 80L), (player.chipSafe, player.chipMaxSafe, player.coinSafe, player.coinMaxSafe));
        Assert.Equal((1234L, 1.5f), (player.rakeback, player.rakebackAccumRate));
        Assert.Equal(["chip", "ruby", "rakeback"], raised);
    }

    [Theory]
    [InlineData(0, 100L, 130L)]
    [InlineData(1, 7L, 12L)]
    [InlineData(2, 0L, 0L)]
    public void The_money_of_a_type_is_what_is_held_and_the_total_adds_the_safe(int moneyType, long money, long total)
    {
        var player = new TestHub().Hub.playerData;
        player.Init(new() { ["COIN"] = "GAME:100", ["CHIP"] = "GAME:7", ["SAFEBOX"] = "CHIP:5,CHIPMAX:9,COIN:30,COINMAX:90" });

        // Type 0 is coin, 100 held plus 30 in the safe; type 1 is chip, 7 plus 5. The safe's
        // limits of 90 and 9 do not enter the total.
        Assert.Equal((money, total), (player.GetPlayerMoney(moneyType), player.GetPlayerTotalMoney(moneyType)));
    }

    [Fact]
    public void A_block_without_card_goods_keeps_them_and_raises_none_of_their_events()
    {
        var player = new TestHub().Hub.playerData;
        // This first block comes before the handlers, so raised counts only what the second block
        // causes.
        player.Init(new() { ["CHIP"] = "GAME:9", ["RUBY"] = "GAME:3", ["SAFEBOX"] = "COIN:4,COINMAX:8" });
        var raised = 0;
        player.OnChangeChip += () => raised++;
        player.OnChangeRuby += () => raised++;

        player.Init(new() { ["COIN"] = "GAME:1" });

        Assert.Equal((9L, 3L, 4L, 8L, 0), (player.chip, player.ruby, player.coinSafe, player.coinMaxSafe, raised));
    }

    [Theory]
    [InlineData("RUBY", "GAME")]
    [InlineData("SAFEBOX", "COIN:x")]
    [InlineData("RAKEBACKRATE", "fast")]
    public void A_malformed_card_goods_value_fails_the_whole_block(string key, string value)
    {
        var player = new TestHub().Hub.playerData;
        player.Init(new() { ["RUBY"] = "GAME:3" });

        Assert.Throws<FormatException>(() => player.Init(new() { ["COIN"] = "GAME:50", [key] = value }));

        // COIN was valid and stood first in the block, yet coin is still 0 and ruby still 3:
        // nothing may be stored before every value has been read.
        Assert.Equal((3L, 0L), (player.ruby, player.coin));
    }

    [Fact]
    public void The_catalogue_fills_the_card_groups_it_carries_and_keeps_the_others()
    {
        var shop = new TestHub().Hub.shopDatas;
        shop.Init(new()
        {
            ["LUCKYBOX"] = new() { ["NORMAL_01"] = new P_Product { price = "RUBY:1" } },
            ["RUBY"] = new() { ["cl_ruby_10"] = new P_Product { price = "COIN:100" } },
        });

        // Only the membership group arrives here, so the lucky box and ruby groups must survive
        // from the first call.
        shop.Init(new() { ["MEMBERSHIP"] = new() { ["gold"] = new P_Product() } });

        Assert.Equal(["NORMAL_01"], shop.luckybox.Keys);
        Assert.Equal(["cl_ruby_10"], shop.ruby.Keys);
        Assert.Equal(["gold"], shop.membership.Keys);
        // No block carried this group; it is empty rather than null.
        Assert.Empty(shop.recommendation);
    }
}
