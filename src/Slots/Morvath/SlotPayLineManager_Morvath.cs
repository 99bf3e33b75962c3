using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Morvath;

/// <summary>The engine's pay-line drawer with the line's ends moved slightly inwards: half a symbol is its width over 2.07, not 2.</summary>
public sealed class SlotPayLineManager_Morvath : SlotPayLineManager
{
    public const float HalfWidthDivisor = 2.07f;

    private readonly Func<int, int, List<Vector2>?> _points;

    public SlotPayLineManager_Morvath()
    {
        _points = (line, _) => PayLinePoints_Morvath(line);
    }

    /// <summary>Draws a won line from the theme's points (cut at the win boxes when they are shown), fading it over <paramref name="totalTime"/>.</summary>
    public void DrawPayLine_Morvath(int line, List<Symbol> symbols, float totalTime, bool isAll)
    {
        ArgumentNullException.ThrowIfNull(symbols);
        var data = SlotClientDataManager.Get();
        DrawPayLineExpect(line, symbols, totalTime, isAll, data.lineShowTimeRatio, data.lineHideDelayTimeRatio, data.lineHideTimeRatio, _points);
    }

    /// <summary>
    /// The points of a pay line in the line layer: half a symbol left of reel 0's symbol, each reel's symbol on its
    /// row, half a symbol right of the last reel's symbol; each lowered by half a symbol height. None without the line.
    /// </summary>
    public List<Vector2>? PayLinePoints_Morvath(int line)
    {
        var rows = SlotRuleManager.Instance?.GetPayLineByIndex(line);
        var machine = SlotManager_Base.Instance?.GetReelMachine;
        if (rows is null || rows.Count == 0 || machine is null || rectLine is null)
        {
            return null;
        }
        var data = SlotClientDataManager.Get();
        symbolHalfWidth = data.symbolWidth / HalfWidthDivisor;
        symbolHalfHeight = data.symbolHeight / 2;
        var points = new List<Vector2>(rows.Count + 2);
        if (machine.GetSymbolTrim(0, rows[0]) is not { } first)
        {
            return null;
        }
        var start = ConvertSymbolPoint(rectLine, SymbolPosition(first));
        points.Add(new Vector2(start.X - symbolHalfWidth, start.Y - symbolHalfHeight));
        for (int i = 0; i < rows.Count; i++)
        {
            if (machine.GetSymbolTrim(i, rows[i]) is not { } symbol)
            {
                return null;
            }
            var p = ConvertSymbolPoint(rectLine, SymbolPosition(symbol));
            points.Add(new Vector2(p.X, p.Y - symbolHalfHeight));
        }
        if (machine.GetSymbolTrim(machine.reelControllList.Count - 1, rows[^1]) is not { } end)
        {
            return null;
        }
        var e = ConvertSymbolPoint(rectLine, SymbolPosition(end));
        points.Add(new Vector2(e.X + symbolHalfWidth, e.Y - symbolHalfHeight));
        return points;
    }
}
