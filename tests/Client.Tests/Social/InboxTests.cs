/*
 * Opens the inbox popup on a canned message list and checks its gifts group. The constructor
 * stores the list reply, which has to be in place before Open creates the popup and steps the host
 * until the rows are drawn; Rows and Describe then read those rows back as text. The collect test
 * adds its own reply before clicking. The time text is also tested on its own, without a popup.
 */
using System.Text.Json.Nodes;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Social;

namespace Cardlume.Client.Tests.Social;

/// <summary>
/// The inbox popup against canned replies: the gifts group's rows (sender icon, text, rewards, time left), a collect
/// turning its row into the check mark, and a list reply that also changes the advertising data not asking again.
/// </summary>
public sealed class InboxTests : SocialLobbyTest
{
    private const string Gifts = "SceneInbox/contents/pages/UIInboxGift/Scroll View/Viewport/Content/InboxCommonInfoItem";

    private static readonly string[] Icons = ["01_friend", "02_season", "03_company", "04_rank", "05_product", "06_product_monthly"];

    public InboxTests()
    {
        // Two system messages and one notice: the notice must stay out of the gifts group, so the
        // tests expect two rows.
        var messages = new JsonObject
        {
            ["m1"] = Message("FRIENDGIFT", "Gus", "A gift from your friend.", "COIN:1000", 90_061),
            ["m2"] = Message("NORMAL", "Cardlume", "Welcome!", "COIN:100000,VOUCHER:5", -1),
            ["n1"] = new JsonObject { ["type"] = "NOTICE", ["sender"] = "", ["sub_type"] = "", ["text"] = "News", ["reward"] = "", ["leftSec"] = -1 },
        };
        // The list reply also brings advertising data, whose change asks pages for the list again.
        var reply = new JsonObject { ["messages"] = messages, ["C_PlayerData"] = new JsonObject { ["ADVERTISING"] = "ADSPIN_RWDCNT=1" } };
        Reply("ToS_MESSAGE_DATA", "ToC_MESSAGE_DATA|" + reply.ToJsonString());
    }

    private static Node Popup => PopupManager.GetInstance()!.Get(PopInbox.TEMPLATE)!;

    private static JsonObject Message(string subType, string sender, string text, string reward, long leftSec) => new()
    {
        ["type"] = "SYSTEM",
        ["sub_type"] = subType,
        ["sender"] = sender,
        ["text"] = text,
        ["reward"] = reward,
        ["read"] = false,
        ["leftSec"] = leftSec,
        ["opts"] = new JsonObject { ["friendAvatar"] = "AVT00" },
    };

    /// <summary>
    /// Counts active children only, since the grid may also hold inactive ones that are not part of
    /// the list.
    /// </summary>
    private static List<Node> Rows()
    {
        var grid = Popup.Find(Gifts + "/grid")!;
        return Enumerable.Range(0, grid.ChildCount).Select(grid.GetChild).Where(row => row.ActiveSelf).ToList();
    }

    private static string Describe(Node row)
    {
        var sender = row.Find("InboxSenderInfo")!;
        // Single makes the test fail unless exactly one sender icon is shown, so two icons on top
        // of each other are caught as well as none.
        var icon = Icons.Single(name => sender.Find(name)!.ActiveSelf);
        var rewards = new[] { "coin", "voucher", "xp" }.Where(box => row.Find("InboxRewardInfo/" + box)!.ActiveSelf)
            .Select(box => box + " " + row.Find("InboxRewardInfo/" + box + "/text")!.GetComponent<Text>()!.Content);
        var time = row.Find("mark/btn_collect/time/time/text")!.GetComponent<Text>()!.Content;
        return string.Join(" | ", icon, sender.Find("title")!.GetComponent<Text>()!.Content, string.Join(", ", rewards), time);
    }

    private void Open()
    {
        PopInbox.Create();
        Host.Step(8);
    }

    [Fact]
    public void The_gifts_group_lists_each_message_with_its_sender_rewards_and_time_left()
    {
        Open();

        // Sorted by text, so this test makes no claim about the order in which the rows appear.
        var rows = Rows().Select(Describe).OrderBy(row => row, StringComparer.Ordinal).ToList();
        // 90,061 seconds are one day, one hour, one minute and one second, of which only the day
        // is written. The message with -1 has an empty time text, which leaves the line ending
        // after its last separator.
        Assert.Equal(["01_friend | Gus | coin 1K | 1일 남음", "03_company | Cardlume | coin 100K, voucher 5 | "], rows);
        Assert.StartsWith("2 ", Popup.Find(Gifts + "/content/text/text_num")!.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void A_list_reply_that_changes_the_advertising_data_asks_for_the_list_no_second_time()
    {
        Open();
        // The extra steps give a repeated request time to go out; counting straight after opening
        // could miss it.
        Host.Step(30);

        Assert.Equal(1, Count("ToS_MESSAGE_DATA"));
    }

    [Fact]
    public void Collecting_a_gift_sends_its_id_and_the_reply_puts_the_check_mark_in_place_of_the_button()
    {
        Open();
        Reply("ToS_ACCEPT_MESSAGE", "ToC_ACCEPT_MESSAGE|" + new JsonObject { ["deletedMsgIdList"] = "m1" }.ToJsonString());
        // The row is held from before the click, so the later checks look at the same node and
        // show that it is changed in place.
        var gift = Rows().Single(row => row.Find("InboxSenderInfo/title")!.GetComponent<Text>()!.Content == "Gus");

        Click(gift.Find("mark/btn_collect")!);
        Host.Step(4);

        Assert.Equal("m1", (string?)LastBody("ToS_ACCEPT_MESSAGE")!["msgId"]);
        Assert.True(gift.Find("mark/check")!.ActiveSelf);
        Assert.False(gift.Find("mark/btn_collect")!.ActiveSelf);
        // Single also proves that the collected row is still listed: exactly one other row is left
        // beside it, and its button must be untouched.
        var other = Rows().Single(row => row != gift);
        Assert.True(other.Find("mark/btn_collect")!.ActiveSelf);
    }

    /// <summary>
    /// The unit is rounded down and the remainder dropped: 3599 seconds read 59 minutes, 86399 read
    /// 23 hours, and three days and two hours read 3 days. Zero leaves only the suffix with no
    /// number, and -1 gives null, meaning no time is shown.
    /// </summary>
    [Theory]
    [InlineData(-1, null)]
    [InlineData(0, " 남음")]
    [InlineData(59, "59초 남음")]
    [InlineData(3599, "59분 남음")]
    [InlineData(86399, "23시간 남음")]
    [InlineData(3 * 86400 + 7200, "3일 남음")]
    public void A_messages_time_left_reads_its_largest_whole_unit_in_the_clients_language(long leftSec, string? shown) =>
        Assert.Equal(shown, InboxTimeText.Of(leftSec));

    [Fact]
    public void The_group_icons_name_gifts_and_purchases_in_the_clients_language()
    {
        Open();

        var icon = Popup.Find(Gifts + "/content/icon")!;
        Assert.Equal(("선물", "구매"), (icon.Find("gifts/text")!.GetComponent<Text>()!.Content, icon.Find("purchase/text")!.GetComponent<Text>()!.Content));
    }
}
