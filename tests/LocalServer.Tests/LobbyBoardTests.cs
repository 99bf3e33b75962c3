/*
 * Drives the lobby, time bonus and tutorial requests over HTTP against a freshly started developer
 * server. A RoadClient must enter with an identity before it sends session requests. A second
 * client entering with the same identity gives the same player a new session, which is how the
 * tests tell state kept per session from state kept for the player.
 */
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests;

public class LobbyBoardTests
{
    [Fact]
    public async Task The_first_lobby_visit_of_a_day_brings_the_time_bonus_popup_and_the_notices_and_later_visits_of_the_session_only_the_banners()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var client = new RoadClient(server.Addresses.WebBase);
        await client.EnterAsync("dev:visitor");

        var (_, first) = await client.SessionAsync("ToS_LOBBY", "");
        var (_, second) = await client.SessionAsync("ToS_LOBBY", "");
        // The same identity opens a new session for the same player on the same day. The notices
        // come back because they follow the session, while newDay stays false because it follows
        // the player's day.
        using var again = new RoadClient(server.Addresses.WebBase);
        await again.EnterAsync("dev:visitor");
        var (_, signedInAgain) = await again.SessionAsync("ToS_LOBBY", "");

        JsonExpect.Holds(first, "newDay=true", "C_PopupList[0].type=\"POPUP_TIME_BONUS\"", "noticeDatas[0].display=\"OFFOPT\"",
            "noticeDatas[1].type=\"IMG\"", "eventBanners[2].type2=\"LINK\"");
        JsonExpect.Holds(second, "newDay=false", "C_PopupList#=0", "noticeDatas#=0", "eventBanners#=3");
        JsonExpect.Holds(signedInAgain, "newDay=false", "noticeDatas#=2");
        Assert.StartsWith("http://", JsonExpect.At(first, "noticeDatas[0].link")!.GetValue<string>());
    }

    [Fact]
    public async Task The_time_bonus_pays_once_when_due_moves_to_the_next_phase_and_waits_for_it()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var client = new RoadClient(server.Addresses.WebBase);
        await client.EnterAsync("dev:collector");

        var (paidClass, paid) = await client.SessionAsync("ToS_TIMEBONUS_REWARD", "");
        var (earlyClass, early) = await client.SessionAsync("ToS_TIMEBONUS_REWARD", "");
        // The first payout announced a wait of 900 seconds, so 15 minutes is exactly enough to
        // make phase 2 due. The early try must not have moved the phase.
        server.Clock.Advance(TimeSpan.FromMinutes(15));
        var (nextClass, next) = await client.SessionAsync("ToS_TIMEBONUS_REWARD", "");

        Assert.Equal(("ToC_TIMEBONUS_REWARD", "ToC_ERROR", "ToC_TIMEBONUS_REWARD"), (paidClass, earlyClass, nextClass));
        // At level 1 the bonus is one percent: 10,000 plus 100 makes the 10,100 added to the
        // starting 1,000,000.
        JsonExpect.Holds(paid, "rewardBase=10000", "rewardLevelBonus=100", "levelBonusRate=1", "phase=1",
            "C_TimeBonusData.REWARDTIME=900", "C_TimeBonusData.PHASE=2", "C_PlayerData.COIN=\"GAME:1010100,CHANGED:10100\"");
        JsonExpect.Holds(early, "errorPopup.options.CODE=\"REWARD_NOT_READY\"");
        JsonExpect.Holds(next, "rewardBase=20000", "phase=2", "C_TimeBonusData.REWARDTIME=1800");
        // The refused try adds nothing, so the balance ends at 1,030,300.
        Assert.Equal(1_000_000 + 10_100 + 20_200, server.Store.Goods.GetGoods(client.UserId!, GoodsKind.Coin));
    }

    [Theory]
    [InlineData("0", true)]
    [InlineData("3", true)]
    [InlineData("4", false)]
    [InlineData("0 OR 1=1", false)]
    public async Task A_finished_tutorial_is_kept_cleared_and_an_unknown_one_is_refused(string id, bool known)
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var client = new RoadClient(server.Addresses.WebBase);
        await client.EnterAsync("dev:learner");

        var (replyClass, _) = await client.SessionAsync("ToS_TUTORIAL", $"\"tutorialId\":\"{id}\"");
        // A new client reads the tutorials from its entry reply, so the list shows what the server
        // kept, not what the first reply echoed.
        using var later = new RoadClient(server.Addresses.WebBase);
        var init = await later.EnterAsync("dev:learner");

        Assert.Equal(known ? "ToC_TUTORIAL" : "ToC_ERROR", replyClass);
        Assert.Equal(known ? [id] : [], JsonExpect.At(init, "C_TutorialData")!.AsArray().Select(n => n!.GetValue<string>()));
    }
}
