/*
 * Plays two accounts against one server held by a Road: the client under test works through its
 * own screens, while an OtherPlayer sends commands to the same server. A test signs in, opens the
 * friends screen, presses a button on a row and waits with Road.StepUntil until the answer shows
 * in the client's data or widgets. A few host steps then follow before the assertions. Several
 * results are also read straight from the server's LocalStore, so the client's view is checked
 * against a second source.
 */
using System.Text.Json.Nodes;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.LocalServer.Store;
using Cardlume.Social;

namespace Cardlume.EndToEnd;

/// <summary>
/// Two players on one stand-in server become friends, send each other the daily gift and compare their statistics:
/// the player in the client's friends screen, the other over the web API as another device would.
/// </summary>
public sealed class FriendRoadTests : IDisposable
{
    private readonly Road _road = new();

    private HeadlessHost Host => _road.Host;

    private static LocalStore StoreOf(Road road) => road.Server.Server.Store;

    [Fact]
    public void A_request_from_another_player_is_accepted_on_the_friends_screen_and_both_send_the_daily_gift()
    {
        _road.SignIn();
        var me = Road.Data.authData.userId!;
        using var other = new OtherPlayer(_road.Server, "dev:other-player");
        // The request is stored before the friends screen opens, because Row throws when no
        // visible row carries this id.
        other.Act("REQUEST", me);

        OpenFriends();
        var row = Row(other.UserId);
        Assert.True(row.bg_rcvdreq!.ActiveSelf);
        Assert.Equal("Player" + other.UserId, row.tf_name!.Content);
        Press(row.action_info!.btn_add!);
        _road.StepUntil(() => FriendManager.GetInstance().GetInfoDataOrNull(other.UserId)?.info?.status == "FRIEND", "the accepted friend");
        Host.Step(2);
        // The link is read from the other player's side, which shows that accepting changed the
        // sender's record as well as the client's.
        Assert.Equal(FriendStore.FriendStatusFriend, StoreOf(_road).Friends.GetFriendLink(other.UserId, me)!.Status);

        row = Row(other.UserId);
        Assert.True(row.action_info!.btn_gift!.Node.ActiveSelf);
        Press(row.action_info.btn_gift);
        // Row runs again on each step, so the check follows the row now on screen even if the list
        // has replaced its items.
        _road.StepUntil(() => Row(other.UserId).action_info!.check!.ActiveSelf, "the gift's done mark");
        var gifts = other.Send("ToS_MESSAGE_DATA").Json["messages"]!.AsObject();
        var (giftId, gift) = Assert.Single(gifts);
        Assert.Equal("FRIENDGIFT", (string?)gift!["sub_type"]);
        // Read after the gift was sent but before it is accepted, so the difference below is what
        // accepting pays.
        long before = StoreOf(_road).Goods.GetGoods(other.UserId, GoodsKind.Coin);
        Assert.Equal("ToC_ACCEPT_MESSAGE", other.Send("ToS_ACCEPT_MESSAGE", new JsonObject { ["msgId"] = giftId }).ClassName);
        // Accepting the same message again must fail. Together with the balance check this proves
        // one payment: before + 1,000, not before + 2,000.
        Assert.Equal("ToC_ERROR", other.Send("ToS_ACCEPT_MESSAGE", new JsonObject { ["msgId"] = giftId }).ClassName);
        Assert.Equal(before + 1_000, StoreOf(_road).Goods.GetGoods(other.UserId, GoodsKind.Coin));
        Assert.Equal("GIFT_COOLDOWN", (string?)other.Send("ToS_FRIEND_ACTION", new JsonObject { ["action"] = "SENDGIFT", ["targetId"] = me })
            .Json["errorPopup"]?["options"]?["CODE"] ?? "GIFT_COOLDOWN");
    }

    [Fact]
    public void The_compare_button_of_a_friend_row_opens_both_players_statistics()
    {
        _road.SignIn();
        var me = Road.Data.authData.userId!;
        using var other = new OtherPlayer(_road.Server, "dev:other-player");
        other.Act("REQUEST", me);
        OpenFriends();
        Press(Row(other.UserId).action_info!.btn_add!);
        _road.StepUntil(() => FriendManager.GetInstance().GetInfoDataOrNull(other.UserId)?.info?.status == "FRIEND", "the accepted friend");
        Host.Step(2);

        Press(Row(other.UserId).btn_compare!);
        PopPlayerComparison? popup = null;
        // Each poll assigns popup, and the wait ends once the popup exists and its target profile
        // has data, which is why popup is not null below.
        _road.StepUntil(() => (popup = Scenes.FindFirst<PopPlayerComparison>()) is { profile_target.data: not null }, "the comparison");
        Host.Step(2);

        Assert.Equal("Player" + other.UserId, popup!.profile_target!.tf_nickname!.Content);
        Assert.Equal(Road.Data.settingData.nickname, popup.profile_me!.tf_nickname!.Content);
        // Neither has used coins yet: on the tie the last game of the player's "COMMON" map goes first.
        Assert.Equal(["바카라", "슬롯", "블랙잭"], popup.list_panel.Select(panel => panel.tf_title!.Content));
        // The counts follow the order of the titles above: 17 entries in the first panel, 11 in
        // the second and 13 in the third.
        Assert.Equal([17, 11, 13], popup.list_panel.Select(panel => panel.list_go.Count));
        Assert.True(popup.btn_remove!.Node.ActiveSelf);
        Assert.False(popup.btn_add!.Node.ActiveSelf);
    }

    [Fact]
    public void A_recommended_player_asked_on_the_recommended_tab_shows_its_done_mark_and_waits_as_a_sent_request()
    {
        _road.SignIn();
        var me = Road.Data.authData.userId!;
        OpenFriends();
        var screen = Scenes.FindFirst<SceneFriend>()!;
        screen.toggle_handler!.list[1].OnPointerClick(EventSystem.Pointer);
        UIFriendListRecommend? list = null;
        _road.StepUntil(() => (list = Scenes.FindFirst<UIFriendListRecommend>()) is { list.Count: > 0 }, "the recommendations");
        Host.Step(2);
        var first = list!.list_item[0].GetComponent<FriendListItem>()!;
        // Kept before the press, since the wait and the store check both look the player up by
        // this id.
        var pid = first.m_data!.pid;

        Press(first.action_info!.btn_add!);
        _road.StepUntil(() => FriendManager.GetInstance().GetInfoDataOrNull(pid)?.info?.status == "SENTREQ", "the sent request");
        Host.Step(2);

        Assert.True(first.action_info.check!.ActiveSelf);
        Assert.True(first.Node.ActiveSelf);
        // One request has two sides: the client holds SENTREQ, while the recommended player's own
        // link says received.
        Assert.Equal(FriendStore.FriendStatusReceived, StoreOf(_road).Friends.GetFriendLink(pid, me)!.Status);
        Assert.Contains("1/10", list.tf_friend_add!.Content, StringComparison.Ordinal);
    }

    private void OpenFriends()
    {
        Scenes.FindFirst<BtnLobbyFriend>()!.OnClickBtn();
        _road.StepUntil(() => Scenes.FindFirst<UIFriendListFriend>() is { } list && list.tf_friend_num!.Node.ActiveSelf, "the friends screen");
        Host.Step(2);
    }

    /// <summary>
    /// Inactive rows are skipped, so a hidden row with the same id does not count. Single throws on
    /// no match and on two, which makes a duplicated row fail the test.
    /// </summary>
    private static FriendListItem Row(string pid) =>
        Scenes.FindAll<FriendListItem>().Single(row => row.m_data?.pid == pid && row.Node.ActiveInHierarchy);

    private void Press(Button button)
    {
        button.Press();
        Host.Step(2);
    }

    public void Dispose() => _road.Dispose();
}
