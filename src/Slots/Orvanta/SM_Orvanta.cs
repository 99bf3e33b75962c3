namespace Cardlume.Slots.Orvanta;

/// <summary>The way every Orvanta class reaches the running machine's manager (and through it the other managers).</summary>
public static class SM_Orvanta
{
    public static SlotManager_Orvanta? Instance => SlotManager_Orvanta.GetInstance;
}
