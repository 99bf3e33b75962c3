using System.Collections;

namespace Cardlume.SlotEngine;

/// <summary>
/// The slot engine's registration: the launcher and transit scenes, the developer test machine (and, in
/// developer mode, its door over the lobby), the generated cabinet and bar art and slot sounds; while a slot
/// machine runs, the web client leaves its errors to it. The lobby's slot tiles open their machines through
/// the launcher (<see cref="SlotMachineHooks.LoadSlotLauncher"/>; a machine no theme plays keeps the not-available
/// answer), a machine's added scene offers the slot tutorial, and the lounge tab row's slot tab fills the slot room
/// list. The lobby, above, ends the transit scene and places its toasts at the machine's top bar itself.
/// </summary>
public sealed class SlotEngineSubsystem : IClientSubsystem
{
    public string Name => "SlotEngine";

    public void Register(ClientRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        WebServerIO.SlotMachineRunning = static () => SlotManager_Base.Instance is not null;
        StartupHooks.LoadSlotTexts = LocalizingManagerSlot.Init;
        SlotMachineHooks.Current = static () => SlotMachineLink.Current;
        SlotMachineHooks.QuickStartAsk = SceneLauncherR.QuickStartAsk;
        SlotMachineHooks.FillSlotRoomList = SceneSlotmachineRoomList.Init;
        SlotMachineHooks.PlayRecording = PlayRecording;
        SlotMachineHooks.FollowSoundSettings = FollowSoundSettings;
        SlotMachineArt.Install();
        SlotHudArt.Install();
        SlotSoundNames.GenerateClips();
        registry.Scene(SceneLauncher.SceneName, SlotLauncherLayout.BuildLauncher);
        registry.Scene(SceneToLobby.SceneName, SlotLauncherLayout.BuildToLobby);
        new SlotTestMachine().Register(registry);
        SlotRoomListScenes.Register(registry);
        registry.Template(PopupManager.PATH + PopWebViewSlotmachine.TEMPLATE, PopWebViewSlotmachineLayout.Build);
        registry.Template(PopupManager.PATH + PopupRankingDownload.TEMPLATE, PopupRankingDownloadLayout.Build);
        WebServerManager.NamedScreens.SetWebSlotUrl = static url => PopWebViewSlotmachine.game_url = url ?? "";
        Scenes.SceneLoaded += SlotReplayManager.AttachOnLoad;
        SlotCasinoLayout.Register();
        SlotCasinoPopLayout.Register(registry);
        Scenes.SceneLoaded += SceneLauncherR.OnSceneLoaded;
        Scenes.SceneLoaded += OfferSlotTutorial;
        Scenes.SceneLoaded += AddDeveloperDoor;
        var notAvailable = SlotMachineHooks.LoadSlotLauncher;
        SlotMachineHooks.LoadSlotLauncher = (gameId, isReplay) => LoadMachine(gameId, isReplay, notAvailable);
    }

    private static IEnumerator LoadMachine(string gameId, bool isReplay, Func<string, bool, IEnumerator> notAvailable) =>
        SlotMachineScenes.IsAvailable(gameId) ? SceneLauncher.LoadSceneAsync(gameId, isReplay) : notAvailable(gameId, isReplay);

    /// <summary>A recorded session the next machine plays as a replay; the reason it is refused, or none.</summary>
    private static string? PlayRecording(string json)
    {
        if (!SlotReplayManager.TryReadReplayJson(json, out var recording, out string refusal))
        {
            return refusal;
        }
        SlotReplayManager.relplay_data = recording;
        return null;
    }

    /// <summary>A machine's scene added beside the open ones gets the lobby's slot tutorial while the player has not cleared it.</summary>
    private static void OfferSlotTutorial(Scene scene, LoadSceneMode mode)
    {
        if (mode != LoadSceneMode.Additive)
        {
            return;
        }
        var roots = new List<Node>();
        scene.GetRootNodes(roots);
        foreach (var root in roots)
        {
            if (root.GetComponentInChildren<SlotManager_Base>(includeInactive: true) is not null)
            {
                SlotTutorialHooks.TutorialSlot();
                return;
            }
        }
    }

    /// <summary>In developer mode the lobby gets a door to the test machine.</summary>
    private static void AddDeveloperDoor(Scene scene, LoadSceneMode mode)
    {
        if (SlotDeveloperMode.IsOn && scene.Name == Consts.SCENE_LOBBY && ReferenceEquals(Scenes.ActiveScene, scene))
        {
            SlotTestMachine.BuildDoor();
        }
    }

    /// <summary>The open machine's own sound switches take the sound manager's.</summary>
    private static void FollowSoundSettings()
    {
        if (SlotSoundManager.Instance is not { } slot)
        {
            return;
        }
        var sound = SoundManager.GetInstance();
        slot.isEnableBGM = sound.isEnableBGM;
        slot.isEnableSFX = sound.isEnableSFX;
    }
}
