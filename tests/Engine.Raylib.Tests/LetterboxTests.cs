/*
 * Checks how Letterbox fits a 1280 by 720 canvas into a window and converts between canvas units,
 * with y up, and window pixels, with y down. The two theories take their rows from the tables
 * above them, one for the fit and one for points mapped both ways. The facts and the inline rows
 * cover the edges: pointers over bars, rounding, empty windows and a zero design size. Each test
 * builds its own box, so they share no state.
 */
using System.Numerics;
using Cardlume.Engine;
using Cardlume.Engine.Raylib;

namespace Cardlume.Engine.Raylib.Tests;

public class LetterboxTests
{
    /// <summary>
    /// The scale is the smaller of the two ratios and the space left over is halved. For 640 x 720
    /// the ratios are 0.5 and 1, so the canvas is 360 high and each bar is (720 - 360) / 2 = 180.
    /// </summary>
    public static TheoryData<float, float, float, float, float> Fits => new()
    {
        // window width, height -> scale, bar left, bar top (design 1280 x 720)
        { 1280, 720, 1f, 0f, 0f },
        { 2560, 1440, 2f, 0f, 0f },
        { 1920, 720, 1f, 320f, 0f },   // wider: bars left and right
        { 1280, 1024, 1f, 0f, 152f },  // taller: bars above and below
        { 640, 720, 0.5f, 0f, 180f },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void The_canvas_is_scaled_to_fit_and_centred(float w, float h, float scale, float left, float top)
    {
        var box = new Letterbox(w, h, 1280, 720);

        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(left, box.OffsetX, 3);
        Assert.Equal(top, box.OffsetY, 3);
        // The casts truncate, which is exact here because each row gives whole offsets and sizes;
        // keep that true of new rows.
        Assert.Equal(new PixelRect((int)left, (int)top, (int)(1280 * scale), (int)(720 * scale)), box.Viewport);
    }

    /// <summary>
    /// At scale 1, (100, 200) lands at x = 320 + 100 and y = 720 - 200.
    /// </summary>
    public static TheoryData<Vector2, Vector2> Corners => new()
    {
        // canvas point (y up) -> window pixel (y down), window 1920 x 720 (320 px bars on the sides)
        { new(0, 0), new(320, 720) },
        { new(0, 720), new(320, 0) },
        { new(1280, 720), new(1600, 0) },
        { new(640, 360), new(960, 360) },
        { new(100, 200), new(420, 520) },
    };

    [Theory]
    [MemberData(nameof(Corners))]
    public void Canvas_points_map_to_window_pixels_with_y_flipped_and_back(Vector2 canvas, Vector2 window)
    {
        var box = new Letterbox(1920, 720, 1280, 720);

        AssertNear(window, box.ToWindow(canvas));
        AssertNear(canvas, box.ToCanvas(window));
    }

    /// <summary>
    /// Points are not clamped to the canvas: x = 100 gives 100 - 320 = -220, and 1800 gives 1480.
    /// </summary>
    [Fact]
    public void A_pointer_over_a_bar_lies_outside_the_canvas()
    {
        var box = new Letterbox(1920, 720, 1280, 720);

        var left = box.ToCanvas(new Vector2(100, 360));
        var right = box.ToCanvas(new Vector2(1800, 360));

        Assert.True(left.X < 0);
        Assert.True(right.X > 1280);
    }

    [Fact]
    public void Rectangles_map_to_whole_pixels_and_neighbours_share_their_edge()
    {
        // Scale 0.75: canvas edges at 0, 10 and 20 units fall on 0, 7.5 and 15 pixels.
        var box = new Letterbox(960, 540, 1280, 720);

        // Edges are rounded, not widths: the shared edge at 7.5 becomes 8 for both, so the second
        // is 7 wide and ends at 15. Rounding each width would end it at 16.
        var a = box.ToWindow(new Rect(0, 700, 10, 20));
        var b = box.ToWindow(new Rect(10, 700, 10, 20));

        Assert.Equal(new PixelRect(0, 0, 8, 15), a);
        Assert.Equal(a.Right, b.X);
        Assert.Equal(15, b.Right);
    }

    /// <summary>
    /// One dimension of zero or less is enough to give scale 1 with no offset; y still flips over
    /// the design height, 720 - 10 = 710.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 720)]
    [InlineData(1280, -5)]
    public void An_empty_window_maps_one_to_one_instead_of_dividing_by_zero(float w, float h)
    {
        var box = new Letterbox(w, h, 1280, 720);

        Assert.Equal(1f, box.Scale);
        AssertNear(new Vector2(10, 710), box.ToCanvas(new Vector2(10, 10)));
    }

    [Fact]
    public void A_design_size_of_zero_is_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new Letterbox(1280, 720, 0, 720));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
