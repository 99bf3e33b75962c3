using System.Numerics;
using System.Runtime.InteropServices;

namespace Cardlume.Engine;

/// <summary>Frame facet: the buffers one frame's draws are kept in, and the comparison of two frames.</summary>
internal sealed partial class DrawList
{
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
