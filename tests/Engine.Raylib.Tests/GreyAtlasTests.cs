using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Cardlume.Engine.Raylib.Tests;

/// <summary>
/// In a real window: the font's atlases kept as grey and alpha (two bytes a pixel) paint every text exactly as the
/// same atlases kept in RGBA do: regular and bold, shrunk (through the mipmaps), at the atlas's size and enlarged,
/// in a solid, a translucent tinted and a four-corner colour, upright and italic.
/// </summary>
[Collection(nameof(MadeAheadTests))]
public sealed class GreyAtlasTests
{
    private const string Text = "잭팟 777 Big Win! 대박";


    [SkippableFact]
    public void Texts_from_grey_atlases_paint_what_texts_from_rgba_atlases_paint()
    {
        using var test = TestWindow.Open("grey atlas", 320, 180);
        using var grey = new RaylibFont();
        using var rgba = new RaylibFont(RaylibFont.NanumRegularPath, RaylibFont.NanumBoldPath, RaylibFont.DefaultBaseSize, packsGrey: false);
        Skip.If(!grey.IsTrueType, "NanumGothic is not installed.");
        foreach (var font in new[] { grey, rgba })
        {
            font.Want(Text);
            font.LoadPendingGlyphs();
        }
        Assert.Equal((PixelFormat.UncompressedGrayAlpha, PixelFormat.UncompressedGrayAlpha), grey.AtlasFormats);
        Assert.Equal((PixelFormat.UncompressedR8G8B8A8, PixelFormat.UncompressedR8G8B8A8), rgba.AtlasFormats);

        var target = NativeTextures.LoadColorTarget(640, 400);
        try
        {
            // Painted once first: the window's first text draws differ from later ones whichever the font.
            Paint(target, rgba);
            var expected = Paint(target, rgba);
            var painted = Paint(target, grey);

            Assert.Contains(painted, b => b > 200);
            Assert.Equal(expected, painted);
        }
        finally
        {
            Rl.UnloadRenderTexture(target);
        }
    }

    private static byte[] Paint(RenderTexture2D target, RaylibFont font)
    {
        Rl.BeginTextureMode(target);
        Rl.ClearBackground(new Raylib_cs.Color(20, 40, 30, 255));
        Rl.BeginBlendMode(BlendMode.AlphaPremultiply);
        float y = 2;
        foreach (float size in new[] { 9f, 13f, 21f, 34f, 48f, 70f })
        {
            font.Draw(Text, new Vector2(3.25f, y), size, new Raylib_cs.Color(255, 255, 255, 255), bold: size > 30f);
            font.Draw(Text, new Vector2(300.5f, y), size, new Raylib_cs.Color(90, 60, 10, 128), bold: size < 30f);
            y += size * 1.2f;
        }
        var corners = new VertexGradient(Engine.Color.White, new Engine.Color(1f, 0.8f, 0.1f), new Engine.Color(0.2f, 0.5f, 1f, 0.7f), new Engine.Color(1f, 0.2f, 0.3f, 0.4f));
        font.DrawStyled(Text, new Vector2(10, 330), 30f, in corners, bold: true, italic: true);
        font.DrawStyled(Text, new Vector2(330, 340), 17f, in corners, bold: false, italic: false);
        Rl.EndBlendMode();
        Rl.EndTextureMode();
        return TestWindow.Pixels(target.Texture);
    }
}

public sealed class GreyPackingTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public unsafe void A_grey_image_is_packed_level_by_level_and_one_coloured_pixel_keeps_it_rgba(bool coloured)
    {
        // 2 by 2 and its 1 by 1 level: premultiplied grey pixels (r = g = b), one of them made blue when coloured.
        var image = Rl.GenImageColor(2, 2, new Raylib_cs.Color(0, 0, 0, 0));
        byte[] level0 = [10, 10, 10, 20, 0, 0, 0, 0, 200, 200, 200, 255, 7, 7, 7, 9];
        if (coloured)
        {
            level0[14] = 8;
        }
        Marshal.Copy(level0, 0, (nint)image.Data, level0.Length);
        NativeTextures.AddMipLevels(ref image);
        Assert.Equal(2, image.Mipmaps);

        bool packed = NativeTextures.TryPackGrayAlpha(ref image);

        Assert.Equal(!coloured, packed);
        int bytes = coloured ? 4 * 5 : 2 * 5;
        var kept = new byte[bytes];
        Marshal.Copy((nint)image.Data, kept, 0, bytes);
        // The 1 by 1 level averages the four (rounded): grey 54, alpha 71.
        byte[] expected = coloured ? [.. level0, 54, 54, 55, 71] : [10, 20, 0, 0, 200, 255, 7, 9, 54, 71];
        Assert.Equal(expected, kept);
        Assert.Equal(coloured ? PixelFormat.UncompressedR8G8B8A8 : PixelFormat.UncompressedGrayAlpha, image.Format);
        Rl.UnloadImage(image);
    }
}
