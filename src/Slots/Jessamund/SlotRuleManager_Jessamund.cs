using Cardlume.SlotEngine;

namespace Cardlume.Slots.Jessamund;

/// <summary>Jessamund's rule manager: the results the rules carry get Jessamund's spin view (a resumed round reads its total multiplier).</summary>
public sealed class SlotRuleManager_Jessamund : TumblingRuleManager
{
    public static SlotRuleManager_Jessamund? GetInstance() => Instance as SlotRuleManager_Jessamund;

    protected override TumblingSpinData CreateSpinInfo(S_SlotSpinData? record) => new C_SlotSpinData_Jessamund(record);
}
