using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.LocalServer.Store;
using Cardlume.Net;
using Cardlume.CardLobbyServices;
using PopType = Cardlume.CardLobbyServices.PopSecondPassword.PopType;

namespace Cardlume.EndToEnd;

/// <summary>
/// The second password against the stand-in server, as a player meets it: registered after a verification, asked
/// for at the next start and typed in, changed, removed, and reset through a verification when forgotten.
/// </summary>
public sealed class SecondPasswordRoadTests : IDisposable
{
    private readonly Road _road = new();

    private string UserId => Road.Data.authData.userId!;

    private LocalStore Store => _road.Server.Server.Store;

    public void Dispose() => _road.Dispose();

    private static PopSecondPassword? Shown() =>
        PopupManager.GetInstance()?.Get(PopSecondPassword.TEMPLATE) is { ActiveSelf: true } node ? node.GetComponent<PopSecondPassword>() : null;

    private void Register(string password)
    {
        WebServerManager.NamedScreens.OpenSecondPassword(true);
        var page = Shown()!.popRegister!;
        page.ip_password!.Text = password;
        page.ip_passwordconfirm!.Text = password;
        page.btn_ok!.Press();
        _road.StepUntil(() => Shown() is null, "the register page closed by the reply");
    }

    /// <summary>A new run of the program on the same device, up to the page that asks for the second password.</summary>
    private string RestartToThePasswordPage()
    {
        var userId = UserId;
        _road.StartClient();
        _road.Host.LoadScene(SceneIntro.SceneName);
        _road.StepUntil(() =>
        {
            if (Scenes.FindFirst<SceneIntro>() is { btn_guest: { Node.ActiveInHierarchy: true } guest } && guest.IsInteractable())
            {
                guest.Press();
            }
            // The start screen keeps the account's user id from the error a moment after the page opens.
            return Shown()?.Shown == PopType.Login && PopCardlumeLogin.secondPasswd == userId;
        }, "the second password asked for at sign-in");
        return userId;
    }

    [Fact]
    public void A_player_sets_uses_changes_and_removes_a_second_password()
    {
        _road.SignIn();
        Register("secret7");
        Assert.True(Store.SecondPasswords.HasSecondPassword(UserId));

        RestartToThePasswordPage();
        var login = Shown()!.popLogin!;
        login.ip_password!.Text = "secret7";
        login.btn_ok!.Press();
        _road.WalkToLobby();

        var popup = PopSecondPassword.Open(PopType.Noti)!;
        popup.popNotice!.btn_change!.Press();
        popup.popChange!.ip_curpassword!.Text = "secret7";
        popup.popChange.ip_newpassword!.Text = "better8";
        popup.popChange.ip_confirmpassword!.Text = "better8";
        popup.popChange.btn_ok!.Press();
        _road.StepUntil(() => Shown() is null, "the change page closed by the reply");
        Assert.True(Store.SecondPasswords.CheckSecondPasswordChangeForm(UserId, SecondPasswordForms.Hash("better8", UserId)));

        popup = PopSecondPassword.Open(PopType.Delete)!;
        popup.popSPDelete!.btn_checkoff!.Press();
        popup.popSPDelete.ip_password!.Text = "better8";
        popup.popSPDelete.btn_ok!.Press();
        _road.StepUntil(() => Shown() is null, "the delete page closed by the reply");
        Assert.False(Store.SecondPasswords.HasSecondPassword(UserId));
    }

    [Fact]
    public void A_forgotten_second_password_is_reset_through_a_verification()
    {
        _road.SignIn();
        Register("secret7");
        var userId = RestartToThePasswordPage();

        Shown()!.Close();
        // The verification page's confirm, as the stand-in records it; the page's message follows.
        _road.Server.Server.Verifications.Record(userId, P_PASSWORD_ACTION.RESET_SECOND_PASSWORD, _road.Server.Server.Clock.GetUtcNow());
        AgeverificationData.Ageverification(new AgeverificationData
        {
            type = AgeverificationData.TYPE_AGEVERIFICATION,
            result = AgeverificationData.RESULT_SUCCESS,
            action = P_PASSWORD_ACTION.RESET_SECOND_PASSWORD,
        });
        _road.WalkToLobby();

        Assert.Equal(userId, UserId);
        Assert.False(Store.SecondPasswords.HasSecondPassword(userId));
    }
}
