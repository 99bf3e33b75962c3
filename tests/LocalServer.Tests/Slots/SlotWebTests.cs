/*
 * Drives the slot machines through the web API as a signed-in player and checks replies against
 * the coins, vouchers and machine state in the server's store. Each test starts its own server,
 * enters a machine with InfoAsync and then spins, since a spin without an entered machine is
 * refused. Tests that need a known outcome run in developer mode on the test machine and force the
 * visible window with a cheat key. StartRoundAsync opens a free-spin round that way, and
 * SetEventDay moves the clock to the event a test needs before it plays.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Slots;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests.Slots;

public sealed class SlotWebTests
{
    /// <summary>
    /// Entered only in developer mode: the refusal table expects INVALID_MACHINE_ID for it
    /// elsewhere. Tests on an ordinary server therefore play alvenor.
    /// </summary>
    private const string Test = "slot_test";
    /// <summary>
    /// These must match the symbol ids in the test machine's math, or the forced windows below stop
    /// meaning what the tests expect.
    /// </summary>
    private const int Wild = 3, Scatter = 4;

    /// <summary>
    /// Codes whose popup type must equal the code itself. Other codes in the refusal table, such as
    /// NOT_ENOUGH_GOODS, must come with the type TXT_CONTINUE or EVENT instead.
    /// </summary>
    private static readonly string[] CodedPopups = ["INVALID_REQUEST", "NOT_ALLOW_TEST", "REVISION_UPDATED", "INVALID_MACHINE_ID", "WRONG_LINE_BET"];

    /// <summary>
    /// Award sizes and buy rates are read from the shipped math rather than written into the tests,
    /// so retuning the machine does not break them.
    /// </summary>
    private static MachineMath TestMachine => SlotCatalogue.Shipped.TryGet(Test, true, out var machine) ? machine : throw new InvalidOperationException();

    /// <summary>
    /// Written row by row; SlotPlayer.Cheat turns the rows into reels. One scatter stands on each
    /// reel, three in all, which matches the FreeSpinsFor(3) lookups in the round tests.
    /// </summary>
    private static readonly int[][] Scatters = [[Scatter, 0, 1], [1, Scatter, 0], [0, 1, Scatter]];
    /// <summary>
    /// No row or diagonal holds three equal symbols and there is no wild or scatter, so tests can
    /// expect the coins to change by the stake alone.
    /// </summary>
    private static readonly int[][] Nothing = [[0, 1, 2], [1, 2, 0], [0, 1, 2]];
    private static readonly int[][] AllWilds = [[Wild, Wild, Wild], [Wild, Wild, Wild], [Wild, Wild, Wild]];

    [Fact]
    public async Task Entering_a_machine_gives_its_rules_ladders_and_credit_as_the_client_reads_them()
    {
        await using var server = await TestServer.StartAsync();
        using var player = new SlotPlayer(server);

        var (className, info) = await player.InfoAsync("alvenor");

        Assert.Equal("ToC_SLOTMACHINE_INFO", className);
        Assert.Equal("10|20|50|100|200|500|1000|2000", (string?)info["betPerLines"]);
        Assert.Equal("500|1000|2000|5000|10000", (string?)info["highBetPerLines"]);
        Assert.Equal(SlotPlayer.StartCoins, (long)info["credit"]!);
        var rules = SlotPlayer.Data(info);
        // MaxBetLine=20 is the factor between the bet per line and the stake: a bet of 10 costs
        // 200 in the spin test that follows.
        foreach (var check in new[]
        {
            "MaxBetLine=20", "payLines#=20", "payLines[3]=[0,1,2,1,0]", "Revision=1", "slotState.nextSubGameKey=\"base\"",
            "PayTable.WildIdList=[\"11\"]", "PayTable.WildData.11=[2,3,4,5]", "buyFreeSpinsPriceRate100=50", "buyFreeSpinsVoucherPriceRate100=5",
            "prevResult!", "prevWindow!",
        })
        {
            JsonExpect.Holds(rules, check);
        }
    }

    [Fact]
    public async Task Spins_take_the_stake_pay_what_their_wins_add_up_to_and_persist_the_credit()
    {
        await using var server = await TestServer.StartAsync();
        using var player = new SlotPlayer(server);
        await player.InfoAsync("alvenor");
        // A ledger kept apart from the server, so an error in one spin's credit shows at that spin
        // instead of being absorbed by the next.
        var coins = SlotPlayer.StartCoins;

        for (var spin = 0; spin < 40; spin++)
        {
            var (className, reply) = await player.SpinAsync(10);
            Assert.Equal("ToC_SLOTMACHINE_SPIN", className);
            var result = SlotPlayer.Data(reply);
            var raw = result["spinResult"]!["spin"]!;
            // Line wins and scatter wins are listed apart, so both lists are needed to reach the
            // winningCoin of the reply.
            var wins = raw["winPayLine"]!.AsArray().Concat(raw["scatterBonus"]!.AsArray()).Sum(win => (long)win!["Earning"]!);
            var won = (long)result["winningCoin"]!;
            // Taken from the spin just played, not from nextSubGameKey. The spin that awards a
            // round is itself a base spin and still costs its stake.
            var free = (string?)result["spinResult"]!["subGameKey"] == "free_basic";

            Assert.Equal(wins, won);
            Assert.Equal(won, (long)raw["totalWin"]!);
            // totalBet stays at 200 during free spins as well; only betCoin drops to 0. A free
            // spin that wins 300 therefore moves the ledger by +300, a paid one by +100.
            Assert.Equal("200", (string?)result["slotState"]!["totalBet"]);
            Assert.Equal(free ? 0 : 200, (int)result["betCoin"]!);
            Assert.All(raw["window"]!.AsArray(), reel => Assert.Equal(5, reel!.AsArray().Count));
            coins += won - (free ? 0 : 200);
            Assert.Equal(coins, (long)reply["credit"]!);
            Assert.Equal(coins, player.Coins);
        }
    }

    /// <summary>
    /// The optional step runs before the machine is entered, so goods or the event day are already
    /// in place when the server answers InfoAsync.
    /// </summary>
    private static Func<SlotPlayer, Task> Enter(string gameId, Action<SlotPlayer>? also = null) => async player =>
    {
        also?.Invoke(player);
        await player.InfoAsync(gameId);
    };

    private static readonly Func<SlotPlayer, Task> Nowhere = _ => Task.CompletedTask;

    /// <summary>
    /// Each row holds a label, the developer-mode flag, the arranging step, the request to refuse
    /// and the expected code. The steps are delegates taking the player because the server and its
    /// session exist only once the test runs. Amounts sit close to their limits: 49 coins is one
    /// short of the 50-coin stake, while 100 coins covers the stake but not the feature.
    /// </summary>
    public static TheoryData<string, bool, Func<SlotPlayer, Task>, Func<SlotPlayer, Task<(string, JsonObject)>>, string> Refusals
    {
        get
        {
            var refusals = new TheoryData<string, bool, Func<SlotPlayer, Task>, Func<SlotPlayer, Task<(string, JsonObject)>>, string>
            {
                { "a spin before entering a machine", true, Nowhere, player => player.SpinAsync(10), "INVALID_MACHINE_ID" },
                { "a spin after leaving the machine", true, async player => { await player.InfoAsync(Test); await player.RequestAsync("ToS_SLOTMACHINE_EXIT", []); }, player => player.SpinAsync(10), "INVALID_MACHINE_ID" },
                { "an unknown machine", true, Nowhere, player => player.InfoAsync("no_such_machine"), "INVALID_MACHINE_ID" },
                { "a test machine outside developer mode", false, Nowhere, player => player.InfoAsync(Test), "INVALID_MACHINE_ID" },
                { "a stale revision", true, Enter(Test), player => player.SpinAsync(10, rev: "0"), "REVISION_UPDATED" },
                { "a zero bet", true, Enter(Test), player => player.SpinAsync(0), "WRONG_LINE_BET" },
                { "a negative bet", true, Enter(Test), player => player.SpinAsync(-10), "WRONG_LINE_BET" },
                { "a bet off the ladder", true, Enter(Test), player => player.SpinAsync(15), "WRONG_LINE_BET" },
                { "a huge bet", true, Enter(Test), player => player.SpinAsync(int.MaxValue), "WRONG_LINE_BET" },
                { "a high-roller bet without the event", true, Enter(Test, player => SetEventDay(player.Server, highRoller: false)), player => player.SpinAsync(500, eventType: "HIGHROLLER"), "WRONG_LINE_BET" },
                { "a cheat key outside developer mode", false, Enter("alvenor"), player => player.SpinAsync(10, cheatKey: SlotPlayer.Cheat(AllWilds)), "NOT_ALLOW_TEST" },
                { "an unreadable cheat key", true, Enter(Test), player => player.SpinAsync(10, cheatKey: "{\"window\":"), "INVALID_REQUEST" },
                { "a bet the player cannot afford", true, Enter(Test, player => player.Server.Store.Goods.SetGoods(player.UserId, GoodsKind.Coin, 49)), player => player.SpinAsync(10), "NOT_ENOUGH_GOODS" },
                { "a feature the player cannot afford", true, Enter(Test, player => player.Server.Store.Goods.SetGoods(player.UserId, GoodsKind.Coin, 100)), player => player.SpinAsync(10, buy: TestMachine.BuyPriceRate), "NOT_ENOUGH_GOODS" },
                { "a feature bought at a stale price", true, Enter(Test), player => player.SpinAsync(10, buy: TestMachine.BuyPriceRate + 1), "REVISION_UPDATED" },
                { "a feature bought another way", true, Enter(Test), player => player.SpinAsync(10, buy: TestMachine.BuyPriceRate, method: 2), "INVALID_REQUEST" },
                { "a voucher buy without the voucher event", true, Enter(Test, player => SetEventDay(player.Server, highRoller: true)), player => player.SpinAsync(100, buy: TestMachine.BuyVoucherRate, eventType: "VOUCHERBUY"), "EVENT_ENDED" },
                { "a feature buy during free spins", true, player => StartRoundAsync(player), player => player.SpinAsync(10, buy: TestMachine.BuyPriceRate), "INVALID_REQUEST" },
                { "a spin while free spins wait on another machine", true, async player => { await StartRoundAsync(player); await player.InfoAsync("slot_test_ways"); }, player => player.SpinAsync(1), "FREE_SPINS_ELSEWHERE" },
            };
            // The property is null once each listed machine has shipped math; the row then drops
            // out instead of failing.
            if (SlotFixtures.UndealtListedMachine is { } undealt)
            {
                refusals.Add("a machine not dealt yet", true, Nowhere, player => player.InfoAsync(undealt), "INVALID_MACHINE_ID");
            }

            return refusals;
        }
    }

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_bad_slot_request_is_refused_with_its_coded_popup_and_changes_nothing(
        string because, bool developer, Func<SlotPlayer, Task> arrange, Func<SlotPlayer, Task<(string, JsonObject)>> act, string code)
    {
        await using var server = await TestServer.StartAsync(developerMode: developer);
        using var player = new SlotPlayer(server);
        await arrange(player);
        // Taken after the arranging step, so that entering a machine or starting a round does not
        // count as a change made by the refused request.
        var before = Snapshot(player);

        var (className, reply) = await act(player);

        // Assert.True is used for its message: a failure prints the row's label, which tells the
        // cases apart.
        Assert.True(className == "ToC_ERROR", because);
        Assert.Equal(code, RawWebClient.ErrorCode(reply));
        // The machine's own codes show as coded popups; the others let the machine go on or lead to the lobby.
        var type = (string?)reply["errorPopup"]!["type"];
        Assert.True(CodedPopups.Contains(code) ? type == code : type is "TXT_CONTINUE" or "EVENT", type);
        Assert.Equal(before, Snapshot(player));
    }

    [Fact]
    public async Task A_free_spin_round_costs_nothing_counts_down_and_resumes_when_the_machine_is_entered_again()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server);
        var awarded = TestMachine.Base.FreeSpinsFor(3);

        var start = SlotPlayer.Data((await StartRoundAsync(player)).Json);
        Assert.Equal(("free_basic", awarded, awarded), ((string?)start["slotState"]!["nextSubGameKey"], (int)start["spinResult"]!["spin"]!["addFreeSpinNum"]!, (int)start["spinResult"]!["spin"]!["leftNum"]!));
        // The starting spin is a paid one: it takes the 50-coin stake and may also win, so its own
        // win is added back.
        Assert.Equal(SlotPlayer.StartCoins - 50 + (long)start["winningCoin"]!, player.Coins);

        var coins = player.Coins;
        // A forced window without wins keeps the coins still, so any stake taken during the round
        // would show in the next checks.
        var first = SlotPlayer.Data((await player.SpinAsync(10, cheatKey: SlotPlayer.Cheat(Nothing))).Json);
        Assert.Equal(("free_basic", awarded - 1, 0), ((string?)first["spinResult"]!["subGameKey"], (int)first["spinResult"]!["spin"]!["leftNum"]!, (int)first["betCoin"]!));
        Assert.Equal(coins, player.Coins);

        var rules = SlotPlayer.Data((await player.InfoAsync(Test)).Json);
        JsonExpect.Holds(rules, "slotState.nextSubGameKey=\"free_basic\"");
        JsonExpect.Holds(rules, $"prevResult.spin.leftNum={awarded - 1}");
        // While prevResult follows the latest free spin, prevWindow still belongs to the base
        // game.
        JsonExpect.Holds(rules, "prevWindow.subGameKey=\"base\"");
        // The round resumes as it stands: its spins in all and its win so far (the starting spin's and the free ones').
        var wonSoFar = (long)start["winningCoin"]! + (long)first["winningCoin"]!;
        Assert.Equal((awarded.ToString(CultureInfo.InvariantCulture), wonSoFar.ToString(CultureInfo.InvariantCulture)),
            ((string?)rules["slotState"]!["freeSpinTotalNum"], (string?)rules["slotState"]!["freeSpinTotalWin"]));

        JsonObject last = first;
        // Starts at 1 because the first free spin was played above, so the last pass uses up the
        // award and leaves leftNum at 0.
        for (var spin = 1; spin < awarded; spin++)
        {
            last = SlotPlayer.Data((await player.SpinAsync(10, cheatKey: SlotPlayer.Cheat(Nothing))).Json);
        }

        Assert.Equal(("base", 0), ((string?)last["slotState"]!["nextSubGameKey"], (int)last["spinResult"]!["spin"]!["leftNum"]!));
        Assert.Equal(coins, player.Coins);
        var after = SlotPlayer.Data((await player.InfoAsync(Test)).Json);
        Assert.Null(after["slotState"]!["freeSpinTotalNum"]);
        Assert.Null(after["slotState"]!["freeSpinTotalWin"]);
        // The first spin after the round costs the 50-coin stake again, which shows that the
        // machine is back in paid play.
        await player.SpinAsync(10, cheatKey: SlotPlayer.Cheat(Nothing));
        Assert.Equal(coins - 50, player.Coins);

        // With the round played out, another machine takes spins again.
        await player.InfoAsync("slot_test_ways");
        var (kind, _) = await player.SpinAsync(1);
        Assert.NotEqual("ToC_ERROR", kind);
    }

    [Fact]
    public async Task A_round_left_in_the_middle_comes_back_with_its_count_and_win_so_far_and_pays_each_win_once()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server);
        var awarded = TestMachine.Base.FreeSpinsFor(3);
        // The free game has its own award for three scatters, so it is looked up apart from the
        // base game's.
        var retrigger = TestMachine.FreeSubGame!.FreeSpinsFor(3);

        var start = SlotPlayer.Data((await StartRoundAsync(player)).Json);
        var won = (long)start["winningCoin"]!;
        // Order matters for neither the count nor the sum: the first window adds a win to the
        // round, the second adds spins to it.
        foreach (var window in new[] { AllWilds, Scatters })
        {
            won += (long)SlotPlayer.Data((await player.SpinAsync(10, cheatKey: SlotPlayer.Cheat(window))).Json)["winningCoin"]!;
        }

        // The player walks to another machine, is sent back, and enters the machine of the round again.
        await player.InfoAsync("slot_test_ways");
        // The refused spin neither uses up a free spin nor touches the coins, as the count and
        // credit checked next confirm.
        Assert.Equal("FREE_SPINS_ELSEWHERE", RawWebClient.ErrorCode((await player.SpinAsync(1)).Json));
        var rules = SlotPlayer.Data((await player.InfoAsync(Test)).Json);
        // Two spins are played and one of them retriggers. With an award of 5 and a retrigger of
        // 2, say, 5 would be left out of a total of 7.
        var left = awarded + retrigger - 2;
        JsonExpect.Holds(rules, "slotState.nextSubGameKey=\"free_basic\"");
        JsonExpect.Holds(rules, $"prevResult.spin.leftNum={left}");
        JsonExpect.Holds(rules, $"slotState.freeSpinTotalNum=\"{awarded + retrigger}\"");
        JsonExpect.Holds(rules, $"slotState.freeSpinTotalWin=\"{won}\"");
        // One stake is paid for the whole round. Wins reach the coins spin by spin, so re-entering
        // the machine must not pay freeSpinTotalWin once more.
        Assert.Equal(SlotPlayer.StartCoins - 50 + won, player.Coins);

        for (var spin = 0; spin < left; spin++)
        {
            won += (long)SlotPlayer.Data((await player.SpinAsync(10, cheatKey: SlotPlayer.Cheat(AllWilds))).Json)["winningCoin"]!;
        }

        var after = SlotPlayer.Data((await player.InfoAsync(Test)).Json);
        JsonExpect.Holds(after, "slotState.nextSubGameKey=\"base\"", "slotState.freeSpinTotalNum!", "slotState.freeSpinTotalWin!");
        Assert.Equal(SlotPlayer.StartCoins - 50 + won, player.Coins);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_bought_feature_costs_its_price_in_coins_or_on_a_voucher_day_in_vouchers(bool byVoucher)
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server);
        // The coin purchase runs on a high-roller day and the voucher purchase on the other kind,
        // the only one that accepts VOUCHERBUY.
        SetEventDay(server, highRoller: !byVoucher);
        await player.InfoAsync(Test);
        var machine = TestMachine;
        // Prices are worked out from the total bet: 100 per line makes 500 on this machine.
        var price = byVoucher ? SlotPrices.VoucherPrice(machine, 500) : SlotPrices.CoinPrice(machine, 500);

        // The buy field carries the rate the client was shown, not the price. A rate that differs
        // from the machine's is refused as REVISION_UPDATED.
        var (className, reply) = await player.SpinAsync(
            100, buy: byVoucher ? machine.BuyVoucherRate : machine.BuyPriceRate, eventType: byVoucher ? "VOUCHERBUY" : "NONE");

        Assert.Equal("ToC_SLOTMACHINE_SPIN", className);
        var result = SlotPlayer.Data(reply);
        Assert.Equal("free_basic", (string?)result["slotState"]!["nextSubGameKey"]);
        Assert.Equal(price, (int)result["spinResult"]!["freeSpinPrice"]!);
        var won = (long)result["winningCoin"]!;
        // The price replaces the stake rather than adding to it, and the win is paid in coins
        // whichever way the feature was bought.
        Assert.Equal((SlotPlayer.StartCoins - (byVoucher ? 0 : price) + won, SlotPlayer.StartVouchers - (byVoucher ? price : 0)), (player.Coins, player.Vouchers));
    }

    [Fact]
    public async Task On_a_high_roller_day_the_high_ladder_is_played()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server);
        SetEventDay(server, highRoller: true);
        await player.InfoAsync(Test);

        var (className, reply) = await player.SpinAsync(500, eventType: "HIGHROLLER");

        Assert.Equal("ToC_SLOTMACHINE_SPIN", className);
        // The bet of 500 from the high ladder is multiplied by the same five as ordinary bets,
        // giving 2500.
        Assert.Equal("2500", (string?)SlotPlayer.Data(reply)["slotState"]!["totalBet"]);
    }

    [Fact]
    public async Task The_list_names_every_machine_marks_those_not_dealt_as_coming_soon_and_feeds_big_wins()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server);
        await player.InfoAsync(Test);
        var win = (long)SlotPlayer.Data((await player.SpinAsync(10, cheatKey: SlotPlayer.Cheat(AllWilds))).Json)["winningCoin"]!;
        // Read from the server's own clock, which the test leaves alone, so the list should
        // describe the same event.
        var slotEvent = SlotCatalogue.Shipped.EventAt(server.Clock.GetUtcNow(), developerMode: true);

        var (_, list) = await player.ListAsync();

        // Ten times the 50-coin stake. This confirms the forced window really gave a large win
        // before the feed is searched for it.
        Assert.True(win >= 50 * 10);
        foreach (var check in new[]
        {
            $"gameList#={SlotMachines.All.Count + SlotMachines.WebHosted.Count}", "gameList[0].gameId=\"alvenor\"", "gameList[0].type=\"HOT\"",
            "bigWinList[0].gameId=\"slot_test\"", $"bigWinList[0].winCoin={win}", "bigWinList[0].betCoin=50",
            $"eventList[0].endTime={slotEvent.End.ToUnixTimeSeconds()}", $"eventList[0].highRollers=\"{string.Join(',', slotEvent.HighRollers)}\"",
        })
        {
            JsonExpect.Holds(list, check);
        }

        // Each machine of the list in its order; one whose math is not shipped yet is coming soon.
        for (var i = 0; i < SlotMachines.All.Count; i++)
        {
            var machine = SlotMachines.All[i];
            // Looked up without developer mode although the server runs in it, so a machine open
            // only to developers is expected as CMS too.
            var type = SlotCatalogue.Shipped.TryGet(machine.GameId, developerMode: false, out _) ? machine.Type : "CMS";
            JsonExpect.Holds(list, $"gameList[{i}].gameId=\"{machine.GameId}\"");
            JsonExpect.Holds(list, $"gameList[{i}].type=\"{type}\"");
        }
    }

    [Fact]
    public async Task Spins_rank_their_players_by_the_weeks_slot_winnings()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var lucky = new SlotPlayer(server, "dev:lucky");
        using var plain = new SlotPlayer(server, "dev:plain");
        await lucky.InfoAsync(Test);
        await plain.InfoAsync(Test);

        // The order of the three spins is the test. With no rival yet, plain ranks first even
        // without a win; lucky's win then takes first place, and plain learns of its drop to
        // second only from its next reply.
        var (_, first) = await plain.SpinAsync(10, cheatKey: SlotPlayer.Cheat(Nothing));
        var (_, big) = await lucky.SpinAsync(10, cheatKey: SlotPlayer.Cheat(AllWilds));
        var (_, second) = await plain.SpinAsync(10, cheatKey: SlotPlayer.Cheat(Nothing));

        Assert.Equal((1, 0), ((int)first["weekRank"]!, (int)first["weekRankX"]!));
        Assert.Equal((1, 0), ((int)big["weekRank"]!, (int)big["weekRankX"]!));
        Assert.Equal((2, 2), ((int)second["weekRank"]!, (int)second["weekRankX"]!));
        Assert.Equal(2, (int)(await plain.InfoAsync(Test)).Json["weekRank"]!);
    }

    [Fact]
    public async Task The_machine_state_outlives_a_restart_of_the_server()
    {
        using var folder = new TempFolder();
        string last;
        // The block disposes the player and then the first server before the second one opens the
        // same folder.
        await using (var first = await TestServer.StartAsync(developerMode: true, folder: folder.Path))
        {
            using var player = new SlotPlayer(first);
            await StartRoundAsync(player);
            last = ((JsonObject)SlotPlayer.Data((await player.SpinAsync(10, cheatKey: SlotPlayer.Cheat(Nothing))).Json)["spinResult"]!).ToJsonString();
        }

        await using var second = await TestServer.StartAsync(developerMode: true, folder: folder.Path);
        // Signs in under the same default identity, which must lead to the same user for the
        // stored round to be found. The constructor also resets coins and vouchers, so only the
        // machine's state is compared.
        using var again = new SlotPlayer(second);
        second.Store.Goods.SetGoods(again.UserId, GoodsKind.Coin, SlotPlayer.StartCoins);

        var rules = SlotPlayer.Data((await again.InfoAsync(Test)).Json);

        // Compared as JSON text, so a change in property order or number format across the restart
        // would fail as well.
        Assert.Equal(last, rules["prevResult"]!.ToJsonString());
        JsonExpect.Holds(rules, "slotState.nextSubGameKey=\"free_basic\"");
    }

    /// <summary>
    /// Needs a developer server, for both the test machine and the cheat key. Unwrap flattens the
    /// nested task, so awaiting the result waits for the spin and yields its reply, not that of
    /// InfoAsync.
    /// </summary>
    internal static Task<(string ClassName, JsonObject Json)> StartRoundAsync(SlotPlayer player) =>
        player.InfoAsync(Test).ContinueWith(_ => player.SpinAsync(10, cheatKey: SlotPlayer.Cheat(Scatters))).Unwrap();

    /// <summary>Moves the server's clock to a day of the asked event kind.</summary>
    internal static void SetEventDay(TestServer server, bool highRoller)
    {
        // Looks at today's event and moves at most one day, which relies on the two kinds of event
        // day alternating. Call it before the machine is entered.
        if (SlotCatalogue.Shipped.EventAt(server.Clock.GetUtcNow(), developerMode: true).HighRollers.Contains(Test) != highRoller)
        {
            server.Clock.Now = server.Clock.Now.AddDays(1);
        }
    }

    /// <summary>Everything a spin may write: goods, the machines' states and the big-win feed.</summary>
    private static object?[] Snapshot(SlotPlayer player) =>
        [player.Coins, player.Vouchers, player.MachineState(Test), player.MachineState("slot_test_ways"), player.MachineState("alvenor"), player.Server.Store.Slots.GetSlotBigWins(1).Count];
}
