using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Esparon;

/// <summary>
/// An Esparon reel's part of each spin: the engine's start and anticipation steps around its own motions, and its
/// own steps as it lands: the anticipation title, the ways counter, the stop sound (one per frame is played by
/// the slot manager, except the gooey multiplier sounds, which may overlap), the waiting animations, the depths
/// and the reveal of the overlay's wilds.
/// </summary>
public sealed class ReelController_Esparon : ReelController_Base
{
    public const string ReelStop = "EffectReelStop";
    public const string ScatterWaiting = "EffectSymbolScatterWaiting";
    public const string WildWaiting = "EffectSymbolWildWaiting";
    public const string WildWaitingBase = "EffectSymbolWildWaitingBase";

    public ReelSpinBehaviors_Esparon? behaviors_espaz;

    private Reel_Esparon Reel => (Reel_Esparon)reel;

    protected override void OnWake()
    {
        base.OnWake();
        behaviors_espaz = Node.GetComponent<ReelSpinBehaviors_Esparon>();
    }

    public new SequencialState? GetPreSpinState()
    {
        if (!Node.ActiveInHierarchy || behaviors_espaz is null)
        {
            return null;
        }
        var sequence = new SequencialState();
        sequence.insert(0, ReelStartSymbolState());
        sequence.insert(1, behaviors_espaz.GetPreUpDownReelState(reel));
        sequence.insert(2, behaviors_espaz.GetNetworkDummySpinReelState(reel));
        return sequence;
    }

    public new SequencialState? GetSpinState()
    {
        if (!Node.ActiveInHierarchy || behaviors_espaz is null)
        {
            return null;
        }
        int index = reel.reel_index;
        var sequence = new SequencialState();
        sequence.insert(1, behaviors_espaz.GetDummySpinReelState(reel));
        sequence.insert(2, behaviors_espaz.GetScatterWinState(reel));
        sequence.insert(2, ReelEffectState(index, true));
        sequence.insert(2, ScatterEffectState(index));
        sequence.insert(3, behaviors_espaz.GetResultSpinReelState(reel));
        sequence.insert(4, ReelStopSoundState());
        sequence.insert(4, PayLineState());
        sequence.insert(5, behaviors_espaz.GetLastDownUpReelState(reel));
        sequence.insert(5, ReelEffectState(index, false));
        sequence.insert(5, ReelWatingSymbolState());
        sequence.insert(6, ReelStopSymbolState());
        return sequence;
    }

    public State ScatterEffectState(int index) => Do(() =>
    {
        var spin = SlotSpinStateManager.instance;
        var results = SlotResultManager.Instance;
        if (spin is { effectspin_flag: true } && results is not null && index == results.reelEffectStartIndex
            && (!results.buttonStopScatterEffect || spin.effectspin_stop_flag))
        {
            Machine?.ScatterEffectTitle(true);
        }
    });

    public State PayLineState() => Do(() => Machine?.SetMegaWay(Column().Count));

    public override State ReelStopSoundState() => Do(StopReelSound);

    public override State ReelWatingSymbolState() => Do(() =>
    {
        int scatter = SlotClientDataManager.Get().scatterId;
        int scatters = SlotResultManager.Instance?.GetSccatterCountUntilIndex(reel.reel_index) ?? 0;
        var column = Column();
        for (int row = 0; row < column.Count; row++)
        {
            if (Reel.GetSymbolResult(row) is not { } symbol || !symbol.HasAnimation(symbol.GetAniWaiting))
            {
                continue;
            }
            if (symbol.symbol_id == scatter && !hasSccaterChance(scatters))
            {
                continue;
            }
            symbol.SetDepthType(Symbol.TypeDepth.OVER_FRAME);
            symbol.SetAnimation(symbol.GetAniWaiting, false);
        }
    });

    public override State ReelStopSymbolState() => Do(() =>
    {
        Reel.SetDepthResult(true);
        HeatChiliWildCheck();
        GooeyChiliWildCheck();
    });

    public void HeatChiliWildCheck()
    {
        if (SlotManager_Esparon.IsHeatChiliWild)
        {
            Machine?.HeatChiliWildDepth(reel.reel_index);
        }
    }

    public void GooeyChiliWildCheck()
    {
        if (SlotManager_Esparon.IsGooeyChiliWild)
        {
            Machine?.GooeyChiliWildShow(reel.reel_index);
        }
    }

    /// <summary>
    /// The stop sound: the scatter waiting sound numbered by the scatters so far while three can still be
    /// reached; in gooey free spins a reel with new wilds gives the wild waiting sound of their highest
    /// multiplier (2x and 3x played at once through the theme's player, which lets them overlap); else the plain stop.
    /// </summary>
    public void StopReelSound()
    {
        int n = SlotResultManager.Instance?.GetSccatterCountUntilIndex(reel.reel_index) ?? 0;
        string name = ReelStop;
        if (SlotResultManager.Instance?.CheckResultScatterByIndex(reel.reel_index) == true && hasSccaterChance(n))
        {
            name = ScatterWaiting + n.ToString(CultureInfo.InvariantCulture);
        }
        else if (GetWildMulti() != 0 && SlotManager_Esparon.IsGooeyChiliWild)
        {
            int m = GetGooeyWildMulti();
            if (m == 1)
            {
                name = WildWaitingBase;
            }
            else if (m >= 2)
            {
                SlotSoundManager_Esparon.Instance?.PlaySFX(WildWaiting + m.ToString(CultureInfo.InvariantCulture) + "x");
                return;
            }
        }
        ReportReelStopSound(name);
    }

    /// <summary>The highest multiplier of this reel's column, -1 for an empty column.</summary>
    public int GetWildMulti()
    {
        var multi = SlotResultManager.Instance?.slotResultData.spinResult?.spinInfo?.wildMultiTrim;
        if (multi is null || reel.reel_index >= multi.Count || multi[reel.reel_index].Count == 0)
        {
            return -1;
        }
        int best = int.MinValue;
        foreach (int value in multi[reel.reel_index])
        {
            best = Math.Max(best, value);
        }
        return best;
    }

    /// <summary>The highest multiplier among the rows where this reel's overlay holds a wild not yet shown; -1 when none.</summary>
    public int GetGooeyWildMulti()
    {
        var multi = SlotResultManager.Instance?.slotResultData.spinResult?.spinInfo?.wildMultiTrim;
        if (multi is null || reel.reel_index >= multi.Count || multi[reel.reel_index].Count == 0)
        {
            return -1;
        }
        var overlay = Machine?.GetWildOverlay(reel.reel_index);
        int best = -1;
        var column = multi[reel.reel_index];
        for (int row = 0; row < column.Count; row++)
        {
            if (overlay?.NewGooeyWildSymbol(row) == true)
            {
                best = Math.Max(best, column[row]);
            }
        }
        return best;
    }

    /// <summary>The reels after this one are at least as many as the scatters still missing for three.</summary>
    public bool hasSccaterChance(int count)
    {
        int reels = SlotManager_Base.Instance?.GetReelMachine?.reelControllList.Count ?? 0;
        return reels - reel.reel_index > 3 - count;
    }

    private static ReelMachine_Esparon? Machine => SlotManager_Base.Instance?.GetReelMachine as ReelMachine_Esparon;

    private List<int> Column() => SlotResultManager.Instance?.slotResultData.spinResult?.spinInfo?.GetReelTrim(reel.reel_index) ?? new List<int>();

    private static State Do(Action work) => SubGameStates.Do(work);
}
