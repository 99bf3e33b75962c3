using Cardlume.SlotEngine;

namespace Cardlume.Slots.Esparon;

/// <summary>Esparon's machine ids, symbol ids, display names, reel-stop sound ranking and free-spin result texts.</summary>
public static class Consts_Esparon
{
    public const string GOOEY_GAMEID = "esparon_gooey";
    public const string HEAT_GAMEID = "esparon_heat";

    public const int SYMBOL_MIDDLE_5 = 5;
    public const int SYMBOL_MIDDLE_6 = 6;
    public const int SYMBOL_HIGH_7 = 7;
    public const int SYMBOL_HIGH_8 = 8;
    public const int SYMBOL_HIGH_9 = 9;
    public const int SYMBOL_HIGH_10 = 10;
    public const int SYMBOL_WILD = 11;
    public const int SYMBOL_SCATTER = 12;

    /// <summary>Reel-stop sounds, highest priority first; a name not listed is never played by the arbiter.</summary>
    public static readonly IReadOnlyList<string> ar_reelStopSound = new[]
    {
        "EffectSymbolScatterWaiting6", "EffectSymbolScatterWaiting5", "EffectSymbolScatterWaiting4",
        "EffectSymbolScatterWaiting3", "EffectSymbolScatterWaiting2", "EffectSymbolScatterWaiting1",
        "EffectSymbolWildWaiting2x", "EffectSymbolWildWaiting3x", "EffectSymbolWildWaitingBase", "EffectReelStop",
    };

    /// <summary>The symbol's name in the bottom bar's win line, in the client's language ("" for an unknown id).</summary>
    public static string GetNameSymbol(int id) => SlotStringUtil.SymbolName(id switch
    {
        0 => "TEN",
        1 => "JACK",
        2 => "QUEEN",
        3 => "KING",
        4 => "ACE",
        SYMBOL_MIDDLE_5 => "MARACAS",
        SYMBOL_MIDDLE_6 => "GUITARRA",
        SYMBOL_HIGH_7 => "BIRD",
        SYMBOL_HIGH_8 => "PIGGY",
        SYMBOL_HIGH_9 => "LIZARD",
        SYMBOL_HIGH_10 => "DONKEY",
        SYMBOL_SCATTER => "SCATTER",
        _ => "",
    });

    /// <summary>The format of the free-spin result popup's line: {0} the line-bet multiple, {1} the number of free spins.</summary>
    public static string GetFreeSpinEndInfo() => SlotManager_Esparon.IsGooeyChiliWild ? SlotTextData.espaz_free_result_gooey : SlotTextData.espaz_free_result_heat;
}
