/*
 * Offers a Facebook sign-in for a reward and turns its outcome into a client restart or another
 * try. Create opens the template and fills it through Init; the connect button then starts the
 * sign-in through PlatformLoginManager. The outcome comes back as the authentication service's
 * sign-in event or as the "LOGIN_FAIL" message, and both are heard only between OnShow and OnHide.
 * The restart mark lives in PlatformLoginManager, so it outlasts this popup.
 */
using System.Globalization;

namespace Cardlume.Platform;

/// <summary>
/// The server's invitation to connect Facebook, with its reward (options "REWARD", "EVENT", "REWARD_EVENT").
/// The connect button signs in with Facebook anew: a new id token restarts the client, a refused sign-in leaves
/// the player as before. Closing it moves the server popup chain on.
/// </summary>
public sealed class PopFacebookConnect : PopupBase
{
    public const string TEMPLATE = "pop_facebookConnect";

    public Button? btn_close;
    public Button? btn;
    public Text? title;
    public Text? text;
    public Text? text_sub;
    public Node? eventBlock;
    public Text? eventNum;

    private bool _created;
    /// <summary>
    /// The four handlers are created on the first showing and reused, so that OnHide removes
    /// exactly what OnShow added.
    /// </summary>
    private Action? _close;
    private Action? _connect;
    private Action? _signedIn;
    private Action? _failed;

    public static PopFacebookConnect Create(P_Popup record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var manager = PopupManager.GetInstance() ?? throw new NullReferenceException("This scene has no popup manager.");
        var popup = manager.Open(TEMPLATE).GetComponent<PopFacebookConnect>()
            ?? throw new NullReferenceException($"The popup \"{TEMPLATE}\" has no {nameof(PopFacebookConnect)}.");
        popup.Init(record);
        AdJustEventManager.GetInstance()?.SendEventOnce(AdJustEventManager.FACEBOOK_LOGIN_POP);
        return popup;
    }

    /// <summary>Fills the texts from the record's options; without options the template's texts stay and nothing is hidden.</summary>
    public void Init(P_Popup record)
    {
        EnsureCreated();
        var options = record.options;
        if (options is null)
        {
            return;
        }
        // The event block needs an "EVENT" value that reads as a Boolean: "true" or "True" shows
        // it, while "1", "false" or no value hides it.
        var showEvent = options.TryGetValue("EVENT", out var flag) && bool.TryParse(flag, out var on) && on;
        eventBlock?.SetActive(showEvent);
        if (text is not null)
        {
            // The amount is grouped first and then put into the localized sentence: "3000" arrives
            // there as 3,000 in an English culture.
            text.Content = string.Format(CultureInfo.CurrentCulture, LocalizingManager.GetStr("r_pop_facebook_connect_desc"),
                string.Format(CultureInfo.CurrentCulture, "{0:N0}", Number(options, "REWARD")));
        }
        if (eventNum is not null)
        {
            eventNum.Content = string.Format(CultureInfo.CurrentCulture, "{0:N0}", Number(options, "REWARD_EVENT"));
        }
    }

    /// <summary>Shows the dimmer, marks the restart and signs in with Facebook.</summary>
    public void OnConnect()
    {
        // The dimmer and the restart mark come before the sign-in call, so that a failure reported
        // during that call still finds both in place and undoes them.
        PopupManager.ShowDimmed();
        var signIn = SignIn();
        signIn.game_restart = true;
        signIn.SignInWithPlatform(SignInType.Facebook);
    }

    public override void Close()
    {
        base.Close();
        ServerPopupManager.GetInstance()?.SystemPopNext();
    }

    protected override void OnWake() => EnsureCreated();

    protected override void OnShow()
    {
        EnsureCreated();
        base.OnShow();
        _close ??= Close;
        _connect ??= OnConnect;
        _signedIn ??= OnSignedIn;
        _failed ??= OnSignInFailed;
        btn_close?.OnClick.AddListener(_close);
        btn?.OnClick.AddListener(_connect);
        // With no authentication service there is no event to join, and OnHide makes the same
        // check before leaving it.
        if (FirebaseManager.GetInstance() is { } firebase)
        {
            firebase.OnSignIn += _signedIn;
        }
        Messenger.AddListener("LOGIN_FAIL", _failed);
    }

    protected override void OnHide()
    {
        base.OnHide();
        btn_close?.OnClick.RemoveListener(_close!);
        btn?.OnClick.RemoveListener(_connect!);
        if (FirebaseManager.GetInstance() is { } firebase)
        {
            firebase.OnSignIn -= _signedIn;
        }
        Messenger.RemoveListener("LOGIN_FAIL", _failed!);
    }

    /// <summary>
    /// Leaves game_restart set, since the start screen reads it after the restart to go on with the
    /// held token.
    /// </summary>
    private void OnSignedIn()
    {
        PopupManager.HideDimmed();
        WebServerManager.GetInstance()?.Restart();
    }

    /// <summary>
    /// Takes back what OnConnect set and keeps the popup open, so the player can press connect
    /// again. A mark left standing would make a later start count as a restart while signed in.
    /// </summary>
    private void OnSignInFailed()
    {
        PopupManager.HideDimmed();
        SignIn().game_restart = false;
    }

    /// <summary>
    /// Reads an option as a whole number; a missing, malformed or overflowing value counts as 0, so
    /// "12.5" gives 0 and the text still gets a figure.
    /// </summary>
    private static long Number(Dictionary<string, string> options, string key) =>
        options.TryGetValue(key, out var text) && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    private static PlatformLoginManager SignIn() =>
        PlatformLoginManager.GetInstance() ?? throw new InvalidOperationException("The sign-in switch is gone.");

    private void EnsureCreated()
    {
        if (_created)
        {
            return;
        }
        _created = true;
        var body = Node.Find("body");
        btn_close = PopupTexts.Button(body, "close");
        btn = PopupTexts.Button(body, "btn");
        title = PopupTexts.Find(body, "title");
        text = PopupTexts.Find(body, "content/text");
        text_sub = PopupTexts.Find(body, "content/text_sub");
        // Found before the number and the event captions, because their paths start at this node.
        eventBlock = body?.Find("content/event");
        eventNum = PopupTexts.Find(eventBlock, "num");
        PopupTexts.Set(body, "btn/text", "r_pop_facebook_connect_btn");
        PopupTexts.Set(title, "r_pop_facebook_connect_title");
        PopupTexts.Set(text_sub, "r_pop_facebook_connect_bottomdesc");
        PopupTexts.Set(eventBlock, "event_bg/during", "r_pop_facebook_connect_event_imagetop");
        PopupTexts.Set(eventBlock, "event_bg/during/during", "r_pop_facebook_connect_event_imagetop");
        PopupTexts.Set(eventBlock, "event_bg/the event", "r_pop_facebook_connect_event_imagebottom");
    }
}
