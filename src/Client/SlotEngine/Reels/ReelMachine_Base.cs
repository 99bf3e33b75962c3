namespace Cardlume.SlotEngine;

/// <summary>
/// One reel set (the base game's or the free spins'): the parent of its reels, with one anticipation highlight
/// per reel under its child "reelFx". Themes run every reel's spin sequence in one group followed by
/// <see cref="ChangeSpinState"/> and their own steps; the reels stop one after another because their runs
/// last different times.
/// </summary>
public class ReelMachine_Base : Component
{
    /// <summary>The reel controllers of the active descendants, in hierarchy order (the reel index order).</summary>
    public List<ReelController_Base> reelControllList = new();

    /// <summary>The anticipation highlights, one per reel, hidden at creation.</summary>
    public List<Node> listReelFx = new();

    /// <summary>Creation hook: gathers the reels and the highlights. An override must call it first.</summary>
    protected override void OnWake()
    {
        reelControllList.Clear();
        Node.GetComponentsInChildren(false, reelControllList);
        listReelFx.Clear();
        if (Node.Find("reelFx") is { } fx)
        {
            for (int i = 0; i < fx.ChildCount; i++)
            {
                var highlight = fx.GetChild(i);
                highlight.SetActive(false);
                listReelFx.Add(highlight);
            }
        }
    }

    /// <summary>Restores a theme's special reels or symbols at the start of every spin; empty in the base.</summary>
    public virtual void ResetReelMachine()
    {
    }

    /// <summary>The placeholder run while the request is out: every active reel's pre-spin, together.</summary>
    public virtual SequencialState GetFakeSpinState()
    {
        var sequence = new SequencialState();
        foreach (var controller in reelControllList)
        {
            if (controller.GetPreSpinState() is { } preSpin)
            {
                sequence.insert(0, preSpin);
            }
        }
        return sequence;
    }

    /// <summary>Every active reel's spin (<see cref="ReelController_Base.GetSpinState"/>) in one group, skippable.</summary>
    public ConcurrentState ReelsSpinState()
    {
        var reels = new ConcurrentState { flagSkipActive = true };
        foreach (var controller in reelControllList)
        {
            if (controller.GetSpinState() is { } spin)
            {
                reels.insert(spin);
            }
        }
        return reels;
    }

    /// <summary>A classic spin: the group of <paramref name="reels"/> first, then <see cref="ChangeSpinState"/>.</summary>
    public SequencialState SpinSequence(ConcurrentState reels)
    {
        ArgumentNullException.ThrowIfNull(reels);
        var sequence = new SequencialState();
        sequence.insert(0, reels);
        sequence.insert(1, ChangeSpinState());
        return sequence;
    }

    /// <summary>
    /// A state that clears the skip flags on the running path and makes the spin unskippable, then ends: placed
    /// right after the group of all reels, it keeps a stop pressed during the reel run from cutting the win
    /// presentation short.
    /// </summary>
    public virtual State ChangeSpinState() => SkipClearedState(static state => state.setDone());

    /// <summary>
    /// The step of <see cref="ChangeSpinState"/> with a theme's own ending: as it starts, the skip flags cleared and
    /// the spin made unskippable, then <paramref name="then"/>, which ends the state (at once or after a wait).
    /// </summary>
    public static State SkipClearedState(Action<State> then)
    {
        ArgumentNullException.ThrowIfNull(then);
        var state = new State();
        state.addOnStartCallback(() =>
        {
            SlotManager_Base.Instance?.StateSkip(false);
            SlotSpinStateManager.instance?.SetCurrentState(SpinState.NOSKIPABLE);
            then(state);
        });
        return state;
    }

    /// <summary>
    /// <see cref="SkipClearedState"/> that ends once <paramref name="allLaid"/> holds (checked once a frame), at once
    /// when it already holds or the machine is hidden; <paramref name="beforeDone"/> runs just before the end.
    /// </summary>
    public State ResultsLaidState(Func<bool> allLaid, Action? beforeDone = null)
    {
        ArgumentNullException.ThrowIfNull(allLaid);
        return SkipClearedState(state =>
        {
            void Finish()
            {
                beforeDone?.Invoke();
                state.setDone();
            }
            if (allLaid() || !Node.ActiveInHierarchy)
            {
                Finish();
                return;
            }
            StartRoutine(SlotCommonCallback.SetWaitUntil(allLaid, Finish));
        });
    }

    /// <summary>Shows or hides highlight <paramref name="index"/>; nothing when there is none.</summary>
    public virtual void ReelFxOnOff(int index, bool isOn)
    {
        if (index >= 0 && index < listReelFx.Count)
        {
            listReelFx[index].SetActive(isOn);
        }
    }

    public virtual void AllSymbolLight()
    {
        foreach (var controller in reelControllList)
        {
            controller.reel.SymbolLight();
        }
    }

    public virtual void AllSymbolDimmed()
    {
        foreach (var controller in reelControllList)
        {
            controller.reel.SymbolDimmed();
        }
    }

    /// <summary>The symbol at visible row <paramref name="row"/> of reel <paramref name="col"/>; none outside.</summary>
    public virtual Symbol? GetSymbolTrim(int col, int row) =>
        col >= 0 && col < reelControllList.Count ? reelControllList[col].reel.GetSymbolTrim(row) : null;

    public Symbol? GetSymbolTrim(Cell cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        return GetSymbolTrim(cell.col, cell.row);
    }
}
