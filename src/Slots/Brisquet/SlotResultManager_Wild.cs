using Cardlume.SlotEngine;

namespace Cardlume.Slots.Brisquet;

/// <summary>
/// Brisquet's results: the extra buffer rows that keep each reel's column alternating blanks and symbols, wild
/// anticipation instead of scatter anticipation, won lines as cells (blanks never light), and the wild queries
/// the reels ask as they land.
/// </summary>
public sealed class SlotResultManager_Wild : SlotResultManager
{
    public static SlotResultManager_Wild? GetInstance() => Instance as SlotResultManager_Wild;

    /// <summary>Anticipation from the reel after the one where the reels holding a wild reach one short of <c>needReelEffectCount</c>.</summary>
    public override void InitReelEffect()
    {
        ReelEffectStartIndex = -1;
        if (SpinInfo is not { } view)
        {
            return;
        }
        int need = SlotClientDataManager.Get().needReelEffectCount;
        int count = 0;
        for (int reel = 0; reel < view.windowTrim.Count; reel++)
        {
            if (CheckWildSymbolByIndex(reel))
            {
                count++;
            }
            if (need == count + 1)
            {
                ReelEffectStartIndex = reel + 1;
                return;
            }
        }
    }

    public override void SetWinPayLineCell()
    {
        listWinWindowInfoData = new List<WinWindowInfoData>();
        ResultAddBuffer();
        if (SpinInfo is not { } view)
        {
            return;
        }
        var wilds = SlotClientDataManager.Get().GetWildIds();
        foreach (var win in view.listWinPayLineAll)
        {
            var cells = new List<Cell>();
            if (SlotRuleManager.Instance?.GetPayLineByIndex(win.LineIndex) is { } line)
            {
                for (int col = 0; col < line.Count && col < view.windowTrim.Count; col++)
                {
                    int row = line[col];
                    var column = view.windowTrim[col];
                    if (row >= 0 && row < column.Count && column[row] != Consts_Brisquet.SYMBOL_BLANK)
                    {
                        cells.Add(new Cell(col, row));
                    }
                }
            }
            if (cells.Count == 2)
            {
                // Of two lit cells the first that is not a wild goes.
                for (int i = 0; i < cells.Count; i++)
                {
                    if (!wilds.Contains(view.windowTrim[cells[i].col][cells[i].row]))
                    {
                        cells.RemoveAt(i);
                        break;
                    }
                }
            }
            listWinWindowInfoData.Add(new WinWindowInfoData { symbolId = win.Symbol, payLine = win.LineIndex, listCell = cells });
        }
    }

    /// <summary>
    /// Every reel's column gains a row at each end: 5 beyond an end that is a blank, a blank beyond an end that
    /// is a symbol, so each reel receives the visible rows plus two rows above and two below.
    /// </summary>
    public void ResultAddBuffer()
    {
        if (SpinInfo is not { } view)
        {
            return;
        }
        foreach (var column in view.windowModify)
        {
            if (column.Count == 0)
            {
                continue;
            }
            column.Insert(0, Pad(column[0]));
            column.Add(Pad(column[^1]));
        }
    }

    /// <summary>The reel's visible column holds a wild.</summary>
    public bool CheckWildSymbolByIndex(int reel)
    {
        if (SpinInfo is not { } view || reel < 0 || reel >= view.windowTrim.Count)
        {
            return false;
        }
        var wilds = SlotClientDataManager.Get().GetWildIds();
        foreach (int id in view.windowTrim[reel])
        {
            if (wilds.Contains(id))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The pink pattern: a 2x wild on top of the outer reels and a 5x wild in the middle of the centre reel.</summary>
    public bool CheckReelBgWildRed(int reel)
    {
        if (SpinInfo is not { } view || reel < 0 || reel >= view.windowTrim.Count)
        {
            return false;
        }
        var column = view.windowTrim[reel];
        return reel switch
        {
            0 or 2 => column.Count > 0 && column[0] == Consts_Brisquet.SYMBOL_WILD_2X,
            1 => column.Count > 1 && column[1] == Consts_Brisquet.SYMBOL_WILD_5X,
            _ => false,
        };
    }

    /// <summary>Exactly three reels hold a wild.</summary>
    public bool CheckAllReelWildWin()
    {
        if (SpinInfo is not { } view)
        {
            return false;
        }
        int count = 0;
        for (int reel = 0; reel < view.windowTrim.Count; reel++)
        {
            if (CheckWildSymbolByIndex(reel))
            {
                count++;
            }
        }
        return count == 3;
    }

    /// <summary>A won line has a wild on its cell of every one of its three reels.</summary>
    public bool CheckWildPayLineWin()
    {
        var wins = slotResultData.spinResult?.spin?.winPayLine;
        if (SpinInfo is not { } view || wins is null)
        {
            return false;
        }
        var wilds = SlotClientDataManager.Get().GetWildIds();
        foreach (var win in wins)
        {
            if (SlotRuleManager.Instance?.GetPayLineByIndex(win.LineIndex) is not { Count: 3 } line)
            {
                continue;
            }
            bool all = true;
            for (int col = 0; col < 3 && all; col++)
            {
                var column = col < view.windowTrim.Count ? view.windowTrim[col] : null;
                int row = line[col];
                all = column is not null && row >= 0 && row < column.Count && wilds.Contains(column[row]);
            }
            if (all)
            {
                return true;
            }
        }
        return false;
    }

    private static int Pad(int end) => end == Consts_Brisquet.SYMBOL_BLANK ? Consts_Brisquet.SYMBOL_BUFFER : Consts_Brisquet.SYMBOL_BLANK;
}
