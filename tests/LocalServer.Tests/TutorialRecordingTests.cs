/*
 * Asks for tutorial 1 and reads the recorded slot round in the reply: a bought spin, its free
 * spins and the return to the base game. The test then checks that stakes, wins and sub-game keys
 * agree across the spins and that the account's coins haven't moved.
 */
using System.Text.Json.Nodes;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests;

public class TutorialRecordingTests
{
    [Fact]
    public async Task The_slot_choice_brings_a_recorded_alvenor_feature_buy_and_its_free_spins_to_the_end_of_the_round()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var client = new RoadClient(server.Addresses.WebBase);
        await client.EnterAsync("dev:newcomer");
        long coins = server.Store.Goods.GetGoods(client.UserId!, Store.GoodsKind.Coin);

        var (replyClass, reply) = await client.SessionAsync("ToS_TUTORIAL", "\"tutorialId\":\"1\"");
        var (_, quest) = await client.SessionAsync("ToS_TUTORIAL", "\"tutorialId\":\"3\"");

        Assert.Equal("ToC_TUTORIAL", replyClass);
        // Tutorial 3 carries no recording, so its data is empty.
        Assert.Equal("", JsonExpect.At(quest, "data")!.GetValue<string>());
        // The data field is a string that holds JSON, and each entry of replayDatas is such a
        // string again, hence the two rounds of parsing.
        var record = JsonNode.Parse(JsonExpect.At(reply, "data")!.GetValue<string>())!;
        var spins = record["replayDatas"]!.AsArray().Select(spin => JsonNode.Parse(spin!.GetValue<string>())!).ToList();
        // Also guards the check on the later spins, since Assert.All passes on an empty list.
        Assert.True(spins.Count >= 2, "a bought spin and its free spins");

        var bought = spins[0];
        Assert.Equal(("base", "free_basic"), (bought["spinResult"]!["subGameKey"]!.GetValue<string>(), NextSubGame(bought)));
        // The stake is a number in the record but a string in the slot state; both must say 200.
        Assert.Equal(200, record["betCoin"]!.GetValue<long>());
        Assert.Equal("200", bought["slotState"]!["totalBet"]!.GetValue<string>());
        Assert.True(bought["spinResult"]!["freeSpinPrice"]!.GetValue<int>() > 0);
        Assert.All(spins.Skip(1), spin => Assert.Equal("free_basic", spin["spinResult"]!["subGameKey"]!.GetValue<string>()));
        // The last spin leads back to the base game, so the recording doesn't stop in the middle
        // of the round.
        Assert.Equal("base", NextSubGame(spins[^1]));
        Assert.Equal(spins.Sum(spin => spin["winningCoin"]!.GetValue<long>()), record["winningCoin"]!.GetValue<long>());

        // Watching the recording costs and pays nothing: the server's balance stays as it was.
        Assert.Equal(coins, server.Store.Goods.GetGoods(client.UserId!, Store.GoodsKind.Coin));
    }

    private static string NextSubGame(JsonNode spin) => spin["slotState"]!["nextSubGameKey"]!.GetValue<string>();
}
