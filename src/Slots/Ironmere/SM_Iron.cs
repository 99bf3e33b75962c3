namespace Cardlume.Slots.Ironmere;

/// <summary>The way every Ironmere class reaches the running machine's manager (and through it the other managers).</summary>
public static class SM_Iron
{
    public static SlotManager_Ironmere? Instance => SlotManager_Ironmere.GetInstance;
}
