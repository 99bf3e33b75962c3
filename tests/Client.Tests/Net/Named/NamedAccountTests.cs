/*
 * Covers account deletion, the second password and product account join and reset, from the call
 * on the web client to the screen reaction. Tests that need real server state use the NamedWeb
 * field and prepare its Store first; tests that need a particular reply or want to read the
 * request body create a NamedCanned, which answers with given text. Both record screen reactions
 * as text lines in call order. The screen delegates are static, so creating a NamedCanned inside a
 * test sends later reactions to its own list.
 */
using Cardlume.Core;
using Cardlume.Net;
using Cardlume.CardLobbyServices;

namespace Cardlume.Client.Tests.Net.Named;

/// <summary>Account deletion, the second password and the product account roads.</summary>
public sealed class NamedAccountTests : IDisposable
{
    private readonly NamedWeb _web = new();

    /// <summary>
    /// Fetches one token for the join purpose and lets the screen delegate return it on each
    /// request; tests with another purpose replace the delegate.
    /// </summary>
    public NamedAccountTests()
    {
        var join = _web.VerificationToken(P_CARDLUME_ACCOUNT.JOIN_CARDLUME_ACCOUNT);
        WebServerManager.NamedScreens.VerificationToken = () => join;
    }

    [Fact]
    public void Deleting_the_account_asks_the_server_for_its_deletion_then_signs_out_and_restarts()
    {
        _web.Web.DeleteAccount("");
        _web.Settle();

        // The server only has to note a due deletion for the user; the client still signs out and
        // then restarts, in that order.
        Assert.NotNull(_web.Store.State.GetState(_web.UserId, "DELETION_DUE"));
        Assert.Equal(["sign out", "restart"], _web.Calls);
    }

    [Theory]
    [InlineData("", null)]
    [InlineData(null, null)]
    [InlineData("apple-code", "apple-code")]
    public void Deletion_sends_the_code_only_when_there_is_one(string? code, string? sent)
    {
        using var canned = new NamedCanned();

        canned.Web.DeleteAccount(code);
        var body = canned.Answer("ToC_DELETE_ACCOUNT|{}");

        // Reading a missing key from the JSON body gives null, so the empty and the null code both
        // have to leave the field without a value.
        Assert.Equal(sent, (string?)body["code"]);
        Assert.Equal(["sign out", "restart"], canned.Calls);
    }

    [Theory]
    [InlineData(false, "second password open register True")]
    [InlineData(true, "second password open register False")]
    public void Second_password_status_opens_its_popup_in_register_mode_only_when_none_is_set(bool hasPassword, string call)
    {
        // A stored password turns the expected register flag from True to False, as there is then
        // nothing to register.
        if (hasPassword)
        {
            _web.Store.SecondPasswords.SetSecondPassword(_web.UserId, "change-form", "login-form");
        }

        _web.Web.SendSecondPassword(P_PASSWORD_ACTION.STATUS, "", "", "");
        _web.Settle();

        Assert.Equal([call], _web.Calls);
    }

    [Fact]
    public void A_refused_second_password_removal_leaves_its_popup_open()
    {
        _web.Store.SecondPasswords.SetSecondPassword(_web.UserId, "change-form", "login-form");

        _web.Web.SendSecondPassword(P_PASSWORD_ACTION.REMOVE, "wrong-form", "", "");
        _web.Settle();

        // The refusal shows as an error popup and no close is recorded, so the user can try again;
        // the stored password stays.
        Assert.Contains("error", _web.Net.Calls);
        Assert.Empty(_web.Calls);
        Assert.True(_web.Store.SecondPasswords.HasSecondPassword(_web.UserId));
    }

    /// <summary>
    /// The last column lists curPasswd, encPasswd and chkPasswd, with "-" for a field without a
    /// value. UPDATE sends all three but drops an empty current form, REMOVE sends only the current
    /// one, and STATUS sends none even when they are given.
    /// </summary>
    [Theory]
    [InlineData("UPDATE", "cur", "enc", "chk", "cur|enc|chk")]
    [InlineData("UPDATE", "", "enc", "chk", "-|enc|chk")]
    [InlineData("REMOVE", "cur", "enc", "chk", "cur|-|-")]
    [InlineData("REMOVE", "", "enc", "chk", "-|-|-")]
    [InlineData("STATUS", "cur", "enc", "chk", "-|-|-")]
    public void Second_password_sends_the_forms_its_action_needs(string action, string cur, string enc, string chk, string sent)
    {
        using var canned = new NamedCanned();

        canned.Web.SendSecondPassword(action, cur, enc, chk);
        var body = canned.Answer($$"""ToC_SECOND_PASSWORD|{"action":"{{action}}","result":"USING"}""");

        Assert.Equal(action, (string?)body["action"]);
        Assert.Equal(sent, string.Join("|", new[] { "curPasswd", "encPasswd", "chkPasswd" }.Select(key => (string?)body[key] ?? "-")));
    }

    /// <summary>
    /// An OK closes the popup, and the broadcast follows only in the row where the profile has its
    /// common info. The USING row shows that any update reply is not enough: nothing closes.
    /// </summary>
    [Theory]
    [InlineData("UPDATE", "OK", true, new[] { "second password close", "broadcast" })]
    [InlineData("REMOVE", "OK", false, new[] { "second password close" })]
    [InlineData("UPDATE", "USING", true, new string[0])]
    public void A_successful_second_password_change_closes_its_popup_and_tells_the_profile(string action, string result, bool profile, string[] calls)
    {
        using var canned = new NamedCanned();
        WebServerManager.NamedScreens.ProfileHasCommonInfo = () => profile;
        // Writes into the same list as the screen calls, so the test also proves that the popup
        // closes before the broadcast goes out.
        Action broadcast = () => canned.Calls.Add("broadcast");
        Messenger.AddListener("SECOND_PASSWORD", broadcast);
        try
        {
            canned.Web.SendSecondPassword(action, "cur", "enc", "chk");
            canned.Answer($$"""ToC_SECOND_PASSWORD|{"action":"{{action}}","result":"{{result}}"}""");
        }
        finally
        {
            // Messenger keeps its listeners statically, so this one is removed even when the
            // exchange throws; otherwise it would go on writing to this test's list.
            Messenger.RemoveListener("SECOND_PASSWORD", broadcast);
        }

        Assert.Equal(calls, canned.Calls);
    }

    [Theory]
    [InlineData(CLLoginNtType.JoinAble, null, "account popup Join")]
    [InlineData(CLLoginNtType.Duplicate, "ab", "toast cardlume_login_error3")]
    [InlineData(CLLoginNtType.Duplicate, "freshid1", "toast cardlume_id_available")]
    [InlineData(CLLoginNtType.Duplicate, "takenid1", "toast cardlume_id_already")]
    public void Product_account_join_steps_answer_on_the_popup_or_a_toast(CLLoginNtType kind, string? id, string call)
    {
        // The id belongs to another person, so "takenid1" counts as taken without using up the
        // verified person's own accounts.
        _web.Store.ProductAccounts.TryCreateProductAccount("takenid1", "desktop:Verify:someone-else", "login-form");

        _web.Web.CardlumeLogin(kind, id, "", "");
        _web.Settle();

        Assert.Equal([call], _web.Calls);
    }

    [Fact]
    public void A_full_product_account_person_may_not_join()
    {
        // Five accounts for one verified person are enough for the server to refuse another, and
        // the refusal opens neither the Join panel nor a toast.
        for (int i = 0; i < 5; i++)
        {
            _web.Store.ProductAccounts.TryCreateProductAccount("mine" + i, NamedWeb.VerifiedPerson, "login-form");
        }

        _web.Web.CardlumeLogin(CLLoginNtType.JoinAble, null, "", "");
        _web.Settle();

        Assert.Empty(_web.Calls);
    }

    [Theory]
    [InlineData(0, new[] { "common |cardlume_no_id|ok||close False|asset False" })]
    [InlineData(2, new[] { "account ids mine0,mine1", "account popup MyIds" })]
    public void Product_account_id_list_shows_the_persons_ids(int owned, string[] calls)
    {
        for (int i = 0; i < owned; i++)
        {
            _web.Store.ProductAccounts.TryCreateProductAccount("mine" + i, NamedWeb.VerifiedPerson, "login-form");
        }

        // The id list travels with the reset request, so the join token set in the constructor is
        // exchanged for one made for the reset purpose.
        var reset = _web.VerificationToken(P_CARDLUME_ACCOUNT.RESET_CARDLUME_ACCOUNT);
        WebServerManager.NamedScreens.VerificationToken = () => reset;

        _web.Web.CardlumeChange(CLLoginNtType.IDs, null, null, null);
        _web.Settle();

        Assert.Equal(calls, _web.Calls);
    }

    /// <summary>
    /// The same result is handled by kind: INVALID_ACCOUNT_ID is a toast for JoinConfirm but silent
    /// for JoinAble. A result the client does not know gives a toast with an empty key, hence the
    /// trailing space.
    /// </summary>
    [Theory]
    [InlineData(CLLoginNtType.JoinConfirm, "OK", "common |cardlume_join_confirm|ok||close False|asset False [joe1]")]
    [InlineData(CLLoginNtType.JoinConfirm, "INVALID_ACCOUNT_ID", "toast cardlume_password_guide1")]
    [InlineData(CLLoginNtType.JoinConfirm, "ALREADY_EXISTS_ACCOUNT_ID", "toast cardlume_id_already")]
    [InlineData(CLLoginNtType.JoinConfirm, "SOMETHING", "toast ")]
    [InlineData(CLLoginNtType.JoinAble, "INVALID_ACCOUNT_ID", null)]
    [InlineData(CLLoginNtType.Duplicate, "SOMETHING", "toast ")]
    public void Product_account_join_replies(CLLoginNtType kind, string result, string? call)
    {
        using var canned = new NamedCanned();

        canned.Web.CardlumeLogin(kind, "joe1", "enc", "chk");
        canned.Answer($$"""ToC_JOIN_CARDLUME_ACCOUNT|{"accountId":"joe1","result":"{{result}}"}""");

        Assert.Equal(call is null ? [] : [call], canned.Calls);
        if (result == "OK")
        {
            // Runs the reaction the popup was given, as a press on its button would; it has to
            // lead on to the Login panel.
            canned.Screens.Submit!();
            Assert.Equal("account popup Login", canned.Calls[^1]);
        }
    }

    /// <summary>
    /// For the IDs kind the result is not a status but the ids themselves, split at "|":
    /// "joe1|ann2" becomes joe1 and ann2, and an empty text means there are none.
    /// </summary>
    [Theory]
    [InlineData(CLLoginNtType.Change, "OK", "common |cardlume_password_change_confirm|ok||close False|asset False [joe1]")]
    [InlineData(CLLoginNtType.Change, "INVALID_ACCOUNT_ID", "toast cardlume_password_guide")]
    [InlineData(CLLoginNtType.Change, "AVAILABLE", "toast cardlume_id_available")]
    [InlineData(CLLoginNtType.IDs, "", "common |cardlume_no_id|ok||close False|asset False")]
    [InlineData(CLLoginNtType.IDs, "joe1|ann2", "account ids joe1,ann2")]
    public void Product_account_reset_replies(CLLoginNtType kind, string result, string call)
    {
        using var canned = new NamedCanned();

        canned.Web.CardlumeChange(kind, "joe1", "enc", "chk");
        canned.Answer($$"""ToC_RESET_CARDLUME_ACCOUNT|{"accountId":"joe1","result":"{{result}}"}""");

        // Only the first call is compared, because a filled id list is followed by a second call
        // that opens the MyIds panel.
        Assert.Equal(call, canned.Calls[0]);
        if (result == "OK")
        {
            canned.Screens.Submit!();
            Assert.Equal("account popup Login", canned.Calls[^1]);
        }
    }

    /// <summary>
    /// The last column follows the key order of the test below: store, verificationToken,
    /// accountId, encPasswd, chkPasswd. Every row passes id and both forms, so a "-" proves that
    /// the kind holds a value back; Join and IDsPre send just the store.
    /// </summary>
    public static TheoryData<string, Action<WebServerManager>, string> AccountRequests => new()
    {
        { "join able", web => web.CardlumeLogin(CLLoginNtType.JoinAble, "joe1", "enc", "chk"), "playstore|token|-|-|-" },
        { "duplicate", web => web.CardlumeLogin(CLLoginNtType.Duplicate, "joe1", "enc", "chk"), "playstore|token|joe1|-|-" },
        { "join confirm", web => web.CardlumeLogin(CLLoginNtType.JoinConfirm, "joe1", "enc", "chk"), "playstore|token|joe1|enc|chk" },
        { "join", web => web.CardlumeLogin(CLLoginNtType.Join, "joe1", "enc", "chk"), "playstore|-|-|-|-" },
        { "change", web => web.CardlumeChange(CLLoginNtType.Change, "joe1", "enc", "chk"), "playstore|token|joe1|enc|chk" },
        { "ids", web => web.CardlumeChange(CLLoginNtType.IDs, "joe1", "enc", "chk"), "playstore|token|-|-|-" },
        { "ids before the verification", web => web.CardlumeChange(CLLoginNtType.IDsPre, "joe1", "enc", "chk"), "playstore|-|-|-|-" },
    };

    [Theory]
    [MemberData(nameof(AccountRequests))]
    public void Product_account_requests_carry_the_fields_of_their_kind(string name, Action<WebServerManager> send, string fields)
    {
        using var canned = new NamedCanned();
        WebServerManager.NamedScreens.VerificationToken = () => "token";

        send(canned.Web);
        // The rows mix join and reset requests, so the reply record is built from the command that
        // was sent.
        var body = canned.AnswerInKind();

        var keys = new[] { "store", "verificationToken", "accountId", "encPasswd", "chkPasswd" };
        // Passing the row's name makes a failure say which request was wrong.
        Assert.True(fields == string.Join("|", keys.Select(key => (string?)body[key] ?? "-")), name);
        Assert.Equal(StringUtil.GetShortVersion(), (string?)body["version"]);
    }

    public void Dispose() => _web.Dispose();
}
