/*
 * Runs the client's start on a Road and compares what the client then holds with what the server's
 * store recorded. SignIn drives the start; the checks read the client's state through Data, the
 * guest id through KeyValueStore and the sent requests through _road.Posted. Data is static while
 * the road belongs to one test instance, so a value needed across a second start or a restart is
 * taken beforehand.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.LocalServer.Store;
using Cardlume.Net;
using Cardlume.Platform;

namespace Cardlume.EndToEnd;

/// <summary>
/// The whole start of the client against the stand-in server over loopback: hello, client check, content,
/// guest sign-in, authentication, system popups, terms, init, lobby, lobby scene.
/// </summary>
public sealed class SignInRoadTests : IDisposable
{
    private readonly Road _road = new();

    private HeadlessHost Host => _road.Host;

    private static WebServerData Data => Road.Data;

    [Fact]
    public void A_fresh_start_signs_in_as_a_guest_and_lands_in_the_lobby_with_the_goods_of_the_init_reply()
    {
        _road.SignIn();

        var userId = Data.authData.userId!;
        var goods = _road.Server.Server.Store.Goods.GetAllGoods(userId);
        Assert.Equal(goods[GoodsKind.Coin], Data.playerData.coin);
        Assert.Equal(goods[GoodsKind.Voucher], Data.playerData.voucher);
        Assert.Equal("B", PlatformLoginManager.GetInstance()!.LoginPlatform);
        Assert.Equal(FirebaseManager.PROVIDER_ID_GOOGLE_PLAY_GAME, PlatformLoginManager.GetInstance()!.LoginProvider);
        var guestId = KeyValueStore.Default.GetString(GooglePlayGamesManager.GuestIdKey, "");
        Assert.NotEmpty(guestId);
        Assert.Equal("desktop:GooglePlayGame:" + guestId, _road.Server.Server.Store.Accounts.FindAccount(userId)!.Identity);
        // Just the first five names are compared, so later requests don't matter, but the order of
        // these five does.
        Assert.Equal(["ToS_HELLO", "ToS_CHECK_CLIENT", "ToS_AUTH", "ToS_INIT", "ToS_LOBBY"], _road.Posted.Take(5));

        var lobby = Host.Get(SceneLobbyLayout.RootName + "/SceneLobby/CC/TopUI").GetComponent<LobbyTopBar>()!;
        // The labels hold formatted text, so the store's amounts go through ParseMoney before they
        // are compared.
        Assert.Equal(StringUtil.ParseMoney(goods[GoodsKind.Coin]), lobby.tf_coin!.Content);
        Assert.Equal(StringUtil.ParseMoney(goods[GoodsKind.Voucher]), lobby.tf_voucher!.Content);
    }

    [Fact]
    public void A_second_start_reuses_the_stored_identity_and_reaches_the_same_account()
    {
        _road.SignIn();
        // Taken before the second start, because Data shows whichever sign-in came last.
        var first = Data.authData.userId;
        var guestId = KeyValueStore.Default.GetString(GooglePlayGamesManager.GuestIdKey, "");

        _road.SignIn();

        Assert.Equal(first, Data.authData.userId);
        Assert.Equal(guestId, KeyValueStore.Default.GetString(GooglePlayGamesManager.GuestIdKey, ""));
    }

    [Fact]
    public void The_general_restart_empties_the_queue_and_the_stores_and_starts_over_without_sending_what_was_queued()
    {
        _road.SignIn();
        var web = WebServerManager.GetInstance()!;
        var io = WebServerIO.GetInstance()!;
        io.Request(new ToS_LOBBY(), false);
        // Counted after the queueing with no step in between, so Skip leaves just what goes out
        // from the restart on: with 7 sent so far, the check starts at the eighth.
        int sentBefore = _road.Posted.Count;

        web.Restart();
        Host.Step();

        // The start screen's first request goes out at once; the lobby request queued before the restart never does.
        Assert.Equal(["ToS_HELLO"], _road.Posted.Skip(sentBefore));
        Assert.DoesNotContain(io.queue_req, request => request.cmd == nameof(ToS_LOBBY));
        Assert.Null(Data.authData.accessToken);
        Assert.False(web.IsConnected());
        Assert.Equal(0, Data.playerData.coin);
        Assert.Equal(SceneIntro.SceneName, Scenes.ActiveScene.Name);
    }

    public void Dispose() => _road.Dispose();
}
