using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.LocalServer.Store;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Rewards;
using Cardlume.SlotEngine;
using Cardlume.Widgets;

namespace Cardlume.EndToEnd;

/// <summary>
/// Missions and quests against the stand-in server over loopback: spins at the test machine clear the spin mission,
/// the in-game toast collects it and rerolls the next one after the player confirms, and a quest of the quest screen
/// that leads to the missions counts the visit.
/// </summary>
public sealed class MissionRoadTests : IDisposable
{
    private const string SpinMission = "MS_1_01";

    // A plain win on the middle line: the server's own draws may open a free-spin round or a big win's popup, which
    // a spin's wait was not made for.
    private static readonly int[][] MiddleLineOfOnes = { new[] { 0, 1, 2 }, new[] { 2, 1, 0 }, new[] { 0, 1, 2 } };

    private readonly Road _road = new();

    public void Dispose() => _road.Dispose();

    private string User => Road.Data.authData.userId!;

    private LocalStore Store => _road.Server.Server.Store;

    private static InGameMissionManager Manager => InGameMissionManager.GetInstance()!;

    /// <summary>Opens the machine, plays the spin mission's spins and waits for the toast's claim button.</summary>
    private ViewInGameMissionToast ClearTheSpinMission()
    {
        var slot = new SlotDriver(_road);
        slot.Open();
        _road.StepUntil(() => Manager.data?.tableData?.ID == SpinMission, "the spin mission on the bar");
        long goal = Manager.data!.goal;
        slot.Prescribe(SlotDriver.Cheat([.. Enumerable.Repeat(MiddleLineOfOnes, (int)goal)]));
        for (long spin = 0; spin < goal; spin++)
        {
            slot.PressSpin();
            slot.PlayToRest("spin " + (spin + 1));
        }

        var toast = _road.Host.FindComponent<ViewInGameMissionToast>()!;
        _road.StepUntil(() => Manager.IsCompleted() && toast.IsShown && toast.btn_complet!.Node.ActiveInHierarchy, "the claim on the toast");
        return toast;
    }

    [Fact]
    public void Spins_clear_the_spin_mission_which_the_toast_collects_and_the_next_mission_is_rerolled_for_a_voucher()
    {
        _road.SignIn();
        var toast = ClearTheSpinMission();
        long vouchers = Store.Goods.GetGoods(User, GoodsKind.Voucher);
        toast.btn_complet!.Press();
        _road.StepUntil(() => Manager.data?.tableData?.ID is { } next && next != SpinMission, "the next slot mission");
        Assert.Equal(vouchers + 1, Store.Goods.GetGoods(User, GoodsKind.Voucher));
        Assert.Equal(1, Road.Data.missionData.mission_info!.clear_cnt);
        Assert.DoesNotContain(SpinMission, Road.Data.missionData.data.Keys);

        string rerolled = Manager.data!.tableData!.ID;
        _road.StepUntil(() => toast.IsShown && toast.btn_refresh!.Node.ActiveInHierarchy, "the toast with the next mission");
        toast.btn_refresh!.Press();
        _road.StepUntil(() => PopupManager.GetInstance()?.Get(PopCommon.TEMPLATE) is { ActiveInHierarchy: true }, "the reroll's confirmation");
        PopupManager.GetInstance()!.Get(PopCommon.TEMPLATE)!.GetComponent<PopCommon>()!.btn_submit!.Press();
        _road.StepUntil(() => Road.Data.missionData.mission_info!.reroll_cnt == 1, "the reroll");
        Assert.DoesNotContain(rerolled, Road.Data.missionData.data.Keys);
        Assert.Equal(vouchers, Store.Goods.GetGoods(User, GoodsKind.Voucher));
    }

    [Fact]
    public void A_tap_on_the_drawn_claim_button_collects_the_mission_and_the_toast_leaves_its_claimed_mission()
    {
        _road.SignIn();
        var pointer = ScriptedInput.Install();
        var toast = ClearTheSpinMission();
        // The toast has slid into its place before the player reaches for it.
        _road.Host.StepSeconds(ViewInGameMissionToast.TW_SPEED + 0.1f);
        long vouchers = Store.Goods.GetGoods(User, GoodsKind.Voucher);
        string claimed = toast.tf_msg!.Content;
        _road.Tap(pointer, toast.btn_complet!.Node);

        _road.StepUntil(() => Store.Goods.GetGoods(User, GoodsKind.Voucher) == vouchers + 1, "the mission's voucher credited");
        // The machine's own voucher display shows the reward, as the lobby's would.
        _road.StepUntil(() => SlotManager_Base.Instance!.Voucher == vouchers + 1, "the machine's vouchers at " + (vouchers + 1) + " (shows " + SlotManager_Base.Instance!.Voucher + ")");
        _road.StepUntil(() => !toast.IsShown, "the claimed toast closed");
        _road.StepUntil(() => toast.IsShown, "the toast back with the next mission");
        Assert.NotEqual(SpinMission, Manager.data?.tableData?.ID);
        Assert.NotEqual(claimed, toast.tf_msg.Content);
    }

    [Fact]
    public void A_bought_free_spin_round_moves_the_spin_mission_on_the_bar_as_the_server_counts_it()
    {
        _road.SignIn();
        var slot = new SlotDriver(_road);
        slot.Open();
        _road.StepUntil(() => Manager.data?.tableData?.ID == SpinMission, "the spin mission on the bar");
        var panel = SlotPopupManager.Instance!.GetPopup<PopBuyFeature>(PopBuyFeature.PopupName)!;
        int before = _road.Posted.Count(command => command == "ToS_SLOTMACHINE_SPIN");
        panel.btn_buy_feature!.OnClick.Invoke();
        panel.btn_ok!.OnClick.Invoke();
        slot.PlayUntil(() => slot.Spin.freespin_flag, "the bought free spins");
        slot.PlayToRest("the end of the bought round");

        // Each spin of the round counts, the bought one and its free spins.
        long counted = _road.Posted.Count(command => command == "ToS_SLOTMACHINE_SPIN") - before;
        _road.StepUntil(() => Manager.data?.prog == counted, "the bar at the server's count (" + counted + ", shows " + Manager.data?.prog + ")");
    }

    [Fact]
    public void The_quest_that_leads_to_the_missions_opens_the_mission_screen_and_the_visit_completes_it()
    {
        _road.SignIn();
        LobbyScreens.FadeTo(SceneQuest.SceneName);
        _road.StepUntil(() => _road.Host.FindComponent<SceneQuest>() is { Node.ActiveInHierarchy: true, list_data.Count: > 0 }, "the quest screen with its cards");
        var screen = _road.Host.FindComponent<SceneQuest>()!;
        int at = screen.list_data.FindIndex(quest => quest.tableData!.GO == "MISSION");
        Assert.True(at >= 0, "a quest that leads to the missions");
        string quest = screen.list_data[at].tableData!.ID;

        _road.StepUntil(() => !SceneTransition.GetInstance().Node.ActiveSelf, "the fade into the quest screen over");
        screen.list_item[at].btn_go!.Press();
        _road.StepUntil(() => _road.Host.FindComponent<SceneMission>() is { Node.ActiveInHierarchy: true }, "the mission screen");
        _road.StepUntil(() => Road.Data.questData.data.TryGetValue(quest, out var entry) && entry.completed, "the visit counted");
        Assert.Contains("ToS_QUEST_MISSION_TRY", _road.Posted);
        var cards = _road.Host.FindComponent<UIMissionBase>()!.list_item;
        _road.StepUntil(() => cards.Count(card => card.Node.ActiveSelf && card.currId is not null) == Road.Data.missionData.data.Count, "the mission cards");
    }
}
