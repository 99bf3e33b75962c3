using Cardlume.LocalServer.Tests.Support;
using Cardlume.LocalServer.Web;

namespace Cardlume.LocalServer.Tests;

public class ProductAccountTests
{
    private const string Verified = "desktop:Verify:person-1";

    [Fact]
    public async Task A_verified_person_joins_a_product_account_and_signs_in_with_its_password()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var client = new RoadClient(server.Addresses.WebBase);

        var joinable = await Join($"\"verificationToken\":\"{Verified}\"");
        var free = await Join($"\"verificationToken\":\"{Verified}\",\"accountId\":\"lumen42\"");
        var joined = await Join(JoinConfirm("lumen42", "secret9", "secret9"));
        var taken = await Join($"\"verificationToken\":\"{Verified}\",\"accountId\":\"LUMEN42\"");
        var (signIn, auth) = await client.SignInAsync(PasswordText.Login("secret9lumen42"), idpCode: string.Empty, providerId: "lumen42");
        var (wrong, refusal) = await client.AuthAsync(PasswordText.Login("secret8lumen42"), null, string.Empty, "lumen42");

        Assert.Equal(new string?[] { "JOINABLE", "AVAILABLE", "OK", "ALREADY_EXISTS_ACCOUNT_ID" }, new[] { joinable, free, joined, taken });
        Assert.Equal(("ToC_AUTH", "ToC_ERROR"), (signIn, wrong));
        Assert.Equal(server.Store.FindAccountByIdentity("cardlume:lumen42")!.UserId, (string?)auth["userId"]);
        Assert.Equal("PRODUCT_SIGN_IN_FAILED", RawWebClient.ErrorCode(refusal));

        async Task<string?> Join(string fields) =>
            (string?)(await client.BeforeSessionAsync("ToS_JOIN_CARDLUME_ACCOUNT", "{\"store\":\"playstore\",\"version\":\"1.0\"," + fields + "}")).Json["result"];
    }

    [Theory]
    [InlineData("ab", "secret9", "secret9")]
    [InlineData("9lives", "secret9", "secret9")]
    [InlineData("lumen42", "secret9", "secret8")]
    [InlineData("lumen42", "abc", "abc")]
    public async Task A_join_with_a_bad_id_or_password_is_answered_as_invalid_and_creates_nothing(string id, string password, string confirmation)
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var client = new RoadClient(server.Addresses.WebBase);

        var (_, reply) = await client.BeforeSessionAsync("ToS_JOIN_CARDLUME_ACCOUNT", "{" + JoinConfirm(id, password, confirmation) + "}");

        JsonExpect.Holds(reply, "result=\"INVALID_ACCOUNT_ID\"");
        Assert.False(server.Store.ProductAccountExists(id));
    }

    [Fact]
    public async Task The_person_lists_their_ids_and_changes_a_password()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var client = new RoadClient(server.Addresses.WebBase);
        await client.BeforeSessionAsync("ToS_JOIN_CARDLUME_ACCOUNT", "{" + JoinConfirm("first1", "secret9", "secret9") + "}");
        await client.BeforeSessionAsync("ToS_JOIN_CARDLUME_ACCOUNT", "{" + JoinConfirm("second2", "secret9", "secret9") + "}");

        var (_, ids) = await client.BeforeSessionAsync("ToS_RESET_CARDLUME_ACCOUNT", $"{{\"verificationToken\":\"{Verified}\"}}");
        var (_, changed) = await client.BeforeSessionAsync("ToS_RESET_CARDLUME_ACCOUNT",
            "{" + JoinConfirm("second2", "better7", "better7") + "}");
        var (_, foreign) = await client.BeforeSessionAsync("ToS_RESET_CARDLUME_ACCOUNT",
            "{" + JoinConfirm("second2", "better7", "better7").Replace("person-1", "person-2", StringComparison.Ordinal) + "}");

        JsonExpect.Holds(ids, "result=\"first1|second2\"");
        JsonExpect.Holds(changed, "result=\"OK\"");
        JsonExpect.Holds(foreign, "result=\"INVALID_ACCOUNT_ID\"");
        Assert.Equal("ToC_AUTH", (await client.AuthAsync(PasswordText.Login("better7second2"), null, string.Empty, "second2")).ClassName);
    }

    [Fact]
    public async Task Outside_developer_mode_no_verification_is_accepted()
    {
        await using var server = await TestServer.StartAsync(developerMode: false);
        using var client = new RoadClient(server.Addresses.WebBase);

        var (opened, openReply) = await client.BeforeSessionAsync("ToS_JOIN_CARDLUME_ACCOUNT", "{\"store\":\"playstore\",\"version\":\"1.0\"}");
        var (className, reply) = await client.BeforeSessionAsync("ToS_JOIN_CARDLUME_ACCOUNT", "{" + JoinConfirm("lumen42", "secret9", "secret9") + "}");

        Assert.Equal("ToC_JOIN_CARDLUME_ACCOUNT", opened);
        JsonExpect.Holds(openReply, "result=\"\"");
        Assert.Equal("ToC_ERROR", className);
        Assert.Equal("VERIFICATION_REFUSED", RawWebClient.ErrorCode(reply));
        Assert.False(server.Store.ProductAccountExists("lumen42"));
    }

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
        Assert.True(store.TryCreateProductAccount("lumen42", "person", "the right one"));
        var before = Cardlume.LocalServer.Store.SecretVerifier.DigestsOnThisThread;

        var userId = store.SignInProductAccount(id, loginForm);

        Assert.Equal(1, Cardlume.LocalServer.Store.SecretVerifier.DigestsOnThisThread - before);
        Assert.Equal(loginForm == "the right one", userId is not null);
    }

    [Theory]
    [InlineData("lumen42", SignInThrottle.MaxFailuresPerId)]
    [InlineData("nobody1", SignInThrottle.MaxFailuresPerId)]
    [InlineData("", SignInThrottle.MaxFailuresPerAddress)]
    public async Task Failed_product_sign_ins_lock_the_id_or_the_address_for_a_while(string failingId, int failures)
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        Assert.True(server.Store.TryCreateProductAccount("lumen42", "person", PasswordText.Login("secret9lumen42")));
        using var client = new RoadClient(server.Addresses.WebBase);
        for (var i = 0; i < failures; i++)
        {
            // An empty id stands for a new made-up id each time: only the address is common to them.
            var id = failingId.Length == 0 ? "guess" + i : failingId;
            var (_, refusal) = await client.AuthAsync(PasswordText.Login("wrong" + id), null, string.Empty, id);
            Assert.Equal(RequestErrors.ProductSignInFailed, RawWebClient.ErrorCode(refusal));
        }

        var target = failingId.Length == 0 ? "lumen42" : failingId;
        var (_, locked) = await client.AuthAsync(PasswordText.Login("secret9" + target), null, string.Empty, target);
        Assert.Equal(RequestErrors.ProductSignInLocked, RawWebClient.ErrorCode(locked));

        server.Clock.Now += SignInThrottle.Window;
        var (_, later) = await client.AuthAsync(PasswordText.Login("secret9" + target), null, string.Empty, target);
        Assert.Equal(target == "lumen42" ? null : RequestErrors.ProductSignInFailed, RawWebClient.ErrorCode(later));
    }

    [Fact]
    public async Task A_good_sign_in_clears_the_failures_of_its_id()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        Assert.True(server.Store.TryCreateProductAccount("lumen42", "person", PasswordText.Login("secret9lumen42")));
        using var client = new RoadClient(server.Addresses.WebBase);

        for (var round = 0; round < 2; round++)
        {
            for (var i = 0; i < SignInThrottle.MaxFailuresPerId - 1; i++)
            {
                await client.AuthAsync(PasswordText.Login("wrong"), null, string.Empty, "lumen42");
            }

            Assert.Equal("ToC_AUTH", (await client.AuthAsync(PasswordText.Login("secret9lumen42"), null, string.Empty, "lumen42")).ClassName);
        }
    }

    private static string JoinConfirm(string id, string password, string confirmation) =>
        $"\"store\":\"playstore\",\"version\":\"1.0\",\"verificationToken\":\"{Verified}\",\"accountId\":\"{id}\"," +
        $"\"encPasswd\":\"{PasswordText.Cipher(password, Verified)}\",\"chkPasswd\":\"{PasswordText.Plain(confirmation + id)}\"";
}
