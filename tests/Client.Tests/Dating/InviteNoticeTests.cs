/*
 * Opens invitations through ManagerHooks.OpenInvite and follows them to an answer, a room entry or
 * both. Invite returns the popup after its opening time, and the tests then accept, reject,
 * replace or abandon it. The constructor's handlers record what PopInviteNotice reports through
 * OnAnswer and OnEnter, while the recorded ToS_ENTER_GAME requests show whether an entry really
 * went out.
 */
using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.Dating;
using Cardlume.Engine;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Dating;

/// <summary>
/// A friend's table invitation in the lobby: accepting enters the inviter's room and answers yes only when the
/// entry went out, every invitation is answered once, a newer invitation answers the shown one, and leaving the
/// invitation screens refuses it.
/// </summary>
public sealed class InviteNoticeTests : LobbyTest
{
    private readonly List<(string Player, bool Accept)> _answers = [];
    private readonly List<int> _entered = [];

    public InviteNoticeTests()
    {
        // Set before the lobby is entered, so that it already holds for the first entry request.
        Unanswered("ToS_ENTER_GAME");
        EnterLobby();
        PopInviteNotice.OnAnswer += (player, accept) => _answers.Add((player, accept));
        PopInviteNotice.OnEnter += _entered.Add;
    }

    private PopInviteNotice Invite(string player, int room)
    {
        ManagerHooks.OpenInvite(player, "", room, "avatar_01", "Nick" + player);
        Host.StepSeconds(0.6);
        return PopupManager.GetInstance()!.Get(PopInviteNotice.TEMPLATE)!.GetComponent<PopInviteNotice>()!;
    }

    [Fact]
    public void Accepting_enters_the_inviters_room_and_answers_once()
    {
        var popup = Invite("P1", 123);
        Assert.True(popup.Node.ActiveSelf);
        Assert.Contains("NickP1", popup.tf_msg!.Content, StringComparison.Ordinal);
        Assert.EndsWith("123게임방", popup.tf_info!.Content, StringComparison.Ordinal);

        popup.OnClickAccept();
        // The rejection comes after the acceptance on purpose: it must add no second answer.
        popup.OnClickReject();
        Host.StepSeconds(0.6);

        Assert.Equal([("P1", true)], _answers);
        Assert.Equal([123], _entered);
        Assert.Equal(1, Count("ToS_ENTER_GAME"));
        // The room number is sent as text padded to five digits, so 123 becomes "00123".
        Assert.Equal("00123", (string?)LastBody("ToS_ENTER_GAME")?["data"]);
        Assert.False(popup.Node.ActiveSelf);
    }

    [Fact]
    public void An_acceptance_whose_entry_is_locked_is_answered_as_a_refusal()
    {
        Invite("P1", 123).OnClickAccept();
        Host.StepSeconds(1);

        // The first entry still locks a new one, so no second request goes out and P2 is told no
        // despite the acceptance.
        Invite("P2", 456).OnClickAccept();

        Assert.Equal([("P1", true), ("P2", false)], _answers);
        Assert.Equal(1, Count("ToS_ENTER_GAME"));
    }

    [Fact]
    public void A_newer_invitation_answers_the_shown_one_and_takes_its_place()
    {
        Invite("P1", 123);

        var popup = Invite("P2", 456);

        Assert.Equal([("P1", false)], _answers);
        Assert.True(popup.Node.ActiveSelf);
        Assert.Equal("P2", popup.player_id);
        // The flag must be clear for the new invitation, or P2 could no longer be answered.
        Assert.False(popup.answered);
    }

    [Fact]
    public void Leaving_the_invitation_screens_refuses_the_shown_invitation()
    {
        var popup = Invite("P1", 123);

        // Nothing is clicked; the change of scene name alone must make the popup refuse and close.
        GameSceneManager.sceneName = "SceneMiniGame";
        Host.StepSeconds(0.6);

        Assert.Equal([("P1", false)], _answers);
        Assert.False(popup.Node.ActiveSelf);
        Assert.Equal(0, Count("ToS_ENTER_GAME"));
    }
}
