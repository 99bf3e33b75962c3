using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>
/// The test theme's slot manager: just enough of a spin road to drive the engine's parts — the placeholder
/// spin while the reply is awaited, the theme's tree once the parsed reply skips it, the skip of the running
/// tree — and the answers the engine's parts ask of a manager.
/// </summary>
public sealed class SlotManager_TestReel : SlotManager_Base
{
    public string machineId = TestReelTheme.MachineId;
    public ReelMachine_Base? reel_machine_base;
    public State? cur_state;
    public long credit;
    public long preCredit;
    public SlotManagerState manager_state = SlotManagerState.Init;
    public bool is_spin_unable;
    public int TimeOuts;
    public int LobbyRequests;
    public readonly List<bool> AutoSpinPauses = new();

    /// <summary>Trees of the finished spins, in order.</summary>
    public readonly List<State> FinishedTrees = new();

    protected override void OnWake()
    {
        base.OnWake();
        SlotManagerLink.game_id = machineId;
        SlotManagerLink.Credit = () => credit;
        SlotManagerLink.SetCreditAndPreCredit = value => credit = preCredit = value;
        SlotManagerLink.StateSkip = StateSkip;
        SlotManagerLink.SpinTimeOut = () =>
        {
            is_spin_unable = true;
            TimeOuts++;
        };
        SlotManagerLink.GetReelMachine = () => reel_machine_base;
        SlotManagerLink.ManagerState = () => manager_state;
        SlotManagerLink.AutoSpinPause = AutoSpinPauses.Add;
        SlotManagerLink.GoLobby = () => LobbyRequests++;
    }

    public void StateSkip(bool skip) => cur_state?.setSkipFlagDuringPlay(skip);

    /// <summary>The placeholder spin; when a parsed reply ends it, the theme's tree runs.</summary>
    public void StartFakeSpin()
    {
        SlotSpinStateManager.instance!.SetCurrentState(SpinState.NOSKIPABLE);
        var tree = new SequencialState();
        tree.insert(0, reel_machine_base!.GetFakeSpinState());
        tree.addOnEndCallback(() =>
        {
            cur_state = null;
            if (!is_spin_unable)
            {
                StartSpin();
            }
        });
        cur_state = tree;
        manager_state = SlotManagerState.Playing;
        tree.onStart();
    }

    private void StartSpin()
    {
        var tree = new SequencialState();
        tree.insert(0, GetSlotGameState());
        tree.addOnEndCallback(() =>
        {
            cur_state = null;
            manager_state = SlotManagerState.Waiting;
            SlotSpinStateManager.instance!.SetCurrentState(SpinState.SPIN);
            FinishedTrees.Add(tree);
        });
        cur_state = tree;
        manager_state = SlotManagerState.Playing;
        tree.onStart();
    }

    /// <summary>The theme's tree: every reel's spin together (skippable), then the skip reset.</summary>
    private State GetSlotGameState()
    {
        var reels = new ConcurrentState { flagSkipActive = true };
        foreach (var controller in reel_machine_base!.reelControllList)
        {
            if (controller.GetSpinState() is { } spin)
            {
                reels.insert(spin);
            }
        }
        var tree = new SequencialState();
        tree.insert(0, reels);
        tree.insert(1, reel_machine_base.ChangeSpinState());
        return tree;
    }
}
