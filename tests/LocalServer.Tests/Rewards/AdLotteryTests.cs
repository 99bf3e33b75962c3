/*
 * Checks the ticket lottery over the session protocol and directly on AdLottery. The session tests
 * report a video through the ad network or leave it out, claim, then compare the error code or
 * ticket popup with the grade table and the stored coin balance. The last test calls the draw
 * itself, with no request in between.
 */
using System.Net;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests.Rewards;

/// <summary>
/// The ad station's video on the stand-in: each watched video pays one lottery ticket drawn by the server, its
/// coins credited once and the ticket sent as a popup; a claim without a watched video is refused.
/// </summary>
public sealed class AdLotteryTests() : AdRewardTestBase("dev:stationer")
{
    private Task<(string ClassName, System.Text.Json.Nodes.JsonObject Json)> ClaimAsync() =>
        Client.SessionAsync("ToS_ADVERTISING", $"\"action\":\"REWARD\",\"type\":\"{AdLottery.Type}\"");

    [Fact]
    public async Task A_watched_video_pays_its_drawn_ticket_once_and_sends_the_ticket()
    {
        // The video has to be reported before the claim; the second claim below is refused because
        // this single report pays only once.
        Assert.Equal(HttpStatusCode.OK, await Network.WatchedAsync(Client.UserId!, AdLottery.Type));
        var coins = Goods(GoodsKind.Coin);

        var paid = await ClaimAsync();
        var again = await ClaimAsync();

        Assert.Equal(("ToC_ADVERTISING", "ToC_ERROR"), (paid.ClassName, again.ClassName));
        Assert.Equal(AdvertisingHandlerCodes.NotWatched, RawWebClient.ErrorCode(again.Json));
        var ticket = paid.Json["C_PopupList"]!.AsArray().Single()!;
        var grade = AdLottery.Grades.Single(g => g.Grade == (string?)ticket["title"]);
        Assert.Equal("LOTTERYTICKET", (string?)ticket["type"]);
        var reward = (string?)ticket["options"]!["REWARD"];
        // The reward text is cut after its "COIN:" prefix, so "COIN:5000" would give 5000; a
        // reward with a second good in it would fail to parse here.
        var won = long.Parse(reward!["COIN:".Length..], System.Globalization.CultureInfo.InvariantCulture);
        Assert.Contains(won, grade.Prizes);
        // The last prize of a grade is taken as its top one, so the prize lists must keep their
        // order.
        Assert.Equal(AdLottery.Number(grade.Prizes[^1]), (string?)ticket["options"]!["REWARD_COIN_MAX"]);
        Assert.Equal(coins + won, Goods(GoodsKind.Coin));
    }

    [Fact]
    public async Task A_claim_without_a_watched_video_is_refused_and_pays_nothing()
    {
        var coins = Goods(GoodsKind.Coin);

        var reply = await ClaimAsync();

        Assert.Equal(("ToC_ERROR", AdvertisingHandlerCodes.NotWatched), (reply.ClassName, RawWebClient.ErrorCode(reply.Json)));
        Assert.Equal(coins, Goods(GoodsKind.Coin));
    }

    [Fact]
    public void The_grade_weights_and_prizes_draw_only_listed_tickets()
    {
        // The draw varies from call to call, so many draws are sampled, each checked against its
        // own grade's row.
        for (int i = 0; i < 200; i++)
        {
            var (grade, coins, top) = AdLottery.Draw();
            var row = AdLottery.Grades.Single(g => g.Grade == grade);
            Assert.Contains(coins, row.Prizes);
            Assert.Equal(row.Prizes[^1], top);
        }
    }

    private static class AdvertisingHandlerCodes
    {
        public const string NotWatched = "AD_NOT_WATCHED";
    }
}
