using System.Collections;
using System.Numerics;
using Cardlume.Lobby;

namespace Cardlume.SlotEngine;

/// <summary>
/// The slot engine's registration: the launcher and transit scenes, the developer test machine (and, in
/// developer mode, its door over the lobby), the generated cabinet and bar art and slot sounds; while a slot
/// machine runs, the web client leaves its errors to it. The lobby's slot tiles open their machines through
/// the launcher (a machine no theme plays keeps the lobby's own "not available" answer), the lobby's readiness
/// ends the transit scene, a toast inside a machine stands at its top bar, and the lounge tab row's slot tab fills
/// the slot room list.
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
        var notAvailable = LobbyHooks.LoadSlotLauncher;
        LobbyHooks.LoadSlotLauncher = (gameId, isReplay) => LoadMachine(gameId, isReplay, notAvailable);
        LobbyHooks.SlotLobbyReady = SceneToLobby.RaiseLobbyInit;
        LobbyHooks.SlotTopBarPosition = TopBarBottom;
    }

    // The middle of the machine's top bar's lower edge, as the lobby's top bar stands: the toasts hang from it.
    private static Vector3 TopBarBottom()
    {
        if (SlotTopUI.Instance is not { } top)
        {
            return LobbyTopUI.pos;
        }
        var bar = top.Node.Rect.GetWorldRect();
        return new Vector3(bar.Center.X, bar.Y, top.Node.Position.Z);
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
                LobbyHooks.TutorialSlot();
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
