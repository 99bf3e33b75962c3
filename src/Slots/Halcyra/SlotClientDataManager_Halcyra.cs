using Cardlume.SlotEngine;

namespace Cardlume.Slots.Halcyra;

/// <summary>Halcyra's client data holder: typed access to the data in force.</summary>
public sealed class SlotClientDataManager_Halcyra : SlotClientDataManager
{
    public static SlotClientDataManager_Halcyra? GetInstance() => Instance as SlotClientDataManager_Halcyra;

    /// <summary>The client data in force when it is Halcyra's, else none.</summary>
    public static SlotClientData_Halcyra? GetData() => Get() as SlotClientData_Halcyra;
}
