/*
 * Drives a row of reels through one state tree per spin. OnWake wires the buttons and gathers the
 * reels with their motions, OnStart initialises the reels, and SpinStart builds and starts a tree
 * that runs the reels side by side. cur_state holds the running tree: it blocks a second spin
 * until the end callback clears it, and SpinStop sets the skip flag on it.
 */
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Esparon;

/// <summary>Developer scene: the six Esparon reels spun by their own motions without a server (spin, then stop to land).</summary>
public sealed class TestEspaReel : Component
{
    public Button? btn_spin;
    public Button? btn_stop;
    public State? cur_state;
    public readonly List<ReelSpinBehaviors_Esparon> listBehavior = new();
    public readonly List<Reel_Esparon> reelEspa = new();

    protected override void OnWake()
    {
        btn_spin = Node.Find("btn_spin")?.GetComponent<Button>();
        btn_stop = Node.Find("btn_stop")?.GetComponent<Button>();
        btn_spin?.OnClick.AddListener(SpinStart);
        btn_stop?.OnClick.AddListener(SpinStop);
        listBehavior.Clear();
        reelEspa.Clear();
        Node.GetComponentsInChildren(true, listBehavior);
        Node.GetComponentsInChildren(true, reelEspa);
    }

    protected override System.Collections.IEnumerator? OnStart()
    {
        foreach (var reel in reelEspa)
        {
            reel.InitReel();
        }
        return null;
    }

    public void SpinStart()
    {
        if (cur_state is not null)
        {
            return;
        }
        var tree = new SequencialState();
        tree.insert(0, SpinState());
        tree.addOnEndCallback(() => cur_state = null);
        // Stored before onStart, so that if the tree ended during that call, the null set by the
        // callback would stand and the next spin would not be blocked.
        cur_state = tree;
        tree.onStart();
    }

    public State SpinState()
    {
        var tree = new SequencialState();
        var reels = new ConcurrentState { flagSkipActive = true };
        // Pairs motion and reel by position; if the lists differ in length, the surplus entries do
        // not spin.
        for (int i = 0; i < listBehavior.Count && i < reelEspa.Count; i++)
        {
            reels.insert(GetSpinState(listBehavior[i], reelEspa[i]));
        }
        tree.insert(0, reels);
        return tree;
    }

    public static State GetSpinState(ReelSpinBehaviors_Esparon behavior, Reel_Esparon reel)
    {
        ArgumentNullException.ThrowIfNull(behavior);
        // One reel's spin in order: the opening up-down move, the dummy strip, the result strip,
        // then the closing down-up move.
        var sequence = new SequencialState();
        sequence.insert(1, behavior.GetPreUpDownReelState(reel));
        sequence.insert(2, behavior.GetDummySpinReelState(reel));
        sequence.insert(3, behavior.GetResultSpinReelState(reel));
        sequence.insert(4, behavior.GetLastDownUpReelState(reel));
        return sequence;
    }

    public void SpinStop() => cur_state?.setSkipFlagDuringPlay(true);
}
