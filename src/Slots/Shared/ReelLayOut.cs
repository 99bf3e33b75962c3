using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Shared;

/// <summary>The first steps of a classic theme reel's lay-out from the rules.</summary>
public static class ReelLayOut
{
    /// <summary>
    /// Fills the reel's strip, puts its recycle line one window height below its rest, keeps it where it stands
    /// (on the screen plane) as its origin, and gives the spin the rules keep for its reel set: the previous result
    /// for a free-spin reel, the previous window otherwise (none before the rules).
    /// </summary>
    public static SlotSpinResultData? Start(Reel_Base reel)
    {
        ArgumentNullException.ThrowIfNull(reel);
        reel.SetDummySymbol();
        reel.check_pos_y = -(reel.rect?.Rect.Height ?? 0f);
        var position = reel.Node.LocalPosition;
        reel.Node.LocalPosition = new Vector3(position.X, position.Y, 0f);
        reel.origin_pos_y = position.Y;
        var rules = SlotRuleManager.Instance?.SlotRuleData;
        return reel.isFreeSpinReel ? rules?.prevResult : rules?.prevWindow;
    }
}
