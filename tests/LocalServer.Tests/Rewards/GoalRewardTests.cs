using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests.Rewards;

/// <summary>
/// Goal-reward events on the stand-in: the counts come from the table hands the statistics keep, a reached goal
/// pays once (with the reached goals before it), and a goal not reached, received or unknown is refused.
/// </summary>
public sealed class GoalRewardTests() : AdRewardTestBase("dev:goalie")
{
    // Hands of one blackjack channel: wins and losses.
    private void Hands(int won, int lost)
    {
        var kind = StatisticsStore.StatChannelKind + "BLACKJACK";
        Server.Store.State.SetProgress(Client.UserId!, kind, "BJ_01|W", won);
        Server.Store.State.SetProgress(Client.UserId!, kind, "BJ_01|L", lost);
    }

    private Task<(string ClassName, System.Text.Json.Nodes.JsonObject Json)> ClaimAsync(string eventId, string goal) =>
        Client.SessionAsync("ToS_EVENT", $"\"eventId\":\"{eventId}\",\"eventVal\":\"{goal}\"");

    [Fact]
    public async Task A_reached_goal_pays_once_with_the_reached_goals_before_it_and_the_record_follows()
    {
        Hands(won: 20, lost: 15);
        var coins = Goods(GoodsKind.Coin);

        var paid = await ClaimAsync(GoalRewards.PlayGame, "30");
        var again = await ClaimAsync(GoalRewards.PlayGame, "30");
        var earlier = await ClaimAsync(GoalRewards.PlayGame, "10");

        Assert.Equal(("ToC_EVENT", "ToC_ERROR", "ToC_ERROR"), (paid.ClassName, again.ClassName, earlier.ClassName));
        Assert.Equal(coins + 50_000 + 150_000, Goods(GoodsKind.Coin));
        var record = paid.Json["C_EventData"]![GoalRewards.PlayGame]!;
        Assert.Equal(("35", "2"), ((string?)record["PROG"], (string?)record["RCVD"]));
        Assert.Equal(GoalRewards.GoalText(GoalRewards.PlayGame), (string?)record["GOAL_REWARD"]);
    }

    [Theory]
    [InlineData(GoalRewards.PlayGame, "50")] // not reached: 35 hands played
    [InlineData(GoalRewards.WinGame, "30")] // not reached: 20 won
    [InlineData(GoalRewards.PlayGame, "20")] // no such goal
    [InlineData("EVT_GOALRWD_ALLINWIN", "5")] // not offered
    [InlineData(GoalRewards.PlayGame, "")]
    public async Task A_goal_that_is_not_due_is_refused_and_pays_nothing(string eventId, string goal)
    {
        Hands(won: 20, lost: 15);
        var coins = (Goods(GoodsKind.Coin), Goods(GoodsKind.Ruby));

        var reply = await ClaimAsync(eventId, goal);

        Assert.Equal(("ToC_ERROR", "REWARD_NOT_READY"), (reply.ClassName, RawWebClient.ErrorCode(reply.Json)));
        Assert.Equal(coins, (Goods(GoodsKind.Coin), Goods(GoodsKind.Ruby)));
    }
}
