/*
 * Rasterises a text's code points from font file bytes and draws them as one line of textured
 * quads. Load turns each code point into a texture with its offsets and advance, kept in text
 * order and summed into Width. Draw walks that list with a pen, at the size the glyphs were loaded
 * at. The textures belong to the strip until Dispose, so drawing has to come before it.
 */
using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;
using RlColor = Raylib_cs.Color;

namespace Cardlume.Engine.Raylib;

/// <summary>
/// The glyphs of one text rendered at exactly one pixel size, each in its own small texture:
/// for large text in drawings that are rasterised once, where scaling the shared atlas up would
/// blur. (Raylib's atlas packer under-sizes atlases of a few tall glyphs, so none is packed here.)
/// </summary>
internal sealed unsafe class GlyphStrip : IDisposable
{
    private readonly List<(int Codepoint, Texture2D Texture, float OffsetX, float OffsetY, float Advance)> _glyphs = new();
    private readonly float _lineFactor;

    private GlyphStrip(float lineFactor) => _lineFactor = lineFactor;

    public float Width { get; private set; }

    public static GlyphStrip? Load(byte[] fontFile, ReadOnlySpan<int> codepoints, int pixelSize, float lineFactor)
    {
        // An empty text or a size that is not positive gives null, so the caller needs another way
        // to draw.
        if (codepoints.IsEmpty || pixelSize <= 0)
        {
            return null;
        }
        GlyphInfo* infos;
        fixed (byte* data = fontFile)
        fixed (int* cps = codepoints)
        {
            infos = Rl.LoadFontData(data, fontFile.Length, pixelSize, cps, codepoints.Length, FontType.Default);
        }
        if (infos == null)
        {
            return null;
        }
        var strip = new GlyphStrip(lineFactor);
        for (int i = 0; i < codepoints.Length; i++)
        {
            var info = infos[i];
            var texture = Upload(info.Image);
            // A repeated character gets an entry and a texture of its own, since the list follows
            // the text and not the set of characters.
            strip._glyphs.Add((codepoints[i], texture, info.OffsetX, info.OffsetY, info.AdvanceX));
            strip.Width += info.AdvanceX;
        }
        // The glyph images go only now, after Upload has copied each into a texture.
        Rl.UnloadFontData(infos, codepoints.Length);
        return strip;
    }

    /// <summary>Draws the strip with its line box's top-left corner at <paramref name="topLeft"/>.</summary>
    public void Draw(Vector2 topLeft, float pixelSize, RlColor color)
    {
        float x = topLeft.X;
        // Centres the em box in the line box: at size 100 and factor 1.2 the glyphs start 10
        // pixels down. The size moves only this offset; the quads keep their textures' pixel
        // dimensions.
        float y = topLeft.Y + pixelSize * (_lineFactor - 1f) * 0.5f;
        foreach (var glyph in _glyphs)
        {
            var t = glyph.Texture;
            if (t.Id != 0)
            {
                var at = new Vector2(x + glyph.OffsetX, y + glyph.OffsetY);
                RlglBatch.Begin(DrawMode.Quads, t.Id, 4);
                Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                Rlgl.TexCoord2f(0, 0);
                Rlgl.Vertex2f(at.X, at.Y);
                Rlgl.TexCoord2f(0, 1);
                Rlgl.Vertex2f(at.X, at.Y + t.Height);
                Rlgl.TexCoord2f(1, 1);
                Rlgl.Vertex2f(at.X + t.Width, at.Y + t.Height);
                Rlgl.TexCoord2f(1, 0);
                Rlgl.Vertex2f(at.X + t.Width, at.Y);
                RlglBatch.End();
            }
            // Also runs for a glyph without a texture, so a blank still takes up its width.
            x += glyph.Advance;
        }
    }

    public void Dispose()
    {
        // Quads still queued refer to these textures, so they are drawn before the textures are
        // freed.
        Rlgl.DrawRenderBatchActive();
        foreach (var glyph in _glyphs)
        {
            if (glyph.Texture.Id != 0)
            {
                Rl.UnloadTexture(glyph.Texture);
            }
        }
        // Emptied so that a second Dispose frees no texture twice.
        _glyphs.Clear();
    }

    /// <summary>A grey coverage image as white with that coverage, premultiplied.</summary>
    private static Texture2D Upload(RlImage coverage)
    {
        if (coverage.Width <= 0 || coverage.Height <= 0 || coverage.Data == null
            || coverage.Format != PixelFormat.UncompressedGrayscale)
        {
            // Id 0 marks a glyph with nothing to paint; Draw and Dispose both skip it.
            return default;
        }
        var rgba = Rl.GenImageColor(coverage.Width, coverage.Height, new RlColor(0, 0, 0, 0));
        byte* source = (byte*)coverage.Data;
        byte* target = (byte*)rgba.Data;
        int count = coverage.Width * coverage.Height;
        for (int i = 0; i < count; i++)
        {
            byte a = source[i];
            // Coverage 128 becomes 128 in all four bytes, half-transparent white when
            // premultiplied, which the vertex colour then tints.
            target[i * 4] = a;
            target[i * 4 + 1] = a;
            target[i * 4 + 2] = a;
            target[i * 4 + 3] = a;
        }
        var texture = Rl.LoadTextureFromImage(rgba);
        Rl.UnloadImage(rgba);
        Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
        Rl.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
