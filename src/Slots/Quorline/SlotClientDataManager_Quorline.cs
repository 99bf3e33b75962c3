using Cardlume.SlotEngine;

namespace Cardlume.Slots.Quorline;

/// <summary>Quorline's client-data holder: the engine's client data, readied by the slot manager's start-up, and the theme's settings (read by nobody).</summary>
public sealed class SlotClientDataManager_Quorline : SlotClientDataManager_NewGeneration
{
    public ConfigData_Quorline ConfigData { get; set; } = new();
}
