/*
 * Drives attendance through lobby requests while the server's clock is moved a day at a time, and
 * compares popups and balances with the tables in Attendance. The lobby request itself credits the
 * day, so balances are read before it and a second request shows that nothing is paid twice. The
 * video test adds reports from the ad network, and the last test runs a separate server with the
 * lobby board switched off.
 */
using System.Globalization;
using System.Net;
using System.Text.Json.Nodes;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests.Rewards;

/// <summary>
/// Attendance on the stand-in: the first lobby entry of each server day credits the month's day (with its bonus box
/// on days 8, 15, 22 and 30) and, on a new player's first seven days, the newbie day, and queues their popups; a
/// watched attendance video doubles the day's week-day reward once.
/// </summary>
public sealed class AttendanceTests() : AdRewardTestBase("dev:attendee")
{
    /// <summary>
    /// Adds up a reward text by kind, so "COIN:210000,VOUCHER:3" gives (210000, 3); a kind that is
    /// absent counts as 0.
    /// </summary>
    private static (long Coin, long Voucher) Sum(string reward)
    {
        var changes = GoodsText.Parse(reward)!;
        return (changes.Where(c => c.Kind == GoodsKind.Coin).Sum(c => c.Delta), changes.Where(c => c.Kind == GoodsKind.Voucher).Sum(c => c.Delta));
    }

    /// <summary>
    /// Not a plain read: the first call on a server day also credits that day's attendance.
    /// </summary>
    private async Task<JsonArray> LobbyPopupsAsync() => (await Client.SessionAsync("ToS_LOBBY")).Json["C_PopupList"]!.AsArray();

    /// <summary>
    /// Fails when the popup is missing and also when it was queued twice.
    /// </summary>
    private static JsonObject Of(JsonArray popups, string type) => popups.Single(p => (string?)p!["type"] == type)!.AsObject();

    [Fact]
    public async Task Each_server_day_s_first_lobby_entry_credits_the_month_s_day_and_the_newbie_days_once()
    {
        // One visit more than the month has days, so that the wrap back to day 1 is covered too.
        for (var visit = 1; visit <= Attendance.Days + 1; visit++)
        {
            var (coin, voucher) = (Goods(GoodsKind.Coin), Goods(GoodsKind.Voucher));
            var popups = await LobbyPopupsAsync();
            var again = await LobbyPopupsAsync();

            // Visit 30 of a 30-day month gives 29 % 30 + 1 = 30, and visit 31 gives 30 % 30 + 1 =
            // 1.
            var day = (visit - 1) % Attendance.Days + 1;
            var monthly = Of(popups, "POPUP_COMMON_ATTENDANCE");
            // Seconds left until the midnight that ends the current server day. On visit 1 that is
            // the start date plus one day; a clock at 09:00 would give 54000.
            var seconds = (long)(TestServer.ClockStart.Date.AddDays(visit) - Server.Clock.Now.UtcDateTime).TotalSeconds;
            JsonExpect.Holds(monthly, $"options.ATTEND_DAY=\"{day}\"", $"options.REWARD=\"{Attendance.RewardOf(day)}\"", $"options.NEXT_ATTEND=\"{seconds}\"");
            var paid = Sum(Attendance.RewardOf(day));
            var newbie = popups.Where(p => (string?)p!["type"] == "POPUP_NEWBIE_ATTENDANCE").ToList();
            // The newbie popup comes only while its reward list lasts; after that the month's day
            // is paid alone.
            Assert.Equal(visit <= Attendance.NewbieRewards.Count ? 1 : 0, newbie.Count);
            if (visit <= Attendance.NewbieRewards.Count)
            {
                JsonExpect.Holds(newbie[0]!.AsObject(), $"options.ATTEND_DAY=\"{visit}\"", $"options.REWARD=\"{Attendance.NewbieRewards[visit - 1]}\"");
                var extra = Sum(Attendance.NewbieRewards[visit - 1]);
                paid = (paid.Coin + extra.Coin, paid.Voucher + extra.Voucher);
            }

            // The shared ending covers both the monthly and the newbie popup, while popups of
            // other types may still appear.
            Assert.DoesNotContain(again, p => ((string?)p!["type"])!.EndsWith("ATTENDANCE", StringComparison.Ordinal));
            Assert.Equal((coin + paid.Coin, voucher + paid.Voucher), (Goods(GoodsKind.Coin), Goods(GoodsKind.Voucher)));
            Server.Clock.Advance(TimeSpan.FromDays(1));
        }
    }

    /// <summary>
    /// The whole reward is the week-day part plus the box. Day 8 is 10000 + 200000 coins with the
    /// box's 3 vouchers, day 30 is 20000 + 1000000; days 1 and 14 have no box, so both texts are
    /// equal.
    /// </summary>
    [Theory]
    [InlineData(1, "COIN:10000", "COIN:10000")]
    [InlineData(8, "COIN:10000", "COIN:210000,VOUCHER:3")]
    [InlineData(14, "COIN:100000,VOUCHER:2", "COIN:100000,VOUCHER:2")]
    [InlineData(22, "COIN:10000", "COIN:510000,VOUCHER:7")]
    [InlineData(30, "COIN:20000", "COIN:1020000,VOUCHER:10")]
    public void A_month_s_day_pays_its_week_day_and_a_bonus_day_its_box_added_in(int day, string weekDay, string whole)
    {
        Assert.Equal(weekDay, Attendance.DayRewardOf(day));
        Assert.Equal(whole, Attendance.RewardOf(day));
    }

    [Fact]
    public async Task A_watched_video_doubles_the_day_s_week_day_reward_once_and_only_after_the_day_s_attendance()
    {
        // Signing in has not counted as attendance yet, so this claim comes too early; the lobby
        // request after it makes the day claimable.
        var early = await Client.SessionAsync("ToS_ATTENDANCE_AD_REWARD");
        await LobbyPopupsAsync();
        var unwatched = await Client.SessionAsync("ToS_ATTENDANCE_AD_REWARD");
        // Two videos are reported so that the second claim is refused for the day being doubled
        // already, not for want of a video.
        Assert.Equal(HttpStatusCode.OK, await Network.WatchedAsync(Client.UserId!, Attendance.AdType));
        Assert.Equal(HttpStatusCode.OK, await Network.WatchedAsync(Client.UserId!, Attendance.AdType));
        // Read after the attendance credit, so the difference below is the doubling alone.
        var coin = Goods(GoodsKind.Coin);
        var doubled = await Client.SessionAsync("ToS_ATTENDANCE_AD_REWARD");
        var twice = await Client.SessionAsync("ToS_ATTENDANCE_AD_REWARD");

        Assert.Equal(("REWARD_NOT_READY", "AD_NOT_WATCHED"), (RawWebClient.ErrorCode(early.Json), RawWebClient.ErrorCode(unwatched.Json)));
        Assert.Equal(("ToC_ATTENDANCE_AD_REWARD", "REWARD_NOT_READY"), (doubled.ClassName, RawWebClient.ErrorCode(twice.Json)));
        // Only the week-day part is doubled, which is 10000 coins on day 1; a bonus box would not
        // be.
        Assert.Equal(coin + Sum(Attendance.DayRewardOf(1)).Coin, Goods(GoodsKind.Coin));
        Assert.Single(Server.Store.State.GetMarks(Client.UserId!, "AD_PAID"));
    }

    [Fact]
    public async Task A_lobby_without_its_board_has_no_new_day_and_credits_no_attendance()
    {
        // The board is an option set at server start, so this test needs its own server and client
        // beside those of the base class.
        await using var quiet = await TestServer.StartAsync(developerMode: true, configure: options => options with { LobbyBoard = false });
        using var client = new RoadClient(quiet.Addresses.WebBase);
        await client.EnterAsync("dev:quiet");
        var coin = quiet.Store.Goods.GetGoods(client.UserId!, GoodsKind.Coin);

        var (_, lobby) = await client.SessionAsync("ToS_LOBBY");

        JsonExpect.Holds(lobby, "newDay=false", "C_PopupList#=0");
        Assert.Equal(coin, quiet.Store.Goods.GetGoods(client.UserId!, GoodsKind.Coin));
        // The balance is still the new player's starting coins, so the sign-in before the lobby
        // request credited nothing either.
        Assert.Equal(NewPlayer.Coins, coin);
    }
}
