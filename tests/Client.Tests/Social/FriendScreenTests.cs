/*
 * Opens the friends screen on canned replies and reads back what its lists show. Tests store an
 * answer with Reply before the step that triggers the request, go to the scene or click a button,
 * step the host, and then compare rows, counters and the last sent body. Rows and Describe reduce
 * the list to short strings so that order and visible buttons are checked together. The section
 * limits are tested on the list component itself, with records put straight into the friend cache.
 */
using System.Text.Json.Nodes;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Social;

namespace Cardlume.Client.Tests.Social;

/// <summary>
/// The friends screen against canned server replies: the my-friends list's sections, order, counters and relation
/// buttons, what a button sends and how its reply redraws the row, the section limits of a full list, and the
/// recommended list keeping the players just asked.
/// </summary>
public sealed class FriendScreenTests : SocialLobbyTest
{
    private const string Friends = SceneFriend.SceneName + "/contents/R/UIFriendListFriend";
    private const string Recommended = SceneFriend.SceneName + "/contents/R/UIFriendListRecommend";

    /// <summary>
    /// Describe reports the shown parts in this order, so the expected strings in the tests must
    /// follow it.
    /// </summary>
    private static readonly string[] Parts = ["btn_remove", "btn_add", "btn_gift", "btn_request", "check"];

    /// <summary>The list's rows top to bottom: "-" for a divider, else the player id and the relation parts shown.</summary>
    private static List<string> Rows(string list)
    {
        var view = At(list + "/Scroll View").GetComponent<LoopListView>()!;
        var rows = new List<string>();
        // The loop ends at the first index without a shown item, so the result covers the rows the
        // view currently holds and not necessarily the whole list.
        for (int i = 0; view.GetShownItemByItemIndex(i) is { } item; i++)
        {
            rows.Add(item.TemplateName == UIFriendListFriend.DividerTemplate ? "-" : Describe(item.Node));
        }
        return rows;
    }

    /// <summary>
    /// Gives the player id and the active relation parts, for example "11 btn_remove,btn_add" for a
    /// received request.
    /// </summary>
    private static string Describe(Node row)
    {
        var shown = Parts.Where(part => row.Find("FriendActionInfo/" + part)!.ActiveSelf);
        return row.GetComponent<FriendListItem>()!.m_data!.pid + " " + string.Join(",", shown);
    }

    private void AnswerFriendInfo(JsonObject records) =>
        Reply("ToS_FRIEND_INFO", ReplyWith("ToC_FRIEND_INFO", "updatedFriendDatas", records, new JsonObject { ["todayLeftRequestCount"] = 7 }));

    [Fact]
    public void My_friends_reads_received_then_sent_requests_then_friends_by_gift_time_each_with_its_buttons()
    {
        // The records are deliberately out of display order, so the expected order has to come
        // from status and gift time, not from arrival.
        AnswerFriendInfo(new JsonObject
        {
            ["13"] = Record("FRIEND", "Fay", msgLeftSec: 3600),
            ["12"] = Record("SENTREQ", "Sam"),
            ["14"] = Record("FRIEND", "Gus"),
            ["11"] = Record("RCVDREQ", "Rae"),
        });

        GoTo(SceneFriend.SceneName);

        // Gus (14) has no gift time running and offers the gift button; Fay (13) has 3600 seconds
        // left, so she shows the check mark and comes after him.
        Assert.Equal(["11 btn_remove,btn_add", "-", "12 btn_remove,btn_request", "-", "14 btn_gift", "13 check"], Rows(Friends));
        var received = At(Friends + "/Scroll View").GetComponent<LoopListView>()!.GetShownItemByItemIndex(0)!.Node;
        Assert.True(received.Find("bg/bg_rcvdreq")!.ActiveSelf);
        Assert.False(received.Find("bg/bg_common")!.ActiveSelf);
        // Four records came in but the counter reads 3, so it is not simply the number of cached
        // records.
        Assert.EndsWith("3/50", At(Friends + "/friend_num").GetComponent<Text>()!.Content);
        // One of the two friends, Fay, has gift time left, which gives 1 of 10.
        Assert.EndsWith("1/10", At(Friends + "/friend_gift").GetComponent<Text>()!.Content);
        Assert.Equal(7, FriendManager.GetInstance().todayLeftRequestCount);
    }

    [Fact]
    public void A_gift_sends_its_action_and_the_reply_turns_the_button_into_the_done_mark()
    {
        AnswerFriendInfo(new JsonObject { ["14"] = Record("FRIEND", "Gus") });
        GoTo(SceneFriend.SceneName);
        // The answer has to be stored before the click. Its 86400 seconds left are what turn the
        // gift button into the check mark when the row is redrawn.
        Reply("ToS_FRIEND_ACTION", ReplyWith("ToC_FRIEND_ACTION", "updatedFriendDatas",
            new JsonObject { ["14"] = Record("FRIEND", "Gus", msgLeftSec: 86400) }, new JsonObject { ["action"] = "SENDGIFT", ["targetId"] = "14" }));

        var row = At(Friends + "/Scroll View").GetComponent<LoopListView>()!.GetShownItemByItemIndex(0)!.Node;
        Click(row.Find("FriendActionInfo/btn_gift")!);
        Host.Step(3);

        var sent = LastBody("ToS_FRIEND_ACTION")!;
        Assert.Equal("SENDGIFT", (string?)sent["action"]);
        Assert.Equal("14", (string?)sent["targetId"]);
        Assert.Equal(["14 check"], Rows(Friends));
        Assert.EndsWith("1/10", At(Friends + "/friend_gift").GetComponent<Text>()!.Content);
    }

    /// <summary>Received, sent and friends in the cache; the shown received, sent and friend entries of the list.</summary>
    public static TheoryData<int, int, int, int, int, int> FullLists => new()
    {
        { 2, 1, 10, 2, 1, 10 },
        { 2, 3, 48, 0, 2, 48 },
        { 1, 1, 50, 0, 0, 50 },
        { 8, 0, 45, 5, 0, 45 },
        { 2, 0, 0, 2, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(FullLists))]
    public void The_list_holds_fifty_players_and_the_first_requests_give_way(int received, int sent, int friends, int shownReceived, int shownSent, int shownFriends)
    {
        var records = new Dictionary<string, P_FriendData?>(StringComparer.Ordinal);
        // Gives the records consecutive ids from a starting number. The starts 100, 200 and 300
        // lie far enough apart for these counts that no id repeats and overwrites a record.
        void Add(string status, int count, int from)
        {
            for (int i = 0; i < count; i++)
            {
                records[(from + i).ToString(System.Globalization.CultureInfo.InvariantCulture)] = new P_FriendData { status = status, nickname = status + i };
            }
        }
        Add("RCVDREQ", received, 100);
        Add("SENTREQ", sent, 200);
        Add("FRIEND", friends, 300);
        FriendManager.GetInstance().UpdateData(records);

        // Takes the row data from the component instead of the scroll view, because Rows reports
        // shown items only and these lists run to fifty players.
        var rows = At(Friends).GetComponent<UIFriendListFriend>()!.GerFriends();

        var expected = new List<string>();
        expected.AddRange(Enumerable.Repeat("RCVDREQ", shownReceived));
        if (shownReceived > 0)
        {
            // A divider closes a request section that has rows, even when nothing follows, as with
            // 2 received and no friends. Dividers do not use up places: 5 received and 45 friends
            // make 51 rows.
            expected.Add("-");
        }
        expected.AddRange(Enumerable.Repeat("SENTREQ", shownSent));
        if (shownSent > 0)
        {
            expected.Add("-");
        }
        expected.AddRange(Enumerable.Repeat("FRIEND", shownFriends));
        Assert.Equal(expected, rows.Select(row => row.is_empty ? "-" : row.info!.status!));
        // The requests that give way are the first of their section.
        var keptReceived = rows.Where(row => row.info?.status == "RCVDREQ").Select(row => row.pid);
        // With 8 received and 5 shown the kept ids start at 100 + 8 - 5 = 103 and run to 107. With
        // none shown both sides are empty.
        Assert.Equal(Enumerable.Range(100 + received - shownReceived, shownReceived).Select(id => id.ToString(System.Globalization.CultureInfo.InvariantCulture)), keptReceived);
    }

    [Fact]
    public void A_recommended_player_just_asked_stays_in_the_list_with_the_done_mark_and_no_other_player_does()
    {
        Reply("ToS_RECOMMENDED_FRIENDS", ReplyWith("ToC_RECOMMENDED_FRIENDS", "recommendedList", new JsonObject
        {
            ["21"] = Record("RECOMMEND", "Ivy"),
            ["22"] = Record("RECOMMEND", "Jon"),
        }));
        GoTo(SceneFriend.SceneName);
        At(SceneFriend.SceneName + "/tab/recommended").GetComponent<Toggle>()!.IsOn = true;
        Host.Step(4);
        var content = At(Recommended + "/Scroll View/Viewport/Content");
        // Inactive rows are skipped since they may still hold a player's data, and First throws
        // when the player has no visible row.
        Node RowOf(string pid) => Enumerable.Range(0, content.ChildCount).Select(content.GetChild)
            .First(row => row.ActiveSelf && row.GetComponent<FriendListItem>()?.m_data?.pid == pid);
        Assert.True(RowOf("21").Find("FriendActionInfo/btn_add")!.ActiveSelf);

        // The server's reply also carries another player who became a sent request elsewhere.
        Reply("ToS_FRIEND_ACTION", ReplyWith("ToC_FRIEND_ACTION", "updatedFriendDatas", new JsonObject
        {
            ["21"] = Record("SENTREQ", "Ivy"),
            ["22"] = Record("SENTREQ", "Jon"),
        }, new JsonObject { ["action"] = "REQUEST", ["targetId"] = "21", ["todayLeftRequestCount"] = 9 }));
        Click(RowOf("21").Find("FriendActionInfo/btn_add")!);
        Host.Step(3);

        Assert.Equal("REQUEST", (string?)LastBody("ToS_FRIEND_ACTION")!["action"]);
        // Both players became sent requests in the same reply, but only 21 is its targetId. So 21
        // stays with the check mark and 22 drops out.
        var shown = Enumerable.Range(0, content.ChildCount).Select(content.GetChild)
            .Where(row => row.ActiveSelf).Select(Describe).ToList();
        Assert.Equal(["21 check"], shown);
    }
}
