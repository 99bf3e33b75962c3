/*
 * Builds the card friend screen under a test canvas for each test, records its requests in a
 * RecordingRoad and checks the drawn rows against players put in the FriendManager singleton. A
 * test fills the cache and picks a tab by index, in either order, then reads the active SlotFriend
 * rows below a page node, or clicks and looks at the newest recorded request. The constructor
 * empties the record after the first showing, so the requests a test finds come from its own
 * steps. The friend cache outlives the screen, so Dispose has to clear it.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Client.Tests.Net.Managers;
using Cardlume.Core;
using Cardlume.Dating;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Social;
using Cardlume.Widgets;

namespace Cardlume.Client.Tests.Dating;

/// <summary>
/// The card lobby's friend screen: each page lists the cached players of its relation with that relation's row
/// buttons and counter, redraws on every change of the cache, the search pool switches between recommendation
/// and search, and the search box and the rows' buttons send what they name.
/// </summary>
public sealed class CardFriendPagesTests : HostTest
{
    private readonly RecordingRoad _road;
    private readonly Node _screen;

    public CardFriendPagesTests()
    {
        // The road is replaced before the screen is built and shown, so that no request of the
        // screen goes past the record.
        _road = new RecordingRoad();
        var root = Ui.Canvas("test").Build();
        _screen = SceneCardFriendLayout.Build();
        _screen.SetParent(root, false);
        _screen.SetActive(true);
        Host.Step(2);
        // Showing the screen sends a ToS_FRIEND_INFO by itself; without this line the tests that
        // expect a single request, or none, would count it too.
        _road.Sent.Clear();
    }

    public override void Dispose()
    {
        // The manager is a singleton, so players left in it would appear as extra rows in a later
        // test.
        FriendManager.GetInstance().Clear();
        _road.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Sends players through the same UpdateData a change of the cache takes. The id doubles as
    /// nickname and the level is 1, so a row for F1 is expected to read "Lv.1 F1"; an id given
    /// twice keeps its last status.
    /// </summary>
    private static void Cache(params (string Id, string Status)[] players)
    {
        var data = new Dictionary<string, P_FriendData?>();
        foreach (var (id, status) in players)
        {
            data[id] = new P_FriendData { nickname = id, level = 1, status = status };
        }
        FriendManager.GetInstance().UpdateData(data);
    }

    private void ShowTab(int index)
    {
        // Setting the index stands for a press on the tab; the step after it gives the newly shown
        // page a frame before its rows are read.
        _screen.Find("tab")!.GetComponent<UIToggleHandlerEx>()!.Index = index;
        Host.Step();
    }

    /// <summary>
    /// Counts rows by their state in the whole hierarchy, so a row that is kept but hidden, or that
    /// lies on a hidden page, is left out.
    /// </summary>
    private static List<SlotFriend> Shown(Node page) =>
        [.. page.GetComponentsInChildren<SlotFriend>(false).Where(slot => slot.Node.ActiveInHierarchy)];

    /// <summary>
    /// Reads the button's own flag, not that of its parents; a button name the row lacks ends the
    /// test with a null error rather than with false.
    /// </summary>
    private static bool Visible(SlotFriend slot, string button) => slot.Node.Find(button)!.ActiveSelf;

    [Theory]
    [InlineData(0, "pages/UIFriendListMine", SlotFriend.TYPE.FRIEND, "btn_del", "friend_count_friend_max")]
    [InlineData(1, "pages/UIFriendListInvited", SlotFriend.TYPE.RCVDREQ, "btn_accept", "friend_count_Invited_max")]
    [InlineData(2, "pages/UIFriendListInvite", SlotFriend.TYPE.SENTREQ, "btn_cancel", "friend_count_Invite_max")]
    public void A_page_lists_the_players_of_its_relation_with_their_buttons(int tab, string path, SlotFriend.TYPE type, string button, string countKey)
    {
        // Seven players over four relations: a page that ignored the relation would show more than
        // the two rows expected here.
        Cache(("F1", "FRIEND"), ("F2", "FRIEND"), ("R1", "RCVDREQ"), ("R2", "RCVDREQ"), ("S1", "SENTREQ"), ("S2", "SENTREQ"), ("X", "RECOMMEND"));
        ShowTab(tab);
        var page = _screen.Find(path)!;

        var rows = Shown(page);

        Assert.Equal(2, rows.Count);
        Assert.All(rows, row => Assert.Equal(type, row.Type));
        Assert.All(rows, row => Assert.True(Visible(row, button)));
        // The labels are compared with the ids of the same rows, so the test does not fix the
        // order in which a page lists its players.
        Assert.Equal(["Lv.1 " + rows[0].data!.pid, "Lv.1 " + rows[1].data!.pid], rows.Select(row => row.viewFriendInfo!.tf_name!.Content));
        Assert.Equal(LocalizingManager.GetStr(countKey, 2), page.Find("count/tf_friendCount")!.GetComponent<Text>()!.Content);
        Assert.False(page.Find("empty")!.ActiveSelf);
    }

    [Fact]
    public void A_page_follows_the_cache_and_shows_its_empty_text_when_nothing_is_left()
    {
        // The page is opened before the cache is filled, and no step follows the updates below, so
        // the redraw has to happen within UpdateData itself.
        ShowTab(1);
        var page = _screen.Find("pages/UIFriendListInvited")!;
        Assert.True(page.Find("empty")!.ActiveSelf);
        Assert.Equal(LocalizingManager.GetStr("friend_invited_empty_txt"), page.Find("empty/txt")!.GetComponent<Text>()!.Content);

        Cache(("R1", "RCVDREQ"));
        Assert.Equal("R1", Assert.Single(Shown(page)).data!.pid);

        // The same id comes back with another status: R1 moves from RCVDREQ to FRIEND and so must
        // leave this page, although it stays in the cache.
        FriendManager.GetInstance().UpdateData(new Dictionary<string, P_FriendData?> { ["R1"] = new P_FriendData { status = "FRIEND" } });
        Assert.Empty(Shown(page));
        Assert.True(page.Find("empty")!.ActiveSelf);
    }

    /// <summary>
    /// The action sent is not always the button's name: btn_reject sends REFUSE and btn_gift sends
    /// SENDGIFT. Both buttons of a received request are covered.
    /// </summary>
    [Theory]
    [InlineData(1, "pages/UIFriendListInvited", "RCVDREQ", "btn_accept", "ACCEPT")]
    [InlineData(1, "pages/UIFriendListInvited", "RCVDREQ", "btn_reject", "REFUSE")]
    [InlineData(2, "pages/UIFriendListInvite", "SENTREQ", "btn_cancel", "CANCEL")]
    [InlineData(0, "pages/UIFriendListMine", "FRIEND", "btn_gift", "SENDGIFT")]
    public void A_rows_button_sends_its_friend_action(int tab, string path, string status, string button, string action)
    {
        Cache(("P1", status));
        ShowTab(tab);
        var row = Assert.Single(Shown(_screen.Find(path)!));

        row.OnClick(button);

        var sent = Assert.IsType<ToS_FRIEND_ACTION>(_road.Sent.Last().data);
        Assert.Equal((action, "P1"), (sent.action, sent.targetId));
    }

    /// <summary>
    /// The gift button carries the server's label on the button whatever its length (a long one drawn smaller), and
    /// once the gift's reply marks the friend as waiting for the next, the button greys at once.
    /// </summary>
    [Theory]
    [InlineData("선물하기")]
    [InlineData("친구마다 하루 한 번 1,000 코인을 선물할 수 있습니다.")]
    public void A_friends_gift_button_holds_its_label_and_greys_once_the_gift_is_sent(string label)
    {
        // The label is held by the manager and has to be there before the row is drawn, which
        // happens when the player is cached and the tab shown.
        FriendManager.GetInstance().ParseFriendGift(label);
        Cache(("P1", "FRIEND"));
        ShowTab(0);
        var row = Assert.Single(Shown(_screen.Find("pages/UIFriendListMine")!));
        var gift = row.btn_gift!.Node;
        var text = gift.Find("tf")!.GetComponent<Text>()!;

        Assert.Equal(label, text.Content);
        Layout.LayoutCheck.AssertInside(text.Node, gift, 2f);
        Assert.Equal((true, false), (gift.Find("on")!.ActiveSelf, gift.Find("off")!.ActiveSelf));

        row.OnClick("btn_gift");
        // Plays the gift's reply by hand: the same friend, now with 86400 seconds (one day) left
        // to wait, is what turns the button from its "on" to its "off" picture.
        FriendManager.GetInstance().UpdateData(new Dictionary<string, P_FriendData?>
        {
            ["P1"] = new P_FriendData { nickname = "P1", level = 1, status = "FRIEND", msgLeftSec = 86400 },
        });

        // The row is looked up again because the redraw need not keep the earlier row object.
        row = Assert.Single(Shown(_screen.Find("pages/UIFriendListMine")!));
        gift = row.btn_gift!.Node;
        Assert.False(row.btn_gift.IsEnable);
        Assert.Equal((false, true), (gift.Find("on")!.ActiveSelf, gift.Find("off")!.ActiveSelf));
    }

    [Fact]
    public void The_search_pool_shows_search_hits_after_a_search_and_recommendations_when_shown_again()
    {
        // Both players are cached from the start, so what the pool shows depends on its mode alone
        // and the search needs no reply.
        Cache(("REC", "RECOMMEND"), ("HIT", "SEARCH"));
        ShowTab(3);
        var pool = _screen.Find("pages/search/UIFriendListSearchPool")!;
        Assert.Equal(("REC", SlotFriend.TYPE.RECOMMEND), Shown(pool).Select(row => (row.data!.pid, row.Type)).Single());

        var search = _screen.Find("pages/search/UISearch")!.GetComponent<UISearch>()!;
        search.tf_input!.Text = "HI";
        // One call does two things: it sends the typed nickname and switches the pool from
        // recommendations to search hits.
        search.OnClickSearch();

        Assert.Equal("HI", Assert.IsType<ToS_FRIEND_SEARCH>(_road.Sent.Last().data).searchNick);
        Assert.Equal(("HIT", SlotFriend.TYPE.SEARCH), Shown(pool).Select(row => (row.data!.pid, row.Type)).Single());
        Assert.True(Shown(pool).Single().Node.Find("btn_invite")!.ActiveSelf);

        // Leaving the tab and coming back resets the mode; HIT is still cached but must no longer
        // be listed.
        ShowTab(0);
        ShowTab(3);
        Assert.Equal(UIFriendListBase.TYPE_STATUS.RECOMMEND, pool.GetComponent<UIFriendListSearchPool>()!.type_list);
        Assert.Equal("REC", Shown(pool).Single().data!.pid);
    }

    [Fact]
    public void The_search_box_asks_nothing_for_an_empty_input_and_shows_its_hint_only_while_empty()
    {
        ShowTab(3);
        var search = _screen.Find("pages/search/UISearch")!.GetComponent<UISearch>()!;
        Assert.True(search.tf_help!.Node.ActiveSelf);

        search.OnClickSearch();
        // The record must be empty altogether, so this also holds that opening the search tab
        // sends nothing.
        Assert.Empty(_road.Sent);

        // The hint follows the text as it is set, with no step between, and returns when the text
        // is emptied again.
        search.tf_input!.Text = "Ann";
        Assert.False(search.tf_help.Node.ActiveSelf);
        search.tf_input.Text = "";
        Assert.True(search.tf_help.Node.ActiveSelf);
    }

    [Fact]
    public void The_recommend_button_follows_the_recommendation_lock_and_asks_for_new_players()
    {
        ShowTab(3);
        var pool = _screen.Find("pages/search/UIFriendListSearchPool")!.GetComponent<UIFriendListSearchPool>()!;
        Host.Step();
        Assert.True(pool.btn_recommended!.IsEnable);

        // The click must send one request and disable the button by the next step, without waiting
        // for a reply.
        pool.OnClickRecommended();
        Host.Step();

        Assert.IsType<ToS_RECOMMENDED_FRIENDS>(_road.Single().data);
        Assert.False(pool.btn_recommended.IsEnable);
    }

    [Fact]
    public void Each_showing_asks_the_server_for_every_relation()
    {
        // The screen is already active from the constructor, so it has to be hidden first for
        // SetActive(true) to count as a new showing.
        _screen.SetActive(false);
        _screen.SetActive(true);
        Host.Step();

        Assert.IsType<ToS_FRIEND_INFO>(_road.Single().data);
    }
}
