using Cardlume.SlotEngine;

namespace Cardlume.Slots.Brisquet;

/// <summary>Brisquet's settings holder: the engine's client data plus <see cref="ConfigData_Brisquet"/>.</summary>
public sealed class SlotClientDataManager_Wild : SlotClientDataManager
{
    public ConfigData_Brisquet configData = new();

    public static SlotClientDataManager_Wild? GetInstance() => Instance as SlotClientDataManager_Wild;
}
