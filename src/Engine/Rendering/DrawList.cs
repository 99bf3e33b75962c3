using System.Numerics;
using System.Runtime.InteropServices;

namespace Cardlume.Engine;

/// <summary>
/// The frame's draws, kept until the whole frame is known and then handed to the renderer. On the
/// way in it drops what cannot be seen: geometry and text wholly outside the screen or the clip in
/// force, draws that are fully transparent (every vertex colour clear). On the way
/// out it starts at the last opaque draw that covers the whole screen, since nothing before it
/// shows, paints a stack of pictures laid over the same quad as one merged picture
/// (<see cref="LayerMerger"/>), and sets the clip only where a draw needs a different one. It also tells whether the
/// frame would paint exactly what the frame before it painted. Buffers grow to the busiest frame
/// and are kept; nothing is allocated in the steady state.
/// </summary>
internal sealed class DrawList : IRenderer
{
    private const float OpaqueAlpha = 0.999f;
    private const int MaxCoverQuads = 16;

    private const int MaxStack = 16;

    private readonly LayerMerger _merger = new();
    private readonly Texture[] _stack = new Texture[MaxStack];
    private readonly Color[] _tints = new Color[MaxStack];
    private Frame _current = new();
    private Frame _previous = new();
    private Rect[] _clips = new Rect[16];
    private int _clipDepth;
    private Rect _screen;

    /// <summary>Draws dropped in the last frame because nothing of them could be seen.</summary>
    public int Culled { get; private set; }

    /// <summary>The first draw handed on: the last full-screen opaque cover, or the first draw.</summary>
    public int FirstShown { get; private set; }

    /// <summary>Draws the last frame hands on (after the cover, merged stacks counted once).</summary>
    public int ShownCount { get; private set; }

    public void BeginFrame(float width, float height, Color background)
    {
        (_previous, _current) = (_current, _previous);
        _current.Clear(width, height, background);
        _screen = new Rect(0, 0, width, height);
        _clipDepth = 0;
        Culled = 0;
        FirstShown = 0;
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
            visible |= vertices[i].Color.A > 0f;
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
        _current.Add(new Entry(EntryKind.Triangles, texture, start, count, CurrentClip, default, default, 0f, default, default, false, false));
    }

    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, Color color, bool bold)
    {
        if (text.IsEmpty || color.A <= 0f || !Shows(LineBox(text, topLeft, fontSize, bold)))
        {
            Culled++;
            return;
        }
        int start = _current.AddChars(text);
        _current.Add(new Entry(EntryKind.Text, null, start, text.Length, CurrentClip, topLeft, default, fontSize, color, default, bold, false));
    }

    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, in VertexGradient colors, bool bold, bool italic)
    {
        bool visible = colors.TopLeft.A > 0f || colors.TopRight.A > 0f || colors.BottomLeft.A > 0f || colors.BottomRight.A > 0f;
        if (text.IsEmpty || !visible || !Shows(LineBox(text, topLeft, fontSize, bold)))
        {
            Culled++;
            return;
        }
        int start = _current.AddChars(text);
        _current.Add(new Entry(EntryKind.StyledText, null, start, text.Length, CurrentClip, topLeft, default, fontSize, colors.TopLeft, colors, bold, italic));
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        float pad = MathF.Max(thickness, 1f);
        var box = Rect.FromMinMax(Vector2.Min(from, to) - new Vector2(pad), Vector2.Max(from, to) + new Vector2(pad));
        if (color.A <= 0f || !Shows(box))
        {
            Culled++;
            return;
        }
        _current.Add(new Entry(EntryKind.Line, null, 0, 0, CurrentClip, from, to, thickness, color, default, false, false));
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
        int shown = 0;
        for (int i = FirstShown; i < _current.EntryCount; i++)
        {
            ref readonly var e = ref _current.EntryAt(i);
            shown += e.Kind == EntryKind.Triangles && e.Length == 0 ? 0 : 1;
        }
        ShownCount = shown;
        _current.First = FirstShown;
    }

    /// <summary>True when the frame holds exactly the draws, sizes and background of the one before it.</summary>
    public bool SameAsPrevious() => _current.SameAs(_previous);

    /// <summary>Hands the frame's shown draws to the renderer, between its begin and end.</summary>
    public void Submit(IRenderer target)
    {
        target.BeginFrame(_current.Width, _current.Height, _current.Background);
        try
        {
            Rect? applied = null;
            for (int i = FirstShown; i < _current.EntryCount; i++)
            {
                ref readonly var e = ref _current.EntryAt(i);
                if (e.Kind == EntryKind.Triangles && e.Length == 0)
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
                    case EntryKind.Triangles:
                        target.DrawTriangles(e.Texture, _current.Vertices(e.Start, e.Length));
                        break;
                    case EntryKind.Text:
                        target.DrawText(_current.Chars(e.Start, e.Length), e.From, e.Size, e.Color, e.Bold);
                        break;
                    case EntryKind.StyledText:
                        target.DrawText(_current.Chars(e.Start, e.Length), e.From, e.Size, e.Gradient, e.Bold, e.Italic);
                        break;
                    case EntryKind.Line:
                        target.DrawLine(e.From, e.To, e.Size, e.Color);
                        break;
                }
            }
            if (applied is not null)
            {
                target.PopClip();
            }
        }
        finally
        {
            target.EndFrame();
        }
    }

    /// <summary>The next frame is not compared with this one (it always counts as changed).</summary>
    public void ForgetFrame() => _current.First = -1;

    private Rect? CurrentClip => _clipDepth > 0 ? _clips[_clipDepth - 1] : null;

    private bool Shows(Rect bounds)
    {
        var area = _clipDepth > 0 ? CanvasSystem.Intersect(_clips[_clipDepth - 1], _screen) : _screen;
        // Boxes that only touch the area paint nothing in it.
        return bounds.XMax > area.X && bounds.X < area.XMax && bounds.YMax > area.Y && bounds.Y < area.YMax;
    }

    private static Rect LineBox(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, bool bold)
    {
        var metrics = Graphics.FontMetrics;
        float h = metrics.LineHeight(fontSize);
        float w = metrics.MeasureWidth(text, fontSize, bold);
        // Italic slant and outline reach a little past the measured box.
        float pad = fontSize * 0.5f;
        return new Rect(topLeft.X - pad, topLeft.Y - h - pad, w + 2 * pad, h + 2 * pad);
    }

    /// <summary>Forgets the merged pictures (an engine reset).</summary>
    public void Reset() => _merger.Clear();

    /// <summary>
    /// Replaces each run of two or more pictures drawn one after the other on the same quad, under
    /// the same clip and each with one tint, by one draw of their merged picture.
    /// </summary>
    private void MergeStacks()
    {
        int i = 0;
        while (i < _current.EntryCount)
        {
            int end = i + 1;
            if (IsLayer(i, out var tint))
            {
                _stack[0] = _current.EntryAt(i).Texture!;
                _tints[0] = tint;
                while (end < _current.EntryCount && end - i < MaxStack && IsLayer(end, out var next) && SameQuad(i, end))
                {
                    _stack[end - i] = _current.EntryAt(end).Texture!;
                    _tints[end - i] = next;
                    end++;
                }
                if (end - i >= 2 && _merger.TryMerge(_stack.AsSpan(0, end - i), _tints.AsSpan(0, end - i), Time.FrameCount) is { } merged)
                {
                    _current.MergeInto(i, end, merged);
                }
            }
            i = end;
        }
    }

    private bool IsLayer(int index, out Color tint)
    {
        ref readonly var e = ref _current.EntryAt(index);
        tint = default;
        if (e.Kind != EntryKind.Triangles || e.Length != 6 || e.Texture is null)
        {
            return false;
        }
        var vertices = _current.Vertices(e.Start, e.Length);
        tint = vertices[0].Color;
        for (int k = 1; k < vertices.Length; k++)
        {
            if (vertices[k].Color != tint)
            {
                return false;
            }
        }
        return LayerMerger.CanMerge(e.Texture, tint);
    }

    private bool SameQuad(int first, int other)
    {
        ref readonly var a = ref _current.EntryAt(first);
        ref readonly var b = ref _current.EntryAt(other);
        if (a.Clip != b.Clip || a.Texture!.Drawing!.Width != b.Texture!.Drawing!.Width || a.Texture.Drawing.Height != b.Texture.Drawing.Height)
        {
            return false;
        }
        var va = _current.Vertices(a.Start, 6);
        var vb = _current.Vertices(b.Start, 6);
        for (int k = 0; k < 6; k++)
        {
            if (va[k].Position != vb[k].Position || va[k].Uv != vb[k].Uv)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The index of the last draw that paints every pixel of the screen opaquely, or 0.</summary>
    private int LastCover()
    {
        for (int i = _current.EntryCount - 1; i > 0; i--)
        {
            ref readonly var e = ref _current.EntryAt(i);
            if (e.Kind == EntryKind.Triangles && IsCover(in e))
            {
                return i;
            }
        }
        return 0;
    }

    private bool IsCover(in Entry e)
    {
        if (e.Texture is { IsOpaque: false } || e.Length == 0 || e.Length > 6 * MaxCoverQuads || e.Length % 6 != 0)
        {
            return false;
        }
        if (e.Clip is { } clip && (clip.X > _screen.X || clip.Y > _screen.Y || clip.XMax < _screen.XMax || clip.YMax < _screen.YMax))
        {
            return false;
        }
        var vertices = _current.Vertices(e.Start, e.Length);
        Span<Rect> quads = stackalloc Rect[MaxCoverQuads];
        int n = 0;
        double area = 0;
        var min = vertices[0].Position;
        var max = min;
        for (int q = 0; q < vertices.Length; q += 6)
        {
            if (!UprightQuad(vertices.Slice(q, 6), out var rect))
            {
                return false;
            }
            quads[n++] = rect;
            area += (double)rect.Width * rect.Height;
            min = Vector2.Min(min, rect.Min);
            max = Vector2.Max(max, rect.Max);
        }
        for (int i = 0; i < vertices.Length; i++)
        {
            if (vertices[i].Color.A < OpaqueAlpha)
            {
                return false;
            }
        }
        if (min.X > _screen.X || min.Y > _screen.Y || max.X < _screen.XMax || max.Y < _screen.YMax)
        {
            return false;
        }
        // Quads that do not overlap and add up to their bounds leave no hole in them.
        for (int i = 0; i < n; i++)
        {
            for (int j = i + 1; j < n; j++)
            {
                var o = CanvasSystem.Intersect(quads[i], quads[j]);
                if (o.Width > 1e-3f && o.Height > 1e-3f)
                {
                    return false;
                }
            }
        }
        double bounds = (double)(max.X - min.X) * (max.Y - min.Y);
        return area >= bounds * (1 - 1e-5);
    }

    /// <summary>Two triangles that together fill an upright rectangle: four corners, each used, none inside.</summary>
    private static bool UprightQuad(ReadOnlySpan<Vertex> six, out Rect rect)
    {
        var min = six[0].Position;
        var max = min;
        for (int i = 1; i < 6; i++)
        {
            min = Vector2.Min(min, six[i].Position);
            max = Vector2.Max(max, six[i].Position);
        }
        rect = Rect.FromMinMax(min, max);
        if (rect.Width <= 0 || rect.Height <= 0)
        {
            return false;
        }
        int corners = 0;
        for (int i = 0; i < 6; i++)
        {
            var p = six[i].Position;
            bool onX = p.X == min.X || p.X == max.X;
            bool onY = p.Y == min.Y || p.Y == max.Y;
            if (!onX || !onY)
            {
                return false;
            }
            corners |= 1 << ((p.X == min.X ? 0 : 1) + (p.Y == min.Y ? 0 : 2));
        }
        // Each triangle must be a half of the rectangle, not a sliver along one side.
        double twice = Math.Abs(Cross(six[0].Position, six[1].Position, six[2].Position)) + Math.Abs(Cross(six[3].Position, six[4].Position, six[5].Position));
        return corners == 0b1111 && Math.Abs(twice - 2.0 * rect.Width * rect.Height) <= 1e-3 * rect.Width * rect.Height;
    }

    private static double Cross(Vector2 a, Vector2 b, Vector2 c) => (double)(b.X - a.X) * (c.Y - a.Y) - (double)(b.Y - a.Y) * (c.X - a.X);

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
        bool Italic);

    /// <summary>One frame's draws and the data they point into.</summary>
    private sealed class Frame
    {
        private Entry[] _entries = new Entry[256];
        private Vertex[] _vertices = new Vertex[4096];
        private char[] _chars = new char[1024];
        private int _vertexCount;
        private int _charCount;

        public int EntryCount { get; private set; }

        /// <summary>The first draw shown (after the last full-screen cover).</summary>
        public int First { get; set; }

        public float Width { get; private set; }

        public float Height { get; private set; }

        public Color Background { get; private set; }

        public void Clear(float width, float height, Color background)
        {
            EntryCount = 0;
            First = 0;
            _vertexCount = 0;
            _charCount = 0;
            Width = width;
            Height = height;
            Background = background;
        }

        public ref readonly Entry EntryAt(int i) => ref _entries[i];

        public ReadOnlySpan<Vertex> Vertices(int start, int length) => _vertices.AsSpan(start, length);

        public ReadOnlySpan<char> Chars(int start, int length) => _chars.AsSpan(start, length);

        public void Add(in Entry entry)
        {
            if (EntryCount == _entries.Length)
            {
                Array.Resize(ref _entries, _entries.Length * 2);
            }
            _entries[EntryCount++] = entry;
        }

        /// <summary>Draws the entries from <paramref name="start"/> to <paramref name="end"/> (excluded) as the first one, untinted, showing <paramref name="merged"/>; the others draw nothing.</summary>
        public void MergeInto(int start, int end, Texture merged)
        {
            ref var first = ref _entries[start];
            first = first with { Texture = merged };
            var vertices = _vertices.AsSpan(first.Start, first.Length);
            for (int k = 0; k < vertices.Length; k++)
            {
                vertices[k].Color = Color.White;
            }
            for (int i = start + 1; i < end; i++)
            {
                _entries[i] = _entries[i] with { Length = 0 };
            }
        }

        /// <summary>
        /// Keeps, of the last vertices added (from <paramref name="start"/>), the pairs of triangles
        /// whose part of the picture is not clear; returns how many vertices are left.
        /// </summary>
        public int DropClearQuads(int start, int count, Texture texture)
        {
            int kept = 0;
            for (int q = 0; q < count; q += 6)
            {
                var quad = _vertices.AsSpan(start + q, 6);
                var lo = quad[0].Uv;
                var hi = lo;
                for (int k = 1; k < 6; k++)
                {
                    lo = Vector2.Min(lo, quad[k].Uv);
                    hi = Vector2.Max(hi, quad[k].Uv);
                }
                var region = new Rect(lo.X * texture.Width, lo.Y * texture.Height, (hi.X - lo.X) * texture.Width, (hi.Y - lo.Y) * texture.Height);
                if (texture.IsClearIn(region))
                {
                    continue;
                }
                if (kept != q)
                {
                    quad.CopyTo(_vertices.AsSpan(start + kept, 6));
                }
                kept += 6;
            }
            _vertexCount = start + kept;
            return kept;
        }

        public int AddVertices(ReadOnlySpan<Vertex> vertices)
        {
            if (_vertexCount + vertices.Length > _vertices.Length)
            {
                Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, _vertexCount + vertices.Length));
            }
            vertices.CopyTo(_vertices.AsSpan(_vertexCount));
            int start = _vertexCount;
            _vertexCount += vertices.Length;
            return start;
        }

        public int AddChars(ReadOnlySpan<char> text)
        {
            if (_charCount + text.Length > _chars.Length)
            {
                Array.Resize(ref _chars, Math.Max(_chars.Length * 2, _charCount + text.Length));
            }
            text.CopyTo(_chars.AsSpan(_charCount));
            int start = _charCount;
            _charCount += text.Length;
            return start;
        }

        /// <summary>Whether the other frame paints the same: the same size and background and the same shown draws.</summary>
        public bool SameAs(Frame other)
        {
            int first = First;
            int otherFirst = other.First;
            int shown = EntryCount - first;
            if (otherFirst < 0 || Width != other.Width || Height != other.Height || Background != other.Background || EntryCount == 0
                || other.EntryCount - otherFirst != shown)
            {
                return false;
            }
            for (int i = 0; i < shown; i++)
            {
                ref readonly var a = ref _entries[first + i];
                ref readonly var b = ref other._entries[otherFirst + i];
                if (a.Kind != b.Kind || !ReferenceEquals(a.Texture, b.Texture) || a.Length != b.Length || a.Clip != b.Clip
                    || a.From != b.From || a.To != b.To || a.Size != b.Size || a.Color != b.Color || a.Gradient != b.Gradient
                    || a.Bold != b.Bold || a.Italic != b.Italic)
                {
                    return false;
                }
                bool same = a.Kind switch
                {
                    EntryKind.Triangles => MemoryMarshal.AsBytes(Vertices(a.Start, a.Length)).SequenceEqual(MemoryMarshal.AsBytes(other.Vertices(b.Start, b.Length))),
                    EntryKind.Text or EntryKind.StyledText => Chars(a.Start, a.Length).SequenceEqual(other.Chars(b.Start, b.Length)),
                    _ => true,
                };
                if (!same)
                {
                    return false;
                }
            }
            return true;
        }
    }
}
