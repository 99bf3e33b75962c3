namespace Cardlume.Slots.Nerevin;

/// <summary>The running Nerevin machine's slot manager, or none.</summary>
public static class SM_Nerevin
{
    public static SlotManager_Nerevin? Instance => SlotManager_Nerevin.GetInstance;
}
