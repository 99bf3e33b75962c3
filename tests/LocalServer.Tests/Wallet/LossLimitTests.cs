/*
 * Exercises the daily loss limit through web requests and the store behind them. A typical test
 * chooses a limit with a request, writes a loss straight into the store with Lose, then sends a
 * bet and checks both the reply's class and what the store holds afterwards. Other tests change
 * the limit itself, where tightening goes through at once and loosening needs a verification and
 * spends one of the changes left. Time matters only to the block, which is tested by advancing the
 * server's clock.
 */
using System.Text.Json.Nodes;
using Cardlume.LocalServer.Slots;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tables.Cards;
using Cardlume.LocalServer.Tests.Slots;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests.Wallet;

public sealed class LossLimitTests
{
    /// <summary>
    /// Each test asks for this machine's info before its first spin on it.
    /// </summary>
    private const string Test = "slot_test";
    /// <summary>
    /// The whole stake of SpinAsync(10): after a loss of 999,950, one such spin brings the day's
    /// loss to 1,000,000.
    /// </summary>
    private const long Spin = 50;
    /// <summary>
    /// Reels that pay nothing, so a forced spin loses exactly its stake and the day's loss can be
    /// foretold.
    /// </summary>
    private static readonly int[][] Nothing = [[0, 1, 2], [1, 2, 0], [0, 1, 2]];

    [Fact]
    public async Task A_chosen_limit_lets_bets_up_to_it_refuses_the_next_and_blocks_play_for_the_chosen_hours()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server);
        await ChooseAsync(player, "DAY_1M", "24");
        await player.InfoAsync(Test);
        // Leaves room for exactly one more bet: 999,950 + 50 = 1,000,000, which reaches the limit
        // without passing it.
        Lose(server, player, 1_000_000 - Spin);

        Assert.Equal("ToC_SLOTMACHINE_SPIN", (await player.SpinAsync(10, cheatKey: SlotPlayer.Cheat(Nothing))).Item1);
        Assert.Equal(1_000_000, server.Store.Stakes.GetDayLoss(player.UserId));
        var coins = player.Coins;

        var (className, refused) = await player.SpinAsync(10, cheatKey: SlotPlayer.Cheat(Nothing));
        Assert.Equal(("ToC_ERROR", "LOSSLIMIT_REACHED", "TXT_CONTINUE"), (className, RawWebClient.ErrorCode(refused), (string?)refused["errorPopup"]!["type"]));
        // The refusal must come before the stake is taken.
        Assert.Equal(coins, player.Coins);
        // The block covers entering a card table too, not just the slots where the loss was made.
        var (tableClass, table) = await player.RequestAsync("ToS_ENTER_GAME", new JsonObject { ["type"] = "CHANNEL", ["data"] = "POKER7_01" });
        Assert.Equal(("ToC_ERROR", "LOSSLIMIT_REACHED"), (tableClass, RawWebClient.ErrorCode(table)));

        // A new server day alone does not end the block; its hours do.
        server.Clock.Advance(TimeSpan.FromHours(23));
        Assert.Equal("ToC_ERROR", (await player.SpinAsync(10, cheatKey: SlotPlayer.Cheat(Nothing))).Item1);
        // Together with the 23 hours above, this goes one second past the chosen 24.
        server.Clock.Advance(TimeSpan.FromHours(1) + TimeSpan.FromSeconds(1));
        using var nextDay = new SlotPlayer(server);
        await nextDay.InfoAsync(Test);
        Assert.Equal("ToC_SLOTMACHINE_SPIN", (await nextDay.SpinAsync(10, cheatKey: SlotPlayer.Cheat(Nothing))).Item1);
    }

    [Fact]
    public async Task A_bet_that_would_pass_the_limit_is_refused_alone_and_starts_no_block()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server);
        await ChooseAsync(player, "DAY_1M", "72");
        await player.InfoAsync(Test);
        // One coin more than the test above: 999,951 + 50 = 1,000,001 would pass the limit, while
        // the loss so far is still below it.
        Lose(server, player, 1_000_000 - Spin + 1);

        var (className, refused) = await player.SpinAsync(10, cheatKey: SlotPlayer.Cheat(Nothing));
        Assert.Equal(("ToC_ERROR", "LOSSLIMIT_REACHED"), (className, RawWebClient.ErrorCode(refused)));

        // The day's loss falls back under the limit by a win, and the same bet goes.
        Lose(server, player, -10);
        Assert.Equal("ToC_SLOTMACHINE_SPIN", (await player.SpinAsync(10, cheatKey: SlotPlayer.Cheat(Nothing))).Item1);
    }

    /// <summary>
    /// Null sends no setting request at all, while NONE is chosen explicitly; both must behave
    /// alike.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("NONE")]
    public async Task Without_a_limit_losses_never_refuse_a_bet(string? limitType)
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server);
        if (limitType is not null)
        {
            await ChooseAsync(player, limitType, "24");
        }

        await player.InfoAsync(Test);
        // Five hundred times the 1,000,000 that DAY_1M allows.
        Lose(server, player, 500_000_000);

        Assert.Equal("ToC_SLOTMACHINE_SPIN", (await player.SpinAsync(10, cheatKey: SlotPlayer.Cheat(Nothing))).Item1);
    }

    /// <summary>
    /// Either part can loosen by itself: DAY_1M from 72 to 24 hours keeps the limit but shortens
    /// the block, so it counts as loosening.
    /// </summary>
    public static TheoryData<string, string, string, string, bool> Changes => new()
    {
        // from limit, from hours, to limit, to hours, loosens
        { "NONE", "24", "DAY_1M", "72", false },
        { "DAY_10M", "48", "DAY_1M", "48", false },
        { "DAY_1M", "24", "DAY_1M", "48", false },
        { "DAY_1M", "24", "DAY_10M", "24", true },
        { "DAY_1M", "24", "NONE", "24", true },
        { "DAY_1M", "72", "DAY_1M", "24", true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Only_a_higher_limit_no_limit_or_a_shorter_block_loosens(string fromType, string fromHour, string toType, string toHour, bool loosens) =>
        Assert.Equal(loosens, Cardlume.LocalServer.Web.Handlers.LossLimitHandlers.Loosens(fromType, fromHour, toType, toHour));

    [Fact]
    public async Task Raising_the_limit_needs_a_verification_from_the_page_spent_once()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server);
        await ChooseAsync(player, "DAY_1M", "24");

        // The refusal is also the way forward: its popup carries the verification page that the
        // next step confirms.
        var (refusedClass, refused) = await Change(player, "DAY_10M", "24");
        var message = await VerificationRoadTests.ConfirmAsync((string)refused["errorPopup"]!["options"]!["CARD"]!);
        var (raisedClass, _) = await Change(player, "DAY_10M", "24");
        // Going on to NONE loosens again, and the verification was used up by the raise, so this
        // is refused and DAY_10M stays stored.
        var (againClass, _) = await Change(player, "NONE", "24");

        Assert.Equal("ToC_ERROR", refusedClass);
        JsonExpect.Holds(refused, "errorPopup.type=\"VERIFYADULT\"");
        JsonExpect.Holds(message, "action=\"LOSSLIMITSETTING\"");
        Assert.Equal(("ToC_LOSSLIMIT_SETTING", "ToC_ERROR"), (raisedClass, againClass));
        Assert.Equal("DAY_10M", server.Store.Settings.GetSetting(player.UserId, "LOSSLIMIT_TYPE"));
    }

    [Fact]
    public void A_table_hand_counts_its_net_into_the_day_loss()
    {
        using var folder = new TempFolder();
        using var store = LocalStore.Open(folder.Path, new FixedClock(TestServer.ClockStart));
        var player = store.Accounts.GetOrCreateAccount("dev:table", out _).UserId;
        store.Goods.SetGoods(player, GoodsKind.Coin, 100_000);
        store.Seats.ClaimSeat(player, new TableSeat("Poker7", "POKER7_01", 1), 0, 0);

        // The player stakes 10,000 and wins nothing, a net loss of 10,000. The bot gets the pot of
        // 20,000 less the rake of 500, which is 19,500.
        store.Tables.SettleHand(new HandSettlement("Poker7", "POKER7_01", "POKER7_01-1-1",
            [new SettlementLine(player, false, 10_000, 0, 0, false), new SettlementLine("BOT-1", true, 10_000, 19_500, 0, true)], 500));

        Assert.Equal(10_000, store.Stakes.GetDayLoss(player));
    }

    /// <summary>
    /// The edge lies between the first two rows: 990,000 + 10,000 just reaches the limit, while
    /// 990,001 + 10,000 passes it by one. A ruby price stakes no coins, so it goes through even at
    /// the limit.
    /// </summary>
    public static TheoryData<string, long, string?> RoulettePlays => new()
    {
        // price; the day's loss before under a limit of 1,000,000 (at it: the block starts); the refusal, if any
        { "COIN:10000", 990_000, null },
        { "COIN:10000", 990_001, "LOSSLIMIT_REACHED" },
        { "COIN:100000", 1_000_000, "LOSSLIMIT_REACHED" },
        { "COIN:10000", 1_000_000, "LOSSLIMIT_REACHED" },
        { "RUBY:10", 1_000_000, null },
    };

    [Theory]
    [MemberData(nameof(RoulettePlays))]
    public async Task A_roulette_coin_stake_counts_toward_the_loss_limit_and_is_refused_while_it_blocks(string price, long lostBefore, string? refusal)
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server);
        await ChooseAsync(player, "DAY_1M", "24");
        Lose(server, player, lostBefore);
        // Set after Lose, which writes the coin balance too. A million covers the dearest price,
        // so a refusal cannot come from a lack of coins.
        server.Store.Goods.SetGoods(player.UserId, GoodsKind.Coin, 1_000_000);
        server.Store.Goods.SetGoods(player.UserId, GoodsKind.Ruby, 100);

        var (className, reply) = await player.RequestAsync("ToS_PLAY_ROULETTE", new JsonObject { ["price"] = price });

        // The digits after "COIN:" are the stake. A ruby price counts as 0, so coins and day loss
        // must then stay unchanged.
        var stake = price.StartsWith("COIN:", StringComparison.Ordinal) ? long.Parse(price[5..], System.Globalization.CultureInfo.InvariantCulture) : 0;
        Assert.Equal(refusal is null ? "ToC_PLAY_ROULETTE" : "ToC_ERROR", className);
        Assert.Equal(refusal, RawWebClient.ErrorCode(reply));
        // An accepted play takes the stake and adds it to the day's loss; a refused one must move
        // neither.
        Assert.Equal(refusal is null ? 1_000_000 - stake : 1_000_000, server.Store.Goods.GetGoods(player.UserId, GoodsKind.Coin));
        Assert.Equal(lostBefore + (refusal is null ? stake : 0), server.Store.Stakes.GetDayLoss(player.UserId));
    }

    [Theory]
    [InlineData("DAY_10M", "24", "DAY_1M", "24")]
    [InlineData("DAY_1M", "24", "DAY_1M", "72")]
    [InlineData("NONE", "24", "DAY_100M", "48")]
    public async Task Tightening_is_accepted_with_no_changes_left_and_spends_none_while_loosening_is_refused(
        string fromType, string fromHour, string toType, string toHour)
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server);
        await ChooseAsync(player, fromType, fromHour);
        // Has to follow the first choice, so that only the two changes below meet a count of 0.
        server.Store.Settings.SetSetting(player.UserId, "LOSSLIMIT_LEFTCOUNT", "0");

        var (tightened, reply) = await Change(player, toType, toHour);
        // Going back to the first setting is the exact reverse of the tightening, so it loosens in
        // each row.
        var (loosened, refused) = await Change(player, fromType, fromHour);

        Assert.Equal(("ToC_LOSSLIMIT_SETTING", "ToC_ERROR"), (tightened, loosened));
        JsonExpect.Holds(reply, $"resultDatas.LIMIT_TYPE=\"{toType}\"", $"resultDatas.BLOCK_HOUR=\"{toHour}\"", "resultDatas.LEFT_COUNT=\"0\"");
        // With no changes left the answer is a plain refusal code, and the tightened setting must
        // remain in the store.
        Assert.Equal("LOSSLIMIT_REFUSED", RawWebClient.ErrorCode(refused));
        Assert.Equal((toType, toHour), (server.Store.Settings.GetSetting(player.UserId, "LOSSLIMIT_TYPE"), server.Store.Settings.GetSetting(player.UserId, "LOSSLIMIT_BLOCKHOUR")));
    }

    [Fact]
    public async Task Tightening_spends_no_change_and_each_verified_loosening_spends_one()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server);

        var (_, first) = await Change(player, "DAY_1M", "24");
        var (_, tighter) = await Change(player, "DAY_1M", "72");
        // Only asks: this refused request supplies the page to confirm, and the same change sent
        // again afterwards takes the count from 3 to 2.
        var (_, asked) = await Change(player, "DAY_10M", "72");
        await VerificationRoadTests.ConfirmAsync((string)asked["errorPopup"]!["options"]!["CARD"]!);
        var (_, loosened) = await Change(player, "DAY_10M", "72");

        JsonExpect.Holds(first, "resultDatas.LEFT_COUNT=\"3\"");
        JsonExpect.Holds(tighter, "resultDatas.LEFT_COUNT=\"3\"");
        JsonExpect.Holds(loosened, "resultDatas.LEFT_COUNT=\"2\"", "resultDatas.LIMIT_TYPE=\"DAY_10M\"");
    }

    /// <summary>
    /// Fails at once if the choice is not accepted, so it suits only changes that need no
    /// verification.
    /// </summary>
    private static async Task ChooseAsync(SlotPlayer player, string limitType, string blockHour) =>
        Assert.Equal("ToC_LOSSLIMIT_SETTING", (await Change(player, limitType, blockHour)).ClassName);

    /// <summary>
    /// Returns the reply unchecked, so that tests can also read a refusal.
    /// </summary>
    private static Task<(string ClassName, JsonObject Json)> Change(SlotPlayer player, string limitType, string blockHour) =>
        player.RequestAsync("ToS_LOSSLIMIT_SETTING", new JsonObject
        {
            ["action"] = "CHANGE",
            ["limitType"] = limitType,
            ["blockHour"] = blockHour,
        });

    // A settled spin elsewhere that lost (or, below 0, won) that many coins today.
    private static void Lose(TestServer server, SlotPlayer player, long coins)
    {
        // Tops up the balance by the loss first, so the settlement cannot take it below 0 and the
        // player ends with the coins held before. A win needs no top-up.
        server.Store.Goods.SetGoods(player.UserId, GoodsKind.Coin, player.Coins + Math.Max(coins, 0));
        // Losing 1,000 settles a stake of 1,000 and a win of 0; -10 settles a stake of 0 and a win
        // of 10, which lowers the day's loss by 10. Settling in the store sends no bet request.
        server.Store.Slots.SettleSlotSpin(player.UserId, "alvenor", "2031-W19", ledger =>
            (new SlotSettlement(ledger.Coins - coins, ledger.Vouchers, "{}", false, "2031-W19", Math.Max(coins, 0), Math.Max(-coins, 0), null), 0),
            out _, out _);
    }
}
