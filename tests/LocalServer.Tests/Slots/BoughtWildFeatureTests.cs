using System.Text.Json.Nodes;
using Cardlume.LocalServer.Slots;
using Cardlume.LocalServer.Slots.Random;
using Cardlume.LocalServer.Tests.Support;
using static Cardlume.LocalServer.Tests.Slots.SlotFixtures;

namespace Cardlume.LocalServer.Tests.Slots;

/// <summary>Wilds that carry multipliers only in the free spins of a bought round, and the price such a round carries.</summary>
public sealed class BoughtWildFeatureTests
{
    private const string MiddleReelGolden = """[{ "name": "boughtWildMultipliers", "reels": [1], "values": [3], "weights": [1] }]""";

    // A wild on every reel's middle row, so each reel shows whether it carries a multiplier.
    private static readonly ForcedWindow WildRow = Rows([0, 1, 2], [Wild, Wild, Wild], [2, 1, 0]);

    public static TheoryData<bool, bool, int> Spins => new()
    {
        // in a round, round bought, multiplier of the middle reel's wild
        { true, true, 3 },
        { true, false, 0 },
        { false, false, 0 },
    };

    [Theory]
    [MemberData(nameof(Spins))]
    public void Only_the_free_spins_of_a_bought_round_give_the_listed_reels_wilds_a_multiplier(bool inRound, bool bought, int middle)
    {
        var machine = Lines(MiddleReelGolden);
        var state = inRound
            ? new MachineState { NextSubGame = "free_basic", FreeSpinsLeft = 3, FreeSpinsTotal = 3, RoundLineBet = 10, RoundBought = bought }
            : MachineState.Fresh;

        var outcome = SlotDealer.Spin(machine, state, new SpinOrder(10, Forced: WildRow), new SeededSlotRandom(3));

        var multipliers = outcome.WildMultipliers;
        Assert.Equal(middle, multipliers?[1][2] ?? 0);
        Assert.Equal(0, multipliers?[0][2] ?? 0);
        Assert.Equal(0, multipliers?[2][2] ?? 0);
    }

    [Theory]
    [InlineData("""{ "name": "boughtWildMultipliers", "reels": [3], "values": [3], "weights": [1] }""", "reel indexes")]
    [InlineData("""{ "name": "boughtWildMultipliers", "reels": [1], "values": [0], "weights": [1] }""", "positive values")]
    [InlineData("""{ "name": "boughtWildMultipliers", "reels": [1], "values": [1, 3], "weights": [1] }""", "positive values")]
    public void A_faulty_setting_is_refused_with_the_machine_and_the_fault(string feature, string fault)
    {
        var error = Assert.Throws<InvalidDataException>(() => Lines("[" + feature + "]"));

        Assert.Contains("fixture_lines", error.Message, StringComparison.Ordinal);
        Assert.Contains(fault, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task Fernhollow_deals_nine_cell_columns_and_every_spin_of_a_bought_round_carries_its_price_and_golden_wilds()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server);
        var rules = SlotPlayer.Data((await player.InfoAsync("fernhollow")).Json);
        var rate = (long)rules["buyFreeSpinsPriceRate100"]!;

        var bought = SlotPlayer.Data((await player.SpinAsync(10, buy: rate)).Json);
        var price = (int)bought["spinResult"]!["freeSpinPrice"]!;
        Assert.Equal(rate * 10 * 20, price);
        Assert.Equal("free_basic", (string?)bought["slotState"]!["nextSubGameKey"]);

        var golden = new HashSet<int>();
        JsonObject result;
        do
        {
            // Wilds on every reel: only reels 1 to 3 turn golden.
            result = SlotPlayer.Data((await player.SpinAsync(10, cheatKey: SlotPlayer.Cheat([[0, 9, 9, 9, 1], [2, 3, 4, 5, 6], [7, 8, 0, 1, 2]]))).Json);
            Assert.Equal(("free_basic", price), ((string?)result["spinResult"]!["subGameKey"], (int)result["spinResult"]!["freeSpinPrice"]!));
            var spin = result["spinResult"]!["spin"]!;
            var window = spin["window"]!.AsArray();
            var multipliers = spin["wildMulti"]!.AsArray();
            Assert.All(window, column => Assert.Equal(9, column!.AsArray().Count));
            Assert.Equal(0, (int)multipliers[0]![3]!);
            Assert.Equal(0, (int)multipliers[4]![3]!);
            foreach (var reel in new[] { 1, 2, 3 })
            {
                Assert.Equal(9, (int)window[reel]![3]!);
                golden.Add((int)multipliers[reel]![3]!);
            }
        }
        while ((string?)result["slotState"]!["nextSubGameKey"] == "free_basic");

        Assert.Subset(new HashSet<int> { 1, 3, 5 }, golden);

        // A round won by scatters is plain: no price and no golden wilds.
        var won = SlotPlayer.Data((await player.SpinAsync(10, cheatKey: SlotPlayer.Cheat([[10, 0, 10, 1, 10], [2, 3, 4, 5, 6], [7, 8, 0, 1, 2]]))).Json);
        Assert.Equal("free_basic", (string?)won["slotState"]!["nextSubGameKey"]);
        var free = SlotPlayer.Data((await player.SpinAsync(10, cheatKey: SlotPlayer.Cheat([[0, 9, 9, 9, 1], [2, 3, 4, 5, 6], [7, 8, 0, 1, 2]]))).Json);
        Assert.Equal(0, (int)free["spinResult"]!["freeSpinPrice"]!);
        Assert.All(free["spinResult"]!["spin"]!["wildMulti"]?.AsArray() ?? [], column => Assert.All(column!.AsArray(), cell => Assert.Equal(0, (int)cell!)));
    }
}
