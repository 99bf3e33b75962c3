namespace Cardlume.Slots.Glimmerdeep;

/// <summary>The way every Glimmerdeep class reaches the running machine's manager (and through it the other managers).</summary>
public static class SM_Glimmerdeep
{
    public static SlotManager_Glimmerdeep? Instance => SlotManager_Glimmerdeep.GetInstance();
}
