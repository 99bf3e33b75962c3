using Cardlume.SlotEngine;

namespace Cardlume.Slots.Pazmire;

/// <summary>
/// Pazmire's view of one spin record. The server's window holds the visible rows only: it is the visible window
/// as it is, and every reel's column gets one dummy above and one below, drawn from the strip of the active
/// machine's reel (a dummy beside a scatter at the window's edge is never a scatter: it becomes symbol 0); the
/// padded columns are the reels' window, and the record's own window is padded too. The wild multipliers are the
/// record's as they are. A missing record gives a view without windows.
/// </summary>
public sealed class C_SlotSpinData_Pazmire : C_SlotSpinData
{
    /// <summary>The view of <paramref name="spin"/> (<paramref name="json"/>, the reply, is not read); <paramref name="isInfo"/>: a record of the rule reply, whose reels draw their strips anew first.</summary>
    public C_SlotSpinData_Pazmire(S_SlotSpinData? spin, string? json, bool isInfo)
        : base()
    {
        _ = json;
        data = spin;
        if (spin is null)
        {
            return;
        }
        spin.winPayLine ??= new List<WinPayLineData>();
        spin.scatterBonus ??= new List<WinPayLineData>();
        var window = spin.window ?? new List<List<int>>();
        windowTrim = Copy(window);
        if (spin.wildMulti is { } multipliers)
        {
            wildMultiTrim = Copy(multipliers);
        }
        listWinPayLineAll.AddRange(spin.winPayLine);
        listWinPayLineAll.AddRange(spin.scatterBonus);
        InitEarning();
        InitScatterCount();
        int scatter = Consts_Pazmire.SCATTER;
        for (int i = 0; i < window.Count; i++)
        {
            var column = window[i];
            var reel = SM_Pazmire.Instance?.ActiveReel(i);
            if (isInfo)
            {
                reel?.PreSetDummySymbol();
            }
            int top = reel?.GetDummySymbolID() ?? 0;
            if (column.Count > 0 && column[0] == scatter && top == scatter)
            {
                top = 0;
            }
            column.Insert(0, top);
            int bottom = reel?.GetDummySymbolID() ?? 0;
            if (column[^1] == scatter && bottom == scatter)
            {
                bottom = 0;
            }
            column.Add(bottom);
        }
        windowModify = Copy(window);
    }

    private static List<List<int>> Copy(List<List<int>> columns)
    {
        var copy = new List<List<int>>(columns.Count);
        foreach (var column in columns)
        {
            copy.Add(new List<int>(column ?? new List<int>()));
        }
        return copy;
    }
}
