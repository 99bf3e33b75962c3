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
        // Each guess is counted before its password is checked, so guesses sent at once cannot pass the limit.
        if (productSignIn && !server.ProductSignIns.TryGuess(auth.providerId!, request.RemoteAddress))
        {
            return RequestErrors.Refused(RequestErrors.ProductSignInLocked, "로그인 실패가 너무 많습니다. 몇 분 뒤 다시 시도하세요.");
        }

        var account = productSignIn ? ProductAccount(server, auth, request.RemoteAddress) : IdentityAccount(server, auth);
        if (account is null)
        {
            return productSignIn
                ? RequestErrors.Refused(RequestErrors.ProductSignInFailed, "계정 아이디나 비밀번호가 맞지 않습니다.")
                : WebReply.Error(RequestErrors.SignInRefused, "Sign-in failed", "이 서버에서는 쓸 수 없는 로그인입니다.");
        }

        if (server.Store.Accounts.IsVerificationRequired(account.UserId))
        {
            if (!server.Verifications.TrySpend(account.UserId, SignInStep, server.Clock.GetUtcNow()))
            {
                return VerificationRequired(server, account.UserId);
            }

            server.Store.Accounts.SetVerificationRequired(account.UserId, false);
        }

        if (CheckSecondPassword(server, account.UserId, auth.secondPasswd, request.RemoteAddress) is { } refusal)
        {
            return refusal;
        }

        if (server.Sessions.TryCreate(account.UserId) is not { } session)
        {
            return RequestErrors.Refused(RequestErrors.SessionsFull, "서버가 혼잡합니다. 잠시 후 다시 시도하세요.");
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
        var userId = server.Store.ProductAccounts.SignInProductAccount(auth.providerId!, auth.authToken);
        if (userId is null)
        {
            return null;
        }

        server.ProductSignIns.Succeeded(auth.providerId!, address);
        if (AccountDeletion.CarryOutWhenDue(server.Store, userId, server.Clock.GetUtcNow()))
        {
            return null;
        }

        server.Store.Accounts.EnsureSeeded(userId, account => PlayerSetup.NewAccountSeed(server, account));
        return server.Store.Accounts.FindAccount(userId);
    }

    private static Account? IdentityAccount(ServerContext server, ToS_AUTH auth)
    {
        var check = server.Identities.Check(auth.authToken);
        if (!check.Accepted)
        {
            server.Log.LogInformation("Sign-in refused: {Reason}", check.Refusal);
            return null;
        }

        if (server.Store.Accounts.FindAccountByIdentity(check.Identity!) is { } deleting)
        {
            AccountDeletion.CarryOutWhenDue(server.Store, deleting.UserId, server.Clock.GetUtcNow());
        }

        return server.Store.Accounts.SignInAccount(check.Identity!, account => PlayerSetup.NewAccountSeed(server, account), out _);
    }

    /// <summary>The step of a verification asked for at sign-in: signing in again.</summary>
    public const string SignInStep = "AUTH";

    /// <summary>
    /// A verification page ticket. The page is the desktop stand-in's and proves nothing about a real
    /// person, so it is offered in developer mode only; elsewhere there is none.
    /// </summary>
    private static string? Ticket(ServerContext server, string userId, string step) =>
        server.Identities.DeveloperMode ? server.Verifications.Issue(userId, step, server.Clock.GetUtcNow()) : null;

    /// <summary>
    /// The verification popup with the two page addresses, both carrying one ticket for this player's
    /// sign-in; without a ticket (outside developer mode, or too many outstanding) the addresses are left out
    /// and the buttons only close.
    /// </summary>
    private static WebReply VerificationRequired(ServerContext server, string userId)
    {
        var options = new Dictionary<string, string>();
        if (Ticket(server, userId, SignInStep) is { } ticket)
        {
            options[RequestErrors.PhoneOption] = DesktopServicePages.VerificationPageAddress(server, RequestErrors.PhoneOption, ticket);
            options[RequestErrors.CardOption] = DesktopServicePages.VerificationPageAddress(server, RequestErrors.CardOption, ticket);
        }

        return WebReply.Error(RequestErrors.VerificationRequired, "Verification", string.Empty, RequestErrors.VerifyAdultPopup, options);
    }

    /// <summary>
    /// Null when the account has no second password or the sign-in carries its login form. Guesses are limited
    /// per player and per address (<see cref="ServerContext.SecondPasswords"/>), a lock refused with its end. The reset
    /// word is honoured only once per recorded verification of this player for the reset, so that a
    /// forgotten password is cleared only by someone who passed the verification page.
    /// </summary>
    private static WebReply? CheckSecondPassword(ServerContext server, string userId, string? secondPasswd, System.Net.IPAddress? address)
    {
        if (!server.Store.SecondPasswords.HasSecondPassword(userId))
        {
            return null;
        }

        if (secondPasswd == P_PASSWORD_ACTION.RESET_SECOND_PASSWORD
            && server.Verifications.TrySpend(userId, P_PASSWORD_ACTION.RESET_SECOND_PASSWORD, server.Clock.GetUtcNow()))
        {
            server.Store.SecondPasswords.ClearSecondPassword(userId);
            return null;
        }

        if (string.IsNullOrEmpty(secondPasswd))
        {
            return PasswordPopup(server, RequestErrors.SecondPasswordRequired, userId, string.Empty);
        }

        if (!server.SecondPasswords.TryGuess(userId, address))
        {
            return RequestErrors.SecondPasswordLockedUntil(server.SecondPasswords.LockedUntil(userId, address));
        }

        if (!server.Store.SecondPasswords.CheckSecondPasswordLoginForm(userId, secondPasswd))
        {
            return PasswordPopup(server, RequestErrors.SecondPasswordWrong, userId, "2차 비밀번호가 맞지 않습니다.");
        }

        server.SecondPasswords.Succeeded(userId, address);
        return null;
    }

    /// <summary>
    /// The second-password popup. Its options carry, besides the player's id, the verification page
    /// addresses for a reset of a forgotten password (one ticket, when one can be issued).
    /// </summary>
    private static WebReply PasswordPopup(ServerContext server, string code, string userId, string text)
    {
        var options = new Dictionary<string, string> { [RequestErrors.UserIdOption] = userId };
        if (Ticket(server, userId, P_PASSWORD_ACTION.RESET_SECOND_PASSWORD) is { } ticket)
        {
            options[RequestErrors.PhoneOption] = DesktopServicePages.VerificationPageAddress(server, RequestErrors.PhoneOption, ticket);
            options[RequestErrors.CardOption] = DesktopServicePages.VerificationPageAddress(server, RequestErrors.CardOption, ticket);
        }

        return WebReply.Error(code, "2차 비밀번호", text, RequestErrors.PasswordPopup, options);
    }
}
