using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Nerevin;

/// <summary>
/// Nerevin's fixed vocabulary: the symbol classes (low 0 to 4, middle 5 and 6, high 7 and 8; 9 is the book, both
/// scatter and wild, of no class), the win animation names, the reel-stop sound ranking and the scatter and wild
/// ids, which <see cref="Init"/> takes from the base client data.
/// </summary>
public static class Consts_Nerevin
{
    public const string MachineId = "nerevin";

    public enum SYMBOL_RANGE
    {
        NONE = 0,
        LOW = 1,
        MIDDLE = 2,
        HIGH = 3,
    }

    /// <summary>The reel-stop sounds, highest first: of those reported in one frame only the first listed plays.</summary>
    public static readonly IReadOnlyList<string> ar_reelStopSound = ReelStopRanking.ScattersThen();

    /// <summary>The win animation of each low symbol, by its id.</summary>
    public static readonly IReadOnlyList<string> LowSymbolWinNames = ["01_win", "02_win", "03_win", "04_win", "05_win"];

    public const string WildSymbolWinName = "win_wild";
    public const string ScatterSymbolWinName = "win_scatter";

    public const int SYMBOL_LOW_START = 0;
    public const int SYMBOL_LOW_END = 4;
    public const int SYMBOL_MIDDLE_START = 5;
    public const int SYMBOL_MIDDLE_END = 6;
    public const int SYMBOL_HIGH_START = 7;
    public const int SYMBOL_HIGH_END = 8;

    public static string SCATTER_SYMBOL_WIN_NAME => ScatterSymbolWinName;

    /// <summary>The reels' anticipation move is shorter on the reel of index <c>ReelCount - 1</c>.</summary>
    public const int ReelCount = 6;

    private static readonly SessionValue<int> s_sYMBOL_SCATTERSession = new(static () => ConfigData_Nerevin.SCATERANDWILD);

    public static int SYMBOL_SCATTER
    {
        get => s_sYMBOL_SCATTERSession.Value;
        private set => s_sYMBOL_SCATTERSession.Value = value;
    }

    private static readonly SessionValue<int> s_sYMBOL_WILDSession = new(static () => ConfigData_Nerevin.SCATERANDWILD);

    public static int SYMBOL_WILD
    {
        get => s_sYMBOL_WILDSession.Value;
        private set => s_sYMBOL_WILDSession.Value = value;
    }

    public static bool IsLowSymbol(int id) => id is >= SYMBOL_LOW_START and <= SYMBOL_LOW_END;

    public static bool IsMiddleSymbol(int id) => id is >= SYMBOL_MIDDLE_START and <= SYMBOL_MIDDLE_END;

    public static bool IsHighSymbol(int id) => id is >= SYMBOL_HIGH_START and <= SYMBOL_HIGH_END;

    public static bool IsWildSymbol(int id) => id == SYMBOL_WILD;

    public static SYMBOL_RANGE GetSymbolRange(int id) =>
        IsLowSymbol(id) ? SYMBOL_RANGE.LOW : IsMiddleSymbol(id) ? SYMBOL_RANGE.MIDDLE : IsHighSymbol(id) ? SYMBOL_RANGE.HIGH : SYMBOL_RANGE.NONE;

    public static string GetWinAniName(int id) =>
        IsLowSymbol(id) ? LowSymbolWinNames[id] : IsWildSymbol(id) ? WildSymbolWinName : Consts_Common.MOTION_WIN;

    /// <summary>The scatter and wild ids of the base client data; the wild is 0 when its text is not one whole number.</summary>
    public static void Init(SlotClientData? baseData)
    {
        if (baseData is null)
        {
            return;
        }
        SYMBOL_SCATTER = baseData.scatterId;
        SYMBOL_WILD = int.TryParse(baseData.strWildIds, NumberStyles.Integer, CultureInfo.InvariantCulture, out var wild) ? wild : 0;
    }
}
