using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;
using RlColor = Raylib_cs.Color;

namespace Cardlume.Engine.Raylib;

/// <summary>
/// One font as a glyph atlas: a TrueType file loaded with only the codepoints asked for, or
/// Raylib's built-in font. The atlas is kept premultiplied and mipmapped so that it draws
/// cleanly at any size. Owns its atlas texture (and, for a file, its glyph tables).
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    private const int Fallback = '?';

    /// <summary>The space around each glyph in the atlas, as Raylib leaves it for TrueType fonts.</summary>
    internal const int GlyphPadding = 4;

    private readonly string? _path;
    private readonly Dictionary<int, int> _glyphIndex = new();
    private readonly Dictionary<int, float> _measuredAdvance = new();
    private Font _font;
    private byte[]? _fileData;

    private readonly bool _packsGrey;

    private FontFace(string? path, Font font, bool packsGrey)
    {
        _path = path;
        _packsGrey = packsGrey;
        _font = font;
        IndexGlyphs();
    }

    public int BaseSize => _font.BaseSize;

    /// <summary>How the atlas's pixels are kept.</summary>
    public PixelFormat AtlasFormat => _font.Texture.Format;

    public bool IsTrueType => _path is not null;

    /// <summary>The font file's bytes (read once, until <see cref="ReleaseFileData"/>); null for the built-in font.</summary>
    public byte[]? FileData() => _path is null ? null : _fileData ??= File.ReadAllBytes(_path);

    /// <summary>True while the font file's bytes are kept.</summary>
    internal bool HoldsFileData => _fileData is not null;

    /// <summary>Lets go of the font file's bytes (megabytes a face); the next that needs them reads the file again.</summary>
    public void ReleaseFileData() => _fileData = null;

    /// <summary>
    /// Loads a TrueType file with the given codepoints; null when the file cannot be used. With
    /// <paramref name="packsGrey"/> the atlas is kept in two bytes a pixel (it paints the same).
    /// </summary>
    public static FontFace? LoadFile(string path, int baseSize, int[] codepoints, int count, bool packsGrey = true)
    {
        using var prepared = Prepare(path, baseSize, codepoints, count);
        return prepared is null ? null : FromPrepared(prepared, packsGrey);
    }

    /// <summary>
    /// The part of loading a TrueType file that needs no window, safe on any thread: the file read, its glyphs
    /// measured and rasterised into an atlas image and premultiplied. <see cref="FromPrepared"/> uploads it on the
    /// window's thread; null when the file cannot be used.
    /// </summary>
    public static PreparedFace? Prepare(string path, int baseSize, int[] codepoints, int count, byte[]? fileData = null)
    {
        if (fileData is null && !File.Exists(path))
        {
            return null;
        }
        byte[] file;
        try
        {
            file = fileData ?? File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* cps = codepoints)
        {
            glyphs = Rl.LoadFontData(data, file.Length, baseSize, cps, count, FontType.Default);
        }
        if (glyphs == null)
        {
            return null;
        }
        Rectangle* recs = null;
        // As Raylib lays a font's atlas out when it loads one from a file: the same padding, the same packing.
        var atlas = Rl.GenImageFontAtlas(glyphs, &recs, count, baseSize, GlyphPadding, 0);
        for (int i = 0; i < count; i++)
        {
            // Each glyph's own pixels are in the atlas now; nothing draws from the copies.
            ref var image = ref glyphs[i].Image;
            if (image.Data != null)
            {
                Rl.MemFree(image.Data);
                image.Data = null;
            }
        }
        if (atlas.Data == null || recs == null)
        {
            Rl.UnloadFontData(glyphs, count);
            Rl.MemFree(recs);
            Rl.UnloadImage(atlas);
            return null;
        }
        Rl.ImageFormat(ref atlas, PixelFormat.UncompressedR8G8B8A8);
        Rl.ImageAlphaPremultiply(ref atlas);
        return new PreparedFace(path, file, baseSize, count, glyphs, recs, atlas);
    }

    /// <summary>A face of a prepared file, its atlas uploaded now (the window's thread); the prepared face is used up.</summary>
    public static FontFace FromPrepared(PreparedFace prepared, bool packsGrey)
    {
        var font = prepared.TakeFont(packsGrey);
        return new FontFace(prepared.Path, font, packsGrey) { _fileData = prepared.FileData };
    }

    /// <summary>Raylib's built-in font, with an atlas copy of our own (the original belongs to Raylib).</summary>
    public static FontFace BuiltIn(bool packsGrey = true)
    {
        var font = Rl.GetFontDefault();
        var image = Rl.LoadImageFromTexture(font.Texture);
        font.Texture = UploadPremultiplied(ref image, packsGrey);
        Rl.UnloadImage(image);
        return new FontFace(null, font, packsGrey);
    }

    /// <summary>Rebuilds the atlas of a TrueType face with a new set of codepoints.</summary>
    public void Reload(int[] codepoints, int count)
    {
        if (_path is null)
        {
            return;
        }
        // Rasterised straight into a premultiplied image and uploaded once (no copy of the atlas read back).
        // The file's bytes are used when they are kept, but not kept for this: once let go of they stay let go of.
        using var prepared = Prepare(_path, _font.BaseSize, codepoints, count, _fileData);
        if (prepared is null)
        {
            Log.Warning("The glyph atlas of " + _path + " could not be rebuilt; new characters stay blank.");
            return;
        }
        var font = prepared.TakeFont(_packsGrey);
        Rl.UnloadFont(_font);
        _font = font;
        IndexGlyphs();
    }

    public bool HasGlyph(int codepoint) => _glyphIndex.ContainsKey(codepoint);

    public bool HasAdvance(int codepoint) => _glyphIndex.ContainsKey(codepoint) || _measuredAdvance.ContainsKey(codepoint);

    /// <summary>The pen advance of a codepoint at the base size, whether or not the atlas holds it yet.</summary>
    public float Advance(int codepoint)
    {
        if (_glyphIndex.TryGetValue(codepoint, out int index))
        {
            return GlyphAdvance(index);
        }
        if (_measuredAdvance.TryGetValue(codepoint, out float advance))
        {
            return advance;
        }
        if (_path is null)
        {
            return _glyphIndex.TryGetValue(Fallback, out index) ? GlyphAdvance(index) : _font.BaseSize * 0.5f;
        }
        return _font.BaseSize;
    }

    /// <summary>
    /// Reads the advances of codepoints the atlas does not hold yet straight from the font file,
    /// so that layout measures text exactly before the next atlas rebuild draws it.
    /// </summary>
    public void MeasureMissing(ReadOnlySpan<int> codepoints)
    {
        if (_path is null || codepoints.IsEmpty)
        {
            return;
        }
        var file = FileData()!;
        fixed (byte* data = file)
        fixed (int* cps = codepoints)
        {
            var glyphs = Rl.LoadFontData(data, file.Length, _font.BaseSize, cps, codepoints.Length, FontType.Default);
            if (glyphs == null)
            {
                return;
            }
            for (int i = 0; i < codepoints.Length; i++)
            {
                _measuredAdvance[codepoints[i]] = glyphs[i].AdvanceX;
            }
            Rl.UnloadFontData(glyphs, codepoints.Length);
        }
    }

    /// <summary>Starts a run of glyph quads; call <see cref="EmitGlyph"/> for each, then <see cref="EndRun"/>.</summary>
    public void BeginRun(int glyphCount)
    {
        RlglBatch.Begin(DrawMode.Quads, _font.Texture.Id, glyphCount * 4);
    }

    public void EndRun()
    {
        RlglBatch.End();
    }

    /// <summary>
    /// One glyph with its pen at <paramref name="pen"/> (top of the em box, window pixels);
    /// returns the pen advance in pixels. Codepoints not in the atlas draw nothing (a file face)
    /// or the fallback glyph (the built-in font).
    /// </summary>
    public float EmitGlyph(int codepoint, Vector2 pen, float scale, in TextPaint paint)
    {
        if (!_glyphIndex.TryGetValue(codepoint, out int index))
        {
            if (_path is not null || !_glyphIndex.TryGetValue(Fallback, out index))
            {
                return Advance(codepoint) * scale;
            }
        }
        var rec = _font.Recs[index];
        var glyph = _font.Glyphs[index];
        float pad = _font.GlyphPadding;
        if (rec.Width > 0 && rec.Height > 0)
        {
            float tw = _font.Texture.Width, th = _font.Texture.Height;
            float u0 = (rec.X - pad) / tw, v0 = (rec.Y - pad) / th;
            float u1 = (rec.X + rec.Width + pad) / tw, v1 = (rec.Y + rec.Height + pad) / th;
            float x0 = pen.X + (glyph.OffsetX - pad) * scale, y0 = pen.Y + (glyph.OffsetY - pad) * scale;
            float x1 = x0 + (rec.Width + 2 * pad) * scale, y1 = y0 + (rec.Height + 2 * pad) * scale;
            Corner(in paint, x0, y0, u0, v0);
            Corner(in paint, x0, y1, u0, v1);
            Corner(in paint, x1, y1, u1, v1);
            Corner(in paint, x1, y0, u1, v0);
        }
        return GlyphAdvance(index) * scale;
    }

    private static void Corner(in TextPaint paint, float x, float y, float u, float v)
    {
        var c = paint.ColorAt(x, y);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(paint.Slant(x, y), y);
    }

    public void Dispose()
    {
        if (_font.Texture.Id == 0)
        {
            return;
        }
        if (_path is not null)
        {
            Rl.UnloadFont(_font);
        }
        else
        {
            // Only the atlas copy is ours; the glyph tables belong to Raylib's built-in font.
            Rl.UnloadTexture(_font.Texture);
        }
        _font = default;
        _glyphIndex.Clear();
    }

    private float GlyphAdvance(int index)
    {
        var glyph = _font.Glyphs[index];
        // The built-in font leaves advances at zero and spaces its glyphs by their width plus one.
        return glyph.AdvanceX != 0 ? glyph.AdvanceX : _font.Recs[index].Width + 1f;
    }

    private void IndexGlyphs()
    {
        _glyphIndex.Clear();
        for (int i = 0; i < _font.GlyphCount; i++)
        {
            _glyphIndex[_font.Glyphs[i].Value] = i;
        }
    }

    private static Texture2D UploadPremultiplied(ref RlImage image, bool packsGrey)
    {
        Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Rl.ImageAlphaPremultiply(ref image);
        // Text is drawn below the atlas's size nearly always: it is uploaded with its mipmaps. Its glyphs are white,
        // so premultiplied every pixel is grey: kept as grey and alpha, it paints the same in half the memory.
        return NativeTextures.UploadWithMipmaps(ref image, packGrey: packsGrey);
    }
}
