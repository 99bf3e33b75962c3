using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Fernhollow;

/// <summary>
/// One Fernhollow reel's hooks: the stop sound it reports when it lands (scatter anticipation first, then the
/// golden wilds' waiting sound numbered by the golden-wild reels so far, else the plain stop), the waiting
/// animation of freshly landed symbols (a scatter only while it can still complete the trigger; a golden wild its
/// "stay"), and the one-shot presentation of a golden wild in the reel machine's golden-wild sequence.
/// </summary>
public sealed class ReelController_Fernhollow : ReelController_StopSound
{
    public const string GoldWildWaiting = "EffectSymbolGoldWildMegaspinsWaiting{0}";

    /// <summary>The scatter anticipation's looping sound.</summary>
    public const string ScatterFocus = "EffectSymbolScatterFocus";

    protected override string FocusSound => ScatterFocus;

    public override State ReelWatingSymbolState() => SymbolWaitingState();

    private Action? _showHiddenRows;

    /// <summary>Before the reel moves: the hidden rows shown again, then the engine's still poses.</summary>
    public override State ReelStartSymbolState()
    {
        var state = base.ReelStartSymbolState();
        state._onStart.Insert(0, _showHiddenRows ??= () => (reel as Reel_Fernhollow)?.SetOnSymbol());
        return state;
    }

    /// <summary>Once the reel has landed: the hidden rows hidden (a scatter stays).</summary>
    public override State ReelStopSymbolState()
    {
        var state = new State();
        state.addOnStartCallback(() =>
        {
            (reel as Reel_Fernhollow)?.SetOffSymbol();
            state.setDone();
        });
        return state;
    }

    /// <summary>A golden wild rests on "stay" over the frame.</summary>
    protected override void OnSymbolWaiting(Symbol symbol)
    {
        if (symbol is Symbol_Fernhollow { symbol_id: Consts_Fernhollow.SYMBOL_WILD_GOLDEN } golden && golden.HasAnimation(GOLDEN_ANI_STATE.STAY))
        {
            golden.SetDepthType(Symbol.TypeDepth.OVER_FRAME);
            golden.PlayAnimation(GOLDEN_ANI_STATE.STAY, true);
        }
    }

    public override void StopReelSound() => ReportReelStopSound(StopSoundName());

    protected override int ScatterTriggerCount => Consts_Fernhollow.FREESPIN_BONUS_SCATTER_COUNT;

    /// <summary>On a middle reel of bought free spins, the golden wilds' waiting sound numbered by the golden-wild reels so far (3 at most).</summary>
    protected override string? WildStopSound(SlotResultManager results, int wilds)
    {
        int r = reel.reel_index;
        if (r is < 1 or > 3 || SlotSpinStateManager_Fernhollow.GetInstance() is not { IsFreeSpinGoldenWild: true }
            || SlotSpinStateManager.instance is not { freespin_flag: true } || !results.CheckResultWildSymbolByIndex(r))
        {
            return null;
        }
        return string.Format(CultureInfo.InvariantCulture, GoldWildWaiting, Math.Clamp(wilds, 1, 3));
    }

    /// <summary>A golden wild of this reel plays its one-shot win by multiplier, then its stop; ends after the win's time.</summary>
    public State State_FreeSpinWild(WinWildInfo? record) => Make(state =>
    {
        if (record?.cell is not { } cell || record.multiple < 1 || reel.GetSymbolTrim(cell.row) is not Symbol_Fernhollow symbol)
        {
            state.setDone();
            return;
        }
        var win = symbol.GetAniStateWithMulti();
        symbol.PlayAnimation(win, false);
        float t = symbol.GetAnimationDuration(win);
        StartRoutine(SlotCommonCallback.SetTimeout(() =>
        {
            symbol.PlayAnimation(symbol.GetAniStopState(), false);
            state.setDone();
        }, t));
    });
}
