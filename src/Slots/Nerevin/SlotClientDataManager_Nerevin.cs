using Cardlume.SlotEngine;

namespace Cardlume.Slots.Nerevin;

/// <summary>Nerevin's settings holder: the engine's client data plus the theme's own timings.</summary>
public sealed class SlotClientDataManager_Nerevin : SlotClientDataManager
{
    public ConfigData_Nerevin ConfigData { get; set; } = new();

    public static SlotClientDataManager_Nerevin? GetInstance() => Instance as SlotClientDataManager_Nerevin;
}
