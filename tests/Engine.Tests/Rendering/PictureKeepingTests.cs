/*
 * Checks when the engine may skip drawing and keep the last picture. The constructor installs a
 * renderer that forwards drawing to a recorder and counts how often it agreed to keep. Each test
 * lets the screen settle for a few steps, notes the count of frames drawn, then steps on and
 * compares.
 */
using System.Numerics;
using Cardlume.Engine.Tests.Support;

namespace Cardlume.Engine.Tests.Rendering;

public sealed class PictureKeepingTests : UiTest
{
    private readonly KeepingRenderer _renderer = new();

    public PictureKeepingTests()
    {
        Art("picture");
        Graphics.Renderer = _renderer;
    }

    /// <summary>A renderer that keeps the last picture whenever it is asked, unless told otherwise.</summary>
    private sealed class KeepingRenderer : IRenderer, IPictureKeeper
    {
        public RecordingRenderer Inner { get; } = new();

        public bool Agrees { get; set; } = true;

        /// <summary>
        /// Tells the engine whether the frame just drawn was finished; while false, that frame's
        /// picture must not be kept.
        /// </summary>
        public bool PictureComplete { get; set; } = true;

        public int Kept { get; private set; }

        public bool TryKeepPicture()
        {
            // Only agreements are counted, so a refused request leaves Kept as it was.
            Kept += Agrees ? 1 : 0;
            return Agrees;
        }

        public void BeginFrame(float width, float height, Color background) => Inner.BeginFrame(width, height, background);

        public void DrawTriangles(Texture? texture, ReadOnlySpan<Vertex> vertices) => Inner.DrawTriangles(texture, vertices);

        public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, Color color, bool bold) => Inner.DrawText(text, topLeft, fontSize, color, bold);

        public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => Inner.DrawLine(from, to, thickness, color);

        public void PushClip(Rect rect) => Inner.PushClip(rect);

        public void PopClip() => Inner.PopClip();

        public void EndFrame() => Inner.EndFrame();
    }

    private Node Screen() =>
        Ui.Canvas("Canvas").Children(Ui.Image("picture", "picture").Size(200, 200), Ui.Text("tf_label", "ready", 24).Pos(0, -200).Size(300, 40)).Build();

    [Fact]
    public void A_frame_that_paints_what_the_last_one_painted_keeps_the_picture()
    {
        Screen();
        Host.Step(2);
        int drawn = _renderer.Inner.FramesDrawn;
        int kept = _renderer.Kept;

        Host.Step(10);

        Assert.Equal(drawn, _renderer.Inner.FramesDrawn);
        // Ten steps must give ten agreements: each resting frame asks the renderer again.
        Assert.Equal(kept + 10, _renderer.Kept);
        Assert.True(CanvasSystem.LastFrameKept);
        Assert.Equal(0, CanvasSystem.LastFrameDraws);
    }

    /// <summary>
    /// Each name must have a case in the switch below; one without would change nothing, and the
    /// drawn count would then fail.
    /// </summary>
    public static TheoryData<string> Changes => new() { "moved", "recoloured", "retexted", "hidden" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_change_to_what_is_painted_draws_the_frame(string change)
    {
        var root = Screen();
        Host.Step(3);
        int drawn = _renderer.Inner.FramesDrawn;

        var picture = root.Find("picture")!;
        switch (change)
        {
            case "moved":
                // Half a unit is enough: even a shift this small must not be taken for the same
                // picture.
                picture.Rect.AnchoredPosition += new Vector2(0.5f, 0);
                break;
            case "recoloured":
                picture.GetComponent<Image>()!.Color = new Color(1, 1, 1, 0.99f);
                break;
            case "retexted":
                root.Find("tf_label")!.GetComponent<Text>()!.Content = "steady";
                break;
            case "hidden":
                picture.SetActive(false);
                break;
        }
        Host.Step();

        Assert.Equal(drawn + 1, _renderer.Inner.FramesDrawn);
        Assert.False(CanvasSystem.LastFrameKept);
        // With nothing more changed, the following frame must add no drawing, so one change costs
        // exactly one drawn frame.
        Host.Step();
        Assert.Equal(drawn + 1, _renderer.Inner.FramesDrawn);
    }

    [Fact]
    public void A_renderer_that_will_not_keep_the_picture_or_did_not_finish_it_gets_the_frame_drawn()
    {
        Screen();
        Host.Step(2);
        _renderer.Agrees = false;
        int drawn = _renderer.Inner.FramesDrawn;
        Host.Step(2);
        // The screen has not changed, so these two frames are drawn only because the renderer
        // refuses.
        Assert.Equal(drawn + 2, _renderer.Inner.FramesDrawn);

        // A frame drawn with a picture still loading in the renderer: the same draws are drawn again next frame.
        _renderer.PictureComplete = false;
        // This third frame is drawn because Agrees is still false, and it ends incomplete.
        Host.Step();
        _renderer.Agrees = true;
        _renderer.PictureComplete = true;
        // Both flags are true again before this step, yet a fourth frame is drawn: the incomplete
        // state of the third has to be remembered from when it was drawn. The fourth is complete,
        // so the step after it keeps the picture and the count stays at four.
        Host.Step();
        Assert.Equal(drawn + 4, _renderer.Inner.FramesDrawn);
        Host.Step();
        Assert.Equal(drawn + 4, _renderer.Inner.FramesDrawn);
    }
}
