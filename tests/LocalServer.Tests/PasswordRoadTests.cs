/*
 * Drives an account's second password over the wire: it is set, asked for at sign-in, changed and
 * removed, and bad requests are refused. Each test starts its own server and signs a RoadClient in
 * before sending ToS_SECOND_PASSWORD, because the new password is ciphered under that session's
 * access token and the confirmation is built from the password followed by the user id. Outcomes
 * are read from the reply's class name and fields, and where a reply is not enough, from
 * server.Store.
 */
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests;

public class PasswordRoadTests
{
    [Fact]
    public async Task A_second_password_set_on_the_wire_guards_the_next_sign_in_until_it_is_removed()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var client = new RoadClient(server.Addresses.WebBase);
        await client.EnterAsync("dev:careful");
        var userId = client.UserId!;

        // No password exists yet, so curPasswd is null. The STATUS request has to follow this one,
        // since USING is expected only once the password is in place.
        var (set, setReply) = await client.SessionAsync("ToS_SECOND_PASSWORD",
            $"\"action\":\"UPDATE\",\"curPasswd\":null,\"encPasswd\":\"{PasswordText.Cipher("7391", client.AccessToken!)}\",\"chkPasswd\":\"{PasswordText.Plain("7391" + userId)}\"");
        var (_, status) = await client.SessionAsync("ToS_SECOND_PASSWORD", "\"action\":\"STATUS\"");

        Assert.Equal("ToC_SECOND_PASSWORD", set);
        JsonExpect.Holds(setReply, "result=\"OK\"");
        JsonExpect.Holds(status, "result=\"USING\"");

        // A separate client makes these sign-ins, so the first client keeps the session it needs
        // for the removal below.
        using var next = new RoadClient(server.Addresses.WebBase);
        var (asked, askedReply) = await next.SignInAsync("dev:careful");
        var (wrong, _) = await next.AuthAsync("dev:careful", PasswordText.Login("0000" + userId));
        var (right, _) = await next.AuthAsync("dev:careful", PasswordText.Login("7391" + userId));

        Assert.Equal(("ToC_ERROR", "ToC_ERROR", "ToC_AUTH"), (asked, wrong, right));
        JsonExpect.Holds(askedReply, "errorPopup.type=\"PASSWORD\"");
        JsonExpect.Holds(askedReply, $"errorPopup.options.USERID=\"{userId}\"");

        // Removal takes the current password in the same form as a confirmation. It also shows
        // that the first session outlives the other client's successful sign-in.
        var (removed, _) = await client.SessionAsync("ToS_SECOND_PASSWORD", $"\"action\":\"REMOVE\",\"curPasswd\":\"{PasswordText.Plain("7391" + userId)}\"");
        var (plain, _) = await next.SignInAsync("dev:careful");

        Assert.Equal(("ToC_SECOND_PASSWORD", "ToC_AUTH"), (removed, plain));
    }

    /// <summary>
    /// One fault per row: a cipher made under a key other than the access token, a confirmation
    /// that differs from the password, and a one-character password whose cipher and confirmation
    /// do agree.
    /// </summary>
    [Theory]
    [InlineData("7391", "7391", "wrong-token", "SECOND_PASSWORD_REJECTED")]
    [InlineData("7391", "1937", null, "SECOND_PASSWORD_REJECTED")]
    [InlineData("7", "7", null, "SECOND_PASSWORD_REJECTED")]
    public async Task A_second_password_whose_cipher_or_confirmation_does_not_hold_is_refused(
        string password, string confirmation, string? cipherKey, string code)
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var client = new RoadClient(server.Addresses.WebBase);
        await client.EnterAsync("dev:sloppy");

        var (className, reply) = await client.SessionAsync("ToS_SECOND_PASSWORD",
            $"\"action\":\"UPDATE\",\"encPasswd\":\"{PasswordText.Cipher(password, cipherKey ?? client.AccessToken!)}\",\"chkPasswd\":\"{PasswordText.Plain(confirmation + client.UserId)}\"");

        Assert.Equal("ToC_ERROR", className);
        Assert.Equal(code, RawWebClient.ErrorCode(reply));
        // The error reply alone would not show that nothing was stored.
        Assert.False(server.Store.SecondPasswords.HasSecondPassword(client.UserId!));
    }

    [Fact]
    public async Task Changing_a_second_password_needs_the_current_one()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var client = new RoadClient(server.Addresses.WebBase);
        // This account asks for a password at its very first sign-in. The refusal is still needed,
        // because its popup carries the user id from which the login form is built.
        var (_, asked) = await client.SignInAsync("dev:password-1111");
        var userId = (string?)asked["errorPopup"]!["options"]!["USERID"];
        Assert.Equal("ToC_AUTH", (await client.SignInAsync("dev:password-1111", PasswordText.Login("1111" + userId))).ClassName);
        Assert.Equal("ToC_INIT", (await client.SessionAsync("ToS_INIT")).ClassName);
        // Reads the access token when it is called, so it may be used only after the sign-in has
        // succeeded.
        string Change(string current) =>
            $"\"action\":\"UPDATE\",\"curPasswd\":\"{PasswordText.Plain(current + userId)}\",\"encPasswd\":\"{PasswordText.Cipher("2222", client.AccessToken!)}\",\"chkPasswd\":\"{PasswordText.Plain("2222" + userId)}\"";

        // The wrong attempt goes first: the second change passes only if the refused one left the
        // old password standing.
        var (refused, _) = await client.SessionAsync("ToS_SECOND_PASSWORD", Change("9999"));
        var (changed, _) = await client.SessionAsync("ToS_SECOND_PASSWORD", Change("1111"));

        Assert.Equal(("ToC_ERROR", "ToC_SECOND_PASSWORD"), (refused, changed));
        Assert.True(server.Store.SecondPasswords.CheckSecondPasswordLoginForm(userId!, PasswordText.Login("2222" + userId)));
    }
}
