using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Alvenor;

/// <summary>
/// One Alvenor reel's hooks: the stop sound it reports when it lands (the slot manager plays one per frame),
/// the waiting animation of freshly landed symbols (a scatter only while it can still complete the trigger),
/// the lifted depths after the stop, and the stop of its free-spin wilds.
/// </summary>
public sealed class ReelController_Alvenor : ReelController_StopSound
{
    public const string WildWaiting = "EffectSymbolWildFreespinsWaiting{0}";


    public override State ReelWatingSymbolState() => SymbolWaitingState();

    /// <summary>A waiting symbol lights its scatter effect (the symbol knows whether it has one).</summary>
    protected override void OnSymbolWaiting(Symbol symbol) => (symbol as Symbol_Alvenor)?.ScatterWaitingFx(true);

    /// <summary>Stops this reel's visible wilds; the last wild reel's wilds also end the focus sounds when they land.</summary>
    public State GetFreeSpinWildState() => Make(state =>
    {
        bool last = !(SlotManager_Base.Instance?.GetReelMachine is ReelMachine_Alvenor machine && machine.HasWildAfter(reel.reel_index));
        int rows = SlotClientDataManager.Get().visibleRow;
        for (int row = 0; row < rows; row++)
        {
            if (reel.GetSymbolTrim(row) is Symbol_Alvenor { symbol_id: Consts_Alvenor.SYMBOL_WILD } wild)
            {
                wild.isLastWild = last;
                wild.StopSpin();
            }
        }
        state.setDone();
    });

    /// <summary>Chooses this reel's stop sound and reports it.</summary>
    public override void StopReelSound() => ReportReelStopSound(StopSoundName());

    protected override int ScatterTriggerCount => SlotSpinStateManager.instance is { freespin_flag: true }
        ? Consts_Alvenor.FREESPIN_BONUS_SCATTER_COUNT
        : Consts_Alvenor.BASE_BONUS_SCATTER_COUNT;

    /// <summary>A wild on this reel: the wild waiting sound numbered by the wild reels so far.</summary>
    protected override string? WildStopSound(SlotResultManager results, int wilds) =>
        results.CheckResultWildSymbolByIndex(reel.reel_index) ? string.Format(CultureInfo.InvariantCulture, WildWaiting, wilds) : null;
}
