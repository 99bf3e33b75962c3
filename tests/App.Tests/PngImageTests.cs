/*
 * Tests the PNG reader on a small embedded image whose pixels follow a formula, and on bytes that
 * are no PNG.
 */
namespace Cardlume.App.Tests;

public class PngImageTests
{
    // 3 x 5 RGBA, one row per filter (none, sub, up, average, Paeth), the data split over two chunks.
    private const string Fixture =
        "iVBORw0KGgoAAAANSUhEUgAAAAMAAAAFCAYAAACAcVaiAAAACklEQVR4nGNgYGD978bOmiT+BgAAADlJREFU2tDDx/qfkdeItcGNXb4eiBuZ" +
        "eI0Y6nmN5Bt5jezqmaVSmBm1ZO3qtWT9GlnAMkAlvOx29QDIyA2TcdHuewAAAABJRU5ErkJggg==";

    [Fact]
    public void Every_row_filter_is_undone()
    {
        var image = PngImage.Read(Convert.FromBase64String(Fixture));

        Assert.Equal((3, 5), (image.Width, image.Height));
        for (int y = 0; y < 5; y++)
        {
            for (int x = 0; x < 3; x++)
            {
                // The formula gives each pixel its own expected value: at (2, 4) it is R 192, G
                // 214, B 253 and, as 2 + 4 is even, A 255.
                var expected = ((byte)((x * 70 + y * 13) % 256), (byte)((y * 50 + x * 7) % 256), (byte)((x * y * 31 + 5) % 256), (byte)((x + y) % 2 == 0 ? 255 : 128));
                Assert.Equal(expected, image.Pixel(x, y));
            }
        }
    }

    [Fact]
    public void Anything_but_a_png_is_refused()
    {
        // At 16 bytes the input passes the length check, so it is the signature comparison that
        // refuses it.
        Assert.Throws<InvalidDataException>(() => PngImage.Read("GIF89a.........."u8.ToArray()));
    }
}
