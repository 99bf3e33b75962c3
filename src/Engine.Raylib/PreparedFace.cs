using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;

namespace Cardlume.Engine.Raylib;

/// <summary>
/// A TrueType face loaded as far as it can be without a window (<see cref="FontFace.Prepare"/>): its glyph tables and
/// its premultiplied atlas image, waiting to be uploaded. Owns them until <see cref="TakeFont"/> hands them on;
/// disposing one not taken frees them.
/// </summary>
internal sealed unsafe class PreparedFace : IDisposable
{
    private readonly int _baseSize;
    private readonly int _count;
    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private RlImage _atlas;

    internal PreparedFace(string path, byte[] fileData, int baseSize, int count, GlyphInfo* glyphs, Rectangle* recs, RlImage atlas)
    {
        Path = path;
        FileData = fileData;
        _baseSize = baseSize;
        _count = count;
        _glyphs = glyphs;
        _recs = recs;
        _atlas = atlas;
    }

    public string Path { get; }

    /// <summary>The file's bytes, read for the preparing; null once disposed (the face that took them keeps them as long as it needs).</summary>
    public byte[]? FileData { get; private set; }

    /// <summary>The font, its atlas uploaded (with its mipmaps; kept grey and alpha when asked); the window's thread only.</summary>
    public Font TakeFont(bool packsGrey)
    {
        if (_glyphs == null)
        {
            throw new InvalidOperationException("The prepared face was taken already.");
        }
        var font = new Font
        {
            BaseSize = _baseSize,
            GlyphCount = _count,
            GlyphPadding = FontFace.GlyphPadding,
            Recs = _recs,
            Glyphs = _glyphs,
        };
        // Text is drawn below the atlas's size nearly always: it is uploaded with its mipmaps. Its glyphs are white,
        // so premultiplied every pixel is grey: kept as grey and alpha, it paints the same in half the memory.
        font.Texture = NativeTextures.UploadWithMipmaps(ref _atlas, packGrey: packsGrey);
        Rl.UnloadImage(_atlas);
        _atlas = default;
        _glyphs = null;
        _recs = null;
        return font;
    }

    public void Dispose()
    {
        // Whatever still holds this (the task that prepared it) holds no copy of the file.
        FileData = null;
        if (_glyphs == null)
        {
            return;
        }
        Rl.UnloadFontData(_glyphs, _count);
        Rl.MemFree(_recs);
        Rl.UnloadImage(_atlas);
        _glyphs = null;
        _recs = null;
        _atlas = default;
    }
}
