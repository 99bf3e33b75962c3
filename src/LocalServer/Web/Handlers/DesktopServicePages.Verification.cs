using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Cardlume.LocalServer.Web.Handlers;

internal static partial class DesktopServicePages
{
    public const string VerificationPath = "/verify/";
    public const string TicketField = "ticket";
    public const string MessageType = "ageverification";
    public const string Success = "success";
    public const string Failure = "fail";
    public const string RefusedMessage = "인증을 확인할 수 없습니다. 처음부터 다시 해 주세요.";

    /// <summary>The two ways of the stand-in's verification: the page is the same, the method only names it.</summary>
    public static readonly IReadOnlyList<string> VerificationMethods = ["PHONE", "CARD"];

    private static void MapVerification(WebApplication web, ServerContext server)
    {
        web.MapGet(VerificationPath + "{method}", http => VerificationPage(http, server));
        web.MapPost(VerificationPath + "{method}", http => Verify(http, server));
    }

    /// <summary>The address of the verification page of a method for a ticket.</summary>
    public static string VerificationPageAddress(ServerContext server, string method, string ticket) =>
        new Uri(Root(server), VerificationPath + method + "?" + TicketField + "=" + Uri.EscapeDataString(ticket)).ToString();

    private static string? Method(HttpContext http) =>
        http.Request.RouteValues["method"] is string method && VerificationMethods.Contains(method) ? method : null;

    private static Task VerificationPage(HttpContext http, ServerContext server)
    {
        var ticket = Single(http.Request.Query[TicketField]);
        if (Method(http) is not { } method || server.Verifications.Peek(ticket, server.Clock.GetUtcNow()) is null)
        {
            return Page(http, StatusCodes.Status400BadRequest, "Verification", "<p>" + Html(RefusedMessage) + "</p>");
        }

        var body = "<p>Identity and age verification by " + (method == "PHONE" ? "mobile phone" : "card")
            + " (the desktop stand-in: confirming proves nothing about a real person).</p>"
            + "<form method=\"post\" action=\"" + VerificationPath + method + "\">"
            + "<input type=\"hidden\" name=\"" + TicketField + "\" value=\"" + Html(ticket) + "\">"
            + "<input type=\"hidden\" name=\"page\" value=\"1\">"
            + "<button>Confirm</button></form>";
        return Page(http, StatusCodes.Status200OK, "Verification", body);
    }

    /// <summary>
    /// The page's confirm: spends the ticket, records the verification and answers the page message, a JSON
    /// object with "type", "result", "action" and "message" (for a product account step the token its requests
    /// carry); the browser's own form gets a page instead.
    /// </summary>
    private static async Task Verify(HttpContext http, ServerContext server)
    {
        string? ticket = null;
        var fromPage = false;
        if (http.Request.HasFormContentType)
        {
            var form = await http.Request.ReadFormAsync(http.RequestAborted).ConfigureAwait(false);
            ticket = Single(form[TicketField]);
            fromPage = Single(form["page"]) == "1";
        }

        ticket ??= Single(http.Request.Query[TicketField]);
        var verified = Method(http) is null ? null : server.Verifications.Confirm(ticket, server.Clock.GetUtcNow());
        if (fromPage)
        {
            await Page(http, verified is null ? StatusCodes.Status400BadRequest : StatusCodes.Status200OK, "Verification",
                "<p>" + Html(verified is null ? RefusedMessage : "Verified. Please go back to the game.") + "</p>").ConfigureAwait(false);
            return;
        }

        await Json(http, StatusCodes.Status200OK, new Dictionary<string, string>
        {
            ["type"] = MessageType,
            ["result"] = verified is null ? Failure : Success,
            ["action"] = verified?.Verification.Action ?? "",
            ["message"] = verified is null ? RefusedMessage : verified.Token,
        }).ConfigureAwait(false);
    }
}
