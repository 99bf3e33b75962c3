using Cardlume.SlotEngine;

namespace Cardlume.Slots.Halcyra;

/// <summary>Halcyra's result manager: Halcyra's spin view, and the skip allowed once a result is in unless the loading popup still shows.</summary>
public sealed class SlotResultManager_Halcyra : TumblingResultManager
{
    public static SlotResultManager_Halcyra? GetInstance() => Instance as SlotResultManager_Halcyra;

    protected override TumblingSpinData CreateSpinInfo(S_SlotSpinData? record) => new C_SlotSpinData_Halcyra(record);

    protected override void AllowSkip()
    {
        if (!PopNeworkLoading.IsActive())
        {
            base.AllowSkip();
        }
    }
}
