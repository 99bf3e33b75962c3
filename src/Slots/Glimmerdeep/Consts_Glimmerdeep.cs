namespace Cardlume.Slots.Glimmerdeep;

/// <summary>
/// Glimmerdeep's ids and names: the wild, scatter and bonus symbols, the bonus game's sub-game key, the counts that
/// start the client-side scatter win and the bonus game, the reel-stop sounds' ranking and the names of its parts.
/// </summary>
public static class Consts_Glimmerdeep
{
    public const string MachineId = "glimmerdeep";

    /// <summary>The sub-game key of the card-pick bonus game.</summary>
    public const string GAME_TYPE_FREE_HOOD_BONUS = "free_hood_bonus";

    public const string MOTION_WAITING_ONE = "waiting1";

    public const int SYMBOL_WILD = 10;
    public const int SYMBOL_SCATTER = 11;
    public const int SYMBOL_BONUS = 12;

    /// <summary>Scatters in the window that give the client-side scatter win.</summary>
    public const int FREESPIN_BONUS_SCATTER_COUNT = 3;

    /// <summary>Bonus symbols that start the bonus game.</summary>
    public const int BONUS_GAME_COUNT = 3;

    /// <summary>The "intParams" of a bought bonus game.</summary>
    public const int BUY_BONUS_PARAM = 2000;

    /// <summary>The transitions under the scene root.</summary>
    public const string TransitionFreePath = "Slot_UI/SlotTransFX/Fx_GD_FreeSpin_Transition";
    public const string TransitionBonusPath = "Slot_UI/SlotTransFX/Fx_GD_BonusGame_Transition";

    /// <summary>The wheel and the bonus game under the machine group.</summary>
    public const string WheelName = "Wheel";
    public const string BlockingName = "BlockingBG";
    public const string BonusGameName = "BonusGame";

    /// <summary>The symbol ids of the reels: four gems, four deep-sea treasures, the lantern fish and the pearl, the wild, the scatter and the bonus chest.</summary>
    public static readonly int[] SymbolIds = { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 };

    /// <summary>The sound names a reel stop may report, highest first.</summary>
    public static readonly IReadOnlyList<string> ar_reelStopSound =
    [
        "EffectSymbolScatterWaiting5", "EffectSymbolScatterWaiting4", "EffectSymbolScatterWaiting3", "EffectSymbolScatterWaiting2",
        "EffectSymbolScatterWaiting1", "EffectSymbolBonusWaiting5", "EffectSymbolBonusWaiting4", "EffectSymbolBonusWaiting3",
        "EffectSymbolBonusWaiting2", "EffectSymbolBonusWaiting1", "EffectSymbolWildWaiting", "EffectSymbolFreespinsScatterWaiting5",
        "EffectSymbolFreespinsScatterWaiting4", "EffectSymbolFreespinsScatterWaiting3", "EffectSymbolFreespinsScatterWaiting2",
        "EffectSymbolFreespinsScatterWaiting1", "EffectReelStop",
    ];

    /// <summary>
    /// Sound names some steps ask for that the machine has no clip of, mapped to the clips they mean: the base music
    /// and the free-spin transition's sting.
    /// </summary>
    public static string Clip(string name) => name switch
    {
        "BgmBase" => "BgmBasespins",
        "EffectPopupFreespinsTransition" => "EffectPopupFreespinsIntro",
        _ => name,
    };
}
