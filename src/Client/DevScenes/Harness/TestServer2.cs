/*
 * Drives a sign-in and table entry by hand against the running managers. OnWake looks up the
 * nodes, OnShow queues Bind for the end of the frame, and OnHide takes off what Bind put on, with
 * _bound telling the two apart. OnFrame polls the connections and swaps the login box for the
 * button row once the web server is connected. From there events carry the flow: a finished init
 * asks for the lobby, the game button calls EnterGame, and its completion runs
 * GameServerManager.ConnectNew.
 */
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Platform;
using Cardlume.Widgets;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.DevScenes;

/// <summary>
/// The small server harness: a test sign-in with a random developer id, then a table entry, the community
/// server's connect (which has no connection yet, so it does nothing) and a sign-out. Every handler showing adds,
/// hiding takes away, so showing it again never doubles a press.
/// </summary>
public sealed class TestServer2 : Component
{
    public const string SceneName = nameof(TestServer2);
    public const string TableType = "CPP5K";

    public Node? login_test;
    public InputField? tf_input;
    public Node? btn_test;
    public Node? btns;
    public Node? btn_gs_connect;
    public Node? btn_cs_connect;
    public Node? btn_close;

    /// <summary>
    /// The delegates are kept in fields and created once with ??=, because -= takes away only a
    /// delegate equal to the one added. OnHide therefore removes exactly what Bind added, however
    /// often the node is shown.
    /// </summary>
    private Action<Node>? _onTest;
    private Action<Node>? _onGameConnect;
    private Action<Node>? _onCommunityConnect;
    private Action<Node>? _onClose;
    private Action<ToC_INIT>? _onInit;
    private Action? _onEnterGame;
    private Action<ByteBuffer>? _onEnter;
    private Action? _bind;
    private bool _bound;

    /// <summary>The developer id of the test sign-in: "dev:" and the typed text.</summary>
    public string TestId => GameServerData.GetTestIDP(tf_input?.Text ?? "");

    protected override void OnWake()
    {
        login_test = Node.Find("login_test");
        tf_input = login_test?.Find("tf_input")?.GetComponent<InputField>();
        btn_test = login_test?.Find("btn_test");
        btns = Node.Find("btns");
        btn_gs_connect = btns?.Find("btn_gs_connect");
        btn_cs_connect = btns?.Find("btn_cs_connect");
        btn_close = btns?.Find("btn_close");
        if (tf_input is not null)
        {
            // NextSingle is below 1, so the cast gives 0 to 9998 and the id runs from 1 to 9999. A
            // draw of 0.5 gives 4999 and then "5000". The invariant culture keeps the text
            // independent of the machine's locale.
            tf_input.Text = ((int)(Random.Shared.NextSingle() * 9_999f) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        WebServerManager.GetInstance()?.Hello();
    }

    protected override void OnShow()
    {
        _bind ??= Bind;
        StartRoutine(CommonCallback.SetEndOfFrame(_bind));
    }

    /// <summary>
    /// Leaves at once when Bind never ran, for example when the node was hidden before the frame
    /// ended. _bound is cleared so that the next show can bind again.
    /// </summary>
    protected override void OnHide()
    {
        if (!_bound)
        {
            return;
        }
        _bound = false;
        Unlisten(btn_test, _onTest);
        Unlisten(btn_gs_connect, _onGameConnect);
        Unlisten(btn_cs_connect, _onCommunityConnect);
        Unlisten(btn_close, _onClose);
        if (WebServerManager.GetInstance() is { } web)
        {
            web.OnInitComplete -= _onInit;
            web.OnEnterGameComplete -= _onEnterGame;
        }
        if (GameServerIO.GetInstance() is { } io && _onEnter is not null)
        {
            io.RemoveEventListener(MessageId.GS2C_EnterGame, _onEnter);
        }
    }

    protected override void OnFrame()
    {
        // A missing web manager gives null, which counts as signed out, so the login box stays
        // visible.
        bool signedIn = WebServerManager.GetInstance()?.IsConnected() == true;
        login_test?.SetActive(!signedIn);
        btns?.SetActive(signedIn);
        if (!signedIn)
        {
            return;
        }
        // Each connect button shows only while its own connection is down. A missing socket
        // compares as not true and so keeps the community button visible.
        btn_cs_connect?.SetActive(CommunicationServerManager.GetInstance().socketio?.IsConnected != true);
        btn_gs_connect?.SetActive(!GameServerIO.GetInstance().IsConnected);
    }

    /// <summary>Signs in with the developer id of the input; an empty input signs in as "dev:".</summary>
    public void OnClickTest()
    {
        if (PlatformLoginManager.GetInstance() is { } login)
        {
            login.LoginPlatform = PlatformLoginManager.TYPE_TEST;
        }
        if (WebServerManager.GetInstance() is { } web)
        {
            // InitProcess is not passed the developer id, so the id and the provider must be on
            // the manager before the call.
            web.IdpUserId = TestId;
            web.Provider_id = FirebaseManager.GetInstance()?.GetAuthType(PlatformLoginManager.TYPE_TEST) ?? "";
            web.InitProcess(null, "");
        }
    }

    private void Bind()
    {
        // Bind runs at the end of the frame, after the node may have been hidden again. Without
        // the active check it would add handlers after OnHide had already passed, and without the
        // _bound check two shows in one frame would add them twice.
        if (_bound || !Node.ActiveInHierarchy)
        {
            return;
        }
        _bound = true;
        _onTest ??= _ => OnClickTest();
        _onGameConnect ??= _ => WebServerManager.GetInstance()?.EnterGame(TableType, "", -1, "");
        _onCommunityConnect ??= _ => CommunicationServerManager.GetInstance().Connect();
        _onClose ??= _ => PlatformLoginManager.GetInstance()?.SignOut(true);
        _onInit ??= _ => WebServerManager.GetInstance()?.Lobby(true);
        _onEnterGame ??= GameServerManager.ConnectNew;
        _onEnter ??= static _ => { };
        Listen(btn_test, _onTest);
        Listen(btn_gs_connect, _onGameConnect);
        Listen(btn_cs_connect, _onCommunityConnect);
        Listen(btn_close, _onClose);
        if (WebServerManager.GetInstance() is { } web)
        {
            web.OnInitComplete += _onInit;
            web.OnEnterGameComplete += _onEnterGame;
        }
        GameServerIO.GetInstance().AddEventListener(MessageId.GS2C_EnterGame, _onEnter);
    }

    private static void Listen(Node? button, Action<Node> click)
    {
        if (button is not null)
        {
            EventListenerCanvas.Get(button).onClick += click;
        }
    }

    private static void Unlisten(Node? button, Action<Node>? click)
    {
        // The button may already be destroyed when the scene is torn down, so it is tested for
        // life before its component is read. A button with no listener component is skipped.
        if (button.IsLive() && button!.GetComponent<EventListenerCanvas>() is { } listener)
        {
            listener.onClick -= click;
        }
    }
}
