namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// The refusal that asks the client for an identity verification of one step: the verification popup with the
/// two page addresses, both carrying one ticket for the step. The page proves nothing about a real person, so a
/// ticket is issued in developer mode only; without one (outside it, or too many outstanding) the addresses are
/// left out and the popup's buttons only close it.
/// </summary>
internal static class VerificationPopups
{
    public static WebReply Required(ServerContext server, string userId, string step, string text)
    {
        var options = new Dictionary<string, string>();
        if (server.Identities.DeveloperMode && server.Verifications.Issue(userId, step, server.Clock.GetUtcNow()) is { } ticket)
        {
            options[RequestErrors.PhoneOption] = DesktopServicePages.VerificationPageAddress(server, RequestErrors.PhoneOption, ticket);
            options[RequestErrors.CardOption] = DesktopServicePages.VerificationPageAddress(server, RequestErrors.CardOption, ticket);
        }

        return WebReply.Error(RequestErrors.VerificationRequired, "Verification", text, RequestErrors.VerifyAdultPopup, options);
    }
}
