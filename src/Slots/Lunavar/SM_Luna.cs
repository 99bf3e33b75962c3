namespace Cardlume.Slots.Lunavar;

/// <summary>The way every Lunavar class reaches the running machine's manager (and through it the other managers).</summary>
public static class SM_Luna
{
    public static SlotManager_Lunavar? Instance => SlotManager_Lunavar.GetInstance;
}
