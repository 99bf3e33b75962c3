using Cardlume.SlotEngine;

namespace Cardlume.Slots.Fernhollow;

/// <summary>
/// Fernhollow's view of one spin. The server sends nine ids per reel: two above the reel's five symbols, the
/// five (a hidden row, the three visible rows, a hidden row) and two below. The five are the reel's result
/// (<see cref="C_SlotSpinData.windowModify"/>), the visible three the trimmed window; the rows above and below are
/// kept for the golden-wild backgrounds that run past the window's edge. Index 0 is the top row.
/// </summary>
public sealed class C_SlotSpinData_FH : C_SlotSpinData
{
    /// <summary>Rows of the server's column above the reel's five symbols (and as many below).</summary>
    public const int OuterRows = 2;

    /// <summary>The reel's symbols in the server's column.</summary>
    public const int ReelRows = 5;

    /// <summary>Per reel, a copy of the reel's five symbols.</summary>
    public List<List<int>> windowCenter = new();

    /// <summary>Per reel, the two ids above the five.</summary>
    public List<List<int>> windowUp = new();

    /// <summary>Per reel, the two ids below the five.</summary>
    public List<List<int>> windowDown = new();

    /// <summary>Splits the columns of <paramref name="spin"/>; without a spin body the view has no window.</summary>
    public C_SlotSpinData_FH(S_SlotSpinData? spin)
    {
        data = spin;
        if (spin is null)
        {
            return;
        }
        spin.winPayLine ??= new List<WinPayLineData>();
        spin.scatterBonus ??= new List<WinPayLineData>();
        windowCenter.Clear();
        windowUp.Clear();
        windowDown.Clear();
        windowTrim = new List<List<int>>();
        foreach (var column in spin.window ?? new List<List<int>>())
        {
            // A column shorter than the server's nine keeps what it has of each part (an empty part rather than a throw).
            windowUp.Add(Slice(column, 0, OuterRows));
            windowDown.Add(Slice(column, column.Count - OuterRows, OuterRows));
            var reel = Slice(column, OuterRows, ReelRows);
            windowTrim.Add(reel);
            windowCenter.Add(new List<int>(reel));
        }
        windowModify = new List<List<int>>(windowTrim.Count);
        foreach (var reel in windowTrim)
        {
            windowModify.Add(new List<int>(reel));
        }
        if (spin.wildMulti is { } multipliers)
        {
            wildMultiTrim = new List<List<int>>(multipliers.Count);
            foreach (var column in multipliers)
            {
                wildMultiTrim.Add(Slice(column, OuterRows, ReelRows));
            }
        }
        listWinPayLineAll.Clear();
        listWinPayLineAll.AddRange(spin.winPayLine);
        listWinPayLineAll.AddRange(spin.scatterBonus);
        SetWindowTrim();
        SetWildMultiTrim();
        InitEarning();
        InitScatterCount();
    }

    /// <summary>The five symbols lose half the client data's buffer rows at each end, leaving the visible rows.</summary>
    public override void SetWindowTrim() => Trim(windowTrim, SlotClientDataManager.Get().bufferRow / 2);

    /// <summary>The rows above a reel's five symbols; none outside the window.</summary>
    public List<int>? GetWindowUpSymbolIdByReel(int reelIndex) =>
        reelIndex >= 0 && reelIndex < windowUp.Count ? windowUp[reelIndex] : null;

    /// <summary>The rows below a reel's five symbols; none outside the window.</summary>
    public List<int>? GetWindowDownSymbolIdByReel(int reelIndex) =>
        reelIndex >= 0 && reelIndex < windowDown.Count ? windowDown[reelIndex] : null;

    private static List<int> Slice(List<int> column, int start, int count)
    {
        int from = Math.Max(0, start);
        int to = Math.Min(column.Count, start + count);
        return to > from ? column.GetRange(from, to - from) : new List<int>();
    }
}
