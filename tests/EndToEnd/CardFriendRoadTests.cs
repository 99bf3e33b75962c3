/*
 * Plays both directions of a friend request through the card lobby's friend screen, with a second
 * player on the same server supplying the other side. Each test signs in, creates that player,
 * opens the screen and moves between its pages by tab index. An action on a row is checked first
 * in the store and then on the page, because a changed page alone would not show that the server
 * took it. The helpers look up the screen, rows and popups afresh at each call, so nothing found
 * before a redraw is reused after it.
 */
using Cardlume.CardLobby;
using Cardlume.Core;
using Cardlume.Dating;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.LocalServer.Store;
using Cardlume.Social;
using Cardlume.Widgets;

namespace Cardlume.EndToEnd;

/// <summary>
/// The card lobby's friend screen against the stand-in server: another player's request, accepted on the received
/// page, makes a friend on the friends page, whom the player then removes; a player found by nickname is asked on
/// the search page, and the request waits on the sent page until the player cancels it. Every step is checked in
/// the server's store.
/// </summary>
public sealed class CardFriendRoadTests : IDisposable
{
    private readonly Road _road = new();

    public void Dispose() => _road.Dispose();

    private static LocalStore Store(Road road) => road.Server.Server.Store;

    private static SceneCardFriend Screen() => Scenes.FindFirst<SceneCardFriend>()!;

    private void OpenFromCardLobby()
    {
        Assert.NotNull(GameSceneManager.GetInstance()!.Go(SceneCardLobby.SceneName));
        _road.Host.Step(2);
        var lobby = Scenes.FindNode(SceneLobbyLayout.RootName + "/" + SceneCardLobby.SceneName)!.GetComponent<SceneCardLobby>()!;
        lobby.btn_friend!.Press();
        _road.StepUntil(() => Scenes.FindFirst<SceneCardFriend>() is { Node.ActiveInHierarchy: true }, "the card lobby's friend screen");
        _road.Host.Step(2);
    }

    /// <summary>
    /// The tests use index 0 for friends, 1 for received, 2 for sent and 3 for search. The steps
    /// afterwards let the page change take effect before rows are looked up.
    /// </summary>
    private void ShowTab(int index)
    {
        Screen().toggle_handler!.list[index].OnPointerClick(EventSystem.Pointer);
        _road.Host.Step(2);
    }

    /// <summary>
    /// Only a visible row directly under a "Content" node counts, so null can mean a hidden page as
    /// well as a missing row. Callers check Type to know which page's row they got.
    /// </summary>
    private static SlotFriend? Row(string pid) =>
        Scenes.FindAll<SlotFriend>().FirstOrDefault(row => row.data?.pid == pid && row.Node.ActiveInHierarchy && row.Node.Parent?.Name == "Content");

    private void Confirm()
    {
        // Assigned inside the polled condition, so the popup that ended the wait is the one
        // pressed.
        PopCommon? popup = null;
        _road.StepUntil(() => (popup = Scenes.FindAll<PopCommon>().FirstOrDefault(p => p.Node.ActiveInHierarchy)) is not null, "the confirmation");
        popup!.btn_submit!.Press();
        _road.Host.Step(2);
    }

    [Fact]
    public void A_received_request_is_accepted_and_the_new_friend_removed()
    {
        _road.SignIn();
        var me = Road.Data.authData.userId!;
        using var other = new OtherPlayer(_road.Server, "dev:card-friend-asker");
        // Sent before the screen opens, so the request already exists when the received page is
        // first shown.
        other.Act("REQUEST", me);

        OpenFromCardLobby();
        ShowTab(1);
        _road.StepUntil(() => Row(other.UserId) is { Type: SlotFriend.TYPE.RCVDREQ }, "the received request");
        Row(other.UserId)!.OnClick("btn_accept");
        _road.StepUntil(() => Store(_road).Friends.GetFriendLink(me, other.UserId)?.Status == FriendStore.FriendStatusFriend, "the friendship in the store");
        // Waits before changing tab; afterwards a null could merely mean that the received page is
        // hidden.
        _road.StepUntil(() => Row(other.UserId) is null, "the request gone from the received page");

        ShowTab(0);
        _road.StepUntil(() => Row(other.UserId) is { Type: SlotFriend.TYPE.FRIEND }, "the friend row");
        Assert.True(Row(other.UserId)!.btn_del!.ActiveSelf);
        Row(other.UserId)!.OnClick("btn_del");
        Confirm();
        _road.StepUntil(() => Store(_road).Friends.GetFriendLink(me, other.UserId) is null, "the friendship removed in the store");
        _road.StepUntil(() => Row(other.UserId) is null, "the friend gone from the friends page");
        Assert.Empty(_road.Host.Errors);
    }

    [Fact]
    public void A_player_found_by_nickname_is_asked_and_the_request_cancelled_from_the_sent_page()
    {
        _road.SignIn();
        var me = Road.Data.authData.userId!;
        using var other = new OtherPlayer(_road.Server, "dev:card-friend-found");
        var nickname = "Player" + other.UserId;

        OpenFromCardLobby();
        ShowTab(3);
        var search = Scenes.FindFirst<UISearch>()!;
        search.tf_input!.Text = nickname;
        search.OnClickSearch();
        _road.StepUntil(() => Row(other.UserId) is { Type: SlotFriend.TYPE.SEARCH }, "the search hit");
        Row(other.UserId)!.OnClick("btn_invite");
        Confirm();
        // The arguments are swapped here: the received status is held on the asked player's side
        // of the link.
        _road.StepUntil(() => Store(_road).Friends.GetFriendLink(other.UserId, me)?.Status == FriendStore.FriendStatusReceived, "the request in the store");

        ShowTab(2);
        _road.StepUntil(() => Row(other.UserId) is { Type: SlotFriend.TYPE.SENTREQ }, "the sent request");
        Row(other.UserId)!.OnClick("btn_cancel");
        _road.StepUntil(() => Store(_road).Friends.GetFriendLink(me, other.UserId) is null, "the request cancelled in the store");
        _road.StepUntil(() => Row(other.UserId) is null, "the request gone from the sent page");
        Assert.Empty(_road.Host.Errors);
    }
}
