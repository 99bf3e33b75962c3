/*
 * Checks the popup opened from a RETURN_REWARD server record. The constructor enters the lobby and
 * puts a counting callback in the server popup queue, so _advanced tells how often the queue has
 * gone on. Each test opens the popup through Open, then reads its node tree, and the closing tests
 * also press a button or the back key and read the counter.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Rewards;

namespace Cardlume.Client.Tests.Rewards.Events;

/// <summary>The return reward popup: the server's texts and button labels, and when the server popup queue goes on.</summary>
public sealed class ReturnRewardTests : RewardScreenTest
{
    private int _advanced;

    public ReturnRewardTests()
    {
        EnterLobby();
        ServerPopupManager.GetInstance()!.AddFunc(() => _advanced++);
    }

    private static PopReturnReward Open(string? buttons) => PopReturnReward.Create(new P_Popup
    {
        type = "RETURN_REWARD",
        title = "Welcome back",
        text = "A gift waits in your inbox.",
        options = buttons is null ? null : new() { ["button"] = buttons },
    })!;

    /// <summary>
    /// A null expectation stands for the localized default, cancel or ok. An entry without an
    /// =ACTION part, as in "Later&amp;Open inbox", is the label itself; a list with a single entry,
    /// "Only=CLOSE", changes neither button.
    /// </summary>
    [Theory]
    [InlineData("Later=CLOSE&Inbox=INBOX", "Later", "Inbox")]
    [InlineData("Later&Open inbox", "Later", "Open inbox")]
    [InlineData("Only=CLOSE", null, null)]
    [InlineData(null, null, null)]
    public void The_buttons_take_the_server_s_labels_when_it_names_both(string? buttons, string? close, string? inbox)
    {
        var popup = Open(buttons);

        Assert.Equal(("Welcome back", "A gift waits in your inbox."), (TextAt(popup.Node, "body/tf_title"), TextAt(popup.Node, "body/tf_msg")));
        Assert.Equal(close ?? LocalizingManager.GetStr("cancel"), TextAt(popup.Node, "body/grid/btn_cancel/tf"));
        Assert.Equal(inbox ?? LocalizingManager.GetStr("ok"), TextAt(popup.Node, "body/grid/btn_submit/tf"));
    }

    [Fact]
    public void The_close_button_and_the_back_key_move_the_queue_on_once_each()
    {
        var popup = Open(null);
        popup.Node.Find("body/grid/btn_cancel")!.GetComponent<Button>()!.Press();
        Assert.Equal(1, _advanced);
        // The callback is queued again for the second close, so the total of 2 is one advance from
        // the button and one from the back key.
        ServerPopupManager.GetInstance()!.AddFunc(() => _advanced++);

        Open(null).OnBack();

        Assert.False(popup.Node.ActiveSelf);
        Assert.Equal(2, _advanced);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_inbox_button_opens_the_inbox_and_the_queue_goes_on_when_the_inbox_closes(bool inboxOpens)
    {
        Resources.RegisterTemplate(PopupManager.PATH + PopReturnReward.InboxTemplate,
            static () => Ui.SubCanvas(PopReturnReward.InboxTemplate, 1).With<PopupBase>().Active(false).Build());
        ServerPopupRoutes.RegisterPopup(PopReturnReward.InboxPopup, _ =>
        {
            if (inboxOpens)
            {
                PopupManager.GetInstance()!.Open(PopReturnReward.InboxTemplate);
            }
        });
        var popup = Open(null);

        popup.Node.Find("body/grid/btn_submit")!.GetComponent<Button>()!.Press();
        Host.Step();

        Assert.False(popup.Node.ActiveSelf);
        // With the inbox open the queue waits at 0 until the Close below; when the route opened
        // nothing the count is already 1, and that Close must not add another.
        Assert.Equal(inboxOpens ? 0 : 1, _advanced);
        PopupManager.GetInstance()!.Close(PopReturnReward.InboxTemplate);
        Assert.Equal(1, _advanced);
    }
}
