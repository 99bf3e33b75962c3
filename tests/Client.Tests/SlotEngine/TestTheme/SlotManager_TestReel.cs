using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>
/// The test theme's slot manager: the engine's spin road with a tree of the reels alone, and a record of the
/// road's operations that the engine's parts call (time-outs, the way to the lobby, auto-spin pauses).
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

    public override void CheckEndSpin()
    {
        if (cur_state is { } tree)
        {
            FinishedTrees.Add(tree);
        }
        base.CheckEndSpin();
    }

    /// <summary>The theme's tree: every reel's spin together, then the skip reset.</summary>
    public override State? GetSlotGameState()
    {
        var machine = GetReelMachine!;
        var reels = new ConcurrentState();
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
