/*
 * Turns the laid-out text into renderer calls, one for each piece of a line. Draw fetches the
 * layout, then runs DrawLines once per effect copy and a last time for the text itself. DrawLines
 * places each line by the alignment, moves its pieces from rect space to world space, settles
 * their colour and picks the renderer call that suits. The layout is in the node's local units, so
 * the node's scale enters only here.
 */
using System.Numerics;

namespace Cardlume.Engine;

/// <summary>Drawing facet: lines placed in the rect and sent to the renderer as text.</summary>
public sealed partial class Text
{
    internal override void Draw(IRenderer renderer, UiMesh mesh, Color tint)
    {
        var layout = EnsureLayout(unbounded: _horizontalOverflow == HorizontalWrapMode.Overflow);
        if (layout.LineCount == 0)
        {
            return;
        }
        tint *= _transitionTint;
        int copies = MeshEffects.CountTextCopies(Node);
        // Copies go first, in index order, so that the text drawn last lies over them.
        for (int k = 0; k < copies; k++)
        {
            var (offset, color, useAlpha) = MeshEffects.TextCopy(Node, k);
            DrawLines(renderer, layout, offset, color, useAlpha, tint, effect: true);
        }
        DrawLines(renderer, layout, Vector2.Zero, default, false, tint, effect: false);
    }

    private void DrawLines(IRenderer renderer, TextLayout layout, Vector2 offset, Color effectColor, bool effectUsesAlpha, Color tint, bool effect)
    {
        var rect = LocalRect;
        var metrics = Graphics.FontMetrics;
        var matrix = Node.LocalToWorld;
        // The size sent to the renderer follows the vertical scale alone, without its sign.
        float scale = MathF.Abs(Node.LossyScale.Y);
        // Turned (or mirrored) by any angle, a half turn included.
        bool rotated = MathF.Abs(matrix.M12) > 1e-4f || MathF.Abs(matrix.M21) > 1e-4f || matrix.M11 < 0f || matrix.M22 < 0f;
        float top = BlockTop(rect, layout);
        var gradient = Gradient;
        float blockLeft = LeftOf(rect, layout.Width);
        float y = top;
        for (int l = 0; l < layout.LineCount; l++)
        {
            var line = layout.Lines[l];
            float lineTop = y;
            y -= line.Height;
            // Later lines lie lower still, so the loop can end here.
            if (IsCutOff(rect, l, lineTop, line.Height))
            {
                break;
            }
            float lineLeft = LeftOf(rect, line.Width);
            for (int p = 0; p < line.PieceCount; p++)
            {
                var piece = layout.Pieces[line.FirstPiece + p];
                // Trimming spaces at a line's end can leave a piece with no characters.
                if (piece.Length == 0)
                {
                    continue;
                }
                var run = _runs[piece.Run];
                float glyphHeight = metrics.LineHeight(run.Size);
                // Smaller runs sit at the bottom of the line: with a line height of 40, a glyph
                // height of 20 and a spacing of 1, the piece starts 20 below the line's top. The
                // effect offset is added before the transform, so a copy turns and scales with the
                // node.
                var local = new Vector2(lineLeft + piece.X, lineTop - line.Height + glyphHeight * _lineSpacing) + offset;
                var world = Vector3.Transform(new Vector3(local, 0f), matrix);
                if (rotated)
                {
                    // The renderer draws a piece upright from its top left corner: under a turned node, place the
                    // upright piece so that its middle is where the turned piece's middle is.
                    var middle = Vector3.Transform(new Vector3(local.X + piece.Width * 0.5f, local.Y - glyphHeight * 0.5f, 0f), matrix);
                    world = new Vector3(middle.X - piece.Width * scale * 0.5f, middle.Y + glyphHeight * scale * 0.5f, middle.Z);
                }
                Color color;
                if (effect)
                {
                    color = effectColor;
                    // Run alpha and text alpha both thin the copy: 0.5 for the effect, 0.8 for the
                    // run and 0.5 for the text give 0.2, before the tint.
                    if (effectUsesAlpha)
                    {
                        color = color with { A = color.A * (run.HasColor ? run.Color.A * Color.A : Color.A) };
                    }
                }
                else
                {
                    // A run's own colour replaces the text's but still fades with the text's
                    // alpha.
                    color = run.HasColor ? run.Color with { A = run.Color.A * Color.A } : Color;
                }
                color *= tint;
                var chars = _chars.AsSpan(piece.Start, piece.Length);
                if (gradient is { } g && !effect)
                {
                    // An empty extent counts as 1 to keep the divisions below finite.
                    float w = layout.Width <= 0 ? 1f : layout.Width;
                    float hgt = layout.Height <= 0 ? 1f : layout.Height;
                    // Fractions of the whole block, so one gradient spans all its lines, with y at
                    // 1 on top. In a block 40 high, a piece 10 below the top with a glyph height
                    // of 20 runs from 0.75 down to 0.25.
                    float x0 = (local.X - blockLeft) / w, x1 = (local.X + piece.Width - blockLeft) / w;
                    float y1 = 1f - (top - local.Y) / hgt, y0 = 1f - (top - (local.Y - glyphHeight)) / hgt;
                    var corners = new VertexGradient(
                        g.At(x0, y1) * color,
                        g.At(x1, y1) * color,
                        g.At(x0, y0) * color,
                        g.At(x1, y0) * color);
                    renderer.DrawText(chars, new Vector2(world.X, world.Y), run.Size * scale, corners, run.Bold, run.Italic);
                }
                else if (run.Italic)
                {
                    // The italic flag is passed along with corner colours, so a plain colour is
                    // wrapped to fit that call.
                    renderer.DrawText(chars, new Vector2(world.X, world.Y), run.Size * scale, new VertexGradient(color), run.Bold, true);
                }
                else
                {
                    renderer.DrawText(chars, new Vector2(world.X, world.Y), run.Size * scale, color, run.Bold);
                }
            }
        }
    }

    /// <summary>Where the first line starts, in rect space, for the vertical alignment.</summary>
    private float BlockTop(Rect rect, TextLayout layout) => ((int)_alignment / 3) switch
    {
        0 => rect.YMax,
        1 => rect.Center.Y + layout.Height * 0.5f,
        _ => rect.Y + layout.Height,
    };

    /// <summary>The left edge of a line (or of the whole block) of this width, for the horizontal alignment.</summary>
    private float LeftOf(Rect rect, float width) => ((int)_alignment % 3) switch
    {
        0 => rect.X,
        1 => rect.Center.X - width * 0.5f,
        _ => rect.XMax - width,
    };

    /// <summary>The first line always shows; when truncating, a later line goes once its middle leaves the rect.</summary>
    private bool IsCutOff(Rect rect, int line, float lineTop, float lineHeight) =>
        _verticalOverflow == VerticalWrapMode.Truncate && line > 0 && lineTop - lineHeight * 0.5f < rect.Y;
}
