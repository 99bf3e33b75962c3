/*
 * Walks the account deletion popup page by page through its buttons, its input field and the back
 * key. The constructor signs a player in, so a test can tell closing the popup, which keeps the
 * sign-in, from deleting the account or leaving the restore page, which end it and load the intro
 * scene. Requests are answered during Settle, so whatever must happen before the reply is read
 * ahead of that call.
 */
using Cardlume.Client.Tests.Platform.Support;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Platform;

namespace Cardlume.Client.Tests.Platform;

/// <summary>The account deletion popup's three pages: the warning, the typed confirmation, the pending deletion and its restore.</summary>
public sealed class AccountDeletionTests : PlatformScene
{
    public AccountDeletionTests()
    {
        // The service is reset before Init, so no sign-in from an earlier test survives into this
        // one.
        FirebaseManager.ResetService();
        PlayerSettingData.GetInstance().isTermsOfUse = true;
        FirebaseManager.GetInstance()!.Init();
        PlatformLoginManager.GetInstance()!.SignInWithPlatform(SignInType.GooglePlayGame);
    }

    /// <summary>
    /// Reaches the confirmation page through the warning's delete button, as a player does, and
    /// leaves its input untouched.
    /// </summary>
    private static PopSettingAccountsDeletionAsk AskPage()
    {
        var popup = PopSettingAccountsDelete.Create(PopSettingAccountsDelete.DeleteType.Deletion, null);
        popup.deletion!.btn_delete!.Press();
        return popup.ask!;
    }

    /// <summary>
    /// The enabled and the greyed button are separate nodes, so both are checked: one must be on
    /// and the other off.
    /// </summary>
    private static bool DeleteOffered(PopSettingAccountsDeletionAsk ask) =>
        ask.btn_delete!.Node.ActiveSelf && !ask.btn_delete_disable!.ActiveSelf;

    [Fact]
    public void The_warning_leads_to_the_confirmation_and_its_cancel_closes_the_popup()
    {
        var popup = PopSettingAccountsDelete.Create(PopSettingAccountsDelete.DeleteType.Deletion, null);
        Assert.Equal((true, false, false), (popup.deletion!.Node.ActiveSelf, popup.ask!.Node.ActiveSelf, popup.check!.Node.ActiveSelf));

        popup.deletion.btn_delete!.Press();
        Assert.Equal((false, true, PopSettingAccountsDelete.DeleteType.Ask), (popup.deletion.Node.ActiveSelf, popup.ask.Node.ActiveSelf, popup.cur_type));

        popup.ask.btn_cancel!.Press();
        Assert.False(popup.Node.ActiveSelf);
    }

    /// <summary>
    /// Against the id 100001, the rows try one digit too few, one too many, a leading space and no
    /// input. The spaced row shows that the text is compared without trimming.
    /// </summary>
    [Theory]
    [InlineData("100001", true)]
    [InlineData("10000", false)]
    [InlineData("1000011", false)]
    [InlineData(" 100001", false)]
    [InlineData("", false)]
    public void The_delete_button_comes_only_with_the_exact_user_id(string typed, bool offered)
    {
        var ask = AskPage();

        ask.input!.Text = typed;

        Assert.Equal(offered, DeleteOffered(ask));
    }

    [Fact]
    public void Clearing_a_character_greys_the_button_again_and_reopening_empties_the_input()
    {
        var ask = AskPage();
        ask.input!.Text = UserId;
        ask.input.Text = UserId[..^1];
        var afterClear = DeleteOffered(ask);
        // The full id goes in again so that the reopening below has both a text to empty and an
        // offered button to withdraw.
        ask.input.Text = UserId;

        // The assertions still read the page from the first opening, so they hold only if this
        // second Create reuses the same popup.
        PopSettingAccountsDelete.Create(PopSettingAccountsDelete.DeleteType.Ask, null);

        Assert.False(afterClear);
        Assert.Equal("", ask.input.Text);
        Assert.False(DeleteOffered(ask));
    }

    [Fact]
    public void Delete_sends_the_request_closes_the_popup_and_the_reply_signs_out_and_restarts()
    {
        var ask = AskPage();
        ask.input!.Text = UserId;

        ask.btn_delete!.Press();
        // Read before Settle, which shows that the popup closes on the press and does not wait for
        // the reply.
        var closed = !Manager.Get(PopSettingAccountsDelete.TEMPLATE)!.ActiveSelf;
        Settle();

        Assert.True(closed);
        Assert.Null((string?)LastBody("ToS_DELETE_ACCOUNT")!["code"]);
        Assert.False(FirebaseManager.GetInstance()!.IsSignedIn());
        Assert.Equal(SceneIntro.SceneName, Scenes.ActiveScene.Name);
    }

    [Fact]
    public void The_restore_popup_shows_the_deletion_time_in_UTC_and_continue_restores_through_the_sign_in_chain()
    {
        // EXPIRE_TIME is in Unix seconds: 1938413289 is 2031-06-05 08:08:09 in UTC, the text
        // expected below whatever the machine's time zone.
        var record = new P_Popup { type = "RESTORE", title = "t", options = new() { ["EXPIRE_TIME"] = "1938413289" } };
        ServerPopupManager.GetInstance()!.OpenServerPopup(record);
        var popup = ShownPopup<PopSettingAccountsDelete>(PopSettingAccountsDelete.TEMPLATE)!;

        var shown = popup.check!.time!.Content;
        popup.check.btn_continue!.Press();
        Settle();

        Assert.Equal(PopSettingAccountsDelete.DeleteType.Check, popup.cur_type);
        Assert.Equal(LocalizingManager.GetStr("r_pop_account_delete_check_desc").Replace("{0}", "2031-06-05 08:08:09", StringComparison.Ordinal), shown);
        Assert.False(popup.Node.ActiveSelf);
        Assert.Equal("ToS_AUTH", Web.Posted[0]);
        // ToS_INIT may follow later than the authentication, so the host is stepped until it has
        // been posted, within a limit.
        Host.StepUntil(() => Count("ToS_INIT") > 0, 60);
        var init = LastBody("ToS_INIT")!["initParams"]!;
        Assert.Equal(("Y", "1938413289"), ((string?)init["RESTORE"], (string?)init["EXPIRE_TIME"]));
    }

    [Fact]
    public void The_back_key_on_the_restore_page_signs_out_and_restarts()
    {
        // The record carries no options, so the page must also open without an expiry time.
        PopSettingAccountsDelete.Create(PopSettingAccountsDelete.DeleteType.Check, new P_Popup { type = "RESTORE", title = "t" });

        PressBack();

        Assert.False(FirebaseManager.GetInstance()!.IsSignedIn());
        Assert.Equal(SceneIntro.SceneName, Scenes.ActiveScene.Name);
    }

    [Fact]
    public void The_back_key_on_the_first_pages_only_closes()
    {
        var popup = PopSettingAccountsDelete.Create(PopSettingAccountsDelete.DeleteType.Deletion, null);

        PressBack();

        Assert.False(popup.Node.ActiveSelf);
        Assert.True(FirebaseManager.GetInstance()!.IsSignedIn());
    }
}
