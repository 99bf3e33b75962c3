/*
 * Plays the friend commands through two or more accounts on one test server and checks both sides
 * of each relation. A relation starts with REQUEST from one player and becomes a friendship with
 * ACCEPT from the other, or at once through a referral code; gifts need that friendship first.
 * Waiting times and daily limits are tested by moving the server's clock forward. The list-limit
 * test works on the store directly and passes its own rules and day.
 */
using System.Text.Json.Nodes;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests.Social;

/// <summary>Two players on one server befriend each other, gift each other and find other players, within the friend rules.</summary>
public sealed class FriendCommandTests
{
    [Fact]
    public async Task A_request_and_its_acceptance_make_both_players_friends_of_each_other()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var ann = new SocialPlayer(server, "dev:ann");
        using var bob = new SocialPlayer(server, "dev:bob");

        var sent = await ann.ActAsync("REQUEST", bob.UserId);

        // The first request of the day leaves 9 of 10.
        JsonExpect.Holds(sent, $"updatedFriendDatas.{bob.UserId}.status=\"SENTREQ\"", "todayLeftRequestCount=9", $"targetId=\"{bob.UserId}\"");
        JsonExpect.Holds(await bob.FriendsAsync(), $"{ann.UserId}.status=\"RCVDREQ\"", $"{ann.UserId}.nickname=\"Player{ann.UserId}\"");
        // Receiving a request costs Bob none of his own ten.
        JsonExpect.Holds(await bob.SendAsync("ToS_FRIEND_INFO"), "C_PlayerData!", "todayLeftRequestCount=10", "inviteReward.Maker=\"COIN:50000\"");
        // NEW counts the requests waiting for an answer: 1 here, and 0 once Bob has accepted.
        JsonExpect.Holds(await bob.SendAsync("ToS_GET_SELECTED_DATA", new JsonObject { ["dataType"] = 1 }), "C_PlayerData.FRIEND=\"NEW:1\"");

        var accepted = await bob.ActAsync("ACCEPT", ann.UserId);

        JsonExpect.Holds(accepted, $"updatedFriendDatas.{ann.UserId}.status=\"FRIEND\"", "C_PlayerData.FRIEND=\"NEW:0\"");
        // Zero seconds left means a new friend can be sent a gift at once.
        JsonExpect.Holds(await ann.FriendsAsync(), $"{bob.UserId}.status=\"FRIEND\"", $"{bob.UserId}.msgLeftSec=0");
    }

    /// <summary>
    /// Each row holds a description, an action Ann takes first (empty for none), the action to be
    /// refused and its error code. Accepting one's own request gives NO_REQUEST because only the
    /// receiver has something to accept.
    /// </summary>
    public static TheoryData<string, string, string, string> Refusals => new()
    {
        { "a request to oneself", "", "REQUEST", "FRIEND_SELF" },
        { "a request to nobody", "", "REQUEST", "NO_PLAYER" },
        { "a second request", "REQUEST", "REQUEST", "ALREADY_RELATED" },
        { "an acceptance of no request", "", "ACCEPT", "NO_REQUEST" },
        { "an acceptance of one's own request", "REQUEST", "ACCEPT", "NO_REQUEST" },
        { "a gift to a player who is no friend", "", "SENDGIFT", "NOT_FRIEND" },
        { "an action not known", "", "POKE", "UNKNOWN_ACTION" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_friend_action_the_rules_refuse_is_an_error_popup_and_changes_nothing(string what, string before, string action, string code)
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var ann = new SocialPlayer(server, "dev:ann");
        using var bob = new SocialPlayer(server, "dev:bob");
        if (before.Length > 0)
        {
            await ann.ActAsync(before, bob.UserId);
        }

        // The target is picked by a word in the description: "oneself" gives Ann, "nobody" an id
        // without a player, anything else Bob. Rewording a row can therefore change what it tests.
        var target = what.Contains("oneself", StringComparison.Ordinal) ? ann.UserId : what.Contains("nobody", StringComparison.Ordinal) ? "999999" : bob.UserId;
        // Taken after the preparing action, so the comparison below shows only what the refused
        // action did.
        var links = server.Store.Friends.GetFriendLinks(ann.UserId);

        Assert.Equal(code, await ann.RefusedAsync(action, target));
        Assert.Equal(links, server.Store.Friends.GetFriendLinks(ann.UserId));
    }

    [Fact]
    public async Task A_gift_reaches_the_friend_as_one_inbox_message_paid_once_and_the_next_waits_a_day()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var ann = new SocialPlayer(server, "dev:ann");
        using var bob = new SocialPlayer(server, "dev:bob");
        await ann.ActAsync("REQUEST", bob.UserId);
        await bob.ActAsync("ACCEPT", ann.UserId);

        var gift = await ann.ActAsync("SENDGIFT", bob.UserId);
        JsonExpect.Holds(gift, $"updatedFriendDatas.{bob.UserId}.msgLeftSec=86400");
        // The second try comes with the clock unmoved, so the full 86400 seconds are still to
        // wait.
        Assert.Equal("GIFT_COOLDOWN", await ann.RefusedAsync("SENDGIFT", bob.UserId));

        var (id, message) = Assert.Single(await bob.InboxAsync());
        JsonExpect.Holds(message!.AsObject(), "sub_type=\"FRIENDGIFT\"", "reward=\"COIN:1000\"", $"sender=\"Player{ann.UserId}\"", "opts.friendAvatar=\"AVT00\"",
            $"text=\"Player{ann.UserId}님이 보낸 선물입니다.\"");
        // Read before the three attempts to collect, so the sum below proves that only the first
        // one paid.
        var coins = bob.Coins;
        JsonExpect.Holds(await bob.AcceptAsync(id), $"deletedMsgIdList=\"{id}\"");
        JsonExpect.Holds(await bob.AcceptAsync(id, "ToC_ERROR"), "errorPopup.options.CODE=\"NO_MESSAGE\"");
        // Collecting all gifts from an empty inbox is no error, unlike naming a message that is
        // gone; it just deletes nothing.
        JsonExpect.Holds(await bob.AcceptAsync("GIFTS"), "deletedMsgIdList=\"\"");
        Assert.Equal(coins + 1_000, bob.Coins);
        Assert.Empty(await bob.InboxAsync());

        // Moves exactly the 86400 seconds of the wait, so a gift is allowed again at the very end
        // of it and not a second later.
        server.Clock.Now += TimeSpan.FromDays(1);
        await ann.ActAsync("SENDGIFT", bob.UserId);
        Assert.Single(await bob.InboxAsync());
    }

    [Fact]
    public async Task The_day_allows_ten_requests_and_a_new_day_ten_more()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var ann = new SocialPlayer(server, "dev:ann");
        // Made in the store directly, as these players only have to exist as targets. Each request
        // needs another one, since a repeated request would be refused as ALREADY_RELATED.
        var others = Enumerable.Range(0, 12).Select(n => server.Store.Accounts.GetOrCreateAccount("dev:other" + n, out _).UserId).ToList();

        for (var n = 0; n < 10; n++)
        {
            await ann.ActAsync("REQUEST", others[n]);
        }

        // The refused request leaves no relation behind, which is why the same player can be asked
        // again the next day.
        Assert.Equal("REQUEST_LIMIT", await ann.RefusedAsync("REQUEST", others[10]));
        server.Clock.Now += TimeSpan.FromDays(1);
        // Nine left shows that the new day started again from ten and counted this request.
        JsonExpect.Holds(await ann.ActAsync("REQUEST", others[10]), "todayLeftRequestCount=9");
    }

    /// <summary>
    /// Ann's list is filled with 50 sent requests and she receives 10 more. Those ten arrive
    /// although the list is full, but accepting one would take a place and is refused until a sent
    /// request is cancelled.
    /// </summary>
    [Fact]
    public void Friends_and_sent_requests_fill_a_list_of_fifty_and_received_requests_do_not()
    {
        using var folder = new TempFolder();
        using var store = LocalStore.Open(folder.Path);
        var ann = store.Accounts.GetOrCreateAccount("dev:ann", out _).UserId;
        var day = 0L;
        // Reads day anew at each call, so raising it in the loop moves the next action to a later
        // day.
        FriendRules Rules() => new(50, 100, 10, 86400, day, 0);
        for (var n = 0; n < 60; n++)
        {
            var other = store.Accounts.GetOrCreateAccount("dev:f" + n, out _).UserId;
            var outcome = n < 50
                ? store.Friends.ApplyFriendAction(ann, other, "REQUEST", Rules())
                : store.Friends.ApplyFriendAction(other, ann, "REQUEST", Rules());
            Assert.Equal(FriendOutcome.Applied, outcome);
            // Without a new day for each request, Ann's fifty would run into the daily limit long
            // before the list is full.
            day++;
        }

        var late = store.Accounts.GetOrCreateAccount("dev:late", out _).UserId;
        Assert.Equal(FriendOutcome.ListFull, store.Friends.ApplyFriendAction(ann, late, "REQUEST", Rules()));
        var waiting = store.Friends.GetFriendLinks(ann).First(link => link.Status == FriendStore.FriendStatusReceived);
        // A received request holds no place, so accepting it would be the 51st entry.
        Assert.Equal(FriendOutcome.ListFull, store.Friends.ApplyFriendAction(ann, waiting.OtherId, "ACCEPT", Rules()));
        var sent = store.Friends.GetFriendLinks(ann).First(link => link.Status == FriendStore.FriendStatusSent);
        // Cancelling brings the list down to 49, and the acceptance that follows fills it to 50
        // again.
        Assert.Equal(FriendOutcome.Applied, store.Friends.ApplyFriendAction(ann, sent.OtherId, "CANCEL", Rules()));
        Assert.Equal(FriendOutcome.Applied, store.Friends.ApplyFriendAction(ann, waiting.OtherId, "ACCEPT", Rules()));
        // Both links are read from the other player's side: the acceptance has reached the
        // requester, and the cancelled request is gone for its receiver too.
        Assert.Equal(FriendStore.FriendStatusFriend, store.Friends.GetFriendLink(waiting.OtherId, ann)!.Status);
        Assert.Null(store.Friends.GetFriendLink(sent.OtherId, ann));
    }

    [Fact]
    public async Task Search_finds_the_house_regulars_and_players_by_a_part_of_their_nickname_and_takes_wildcards_as_text()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var ann = new SocialPlayer(server, "dev:ann");
        using var bob = new SocialPlayer(server, "dev:bob");
        await ann.ActAsync("REQUEST", bob.UserId);

        async Task<JsonObject> Search(string text) =>
            (await ann.SendAsync("ToS_FRIEND_SEARCH", new JsonObject { ["page"] = 0, ["searchNick"] = text }))["searchList"]!.AsObject();

        // Upper case finds "Jinwoo", so the search ignores case.
        var found = await Search("JIN");
        Assert.Equal(["Jinwoo"], found.Select(hit => (string?)hit.Value!["nickname"]));
        Assert.All(found, hit => JsonExpect.Holds(hit.Value!.AsObject(), "status=\"SEARCH\"", "level?"));
        // A player already related to the searcher shows that relation in place of SEARCH.
        JsonExpect.Holds(await Search("Player" + bob.UserId), $"{bob.UserId}.status=\"SENTREQ\"");
        // As a pattern, % would match every nickname; taken as text it matches none here. An empty
        // text also finds nobody instead of everybody.
        Assert.Empty(await Search("%"));
        Assert.Empty(await Search(""));
        // The searcher's own nickname contains "Player" as well, but she is left out of her own
        // results.
        Assert.DoesNotContain(ann.UserId, (await Search("Player")).Select(hit => hit.Key));
    }

    [Fact]
    public async Task Recommendations_name_five_unrelated_players_and_stay_the_same_until_their_cooldown_has_passed()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var ann = new SocialPlayer(server, "dev:ann");

        var first = await ann.SendAsync("ToS_RECOMMENDED_FRIENDS");
        var ids = first["recommendedList"]!.AsObject().Select(entry => entry.Key).ToList();

        Assert.Equal(5, ids.Count);
        JsonExpect.Holds(first, "nextPossibleSec=" + (TestServer.ClockStart.ToUnixTimeSeconds() + 30));
        Assert.All(first["recommendedList"]!.AsObject(), entry => JsonExpect.Holds(entry.Value!.AsObject(), "status=\"RECOMMEND\""));
        // Asking the first of the five makes her related to Ann. Within the cooldown that entry is
        // dropped and the other four stay in order, with no fifth drawn to replace it.
        await ann.ActAsync("REQUEST", ids[0]);
        var again = (await ann.SendAsync("ToS_RECOMMENDED_FRIENDS"))["recommendedList"]!.AsObject().Select(entry => entry.Key);
        Assert.Equal(ids.Skip(1), again);

        // Lands exactly on nextPossibleSec, when a new list may be drawn. The next cooldown runs
        // from this draw, hence 60 seconds after the start.
        server.Clock.Now += TimeSpan.FromSeconds(30);
        var fresh = await ann.SendAsync("ToS_RECOMMENDED_FRIENDS");
        Assert.DoesNotContain(ids[0], fresh["recommendedList"]!.AsObject().Select(entry => entry.Key));
        JsonExpect.Holds(fresh, "nextPossibleSec=" + (TestServer.ClockStart.ToUnixTimeSeconds() + 60));
    }

    [Fact]
    public async Task A_referral_code_makes_the_newcomer_and_the_inviter_friends_and_pays_each_once()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var ann = new SocialPlayer(server, "dev:ann");
        using var bob = new SocialPlayer(server, "dev:bob");

        async Task<JsonObject> Register(SocialPlayer player, string code) =>
            await player.SendAsync("ToS_FRIEND_REGIST", new JsonObject { ["linkedId"] = code });

        // The lower-case prefix is still recognised as Bob's own code. Refusals come as text in
        // the reply's err field, and neither this one nor the unknown code below uses up his
        // single registration.
        JsonExpect.Holds(await Register(bob, "cl" + bob.UserId), "err=\"내 코드입니다.\"", "friendData!");
        JsonExpect.Holds(await Register(bob, "CL1"), "err=\"이 코드를 가진 플레이어가 없습니다.\"");
        // Spaces around the code are ignored.
        var joined = await Register(bob, " CL" + ann.UserId + " ");
        JsonExpect.Holds(joined, "err=\"\"", $"pid=\"{ann.UserId}\"", "friendData.status=\"FRIEND\"", $"friendData.nickname=\"Player{ann.UserId}\"");
        // A second registration is refused, and the single inbox messages below show that it paid
        // nobody again.
        JsonExpect.Holds(await Register(bob, "CL" + ann.UserId), "err=\"이미 친구 코드를 등록했습니다.\"");

        JsonExpect.Holds(await ann.FriendsAsync(), $"{bob.UserId}.status=\"FRIEND\"");
        // The newcomer gets 30000 coins and the inviter 50000, each as an inbox message that names
        // the other as sender.
        JsonExpect.Holds(Assert.Single(await bob.InboxAsync()).Value!.AsObject(), "reward=\"COIN:30000\"", $"sender=\"Player{ann.UserId}\"",
            $"text=\"Player{ann.UserId}님의 친구 코드로 가입했습니다. 환영합니다!\"");
        JsonExpect.Holds(Assert.Single(await ann.InboxAsync()).Value!.AsObject(), "reward=\"COIN:50000\"", $"sender=\"Player{bob.UserId}\"",
            $"text=\"Player{bob.UserId}님이 내 친구 코드로 가입했습니다.\"");
    }

    [Fact]
    public async Task A_nickname_another_player_holds_is_refused_in_any_case()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var ann = new SocialPlayer(server, "dev:ann");
        using var bob = new SocialPlayer(server, "dev:bob");

        async Task<JsonObject> Rename(SocialPlayer player, string name, string expected) => await player.SendAsync("ToS_CHANGE_SETTING",
            new JsonObject { ["changeSettingDatas"] = new JsonObject { ["NICKNAME"] = name } }, expected);

        await Rename(ann, "Lucky Star", "ToC_CHANGE_SETTING");
        // Differs from Ann's nickname only in case, which is enough to be taken.
        JsonExpect.Holds(await Rename(bob, "lucky STAR", "ToC_ERROR"), "errorPopup.options.CODE=\"SETTING_REFUSED\"", "errorPopup.text=\"이미 쓰이는 닉네임입니다.\"");
        // The holder may set her own nickname again; only other players' names count as taken.
        JsonExpect.Holds(await Rename(ann, "Lucky Star", "ToC_CHANGE_SETTING"), "C_SettingData.NICKNAME=\"Lucky Star\"");
        JsonExpect.Holds(await bob.ProfileAsync(ann.UserId), "nickname=\"Lucky Star\"");
    }
}
