/*
 * Checks what a player keeps between requests: settings, mission and achievement rewards, coupons,
 * purchases and the account itself. Each test starts a server, enters with a developer identity of
 * its own and sends session requests through a RoadClient. Progress or balances that would take
 * long play are written straight into server.Store before the request under test. The expected
 * sums rest on a new player's 1,000,000 coins and 10 vouchers.
 */
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests;

public class PlayerProgressTests
{
    /// <summary>
    /// The refused row expects GCR00, the character chosen just before, so a refusal has to leave
    /// the earlier choice in place and not clear it.
    /// </summary>
    [Theory]
    [InlineData("GCR01", "ToC_CHANGE_SETTING", "GCR01")]
    [InlineData("GCR09", "ToC_ERROR", "GCR00")]
    public async Task Only_an_owned_dating_character_can_be_chosen(string chosen, string answer, string kept)
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var client = new RoadClient(server.Addresses.WebBase);
        await client.EnterAsync("dev:chooser");
        // Gives the setting a known value first; without it the refused row would have nothing
        // definite to compare with.
        await client.SessionAsync("ToS_CHANGE_SETTING", "\"changeSettingDatas\":{\"GIRLCHAR\":\"GCR00\"}");

        var (className, _) = await client.SessionAsync("ToS_CHANGE_SETTING", "\"changeSettingDatas\":{\"GIRLCHAR\":\"" + chosen + "\"}");

        Assert.Equal(answer, className);
        Assert.Equal(kept, server.Store.Settings.GetSetting(client.UserId!, "GIRLCHAR"));
    }

    [Fact]
    public async Task A_changed_setting_is_read_back_and_kept_for_the_next_session()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var client = new RoadClient(server.Addresses.WebBase);
        await client.EnterAsync("dev:dresser");

        // Two settings travel in one request, and both have to be found in the reply that follows.
        await client.SessionAsync("ToS_CHANGE_SETTING", "\"changeSettingDatas\":{\"AVATAR\":\"AVT01\",\"GIRLCHAR\":\"GCR02\"}");
        var (_, selected) = await client.SessionAsync("ToS_GET_SELECTED_DATA", "\"dataType\":4096");
        // A second client with the same identity gets a session of its own, so its opening reply
        // can show AVT01 only if the server stored it for the account.
        using var later = new RoadClient(server.Addresses.WebBase);
        var init = await later.EnterAsync("dev:dresser");

        JsonExpect.Holds(selected, "C_SettingData.AVATAR=\"AVT01\"");
        JsonExpect.Holds(selected, "C_SettingData.GIRLCHAR=\"GCR02\"");
        JsonExpect.Holds(init, "C_SettingData.AVATAR=\"AVT01\"");
    }

    [Fact]
    public async Task A_mission_reward_is_paid_once_when_its_goal_is_reached_and_the_third_one_opens_the_next_phase()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var client = new RoadClient(server.Addresses.WebBase);
        await client.EnterAsync("dev:achiever");
        // Brings the three missions of the first phase exactly to their goals. A claim is paid
        // only for a goal already reached, so this has to come before the requests.
        foreach (var (mission, goal) in new[] { ("MS_1_01", 20L), ("MS_1_02", 5L), ("MS_1_03", 5L) })
        {
            server.Store.Missions.SetMissionProgress(client.UserId!, mission, goal);
        }

        var (firstClass, first) = await client.SessionAsync("ToS_MISSION_REWARD", "\"missionId\":\"MS_1_01\"");
        // The repeated claim sits between the first and second missions, so a double payment would
        // show in the voucher total at the end, and a double count would upset the phase change.
        var (againClass, again) = await client.SessionAsync("ToS_MISSION_REWARD", "\"missionId\":\"MS_1_01\"");
        await client.SessionAsync("ToS_MISSION_REWARD", "\"missionId\":\"MS_1_02\"");
        var (_, last) = await client.SessionAsync("ToS_MISSION_REWARD", "\"missionId\":\"MS_1_03\"");

        Assert.Equal(("ToC_MISSION_REWARD", "ToC_ERROR"), (firstClass, againClass));
        // The first reward adds one voucher to the starting 10 and brings the experience to 300.
        JsonExpect.Holds(first, "C_PlayerData.VOUCHER=\"FREE:11,PAID:0,MAX:100000\"");
        JsonExpect.Holds(first, "C_BonusData.LV_EXP=300");
        JsonExpect.Holds(first, "C_MissionInfoData.clear_cnt=1");
        JsonExpect.Holds(again, "errorPopup.options.CODE=\"REWARD_NOT_READY\"");
        // The third claim completes the phase: the phase number goes to 2, the count of cleared
        // missions starts again from 0, and the missions of the new phase appear as not completed.
        JsonExpect.Holds(last, "C_MissionInfoData.phase=2");
        JsonExpect.Holds(last, "C_MissionInfoData.clear_cnt=0");
        JsonExpect.Holds(last, "C_MissionData.MS_2_01.completed=false");
        // Three claims paid one voucher each; the refused repeat paid none, or the sum would be
        // 14.
        Assert.Equal(10 + 3, server.Store.Goods.GetGoods(client.UserId!, GoodsKind.Voucher));
    }

    [Fact]
    public async Task An_achievement_reward_is_paid_once_its_progress_reaches_the_goal()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var client = new RoadClient(server.Addresses.WebBase);
        await client.EnterAsync("dev:collector");
        // Progress is set to exactly the goal, the lowest value that may be claimed.
        server.Store.State.SetProgress(client.UserId!, "ACHIEVEMENT", "ACH_LEVEL_10", 10);

        var (paidClass, paid) = await client.SessionAsync("ToS_ACHIEVEMENT_REWARD", "\"achievementId\":\"ACH_LEVEL_10\"");
        var (againClass, _) = await client.SessionAsync("ToS_ACHIEVEMENT_REWARD", "\"achievementId\":\"ACH_LEVEL_10\"");

        Assert.Equal(("ToC_ACHIEVEMENT_REWARD", "ToC_ERROR"), (paidClass, againClass));
        // The starting 10 vouchers plus 10 from the achievement.
        JsonExpect.Holds(paid, "C_PlayerData.VOUCHER=\"FREE:20,PAID:0,MAX:100000\"");
        JsonExpect.Holds(paid, "C_AchievementData.ACH_LEVEL_10.completed=true");
    }

    [Fact]
    public async Task A_coupon_counts_once_however_its_code_is_typed()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var client = new RoadClient(server.Addresses.WebBase);
        await client.EnterAsync("dev:bargain");

        // The second request differs only in letter case, so codes have to be matched without
        // regard to it both when looking up the coupon and when remembering who used it.
        var (first, _) = await client.SessionAsync("ToS_COUPON", "\"couponCode\":\"WELCOME\"");
        var (second, reply) = await client.SessionAsync("ToS_COUPON", "\"couponCode\":\"welcome\"");

        Assert.Equal(("ToC_COUPON", "ToC_ERROR"), (first, second));
        JsonExpect.Holds(reply, "errorPopup.options.CODE=\"COUPON_USED\"");
        // 1,000,000 coins to start with plus 100,000 from the coupon, counted a single time.
        Assert.Equal(1_100_000, server.Store.Goods.GetGoods(client.UserId!, GoodsKind.Coin));
    }

    [Fact]
    public async Task A_purchase_the_player_cannot_pay_for_opens_the_not_enough_vouchers_popup_and_changes_nothing()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var client = new RoadClient(server.Addresses.WebBase);
        await client.EnterAsync("dev:short");
        // One voucher short of the price of 10, so the edge of the check is tested and not just an
        // empty purse.
        server.Store.Goods.SetGoods(client.UserId!, GoodsKind.Voucher, 9);

        var (className, reply) = await client.SessionAsync("ToS_PURCHASE_PRODUCT",
            "\"productType\":\"VOUCHER\",\"productId\":\"voucher_10\",\"price\":\"VOUCHER:10\",\"options\":null");

        Assert.Equal("ToC_ERROR", className);
        JsonExpect.Holds(reply, "errorPopup.type=\"NEED_VOUCHER\"");
        // Both sides of the trade are compared: no vouchers taken and no coins handed out.
        Assert.Equal((1_000_000L, 9L), (server.Store.Goods.GetGoods(client.UserId!, GoodsKind.Coin), server.Store.Goods.GetGoods(client.UserId!, GoodsKind.Voucher)));
    }

    [Fact]
    public async Task A_deleted_account_ends_its_session_and_the_first_sign_in_after_its_deletion_time_starts_a_new_player()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var client = new RoadClient(server.Addresses.WebBase);
        await client.EnterAsync("dev:leaver");
        var oldUserId = client.UserId;
        // Marks the old account with an unusual balance, so the 1,000,000 coins seen at the end
        // can come only from a new player.
        server.Store.Goods.SetGoods(oldUserId!, GoodsKind.Coin, 5);

        var (deleted, _) = await client.SessionAsync("ToS_DELETE_ACCOUNT", "\"code\":null");
        // Sent with the session of the deleted account, which has to be refused at once, long
        // before the deletion time is reached.
        var (after, refusal) = await client.SessionAsync("ToS_LOBBY");
        // The deletion time is reached by moving the server's clock, which has to happen before
        // the next sign-in. That sign-in uses the same identity and yet gets a different user id.
        server.Clock.Now += TimeSpan.FromDays(14);
        using var again = new RoadClient(server.Addresses.WebBase);
        var init = await again.EnterAsync("dev:leaver");

        Assert.Equal(("ToC_DELETE_ACCOUNT", "ToC_ERROR"), (deleted, after));
        Assert.Equal("NO_SESSION", RawWebClient.ErrorCode(refusal));
        Assert.Null(server.Store.Accounts.FindAccount(oldUserId!));
        Assert.NotEqual(oldUserId, again.UserId);
        JsonExpect.Holds(init, "C_PlayerData.COIN=\"GAME:1000000\"");
    }
}
