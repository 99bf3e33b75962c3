namespace Cardlume.Slots.Brisquet;

/// <summary>The ids of Brisquet: the blank stop, the symbol that pads a column ending in a blank, and the four multiplier wilds.</summary>
public static class Consts_Brisquet
{
    public const string MachineId = "brisquet";

    /// <summary>The machine's reels.</summary>
    public const int REEL_COUNT = 3;

    /// <summary>The blank stop between two symbols.</summary>
    public const int SYMBOL_BLANK = 0;

    /// <summary>The symbol placed beyond a result column's end that is a blank, so the column keeps alternating.</summary>
    public const int SYMBOL_BUFFER = 5;

    public const int SYMBOL_WILD_2X = 6;
    public const int SYMBOL_WILD_3X = 7;
    public const int SYMBOL_WILD_4X = 8;
    public const int SYMBOL_WILD_5X = 9;

    /// <summary>The multiplier a wild id carries; 1 for any other id.</summary>
    public static int Multiplier(int id) => id is >= SYMBOL_WILD_2X and <= SYMBOL_WILD_5X ? id - 4 : 1;
}
