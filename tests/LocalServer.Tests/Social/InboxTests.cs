/*
 * Checks what the inbox lists, collects and pays, mostly through a SocialPlayer talking to a test
 * server started for that test. Messages are written directly to the store, then listed, accepted
 * or read by command, and the goods are compared before and after. One test leaves the server out
 * and calls the store from several threads, so the single payment is shown to hold in the store
 * itself. The ranking test moves the server's clock to place a play in the past week, and then a
 * lobby request brings the popup and the prize message.
 */
using System.Text.Json.Nodes;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests.Social;

/// <summary>The inbox lists the messages held, pays each accepted reward once, by id or collected all together, and marks notices read.</summary>
public sealed class InboxTests
{
    /// <summary>
    /// The type is repeated in the text, which lets the notice test recognise its content. An
    /// expiry of 0 means none.
    /// </summary>
    private static InboxMessage Message(string type, string reward, long expires = 0) =>
        new(type, "NORMAL", "Cardlume", "A message of type " + type, reward, new Dictionary<string, string>(), expires);

    [Fact]
    public async Task Messages_are_listed_newest_first_with_their_time_left_and_expired_ones_are_gone()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var ann = new SocialPlayer(server, "dev:ann");
        // Expiry times are counted from the test clock, not the machine's, so the seconds left
        // come out exact.
        var now = TestServer.ClockStart.ToUnixTimeSeconds();
        // 90,061 seconds are one day, one hour, one minute and one second, and the reply must
        // return them unrounded.
        var old = server.Store.Inbox.AddInboxMessage(ann.UserId, Message("SYSTEM", "COIN:10", now + 90_061));
        var expired = server.Store.Inbox.AddInboxMessage(ann.UserId, Message("SYSTEM", "COIN:10", now - 1));
        var notice = server.Store.Inbox.AddInboxMessage(ann.UserId, Message("NOTICE", ""));

        var inbox = await ann.InboxAsync();

        // The order counts here: the keys are compared as the reply lists them, with the later
        // message first.
        Assert.Equal([notice, old], inbox.Select(message => message.Key));
        // A message without expiry shows -1 seconds left, which keeps it apart from one about to
        // run out.
        JsonExpect.Holds(inbox, $"{old}.leftSec=90061", $"{notice}.leftSec=-1", $"{notice}.read=false", $"{old}.sub_type=\"NORMAL\"");
        Assert.DoesNotContain(expired, inbox.Select(message => message.Key));
        JsonExpect.Holds(await ann.SendAsync("ToS_GET_SELECTED_DATA", new JsonObject { ["dataType"] = 1 }), "C_PlayerData.MSGCNT=\"2\"");
    }

    /// <summary>
    /// GIFTS pays 1,000 + 100 coins and 5 vouchers, PURCHASE the 200,000 of the product. The
    /// notice's 999 coins appear in neither sum, although its reward is filled in.
    /// </summary>
    public static TheoryData<string, string[], long, long> Collections => new()
    {
        { "GIFTS", ["SYSTEM", "EVENT"], 1_100, 5 },
        { "PURCHASE", ["PRODUCT"], 200_000, 0 },
    };

    [Theory]
    [MemberData(nameof(Collections))]
    public async Task Collecting_all_takes_the_messages_of_its_page_and_pays_their_goods_once(string all, string[] types, long coins, long vouchers)
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var ann = new SocialPlayer(server, "dev:ann");
        // Keyed by type, so a row can name the types it expects and have them turned into ids. The
        // event's "RUBY:0" and "NOTHING:7" must not keep its 100 coins from being paid.
        var ids = new Dictionary<string, string>
        {
            ["SYSTEM"] = server.Store.Inbox.AddInboxMessage(ann.UserId, Message("SYSTEM", "COIN:1000,VOUCHER_F:5")),
            ["EVENT"] = server.Store.Inbox.AddInboxMessage(ann.UserId, Message("EVENT", "COIN:100,RUBY:0,NOTHING:7")),
            ["PRODUCT"] = server.Store.Inbox.AddInboxMessage(ann.UserId, Message("PRODUCT", "COIN:200000")),
            ["NOTICE"] = server.Store.Inbox.AddInboxMessage(ann.UserId, Message("NOTICE", "COIN:999")),
        };
        var before = server.Store.Goods.GetAllGoods(ann.UserId);

        var accepted = await ann.AcceptAsync(all);
        var again = await ann.AcceptAsync(all);

        // Both sides are sorted, because the order of the deleted ids is not part of what is
        // checked.
        Assert.Equal(types.Select(type => ids[type]).Order(), ((string)accepted["deletedMsgIdList"]!).Split(',').Order());
        JsonExpect.Holds(again, "deletedMsgIdList=\"\"");
        // Read after both collections, so a second payment would show as twice the amount.
        var after = server.Store.Goods.GetAllGoods(ann.UserId);
        Assert.Equal((before[GoodsKind.Coin] + coins, before[GoodsKind.Voucher] + vouchers), (after[GoodsKind.Coin], after[GoodsKind.Voucher]));
        // Of the four messages GIFTS leaves two and PURCHASE three.
        Assert.Equal(ids.Count - types.Length, (await ann.InboxAsync()).Count);
    }

    [Fact]
    public async Task A_notice_is_read_not_accepted_and_reading_it_again_still_shows_it()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var ann = new SocialPlayer(server, "dev:ann");
        var notice = server.Store.Inbox.AddInboxMessage(ann.UserId, Message("NOTICE", ""));

        // The notice is held, yet accepting it by id gets the same refusal code as an unknown id.
        JsonExpect.Holds(await ann.AcceptAsync(notice, "ToC_ERROR"), "errorPopup.options.CODE=\"NO_MESSAGE\"");
        var read = await ann.SendAsync("ToS_NOTICE_MESSAGE", new JsonObject { ["msgId"] = notice, ["action"] = "READ" });

        JsonExpect.Holds(read, $"readNoticeData.id=\"{notice}\"", "readNoticeData.content=\"A message of type NOTICE\"");
        JsonExpect.Holds(await ann.InboxAsync(), $"{notice}.read=true");
        // SendAsync itself asserts the reply class, so a refused second read would fail here
        // without a further check.
        await ann.SendAsync("ToS_NOTICE_MESSAGE", new JsonObject { ["msgId"] = notice, ["action"] = "READ" });
        JsonExpect.Holds(await ann.SendAsync("ToS_NOTICE_MESSAGE", new JsonObject { ["msgId"] = "M999", ["action"] = "READ" }, "ToC_ERROR"),
            "errorPopup.options.CODE=\"NO_MESSAGE\"");
    }

    [Fact]
    public void Two_accepts_of_one_message_at_once_pay_it_once()
    {
        // Declared before the store, so it is disposed after it and the folder outlives the open
        // store.
        using var folder = new TempFolder();
        using var store = LocalStore.Open(folder.Path);
        var ann = store.Accounts.GetOrCreateAccount("dev:ann", out _).UserId;
        var id = store.Inbox.AddInboxMessage(ann, Message("SYSTEM", "COIN:500"));

        var paid = new long[8];
        // Eight threads accept the same id. Each writes its own element of the array, so the
        // results need no lock.
        Parallel.For(0, paid.Length, n => store.Inbox.AcceptInbox(ann, message => message.Id == id, out paid[n]));

        // A sum of 500 means the losers were given 0 in their out value.
        Assert.Equal(500, paid.Sum());
        // An account made directly in the store holds no coins yet, so the balance is the reward
        // alone.
        Assert.Equal(500, store.Goods.GetGoods(ann, GoodsKind.Coin));
    }

    [Fact]
    public async Task A_place_in_last_week_s_ranking_brings_its_popup_and_its_prize_once()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var ann = new SocialPlayer(server, "dev:ann");
        // The play is recorded with the clock set back seven days and therefore falls in last
        // week; the clock must be restored before the lobby request, or that week would still be
        // running.
        server.Clock.Now -= TimeSpan.FromDays(7);
        server.Store.Statistics.RecordPlays([(ann.UserId, new PlayRecord { Game = "BLACKJACK", GameType = 5, GameUid = "T1", Reward = 40_000, Outcome = 'W' })]);
        server.Clock.Now += TimeSpan.FromDays(7);

        // The first lobby request brings both the popup and the inbox message; the second one
        // below must bring no ranking popup.
        var popup = Assert.Single(Rankings(await ann.SendAsync("ToS_LOBBY")));

        JsonExpect.Holds(popup, "options.RANK=\"1\"", "options.TAG=\"BJ\"", "button=\"INBOX&CLOSE\"", "text?");
        var (_, prize) = Assert.Single(await ann.InboxAsync());
        // The expected prize is taken from RankingBoard, so a change to its amounts does not break
        // this test.
        JsonExpect.Holds(prize!.AsObject(), "sub_type=\"RANK\"", $"reward=\"{RankingBoard.Prize(1)}\"");
        Assert.Empty(Rankings(await ann.SendAsync("ToS_LOBBY")));
        JsonExpect.Holds(await ann.SendAsync("ToS_HISTORY_DATA", new JsonObject { ["gameType"] = 5, ["historyType"] = 1 }),
            "rank=1", $"history[0].PRIZE=\"{RankingBoard.Prize(1)}\"", "myRankHistory.REWARD=40000");
    }

    /// <summary>
    /// The lobby may list popups of other types; they are filtered out so that counting one or none
    /// concerns rankings alone.
    /// </summary>
    private static List<JsonObject> Rankings(JsonObject lobby) =>
        [.. lobby["C_PopupList"]!.AsArray().Select(popup => popup!.AsObject()).Where(popup => (string?)popup["type"] == "RANKING")];
}
