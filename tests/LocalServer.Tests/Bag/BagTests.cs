/*
 * Follows timed avatars and memberships from grant to expiry through the web protocol. Holdings
 * are granted straight into the store with BagBook; RefreshAsync then asks for the refreshed
 * blocks, whose seconds are compared. The exact values rely on time moving only through
 * server.Clock.Advance.
 */
using System.Text.Json.Nodes;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Tests.Slots;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests.Bag;

/// <summary>Avatars and memberships held for a time: their times in the blocks, their use, and the refresh once they ran out.</summary>
public sealed class BagTests
{
    [Fact]
    public async Task A_timed_avatar_shows_its_own_time_can_be_worn_and_once_run_out_is_dropped_and_taken_off()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server, "dev:bag");
        // The book is given the current time here, and the grants below count from it.
        var bag = new BagBook(server.Store, player.UserId, server.Clock.GetUtcNow());
        bag.GrantAvatar("AVT21", TimeSpan.FromHours(2));
        bag.GrantAvatar("AVT22", TimeSpan.FromDays(3));

        var (_, refreshed) = await RefreshAsync(player, "AVATAR");
        // Two hours are 7200 seconds and three days 259200; different lengths show that the
        // avatars don't share one end.
        Assert.Equal((7200L, 259200L), ((long)refreshed["C_AvatarData"]!["AVT21"]!["leftSec"]!, (long)refreshed["C_AvatarData"]!["AVT22"]!["leftSec"]!));
        // AVT00 is held without an end, so it has no leftSec and can serve as the fallback once a
        // worn avatar runs out.
        Assert.Null(refreshed["C_AvatarData"]!["AVT00"]!["leftSec"]);
        var (worn, _) = await player.RequestAsync("ToS_CHANGE_SETTING", new JsonObject { ["changeSettingDatas"] = new JsonObject { ["AVATAR"] = "AVT21" } });
        Assert.Equal("ToC_CHANGE_SETTING", worn);

        // Moves exactly to the end of AVT21: with zero seconds left it already counts as run out.
        server.Clock.Advance(TimeSpan.FromHours(2));
        var (className, after) = await RefreshAsync(player, "AVATAR");

        Assert.Equal("ToC_REFRESH_EXPIRED_ITEM", className);
        Assert.Null(after["C_AvatarData"]!["AVT21"]);
        Assert.NotNull(after["C_AvatarData"]!["AVT22"]);
        Assert.Equal("AVT00", (string?)after["C_SettingData"]!["AVATAR"]);
        // The request that succeeded before the expiry must now be refused.
        var (refusedClass, _) = await player.RequestAsync("ToS_CHANGE_SETTING", new JsonObject { ["changeSettingDatas"] = new JsonObject { ["AVATAR"] = "AVT21" } });
        Assert.Equal("ToC_ERROR", refusedClass);
    }

    /// <summary>
    /// Renewals fall at whole days from the grant: 5 hours in, the next is 19 hours away. The
    /// premium row has 36 - 30 = 6 hours left, which end before another renewal, so renewSec is
    /// null. A one-day grade read after 24 hours is already NONE.
    /// </summary>
    public static TheoryData<string, double, int, string, long?, long?> Memberships => new()
    {
        // granted grade and days, hours later -> grade, seconds to the end, seconds to the next renewal
        { "GOLD", 30, 0, "GOLD", 30 * 86400L, 86400L },
        { "GOLD", 30, 5, "GOLD", 30 * 86400L - 5 * 3600, 19 * 3600 },
        { "PREMIUM", 1.5, 30, "PREMIUM", 6 * 3600L, null },
        { "GOLD", 1, 24, "NONE", null, null },
    };

    [Theory]
    [MemberData(nameof(Memberships))]
    public async Task A_membership_block_carries_the_seconds_to_its_end_and_to_its_next_renewal(string grade, double days, int hoursLater, string shown, long? leftSec, long? renewSec)
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server, "dev:member");
        new BagBook(server.Store, player.UserId, server.Clock.GetUtcNow()).GrantMembership(grade, TimeSpan.FromDays(days));
        server.Clock.Advance(TimeSpan.FromHours(hoursLater));
        // Signing in under the same name reaches the same player, so the reply shows the
        // membership granted above.
        using var again = new SlotPlayer(server, "dev:member");

        var (_, reply) = await RefreshAsync(again, "MEMBERSHIP");

        var plan = reply["C_MembershipPlan"]!;
        // The casts to nullable types turn an absent field into null, which is what the nulls in
        // the table stand for.
        Assert.Equal((shown, leftSec, renewSec), ((string?)plan["type"], (long?)plan["leftSec"], (long?)plan["renewSec"]));
    }

    [Fact]
    public async Task A_refresh_of_an_unknown_kind_is_refused()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server, "dev:bag");

        Assert.Equal("ToC_ERROR", (await RefreshAsync(player, "CASTLE")).Item1);
    }

    private static Task<(string ClassName, JsonObject Json)> RefreshAsync(SlotPlayer player, string itemType) =>
        player.RequestAsync("ToS_REFRESH_EXPIRED_ITEM", new JsonObject { ["itemType"] = itemType });
}
