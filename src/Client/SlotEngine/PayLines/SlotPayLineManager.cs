using System.Globalization;
using System.Numerics;

namespace Cardlume.SlotEngine;

/// <summary>
/// Draws the winning pay lines and the boxes around winning symbols over the reels. Each line or box is built
/// once as a line object (under "line" or "box"), coloured by its line index, faded in, held and faded out
/// within the time its caller gives, and reused hidden on later wins until the lines are cleared. A line's
/// geometry is fixed when it is first built. Themes derive their own drawer.
/// </summary>
/// <remarks>
/// A symbol's position is the top centre of its cell (its node sits at the cell's centre); the cell is the
/// client data's symbol width wide and symbol height high. Coordinates are local to the "line" or "box" layer.
/// </remarks>
public partial class SlotPayLineManager : Component
{
    /// <summary>The HTML colours of the line indexes 0 to 49 (20 and 39 are the same).</summary>
    public static readonly string[] PayLineColors =
    {
        "#ed1b24", "#f36523", "#f7941d", "#ffc20f", "#fef200", "#cadb2a", "#8cc63e", "#3ab54a", "#00a652", "#009871",
        "#008c8d", "#0080a7", "#0072bb", "#0054a5", "#2e3192", "#662e91", "#92278f", "#a92477", "#bf245e", "#d52043",
        "#f15941", "#f58345", "#fecc4f", "#fff44d", "#d4e25b", "#a2d063", "#6cc068", "#1bb26b", "#1aa689", "#1c9c9d",
        "#1e90b4", "#2385c6", "#406ab4", "#524ea2", "#7c51a1", "#a155a0", "#b6558a", "#ca5774", "#dd585d", "#f15941",
        "#f38466", "#f58466", "#fff685", "#b9da89", "#67c18d", "#67aeb2", "#669ad3", "#7570b3", "#b47ab5", "#d37f8e",
    };

    private static readonly SceneInstance<SlotPayLineManager> s_instance = new();

    /// <summary>The layer of pay lines (child "line") and of win boxes (child "box").</summary>
    public Node? rectLine;
    public Node? rectBox;

    public List<string> listPayLineColor = new(PayLineColors);

    /// <summary>One pay-line object per line index, one box per cell key "BoxLine_{col}_{row}".</summary>
    public readonly Dictionary<int, SlotLineObject> dicPayLine = new();
    public readonly Dictionary<string, SlotLineObject> dicBoxLine = new(StringComparer.Ordinal);

    /// <summary>Half the cell size, set by every pay-line point calculation.</summary>
    public float symbolHalfWidth;
    public float symbolHalfHeight;

    // Reused by the point calculations.
    private readonly List<Vector2> _points = new();
    private readonly List<Vector2> _segments = new();
    private readonly Dictionary<(int Col, int Row), string> _boxKeys = new();
    private Color[] _colors = Array.Empty<Color>();

    /// <summary>The live drawer of the slot scene, or none.</summary>
    public static SlotPayLineManager? Instance => s_instance.Live;

    protected override void OnWake()
    {
        s_instance.Set(this);
        rectLine = Node.Find("line");
        rectBox = Node.Find("box");
        _colors = new Color[listPayLineColor.Count];
        for (int i = 0; i < _colors.Length; i++)
        {
            _colors[i] = SlotColors.FromHtml(listPayLineColor[i]);
        }
    }

    protected override void OnShow() => ClearLines();

    protected override void OnDestroy()
    {
        s_instance.Release(this);
    }

    /// <summary>Whether a win of the symbol draws its pay line: never for the scatter; otherwise the pay-line flag for the display.</summary>
    public virtual bool IsUseLineCheck(int symbolId, bool isAll)
    {
        var data = SlotClientDataManager.Get();
        if (symbolId == data.scatterId)
        {
            return false;
        }
        return isAll ? data.isUseAllWinLine : data.isUseWinLine;
    }

    /// <summary>Whether the display draws win boxes (and cuts the lines at them).</summary>
    public bool IsUseBoxLineCheck(int symbolId, bool isAll)
    {
        var data = SlotClientDataManager.Get();
        return isAll ? data.isUseAllWinBoxLine : data.isUseWinBoxLine;
    }

    /// <summary>Draws pay line <paramref name="lineIndex"/> for its winning symbols (reel order) and fades it over <paramref name="totalTime"/>.</summary>
    public void DrawPayLine(int lineIndex, List<Symbol> listSymbol, float totalTime, bool isAll)
    {
        ArgumentNullException.ThrowIfNull(listSymbol);
        if (listSymbol.Count == 0 || !IsUseLineCheck(listSymbol[0].symbol_id, isAll))
        {
            return;
        }
        if (!dicPayLine.TryGetValue(lineIndex, out var line))
        {
            if (!PayLinePoints(lineIndex, _points))
            {
                return;
            }
            line = BuildLine(lineIndex, listSymbol, IsUseBoxLineCheck(listSymbol[0].symbol_id, isAll));
            if (line is null)
            {
                return;
            }
        }
        line.Node.SetActive(true);
        TweenAlpha(line, lineIndex, totalTime);
    }

    /// <summary>
    /// As <see cref="DrawPayLine"/>, but a line not built yet takes its points from <paramref name="OnPayLinePoints"/>
    /// (line index, symbol count), and the fade takes the given ratios. Box cuts use the half sizes of the last
    /// point calculation.
    /// </summary>
    public void DrawPayLineExpect(int lineIndex, List<Symbol> listSymbol, float totalTime, bool isAll,
        float lineShowTimeRatio, float lineHideDelayTimeRatio, float lineHideTimeRatio, Func<int, int, List<Vector2>?>? OnPayLinePoints)
    {
        ArgumentNullException.ThrowIfNull(listSymbol);
        if (listSymbol.Count == 0 || !IsUseLineCheck(listSymbol[0].symbol_id, isAll))
        {
            return;
        }
        if (!dicPayLine.TryGetValue(lineIndex, out var line))
        {
            if (OnPayLinePoints?.Invoke(lineIndex, listSymbol.Count) is not { Count: > 0 } points)
            {
                return;
            }
            _points.Clear();
            _points.AddRange(points);
            line = BuildLine(lineIndex, listSymbol, IsUseBoxLineCheck(listSymbol[0].symbol_id, isAll));
            if (line is null)
            {
                return;
            }
        }
        line.Node.SetActive(true);
        TweenAlpha(line, lineIndex, totalTime, lineShowTimeRatio, lineHideDelayTimeRatio, lineHideTimeRatio);
    }

    /// <summary>Draws the box around a winning symbol (cell <paramref name="col"/>, <paramref name="row"/>) in the colour of its line.</summary>
    public void DrawBoxLine(Symbol symbol, int lineIndex, int col, int row, float totalTime, bool isAll)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        if (!IsUseBoxLineCheck(symbol.symbol_id, isAll) || rectBox is null)
        {
            return;
        }
        string key = BoxKey(col, row);
        if (!dicBoxLine.TryGetValue(key, out var box))
        {
            var data = SlotClientDataManager.Get();
            float w = data.symbolWidth;
            float h = symbol.BoxHeight;
            var p = ConvertSymbolPoint(rectBox, SymbolPosition(symbol));
            box = SlotLineObject.Create(key, rectBox, new Vector2(p.X - w / 2f, p.Y), data.lineThickness, LineMode.Joined);
            box.Renderer.Points.Add(new Vector2(0f, 0f));
            box.Renderer.Points.Add(new Vector2(0f, -h));
            box.Renderer.Points.Add(new Vector2(w, -h));
            box.Renderer.Points.Add(new Vector2(w, 0f));
            box.Renderer.Points.Add(new Vector2(0f, 0f));
            dicBoxLine[key] = box;
        }
        box.Node.SetActive(true);
        TweenAlpha(box, lineIndex, totalTime);
    }

    /// <summary>Every line and box is destroyed at once and forgotten.</summary>
    public void ClearLines()
    {
        foreach (var line in dicPayLine.Values)
        {
            line.Destroy();
        }
        foreach (var box in dicBoxLine.Values)
        {
            box.Destroy();
        }
        dicPayLine.Clear();
        dicBoxLine.Clear();
    }

    /// <summary>
    /// The points of pay line <paramref name="lineIndex"/> in the line layer: the left edge of the first reel's
    /// cell, the centre of the cell on each reel, the right edge of the last reel's cell (seven for five reels).
    /// </summary>
    public List<Vector2>? PayLinePoints(int lineIndex)
    {
        var points = new List<Vector2>();
        return PayLinePoints(lineIndex, points) ? points : null;
    }

    /// <summary>The world position of a symbol as the drawing reads it: the top centre of its cell.</summary>
    public static Vector3 SymbolPosition(Symbol symbol)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        return symbol.Node.TransformPoint(new Vector3(0f, symbol.BoxTop, 0f));
    }

    /// <summary>A world position as a point of <paramref name="rect"/>'s space (the canvas stands in for the reels' camera).</summary>
    public static Vector2 ConvertSymbolPoint(Node rect, Vector3 worldPos)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var local = rect.InverseTransformPoint(worldPos);
        return new Vector2(local.X, local.Y);
    }

    public Vector2 ConvertSymbolPointRectLine(Vector3 worldPos) => rectLine is null ? Vector2.Zero : ConvertSymbolPoint(rectLine, worldPos);

    /// <summary>The fade of a line or box with the client data's ratios.</summary>
    public void TweenAlpha(SlotLineObject line, int curLine, float totalTime)
    {
        var data = SlotClientDataManager.Get();
        TweenAlpha(line, curLine, totalTime, data.lineShowTimeRatio, data.lineHideDelayTimeRatio, data.lineHideTimeRatio);
    }

    /// <summary>Fades in over the show share of <paramref name="totalTime"/>, holds, fades out, then hides (kept for reuse); a fade running on the object starts again.</summary>
    public void TweenAlpha(SlotLineObject line, int curLine, float totalTime, float lineShowTimeRatio, float lineHideDelayTimeRatio, float lineHideTimeRatio)
    {
        ArgumentNullException.ThrowIfNull(line);
        line.StartFade(ColorOf(curLine), totalTime * lineShowTimeRatio, totalTime * lineHideDelayTimeRatio, totalTime * lineHideTimeRatio);
    }

    /// <summary>The fades move on with game time; the drawer animates its own lines, so a fade makes nothing new.</summary>
    protected override void OnFrame()
    {
        float delta = Time.DeltaTime;
        foreach (var line in dicPayLine.Values)
        {
            line.Advance(delta);
        }
        foreach (var box in dicBoxLine.Values)
        {
            box.Advance(delta);
        }
    }

    /// <summary>The colour of a line index in <see cref="listPayLineColor"/>; an index past the table takes the colour of its remainder.</summary>
    public Color ColorOf(int lineIndex) =>
        _colors.Length == 0 ? new Color(1f, 1f, 1f, 1f) : _colors[((lineIndex % _colors.Length) + _colors.Length) % _colors.Length];

    private bool PayLinePoints(int lineIndex, List<Vector2> points)
    {
        points.Clear();
        var rows = SlotRuleManager.Instance?.GetPayLineByIndex(lineIndex);
        var machine = SlotManager_Base.Instance?.GetReelMachine;
        if (rows is null || rows.Count == 0 || machine is null || rectLine is null)
        {
            return false;
        }
        var data = SlotClientDataManager.Get();
        symbolHalfWidth = data.symbolWidth / 2;
        symbolHalfHeight = data.symbolHeight / 2;
        if (machine.GetSymbolTrim(0, rows[0]) is not { } first)
        {
            return false;
        }
        var start = ConvertSymbolPoint(rectLine, SymbolPosition(first));
        points.Add(new Vector2(start.X - symbolHalfWidth, start.Y - symbolHalfHeight));
        for (int i = 0; i < rows.Count; i++)
        {
            if (machine.GetSymbolTrim(i, rows[i]) is not { } symbol)
            {
                points.Clear();
                return false;
            }
            var p = ConvertSymbolPoint(rectLine, SymbolPosition(symbol));
            points.Add(new Vector2(p.X, p.Y - symbolHalfHeight));
        }
        int last = machine.reelControllList.Count - 1;
        if (machine.GetSymbolTrim(last, rows[^1]) is not { } end)
        {
            points.Clear();
            return false;
        }
        var e = ConvertSymbolPoint(rectLine, SymbolPosition(end));
        points.Add(new Vector2(e.X + symbolHalfWidth, e.Y - symbolHalfHeight));
        return true;
    }

    // Builds a line from _points: one connected line, or, with boxes, segments cut at the winning symbols' boxes.
    private SlotLineObject? BuildLine(int lineIndex, List<Symbol> winners, bool box)
    {
        if (rectLine is null || _points.Count == 0)
        {
            return null;
        }
        var origin = _points[0];
        var line = SlotLineObject.Create("PayLine_" + lineIndex.ToString(CultureInfo.InvariantCulture), rectLine, origin,
            SlotClientDataManager.Get().lineThickness, box ? LineMode.Segments : LineMode.Joined);
        if (!box)
        {
            for (int i = 1; i < _points.Count; i++)
            {
                line.Renderer.Points.Add(_points[i] - origin);
            }
        }
        else
        {
            _segments.Clear();
            for (int i = 0; i + 1 < _points.Count; i++)
            {
                var firstBox = i >= 1 && i - 1 < winners.Count ? BoxCentre(winners[i - 1]) : Vector2.Zero;
                var secondBox = i < winners.Count ? BoxCentre(winners[i]) : Vector2.Zero;
                GetLinePoint(_points[i], _points[i + 1], firstBox, secondBox, origin, _segments);
            }
            line.Renderer.Points.AddRange(_segments);
        }
        dicPayLine[lineIndex] = line;
        return line;
    }

    private Vector2 BoxCentre(Symbol symbol)
    {
        var p = ConvertSymbolPoint(rectLine!, SymbolPosition(symbol));
        return new Vector2(p.X, p.Y - symbolHalfHeight);
    }

    private string BoxKey(int col, int row)
    {
        if (!_boxKeys.TryGetValue((col, row), out var key))
        {
            key = string.Create(CultureInfo.InvariantCulture, $"BoxLine_{col}_{row}");
            _boxKeys[(col, row)] = key;
        }
        return key;
    }
}
