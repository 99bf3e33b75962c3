using Cardlume.Baccarat;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.LocalServer.Store;
using Cardlume.Net;
using Cardlume.Widgets;
using Quenzor.Protocol;

namespace Cardlume.EndToEnd;

/// <summary>
/// From the lobby's Baccarat tab to a table of the stand-in dealer and back: a standard table by play-now and a
/// Super Six table chosen in its channel's table list; the player sits, bets with a chip, confirms, sees the round
/// dealt and settled on the road, and leaves to the lobby; the store's coins move by exactly the round's change.
/// </summary>
public sealed class BaccaratRoadTests : IDisposable
{
    private const string Lobby = SceneLobbyLayout.RootName + "/" + SceneLobby.SceneName + "/";

    private readonly Road _road = new();

    [Fact]
    public void Play_now_on_the_standard_tab_seats_a_round_with_a_bet_and_the_player_goes_back_to_the_lobby()
    {
        _road.SignIn();
        OpenBaccaratTab("tab_standard");

        Channel("list_standard").OnClickPlayNow();
        WaitForTable();

        Assert.False(BCR_NL_GameData.GetInstance().isSuper6);
        Assert.False(Root().Find("Table/BetAreas/viewSupersixArea/supersix")!.ActiveInHierarchy);
        PlayARound(BaccaratBettingType.BW);
        Leave();
    }

    [Fact]
    public void A_table_chosen_in_the_super_six_table_list_plays_a_round_with_a_bet_and_the_player_goes_back_to_the_lobby()
    {
        _road.SignIn();
        OpenBaccaratTab("tab_super6");

        Channel("list_super6").OnClickRoomList();
        var list = Scenes.FindFirst<BCR_NL_UITableList>();
        _road.StepUntil(() => (list = Scenes.FindFirst<BCR_NL_UITableList>()) is not null
            && list.Node.GetComponentsInChildren<BCR_NL_UITableListItem>().Any(item => item.data is not null), "the Super Six tables");
        var row = list!.Node.GetComponentsInChildren<BCR_NL_UITableListItem>().First(item => item.data is not null);
        Assert.Contains("_SBCR", row.data!.roomID, StringComparison.Ordinal);
        Click(row.btn_enter!);
        WaitForTable();

        Assert.True(BCR_NL_GameData.GetInstance().isSuper6);
        Assert.Equal(row.data.roomID, BCR_NL_GameData.GetInstance().roomId);
        Assert.True(Root().Find("Table/BetAreas/viewSupersixArea/supersix")!.ActiveInHierarchy);
        PlayARound(BaccaratBettingType.BW);
        Leave();
    }

    private void OpenBaccaratTab(string subTab)
    {
        Lobbied("CC/SideUI/tabs/tab_baccarat").GetComponent<Toggle>()!.OnPointerClick(EventSystem.Pointer);
        _road.Host.Step(2);
        Lobbied("CC/panelBaccarat/tabs/" + subTab).GetComponent<Toggle>()!.OnPointerClick(EventSystem.Pointer);
        _road.Host.Step(2);
    }

    private static BtnChannelTableR Channel(string list) =>
        Lobbied("CC/panelBaccarat/" + list).GetComponent<UIChannelListTable>()!.list_channel[0].GetComponent<BtnChannelTableR>()!;

    private void WaitForTable() =>
        _road.StepUntil(() => Scenes.ActiveScene.Name == BCR_NL_GameManager.SceneName && !BCR_NL_GameManager.Instance.isLockGameEvent, "the table state");

    /// <summary>Sits at the first free seat, bets one chip on an area, confirms, and follows the round to its settlement.</summary>
    private void PlayARound(BaccaratBettingType area)
    {
        var auth = Road.Data.authData;
        var store = _road.Server.Server.Store;
        long start = store.Seats.GetHeldCoins(auth.userId!);
        var game = BCR_NL_GameData.GetInstance();
        var seats = BCR_NL_PlayerDataManager.GetInstance();

        // The server's bots take free seats at random as its rounds start, so one may take the seat tapped before the
        // server has the tap (the player is told so by a toast): the player then taps another free seat.
        int seat = 0;
        _road.StepUntil(() =>
        {
            if (seat != 0 && game.mySeatIndex == seat)
            {
                return true;
            }
            if (seat == 0 || seats.GetData(seat) is not null)
            {
                seat = TapAFreeSeat(seat);
            }
            return false;
        }, "the seat");
        _road.StepUntil(() => game.step == BaccaratGameStep.BETTING, "the betting time");
        _road.Host.Step(2);

        Click("Table/BetAreas/area_" + BaccaratArt.AreaCode(area) + "/on");
        _road.StepUntil(() => seats.GetMyData()?.GetBet(area) > 0, "the bet");
        Assert.Equal(StringUtil.ParseMoney(game.list_bet[0]), Root().Find("UI/seat" + seat + "/ui/go_bet/tf")!.GetComponent<Text>()!.Content);
        Click("UI_Bottom/BCR_NL_UIBaccaratBottom/go_bet/UIBaccaratBet/btn_betStart");

        int rounds = game.list_scoreboard.Count;
        _road.StepUntil(() => game.step == BaccaratGameStep.NO_MORE_BET, "the end of the betting");
        _road.StepUntil(() => game.step == BaccaratGameStep.OPEN_BANKER_2ND, "the banker's second card");
        _road.StepUntil(() => game.step == BaccaratGameStep.GAMERESULT, "the result");
        var mine = seats.GetMyData()!;
        Assert.Equal(rounds + 1, game.list_scoreboard.Count);
        Assert.Equal(game.list_bet[0], mine.PrevBetCoin);
        var winner = game.list_scoreboard[^1].type switch { 1 => "fx_pw", 2 => "fx_tie", _ => "fx_bw" };
        Assert.True(Root().Find("Table/CardGameUI/fx/" + winner)!.ActiveInHierarchy);
        _road.StepUntil(() => store.Seats.GetHeldCoins(auth.userId!) == start + mine.ChangedCoin, "the settled coins, in the seat's hold");
    }

    /// <summary>The menu's exit: the server confirms after the round and the player is back in the lobby.</summary>
    private void Leave()
    {
        Click("UIInGame_Menu/btn_menu");
        _road.Host.StepSeconds(0.5);
        var exit = PopupManager.GetInstance()!.Get(BCR_NL_PopBaccaratMenu.TEMPLATE)!.Find("VL/go/uiBaccaratMenu/roomSetting/btn_exit")!;
        Click(exit);
        _road.StepUntil(() => Scenes.ActiveScene.Name == SceneLobbyLayout.SceneName, "the lobby again");

        Assert.False(GameServerIO.GetInstance().IsConnected);
        Assert.Empty(_road.Host.Errors);
    }

    private static Node Lobbied(string path) => Scenes.FindNode(Lobby + path, includeInactive: true) ?? throw new InvalidOperationException("No lobby node " + path);

    private static Node Root() => Scenes.FindNode(BCR_NL_GameManager.SceneName, true) ?? throw new InvalidOperationException("No table scene.");

    // Taps the first seat whose sit-in button is drawn; with none drawn (the seats are being taken), taps nothing and
    // keeps the seat tapped before.
    private int TapAFreeSeat(int tapped)
    {
        int seat = Enumerable.Range(1, 7).FirstOrDefault(n => Root().Find("UI/seat" + n + "/sitin/on")!.ActiveInHierarchy);
        if (seat == 0)
        {
            return tapped;
        }
        Click("UI/seat" + seat + "/sitin/on");
        return seat;
    }

    private void Click(string path) => Click(Root().Find(path) ?? throw new InvalidOperationException("No node at " + path));

    private void Click(Node node)
    {
        Assert.True(node.ActiveInHierarchy, node.GetPath() + " is not shown");
        EventListenerCanvas.Get(node).onClick!(node);
        _road.Host.Step();
    }

    public void Dispose() => _road.Dispose();
}
