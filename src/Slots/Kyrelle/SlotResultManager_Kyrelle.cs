using System.Text.Json;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Kyrelle;

/// <summary>
/// Kyrelle's reading of a spin reply. Beside the engine's parse it keeps the jackpot description of each winning
/// line that has one (by line index, in reply order: the jackpot popups come in that order), prepares the cells of
/// the wins for display, and works out the expected jackpot: whether a five-symbol line won (the sixth reel then
/// gives its jackpot anticipation) and, for reels 2, 3 and 4, which pay lines still match from reel 0 up to that
/// reel, with their cells. A result the machine cannot show (too few reels or rows, a symbol it has no picture of)
/// goes the engine's error road instead of being presented.
/// </summary>
public sealed partial class SlotResultManager_Kyrelle : SlotResultManager
{
    /// <summary>A jackpot tier.</summary>
    public enum ESTATE_JACKPOT
    {
        NONE = 0,
        MINI = 1,
        MINOR = 2,
        MAJOR = 3,
        GRAND = 4,
    }

    public const string DescMini = "JACKPOT_MINI";
    public const string DescMinor = "JACKPOT_MINOR";
    public const string DescMajor = "JACKPOT_MAJOR";
    public const string DescGrand = "JACKPOT_GRAND";

    /// <summary>The jackpot description of each winning line of the last reply that has one, in the reply's order.</summary>
    public readonly OrderedDictionary<int, string> dicParseJackpots = new();

    /// <summary>The jackpot popup model: winning lines of more than four with the jackpot symbol on their row of reel 5.</summary>
    public readonly OrderedDictionary<int, WinPayLineData> dicPayLineJackpots = new();

    private bool _unpresentable;

    public static SlotResultManager_Kyrelle? GetInstance() => Instance as SlotResultManager_Kyrelle;

    /// <summary>The reply's spin view.</summary>
    public C_SlotSpinData? ResultSpinInfo => slotResultData.spinResult?.spinInfo;

    /// <summary>The spin's line bet; nothing in the theme reads it.</summary>
    public int GetLineBet => slotResultData.spinResult?.spin?.lineBet ?? 0;

    /// <summary>The spin cannot be shown on this machine: it has gone the error road.</summary>
    public bool IsUnpresentable => _unpresentable;

    /// <summary>The first hook of a reply with a spin: a window the machine cannot show goes the error road.</summary>
    public override void InitData()
    {
        _unpresentable = false;
        if (Malformed() is { } fault)
        {
            _unpresentable = true;
            ReportUnpresentable(fault);
        }
    }

    /// <summary>The engine's result columns for the reels, then the theme's jackpot descriptions and expectation tables.</summary>
    public override void SetResultWindowByReel()
    {
        base.SetResultWindowByReel();
        SetParseJackpot(webData?.data);
        SetExpectJackpot();
        SetExpectJackpotDummyCell();
    }

    public OrderedDictionary<int, string> GetDicParseJackpots() => dicParseJackpots;

    public bool IsJackpotByLineIndex(int lineIndex) => dicParseJackpots.ContainsKey(lineIndex);

    /// <summary>The tier a description names (exact, case-sensitive); <see cref="ESTATE_JACKPOT.NONE"/> for any other text.</summary>
    public static ESTATE_JACKPOT GetConvertJackpot(string? text) => text switch
    {
        DescMini => ESTATE_JACKPOT.MINI,
        DescMinor => ESTATE_JACKPOT.MINOR,
        DescMajor => ESTATE_JACKPOT.MAJOR,
        DescGrand => ESTATE_JACKPOT.GRAND,
        _ => ESTATE_JACKPOT.NONE,
    };

    /// <summary>
    /// Refills <see cref="dicParseJackpots"/> from the reply's data text: every "spinResult" / "spin" / "winPayLine"
    /// entry with a non-empty "Desc", under its "LineIndex" (0 when that is missing or not a whole number).
    /// </summary>
    public void SetParseJackpot(string? text)
    {
        dicParseJackpots.Clear();
        if (string.IsNullOrEmpty(text))
        {
            return;
        }
        try
        {
            using var document = JsonDocument.Parse(text);
            if (!Member(document.RootElement, "spinResult", out var result) || !Member(result, "spin", out var spin)
                || !spin.TryGetProperty("winPayLine", out var lines) || lines.ValueKind != JsonValueKind.Array)
            {
                return;
            }
            foreach (var entry in lines.EnumerateArray())
            {
                if (entry.ValueKind != JsonValueKind.Object || !entry.TryGetProperty("Desc", out var desc)
                    || desc.ValueKind != JsonValueKind.String || desc.GetString() is not { Length: > 0 } description)
                {
                    continue;
                }
                int line = entry.TryGetProperty("LineIndex", out var index) && index.ValueKind == JsonValueKind.Number && index.TryGetInt32(out int read) ? read : 0;
                dicParseJackpots[line] = description;
            }
        }
        catch (JsonException e)
        {
            Log.Warning($"Kyrelle result: the jackpot descriptions cannot be read ({e.Message}).");
        }
    }

    /// <summary>
    /// The wins as cells: first one record per scatter entry holding every scatter of the window, then one record per
    /// entry of the spin's wins, the cells of its run along its line (wilds matching every symbol; a cell that does
    /// not match starts the run again; none for a scatter entry or a line the rules do not have).
    /// </summary>
    public override void SetWinPayLineCell()
    {
        listWinWindowInfoData = new List<WinWindowInfoData>();
        if (ResultSpinInfo is not { } view)
        {
            return;
        }
        var data = SlotClientDataManager.Get();
        int scatter = data.scatterId;
        foreach (var win in view.listWinPayLineAll)
        {
            if (win.Symbol == scatter)
            {
                listWinWindowInfoData.Add(new WinWindowInfoData { symbolId = win.Symbol, payLine = win.LineIndex, listCell = LineWinCells.OfSymbol(view.windowTrim, scatter) });
            }
        }
        foreach (var win in view.listWinPayLineAll)
        {
            listWinWindowInfoData.Add(new WinWindowInfoData { symbolId = win.Symbol, payLine = win.LineIndex, listCell = win.Symbol == scatter ? [] : LineWinCells.OnLine(view.windowTrim, win, data.listWildIds) });
        }
    }

    /// <summary>Every cell of the visible window holding the scatter, reel by reel from reel 0, top to bottom.</summary>
    public List<Cell> GetScatterCells() => LineWinCells.OfSymbol(ResultSpinInfo?.windowTrim, Consts_Kyrelle.SYMBOL_SCATTER);

    /// <summary>Some reel of pay line <paramref name="lineIndex"/> shows the wild on the line's row.</summary>
    public bool IsHaveWildWithPayLine(int lineIndex)
    {
        if (SlotRuleManager.Instance?.GetPayLineByIndex(lineIndex) is not { } line || ResultSpinInfo is not { } view)
        {
            return false;
        }
        for (int reel = 0; reel < line.Count; reel++)
        {
            if (At(view.windowTrim, reel, line[reel]) == Consts_Kyrelle.SYMBOL_WILD)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The tier a line's symbol and wilds imply: a low symbol wins mini with a wild on its line and major without, a
    /// middle or high symbol minor with one and grand without; none for any other symbol or a line without a record.
    /// </summary>
    public ESTATE_JACKPOT GetStateJackpot(WinPayLineData entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        var range = Consts_Kyrelle.GetSymbolRange(entry.Symbol);
        WinWindowInfoData? record = null;
        foreach (var info in listWinWindowInfoData)
        {
            if (info.payLine == entry.LineIndex)
            {
                record = info;
                break;
            }
        }
        if (record is null || range == Consts_Kyrelle.SYMBOL_RANGE.NONE)
        {
            return ESTATE_JACKPOT.NONE;
        }
        bool wild = IsHaveWildWithPayLine(record.payLine);
        return range == Consts_Kyrelle.SYMBOL_RANGE.LOW
            ? (wild ? ESTATE_JACKPOT.MINI : ESTATE_JACKPOT.MAJOR)
            : (wild ? ESTATE_JACKPOT.MINOR : ESTATE_JACKPOT.GRAND);
    }

    /// <summary>Refills <see cref="dicPayLineJackpots"/>: the wins of more than four whose line's row of reel 5 shows the jackpot symbol.</summary>
    public void SetModelJackpotPopup()
    {
        dicPayLineJackpots.Clear();
        if (ResultSpinInfo is not { } view || view.listWinPayLineAll.Count == 0)
        {
            return;
        }
        var last = view.GetReelTrim(5);
        if (!last.Contains(Consts_Kyrelle.SYMBOL_JACKPOT))
        {
            return;
        }
        foreach (var entry in view.listWinPayLineAll)
        {
            if (entry.Num > 4 && SlotRuleManager.Instance?.GetPayLineByIndex(entry.LineIndex) is { Count: > 5 } line
                && line[5] >= 0 && line[5] < last.Count && last[line[5]] == Consts_Kyrelle.SYMBOL_JACKPOT)
            {
                dicPayLineJackpots[entry.LineIndex] = entry;
            }
        }
    }

    /// <summary>The wins of <see cref="dicPayLineJackpots"/> in insertion order, or none when it is empty.</summary>
    public List<WinPayLineData>? GetListJackpots() => dicPayLineJackpots.Count == 0 ? null : new List<WinPayLineData>(dicPayLineJackpots.Values);

    /// <summary>Why the window cannot be shown, or null: fewer reels or rows than the machine's, or a symbol without a picture.</summary>
    private string? Malformed()
    {
        if (ResultSpinInfo is not { } view)
        {
            return null;
        }
        var data = SlotClientDataManager.Get();
        int reels = Consts_Kyrelle.ReelCount;
        if (view.windowModify.Count < reels)
        {
            return $"the window has {view.windowModify.Count} reels of the machine's {reels}";
        }
        var pool = SymbolPoolManager.Instance;
        for (int reel = 0; reel < reels; reel++)
        {
            var column = view.windowModify[reel];
            if (column.Count != data.visibleRow + data.bufferRow)
            {
                return $"reel {reel} has {column.Count} rows where the machine draws {data.visibleRow + data.bufferRow}";
            }
            foreach (int id in column)
            {
                if (pool is not null && !pool.dicTemplate.ContainsKey(id))
                {
                    return $"reel {reel} shows the symbol {id}, which the machine has no picture of";
                }
            }
        }
        return null;
    }

    private static bool Member(JsonElement element, string name, out JsonElement member)
    {
        member = default;
        return element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out member) && member.ValueKind == JsonValueKind.Object;
    }

    /// <summary>The symbol at a visible cell, or -1 outside the window.</summary>
    private static int At(List<List<int>>? window, int reel, int row) =>
        window is not null && reel >= 0 && reel < window.Count && row >= 0 && row < window[reel].Count ? window[reel][row] : -1;
}
