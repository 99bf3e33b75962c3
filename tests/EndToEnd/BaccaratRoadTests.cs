using System.Globalization;
using Cardlume.Baccarat;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tables.Baccarat;
using Cardlume.Net;
using Quenzor.Protocol;

namespace Cardlume.EndToEnd;

/// <summary>
/// A Baccarat visit after the sign-in road, against the stand-in dealer: the table scene connects with the table
/// ticket, the player sits, bets with a chip, confirms, sees the round dealt and settled on the road, and leaves back
/// to the lobby; the store's coins move by exactly the round's change.
/// </summary>
public sealed class BaccaratRoadTests : IDisposable
{
    private readonly Road _road = new();

    [Theory]
    [InlineData("BCR_01", false)]
    [InlineData("SBCR_01", true)]
    public void A_round_with_a_bet_is_played_at_a_table_and_the_player_goes_back_to_the_lobby(string channel, bool isSuper6)
    {
        _road.SignIn();
        var auth = Road.Data.authData;
        var store = _road.Server.Server.Store;
        long start = store.GetGoods(auth.userId!, GoodsKind.Coin);

        EnterTable(channel);
        var game = BCR_NL_GameData.GetInstance();
        Assert.Equal(isSuper6, game.isSuper6);
        Assert.Equal(isSuper6, Root().Find("Table/BetAreas/viewSupersixArea/supersix")!.ActiveInHierarchy);

        int seat = Enumerable.Range(1, 7).First(n => Root().Find("UI/seat" + n + "/sitin/on")!.ActiveInHierarchy);
        Click("UI/seat" + seat + "/sitin/on");
        _road.StepUntil(() => game.mySeatIndex == seat, "the seat");
        _road.StepUntil(() => game.step == BaccaratGameStep.BETTING, "the betting time");
        _road.Host.Step(2);

        Click("Table/BetAreas/area_bw/on");
        var seats = BCR_NL_PlayerDataManager.GetInstance();
        _road.StepUntil(() => seats.GetMyData()?.GetBet(BaccaratBettingType.BW) > 0, "the bet");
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
        _road.StepUntil(() => store.GetGoods(auth.userId!, GoodsKind.Coin) == start + mine.ChangedCoin, "the settled coins");

        Click("UIInGame_Menu/btn_menu");
        _road.Host.StepSeconds(0.5);
        var menu = PopupManager.GetInstance()!.Get(BCR_NL_PopBaccaratMenu.TEMPLATE)!;
        EventListenerCanvas.Get(menu.Find("VL/go/uiBaccaratMenu/roomSetting/btn_exit")!).onClick!(menu.Find("VL/go/uiBaccaratMenu/roomSetting/btn_exit")!);
        _road.StepUntil(() => Scenes.ActiveScene.Name == SceneLobbyLayout.SceneName, "the lobby again");

        Assert.False(GameServerIO.GetInstance().IsConnected);
        Assert.Empty(_road.Host.Errors);
    }

    /// <summary>What the enter-game reply leads to: the connection data kept, the channel chosen, the table's own entry.</summary>
    private void EnterTable(string channel)
    {
        var auth = Road.Data.authData;
        var ticket = _road.Server.Server.Tickets.Issue(auth.sessionId!, auth.userId!, BaccaratTables.Game, channel);
        GameServerManager.connectGame_save = new P_ConnectGame
        {
            host = _road.Server.Addresses.GameHost,
            port = _road.Server.Addresses.GamePort.ToString(CultureInfo.InvariantCulture),
            key = ticket.Key,
            chnl = channel,
        };
        ChannelData.GetInstance().SetChannelName(channel);
        BaccaratTableEntry.Enter(false);
        _road.StepUntil(() => Scenes.ActiveScene.Name == BCR_NL_GameManager.SceneName && !BCR_NL_GameManager.Instance.isLockGameEvent, "the table state");
    }

    private static Node Root() => Scenes.FindNode(BCR_NL_GameManager.SceneName, true) ?? throw new InvalidOperationException("No table scene.");

    private void Click(string path)
    {
        var node = Root().Find(path) ?? throw new InvalidOperationException("No node at " + path);
        Assert.True(node.ActiveInHierarchy, path + " is not shown");
        EventListenerCanvas.Get(node).onClick!(node);
        _road.Host.Step();
    }

    public void Dispose()
    {
        GameServerManager.connectGame_save = null;
        _road.Dispose();
    }
}
