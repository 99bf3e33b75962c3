/*
 * Exercises Google sign-in and the authentication service, writing each outcome to one output
 * line. OnWake finds the nodes and hides both panels; OnShow then subscribes, binds the buttons
 * and starts the service, whose OnInit event brings the panels back through ShowPanels. OnHide
 * undoes the subscriptions and the bindings, so showing the scene again starts from a clean set of
 * listeners.
 */
using Cardlume.Platform;

namespace Cardlume.DevScenes;

/// <summary>
/// Google sign-in and the authentication service: both panels appear once the service reports its initialisation;
/// the output line follows the service's sign-in, sign-out and failure and Google's login (its display name; the
/// token is never shown).
/// </summary>
public sealed class TestLogin_GoogleSignIn : Component
{
    public const string SceneName = nameof(TestLogin_GoogleSignIn);
    public const string LoginFail = "LOGIN_FAIL";
    public const int TokenPiece = 900;

    public Node? go_google;
    public Node? go_firebase;
    public InputField? tf_output;

    /// <summary>
    /// The handlers are kept in fields because -= only removes an equal delegate; a lambda written
    /// again in OnHide would be a different one and the first would stay attached.
    /// </summary>
    private readonly Action _onInit;
    private readonly Action _onSignIn;
    private readonly Action _onSignOut;
    private readonly Action _onFail;
    private readonly Action _onGoogleLogin;
    private readonly Action _nothing = static () => { };
    /// <summary>
    /// Bind records each button with its click here, since the lambdas from OnShow have no other
    /// reference by which OnHide could remove them.
    /// </summary>
    private readonly List<(Button Button, Action Click)> _bound = new();
    private bool _subscribed;

    public TestLogin_GoogleSignIn()
    {
        _onInit = ShowPanels;
        _onSignIn = () => Write("FirebaseSignIn");
        _onSignOut = () => Write("FirebaseSignOut");
        _onFail = () => Write("OnAuthenticateFail");
        _onGoogleLogin = OnGoogleLogin;
    }

    protected override void OnWake()
    {
        go_google = Node.Find("go_google");
        go_firebase = Node.Find("go_firebase");
        tf_output = Node.Find("tf_output")?.GetComponent<InputField>();
        go_google?.SetActive(false);
        go_firebase?.SetActive(false);
    }

    protected override void OnShow()
    {
        Subscribe();
        Bind("go_google/btn_signIn", () =>
        {
            Write("");
            GoogleSignInManager.GetInstance().SignIn();
        });
        Bind("go_google/btn_signOut", () =>
        {
            Write("SignOut");
            GoogleSignInManager.GetInstance().SignOut();
        });
        Bind("go_firebase/btn_signIn", () => Write(""));
        Bind("go_firebase/btn_signOut", () => PlatformLoginManager.GetInstance()?.SignOut(true));
        // Init comes last so that the OnInit listener is already attached, even if the service
        // reports its initialisation during this call.
        FirebaseManager.GetInstance()?.Init();
    }

    // The listeners leave with the scene rather than stay for the process: a later scene must not write here.
    protected override void OnHide()
    {
        foreach (var (button, click) in _bound)
        {
            button.OnClick.RemoveListener(click);
        }
        _bound.Clear();
        // The buttons are released before this check because they are tracked in their own list,
        // not by the flag.
        if (!_subscribed)
        {
            return;
        }
        _subscribed = false;
        if (FirebaseManager.GetInstance() is { } firebase)
        {
            firebase.OnInit -= _onInit;
            firebase.OnSignIn -= _onSignIn;
            firebase.OnSignOut -= _onSignOut;
        }
        var google = GoogleSignInManager.GetInstance();
        google.OnLogin -= _onGoogleLogin;
        google.OnFail -= _nothing;
        google.OnError -= _nothing;
        Messenger.RemoveListener(LoginFail, _onFail);
    }

    public void ShowPanels()
    {
        go_google?.SetActive(true);
        go_firebase?.SetActive(true);
    }

    /// <summary>Google's login: its display name; the token is only cut into pieces, as a long one would be shown, and never shown.</summary>
    public void OnGoogleLogin()
    {
        var google = GoogleSignInManager.GetInstance();
        Write("Login:" + google.GetDisplayName());
        string token = google.GetIdToken();
        // A token of 2000 characters gives pieces of 900, 900 and 200; Math.Min shortens the last
        // one so that AsSpan stays inside the string. An empty token skips the loop.
        for (int start = 0; start < token.Length; start += TokenPiece)
        {
            _ = token.AsSpan(start, Math.Min(TokenPiece, token.Length - start));
        }
    }

    private void Subscribe()
    {
        // A second call without OnHide in between would otherwise attach each handler twice and
        // write each event twice.
        if (_subscribed)
        {
            return;
        }
        _subscribed = true;
        if (FirebaseManager.GetInstance() is { } firebase)
        {
            firebase.OnInit += _onInit;
            firebase.OnSignIn += _onSignIn;
            firebase.OnSignOut += _onSignOut;
        }
        var google = GoogleSignInManager.GetInstance();
        google.OnLogin += _onGoogleLogin;
        google.OnFail += _nothing;
        google.OnError += _nothing;
        Messenger.AddListener(LoginFail, _onFail);
    }

    private void Write(string text) => tf_output?.SetTextWithoutNotify(text);

    private void Bind(string path, Action click)
    {
        // A path without a node, or a node without a Button, is skipped and leaves nothing to
        // release.
        if (Node.Find(path)?.GetComponent<Button>() is { } button)
        {
            button.OnClick.AddListener(click);
            _bound.Add((button, click));
        }
    }
}
