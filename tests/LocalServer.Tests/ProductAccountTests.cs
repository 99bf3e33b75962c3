/*
 * Checks the accounts that sign in with an id and password of their own, from verifying the person
 * to locking out repeated failures. Joining and resetting share one road: a first request is
 * answered with a verification popup, confirming on the page yields a token for that action, and
 * the token then accompanies the requests until a completed change spends it. VerifyAsync walks
 * through that opening and JoinConfirm builds the final request. Tests that need only a token take
 * it from the server's verification book instead. The sign-in tests create accounts in the store
 * and use the server's clock to let locks run out.
 */
using Cardlume.LocalServer.Tests.Support;
using Cardlume.LocalServer.Web;
using Cardlume.LocalServer.Web.Handlers;

namespace Cardlume.LocalServer.Tests;

public class ProductAccountTests
{
    /// <summary>
    /// The actions a token can be issued for. They are also what the page reports back, and they
    /// differ from the names of the wire commands, which begin with ToS_.
    /// </summary>
    private const string Join = "JOIN_CARDLUME_ACCOUNT";
    private const string Reset = "RESET_CARDLUME_ACCOUNT";

    /// <summary>A road's first request, answered with the verification popup; the page's confirm hands out the token.</summary>
    private static async Task<string> VerifyAsync(RoadClient client, string command)
    {
        // The request carries no token, which is what makes the server answer with the popup.
        var (className, popup) = await client.BeforeSessionAsync(command, "{\"store\":\"playstore\",\"version\":\"1.0\"}");
        Assert.Equal("ToC_ERROR", className);
        JsonExpect.Holds(popup, "errorPopup.type=\"VERIFYADULT\"");
        // The popup's PHONE option is what the confirm step needs, so this helper works only where
        // the server offers it, in developer mode.
        var message = await VerificationRoadTests.ConfirmAsync((string)popup["errorPopup"]!["options"]!["PHONE"]!);
        JsonExpect.Holds(message, "result=\"success\"");
        // The reported action has to match the command, because a token of one road is refused on
        // the other.
        JsonExpect.Holds(message, $"action=\"{(command == "ToS_JOIN_CARDLUME_ACCOUNT" ? Join : Reset)}\"");
        return (string)message["message"]!;
    }

    [Fact]
    public async Task A_person_verified_on_the_page_joins_a_product_account_and_signs_in_with_its_password()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var client = new RoadClient(server.Addresses.WebBase);
        var token = await VerifyAsync(client, "ToS_JOIN_CARDLUME_ACCOUNT");

        // Three steps with one token: alone it answers JOINABLE, with an id AVAILABLE, and with
        // the password fields OK. The first two only ask, so they must not spend the token.
        var joinable = await JoinWith($"\"verificationToken\":\"{token}\"");
        var free = await JoinWith($"\"verificationToken\":\"{token}\",\"accountId\":\"lumen42\"");
        var joined = await JoinWith(JoinConfirm(token, "lumen42", "secret9", "secret9"));
        // A different, free id is used here, so the refusal can be due only to the token spent by
        // the join before it. The call bypasses JoinWith because the error code is needed, not the
        // result.
        var again = await client.BeforeSessionAsync("ToS_JOIN_CARDLUME_ACCOUNT", "{" + JoinConfirm(token, "lumen43", "secret9", "secret9") + "}");
        // A product sign-in sends an empty idpCode and the id as providerId. The login form is
        // built from the password followed by the id.
        var (signIn, auth) = await client.SignInAsync(PasswordText.Login("secret9lumen42"), idpCode: string.Empty, providerId: "lumen42");
        var (wrong, refusal) = await client.AuthAsync(PasswordText.Login("secret8lumen42"), null, string.Empty, "lumen42");

        Assert.Equal(new string?[] { "JOINABLE", "AVAILABLE", "OK" }, new[] { joinable, free, joined });
        Assert.Equal(RequestErrors.VerificationRefused, RawWebClient.ErrorCode(again.Json));
        Assert.False(server.Store.ProductAccounts.ProductAccountExists("lumen43"));
        Assert.Equal(("ToC_AUTH", "ToC_ERROR"), (signIn, wrong));
        // The account signed in to has to be the one stored under the identity made of the prefix
        // and the product id.
        Assert.Equal(server.Store.Accounts.FindAccountByIdentity("cardlume:lumen42")!.UserId, (string?)auth["userId"]);
        Assert.Equal("PRODUCT_SIGN_IN_FAILED", RawWebClient.ErrorCode(refusal));

        // Returns null when the reply has no result field, so an unexpected error shows up as a
        // failed comparison with the expected word.
        async Task<string?> JoinWith(string fields) =>
            (string?)(await client.BeforeSessionAsync("ToS_JOIN_CARDLUME_ACCOUNT", "{\"store\":\"playstore\",\"version\":\"1.0\"," + fields + "}")).Json["result"];
    }

    [Fact]
    public async Task A_taken_id_is_answered_as_taken_and_leaves_the_token_for_another_try()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        // The id belongs to another person before the road begins.
        Assert.True(server.Store.ProductAccounts.TryCreateProductAccount("lumen42", "someone", PasswordText.Login("secret9lumen42")));
        using var client = new RoadClient(server.Addresses.WebBase);
        var token = await VerifyAsync(client, "ToS_JOIN_CARDLUME_ACCOUNT");

        // Asks in capitals for an id stored in small letters, so ids that differ only in case
        // count as the same.
        var (_, taken) = await client.BeforeSessionAsync("ToS_JOIN_CARDLUME_ACCOUNT", $"{{\"verificationToken\":\"{token}\",\"accountId\":\"LUMEN42\"}}");
        // A complete request that loses to the existing id. It must not spend the token either, or
        // the next request with a free id could not succeed.
        var (_, lost) = await client.BeforeSessionAsync("ToS_JOIN_CARDLUME_ACCOUNT", "{" + JoinConfirm(token, "lumen42", "secret9", "secret9") + "}");
        var (_, other) = await client.BeforeSessionAsync("ToS_JOIN_CARDLUME_ACCOUNT", "{" + JoinConfirm(token, "lumen44", "secret9", "secret9") + "}");

        JsonExpect.Holds(taken, "result=\"ALREADY_EXISTS_ACCOUNT_ID\"");
        JsonExpect.Holds(lost, "result=\"ALREADY_EXISTS_ACCOUNT_ID\"");
        JsonExpect.Holds(other, "result=\"OK\"");
    }

    /// <summary>
    /// One fault per row: an id of two characters, an id that begins with a digit, a confirmation
    /// that differs, and a password of three characters. Faults in the password are answered with
    /// the same INVALID_ACCOUNT_ID as faults in the id.
    /// </summary>
    [Theory]
    [InlineData("ab", "secret9", "secret9")]
    [InlineData("9lives", "secret9", "secret9")]
    [InlineData("lumen42", "secret9", "secret8")]
    [InlineData("lumen42", "abc", "abc")]
    public async Task A_join_with_a_bad_id_or_password_is_answered_as_invalid_and_creates_nothing(string id, string password, string confirmation)
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var client = new RoadClient(server.Addresses.WebBase);
        // The token is good and meant for joining, so only the fields can cause the refusal.
        var token = server.Server.Verifications.IssueToken(VerificationBook.DesktopPerson, Join, server.Clock.GetUtcNow())!;

        var (_, reply) = await client.BeforeSessionAsync("ToS_JOIN_CARDLUME_ACCOUNT", "{" + JoinConfirm(token, id, password, confirmation) + "}");

        JsonExpect.Holds(reply, "result=\"INVALID_ACCOUNT_ID\"");
        Assert.False(server.Store.ProductAccounts.ProductAccountExists(id));
    }

    [Fact]
    public async Task The_person_lists_their_ids_and_changes_a_password_once_per_verification()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var client = new RoadClient(server.Addresses.WebBase);
        var person = VerificationBook.DesktopPerson;
        Assert.True(server.Store.ProductAccounts.TryCreateProductAccount("first1", person, PasswordText.Login("secret9first1")));
        Assert.True(server.Store.ProductAccounts.TryCreateProductAccount("second2", person, PasswordText.Login("secret9second2")));
        // A token for the right action but for a person who owns neither id.
        var foreignToken = server.Server.Verifications.IssueToken("desktop:Verify:someone-else", Reset, server.Clock.GetUtcNow())!;
        // The page confirms as DesktopPerson, which is why the list below shows the ids created
        // for that person.
        var token = await VerifyAsync(client, "ToS_RESET_CARDLUME_ACCOUNT");

        // Without an id the reply lists the person's ids, parted by a bar, and the token stays
        // usable.
        var (_, ids) = await client.BeforeSessionAsync("ToS_RESET_CARDLUME_ACCOUNT", $"{{\"verificationToken\":\"{token}\"}}");
        // The token itself is accepted, but the id is not among that person's, so the answer is
        // INVALID_ACCOUNT_ID and not a refused verification.
        var (_, foreign) = await client.BeforeSessionAsync("ToS_RESET_CARDLUME_ACCOUNT", "{" + JoinConfirm(foreignToken, "second2", "better7", "better7") + "}");
        var (_, changed) = await client.BeforeSessionAsync("ToS_RESET_CARDLUME_ACCOUNT", "{" + JoinConfirm(token, "second2", "better7", "better7") + "}");
        // The id is the person's own and the fields are sound; only the token, spent by the change
        // before, stands in the way.
        var (_, twice) = await client.BeforeSessionAsync("ToS_RESET_CARDLUME_ACCOUNT", "{" + JoinConfirm(token, "first1", "better7", "better7") + "}");

        JsonExpect.Holds(ids, "result=\"first1|second2\"");
        JsonExpect.Holds(foreign, "result=\"INVALID_ACCOUNT_ID\"");
        JsonExpect.Holds(changed, "result=\"OK\"");
        Assert.Equal(RequestErrors.VerificationRefused, RawWebClient.ErrorCode(twice));
        // The new password opens the changed account, while the other id keeps its old one because
        // the second change was refused.
        Assert.Equal("ToC_AUTH", (await client.AuthAsync(PasswordText.Login("better7second2"), null, string.Empty, "second2")).ClassName);
        Assert.Equal("ToC_AUTH", (await client.AuthAsync(PasswordText.Login("secret9first1"), null, string.Empty, "first1")).ClassName);
    }

    public static TheoryData<string, string> ForgedTokens => new()
    {
        // A token of the other road, an identity credential, a made-up token.
        { "ToS_JOIN_CARDLUME_ACCOUNT", "reset" },
        { "ToS_RESET_CARDLUME_ACCOUNT", "join" },
        { "ToS_JOIN_CARDLUME_ACCOUNT", "desktop:Verify:person-1" },
        { "ToS_RESET_CARDLUME_ACCOUNT", "not-a-token" },
    };

    [Theory]
    [MemberData(nameof(ForgedTokens))]
    public async Task A_token_the_page_did_not_hand_out_for_the_road_is_refused(string command, string token)
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var client = new RoadClient(server.Addresses.WebBase);
        var now = server.Clock.GetUtcNow();
        // The rows are listed before any server runs, so they can only name a token of the other
        // road. The words "reset" and "join" are exchanged here for tokens issued by this server;
        // other rows are sent as they stand.
        var sent = token switch
        {
            "reset" => server.Server.Verifications.IssueToken(VerificationBook.DesktopPerson, Reset, now)!,
            "join" => server.Server.Verifications.IssueToken(VerificationBook.DesktopPerson, Join, now)!,
            _ => token,
        };

        var (className, reply) = await client.BeforeSessionAsync(command, $"{{\"verificationToken\":\"{sent}\"}}");

        Assert.Equal("ToC_ERROR", className);
        Assert.Equal(RequestErrors.VerificationRefused, RawWebClient.ErrorCode(reply));
    }

    [Fact]
    public async Task A_token_lapses_after_its_lifetime()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var client = new RoadClient(server.Addresses.WebBase);
        var token = await VerifyAsync(client, "ToS_JOIN_CARDLUME_ACCOUNT");
        // Moves on by exactly the lifetime, so a token that has reached that age already counts as
        // lapsed. Before that, the same request would be answered with JOINABLE.
        server.Clock.Advance(VerificationBook.Lifetime);

        var (_, reply) = await client.BeforeSessionAsync("ToS_JOIN_CARDLUME_ACCOUNT", $"{{\"verificationToken\":\"{token}\"}}");

        Assert.Equal(RequestErrors.VerificationRefused, RawWebClient.ErrorCode(reply));
    }

    [Fact]
    public async Task Outside_developer_mode_no_verification_is_offered_or_accepted()
    {
        await using var server = await TestServer.StartAsync(developerMode: false);
        using var client = new RoadClient(server.Addresses.WebBase);
        // Taken from the book directly, because outside developer mode the page is not offered.
        var token = server.Server.Verifications.IssueToken(VerificationBook.DesktopPerson, Join, server.Clock.GetUtcNow())!;

        var (opened, openReply) = await client.BeforeSessionAsync("ToS_JOIN_CARDLUME_ACCOUNT", "{\"store\":\"playstore\",\"version\":\"1.0\"}");
        var (className, reply) = await client.BeforeSessionAsync("ToS_JOIN_CARDLUME_ACCOUNT", "{" + JoinConfirm(token, "lumen42", "secret9", "secret9") + "}");

        Assert.Equal("ToC_ERROR", opened);
        JsonExpect.Holds(openReply, "errorPopup.type=\"VERIFYADULT\"");
        // The popup keeps its type but lacks the PHONE option, so a client is given nothing to
        // confirm with.
        Assert.Null(openReply["errorPopup"]!["options"]?["PHONE"]);
        Assert.Equal("ToC_ERROR", className);
        Assert.Equal("VERIFICATION_REFUSED", RawWebClient.ErrorCode(reply));
        Assert.False(server.Store.ProductAccounts.ProductAccountExists("lumen42"));
    }

    /// <summary>
    /// An absent id and an existing one are each tried with a wrong, an empty and a missing login
    /// form. Only the last row can succeed.
    /// </summary>
    public static TheoryData<string, string?> SignInAttempts => new()
    {
        { "absent", "some-login-form" },
        { "absent", "" },
        { "absent", null },
        { "lumen42", "" },
        { "lumen42", null },
        { "lumen42", "a-wrong-login-form" },
        { "lumen42", "the right one" },
    };

    [Theory]
    [MemberData(nameof(SignInAttempts))]
    public void Every_product_sign_in_costs_one_password_digest_whether_or_not_the_id_exists(string id, string? loginForm)
    {
        using var folder = new TempFolder();
        using var store = Cardlume.LocalServer.Store.LocalStore.Open(folder.Path);
        Assert.True(store.ProductAccounts.TryCreateProductAccount("lumen42", "person", "the right one"));
        // Read after the account is created, so work done for the creation is left out. The
        // counter belongs to the thread, so tests running elsewhere do not disturb it, but this
        // test has to stay synchronous: after an await it could go on with another thread's count.
        var before = Cardlume.LocalServer.Store.SecretVerifier.DigestsOnThisThread;

        var userId = store.ProductAccounts.SignInProductAccount(id, loginForm);

        // Exactly one digest, even for an absent id or a null form, so the work done does not tell
        // whether the id exists. An early return in the sign-in would make this 0.
        Assert.Equal(1, Cardlume.LocalServer.Store.SecretVerifier.DigestsOnThisThread - before);
        // No row pairs the absent id with the right form, so the form alone decides what is
        // expected.
        Assert.Equal(loginForm == "the right one", userId is not null);
    }

    [Fact]
    public async Task Wrong_product_sign_ins_sent_at_once_are_checked_no_more_than_the_limit()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        Assert.True(server.Store.ProductAccounts.TryCreateProductAccount("lumen42", "person", PasswordText.Login("secret9lumen42")));
        using var client = new RoadClient(server.Addresses.WebBase);

        // The requests are started together so that many are under way before the first failure is
        // known. Testing the limit and counting the attempt have to act as one step; with a gap
        // between them, more than the limit would be checked.
        var replies = await Task.WhenAll(Enumerable.Range(0, 30).Select(_ =>
            Task.Run(() => client.AuthAsync(PasswordText.Login("wronglumen42"), null, string.Empty, "lumen42"))));

        var codes = replies.Select(reply => RawWebClient.ErrorCode(reply.Item2)).ToList();
        // Exactly the limit gets a real check and the others are told the id is locked. The 30
        // requests have to outnumber MaxFailuresPerId for the lock to be seen.
        Assert.Equal(SignInThrottle.MaxFailuresPerId, codes.Count(code => code == RequestErrors.ProductSignInFailed));
        Assert.All(codes.Where(code => code != RequestErrors.ProductSignInFailed), code => Assert.Equal(RequestErrors.ProductSignInLocked, code));
        // While the lock lasts even the right password is turned away.
        var (_, right) = await client.AuthAsync(PasswordText.Login("secret9lumen42"), null, string.Empty, "lumen42");
        Assert.Equal(RequestErrors.ProductSignInLocked, RawWebClient.ErrorCode(right));
    }

    /// <summary>
    /// An existing id and an unknown one lock after the same number of failures. The empty row
    /// reaches the address limit instead.
    /// </summary>
    [Theory]
    [InlineData("lumen42", SignInThrottle.MaxFailuresPerId)]
    [InlineData("nobody1", SignInThrottle.MaxFailuresPerId)]
    [InlineData("", SignInThrottle.MaxFailuresPerAddress)]
    public async Task Failed_product_sign_ins_lock_the_id_or_the_address_for_a_while(string failingId, int failures)
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        Assert.True(server.Store.ProductAccounts.TryCreateProductAccount("lumen42", "person", PasswordText.Login("secret9lumen42")));
        using var client = new RoadClient(server.Addresses.WebBase);
        // Every attempt up to the limit still has to be answered as a plain failure; the lock
        // shows from the next one on.
        for (var i = 0; i < failures; i++)
        {
            // An empty id stands for a new made-up id each time: only the address is common to them.
            var id = failingId.Length == 0 ? "guess" + i : failingId;
            var (_, refusal) = await client.AuthAsync(PasswordText.Login("wrong" + id), null, string.Empty, id);
            Assert.Equal(RequestErrors.ProductSignInFailed, RawWebClient.ErrorCode(refusal));
        }

        // In the address case lumen42 has not failed once, so its being locked can come only from
        // the shared address.
        var target = failingId.Length == 0 ? "lumen42" : failingId;
        var (_, locked) = await client.AuthAsync(PasswordText.Login("secret9" + target), null, string.Empty, target);
        Assert.Equal(RequestErrors.ProductSignInLocked, RawWebClient.ErrorCode(locked));

        // After the window the lock is gone. lumen42 then signs in and has no error code, while
        // the unknown id is back to the plain failure.
        server.Clock.Now += SignInThrottle.Window;
        var (_, later) = await client.AuthAsync(PasswordText.Login("secret9" + target), null, string.Empty, target);
        Assert.Equal(target == "lumen42" ? null : RequestErrors.ProductSignInFailed, RawWebClient.ErrorCode(later));
    }

    [Fact]
    public async Task A_good_sign_in_clears_the_failures_of_its_id()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        Assert.True(server.Store.ProductAccounts.TryCreateProductAccount("lumen42", "person", PasswordText.Login("secret9lumen42")));
        using var client = new RoadClient(server.Addresses.WebBase);

        // Each round stops one failure short of the limit. If the good sign-in did not clear the
        // count, the first failure of the second round would reach the limit and the sign-in
        // closing that round would be locked out.
        for (var round = 0; round < 2; round++)
        {
            for (var i = 0; i < SignInThrottle.MaxFailuresPerId - 1; i++)
            {
                await client.AuthAsync(PasswordText.Login("wrong"), null, string.Empty, "lumen42");
            }

            Assert.Equal("ToC_AUTH", (await client.AuthAsync(PasswordText.Login("secret9lumen42"), null, string.Empty, "lumen42")).ClassName);
        }
    }

    /// <summary>
    /// Returns the fields without the outer braces, so callers can add them or join the text to
    /// other fields. The password is ciphered under the token, so the same token has to be sent
    /// with it, and the confirmation is followed by the id. Values are put in unescaped and must
    /// not contain quotes or backslashes.
    /// </summary>
    private static string JoinConfirm(string token, string id, string password, string confirmation) =>
        $"\"store\":\"playstore\",\"version\":\"1.0\",\"verificationToken\":\"{token}\",\"accountId\":\"{id}\"," +
        $"\"encPasswd\":\"{PasswordText.Cipher(password, token)}\",\"chkPasswd\":\"{PasswordText.Plain(confirmation + id)}\"";
}
