using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>Ironmere's spin mode and counters: the engine's, and the flags of the cash respin (on the base board, on the free-spin board) and of the cash anticipation.</summary>
public sealed class SlotSpinStateManager_Ironmere : SlotSpinStateManager
{
    public bool ReSpinFlag;
    public bool ReSpinFlagFree;
    public bool ReelCashEffectFlag;
    public bool ReelCashEffectStop;

    public void SetRespinFlag(bool on) => ReSpinFlag = on;

    public void SetRespinFlagFree(bool on) => ReSpinFlagFree = on;

    public void SetReelCashEffectFlag(bool on) => ReelCashEffectFlag = on;

    public void SetReelCashEffectStop(bool on) => ReelCashEffectStop = on;
}
