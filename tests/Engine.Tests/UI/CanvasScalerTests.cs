/*
 * Checks how window size in pixels becomes the UI frame, whose design size is 1280 x 720. Each
 * test sets the window size first and then steps the host, after which the frame size, canvas
 * rects and pointer mapping are read.
 */
using System.Numerics;
using Cardlume.Engine.Tests.Support;

namespace Cardlume.Engine.Tests.UI;

public sealed class CanvasScalerTests : UiTest
{
    [Theory]
    // Same shape as the design: the frame is the design size at any pixel count.
    [InlineData(1920, 1080, 1280f, 720f)]
    // Wider window: the height stays, the frame widens.
    [InlineData(2560, 1080, 1706.667f, 720f)]
    // Squarer window: the width stays, the frame heightens.
    [InlineData(1024, 768, 1280f, 960f)]
    public void Frame_holds_the_whole_design_area_in_the_window_shape(int width, int height, float frameW, float frameH)
    {
        Screen.SetSize(width, height);
        var root = RootCanvas();
        Host.Step();

        // At 2560 x 1080 the width is 720 * 2560 / 1080 = 1706.667; at 1024 x 768 the height is
        // 1280 * 768 / 1024 = 960. Fractions like the first are why two decimals are compared.
        Assert.Equal(frameW, CanvasSystem.FrameSize.X, 2);
        Assert.Equal(frameH, CanvasSystem.FrameSize.Y, 2);
        Assert.Equal(frameW, Drawn.FrameSize.X, 2);
        var rect = root.Rect.GetWorldRect();
        Assert.Equal(0f, rect.X, 2);
        Assert.Equal(frameW, rect.Width, 2);
        Assert.Equal(frameH, rect.Height, 2);
    }

    [Fact]
    public void Anchored_children_follow_the_canvas_edges()
    {
        Screen.SetSize(2560, 1080);
        var root = Ui.Canvas("Canvas").Child(Ui.Image("corner").Anchor(1, 1).Pivot(1, 1).Size(100, 50)).Build();
        Host.Step();

        var corner = root.Find("corner")!.Rect.GetWorldRect();
        Assert.Equal(CanvasSystem.FrameSize.X, corner.XMax, 2);
        Assert.Equal(720f, corner.YMax, 2);
    }

    [Fact]
    public void Window_point_maps_to_the_frame_with_y_up()
    {
        Screen.SetSize(1920, 1080);
        Host.Step();

        // Window y runs down and frame y runs up, so the top row maps to 720. For x, 960 / 1920 *
        // 1280 is 640.
        Assert.Equal(new Vector2(640, 720), CanvasSystem.WindowToFrame(new Vector2(960, 0)));
        Assert.Equal(new Vector2(0, 0), CanvasSystem.WindowToFrame(new Vector2(0, 1080)));
    }

    [Fact]
    public void Match_width_scaler_keeps_the_reference_width()
    {
        Screen.SetSize(1280, 1280);
        var root = Ui.Canvas("Canvas").Configure<CanvasScaler>(s =>
        {
            s.ScreenMatchMode = ScreenMatchMode.MatchWidthOrHeight;
            // Zero takes the scale from the width alone: 1280 pixels over a reference of 1280 is
            // 1, so the height is also 1280.
            s.MatchWidthOrHeight = 0f;
        }).Build();
        Host.Step();

        Assert.Equal(new Vector2(1280, 1280), root.Rect.Size);
    }
}
