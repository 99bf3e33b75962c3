/*
 * Plays the card-pick bonus game through a test server, as a client would, and reads the JSON
 * replies and the player's coin balance. A cheat window or a purchase with the parameter 2000
 * opens the game, and later spins carry the picked position in intParams until the reply says
 * Complete. The server keeps the board between spins, so each test has to start the game before it
 * picks.
 */
using System.Globalization;
using Cardlume.LocalServer.Tests.Support;
using System.Text.Json.Nodes;

namespace Cardlume.LocalServer.Tests.Slots;

/// <summary>
/// The glimmerdeep card-pick bonus game on the wire: three bonus symbols (or the bought kind 2000) start it with the
/// wheel's multiplier and pay, each pick is a spin without a bet carrying its position, and the pick that ends the
/// game pays its pay times its multiplier and returns the machine to the base game.
/// </summary>
public sealed class GlimmerdeepBonusTests
{
    private const int Bonus = 12;
    private const int LineBet = 10;
    /// <summary>
    /// The total bet is 20 times the line bet, 200 here, and the wheel's pays and the purchase
    /// price are multiples of it.
    /// </summary>
    private const long TotalBet = LineBet * 20L;

    [Fact]
    public async Task Three_bonus_symbols_start_a_game_whose_picks_cost_nothing_and_whose_end_pays_pay_times_multiplier()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server);
        await player.InfoAsync("glimmerdeep");

        // The three bonus symbols lie in the first row, on reels 0, 2 and 4.
        var (_, reply) = await player.SpinAsync(LineBet, cheatKey: SlotPlayer.Cheat([[Bonus, 0, Bonus, 1, Bonus], [2, 3, 4, 5, 6], [7, 8, 0, 1, 2]]));
        var start = SlotPlayer.Data(reply);
        Assert.Equal("free_hood_bonus", (string)start["slotState"]!["nextSubGameKey"]!);
        var option = start["spinResult"]!["spin"]!["option"]!;
        var multiplier = (long)option["HOOD_BONUS_START_BETX"]!;
        var pay = (long)option["HOOD_BONUS_START_PAY"]!;
        Assert.Contains(multiplier, new long[] { 1, 2, 3 });
        Assert.Contains(pay, new[] { 1, 2, 3, 5 }.Select(value => value * TotalBet));

        // Taken after the starting spin, so its bet and any win stay out of the sum checked at the
        // end.
        var coins = player.Coins;
        var positions = new List<int>();
        JsonObject result;
        do
        {
            // The first pick is 3 and the later ones take the lowest free position, so the
            // expected text runs "3,0,1" and proves that picks are listed in the order made. With
            // all 15 positions used, First would throw, so the loop can't run forever.
            var position = positions.Count == 0 ? 3 : Enumerable.Range(0, 15).First(candidate => !positions.Contains(candidate));
            positions.Add(position);
            var (_, pick) = await player.SpinAsync(LineBet, intParams: $"[{position}]");
            result = SlotPlayer.Data(pick);
            var hood = result["spinResult"]!["hood"]!;
            Assert.Equal("free_hood_bonus", (string)result["spinResult"]!["subGameKey"]!);
            Assert.Equal(string.Join(',', positions), (string)hood["user"]!);
            var list = hood["list"]!.AsArray().Select(entry => (string)entry!).ToArray();
            Assert.Equal(positions.Count, list.Length);
            // An entry has three name:value fields parted by "|": the position, the multiplier and
            // the pay.
            var last = list[^1].Split('|');
            Assert.Equal(position.ToString(CultureInfo.InvariantCulture), last[0].Split(':')[1]);
            // The multiplier and pay are overwritten at each pick, so after the loop they hold the
            // values of the pick that ended the game.
            multiplier = long.Parse(last[1].Split(':')[1], CultureInfo.InvariantCulture);
            pay = long.Parse(last[2].Split(':')[1], CultureInfo.InvariantCulture);
        }
        while (!(bool)result["spinResult"]!["hood"]!["Complete"]!);

        Assert.Equal("base", (string)result["slotState"]!["nextSubGameKey"]!);
        Assert.Equal(pay * multiplier, (long)result["winningCoin"]!);
        // The balance rises by exactly the final pay, so no pick cost a bet and none before the
        // last paid anything.
        Assert.Equal(coins + (pay * multiplier), player.Coins);
    }

    /// <summary>
    /// The cases are no position at all, one outside the board, and one already turned by the first
    /// pick.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("[99]")]
    [InlineData("[0]")]
    public async Task A_pick_the_board_cannot_take_turns_the_first_face_down_card(string intParams)
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server);
        await player.InfoAsync("glimmerdeep");
        await player.SpinAsync(LineBet, cheatKey: SlotPlayer.Cheat([[Bonus, 0, Bonus, 1, Bonus], [2, 3, 4, 5, 6], [7, 8, 0, 1, 2]]));
        var (_, first) = await player.SpinAsync(LineBet, intParams: "[0]");
        if ((bool)SlotPlayer.Data(first)["spinResult"]!["hood"]!["Complete"]!)
        {
            return; // the losing card came first: the board is gone
        }

        var (_, second) = await player.SpinAsync(LineBet, intParams: intParams);
        // Card 0 is already turned, so the first one still face down is 1.
        Assert.Equal("0,1", (string)SlotPlayer.Data(second)["spinResult"]!["hood"]!["user"]!);
    }

    [Fact]
    public async Task The_bought_kind_2000_starts_the_game_from_the_richer_wheel_at_the_free_spins_price()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server);
        await player.InfoAsync("glimmerdeep");
        var coins = player.Coins;

        var (_, reply) = await player.SpinAsync(LineBet, buy: 39, intParams: "[2000]");
        var data = SlotPlayer.Data(reply);
        Assert.Equal("free_hood_bonus", (string)data["slotState"]!["nextSubGameKey"]!);
        var spin = data["spinResult"]!["spin"]!;
        Assert.Equal(0, (int)spin["addFreeSpinNum"]!);
        // This wheel offers 2, 3 or 5 where the one started by symbols offers 1, 2 or 3, and its
        // pays reach 8 total bets instead of 5.
        Assert.Contains((long)spin["option"]!["HOOD_BONUS_START_BETX"]!, new long[] { 2, 3, 5 });
        Assert.Contains((long)spin["option"]!["HOOD_BONUS_START_PAY"]!, new[] { 2, 3, 5, 8 }.Select(value => value * TotalBet));
        Assert.True((int)data["spinResult"]!["freeSpinPrice"]! > 0);
        // The purchase takes 39 total bets, 7,800 coins, and any win of the same spin is added
        // back.
        Assert.Equal(coins - (39 * TotalBet) + (long)data["winningCoin"]!, player.Coins);

        var (_, bought) = await player.SpinAsync(LineBet, buy: 39);
        Assert.Contains("프리 스핀 중에는", System.Text.RegularExpressions.Regex.Unescape(bought.ToJsonString()), StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_plain_bought_spin_still_buys_free_spins()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server);
        await player.InfoAsync("glimmerdeep");

        // The price is the same as for the bonus game; without the parameter 2000 it leads to the
        // free spins instead.
        var (_, reply) = await player.SpinAsync(LineBet, buy: 39);
        Assert.Equal("free_basic", (string)SlotPlayer.Data(reply)["slotState"]!["nextSubGameKey"]!);
    }
}
