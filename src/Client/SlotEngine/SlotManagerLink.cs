namespace Cardlume.SlotEngine;

/// <summary>
/// What the engine's parts ask of the machine's slot manager: the machine id and replay flag, the credit, the
/// high-roller flag, the skip of the running tree, the spin time-out, the reel machine in use, the manager's
/// phase, the auto-spin pause and the way to the lobby. The slot manager of the scene fills it when it is
/// created; with none, every question has a neutral answer (no machine id, no replay, nothing running).
/// </summary>
internal static class SlotManagerLink
{
    /// <summary>The machine id being played ("" outside a machine).</summary>
    public static string game_id = "";

    /// <summary>The machine replays a recorded spin.</summary>
    public static bool is_replay;

    public static Func<long> Credit = static () => 0;

    /// <summary>Sets the credit as the machine shows it and the credit before the coming win.</summary>
    public static Action<long> SetCreditAndPreCredit = static _ => { };

    public static Func<bool> EventHighRoller = static () => false;

    /// <summary>The stake of the replayed spin (replay mode only).</summary>
    public static Func<long> ReplayTotalBet = static () => 0;

    /// <summary>Hands a skip flag to the running tree.</summary>
    public static Action<bool> StateSkip = static _ => { };

    public static Action SpinTimeOut = static () => { };

    /// <summary>The reel machine in use (the free-spin one while free spins run).</summary>
    public static Func<ReelMachine_Base?> GetReelMachine = static () => null;

    public static Func<SlotManagerState> ManagerState = static () => SlotManagerState.Init;

    public static Action<bool> AutoSpinPause = static _ => { };

    public static Action GoLobby = static () => { };

    /// <summary>Raised when the machine's timed casino event ends.</summary>
    public static Action? OnEventEnd;

    static SlotManagerLink() => EngineResetHooks.Add(Reset);

    public static void Reset()
    {
        game_id = "";
        is_replay = false;
        Credit = static () => 0;
        SetCreditAndPreCredit = static _ => { };
        EventHighRoller = static () => false;
        ReplayTotalBet = static () => 0;
        StateSkip = static _ => { };
        SpinTimeOut = static () => { };
        GetReelMachine = static () => null;
        ManagerState = static () => SlotManagerState.Init;
        AutoSpinPause = static _ => { };
        GoLobby = static () => { };
        OnEventEnd = null;
    }
}
