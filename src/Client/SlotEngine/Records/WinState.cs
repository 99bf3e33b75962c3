namespace Cardlume.SlotEngine;

/// <summary>The big-win tier of a spin.</summary>
public enum WinState
{
    NORMAL = 0,
    BIG_WIN = 1,
    MASSIVE_WIN = 2,
    HUGE_WIN = 3,
    MEGA_WIN = 4,
    SUPER_MEGA_WIN = 5,
}
