/*
 * Checks both sides of the deletion deadline by asking for an account's deletion and then moving
 * the test server's clock instead of waiting. Each visit uses a new client with the same developer
 * identity, so comparing user ids tells whether the old account was kept or a new one was made.
 * The coin balance confirms it from the client's side.
 */
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests;

/// <summary>An account's deletion waits fourteen days, in which a sign-in is offered the restore and may take it.</summary>
public sealed class AccountDeletionTests
{
    [Fact]
    public async Task A_sign_in_before_the_deletion_time_is_offered_the_restore_and_the_restore_keeps_the_account()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var client = new RoadClient(server.Addresses.WebBase);
        await client.EnterAsync("dev:regretful");
        var userId = client.UserId!;
        server.Store.Goods.SetGoods(userId, GoodsKind.Coin, 777);
        await client.SessionAsync("ToS_DELETE_ACCOUNT", "\"code\":null");
        // One day short of the deadline, so the account still exists and can be restored.
        server.Clock.Now += TimeSpan.FromDays(13);

        using var again = new RoadClient(server.Addresses.WebBase);
        await again.SignInAsync("dev:regretful");
        var offered = await again.SessionAsync("ToS_INIT", "\"initParams\":{}");
        await again.SignInAsync("dev:regretful");
        var restored = await again.SessionAsync("ToS_INIT", "\"initParams\":{\"RESTORE\":\"Y\",\"EXPIRE_TIME\":\"1\"}");
        using var later = new RoadClient(server.Addresses.WebBase);
        // Day fifteen, past the first deadline: had the restore not cancelled the deletion, this
        // sign-in would get a new account.
        server.Clock.Now += TimeSpan.FromDays(2);
        var init = await later.EnterAsync("dev:regretful");

        Assert.Equal("ToC_ERROR", offered.ClassName);
        // Counted from the clock's start, because the deletion was asked for before the clock was
        // moved.
        var due = TestServer.ClockStart.AddDays(14).ToUnixTimeSeconds();
        JsonExpect.Holds(offered.Json, "errorPopup.type=\"RESTORE\"", $"errorPopup.options.EXPIRE_TIME=\"{due}\"",
            "errorPopup.options.CODE=\"ACCOUNT_DELETION_PENDING\"", "errorPopup.title?");
        Assert.Equal("ToC_INIT", restored.ClassName);
        Assert.Equal((userId, userId), (again.UserId, later.UserId));
        // 777 is not a new player's amount, which is 1,000,000, so it proves that the old goods
        // survived.
        JsonExpect.Holds(init, "C_PlayerData.COIN=\"GAME:777\"");
    }

    [Fact]
    public async Task A_sign_in_at_the_deletion_time_deletes_the_account_and_starts_a_new_one()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var client = new RoadClient(server.Addresses.WebBase);
        await client.EnterAsync("dev:gone");
        var userId = client.UserId!;
        await client.SessionAsync("ToS_DELETE_ACCOUNT", "\"code\":null");
        // Exactly fourteen days: the deadline itself already counts as due.
        server.Clock.Now += TimeSpan.FromDays(14);

        using var again = new RoadClient(server.Addresses.WebBase);
        var init = await again.EnterAsync("dev:gone");

        Assert.Null(server.Store.Accounts.FindAccount(userId));
        Assert.NotEqual(userId, again.UserId);
        JsonExpect.Holds(init, "C_PlayerData.COIN=\"GAME:1000000\"");
    }
}
