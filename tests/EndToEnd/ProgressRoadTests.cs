/*
 * Drives two journeys through the real client screens: slot spins until the level unlocks another
 * machine, and a Blackjack table whose menu lists other rooms. Both sign in on a road of their
 * own, act through buttons and handlers, and step the client until the expected state appears. The
 * slot journey compares client level and coins with the server's figures; the Blackjack one tells
 * a new room request from an earlier one by counting posted commands.
 */
using Cardlume.Blackjack;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.SlotEngine;
using Cardlume.Slots.Dunvale;

namespace Cardlume.EndToEnd;

/// <summary>
/// What a new player gets from playing against the stand-in: the experience of its bets takes it up the
/// levels, with the level-up toast, until the machines of higher levels open; and at a Blackjack table the
/// change-room list offers the channel's other tables.
/// </summary>
public sealed class ProgressRoadTests : IDisposable
{
    private const string Lobby = SceneLobbyLayout.RootName + "/" + SceneLobby.SceneName + "/";

    // The spins up the levels draw the same each run, rather than a free-spin round or a big win now and then.
    private readonly Road _road = new(slotSeed: 17);

    [Fact]
    public void A_new_player_spins_until_it_levels_up_sees_the_level_up_toast_and_can_open_dunvale()
    {
        _road.SignIn();
        var slot = new SlotDriver(_road);
        Assert.Equal(1, Road.Data.bonusData.lv);
        // The last row with this id is the one judged, here and after the level-up, so both checks
        // look at the same entry.
        Assert.Equal(S_SlotMachineGameDataR.SlotType.LOCK, UIChannelListSlot.list_game.Last(row => row.gameId == Consts_Dunvale.MachineId).type);

        slot.OpenFromTheLobby("alvenor", "Alvenor");
        slot.Bottom.btnMaxBet!.OnClick.Invoke();
        _road.Host.Step(2);
        bool toast = false;
        // Level 3 is the only exit, and the loop sets no limit on spins. A spin that lifts the
        // level from 1 straight past 2 ends it as well.
        while (Road.Data.bonusData.lv < 3)
        {
            int level = Road.Data.bonusData.lv;
            slot.PressSpin();
            slot.PlayUntil(() =>
            {
                // Sampled on every step and accumulated, since the toast may appear and vanish
                // before the reels rest; a check only at rest could miss it.
                toast |= PopToastLevelUp.instance is { go.ActiveInHierarchy: true };
                return slot.AtRest;
            }, "the spin at level " + level);
        }

        Assert.True(toast, "the level-up toast showed");
        // The client's level must match the stored account, so a level counted only on the screen
        // fails here.
        Assert.Equal(Road.Data.bonusData.lv, _road.Server.Server.Store.Accounts.FindAccount(Road.Data.authData.userId!)!.Level);
        Assert.Equal(slot.ServerCredit, slot.Manager.Credit);

        slot.Manager.GoLobby();
        // Waits for the slot manager to be gone too, so that the later opening cannot be mistaken
        // for the machine just left.
        _road.StepUntil(() => Scenes.ActiveScene.Name == SceneLobbyLayout.SceneName && SlotManager_Base.Instance is null, "back in the lobby");
        Assert.Equal(slot.ServerCredit, Road.Data.playerData.coin);
        Assert.NotEqual(S_SlotMachineGameDataR.SlotType.LOCK, UIChannelListSlot.list_game.Last(row => row.gameId == Consts_Dunvale.MachineId).type);
        slot.OpenFromTheLobby(Consts_Dunvale.MachineId, "Dunvale");
        Assert.IsType<SlotManager_Dunvale>(slot.Manager);
        Assert.Empty(_road.Host.Errors);
    }

    [Fact]
    public void The_change_room_list_at_a_blackjack_table_offers_the_channels_other_tables()
    {
        _road.SignIn();
        // The tab's click handler is called directly, without a pointer press on the screen.
        Scenes.FindNode(Lobby + "CC/SideUI/tabs/tab_blackjack", includeInactive: true)!.GetComponent<Toggle>()!.OnPointerClick(EventSystem.Pointer);
        _road.Host.Step(2);
        var channels = Scenes.FindNode(Lobby + "CC/panelBlackjack/list", includeInactive: true)!.GetComponent<UIChannelListTable>()!;
        var button = channels.list_channel.Select(node => node.GetComponent<BtnChannelBlackjack>()!).First(b => b.str_channel == "BJ_01");
        button.OnClickRoomList();
        var list = PopupManager.GetInstance()!.Get(PopTableListBlackjack.TEMPLATE)!.GetComponent<PopTableListBlackjack>()!;
        _road.StepUntil(() => list.Node.ActiveSelf && _road.Posted.Contains("ToS_ROOM_DATA"), "the table list");
        list.btn_play!.Press();
        // A seat of -1 means not seated yet, so the scene being loaded is not enough.
        _road.StepUntil(() => Scenes.ActiveScene.Name == BJ_GameManager.SceneName && BJ_Me.MainSeat != -1, "the table");
        // The lobby's list has already posted this command, so its mere presence proves nothing
        // later. With 1 posted here, the wait below needs at least 2.
        int lists = _road.Posted.Count(command => command == "ToS_ROOM_DATA");

        var menu = Scenes.FindNode(BJ_GameManager.SceneName + "/BJ_PopupLayer/" + BJ_PopMenu.NAME, includeInactive: true)!.GetComponent<BJ_PopMenu>()!;
        Scenes.FindNode(BJ_GameManager.SceneName + "/BJ_GameUI/top/BtnMenu", includeInactive: true)!.GetComponent<BJ_BtnMenu>()!.btn!.Press();
        _road.Host.Step();
        menu.btn_move!.button!.Press();
        var moves = Scenes.FindNode(BJ_GameManager.SceneName + "/BJ_PopupLayer/" + BJ_PopMoveRoom.NAME, includeInactive: true)!.GetComponent<BJ_PopMoveRoom>()!;
        // Requiring a non-empty list also gives the checks below something to test: Assert.All
        // passes on an empty collection.
        _road.StepUntil(() => _road.Posted.Count(command => command == "ToS_ROOM_DATA") > lists && moves.list_roomData.Count > 0, "the other tables");

        Assert.True(moves.Node.ActiveSelf);
        Assert.All(moves.list_roomData, table => Assert.Equal("BJ_01", table.channel));
        // The player's own room must be left out, as moving there would change nothing.
        Assert.DoesNotContain(moves.list_roomData, table => table.str_data == BJ_GameData.GetInstance().data_loginInfo?.roomId);
        Assert.Empty(_road.Host.Errors);
    }

    public void Dispose() => _road.Dispose();
}
