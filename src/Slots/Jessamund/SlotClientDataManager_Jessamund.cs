using Cardlume.SlotEngine;

namespace Cardlume.Slots.Jessamund;

/// <summary>Jessamund's client data holder: typed access to the data in force.</summary>
public sealed class SlotClientDataManager_Jessamund : SlotClientDataManager
{
    public static SlotClientDataManager_Jessamund? GetInstance() => Instance as SlotClientDataManager_Jessamund;

    /// <summary>The client data in force when it is Jessamund's, else none.</summary>
    public static SlotClientData_Jessamund? GetData() => Get() as SlotClientData_Jessamund;
}
