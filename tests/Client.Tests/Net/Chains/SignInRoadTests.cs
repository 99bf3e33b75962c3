using Cardlume.Client.Tests.Core;
using Cardlume.Client.Tests.Core.Content;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.LocalServer;
using Cardlume.LocalServer.Store;
using Cardlume.Net;
using Cardlume.Platform;

namespace Cardlume.Client.Tests.Net.Chains;

/// <summary>
/// The whole start of the client on a headless engine against the stand-in server over loopback: hello,
/// client check, content, guest sign-in, authentication, system popups, terms, init, lobby, lobby scene.
/// </summary>
public sealed class SignInRoadTests : IDisposable
{
    private readonly string _serverFolder = Path.Combine(Path.GetTempPath(), "cardlume-road-server-" + Guid.NewGuid().ToString("N"));
    private readonly string _clientFolder = Path.Combine(Path.GetTempPath(), "cardlume-road-client-" + Guid.NewGuid().ToString("N"));
    private readonly LocalServerHost _server;
    private HeadlessHost? _host;

    public SignInRoadTests()
    {
        _server = new LocalServerHost(new LocalServerOptions { DataFolder = _serverFolder, DeveloperMode = true, ProvideAssetContent = true });
        _server.StartAsync().GetAwaiter().GetResult();
    }

    private HeadlessHost Host => _host!;

    // One start of the application: a fresh engine on the same device folder, the start scene, frames until the lobby.
    private void StartApp()
    {
        _host?.Dispose();
        _host = HeadlessHost.Start(new HeadlessHostOptions { DataFolder = _clientFolder });
        FirebaseManager.ResetService();
        Seams.ResetAll();
        WebServerSettings.HelloUrl = _server.Addresses.WebBase.ToString();
        TestClient.Register();
        Host.LoadScene(SceneIntro.SceneName);
        RealTime.StepUntil(Host, () =>
        {
            AgreeToTheTermsWhenAsked();
            return Scenes.ActiveScene.Name == SceneLobbyLayout.SceneName;
        }, "the lobby scene");
        Host.Step(2);
    }

    // A new player is shown the terms once, and agrees as a player would, by the popup's agree button.
    private static void AgreeToTheTermsWhenAsked()
    {
        if (Scenes.FindFirst<PopAgreeR>() is { Node.ActiveInHierarchy: true, btn_agree: { } agree })
        {
            agree.OnClick.Invoke();
        }
    }

    private static WebServerData Data => WebServerData.GetInstance();

    [Fact]
    public void A_fresh_start_signs_in_as_a_guest_and_lands_in_the_lobby_with_the_goods_of_the_init_reply()
    {
        StartApp();

        var userId = Data.authData.userId!;
        var goods = _server.Server.Store.GetAllGoods(userId);
        Assert.Equal(goods[GoodsKind.Coin], Data.playerData.coin);
        Assert.Equal(goods[GoodsKind.Voucher], Data.playerData.voucher);
        Assert.Equal("B", PlatformLoginManager.GetInstance()!.LoginPlatform);
        Assert.Equal(FirebaseManager.PROVIDER_ID_GOOGLE_PLAY_GAME, PlatformLoginManager.GetInstance()!.LoginProvider);
        var guestId = KeyValueStore.Default.GetString(GooglePlayGamesManager.GuestIdKey, "");
        Assert.NotEmpty(guestId);
        Assert.Equal("desktop:GooglePlayGame:" + guestId, _server.Server.Store.FindAccount(userId)!.Identity);

        var lobby = Host.Get(SceneLobbyLayout.SceneName).GetComponent<LobbyTopBar>()!;
        Assert.Equal(StringUtil.ParseMoney(goods[GoodsKind.Coin]), lobby.tf_coin!.Content);
        Assert.Equal(StringUtil.ParseMoney(goods[GoodsKind.Voucher]), lobby.tf_voucher!.Content);
    }

    [Fact]
    public void A_second_start_reuses_the_stored_identity_and_reaches_the_same_account()
    {
        StartApp();
        var first = Data.authData.userId;
        var guestId = KeyValueStore.Default.GetString(GooglePlayGamesManager.GuestIdKey, "");

        StartApp();

        Assert.Equal(first, Data.authData.userId);
        Assert.Equal(guestId, KeyValueStore.Default.GetString(GooglePlayGamesManager.GuestIdKey, ""));
    }

    [Fact]
    public void The_general_restart_empties_the_queue_and_the_stores_and_starts_over_without_sending()
    {
        StartApp();
        var web = WebServerManager.GetInstance()!;
        var io = WebServerIO.GetInstance()!;
        io.Request(new ToS_LOBBY(), false);
        int sentBefore = Sent();

        web.Restart();
        Host.Step();

        Assert.Equal(sentBefore, Sent());
        Assert.Empty(io.queue_req);
        Assert.Null(Data.authData.accessToken);
        Assert.False(web.IsConnected());
        Assert.Equal(0, Data.playerData.coin);
        Assert.Equal(SceneIntro.SceneName, Scenes.ActiveScene.Name);
    }

    private int Sent() => Host.Logs.Count(entry => entry.Message.StartsWith("Web request ", StringComparison.Ordinal));

    public void Dispose()
    {
        // The tables are process-wide; the server's copies must not outlive this test.
        TableManager.GetInstance().LoadPatchTable(null);
        _host?.Dispose();
        _server.StopAsync().GetAwaiter().GetResult();
        Directory.Delete(_serverFolder, recursive: true);
        if (Directory.Exists(_clientFolder))
        {
            Directory.Delete(_clientFolder, recursive: true);
        }
    }
}
