/*
 * Loads one font file by two routes, the engine's prepared face and Raylib's loader, and compares
 * glyph metrics, atlas rectangles and finally atlas pixels. Both routes get the same size and
 * codepoints in the same order, because glyphs are compared index by index.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Cardlume.Engine.Raylib.Tests;

/// <summary>
/// In a real window: a TrueType face prepared on a worker before the window opens (read, rasterised, premultiplied)
/// and uploaded once it is open has the glyphs and, pixel for pixel, the atlas that Raylib's own loader makes of the
/// same file, premultiplied.
/// </summary>
[Collection(nameof(MadeAheadTests))]
public sealed class PreparedFaceTests
{
    [SkippableFact]
    public unsafe void A_face_prepared_before_the_window_opens_has_the_glyphs_and_atlas_of_raylibs_own_loader()
    {
        Skip.If(!File.Exists(RaylibFont.NanumBoldPath), "NanumGothic is not installed.");
        // Printable ASCII, 32 to 126, plus six Hangul syllables. The spaces in the string are
        // dropped because 32 is already in the range, leaving 101 codepoints without duplicates.
        int[] codepoints = [.. Enumerable.Range(32, 95), .. "잭팟 대박 환영".Where(c => c != ' ').Select(c => (int)c)];
        const int size = RaylibFont.DefaultBaseSize;
        var preparing = Task.Run(() => FontFace.Prepare(RaylibFont.NanumBoldPath, size, codepoints, codepoints.Length));
        using var test = TestWindow.Open("prepared face", 320, 180);
        // Waited for only once the window is open, since the upload and Raylib's loader below need
        // its graphics context.
        using var prepared = preparing.GetAwaiter().GetResult();
        Assert.NotNull(prepared);

        var font = prepared.TakeFont(packsGrey: false);
        var reference = Rl.LoadFontEx(RaylibFont.NanumBoldPath, size, codepoints, codepoints.Length);
        try
        {
            Assert.Equal(reference.GlyphCount, font.GlyphCount);
            Assert.Equal(reference.GlyphPadding, font.GlyphPadding);
            for (int i = 0; i < font.GlyphCount; i++)
            {
                var (made, expected) = (font.Glyphs[i], reference.Glyphs[i]);
                Assert.Equal((expected.Value, expected.OffsetX, expected.OffsetY, expected.AdvanceX), (made.Value, made.OffsetX, made.OffsetY, made.AdvanceX));
                Assert.Equal(reference.Recs[i], font.Recs[i]);
            }
            var expectedAtlas = Rl.LoadImageFromTexture(reference.Texture);
            // Four bytes a pixel first, so that the premultiplied colour has channels to go to and
            // the bytes line up with those read back from the texture.
            Rl.ImageFormat(ref expectedAtlas, PixelFormat.UncompressedR8G8B8A8);
            Rl.ImageAlphaPremultiply(ref expectedAtlas);
            try
            {
                Assert.Equal((expectedAtlas.Width, expectedAtlas.Height), (font.Texture.Width, font.Texture.Height));
                var pixels = TestWindow.Pixels(font.Texture);
                // Two blank atlases would also be equal; a bright byte shows that glyphs were
                // really drawn.
                Assert.Contains(pixels, b => b > 200);
                Assert.Equal(Bytes(expectedAtlas), pixels);
            }
            finally
            {
                Rl.UnloadImage(expectedAtlas);
            }
        }
        finally
        {
            Rl.UnloadFont(reference);
            Rl.UnloadFont(font);
        }
    }

    /// <summary>
    /// The image must already be RGBA, as the length is taken as four bytes a pixel.
    /// </summary>
    private static unsafe byte[] Bytes(Raylib_cs.Image image)
    {
        var bytes = new byte[image.Width * image.Height * 4];
        Marshal.Copy((nint)image.Data, bytes, 0, bytes.Length);
        return bytes;
    }
}
