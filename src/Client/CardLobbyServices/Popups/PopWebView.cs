using Cardlume.Lobby;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The in-app browser popup ("pop_webview"). The desktop has no embedded browser: the server's verification
/// pages are drawn here as a page stand-in (title bar, the page's address and its confirm), whose confirm posts
/// to the page's address and takes the answer as the page's message; any other address opens in the system's
/// browser (http or https only). A page message is acted on only when it comes from the verification page's
/// own origin, the web server's; others are dropped.
/// </summary>
public sealed class PopWebView : Component
{
    public const string TEMPLATE = "pop_webview";

    /// <summary>The path under which the web server keeps its verification pages.</summary>
    public const string VerificationPath = "/verify/";

    private static readonly HttpClient s_http = new() { Timeout = TimeSpan.FromSeconds(30) };

    private static readonly Seam<Func<string, Task<string>>> s_confirmPage = new(static url => PostAsync(url));

    /// <summary>Sends a verification page's confirm to its address; the answer is the page's message.</summary>
    public static Func<string, Task<string>> ConfirmPage
    {
        get => s_confirmPage.Value;
        set => s_confirmPage.Value = value;
    }

    private static readonly SessionValue<Action<string>?> s_onMessageSession = new();

    /// <summary>Raised with every accepted page message before anything else.</summary>
    public static event Action<string>? OnMessage
    {
        add => s_onMessageSession.Value += value;
        remove => s_onMessageSession.Value -= value;
    }

    public Text? tf_title;
    public Text? tf_page;
    public Button? btn_confirm;
    public Button? btn_close;

    /// <summary>The page title and address shown.</summary>
    public string title = "";
    public string url = "";

    /// <summary>Whether a confirm is on its way; a second press waits for its answer.</summary>
    public bool confirming;

    private Action? _confirm;
    private Action? _close;

    /// <summary>
    /// Nothing for an empty address; a verification page of the web server in the drawn page; any other address
    /// in the system's browser.
    /// </summary>
    public static void Create(string title, string url)
    {
        if (string.IsNullOrEmpty(url))
        {
            return;
        }
        if (!IsVerificationPage(url))
        {
            Application.OpenUrl(url);
            return;
        }
        PopupManager.GetInstance()?.Open(TEMPLATE)?.GetComponent<PopWebView>()?.Init(title, url);
    }

    /// <summary>
    /// The origin (scheme, host and port) of the web server, which the verification pages share: where the hello
    /// reply says the server is (every request goes there), else the hello address the client started with; empty
    /// before either is known. The two differ when the server came up elsewhere than it was first looked for (the
    /// embedded server on a port of its own), and the pages are then at the reply's address.
    /// </summary>
    public static string VerificationOrigin() =>
        Origin(WebServerData.GetInstance().helloData.gameUrl) is { Length: > 0 } served
            ? served
            : Origin(WebServerIO.GetInstance()?.GetUrlHello());

    /// <summary>An http(s) address of the web server's own origin under its verification path.</summary>
    public static bool IsVerificationPage(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.AbsolutePath.StartsWith(VerificationPath, StringComparison.Ordinal)
        && Origin(url) is { Length: > 0 } origin && origin == VerificationOrigin();

    /// <summary>Shows the page with its title on the open popup.</summary>
    public void Init(string title, string url)
    {
        this.title = title ?? "";
        this.url = url ?? "";
        confirming = false;
        if (tf_title is not null)
        {
            tf_title.Content = this.title;
        }
        if (tf_page is not null)
        {
            tf_page.Content = LocalizingManager.GetStr("pop_verification_msg");
        }
    }

    /// <summary>
    /// A message of the page from <paramref name="origin"/>: dropped unless that is the verification page's
    /// origin. A verification result closes the page, goes to the verification handler and raises its event.
    /// </summary>
    public void OnMessageFromJS(string text, string origin)
    {
        var own = VerificationOrigin();
        if (own.Length == 0 || !string.Equals(Origin(origin), own, StringComparison.Ordinal))
        {
            Log.Warning("[PopWebView] a page message from another origin is dropped.");
            return;
        }
        s_onMessageSession.Value?.Invoke(text);
        var record = AgeverificationData.Parse(text);
        if (record.type != AgeverificationData.TYPE_AGEVERIFICATION)
        {
            return;
        }
        CloseBrowser();
        AgeverificationData.Ageverification(record);
    }

    public void OnBrowserFinishedLoading(string text)
    {
    }

    /// <summary>The browser reported that it closed: the popup's object hides.</summary>
    public void OnBrowserClosed() => Node.SetActive(false);

    protected override void OnWake()
    {
        tf_title = Node.Find("title/tf_title")?.GetComponent<Text>();
        tf_page = Node.Find("page/tf_page")?.GetComponent<Text>();
        btn_confirm = Node.Find("page/btn_confirm")?.GetComponent<Button>();
        btn_close = Node.Find("title/btn_close")?.GetComponent<Button>();
        LocalizedLabel.Set(Node.Find("page/btn_confirm/Label")?.GetComponent<Text>(), "ok");
        if (Node.Find("title/btn_close/Label")?.GetComponent<Text>() is { } close)
        {
            close.Content = "X";
        }
    }

    protected override void OnShow()
    {
        btn_confirm?.OnClick.AddListener(_confirm ??= Confirm);
        btn_close?.OnClick.AddListener(_close ??= CloseBrowser);
    }

    protected override void OnHide()
    {
        btn_confirm?.OnClick.RemoveListener(_confirm!);
        btn_close?.OnClick.RemoveListener(_close!);
        confirming = false;
    }

    /// <summary>The page's confirm: its answer arrives on the main thread as a message of the page's origin.</summary>
    private void Confirm()
    {
        if (confirming || url.Length == 0)
        {
            return;
        }
        confirming = true;
        var page = url;
        ConfirmPage(page).ContinueWith(task => MainThread.Post(() =>
        {
            confirming = false;
            if (task.IsCompletedSuccessfully && Node.ActiveSelf && page == url)
            {
                OnMessageFromJS(task.Result, page);
            }
            else if (!task.IsCompletedSuccessfully)
            {
                Log.Warning("[PopWebView] the verification page did not answer.");
            }
        }), TaskScheduler.Default);
    }

    private void CloseBrowser() => OnBrowserClosed();

    private static async Task<string> PostAsync(string url)
    {
        using var reply = await s_http.PostAsync(new Uri(url), content: null).ConfigureAwait(false);
        return await reply.Content.ReadAsStringAsync().ConfigureAwait(false);
    }

    private static string Origin(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.IsAbsoluteUri && !string.IsNullOrEmpty(uri.Host)
            ? uri.GetLeftPart(UriPartial.Authority)
            : "";
}
