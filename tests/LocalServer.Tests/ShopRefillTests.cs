/*
 * Drives the lobby request and reads its popups and the stored goods to check the free refills,
 * the pass vouchers and the exchange guide. InitializeAsync signs a player in and uses up the
 * first lobby of the day, so the visits in a test show only what that test sets up. Tests write
 * the VIP grade, the pass or the goods straight to the store, call Lobby, and compare the popups
 * with the balance. Days pass only when a test advances the clock.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests;

/// <summary>
/// The lobby's free coin refills by VIP grade (the amount, the day's count and the refills-left figure the popup
/// shows), the coin limit under which they come, the used-up word once a day, and the running pass's popup with
/// the day's vouchers.
/// </summary>
public sealed class ShopRefillTests : IAsyncLifetime
{
    /// <summary>
    /// xUnit makes a new object for each test case and awaits InitializeAsync before it, so both
    /// fields are set by the time a test reads them.
    /// </summary>
    private TestServer _server = null!;
    private RoadClient _client = null!;

    public async Task InitializeAsync()
    {
        _server = await TestServer.StartAsync(developerMode: true);
        _client = new RoadClient(_server.Addresses.WebBase);
        await _client.EnterAsync("dev:refills");
        // The day's first lobby brings the deals and the attendance; the visits the tests count come after it.
        new AttendanceBook(Store, UserId).TakeDay(_server.Clock.GetUtcNow());
        // A million coins lie above the refill limit, so the setup visit below does not use up one
        // of the day's refills.
        Store.Goods.SetGoods(UserId, GoodsKind.Coin, 1_000_000);
        await Lobby();
    }

    public async Task DisposeAsync()
    {
        _client.Dispose();
        await _server.DisposeAsync();
    }

    private string UserId => _client.UserId!;

    private LocalStore Store => _server.Store;

    private async Task<JsonObject> Lobby() => (await _client.SessionAsync("ToS_LOBBY")).Json;

    /// <summary>
    /// Keeps the order of the reply and throws when the reply has no C_PopupList, as an error reply
    /// would.
    /// </summary>
    private static List<JsonObject> Popups(JsonObject reply) => [.. reply["C_PopupList"]!.AsArray().Select(static popup => popup!.AsObject())];

    private static string Option(JsonObject popup, string key) => (string)popup["options"]![key]!;

    [Theory]
    [InlineData(0, 100_000L, 3)]
    [InlineData(1, 200_000L, 4)]
    [InlineData(2, 300_000L, 5)]
    [InlineData(3, 400_000L, 6)]
    public async Task A_grade_gives_its_refill_amount_as_many_times_a_day_as_its_count_then_says_once_that_they_are_used_up(int grade, long amount, int count)
    {
        Store.State.SetState(UserId, PlayerKeys.VipLevel, grade.ToString(CultureInfo.InvariantCulture));
        var shown = new List<string>();
        var coins = new List<long>();

        // Two visits more than there are refills: the first brings the used-up word and the second
        // must bring nothing.
        for (int visit = 0; visit < count + 2; visit++)
        {
            // Emptying the purse before each visit keeps the player under the limit and makes the
            // balance afterwards equal to the refill alone.
            Store.Goods.SetGoods(UserId, GoodsKind.Coin, 0);
            foreach (var popup in Popups(await Lobby()))
            {
                shown.Add(popup["type"] + " " + (popup["type"]!.ToString() == "REFILL_COIN"
                    ? Option(popup, "REFILL_COIN") + " " + Option(popup, "REFILL_DETAIL")
                    : Option(popup, "REFILL_DETAIL")));
            }
            coins.Add(Store.Goods.GetGoods(UserId, GoodsKind.Coin));
        }

        // For grade 0 this gives three lines with 100000 and the figures 2/3, 1/3 and 0/3, since
        // the count shown is the one after the refill, and then "REFILL_CONSUME 0/3".
        var expected = Enumerable.Range(1, count)
            .Select(refill => $"REFILL_COIN {amount} Refills left today: {count - refill}/{count}")
            .Append($"REFILL_CONSUME 0/{count}");
        Assert.Equal(expected, shown);
        Assert.Equal([.. Enumerable.Repeat(amount, count), 0, 0], coins);
    }

    /// <summary>
    /// The limit itself is outside: 49,999 receives 100,000 and ends at 149,999, while 50,000 stays
    /// as it is.
    /// </summary>
    [Theory]
    [InlineData(49_999L, 149_999L)]
    [InlineData(50_000L, 50_000L)]
    [InlineData(50_001L, 50_001L)]
    public async Task A_refill_comes_only_below_the_limit(long before, long after)
    {
        Store.Goods.SetGoods(UserId, GoodsKind.Coin, before);

        var popups = Popups(await Lobby());

        Assert.Equal(after, Store.Goods.GetGoods(UserId, GoodsKind.Coin));
        Assert.Equal(before != after, popups.Any(popup => (string?)popup["type"] == "REFILL_COIN"));
        // Passes on an empty list too, so the title and text are really checked in the case below
        // the limit.
        Assert.All(popups, popup => Assert.Equal(("무료 코인", "코인이 부족해 무료로 채워 드렸습니다."), ((string?)popup["title"], (string?)popup["text"])));
    }

    [Fact]
    public async Task The_used_up_word_comes_again_the_next_day_once_that_days_refills_are_used_up()
    {
        var consumed = new List<int>();
        for (int day = 0; day < 2; day++)
        {
            // Advances by 0 days in the first round and by 1 in the second, so the rounds fall on
            // two consecutive days.
            _server.Clock.Advance(TimeSpan.FromDays(day));
            new AttendanceBook(Store, UserId).TakeDay(_server.Clock.GetUtcNow());
            int words = 0;
            // At grade 0 the first three visits refill, the fourth says that the refills are used
            // up, and the last two must stay silent.
            for (int visit = 0; visit < 6; visit++)
            {
                Store.Goods.SetGoods(UserId, GoodsKind.Coin, 0);
                var used = Popups(await Lobby()).Where(popup => (string?)popup["type"] == "REFILL_CONSUME").ToList();
                Assert.All(used, popup => Assert.Equal(("리필 소진", "오늘의 무료 리필을 모두 썼습니다. 상점에서 코인을 더 구할 수 있습니다."), ((string?)popup["title"], (string?)popup["text"])));
                words += used.Count;
            }
            consumed.Add(words);
        }

        Assert.Equal([1, 1], consumed);
    }

    [Fact]
    public async Task A_running_pass_brings_its_days_vouchers_in_its_own_popup()
    {
        // The pass is set up through its state entries, the end as Unix seconds in text. Two days
        // ahead keeps it running for the whole test.
        Store.State.SetState(UserId, "SHOP_PASS_END", (_server.Clock.GetUtcNow() + TimeSpan.FromDays(2)).ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture));
        Store.State.SetState(UserId, "SHOP_PASS_DAILY", "20");
        var vouchers = Store.Goods.GetGoods(UserId, GoodsKind.Voucher);

        // Single also checks that the visit brings exactly one such popup; the second visit on the
        // same day must bring none.
        var pass = Popups(await Lobby()).Single(popup => (string?)popup["type"] == "TXT");
        var again = Popups(await Lobby());

        Assert.Equal(("벨모라 패스", "오늘의 바우처가 도착했습니다.", "확인", "VOUCHER:20"),
            ((string?)pass["title"], (string?)pass["text"], (string?)pass["button"], Option(pass, "RWD")));
        Assert.Equal(vouchers + 20, Store.Goods.GetGoods(UserId, GoodsKind.Voucher));
        Assert.DoesNotContain(again, popup => (string?)popup["type"] == "TXT");
    }

    [Fact]
    public async Task A_pass_without_daily_vouchers_brings_no_popup()
    {
        Store.State.SetState(UserId, "SHOP_PASS_END", (_server.Clock.GetUtcNow() + TimeSpan.FromDays(2)).ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture));
        Store.State.SetState(UserId, "SHOP_PASS_DAILY", "0");

        Assert.DoesNotContain(Popups(await Lobby()), popup => (string?)popup["type"] == "TXT");
    }

    [Theory]
    [InlineData(9L, false)]
    [InlineData(10L, true)]
    public async Task The_days_first_lobby_brings_the_exchange_guide_once_the_vouchers_pay_for_the_cheapest_exchange(long vouchers, bool guide)
    {
        // The setup has already used the first lobby of the starting day, and the guide comes only
        // with a day's first lobby, so a new day is needed.
        _server.Clock.Advance(TimeSpan.FromDays(1));
        new AttendanceBook(Store, UserId).TakeDay(_server.Clock.GetUtcNow());
        // Set after the attendance is taken, because attendance may pay vouchers and would move
        // the balance off the 9 or 10 under test.
        Store.Goods.SetGoods(UserId, GoodsKind.Voucher, vouchers);
        Store.Goods.SetGoods(UserId, GoodsKind.Coin, 1_000_000);

        var popups = Popups(await Lobby());

        Assert.Equal(guide, popups.Any(popup => (string?)popup["type"] == "POPUP_EXCHANGE_GUIDE"));
    }
}
