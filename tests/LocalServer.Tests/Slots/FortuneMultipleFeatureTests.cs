/*
 * Tests the fortune multiple, a factor that grows by the wild multipliers of winning spins and
 * multiplies the win. Most tests deal one forced window directly through SlotDealer on a small
 * machine whose JSON comes from Machine and Fortune, with Round supplying the state of a free
 * round. The multiple and a doubled flag pass from spin to spin in FeatureState, and RoundMethod
 * decides which cap applies. The last test buys the second kind through a running test server and
 * plays the round to its end, checking prices, methods and the coin balance.
 */
using System.Text.Json.Nodes;
using Cardlume.LocalServer.Slots;
using Cardlume.LocalServer.Slots.Random;
using Cardlume.LocalServer.Tests.Support;
using static Cardlume.LocalServer.Tests.Slots.SlotFixtures;

namespace Cardlume.LocalServer.Tests.Slots;

/// <summary>
/// The fortune multiple wild multipliers build up: the win it multiplies, its run through a free-spin
/// round with the caps of the two kinds, the doubled spins, and the second kind sold over the web.
/// </summary>
public sealed class FortuneMultipleFeatureTests
{
    /// <summary>
    /// The values are written into the machine's JSON as well as used in orders and states, so both
    /// sides stay in step.
    /// </summary>
    private const int Wild = 3, LineBet = 10;

    // Two wilds on the middle reels and a win of symbol 1 across the middle row.
    private static readonly ForcedWindow Winning = Rows([0, 3, 2, 2], [1, 1, 3, 1], [2, 2, 2, 2]);

    // The same wilds with nothing paying on the first reel.
    private static readonly ForcedWindow Losing = Rows([2, 3, 2, 2], [2, 2, 3, 2], [2, 2, 2, 2]);

    /// <summary>
    /// A feature given here replaces the default one entirely, and doubleChance then has no effect.
    /// The doubled dollar signs let single braces stand as JSON while double braces insert values.
    /// A faulty feature already throws in this call.
    /// </summary>
    private static MachineMath Machine(int doubleChance = 0, string feature = "") => Build($$"""
        {
          "id": "fixture_fortune", "test": true, "reels": 4, "rows": 3, "bufferRows": 2, "evaluation": "ways", "maxBetLine": 10,
          "lineBets": [{{LineBet}}, 20],
          "wilds": [{{Wild}}], "scatter": 4,
          "pays": { "0": [0, 0, 3, 6], "1": [0, 0, 4, 8] },
          "subGames": {
            "base": { "strips": [[0, 1, 2, 4, 0], [0, 1, 3, 4, 2], [0, 1, 3, 4, 2], [0, 1, 2, 4, 0]], "freeSpins": { "3": 5 } },
            "free_basic": { "strips": [[0, 1, 2, 4, 0], [0, 1, 3, 4, 2], [0, 1, 3, 4, 2], [0, 1, 2, 4, 0]], "freeSpins": { "3": 2 } }
          },
          "freeSubGame": "free_basic",
          "buy": { "priceRate": 40, "voucherRate": 5 },
          "features": [{{(feature.Length > 0 ? feature : Fortune(doubleChance))}}]
        }
        """);

    /// <summary>
    /// With 3 as the only value, each wild draws 3 whatever the seed, which makes the sums in the
    /// tests exact. The caps are 88 for an ordinary round and 888 for one of method 2.
    /// </summary>
    private static string Fortune(int doubleChance) =>
        $$"""{ "name": "fortuneMultiple", "reels": [1, 2], "values": [3], "weights": { "base": [1], "free_basic": [1] }, "secondWeights": [1], "caps": [88, 888], "doubleChance": {{doubleChance}}, "secondPriceRate": 60 }""";

    /// <summary>
    /// The feature state is a single row holding the multiple reached so far and the doubled flag.
    /// A method other than 0 also marks the round as bought.
    /// </summary>
    private static MachineState Round(int kept, int doubled, int method) => new()
    {
        NextSubGame = "free_basic",
        FreeSpinsLeft = 3,
        FreeSpinsTotal = 5,
        RoundLineBet = LineBet,
        RoundBought = method != 0,
        RoundMethod = method,
        FeatureState = new Dictionary<string, int[][]>(StringComparer.Ordinal) { ["fortuneMultiple"] = [[kept, doubled]] },
    };

    /// <summary>
    /// The winning window shows two wilds of 3, so a paid spin goes from 1 to 1 + 3 + 3 = 7 and a
    /// free spin from 10 to 16. From 86 the sum is 92, cut to 88 by the first cap but allowed under
    /// method 2, where 885 + 6 = 891 is cut to 888. With the doubled flag each wild counts 6, so 10
    /// becomes 22.
    /// </summary>
    public static TheoryData<string, int, int, int, long> Spins => new()
    {
        // spin (paid or a free spin's kept multiple), doubled flag, buy method of the round, each wild's multiplier, multiple after the spin
        { "paid", 0, 0, 3, 7 },
        { "free 10", 0, 0, 3, 16 },
        { "free 86", 0, 0, 3, 88 },
        { "free 86", 0, 2, 3, 92 },
        { "free 885", 0, 2, 3, 888 },
        { "free 10", 1, 0, 6, 22 },
    };

    [Theory]
    [MemberData(nameof(Spins))]
    public void A_winning_spin_adds_its_visible_wild_multipliers_to_the_multiple_under_the_kinds_cap_and_pays_its_plain_win_times_the_multiple(
        string spin, int doubled, int method, int each, long multiple)
    {
        // The kept multiple is the number after "free ". A paid case starts from a fresh state and
        // ignores its doubled and method values.
        var state = spin == "paid" ? MachineState.Fresh : Round(int.Parse(spin[5..], System.Globalization.CultureInfo.InvariantCulture), doubled, method);

        var outcome = SlotDealer.Spin(Machine(), state, new SpinOrder(LineBet, Forced: Winning), new SeededSlotRandom(5));

        Assert.Equal(multiple, (long)outcome.Option!["CURRENT_BET_X"]);
        // The window has buffer rows, so the first visible row is index 1: these are the wild in
        // the top visible row of reel 1 and the one in the middle row of reel 2.
        Assert.Equal((each, each), (outcome.WildMultipliers![1][1], outcome.WildMultipliers[2][2]));
        // The wilds count as one way each: the plain pay is that of the same window without multipliers.
        var plain = outcome.LineWins.Sum(line => line.Earning);
        // Without a real win the next comparison would hold as 0 = 0 for any multiple.
        Assert.True(plain > 0);
        Assert.Equal(plain * multiple, outcome.Win);
        // The double chance is 0 here, so the key stays away even in the case that starts with the
        // doubled flag set and does double its wilds.
        Assert.False(outcome.Option.ContainsKey("FORTUNEX2"));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 40)]
    public void A_spin_without_a_win_keeps_the_multiple_it_started_from(bool free, long multiple)
    {
        // Reel 0 shows only symbol 2, which has no pay, so no win can begin there despite the two
        // wilds.
        var outcome = SlotDealer.Spin(Machine(), free ? Round(40, 0, 0) : MachineState.Fresh, new SpinOrder(LineBet, Forced: Losing), new SeededSlotRandom(5));

        Assert.Equal(0, outcome.Win);
        Assert.Equal(multiple, (long)outcome.Option!["CURRENT_BET_X"]);
        // The wild still shows its multiplier; it just isn't added to the multiple.
        Assert.Equal(3, outcome.WildMultipliers![1][1]);
        if (free)
        {
            // Only a free round carries the multiple on to a next spin, so the state is checked
            // for that case alone.
            Assert.Equal([[40, 0]], outcome.State.FeatureState!["fortuneMultiple"]);
        }
    }

    [Fact]
    public void A_free_spin_drawn_for_the_double_up_doubles_its_multipliers_and_says_so_while_a_paid_spin_never_does()
    {
        // At 10,000 the double-up is expected on any free spin, so the result doesn't hang on the
        // seed.
        var machine = Machine(doubleChance: 10_000);

        var free = SlotDealer.Spin(machine, Round(1, 0, 0), new SpinOrder(LineBet, Forced: Winning), new SeededSlotRandom(5));
        var paid = SlotDealer.Spin(machine, MachineState.Fresh, new SpinOrder(LineBet, Forced: Winning), new SeededSlotRandom(5));

        // Both wilds go from 3 to 6, and 1 + 6 + 6 gives 13.
        Assert.Equal(("RANDOM", 6, 13L), ((string)free.Option!["FORTUNEX2"], free.WildMultipliers![1][1], (long)free.Option["CURRENT_BET_X"]));
        Assert.False(paid.Option!.ContainsKey("FORTUNEX2"));
        Assert.Equal(3, paid.WildMultipliers![1][1]);
    }

    [Fact]
    public void A_round_of_the_second_kind_is_kept_through_its_spins_and_forgotten_when_it_ends()
    {
        var machine = Machine();
        var bought = SlotDealer.Spin(machine, MachineState.Fresh, new SpinOrder(LineBet, Buy: true) { Method = 2 }, new SeededSlotRandom(9));
        Assert.True(bought.StartsRound);
        Assert.Equal((2, true), (bought.State.RoundMethod, bought.State.RoundBought));
        // The round opens at multiple 1 with the doubled flag off.
        Assert.Equal([[1, 0]], bought.State.FeatureState!["fortuneMultiple"]);

        var state = bought.State;
        var spins = 0;
        // Scatters in a free spin can add spins, so the loop is bounded at 100. If that bound
        // ended it, the round would still be open and the last assertion would fail.
        while (state.InFreeRound && spins++ < 100)
        {
            var free = SlotDealer.Spin(machine, state, new SpinOrder(LineBet), new SeededSlotRandom((ulong)spins));
            Assert.InRange((long)free.Option!["CURRENT_BET_X"], 1, 888);
            state = free.State;
        }

        // The method, the bought mark and the feature state must all be cleared, or the next paid
        // spin would inherit them.
        Assert.Equal((0, false, null), (state.RoundMethod, state.RoundBought, state.FeatureState));
    }

    /// <summary>
    /// Each case breaks one setting: reel 4 on a machine whose reels are 0 to 3, weights for a
    /// sub-game that doesn't exist, one cap instead of two, and two values with a single base
    /// weight.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "fortuneMultiple", "reels": [4], "values": [3], "weights": { "base": [1] }, "secondWeights": [1], "caps": [88, 888] }""", "reel indexes")]
    [InlineData("""{ "name": "fortuneMultiple", "reels": [1], "values": [3], "weights": { "bonus": [1] }, "secondWeights": [1], "caps": [88, 888] }""", "unknown sub-game")]
    [InlineData("""{ "name": "fortuneMultiple", "reels": [1], "values": [3], "weights": { "base": [1] }, "secondWeights": [1], "caps": [88] }""", "two caps")]
    [InlineData("""{ "name": "fortuneMultiple", "reels": [1], "values": [3, 2], "weights": { "base": [1] }, "secondWeights": [1, 1], "caps": [88, 888] }""", "as many weights")]
    public void A_faulty_setting_is_refused_with_the_machine_and_the_fault(string feature, string fault)
    {
        // Building the machine is what throws, so it has to happen inside the lambda.
        var error = Assert.Throws<InvalidDataException>(() => Machine(feature: feature));

        Assert.Contains("fixture_fortune", error.Message, StringComparison.Ordinal);
        Assert.Contains(fault, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task Lunavar_sells_the_second_kind_for_its_own_price_and_every_spin_of_that_round_carries_its_method_and_price()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server);
        var rules = SlotPlayer.Data((await player.InfoAsync("lunavar")).Json);
        var plainRate = (long)rules["buyFreeSpinsPriceRate100"]!;
        var secondRate = (long)rules["buyFreeSpinsPrice2Rate100"]!;
        Assert.True(secondRate > plainRate);
        // Prices are rates per total bet, which is the line bet of 20 times the machine's number
        // of bet lines.
        var totalBet = 20L * (int)rules["MaxBetLine"]!;

        // A wrong price or an unknown method buys nothing and costs nothing.
        Assert.Equal("ToC_ERROR", (await player.SpinAsync(20, buy: plainRate, method: 2)).ClassName);
        // Here the price is right for the second kind and only the method is unknown.
        Assert.Equal("ToC_ERROR", (await player.SpinAsync(20, buy: secondRate, method: 3)).ClassName);
        Assert.Equal(SlotPlayer.StartCoins, player.Coins);

        var bought = SlotPlayer.Data((await player.SpinAsync(20, buy: secondRate, method: 2)).Json);
        var price = secondRate * totalBet;
        Assert.Equal((price, 2), ((long)bought["spinResult"]!["freeSpinPrice"]!, (int)bought["spinResult"]!["freeSpinMethod"]!));
        Assert.Equal("free_basic", (string?)bought["slotState"]!["nextSubGameKey"]);
        // The balance is checked as a lower bound: the start coins less the price plus the
        // reported win.
        Assert.True(player.Coins >= SlotPlayer.StartCoins - price + (long)bought["winningCoin"]!);

        // The client repeats its purchase order on every spin of the round: it buys nothing more.
        var resumed = SlotPlayer.Data((await player.InfoAsync("lunavar")).Json);
        // Asking for the machine's info in the middle of the round still reports the method of the
        // purchase.
        Assert.Equal(2, (int)resumed["prevResult"]!["freeSpinMethod"]!);
        JsonObject result;
        var spins = 0;
        do
        {
            var coins = player.Coins;
            var reply = await player.SpinAsync(20, buy: secondRate, method: 2);
            Assert.Equal("ToC_SLOTMACHINE_SPIN", reply.ClassName);
            result = SlotPlayer.Data(reply.Json);
            var spin = result["spinResult"]!;
            Assert.Equal(("free_basic", price, 2), ((string?)spin["subGameKey"], (long)spin["freeSpinPrice"]!, (int)spin["freeSpinMethod"]!));
            Assert.InRange((long)spin["spin"]!["option"]!["CURRENT_BET_X"]!, 1, 888);
            // The balance changes by the win alone, so the repeated purchase order was not
            // charged.
            Assert.Equal(coins + (long)result["winningCoin"]!, player.Coins);
        }
        while ((string?)result["slotState"]!["nextSubGameKey"] == "free_basic" && ++spins < 200);

        // Also catches a loop that stopped at its limit of 200 spins with the round still running.
        Assert.Equal("base", (string?)result["slotState"]!["nextSubGameKey"]);
        var after = SlotPlayer.Data((await player.SpinAsync(20)).Json);
        // The first spin after the round must no longer carry a purchase method.
        Assert.Null(after["spinResult"]!["freeSpinMethod"]);
    }
}
