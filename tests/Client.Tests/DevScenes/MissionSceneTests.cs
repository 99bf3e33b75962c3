/*
 * Drives the in-game mission test scene through its buttons and checks what lands in the shared
 * stores. The constructor turns developer mode on, loads the scene and keeps its controller; tests
 * then press buttons by node path and read the mission store, the ranking manager or the bonus
 * data. Those stores are reached through static accessors, so the tests see the objects the scene
 * writes to. Messages gathered in Posted show that clearing a phase asks the server for nothing.
 */
using Cardlume.Client.Tests.Lobby;
using Cardlume.DevScenes;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Rewards;
using Cardlume.SlotEngine;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.DevScenes;

/// <summary>The in-game mission scene: canned missions in the store, phase clears, ranks and the level, all without a request.</summary>
public sealed class MissionSceneTests : LobbyTest
{
    private readonly TestUIInGameMission _scene;

    public MissionSceneTests()
    {
        // Set before the load, so whatever the scene runs while starting already finds developer
        // mode on.
        SlotDeveloperMode.IsOn = true;
        Host.LoadScene(TestUIInGameMission.SceneName);
        Host.Step(2);
        _scene = Scenes.FindFirst<TestUIInGameMission>()!;
    }

    private static MissionData Store => WebServerData.GetInstance().missionData;

    /// <summary>
    /// Steps one frame after the press, so work the button leaves for the next frame is done before
    /// the asserts.
    /// </summary>
    private void Press(string path)
    {
        _scene.Node.Find(path)!.GetComponent<Button>()!.Press();
        Host.Step();
    }

    [Fact]
    public void The_scene_starts_as_a_slot_machine_in_test_mode_with_the_first_set()
    {
        Assert.True(TestManager.isTest);
        Assert.Equal(GameType.Slot, GameServerData.GetInstance().game_type);
        Assert.Equal(TestUIInGameMission.Machine, SlotManager_Base.game_id);
        Assert.Equal(1, WebServerData.GetInstance().playerData.voucherFree);
        Assert.Equal(["MS_101", "MS_102", "MS_103", "MS_104"], Store.data.Keys);
        Assert.Equal(1, Store.mission_info!.phase);
        // The scene and the store share one dictionary, so progress written through either is seen
        // by both.
        Assert.Same(_scene.missions, Store.data);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 5)]
    public void A_progress_button_sets_the_first_missions_progress(int button, long progress)
    {
        Press("btns_mission/btn_test" + button);
        Assert.Equal(progress, Store.data[TestUIInGameMission.FirstOfSet1].prog);
    }

    [Fact]
    public void The_second_set_starts_a_new_phase_and_the_fifth_button_clears_it_whole()
    {
        Press("btns_mission/btn_test4");
        Assert.Equal(0, Store.data[TestUIInGameMission.FirstOfSet2].prog);
        Assert.True(Store.CheckPhaseChange());

        // Clearing the whole set empties the store and leaves the clear count equal to its goal, 5
        // of 5, with the phase at 3.
        Press("btns_mission/btn_test5");
        Assert.Empty(Store.data);
        Assert.Equal((3, 5, 5), (Store.mission_info!.phase, Store.mission_info.clear_cnt, Store.mission_info.clear_goal));
        Assert.DoesNotContain("ToS_GET_SELECTED_DATA", Posted);
    }

    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(2, 2, 50)]
    [InlineData(3, 0, 4999)]
    [InlineData(4, 0, -1)]
    public void A_rank_button_sets_the_ranking_kind_then_announces_the_rank(int button, int historyType, int rank)
    {
        var manager = InGameMissionManager.GetInstance()!;
        // Counts calls instead of setting a flag, so a rank announced twice by one press would
        // fail the test.
        int announced = 0;
        manager.OnChangeRank += () => announced++;
        Press("btns_rank/btn_test" + button);
        Assert.Equal((historyType, rank, 1), (manager.historyType, manager.Rank, announced));
    }

    [Fact]
    public void The_level_button_raises_the_level_by_one()
    {
        int before = WebServerData.GetInstance().bonusData.lv;
        Press("btn_levelup");
        Assert.Equal(before + 1, WebServerData.GetInstance().bonusData.lv);
    }
}
