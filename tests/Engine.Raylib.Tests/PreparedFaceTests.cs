using System.Runtime.InteropServices;
using Cardlume.App.Tests;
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
    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnv(string name, string value, int overwrite);

    [SkippableFact]
    public unsafe void A_face_prepared_before_the_window_opens_has_the_glyphs_and_atlas_of_raylibs_own_loader()
    {
        using var display = VirtualDisplay.Acquire(out var reason);
        Skip.If(display is null, "No display for the window test: " + reason);
        Skip.If(!File.Exists(RaylibFont.NanumBoldPath), "NanumGothic is not installed.");
        Assert.Equal(0, SetEnv("DISPLAY", display!.Name, 1));
        int[] codepoints = [.. Enumerable.Range(32, 95), .. "잭팟 대박 환영".Where(c => c != ' ').Select(c => (int)c)];
        const int size = RaylibFont.DefaultBaseSize;
        var preparing = Task.Run(() => FontFace.Prepare(RaylibFont.NanumBoldPath, size, codepoints, codepoints.Length));
        using var host = HeadlessHost.Start();
        using var window = RaylibWindow.Open("prepared face", 320, 180);
        Skip.If(window is null && !display.IsPrivate, "DISPLAY=" + display.Name + " could not be opened.");
        Assert.NotNull(window);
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
            Rl.ImageFormat(ref expectedAtlas, PixelFormat.UncompressedR8G8B8A8);
            Rl.ImageAlphaPremultiply(ref expectedAtlas);
            var madeAtlas = Rl.LoadImageFromTexture(font.Texture);
            try
            {
                Assert.Equal((expectedAtlas.Width, expectedAtlas.Height, expectedAtlas.Format), (madeAtlas.Width, madeAtlas.Height, madeAtlas.Format));
                var pixels = Bytes(madeAtlas);
                Assert.Contains(pixels, b => b > 200);
                Assert.Equal(Bytes(expectedAtlas), pixels);
            }
            finally
            {
                Rl.UnloadImage(expectedAtlas);
                Rl.UnloadImage(madeAtlas);
            }
        }
        finally
        {
            Rl.UnloadFont(reference);
            Rl.UnloadFont(font);
        }
    }

    private static unsafe byte[] Bytes(Raylib_cs.Image image)
    {
        var bytes = new byte[image.Width * image.Height * 4];
        Marshal.Copy((nint)image.Data, bytes, 0, bytes.Length);
        return bytes;
    }
}
