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
        return SpinTree(Results is { IsBigWin: true },
            [[reels, SpinBottomUITextState()], [DelayTimeState(this, SlotClientDataManager.Get().reelStopAfterWaitTime)], [payLine ?? DrawPayLineState(), BaseBigWinCheckState()]],
            WinBaseBottomUITextState(), SpinButtonEnableState(),
            SymbolAniCheckState(), WinDelayState(), DrawPayLineSequenceState(), scatter ?? ScatterWinEffectState(), CheckLimitCoinState(), nextSubGame, SpinEndDelayState());
    }

    /// <summary>
    /// A spin's tree from its steps, in the order the themes compose them: the groups of <paramref name="lead"/> one
    /// after another (the states of a group run together); the win's count-up <paramref name="winCount"/> and the
    /// spin button <paramref name="spinButton"/>, each a step of its own after a big win (<paramref name="big"/>),
    /// otherwise with the last lead group; then each of <paramref name="after"/> a step of its own (a null one is
    /// passed over).
    /// </summary>
    public static SequencialState SpinTree(bool big, State[][] lead, State winCount, State spinButton, params State?[] after)
    {
        ArgumentNullException.ThrowIfNull(lead);
        ArgumentNullException.ThrowIfNull(after);
        var tree = new SequencialState();
        int order = 0;
        foreach (var group in lead)
        {
            foreach (var state in group)
            {
                tree.insert(order, state);
            }
            order++;
        }
        int last = Math.Max(0, order - 1);
        tree.insert(big ? order++ : last, winCount);
        tree.insert(big ? order++ : last, spinButton);
        foreach (var state in after)
        {
            if (state is not null)
            {
                tree.insert(order++, state);
            }
        }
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
