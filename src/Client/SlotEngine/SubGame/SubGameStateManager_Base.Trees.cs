namespace Cardlume.SlotEngine;

public partial class SubGameStateManager_Base
{
    /// <summary>
    /// The reel part of a spin's tree: every reel's spin together (a stop may cut them), then the reel machine's
    /// state that clears the skip and makes the spin unskippable, then the reel sound off.
    /// </summary>
    public SequencialState ReelSpinTree()
    {
        var tree = new SequencialState();
        var reels = new ConcurrentState();
        if (ReelMachine is { } machine)
        {
            foreach (var controller in machine.reelControllList)
            {
                if (controller.GetSpinState() is { } spin)
                {
                    reels.insert(spin);
                }
            }
            tree.insert(0, reels);
            tree.insert(1, machine.ChangeSpinState());
        }
        else
        {
            tree.insert(0, reels);
        }
        tree.insert(2, PlayReelSound(false));
        return tree;
    }

    /// <summary>
    /// The base game's tree in the order the themes compose it, the big-win popup, its count and the button each
    /// in a step of their own on a big win; <paramref name="nextSubGame"/> is the theme's step towards the next
    /// sub-game (free-spin start popups and the like), <paramref name="payLine"/> and <paramref name="scatter"/>
    /// the theme's replacements (the engine's own when none).
    /// </summary>
    public SequencialState BaseSpinTree(State reels, State? nextSubGame = null, State? payLine = null, State? scatter = null)
    {
        ArgumentNullException.ThrowIfNull(reels);
        bool big = Results is { IsBigWin: true };
        int shift = big ? 2 : 0;
        var tree = new SequencialState();
        tree.insert(0, reels);
        tree.insert(0, SpinBottomUITextState());
        tree.insert(1, DelayTimeState(this, SlotClientDataManager.Get().reelStopAfterWaitTime));
        tree.insert(2, payLine ?? DrawPayLineState());
        tree.insert(2, BaseBigWinCheckState());
        tree.insert(big ? 3 : 2, WinBaseBottomUITextState());
        tree.insert(big ? 4 : 2, SpinButtonEnableState());
        tree.insert(3 + shift, SymbolAniCheckState());
        tree.insert(4 + shift, WinDelayState());
        tree.insert(5 + shift, DrawPayLineSequenceState());
        tree.insert(6 + shift, scatter ?? ScatterWinEffectState());
        tree.insert(7 + shift, CheckLimitCoinState());
        if (nextSubGame is not null)
        {
            tree.insert(8 + shift, nextSubGame);
        }
        tree.insert(9 + shift, SpinEndDelayState());
        return tree;
    }

    /// <summary>
    /// A free spin's tree in the order the themes compose it: the reels with the bottom text, a plain wait, the
    /// pay lines with the free-spin count-up, the scatter effect, the theme's extra popups, the win delay, the
    /// theme's next-sub-game step, the limit dialog and the end delay.
    /// </summary>
    public SequencialState FreeSpinTree(State reels, State? extraPopups = null, State? nextSubGame = null, State? payLine = null, State? scatter = null)
    {
        ArgumentNullException.ThrowIfNull(reels);
        var tree = new SequencialState();
        tree.insert(0, reels);
        tree.insert(0, SpinBottomUITextState());
        tree.insert(1, new WaitSecondState(this, SlotClientDataManager.Get().reelStopAfterWaitTime));
        tree.insert(2, payLine ?? DrawPayLineState());
        tree.insert(2, WinFreeBottomUITextState());
        tree.insert(3, scatter ?? ScatterWinEffectState());
        if (extraPopups is not null)
        {
            tree.insert(4, extraPopups);
        }
        tree.insert(5, WinDelayState());
        if (nextSubGame is not null)
        {
            tree.insert(6, nextSubGame);
        }
        tree.insert(7, CheckLimitCoinState());
        tree.insert(8, SpinEndDelayState());
        return tree;
    }
}
