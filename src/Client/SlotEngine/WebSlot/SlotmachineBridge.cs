using System.Collections;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Cardlume.SlotEngine;

/// <summary>
/// Hosts a web-hosted slot page in a full-screen web view and carries its messages: each command with its "data"
/// goes to the caller's handler, whose answer goes back into the page as Base64 of its UTF-8 text; the back keys
/// reach the page. Outside developer mode a spin from the page carries no cheat key and no integer parameters,
/// and a handler that has not answered within <see cref="HandlerTimeoutSeconds"/> gives its message up.
/// </summary>
public sealed class SlotmachineBridge : Component
{
    public const string NodeName = "[SlotmachineBridge]";
    public const string LoadingPopup = "pop_inGameLoading";
    public const string BackStatement = "window.onbackbuttoncustombehaviour();";
    public const float HandlerTimeoutSeconds = 30f;

    private static readonly SceneInstance<SlotmachineBridge> s_instance = new();

    private static readonly SessionValue<bool> s_option_show_after_splashSession = new();

    public static bool option_show_after_splash
    {
        get => s_option_show_after_splashSession.Value;
        set => s_option_show_after_splashSession.Value = value;
    }

    private static readonly Seam<Func<IWebSlotView>> s_viewFactorySeam = new(static () => new WebSlotPageStandIn());

    /// <summary>Makes the web view of each page; the desktop's is the in-process page stand-in.</summary>
    public static Func<IWebSlotView> ViewFactory
    {
        get => s_viewFactorySeam.Value;
        set => s_viewFactorySeam.Value = value;
    }

    public IWebSlotView? webView;

    public event Action? OnWebviewError;

    public Func<string, string, Task<string>>? callAsync;

    /// <summary>The messages whose handler has not answered yet.</summary>
    public int WaitingCount { get; private set; }

    private readonly Action<string, IReadOnlyDictionary<string, string>> _onMessage;
    private readonly Action<int, string> _onError;
    private readonly Func<bool> _refuseClose;
    private readonly Action _onFinished;

    public SlotmachineBridge()
    {
        _onMessage = OnMessage;
        _onError = OnPageError;
        _refuseClose = static () => false;
        _onFinished = static () => { };
    }

    public static SlotmachineBridge GetInstance()
    {
        if (s_instance.Live is { } live)
        {
            return live;
        }
        var node = new Node(NodeName);
        ClientSession.Keep(node);
        var made = node.AddComponent<SlotmachineBridge>();
        s_instance.Set(made);
        return made;
    }

    /// <summary>Opens a page (closing any open one) with its command handler; the address gains the in-app scheme as "redirectURI".</summary>
    public void StartWeb(string url, Func<string, string, Task<string>> handler)
    {
        ArgumentNullException.ThrowIfNull(url);
        ArgumentNullException.ThrowIfNull(handler);
        Close();
        callAsync = handler;
        var view = ViewFactory();
        if (view.Scheme.Length > 0)
        {
            if (!url.Contains('?', StringComparison.Ordinal))
            {
                url += "?";
            }
            url += "&redirectURI=" + view.Scheme;
        }
        webView = view;
        view.Load(url);
        view.Show();
        view.OnMessageReceived += _onMessage;
        view.OnPageFinished += _onFinished;
        view.OnShouldClose = _refuseClose;
        view.OnPageErrorReceived += _onError;
        view.SetFrame(0f, 0f, Screen.Width, Screen.Height);
        if (option_show_after_splash)
        {
            view.Alpha = 0f;
            PopupManager.GetInstance()?.Open(LoadingPopup);
        }
    }

    public void Close()
    {
        if (webView is not { } view)
        {
            return;
        }
        view.OnMessageReceived -= _onMessage;
        view.OnPageFinished -= _onFinished;
        view.OnPageErrorReceived -= _onError;
        view.OnShouldClose = null;
        view.Destroy();
        webView = null;
    }

    /// <summary>A spin's data as the handler gets it: outside developer mode without "cheatKey" and "intParams".</summary>
    public static string GuardSpin(string data)
    {
        if (SlotDeveloperMode.IsOn)
        {
            return data;
        }
        try
        {
            if (JsonNode.Parse(data) is JsonObject spin && (spin.Remove("cheatKey") | spin.Remove("intParams")))
            {
                Log.Warning("A web slot page sent developer spin parameters; they are left out.");
                return spin.ToJsonString();
            }
        }
        catch (JsonException)
        {
            // Not an object: the handler refuses it as it would any malformed spin.
        }
        return data;
    }

    /// <summary>The statement that hands <paramref name="answer"/> to the page.</summary>
    public static string AnswerStatement(string answer) =>
        "window.onWebviewData('" + Convert.ToBase64String(Encoding.UTF8.GetBytes(answer)) + "')";

    protected override void OnFrame()
    {
        if (webView is null)
        {
            return;
        }
        if (Input.GetKeyUp(Key.Escape))
        {
            webView.EvaluateJavaScript(BackStatement);
        }
        if (Input.GetKeyUp(Key.Backspace))
        {
            webView.EvaluateJavaScript(BackStatement);
        }
    }

    private void OnMessage(string path, IReadOnlyDictionary<string, string> args)
    {
        if (!args.TryGetValue("data", out string? data))
        {
            return;
        }
        if (path == "init_browser" && option_show_after_splash && webView is { } view)
        {
            view.Alpha = 1f;
            PopupManager.GetInstance()?.Close(LoadingPopup);
        }
        if (callAsync is not { } handler)
        {
            return;
        }
        Task<string> answer;
        try
        {
            answer = handler(path, path == "spin" ? GuardSpin(data) : data);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning("Web slot command \"" + path + "\" failed: " + e.Message);
            return;
        }
        StartRoutine(Answer(path, answer));
    }

    private IEnumerator Answer(string command, Task<string> answer)
    {
        float deadline = Time.RealtimeSinceStartup + HandlerTimeoutSeconds;
        WaitingCount++;
        try
        {
            while (!answer.IsCompleted)
            {
                if (Time.RealtimeSinceStartup >= deadline)
                {
                    Log.Warning("Web slot command \"" + command + "\" had no answer in " + HandlerTimeoutSeconds + " s and is given up.");
                    yield break;
                }
                yield return null;
            }
        }
        finally
        {
            WaitingCount--;
        }
        if (!answer.IsCompletedSuccessfully)
        {
            Log.Warning("Web slot command \"" + command + "\" failed: " + answer.Exception?.GetBaseException().Message);
            yield break;
        }
        string text = answer.Result;
        if (!string.IsNullOrEmpty(text) && webView is { } view)
        {
            view.EvaluateJavaScript(AnswerStatement(text));
        }
    }

    private void OnPageError(int code, string message)
    {
        Log.Warning("Web slot page error " + code + ": " + message);
        OnWebviewError?.Invoke();
        if (option_show_after_splash)
        {
            PopupManager.GetInstance()?.Close(LoadingPopup);
        }
    }

    protected override void OnDestroy()
    {
        Close();
        s_instance.Release(this);
    }
}
