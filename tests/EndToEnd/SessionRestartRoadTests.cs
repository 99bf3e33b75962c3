using System.Runtime.CompilerServices;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.LocalServer.Store;
using Cardlume.Net;

namespace Cardlume.EndToEnd;

/// <summary>
/// Two sign-ins in one run of the program with the general restart between: the second session starts from nothing
/// of the first. Its stores, seat model, table record, managers and the lobby scene that listened to them are gone,
/// and nothing the program still holds keeps them alive.
/// </summary>
public sealed class SessionRestartRoadTests : IDisposable
{
    private const string LobbyTopBarPath = SceneLobbyLayout.RootName + "/SceneLobby/CC/TopUI";

    private readonly Road _road = new();

    private HeadlessHost Host => _road.Host;

    [Fact]
    public void A_sign_in_after_a_restart_holds_nothing_of_the_first_session()
    {
        _road.SignIn();
        var session = ClientSession.Current;
        var first = Remember(Host);

        Restart();
        Host.Step();
        Assert.Equal(SceneIntro.SceneName, Scenes.ActiveScene.Name);
        _road.WalkToLobby();

        Assert.True(session.HasEnded);
        Assert.NotSame(session, ClientSession.Current);
        Assert.Empty(PlayerInfoManager.GetInstance().dic_playerInfo);
        Assert.Equal("", GameServerData.GetInstance().id_boss);
        var userId = Road.Data.authData.userId!;
        var coin = _road.Server.Server.Store.Goods.GetAllGoods(userId)[GoodsKind.Coin];
        Assert.Equal(coin, Road.Data.playerData.coin);
        Assert.Equal(StringUtil.ParseMoney(coin), Host.Get(LobbyTopBarPath).GetComponent<LobbyTopBar>()!.tf_coin!.Content);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.Equal([], first.Where(entry => entry.Reference.IsAlive).Select(entry => entry.What));
    }

    // The manager is reached only in here, so that no slot of the test's own frame keeps the first session's one alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Restart() => WebServerManager.GetInstance()!.Restart();

    // Marks the first session's seat model and table record, then lets go of everything but weak references, so that
    // only what the program itself holds can keep them alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<(string What, WeakReference Reference)> Remember(HeadlessHost host)
    {
        var seats = PlayerInfoManager.GetInstance();
        seats.dic_playerInfo[0] = new C_PlayerInfo();
        var table = GameServerData.GetInstance();
        table.id_boss = "first";
        var hub = WebServerData.GetInstance();
        return
        [
            ("the data hub", new WeakReference(hub)),
            ("the player store", new WeakReference(hub.playerData)),
            ("the seat model", new WeakReference(seats)),
            ("the table record", new WeakReference(table)),
            ("the web session manager", new WeakReference(WebServerManager.GetInstance())),
            ("the lobby's top bar", new WeakReference(host.Get(LobbyTopBarPath).GetComponent<LobbyTopBar>())),
        ];
    }

    public void Dispose() => _road.Dispose();
}
