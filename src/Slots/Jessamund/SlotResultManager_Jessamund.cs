using Cardlume.SlotEngine;

namespace Cardlume.Slots.Jessamund;

/// <summary>
/// Jessamund's result manager: Jessamund's spin view, the skip allowed once a result is in, and where a phase's new
/// multiplier symbols dropped in (the multi-reel effect).
/// </summary>
public sealed class SlotResultManager_Jessamund : TumblingResultManager
{
    public static SlotResultManager_Jessamund? GetInstance() => Instance as SlotResultManager_Jessamund;

    /// <summary>The view of the current spin, or none.</summary>
    public C_SlotSpinData_Jessamund? JessamundInfo => TumblingInfo as C_SlotSpinData_Jessamund;

    protected override TumblingSpinData CreateSpinInfo(S_SlotSpinData? record) => new C_SlotSpinData_Jessamund(record);

    /// <summary>The reel gained multiplier symbols in the phase; false outside the phases or reels.</summary>
    public bool CheckMultiReelEffect(int phase, int reel) =>
        JessamundInfo?.list_multi_effect is { } effects && phase >= 0 && phase < effects.Count && reel >= 0 && reel < effects[phase].Count && effects[phase][reel];

    /// <summary>Some reel gained multiplier symbols in the phase; false outside the phases.</summary>
    public bool CheckMultiReelEffectByPhase(int phase)
    {
        if (JessamundInfo?.list_multi_effect is not { } effects || phase < 0 || phase >= effects.Count)
        {
            return false;
        }
        foreach (bool flag in effects[phase])
        {
            if (flag)
            {
                return true;
            }
        }
        return false;
    }
}
