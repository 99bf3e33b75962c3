/*
 * Checks the launcher that the start screen offers in developer mode, and that a run without that
 * mode shows neither the launcher nor the content of the developer scenes. OpenLauncher switches
 * the mode on, loads the start screen and opens the panel; the tests then walk its groups and
 * pages by node name. The remaining tests cover when the AI overlay may be created, which depends
 * on the current scene and on the game type in GameServerData.
 */
using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.DevScenes;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.DevScenes;

/// <summary>The start screen's launcher of the developer scenes, and what a normal run keeps of them: nothing.</summary>
public sealed class DevSceneLauncherTests : LobbyTest
{
    /// <summary>
    /// Developer mode has to be on before the scene loads, because the launcher is absent from a
    /// start screen loaded without it.
    /// </summary>
    private DevSceneLauncher OpenLauncher()
    {
        SlotDeveloperMode.IsOn = true;
        Host.LoadScene(SceneIntro.SceneName);
        Host.Step(2);
        var launcher = Scenes.FindFirst<DevSceneLauncher>()!;
        launcher.btn_open!.Press();
        return launcher;
    }

    [Fact]
    public void A_normal_run_has_no_launcher_no_table_trigger_and_empty_developer_scenes()
    {
        // Developer mode is left untouched here, and the same host goes through the start screen,
        // a replay scene and a poker table in turn.
        Host.LoadScene(SceneIntro.SceneName);
        Host.Step(2);
        Assert.Null(Scenes.FindFirst<DevSceneLauncher>());

        Host.LoadScene(TestReplayBase64_poker.SceneName);
        Host.Step(2);
        Assert.Null(Scenes.FindFirst<TestReplayBase64_poker>());

        Host.LoadScene(Cardlume.Poker.SceneInGamePoker.SCENE_NAME);
        Host.Step(2);
        Assert.Null(Scenes.FindFirst<ButtonAI>());
        // Even on a poker table, where the game would fit, no overlay is made without developer
        // mode.
        Assert.Null(AIPlay.Create7Poker());
    }

    [Fact]
    public void The_launcher_lists_every_group_and_opens_a_built_scene()
    {
        var launcher = OpenLauncher();
        Assert.True(launcher.panel!.ActiveSelf);
        Assert.Equal(DevSceneCatalog.Groups.Count, launcher.pages.Count);

        // One index ties the parts together: the group's place in the catalog is the suffix of its
        // button's name and also the place of its page.
        int replay = DevSceneCatalog.Groups.ToList().FindIndex(g => g.Scenes.Contains(TestReplayBase64_baduki.SceneName));
        launcher.Node.Find("panel/groups/group_" + replay)!.GetComponent<Button>()!.Press();
        Assert.True(launcher.pages[replay].ActiveSelf);
        // Opening a group's page must close the others.
        Assert.Single(launcher.pages, p => p.ActiveSelf);
        launcher.pages[replay].Find(TestReplayBase64_baduki.SceneName)!.GetComponent<Button>()!.Press();
        Host.Step(3);

        Assert.NotNull(Scenes.FindFirst<TestReplayBase64_baduki>());
        Assert.Null(Scenes.FindFirst<DevSceneLauncher>());
    }

    [Fact]
    public void A_scene_this_build_lacks_is_a_not_built_line_and_the_other_folders_scenes_are_buttons()
    {
        var launcher = OpenLauncher();
        // Flattens the pages into one lookup by node name. ToDictionary throws on a repeated key,
        // so row names must be unique across all pages, not just within one.
        var rows = launcher.pages.SelectMany(p => Enumerable.Range(0, p.ChildCount).Select(p.GetChild)).ToDictionary(n => n.Name);

        var missing = rows[Cardlume.Baccarat.BaccaratDevScenes.Scoreboard];
        Assert.Null(missing.GetComponent<Button>());
        Assert.EndsWith(DevSceneLauncher.NotBuilt, missing.GetComponent<Text>()!.Content, StringComparison.Ordinal);
        foreach (var scene in new[] { SlotRoomListScenes.SceneRoomList, Cardlume.Blackjack.TestBlackjack_Shoe.SceneName, TestReplayBase64_poker.SceneName })
        {
            Assert.NotNull(rows[scene].GetComponent<Button>());
        }
    }

    [Theory]
    [InlineData(GameType.BlackJack)]
    [InlineData(GameType.Slot)]
    public void The_trigger_makes_no_overlay_for_a_game_it_does_not_play(GameType game)
    {
        SlotDeveloperMode.IsOn = true;
        Host.LoadScene(Cardlume.Poker.SceneInGamePoker.SCENE_NAME);
        Host.Step(2);
        // Set after the table has loaded, so the scene is a valid one and the game type alone
        // makes OnClick return null.
        GameServerData.GetInstance().game_type = game;

        Assert.Null(ButtonAI.OnClick());
        Assert.Null(AIPlay._AIObject);
    }

    [Fact]
    public void No_overlay_is_made_outside_a_table_scene()
    {
        SlotDeveloperMode.IsOn = true;
        Host.LoadScene(SceneIntro.SceneName);
        Host.Step(2);

        Assert.Null(AIPlay.Create7Poker());
        Assert.Null(AIPlay.CreateBaccarat());
    }
}
