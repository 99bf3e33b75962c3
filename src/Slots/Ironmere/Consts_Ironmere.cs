using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// Ironmere's ids and names: the symbols (set from the client data by <see cref="Init"/> at every start of the
/// machine), the cash symbol and its forms, the jackpot words of cash labels, the respin sub-game and the reel-stop
/// sounds' ranking.
/// </summary>
public static class Consts_Ironmere
{
    public const string MachineId = "ironmere";

    public const string MINI = "MINI";
    public const string MAJOR = "MAJOR";
    public const string MEGA = "MEGA";

    /// <summary>Added to a symbol id for its big (3 x 3) form.</summary>
    public const int BIG_NUMBER = 100;

    /// <summary>The free-spin transition under the scene root.</summary>
    public const string TransitionPath = "Slot_UI/SlotTransFX/fx_Ironmere_FreeSpin_Transition";

    /// <summary>The symbol ids of the reels: four tools, four forge treasures, the scatter, the wild and the cash coin.</summary>
    public static readonly int[] SymbolIds = { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 };

    /// <summary>The big (3×3) forms the free spins' centre reel shows: every ordinary id plus <see cref="BIG_NUMBER"/>.</summary>
    public static readonly int[] BigSymbolIds = { 100, 101, 102, 103, 104, 105, 106, 107, 108, 109, 110 };

    /// <summary>The reel-stop sounds, highest first.</summary>
    public static readonly IReadOnlyList<string> ar_reelStopSound = new[]
    {
        "EffectSymbolScatterWaiting5", "EffectSymbolScatterWaiting4", "EffectSymbolScatterWaiting3", "EffectSymbolScatterWaiting2",
        "EffectSymbolScatterWaiting1", "EffectReelStop", "EffectSymbolMegaWaiting",
    };

    private static readonly SessionValue<int> s_symbolScatter = new();

    public static int SYMBOL_SCATTER
    {
        get => s_symbolScatter.Value;
        private set => s_symbolScatter.Value = value;
    }

    private static readonly SessionValue<int> s_symbolWild = new();

    public static int SYMBOL_WILD
    {
        get => s_symbolWild.Value;
        private set => s_symbolWild.Value = value;
    }

    private static readonly SessionValue<int> s_symbolCash = new();

    public static int SYMBOL_CASH
    {
        get => s_symbolCash.Value;
        private set => s_symbolCash.Value = value;
    }

    public static int SYMBOL_CASH_BIG => SYMBOL_CASH + BIG_NUMBER;

    public const int SYMBOL_CASH_DUMMY = 11;

    public const int SYMBOL_CASH_REEL = 12;

    public static int SYMBOL_SCATTER_BIG => SYMBOL_SCATTER + BIG_NUMBER;

    public static int SYMBOL_WILD_BIG => SYMBOL_WILD + BIG_NUMBER;

    public static string GAME_TYPE_BONUS_CASH_RESPIN => "bonus_cash_respin";

    public static string MOTION_WAITING1 => "waiting1";

    /// <summary>
    /// From the base client data: the scatter, the wild (its wild-id text read as one integer, 0 when it is not one)
    /// and the cash id of the theme's settings.
    /// </summary>
    public static void Init()
    {
        var data = SlotClientDataManager.Instance?.spinBaseData ?? SlotClientDataManager.Get();
        SYMBOL_SCATTER = data.scatterId;
        SYMBOL_WILD = int.TryParse(data.strWildIds, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var wild) ? wild : 0;
        SYMBOL_CASH = (SlotClientDataManager.Instance as SlotClientDataManager_Ironmere)?.configData.goldId ?? new ConfigData_Ironmere().goldId;
    }

    public static bool IsCashSymbol(int id) => id == SYMBOL_CASH || id == SYMBOL_CASH_BIG;

    public static bool IsScatterSymbol(int id) => id == SYMBOL_SCATTER || id == SYMBOL_SCATTER_BIG;

    public static bool IsWildSymbol(int id) => id == SYMBOL_WILD || id == SYMBOL_WILD_BIG;
}
