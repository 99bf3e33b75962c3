/*
 * Reads glyph shapes and widths directly from the bytes of a TrueType file. Load builds the
 * object; its constructor indexes the table directory and caches the few header values the other
 * methods depend on. A caller maps a character with GlyphOf, then passes the glyph number to
 * Advance and Contours. Contours decodes a simple glyph itself and hands a composite one to
 * Composite, which calls back into Contours for its parts, while Flatten and Curve turn the points
 * into polylines. Nothing changes after construction, and glyphs are decoded afresh on every call.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace Cardlume.LocalServer.Assets.Drawing;

/// <summary>
/// The glyph outlines of a TrueType font file, read for drawing titles into the server's pictures: the character
/// map (formats 4 and 12), the horizontal advances, and simple and composite glyphs, their quadratic curves cut into
/// short lines. Coordinates are font units, y up.
/// </summary>
public sealed class OutlineFont
{
    private readonly byte[] _data;
    /// <summary>
    /// Byte offset from the start of the file and length, by four-letter table tag.
    /// </summary>
    private readonly Dictionary<string, (int Offset, int Length)> _tables = new(StringComparer.Ordinal);
    /// <summary>
    /// Tells whether loca holds 32-bit byte offsets or 16-bit halved ones.
    /// </summary>
    private readonly bool _longOffsets;
    /// <summary>
    /// The number of full records in hmtx; glyphs beyond it share the last advance.
    /// </summary>
    private readonly int _metrics;

    private OutlineFont(byte[] data)
    {
        _data = data;
        int count = U16(4);
        for (int i = 0; i < count; i++)
        {
            // The directory follows a 12-byte header in records of 16 bytes: tag, checksum,
            // offset, length. The checksum is skipped.
            int entry = 12 + i * 16;
            var tag = System.Text.Encoding.ASCII.GetString(data, entry, 4);
            _tables[tag] = ((int)U32(entry + 8), (int)U32(entry + 12));
        }
        // Must come before the header reads below and the later table lookups: a missing table
        // ends here as InvalidDataException, which Load turns into null, whereas a failed
        // dictionary lookup would throw a type Load does not catch.
        foreach (var needed in new[] { "head", "loca", "glyf", "cmap", "hhea", "hmtx" })
        {
            if (!_tables.ContainsKey(needed))
            {
                throw new InvalidDataException("The font has no " + needed + " table.");
            }
        }
        UnitsPerEm = U16(_tables["head"].Offset + 18);
        _longOffsets = S16(_tables["head"].Offset + 50) != 0;
        _metrics = U16(_tables["hhea"].Offset + 34);
        Ascent = S16(_tables["hhea"].Offset + 4);
    }

    public int UnitsPerEm { get; }

    /// <summary>
    /// Height above the baseline in font units, from the hhea table.
    /// </summary>
    public int Ascent { get; }

    /// <summary>The font of a file, or null when it is missing or cannot be read.</summary>
    public static OutlineFont? Load(string path)
    {
        // Reads past the end of a cut-off file surface as the two range exceptions, so they count
        // as unreadable too. Only the directory and headers are read here; glyph data is parsed
        // when it is asked for.
        try
        {
            return File.Exists(path) ? new OutlineFont(File.ReadAllBytes(path)) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            return null;
        }
    }

    /// <summary>The glyph of a character (0, the missing glyph, when the font has none).</summary>
    public int GlyphOf(int codePoint)
    {
        var (cmap, _) = _tables["cmap"];
        int count = U16(cmap + 2);
        int format4 = -1, format12 = -1;
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + i * 8;
            int platform = U16(record), encoding = U16(record + 2);
            int table = cmap + (int)U32(record + 4);
            // Platform 3 is Windows: encoding 10 covers full Unicode, encoding 1 the 16-bit range.
            // Subtables of other kinds or formats are passed over.
            if (platform == 3 && encoding == 10 && U16(table) == 12)
            {
                format12 = table;
            }
            else if (platform == 3 && encoding == 1 && U16(table) == 4)
            {
                format4 = table;
            }
        }
        // The format 12 map wins when present, and a character it lacks gives 0 without a look at
        // format 4.
        if (format12 >= 0)
        {
            long groups = U32(format12 + 12);
            for (int g = 0; g < groups; g++)
            {
                // A group is 12 bytes: first character, last character, glyph of the first. For a
                // group 65 to 90 starting at glyph 36, character 67 gives 36 + 2 = 38.
                int at = format12 + 16 + g * 12;
                long start = U32(at), end = U32(at + 4);
                if (codePoint >= start && codePoint <= end)
                {
                    return (int)(U32(at + 8) + (codePoint - start));
                }
            }
            return 0;
        }
        if (format4 < 0 || codePoint > 0xFFFF)
        {
            return 0;
        }
        // The stored number is twice the segment count.
        int segments = U16(format4 + 6) / 2;
        // Four parallel arrays of 16-bit values follow one another; the extra 2 skips the padding
        // word after the end codes.
        int ends = format4 + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, ranges = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            // Segments are sorted by end code, so the first whose end reaches the character is the
            // sole candidate; if its start lies beyond the character, the font has no glyph for
            // it.
            if (codePoint > U16(ends + s * 2))
            {
                continue;
            }
            int start = U16(starts + s * 2);
            if (codePoint < start)
            {
                return 0;
            }
            int range = U16(ranges + s * 2);
            // A non-zero range is a byte distance counted from its own position in the file, which
            // is why that position is part of the address.
            int glyph = range == 0 ? codePoint : U16(ranges + s * 2 + range + (codePoint - start) * 2);
            // The delta is added modulo 65536, hence the mask: character 65 with delta -29 gives
            // glyph 36. A 0 from the glyph array means missing and must not be shifted by the
            // delta.
            return glyph == 0 ? 0 : (glyph + S16(deltas + s * 2)) & 0xFFFF;
        }
        return 0;
    }

    /// <summary>A glyph's advance width in font units.</summary>
    public int Advance(int glyph)
    {
        int hmtx = _tables["hmtx"].Offset;
        // Records are 4 bytes, advance first. With 3 records, glyph 7 reads record 2, as
        // monospaced runs at the end of a font store their width once.
        return U16(hmtx + Math.Min(glyph, _metrics - 1) * 4);
    }

    /// <summary>A glyph's closed contours as polylines, curves cut into short lines.</summary>
    public List<List<Vector2>> Contours(int glyph) => Contours(glyph, Matrix3x2.Identity, 0);

    /// <summary>
    /// Decodes one glyph with its points passed through the transform; depth counts the composites
    /// above it.
    /// </summary>
    private List<List<Vector2>> Contours(int glyph, Matrix3x2 transform, int depth)
    {
        var result = new List<List<Vector2>>();
        var (loca, _) = _tables["loca"];
        // Short entries hold half the byte offset, so 150 stands for byte 300. The next glyph's
        // entry marks the end of this one.
        int start = _longOffsets ? (int)U32(loca + glyph * 4) : U16(loca + glyph * 2) * 2;
        int end = _longOffsets ? (int)U32(loca + glyph * 4 + 4) : U16(loca + glyph * 2 + 2) * 2;
        // Equal offsets mean a glyph without an outline, such as a space. The depth limit ends
        // composites that refer back to themselves.
        if (end <= start || depth > 4)
        {
            return result;
        }
        int at = _tables["glyf"].Offset + start;
        int contours = S16(at);
        // A negative count marks a composite glyph. Its parts start after the 10-byte header of
        // count and bounding box.
        if (contours < 0)
        {
            Composite(at + 10, transform, depth, result);
            return result;
        }
        var endPoints = new int[contours];
        for (int i = 0; i < contours; i++)
        {
            endPoints[i] = U16(at + 10 + i * 2);
        }
        // The end points are inclusive indices in rising order, so the last one plus 1 is the
        // number of points.
        int points = contours == 0 ? 0 : endPoints[^1] + 1;
        int cursor = at + 10 + contours * 2;
        // Skips the hinting instructions: a 2-byte length and then that many bytes.
        cursor += 2 + U16(cursor);
        var flags = new byte[points];
        // Flags are run-length coded: with bit 8 set, the next byte says how many more times the
        // flag applies, so a count of 3 yields four flags. The index advances inside the body.
        for (int i = 0; i < points;)
        {
            byte flag = _data[cursor++];
            flags[i++] = flag;
            if ((flag & 8) != 0)
            {
                for (int repeat = _data[cursor++]; repeat > 0 && i < points; repeat--)
                {
                    flags[i++] = flag;
                }
            }
        }
        // The x values of the whole glyph come before the y values, so the cursor must pass
        // through these two calls in this order.
        var xs = Coordinates(flags, ref cursor, 2, 16);
        var ys = Coordinates(flags, ref cursor, 4, 32);
        int first = 0;
        foreach (var last in endPoints)
        {
            var outline = new List<(Vector2 Point, bool On)>();
            for (int i = first; i <= last; i++)
            {
                outline.Add((Vector2.Transform(new Vector2(xs[i], ys[i]), transform), (flags[i] & 1) != 0));
            }
            first = last + 1;
            // A lone point encloses nothing, and Flatten needs a second point when none is on the
            // curve.
            if (outline.Count > 1)
            {
                result.Add(Flatten(outline));
            }
        }
        return result;
    }

    /// <summary>
    /// Appends the outlines of each part to the given list, following the records until one lacks
    /// the continuation bit.
    /// </summary>
    private void Composite(int at, Matrix3x2 transform, int depth, List<List<Vector2>> into)
    {
        while (true)
        {
            int flags = U16(at), glyph = U16(at + 2);
            at += 4;
            float dx, dy;
            if ((flags & 1) != 0)
            {
                dx = S16(at);
                dy = S16(at + 2);
                at += 4;
            }
            else
            {
                dx = (sbyte)_data[at];
                dy = (sbyte)_data[at + 1];
                at += 2;
            }
            // Starts as the identity. The bits choose one scale for both axes, a scale per axis,
            // or a full 2 by 2 matrix, and the number of bytes skipped must match the choice.
            float a = 1, b = 0, c = 0, d = 1;
            if ((flags & 8) != 0)
            {
                a = d = F2Dot14(at);
                at += 2;
            }
            else if ((flags & 0x40) != 0)
            {
                a = F2Dot14(at);
                d = F2Dot14(at + 2);
                at += 4;
            }
            else if ((flags & 0x80) != 0)
            {
                a = F2Dot14(at);
                b = F2Dot14(at + 2);
                c = F2Dot14(at + 4);
                d = F2Dot14(at + 6);
                at += 8;
            }
            // Without bit 2 the two arguments are point numbers, not distances, so the part is
            // then placed without a shift. The part's own transform stands on the left so that it
            // applies before the parent's.
            var part = new Matrix3x2(a, b, c, d, (flags & 2) != 0 ? dx : 0, (flags & 2) != 0 ? dy : 0) * transform;
            into.AddRange(Contours(glyph, part, depth + 1));
            if ((flags & 0x20) == 0)
            {
                return;
            }
        }
    }

    /// <summary>
    /// Values are stored as differences from the previous point. With the short bit set, one
    /// unsigned byte follows and the other bit gives its sign; otherwise that bit means unchanged,
    /// and without it a signed 16-bit difference follows. Differences 50 and -20 give 50, then 30.
    /// </summary>
    private int[] Coordinates(byte[] flags, ref int cursor, int shortBit, int sameBit)
    {
        var values = new int[flags.Length];
        int value = 0;
        for (int i = 0; i < flags.Length; i++)
        {
            if ((flags[i] & shortBit) != 0)
            {
                int delta = _data[cursor++];
                value += (flags[i] & sameBit) != 0 ? delta : -delta;
            }
            else if ((flags[i] & sameBit) == 0)
            {
                value += S16(cursor);
                cursor += 2;
            }
            values[i] = value;
        }
        return values;
    }

    /// <summary>A contour of on- and off-curve points as a polyline: each quadratic piece in eight lines.</summary>
    private static List<Vector2> Flatten(List<(Vector2 Point, bool On)> outline)
    {
        // Walk from an on-curve point (a contour of off-curve points only starts at the midpoint of its first two).
        int begin = outline.FindIndex(static p => p.On);
        var points = new List<(Vector2 Point, bool On)>(outline.Count + 1);
        if (begin < 0)
        {
            // The midpoint becomes the start, so the walk continues at the second point and
            // reaches the first one last.
            points.Add(((outline[0].Point + outline[1].Point) / 2f, true));
            begin = 1;
        }
        for (int k = 0; k < outline.Count; k++)
        {
            points.Add(outline[(begin + k) % outline.Count]);
        }
        var start = points[0].Point;
        var line = new List<Vector2> { start };
        var current = start;
        Vector2? control = null;
        // Runs one step past the list to come back to the start, which also finishes a curve whose
        // control point is the last in the list.
        for (int k = 1; k <= points.Count; k++)
        {
            var (point, on) = k == points.Count ? (start, true) : points[k];
            if (!on)
            {
                // Two off-curve points in a row imply an on-curve point halfway between them, so
                // the first curve ends there and the next begins.
                if (control is { } previous)
                {
                    var middle = (previous + point) / 2f;
                    Curve(line, current, previous, middle);
                    current = middle;
                }
                control = point;
                continue;
            }
            if (control is { } c)
            {
                Curve(line, current, c, point);
            }
            else
            {
                line.Add(point);
            }
            current = point;
            control = null;
        }
        // The start appears again as the last point; the zero-length edge this makes crosses no
        // scanline in PixelCanvas.
        return line;
    }

    /// <summary>
    /// The from point is already in the line, so steps begin at t = 1/8. From (0, 0) to (100, 0)
    /// with control (50, 100), step 4 adds (50, 50).
    /// </summary>
    private static void Curve(List<Vector2> line, Vector2 from, Vector2 control, Vector2 to)
    {
        for (int s = 1; s <= 8; s++)
        {
            float t = s / 8f, u = 1 - t;
            line.Add(u * u * from + 2 * u * t * control + t * t * to);
        }
    }

    /// <summary>
    /// TrueType numbers are big-endian, whatever the machine's own byte order.
    /// </summary>
    private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(_data.AsSpan(at));

    private int S16(int at) => BinaryPrimitives.ReadInt16BigEndian(_data.AsSpan(at));

    private long U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan(at));

    /// <summary>
    /// Fixed point with 14 fraction bits: 16384 reads as 1, and the range is -2 to just under 2.
    /// </summary>
    private float F2Dot14(int at) => S16(at) / 16384f;
}
