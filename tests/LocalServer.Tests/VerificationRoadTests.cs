/*
 * Runs the verification step over HTTP against a test server, and at the end directly on
 * VerificationBook. A refused sign-in hands out page addresses, ConfirmAsync posts to one, and the
 * next sign-in uses the verification this recorded. Other tests check the ways that must not pass:
 * no confirm, a bad or old ticket, the wrong step, or a server outside developer mode. Time comes
 * from the server's clock or from an argument, so no test waits.
 */
using System.Net;
using System.Text.Json.Nodes;
using Cardlume.LocalServer.Tests.Support;
using Cardlume.LocalServer.Web.Handlers;

namespace Cardlume.LocalServer.Tests;

/// <summary>
/// The desktop verification page: the sign-in's verification and the reset of a forgotten second password are
/// passed only through a confirm of the page, whose ticket and recorded verification are each spent once.
/// </summary>
public sealed class VerificationRoadTests
{
    private static readonly HttpClient s_http = new();

    /// <summary>The page's confirm, as the client's drawn page sends it: the page message it answers.</summary>
    public static async Task<JsonObject> ConfirmAsync(string address)
    {
        // The request has no body: the address alone carries the ticket.
        using var reply = await s_http.PostAsync(new Uri(address), content: null);
        // A refused confirm also answers OK and tells the failure in its body, so callers must
        // look at result.
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        return JsonNode.Parse(await reply.Content.ReadAsStringAsync())!.AsObject();
    }

    [Fact]
    public async Task A_sign_in_that_needs_a_verification_passes_after_the_page_is_confirmed_and_the_ticket_is_spent_once()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var client = new RoadClient(server.Addresses.WebBase);

        var (_, refused) = await client.SignInAsync("dev:verify-ada");
        var options = refused["errorPopup"]!["options"]!;
        var page = await s_http.GetAsync(new Uri((string)options["CARD"]!));
        var message = await ConfirmAsync((string)options["PHONE"]!);
        // Posts to the same address again; the first confirm used up its ticket, so this one
        // reports fail.
        var again = await ConfirmAsync((string)options["PHONE"]!);
        var (signedIn, _) = await client.SignInAsync("dev:verify-ada");
        using var later = new RoadClient(server.Addresses.WebBase);
        // A fresh client passes without another confirm, because the first sign-in cleared the
        // account's flag and not just its own session.
        var (next, _) = await later.SignInAsync("dev:verify-ada");

        Assert.Equal(HttpStatusCode.OK, page.StatusCode);
        Assert.Contains("<form method=\"post\"", await page.Content.ReadAsStringAsync(), StringComparison.Ordinal);
        JsonExpect.Holds(message, "type=\"ageverification\"");
        JsonExpect.Holds(message, "result=\"success\"");
        JsonExpect.Holds(message, "action=\"AUTH\"");
        JsonExpect.Holds(again, "result=\"fail\"");
        Assert.Equal(("ToC_AUTH", "ToC_AUTH"), (signedIn, next));
        Assert.False(server.Store.Accounts.IsVerificationRequired(client.UserId!));
    }

    [Fact]
    public async Task The_reset_word_is_refused_without_a_verification_and_keeps_the_second_password()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var client = new RoadClient(server.Addresses.WebBase);
        var (_, refused) = await client.SignInAsync("dev:password-4321");
        // The refusal names the user id, which the test needs to look up the second password in
        // the store.
        var userId = (string)refused["errorPopup"]!["options"]!["USERID"]!;

        // Sends the reset word with no confirm before it, so no recorded verification can be
        // spent.
        var (reset, popup) = await client.AuthAsync("dev:password-4321", "RESET_SECOND_PASSWORD");

        Assert.Equal("ToC_ERROR", reset);
        JsonExpect.Holds(popup, "errorPopup.type=\"PASSWORD\"");
        Assert.True(server.Store.SecondPasswords.HasSecondPassword(userId));
    }

    [Fact]
    public async Task Outside_developer_mode_no_verification_page_is_offered_and_the_flag_stays()
    {
        await using var server = await TestServer.StartAsync(developerMode: false);
        Assert.True(server.Store.ProductAccounts.TryCreateProductAccount("lumen42", "person", PasswordText.Login("secret9lumen42")));
        var userId = server.Store.ProductAccounts.SignInProductAccount("lumen42", PasswordText.Login("secret9lumen42"))!;
        // Set in the store before the client signs in, so the password is right and the flag is
        // what stands in the way.
        server.Store.Accounts.SetVerificationRequired(userId, true);
        using var client = new RoadClient(server.Addresses.WebBase);

        var (refused, popup) = await client.AuthAsync(PasswordText.Login("secret9lumen42"), null, string.Empty, "lumen42");

        Assert.Equal("ToC_ERROR", refused);
        JsonExpect.Holds(popup, "errorPopup.type=\"VERIFYADULT\"");
        // Passes when the options are missing altogether as well as when they lack a PHONE
        // address.
        Assert.Null(popup["errorPopup"]!["options"]?["PHONE"]);
        Assert.True(server.Store.Accounts.IsVerificationRequired(userId));
    }

    /// <summary>
    /// The first two cases leave the clock alone, so only the ticket's text can fail them; the
    /// third uses a real ticket that is 11 minutes old.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("not-a-ticket", 0)]
    [InlineData("issued", 11)]
    public async Task A_confirm_with_an_unknown_or_lapsed_ticket_fails_and_records_nothing(string ticket, int minutesLater)
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        var verifications = server.Server.Verifications;
        // Issued in all three cases, so a live ticket for the same user and step exists even when
        // the confirm brings another text.
        var issued = verifications.Issue("u1", "AUTH", server.Clock.GetUtcNow())!;
        server.Clock.Advance(TimeSpan.FromMinutes(minutesLater));
        var address = DesktopServicePages.VerificationPageAddress(server.Server, "PHONE", ticket == "issued" ? issued : ticket);

        var message = await ConfirmAsync(address);

        JsonExpect.Holds(message, "result=\"fail\"");
        Assert.False(string.IsNullOrEmpty((string?)message["message"]));
        // Nothing to spend means the failed confirm left no verification behind.
        Assert.False(verifications.TrySpend("u1", "AUTH", server.Clock.GetUtcNow()));
    }

    [Fact]
    public void A_recorded_verification_is_spent_once_for_its_own_step_while_it_lives()
    {
        var book = new VerificationBook();
        var now = TestServer.ClockStart;
        book.Record("u1", "AUTH", now);
        book.Record("u2", "RESET_SECOND_PASSWORD", now);

        // The wrong step must be refused without using up the record, or the right step on the
        // next line would fail.
        Assert.False(book.TrySpend("u1", "RESET_SECOND_PASSWORD", now));
        Assert.True(book.TrySpend("u1", "AUTH", now));
        Assert.False(book.TrySpend("u1", "AUTH", now));
        // The end of the lifetime is exclusive: at exactly now + Lifetime the record is gone. This
        // one was never spent, so only its age can refuse it.
        Assert.False(book.TrySpend("u2", "RESET_SECOND_PASSWORD", now + VerificationBook.Lifetime));
    }
}
