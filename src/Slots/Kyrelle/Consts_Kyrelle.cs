using Cardlume.SlotEngine;

namespace Cardlume.Slots.Kyrelle;

/// <summary>
/// Kyrelle's symbol ids and names. The low (0 to 5) and middle-and-high (6 to 10) ranges, the win animation names
/// and the reel-stop sound ranking are fixed; the scatter, wild and jackpot ids are taken from the machine's base
/// client data by <see cref="Init"/> and kept by the running machine's settings holder, so they go with the scene
/// (0 until then, and outside a Kyrelle scene).
/// </summary>
public static class Consts_Kyrelle
{
    public const string MachineId = "kyrelle";

    public const int SYMBOL_LOW_START = 0;
    public const int SYMBOL_LOW_END = 5;
    public const int SYMBOL_MIDDLE_HIGH_START = 6;
    public const int SYMBOL_MIDDLE_HIGH_END = 10;

    /// <summary>The jackpot symbol and its spinning-strip form.</summary>
    public const int JackpotId = 12;
    public const int JackpotDummyId = 15;

    public const string JACKPOT_WIN_ANI_NAME = "win3";

    /// <summary>The win animation of each low symbol, by its id.</summary>
    public static readonly IReadOnlyList<string> LowSymbolWinNames = new[] { "win_9", "win_10", "win_J", "win_Q", "win_K", "win_A" };

    /// <summary>The reel-stop sounds, highest priority first: of the names reported in one frame only the first listed plays.</summary>
    public static readonly IReadOnlyList<string> ar_reelStopSound = new[]
    {
        nameof(SlotManager_Kyrelle.EXTRA_CLIP.EffectSymbolScatterWaiting5),
        nameof(SlotManager_Kyrelle.EXTRA_CLIP.EffectSymbolScatterWaiting4),
        nameof(SlotManager_Kyrelle.EXTRA_CLIP.EffectSymbolScatterWaiting3),
        nameof(SlotManager_Kyrelle.EXTRA_CLIP.EffectSymbolScatterWaiting2),
        nameof(SlotManager_Kyrelle.EXTRA_CLIP.EffectSymbolScatterWaiting1),
        nameof(SlotManager_Kyrelle.EXTRA_CLIP.EffectReelStop),
    };

    public enum SYMBOL_RANGE
    {
        NONE = 0,
        LOW = 1,
        MIDDLE_HIGH = 2,
    }

    /// <summary>The machine's reels; the jackpot pay-line code reads this many rows of a pay line.</summary>
    public static int ReelCount
    {
        get => Ids?.ReelCount ?? KyrelleIds.Reels;
        set => Set(ids => ids.ReelCount = value);
    }

    /// <summary>The scatter id: the base client data's <c>scatterId</c>.</summary>
    public static int SYMBOL_SCATTER
    {
        get => Ids?.Scatter ?? 0;
        set => Set(ids => ids.Scatter = value);
    }

    /// <summary>The wild id: the base client data's wild-id text read as one integer (0 when it is not a single integer).</summary>
    public static int SYMBOL_WILD
    {
        get => Ids?.Wild ?? 0;
        set => Set(ids => ids.Wild = value);
    }

    public static int SYMBOL_JACKPOT
    {
        get => Ids?.Jackpot ?? 0;
        set => Set(ids => ids.Jackpot = value);
    }

    public static int SYMBOL_JACKPOT_DUMMY
    {
        get => Ids?.JackpotDummy ?? 0;
        set => Set(ids => ids.JackpotDummy = value);
    }

    public static bool IsLowSymbol(int symbolId) => symbolId >= SYMBOL_LOW_START && symbolId <= SYMBOL_LOW_END;

    public static bool IsMiddleAndHighSymbol(int symbolId) => symbolId >= SYMBOL_MIDDLE_HIGH_START && symbolId <= SYMBOL_MIDDLE_HIGH_END;

    public static SYMBOL_RANGE GetSymbolRange(int symbolId) =>
        IsLowSymbol(symbolId) ? SYMBOL_RANGE.LOW : IsMiddleAndHighSymbol(symbolId) ? SYMBOL_RANGE.MIDDLE_HIGH : SYMBOL_RANGE.NONE;

    /// <summary>The win animation of a symbol: its own for a low symbol, "win3" for the jackpot symbol, "win" for every other id.</summary>
    public static string GetWinAniName(int symbolId)
    {
        if (IsLowSymbol(symbolId))
        {
            return LowSymbolWinNames[symbolId];
        }
        return symbolId == SYMBOL_JACKPOT ? JACKPOT_WIN_ANI_NAME : "win";
    }

    /// <summary>Takes the scatter and wild ids from the base client data of the running machine; the jackpot ids are fixed.</summary>
    public static void Init()
    {
        var data = SM_Kyrelle.Instance?.ClientDataManager?.spinBaseData;
        SYMBOL_SCATTER = data?.scatterId ?? 0;
        SYMBOL_WILD = ParseWild(data?.strWildIds);
        SYMBOL_JACKPOT = JackpotId;
        SYMBOL_JACKPOT_DUMMY = JackpotDummyId;
    }

    /// <summary>The wild-id text as one integer; 0 for a list of ids, an empty text or anything else.</summary>
    public static int ParseWild(string? text) =>
        int.TryParse(text?.Trim(), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int id) ? id : 0;

    private static KyrelleIds? Ids => SlotClientDataManager_Kyrelle.GetInstance()?.ids;

    private static void Set(Action<KyrelleIds> set)
    {
        if (Ids is { } ids)
        {
            set(ids);
        }
    }
}
