using Cardlume.SlotEngine;

namespace Cardlume.Slots.Lunavar;

/// <summary>Lunavar's client-data holder: the engine's client data and the three tuning sets (base game, free spins, fortune effects).</summary>
public sealed class SlotClientDataManager_Lunavar : SlotClientDataManager_NewGeneration
{
    public ConfigData_Lunavar BaseSpin_ConfigData = new();
    public ConfigData_Free_Lunavar FreeSpin_ConfigData = new();
    public ConfigData_Lunavar_Fortune Fortune_ConfigData = new();

    public static SlotClientDataManager_Lunavar? GetInstance() => Instance as SlotClientDataManager_Lunavar;

    /// <summary>The set of the running mode: the free spins' while the free-spin flag is on, else the base game's.</summary>
    public ConfigData_Lunavar Mode => SlotSpinStateManager.instance is { freespin_flag: true } ? FreeSpin_ConfigData : BaseSpin_ConfigData;
}
