using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// Which of Ironmere's four surfaces the coming sub-game shows (the base board, the free board, the base game's cash
/// board, the free spins' cash board), the free board forced into view, and the cache of animation lengths by
/// animation and symbol.
/// </summary>
public sealed partial class SlotManager_Ironmere
{
    private readonly Dictionary<string, float> dicSymbolDuration = new(new IntEqualityComparer());

    /// <summary>The duration cache's keys: strings compared by value and hashed by the string's hash.</summary>
    public sealed class IntEqualityComparer : IEqualityComparer<string>
    {
        public bool Equals(string? x, string? y) => string.Equals(x, y, StringComparison.Ordinal);

        public int GetHashCode(string obj) => obj.GetHashCode(StringComparison.Ordinal);
    }

    /// <summary>Every reel of the machine in use puts its symbols' effects out.</summary>
    public void AllSymbolFXOff()
    {
        if (ReelMachine_IronmereActive is not { } machine)
        {
            return;
        }
        foreach (var controller in machine.reelControllList)
        {
            (controller.reel as Reel_Ironmere)?.AllSymbolFXOff();
        }
    }

    /// <summary>A coin draws in its reel's order again; any other symbol is left as it is.</summary>
    public void SetOffCashSorting(Symbol symbol) => (symbol as Symbol_Ironmere_Cash)?.SetOffCashSorting();

    /// <summary>A coin draws above its reel again; any other symbol is left as it is.</summary>
    public void SetOnCashSorting(Symbol symbol) => (symbol as Symbol_Ironmere_Cash)?.SetOnCashSorting();

    /// <summary>The surfaces of the coming sub-game: a cash board by the respin flag of its game, else free or base.</summary>
    public (bool Base, bool Free, bool Respin, bool FreeRespin) GetShowState()
    {
        if (SlotRuleManager.Instance?.nextSlotSubGameKey == Consts_Ironmere.GAME_TYPE_BONUS_CASH_RESPIN)
        {
            bool free = SpinState_Ironmere is { ReSpinFlagFree: true };
            return (false, false, !free, free);
        }
        return IsNextFreeSpin ? (false, true, false, false) : (true, false, false, false);
    }

    /// <summary>The free board alone in view (the base board and both cash boards hidden), its jackpot panel refreshed.</summary>
    public void ForcedActiveReelMachineFree()
    {
        reel_machine_base?.Node.SetActive(false);
        rollingRespin_Ironmere?.Node.SetActive(false);
        rollingRespinFree_Ironmere?.Node.SetActive(false);
        reel_machine_freeSpin?.Node.SetActive(true);
        ReelMachine_IronmereFree?.JackpotIronmere?.UpdateJackpot();
    }

    /// <summary>The cache key of an animation of a symbol: "name__id".</summary>
    public static string MakeAniKey(string aniName, int symbolId) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{aniName}__{symbolId}");

    /// <summary>Keeps the first length given for a key.</summary>
    public void AddSymbolDuration(string key, float value) => dicSymbolDuration.TryAdd(key, value);

    /// <summary>The cached length; 0 for a key never given.</summary>
    public float GetSymbolDuration(string key) => dicSymbolDuration.TryGetValue(key, out var value) ? value : 0f;

    public bool Validkey(string key) => dicSymbolDuration.ContainsKey(key);

    /// <summary>A big centre coin leaving a reel: the free cash board's expansion of it is put away.</summary>
    public void SetStopExpandDummy(Symbol symbol)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        if (symbol.symbol_id == Consts_Ironmere.SYMBOL_CASH_BIG)
        {
            rollingRespinFree_Ironmere?.BigCash?.StopExpandDummy();
        }
    }
}
