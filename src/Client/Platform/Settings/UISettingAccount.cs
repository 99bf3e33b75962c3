namespace Cardlume.Platform;

/// <summary>
/// The account section of the settings popup: the player id (with a copy button) and one button per identity
/// provider, each showing whether it is the kind the player is signed in with. Pressing the current kind signs
/// out and restarts; pressing another marks the restart and signs in with it anew, and when the authentication
/// service reports the new id token the client restarts with it. A refused sign-in hides the dimmer and leaves
/// the player as before. The Facebook button shows only where the client check allowed Facebook, and the
/// Apple button never.
/// </summary>
public sealed class UISettingAccount : Component
{
    /// <summary>The provider buttons by child name under "02", with their kinds and the keys of their two looks.</summary>
    private static readonly (string Name, SignInType Kind, string SignIn, string SignOut)[] s_buttons =
    [
        ("facebook", SignInType.Facebook, "r_pop_setting_sign_in_facebook", "r_pop_setting_sign_out_facebook"),
        ("google", SignInType.Google, "r_pop_setting_sign_in_google", "r_pop_setting_sign_out_google"),
        ("apple", SignInType.Apple, "r_pop_setting_sign_in_apple", "r_pop_setting_sign_out_apple"),
        ("gamecenter", SignInType.GooglePlayGame, "r_pop_setting_sign_in_guest", "r_pop_setting_sign_out_guest"),
    ];

    public Button? btn_copy;
    public Text? tf_id;
    public readonly Button?[] buttons = new Button?[s_buttons.Length];

    private readonly Action?[] _pressed = new Action?[s_buttons.Length];
    private bool _created;
    private Action? _copy;
    private Action? _signedIn;
    private Action? _failed;

    /// <summary>
    /// Offered to the settings screens, not called by them: false for a guest (Play Games or Game Center) or when
    /// the service user holds no entry of the kind; otherwise a message that the kind signs in from the title, whose
    /// OK chooses that kind for the next start, signs out and restarts at the end of the frame, and true.
    /// </summary>
    public bool CheckProvider(SignInType type)
    {
        var signIn = SignIn();
        if (signIn.CurSignedType is SignInType.GooglePlayGame or SignInType.GameCenter
            || FirebaseManager.GetInstance()?.CheckProvider(type) != true)
        {
            return false;
        }
        var popup = CommonPopup.Create("", "Go to the title scene to log in.", "OK", "", false, false);
        popup.OnSubmit += () =>
        {
            var current = SignIn();
            current.SelectSignType = type;
            current.SignOut(true);
            current.StartRoutine(CommonCallback.SetEndOfFrame(static () => WebServerManager.GetInstance()?.Restart()));
        };
        return true;
    }

    /// <summary>A provider button: its own kind signs out and restarts; another kind signs in anew.</summary>
    public void OnPress(int index)
    {
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
        var kind = s_buttons[index].Kind;
        var signIn = SignIn();
        if (IsCurrent(kind, signIn.CurSignedType))
        {
            signIn.SignOut(true);
            WebServerManager.GetInstance()?.Restart();
            return;
        }
        PopupManager.ShowDimmed();
        signIn.game_restart = true;
        signIn.SignInWithPlatform(kind);
    }

    /// <summary>The copy button: a toast, and the player id on the clipboard.</summary>
    public void OnCopy()
    {
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
        ManagerHooks.ShowToast(LocalizingManager.GetStr("r_pop_profile_userid_copy"));
        Device.Clipboard.Text = WebServerData.GetInstance().authData.userId ?? "";
    }

    /// <summary>The looks follow the current kind: "sign_out" on its own button, "unlink" on the guest button only for Play Games.</summary>
    public void Redraw()
    {
        var current = SignIn().CurSignedType;
        if (tf_id is not null)
        {
            tf_id.Content = WebServerData.GetInstance().authData.userId ?? "";
        }
        for (int i = 0; i < s_buttons.Length; i++)
        {
            var node = buttons[i]?.Node;
            if (node is null)
            {
                continue;
            }
            bool own = s_buttons[i].Kind == SignInType.GooglePlayGame ? current == SignInType.GooglePlayGame : current == s_buttons[i].Kind;
            var (signedIn, signedOut) = s_buttons[i].Kind == SignInType.GooglePlayGame ? ("unlink", "link") : ("sign_out", "sign_in");
            node.Find(signedIn)?.SetActive(own);
            node.Find(signedOut)?.SetActive(!own);
        }
    }

    protected override void OnWake() => EnsureCreated();

    protected override void OnShow()
    {
        EnsureCreated();
        Redraw();
        _copy ??= OnCopy;
        _signedIn ??= OnSignedIn;
        _failed ??= OnSignInFailed;
        btn_copy?.OnClick.AddListener(_copy);
        for (int i = 0; i < buttons.Length; i++)
        {
            int index = i;
            _pressed[i] ??= () => OnPress(index);
            buttons[i]?.OnClick.AddListener(_pressed[i]!);
        }
        if (FirebaseManager.GetInstance() is { } firebase)
        {
            firebase.OnSignIn += _signedIn;
        }
        Messenger.AddListener("LOGIN_FAIL", _failed);
    }

    protected override void OnHide()
    {
        btn_copy?.OnClick.RemoveListener(_copy!);
        for (int i = 0; i < buttons.Length; i++)
        {
            if (_pressed[i] is { } pressed)
            {
                buttons[i]?.OnClick.RemoveListener(pressed);
            }
        }
        if (FirebaseManager.GetInstance() is { } firebase)
        {
            firebase.OnSignIn -= _signedIn;
        }
        Messenger.RemoveListener("LOGIN_FAIL", _failed!);
    }

    // The guest button counts Game Center as its own kind too, though it shows the sign-in look for it.
    private static bool IsCurrent(SignInType kind, SignInType current) =>
        kind == current || (kind == SignInType.GooglePlayGame && current == SignInType.GameCenter);

    private void OnSignedIn()
    {
        PopupManager.HideDimmed();
        WebServerManager.GetInstance()?.Restart();
    }

    private void OnSignInFailed()
    {
        SignIn().game_restart = false;
        PopupManager.HideDimmed();
    }

    private static PlatformLoginManager SignIn() =>
        PlatformLoginManager.GetInstance() ?? throw new InvalidOperationException("The sign-in switch is gone.");

    private void EnsureCreated()
    {
        if (_created)
        {
            return;
        }
        _created = true;
        btn_copy = PopupTexts.Button(Node, "03/id/icon");
        tf_id = PopupTexts.Find(Node, "03/id/num");
        for (int i = 0; i < s_buttons.Length; i++)
        {
            var (name, kind, signInKey, signOutKey) = s_buttons[i];
            buttons[i] = PopupTexts.Button(Node, "02/" + name);
            var node = buttons[i]?.Node;
            var (signedIn, signedOut) = kind == SignInType.GooglePlayGame ? ("unlink", "link") : ("sign_out", "sign_in");
            PopupTexts.Set(node, signedOut + "/text", signInKey);
            PopupTexts.Set(node, signedIn + "/text", signOutKey);
        }
        var data = WebServerData.GetInstance();
        buttons[0]?.Node.SetActive(data.UseFacebook);
        buttons[0]?.Node.Find("sign_in/img")?.SetActive(!data.settingData.facebook_link);
        buttons[2]?.Node.SetActive(false);
        PopupTexts.Set(Node, "01/account", "r_pop_setting_account");
        PopupTexts.Set(Node, "01/sub", "r_pop_setting_desc");
    }
}
