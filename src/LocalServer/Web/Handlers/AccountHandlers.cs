using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// Account deletion and the second password. The second password arrives as forms of it only (see
/// <see cref="PasswordForms"/>): a new one as a cipher under the session's access token with the
/// plain form of its confirmation, the current one as its plain form. A current one that is asked for counts as
/// a guess of the second password, limited as the sign-in's guesses are.
/// </summary>
internal static class AccountHandlers
{
    public static void Register(WebHandlerRegistry registry)
    {
        registry.Add<ToS_DELETE_ACCOUNT>(DeleteAccount);
        registry.Add<ToS_SECOND_PASSWORD>(SecondPassword);
    }

    /// <summary>
    /// The session proves the player; the identity provider's code cannot be checked by this
    /// server and is not kept. The deletion waits its grace time (<see cref="AccountDeletion"/>), in
    /// which a sign-in may restore the account; every session of the account ends with the request.
    /// </summary>
    private static WebReply DeleteAccount(ToS_DELETE_ACCOUNT delete, WebRequest request)
    {
        var session = request.RequiredSession;
        AccountDeletion.Ask(request.Server.Store, session.UserId, request.Server.Clock.GetUtcNow());
        request.Server.Sessions.EndAllOf(session.UserId);
        return WebReply.Of(new ToC_DELETE_ACCOUNT());
    }

    private static WebReply SecondPassword(ToS_SECOND_PASSWORD change, WebRequest request)
    {
        var store = request.Server.Store;
        var userId = request.RequiredSession.UserId;
        var has = store.SecondPasswords.HasSecondPassword(userId);
        switch (change.action)
        {
            case P_PASSWORD_ACTION.STATUS:
                return Result(change.action, has ? P_PASSWORD_ACTION.USING : P_PASSWORD_ACTION.EMPTY);

            case P_PASSWORD_ACTION.UPDATE:
                if (has && CheckCurrent(request, change.curPasswd) is { } wrongCurrent)
                {
                    return wrongCurrent;
                }

                if (!PasswordForms.TryDecipher(change.encPasswd, change.accessToken, out var password)
                    || !ProductAccountHandlers.IsValidPassword(password)
                    || !PasswordForms.SameForm(change.chkPasswd, PasswordForms.Plain(password, userId)))
                {
                    return RequestErrors.Refused(RequestErrors.SecondPasswordRejected, "비밀번호가 일치하지 않거나 사용할 수 없습니다.");
                }

                store.SecondPasswords.SetSecondPassword(userId, PasswordForms.Plain(password, userId), PasswordForms.Login(password, userId));
                return Result(change.action, P_CARDLUME_ACCOUNT.OK);

            case P_PASSWORD_ACTION.REMOVE:
                if (CheckCurrent(request, change.curPasswd) is { } wrongRemove)
                {
                    return wrongRemove;
                }

                store.SecondPasswords.ClearSecondPassword(userId);
                return Result(change.action, P_CARDLUME_ACCOUNT.OK);

            default:
                return RequestErrors.Refused(RequestErrors.SecondPasswordRejected, "알 수 없는 2차 비밀번호 요청입니다.");
        }
    }

    /// <summary>
    /// The current second password of a change or a removal, as one guess of the sign-in's limit: null when right;
    /// a wrong one counts, and while locked no guess is checked.
    /// </summary>
    private static WebReply? CheckCurrent(WebRequest request, string? current)
    {
        var server = request.Server;
        var userId = request.RequiredSession.UserId;
        if (!server.SecondPasswords.TryGuess(userId, request.RemoteAddress))
        {
            return RequestErrors.SecondPasswordLockedUntil(server.SecondPasswords.LockedUntil(userId, request.RemoteAddress));
        }

        if (!server.Store.SecondPasswords.CheckSecondPasswordChangeForm(userId, current))
        {
            return Wrong();
        }

        server.SecondPasswords.Succeeded(userId, request.RemoteAddress);
        return null;
    }

    private static WebReply Result(string action, string result) =>
        WebReply.Of(new ToC_SECOND_PASSWORD { action = action, result = result });

    private static WebReply Wrong() =>
        RequestErrors.Refused(RequestErrors.SecondPasswordWrong, "2차 비밀번호가 맞지 않습니다.");
}
