/*
 * Checks the cap on how many setting keys a player may keep, and that a change which would pass it
 * is refused as a whole. Changes builds the request fields, a signed-in RoadClient sends them, and
 * the tests compare the answer with what the store holds afterwards.
 */
using Cardlume.LocalServer.Tests.Support;
using Cardlume.LocalServer.Web;
using Cardlume.LocalServer.Web.Handlers;

namespace Cardlume.LocalServer.Tests;

public class SettingLimitTests
{
    [Fact]
    public async Task New_setting_keys_stop_at_the_limit_and_a_refused_change_keeps_nothing()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var client = new RoadClient(server.Addresses.WebBase);
        await client.EnterAsync("dev:hoarder");

        string? refusal = null;
        var batch = 0;
        // Each pass sends 20 new keys until one is refused. batch is raised after the refused pass
        // too, so batch - 1 names the refused one: a refusal of batch 4 leaves batch at 5.
        for (; batch < 10 && refusal is null; batch++)
        {
            var (className, reply) = await client.SessionAsync("ToS_CHANGE_SETTING", Changes(batch, 20));
            refusal = className == "ToC_ERROR" ? RawWebClient.ErrorCode(reply) : null;
        }

        var kept = server.Store.Settings.GetSettings(client.UserId!);
        Assert.Equal(RequestErrors.SettingsFull, refusal);
        // A batch is kept whole or not at all, so the count stops less than one batch short of the
        // limit.
        Assert.InRange(kept.Count, SettingHandlers.MaxSettingsPerPlayer - 20, SettingHandlers.MaxSettingsPerPlayer);
        Assert.DoesNotContain("K" + (batch - 1) + "_0", kept.Keys);
        // Changing a key already kept adds none, so it still works when there is no room for new
        // ones.
        Assert.Equal("ToC_CHANGE_SETTING", (await client.SessionAsync("ToS_CHANGE_SETTING", "\"changeSettingDatas\":{\"K0_0\":\"changed\"}")).ClassName);
        Assert.Equal("changed", server.Store.Settings.GetSetting(client.UserId!, "K0_0"));
    }

    [Fact]
    public async Task One_request_with_more_keys_than_a_player_keeps_is_refused_whole()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var client = new RoadClient(server.Addresses.WebBase);
        await client.EnterAsync("dev:flood");
        // Counted first, so the test does not depend on a new account starting without settings.
        var before = server.Store.Settings.GetSettings(client.UserId!).Count;

        var (className, reply) = await client.SessionAsync("ToS_CHANGE_SETTING", Changes(0, 3_500));

        Assert.Equal("ToC_ERROR", className);
        Assert.Equal(RequestErrors.SettingsFull, RawWebClient.ErrorCode(reply));
        Assert.Equal(before, server.Store.Settings.GetSettings(client.UserId!).Count);
    }

    /// <summary>
    /// Gives the fields without outer braces, as SessionAsync takes them. Changes(0, 2) yields
    /// "changeSettingDatas":{"K0_0":"v","K0_1":"v"}.
    /// </summary>
    private static string Changes(int batch, int count) =>
        "\"changeSettingDatas\":{" + string.Join(',', Enumerable.Range(0, count).Select(i => $"\"K{batch}_{i}\":\"v\"")) + "}";
}
