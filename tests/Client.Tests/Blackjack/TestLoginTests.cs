using Cardlume.Client.Tests.Net.Web;
using System.Diagnostics;
using Cardlume.Blackjack;
using Cardlume.Engine;
using Cardlume.LocalServer;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tables;
using Cardlume.Net;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Blackjack;

/// <summary>
/// The developer test login: it runs only in developer mode against the stand-in on loopback, never over a live
/// session, takes its keys from the developer's settings, routes the table's sends to its own numbering and takes
/// everything back when its scene closes.
/// </summary>
public sealed class TestLoginTests : BlackjackTest
{
    private const string Popup = Scene + "/pop_testLogin";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cardlume-bj-login-" + Guid.NewGuid().ToString("N"));
    private LocalServerHost? _server;

    public TestLoginTests()
    {
        BJ_NetworkManager.Send = SessionSend;
        // No session of an earlier test: the login refuses to replace a live one.
        WebServerData.GetInstance().authData.Clear();
    }

    private BJ_PopTestLogin Login => Host.Get(Popup).GetComponent<BJ_PopTestLogin>()!;

    private void Open()
    {
        Host.LoadScene(TestSceneBlackjack.SceneName);
        Host.Step(2);
    }

    /// <summary>The stand-in in developer mode, a web session and a Blackjack ticket of its own, and the settings naming them.</summary>
    private NewWebSessionInfo StandIn()
    {
        _server = new LocalServerHost(new LocalServerOptions { Clock = new StandInClock(), DataFolder = _folder, DeveloperMode = true, ProvideAssetContent = false });
        _server.StartAsync().GetAwaiter().GetResult();
        WebServerSettings.HelloUrl = _server.Addresses.WebBase.ToString();
        var account = _server.Server.Store.Accounts.GetOrCreateAccount("dev:test-login", out _).UserId;
        _server.Server.Store.Goods.SetGoods(account, GoodsKind.Coin, 1_000_000);
        var session = _server.Server.Sessions.Create(account);
        var ticket = _server.Server.Tickets.Issue(session.SessionId, account, CardTableGames.Blackjack, "BJ_01");
        BJ_TestManager.Settings = () => new BJ_TestSettings("127.0.0.1", _server.Addresses.GamePort, session.AccessToken, ticket.Key);
        return new NewWebSessionInfo(session.SessionId, session.AccessToken);
    }

    /// <summary>
    /// Steps a frame as soon as the socket's workers hand the main thread something, else after a frame's worth of
    /// real time: the table's connect and answer time-outs run on game time, which must not outrun a stand-in that
    /// a loaded machine makes slow to answer.
    /// </summary>
    private void StepUntil(Func<bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        var frame = TimeSpan.FromSeconds(Host.FrameDelta);
        while (!condition())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), what + " did not happen in time.");
            SpinWait.SpinUntil(() => MainThread.PendingCount > 0, frame);
            Host.Step();
        }
    }

    [Fact]
    public void Outside_developer_mode_the_login_only_says_so_and_routes_nothing()
    {
        WebServerSettings.Reset();
        BJ_TestManager.Settings = () => new BJ_TestSettings("127.0.0.1", 9051, "token", "key");
        Open();

        Assert.Equal("The test login runs only in developer mode.", Login.tf_error!.Content);
        Assert.False(BJ_NetworkManager.isTest);
        Assert.False(BJ_TestManager.GetInstance()!.TestConnect());
    }

    [Fact]
    public void A_live_session_is_never_overwritten()
    {
        StandIn();
        var auth = WebServerData.GetInstance().authData;
        auth.userId = "live-user";
        auth.sessionId = "live-session";
        auth.accessToken = "live-token";
        Open();

        Assert.NotNull(Login.Refusal);
        Assert.False(BJ_NetworkManager.isTest);
        Login.tf_pid!.SetTextWithoutNotify("12345");
        Login.OnClickJoin();
        Host.Step(5);
        Assert.Equal(("live-user", "live-session", "live-token"), (auth.userId, auth.sessionId, auth.accessToken));
        Assert.False(GameServerIO.GetInstance().IsConnected);
    }

    [Theory]
    [InlineData("10.1.2.3", false)]
    [InlineData("game.cardlume.example", false)]
    [InlineData("localhost", true)]
    [InlineData("127.0.0.1", true)]
    [InlineData("::1", true)]
    public void The_developer_game_server_must_be_on_this_machine(string host, bool allowed) =>
        Assert.Equal(allowed, BJ_TestSettings.IsLoopback(host));

    [Fact]
    public void Without_the_developers_keys_in_the_environment_there_is_no_test_road()
    {
        Environment.SetEnvironmentVariable(BJ_TestSettings.AccessTokenVariable, null);
        Environment.SetEnvironmentVariable(BJ_TestSettings.RoomKeyVariable, "key");
        Assert.Null(BJ_TestSettings.FromEnvironment());

        Environment.SetEnvironmentVariable(BJ_TestSettings.AccessTokenVariable, "token");
        var settings = BJ_TestSettings.FromEnvironment()!;
        Environment.SetEnvironmentVariable(BJ_TestSettings.AccessTokenVariable, null);
        Environment.SetEnvironmentVariable(BJ_TestSettings.RoomKeyVariable, null);
        Assert.Equal(("127.0.0.1", BJ_TestSettings.DefaultPort), (settings.Host, settings.Port));
        Assert.DoesNotContain("token", settings.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_typed_id_enters_the_stand_ins_table_and_closing_the_scene_takes_the_road_back()
    {
        var session = StandIn();
        Open();
        Assert.Null(Login.Refusal);
        Assert.True(BJ_NetworkManager.isTest);
        Assert.Matches("^[0-4]{5}$", WebServerData.GetInstance().authData.userId);

        Login.tf_pid!.SetTextWithoutNotify(session.SessionId);
        Login.OnClickJoin();
        StepUntil(() => !Login.Node.ActiveSelf, "the stand-in's table");
        Assert.Equal(session.SessionId, WebServerData.GetInstance().authData.sessionId);
        Assert.NotNull(Data.data_loginInfo);

        var manager = BJ_TestManager.GetInstance()!;
        Assert.Equal(1, manager.seq);
        Assert.True(BJ_NetworkManager.GetInstance().BlackjackSendAction(BJActionType.BetClear, 0, 0));
        Assert.Equal(2, manager.seq);

        Host.LoadScene(Scene);
        Host.Step(2);
        var auth = WebServerData.GetInstance().authData;
        Assert.False(BJ_NetworkManager.isTest);
        Assert.Equal((null, null, null), (auth.userId, auth.sessionId, auth.accessToken));
        StepUntil(() => !GameServerIO.GetInstance().IsConnected, "the test connection's close");
    }

    public override void Dispose()
    {
        base.Dispose();
        WebServerSettings.Reset();
        _server?.StopAsync().GetAwaiter().GetResult();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open only leaves a temporary folder behind.
        }
    }

    private sealed record NewWebSessionInfo(string SessionId, string AccessToken);
}
