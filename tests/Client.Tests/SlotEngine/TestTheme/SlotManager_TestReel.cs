using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>
/// The test theme's slot manager: just enough of a spin road to drive the engine's parts — the placeholder
/// spin while the reply is awaited, then the theme's tree once the parsed reply skips it — and a record of
/// the spin road's operations that the engine's parts call.
/// </summary>
public sealed class SlotManager_TestReel : SlotManager_Base
{
    public string machineId = TestReelTheme.MachineId;
    public int TimeOuts;
    public int LobbyRequests;
    public readonly List<bool> AutoSpinPauses = new();

    /// <summary>Trees of the finished spins, in order.</summary>
    public readonly List<State> FinishedTrees = new();

    protected override void OnWake()
    {
        base.OnWake();
        game_id = machineId;
    }

    public override void SpinTimeOut()
    {
        is_spin_unable = true;
        TimeOuts++;
    }

    public override void GoLobby() => LobbyRequests++;

    public override void AutoSpinPause(bool pause) => AutoSpinPauses.Add(pause);

    /// <summary>The machine's timed event ends: its flags drop and the end is announced.</summary>
    public void EndEvent()
    {
        is_highroller = false;
        is_voucher = false;
        RaiseEventEnd();
    }

    /// <summary>The placeholder spin; when a parsed reply ends it, the theme's tree runs.</summary>
    public void StartFakeSpin()
    {
        SlotSpinStateManager.instance!.SetCurrentState(SpinState.NOSKIPABLE);
        var tree = new SequencialState();
        tree.insert(0, GetReelMachine!.GetFakeSpinState());
        tree.addOnEndCallback(() =>
        {
            cur_state = null;
            end_state = true;
            if (!is_spin_unable)
            {
                StartSpin();
            }
        });
        cur_state = tree;
        end_state = false;
        tree.onStart();
        ManagerState = SlotManagerState.Playing;
    }

    private void StartSpin()
    {
        var tree = new SequencialState();
        tree.insert(0, GetSlotGameState());
        tree.addOnEndCallback(() =>
        {
            cur_state = null;
            end_state = true;
            ManagerState = SlotManagerState.Waiting;
            SlotSpinStateManager.instance!.SetCurrentState(SpinState.SPIN);
            FinishedTrees.Add(tree);
        });
        cur_state = tree;
        end_state = false;
        tree.onStart();
        ManagerState = SlotManagerState.Playing;
    }

    /// <summary>The theme's tree: every reel's spin together (skippable), then the skip reset.</summary>
    private State GetSlotGameState()
    {
        var machine = GetReelMachine!;
        var reels = new ConcurrentState { flagSkipActive = true };
        foreach (var controller in machine.reelControllList)
        {
            if (controller.GetSpinState() is { } spin)
            {
                reels.insert(spin);
            }
        }
        var tree = new SequencialState();
        tree.insert(0, reels);
        tree.insert(1, machine.ChangeSpinState());
        return tree;
    }
}
