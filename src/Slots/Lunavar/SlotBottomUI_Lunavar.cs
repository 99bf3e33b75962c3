using Cardlume.SlotEngine;

namespace Cardlume.Slots.Lunavar;

/// <summary>Lunavar's bottom bar: the all-ways bar of the engine, whose resting info line reads "PLAYING ALL WAYS".</summary>
public sealed class SlotBottomUI_Lunavar : SlotBottomUI_AllWays
{
    public static string TEXT_PLAYING_ALL_WAYS => SlotTextData.playing_all_ways;
}
