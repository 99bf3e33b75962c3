/*
 * Checks which card packs a player holds as time passes and which of them can be in use. The tests
 * enter as dev:packs through a RoadClient, move server.Clock where a pack has to expire, and read
 * the outcome from the reply blocks or from the stored CARDPACK setting.
 */
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests.Bag;

/// <summary>The card packs a player holds: sent with their times, and only a held pack can be the one in use.</summary>
public sealed class CardPackTests
{
    [Fact]
    public async Task A_new_player_holds_the_default_pack_for_good_and_the_starter_pack_for_a_week()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var client = new RoadClient(server.Addresses.WebBase);

        var init = await client.EnterAsync("dev:packs");

        // The value -1 marks a pack without an end; 604800 seconds are seven days.
        JsonExpect.Holds(init, "C_CardPackData#=2", "C_CardPackData.CP00=-1", "C_CardPackData.CP01=604800", "C_SettingData.CARDPACK=\"CP00\"");
    }

    [Theory]
    [InlineData("CP01", 0, "ToC_CHANGE_SETTING", "CP01")]
    [InlineData("CP02", 0, "ToC_ERROR", "CP00")]
    [InlineData("CP01", 8, "ToC_ERROR", "CP00")]
    [InlineData("", 0, "ToC_ERROR", "CP00")]
    public async Task Only_a_held_pack_can_be_chosen(string chosen, int daysLater, string answer, string kept)
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var client = new RoadClient(server.Addresses.WebBase);
        await client.EnterAsync("dev:packs");
        // Puts a known choice into the store first, so a refused request has a value it must leave
        // alone.
        await client.SessionAsync("ToS_CHANGE_SETTING", "\"changeSettingDatas\":{\"CARDPACK\":\"CP00\"}");
        // Eight days outlast the seven of CP01, so a pack that could be chosen on day 0 is
        // refused.
        server.Clock.Advance(TimeSpan.FromDays(daysLater));

        var (className, _) = await client.SessionAsync("ToS_CHANGE_SETTING", "\"changeSettingDatas\":{\"CARDPACK\":\"" + chosen + "\"}");

        Assert.Equal(answer, className);
        // Read from the store and not from the reply, to show that a refusal wrote nothing.
        Assert.Equal(kept, server.Store.Settings.GetSetting(client.UserId!, "CARDPACK"));
    }

    [Fact]
    public async Task A_pack_in_use_whose_time_ran_out_gives_way_to_the_default_pack()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var client = new RoadClient(server.Addresses.WebBase);
        await client.EnterAsync("dev:packs");
        var (_, chosen) = await client.SessionAsync("ToS_CHANGE_SETTING", "\"changeSettingDatas\":{\"CARDPACK\":\"CP01\"}");
        server.Clock.Advance(TimeSpan.FromDays(8));

        // Enters again as the same player after the expiry; the setting must change on entry,
        // without a request to choose another pack.
        using var later = new RoadClient(server.Addresses.WebBase);
        var init = await later.EnterAsync("dev:packs");

        JsonExpect.Holds(chosen, "C_SettingData.CARDPACK=\"CP01\"", "C_CardPackData.CP01=604800");
        JsonExpect.Holds(init, "C_CardPackData#=1", "C_SettingData.CARDPACK=\"CP00\"");
    }
}
