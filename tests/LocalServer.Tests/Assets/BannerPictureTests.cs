/*
 * Checks the drawn pictures at pixel level: a rectangle fills its own area, the title font yields
 * outlines for a Hangul letter, and the entries of LobbyPictures.All differ clearly from their
 * bare wash. The drawing code returns PNG bytes, so Pixels first unpacks them to three bytes per
 * pixel, and Differing then counts the changed pixels in a band of rows.
 */
using Cardlume.LocalServer.Assets;
using Cardlume.LocalServer.Assets.Drawing;

namespace Cardlume.LocalServer.Tests.Assets;

/// <summary>The lobby's pictures: each with its art and title over the wash, the title in the font's own outlines.</summary>
public sealed class BannerPictureTests
{
    [Fact]
    public void A_filled_shape_covers_its_own_pixels_and_no_others()
    {
        var canvas = new PixelCanvas(8, 8);
        canvas.Paint((_, _) => (0, 0, 0));

        canvas.Rect(2, 2, 4, 4, (255, 255, 255));

        var pixels = Pixels(canvas.Encode(), 8, 8);
        // A pixel's red byte is at (row * width + column) * 3. The rectangle covers rows and
        // columns 2 to 5, so (3, 3) is inside, while (1, 1) and (6, 6) lie just beyond opposite
        // corners.
        Assert.Equal(255, pixels[(3 * 8 + 3) * 3]);
        Assert.Equal(0, pixels[(1 * 8 + 1) * 3]);
        Assert.Equal(0, pixels[(6 * 8 + 6) * 3]);
    }

    [SkippableFact]
    public void A_hangul_title_is_drawn_from_the_fonts_outlines()
    {
        var font = OutlineFont.Load(LobbyPictures.TitleFontPath);
        Skip.If(font is null, "fonts-nanum is not installed");

        int glyph = font!.GlyphOf('타');

        Assert.NotEqual(0, glyph);
        Assert.NotEmpty(font.Contours(glyph));
        Assert.True(font.Advance(glyph) > 0);
        // No character is assigned to the last Unicode code point, so the lookup must give glyph
        // 0, the one for missing characters.
        Assert.Equal(0, font.GlyphOf(0x10FFFF));
    }

    public static TheoryData<string> Pictures => new(LobbyPictures.All.Select(picture => picture.File));

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Each_picture_carries_art_over_its_wash(string file)
    {
        var (_, width, height, from, to) = LobbyPictures.All.Single(picture => picture.File == file);

        var banner = Pixels(LobbyPictures.Draw(file, width, height, from, to), width, height);
        // The overload without a file name draws the wash alone; with equal size and colours, what
        // differs is the art and the title.
        var wash = Pixels(LobbyPictures.Draw(width, height, from, to), width, height);

        // The art stands in the upper part of the page, the title in its foot.
        Assert.True(Differing(banner, wash, width, 0, height * 2 / 3) > width * height / 20);
        // The threshold is a twentieth of the whole page for both bands, so the foot, a third of
        // the page, must change in about 15 percent of its pixels.
        Assert.True(Differing(banner, wash, width, height * 2 / 3, height) > width * height / 20);
    }

    private static int Differing(byte[] a, byte[] b, int width, int fromRow, int toRow)
    {
        int count = 0;
        for (int i = fromRow * width * 3; i < toRow * width * 3; i += 3)
        {
            // The three channel differences are summed, so faint shading is ignored: a change of
            // 10 in each channel gives 30 and does not count.
            if (Math.Abs(a[i] - b[i]) + Math.Abs(a[i + 1] - b[i + 1]) + Math.Abs(a[i + 2] - b[i + 2]) > 30)
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>The RGB pixels of a PNG this server wrote (one IDAT, filter 0 rows).</summary>
    private static byte[] Pixels(byte[] png, int width, int height)
    {
        using var data = new MemoryStream();
        // Skips the 8-byte PNG signature; the chunks follow it.
        int at = 8;
        while (at < png.Length)
        {
            int length = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            if (System.Text.Encoding.ASCII.GetString(png, at + 4, 4) == "IDAT")
            {
                data.Write(png, at + 8, length);
            }
            // A chunk is 4 bytes of length, 4 of type, the data and 4 of checksum, hence 12 beyond
            // the data length.
            at += 12 + length;
        }
        data.Position = 0;
        using var zlib = new System.IO.Compression.ZLibStream(data, System.IO.Compression.CompressionMode.Decompress);
        using var raw = new MemoryStream();
        zlib.CopyTo(raw);
        var rows = raw.ToArray();
        var pixels = new byte[width * height * 3];
        for (int y = 0; y < height; y++)
        {
            // Each unpacked row starts with a filter byte, which is skipped. At width 8 a row
            // takes 25 bytes, so the pixels of row 2 start at 51. The plain copy is right only for
            // filter 0, where the bytes are stored unchanged.
            Array.Copy(rows, y * (width * 3 + 1) + 1, pixels, y * width * 3, width * 3);
        }
        return pixels;
    }
}
