using Cardlume.LocalServer.Tests.Support;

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

    private static string JoinConfirm(string id, string password, string confirmation) =>
        $"\"store\":\"playstore\",\"version\":\"1.0\",\"verificationToken\":\"{Verified}\",\"accountId\":\"{id}\"," +
        $"\"encPasswd\":\"{PasswordText.Cipher(password, Verified)}\",\"chkPasswd\":\"{PasswordText.Plain(confirmation + id)}\"";
}
