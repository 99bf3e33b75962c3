/*
 * Covers the second-password popup as a whole: it holds six pages, and Init shows the one its
 * PopType names. The tests reach it through the base class's Open, through a server popup entry
 * and through NamedScreens.OpenSecondPassword. Where a page sends the command,
 * AnswerSecondPassword sets the result first and Settle lets the reply take effect. Shown() then
 * gives the open popup, or null once it is closed, and its Shown property names the visible page.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.CardLobbyServices;
using PopType = Cardlume.CardLobbyServices.PopSecondPassword.PopType;

namespace Cardlume.Client.Tests.CardLobbyServices.SecondPassword;

/// <summary>How the popup is opened, what the second-password command's replies do to it, and its back key.</summary>
public sealed class PopSecondPasswordTests : SecondPasswordTest
{
    [Theory]
    [InlineData(PopType.Login)]
    [InlineData(PopType.Join)]
    [InlineData(PopType.Register)]
    [InlineData(PopType.Noti)]
    [InlineData(PopType.Change)]
    [InlineData(PopType.Delete)]
    public void Init_shows_exactly_the_page_asked_for(PopType type)
    {
        // Starting on the delete page means that Init must hide a page as well as show one in the
        // other rows.
        var popup = Open(PopType.Delete);

        popup.Init(type);

        // The order here must follow PopType's numbers, because a page's place in the array is
        // compared with the type's value.
        SecondPasswordPage?[] pages = [popup.popLogin, popup.popRegisterSelect, popup.popRegister, popup.popNotice, popup.popChange, popup.popSPDelete];
        Assert.Equal([(int)type], pages.Select((page, at) => (page, at)).Where(static p => p.page!.Node.ActiveSelf).Select(static p => p.at));
    }

    [Fact]
    public void A_page_value_outside_the_six_leaves_every_page_hidden()
    {
        var popup = Open(PopType.Register);

        // The pages are numbered 0 to 5, so 6 matches none of them, and Shown on the popup is null
        // although the popup was opened.
        popup.Init((PopType)6);

        Assert.Null(popup.Shown);
    }

    [Fact]
    public void The_server_password_entry_opens_the_sign_in_page_directly_or_after_its_message()
    {
        ServerPopupManager.GetInstance()!.OpenServerPopup(new P_Popup { type = Consts.POPUP_PASSWORD, title = "Second password", text = "" });
        var direct = Shown()?.Shown;
        // Closed so that the second entry starts without a popup; otherwise beforeOk would find
        // this one.
        Shown()!.Close();

        ServerPopupManager.GetInstance()!.OpenServerPopup(new P_Popup { type = Consts.POPUP_PASSWORD, title = "Second password", text = "Wrong." });
        Host.Step(2);
        var beforeOk = Shown();
        // An entry with a text shows the common message first, and the password popup opens only
        // when that is submitted.
        PopupManager.GetInstance()!.Get(PopCommon.TEMPLATE)!.GetComponent<PopCommon>()!.btn_submit!.Press();
        Host.Step(2);

        Assert.Equal(PopType.Login, direct);
        Assert.Null(beforeOk);
        Assert.Equal(PopType.Login, Shown()?.Shown);
    }

    [Theory]
    [InlineData("EMPTY", PopType.Register)]
    [InlineData("USING", PopType.Noti)]
    public void Join_asks_the_status_and_leads_to_the_register_or_the_notice_page(string result, PopType page)
    {
        // The answer must be set before the button is pressed. EMPTY means that no password is
        // registered yet and leads to the register page, while USING leads to the notice.
        AnswerSecondPassword(result);
        var popup = Open(PopType.Join);

        popup.popRegisterSelect!.btn_join!.Press();
        Settle();

        var body = LastBody("ToS_SECOND_PASSWORD")!;
        Assert.Equal("STATUS", (string?)body["action"]);
        // A status request carries no current password, since it only asks whether one exists.
        Assert.Null(body["curPasswd"]);
        Assert.Equal(page, Shown()?.Shown);
    }

    [Theory]
    [InlineData(PopType.Change)]
    [InlineData(PopType.Login)]
    public void A_registered_status_away_from_the_join_prompt_keeps_the_page(PopType type)
    {
        Open(type);

        // The value false reports a password already registered. It moves the join prompt on to
        // the notice, but must not replace a page the player is using for something else.
        WebServerManager.NamedScreens.OpenSecondPassword(false);

        Assert.Equal(type, Shown()?.Shown);
    }

    [Fact]
    public void A_result_other_than_OK_keeps_the_page_and_what_was_typed()
    {
        AnswerSecondPassword("FAIL");
        var page = Open(PopType.Register).popRegister!;
        page.ip_password!.Text = "secret7";
        page.ip_passwordconfirm!.Text = "secret7";

        page.btn_ok!.Press();
        Settle();

        Assert.Equal(PopType.Register, Shown()?.Shown);
        // Both fields must survive the failed reply, so the player can press OK again without
        // retyping.
        Assert.Equal(("secret7", "secret7"), (page.ip_password.Text, page.ip_passwordconfirm.Text));
    }

    [Fact]
    public void Opening_the_open_popup_again_keeps_the_page_and_its_handlers_single()
    {
        AnswerSecondPassword("FAIL");
        var page = Open(PopType.Register).popRegister!;
        page.ip_password!.Text = "secret7";
        page.ip_passwordconfirm!.Text = "secret7";

        PopSecondPassword.Open(null);
        // Had each call attached the button's handler again, the single press below would send
        // more than one command.
        PopSecondPassword.Open(null);
        page.btn_ok!.Press();
        Settle();

        Assert.Equal(PopType.Register, Shown()?.Shown);
        Assert.Equal(1, Count("ToS_SECOND_PASSWORD"));
    }

    [Fact]
    public void The_back_key_on_the_sign_in_page_closes_it_behind_the_quit_question()
    {
        Open(PopType.Login);

        Input.Tap(Key.Escape);
        Host.Step(2);

        Assert.Null(Shown());
        var question = Assert.Single(Messages);
        // The question offers only an OK button, with no cancel text and no close button, so its
        // submit callback has to be set for the answer to do anything.
        Assert.Equal(("", "second_password_guide7", "ok", "", false), (question.Title, question.Text, question.Submit, question.Cancel, question.UseClose));
        Assert.NotNull(question.OnSubmit);
    }

    /// <summary>
    /// These pages close without the quit question and without sending a command, unlike the
    /// sign-in page.
    /// </summary>
    [Theory]
    [InlineData(PopType.Join)]
    [InlineData(PopType.Register)]
    [InlineData(PopType.Change)]
    [InlineData(PopType.Delete)]
    public void The_back_key_on_another_page_only_closes(PopType type)
    {
        Open(type);

        Input.Tap(Key.Escape);
        Host.Step(2);

        Assert.Null(Shown());
        Assert.Empty(Messages);
        Assert.Equal(0, Count("ToS_SECOND_PASSWORD"));
    }

    [Fact]
    public void The_sign_in_page_close_button_asks_the_quit_question_and_closes()
    {
        // The page's own button ends like the back key: the popup is gone and the same question is
        // left.
        Open(PopType.Login).popLogin!.btn_close!.Press();

        Assert.Null(Shown());
        Assert.Equal("second_password_guide7", Assert.Single(Messages).Text);
    }

    [Fact]
    public void A_verification_for_the_second_password_opens_the_register_page()
    {
        // The value true opens the register page even though no popup was open before the call.
        WebServerManager.NamedScreens.OpenSecondPassword(true);

        Assert.Equal(PopType.Register, Shown()?.Shown);
    }
}
