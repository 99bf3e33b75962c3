namespace Cardlume.Core;

/// <summary>What a touch did this frame.</summary>
public enum LegacyTouchPhase
{
    Began = 0,
    Moved = 1,
    Stationary = 2,
    Ended = 3,
    Canceled = 4,
}
