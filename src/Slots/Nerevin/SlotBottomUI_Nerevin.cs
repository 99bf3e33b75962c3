using Cardlume.SlotEngine;

namespace Cardlume.Slots.Nerevin;

/// <summary>Nerevin's bottom bar: the engine's.</summary>
public sealed class SlotBottomUI_Nerevin : SlotBottomUI
{
}
