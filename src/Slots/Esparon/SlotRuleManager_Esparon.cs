using Cardlume.SlotEngine;

namespace Cardlume.Slots.Esparon;

/// <summary>Esparon's rule manager: tells whether the next spin is a free spin; a result needs no repair.</summary>
public sealed class SlotRuleManager_Esparon : SlotRuleManager
{
    public static SlotRuleManager_Esparon? GetInstance() => Instance as SlotRuleManager_Esparon;

    public bool FreeSpinSelect => nextSlotSubGameKey == "free_basic";

    public override void ServerExceptionHandling()
    {
    }
}
