using Cardlume.SlotEngine;

namespace Cardlume.Slots.Lunavar;

/// <summary>Lunavar's bottom bar: the engine's, whose resting info line reads "PLAYING ALL WAYS".</summary>
public sealed class SlotBottomUI_Lunavar : SlotBottomUI
{
    public const string TEXT_PLAYING_ALL_WAYS = "PLAYING ALL WAYS";
}
