/*
 * Takes one developer account through the tutorial gift over the web session: accept too early,
 * clear tutorial 3, accept, accept again. The replies are gathered in that order first and checked
 * together afterwards, so moving a call changes what the later replies mean.
 */
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests;

public class TutorialGiftTests
{
    [Fact]
    public async Task Clearing_the_quest_tutorial_puts_a_coin_gift_in_the_inbox_that_pays_once_and_then_is_gone()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var client = new RoadClient(server.Addresses.WebBase);
        await client.EnterAsync("dev:quester");
        // Read before the first attempt, so the final comparison covers all three accepts.
        long coins = server.Store.Goods.GetGoods(client.UserId!, GoodsKind.Coin);

        var (_, before) = await client.SessionAsync("ToS_MESSAGE_DATA", "");
        // The gift doesn't exist yet, so its id alone must not be enough to collect it.
        var (earlyClass, _) = await client.SessionAsync("ToS_ACCEPT_MESSAGE", "\"msgId\":\"tutorial_quest_gift\"");
        await client.SessionAsync("ToS_TUTORIAL", "\"tutorialId\":\"3\"");
        var (_, after) = await client.SessionAsync("ToS_MESSAGE_DATA", "");
        var (acceptClass, accepted) = await client.SessionAsync("ToS_ACCEPT_MESSAGE", "\"msgId\":\"tutorial_quest_gift\"");
        var (againClass, _) = await client.SessionAsync("ToS_ACCEPT_MESSAGE", "\"msgId\":\"tutorial_quest_gift\"");
        var (_, emptied) = await client.SessionAsync("ToS_MESSAGE_DATA", "");

        // Only the middle accept, after the clearing and before the gift is gone, may succeed.
        Assert.Equal(("ToC_ERROR", "ToC_ACCEPT_MESSAGE", "ToC_ERROR"), (earlyClass, acceptClass, againClass));
        Assert.Empty(JsonExpect.At(before, "messages")!.AsObject());
        JsonExpect.Holds(after, "messages.tutorial_quest_gift.type=\"SYSTEM\"", "messages.tutorial_quest_gift.reward=\"COIN:100000\"");
        JsonExpect.Holds(accepted, "deletedMsgIdList=\"tutorial_quest_gift\"");
        Assert.Empty(JsonExpect.At(emptied, "messages")!.AsObject());
        // One payment gives the start plus 100,000; a second would show as 200,000.
        Assert.Equal(coins + 100_000, server.Store.Goods.GetGoods(client.UserId!, GoodsKind.Coin));
    }
}
