/*
 * Runs a server in developer mode with one signed-in player and checks what the profile reply
 * makes of recorded plays. Play writes straight into the statistics store, so no game is played;
 * Group then asks for a profile over the client's session and picks one group out of the JSON, and
 * Tally reads a win and lose pair from it. InitializeAsync must finish first, since signing in
 * gives the user id that the plays are stored under. xUnit builds a new instance for each test, so
 * records do not carry over from one test to the next.
 */
using System.Text.Json.Nodes;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests.Profile;

/// <summary>
/// The per-game profile pages' records in the player's profile reply: Baccarat rounds won and lost today and in
/// all, by bet area, and the best wins; the slot machines' spins and wins of the day in slot-coin units; the day's
/// share starting again on the next server day.
/// </summary>
public sealed class ProfilePageTests : IAsyncLifetime
{
    private TestServer _server = null!;
    private RoadClient _client = null!;

    public async Task InitializeAsync()
    {
        _server = await TestServer.StartAsync(developerMode: true);
        _client = new RoadClient(_server.Addresses.WebBase);
        await _client.EnterAsync("dev:profiler");
    }

    public async Task DisposeAsync()
    {
        _client.Dispose();
        await _server.DisposeAsync();
    }

    /// <summary>
    /// Stores one finished play for the signed-in player. Each call gets its own GameUid, so
    /// repeated calls count as separate plays. Naming the same counter twice in one call throws in
    /// ToDictionary.
    /// </summary>
    private void Play(string game, int gameType, long reward, params (string Item, long Delta)[] counters)
    {
        _server.Store.Statistics.RecordPlays([(_client.UserId!, new PlayRecord
        {
            Game = game,
            GameType = gameType,
            GameUid = Guid.NewGuid().ToString("N"),
            Reward = reward,
            Counters = counters.ToDictionary(c => c.Item, c => c.Delta, StringComparer.Ordinal),
        })]);
    }

    /// <summary>
    /// Single makes the test fail when the reply holds no group of the type, or more than one.
    /// </summary>
    private async Task<JsonObject> Group(string type)
    {
        var (name, reply) = await _client.SessionAsync("ToS_PLAYER_INFO", $"\"type\":\"{type}\"");
        Assert.Equal("ToC_PLAYER_INFO", name);
        return reply["playerInfo"]!.AsArray().Select(g => g!.AsObject()).Single(g => (string?)g["type"] == type);
    }

    /// <summary>
    /// A missing entry throws here instead of reading as zero, so an expected (0, 0) also proves
    /// that the reply carries the entry.
    /// </summary>
    private static (int Win, int Lose) Tally(JsonNode? result) => ((int)result!["win"]!, (int)result["lose"]!);

    [Fact]
    public async Task Baccarat_rounds_are_tallied_today_in_all_and_by_bet_area()
    {
        // TIE_BET comes without a matching win counter, so this won round still counts as one lost
        // tie bet.
        Play("BACCARAT", 9, 1_500, ("WIN", 1), ("PLAYER_HANDS_BET", 1), ("PLAYER_HANDS_WIN", 1), ("TIE_BET", 1));
        Play("BACCARAT", 9, 0, ("LOSE", 1), ("BANKER_HANDS_BET", 1));
        Play("BACCARAT", 9, 400, ("WIN", 1), ("PLAYER_HANDS_BET", 1), ("PLAYER_HANDS_WIN", 1));
        // A Super Six table's round: the Super Six bet won beside a lost banker bet.
        Play("BACCARAT", 9, 6_500, ("WIN", 1), ("SUPER_SIX_BET", 1), ("SUPER_SIX_WIN", 1), ("BANKER_HANDS_BET", 1));
        Play("BACCARAT", 9, 0, ("LOSE", 1), ("SUPER_SIX_BET", 1));

        var group = await Group("BACCARAT");

        Assert.Equal((3, 2), Tally(group["gameResults"]!["TODAY"]));
        Assert.Equal((3, 2), Tally(group["gameResults"]!["TOTAL"]));
        // An area's losses are its bets less its wins: two player bets with two wins give (2, 0),
        // and two banker bets with no win give (0, 2).
        Assert.Equal((2, 0), Tally(group["handResults"]!["PW"]));
        Assert.Equal((0, 2), Tally(group["handResults"]!["BW"]));
        Assert.Equal((0, 1), Tally(group["handResults"]!["TIE"]));
        // No round bet on this area, yet its entry is present with zeros.
        Assert.Equal((0, 0), Tally(group["handResults"]!["PP"]));
        Assert.Equal((1, 1), Tally(group["handResults"]!["S6"]));
        Assert.Equal(6_500, (long)group["gameRecords"]!["TODAY_MAX_WIN_COIN"]!);
        Assert.Equal(6_500, (long)group["gameRecords"]!["MAX_WIN_COIN"]!);
    }

    [Fact]
    public async Task The_next_day_starts_the_days_share_again_and_keeps_the_totals()
    {
        Play("BACCARAT", 9, 2_000, ("WIN", 1));
        Play("SLOTMACHINE", 10, 3_000, ("TOTAL_SPIN_COUNT", 1));
        // The clock moves only after both plays are stored, which puts them on the day before the
        // one the profile is asked for.
        _server.Clock.Advance(TimeSpan.FromDays(1));

        var baccarat = await Group("BACCARAT");
        var slot = await Group("SLOTMACHINE");

        Assert.Equal((0, 0), Tally(baccarat["gameResults"]!["TODAY"]));
        Assert.Equal((1, 0), Tally(baccarat["gameResults"]!["TOTAL"]));
        Assert.Equal(0, (long)baccarat["gameRecords"]!["TODAY_MAX_WIN_COIN"]!);
        Assert.Equal(2_000, (long)baccarat["gameRecords"]!["MAX_WIN_COIN"]!);
        Assert.Equal(0, (long)slot["slotMachine"]!["TODAY_SPIN_COUNT"]!);
        Assert.Equal(1, (long)slot["slotMachine"]!["TOTAL_SPIN_COUNT"]!);
        // The reward of 3,000 comes back times 1,000 in slot-coin units.
        Assert.Equal(3_000_000, (long)slot["slotMachine"]!["MAX_WIN_SLOTCOIN"]!);

        // A spin on the new day brings the day's count to 1, not 2, so yesterday's spin is not
        // counted in again.
        Play("SLOTMACHINE", 10, 250, ("TOTAL_SPIN_COUNT", 1));
        slot = await Group("SLOTMACHINE");
        Assert.Equal(1, (long)slot["slotMachine"]!["TODAY_SPIN_COUNT"]!);
    }

    [Fact]
    public async Task Slot_spins_of_the_day_carry_their_best_win_and_winnings_in_slot_coin_units()
    {
        Play("SLOTMACHINE", 10, 1_999, ("TOTAL_SPIN_COUNT", 1));
        Play("SLOTMACHINE", 10, 0, ("TOTAL_SPIN_COUNT", 1));
        Play("SLOTMACHINE", 10, 1, ("TOTAL_SPIN_COUNT", 1));

        var slot = (await Group("SLOTMACHINE"))["slotMachine"]!;

        // The spin that won nothing still counts. The winnings are (1,999 + 0 + 1) x 1,000 =
        // 2,000,000, while the best win stays at 1,999 x 1,000.
        Assert.Equal(3, (long)slot["TODAY_SPIN_COUNT"]!);
        Assert.Equal(1_999_000, (long)slot["TODAY_MAX_WIN_SLOTCOIN"]!);
        Assert.Equal(2_000_000, (long)slot["TODAY_TOTAL_SLOTCOIN"]!);
        Assert.Equal(1_999_000, (long)slot["MAX_WIN_SLOTCOIN"]!);
    }

    [Fact]
    public async Task Another_players_profile_carries_its_card_game_tallies_coins_and_slot_day()
    {
        var id = _client.UserId!;
        // Only one side of each record is written, so the other side must read as 0. The game's
        // name is stored in mixed case and comes back in capitals.
        _server.Store.State.SetProgress(id, TableStore.CardRecordKind + "Poker7", "TOTAL_WIN", 3);
        _server.Store.State.SetProgress(id, TableStore.CardRecordKind + "Holdem", "TOTAL_LOSE", 2);
        _server.Store.Goods.SetGoods(id, GoodsKind.Coin, 777);
        Play("SLOTMACHINE", 10, 1_999, ("TOTAL_SPIN_COUNT", 1));

        // The player asks for their own id as the friend's. The answer's group is typed COMMON
        // although the request says FRIEND, so Group, which looks for the type it asked for,
        // cannot be used.
        var (_, reply) = await _client.SessionAsync("ToS_PLAYER_INFO", $"\"type\":\"FRIEND\",\"friendId\":\"{id}\"");
        var common = reply["playerInfo"]!.AsArray().Select(g => g!.AsObject()).Single(g => (string?)g["type"] == "COMMON");

        Assert.Equal(777, (long)common["friendCoin"]!);
        Assert.Equal((3, 0), Tally(common["friendTotalResult"]!["POKER7"]));
        Assert.Equal((0, 2), Tally(common["friendTotalResult"]!["HOLDEM"]));
        Assert.Equal((0, 0), Tally(common["friendTodayResult"]!["BADUKI"]));
        Assert.Equal(1, (long)common["friendSlotMachine"]!["TODAY_SPIN_COUNT"]!);
        Assert.Equal(1_999_000, (long)common["friendSlotMachine"]!["TODAY_TOTAL_SLOTCOIN"]!);
    }
}
