/*
 * Sends the account requests of the web session: deleting the account, the second password, and
 * joining or resetting a product account. Each public method fills one request object according to
 * its action or step, sends it through Io() with the second argument true, and returns at once.
 * The outcome arrives later in the OnComplete handler, which keeps the caller's action or step to
 * decide how to read the reply. Handlers reach the interface only through the NamedScreens seams,
 * apart from the restart popup and a Messenger broadcast.
 */
using Cardlume.CardLobbyServices;

namespace Cardlume.Net;

public sealed partial class WebServerManager
{
    private const string ProductAccountStore = "playstore";

    /// <summary>Deletes the player's account, then signs out and restarts the client.</summary>
    public void DeleteAccount(string? AuthorizationCode)
    {
        var data = new ToS_DELETE_ACCOUNT { code = string.IsNullOrEmpty(AuthorizationCode) ? null : AuthorizationCode };
        // The reply's content is not examined: completion alone triggers the sign-out, then the
        // restart.
        Io().Request(data, true).OnComplete = _ =>
        {
            NamedScreens.SignOut();
            WebServerPopups.Restart();
        };
    }

    /// <summary>
    /// The second password: "STATUS" opens its popup (in register mode when none is set); a successful
    /// "UPDATE" or "REMOVE" closes it and tells an open profile screen. The password forms are sent as given.
    /// </summary>
    public void SendSecondPassword(string action, string? curPasswd, string? encPasswd, string? chkPasswd)
    {
        // STATUS carries the action alone; the password fields are filled only for the two actions
        // below.
        var data = new ToS_SECOND_PASSWORD { action = action };
        if (action == P_PASSWORD_ACTION.UPDATE)
        {
            data.curPasswd = NullIfEmpty(curPasswd);
            data.encPasswd = NullIfEmpty(encPasswd);
            data.chkPasswd = NullIfEmpty(chkPasswd);
        }
        else if (action == P_PASSWORD_ACTION.REMOVE)
        {
            data.curPasswd = NullIfEmpty(curPasswd);
        }
        Io().Request(data, true).OnComplete = reply =>
        {
            if (reply is not ToC_SECOND_PASSWORD result)
            {
                return;
            }
            if (action == P_PASSWORD_ACTION.STATUS)
            {
                // A result of EMPTY passes true, which opens the popup in register mode.
                NamedScreens.OpenSecondPassword(result.result == P_PASSWORD_ACTION.EMPTY);
            }
            else if (action is P_PASSWORD_ACTION.UPDATE or P_PASSWORD_ACTION.REMOVE && result.result == P_CARDLUME_ACCOUNT.OK)
            {
                // The "or" joins the two action patterns before && applies, so both UPDATE and
                // REMOVE need an OK result. Any other result leaves the popup open and broadcasts
                // nothing.
                NamedScreens.CloseSecondPassword();
                if (NamedScreens.ProfileHasCommonInfo())
                {
                    Messenger.Broadcast("SECOND_PASSWORD");
                }
            }
        };
    }

    /// <summary>The product account join road: whether joining is possible, an id check, the join itself.</summary>
    public void CardlumeLogin(CLLoginNtType ntType, string? strId, string? encPasswd, string? chkPasswd)
    {
        var data = new ToS_JOIN_CARDLUME_ACCOUNT { store = ProductAccountStore, version = StringUtil.GetShortVersion() };
        switch (ntType)
        {
            // Each step sends more than the one before: the token, then the id, then both password
            // forms.
            case CLLoginNtType.JoinAble:
                data.verificationToken = NamedScreens.VerificationToken();
                break;
            case CLLoginNtType.Duplicate:
                data.verificationToken = NamedScreens.VerificationToken();
                data.accountId = strId;
                break;
            case CLLoginNtType.JoinConfirm:
                data.verificationToken = NamedScreens.VerificationToken();
                data.accountId = strId;
                data.encPasswd = encPasswd;
                data.chkPasswd = chkPasswd;
                break;
        }
        Io().Request(data, true).OnComplete = reply =>
        {
            if (reply is not ToC_JOIN_CARDLUME_ACCOUNT join)
            {
                return;
            }
            switch (ntType)
            {
                // JoinAble with any other result matches no case, so nothing is shown.
                case CLLoginNtType.JoinAble when join.result == P_CARDLUME_ACCOUNT.JOINABLE:
                    NamedScreens.OpenCardlumeLogin("Join");
                    break;
                // Here the toast is the answer itself, for a free id as well as a taken one:
                // AVAILABLE gives "cardlume_id_available".
                case CLLoginNtType.Duplicate:
                    NamedScreens.ToastMiddle(AccountToastKey(join.result, "cardlume_login_error3"));
                    break;
                // This guarded case must stay above the plain JoinConfirm case, which takes every
                // result other than OK.
                case CLLoginNtType.JoinConfirm when join.result == P_CARDLUME_ACCOUNT.OK:
                    OpenConfirmThenLogin("cardlume_join_confirm", join.accountId);
                    break;
                case CLLoginNtType.JoinConfirm:
                    NamedScreens.ToastMiddle(AccountToastKey(join.result, "cardlume_password_guide1"));
                    break;
            }
        };
    }

    /// <summary>The product account reset road: a password change, or the list of the device's ids.</summary>
    public void CardlumeChange(CLLoginNtType ntType, string? strId, string? encPasswd, string? chkPasswd)
    {
        var data = new ToS_RESET_CARDLUME_ACCOUNT { store = ProductAccountStore, version = StringUtil.GetShortVersion() };
        if (ntType == CLLoginNtType.Change)
        {
            data.verificationToken = NamedScreens.VerificationToken();
            data.accountId = strId;
            data.encPasswd = encPasswd;
            data.chkPasswd = chkPasswd;
        }
        else if (ntType == CLLoginNtType.IDs)
        {
            data.verificationToken = NamedScreens.VerificationToken();
        }
        Io().Request(data, true).OnComplete = reply =>
        {
            if (reply is not ToC_RESET_CARDLUME_ACCOUNT reset)
            {
                return;
            }
            if (ntType == CLLoginNtType.Change)
            {
                if (reset.result == P_CARDLUME_ACCOUNT.OK)
                {
                    OpenConfirmThenLogin("cardlume_password_change_confirm", reset.accountId);
                }
                else
                {
                    NamedScreens.ToastMiddle(AccountToastKey(reset.result, "cardlume_password_guide"));
                }
            }
            else if (ntType == CLLoginNtType.IDs)
            {
                // Must precede the split: a null result would throw there, and an empty one would
                // yield a list holding one empty id.
                if (string.IsNullOrEmpty(reset.result))
                {
                    NamedScreens.OpenCommon(new NamedScreens.Common("", "cardlume_no_id", "ok", "", UseClose: false, UseAsset: false));
                    return;
                }
                // The ids arrive as one string, so "a|b" becomes two entries. The list is handed
                // over before the panel that shows it opens.
                NamedScreens.SetCardlumeIds(reset.result.Split('|'));
                NamedScreens.OpenCardlumeLogin("MyIds");
            }
        };
    }

    /// <summary>
    /// The login panel opens only on submit. Args holds one element even when the id is null, so
    /// the default popup takes its formatting path.
    /// </summary>
    private static void OpenConfirmThenLogin(string textKey, string? accountId) =>
        NamedScreens.OpenCommon(new NamedScreens.Common("", textKey, "ok", "", UseClose: false, UseAsset: false,
            OnSubmit: () => NamedScreens.OpenCardlumeLogin("Login"), Args: [accountId]));

    /// <summary>
    /// The caller supplies the invalid-id key because each road words it differently. A null or
    /// unlisted result gives an empty key, and the callers still raise the toast with it.
    /// </summary>
    private static string AccountToastKey(string? result, string invalidIdKey) => result switch
    {
        P_CARDLUME_ACCOUNT.INVALID_ACCOUNT_ID => invalidIdKey,
        P_CARDLUME_ACCOUNT.ALREADY_EXISTS_ACCOUNT_ID => "cardlume_id_already",
        P_CARDLUME_ACCOUNT.AVAILABLE => "cardlume_id_available",
        _ => "",
    };

    private static string? NullIfEmpty(string? value) => string.IsNullOrEmpty(value) ? null : value;
}
