using Cardlume.SlotEngine;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>Glimmerdeep's client-data holder: the engine's client data, readied by the slot manager's start-up, and the theme's timings.</summary>
public sealed class SlotClientDataManager_Glimmerdeep : SlotClientDataManager_NewGeneration
{
    public ConfigData_Glimmerdeep configData { get; set; } = new();

    public static SlotClientDataManager_Glimmerdeep? GetInstance() => Instance as SlotClientDataManager_Glimmerdeep;

    /// <summary>The running machine's timings, or the defaults outside one.</summary>
    public static ConfigData_Glimmerdeep GetConfigData => GetInstance()?.configData ?? new ConfigData_Glimmerdeep();
}
