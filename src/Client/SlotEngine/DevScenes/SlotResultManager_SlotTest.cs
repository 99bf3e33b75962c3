/*
 * Turns the win list of the current spin result into the window cells each win covers, leaving one
 * entry per win, in the same order, in listWinWindowInfoData.
 */
namespace Cardlume.SlotEngine;

/// <summary>The test machine's wins: a line win's cells along its pay line (as many reels as it counts), a scatter award's on every scatter.</summary>
public sealed class SlotResultManager_SlotTest : SlotResultManager
{
    public override void SetWinPayLineCell()
    {
        // Replaced before the early return, so a missing result or rule manager leaves an empty
        // list, not cells from an earlier call.
        listWinWindowInfoData = new List<WinWindowInfoData>();
        var view = slotResultData.spinResult?.spinInfo;
        var rules = SlotRuleManager.Instance;
        if (view is null || rules is null)
        {
            return;
        }
        int scatter = SlotClientDataManager.Get().scatterId;
        foreach (var win in view.listWinPayLineAll)
        {
            var info = new WinWindowInfoData { symbolId = win.Symbol, payLine = win.LineIndex };
            if (win.Symbol == scatter)
            {
                for (int col = 0; col < view.windowTrim.Count; col++)
                {
                    for (int row = 0; row < view.windowTrim[col].Count; row++)
                    {
                        if (view.windowTrim[col][row] == scatter)
                        {
                            info.listCell.Add(new Cell(col, row));
                        }
                    }
                }
            }
            else if (rules.GetPayLineByIndex(win.LineIndex) is { } line)
            {
                // Counts from reel 0: a win.Num of 2 on line rows 0, 1, 2 gives cells (0,0) and
                // (1,1).
                for (int col = 0; col < win.Num && col < line.Count; col++)
                {
                    info.listCell.Add(new Cell(col, line[col]));
                }
            }
            // A win whose pay line is not found is still added, with no cells from this loop.
            listWinWindowInfoData.Add(info);
        }
    }
}
