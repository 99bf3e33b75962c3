using Cardlume.SlotEngine;

namespace Cardlume.Slots.Calimor;

/// <summary>
/// Calimor's reel set (the base one and the free-spin one, which carries the bonus reel in its child
/// "bonus_reel"): the reel part of a spin's tree, with the bubble coming in while the free-spin reels run, and
/// the opening of the first gold wild after a free spin's reels have landed.
/// </summary>
public sealed class ReelMachine_Calimor : ReelMachine_Base
{
    public const string BonusReelName = "bonus_reel";

    /// <summary>The bonus reel of the free-spin set; none on the base set.</summary>
    public BonusReel_Calimor? bonus_reel;

    /// <summary>The gold wild to open in this spin, or none.</summary>
    public Symbol_Calimor? symbol_wild;

    /// <summary>The multiplier of that gold wild.</summary>
    public int wild = 1;

    protected override void OnWake()
    {
        base.OnWake();
        bonus_reel = Node.Find(BonusReelName)?.GetComponent<BonusReel_Calimor>();
    }

    /// <summary>Every reel together (skippable; in free spins the bubble comes in with them), then the engine's skip reset.</summary>
    public SequencialState GetSpinState_Calimor()
    {
        var reels = ReelsSpinState();
        if (SlotSpinStateManager.instance is { freespin_flag: true } && bonus_reel is not null)
        {
            reels.insert(bonus_reel.AppearState());
        }
        return SpinSequence(reels);
    }

    /// <summary>
    /// The first gold wild of the window (leftmost column, topmost row) opens on its multiplier after a wait
    /// that depends on whether the spin won; without one the state ends at once.
    /// </summary>
    public State FreeSpinWildWinState()
    {
        var sequence = new SequencialState();
        sequence.addOnStartCallback(() =>
        {
            InitData();
            if (symbol_wild is null)
            {
                return;
            }
            var config = SlotClientDataManager_Calimor.Config;
            bool won = SlotResultManager_Calimor.GetInstance() is { isWinSymbol: true };
            sequence.insert(0, new WaitSecondState(this, won ? config.freespinGoldWildWinWatingTime : config.freespinGoldWildFailWatingTime));
            sequence.insert(1, WildSymbolOpenState());
            sequence.insert(2, new WaitSecondState(this, config.freespinGoldWildDelayTime));
        });
        return sequence;
    }

    public State WildSymbolOpenState()
    {
        var state = new State();
        state.addOnStartCallback(() =>
        {
            if (symbol_wild is { } gold)
            {
                gold.SetWild(wild);
                gold.PlayAnimationWin1();
            }
            state.setDone();
        });
        return state;
    }

    /// <summary>Finds the first gold wild of the result window and its multiplier; without one <see cref="wild"/> keeps its last value.</summary>
    public void InitData()
    {
        symbol_wild = null;
        var view = SlotResultManager.Instance?.slotResultData.spinResult?.spinInfo;
        if (view is null)
        {
            return;
        }
        for (int col = 0; col < view.windowTrim.Count; col++)
        {
            var column = view.windowTrim[col];
            for (int row = 0; row < column.Count; row++)
            {
                if (column[row] != Consts_Calimor.SYMBOL_GOLDWILD)
                {
                    continue;
                }
                wild = MultiplierAt(view, col, row);
                symbol_wild = GetSymbolTrim(col, row) as Symbol_Calimor;
                return;
            }
        }
    }

    /// <summary>The multiplier the result gives a cell of the trimmed window (0 without one).</summary>
    public static int MultiplierAt(C_SlotSpinData view, int col, int row)
    {
        ArgumentNullException.ThrowIfNull(view);
        return view.wildMultiTrim is { } multi && col < multi.Count && row >= 0 && row < multi[col].Count ? multi[col][row] : 0;
    }
}
