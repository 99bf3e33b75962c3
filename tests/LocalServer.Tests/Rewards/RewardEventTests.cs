/*
 * Collects the timed rewards through a running server and checks the popup, the next due time and
 * the player's coins. Each server test starts its own server and SlotPlayer, places bets by
 * spinning or by settling a hand in the store, then sends the kind through Collect and reads the
 * paid coins with Amount. Waiting is done by advancing the server's clock, so no test sleeps. The
 * multiplier and share theories call the content classes directly.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tables.Cards;
using Cardlume.LocalServer.Tests.Slots;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests.Rewards;

/// <summary>
/// The reward events on the stand-in: each kind pays once per due time a prize of its own times the multiplier its
/// bets reached, moves to its next time, and answers with the popup that presents it; the bets come from the
/// player's real stakes at the slots and tables.
/// </summary>
public sealed class RewardEventTests
{
    /// <summary>
    /// Cuts the five characters of "COIN:" off the option and parses the rest, so "COIN:50000"
    /// gives 50000. A missing option or a rest that is no number throws and fails the test.
    /// </summary>
    private static long Amount(JsonObject popup) => long.Parse(((string)popup["options"]!["RWD"]!)["COIN:".Length..], CultureInfo.InvariantCulture);

    /// <summary>
    /// The kind travels as text, which lets a test also send values that are no kind at all.
    /// </summary>
    private static Task<(string ClassName, JsonObject Json)> Collect(SlotPlayer player, string kind) =>
        player.RequestAsync("ToS_NEW_TIMEBONUS_REWARD", new JsonObject { ["type"] = kind });

    /// <summary>
    /// The daily reward falls due at the next midnight, so its wait is what remains of the clock's
    /// first day: a start at 10:00 would leave 14 hours. The other two count a fixed span from the
    /// moment of collecting.
    /// </summary>
    public static TheoryData<int, string, TimeSpan> Kinds => new()
    {
        { RewardEvents.Daily, "DAILY_NEXT_BONUS_TIME", TimeSpan.FromDays(1) - TestServer.ClockStart.TimeOfDay },
        { RewardEvents.Turbo, "TURBO_NEXT_BONUS_TIME", TimeSpan.FromHours(3) },
        { RewardEvents.Instant, "INSTANCE_NEXT_BONUS_TIME", TimeSpan.FromMinutes(30) },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task A_kind_pays_its_prize_once_and_again_only_after_its_next_time(int kind, string nextKey, TimeSpan wait)
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server, "dev:rewards");
        var text = kind.ToString(CultureInfo.InvariantCulture);
        var start = server.Clock.Now;

        var (paidClass, paid) = await Collect(player, text);
        var (earlyClass, early) = await Collect(player, text);
        // One second short of the wait must still be refused. The two seconds added next land one
        // second past the due time, so the pair closes in on the limit from both sides.
        server.Clock.Advance(wait - TimeSpan.FromSeconds(1));
        var (stillClass, _) = await Collect(player, text);
        server.Clock.Advance(TimeSpan.FromSeconds(2));
        var (againClass, again) = await Collect(player, text);

        Assert.Equal(("ToC_NEW_TIMEBONUS_REWARD", "ToC_ERROR", "ToC_ERROR", "ToC_NEW_TIMEBONUS_REWARD"), (paidClass, earlyClass, stillClass, againClass));
        Assert.Equal("REWARD_NOT_READY", RawWebClient.ErrorCode(early));
        var popup = paid["C_PopupList"]![0]!.AsObject();
        // No bet was placed, so BET_MONEY is 0 and the multiplier 1; that is why the amount can be
        // looked up below among the unmultiplied prizes.
        JsonExpect.Holds(popup, "type=\"POPUP_TIMEBONUS\"", $"options.TYPE=\"{text}\"", "options.BET_MONEY=\"0\"");
        var prize = Amount(popup);
        Assert.Contains(prize, RewardEvents.PrizesOf(kind).Select(p => p.Coins));
        Assert.Equal((start + wait).ToUnixTimeSeconds(), (long)paid["C_RewardEventData"]![nextKey]!);
        // The balance may hold only the two payments on top of the starting coins, which also
        // proves that the two refused asks paid nothing.
        Assert.Equal(SlotPlayer.StartCoins + prize + Amount(again["C_PopupList"]![0]!.AsObject()), player.Coins);
        // Comparing the two booleans checks both directions: the daily popup must have PICK_ID and
        // the other kinds must lack it.
        Assert.Equal(kind == RewardEvents.Daily, popup["options"]!.AsObject().ContainsKey("PICK_ID"));
    }

    [Fact]
    public async Task The_daily_wheel_names_the_slot_of_its_prize_times_the_multiplier_of_the_bets_and_starts_the_bets_again()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server, "dev:bettor");
        await player.InfoAsync("alvenor");
        long bet = 0;
        for (var spin = 0; spin < 3; spin++)
        {
            var (className, reply) = await player.SpinAsync(1000);
            Assert.Equal("ToC_SLOTMACHINE_SPIN", className);
            // Adds the stake each reply reports instead of assuming 1000 a spin, so the expected
            // bet follows what the server took.
            bet += (int)SlotPlayer.Data(reply)["betCoin"]!;
        }

        // The order matters: the instant reward is collected while the bets stand and must leave
        // them, because the daily prize is then multiplied by the same sum. Only the daily one
        // sets the bets back to 0.
        var (_, instant) = await Collect(player, "3");
        var (_, daily) = await Collect(player, "1");

        Assert.True(bet > 0);
        JsonExpect.Holds(instant, $"C_PopupList[0].options.BET_MONEY=\"{bet}\"", $"C_RewardEventData.BET_MONEY={bet}");
        var popup = daily["C_PopupList"]![0]!.AsObject();
        var slot = int.Parse((string)popup["options"]!["PICK_ID"]!, CultureInfo.InvariantCulture);
        // PICK_ID counts from 1 and the prize list from 0, so slot 1 is the prize at index 0.
        Assert.Equal(RewardEvents.PrizesOf(RewardEvents.Daily)[slot - 1].Coins * RewardEvents.MultipleOf(bet), Amount(popup));
        Assert.Equal(0L, (long)daily["C_RewardEventData"]!["BET_MONEY"]!);
        Assert.Equal(0L, server.Store.Stakes.GetRewardBet(player.UserId));
    }

    [Fact]
    public async Task The_stakes_of_a_settled_table_hand_count_as_bets()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server, "dev:table");
        server.Store.Seats.ClaimSeat(player.UserId, new TableSeat("Poker7", "POKER7_01", 1), 0, 0);

        // The bot's line carries 4,000 as well, yet the player's bet must read 4,000 and not
        // 8,000: a settled hand adds only the player's own line.
        server.Store.Tables.SettleHand(new HandSettlement("Poker7", "POKER7_01", "H1",
            [new SettlementLine(player.UserId, false, 4_000, 0, 0, false), new SettlementLine("BOT-1", true, 4_000, 8_000, 0, true)], 0));

        Assert.Equal(4_000, server.Store.Stakes.GetRewardBet(player.UserId));
        JsonExpect.Holds((await Collect(player, "2")).Json, "C_PopupList[0].options.BET_MONEY=\"4000\"");
    }

    /// <summary>
    /// A step counts from its exact amount: 9,999 still gives 1 and 10,000 gives 2. Past the last
    /// step the multiplier stays at 50, up to the largest long.
    /// </summary>
    [Theory]
    [InlineData(0L, 1)]
    [InlineData(9_999L, 1)]
    [InlineData(10_000L, 2)]
    [InlineData(49_999L, 2)]
    [InlineData(500_000L, 7)]
    [InlineData(99_999_999L, 30)]
    [InlineData(100_000_000L, 50)]
    [InlineData(long.MaxValue, 50)]
    public void The_multiplier_is_the_last_step_the_bets_reach(long bet, int multiple) =>
        Assert.Equal(multiple, RewardEvents.MultipleOf(bet));

    /// <summary>
    /// Covers the numbers on either side of the valid 1 to 3, a negative one, text that only begins
    /// with a valid digit, and empty text. Each must come back as an error reply with the coins
    /// untouched.
    /// </summary>
    [Theory]
    [InlineData("4")]
    [InlineData("0")]
    [InlineData("-1")]
    [InlineData("1 OR 1=1")]
    [InlineData("")]
    public async Task An_unknown_kind_is_refused_and_pays_nothing(string kind)
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server, "dev:unknown");

        var (className, reply) = await Collect(player, kind);

        Assert.Equal(("ToC_ERROR", "UNKNOWN_REWARD"), (className, RawWebClient.ErrorCode(reply)));
        Assert.Equal(SlotPlayer.StartCoins, player.Coins);
    }

    /// <summary>
    /// The share is the base times the percent over 100 with the fraction dropped: 33,333 × 7 =
    /// 233,331 gives 2,333, and 99 × 10 = 990 gives 9. A base of 0 gives 0.
    /// </summary>
    [Theory]
    [InlineData(10_000L, 1, 100L)]
    [InlineData(10_099L, 1, 100L)]
    [InlineData(99L, 10, 9L)]
    [InlineData(40_000L, 15, 6_000L)]
    [InlineData(33_333L, 7, 2_333L)]
    [InlineData(0L, 30, 0L)]
    public void A_time_bonus_share_is_cut_to_whole_coins(long baseReward, int percent, long share) =>
        Assert.Equal(share, TimeBonus.Share(baseReward, percent));
}
