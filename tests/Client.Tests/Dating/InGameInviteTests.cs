/*
 * Plays the inviting player's side against an in-process lobby, with server messages built as
 * FlatBuffers and dispatched by hand. OpenList creates the popup and fills
 * FriendCommunicationManager, whose presence entries become the rows that Row and Marks inspect.
 * Invitations start on a row, while answers arrive through CommunicationServerIO and a friend
 * sitting down through GameServerIO. Time moves only through the host's steps, so waits and
 * transitions are checked at chosen moments. The room number in GameServerData is shared state:
 * changing it ends the waits and updates the seat buttons.
 */
using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.Dating;
using Cardlume.Engine;
using Cardlume.Net;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Dating;

/// <summary>
/// The sending side of table invitations: the friend list's presence order, a row's five-minute wait after an
/// invitation, its refused and accepted marks, the panel closing on a touch outside it, and the seat buttons that
/// show only at an empty seat of a friend's room and fade while the list is open.
/// </summary>
public sealed class InGameInviteTests : LobbyTest
{
    public InGameInviteTests()
    {
        EnterLobby();
        // The lobby is entered first, then the room number is set that the invitations start from;
        // the room-change test moves on to 12346.
        GameServerData.GetInstance().room_idx = 12345;
    }

    public override void Dispose()
    {
        // The managers are singletons that outlive a test, so friends and seated players must be
        // cleared here or they would show up in the next one.
        FriendCommunicationManager.GetInstance().list.Clear();
        PlayerInfoManager.GetInstance().Init();
        base.Dispose();
    }

    private static PlayerStatusInfo Status(string id, string status)
    {
        var builder = new FlatBufferBuilder(64);
        // The strings are created as arguments, before the table itself starts, because
        // FlatBuffers forbids creating a string while a table is open. The new builder per call
        // gives each status its own buffer, which the returned accessor keeps reading from.
        var offset = PlayerStatusInfo.CreatePlayerStatusInfo(builder, builder.CreateString(id), builder.CreateString(status),
            builder.CreateString("avatar_01"), builder.CreateString("Nick" + id));
        builder.Finish(offset.Value);
        return PlayerStatusInfo.GetRootAsPlayerStatusInfo(builder.DataBuffer);
    }

    private static ByteBuffer Answer(string id, bool accept)
    {
        var builder = new FlatBufferBuilder(64);
        builder.Finish(CS2C_ACTION_INVITE.CreateCS2C_ACTION_INVITE(builder, builder.CreateString(id), accept).Value);
        return builder.DataBuffer;
    }

    private static ByteBuffer Entered(string id)
    {
        var builder = new FlatBufferBuilder(64);
        // Must come before StartPlayerInfo, as a string cannot be created inside an open table.
        // Only the id is filled in; the other fields keep their FlatBuffers defaults.
        var playerId = builder.CreateString(id);
        PlayerInfo.StartPlayerInfo(builder);
        PlayerInfo.AddPlayerId(builder, playerId);
        var player = PlayerInfo.EndPlayerInfo(builder);
        builder.Finish(GS2C_NOTI_PLAYER_ENTER.CreateGS2C_NOTI_PLAYER_ENTER(builder, 0, player).Value);
        return builder.DataBuffer;
    }

    private PopInGameFriendList OpenList(params (string Id, string Status)[] friends)
    {
        var popup = PopInGameFriendList.Create()!;
        foreach (var (id, status) in friends)
        {
            FriendCommunicationManager.GetInstance().Add(Status(id, status));
        }
        // Gives the opening transition time to end, so that the popup is in state OPEN when a test
        // goes on.
        Host.StepSeconds(0.6);
        return popup;
    }

    /// <summary>The community server's presence list as a reload receives it.</summary>
    private static void Reloaded(params (string Id, string Status)[] friends)
    {
        // Empties the list before adding, so the rows follow new entries; callers look their row
        // up again afterwards instead of keeping an earlier one.
        var manager = FriendCommunicationManager.GetInstance();
        manager.RemoveAll();
        foreach (var (id, status) in friends)
        {
            manager.Add(Status(id, status));
        }
    }

    private static List<SlotInGameFriendList> Rows(PopInGameFriendList popup) =>
        [.. popup.grid!.Node.GetComponentsInChildren<SlotInGameFriendList>(true)];

    /// <summary>
    /// Rows without data are passed over by the null check, and Single fails if the friend has no
    /// row or more than one.
    /// </summary>
    private static SlotInGameFriendList Row(PopInGameFriendList popup, string id) => Rows(popup).Single(row => row.data?.PlayerId == id);

    /// <summary>
    /// Lists the visible marks in the order of this array, not of the node tree, so results can be
    /// compared as text: a lobby friend who can be invited gives "btn_invite,viewState/LB".
    /// </summary>
    private static string Marks(SlotInGameFriendList row) =>
        string.Join(",", new[] { "btn_invite", "ui_wait", "ui_accept", "ui_reject", "viewState/LB", "viewState/GR", "viewState/OFF" }
            .Where(path => row.Node.Find(path)!.ActiveSelf));

    [Fact]
    public void Friends_in_the_lobby_come_first_and_offline_friends_last()
    {
        // The friends arrive as GR, LB, OFF, LB, so the expected order can only come from sorting.
        // Only the LB rows offer the invite button.
        var popup = OpenList(("A", "GR"), ("B", "LB"), ("C", "OFF"), ("D", "LB"));

        Assert.Equal(["LB", "LB", "GR", "OFF"], Rows(popup).Select(row => row.data!.Value.Status));
        Assert.Equal(PopInGameFriendList.State.OPEN, popup.state);
        Assert.Equal("btn_invite,viewState/LB", Marks(Row(popup, "B")));
        Assert.Equal("viewState/GR", Marks(Row(popup, "A")));
        Assert.Equal("viewState/OFF", Marks(Row(popup, "C")));
    }

    /// <summary>
    /// Fractions are dropped, not rounded: 299.7 becomes 299 seconds, which is 4 * 60 + 59.
    /// </summary>
    [Theory]
    [InlineData(300f, "05:00")]
    [InlineData(299.7f, "04:59")]
    [InlineData(61f, "01:01")]
    [InlineData(9f, "00:09")]
    public void The_wait_reads_in_minutes_and_seconds(float seconds, string text) => Assert.Equal(text, SlotInGameFriendList.WaitText(seconds));

    [Fact]
    public void An_invitation_shows_the_wait_counting_down_and_then_the_invite_button_again()
    {
        var popup = OpenList(("B", "LB"));
        var row = Row(popup, "B");

        row.OnClickInvite();

        Assert.Equal("ui_wait,viewState/LB", Marks(row));
        Assert.Equal("05:00", row.tf_time!.Content);
        // Two whole seconds have passed, so 300 - 2 = 298 reads 04:58. The exact remainder of
        // 297.95 would read 04:57, so the row counts in steps of a second.
        Host.StepSeconds(2.05);
        Assert.Equal("04:58", row.tf_time.Content);
        // A full wait on top of the 2.05 seconds already spent, which is surely past the end.
        Host.StepSeconds(FriendCommunicationManager.TIME_WAIT_SECOND);
        Assert.Equal("btn_invite,viewState/LB", Marks(row));
    }

    [Fact]
    public void A_change_of_room_forgets_every_wait()
    {
        var popup = OpenList(("B", "LB"));
        var row = Row(popup, "B");
        row.OnClickInvite();

        GameServerData.GetInstance().room_idx = 12346;
        // Leaves the row more than one second to notice the new room, far less than the wait
        // itself.
        Host.StepSeconds(1.05);

        Assert.Equal("btn_invite,viewState/LB", Marks(row));
    }

    [Fact]
    public void A_refusal_marks_the_friend_a_second_later_until_the_list_is_refreshed()
    {
        var popup = OpenList(("B", "LB"));
        Row(popup, "B").OnClickInvite();

        CommunicationServerIO.GetInstance().DispatchEvent(MessageId.CS2C_ActionInvite, Answer("B", false));
        // The mark is due after a second: it is still absent at 0.5 and expected at 0.5 + 0.6 =
        // 1.1 seconds.
        Host.StepSeconds(0.5);
        Assert.False(FriendCommunicationManager.GetInstance().IsReject("B"));
        Host.StepSeconds(0.6);
        // The refusal reloads the list; the presence the server sends back shows the mark.
        Reloaded(("B", "LB"));
        Assert.Equal("ui_reject,viewState/LB", Marks(Row(popup, "B")));

        // InitData is the refresh that forgets the refusal; the same presence sent again then
        // yields a row that can be invited.
        popup.InitData();
        Reloaded(("B", "LB"));
        Assert.Equal("btn_invite,viewState/LB", Marks(Row(popup, "B")));
    }

    [Fact]
    public void An_acceptance_changes_nothing_and_the_friend_sitting_down_shows_the_accepted_mark()
    {
        var popup = OpenList(("B", "LB"), ("C", "LB"));
        var row = Row(popup, "B");
        row.OnClickInvite();

        CommunicationServerIO.GetInstance().DispatchEvent(MessageId.CS2C_ActionInvite, Answer("B", true));
        // Outlasts the one-second delay of a refusal, so an acceptance treated like one would show
        // by now.
        Host.StepSeconds(1.1);
        Assert.Equal("ui_wait,viewState/LB", Marks(row));

        // The accepted mark hangs on the game server's enter message, matched by player id, which
        // is why C keeps its invite button.
        GameServerIO.GetInstance().DispatchEvent(MessageId.GS2C_NotiPlayerEnter, Entered("B"));

        Assert.True(row.isAccept);
        Assert.Equal("ui_accept,viewState/LB", Marks(row));
        Assert.Equal("btn_invite,viewState/LB", Marks(Row(popup, "C")));
    }

    [Fact]
    public void A_touch_outside_the_panel_closes_it_and_a_touch_on_a_row_does_not()
    {
        var popup = OpenList(("B", "LB"));

        // The touch inside comes first, as the popup has to be still open for the touch outside to
        // prove anything.
        Click(Row(popup, "B").Node);
        Host.StepSeconds(0.6);
        Assert.Equal(PopInGameFriendList.State.OPEN, popup.state);

        Click(Scenes.FindNode(Screen, includeInactive: true)!);
        Host.StepSeconds(0.6);
        Assert.Equal(PopInGameFriendList.State.CLOSE, popup.state);
        Assert.False(popup.Node.ActiveSelf);
    }

    private BtnInvite Seat(int index)
    {
        var root = Ui.Canvas("table").Build();
        var seat = InGameFriendListLayout.Seat(index, 200f, 90f).Build();
        seat.SetParent(root, false);
        Host.Step();
        return seat.GetComponent<BtnInvite>()!;
    }

    [Theory]
    [InlineData(12345, false, true)]
    [InlineData(1234, false, false)]
    [InlineData(12345, true, false)]
    public void A_seat_button_shows_at_an_empty_seat_of_a_friends_room_once_the_room_changes(int room, bool occupied, bool shown)
    {
        // The button starts hidden although the constructor already set room 12345. The first case
        // assigns that same number again and expects the button at once, without a host step, so
        // it reacts to the assignment and not to a difference in value.
        var seat = Seat(2);
        Assert.False(seat.go!.ActiveSelf);
        if (occupied)
        {
            // Fills the index the seat button was built with, before the room is assigned, since
            // that is when the button decides.
            PlayerInfoManager.GetInstance().UpdatePlayerInfo(2, new C_PlayerInfo { PlayerId = "X" }, 0);
        }

        GameServerData.GetInstance().room_idx = room;

        Assert.Equal(shown, seat.go.ActiveSelf);
    }

    [Fact]
    public void A_seat_button_opens_the_list_and_fades_without_taps_while_it_is_open()
    {
        var seat = Seat(3);
        GameServerData.GetInstance().room_idx = 54321;

        seat.OnClick();
        Host.StepSeconds(0.6);

        Assert.False(seat.collider!.RaycastTarget);
        Assert.Equal(0.5f, seat.tf!.Color.A, 3);
        // OnClick hands back no popup, so the open list is fetched from the manager by its
        // template.
        var popup = PopupManager.GetInstance()!.Get(PopInGameFriendList.TEMPLATE)!.GetComponent<PopInGameFriendList>()!;
        popup.Close();
        Host.StepSeconds(0.6);
        Assert.True(seat.collider.RaycastTarget);
        // The fade is read from tf and the recovery from spr, so both graphics are covered between
        // the two checks.
        Assert.Equal(1f, seat.spr!.Color.A, 3);
    }
}
