/*
 * Guards the rule that a settled UI frame allocates no managed memory, both when the canvases
 * redraw in full and when they hand over changed parts. The test swaps in a renderer that stores
 * nothing, builds a screen mixing layout, masks, rich text, fills and a nested canvas, and runs
 * the same pointer tour twice. The first round warms up buffers; the second is measured with the
 * thread's allocation counter.
 */
using System.Numerics;
using Cardlume.Engine.Tests.Support;

namespace Cardlume.Engine.Tests.UI;

public sealed class CanvasAllocationTests : UiTest
{
    /// <summary>
    /// A renderer that keeps nothing, so only the canvas's own work is measured; when it repaints parts, the
    /// canvases compare each frame with the last and hand it only the parts that changed.
    /// </summary>
    private sealed class NullRenderer(bool repaintsParts) : IRenderer, IPartRepainter
    {
        /// <summary>
        /// Draw calls since the last BeginFrame, so after a round it describes the final frame and
        /// not the whole run.
        /// </summary>
        public int Calls;

        public int PartFrames;

        public bool PictureComplete => true;

        public bool TryKeepPicture() => repaintsParts;

        public bool TryRepaintParts() => repaintsParts;

        public bool Prepare(Texture texture, ReadOnlySpan<Vertex> vertices) => true;

        public Rect BeginPart(Rect part)
        {
            // Counts a part only while nothing has been drawn in the frame, so later parts of a
            // frame that has already drawn don't add to it.
            PartFrames += Calls == 0 ? 1 : 0;
            return part;
        }

        public void BeginFrame(float width, float height, Color background) => Calls = 0;

        public void DrawTriangles(Texture? texture, ReadOnlySpan<Vertex> vertices) => Calls++;

        public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, Color color, bool bold) => Calls++;

        public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => Calls++;

        public void PushClip(Rect rect)
        {
        }

        public void PopClip()
        {
        }

        public void EndFrame()
        {
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_busy_screen_draws_hovers_and_scrolls_without_allocating(bool repaintsParts)
    {
        var renderer = new NullRenderer(repaintsParts);
        Graphics.Renderer = renderer;
        Art("panel");
        var rows = new UiNode[20];
        for (int i = 0; i < rows.Length; i++)
        {
            rows[i] = Ui.Button("row" + i, "panel", "<color=#ffcc00>Row</color> <b>" + i + "</b>").Size(300, 40)
                .With<Outline>()
                .With<LayoutElement>(e => e.PreferredHeight = 40);
        }
        var root = Ui.Canvas("Canvas").Children(
            Ui.Image("bg", "panel", ImageType.Sliced).Stretch(),
            Ui.Image("gauge", "panel").Size(300, 20).Pos(0, 300).Configure<Image>(i =>
            {
                i.Type = ImageType.Filled;
                i.FillMethod = FillMethod.Radial360;
                i.FillAmount = 0.4f;
            }),
            Ui.Node("scroll").Size(400, 400).With<Image>().With<RectMask>().Child(
                Ui.Node("content").Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Size(0, 900)
                    .With<VerticalLayoutGroup>(g => g.ChildForceExpandHeight = false)
                    .Children(rows)),
            Ui.SubCanvas("popup", 10).Size(300, 200).Pos(400, 0).With<CanvasGroup>(g => g.Alpha = 0.8f)
                .Child(Ui.Text("tf", "가나다 long text that wraps around", 20).Stretch())).Build();
        var scroll = root.Find("scroll")!.AddComponent<ScrollRect>();
        scroll.Content = root.Find("scroll/content");
        scroll.Horizontal = false;
        // The pointer wanders over the rows (enter and exit, hit tests, tints) and turns the wheel;
        // the first round lets scratch lists grow to their working size.
        void Wander()
        {
            // The pointer covers x 640 to 760 and y 200 to 500, which stays inside the 400 x 400
            // scroll area centred at (640, 360). The wheel turns every 20 frames, alternating -2
            // and 2, so the ten turns of a round sum to zero.
            for (int i = 0; i < 200; i++)
            {
                Script.MoveTo(640 + (i % 7) * 20, 200 + (i % 13) * 25);
                if (i % 20 == 0)
                {
                    Script.Wheel(i % 40 == 0 ? -2 : 2);
                }
                Host.Step();
            }
        }
        Wander();

        // The counter covers the current thread alone, so it sees work that Host.Step does here
        // and not on other threads.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Wander();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Proves that the intended path ran, since a screen that drew nothing would pass the
        // allocation check too. The difference is taken before this line, so the asserts don't
        // count towards it.
        Assert.True(repaintsParts ? renderer.PartFrames > 0 : renderer.Calls > 40);
        Assert.Equal(0, allocated);
    }
}
