/*
 * Drives the shared MessageManager inbox through accept, notice and list replies without a server.
 * The constructor loads the same five messages for each test by answering a list request through
 * RecordingRoad; a test then sends one request, hands its reply to the recorded request's
 * OnComplete, and checks the inbox, the counts and the screen calls. The road expects exactly one
 * recorded request per reply, so the sent list has to be cleared between two exchanges.
 */
using Cardlume.Net;

namespace Cardlume.Client.Tests.Net.Managers;

public sealed class MessageManagerTests : IDisposable
{
    private readonly RecordingRoad _road = new();
    private readonly MessageManager _inbox = MessageManager.GetInstance();

    public MessageManagerTests()
    {
        _inbox.AllDelete();
        _inbox.GetMessageList();
        _road.Reply(new ToC_MESSAGE_DATA
        {
            messages = new()
            {
                ["m1"] = new P_Message { type = "SYSTEM" },
                ["m2"] = new P_Message { type = "SYSTEM" },
                ["p1"] = new P_Message { type = "PRODUCT" },
                ["n1"] = new P_Message { type = "NOTICE" },
                ["n2"] = new P_Message { type = "NOTICE", read = true },
            },
        });
        // Drops the list request used for seeding; otherwise a test's own request would be the
        // second one and Single would fail.
        _road.Sent.Clear();
    }

    public void Dispose()
    {
        _inbox.AllDelete();
        _road.Dispose();
    }

    [Fact]
    public void An_accepted_message_stays_in_the_inbox_but_leaves_the_counts_until_the_page_removes_it()
    {
        int accepted = 0;
        _inbox.OnAcceptMessage += () => accepted++;
        _inbox.AcceptMessage("m1");
        Assert.Equal("m1", Assert.IsType<ToS_ACCEPT_MESSAGE>(_road.Single().data).msgId);
        _road.Reply(new ToC_ACCEPT_MESSAGE { deletedMsgIdList = "m1" });

        Assert.Equal(1, accepted);
        Assert.Contains("m1", _inbox.dicMessages.Keys);
        // SYSTEM holds m1 and m2 but m1 is accepted, PRODUCT holds p1, and of the two notices n2
        // is already read, so each count is 1.
        Assert.Equal((1, 1, 1), (_inbox.GetInboxCountByState(MessageManager.SYSTEM), _inbox.GetInboxCountByState(MessageManager.PRODUCT),
            _inbox.GetInboxCountByState(MessageManager.NOTICE)));
        Assert.Equal(0, _inbox.GetInboxCountByState(7));

        // Only this call takes out the ids waiting in list_delete_key, and it empties that list as
        // well.
        _inbox.RemoveDeleteMessage();
        Assert.DoesNotContain("m1", _inbox.dicMessages.Keys);
        Assert.Empty(_inbox.list_delete_key);
    }

    [Theory]
    [InlineData("SceneLobby", true)]
    [InlineData("SceneInbox", false)]
    public void Accepting_in_the_lobby_shows_the_balance_from_before_so_the_top_bar_counts_up(string scene, bool countsUp)
    {
        var player = RecordingRoad.Data.playerData;
        _road.Scene = scene;
        player.coin = 100;
        _inbox.AcceptMessage("p1");
        player.coinAfter = 500;
        player.coin = 500;
        _road.Reply(new ToC_ACCEPT_MESSAGE());

        // Coin and coinAfter both read 500 when the reply arrives, so the 100 shown in the lobby
        // must have been kept from before the rise.
        Assert.Equal(countsUp ? 100 : 500, player.coin);
        // The player data is shared and the road's disposal does not reset the balances, so they
        // are zeroed here.
        player.coin = player.coinAfter = player.coinBefore = 0;
    }

    /// <summary>
    /// After n1 is read no unread notice is left, because n2 was seeded as read. Ids the inbox does
    /// not hold still bring the toast but remove nothing, while an empty id text brings no call.
    /// </summary>
    public static TheoryData<string?, string?, string[], string[], bool> NoticeReplies => new()
    {
        // read id, deleted ids → calls, ids left, an unread notice left
        { "n1", null, ["notice n1"], ["m1", "m2", "n1", "n2", "p1"], false },
        { null, "n1,n2", ["toast"], ["m1", "m2", "p1"], false },
        { null, "zz,yy", ["toast"], ["m1", "m2", "n1", "n2", "p1"], true },
        { null, "", [], ["m1", "m2", "n1", "n2", "p1"], true },
    };

    [Theory]
    [MemberData(nameof(NoticeReplies))]
    public void A_notice_reply_reads_or_deletes_and_the_deletion_toast_shows_once(string? read, string? deleted, string[] calls, string[] left, bool news)
    {
        int raised = 0;
        _inbox.OnNoticeMessage += () => raised++;
        _inbox.NoticeMessage("n1");
        var record = Assert.IsType<ToS_NOTICE_MESSAGE>(_road.Single().data);
        Assert.Equal(("n1", "READ"), (record.msgId, record.action));

        _road.Reply(new ToC_NOTICE_MESSAGE { readNoticeData = read is null ? null : new P_NoticeData { id = read }, deletedNoticeMsgId = deleted });

        // The word "toast" in a row is widened to the localized text here, and comparing the whole
        // list proves that deleting two notices shows one toast.
        Assert.Equal(calls.Select(call => call == "toast" ? "toast " + Cardlume.Core.LocalizingManager.Localize("post_notice_guide_delete") : call), _road.Calls);
        Assert.Equal(left, _inbox.dicMessages.Keys.Order());
        Assert.Equal(1, raised);
        Assert.Equal(news, _inbox.IsNewsAlert());
    }

    [Fact]
    public void A_reply_of_another_class_is_ignored_by_the_notice_handler_and_a_list_reply_replaces_the_inbox()
    {
        int raised = 0;
        _inbox.OnNoticeMessage += () => raised++;
        _inbox.DeleteNoticeMessage("n1");
        Assert.Equal("DELETE", Assert.IsType<ToS_NOTICE_MESSAGE>(_road.Single().data).action);
        // Answers a notice request with a list record: the handler goes by the reply's class, so
        // the event is not raised.
        _road.Reply(new ToC_MESSAGE_DATA());
        Assert.Equal(0, raised);

        _road.Sent.Clear();
        _inbox.GetMessageList();
        _road.Reply(new ToC_MESSAGE_DATA { messages = new() { ["x"] = new P_Message { type = "SYSTEM" } } });
        Assert.Equal(["x"], _inbox.dicMessages.Keys);
    }
}
