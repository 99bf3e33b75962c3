using Cardlume.SlotEngine;

namespace Cardlume.Slots.Kyrelle;

/// <summary>Kyrelle's bottom bar: the engine's, of the theme's class so that the slot manager's accessor finds it.</summary>
public sealed class SlotBottomUI_Kyrelle : SlotBottomUI
{
}
