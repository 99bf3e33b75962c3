using Cardlume.SlotEngine;

namespace Cardlume.Slots.Orvanta;

/// <summary>Orvanta's reading of the rule reply: the engine's.</summary>
public sealed class SlotRuleManager_Orvanta : SlotRuleManager
{
}
