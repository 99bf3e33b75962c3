/*
 * Checks that a scrolling LoopListView, a wrap list on a spring-driven panel, a looping scale
 * tween and a developer panel can run together with almost no managed allocation. The test builds
 * them in one scene, then plays the same 240 frames twice through the local function Run. The
 * first pass lets buffers and pools grow; the second is measured with the current thread's
 * allocation counter. Drawing goes to NullRenderer, whose methods do nothing, so it adds no cost
 * of its own.
 */
using System.Numerics;
using Cardlume.Engine.Legacy;
using Cardlume.Engine.Tests.Support;

namespace Cardlume.Engine.Tests.Recycling;

public sealed class ToolkitAllocationTests : UiTest
{
    /// <summary>A renderer that keeps nothing, so only the toolkit's own work is measured.</summary>
    private sealed class NullRenderer : IRenderer
    {
        public void BeginFrame(float width, float height, Color background)
        {
        }

        public void DrawTriangles(Texture? texture, ReadOnlySpan<Vertex> vertices)
        {
        }

        public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, Color color, bool bold)
        {
        }

        public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
        {
        }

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

    private sealed class Panel : Engine.DevPanel
    {
        /// <summary>
        /// Stays 0, because the test moves the pointer over the panel's area but never presses.
        /// </summary>
        public int Clicks;

        protected override void OnDevGui()
        {
            DevGui.BeginArea(new Rect(0f, 0f, 200f, 720f));
            DevGui.Label("Harness");
            if (DevGui.Button("Go"))
            {
                Clicks++;
            }
            DevGui.EndArea();
        }
    }

    [Fact]
    public void Scrolling_lists_tweeners_and_the_developer_panel_run_without_allocating()
    {
        Graphics.Renderer = new NullRenderer();
        // A recycling list that scrolls to and fro, so views are recycled every few frames.
        var canvas = RootCanvas();
        var viewNode = new Node("ScrollView", canvas);
        viewNode.Rect.SizeDelta = new Vector2(400f, 300f);
        var content = new Node("Content", viewNode);
        var template = new Node("Row", content);
        template.Rect.SizeDelta = new Vector2(400f, 50f);
        template.AddComponent<LoopListViewItem>();
        template.AddComponent<Image>();
        var scroll = viewNode.AddComponent<ScrollRect>();
        scroll.Content = content;
        var list = viewNode.AddComponent<LoopListView>();
        // The callback is static and captures nothing; it asks for a view by the template's node
        // name, Row.
        list.InitListView(10_000, static (view, _) => view.NewListViewItem("Row"));

        // A wrap list on a panel that springs to and fro, and a ping-pong tweener.
        var root = new Node("UI Root");
        root.AddComponent<UIRoot>();
        var panelNode = new Node("scrollview", root);
        var panel = panelNode.AddComponent<UIPanel>();
        panel.Clipping = UIPanelClipping.SoftClip;
        panel.BaseClipRegion = new Vector4(0f, 0f, 300f, 300f);
        panelNode.AddComponent<UIScrollView>().Movement = UIScrollMovement.Vertical;
        var wrapNode = new Node("wrap", panelNode);
        for (int i = 0; i < 5; i++)
        {
            new Node("row" + i, wrapNode).AddComponent<UILabel>().Text = "[ff0000]row[-]";
        }
        var wrap = wrapNode.AddComponent<UIWrapContent>();
        wrap.OnInitializeItem = static (_, _, _) => { };
        var pulse = new Node("pulse", root).AddComponent<TweenScale>();
        pulse.To = new Vector3(2f, 2f, 1f);
        // Ping-pong swings back and forth without end, so the tween is still at work in the
        // measured pass.
        pulse.Style = UITweenerStyle.PingPong;
        var dev = new Node("dev").AddComponent<Panel>();

        void Run()
        {
            for (int i = 0; i < 240; i++)
            {
                float phase = MathF.Sin(i * 0.05f);
                // Swings between 500 and 3500, that is rows 10 to 70, by at most about 75 or one
                // and a half rows a frame, so views are recycled steadily.
                content.Rect.AnchoredPosition = new Vector2(0f, 2000f + phase * 1500f);
                if (i % 60 == 0)
                {
                    // The target is 900 at frames 0 and 120 and 0 at frames 60 and 180, so the
                    // spring gets a new goal before the panel can rest for long.
                    SpringPanel.Begin(panelNode, new Vector3(0f, (i % 120 == 0) ? 900f : 0f, 0f), 8f);
                }
                Script.MoveTo(100f, 690f - (i % 3) * 10f);
                Host.Step();
            }
        }
        Run();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Run();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Allows about 4 bytes a frame. One small object of 24 bytes in each frame would already
        // make 5760, so this tolerates a rare one-off but no steady allocation.
        Assert.True(allocated < 1024, $"allocated {allocated} bytes in 240 frames");
        // Shows that the list really followed the scrolling: the last frame leaves the content
        // near 1133, around row 22.
        Assert.True(list.CurSnapNearestItemIndex > 0);
        Assert.Equal(0, dev.Clicks);
    }
}
