namespace Cardlume.Slots.Kyrelle;

/// <summary>The running Kyrelle machine's slot manager, or none.</summary>
public static class SM_Kyrelle
{
    public static SlotManager_Kyrelle? Instance => SlotManager_Kyrelle.GetInstance;
}
