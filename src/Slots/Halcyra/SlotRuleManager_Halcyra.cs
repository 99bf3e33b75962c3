using Cardlume.SlotEngine;

namespace Cardlume.Slots.Halcyra;

/// <summary>Halcyra's rule manager: the results the rules carry get Halcyra's spin view.</summary>
public sealed class SlotRuleManager_Halcyra : TumblingRuleManager
{
    public static SlotRuleManager_Halcyra? GetInstance() => Instance as SlotRuleManager_Halcyra;

    protected override TumblingSpinData CreateSpinInfo(S_SlotSpinData? record) => new C_SlotSpinData_Halcyra(record);
}
