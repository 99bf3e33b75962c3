using System.Numerics;

namespace Cardlume.Engine;

/// <summary>
/// The frame's draws, kept until the whole frame is known and then handed to the renderer. On the
/// way in it drops what cannot be seen: geometry and text wholly outside the screen or the clip in
/// force, draws that are fully transparent (every vertex colour clear). On the way
/// out it starts at the last opaque draw that covers the whole screen, since nothing before it
/// shows, paints a stack of pictures laid over the same quad as one merged picture
/// (<see cref="LayerMerger"/>), and sets the clip only where a draw needs a different one. It also tells how the
/// frame differs from the frame before it (<see cref="Compare"/>): not at all, in some parts of the screen, which
/// it can hand on alone (<see cref="SubmitParts"/>), or too much. Buffers grow to the busiest frame
/// and are kept; nothing is allocated in the steady state.
/// </summary>
internal sealed partial class DrawList : IRenderer
{
    private const float OpaqueAlpha = 0.999f;
    private const int MaxCoverQuads = 16;

    private const int MaxStack = 16;

    private readonly LayerMerger _merger = new();
    private readonly Texture[] _stack = new Texture[MaxStack];
    private readonly Color[] _tints = new Color[MaxStack];
    private Frame _current = new();
    private Frame _previous = new();
    private readonly LastMeasured _measured = new();
    private Rect[] _clips = new Rect[16];
    private int _clipDepth;
    private Rect _screen;

    /// <summary>Draws dropped in the last frame because nothing of them could be seen.</summary>
    public int Culled { get; private set; }

    /// <summary>The first draw handed on: the last full-screen opaque cover, or the first draw.</summary>
    public int FirstShown { get; private set; }

    /// <summary>Draws the last frame hands on (after the cover, merged stacks counted once).</summary>
    public int ShownCount { get; private set; }

    /// <summary>
    /// Whether the renderer paints colours as premultiplied 8-bit steps (<see cref="IPixelGrid.PaintsColorSteps"/>):
    /// draws whose colours differ by less than a step are then the same draw, and a draw whose every colour is clear
    /// in steps paints nothing.
    /// </summary>
    public bool ColorSteps { get; set; }

    public void BeginFrame(float width, float height, Color background)
    {
        (_previous, _current) = (_current, _previous);
        _current.Clear(width, height, background, ColorSteps);
        _screen = new Rect(0, 0, width, height);
        _clipDepth = 0;
        Culled = 0;
        FirstShown = 0;
        _measured.Forget();
    }

    public void DrawTriangles(Texture? texture, ReadOnlySpan<Vertex> vertices)
    {
        int count = vertices.Length - vertices.Length % 3;
        if (count == 0)
        {
            return;
        }
        vertices = vertices[..count];
        var min = vertices[0].Position;
        var max = min;
        bool visible = false;
        for (int i = 0; i < vertices.Length; i++)
        {
            var p = vertices[i].Position;
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
            // One vertex that paints is enough: the others' colours need not be looked at.
            visible = visible || Shows(vertices[i].Color);
        }
        if (!visible || !Shows(Rect.FromMinMax(min, max)))
        {
            Culled++;
            return;
        }
        int start = _current.AddVertices(vertices);
        if (texture is { Drawing: not null } && count >= 12 && count % 6 == 0)
        {
            // A sliced frame's middle is often clear: its quads paint nothing.
            count = _current.DropClearQuads(start, count, texture);
            if (count == 0)
            {
                Culled++;
                return;
            }
        }
        _current.Add(new Entry(EntryKind.Triangles, texture, start, count, CurrentClip, default, default, 0f, default, default, false, false, Visible(Rect.FromMinMax(min, max))));
    }

    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, Color color, bool bold)
    {
        bool clear = text.IsEmpty || !Shows(color);
        var box = clear ? default : LineBox(text, topLeft, fontSize, bold);
        if (clear || !Shows(box))
        {
            Culled++;
            return;
        }
        int start = _current.AddChars(text);
        _current.Add(new Entry(EntryKind.Text, null, start, text.Length, CurrentClip, topLeft, default, fontSize, color, default, bold, false, Visible(box)));
    }

    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, in VertexGradient colors, bool bold, bool italic)
    {
        bool visible = colors.TopLeft.A > 0f || colors.TopRight.A > 0f || colors.BottomLeft.A > 0f || colors.BottomRight.A > 0f;
        bool clear = text.IsEmpty || !visible;
        var box = clear ? default : LineBox(text, topLeft, fontSize, bold);
        if (clear || !Shows(box))
        {
            Culled++;
            return;
        }
        int start = _current.AddChars(text);
        _current.Add(new Entry(EntryKind.StyledText, null, start, text.Length, CurrentClip, topLeft, default, fontSize, colors.TopLeft, colors, bold, italic, Visible(box)));
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        float pad = MathF.Max(thickness, 1f);
        var box = Rect.FromMinMax(Vector2.Min(from, to) - new Vector2(pad), Vector2.Max(from, to) + new Vector2(pad));
        if (!Shows(color) || !Shows(box))
        {
            Culled++;
            return;
        }
        _current.Add(new Entry(EntryKind.Line, null, 0, 0, CurrentClip, from, to, thickness, color, default, false, false, Visible(box)));
    }

    public void PushClip(Rect rect)
    {
        if (_clipDepth > 0)
        {
            rect = CanvasSystem.Intersect(rect, _clips[_clipDepth - 1]);
        }
        if (_clipDepth == _clips.Length)
        {
            Array.Resize(ref _clips, _clips.Length * 2);
        }
        _clips[_clipDepth++] = rect;
    }

    public void PopClip()
    {
        if (_clipDepth > 0)
        {
            _clipDepth--;
        }
    }

    public void EndFrame()
    {
        MergeStacks();
        FirstShown = LastCover();
        _current.First = FirstShown;
        _current.Dim = KeepsUnder ? FindDim() : -1;
        Occlude();
        _current.Seal();
        _washes = CountWashes();
        ShownCount = _current.ShownCount;
    }

    /// <summary>Hands the frame's shown draws to the renderer, between its begin and end; returns how many draw calls it made (a draw painted in pieces makes one a piece).</summary>
    public int Submit(IRenderer target)
    {
        target.BeginFrame(_current.Width, _current.Height, _current.Background);
        try
        {
            return SubmitDraws(target, null, _current.Shown, full: false);
        }
        finally
        {
            target.EndFrame();
        }
    }

    /// <summary>
    /// Hands the frame's draws to the renderer as they came, with what occlusion left out (<see cref="Occludes"/>)
    /// painted too: what the frame must look like either way.
    /// </summary>
    public void SubmitUnoccluded(IRenderer target)
    {
        target.BeginFrame(_current.Width, _current.Height, _current.Background);
        try
        {
            SubmitDraws(target, null, _current.All, full: true);
        }
        finally
        {
            target.EndFrame();
        }
    }

    /// <summary>
    /// Readies, through the repainter, the picture of every textured draw of the frame; false when the
    /// kept picture no longer shows one of them as it would be drawn now (the frame must be painted whole).
    /// </summary>
    public bool Prepare(IPartRepainter repainter)
    {
        bool current = true;
        foreach (int i in _current.Shown)
        {
            ref readonly var e = ref _current.EntryAt(i);
            if (e.Kind == EntryKind.Triangles && e.Texture is { } texture)
            {
                current &= repainter.Prepare(texture, _current.Vertices(e.Start, e.Length));
            }
        }
        return current;
    }

    /// <summary>
    /// Hands the renderer each part of <see cref="Parts"/> with every shown draw that reaches into it, between
    /// its begin and end; returns how many draws it handed on (a draw reaching into two parts counts twice).
    /// </summary>
    public int SubmitParts(IRenderer target, IPartRepainter repainter)
    {
        target.BeginFrame(_current.Width, _current.Height, _current.Background);
        int draws = 0;
        try
        {
            foreach (var part in _parts.Items)
            {
                draws += SubmitDraws(target, repainter.BeginPart(part), _current.Shown, full: false);
            }
            return draws;
        }
        finally
        {
            target.EndFrame();
        }
    }

    /// <summary>
    /// Hands the renderer the frame over the picture it keeps under the dim, between its begin and end: first that
    /// picture brought up to this frame as <paramref name="under"/> says, then the frame, whole or, when
    /// <paramref name="frameParts"/>, in <see cref="Parts"/> (which must then hold the under parts,
    /// <see cref="JoinUnderParts"/>): the kept picture under the dim and the draws over it. Returns how many draws it
    /// handed on.
    /// </summary>
    public int SubmitOverUnder(IRenderer target, IUnderPictureKeeper keeper, UnderRepaint under, bool frameParts)
    {
        target.BeginFrame(_current.Width, _current.Height, _current.Background);
        int draws = 0;
        try
        {
            var below = _current.Shown[.._current.UnderShownCount];
            var over = _current.Shown[_current.UnderShownCount..];
            switch (under)
            {
                case UnderRepaint.Whole:
                    keeper.BeginUnderPicture(whole: true);
                    draws += SubmitDraws(target, null, below, full: false);
                    keeper.EndUnderPicture(OverPainted());
                    break;
                case UnderRepaint.Parts:
                    keeper.BeginUnderPicture(whole: false);
                    foreach (var part in _underParts.Items)
                    {
                        draws += SubmitDraws(target, keeper.BeginPart(part), below, full: false);
                    }
                    keeper.EndUnderPicture();
                    break;
                case UnderRepaint.OverLastFrame:
                    // The last frame's picture, repainted where what is under the dim differs from it, then the dim
                    // (and the washes over it) over the whole frame.
                    keeper.BeginUnderPicture(whole: true);
                    foreach (var part in _underParts.Items)
                    {
                        draws += SubmitDraws(target, keeper.BeginPart(part), below[..^_washes], full: false);
                    }
                    keeper.EndParts();
                    draws += SubmitDraws(target, null, below[^_washes..], full: false);
                    keeper.EndUnderPicture(OverPainted());
                    break;
                case UnderRepaint.OverLastPicture:
                    draws += SubmitUnderOverLastPicture(target, keeper, below);
                    break;
            }
            if (!frameParts)
            {
                // Painted whole just now, the under picture is already in the frame.
                if (under is UnderRepaint.None or UnderRepaint.Parts)
                {
                    keeper.DrawUnderPicture(OverCovers, LastOverPainted());
                    draws++;
                }
                return draws + SubmitDraws(target, null, over, full: false);
            }
            foreach (var part in _parts.Items)
            {
                var area = keeper.BeginPart(part);
                keeper.DrawUnderPicture(default);
                draws += 1 + SubmitDraws(target, area, over, full: false);
            }
            return draws;
        }
        finally
        {
            target.EndFrame();
        }
    }

    /// <summary>How a frame brings the picture kept under its dim up to date.</summary>
    public enum UnderRepaint
    {
        /// <summary>It is as the last frame left it.</summary>
        None,

        /// <summary>Repainted in <see cref="UnderParts"/>.</summary>
        Parts,

        /// <summary>Painted whole.</summary>
        Whole,

        /// <summary>
        /// The dim has just appeared: the last frame's picture, repainted in <see cref="UnderParts"/>, with the dim (and
        /// the full-screen washes drawn with it) over it.
        /// </summary>
        OverLastFrame,

        /// <summary>The last frame, painted whole, had the same dim: its picture, repainted with the dim in <see cref="UnderParts"/>.</summary>
        OverLastPicture,
    }

    /// <summary>The shown draws in order (those whose box meets <paramref name="part"/>, when one is given), each under its clip.</summary>
    private int SubmitDraws(IRenderer target, Rect? part, ReadOnlySpan<int> order, bool full)
    {
        Rect? applied = null;
        int draws = 0;
        foreach (int i in order)
        {
            ref readonly var e = ref _current.EntryAt(i);
            var (start, length) = full ? e.Full : (e.Start, e.Length);
            if (part is { } p && !e.Box.Overlaps(p))
            {
                continue;
            }
            if (e.Clip != applied)
            {
                if (applied is not null)
                {
                    target.PopClip();
                }
                if (e.Clip is { } clip)
                {
                    target.PushClip(clip);
                }
                applied = e.Clip;
            }
            switch (e.Kind)
            {
                case EntryKind.Triangles when e.PieceCount > 0 && !full:
                    // Painted in pieces around what covers it, each under a clip of its own within the draw's.
                    if (applied is not null)
                    {
                        target.PopClip();
                        applied = null;
                    }
                    foreach (var piece in _current.Pieces(e.PieceStart, e.PieceCount))
                    {
                        if (part is { } within && !piece.Overlaps(within))
                        {
                            continue;
                        }
                        target.PushClip(piece);
                        target.DrawTriangles(e.Texture, _current.Vertices(start, length));
                        target.PopClip();
                        draws++;
                    }
                    break;
                case EntryKind.Triangles:
                    target.DrawTriangles(e.Texture, _current.Vertices(start, length));
                    draws++;
                    break;
                case EntryKind.Text:
                    target.DrawText(_current.Chars(e.Start, e.Length), e.From, e.Size, e.Color, e.Bold);
                    draws++;
                    break;
                case EntryKind.StyledText:
                    target.DrawText(_current.Chars(e.Start, e.Length), e.From, e.Size, e.Gradient, e.Bold, e.Italic);
                    draws++;
                    break;
                case EntryKind.Line:
                    target.DrawLine(e.From, e.To, e.Size, e.Color);
                    draws++;
                    break;
            }
        }
        if (applied is not null)
        {
            target.PopClip();
        }
        return draws;
    }

    /// <summary>The next frame is not compared with this one (it always counts as changed).</summary>
    public void ForgetFrame() => _current.First = -1;

    /// <summary>
    /// Whether a colour paints anything: not clear, or, painted in 8-bit steps, not clear in them (a channel over 1
    /// may keep a step of colour under an alpha below a step: premultiplied, that colour is still added).
    /// </summary>
    private bool Shows(Color color)
    {
        if (!ColorSteps)
        {
            return color.A > 0f;
        }
        var steps = color.ToPremultiplied32();
        return (steps.R | steps.G | steps.B | steps.A) != 0;
    }

    private Rect? CurrentClip => _clipDepth > 0 ? _clips[_clipDepth - 1] : null;

    private bool Shows(Rect bounds)
    {
        var area = VisibleArea;
        // Boxes that only touch the area paint nothing in it.
        return bounds.XMax > area.X && bounds.X < area.XMax && bounds.YMax > area.Y && bounds.Y < area.YMax;
    }

    /// <summary>The screen, cut by the clip in force.</summary>
    private Rect VisibleArea => _clipDepth > 0 ? CanvasSystem.Intersect(_clips[_clipDepth - 1], _screen) : _screen;

    /// <summary>The part of a draw's bounds that it can paint: inside the screen and the clip in force.</summary>
    private Rect Visible(Rect bounds) => CanvasSystem.Intersect(bounds, VisibleArea);

    private Rect LineBox(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, bool bold)
    {
        var metrics = Graphics.FontMetrics;
        float h = metrics.LineHeight(fontSize);
        float w = _measured.Width(metrics, text, fontSize, bold);
        // Italic slant and outline reach a little past the measured box.
        float pad = fontSize * 0.5f;
        return new Rect(topLeft.X - pad, topLeft.Y - h - pad, w + 2 * pad, h + 2 * pad);
    }

    /// <summary>
    /// The width of the line measured last in this frame: a text with an outline or a shadow is drawn as copies of
    /// the same line one after the other (four and the text for an outline), and each copy's box is measured once.
    /// </summary>
    private sealed class LastMeasured
    {
        private char[] _text = new char[64];
        private int _length = -1;
        private IFontMetrics? _metrics;
        private float _size;
        private bool _bold;
        private float _width;

        public float Width(IFontMetrics metrics, ReadOnlySpan<char> text, float size, bool bold)
        {
            if (_length == text.Length && ReferenceEquals(_metrics, metrics) && _size == size && _bold == bold
                && text.SequenceEqual(_text.AsSpan(0, _length)))
            {
                return _width;
            }
            _width = metrics.MeasureWidth(text, size, bold);
            if (text.Length > _text.Length)
            {
                _text = new char[Math.Max(text.Length, _text.Length * 2)];
            }
            text.CopyTo(_text);
            _length = text.Length;
            _metrics = metrics;
            _size = size;
            _bold = bold;
            return _width;
        }

        /// <summary>A new frame measures afresh: the font may have learnt characters between frames.</summary>
        public void Forget()
        {
            _length = -1;
            _metrics = null;
        }
    }

    /// <summary>Forgets the merged pictures (an engine reset).</summary>
    public void Reset() => _merger.Clear();

    private enum EntryKind : byte
    {
        Triangles,
        Text,
        StyledText,
        Line,
    }

    private readonly record struct Entry(
        EntryKind Kind,
        Texture? Texture,
        int Start,
        int Length,
        Rect? Clip,
        Vector2 From,
        Vector2 To,
        float Size,
        Color Color,
        VertexGradient Gradient,
        bool Bold,
        bool Italic,
        Rect Box,
        bool Hidden = false,
        int FullStart = -1,
        int FullLength = 0,
        int PieceStart = 0,
        int PieceCount = 0)
    {
        /// <summary>The draw as it came, before occlusion dropped any of its triangles: where its vertices start, and how many.</summary>
        public (int Start, int Length) Full => FullStart >= 0 ? (FullStart, FullLength) : (Start, Length);
    }
}
