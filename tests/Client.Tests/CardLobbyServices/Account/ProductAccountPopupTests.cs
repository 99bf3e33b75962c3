/*
 * Walks the product account popup through sign-in, join, the id list and password change against
 * canned replies. Tests enter either by opening a panel directly or through Verified, which feeds
 * in an age verification result whose message carries the token. Type and Press then work a
 * panel's fields and buttons, and the outcome is read from the recorded toasts, the last request
 * and the panel that is active. The token is static on the popup class: it is kept while the
 * player moves along the join or reset panels, and also serves as the key for the encrypted
 * password.
 */
using System.Text.Json.Nodes;
using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.CardLobbyServices;

namespace Cardlume.Client.Tests.CardLobbyServices.Account;

/// <summary>
/// The product account popup against canned replies: the sign-in's password form, the join panel's checks, the IDs
/// panel, the moves between panels, and the verification token that lives only as long as its road.
/// </summary>
public sealed class ProductAccountPopupTests : LobbyTest
{
    private const string Token = "dev:verify-person";
    /// <summary>
    /// Toasts arrive here as text keys, not translated text, in the order in which they were
    /// raised.
    /// </summary>
    private readonly List<string> _toasts = [];

    public ProductAccountPopupTests()
    {
        EnterLobby();
        WebServerManager.NamedScreens.ToastMiddle = _toasts.Add;
    }

    private static Node Popup => PopupManager.GetInstance()!.Get(PopCardlumeLogin.TEMPLATE)!;

    private static Node PanelNode(string name) => Popup.Find(name)!;

    /// <summary>
    /// Writes the field's text directly, without key events; the panels used here share the same
    /// input group path.
    /// </summary>
    private static void Type(string panel, string field, string text) =>
        PanelNode(panel).Find("CC/input_group/" + field)!.GetComponent<InputField>()!.Text = text;

    private void Press(string panel, string button)
    {
        Click(PanelNode(panel).Find(button)!);
        Host.Step(2);
    }

    /// <summary>
    /// Imitates the end of an age verification. The action decides which request follows, so the
    /// reply to that request must be registered first; the four frames let it go out and be
    /// answered.
    /// </summary>
    private void Verified(string action)
    {
        AgeverificationData.Ageverification(AgeverificationData.Parse(
            new JsonObject { ["type"] = "ageverification", ["result"] = "success", ["action"] = action, ["message"] = Token }.ToJsonString()));
        Host.Step(4);
    }

    [Fact]
    public void Signing_in_sends_the_id_as_provider_and_the_104_digit_form_of_the_password_joined_to_the_id()
    {
        PopCardlumeLogin.Open(PopCardlumeLogin.PopType.Login);
        Host.Step(2);
        Type("Pop_Login", "input_id", "lumen42");
        Type("Pop_Login", "input_password", "secret9");

        Press("Pop_Login", "CC/btn_group/btn_login");
        Host.Step(4);

        var auth = LastBody("ToS_AUTH")!;
        var hash = (string?)auth["authToken"];
        // The password comes first and the id follows without a separator. SHA-256 gives 64 hex
        // digits and SHA-1 gives 40, which makes the 104 checked below.
        Assert.Equal(Crypt.SHA256("secret9lumen42") + Crypt.SHA1("secret9lumen42"), hash);
        Assert.Matches("^[0-9A-F]{104}$", hash);
        // A missing idpCode and an empty one are both accepted.
        Assert.Equal(("lumen42", ""), ((string?)auth["providerId"], (string?)auth["idpCode"] ?? ""));
    }

    [Fact]
    public void Signing_in_without_a_password_only_tells_the_player()
    {
        PopCardlumeLogin.Open(PopCardlumeLogin.PopType.Login);
        Host.Step(2);
        Type("Pop_Login", "input_id", "lumen42");

        Press("Pop_Login", "CC/btn_group/btn_login");

        Assert.Equal(["cardlume_login_error"], _toasts);
        // The count is what proves the refusal happens in the client; the toast alone could also
        // follow a failed request.
        Assert.Equal(0, Count("ToS_AUTH"));
    }

    [Fact]
    public void A_join_verification_keeps_its_token_for_the_road_and_the_joinable_answer_opens_the_join_panel()
    {
        Reply("ToS_JOIN_CARDLUME_ACCOUNT", "ToC_JOIN_CARDLUME_ACCOUNT|{\"result\":\"JOINABLE\"}");

        Verified("JOIN_CARDLUME_ACCOUNT");

        Assert.Equal(Token, (string?)LastBody("ToS_JOIN_CARDLUME_ACCOUNT")!["verificationToken"]);
        Assert.True(PanelNode("Pop_Join").ActiveSelf);
        Assert.Equal(Token, PopCardlumeLogin.clVerificationToken);

        // Closing the join panel leads back to sign-in and ends the token's life, whereas closing
        // sign-in closes the whole popup.
        Press("Pop_Join", "btn_close");
        Assert.True(PanelNode("Pop_Login").ActiveSelf);
        Assert.Equal("", PopCardlumeLogin.clVerificationToken);
    }

    /// <summary>
    /// The rows also fix the order of the checks: an empty id comes first, then an empty password
    /// even though the confirmation differs too, then a mismatch. The third row has no checked id
    /// either, yet reports the mismatch, so the missing id check comes last.
    /// </summary>
    public static TheoryData<string, string, string, string?, string> JoinInputs => new()
    {
        // id, password, confirmation, id checked first (none: no check), id in the field at the confirm -> toast
        { "", "secret9", "secret9", null, "cardlume_id_input" },
        { "lumen42", "", "secret9", "lumen42", "cardlume_password_input" },
        { "lumen42", "secret9", "secret8", null, "cardlume_login_error1" },
        { "lumen42", "secret9", "secret9", null, "cardlume_login_error2" },
    };

    [Theory]
    [MemberData(nameof(JoinInputs))]
    public void The_join_panel_tells_an_input_error_and_sends_nothing(string id, string password, string confirmation, string? checkedId, string toast)
    {
        Reply("ToS_JOIN_CARDLUME_ACCOUNT", "ToC_JOIN_CARDLUME_ACCOUNT|{\"result\":\"AVAILABLE\"}");
        PopCardlumeLogin.Open(PopCardlumeLogin.PopType.Join);
        Host.Step(2);
        if (checkedId is not null)
        {
            Type("Pop_Join", "input_id", checkedId);
            Press("Pop_Join", "CC/btn_group/btn_duplicate");
            // Drops the toast raised by the id check itself, so that only the one from confirm is
            // compared.
            _toasts.Clear();
            Host.StepSeconds(1.1);
        }
        Type("Pop_Join", "input_id", id);
        Type("Pop_Join", "input_password", password);
        Type("Pop_Join", "input_passwordconfirm", confirmation);
        // Taken after the optional id check, which uses the same message name; only a request sent
        // by confirm could raise the count.
        var sent = Count("ToS_JOIN_CARDLUME_ACCOUNT");

        Press("Pop_Join", "CC/btn_group/btn_confirm");

        Assert.Equal([toast], _toasts);
        Assert.Equal(sent, Count("ToS_JOIN_CARDLUME_ACCOUNT"));
    }

    [Fact]
    public void A_check_for_another_id_is_forgotten_and_a_check_for_the_same_id_lets_the_join_go_with_the_password_forms()
    {
        // Stands in for a finished verification, since the panel is opened directly here; the join
        // encrypts the password with it.
        PopCardlumeLogin.clVerificationToken = Token;
        Reply("ToS_JOIN_CARDLUME_ACCOUNT", "ToC_JOIN_CARDLUME_ACCOUNT|{\"result\":\"ALREADY_EXISTS_ACCOUNT_ID\"}");
        PopCardlumeLogin.Open(PopCardlumeLogin.PopType.Join);
        Host.Step(2);
        Type("Pop_Join", "input_id", "lumen41");
        Press("Pop_Join", "CC/btn_group/btn_duplicate");
        Host.StepSeconds(1.1);
        // The id now differs from the one checked, so that check must no longer count.
        Type("Pop_Join", "input_id", "lumen42");
        Type("Pop_Join", "input_password", "secret9");
        Type("Pop_Join", "input_passwordconfirm", "secret9");

        Press("Pop_Join", "CC/btn_group/btn_confirm");
        Host.StepSeconds(1.1);
        // Pressed a second time to show that a refused confirm does not itself count as a check.
        Press("Pop_Join", "CC/btn_group/btn_confirm");
        Assert.Equal(["cardlume_id_already", "cardlume_login_error2", "cardlume_login_error2"], _toasts);

        Press("Pop_Join", "CC/btn_group/btn_duplicate");
        Host.StepSeconds(1.1);
        Press("Pop_Join", "CC/btn_group/btn_confirm");

        var join = LastBody("ToS_JOIN_CARDLUME_ACCOUNT")!;
        Assert.Equal("lumen42", (string?)join["accountId"]);
        // Decrypting with the token proves which key was used, without fixing the encrypted text
        // itself.
        Assert.Equal("secret9", Crypt.DecryptString((string)join["encPasswd"]!, Token));
        // Just the SHA-256 part of password and id, not the longer joined form sent at sign-in.
        Assert.Equal(Crypt.SHA256("secret9lumen42"), (string?)join["chkPasswd"]);
    }

    /// <summary>
    /// An empty part between two bars keeps its place: "joe1||ann2" leaves the second row blank but
    /// in use, and ann2 stays third. Of seven ids the last two are dropped.
    /// </summary>
    [Theory]
    [InlineData("joe1|ann2", new[] { "joe1", "ann2" })]
    [InlineData("joe1||ann2", new[] { "joe1", "", "ann2" })]
    [InlineData("a1|b2|c3|d4|e5|f6|g7", new[] { "a1", "b2", "c3", "d4", "e5" })]
    public void The_id_list_shows_up_to_five_ids_with_their_change_buttons_and_placeholders_after_them(string result, string[] shown)
    {
        Reply("ToS_RESET_CARDLUME_ACCOUNT", "ToC_RESET_CARDLUME_ACCOUNT|" + new JsonObject { ["result"] = result }.ToJsonString());

        Verified("RESET_CARDLUME_ACCOUNT");

        var panel = PanelNode("Pop_MyIds");
        Assert.True(panel.ActiveSelf);
        for (int r = 0; r < PopCardlumeLogin.MaxRows; r++)
        {
            var has = r < shown.Length;
            var label = panel.Find($"CC/id_group/myid{r}/Label")!.GetComponent<Text>()!.Content;
            // Placeholders are numbered from 1, so with two ids the row at index 2 ends in 3.
            Assert.Equal(has ? shown[r] : LocalizingManager.GetStr("cardlume_id_register") + (r + 1), label);
            // The two buttons of a row exclude each other: a row with an id offers the change, a
            // row without one shows the disabled twin.
            Assert.Equal((has, !has), (panel.Find($"CC/btn_group/btn_change{r}")!.ActiveSelf, panel.Find($"CC/btn_group/btn_changedis{r}")!.ActiveSelf));
        }
    }

    [Fact]
    public void A_change_goes_from_the_id_list_to_the_change_panel_and_its_cancel_back_to_the_same_list()
    {
        Reply("ToS_RESET_CARDLUME_ACCOUNT", "ToC_RESET_CARDLUME_ACCOUNT|{\"result\":\"joe1|ann2\"}");
        Verified("RESET_CARDLUME_ACCOUNT");

        // Buttons count from 0, so this is the second id, ann2, which the change panel must carry
        // over as its label.
        Press("Pop_MyIds", "CC/btn_group/btn_change1");
        Assert.True(PanelNode("Pop_PasswordChange").ActiveSelf);
        Assert.Equal("ann2", PanelNode("Pop_PasswordChange").Find("CC/register_id/Label")!.GetComponent<Text>()!.Content);
        Type("Pop_PasswordChange", "input_password", "newpass1");
        Type("Pop_PasswordChange", "input_passwordconfirm", "newpass1");
        Press("Pop_PasswordChange", "CC/btn_group/btn_confirm");
        var change = LastBody("ToS_RESET_CARDLUME_ACCOUNT")!;
        // Same scheme as the join: the password encrypted under the token, plus the SHA-256 of
        // password and id. It works only if the token survived the move from the list to this
        // panel.
        Assert.Equal(("ann2", "newpass1", Crypt.SHA256("newpass1ann2")),
            ((string?)change["accountId"], Crypt.DecryptString((string)change["encPasswd"]!, Token), (string?)change["chkPasswd"]));

        // Pressed after a change was already sent; the list must return with its ids still in
        // their rows.
        Press("Pop_PasswordChange", "CC/btn_group/btn_cancel");

        Assert.True(PanelNode("Pop_MyIds").ActiveSelf);
        Assert.Equal("ann2", PanelNode("Pop_MyIds").Find("CC/id_group/myid1/Label")!.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void Closing_the_sign_in_panel_reports_the_failed_entry_once_and_closes_the_popup()
    {
        // A counter instead of a flag, so that reporting the failed entry twice would fail the
        // test.
        var failed = 0;
        WebServerManager.GetInstance()!.OnEnterGameFail += () => failed++;
        PopCardlumeLogin.Open(PopCardlumeLogin.PopType.Login);
        Host.Step(2);

        Press("Pop_Login", "btn_close");

        Assert.Equal(1, failed);
        Assert.False(Popup.ActiveSelf);
    }
}
