/*
 * Drives scene changes in a headless host and checks which scenes are loaded and which one is
 * active. Each test starts with Register, which installs the fake server and the art, registers
 * the slot engine and loads a bare node as the lobby. Tests then step the host by frames or
 * seconds, so assertions between steps see the launcher in the middle of its wait or its load. The
 * machine to open travels in the static SlotManager_Base.game_id, which some tests set themselves
 * to enter the launcher's scene without going through SceneLauncher.Open.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Core.Art;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>The launcher and the transit scene: opening a machine, a machine nobody plays, loads that overlap.</summary>
public sealed class LauncherTests : HostTest
{
    private FakeSlotServer _server = null!;

    private void Register(bool developer = true)
    {
        SlotDeveloperMode.IsOn = developer;
        _server = FakeSlotServer.Install();
        ArtLibrary.Install();
        new SlotEngineSubsystem().Register(new ClientRegistry());
        // The lobby is a plain node that sends no ready signal, so tests that need the signal call
        // SceneToLobby.RaiseLobbyInit themselves.
        Scenes.Register(Consts.SCENE_LOBBY, _ => new Node("lobby"));
        Host.LoadScene(Consts.SCENE_LOBBY);
    }

    [Fact]
    public void The_launcher_waits_half_a_second_then_adds_the_machine_and_leaves_once_its_rules_are_parsed()
    {
        Register();
        Assert.True(SceneLauncher.Open(SlotTestMachine.MachineId));
        Host.Step(3);
        Assert.Equal(SceneLauncher.SceneName, Scenes.ActiveScene.Name);
        Assert.Equal(SceneLauncher.LoadingText, Scenes.FindFirst<SceneLauncher>()!.tf_info!.Content);
        // The three frames above and these 0.4 s stay below the half second; the next 0.3 s takes
        // the total past it, to about 0.75 s.
        Host.StepSeconds(0.4);
        Assert.Null(Scenes.GetSceneByName(new SlotTestMachine().SceneName));
        Host.StepSeconds(0.3);
        Assert.NotNull(Scenes.GetSceneByName(new SlotTestMachine().SceneName));
        // Having the machine's scene loaded is not enough: the launcher stays until the rule
        // request is answered.
        Host.Step(3);
        Assert.NotNull(Scenes.GetSceneByName(SceneLauncher.SceneName));
        _server.Answer<ToS_SLOTMACHINE_INFO>(SlotReplies.Info(SlotTestRig.RulesJson));
        Host.Step(3);
        Assert.Null(Scenes.GetSceneByName(SceneLauncher.SceneName));
        Assert.Equal("slot_test", _server.Sent<ToS_SLOTMACHINE_INFO>().Single().gameId);
        // RulesJson has a MaxBetLine of 5 and five pay lines, yet 4 is expected, so BetLineCount
        // must not be read as the number of lines.
        Assert.Equal(4, SlotRuleManager.Instance!.BetLineCount);
    }

    [Theory]
    [InlineData("alvenor", true)]
    [InlineData("slot_test", false)]
    public void A_machine_no_theme_plays_or_a_developer_machine_outside_developer_mode_is_not_available(string id, bool developer)
    {
        Register(developer);
        Assert.False(SceneLauncher.Open(id));
        Host.Step(3);
        Assert.Equal(Consts.SCENE_LOBBY, Scenes.ActiveScene.Name);
    }

    [Theory]
    [InlineData("slot_test", true)]
    [InlineData("alvenor", false)]
    public void A_lobby_tile_opens_a_machine_a_theme_plays_through_the_launcher_and_leaves_the_lobby_otherwise(string id, bool opens)
    {
        Register();
        RoutineOwner.On("tile").StartRoutine(UIChannelListSlot.ProcessStartSlotGameNative(id, false));
        Host.Step(3);
        Assert.Equal(opens ? SceneLauncher.SceneName : Consts.SCENE_LOBBY, Scenes.ActiveScene.Name);
        // The id is stored only when the machine opens, so a refused tile must not leave its id
        // behind.
        Assert.Equal(opens, SlotManager_Base.game_id == id);
    }

    [Fact]
    public void The_lobby_telling_it_is_ready_ends_the_transit_scene()
    {
        Register();
        RoutineOwner.On("leave").StartRoutine(SceneToLobby.ToLobbyAsync());
        Host.Step(5);
        // Both scenes are loaded at this point: the lobby is already active while the transit
        // scene waits for the signal.
        Assert.NotNull(Scenes.GetSceneByName(SceneToLobby.SceneName));
        Assert.Equal(Consts.SCENE_LOBBY, Scenes.ActiveScene.Name);
        SceneToLobby.RaiseLobbyInit();
        Host.Step(3);
        Assert.Null(Scenes.GetSceneByName(SceneToLobby.SceneName));
    }

    [Fact]
    public void A_machine_that_cannot_be_loaded_leads_back_to_the_lobby_through_the_transit_scene()
    {
        Register();
        // Setting the id by hand skips the check in SceneLauncher.Open, which would have refused
        // this machine before any load began.
        SlotManager_Base.game_id = "alvenor";
        Host.LoadScene(SceneLauncher.SceneName);
        Host.StepSeconds(1);
        Host.Step(5);
        Assert.NotNull(Scenes.GetSceneByName(Consts.SCENE_LOBBY));
        Assert.Equal(Consts.SCENE_LOBBY, Scenes.ActiveScene.Name);
        Assert.Null(Scenes.GetSceneByName(SceneLauncher.SceneName));
        SceneToLobby.RaiseLobbyInit();
        Host.Step(3);
        Assert.Null(Scenes.GetSceneByName(SceneToLobby.SceneName));
    }

    [Fact]
    public void A_second_load_while_one_runs_is_ignored_and_progress_of_another_key_or_of_one_moves_nothing()
    {
        Register();
        SlotManager_Base.game_id = SlotTestMachine.MachineId;
        Host.LoadScene(SceneLauncher.SceneName);
        var launcher = Scenes.FindFirst<SceneLauncher>()!;
        launcher.DisplayProgress(0.3f);
        // Neither call may move the bar from 0.3: the first has a foreign key, the second the
        // right key but a progress of exactly 1.
        launcher.OnProgress("other", 0.8f);
        launcher.OnProgress(SlotTestMachine.MachineId, 1f);
        Assert.Equal(0.3f, launcher.bar!.Value, 3);
        var loads = SlotmachineLoadManager.GetInstance();
        loads.LoadScene(SlotTestMachine.MachineId);
        // No frame is stepped after the first call, so that load is still running and the second
        // id must not replace it.
        loads.LoadScene("alvenor");
        Assert.Equal(SlotTestMachine.MachineId, loads.gameId);
        Assert.True(loads.isProcessing);
    }

    [Fact]
    public void The_back_key_does_nothing_in_the_launcher()
    {
        Register();
        SlotManager_Base.game_id = SlotTestMachine.MachineId;
        Host.LoadScene(SceneLauncher.SceneName);
        var input = ScriptedInput.Install();
        input.Tap(Key.Escape);
        Host.Step(2);
        Assert.Equal(SceneLauncher.SceneName, Scenes.ActiveScene.Name);
        Assert.False(Application.IsQuitRequested);
    }
}
