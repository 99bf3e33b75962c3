using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Widgets;

namespace Cardlume.DevScenes;

/// <summary>
/// The age-verification results: a developer sign-in with the stored test id, then three fabricated page messages
/// passed through the verification result as the in-app browser passes the page's: a sign-in success, a loss-limit
/// success and a failure.
/// </summary>
public sealed class TestAgeverification : Component
{
    public const string SceneName = nameof(TestAgeverification);

    public static readonly string[] Cases =
    [
        "{\"type\":\"ageverification\",\"result\":\"success\",\"action\":\"AUTH\",\"message\":\"인증 성공\"}",
        "{\"type\":\"ageverification\",\"result\":\"success\",\"action\":\"LOSSLIMITSETTING\",\"message\":\"인증 성공\"}",
        "{\"type\":\"ageverification\",\"result\":\"fail\",\"action\":\"\",\"message\":\"본인인증 실패\"}",
    ];

    public Node? login;
    public InputField? tf_input;
    public Node? btn;
    public Node? grid;

    private readonly List<(Node Button, Action<Node> Click)> _bound = new();
    private Action<ToC_INIT>? _onInit;

    protected override void OnWake()
    {
        login = Node.Find("login");
        tf_input = login?.Find("tf_input")?.GetComponent<InputField>();
        btn = login?.Find("btn");
        grid = Node.Find("grid");
        grid?.SetActive(false);
        if (tf_input is not null)
        {
            tf_input.Text = KeyValueStore.Default.GetString(TestServer.IdKey);
        }
        WebServerManager.GetInstance()?.Hello();
    }

    protected override void OnShow()
    {
        Bind(btn, _ => SignIn());
        for (int i = 0; i < Cases.Length; i++)
        {
            int index = i;
            Bind(grid?.Find("btn_test" + (i + 1)), _ => Run(index));
        }
        _onInit ??= _ =>
        {
            login?.SetActive(false);
            grid?.SetActive(true);
        };
        if (WebServerManager.GetInstance() is { } web)
        {
            web.OnInitComplete += _onInit;
        }
    }

    protected override void OnHide()
    {
        foreach (var (button, click) in _bound)
        {
            if (button.IsLive() && button.GetComponent<EventListenerCanvas>() is { } listener)
            {
                listener.onClick -= click;
            }
        }
        _bound.Clear();
        if (WebServerManager.GetInstance() is { } web)
        {
            web.OnInitComplete -= _onInit;
        }
    }

    /// <summary>Signs in with the typed developer id and keeps it for the next start; an empty id sends nothing.</summary>
    public void SignIn()
    {
        string id = tf_input?.Text ?? "";
        if (id.Length == 0 || WebServerManager.GetInstance() is not { } web)
        {
            return;
        }
        KeyValueStore.Default.SetString(TestServer.IdKey, id);
        web.IdpUserId = GameServerData.GetTestIDP(id);
        web.InitProcess(null, "");
    }

    /// <summary>One fabricated page message through the verification result.</summary>
    public static void Run(int index) => AgeverificationData.Ageverification(AgeverificationData.Parse(Cases[index]));

    private void Bind(Node? button, Action<Node> click)
    {
        if (button is null)
        {
            return;
        }
        EventListenerCanvas.Get(button).onClick += click;
        _bound.Add((button, click));
    }
}
