namespace Cardlume.Slots.Pazmire;

/// <summary>The way every Pazmire class reaches the running machine's manager (and through it the other managers).</summary>
public static class SM_Pazmire
{
    public static SlotManager_Pazmire? Instance => SlotManager_Pazmire.GetInstance;
}
