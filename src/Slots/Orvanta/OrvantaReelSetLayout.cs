using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Orvanta;

/// <summary>Orvanta's reel set: the engine's, its window's origin moved to the window's top edge, where each group's top stands.</summary>
public static class OrvantaReelSetLayout
{
    public static ReelMachine_Orvanta Build(SlotSceneParts parts, string name, SlotClientData data, int reels, bool isFreeSpin)
    {
        ArgumentNullException.ThrowIfNull(parts);
        ArgumentNullException.ThrowIfNull(data);
        var machine = SlotReelSetLayout.Build<ReelMachine_Orvanta, ReelController_Orvanta, Reel_Orvanta, ReelSpinBehaviors_Orvanta>(
            parts.Machine, name, data, reels, isFreeSpin, Vector2.Zero);
        if (machine.Node.Find("window") is { } window)
        {
            // The same rectangle with its origin at its top edge: the reels (at local 0) move up half a row to it.
            window.Rect.Pivot = new Vector2(0.5f, 1f);
            window.Rect.AnchoredPosition = new Vector2(0f, window.Rect.SizeDelta.Y / 2f);
        }
        return machine;
    }
}
