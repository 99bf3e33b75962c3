using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Cardlume.Engine.Raylib.Tests;

public sealed class MipLevelTests
{
    /// <summary>An RGBA image of the given size whose pixels are given row by row, one byte a pixel repeated in every channel.</summary>
    private static unsafe Raylib_cs.Image Image(int width, int height, params byte[] values)
    {
        var image = Rl.GenImageColor(width, height, new Raylib_cs.Color(0, 0, 0, 0));
        byte* data = (byte*)image.Data;
        for (int i = 0; i < values.Length; i++)
        {
            for (int c = 0; c < 4; c++)
            {
                data[4 * i + c] = values[i];
            }
        }
        return image;
    }

    private static unsafe byte[] Levels(Raylib_cs.Image image, int pixels)
    {
        var bytes = new byte[pixels];
        for (int i = 0; i < pixels; i++)
        {
            bytes[i] = ((byte*)image.Data)[4 * i];
        }
        return bytes;
    }

    [Fact]
    public void Each_level_halves_the_one_above_and_averages_its_two_by_two_the_odd_edge_taken_again()
    {
        // 5 by 2: level 1 is 2 by 1, level 2 is 1 by 1 (the fifth column is not reached at 2 by 1).
        var image = Image(5, 2,
            0, 40, 100, 100, 7,
            80, 120, 100, 100, 7);

        NativeTextures.AddMipLevels(ref image);

        Assert.Equal(3, image.Mipmaps);
        Assert.Equal(new byte[] { 0, 40, 100, 100, 7, 80, 120, 100, 100, 7, 60, 100, 80 }, Levels(image, 10 + 2 + 1));
        Rl.UnloadImage(image);
    }

    [Fact]
    public void A_column_of_odd_height_repeats_its_last_row()
    {
        var image = Image(1, 3, 10, 30, 200);

        NativeTextures.AddMipLevels(ref image);

        Assert.Equal(2, image.Mipmaps);
        Assert.Equal(new byte[] { 10, 30, 200, 20 }, Levels(image, 3 + 1));
        Rl.UnloadImage(image);
    }
}
