using System.Collections;

namespace Cardlume.Core;

/// <summary>
/// What the screens around the slot machines (the in-game mission bar, the slot tutorial, the card lobby's coin
/// view, the lounge's slot tab) and the lobby's slot tiles reach of them. The slot engine raises these events as its
/// own (its rule, spin, stake and credit events are these) and fills the seams from its entry. Until it does, no
/// machine is open, a quick start goes straight on, the launcher tells the player that the machine is not available,
/// and the slot room list and the tutorial's recording are not-built skips.
/// </summary>
public static class SlotMachineHooks
{
    private static readonly Seam<Func<ISlotMachine?>> s_current = new(static () => null);
    private static readonly Seam<Action<string, Action?>> s_quickStartAsk = new(static (_, next) => next?.Invoke());
    private static readonly Seam<Action<List<P_SlotMachineGameData>?>> s_fillSlotRoomList =
        new(static _ => NotBuilt.Skip("SceneSlotmachineRoomList.Init", "the slot room list"));
    private static readonly Seam<Func<string, string?>> s_playRecording =
        new(static _ => { NotBuilt.Skip("SlotReplayManager recording", "the slot replay player"); return "no replay player"; });
    private static readonly Seam<Action> s_followSoundSettings = new(static () => { });
    private static readonly Seam<Func<string, bool, IEnumerator>> s_loadSlotLauncher = new(NotBuiltLauncher);
    private static readonly Seam<Action<string>> s_showNotAvailable = new(static _ => { });

    private static readonly SessionValue<Action?> s_rulesReadySession = new();

    /// <summary>A machine's rules were parsed at its start.</summary>
    public static event Action? RulesReady
    {
        add => s_rulesReadySession.Value += value;
        remove => s_rulesReadySession.Value -= value;
    }

    private static readonly SessionValue<Action?> s_missionRewardPaidSession = new();

    /// <summary>The reply to a claim of the in-game mission's reward has arrived (the player's goods are refilled by then).</summary>
    public static event Action? MissionRewardPaid
    {
        add => s_missionRewardPaidSession.Value += value;
        remove => s_missionRewardPaidSession.Value -= value;
    }

    private static readonly SessionValue<Action?> s_spinCompletedSession = new();

    /// <summary>A spin has fully ended (free spins of a round each end one).</summary>
    public static event Action? SpinCompleted
    {
        add => s_spinCompletedSession.Value += value;
        remove => s_spinCompletedSession.Value -= value;
    }

    private static readonly SessionValue<Action?> s_totalBetChangedSession = new();

    /// <summary>The chosen stake changed (raised for every write of the bet step).</summary>
    public static event Action? TotalBetChanged
    {
        add => s_totalBetChangedSession.Value += value;
        remove => s_totalBetChangedSession.Value -= value;
    }

    private static readonly SessionValue<Action?> s_creditChangedSession = new();

    /// <summary>The machine's shown credit changed.</summary>
    public static event Action? CreditChanged
    {
        add => s_creditChangedSession.Value += value;
        remove => s_creditChangedSession.Value -= value;
    }

    private static readonly SessionValue<Action?> s_voucherChangedSession = new();

    /// <summary>The machine's shown voucher balance changed.</summary>
    public static event Action? VoucherChanged
    {
        add => s_voucherChangedSession.Value += value;
        remove => s_voucherChangedSession.Value -= value;
    }

    private static readonly SessionValue<Action?> s_spinResultReadSession = new();

    /// <summary>A spin reply has been read, before the reels present it.</summary>
    public static event Action? SpinResultRead
    {
        add => s_spinResultReadSession.Value += value;
        remove => s_spinResultReadSession.Value -= value;
    }

    private static readonly SessionValue<Action?> s_replayFinishedSession = new();

    /// <summary>A slot replay has played its last recorded spin (the time scale is back at 1 by then).</summary>
    public static event Action? ReplayFinished
    {
        add => s_replayFinishedSession.Value += value;
        remove => s_replayFinishedSession.Value -= value;
    }

    public static void RaiseVoucherChanged() => s_voucherChangedSession.Value?.Invoke();

    public static void RaiseSpinResultRead() => s_spinResultReadSession.Value?.Invoke();

    public static void RaiseReplayFinished() => s_replayFinishedSession.Value?.Invoke();

    public static void RaiseRulesReady() => s_rulesReadySession.Value?.Invoke();

    public static void RaiseSpinCompleted() => s_spinCompletedSession.Value?.Invoke();

    public static void RaiseMissionRewardPaid() => s_missionRewardPaidSession.Value?.Invoke();

    public static void RaiseTotalBetChanged() => s_totalBetChangedSession.Value?.Invoke();

    public static void RaiseCreditChanged() => s_creditChangedSession.Value?.Invoke();

    private static readonly SessionValue<string> s_gameIdSession = new(static () => "");

    /// <summary>The id of the machine being played ("" outside a machine), as the slot launcher sets it.</summary>
    public static string GameId
    {
        get => s_gameIdSession.Value;
        set => s_gameIdSession.Value = value;
    }

    /// <summary>The machine open now, or none.</summary>
    public static Func<ISlotMachine?> Current
    {
        get => s_current.Value;
        set => s_current.Value = value;
    }

    /// <summary>The gate a screen passes before it starts a machine: the continuation runs once the machine may start.</summary>
    public static Action<string, Action?> QuickStartAsk
    {
        get => s_quickStartAsk.Value;
        set => s_quickStartAsk.Value = value;
    }

    /// <summary>Fills the slot room list with the machines of a slot list reply.</summary>
    public static Action<List<P_SlotMachineGameData>?> FillSlotRoomList
    {
        get => s_fillSlotRoomList.Value;
        set => s_fillSlotRoomList.Value = value;
    }

    /// <summary>Takes a recorded session (replay JSON) for the next machine to play as a replay; the reason it was refused, or none.</summary>
    public static Func<string, string?> PlayRecording
    {
        get => s_playRecording.Value;
        set => s_playRecording.Value = value;
    }

    /// <summary>Makes the open machine's own music and effect switches follow the sound manager's (a settings change while a machine plays).</summary>
    public static Action FollowSoundSettings
    {
        get => s_followSoundSettings.Value;
        set => s_followSoundSettings.Value = value;
    }

    /// <summary>
    /// The slot launcher's load (routine): records the machine and the replay flag as the slot engine's current
    /// machine and loads the launcher scene in place of the current one, ending when that load has completed. A
    /// machine no theme plays gets the not-available message (<see cref="ShowNotAvailable"/>) instead.
    /// </summary>
    public static Func<string, bool, IEnumerator> LoadSlotLauncher
    {
        get => s_loadSlotLauncher.Value;
        set => s_loadSlotLauncher.Value = value;
    }

    /// <summary>Tells the player that a machine (by its id) cannot be opened in this client; the lobby fills it with its message.</summary>
    public static Action<string> ShowNotAvailable
    {
        get => s_showNotAvailable.Value;
        set => s_showNotAvailable.Value = value;
    }

    private static IEnumerator NotBuiltLauncher(string gameId, bool isReplay)
    {
        NotBuilt.Skip("SceneLauncher.LoadSceneAsync(" + gameId + ")", "the slot launcher");
        ShowNotAvailable(gameId);
        yield break;
    }
}
