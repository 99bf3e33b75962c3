using Cardlume.LocalServer.Assets;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Web.Records;
using Microsoft.Extensions.Logging;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// Sign-in. An empty identity code with a provider id is a product account sign-in (account id and
/// password login form); anything else carries an identity credential that the identity validator
/// must accept. The first sign-in of an identity creates its account. Before a session is opened,
/// an account may demand an identity verification ("VERIFYADULT") or its second password ("PASSWORD").
/// </summary>
internal static class AuthHandler
{
    public static void Register(WebHandlerRegistry registry) => registry.Add<ToS_AUTH>(Handle);

    private static WebReply Handle(ToS_AUTH auth, WebRequest request)
    {
        var server = request.Server;
        var productSignIn = string.IsNullOrEmpty(auth.idpCode) && !string.IsNullOrEmpty(auth.providerId);
        if (productSignIn && server.ProductSignIns.IsLocked(auth.providerId!, request.RemoteAddress))
        {
            return RequestErrors.Refused(RequestErrors.ProductSignInLocked, "Too many failed sign-ins. Please wait a few minutes and try again.");
        }

        var account = productSignIn ? ProductAccount(server, auth, request.RemoteAddress) : IdentityAccount(server, auth);
        if (account is null)
        {
            return productSignIn
                ? RequestErrors.Refused(RequestErrors.ProductSignInFailed, "The account id or the password is not correct.")
                : WebReply.Error(RequestErrors.SignInRefused, "Sign-in failed", "This sign-in cannot be used with this server.");
        }

        if (server.Store.IsVerificationRequired(account.UserId))
        {
            return VerificationRequired(server);
        }

        if (CheckSecondPassword(server, account.UserId, auth.secondPasswd) is { } refusal)
        {
            return refusal;
        }

        if (server.Sessions.TryCreate(account.UserId) is not { } session)
        {
            return RequestErrors.Refused(RequestErrors.SessionsFull, "The server is busy. Please try again later.");
        }

        return WebReply.Of(new ToC_AUTH
        {
            userId = account.UserId,
            assetUrl = server.Addresses.AssetBase.ToString(),
            supportUrl = new Uri(server.Addresses.AssetBase, AssetContent.SupportPage).ToString(),
            sessionId = session.SessionId,
            accessToken = session.AccessToken,
            popups = [],
            linkedId = "CL" + account.UserId,
        });
    }

    private static Account? ProductAccount(ServerContext server, ToS_AUTH auth, System.Net.IPAddress? address)
    {
        var userId = server.Store.SignInProductAccount(auth.providerId!, auth.authToken);
        if (userId is null)
        {
            server.ProductSignIns.Failed(auth.providerId!, address);
            return null;
        }

        server.ProductSignIns.Succeeded(auth.providerId!);
        if (AccountDeletion.CarryOutWhenDue(server.Store, userId, server.Clock.GetUtcNow()))
        {
            return null;
        }

        server.Store.EnsureSeeded(userId, account => PlayerSetup.NewAccountSeed(server, account));
        return server.Store.FindAccount(userId);
    }

    private static Account? IdentityAccount(ServerContext server, ToS_AUTH auth)
    {
        var check = server.Identities.Check(auth.authToken);
        if (!check.Accepted)
        {
            server.Log.LogInformation("Sign-in refused: {Reason}", check.Refusal);
            return null;
        }

        if (server.Store.FindAccountByIdentity(check.Identity!) is { } deleting)
        {
            AccountDeletion.CarryOutWhenDue(server.Store, deleting.UserId, server.Clock.GetUtcNow());
        }

        return server.Store.SignInAccount(check.Identity!, account => PlayerSetup.NewAccountSeed(server, account), out _);
    }

    private static WebReply VerificationRequired(ServerContext server) => WebReply.Error(
        RequestErrors.VerificationRequired,
        "Verification",
        string.Empty,
        RequestErrors.VerifyAdultPopup,
        new Dictionary<string, string>
        {
            [RequestErrors.PhoneOption] = new Uri(server.Addresses.WebBase, "verify/PHONE").ToString(),
            [RequestErrors.CardOption] = new Uri(server.Addresses.WebBase, "verify/CARD").ToString(),
        });

    /// <summary>
    /// Null when the account has no second password or the sign-in carries its login form. The reset
    /// word stands for an identity verification that this server cannot check, so it is honoured in
    /// developer mode only (where the verification is the desktop stand-in's).
    /// </summary>
    private static WebReply? CheckSecondPassword(ServerContext server, string userId, string? secondPasswd)
    {
        if (!server.Store.HasSecondPassword(userId))
        {
            return null;
        }

        if (secondPasswd == P_PASSWORD_ACTION.RESET_SECOND_PASSWORD && server.Identities.DeveloperMode)
        {
            server.Store.ClearSecondPassword(userId);
            return null;
        }

        if (string.IsNullOrEmpty(secondPasswd))
        {
            return PasswordPopup(RequestErrors.SecondPasswordRequired, userId, string.Empty);
        }

        return server.Store.CheckSecondPasswordLoginForm(userId, secondPasswd)
            ? null
            : PasswordPopup(RequestErrors.SecondPasswordWrong, userId, "The second password is not correct.");
    }

    private static WebReply PasswordPopup(string code, string userId, string text) => WebReply.Error(
        code,
        "Second password",
        text,
        RequestErrors.PasswordPopup,
        new Dictionary<string, string> { [RequestErrors.UserIdOption] = userId });
}
