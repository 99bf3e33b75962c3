/*
 * Plays one session from sign-in to leaving the machine, with the test taking the part of the
 * page. All steps run on one Road and on the client's singletons, so their order matters: the room
 * list is given its games before the scene is entered, and the page exists only once the tile's
 * click has been stepped through. From there Ask carries each command as a navigation and reads
 * the answer from the statements the client evaluates in the page. Balances are checked against
 * the server's store as well as the client's own data.
 */
using System.Text;
using System.Text.Json.Nodes;
using Cardlume.CardLobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.LocalServer.Store;
using Cardlume.Net;
using Cardlume.SlotEngine;

namespace Cardlume.EndToEnd;

/// <summary>
/// The stand-in's web-hosted machine over loopback: the slot list offers it, its room list tile opens the web slot
/// popup, and the page (the desktop's page stand-in, played here as the page would) enters the machine, spins on
/// the stand-in's math through the bridge and leaves, which brings the room list back.
/// </summary>
public sealed class WebSlotRoadTests : IDisposable
{
    private const string Machine = "lanternfall";

    private readonly Road _road = new();

    /// <summary>
    /// Looked up on each use because the bridge's webView is null before the popup opens and again
    /// after exit; read it only in between.
    /// </summary>
    private static WebSlotPageStandIn Page => (WebSlotPageStandIn)SlotmachineBridge.GetInstance().webView!;

    /// <summary>
    /// Inactive nodes are included because the list is switched off while the page is open, and the
    /// test still has to find it then.
    /// </summary>
    private static Node ScreenNode => Scenes.FindNode(SceneLobbyLayout.RootName + "/" + SceneSlotmachineRoomList.CLSS, includeInactive: true)!;

    private long StoredCoins => _road.Server.Server.Store.Goods.GetGoods(Road.Data.authData.userId!, GoodsKind.Coin);

    [Fact]
    public void A_web_hosted_machine_of_the_slot_list_plays_its_page_against_the_stand_ins_math_and_returns_to_the_list()
    {
        _road.SignIn();
        var list = RequestSlotList();
        Assert.True(list.gameList!.Single(machine => machine.gameId == Machine).isPlayLinks);
        SceneSlotmachineRoomList.Init(list.gameList);
        GameSceneManager.GetInstance()!.Go(SceneSlotmachineRoomList.CLSS);
        _road.Host.Step(3);

        var screen = ScreenNode.GetComponent<SceneSlotmachineRoomList>()!;
        screen.list_channel.Single(tile => tile.data!.gameId == Machine).OnClickSlot();
        _road.StepUntil(() => SlotmachineBridge.GetInstance().webView is not null, "the web slot page");
        Assert.False(ScreenNode.ActiveSelf);
        Assert.StartsWith(list.gameUrl + "?&directslot=" + Machine + "&playtime=0", Page.Url);

        Assert.Equal("{}", Ask("init_browser", "{}"));
        var info = JsonNode.Parse(Ask("info", """{"gameId":"lanternfall"}"""))!;
        Assert.Equal(StoredCoins, (long)info["credit"]!);
        // The bets come as one string split by '|', so "10|20" would give 10.
        int betPerLine = int.Parse(((string)info["betPerLines"]!).Split('|')[0]);

        var spin = JsonNode.Parse(Ask("spin", "{\"betPerLine\":" + betPerLine + ",\"autoSpin\":0}"))!;
        // The data field is itself JSON held in a string, hence the second parse.
        var result = JsonNode.Parse((string)spin["data"]!)!;
        Assert.Equal(3, result["spinResult"]!["spin"]!["window"]!.AsArray().Count);
        Assert.Equal(StoredCoins, (long)spin["credit"]!);
        // A spin costs five times betPerLine: from 1000, a bet of 10 that wins 30 must leave 980.
        Assert.Equal((long)info["credit"]! - betPerLine * 5 + (long)result["winningCoin"]!, (long)spin["credit"]!);
        Assert.Equal(StoredCoins, Road.Data.playerData.credit);

        // The list was already requested on the way in, so only a count above this one proves a
        // new request after exit.
        int lists = _road.Posted.Count(posted => posted == "ToS_SLOTMACHINE_LIST");
        Page.Navigate(WebSlotPageStandIn.InAppScheme + "://exit?data=");
        _road.StepUntil(() => _road.Posted.Count(posted => posted == "ToS_SLOTMACHINE_LIST") > lists, "the list asked for again");
        Assert.True(ScreenNode.ActiveSelf);
        Assert.Null(SlotmachineBridge.GetInstance().webView);
    }

    public void Dispose() => _road.Dispose();

    private ToC_SLOTMACHINE_LIST RequestSlotList()
    {
        ToC_SLOTMACHINE_LIST? list = null;
        var request = WebServerManager.GetInstance()!.SendRequestSlotmachineRoomList(null, false);
        // The request may already carry a handler; it is kept and run first, since plain
        // assignment would drop it.
        var stored = request.OnComplete;
        request.OnComplete = reply =>
        {
            stored?.Invoke(reply);
            list = reply as ToC_SLOTMACHINE_LIST;
        };
        _road.StepUntil(() => list is not null, "the slot list");
        return list!;
    }

    // The page sends a command and waits for the client's next answer.
    private string Ask(string command, string data)
    {
        // Taken before navigating, so it is also the index of the next statement, even if the
        // answer arrives at once.
        int answered = Page.Evaluated.Count;
        Page.Navigate(WebSlotPageStandIn.InAppScheme + "://" + command + "?data=" + WebSlotPageStandIn.Encode(data));
        _road.StepUntil(() => Page.Evaluated.Count > answered, command + "'s answer");
        const string head = "window.onWebviewData('";
        string statement = Page.Evaluated[answered];
        Assert.StartsWith(head, statement);
        // The last two characters close the call: window.onWebviewData('e30=') leaves e30=, which
        // decodes to {}.
        return Encoding.UTF8.GetString(Convert.FromBase64String(statement[head.Length..^2]));
    }
}
