namespace Cardlume.Slots.Quorline;

/// <summary>The way every Quorline class reaches the running machine's manager (and through it the other managers).</summary>
public static class SM_Quorline
{
    public static SlotManager_Quorline? Instance => SlotManager_Quorline.GetInstance;
}
