/*
 * Plays the wheel through the two requests PLAYAD, which asks whether a spin may start, and
 * REWARD, which draws and pays it. The tests move the server's clock to pass the wait or the day,
 * report videos through the ad network, and read the progress back from the ADVERTISING counters
 * in the replies. Expected balances are built up from the slot each reply names, since the draw is
 * not known beforehand.
 */
using System.Globalization;
using System.Net;
using System.Text.Json.Nodes;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests.Rewards;

/// <summary>
/// The ad-spins wheel on the stand-in, as the client's two requests meet it: ten spins a server day on ten slots,
/// the first free, each later one paid by a watched video and started only after the wait, the streak rewards at
/// their counts, and a new day that starts again.
/// </summary>
public sealed class AdSpinWheelTests() : AdRewardTestBase("dev:spinner")
{
    private const string Play = "\"action\":\"PLAYAD\",\"type\":\"ADSPIN\",\"data\":\"\"";
    private const string Reward = "\"action\":\"REWARD\",\"type\":\"ADSPIN\",\"data\":\"\"";

    /// <summary>
    /// The counters arrive as one text of pairs, so "ADSPIN_RWDCNT=1&amp;ADSPIN_HISTORY=" becomes
    /// two entries, the second with an empty value; a pair without "=" would throw.
    /// </summary>
    private static Dictionary<string, string> Counters(JsonObject reply) =>
        ((string)reply["C_PlayerData"]!["ADVERTISING"]!).Split('&').Select(pair => pair.Split('=')).ToDictionary(pair => pair[0], pair => pair[1]);

    /// <summary>
    /// The history lists slots separated by commas with the newest last: "4,0,7" gives 7. An empty
    /// history throws, so this is only for replies after a spin.
    /// </summary>
    private static int LastSlot(JsonObject reply) => int.Parse(Counters(reply)["ADSPIN_HISTORY"].Split(',')[^1], CultureInfo.InvariantCulture);

    [Fact]
    public async Task A_day_is_ten_spins_on_ten_slots_the_first_free_the_others_after_the_wait_and_a_watched_video_each()
    {
        // Running totals for the two goods the wheel is expected to pay; a slot or streak reward
        // of another kind would throw at the addition below.
        var expected = new Dictionary<GoodsKind, long> { [GoodsKind.Coin] = Goods(GoodsKind.Coin), [GoodsKind.Voucher] = Goods(GoodsKind.Voucher) };
        var won = new List<int>();
        for (var spin = 1; spin <= AdSpins.SpinsPerDay; spin++)
        {
            if (spin > 1)
            {
                // Inside the wait both requests are refused, each in its own way: PLAYAD with a
                // normal reply whose result is WAIT, REWARD with an error code.
                Assert.Equal("\"WAIT\"", (await Client.SessionAsync("ToS_ADVERTISING", Play)).Json["result"]!.ToJsonString());
                Assert.Equal("REWARD_NOT_READY", RawWebClient.ErrorCode((await Client.SessionAsync("ToS_ADVERTISING", Reward)).Json));
                // The clock moves by exactly the wait, so the spin must be open at that very
                // second. With the time condition met, the next refusal can only name the missing
                // video.
                Server.Clock.Advance(AdSpins.Wait);
                Assert.Equal("AD_NOT_WATCHED", RawWebClient.ErrorCode((await Client.SessionAsync("ToS_ADVERTISING", Reward)).Json));
                Assert.Equal(HttpStatusCode.OK, await Network.WatchedAsync(Client.UserId!, AdSpins.Type));
            }

            JsonExpect.Holds((await Client.SessionAsync("ToS_ADVERTISING", Play)).Json, "result=\"ok\"");
            var (className, reply) = await Client.SessionAsync("ToS_ADVERTISING", Reward);

            Assert.Equal("ToC_ADVERTISING", className);
            JsonExpect.Holds(reply, "result=\"ok\"", "action=\"REWARD\"");
            var counters = Counters(reply);
            Assert.Equal(spin.ToString(CultureInfo.InvariantCulture), counters["ADSPIN_RWDCNT"]);
            // ADSPIN_PLAYTIME is the Unix second at which the next spin opens, counted from the
            // spin just made.
            Assert.Equal((Server.Clock.Now + AdSpins.Wait).ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture), counters["ADSPIN_PLAYTIME"]);
            won.Add(LastSlot(reply));
            // A spin pays its slot and, when its number is a streak count, the streak reward on
            // top; other spins have a null streak and add nothing.
            var paid = GoodsText.Parse(AdSpins.Slots[won[^1]])!.Concat(AdSpins.StreakAt(spin) is { } streak ? GoodsText.Parse(streak)! : []);
            foreach (var change in paid)
            {
                expected[change.Kind] += change.Delta;
            }

            Assert.Equal((expected[GoodsKind.Coin], expected[GoodsKind.Voucher]), (Goods(GoodsKind.Coin), Goods(GoodsKind.Voucher)));
        }

        // Sorted, the won slots must be 0, 1, 2 and so on without gaps, which proves that no slot
        // repeats within the day and that there are as many slots as spins.
        Assert.Equal(Enumerable.Range(0, AdSpins.Slots.Count), won.Order());
        // The wait is passed and a video reported, so only the daily limit is left to refuse the
        // eleventh spin. The waits of the whole loop must fit in one server day, or the counters
        // would start again.
        Server.Clock.Advance(AdSpins.Wait);
        await Network.WatchedAsync(Client.UserId!, AdSpins.Type);
        JsonExpect.Holds((await Client.SessionAsync("ToS_ADVERTISING", Play)).Json, "result=\"END\"");
        Assert.Equal("ADSPIN_END", RawWebClient.ErrorCode((await Client.SessionAsync("ToS_ADVERTISING", Reward)).Json));
        Assert.Equal((expected[GoodsKind.Coin], expected[GoodsKind.Voucher]), (Goods(GoodsKind.Coin), Goods(GoodsKind.Voucher)));
    }

    [Fact]
    public async Task A_new_server_day_gives_a_free_spin_again_and_the_session_start_shows_the_day_s_counters()
    {
        // REWARD is sent without PLAYAD before it: the free spin needs no start request.
        await Client.SessionAsync("ToS_ADVERTISING", Reward);
        var (_, sameDay) = await Client.SessionAsync("ToS_GET_SELECTED_DATA", "\"dataType\":8192");

        Server.Clock.Advance(TimeSpan.FromDays(1));
        // A second client signs in to the same account to read the counters of a fresh session
        // start, before the first client spins on the new day.
        using var nextDay = new RoadClient(Server.Addresses.WebBase);
        var init = await nextDay.EnterAsync("dev:spinner");
        var (className, reply) = await Client.SessionAsync("ToS_ADVERTISING", Reward);

        Assert.Equal("1", Counters(sameDay)["ADSPIN_RWDCNT"]);
        // The counters are already empty at sign-in, before any spin of the new day.
        Assert.Equal(("0", "0", ""), (Counters(init)["ADSPIN_RWDCNT"], Counters(init)["ADSPIN_PLAYTIME"], Counters(init)["ADSPIN_HISTORY"]));
        Assert.Equal("ToC_ADVERTISING", className);
        Assert.Equal("1", Counters(reply)["ADSPIN_RWDCNT"]);
    }
}
