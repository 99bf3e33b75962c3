/*
 * Turns each win of the parsed spin result into a list of window cells, held in
 * listWinWindowInfoData. A scatter win collects its cells by searching the window; another win
 * follows its pay line.
 */
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>The test theme's wins: a line win's cells along its pay line, a scatter win's on every scatter.</summary>
public sealed class SlotResultManager_TestReel : SlotResultManager
{
    public override void SetWinPayLineCell()
    {
        // Replaced before the check below, so a missing result or rule set leaves an empty list
        // and not the cells of an earlier spin.
        listWinWindowInfoData = new List<WinWindowInfoData>();
        var view = slotResultData.spinResult?.spinInfo;
        var rules = SlotRuleManager.Instance;
        if (view is null || rules is null)
        {
            return;
        }
        foreach (var win in view.listWinPayLineAll)
        {
            var info = new WinWindowInfoData { symbolId = win.Symbol, payLine = win.LineIndex };
            if (win.Symbol == SlotClientDataManager.Get().scatterId)
            {
                for (int col = 0; col < view.windowTrim.Count; col++)
                {
                    for (int row = 0; row < view.windowTrim[col].Count; row++)
                    {
                        if (view.windowTrim[col][row] == win.Symbol)
                        {
                            info.listCell.Add(new Cell(col, row));
                        }
                    }
                }
            }
            else if (rules.GetPayLineByIndex(win.LineIndex) is { } line)
            {
                // Stops at the shorter of the win and the line: Num 2 on the line [0,1,2] gives
                // the cells (0,0) and (1,1).
                for (int col = 0; col < win.Num && col < line.Count; col++)
                {
                    info.listCell.Add(new Cell(col, line[col]));
                }
            }
            listWinWindowInfoData.Add(info);
        }
    }
}
