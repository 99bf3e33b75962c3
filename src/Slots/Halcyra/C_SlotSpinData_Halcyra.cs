using Cardlume.SlotEngine;

namespace Cardlume.Slots.Halcyra;

/// <summary>Halcyra's view of a spin: every drop phase, its multipliers, the scatter wins and the last phase's scatter cells.</summary>
public sealed class C_SlotSpinData_Halcyra : TumblingSpinData
{
    public C_SlotSpinData_Halcyra(S_SlotSpinData? record)
        : base(record)
    {
    }
}
