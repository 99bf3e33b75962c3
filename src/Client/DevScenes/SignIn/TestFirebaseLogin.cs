using Cardlume.Platform;

namespace Cardlume.DevScenes;

/// <summary>
/// The sign-in providers: buttons sign in with Play Games, Google and Apple, link Play Games on its next login, start
/// the Facebook sign-in, and copy tokens. Each sign-in's identity token is kept; the first is shown on the Play Games
/// label, every later one on the Google label. Tokens are shown and copied masked only (<see cref="TokenMask"/>).
/// </summary>
public sealed class TestFirebaseLogin : Component
{
    public const string SceneName = nameof(TestFirebaseLogin);
    public const float TweenX = -200f;
    public const float TweenSeconds = 2f;

    public static readonly string[] ButtonPaths =
    [
        "btn_gpgs_signin", "btn_google_signin", "btn_apple_signin", "btn_apple_re_signin", "btn_signout", "btn_gpgs_link",
        "btn_google_link", "btn_unlink", "btn_gpgs_copy", "btn_gpgs_firebase_copy", "btn_google_copy", "btn_google_firebase_copy",
    ];

    public readonly List<string> tokens = new();
    public int tokenIndex;
    public Text? gpgs_authtoken;
    public Text? google_authtoken;

    private readonly Action[] _handlers;
    private readonly Action _onInit = static () => { };
    private readonly Action _onSignIn;
    private readonly Button?[] _buttons = new Button?[ButtonPaths.Length];

    public TestFirebaseLogin()
    {
        _onSignIn = OnSignIn;
        _handlers =
        [
            OnClickGpgsSignIn, OnClickGoogleSignIn, OnClickAppleSignIn, OnClickAppleReSignIn, OnClickSignOut, OnClickGpgsLink,
            OnClickGoogleLink, OnClickUnlink, OnClickGpgsAuthCopy, OnClickGpgsFirebaseAuthCopy, OnClickGoogleAuthCopy,
            OnClickGoogleFirebaseAuthCopy,
        ];
    }

    protected override void OnWake()
    {
        for (int i = 0; i < ButtonPaths.Length; i++)
        {
            _buttons[i] = Node.Find(ButtonPaths[i])?.GetComponent<Button>();
        }
        gpgs_authtoken = Node.Find("gpgs_authtoken")?.GetComponent<Text>();
        google_authtoken = Node.Find("google_authtoken")?.GetComponent<Text>();
        // The tween is tied to the button's node and ends with it.
        Node.Find("btn_google_firebase_copy")?.TweenLocalMoveX(TweenX, TweenSeconds).SetLoops(-1, LoopType.Yoyo);
    }

    protected override System.Collections.IEnumerator? OnStart()
    {
        FirebaseManager.GetInstance()?.Init();
        FacebookManager.GetInstance();
        return null;
    }

    protected override void OnShow()
    {
        if (FirebaseManager.GetInstance() is { } firebase)
        {
            firebase.OnInit += _onInit;
            firebase.OnSignIn += _onSignIn;
        }
        for (int i = 0; i < _buttons.Length; i++)
        {
            _buttons[i]?.OnClick.AddListener(_handlers[i]);
        }
    }

    protected override void OnHide()
    {
        if (FirebaseManager.GetInstance() is { } firebase)
        {
            firebase.OnInit -= _onInit;
            firebase.OnSignIn -= _onSignIn;
        }
        for (int i = 0; i < _buttons.Length; i++)
        {
            _buttons[i]?.OnClick.RemoveListener(_handlers[i]);
        }
    }

    /// <summary>Keeps the new identity token and shows it masked: the first on the Play Games label, later ones on the Google label.</summary>
    public void OnSignIn()
    {
        tokens.Add(FirebaseManager.GetInstance()?.IdToken ?? "");
        var label = tokenIndex == 0 ? gpgs_authtoken : google_authtoken;
        if (label is not null)
        {
            label.Content = TokenMask.Mask(tokens[tokenIndex]);
        }
        tokenIndex++;
    }

    public void OnClickGpgsSignIn() => PlatformLoginManager.GetInstance()?.SignInWithPlatform(SignInType.GooglePlayGame);

    public void OnClickGoogleSignIn() => PlatformLoginManager.GetInstance()?.SignInWithPlatform(SignInType.Google);

    public void OnClickAppleSignIn() => PlatformLoginManager.GetInstance()?.SignInWithPlatform(SignInType.Apple);

    public void OnClickAppleReSignIn()
    {
    }

    public void OnClickSignOut()
    {
    }

    /// <summary>On the next Play Games login, asks once for the credential of the held Play Games token.</summary>
    public void OnClickGpgsLink()
    {
        var games = GooglePlayGamesManager.GetInstance();
        Action? once = null;
        once = () =>
        {
            games.OnLogin -= once;
            games.GetFirebaseCredential();
        };
        games.OnLogin += once;
    }

    public void OnClickGoogleLink()
    {
    }

    public void OnClickUnlink() => FacebookManager.GetInstance().FirebaseAuthFacebookSignIn();

    public void OnClickGpgsAuthCopy() => Copy(TokenMask.Mask(GooglePlayGamesManager.GetInstance().token));

    public void OnClickGpgsFirebaseAuthCopy() => Copy(gpgs_authtoken?.Content ?? "");

    public void OnClickGoogleAuthCopy() =>
        Copy(GoogleSignInManager.GetInstance().IsLoggedIn ? TokenMask.Mask(GoogleSignInManager.GetInstance().GetIdToken()) : "");

    public void OnClickGoogleFirebaseAuthCopy() => Copy(google_authtoken?.Content ?? "");

    private static void Copy(string text) => Device.Clipboard.Text = text;
}
