/*
 * Tests MailItem on a node tree made by Row, mostly without the bag, by binding a P_Message with
 * Init and reading the labels, icons and flags it sets. Mail supplies a plain unread gift whose
 * fields a test overrides one at a time. Several tests bind the same row twice, as a reused list
 * row would be, to see that the earlier look is gone. The last test opens the real mail page and
 * lets it bind such a row from the message store.
 */
using System.Text.Json.Nodes;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.CardLobbyServices;

namespace Cardlume.Client.Tests.CardLobbyServices.Bag;

/// <summary>
/// The older mail row on a small row of its own children: the message look by reward, time, sender and kind, the
/// Velmora lottery ticket, the advertisement look, a notice's receive, and the mail page binding it to its keys.
/// </summary>
public sealed class MailItemTests : CardBagTest
{
    /// <summary>
    /// Paths from the row's root to the nodes MailItem works with; Row picks each node's component
    /// by its path, so a new entry gets a Text unless it is listed there.
    /// </summary>
    private static readonly string[] Parts =
    [
        "message/rewardIcon", "message/title", "message/days", "message/amount", "message/lotteryticket_velmora",
        "message/btnRcv/Label", "message/btnRcv/alert", "ad/btnShowAd", "ad/title", "ad/days", "ad/text", "giftIcon",
    ];

    private static MailItem Row()
    {
        var row = new Node("MailItem");
        foreach (var path in Parts)
        {
            var parent = row;
            foreach (var name in path.Split('/'))
            {
                // Reuses a node that an earlier path already made, so "message" and "ad" each
                // exist once with all their children below them.
                parent = parent.Find(name) ?? new Node(name, parent);
            }
            if (path is "message/rewardIcon" or "message/btnRcv/alert" or "giftIcon")
            {
                parent.AddComponent<Image>();
            }
            else if (path is "ad/btnShowAd")
            {
                parent.AddComponent<Button>();
            }
            else if (path is not "message/lotteryticket_velmora")
            {
                // The lottery mark is left out because it is merely switched on and off and needs
                // no component.
                parent.AddComponent<Text>();
            }
        }
        // btnRcv appears in the paths just as a parent and would otherwise have no button. The
        // MailItem itself comes after it, once the tree is complete.
        row.Find("message/btnRcv")!.AddComponent<Button>();
        return row.AddComponent<MailItem>();
    }

    private static P_Message Mail(string reward, long leftSec = 3600, string type = "SYSTEM", string sender = "Cardlume", bool read = false) =>
        new() { type = type, sender = sender, text = "Hello", reward = reward, leftSec = leftSec, read = read };

    /// <summary>
    /// A single reward shows its own amount or a word for its kind, and a VOUCHER has an icon but
    /// no amount. Three rewards show the count 3 in place of the amounts, and an empty reward hides
    /// the icon.
    /// </summary>
    public static TheoryData<string, bool, string> Rewards => new()
    {
        // reward -> reward icon, amount shown
        { "CHIP:1500000", true, StringUtil.ParseMoney(1_500_000) },
        { "COIN:5000", true, StringUtil.ParseMoney(5000) },
        { "RUBY:30", true, "30" },
        { "PAIDRUBY:7", true, "7" },
        { "GIRLCHAR:GIRL01", true, LocalizingManager.GetStr("mail_girl") },
        { "AVATAR:AVT005", true, LocalizingManager.GetStr("mail_avatar") },
        { "VOUCHER:5", true, "" },
        { "COIN:1000,RUBY:5,CHIP:9", true, LocalizingManager.GetStr("post_cnt_txt", 3) },
        { "", false, "" },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void A_message_shows_its_reward_by_type_or_the_count_of_its_rewards(string reward, bool icon, string amount)
    {
        var row = Row();

        row.Init("m1", Mail(reward));

        Assert.True(row.body_Message!.ActiveSelf);
        Assert.False(row.body_Ad!.ActiveSelf);
        Assert.Equal("Hello", row.lbTitle_Msg!.Content);
        Assert.Equal(icon, row.sprRewardIcon_Msg!.Enabled);
        Assert.Equal(amount, row.lbRewardAmount_Msg!.Content);
        Assert.False(row.isLotteryVelmora);
    }

    [Fact]
    public void A_velmora_lottery_ticket_shows_its_mark_instead_of_a_reward_and_a_rebind_clears_it()
    {
        var row = Row();

        row.Init("m1", Mail(MailItem.LotteryTicketVelmora));
        // The values are captured now because the next Init binds the same row and overwrites
        // them.
        var marked = (row.lotteryticket_velmora!.ActiveSelf, row.isLotteryVelmora, row.sprRewardIcon_Msg!.Enabled);
        row.Init("m2", Mail("COIN:5"));

        Assert.Equal((true, true, false), marked);
        Assert.False(row.lotteryticket_velmora.ActiveSelf);
        Assert.False(row.isLotteryVelmora);
    }

    /// <summary>
    /// Rounded down to one unit: 86399 seconds is a second short of a day and shows 23 hours, and
    /// 125 seconds shows 2 minutes. Zero and below leave the label empty, without brackets.
    /// </summary>
    [Theory]
    [InlineData(3 * 86400 + 5, "(3일 남음)")]
    [InlineData(86399, "(23시간 남음)")]
    [InlineData(125, "(2분 남음)")]
    [InlineData(9, "(9초 남음)")]
    [InlineData(0, "")]
    [InlineData(-1, "")]
    public void The_remaining_time_shows_in_its_largest_unit(long leftSec, string text)
    {
        var row = Row();

        row.Init("m1", Mail("COIN:5", leftSec));

        Assert.Equal(text, row.lbRemainTime_Msg!.Content);
    }

    /// <summary>
    /// A notice gets the details label and its own title width, with the alert shown while unread.
    /// The two event senders keep the ordinary message look but turn on the gift icon.
    /// </summary>
    [Theory]
    [InlineData("NOTICE", "Cardlume", false, "details", MailItem.NoticeTitleWidth, true, false)]
    [InlineData("NOTICE", "Cardlume", true, "details", MailItem.NoticeTitleWidth, false, false)]
    [InlineData("SYSTEM", "EVT_PIGGYBANK", false, "receive", MailItem.MessageTitleWidth, false, true)]
    [InlineData("SYSTEM", "EVT_ATTENDANCE_MONTH", false, "receive", MailItem.MessageTitleWidth, false, true)]
    public void A_notice_and_an_event_mail_have_their_own_look(string type, string sender, bool read, string label, float width, bool alert, bool gift)
    {
        var row = Row();

        row.Init("m1", Mail("COIN:5", type: type, sender: sender, read: read));

        Assert.Equal(LocalizingManager.GetStr(label), row.lbBtnAccept_Msg!.Content);
        Assert.Equal(width, row.lbTitle_Msg!.Node.Rect.SizeDelta.X);
        Assert.Equal(alert, row.sprAlert!.Node.ActiveSelf);
        Assert.Equal(gift, row.sprIcon!.Enabled);
    }

    /// <summary>
    /// The type decides where the same button leads: a notice changes its own data at once and
    /// sends its own request, while a gift sends an accept request with its message id.
    /// </summary>
    [Fact]
    public void Receiving_an_unread_notice_marks_it_read_and_tells_the_server_while_a_gift_is_collected()
    {
        var notice = Row();
        var gift = Row();
        notice.Init("n1", Mail("", type: "NOTICE"));
        gift.Init("m1", Mail("COIN:5"));

        notice.btnAccept_Msg!.Press();
        gift.btnAccept_Msg!.Press();
        Host.Step(2);

        // The flag is set on the bound message itself, not just on the row, so a later bind of
        // that message would show it as read.
        Assert.True(notice._data!.read);
        Assert.False(notice.sprAlert!.Node.ActiveSelf);
        Assert.Equal(1, Count("ToS_NOTICE_MESSAGE"));
        Assert.Equal(1, Count("ToS_ACCEPT_MESSAGE"));
        Assert.Equal("m1", (string?)LastBody("ToS_ACCEPT_MESSAGE")!["msgId"]);
    }

    [Fact]
    public void The_advertisement_row_shows_the_video_offer_and_the_time_to_midnight()
    {
        var row = Row();
        // Bound as a mail first, so the test also shows that InitAd clears the key and hides the
        // message body.
        row.Init("m1", Mail("COIN:5"));

        row.InitAd();

        Assert.True(row.IsAdMail);
        Assert.Equal("", row._key);
        Assert.True(row.body_Ad!.ActiveSelf);
        Assert.False(row.body_Message!.ActiveSelf);
        Assert.Equal("동영상 광고보기 0/0", row.lbTitle_Ad!.Content);
        // The time left depends on the clock when the test runs, so just the fixed text around it
        // is compared.
        Assert.StartsWith("(", row.lbRemainTime_Ad!.Content, StringComparison.Ordinal);
        Assert.EndsWith(" 남음)", row.lbRemainTime_Ad.Content, StringComparison.Ordinal);
    }

    [Fact]
    public void The_mail_page_binds_a_mail_row_to_the_stored_message_at_the_absolute_index()
    {
        // Registered before the bag opens, so that the message store is filled when the page is
        // used below.
        Reply("ToS_MESSAGE_DATA", "ToC_MESSAGE_DATA|" + new JsonObject
        {
            ["messages"] = new JsonObject { ["m1"] = Message("SYSTEM", "A gift"), ["m2"] = Message("SYSTEM", "Another gift", "RUBY:3") },
        }.ToJsonString());
        OpenBag();
        var page = Page("UiInboxMail").GetComponent<UiInboxMail>()!;
        var row = Row();

        // The index comes in as -1 and is used without its sign: 1 is the second message, counted
        // from zero, which is m2.
        page.OnInitializeItem_Mail(row.Node, 0, -1);

        Assert.Equal("m2", row._key);
        Assert.Equal("Another gift", row.lbTitle_Msg!.Content);
        Assert.Equal("3", row.lbRewardAmount_Msg!.Content);
    }
}
