using Cardlume.SlotEngine;

namespace Cardlume.Slots.Morvath;

/// <summary>The static accessor of the running Morvath machine's slot manager.</summary>
public static class SM_Morvath
{
    /// <summary>The engine's slot manager when it is Morvath's, else none.</summary>
    public static SlotManager_Morvath? Instance => SlotManager_Base.Instance as SlotManager_Morvath;
}
