using System.Numerics;

namespace Cardlume.Engine;

/// <summary>
/// Links facet: stretches marked <c>&lt;link="id"&gt;…&lt;/link&gt;</c> (quotes optional; links do not nest, a
/// new one ends the last) and the link under a point.
/// </summary>
public sealed partial class Text
{
    private List<string> _linkIds = new();

    /// <summary>
    /// The id of the link whose drawn characters are under a frame point (canvas units, as the pointer's
    /// position), or null: over text outside any link, outside the lines, or on a line cut off by truncation.
    /// A link wrapped over two lines answers on both.
    /// </summary>
    public string? FindLinkAt(Vector2 framePoint)
    {
        var layout = EnsureLayout(unbounded: _horizontalOverflow == HorizontalWrapMode.Overflow);
        if (_linkIds.Count == 0 || layout.LineCount == 0)
        {
            return null;
        }
        var world = Node.InverseTransformPoint(new Vector3(framePoint, 0f));
        var point = new Vector2(world.X, world.Y);
        var rect = LocalRect;
        var metrics = Graphics.FontMetrics;
        float y = BlockTop(rect, layout);
        for (int l = 0; l < layout.LineCount; l++)
        {
            var line = layout.Lines[l];
            float lineTop = y;
            y -= line.Height;
            if (IsCutOff(rect, l, lineTop, line.Height))
            {
                break;
            }
            float lineLeft = LeftOf(rect, line.Width);
            for (int p = 0; p < line.PieceCount; p++)
            {
                var piece = layout.Pieces[line.FirstPiece + p];
                var run = _runs[piece.Run];
                if (run.Link == 0 || piece.Length == 0)
                {
                    continue;
                }
                float left = lineLeft + piece.X;
                if (point.X < left || point.X > left + piece.Width)
                {
                    continue;
                }
                // The line's band, and the glyphs as drawn where a line spacing below 1 lets them reach past it.
                float glyphHeight = metrics.LineHeight(run.Size);
                float glyphTop = lineTop - line.Height + glyphHeight * _lineSpacing;
                float bottom = MathF.Min(y, glyphTop - glyphHeight);
                float top = MathF.Max(lineTop, glyphTop);
                if (point.Y >= bottom && point.Y <= top)
                {
                    return _linkIds[run.Link - 1];
                }
            }
        }
        return null;
    }
}
