/*
 * Drives the pages of the second-password popup the way a player does: a test opens a page with
 * Open, fills its inputs, presses a button and lets Settle step the host. The outcome is read from
 * the requests (Count, LastBody), from the Toasts and Messages lists that the base class fills,
 * and from Shown(), which is null once the popup has closed. Tests that need a server answer
 * register it before the press. The sign-in tests also depend on static state, the kept user id
 * and the reset pages, which must be set before the step that reads it.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.CardLobbyServices;
using PopType = Cardlume.CardLobbyServices.PopSecondPassword.PopType;

namespace Cardlume.Client.Tests.CardLobbyServices.SecondPassword;

/// <summary>What each page accepts, and the forms in which the passwords leave the device.</summary>
public sealed class SecondPasswordPagesTests : SecondPasswordTest
{
    /// <summary>
    /// Length is judged before equality: "abcdef" with "abcde" is both unequal and short, yet gives
    /// guide3. Six characters are enough, since "abcdef" with "abcdeg" gets as far as the
    /// comparison and gives guide4.
    /// </summary>
    [Theory]
    [InlineData("abcde", "abcdef", "second_password_guide3")]
    [InlineData("abcdef", "abcde", "second_password_guide3")]
    [InlineData("", "", "second_password_guide3")]
    [InlineData("abcdef", "abcdeg", "second_password_guide4")]
    public void The_register_page_refuses_short_or_unequal_passwords_with_a_message_and_sends_nothing(string password, string confirmation, string message)
    {
        var page = Open(PopType.Register).popRegister!;
        page.ip_password!.Text = password;
        page.ip_passwordconfirm!.Text = confirmation;

        page.btn_ok!.Press();
        Settle();

        // Assert.Single fails on two messages as well as on none, so one press must give one
        // complaint. This page complains through Messages, while the change page uses Toasts.
        Assert.Equal(message, Assert.Single(Messages).Text);
        Assert.Equal(0, Count("ToS_SECOND_PASSWORD"));
        Assert.Equal(PopType.Register, Shown()!.Shown);
    }

    [Fact]
    public void Register_sends_the_cipher_of_the_password_and_the_hash_of_the_confirmation_and_OK_closes_the_popup()
    {
        // Registered before the press, because the popup is expected to close on the OK result and
        // the last assertion depends on it.
        AnswerSecondPassword("OK");
        var page = Open(PopType.Register).popRegister!;
        page.ip_password!.Text = "secret7";
        page.ip_passwordconfirm!.Text = "secret7";

        page.btn_ok!.Press();
        Settle();

        var body = LastBody("ToS_SECOND_PASSWORD")!;
        Assert.Equal("UPDATE", (string?)body["action"]);
        // Register and change both send UPDATE; the missing curPasswd is what marks a first
        // registration.
        Assert.Null(body["curPasswd"]);
        // The cipher is checked by decrypting it with the access token, so the test does not
        // depend on the exact cipher text.
        Assert.Equal("secret7", Crypt.DecryptString((string)body["encPasswd"]!, Token));
        Assert.Equal(Hash("secret7"), (string?)body["chkPasswd"]);
        // Searches the whole body, so the plain password may not turn up under some other field
        // either.
        Assert.DoesNotContain("secret7", body.ToJsonString(), StringComparison.Ordinal);
        Assert.Null(Shown());
    }

    /// <summary>
    /// Each of the first three rows leaves one field empty. In the first, the new password and its
    /// confirmation agree, so only the empty current password can cause the refusal. In the second
    /// and third they differ, yet guide5 appears, so emptiness is checked before the comparison.
    /// </summary>
    [Theory]
    [InlineData("", "newpass", "newpass", "second_password_guide5")]
    [InlineData("oldpass", "", "newpass", "second_password_guide5")]
    [InlineData("oldpass", "newpass", "", "second_password_guide5")]
    [InlineData("oldpass", "newpass", "newpasz", "second_password_guide4")]
    public void The_change_page_refuses_an_empty_field_or_a_confirmation_unlike_the_new_password(string current, string next, string confirmation, string toast)
    {
        var page = Open(PopType.Change).popChange!;
        page.ip_curpassword!.Text = current;
        page.ip_newpassword!.Text = next;
        page.ip_confirmpassword!.Text = confirmation;

        page.btn_ok!.Press();
        Settle();

        Assert.Equal([toast], Toasts);
        Assert.Equal(0, Count("ToS_SECOND_PASSWORD"));
    }

    [Fact]
    public void Change_sends_the_hash_of_the_current_password_the_cipher_of_the_new_one_and_the_hash_of_the_confirmation()
    {
        AnswerSecondPassword("OK");
        var page = Open(PopType.Change).popChange!;
        page.ip_curpassword!.Text = "oldpass";
        page.ip_newpassword!.Text = "newpass";
        page.ip_confirmpassword!.Text = "newpass";

        page.btn_ok!.Press();
        Settle();

        var body = LastBody("ToS_SECOND_PASSWORD")!;
        // The current password travels only as a hash, here the SHA256 of "oldpass100001", while
        // the new one needs both forms: a cipher and a hash of its confirmation.
        Assert.Equal(("UPDATE", Hash("oldpass"), Hash("newpass")), ((string?)body["action"], (string?)body["curPasswd"], (string?)body["chkPasswd"]));
        Assert.Equal("newpass", Crypt.DecryptString((string)body["encPasswd"]!, Token));
        Assert.Null(Shown());
    }

    [Fact]
    public void The_delete_confirm_shows_only_while_ticked_and_reopening_starts_unticked_and_empty()
    {
        var page = Open(PopType.Delete).popSPDelete!;
        // Taken now as a pair because the later presses change both nodes. Just one of the two may
        // be active: the disabled look while unticked, the real button while ticked.
        var unticked = (page.btn_ok!.Node.ActiveSelf, page.btn_ok_disable!.ActiveSelf);

        // The check buttons are named after the state they show, so pressing btn_checkoff ticks
        // the box and pressing btn_checkon unticks it.
        page.btn_checkoff!.Press();
        var ticked = (page.btn_ok.Node.ActiveSelf, page.btn_ok_disable.ActiveSelf);
        page.btn_checkon!.Press();
        var untickedAgain = page.IsTicked;
        // Ticks and types once more so that reopening has something to clear; otherwise the last
        // two assertions would hold without any reset.
        page.btn_checkoff.Press();
        page.ip_password!.Text = "typed";
        // The returned popup is ignored: the assertions read the page object from the first
        // opening, which reopening must have reset.
        Open(PopType.Delete);

        Assert.Equal((false, true), unticked);
        Assert.Equal((true, false), ticked);
        Assert.False(untickedAgain);
        Assert.False(page.IsTicked);
        Assert.Equal("", page.ip_password.Text);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("mypass", true)]
    public void Delete_refuses_an_empty_input_and_sends_the_hash_of_the_password(string typed, bool sent)
    {
        AnswerSecondPassword("OK");
        var page = Open(PopType.Delete).popSPDelete!;
        // Ticked in both rows, so the empty row is refused for its input and not for a missing
        // tick.
        page.btn_checkoff!.Press();
        page.ip_password!.Text = typed;

        page.btn_ok!.Press();
        Settle();

        if (sent)
        {
            var body = LastBody("ToS_SECOND_PASSWORD")!;
            Assert.Equal(("REMOVE", Hash(typed)), ((string?)body["action"], (string?)body["curPasswd"]));
            // A removal sets no new password, so only the hash of the typed one is sent.
            Assert.Null(body["encPasswd"]);
            Assert.Null(Shown());
        }
        else
        {
            Assert.Equal(["second_password_guide5"], Toasts);
            Assert.Equal(0, Count("ToS_SECOND_PASSWORD"));
            Assert.NotNull(Shown());
        }
    }

    [Fact]
    public void The_sign_in_page_refuses_an_empty_input()
    {
        // The input is left untouched, so this also relies on the page opening with an empty
        // field.
        var page = Open(PopType.Login).popLogin!;

        page.btn_ok!.Press();
        Settle();

        Assert.Equal(["cardlume_password_input"], Toasts);
        Assert.Equal(0, Count("ToS_AUTH"));
        Assert.NotNull(Shown());
    }

    [Fact]
    public void Signing_in_restarts_the_sign_in_with_the_login_form_joined_to_the_kept_user_id_and_closes()
    {
        // This is the user id joined to the typed password. It differs from the signed-in UserId
        // on purpose here: a hash built from "100001" would fail the last assertion.
        PopCardlumeLogin.secondPasswd = "200002";
        var page = Open(PopType.Login).popLogin!;
        page.ip_password!.Text = "mypass";

        page.btn_ok!.Press();
        // Read before any host step, so the popup must close within the press itself and not wait
        // for the sign-in request.
        var closed = Shown() is null;
        Host.StepUntil(() => Count("ToS_AUTH") > 0, 60);

        Assert.True(closed);
        // The login form is the SHA256 and then the SHA1 of "mypass200002", joined without a
        // separator. Hash covers only the SHA256 form used by the other pages.
        Assert.Equal(Crypt.SHA256("mypass200002") + Crypt.SHA1("mypass200002"), (string?)LastBody("ToS_AUTH")!["secondPasswd"]);
    }

    /// <summary>
    /// A phone page alone is enough to show the button; with neither page it stays hidden.
    /// </summary>
    [Theory]
    [InlineData("https://verify.example/phone", "https://verify.example/card", true)]
    [InlineData("https://verify.example/phone", null, true)]
    [InlineData(null, null, false)]
    public void The_forgot_button_shows_only_with_the_reset_pages_of_the_sign_in_error(string? phone, string? card, bool shown)
    {
        // USERID is present in each row, so the last row tests options that exist but carry no
        // reset page, not an empty set.
        var options = new Dictionary<string, string> { ["USERID"] = "200002" };
        if (phone is not null)
        {
            options["PHONE"] = phone;
        }
        if (card is not null)
        {
            options["CARD"] = card;
        }
        PopLogin.KeepResetPages(options);

        var page = Open(PopType.Login).popLogin!;

        Assert.Equal(shown, page.btn_forgot!.Node.ActiveSelf);
    }

    [Fact]
    public void Reset_pages_arriving_while_the_sign_in_page_shows_reveal_the_forgot_button_and_a_later_error_without_them_hides_it()
    {
        var page = Open(PopType.Login).popLogin!;
        var before = page.btn_forgot!.Node.ActiveSelf;

        PopLogin.KeepResetPages(new Dictionary<string, string> { ["PHONE"] = "https://verify.example/phone", ["CARD"] = "https://verify.example/card" });
        var during = page.btn_forgot.Node.ActiveSelf;
        // The new options replace the kept ones instead of being merged with them: they lack PHONE
        // and CARD, so the earlier addresses must be gone and the button hidden again.
        PopLogin.KeepResetPages(new Dictionary<string, string> { ["USERID"] = "200002" });

        Assert.Equal((false, true, false), (before, during, page.btn_forgot.Node.ActiveSelf));
    }

    [Fact]
    public void Forgot_opens_the_verification_choice_with_the_reset_pages_and_closes_the_popup_without_signing_in()
    {
        PopLogin.KeepResetPages(new Dictionary<string, string> { ["PHONE"] = "https://verify.example/phone", ["CARD"] = "https://verify.example/card" });
        var page = Open(PopType.Login).popLogin!;

        page.btn_forgot!.Press();
        Settle();

        var choice = PopupManager.GetInstance()!.Get(PopVerification.TEMPLATE)!;
        var verification = choice.GetComponent<PopVerification>()!;
        Assert.True(choice.ActiveSelf);
        // Both addresses must arrive in their own fields; a swap of phone and card would fail
        // here.
        Assert.Equal(("https://verify.example/phone", "https://verify.example/card"), (verification.url_phone, verification.url_card));
        Assert.Null(Shown());
        Assert.Empty(Messages);
        Assert.Equal(0, Count("ToS_AUTH"));
    }

    [Fact]
    public void The_notice_page_names_the_player_and_leads_to_the_change_and_delete_pages()
    {
        Data.settingData.nickname = "Mira";
        var popup = Open(PopType.Noti);
        var line = popup.popNotice!.Node.Find("notice1")!.GetComponent<Text>()!.Content;

        popup.popNotice.btn_change!.Press();
        // Kept at once, because the next line reopens the popup on the notice page and so changes
        // Shown.
        var afterChange = popup.Shown;
        Open(PopType.Noti).popNotice!.btn_delete!.Press();

        Assert.Contains("Mira", line, StringComparison.Ordinal);
        // A leftover "{0}" would mean that the nickname was added without filling the placeholder
        // of the text.
        Assert.DoesNotContain("{0}", line, StringComparison.Ordinal);
        Assert.Equal(PopType.Change, afterChange);
        Assert.Equal(PopType.Delete, popup.Shown);
    }
}
