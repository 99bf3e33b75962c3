using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// Product accounts, before any session. A request with neither token nor id starts a road: it is answered
/// with the verification popup, whose page hands the client a token of the road's step (join or reset) naming
/// the verified person. Every later step carries that token; the only verifications this server knows are the
/// desktop stand-in's, so these roads work in developer mode only. Which fields a request fills tells its step:
/// the token alone asks whether the person may join (or for the person's ids), the token with an id checks the
/// id, and the token, id and both password forms join (or change the password), which spends the token.
/// </summary>
internal static class ProductAccountHandlers
{
    public const int MaxAccountsPerPerson = 5;

    public static void Register(WebHandlerRegistry registry)
    {
        registry.Add<ToS_JOIN_CARDLUME_ACCOUNT>(Join);
        registry.Add<ToS_RESET_CARDLUME_ACCOUNT>(Reset);
    }

    /// <summary>Ids of 4 to 16 ASCII letters and digits, starting with a letter.</summary>
    public static bool IsValidAccountId(string? id) =>
        id is { Length: >= 4 and <= 16 } && char.IsAsciiLetter(id[0]) && id.All(char.IsAsciiLetterOrDigit);

    /// <summary>Passwords of 4 to 32 characters without control characters.</summary>
    public static bool IsValidPassword(string password) =>
        password.Length is >= 4 and <= 32 && !password.Any(char.IsControl);

    private static WebReply Join(ToS_JOIN_CARDLUME_ACCOUNT join, WebRequest request)
    {
        if (string.IsNullOrEmpty(join.verificationToken) && string.IsNullOrEmpty(join.accountId))
        {
            return VerificationPopups.Required(request.Server, VerificationBook.DesktopPerson, P_CARDLUME_ACCOUNT.JOIN_CARDLUME_ACCOUNT,
                "계정에 가입하려면 본인 인증을 하세요.");
        }

        var store = request.Server.Store;
        if (VerifiedPerson(request.Server, join.verificationToken, P_CARDLUME_ACCOUNT.JOIN_CARDLUME_ACCOUNT) is not { } person)
        {
            return RefusedVerification();
        }

        if (string.IsNullOrEmpty(join.accountId))
        {
            var joinable = store.ProductAccounts.GetProductAccountIds(person).Count < MaxAccountsPerPerson;
            return Reply(new ToC_JOIN_CARDLUME_ACCOUNT
            {
                result = joinable ? P_CARDLUME_ACCOUNT.JOINABLE : P_CARDLUME_ACCOUNT.INVALID_ACCOUNT_ID,
            });
        }

        var id = join.accountId;
        if (!IsValidAccountId(id))
        {
            return JoinResult(id, P_CARDLUME_ACCOUNT.INVALID_ACCOUNT_ID);
        }

        if (string.IsNullOrEmpty(join.encPasswd))
        {
            return JoinResult(id, store.ProductAccounts.ProductAccountExists(id) ? P_CARDLUME_ACCOUNT.ALREADY_EXISTS_ACCOUNT_ID : P_CARDLUME_ACCOUNT.AVAILABLE);
        }

        if (!TryReadPassword(join.encPasswd, join.chkPasswd, join.verificationToken!, id, out var password)
            || store.ProductAccounts.GetProductAccountIds(person).Count >= MaxAccountsPerPerson)
        {
            return JoinResult(id, P_CARDLUME_ACCOUNT.INVALID_ACCOUNT_ID);
        }

        if (!store.ProductAccounts.TryCreateProductAccount(id, person, PasswordForms.Login(password, id), account => PlayerSetup.NewAccountSeed(request.Server, account)))
        {
            return JoinResult(id, P_CARDLUME_ACCOUNT.ALREADY_EXISTS_ACCOUNT_ID);
        }

        request.Server.Verifications.TrySpendToken(join.verificationToken, P_CARDLUME_ACCOUNT.JOIN_CARDLUME_ACCOUNT, request.Server.Clock.GetUtcNow());
        return JoinResult(id, P_CARDLUME_ACCOUNT.OK);
    }

    private static WebReply Reset(ToS_RESET_CARDLUME_ACCOUNT reset, WebRequest request)
    {
        if (string.IsNullOrEmpty(reset.verificationToken) && string.IsNullOrEmpty(reset.accountId))
        {
            return VerificationPopups.Required(request.Server, VerificationBook.DesktopPerson, P_CARDLUME_ACCOUNT.RESET_CARDLUME_ACCOUNT,
                "계정 아이디를 찾거나 비밀번호를 바꾸려면 본인 인증을 하세요.");
        }

        var store = request.Server.Store;
        if (VerifiedPerson(request.Server, reset.verificationToken, P_CARDLUME_ACCOUNT.RESET_CARDLUME_ACCOUNT) is not { } person)
        {
            return RefusedVerification();
        }

        var ids = store.ProductAccounts.GetProductAccountIds(person);
        if (string.IsNullOrEmpty(reset.accountId))
        {
            return Reply(new ToC_RESET_CARDLUME_ACCOUNT { result = string.Join('|', ids) });
        }

        var id = reset.accountId;
        var owned = ids.Any(own => string.Equals(own, id, StringComparison.OrdinalIgnoreCase));
        var changed = owned
            && TryReadPassword(reset.encPasswd, reset.chkPasswd, reset.verificationToken!, id, out var password)
            && store.ProductAccounts.TryChangeProductPassword(id, person, PasswordForms.Login(password, id));
        if (changed)
        {
            request.Server.Verifications.TrySpendToken(reset.verificationToken, P_CARDLUME_ACCOUNT.RESET_CARDLUME_ACCOUNT, request.Server.Clock.GetUtcNow());
        }

        return Reply(new ToC_RESET_CARDLUME_ACCOUNT
        {
            accountId = id,
            result = changed ? P_CARDLUME_ACCOUNT.OK : P_CARDLUME_ACCOUNT.INVALID_ACCOUNT_ID,
        });
    }

    /// <summary>The password of the cipher, when it is valid and the confirmation's plain form matches it.</summary>
    private static bool TryReadPassword(string? cipher, string? confirmation, string token, string id, out string password) =>
        PasswordForms.TryDecipher(cipher, token, out password)
        && IsValidPassword(password)
        && PasswordForms.SameForm(confirmation, PasswordForms.Plain(password, id));

    /// <summary>The person a live verification token of the step names; null outside developer mode.</summary>
    private static string? VerifiedPerson(ServerContext server, string? token, string step) =>
        server.Identities.DeveloperMode ? server.Verifications.TokenPerson(token, step, server.Clock.GetUtcNow()) : null;

    private static WebReply RefusedVerification() =>
        RequestErrors.Refused(RequestErrors.VerificationRefused, "본인 인증을 확인할 수 없습니다. 다시 인증해 주세요.");

    private static WebReply JoinResult(string id, string result) => Reply(new ToC_JOIN_CARDLUME_ACCOUNT { accountId = id, result = result });

    private static WebReply Reply(object record) => WebReply.Of(record);
}
