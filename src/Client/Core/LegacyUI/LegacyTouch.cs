using System.Numerics;

namespace Cardlume.Core;

/// <summary>One finger on the screen this frame: where it is, in window pixels from the lower-left corner (y up), and what it did.</summary>
public readonly record struct LegacyTouch(Vector2 Position, LegacyTouchPhase Phase)
{
    public bool HasEnded => Phase is LegacyTouchPhase.Ended or LegacyTouchPhase.Canceled;
}
