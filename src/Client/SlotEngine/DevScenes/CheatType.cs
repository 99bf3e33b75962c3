namespace Cardlume.SlotEngine;

/// <summary>The prescribed outcome of the harness's next spin.</summary>
public enum CheatType
{
    None = 0,
    HighSymbol = 1,
    FreeSpinStart = 2,
    FreeUniqueSlot = 3,
    SlotCheatKey = 4,
}
