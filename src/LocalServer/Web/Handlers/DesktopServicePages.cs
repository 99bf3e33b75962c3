using System.Globalization;
using System.Net;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.RegularExpressions;
using Cardlume.LocalServer.Content;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Primitives;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// The web pages and callbacks of the desktop stand-ins of the phone's outside services, beside the web API:
/// the desktop sign-in (an OAuth 2.0 authorization page, token and user-information endpoints for a public
/// client with PKCE and a loopback redirect), the desktop payment page (an order of a store product, paid by
/// a press), and the desktop ad network's reward callback (a signed notice that a player watched a rewarded
/// video to its end). Nothing here accepts a redirect other than to the loopback interface.
/// </summary>
internal static partial class DesktopServicePages
{
    public const string AuthorizePath = "/oauth/authorize";
    public const string TokenPath = "/oauth/token";
    public const string UserInfoPath = "/oauth/userinfo";
    public const string PaymentPath = "/pay/";
    public const string AdRewardPath = "/adnetwork/reward";

    /// <summary>How far the ad network's clock may be from the server's.</summary>
    public static readonly TimeSpan AdClockSkew = TimeSpan.FromHours(1);

    private const int MaxNameLength = 40;

    public static void Map(WebApplication web, ServerContext server)
    {
        web.MapGet(AuthorizePath, http => AuthorizePage(http, server));
        web.MapPost(AuthorizePath, http => Authorize(http, server));
        web.MapPost(TokenPath, http => Token(http, server));
        web.MapGet(UserInfoPath, http => UserInfo(http, server));
        web.MapGet(PaymentPath + "{token}", http => PaymentPage(http, server));
        web.MapPost(PaymentPath + "{token}", http => Pay(http, server));
        web.MapGet(AdRewardPath, http => AdReward(http, server));
        MapVerification(web, server);
    }

    public static Uri Root(ServerContext server) => new(server.Addresses.WebBase, "/");

    public static string PaymentPageAddress(ServerContext server, string token) => new Uri(Root(server), PaymentPath + token).ToString();

    /// <summary>The order token of a payment page's address; null for an address that names none.</summary>
    public static string? PaymentPageToken(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.AbsolutePath.StartsWith(PaymentPath, StringComparison.Ordinal)
            ? uri.AbsolutePath[PaymentPath.Length..]
            : null;

    // ---- Desktop sign-in ----

    private sealed record AuthorizeRequest(string RedirectUri, string State, string Challenge);

    private static AuthorizeRequest? ReadAuthorize(Func<string, string?> field)
    {
        var redirect = field("redirect_uri");
        var state = field("state");
        var challenge = field("code_challenge");
        if (field("response_type") != "code" || field("client_id") != DesktopSignInBook.ClientId
            || field("code_challenge_method") != "S256" || challenge is null || !ChallengeForm().IsMatch(challenge)
            || string.IsNullOrEmpty(state) || state.Length > 256 || !IsLoopback(redirect))
        {
            return null;
        }

        return new AuthorizeRequest(redirect!, state, challenge);
    }

    /// <summary>Only plain HTTP to the loopback interface, as the installed-application flow's redirect is.</summary>
    private static bool IsLoopback(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttp
        && IPAddress.TryParse(uri.Host.Trim('[', ']'), out var ip) && IPAddress.IsLoopback(ip)
        && string.IsNullOrEmpty(uri.Query) && string.IsNullOrEmpty(uri.Fragment);

    private static Task AuthorizePage(HttpContext http, ServerContext server)
    {
        var query = http.Request.Query;
        if (ReadAuthorize(name => Single(query[name])) is not { } request)
        {
            return Page(http, StatusCodes.Status400BadRequest, "Sign-in", "<p>This sign-in request cannot be used.</p>");
        }

        var hidden = new StringBuilder();
        foreach (var name in new[] { "response_type", "client_id", "redirect_uri", "state", "code_challenge", "code_challenge_method" })
        {
            hidden.Append("<input type=\"hidden\" name=\"").Append(name).Append("\" value=\"").Append(Html(Single(query[name]))).Append("\">");
        }

        var body = "<p>Sign in to Cardlume on this computer.</p><form method=\"post\" action=\"" + AuthorizePath + "\">" + hidden
            + "<label>Name <input name=\"name\" maxlength=\"" + MaxNameLength.ToString(CultureInfo.InvariantCulture) + "\" value=\"Desktop Player\"></label> "
            + "<button name=\"decision\" value=\"allow\">Sign in</button> <button name=\"decision\" value=\"deny\">Cancel</button></form>";
        return Page(http, StatusCodes.Status200OK, "Sign-in", body);
    }

    private static async Task Authorize(HttpContext http, ServerContext server)
    {
        if (!http.Request.HasFormContentType)
        {
            await Page(http, StatusCodes.Status400BadRequest, "Sign-in", "<p>This sign-in request cannot be used.</p>").ConfigureAwait(false);
            return;
        }

        var form = await http.Request.ReadFormAsync(http.RequestAborted).ConfigureAwait(false);
        if (ReadAuthorize(name => Single(form[name])) is not { } request)
        {
            await Page(http, StatusCodes.Status400BadRequest, "Sign-in", "<p>This sign-in request cannot be used.</p>").ConfigureAwait(false);
            return;
        }

        var state = Uri.EscapeDataString(request.State);
        var name = Single(form["name"])?.Trim() ?? "";
        if (Single(form["decision"]) != "allow")
        {
            http.Response.Redirect(request.RedirectUri + "?error=access_denied&state=" + state);
            return;
        }

        if (name.Length is 0 or > MaxNameLength || name.Any(char.IsControl))
        {
            http.Response.Redirect(request.RedirectUri + "?error=invalid_request&state=" + state);
            return;
        }

        var code = server.DesktopSignIns.IssueCode(request.RedirectUri, request.Challenge, DesktopSignInBook.ProfileOf(name), server.Clock.GetUtcNow());
        http.Response.Redirect(code is null
            ? request.RedirectUri + "?error=temporarily_unavailable&state=" + state
            : request.RedirectUri + "?code=" + Uri.EscapeDataString(code) + "&state=" + state);
    }

    private static async Task Token(HttpContext http, ServerContext server)
    {
        if (!http.Request.HasFormContentType)
        {
            await Json(http, StatusCodes.Status400BadRequest, new Dictionary<string, string> { ["error"] = "invalid_request" }).ConfigureAwait(false);
            return;
        }

        var form = await http.Request.ReadFormAsync(http.RequestAborted).ConfigureAwait(false);
        if (Single(form["grant_type"]) != "authorization_code" || Single(form["client_id"]) != DesktopSignInBook.ClientId)
        {
            await Json(http, StatusCodes.Status400BadRequest, new Dictionary<string, string> { ["error"] = "invalid_client" }).ConfigureAwait(false);
            return;
        }

        var exchanged = server.DesktopSignIns.Exchange(
            Single(form["code"]), Single(form["redirect_uri"]), Single(form["code_verifier"]), server.Clock.GetUtcNow());
        if (exchanged is not { } granted)
        {
            await Json(http, StatusCodes.Status400BadRequest, new Dictionary<string, string> { ["error"] = "invalid_grant" }).ConfigureAwait(false);
            return;
        }

        await Json(http, StatusCodes.Status200OK, new Dictionary<string, string>
        {
            ["access_token"] = granted.AccessToken,
            ["token_type"] = "Bearer",
            ["expires_in"] = ((int)DesktopSignInBook.TokenLifetime.TotalSeconds).ToString(CultureInfo.InvariantCulture),
            // The identity the desktop authentication stand-in signs in with, accepted in developer mode.
            ["id_token"] = "desktop:Google:" + granted.Profile.Subject,
        }).ConfigureAwait(false);
    }

    private static Task UserInfo(HttpContext http, ServerContext server)
    {
        var header = Single(http.Request.Headers.Authorization) ?? "";
        var token = header.StartsWith("Bearer ", StringComparison.Ordinal) ? header["Bearer ".Length..].Trim() : null;
        if (server.DesktopSignIns.ProfileOfToken(token, server.Clock.GetUtcNow()) is not { } profile)
        {
            return Json(http, StatusCodes.Status401Unauthorized, new Dictionary<string, string> { ["error"] = "invalid_token" });
        }

        return Json(http, StatusCodes.Status200OK, new Dictionary<string, string>
        {
            ["sub"] = profile.Subject,
            ["name"] = profile.Name,
            ["given_name"] = profile.GivenName,
            ["family_name"] = profile.FamilyName,
            ["picture"] = new Uri(Root(server), "/assets/").ToString(),
        });
    }

    // ---- Desktop payment page ----

    private static Task PaymentPage(HttpContext http, ServerContext server)
    {
        var token = http.Request.RouteValues["token"] as string;
        if (StoreReceipts.ReadPageOrder(server.ServiceKeys, token, server.Clock.GetUtcNow()) is not { } order)
        {
            return Page(http, StatusCodes.Status404NotFound, "Payment", "<p>This payment is not known or has expired.</p>");
        }

        if (server.Store.State.HasMark(order.UserId, StoreHandlers.PagePaidMark, order.Nonce))
        {
            return Page(http, StatusCodes.Status200OK, "Payment", "<p>This payment is complete. Return to Cardlume and press OK.</p>");
        }

        var body = "<p>" + Html(order.Product.Name) + ": " + Html(Shop.StorePriceText(order.Product)) + "</p>"
            + "<form method=\"post\" action=\"" + PaymentPath + Html(token) + "\"><button>Pay</button></form>";
        return Page(http, StatusCodes.Status200OK, "Payment", body);
    }

    private static Task Pay(HttpContext http, ServerContext server)
    {
        var token = http.Request.RouteValues["token"] as string;
        if (StoreReceipts.ReadPageOrder(server.ServiceKeys, token, server.Clock.GetUtcNow()) is not { } order
            || server.Store.Accounts.FindAccount(order.UserId) is null)
        {
            return Page(http, StatusCodes.Status404NotFound, "Payment", "<p>This payment is not known or has expired.</p>");
        }

        server.Store.State.TryAddMark(order.UserId, StoreHandlers.PagePaidMark, order.Nonce);
        return Page(http, StatusCodes.Status200OK, "Payment", "<p>Payment complete. Return to Cardlume and press OK.</p>");
    }

    // ---- Desktop ad network ----

    /// <summary>
    /// The reward callback: "ad_unit", "reward_item" (the advertising type), "timestamp" (Unix milliseconds),
    /// "transaction_id" and "user_id", and "signature", the Base64url HMAC-SHA256 under the ad key of exactly
    /// "ad_unit=…&amp;reward_item=…&amp;timestamp=…&amp;transaction_id=…&amp;user_id=…" (the values as sent).
    /// A callback heard again is answered as the first was.
    /// </summary>
    private static Task AdReward(HttpContext http, ServerContext server)
    {
        var query = http.Request.Query;
        var unit = Single(query["ad_unit"]);
        var item = Single(query["reward_item"]);
        var stamp = Single(query["timestamp"]);
        var transaction = Single(query["transaction_id"]);
        var user = Single(query["user_id"]);
        var signature = Single(query["signature"]);
        if (unit is null || item is null || stamp is null || transaction is null || user is null || signature is null
            || !TransactionForm().IsMatch(transaction) || !AdRewards.IsKnown(item)
            || !long.TryParse(stamp, NumberStyles.None, CultureInfo.InvariantCulture, out var millis))
        {
            return Plain(http, StatusCodes.Status400BadRequest, "refused");
        }

        var signed = "ad_unit=" + unit + "&reward_item=" + item + "&timestamp=" + stamp + "&transaction_id=" + transaction + "&user_id=" + user;
        var expected = Encoding.ASCII.GetBytes(StoreReceipts.Base64Url(server.ServiceKeys.SignAd(signed)));
        var skew = (server.Clock.GetUtcNow() - DateTimeOffset.FromUnixTimeMilliseconds(Math.Clamp(millis, 0, 253_402_300_799_999))).Duration();
        if (!System.Security.Cryptography.CryptographicOperations.FixedTimeEquals(expected, Encoding.ASCII.GetBytes(signature))
            || skew > AdClockSkew || server.Store.Accounts.FindAccount(user) is null)
        {
            return Plain(http, StatusCodes.Status403Forbidden, "refused");
        }

        server.Store.State.TryAddMark(user, AdvertisingHandler.WatchedMark, AdvertisingHandler.Watched(item, transaction));
        return Plain(http, StatusCodes.Status200OK, "ok");
    }

    // ---- Replies ----

    private static string? Single(StringValues values) => values.Count == 1 ? values[0] : null;

    private static string Html(string? text) => HtmlEncoder.Default.Encode(text ?? "");

    private static Task Page(HttpContext http, int status, string title, string body)
    {
        http.Response.StatusCode = status;
        http.Response.ContentType = "text/html; charset=utf-8";
        http.Response.Headers.CacheControl = "no-store";
        return http.Response.WriteAsync(
            "<!DOCTYPE html><html><head><meta charset=\"utf-8\"><title>" + Html(title) + "</title></head><body><h1>"
            + Html(title) + "</h1>" + body + "</body></html>",
            Encoding.UTF8,
            http.RequestAborted);
    }

    private static Task Json(HttpContext http, int status, Dictionary<string, string> body)
    {
        http.Response.StatusCode = status;
        http.Response.ContentType = "application/json";
        http.Response.Headers.CacheControl = "no-store";
        return http.Response.WriteAsync(JsonSerializer.Serialize(body), Encoding.UTF8, http.RequestAborted);
    }

    private static Task Plain(HttpContext http, int status, string text)
    {
        http.Response.StatusCode = status;
        http.Response.ContentType = "text/plain; charset=utf-8";
        return http.Response.WriteAsync(text, Encoding.UTF8, http.RequestAborted);
    }

    [GeneratedRegex("^[A-Za-z0-9_-]{43}$")]
    private static partial Regex ChallengeForm();

    [GeneratedRegex("^[A-Za-z0-9._-]{1,64}$")]
    private static partial Regex TransactionForm();
}
