using System.Collections;
using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Dunvale;

/// <summary>
/// One Dunvale reel's hooks: the stop sound it reports when it lands (the slot manager plays one per frame), the
/// landing animation of the feature symbol and the scatter, the depths around the spin, the anticipation with
/// Dunvale's focus sound, and the multiplier reveal of its wilds in free spins.
/// </summary>
public sealed class ReelController_Dunvale : ReelController_StopSound
{
    public const string WildWaiting1 = "EffectSymbolWildFreespinsWaiting1";
    public const string WildWaiting2 = "EffectSymbolWildFreespinsWaiting2";
    public const string WildWaiting3 = "EffectSymbolWildFreespinsWaiting3";
    public const string ReelFocus = "EffectReelFocus";


    public override State ReelStartSymbolState() => Make(state =>
    {
        reel.SetDepthResult(false);
        state.setDone();
    });

    /// <summary>Ends at the end of the frame; its end gives the landed symbols their depth and the feature symbol and scatter their "waiting".</summary>
    public override State ReelWatingSymbolState() => FrameEndState.Of(this, PlayLanding);

    /// <summary>The anticipation's focus sound is Dunvale's own, played once per reel rather than looped.</summary>
    protected override string FocusSound => ReelFocus;

    protected override bool FocusSoundLoops => false;

    /// <summary>Chooses this reel's stop sound and reports it.</summary>
    public override void StopReelSound() => ReportReelStopSound(StopSoundName());

    /// <summary>Three scatters start free spins; two, the retrigger, add spins in them.</summary>
    protected override int ScatterTriggerCount => SlotSpinStateManager.instance is { freespin_flag: true }
        ? Consts_Dunvale.FREESPIN_BONUS_SCATTER_COUNT
        : Consts_Dunvale.BASE_BONUS_SCATTER_COUNT;

    /// <summary>A wild on this reel: the waiting sound of one, two, or three and more wild reels.</summary>
    protected override string? WildStopSound(SlotResultManager results, int wilds) =>
        results.CheckResultWildSymbolByIndex(reel.reel_index)
            ? wilds switch
            {
                1 => WildWaiting1,
                2 => WildWaiting2,
                _ => WildWaiting3,
            }
            : null;

    /// <summary>
    /// Reveals the multipliers of this reel's wilds one after another (with the reel's reveal sound), then puts
    /// each on the stop of its multiplier; ends then. Without a multiplier to show (or outside a multiplied win) it ends at once.
    /// </summary>
    public State State_FreeSpinWild(int reelIndex, bool isMultiple) => Make(state =>
    {
        var entries = isMultiple ? SlotResultManager_Dunvale.GetInstance()?.GetWinWildInfoByReel(reelIndex) : null;
        var machine = SlotManager_Base.Instance?.GetReelMachine;
        var revealed = new List<Symbol_Dunvale>();
        float d = 0f;
        if (entries is not null && machine is not null)
        {
            foreach (var entry in entries)
            {
                if (entry.multiple <= 1 || entry.cell is null || machine.GetSymbolTrim(entry.cell) is not Symbol_Dunvale wild)
                {
                    continue;
                }
                wild.WildMulti = entry.multiple;
                wild.Light();
                SlotManager_Dunvale.Play(reelIndex switch
                {
                    1 => "EffectSymbolWildMultiplierChange1",
                    2 => "EffectSymbolWildMultiplierChange2",
                    _ => "EffectSymbolWildMultiplierChange3",
                });
                var reveal = entry.multiple == 2 ? Symbol_Dunvale.ANI_STATE.WILD_WIN1_2X : Symbol_Dunvale.ANI_STATE.WILD_WIN1_3X;
                wild.PlayAnimation(reveal, false);
                d += wild.GetAnimationDuration(reveal);
                revealed.Add(wild);
            }
        }
        After(d, () =>
        {
            foreach (var wild in revealed)
            {
                wild.PlayAnimation(wild.WildMulti == 2 ? Symbol_Dunvale.ANI_STATE.WILD_WIN2_STOP : Symbol_Dunvale.ANI_STATE.WILD_WIN3_STOP, false);
            }
            state.setDone();
        });
    });

    /// <summary>
    /// The pause after this reel's reveal: <c>stopDelayTime_WildWinReel</c> when its wilds all multiply, none when
    /// one of them does not, and none when the reel lists no multiplier wild at all (a wild of another id).
    /// </summary>
    public State State_FreeSpinWildDelay(int reelIndex) => Make(state =>
    {
        var entries = SlotResultManager_Dunvale.GetInstance()?.GetWinWildInfoByReel(reelIndex);
        if (entries is null || entries.Count == 0)
        {
            state.setDone();
            return;
        }
        foreach (var entry in entries)
        {
            if (entry.multiple <= 1)
            {
                state.setDone();
                return;
            }
        }
        After(SlotClientDataManager_Dunvale.Config.stopDelayTime_WildWinReel, state.setDone);
    });

    /// <summary>For each symbol in order, waits until its current animation is complete, then runs <paramref name="onComplete"/>.</summary>
    public IEnumerator ProcessCheckPlayAnimation(List<Symbol_Dunvale> symbols, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(symbols);
        foreach (var symbol in symbols)
        {
            while (!symbol.IsCompleteAnimaton())
            {
                yield return null;
            }
        }
        onComplete?.Invoke();
    }

    /// <summary>Ends when the feature symbols and scatters of this reel's window have finished their animation (at once without any).</summary>
    public State State_IsPlayingAnimation() => Make(state =>
    {
        var data = SlotClientDataManager.Get();
        var symbols = new List<Symbol_Dunvale>();
        for (int p = data.bufferRow / 2; p <= data.visibleRow; p++)
        {
            if (reel.GetSymbol(p) is Symbol_Dunvale { symbol_id: Consts_Dunvale.SYMBOL_DUNVALE or Consts_Dunvale.SYMBOL_SCATTER } symbol)
            {
                symbols.Add(symbol);
            }
        }
        if (symbols.Count == 0 || !Node.ActiveInHierarchy)
        {
            state.setDone();
            return;
        }
        StartRoutine(ProcessCheckPlayAnimation(symbols, state.setDone));
    });

    private void PlayLanding()
    {
        if (SlotResultManager.Instance?.slotResultData.spinResult?.spinInfo is not { } view)
        {
            return;
        }
        var column = view.GetReelTrim(reel.reel_index);
        for (int row = 0; row < column.Count; row++)
        {
            if (reel.GetSymbolTrim(row) is not { } symbol)
            {
                continue;
            }
            int id = column[row];
            if (id is not (Consts_Dunvale.SYMBOL_DUNVALE or Consts_Dunvale.SYMBOL_SCATTER))
            {
                symbol.SetDepthType(Symbol.TypeDepth.UNDER_FRAME);
                continue;
            }
            if (symbol is Symbol_Dunvale dunvale && dunvale.HasAnimation(Symbol_Dunvale.ANI_STATE.WAITING))
            {
                symbol.SetDepthType(id == Consts_Dunvale.SYMBOL_DUNVALE ? Symbol.TypeDepth.UNDER_FRAME : Symbol.TypeDepth.OVER_FRAME);
                dunvale.PlayAnimation(Symbol_Dunvale.ANI_STATE.WAITING, false);
            }
        }
    }

    private void After(float seconds, Action action)
    {
        if (seconds <= 0f || !Node.ActiveInHierarchy)
        {
            action();
            return;
        }
        StartRoutine(SlotCommonCallback.SetTimeout(action, seconds));
    }
}
