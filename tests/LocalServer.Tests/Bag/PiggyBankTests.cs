/*
 * Takes the piggy bank through staking, claiming and the change of week. Stake settles a slot spin
 * directly in the store, EntryAsync reads the bank's record, and ClaimAsync asks for a stage by
 * its number. Stages build on each other: a tenth of the stakes fills the present one, and
 * claiming it starts the next from zero, so the order of Stake and ClaimAsync calls matters.
 */
using System.Text.Json.Nodes;
using Cardlume.LocalServer.Slots;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tests.Slots;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests.Bag;

/// <summary>The piggy bank over the web API: filled by a tenth of the coins staked, each full stage taken once, free or for its price, and started again each week.</summary>
public sealed class PiggyBankTests
{
    private static void Stake(TestServer server, SlotPlayer player, long coins)
    {
        // Adds the coins that the settlement below takes away again, so the player can afford any
        // stake and ends with the same balance.
        server.Store.Goods.SetGoods(player.UserId, GoodsKind.Coin, player.Coins + coins);
        // The settlement lowers the coins by the stake and reports that amount as staked; the
        // bank's progress follows from it.
        server.Store.Slots.SettleSlotSpin(player.UserId, "alvenor", "2031-W19", ledger =>
            (new SlotSettlement(ledger.Coins - coins, ledger.Vouchers, "{}", false, "2031-W19", coins, 0, null), 0), out _, out _);
    }

    private static async Task<JsonObject> EntryAsync(SlotPlayer player)
    {
        var (_, reply) = await player.RequestAsync("ToS_GET_SELECTED_DATA", new JsonObject { ["dataType"] = 512 });
        return reply["C_EventData"]!["EVT_PIGGYBANK"]!.AsObject();
    }

    private static Task<(string ClassName, JsonObject Json)> ClaimAsync(SlotPlayer player, string stage) =>
        player.RequestAsync("ToS_EVENT", new JsonObject { ["eventId"] = "EVT_PIGGYBANK", ["eventVal"] = stage });

    [Fact]
    public async Task The_notice_tells_the_share_of_the_stakes_and_each_stages_goal_and_price()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server, "dev:piggy-notice");

        var (className, reply) = await player.RequestAsync("ToS_EVENT_NOTICE", new JsonObject { ["noticeCode"] = "EVT_PIGGYBANK" });

        Assert.Equal("ToC_EVENT_NOTICE", className);
        var notice = (string)reply["noticeData"]!;
        // Compares the whole text, so a change to a stage's goal or price has to be made here too.
        Assert.Equal(
            "슬롯과 테이블에서 베팅한 코인의 10분의 1이 저금통에 쌓입니다. 저금통은 3단계로, 지금 단계가 목표까지 차면 그 단계를 한 번 열어 목표만큼의 칩을 받습니다: " +
            "1단계 500,000칩(무료), 2단계 2,000,000칩(루비 30), 3단계 5,000,000칩(루비 80). 한 단계를 열면 다음 단계가 빈 채로 시작하고, 매주 월요일(UTC)에 첫 단계부터 다시 시작합니다.",
            notice);
    }

    [Fact]
    public async Task A_full_free_stage_is_taken_once_and_pays_its_goal_in_chips()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server, "dev:piggy");
        // A tenth of 3,000,000 is 300,000, short of the first goal of 500,000, so the claim below
        // is refused.
        Stake(server, player, 3_000_000);
        var entry = await EntryAsync(player);
        Assert.Equal(("0", "300000", "3", "GOAL=500000&PRICE=COIN:0"), ((string?)entry["RCVD"], (string?)entry["PROG"], (string?)entry["STEP_COUNT"], (string?)entry["STEP_1"]));
        Assert.Equal("ToC_ERROR", (await ClaimAsync(player, "1")).ClassName);

        // The stakes now total 12,000,000, whose tenth is well above the goal. The claim still
        // pays just 500,000, and PROG returns to 0: the surplus does not move on to stage 2.
        Stake(server, player, 9_000_000);
        var (className, reply) = await ClaimAsync(player, "1");

        Assert.Equal("ToC_EVENT", className);
        Assert.Equal(("1", "0"), ((string?)reply["C_EventData"]!["EVT_PIGGYBANK"]!["RCVD"], (string?)reply["C_EventData"]!["EVT_PIGGYBANK"]!["PROG"]));
        Assert.Equal(500_000, server.Store.Goods.GetGoods(player.UserId, GoodsKind.Chip));
        // Stage 1 is already taken and stage 2 is empty, so repeating the claim must neither
        // succeed nor pay.
        Assert.Equal("ToC_ERROR", (await ClaimAsync(player, "1")).ClassName);
        Assert.Equal(500_000, server.Store.Goods.GetGoods(player.UserId, GoodsKind.Chip));
    }

    [Fact]
    public async Task A_paid_stage_takes_its_price_and_is_refused_without_it()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server, "dev:piggy");
        // A tenth of 5,000,000 is exactly 500,000, which is enough: a stage counts as full on
        // reaching its goal.
        Stake(server, player, 5_000_000);
        Assert.Equal("ToC_EVENT", (await ClaimAsync(player, "1")).ClassName);
        // Staked only after stage 1 was claimed, because stage 2 starts empty; a tenth of this
        // fills its goal of 2,000,000 exactly.
        Stake(server, player, 20_000_000);

        // The stage is full, so the refusal comes from the missing 30 rubies. It must leave the
        // stage claimable, since the same request succeeds once they are there.
        Assert.Equal("ToC_ERROR", (await ClaimAsync(player, "2")).ClassName);
        // One ruby more than the price, so the 1 left over shows that exactly 30 were taken.
        server.Store.Goods.SetGoods(player.UserId, GoodsKind.Ruby, 31);
        Assert.Equal("ToC_EVENT", (await ClaimAsync(player, "2")).ClassName);

        // The chips are the goals of both stages, 500,000 + 2,000,000.
        Assert.Equal((1L, 2_500_000L), (server.Store.Goods.GetGoods(player.UserId, GoodsKind.Ruby), server.Store.Goods.GetGoods(player.UserId, GoodsKind.Chip)));
        // The bank has three stages, so there is no fourth to claim.
        Assert.Equal("ToC_ERROR", (await ClaimAsync(player, "4")).ClassName);
    }

    [Fact]
    public async Task A_new_week_starts_the_stages_again()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using (var player = new SlotPlayer(server, "dev:piggy"))
        {
            Stake(server, player, 5_000_000);
            Assert.Equal("ToC_EVENT", (await ClaimAsync(player, "1")).ClassName);
        }

        // Seven days always cross one Monday, whatever weekday the clock starts on.
        server.Clock.Advance(TimeSpan.FromDays(7));
        using var nextWeek = new SlotPlayer(server, "dev:piggy");
        Stake(server, nextWeek, 5_000_000);

        var entry = await EntryAsync(nextWeek);
        // Nothing is left of last week: no stage counts as taken, and the progress is a tenth of
        // the new stake alone.
        Assert.Equal(("0", "500000"), ((string?)entry["RCVD"], (string?)entry["PROG"]));
        Assert.Equal("ToC_EVENT", (await ClaimAsync(nextWeek, "1")).ClassName);
    }
}
