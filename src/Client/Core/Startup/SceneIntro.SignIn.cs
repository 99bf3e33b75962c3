using Cardlume.Platform;

namespace Cardlume.Core;

public sealed partial class SceneIntro
{
    /// <summary>The authentication service is ready: automatic sign-in, or after a restart the held token at once.</summary>
    private void OnFirebaseInit()
    {
        LocalNotificationManagerR.GetInstance()?.Init();
        var signIn = SignIn();
        if (!signIn.game_restart)
        {
            StartSocialLogin();
            return;
        }
        OnFirebaseSignIn();
        signIn.game_restart = false;
    }

    /// <summary>
    /// First start: guest sign-in. A provider chosen elsewhere: that provider. Otherwise the stored sign-in is
    /// resumed, and without one the sign-in panel is offered.
    /// </summary>
    private void StartSocialLogin()
    {
        var signIn = SignIn();
        var firebase = Firebase();
        if (string.IsNullOrEmpty(signIn.LoginPlatform))
        {
            if (firebase.IsSignedIn())
            {
                signIn.SignOut(true);
            }
            signIn.SignInWithPlatform(SignInType.GooglePlayGame);
            return;
        }
        if (signIn.select_sign_type != SignInType.None)
        {
            // A provider's sign-in may show the provider's own page, so it waits for the welcome's end.
            var chosen = signIn.select_sign_type;
            signIn.select_sign_type = SignInType.None;
            Shown(() => signIn.SignInWithPlatform(chosen));
            return;
        }
        if (!firebase.CheckLogin())
        {
            LogoutPlayer();
        }
    }

    /// <summary>A sign-in produced (or did not produce) an id token.</summary>
    private void OnFirebaseSignIn()
    {
        var token = Firebase().GetTokenId();
        if (string.IsNullOrEmpty(token))
        {
            Messenger.Broadcast(LOGIN_FAIL);
            return;
        }
        Messenger.Broadcast(LOGIN_SUCCESS, "B", token);
    }

    private void OnClickGoogle()
    {
        ClickLoginLog._google = true;
        UILoginVisible(false);
        if (string.IsNullOrEmpty(Firebase().GetTokenId()))
        {
            SignIn().SignInWithPlatform(SignInType.Google);
        }
        else
        {
            OnFirebaseSignIn();
        }
        PlayButtonSound();
    }

    private void OnClickApple()
    {
        ClickLoginLog._apple = true;
        UILoginVisible(false);
        SignIn().SignInWithPlatform(SignInType.Apple);
        PlayButtonSound();
    }

    private void OnClickGuest()
    {
        UILoginVisible(false);
        SignIn().SignInWithPlatform(SignInType.GooglePlayGame);
        PlayButtonSound();
    }

    private void OnClickFacebook()
    {
        UILoginVisible(false);
        SignIn().SignInWithPlatform(SignInType.Facebook);
        PlayButtonSound();
    }

    /// <summary>
    /// Developer sign-in with the typed test id. The id is a credential of the developer road: it goes to the
    /// settings store and the sign-in chain only, and is never shown or logged.
    /// </summary>
    private void OnClickTest()
    {
        var id = TestInputText();
        if (id.Length == 0)
        {
            return;
        }
        KeyValueStore.Default.SetString(DeveloperIdKey, id);
        Messenger.Broadcast(LOGIN_SUCCESS, "T", "dev:" + id);
        PlayButtonSound();
    }

    private void OnClickDownload()
    {
        download.SetActive(false);
        queue.Next();
        PlayButtonSound();
    }

    private string TestInputText() => tf_input.Text ?? "";

    private static void PlayButtonSound() => SoundManager.GetInstance().PlayButton(ButtonSoundType.NormalBtn);

    /// <summary>A credential arrived: remember the identity code and start the web sign-in chain with it.</summary>
    private void OnLoginSuccess(string code, string credential)
    {
        UILoginVisible(false);
        var signIn = SignIn();
        signIn.LoginPlatform = code;
        var web = Web();
        web.IdpUserId = credential;
        web.Provider_id = signIn.LoginProvider;
        web.InitProcess(null, "");
    }

    private void OnLoginFail() => LogoutPlayer();

    private void OnLoginButtonSetting(bool visible) => UILoginVisible(visible);
}
