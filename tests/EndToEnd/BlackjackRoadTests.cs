using Cardlume.Blackjack;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tables;
using Quenzor.Protocol;

namespace Cardlume.EndToEnd;

/// <summary>
/// A Blackjack visit from the lobby against the stand-in dealer: the Blackjack tab, a channel's table list, the
/// private table, a round with insurance, a split and a double played with the table's buttons, the settlement as
/// the store holds it, and the way back to the lobby through the table menu.
/// </summary>
public sealed class BlackjackRoadTests : IDisposable
{
    // In developer mode the stand-in shuffles each room's shoe from this seed (plus the room number): the private
    // table's first round deals the player a pair of sixes against the dealer's ace, and the first split hand an 8.
    // The private table is room 7, after the three standing rooms of each public channel.
    private const int DeckSeed = 860;
    private const string Lobby = SceneLobbyLayout.RootName + "/" + SceneLobby.SceneName + "/";
    private const string Table = BJ_GameManager.SceneName + "/BJ_GameUI/";
    private const string Bottom = Table + "BJ_UIBottom/go_playing/";

    private readonly Road _road = new();

    private HeadlessHost Host => _road.Host;

    private static Node Find(string path) => Scenes.FindNode(path, includeInactive: true) ?? throw new InvalidOperationException("No " + path);

    private static T Get<T>(string path)
        where T : Component => Find(path).GetComponent<T>()!;

    private static BJ_GameData Data => BJ_GameData.GetInstance();

    private void Until(Func<bool> condition, string what) => _road.StepUntil(condition, what);

    private bool Turn(int seat, int hand) =>
        Data.data_status is { statusType: BJStatusType.SelectTurn } status && status.seatIndex == seat && status.handIdx == hand;

    /// <summary>The player's coins, those the table holds included.</summary>
    private long StoredCoins() =>
        _road.Server.Server.Store.Goods.GetAllGoods(Road.Data.authData.userId!)[GoodsKind.Coin] + _road.Server.Server.Store.Seats.GetHeldCoins(Road.Data.authData.userId!);

    [Fact]
    public void From_the_lobbys_blackjack_tab_a_round_with_insurance_a_split_and_a_double_and_back()
    {
        Assert.True(_road.Server.TableGames.TryGet("Blackjack", out var game));
        ((TableGameRunner)game).DeckSeed = DeckSeed;
        _road.SignIn();
        long before = StoredCoins();

        Find(Lobby + "CC/SideUI/tabs/tab_blackjack").GetComponent<Toggle>()!.OnPointerClick(EventSystem.Pointer);
        Host.Step(2);
        var channels = Get<UIChannelListTable>(Lobby + "CC/panelBlackjack/list");
        var button = channels.list_channel.Select(node => node.GetComponent<BtnChannelBlackjack>()!).First(b => b.str_channel == "BJ_01");
        button.OnClickRoomList();
        var list = PopupManager.GetInstance()!.Get(PopTableListBlackjack.TEMPLATE)!.GetComponent<PopTableListBlackjack>()!;
        Until(() => list.Node.ActiveSelf && _road.Posted.Contains("ToS_ROOM_DATA"), "the table list");
        list.btn_private!.Press();

        Until(() => Scenes.ActiveScene.Name == BJ_GameManager.SceneName && BJ_Me.MainSeat != -1
            && Data.CurrentStatusType == BJStatusType.SelectBet, "the private table's betting");
        Assert.True(Data.isPrivateTable);
        int seat = BJ_Me.MainSeat;
        Get<BJ_BtnBetting>(Table + "Table/BJ_BtnBetting_" + seat).Press();
        var deal = Get<BJ_BtnEnable>(Bottom + "go_bet/btn_start");
        Until(() => deal.IsEnable, "the deal button");
        deal.button!.Press();

        var insurance = Get<BJ_UIInsurance>(Table + "Table/UIInsurance_" + seat);
        Until(() => insurance.IsShown, "the insurance question");
        bool insured = false;
        BJ_PlayerSeatManager.GetInstance().OnUpdate += (_, record) => insured |= BJ_Me.Is(record.pid) && record.insurance;
        insurance.btn_yes!.Press();
        Until(() => Turn(seat, 0), "the first turn");
        Assert.True(insured);
        Get<BJ_ActionButton>(Bottom + "go_action/btn_split").Press();
        var hands = Get<BJ_HandGroup>(Table + "Table/BJ_HandGroup_" + seat);
        Until(() => hands.GetEnableCount() == 2 && Turn(seat, 0), "the split");
        Get<BJ_ActionButton>(Bottom + "go_action/btn_double").Press();
        Until(() => Turn(seat, 1), "the second hand's turn");
        Assert.Equal(3, hands.GetHand(0)!.GetCardCount());
        Get<BJ_ActionButton>(Bottom + "go_action/btn_stand").Press();

        Until(() => Data.CurrentStatusType == BJStatusType.End, "the round's end");
        Until(() => Data.CurrentStatusType == BJStatusType.SelectBet, "the next betting");
        Assert.Equal(_road.Server.Server.Store.Seats.GetHeldCoins(Road.Data.authData.userId!), BJ_Me.Money);
        Assert.NotEqual(before, StoredCoins());

        Get<BJ_BtnMenu>(Table + "top/BtnMenu").btn!.Press();
        var menu = Find(BJ_GameManager.SceneName + "/BJ_PopupLayer/" + BJ_PopMenu.NAME).GetComponent<BJ_PopMenu>()!;
        Host.Step();
        Assert.True(menu.Node.ActiveSelf);
        menu.btn_exit!.button!.Press();
        Until(() => Scenes.ActiveScene.Name == SceneLobbyLayout.SceneName, "the lobby again");
        Assert.Equal("ToS_LOBBY", _road.Posted[^1]);
        Assert.Equal(StoredCoins(), Road.Data.playerData.coin);
        Assert.Empty(Host.Errors);
    }

    public void Dispose() => _road.Dispose();
}
