/*
 * Feeds PopFriendInfo and the SlotFriend row inside it with hand-made server data and compares the
 * visible texts and buttons. Popup builds the popup under a test canvas and Friend supplies the
 * row's data, so a test calls Init and then reads nodes by their path. Two theories need no popup
 * and call the static ParseType and GetTimeShortString directly. The last test checks no screen
 * but the request that the info button leaves in RecordingRoad.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Client.Tests.Net.Managers;
using Cardlume.Core;
using Cardlume.Dating;
using Cardlume.Engine;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Dating;

/// <summary>
/// The friend information popup and the friend row: the friend's per-game records and coins, the summary's coins
/// named as coins, the time since the last connection, the actions each row type offers, and the info button
/// asking for the friend's profile.
/// </summary>
public sealed class FriendInfoTests : HostTest
{
    private readonly RecordingRoad _road;

    // The card games the pages show are the tables of the build.
    public FriendInfoTests()
    {
        _road = new RecordingRoad();
        CardTablesOfTheBuild.Register();
    }

    public override void Dispose()
    {
        // Reverses the construction order: the base constructor ran before the road was made.
        _road.Dispose();
        base.Dispose();
    }

    private PopFriendInfo Popup()
    {
        var root = Ui.Canvas("test").Build();
        var popup = PopFriendInfoLayout.Build();
        popup.SetParent(root, false);
        popup.SetActive(true);
        // The popup is attached and active before this step, so its components have had a frame by
        // the time a test calls Init.
        Host.Step();
        return popup.GetComponent<PopFriendInfo>()!;
    }

    private static FriendInfoData Friend(string membership = "GOLD", long active = 90) =>
        new("F1", new P_FriendData { level = 7, nickname = "Ann", coin = 2_500_000, membership = membership, active = active });

    private static string Value(Node view, string path) => view.Find(path + "/tf_value")!.GetComponent<Text>()!.Content;

    [Fact]
    public void The_popup_shows_the_friends_records_and_coins_as_coins()
    {
        var popup = Popup();

        // Gaps in the records are tested too: POKER7 has no losses and reads 3 / 3 = 100%, HOLDEM
        // reads 1 / 3 = 33.33%, and today's BADUKI has no record and must read 0% instead of
        // dividing by zero.
        popup.Init(new P_PlayerInfo
        {
            type = "COMMON",
            friendCoin = 1_200,
            friendTotalResult = new() { ["POKER7"] = new P_GameResult { win = 3 }, ["HOLDEM"] = new P_GameResult { win = 1, lose = 2 } },
            friendSlotMachine = new() { ["TODAY_TOTAL_SLOTCOIN"] = 1_999, ["TOTAL_SPIN_COUNT"] = 4_321 },
        }, Friend(), SlotFriend.TYPE.FRIEND);
        var view = popup.view!.Node;

        Assert.Equal("3승 0패 (승률 100%)", Value(view, "poker/total"));
        Assert.Equal("1승 2패 (승률 33.33%)", Value(view, "holdem/total"));
        Assert.Equal("0승 0패 (승률 0%)", Value(view, "baduki/today"));
        // The slot machine's 1,999 is expected as 1 coin, that is 1,999 / 1,000 with the rest
        // dropped, while friendCoin is expected unscaled.
        Assert.Equal(StringUtil.ParseMoney(1, "COIN"), Value(view, "slotmachine/today_get"));
        Assert.Equal(StringUtil.ParseMoney(1_200, "COIN"), view.Find("asset/tf_coin")!.GetComponent<Text>()!.Content);
        Assert.False(view.Find("asset/tf_chip")!.ActiveSelf);
        Assert.Equal("Lv.7 Ann", popup.slot!.viewFriendInfo!.tf_name!.Content);
        Assert.Equal(StringUtil.ParseMoney(2_500_000, "COIN"), popup.slot.viewFriendInfo.tf_chip!.Content);
        Assert.True(popup.slot.viewFriendInfo.spr_membership!.ActiveSelf);
    }

    // Each card game's section is titled with the game's name and reads the friend's records of the game's key.
    [Theory]
    [InlineData("poker", "POKER7", "game_name_7poker")]
    [InlineData("baduki", "BADUKI", "game_name_baduki")]
    [InlineData("baccarat", "BACCARAT", "game_name_baccarat")]
    [InlineData("holdem", "HOLDEM", "game_name_holdem")]
    public void A_card_games_section_names_the_game_and_shows_the_records_of_its_key(string section, string key, string titleKey)
    {
        var popup = Popup();

        popup.Init(new P_PlayerInfo { type = "COMMON", friendTodayResult = new() { [key] = new P_GameResult { win = 2, lose = 2 } } }, Friend(), SlotFriend.TYPE.FRIEND);
        var view = popup.view!.Node;

        Assert.Equal(LocalizingManager.GetStr(titleKey), view.Find(section + "/txt_title")!.GetComponent<Text>()!.Content);
        Assert.Equal("2승 2패 (승률 50%)", Value(view, section + "/today"));
        // Exactly one section may differ from the zero text, which catches a section that reads
        // another game's key.
        Assert.Equal(1, new[] { "poker", "baduki", "baccarat", "holdem" }.Count(other => Value(view, other + "/today") != "0승 0패 (승률 0%)"));
    }

    [Theory]
    [InlineData(SlotFriend.TYPE.FRIEND, new[] { "btn_gift", "btn_del" })]
    [InlineData(SlotFriend.TYPE.RCVDREQ, new[] { "btn_accept", "btn_reject" })]
    [InlineData(SlotFriend.TYPE.SENTREQ, new[] { "btn_cancel" })]
    [InlineData(SlotFriend.TYPE.SEARCH, new[] { "btn_invite" })]
    [InlineData(SlotFriend.TYPE.NONE, new string[0])]
    public void A_row_offers_the_actions_of_its_type(SlotFriend.TYPE type, string[] shown)
    {
        var slot = Popup().slot!;
        // A membership that names no grade must hide the membership mark, whatever the row type.
        slot.Init(Friend("NOT_A_GRADE"));

        slot.Type = type;

        string[] actions = ["btn_invite", "btn_cancel", "btn_accept", "btn_reject", "btn_del", "btn_gift"];
        // Both sides are sorted, so only the set of visible buttons counts; the lookup needs all
        // six nodes to exist even when hidden.
        Assert.Equal(shown.Order(), actions.Where(name => slot.Node.Find(name)!.ActiveSelf).Order());
        Assert.False(slot.viewFriendInfo!.spr_membership!.ActiveSelf);
    }

    [Theory]
    [InlineData(0, SlotFriend.TYPE.FRIEND)]
    [InlineData(1, SlotFriend.TYPE.NONE)]
    [InlineData(2, SlotFriend.TYPE.SENTREQ)]
    [InlineData(3, SlotFriend.TYPE.RCVDREQ)]
    [InlineData(5, SlotFriend.TYPE.SEARCH)]
    [InlineData(6, SlotFriend.TYPE.NONE)]
    public void A_list_status_names_its_row_type(int status, SlotFriend.TYPE type) => Assert.Equal(type, SlotFriend.ParseType(status));

    /// <summary>
    /// The count is in whole units: 59 * 60 = 3,540 seconds reads as 59 minutes. Seconds and the
    /// two longest ranges expect a count of 0. Exactly 30 days still takes the 7day text, and 31
    /// days takes the 30day one.
    /// </summary>
    [Theory]
    [InlineData(30, "firend_last_connection_seconds", 0)]
    [InlineData(59 * 60, "firend_last_connection_minutes", 59)]
    [InlineData(5 * 3600, "firend_last_connection_hours", 5)]
    [InlineData(3 * 86400, "firend_last_connection_day", 3)]
    [InlineData(30 * 86400, "firend_last_connection_7day", 0)]
    [InlineData(31 * 86400, "firend_last_connection_30day", 0)]
    public void The_last_connection_reads_in_words(int seconds, string key, int count) =>
        Assert.Equal(LocalizingManager.GetStr(key, count), ViewFriendInfo.GetTimeShortString(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void The_info_button_asks_for_the_friends_profile()
    {
        var slot = Popup().slot!;
        slot.Init(Friend());
        slot.Type = SlotFriend.TYPE.FRIEND;

        slot.OnClick("btn_info");

        // Single also proves that Init and the type change before the click sent no request of
        // their own.
        var request = Assert.IsType<ToS_PLAYER_INFO>(_road.Single().data);
        Assert.Equal(("FRIEND", "F1"), (request.type, request.friendId));
    }
}
