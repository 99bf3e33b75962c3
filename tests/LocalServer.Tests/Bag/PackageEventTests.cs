/*
 * Runs the two reward-track packages from the shop offer to the last goal over the web API.
 * InitializeAsync gives each test a fresh server and a player who has entered. Buy goes through
 * check, payment page and pay request; after that Entry reads the event's record and Claim asks
 * for a goal. Levels and attendance are written straight to the store and days pass on the
 * server's clock, so goals are reached without play.
 */
using System.Text.Json.Nodes;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests.Bag;

/// <summary>
/// The reward-track packages over the web API: offered in the shop until bought, bought once, their event records
/// from the purchase on, and each goal paid once when the player's level or the days signed in reach it.
/// </summary>
public sealed class PackageEventTests : IAsyncLifetime
{
    private const string LevelUp = "EVT_REWARDLEVELUP";
    private const string TenDays = "EVT_REWARD10DAYS";
    private const string LevelUpPackage = "cl_evt_lvup_pkg";
    private const string TenDaysPackage = "cl_evt_10day_pkg";

    /// <summary>
    /// xUnit creates a new instance for each test and awaits InitializeAsync before it, so both
    /// fields are set by the time a test body runs.
    /// </summary>
    private TestServer _server = null!;
    private RoadClient _client = null!;

    public async Task InitializeAsync()
    {
        _server = await TestServer.StartAsync(developerMode: true);
        _client = new RoadClient(_server.Addresses.WebBase);
        // Must come before any use of UserId, which the helpers below take as not null.
        await _client.EnterAsync("dev:packages");
    }

    public async Task DisposeAsync()
    {
        _client.Dispose();
        await _server.DisposeAsync();
    }

    private string UserId => _client.UserId!;

    private long Goods(GoodsKind kind) => _server.Store.Goods.GetGoods(UserId, kind);

    /// <summary>
    /// Buys as the client does, in three steps that build on each other: the check returns the
    /// payment page, a POST confirms it, and the pay request hands the same page back.
    /// </summary>
    private async Task<(string ClassName, JsonObject Json)> Buy(string productId)
    {
        var check = await _client.SessionAsync("ToS_CHECK_STOREPRODUCT", $"\"productId\":\"{productId}\"");
        if (check.ClassName != "ToC_CHECK_STOREPRODUCT")
        {
            // A refused check ends the purchase here, and its reply goes to the caller, which is
            // how the tests see a second purchase fail.
            return check;
        }
        var page = (string)check.Json["userToken"]!;
        using (var browser = new HttpClient())
        {
            (await browser.PostAsync(page, null)).EnsureSuccessStatusCode();
        }
        // Building the value as a JsonObject quotes and escapes the page address correctly inside
        // the hand-written request text.
        return await _client.SessionAsync("ToS_PAY_STOREPRODUCT", "\"datas\":" + new JsonObject { ["paymentPage"] = page }.ToJsonString());
    }

    // The day's attendance, as the lobby takes it on the first entry of a day.
    private void SignedInToday() => _server.Store.State.TryAddMark(UserId, PlayerKeys.AttendanceClaimed, ServerCalendar.DayKey(_server.Clock.GetUtcNow()));

    private Task<(string ClassName, JsonObject Json)> Claim(string eventId, string goal) =>
        _client.SessionAsync("ToS_EVENT", $"\"eventId\":\"{eventId}\",\"eventVal\":\"{goal}\"");

    /// <summary>
    /// Gives null when the reply has no record for the event, as before the purchase and after the
    /// track has ended.
    /// </summary>
    private async Task<JsonObject?> Entry(string eventId) =>
        (await _client.SessionAsync("ToS_GET_SELECTED_DATA", "\"dataType\":512")).Json["C_EventData"]![eventId]?.AsObject();

    // The group also lists the card lobby offers' products; the packages are the ones with a reward track.
    private async Task<List<string>> Offered() =>
        [.. (await _client.SessionAsync("ToS_LOBBY")).Json["C_ShopData"]!["LOBBYEVENT"]!.AsObject().Select(product => product.Key)
            .Where(id => id is LevelUpPackage or TenDaysPackage)];

    [Fact]
    public async Task A_package_is_offered_until_bought_once_and_its_track_starts_with_the_purchase()
    {
        Assert.Equal([LevelUpPackage, TenDaysPackage], await Offered());
        Assert.Null(await Entry(LevelUp));

        var (className, reply) = await Buy(LevelUpPackage);

        Assert.Equal("ToC_PAY_STOREPRODUCT", className);
        // These are paid by the purchase itself, before any goal is claimed.
        Assert.Equal((100L, 3_000_000L), (Goods(GoodsKind.Ruby), Goods(GoodsKind.Chip)));
        var entry = reply["C_EventData"]![LevelUp]!;
        // RCVD holds the highest goal taken, 0 for none. REWARDS joins the steps with &, each as
        // goal=goods:amount, so 30=RUBY:30 pays 30 rubies at level 30.
        Assert.Equal(("0", "10=CHIP:1000000&20=CHIP:2000000&30=RUBY:30&40=CHIP:5000000&50=RUBY:60&60=CHIP:10000000"),
            ((string?)entry["RCVD"], (string?)entry["REWARDS"]));
        // The reply to the purchase already leaves the package out, so the client needs no new
        // lobby request to stop offering it.
        Assert.False(reply["C_ShopData"]!["LOBBYEVENT"]!.AsObject().ContainsKey(LevelUpPackage));
        Assert.Equal([TenDaysPackage], await Offered());
        var again = await Buy(LevelUpPackage);
        // The ruby balance stays at 100, so the refused purchase paid nothing.
        Assert.Equal(("ToC_ERROR", 100L), (again.ClassName, Goods(GoodsKind.Ruby)));
    }

    [Theory]
    [InlineData(LevelUp, LevelUpPackage)]
    [InlineData(TenDays, TenDaysPackage)]
    public async Task The_offer_and_the_bought_track_both_name_the_package_and_what_each_step_pays(string eventId, string packageId)
    {
        var offer = (await _client.SessionAsync("ToS_LOBBY")).Json["C_ShopData"]!["LOBBYEVENT"]![packageId]!["opts"]!;
        // The expected texts come from PackageEvents, so the test checks that offer and track
        // agree with one source, and changed amounts don't break it.
        var track = PackageEvents.RewardsText(eventId);
        var paid = PackageEvents.ProductOf(eventId)!.Reward;
        Assert.Equal((track, paid), ((string?)offer["REWARDS"], (string?)offer["REWARD"]));

        var (_, reply) = await Buy(packageId);

        var entry = reply["C_EventData"]![eventId]!;
        Assert.Equal((track, paid), ((string?)entry["REWARDS"], (string?)entry["REWARD"]));
        // The offer's product is named by the shop; the bought track, no longer offered, names its package itself.
        Assert.Equal(PackageEvents.ProductOf(eventId)!.Name, (string?)entry["TITLE"]);
    }

    [Fact]
    public async Task A_level_goal_pays_with_the_reached_goals_before_it_each_once()
    {
        // Without the package no goal can be claimed, whatever the level.
        Assert.Equal("ToC_ERROR", (await Claim(LevelUp, "10")).ClassName);
        await Buy(LevelUpPackage);
        // Level 35 reaches the goals 10, 20 and 30 but not 40.
        _server.Store.Accounts.SetLevel(UserId, 35, 0);
        // Taken after the purchase, so that its own rubies and chips don't count as goal rewards.
        var (rubies, chips) = (Goods(GoodsKind.Ruby), Goods(GoodsKind.Chip));

        Assert.Equal("ToC_ERROR", (await Claim(LevelUp, "40")).ClassName);
        var (className, reply) = await Claim(LevelUp, "30");

        Assert.Equal("ToC_EVENT", className);
        Assert.Equal("30", (string?)reply["C_EventData"]![LevelUp]!["RCVD"]);
        // Claiming 30 also pays the unclaimed goals below it: 1,000,000 and 2,000,000 chips for 10
        // and 20, and 30 rubies for 30 itself.
        Assert.Equal((rubies + 30, chips + 3_000_000), (Goods(GoodsKind.Ruby), Goods(GoodsKind.Chip)));
        Assert.Equal("ToC_ERROR", (await Claim(LevelUp, "30")).ClassName);
        // Goal 20 was paid along with 30, so it can't be claimed separately afterwards.
        Assert.Equal("ToC_ERROR", (await Claim(LevelUp, "20")).ClassName);
        Assert.Equal((rubies + 30, chips + 3_000_000), (Goods(GoodsKind.Ruby), Goods(GoodsKind.Chip)));
    }

    [Fact]
    public async Task A_ten_day_goal_counts_the_day_of_purchase_and_the_days_signed_in_after_it_and_the_track_ends()
    {
        // Marked before the purchase on the same day, to show that this day counts once and DAYS
        // starts at 1.
        SignedInToday();
        await Buy(TenDaysPackage);
        Assert.Equal("1", (string?)(await Entry(TenDays))!["DAYS"]);
        Assert.Equal("ToC_ERROR", (await Claim(TenDays, "2")).ClassName);

        _server.Clock.Advance(TimeSpan.FromDays(2));
        await _client.EnterAsync("dev:packages");
        // Two days have passed and the player has entered again, yet the count stays at 1: only a
        // day with an attendance mark adds to it.
        Assert.Equal("1", (string?)(await Entry(TenDays))!["DAYS"]);
        SignedInToday();
        var chips = Goods(GoodsKind.Chip);

        // Today's mark brings the count to 2, which is enough although a day was missed in
        // between.
        Assert.Equal("ToC_EVENT", (await Claim(TenDays, "2")).ClassName);
        Assert.Equal(chips + 900_000, Goods(GoodsKind.Chip));

        // Far enough to end the track: the record disappears, and the package does not return to
        // the shop.
        _server.Clock.Advance(TimeSpan.FromDays(30));
        await _client.EnterAsync("dev:packages");
        Assert.Null(await Entry(TenDays));
        Assert.DoesNotContain(TenDaysPackage, await Offered());
    }
}
