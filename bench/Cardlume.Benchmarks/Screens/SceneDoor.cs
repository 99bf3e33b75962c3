using Cardlume.Baccarat;
using Cardlume.Blackjack;
using Cardlume.CardLobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Holdem;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Poker;
using Cardlume.SlotEngine;
using Cardlume.Widgets;

namespace Cardlume.Benchmarks.Screens;

/// <summary>
/// One screen the scene comparison measures: how it is reached from the lobby (the doors a player's taps
/// lead through, called directly), when it counts as shown, and how it is kept playing for the run that
/// measures it while something plays.
/// </summary>
public sealed record SceneDoor(string Name, Action Open, Func<bool> Shown)
{
    /// <summary>Frames waited once the screen shows, so that its entrance animations and first deals are past.</summary>
    public int SettleFrames { get; init; } = 300;

    /// <summary>Whether the screen has a run while something plays (a machine's spins, a table's deal).</summary>
    public bool Plays { get; init; }

    /// <summary>Frames waited once the screen shows before the run while something plays is measured.</summary>
    public int PlaySettleFrames { get; init; } = 60;

    /// <summary>The coins the player is given, once signed in, for the run while something plays (none: the run keeps the new player's).</summary>
    public long PlayCoins { get; init; }

    /// <summary>Called each frame of the run while something plays (a machine: the spin button pressed whenever it rests).</summary>
    public Action? KeepPlaying { get; init; }

    /// <summary>Whether the screen is visited by a new player of its own (a table, which keeps its player's seat).</summary>
    public bool OwnPlayer { get; init; }

    /// <summary>
    /// A popup opened over the screen a few frames into the run at rest, whose frames are then noted one by one (the
    /// first ones, and the most and the mean of those after them); null for a screen measured as it is.
    /// </summary>
    public Action? Popup { get; init; }

    public static readonly IReadOnlyList<SceneDoor> All =
    [
        LobbyTab("lobby-slots", 0),
        LobbyTab("lobby-blackjack", 1),
        LobbyTab("lobby-baccarat", 2),
        new("card-lobby", static () => GameSceneManager.GetInstance()?.Go(SceneCardLobby.SceneName),
            static () => Scenes.FindFirst<SceneCardLobby>() is not null),
        Slot("alvenor"),
        Slot("brisquet"),
        Slot("calimor"),
        Slot("dunvale"),
        Slot("esparon_gooey"),
        Slot("esparon_heat"),
        Slot("kyrelle"),
        Slot("morvath"),
        Slot("halcyra"),
        Slot("jessamund"),
        Table("poker7", SceneInGamePoker.SCENE_NAME, static () => WebServerManager.GetInstance()?.EnterGame("CHANNEL", "POKER7_01", -1, "")),
        Table("baduki", SceneInGameBaduki.SCENE_NAME, static () => WebServerManager.GetInstance()?.EnterGame("CHANNEL", "BADUKI_01", -1, "")),
        Table("holdem", HoldemGameManager.SCENE_NAME, static () => HoldemGameManager.GetInstance()?.SendHoldemRoomCreateAndFastIngame(
            HoldemGameManager.ROOM_CREATE, "HOLDEM_01#9!N")),
        Table("baccarat", BCR_NL_GameManager.SceneName, static () => BCR_NL_TableListManager.PlayNow("BCR_01")),
        Table("blackjack", BJ_GameManager.SceneName, static () => BJ_TableListManager.PlayNow("BJ_01")),
    ];

    /// <summary>
    /// A machine with one of its popups opened over it at rest: the big win of each tier and the end of free spins
    /// (measured when named after "--scenes", not in the run of every screen).
    /// </summary>
    public static readonly IReadOnlyList<SceneDoor> Popups =
    [
        BigWin(WinState.BIG_WIN),
        BigWin(WinState.MASSIVE_WIN),
        BigWin(WinState.HUGE_WIN),
        BigWin(WinState.MEGA_WIN),
        BigWin(WinState.SUPER_MEGA_WIN),
        Slot("alvenor") with
        {
            Name = "alvenor-freespin-end",
            Plays = false,
            Popup = static () => SlotPopupManager.Instance?.GetPopup<PopFreeSpin_Screens>("pop_freeSpinAlvenor")?.InitEndFreeSpinPop(12_345_678, "x 1,234", null),
        },
    ];

    public static SceneDoor? Find(string name) => All.Concat(Popups).FirstOrDefault(door => door.Name == name);

    private static SceneDoor BigWin(WinState tier) => Slot("alvenor") with
    {
        Name = "alvenor-" + tier.ToString().ToLowerInvariant().Replace('_', '-'),
        Plays = false,
        Popup = () => SlotPopupManager.Instance?.GetPopup<PopBigWin>(PopBigWin.PopupName)?.PlayWinEffect(tier, 12_345_678, false, null),
    };

    private static SceneDoor LobbyTab(string name, int tab) =>
        new(name, () =>
        {
            if (Scenes.FindFirst<UIToggleHandlerEx>() is { } tabs)
            {
                tabs.Index = tab;
            }
        }, static () => Scenes.ActiveScene.Name == SceneLobbyLayout.SceneName) { SettleFrames = 240 };

    private static SceneDoor Slot(string machine) =>
        new(machine, () => SceneLauncher.Open(machine),
            static () => SlotManager_Base.Instance is not null && SlotRuleManager.Instance is { BetLineCount: > 0 }
                         && Scenes.GetSceneByName(SceneLauncher.SceneName) is null)
        {
            Plays = true,
            PlayCoins = 10_000_000,
            KeepPlaying = PressSpinAtRest,
        };

    // A card table counts once its scene is the active one; the settling frames then see its hand dealt, and the
    // run while something plays starts a second in, while the first hand is dealt.
    private static SceneDoor Table(string name, string scene, Action open) =>
        new(name, open, () => Scenes.ActiveScene.Name == scene) { SettleFrames = 600, OwnPlayer = true, Plays = true };

    /// <summary>Spin presses of the run so far.</summary>
    public static int Spins { get; private set; }

    /// <summary>Presses the spin button, as a player's tap does, whenever the machine rests with no popup open.</summary>
    private static void PressSpinAtRest()
    {
        // Before its first spin a machine's phase is still its first one.
        if (SlotManager_Base.Instance is { ManagerState: SlotManagerState.Waiting or SlotManagerState.Init, EndState: true, cur_state: null }
            && SlotSpinStateManager.instance is { current_state: SpinState.SPIN, autospin_flag: false }
            && SlotPopupManager.Instance?.IsOpenedPopup() == false
            && SlotBottomUI.Instance?.spinButtonController?.btn_regular_spin is { } spin)
        {
            spin.OnClick.Invoke();
            Spins++;
        }
    }
}
