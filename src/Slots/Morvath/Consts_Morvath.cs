using Cardlume.SlotEngine;

namespace Cardlume.Slots.Morvath;

/// <summary>
/// What every Morvath class shares: the symbol ids and their tests, the animation names of the multiplier wild and
/// the reel-stop sounds. The wild id and the column sizes come from the machine's base client data when the machine
/// starts (<see cref="Init"/>); they are kept by the running scene, so outside one they read their defaults.
/// </summary>
public static class Consts_Morvath
{
    public const string MachineId = "morvath";

    /// <summary>The wild id before the client data names one.</summary>
    public const int DefaultWild = 8;

    public const int BONUS = 9;
    public const int POWER = 10;
    public const int H1 = 0;
    public const int H2 = 1;

    /// <summary>The pool id of the tall mega wild.</summary>
    public const int MEGA_WILD = 20;

    public const string ANINAME_STOP_WILD = "stop_wild";
    public const string ANINAME_WIN_WILD = "win_wild";
    public const string ANINAME_STOP_X2 = "stop_x2";
    public const string ANINAME_STOP_X3 = "stop_x3";
    public const string ANINAME_STOP_X5 = "stop_x5";
    public const string ANINAME_WAITING_X2 = "waiting_x2";
    public const string ANINAME_WAITING_X3 = "waiting_x3";
    public const string ANINAME_WAITING_X5 = "waiting_x5";
    public const string ANINAME_WIN_X2 = "win_x2";
    public const string ANINAME_WIN_X3 = "win_x3";
    public const string ANINAME_WIN_X5 = "win_x5";
    public const string ANINAME_WIN_X2_ = "win_x2_";
    public const string ANINAME_WIN_X3_ = "win_x3_";
    public const string ANINAME_WIN_X5_ = "win_x5_";

    /// <summary>The reel-stop sounds in priority order: of those reported in one frame the first listed plays.</summary>
    public static readonly IReadOnlyList<string> ar_reelStopSound = new[] { nameof(SlotManager_Morvath.EXTRA_CLIP.EffectReelStop) };

    /// <summary>The id of the wild symbol: the base client data's first wild id once the machine has started.</summary>
    public static int WILD
    {
        get => Holder?.Wild ?? DefaultWild;
        set
        {
            if (Holder is { } holder)
            {
                holder.Wild = value;
            }
        }
    }

    /// <summary>Symbols in one reel's result column, buffer rows included (0 until the machine has started).</summary>
    public static int ReelSymbolCount
    {
        get => Holder?.ReelSymbolCount ?? 0;
        set
        {
            if (Holder is { } holder)
            {
                holder.ReelSymbolCount = value;
            }
        }
    }

    /// <summary>The visible rows of one reel (0 until the machine has started).</summary>
    public static int ReelSymbolTrimCount
    {
        get => Holder?.ReelSymbolTrimCount ?? 0;
        set
        {
            if (Holder is { } holder)
            {
                holder.ReelSymbolTrimCount = value;
            }
        }
    }

    private static SlotClientDataManager_Morvath? Holder => SlotClientDataManager.Instance as SlotClientDataManager_Morvath;

    public static bool IsWildSymbol(Symbol? symbol) => symbol is not null && IsWildSymbol(symbol.symbol_id);

    public static bool IsWildSymbol(int id) => id == WILD;

    public static bool IsBonusSymbol(Symbol? symbol) => symbol is not null && IsBonusSymbol(symbol.symbol_id);

    public static bool IsBonusSymbol(int id) => id == BONUS;

    public static bool IsPowerUpSymbol(Symbol? symbol) => symbol is not null && IsPowerUpSymbol(symbol.symbol_id);

    public static bool IsPowerUpSymbol(int id) => id == POWER;

    /// <summary>Reels 1 and 3 hold mega wilds.</summary>
    public static bool IsMegaWildReel(int reelIndex) => reelIndex is 1 or 3;

    /// <summary>No id of the list differs from the wild id (an empty list counts as all wild).</summary>
    public static bool IsAllWild(IReadOnlyList<int>? ids)
    {
        if (ids is null)
        {
            return true;
        }
        int wild = WILD;
        for (int i = 0; i < ids.Count; i++)
        {
            if (ids[i] != wild)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Takes the base client data's wild id (the first of the listed ids, so a list of several still names one;
    /// the default when it lists none) and its column sizes.
    /// </summary>
    public static void Init()
    {
        if (Holder is not { spinBaseData: { } data } holder)
        {
            return;
        }
        var wilds = data.GetWildIds();
        holder.Wild = wilds.Count > 0 ? wilds[0] : DefaultWild;
        holder.ReelSymbolCount = data.bufferRow + data.visibleRow;
        holder.ReelSymbolTrimCount = data.visibleRow;
    }
}
