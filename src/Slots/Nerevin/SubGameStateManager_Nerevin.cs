using Cardlume.SlotEngine;

namespace Cardlume.Slots.Nerevin;

/// <summary>
/// Nerevin's spin trees, built from the engine's state makers: the base sequence with its step into free spins,
/// and the free-spin sequence, which after the ordinary wins expands the special symbol over the reels that show
/// it (when the server paid it on extra lines) and shows the extra lines, then steps back to the base game after
/// the last free spin.
/// </summary>
public sealed partial class SubGameStateManager_Nerevin : SubGameStateManager_Base, IFreeSpinGameStates
{
    public const string PopupName = "pop_freeSpinNerevin";
    public const string TransitionPath = "Slot_UI/SlotTransFX/fx_Nerevin_FreeSpin_Transition";
    public const float TransitionSeconds = 1.5f;
    public const float ExtraPopupSeconds = 1f;

    /// <summary>How long the extra lines show before the spin goes on (they repeat until the next spin).</summary>
    public const float ExtraLinesSeconds = 1.5f;

    public const string EffectSymbolExpending = "EffectSymbolExpending";
    public const string EffectSymbolExpendingWinCheck = "EffectSymbolExpendingWinCheck";

    public static SubGameStateManager_Nerevin? GetInstance() => Instance as SubGameStateManager_Nerevin;

    protected override string TransitionEffectPath => TransitionPath;

    public SequencialState GetBaseGameState() => Sequence_BaseSpin();

    public SequencialState GetFreeSpinGameState() => Sequence_FreeSpin();

    /// <summary>A base spin: the engine's tree around the reels and the step into free spins.</summary>
    public SequencialState Sequence_BaseSpin() =>
        BaseSpinTree(ReelSpinTree(), WhenNextSubGame("free_basic", GetFreeSpinStartState, 0, 1));

    /// <summary>
    /// A free spin: the engine's free-spin tree with the added-spins popup and then the expansion of the special
    /// symbol with its extra lines, and the step back to the base game.
    /// </summary>
    public SequencialState Sequence_FreeSpin()
    {
        var extra = new SequencialState();
        extra.insert(0, State_CheckExtraFreeSpinPop());
        extra.insert(1, State_ExtandSymbolFreeSpin());
        if (SlotManager_Base.Instance?.reel_machine_freeSpin is ReelMachine_Nerevin free)
        {
            extra.insert(2, free.Sequence_ExtandSymbolEnd());
        }
        extra.insert(3, State_EndFxSpecialExpanding());
        return FreeSpinTree(ReelSpinTree(), extra, WhenNextSubGame("base", GetBaseStartState, 0, 0));
    }

    /// <summary>Free spins won during free spins: the extra popup for a while, then the counts follow the server's (not on the round's last spin).</summary>
    public State State_CheckExtraFreeSpinPop() => Make(state =>
    {
        int totalSpin = Spin?.freespin_total_count ?? 0;
        var spin = Results?.slotResultData.spinResult?.spin;
        int addCount = spin?.addFreeSpinNum ?? 0;
        int leftCount = spin?.leftNum ?? 0;
        if (Rules is { StartBaseSpinMode: true } || addCount < 1)
        {
            state.setDone();
            return;
        }
        var popup = Popup();
        SlotSoundManager.Instance?.PlaySFX("EffectPopupFreespinsExtra");
        popup?.InitExtraFreeSpinPop(addCount);
        After(ExtraPopupSeconds, () =>
        {
            popup?.Node.SetActive(false);
            if (Spin is { } now)
            {
                now.TotalFreeSpinCount = totalSpin + addCount;
                now.FreeSpinLeftCount = leftCount;
            }
            state.setDone();
        });
    });

    /// <summary>
    /// The special symbol's expansion, chosen when the tree is built: without extra lines a state that ends at
    /// once; with them, after a pause, every free-spin reel that shows the symbol takes it on all its rows, one reel
    /// after another, and then the extra lines show together (repeating until the next spin).
    /// </summary>
    public State State_ExtandSymbolFreeSpin()
    {
        var results = SlotResultManager_Nerevin.GetInstance();
        if (results is null || !results.IsExtandSymbolWinPayLine() || results.ResultSpinInfo is not { specialExpandingSymbol: >= 0 } view)
        {
            return Make(static state => state.setDone());
        }
        var config = SlotClientDataManager_Nerevin.GetInstance()?.ConfigData ?? new ConfigData_Nerevin();
        int symbol = view.specialExpandingSymbol;
        var sequence = new SequencialState();
        sequence.insert(0, new WaitSecondState(this, config.ExtandingWaitDelay));
        sequence.insert(1, Make(state =>
        {
            StopSymbolWinAniRoutine();
            SlotPayLineManager.Instance?.ClearLines();
            state.setDone();
        }));
        int order = 2;
        if (SlotManager_Base.Instance?.GetReelMachine is ReelMachine_Nerevin machine)
        {
            foreach (var reel in machine.Reels)
            {
                if (!results.IsExtandSymbolReel(reel.reel_index))
                {
                    continue;
                }
                var target = reel;
                sequence.insert(order++, Make(state =>
                {
                    if (target.ExpandSymbol(symbol))
                    {
                        SlotSoundManager.Instance?.PlaySFX(EffectSymbolExpending, false, 1f, false, 10f);
                    }
                    After(config.ExtandSymbolCreateDelay, state.setDone);
                }));
            }
        }
        order = InsertSplits(sequence, order, view, config);
        sequence.insert(order++, new WaitSecondState(this, config.ExtandingSplitFromWinPayLineDelay));
        sequence.insert(order++, State_DrawPayLineRepeateExtandSymbolFreeSpin());
        sequence.insert(order, State_DrawPayLineAllRepeateExtandSymbolFreeSpin());
        return sequence;
    }

    /// <summary>The draws of the split staging (delays and orders), made when a spin's tree is built.</summary>
    public Random random = Random.Shared;

    /// <summary>
    /// The split reels, one after another in a random order (a reel once for each doubled cell of the result's
    /// multiplier window): after a random delay the frame's multiple doubles, then the reel's three rows split into
    /// halves in a random order. Returns the next free order.
    /// </summary>
    private int InsertSplits(SequencialState sequence, int order, C_SlotSpinData_Nerevin view, ConfigData_Nerevin config)
    {
        var splits = new List<int>();
        if (view.wildMultiTrim is { } multipliers)
        {
            for (int reel = 0; reel < multipliers.Count; reel++)
            {
                foreach (int value in multipliers[reel])
                {
                    if (value == 2)
                    {
                        splits.Add(reel);
                    }
                }
            }
        }
        int rows = SlotClientDataManager.Get().visibleRow;
        foreach (int reel in ReelMachine_Nerevin.ShuffleList(splits, random))
        {
            float delay = config.ExtandingSplitReelDelayMin + (float)random.NextDouble() * (config.ExtandingSplitReelDelayMax - config.ExtandingSplitReelDelayMin);
            sequence.insert(order++, Make(state => After(delay, () =>
            {
                (SlotManager_Base.Instance?.GetReelMachine as ReelMachine_Nerevin)?.slotFreeSpinResultLine?.SetResultPerLine();
                state.setDone();
            })));
            foreach (int row in ReelMachine_Nerevin.ShuffleList([.. Enumerable.Range(0, rows)], random))
            {
                int k = reel;
                int r = row;
                sequence.insert(order++, Make(state =>
                {
                    if (SlotManager_Base.Instance?.GetReelMachine?.GetSymbolTrim(k, r) is Symbol_Nerevin symbol)
                    {
                        symbol.StartHalfSplit();
                    }
                    After(config.ExtandingSymbolWildCreateDelay, state.setDone);
                }));
            }
        }
        return order;
    }

    /// <summary>All extra lines together over the expanded reels (after each showed once), repeating until the next spin (skippable).</summary>
    public State State_DrawPayLineAllRepeateExtandSymbolFreeSpin() => Make(state =>
    {
        if (SlotResultManager_Nerevin.GetInstance() is not { } results)
        {
            state.setDone();
            return;
        }
        results.listWinWindowInfoData = new List<WinWindowInfoData>(results.listExtandWinWindowInfoData);
        StartWinRoutine(WinSymbolPaylineRepeate(0, 0, true));
        DoneAfter(state, ExtraLinesSeconds);
    }, skippable: true);

    private static PopFreeSpin_Nerevin? Popup() =>
        SlotPopupManager.Instance?.GetPopup<PopFreeSpin_Nerevin>(PopupName);
}
