/*
 * Gives the popup tests a signed-in player and a way to see what the client asks to show. The
 * constructor points two static screen hooks at the Add methods of Toasts and Messages, so tests
 * read the lists after pressing and settling. Dispose clears the static user id, kept sign-in id
 * and reset pages, which would otherwise carry over into the next test.
 */
using Cardlume.Core;
using Cardlume.Net;
using Cardlume.CardLobbyServices;

namespace Cardlume.Client.Tests.CardLobbyServices.SecondPassword;

/// <summary>
/// The lobby with a signed-in player (user id and access token), the second-password popup at hand, and the
/// middle toasts and common messages it asks for kept in order instead of shown.
/// </summary>
public abstract class SecondPasswordTest : ShopTest
{
    protected const string UserId = "100001";
    protected const string Token = "token";

    protected SecondPasswordTest()
    {
        Data.authData.userId = UserId;
        WebServerManager.NamedScreens.ToastMiddle = Toasts.Add;
        WebServerManager.NamedScreens.OpenCommon = Messages.Add;
    }

    protected List<string> Toasts { get; } = [];

    protected List<WebServerManager.NamedScreens.Common> Messages { get; } = [];

    protected static PopSecondPassword Open(PopSecondPassword.PopType type) =>
        PopSecondPassword.Open(type) ?? throw new InvalidOperationException("No second-password popup.");

    protected static PopSecondPassword? Shown()
    {
        // Null covers a missing manager, a popup not found and a popup that is hidden.
        var node = PopupManager.GetInstance()?.Get(PopSecondPassword.TEMPLATE);
        return node is { ActiveSelf: true } ? node.GetComponent<PopSecondPassword>() : null;
    }

    /// <summary>
    /// Echoes the action of the request, so one registration serves both: a REMOVE with "OK" is
    /// answered by {"action":"REMOVE","result":"OK"}.
    /// </summary>
    protected void AnswerSecondPassword(string result) =>
        Reply("ToS_SECOND_PASSWORD", body =>
        {
            var action = (string?)System.Text.Json.Nodes.JsonNode.Parse(body)!["action"];
            return "ToC_SECOND_PASSWORD|{\"action\":\"" + action + "\",\"result\":\"" + result + "\"}";
        });

    protected void Settle() => Host.Step(4);

    protected static string Hash(string typed) => Crypt.SHA256(typed + UserId);

    public override void Dispose()
    {
        Data.authData.userId = null;
        PopCardlumeLogin.secondPasswd = "";
        PopLogin.KeepResetPages(null);
        base.Dispose();
    }
}
