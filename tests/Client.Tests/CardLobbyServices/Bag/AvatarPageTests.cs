/*
 * Fills the avatar and settings stores, opens the bag on its avatar tab and reads the built rows
 * back as tuples. Own sets the stores and must run before OpenBag; Shown then takes a snapshot, so
 * it is called again after each change. The avatar table is swapped for two known names and put
 * back in Dispose, because the table manager is shared. Time passes by stepping the host, which
 * lets the expiry test place its checks before and after the refresh request.
 */
using System.Text.Json.Nodes;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.CardLobbyServices;

namespace Cardlume.Client.Tests.CardLobbyServices.Bag;

/// <summary>
/// The bag's avatar page over the avatar and settings stores: the avatar in use first, each avatar's own time, the
/// refresh a second after one runs out, putting one on, and the empty page's way to the shop.
/// </summary>
public sealed class AvatarPageTests : CardBagTest
{
    private readonly List<TableRowAvatar> _table;
    /// <summary>
    /// Collects the tab names handed to the shop shortcut, in call order.
    /// </summary>
    private readonly List<string> _shortcuts = [];

    public AvatarPageTests()
    {
        _table = TableManager.GetInstance().TABLE_AVATAR;
        // AVT00 has no entry here, so its row falls back to showing the id as its name.
        TableManager.GetInstance().TABLE_AVATAR = [new() { ID = "AVT05", NAME = "Fox" }, new() { ID = "AVT03", NAME = "Owl" }];
        ProductPopupHooks.SetShopShortcut = _shortcuts.Add;
    }

    public override void Dispose()
    {
        TableManager.GetInstance().TABLE_AVATAR = _table;
        base.Dispose();
    }

    /// <summary>
    /// A null time means the avatar does not run out. The ids must differ, as ToDictionary throws
    /// on a duplicate; with no avatars given the store is empty although current still names one.
    /// </summary>
    private static void Own(string current, params (string Id, long? LeftSec)[] avatars)
    {
        var hub = WebServerData.GetInstance();
        hub.avatarData.Init(avatars.ToDictionary(a => a.Id, a => new P_Avatar { updateTime = 1, leftSec = a.LeftSec }));
        hub.settingData.Init(new Dictionary<string, string> { ["AVATAR"] = current, ["NICKNAME"] = "Me" });
    }

    private static List<(string Key, string Name, string Time, bool Selected)> Shown() =>
        Rows("UiInboxAvatar").Select(row =>
        {
            var item = row.GetComponent<myAvatarItem>()!;
            // A hidden time label reads as "-", which keeps an avatar without a limit apart from
            // one whose label is shown but blank.
            var time = row.Find("time")!.ActiveSelf ? TextAt(row, "time/val") : "-";
            return (item._avatarkey, TextAt(row, "name"), time, row.Find("selected")!.ActiveSelf);
        }).ToList();

    [Fact]
    public void The_avatar_in_use_comes_first_the_others_keep_the_store_order_and_each_shows_its_own_time()
    {
        // Half a minute over whole hours and days, so that the frames the page takes do not change the shown minute.
        Own("AVT05", ("AVT00", null), ("AVT03", 3 * 86400 + 30), ("AVT05", 7200 + 30));

        OpenBag("03_avatar");

        // AVT05 moves up from last place because it is in use, while AVT00 and AVT03 keep their
        // relative order.
        Assert.Equal(
            [("AVT05", "Fox", StringUtil.GetTimeShortString(TimeSpan.FromHours(2).Ticks), true), ("AVT00", "AVT00", "-", false), ("AVT03", "Owl", StringUtil.GetTimeShortString(TimeSpan.FromDays(3).Ticks), false)],
            Shown());
        Assert.All(Rows("UiInboxAvatar"), row => Assert.Same(row.Find("frame/avatar")!.GetComponent<RawImage>(), row.GetComponent<myAvatarItem>()!.imgAvatar));
    }

    [Fact]
    public void An_avatar_that_runs_out_shows_exit_and_asks_for_one_refresh_a_second_later()
    {
        // Three seconds on AVT03 puts its end inside the test, and an hour on AVT05 shows that one
        // expiry leaves the other row's time alone.
        Own("AVT00", ("AVT00", null), ("AVT03", 3), ("AVT05", 3600));
        OpenBag("03_avatar");

        // Just past the three seconds: the row already reads as expired, but the delay of a second
        // before the request is still running.
        Host.StepSeconds(3.2);
        Assert.Equal(LocalizingManager.GetStr("exit"), Shown().Single(row => row.Key == "AVT03").Time);
        Assert.Equal(0, Count("ToS_REFRESH_EXPIRED_ITEM"));

        // About 4.4 seconds in, the delay is over and the request has gone out.
        Host.StepSeconds(1.2);
        Assert.Equal(1, Count("ToS_REFRESH_EXPIRED_ITEM"));
        Assert.Equal("AVATAR", (string?)LastBody("ToS_REFRESH_EXPIRED_ITEM")!["itemType"]);
        // Three more seconds without a second request show that the expired row does not ask again
        // on later frames.
        Host.StepSeconds(3);
        Assert.Equal(1, Count("ToS_REFRESH_EXPIRED_ITEM"));
        Assert.NotEqual(LocalizingManager.GetStr("exit"), Shown().Single(row => row.Key == "AVT05").Time);
    }

    [Fact]
    public void Putting_an_avatar_on_sends_it_and_the_reply_moves_it_to_the_first_row()
    {
        Own("AVT05", ("AVT00", null), ("AVT05", 7200));
        // The reply carries the new settings, and it is these that reorder the rows; the avatar
        // store is not part of it.
        Reply("ToS_CHANGE_SETTING", "ToC_CHANGE_SETTING|" + new JsonObject { ["C_SettingData"] = new JsonObject { ["AVATAR"] = "AVT00", ["NICKNAME"] = "Me" } }.ToJsonString());
        OpenBag("03_avatar");

        // Index 1 is AVT00, since AVT05 is in use and takes the first row.
        Click(Rows("UiInboxAvatar")[1].Find("btnApply")!);
        Host.Step(6);

        Assert.Equal("AVT00", (string?)LastBody("ToS_CHANGE_SETTING")!["changeSettingDatas"]!["AVATAR"]);
        Assert.Equal(["AVT00", "AVT05"], Shown().Select(row => row.Key));
        Assert.True(Shown()[0].Selected);
    }

    [Fact]
    public void With_no_avatar_the_empty_page_leads_to_the_shops_avatar_tab()
    {
        // No avatars are listed after the current id, so the store is empty and the page shows its
        // NoData node.
        Own("AVT00");
        OpenBag("03_avatar");
        Assert.True(Page("UiInboxAvatar").Find("NoData")!.ActiveSelf);

        Click(Page("UiInboxAvatar").Find("NoData/btnGoShop")!);
        Host.Step(30);

        // The shop screen opens on the tab the shortcut names; the bag makes way for it.
        Assert.Equal(["AVATAR"], _shortcuts);
        Assert.False(Popup.ActiveSelf);
    }
}
