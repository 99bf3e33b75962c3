/*
 * Checks that the developer scenes work only while SlotDeveloperMode.IsOn is set. Each test sets
 * or leaves that switch before it loads a scene, steps the host so the scene can build itself, and
 * then looks for the components it should or should not contain.
 */
using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.DevScenes;
using Cardlume.Engine;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine.RoomList;

/// <summary>The room list's developer scenes and the start screen's launcher that opens them, in developer mode only.</summary>
public sealed class SlotRoomListDeveloperSceneTests : LobbyTest
{
    [Fact]
    public void The_room_list_scene_fills_the_list_with_eight_machines_once_content_is_ready()
    {
        SlotDeveloperMode.IsOn = true;
        Host.LoadScene(SlotRoomListScenes.SceneRoomList);
        Host.Step(8);
        // Eight steps pass without a machine being listed, because the scene waits until the
        // content system has its list_key.
        Assert.Empty(SceneSlotmachineRoomList.list_game);

        // The content system is ready once it has listed its catalogue.
        BundleManager.GetInstance()!.list_key = [];
        Host.Step(8);

        // Both sides are sorted, so this checks which machines are listed and not their order.
        Assert.Equal(new[] { "fernhollow", "esparon", "dunvale", "calimor", "brisquet", "alvenor", "morvath", "nerevin" }.Order(),
            SceneSlotmachineRoomList.list_game.Select(m => m.gameId).Order());
        Assert.Equal(["alvenor"], SceneSlotmachineRoomList.list_game.Where(m => m.type == S_SlotMachineGameData.SlotType.HOT).Select(m => m.gameId));
        var screen = Scenes.FindFirst<SceneSlotmachineRoomList>()!;
        Assert.Equal(8, screen.list_channel.Count);
    }

    [Fact]
    public void Outside_developer_mode_the_scenes_are_empty_and_the_start_screen_has_no_launcher()
    {
        // The switch is not turned on here, so the scene loads but builds no room list.
        Host.LoadScene(SlotRoomListScenes.SceneRoomList);
        Host.Step(3);
        Assert.Null(Scenes.FindFirst<SceneSlotmachineRoomList>());

        Host.LoadScene(SceneIntro.SceneName);
        Host.Step(2);
        Assert.Null(Scenes.FindFirst<DevSceneLauncher>());
    }

    [Fact]
    public void The_start_screens_launcher_opens_a_room_list_scene()
    {
        SlotDeveloperMode.IsOn = true;
        Host.LoadScene(SceneIntro.SceneName);
        Host.Step(2);
        var launcher = Scenes.FindFirst<DevSceneLauncher>()!;

        launcher.btn_open!.Press();
        // The page is looked up from the catalogue, so the test keeps working when groups are
        // added or reordered.
        int group = DevSceneCatalog.Groups.ToList().FindIndex(g => g.Scenes.Contains(SlotRoomListScenes.SceneWinEffect));
        launcher.ShowPage(group);
        launcher.pages[group].Find(SlotRoomListScenes.SceneWinEffect)!.GetComponent<Button>()!.Press();
        Host.Step(3);

        var test = Scenes.FindFirst<TestSlotmachineWinEffect>()!;
        // The popup must start hidden, or the check after the press would prove nothing.
        Assert.False(test.pop_winEffect!.ActiveSelf);
        test.btn_test!.Press();
        Assert.True(test.pop_winEffect.ActiveSelf);
        test.btn_close!.Press();
        Assert.False(test.pop_winEffect.ActiveSelf);
    }
}
