using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Cardlume.Engine;

/// <summary>Frame facet: the buffers one frame's draws are kept in, and the comparison of a draw of two frames.</summary>
internal sealed partial class DrawList
{
    /// <summary>One frame's draws and the data they point into.</summary>
    private sealed class Frame
    {
        /// <summary>The most quads of a draw whose quads are marked one by one where it changed.</summary>
        private const int MaxMarkedQuads = 16;

        private Entry[] _entries = new Entry[256];
        private Vertex[] _vertices = new Vertex[4096];
        private char[] _chars = new char[1024];
        private ulong[] _hashes = new ulong[256];
        private int[] _shown = new int[256];
        private int[] _all = new int[256];
        private Rect[] _pieces = new Rect[64];
        private int _pieceCount;
        private int _vertexCount;
        private int _charCount;

        public int EntryCount { get; private set; }

        /// <summary>The first draw shown (after the last full-screen cover).</summary>
        public int First { get; set; }

        /// <summary>The full-screen translucent draw whose picture, with everything under it, can be kept apart (a popup's dim), or -1.</summary>
        public int Dim { get; set; } = -1;

        /// <summary>How many of <see cref="All"/> are the dim and the draws under it (0 without a dim).</summary>
        public int UnderAllCount { get; private set; }

        /// <summary>How many of <see cref="Shown"/> are the dim and the draws under it (0 without a dim).</summary>
        public int UnderShownCount { get; private set; }

        public float Width { get; private set; }

        public float Height { get; private set; }

        public Color Background { get; private set; }

        /// <summary>Whether colours are compared by their premultiplied 8-bit steps (<see cref="ColorSteps"/>) rather than exactly.</summary>
        public bool ColorSteps { get; private set; }

        public void Clear(float width, float height, Color background, bool colorSteps)
        {
            ColorSteps = colorSteps;
            EntryCount = 0;
            ShownCount = 0;
            _allCount = 0;
            _pieceCount = 0;
            First = 0;
            Dim = -1;
            UnderAllCount = 0;
            UnderShownCount = 0;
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

        /// <summary>The draws shown (from <see cref="First"/>, without those merged away), in draw order.</summary>
        public ReadOnlySpan<int> Shown => _shown.AsSpan(0, ShownCount);

        public int ShownCount { get; private set; }

        public ulong HashAt(int i) => _hashes[i];

        /// <summary>The draws from <see cref="First"/> as they came, those occlusion hid among them, without those merged away.</summary>
        public ReadOnlySpan<int> All => _all.AsSpan(0, _allCount);

        private int _allCount;

        public ReadOnlySpan<Rect> Pieces(int start, int count) => _pieces.AsSpan(start, count);

        /// <summary>Has draw <paramref name="i"/> painted once under each of <paramref name="pieces"/> (each inside its box) rather than once.</summary>
        public void CutInto(int i, ReadOnlySpan<Rect> pieces)
        {
            if (_pieceCount + pieces.Length > _pieces.Length)
            {
                Array.Resize(ref _pieces, Math.Max(_pieces.Length * 2, _pieceCount + pieces.Length));
            }
            pieces.CopyTo(_pieces.AsSpan(_pieceCount));
            _entries[i] = _entries[i] with { PieceStart = _pieceCount, PieceCount = pieces.Length };
            _pieceCount += pieces.Length;
        }

        /// <summary>Hides draw <paramref name="i"/>: later opaque draws paint over all of it.</summary>
        public void Hide(int i) => _entries[i] = _entries[i] with { Hidden = true };

        /// <summary>
        /// Drops from triangle draw <paramref name="i"/> its quads (or, drawn as loose triangles, its triangles)
        /// that lie wholly inside <paramref name="covers"/>, keeping those left, in order, as its vertices; the
        /// draw keeps its vertices as they came too. Returns how many quads or triangles it dropped.
        /// </summary>
        public int DropHidden(int i, ReadOnlySpan<Rect> covers)
        {
            ref readonly var e = ref _entries[i];
            int step = e.Length % 6 == 0 ? 6 : 3;
            int dropped = 0;
            for (int q = 0; q < e.Length; q += step)
            {
                if (RectCover.Covered(GroupBox(e, q, step), covers))
                {
                    dropped++;
                }
            }
            if (dropped == 0)
            {
                return 0;
            }
            int start = -1;
            int kept = 0;
            for (int q = 0; q < e.Length; q += step)
            {
                if (RectCover.Covered(GroupBox(e, q, step), covers))
                {
                    continue;
                }
                // The vertex buffer may grow while the kept ones are copied: each group is copied from where it is now.
                int at = AddVertices(_vertices.AsSpan(e.Start + q, step));
                start = start < 0 ? at : start;
                kept += step;
            }
            _entries[i] = e with
            {
                Start = Math.Max(start, 0),
                Length = kept,
                FullStart = e.Start,
                FullLength = e.Length,
                Hidden = kept == 0,
            };
            return dropped;
        }

        /// <summary>
        /// Marks in <paramref name="parts"/> where draw <paramref name="i"/>, as it came, paints: a draw of a few quads
        /// (a sliced frame, whose clear middle was dropped) by each quad's box, so that what shows through its
        /// middle is not repainted on its account; any other by its box.
        /// </summary>
        public void MarkPainted(int i, RepaintParts parts)
        {
            ref readonly var e = ref _entries[i];
            var (start, length) = e.Full;
            if (e.Kind != EntryKind.Triangles || length % 6 != 0 || length < 12 || length > 6 * MaxMarkedQuads)
            {
                parts.Add(e.Box);
                return;
            }
            for (int q = 0; q < length; q += 6)
            {
                var quad = _vertices.AsSpan(start + q, 6);
                var min = quad[0].Position;
                var max = min;
                for (int k = 1; k < quad.Length; k++)
                {
                    min = Vector2.Min(min, quad[k].Position);
                    max = Vector2.Max(max, quad[k].Position);
                }
                var box = CanvasSystem.Intersect(Rect.FromMinMax(min, max), e.Box);
                if (box.Width > 0f && box.Height > 0f)
                {
                    parts.Add(box);
                }
            }
        }

        /// <summary>The box of vertices <paramref name="from"/> to <paramref name="from"/> + <paramref name="count"/> of a draw, within the part of the screen the draw can paint.</summary>
        private Rect GroupBox(in Entry e, int from, int count)
        {
            var group = _vertices.AsSpan(e.Start + from, count);
            var min = group[0].Position;
            var max = min;
            for (int k = 1; k < group.Length; k++)
            {
                min = Vector2.Min(min, group[k].Position);
                max = Vector2.Max(max, group[k].Position);
            }
            return CanvasSystem.Intersect(Rect.FromMinMax(min, max), e.Box);
        }

        /// <summary>Lists the draws shown and works out each one's hash, once the frame's draws are final.</summary>
        public void Seal()
        {
            if (_shown.Length < EntryCount)
            {
                Array.Resize(ref _shown, Math.Max(_shown.Length * 2, EntryCount));
                Array.Resize(ref _all, _shown.Length);
            }
            if (_hashes.Length < _entries.Length)
            {
                Array.Resize(ref _hashes, _entries.Length);
            }
            int n = 0;
            _allCount = 0;
            for (int i = Math.Max(0, First); i < EntryCount; i++)
            {
                ref readonly var e = ref _entries[i];
                if (e.Kind == EntryKind.Triangles && e.Full.Length == 0)
                {
                    continue;
                }
                _all[_allCount++] = i;
                _hashes[i] = Hash(in e);
                if (!e.Hidden)
                {
                    _shown[n++] = i;
                }
                if (i == Dim)
                {
                    UnderAllCount = _allCount;
                    UnderShownCount = n;
                }
            }
            ShownCount = n;
            if (UnderShownCount == 0 || UnderAllCount == 0)
            {
                Dim = -1;
                UnderAllCount = 0;
                UnderShownCount = 0;
            }
        }

        /// <summary>
        /// Whether draw <paramref name="a"/> of this frame, as it came, is exactly draw <paramref name="b"/> of the other.
        /// What occlusion left out of either does not count: the frames are compared as if nothing were left out,
        /// and what is left out of a frame changes none of its pixels.
        /// </summary>
        public bool SameDraw(int a, Frame other, int b)
        {
            if (_hashes[a] != other._hashes[b])
            {
                return false;
            }
            ref readonly var x = ref _entries[a];
            ref readonly var y = ref other._entries[b];
            var (xs, xl) = x.Full;
            var (ys, yl) = y.Full;
            if (x.Kind != y.Kind || !ReferenceEquals(x.Texture, y.Texture) || xl != yl || x.Clip != y.Clip || ColorSteps != other.ColorSteps
                || x.From != y.From || x.To != y.To || x.Size != y.Size || !SameColor(x.Color, y.Color) || x.Gradient != y.Gradient
                || x.Bold != y.Bold || x.Italic != y.Italic)
            {
                return false;
            }
            return x.Kind switch
            {
                // The same bits are the same steps; only vertices that differ are compared in steps.
                EntryKind.Triangles when ColorSteps => MemoryMarshal.AsBytes(Vertices(xs, xl)).SequenceEqual(MemoryMarshal.AsBytes(other.Vertices(ys, yl)))
                    || SameVerticesInSteps(Vertices(xs, xl), other.Vertices(ys, yl)),
                EntryKind.Triangles => MemoryMarshal.AsBytes(Vertices(xs, xl)).SequenceEqual(MemoryMarshal.AsBytes(other.Vertices(ys, yl))),
                EntryKind.Text or EntryKind.StyledText => Chars(x.Start, x.Length).SequenceEqual(other.Chars(y.Start, y.Length)),
                _ => true,
            };
        }

        /// <summary>Whether draw <paramref name="i"/> is a line of text.</summary>
        public bool IsText(int i) => _entries[i].Kind is EntryKind.Text or EntryKind.StyledText;

        private bool SameColor(Color a, Color b) => ColorSteps ? Color.SameBits(a, b) || a.ToPremultiplied32() == b.ToPremultiplied32() : a == b;

        /// <summary>Vertices at the same places (bit for bit) and texture coordinates, in colours of the same 8-bit steps.</summary>
        private static bool SameVerticesInSteps(ReadOnlySpan<Vertex> x, ReadOnlySpan<Vertex> y)
        {
            for (int k = 0; k < x.Length; k++)
            {
                if (Bits(x[k].Position) != Bits(y[k].Position) || Bits(x[k].Uv) != Bits(y[k].Uv)
                    || !(Color.SameBits(x[k].Color, y[k].Color) || x[k].Color.ToPremultiplied32() == y[k].Color.ToPremultiplied32()))
                {
                    return false;
                }
            }
            return true;
        }

        private static ulong Bits(Vector2 v) => BitConverter.SingleToUInt32Bits(v.X) | ((ulong)BitConverter.SingleToUInt32Bits(v.Y) << 32);

        private static ulong Steps(Color c)
        {
            var s = c.ToPremultiplied32();
            return s.R | ((ulong)s.G << 8) | ((ulong)s.B << 16) | ((ulong)s.A << 24) | (1UL << 32);
        }

        private ulong Hash(in Entry e)
        {
            ulong h = DrawHash.Start;
            var (start, length) = e.Full;
            h = DrawHash.Add(h, (ulong)e.Kind | ((ulong)(uint)length << 8) | (e.Bold ? 1UL << 40 : 0) | (e.Italic ? 1UL << 41 : 0) | (ColorSteps ? 1UL << 42 : 0));
            h = DrawHash.Add(h, e.Texture is null ? 0UL : (ulong)RuntimeHelpers.GetHashCode(e.Texture));
            if (e.Clip is { } clip)
            {
                h = DrawHash.Add(h, clip);
            }
            h = DrawHash.Add(h, e.From, e.To);
            h = ColorSteps ? DrawHash.Add(h, Steps(e.Color)) : DrawHash.Add(h, e.Color);
            h = DrawHash.Add(h, BitConverter.SingleToUInt32Bits(e.Size));
            if (e.Kind == EntryKind.StyledText)
            {
                h = DrawHash.Add(DrawHash.Add(DrawHash.Add(h, e.Gradient.TopRight), e.Gradient.BottomLeft), e.Gradient.BottomRight);
            }
            return e.Kind switch
            {
                EntryKind.Triangles when ColorSteps => HashInSteps(h, Vertices(start, length)),
                EntryKind.Triangles => DrawHash.Add(h, MemoryMarshal.AsBytes(Vertices(start, length))),
                EntryKind.Text or EntryKind.StyledText => DrawHash.Add(h, MemoryMarshal.AsBytes(Chars(e.Start, e.Length))),
                _ => h,
            };
        }

        private static ulong HashInSteps(ulong h, ReadOnlySpan<Vertex> vertices)
        {
            // A draw's vertices mostly share one colour: its steps are worked out again only where the colour changes.
            var color = default(Color);
            ulong steps = 0;
            for (int k = 0; k < vertices.Length; k++)
            {
                if (k == 0 || !Color.SameBits(vertices[k].Color, color))
                {
                    color = vertices[k].Color;
                    steps = Steps(color);
                }
                h = DrawHash.Add(DrawHash.Add(DrawHash.Add(h, Bits(vertices[k].Position)), Bits(vertices[k].Uv)), steps);
            }
            return DrawHash.Add(h, (ulong)vertices.Length);
        }
    }
}
