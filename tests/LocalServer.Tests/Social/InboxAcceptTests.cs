/*
 * Sends the inbox's accept and notice commands to a running test server. Each test starts its own
 * server, puts its messages straight into that server's store, sends the command through a
 * SlotPlayer, and checks the class name and JSON of the reply, along with the balance, experience
 * or quest progress where goods are at stake. Order matters: a balance or experience is read after
 * the setup and before the accept, so the difference is the payment alone. Gift builds the reward
 * messages and CoinChange reads the paid coins back out of a reply.
 */
using System.Text.Json.Nodes;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tests.Slots;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests.Social;

/// <summary>
/// Accepting inbox messages beside the tutorial's gift: what each accept takes, the coin change its reply states,
/// experience paid, the inbox quest counted only when something was taken, and one payment when two sessions accept
/// the same message at once.
/// </summary>
public sealed class InboxAcceptTests
{
    private const string Tutorial = "tutorial_quest_gift";

    /// <summary>
    /// The last argument is the expiry in Unix seconds; 0 means the message does not expire, so
    /// moving the clock cannot remove a gift.
    /// </summary>
    private static InboxMessage Gift(string reward) =>
        new("SYSTEM", "NORMAL", "Cardlume", "A gift", reward, new Dictionary<string, string>(), 0);

    /// <summary>
    /// COIN is a comma-separated text, and the number after its "CHANGED:" part is the change: a
    /// part "CHANGED:1000" gives 1000. A text without that part gives 0, which is what an accept
    /// that paid nothing is expected to show.
    /// </summary>
    private static long CoinChange(JsonObject reply) =>
        ((string)reply["C_PlayerData"]!["COIN"]!).Split(',').FirstOrDefault(static part => part.StartsWith("CHANGED:", StringComparison.Ordinal)) is { } changed
            ? long.Parse(changed["CHANGED:".Length..], System.Globalization.CultureInfo.InvariantCulture)
            : 0;

    /// <summary>
    /// The GIFTS row adds up to 103,500 coins; the 40 experience in the second message is no part
    /// of it.
    /// </summary>
    public static TheoryData<string, bool, long, bool> Accepts => new()
    {
        // what is accepted ("ONE": the first message by its id); whether the tutorial gift is taken; coins paid; whether the other message is taken
        { "ONE", false, 1_000, false },
        { Tutorial, true, 100_000, false },
        { "GIFTS", true, 100_000 + 1_000 + 2_500, true },
    };

    [Theory]
    [MemberData(nameof(Accepts))]
    public async Task An_accept_takes_what_it_names_and_its_reply_states_the_coins_paid(string what, bool tutorialTaken, long coins, bool otherTaken)
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server, "dev:inbox-accept");
        // The mark puts the tutorial gift in the inbox. Without it there is none to take, as the
        // empty inbox test below shows by collecting "GIFTS" from an unmarked player.
        server.Store.State.TryAddMark(player.UserId, PlayerKeys.Tutorial, "3");
        var one = server.Store.Inbox.AddInboxMessage(player.UserId, Gift("COIN:1000"));
        var other = server.Store.Inbox.AddInboxMessage(player.UserId, Gift("COIN:2500,XP:40"));
        var before = player.Coins;

        // The ids exist only once the messages are stored, so the data row holds the word "ONE"
        // and it is swapped for the real id here.
        var (name, reply) = await player.RequestAsync("ToS_ACCEPT_MESSAGE", new JsonObject { ["msgId"] = what == "ONE" ? one : what });

        Assert.Equal("ToC_ACCEPT_MESSAGE", name);
        var taken = ((string)reply["deletedMsgIdList"]!).Split(',', StringSplitOptions.RemoveEmptyEntries);
        // The first message needs no column of its own: it goes both when named and when all gifts
        // are collected, and stays only when the tutorial gift is named.
        Assert.Equal((tutorialTaken, what != Tutorial, otherTaken), (taken.Contains(Tutorial), taken.Contains(one), taken.Contains(other)));
        // The same amount is checked twice, once as the reply states it and once as the balance
        // moved, so a reply that disagrees with the store fails.
        Assert.Equal((coins, coins), (CoinChange(reply), player.Coins - before));
        // A second request asks what is still listed, so a gift reported as deleted but left in
        // the inbox would fail.
        var (_, inbox) = await player.RequestAsync("ToS_MESSAGE_DATA", []);
        Assert.Equal(!tutorialTaken, inbox["messages"]!.AsObject().ContainsKey(Tutorial));
    }

    [Fact]
    public async Task Collecting_the_gifts_of_an_empty_inbox_takes_nothing_and_counts_no_inbox_quest()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server, "dev:inbox-empty");

        var (name, reply) = await player.RequestAsync("ToS_ACCEPT_MESSAGE", new JsonObject { ["msgId"] = "GIFTS" });

        Assert.Equal("ToC_ACCEPT_MESSAGE", name);
        JsonExpect.Holds(reply, "deletedMsgIdList=\"\"", "C_QuestData.QST_06.completed=false");
        Assert.Equal(0, server.Store.Missions.GetQuests(player.UserId).ProgressOf("QST_06"));
        Assert.Equal(0, CoinChange(reply));
    }

    [Fact]
    public async Task A_message_paying_experience_raises_it()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server, "dev:inbox-xp");
        // The first gift taken completes the inbox quest, which pays experience of its own.
        await player.RequestAsync("ToS_ACCEPT_MESSAGE", new JsonObject { ["msgId"] = server.Store.Inbox.AddInboxMessage(player.UserId, Gift("COIN:1")) });
        var gift = server.Store.Inbox.AddInboxMessage(player.UserId, Gift("XP:40"));
        // Read after the first accept, so the quest's own experience is already in the figure and
        // only the 40 of the second gift can be added to it.
        var before = server.Store.Accounts.FindAccount(player.UserId)!.Experience;

        await player.RequestAsync("ToS_ACCEPT_MESSAGE", new JsonObject { ["msgId"] = gift });

        Assert.Equal(before + 40, server.Store.Accounts.FindAccount(player.UserId)!.Experience);
    }

    [Fact]
    public async Task Sessions_accepting_the_same_message_at_once_are_paid_once()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        // The four sessions share one identity and so one account, which is why a message stored
        // for the first can be accepted by the others. ToList creates them once; a lazy query
        // would create new players each time it is enumerated.
        var sessions = Enumerable.Range(0, 4).Select(_ => new SlotPlayer(server, "dev:inbox-race")).ToList();
        try
        {
            var gift = server.Store.Inbox.AddInboxMessage(sessions[0].UserId, Gift("COIN:7000"));
            var before = sessions[0].Coins;

            // Task.Run starts each request on the thread pool, so the part of one request that
            // runs before its first await does not hold back the next.
            var replies = await Task.WhenAll(sessions.Select(player => Task.Run(() => player.RequestAsync("ToS_ACCEPT_MESSAGE", new JsonObject { ["msgId"] = gift }))));

            // Which session wins is left open; one is paid and the other three must be told the
            // message is gone.
            Assert.Single(replies, reply => reply.ClassName == "ToC_ACCEPT_MESSAGE");
            Assert.All(replies.Where(reply => reply.ClassName != "ToC_ACCEPT_MESSAGE"),
                reply => JsonExpect.Holds(reply.Json, "errorPopup.options.CODE=\"NO_MESSAGE\"", "errorPopup.text=\"우편함에 더 이상 없는 메시지입니다.\""));
            // Paying all four would have raised the balance by 28,000.
            Assert.Equal(before + 7_000, sessions[0].Coins);
        }
        finally
        {
            sessions.ForEach(player => player.Dispose());
        }
    }

    [Fact]
    public async Task Reading_a_notice_shows_it_as_a_plain_text_and_leaves_it_out_of_the_count()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server, "dev:inbox-notice");
        var notice = server.Store.Inbox.AddInboxMessage(player.UserId, new InboxMessage("NOTICE", "NORMAL", "Cardlume", "Read me", "", new Dictionary<string, string>(), 0));
        server.Store.Inbox.AddInboxMessage(player.UserId, Gift("COIN:5"));

        // The count is 2 here, the notice and the gift, and 1 once the notice is read. Both
        // replies are fetched around the read and compared at the end.
        var (_, unread) = await player.RequestAsync("ToS_GET_SELECTED_DATA", new JsonObject { ["dataType"] = 1 });
        var (name, read) = await player.RequestAsync("ToS_NOTICE_MESSAGE", new JsonObject { ["msgId"] = notice, ["action"] = "READ" });
        var (_, after) = await player.RequestAsync("ToS_GET_SELECTED_DATA", new JsonObject { ["dataType"] = 1 });

        Assert.Equal("ToC_NOTICE_MESSAGE", name);
        // The empty deletedNoticeMsgId states that reading does not remove the notice.
        JsonExpect.Holds(read, "readNoticeData.type=\"TXT\"", "readNoticeData.title=\"Cardlume\"", "readNoticeData.content=\"Read me\"",
            "readNoticeData.link=\"\"", "readNoticeData.button=\"\"", "readNoticeData.display=\"\"", "deletedNoticeMsgId=\"\"");
        JsonExpect.Holds(unread, "C_PlayerData.MSGCNT=\"2\"");
        JsonExpect.Holds(after, "C_PlayerData.MSGCNT=\"1\"");
    }

    public static TheoryData<string, string> UnreadableNotices => new()
    {
        // how the notice is asked for: its id changed ("X" for its prefix), an action other than READ, or the notice expired
        { "X", "READ" },
        { "", "OPEN" },
        { "", "EXPIRED" },
    };

    [Theory]
    [MemberData(nameof(UnreadableNotices))]
    public async Task A_notice_not_held_or_asked_for_otherwise_than_read_is_refused(string prefix, string action)
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server, "dev:inbox-unreadable");
        // Expiry lies 60 seconds after the clock's start and the clock then moves 120 seconds, so
        // the notice is stored while valid and asked for when past. The other rows use 0, so the
        // same clock move does not touch them and their refusal comes from the id or the action.
        var expires = action == "EXPIRED" ? TestServer.ClockStart.ToUnixTimeSeconds() + 60 : 0;
        var notice = server.Store.Inbox.AddInboxMessage(player.UserId, new InboxMessage("NOTICE", "NORMAL", "Cardlume", "Old", "", new Dictionary<string, string>(), expires));
        server.Clock.Advance(TimeSpan.FromMinutes(2));
        // Only the first character is replaced; the rest still matches a notice that is held, so
        // the prefix has to be compared too.
        var id = prefix.Length == 0 ? notice : prefix + notice[1..];

        // "EXPIRED" is a label of this test and is sent as READ, leaving the expiry as the sole
        // reason for refusal.
        var (name, reply) = await player.RequestAsync("ToS_NOTICE_MESSAGE", new JsonObject { ["msgId"] = id, ["action"] = action == "EXPIRED" ? "READ" : action });

        Assert.Equal("ToC_ERROR", name);
        JsonExpect.Holds(reply, "errorPopup.options.CODE=\"NO_MESSAGE\"", "errorPopup.text=\"우편함에 더 이상 없는 공지입니다.\"");
    }
}
