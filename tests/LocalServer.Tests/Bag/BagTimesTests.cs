/*
 * Checks the refresh reply for avatar and membership times that are kept as plain state entries.
 * Hold writes an end time under a CardShopState key, RefreshAsync asks for the blocks of one item
 * type, and the tests compare the seconds left. No grant is involved, so an end can also be placed
 * in the past.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Cardlume.LocalServer.Tests.Slots;
using Cardlume.LocalServer.Tests.Support;
using Cardlume.LocalServer.Web.Handlers;

namespace Cardlume.LocalServer.Tests.Bag;

/// <summary>What the card lobby's bag shows of the timed holdings: each drawn avatar's own seconds, the membership's renewal, and the refresh once a time ran out.</summary>
public sealed class BagTimesTests
{
    [Fact]
    public async Task Each_drawn_avatar_carries_its_own_seconds_and_a_worn_one_that_ran_out_is_taken_off_at_the_refresh()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server, "dev:bag");
        // The avatar's id is appended to the key, which gives each avatar an end of its own.
        Hold(server, player, CardShopState.AvatarEnd + "AVT08", TimeSpan.FromHours(2));
        Hold(server, player, CardShopState.AvatarEnd + "AVT09", TimeSpan.FromDays(3));

        var (_, before) = await RefreshAsync(player);
        Assert.Equal((7200L, 259200L), ((long)before["C_AvatarData"]!["AVT08"]!["leftSec"]!, (long)before["C_AvatarData"]!["AVT09"]!["leftSec"]!));
        Assert.Null(before["C_AvatarData"]!["AVT00"]!["leftSec"]);
        var (worn, _) = await player.RequestAsync("ToS_CHANGE_SETTING", new JsonObject { ["changeSettingDatas"] = new JsonObject { ["AVATAR"] = "AVT08" } });
        Assert.Equal("ToC_CHANGE_SETTING", worn);

        // Lands exactly on the end of AVT08, which must already count as run out, while AVT09
        // still has 70 hours.
        server.Clock.Advance(TimeSpan.FromHours(2));
        var (className, after) = await RefreshAsync(player);

        Assert.Equal("ToC_REFRESH_EXPIRED_ITEM", className);
        Assert.Null(after["C_AvatarData"]!["AVT08"]);
        Assert.NotNull(after["C_AvatarData"]!["AVT09"]);
        // The refresh itself puts AVT00 on in place of the worn avatar; no further setting request
        // is sent.
        Assert.Equal("AVT00", (string?)after["C_SettingData"]!["AVATAR"]);
    }

    /// <summary>
    /// Here the renewal follows from the time left: 715 hours are 29 days and 19 hours, so the next
    /// one is 19 hours away. Exactly 30 days leave no remainder and give null, as do 6 hours, which
    /// hold no further whole day.
    /// </summary>
    public static TheoryData<double, string, long?, long?> Memberships => new()
    {
        // time left of a gold membership -> grade shown, seconds to its end, seconds to its next daily renewal
        { 30 * 24, "GOLD", 30 * 86400L, null },
        { 30 * 24 - 5, "GOLD", 30 * 86400L - 5 * 3600, 19 * 3600 },
        { 6, "GOLD", 6 * 3600L, null },
        { -1, "NONE", null, null },
    };

    [Theory]
    [MemberData(nameof(Memberships))]
    public async Task A_membership_block_carries_the_seconds_to_its_end_and_to_its_next_renewal(double hoursLeft, string grade, long? leftSec, long? renewSec)
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server, "dev:member");
        // The grade and its end are separate entries. In the last row GOLD is still stored but its
        // end is an hour past, so the reply must show NONE.
        server.Store.State.SetState(player.UserId, CardShopState.Grade, "GOLD");
        Hold(server, player, CardShopState.GradeEnd, TimeSpan.FromHours(hoursLeft));

        var (_, reply) = await RefreshAsync(player, "MEMBERSHIP");

        var plan = reply["C_MembershipPlan"]!;
        Assert.Equal((grade, leftSec, renewSec), ((string?)plan["type"], (long?)plan["leftSec"], (long?)plan["renewSec"]));
    }

    /// <summary>
    /// Stores the end as absolute Unix seconds in culture-independent text, so the seconds left
    /// shrink as the clock advances.
    /// </summary>
    private static void Hold(TestServer server, SlotPlayer player, string key, TimeSpan left) =>
        server.Store.State.SetState(player.UserId, key, (server.Clock.GetUtcNow() + left).ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture));

    private static Task<(string ClassName, JsonObject Json)> RefreshAsync(SlotPlayer player, string itemType = "AVATAR") =>
        player.RequestAsync("ToS_REFRESH_EXPIRED_ITEM", new JsonObject { ["itemType"] = itemType });
}
