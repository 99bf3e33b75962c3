/*
 * Runs the theme machines through a test server and checks the JSON replies against exact windows,
 * wins and prices. Each test starts its own server in developer mode, reads the machine's rules
 * with InfoAsync, then forces windows through the cheat key to start a round and land known
 * symbols. SpinAsync sends each spin and passes the reply through AddsUp, so the totals are
 * checked on forced and random spins alike. The server keeps the round between calls, so the order
 * of spins matters: a forced free spin uses up one of those awarded. PlayOutAsync finishes the
 * round with unforced spins.
 */
using System.Text.Json.Nodes;
using Cardlume.LocalServer.Tests.Support;
using static Cardlume.LocalServer.Tests.Slots.SlotFixtures;

namespace Cardlume.LocalServer.Tests.Slots;

/// <summary>Each theme machine played over the web API as its client plays it, reading the fields that client reads.</summary>
public sealed class ThemeMachineWebTests
{
    private static JsonNode Spin(JsonObject result) => result["spinResult"]!["spin"]!;

    private static JsonArray Wins(JsonObject result) => Spin(result)["winPayLine"]!.AsArray();

    /// <summary>
    /// Gives an array of reels, each with its own length, since Esparon's reels differ in height.
    /// The first index is the reel and the second the row, buffer rows included.
    /// </summary>
    private static int[][] Grid(JsonNode? node) => node!.AsArray().Select(reel => reel!.AsArray().Select(cell => (int)cell!).ToArray()).ToArray();

    /// <summary>The win of a result, its raw total and its entries agree; returns the result.</summary>
    private static JsonObject AddsUp(JsonObject reply)
    {
        var result = SlotPlayer.Data(reply);
        var spin = Spin(result);
        // Line and scatter entries are summed together. Unlike the dealer's own entries, an
        // Earning here already includes the multiplier of the whole spin, so the sum needs no
        // further factor.
        var entries = spin["winPayLine"]!.AsArray().Concat(spin["scatterBonus"]!.AsArray()).Sum(win => (long)win!["Earning"]!);
        Assert.Equal((long)result["winningCoin"]!, entries);
        Assert.Equal((long)result["winningCoin"]!, (long)spin["totalWin"]!);
        return result;
    }

    /// <summary>
    /// A lineBet sent during free spins does not change the stake, which stays that of the spin
    /// that started the round. The buy argument is the price rate, with 0 for an ordinary spin.
    /// </summary>
    private static async Task<JsonObject> SpinAsync(SlotPlayer player, int lineBet, string? cheatKey = null, long buy = 0)
    {
        var (className, reply) = await player.SpinAsync(lineBet, cheatKey: cheatKey, buy: buy);
        Assert.Equal("ToC_SLOTMACHINE_SPIN", className);
        return AddsUp(reply);
    }

    /// <summary>Plays free spins without a developer window until the round ends; returns them.</summary>
    private static async Task<List<JsonObject>> PlayOutAsync(SlotPlayer player, int lineBet)
    {
        var spins = new List<JsonObject>();
        JsonObject result;
        do
        {
            // The first spin is sent before anything is checked, so a free round must already be
            // waiting; otherwise the sub-game check fails on a base spin. The round's last spin is
            // in the list too.
            result = await SpinAsync(player, lineBet);
            Assert.Equal("free_basic", (string?)result["spinResult"]!["subGameKey"]);
            spins.Add(result);
        }
        while ((string?)result["slotState"]!["nextSubGameKey"] == "free_basic");

        return spins;
    }

    [Fact]
    public async Task Brisquet_pays_its_lines_through_multiplier_wilds_and_sells_a_single_super_spin()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server);
        var rules = SlotPlayer.Data((await player.InfoAsync("brisquet")).Json);
        JsonExpect.Holds(rules, "MaxBetLine=9", "payLines#=9", "payLines[8]=[1,2,1]", "PayTable.WildIdList=[\"6\",\"7\",\"8\",\"9\"]",
            "PayTable.WildData.6=[2]", "PayTable.WildData.9=[5]", "buyFreeSpinsPriceRate100=16", "slotState.nextSubGameKey=\"base\"");
        // Finds the pay row whose first value is symbol 1 and takes index 3, the pay for three in
        // a row. Reading it from the rules keeps the expected wins right if the pay table changes.
        var seven = rules["PayTable"]!["Data"]!.AsArray().Single(row => (int)row![0]! == 1)![3]!.GetValue<long>();

        // Rows as they look: a 2x and a 3x wild beside a seven on the middle line.
        var win = await SpinAsync(player, 10, SlotPlayer.Cheat([[0, 1, 0], [6, 7, 1], [0, 1, 0]]));

        Assert.Equal(
            [(0, 6, seven * 6 * 10), (7, 2, seven * 2 * 10), (8, 2, seven * 2 * 10)],
            Wins(win).Select(line => ((int)line!["LineIndex"]!, (int)line["Multi"]!, (long)line["Earning"]!)).ToArray());
        Assert.All(Grid(Spin(win)["window"]), reel => Assert.Equal(5, reel.Length));
        var multipliers = Grid(Spin(win)["wildMulti"]);
        // The forced middle row is at index 2, not 1, because the reply adds a buffer row above
        // the three visible ones.
        Assert.Equal((2, 3), (multipliers[0][2], multipliers[1][2]));
        Assert.Equal(90, (int)win["betCoin"]!);

        // The balance must be read before the purchase, as the check below compares against it.
        var coins = player.Coins;
        var bought = await SpinAsync(player, 10, buy: 16);

        // The price is the total bet of 9 lines x 10 = 90 times the rate of 16, so 1440. A single
        // spin is sold, so the machine stays in the base game before and after it.
        Assert.Equal((1440, "base", "base"), ((int)bought["spinResult"]!["freeSpinPrice"]!, (string?)bought["spinResult"]!["subGameKey"], (string?)bought["slotState"]!["nextSubGameKey"]));
        Assert.Equal(coins - 1440 + (long)bought["winningCoin"]!, player.Coins);
    }

    [Fact]
    public async Task Calimor_free_spins_carry_the_bonus_column_whose_multiplier_the_whole_win_takes()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server);
        var rules = SlotPlayer.Data((await player.InfoAsync("calimor")).Json);
        JsonExpect.Holds(rules, "MaxBetLine=20", "payLines#=20", "PayTable.WildIdList=[\"11\",\"12\"]", "PayTable.WildData.11=[]", "PayTable.WildData.12=[2,3,5]");

        // Three 14s, on reels 0, 2 and 4, start the round; the window still has five columns
        // because this is a base spin.
        var start = await SpinAsync(player, 10, SlotPlayer.Cheat([[14, 0, 1, 2, 14], [3, 4, 14, 5, 6], [7, 8, 9, 0, 1]]));
        Assert.Equal(("free_basic", 10), ((string?)start["slotState"]!["nextSubGameKey"], (int)Spin(start)["addFreeSpinNum"]!));
        Assert.Equal(5, Grid(Spin(start)["window"]).Length);

        // Three 10s on the middle row make a win sure. The same reels are used for both spins
        // below, so only the bonus column can change the pay.
        int[][] reels = [[0, 1, 2, 3, 4], [10, 10, 10, 5, 6], [7, 8, 9, 0, 1]];
        // Adds 16 to each row as the sixth column, which leaves the win unmultiplied and gives the
        // amount to compare with.
        var plain = await SpinAsync(player, 10, SlotPlayer.Cheat([.. reels.Select((row, i) => (int[])[.. row, 16])]));
        // Puts a 13 in the middle of the bonus column, and wildRows gives that same cell the
        // multiplier 3. The two grids must agree in shape and place.
        var bonusRows = reels.Select((row, i) => (int[])[.. row, i == 1 ? 13 : 16]).ToArray();
        var wildRows = reels.Select((row, i) => (int[])[.. row.Select(_ => 0), i == 1 ? 3 : 0]).ToArray();
        var tripled = await SpinAsync(player, 10, SlotPlayer.CheatColumns([Columns(bonusRows)], [Columns(wildRows)]));

        Assert.True((long)plain["winningCoin"]! > 0);
        Assert.Equal(3 * (long)plain["winningCoin"]!, (long)tripled["winningCoin"]!);
        var window = Grid(Spin(tripled)["window"]);
        Assert.Equal(6, window.Length);
        Assert.All(window, column => Assert.Equal(5, column.Length));
        Assert.Equal((13, 3), (window[5][2], Grid(Spin(tripled)["wildMulti"])[5][2]));

        var rest = await PlayOutAsync(player, 10);
        // Two of the 10 spins were used by the plain and tripled ones, so 8 remain, plus whatever
        // the played-out spins add themselves.
        Assert.Equal(10 - 2 + rest.Sum(spin => (int)Spin(spin)["addFreeSpinNum"]!), rest.Count);
        Assert.All(rest, spin => Assert.Equal(6, Grid(Spin(spin)["window"]).Length));
    }

    [Fact]
    public async Task Dunvale_lists_every_way_with_its_row_key_and_the_multiplier_of_its_wilds_in_free_spins()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server);
        var rules = SlotPlayer.Data((await player.InfoAsync("dunvale")).Json);
        JsonExpect.Holds(rules, "MaxBetLine=50", "payLines#=0", "PayTable.WildData.11=[2,3]");
        var eagle = rules["PayTable"]!["Data"]!.AsArray().Single(row => (int)row![0]! == 9)![3]!.GetValue<long>();

        // Three 12s, on reels 0, 2 and 3, award 8 spins at a line bet of 4, the stake the rest of
        // the round keeps.
        var start = await SpinAsync(player, 4, SlotPlayer.Cheat([[12, 0, 1, 2, 3], [4, 5, 12, 6, 7], [8, 9, 0, 12, 1], [2, 3, 4, 5, 6]]));
        Assert.Equal(8, (int)Spin(start)["addFreeSpinNum"]!);

        // An eagle on reels 0 and 2 and a 3x wild between them: one way, tripled.
        int[][] rows = [[9, 11, 9, 0, 1], [1, 2, 3, 4, 5], [6, 7, 8, 0, 1], [2, 3, 4, 5, 6]];
        int[][] wilds = [[0, 3, 0, 0, 0], [0, 0, 0, 0, 0], [0, 0, 0, 0, 0], [0, 0, 0, 0, 0]];
        var free = await SpinAsync(player, 10, SlotPlayer.CheatColumns([Columns(rows)], [Columns(wilds)]));

        var way = Assert.Single(Wins(free));
        // After its leading 1, the key has one row digit per reel, so "1000" is the top visible
        // row on three reels. The pay is multiplied by 4, the stake of the starting spin, although
        // this spin sent 10.
        Assert.Equal((9, 3, "1000", 3, eagle * 3 * 4), ((int)way!["Symbol"]!, (int)way["Num"]!, (string?)way["LineKey"], (int)way["Multi"]!, (long)way["Earning"]!));
        Assert.Equal(3, Grid(Spin(free)["wildMulti"])[1][1]);

        // Only two 12s land, on reels 0 and 3, which is enough within free spins to add 5. Of the
        // first 8, two have been used by then, so 8 - 2 + 5 = 11 are left.
        var retrigger = await SpinAsync(player, 4, SlotPlayer.Cheat([[12, 0, 1, 2, 3], [4, 5, 0, 6, 7], [8, 9, 3, 12, 1], [2, 3, 4, 5, 6]]));
        Assert.Equal((5, 8 - 2 + 5), ((int)Spin(retrigger)["addFreeSpinNum"]!, (int)Spin(retrigger)["leftNum"]!));
    }

    [Theory]
    [InlineData("esparon_gooey", 7, true)]
    [InlineData("esparon_heat", 15, false)]
    public async Task Esparon_reels_show_their_own_heights_and_on_the_gooey_machine_a_free_spin_wild_stays_at_the_top_of_its_reel(string id, int awarded, bool sticky)
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server);
        var rules = SlotPlayer.Data((await player.InfoAsync(id)).Json);
        JsonExpect.Holds(rules, "MaxBetLine=20", "payLines#=0", "PayTable.WildData.11=[1,2,3]");

        // Written as columns, not rows, because the reels have different heights. The 12s on reels
        // 0, 2 and 4 start the round.
        int[][] scatters = [[12, 0], [1, 2, 3], [12, 4, 5, 6], [7, 8], [12, 9, 10], [0, 1, 2, 3, 4, 5, 6]];
        var start = await SpinAsync(player, 10, SlotPlayer.CheatColumns([scatters]));
        Assert.Equal(("free_basic", awarded), ((string?)start["slotState"]!["nextSubGameKey"], (int)Spin(start)["addFreeSpinNum"]!));
        // Heights come back just as forced, so no buffer rows are added on this machine, and the
        // multiplier grid follows the same heights.
        Assert.Equal([2, 3, 4, 2, 3, 7], Grid(Spin(start)["window"]).Select(reel => reel.Length));
        Assert.Equal([2, 3, 4, 2, 3, 7], Grid(Spin(start)["wildMulti"]).Select(reel => reel.Length));

        // A wild lands on reel 1 at row 2, and the grid below gives it the multiplier 2. If it is
        // held, it moves to row 0 on the next spin.
        int[][] landing = [[0, 1, 2], [3, 4, 11, 5], [6, 7, 8], [9, 10, 0], [1, 2, 3], [4, 5, 6]];
        int[][] multipliers = [[0, 0, 0], [0, 0, 2, 0], [0, 0, 0], [0, 0, 0], [0, 0, 0], [0, 0, 0]];
        await SpinAsync(player, 10, SlotPlayer.CheatColumns([landing], [multipliers]));
        var rest = await PlayOutAsync(player, 10);

        // The forced landing spin used one of the awarded spins, and the round ends after exactly
        // the others.
        Assert.Equal(awarded - 1, rest.Count);
        var next = Grid(Spin(rest[0])["window"]);
        if (sticky)
        {
            // Checked only for the gooey machine, and only on the first spin after the landing,
            // where the wild keeps its multiplier of 2.
            Assert.Equal((11, 2), (next[1][0], Grid(Spin(rest[0])["wildMulti"])[1][0]));
        }

        foreach (var spin in rest)
        {
            var window = Grid(Spin(spin)["window"]);
            Assert.All(window, reel => Assert.InRange(reel.Length, 2, 7));
            foreach (var way in Wins(spin))
            {
                var key = (string)way!["LineKey"]!;
                // One leading character comes before the row digits, so a way over 3 reels has a
                // key of length 4. Rows run from 0 to 6 at most, so one digit each is enough.
                Assert.Equal((int)way["Num"]! + 1, key.Length);
                Assert.All(key[1..].Select((digit, reel) => window[reel][digit - '0']), cell => Assert.True(cell == (int)way["Symbol"]! || cell == 11));
            }
        }

        Assert.Equal("base", (string?)rest[^1]["slotState"]!["nextSubGameKey"]);
    }
}
