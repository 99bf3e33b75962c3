/*
 * Seats a signed-in player at a private Blackjack table and checks two parts of its overlay, the
 * mission bar and the emoticons. Both tests go through SitAtAPrivateTable, which returns only once
 * the player has a seat and betting is open, so the seat number read afterwards can be used to
 * build node paths. Widgets are found by scene path and pressed directly, and each wait steps the
 * shared Road until the client's state or drawing catches up with the server.
 */
using Cardlume.Blackjack;
using Cardlume.CardRooms;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Rewards;
using Quenzor.Protocol;

namespace Cardlume.EndToEnd;

/// <summary>
/// The in-game overlay at a Blackjack table against the stand-in: the mission bar shows the table's mission, a
/// played hand moves it (the game server says the missions moved and the bar asks for them again), and an
/// emoticon picked in the picker comes back from the table over the player's seat.
/// </summary>
public sealed class TableOverlayRoadTests : IDisposable
{
    private const string HandsMission = "MS_1_02";
    private const string Lobby = SceneLobbyLayout.RootName + "/" + SceneLobby.SceneName + "/";
    private const string Table = BJ_GameManager.SceneName + "/BJ_GameUI/";
    private const string Bottom = Table + "BJ_UIBottom/go_playing/";

    private readonly Road _road = new();

    public void Dispose() => _road.Dispose();

    /// <summary>
    /// Hidden nodes are found too, so a widget can be fetched before the table shows it. A wrong
    /// path throws with its name.
    /// </summary>
    private static Node Find(string path) => Scenes.FindNode(path, includeInactive: true) ?? throw new InvalidOperationException("No " + path);

    private static T Get<T>(string path)
        where T : Component => Find(path).GetComponent<T>()!;

    private static BJ_GameData Data => BJ_GameData.GetInstance();

    private static InGameMissionManager Manager => InGameMissionManager.GetInstance()!;

    private void Until(Func<bool> condition, string what) => _road.StepUntil(condition, what);

    private void SitAtAPrivateTable()
    {
        _road.SignIn();
        Find(Lobby + "CC/SideUI/tabs/tab_blackjack").GetComponent<Toggle>()!.OnPointerClick(EventSystem.Pointer);
        _road.Host.Step(2);
        var channels = Get<UIChannelListTable>(Lobby + "CC/panelBlackjack/list");
        channels.list_channel.Select(node => node.GetComponent<BtnChannelBlackjack>()!).First(b => b.str_channel == "BJ_01").OnClickRoomList();
        var list = PopupManager.GetInstance()!.Get(PopTableListBlackjack.TEMPLATE)!.GetComponent<PopTableListBlackjack>()!;
        // The popup being active is not enough: the room data request must also have been posted
        // before the private table button is pressed.
        Until(() => list.Node.ActiveSelf && _road.Posted.Contains("ToS_ROOM_DATA"), "the table list");
        list.btn_private!.Press();
        // A MainSeat of -1 means no seat yet, and the scene can be active before the seat and the
        // betting status arrive.
        Until(() => Scenes.ActiveScene.Name == BJ_GameManager.SceneName && BJ_Me.MainSeat != -1
            && Data.CurrentStatusType == BJStatusType.SelectBet, "the private table's betting");
    }

    [Fact]
    public void A_played_hand_moves_the_tables_mission_on_the_bar()
    {
        SitAtAPrivateTable();
        Until(() => Manager.data?.tableData?.ID == HandsMission, "the hands mission on the bar");
        var bar = _road.Host.FindComponent<ViewInGameMission>()!;
        Assert.Equal("5", bar.Node.Find("count/tf_count")!.GetComponent<Text>()!.Content);

        int seat = BJ_Me.MainSeat;
        Get<BJ_BtnBetting>(Table + "Table/BJ_BtnBetting_" + seat).Press();
        var deal = Get<BJ_BtnEnable>(Bottom + "go_bet/btn_start");
        Until(() => deal.IsEnable, "the deal button");
        deal.button!.Press();
        var insurance = Get<BJ_UIInsurance>(Table + "Table/UIInsurance_" + seat);
        var stand = Get<BJ_ActionButton>(Bottom + "go_action/btn_stand");
        // The cards are not prescribed, so the number of decisions varies: insurance may be
        // offered, and the round may end without a turn for the player. The loop answers whatever
        // comes until the round ends.
        while (Data.CurrentStatusType != BJStatusType.End)
        {
            // A turn status can belong to another seat, so it counts only when its seat index is
            // the player's.
            Until(() => Data.CurrentStatusType == BJStatusType.End || insurance.IsShown
                || Data.data_status is { statusType: BJStatusType.SelectTurn } status && status.seatIndex == seat, "the player's turn or the round's end");
            if (insurance.IsShown)
            {
                insurance.btn_no!.Press();
                // These steps let the answer take effect before the loop tests the state again.
                _road.Host.Step(2);
            }
            else if (Data.CurrentStatusType != BJStatusType.End)
            {
                // Neither insurance nor the end woke the wait, so it is the player's turn.
                // Standing finishes the hand without drawing a card.
                stand.Press();
                _road.Host.Step(2);
            }
        }

        // The mission data is awaited before its drawing. The bar counts down what is left: 5
        // hands at first, and 4 once the progress is 1.
        Until(() => Road.Data.missionData.data.TryGetValue(HandsMission, out var mission) && mission.prog == 1, "the mission moved");
        Until(() => bar.Node.Find("count/tf_count")!.GetComponent<Text>()!.Content == "4", "the bar redrawn");
    }

    [Fact]
    public void An_emoticon_picked_at_the_table_plays_over_the_players_seat()
    {
        // Set before sitting down, because the test waits for the table to offer the emoticon
        // button.
        PlayerSettingData.GetInstance().isEnableEmoti = true;
        SitAtAPrivateTable();
        int seat = BJ_Me.MainSeat;
        var button = _road.Host.FindComponent<BtnEmoticon>()!;
        Until(() => button.isActive, "the emoticon button offered");
        button.GetComponent<Button>()!.Press();
        var picker = PopupManager.GetInstance()!.Get(PopEmoticon.TEMPLATE)!.GetComponent<PopEmoticon>()!;
        Until(() => picker.Node.ActiveInHierarchy, "the picker");

        picker.Press(2);
        var shown = Find(Table + "Table/ViewProfile_" + seat + "/ViewEmoticon").GetComponent<ViewEmoticon>()!;
        Until(() => shown.skeletonObject is not null, "the emoticon over the seat");
        // The 2 pressed in the picker is the second argument of Id here, so the name proves that
        // the chosen emoticon came back and not just any.
        Assert.Equal(EmoticonIds.NameOf(EmoticonIds.Id(0, 2)), shown.skeletonObject!.Name);
    }
}
