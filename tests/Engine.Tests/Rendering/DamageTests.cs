/*
 * Checks how a DrawList finds what changed between two frames and which draws it hands out again
 * for the changed parts. Each test records two frames through Frame, calls Compare, and then reads
 * Parts with Covers (the area is marked) and Meets (the area is touched). Compare looks at the
 * last two frames recorded, so it has to come after both and before Parts is read. Most scenes
 * share an unchanged full-screen background and a quad far from the change, so that marking too
 * much fails as surely as marking too little. PartRecorder stands at the receiving end when parts
 * are submitted.
 */
using System.Numerics;
using Cardlume.Engine.Tests.Support;

namespace Cardlume.Engine.Tests.Rendering;

/// <summary>Where a frame's picture differs from the last one's, worked out from the two frames' draw lists.</summary>
public sealed class DamageTests : EngineTest
{
    /// <summary>
    /// Spans 900 to 1000 by 500 to 600, away from the quads most tests change, so a part that meets
    /// it there has spread too far. A new case that changes something in this area cannot use it as
    /// its control.
    /// </summary>
    private static readonly Rect Still = new(900, 500, 100, 100);
    private static readonly Rect Moving = new(100, 100, 200, 100);
    /// <summary>
    /// The textures are told apart by identity when frames are compared and by name in
    /// PartRecorder, so the names have to differ.
    /// </summary>
    private static readonly Texture Picture = new("picture", new VectorDrawing(64, 64));
    private static readonly Texture Other = new("other", new VectorDrawing(64, 64));

    private readonly DrawList _list = new();

    /// <summary>One draw of the scene before and after, the area that must be repainted, and one that need not be.</summary>
    public static TheoryData<string, Action<IRenderer>, Action<IRenderer>, Rect> Changes => new()
    {
        { "moved", r => Quad(r, Moving), r => Quad(r, Moving with { X = 130 }), new Rect(100, 100, 230, 100) },
        { "scaled", r => Quad(r, Moving), r => Quad(r, new Rect(90, 95, 220, 110)), new Rect(90, 95, 220, 110) },
        { "faded", r => Quad(r, Moving), r => Quad(r, Moving, new Color(1, 1, 1, 0.5f)), Moving },
        { "re-textured", r => Quad(r, Moving), r => Quad(r, Moving, texture: Other), Moving },
        { "shown", _ => { }, r => Quad(r, Moving), Moving },
        { "hidden", r => Quad(r, Moving), _ => { }, Moving },
        { "re-texted", r => r.DrawText("12,000", new Vector2(100, 200), 24, Color.White, false), r => r.DrawText("12,500", new Vector2(100, 200), 24, Color.White, false), new Rect(100, 176, 72, 24) },
        { "scrolled under its clip", r => Clipped(r, Moving with { Y = 60 }), r => Clipped(r, Moving with { Y = 80 }), new Rect(100, 100, 200, 80) },
        { "line moved", r => r.DrawLine(new Vector2(100, 100), new Vector2(300, 100), 2, Color.White), r => r.DrawLine(new Vector2(100, 103), new Vector2(300, 103), 2, Color.White), new Rect(100, 99, 200, 5) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_changed_draw_marks_where_it_was_and_where_it_is_and_nothing_else(string change, Action<IRenderer> before, Action<IRenderer> after, Rect marked)
    {
        // The background and the still quad are identical in both frames, so the one draw in the
        // middle is the only difference, also when it is missing from one of them.
        Frame(r => { Background(r); before(r); Quad(r, Still, texture: Other); });
        Frame(r => { Background(r); after(r); Quad(r, Still, texture: Other); });

        Assert.Equal(FrameChange.Parts, _list.Compare());
        Assert.True(Covers(marked), change + ": " + Describe());
        Assert.False(Meets(Still), change + ": " + Describe());
    }

    [Fact]
    public void A_draw_under_or_over_a_change_is_repainted_with_it_in_its_place_and_one_far_away_is_not()
    {
        // The small quad lies inside the moved one and is itself unchanged. It must be repainted
        // all the same, or the moved picture would be painted over it.
        Frame(r => { Background(r); Quad(r, Moving); Quad(r, new Rect(150, 120, 50, 50), texture: Other); Quad(r, Still); });
        Frame(r => { Background(r); Quad(r, Moving with { X = 110 }); Quad(r, new Rect(150, 120, 50, 50), texture: Other); Quad(r, Still); });

        Assert.Equal(FrameChange.Parts, _list.Compare());
        var parts = new PartRecorder();
        // The recorder is passed twice because it plays both roles, the renderer that receives the
        // draws and the repainter that is told of the parts. Draws gathers names over all parts,
        // and the far quad's second "picture" must not be among them.
        _list.SubmitParts(parts, parts);

        // The background, the moved picture, then the unchanged one over it: in draw order, under the part's clip.
        Assert.Equal(["background", "picture", "other"], parts.Draws);
    }

    [Fact]
    public void Two_draws_that_trade_places_in_the_order_mark_where_they_overlap()
    {
        // The two squares share only 150 to 200 on both axes. Neither has moved, so what changes
        // is which one is on top there, and that area has to be marked.
        var under = new Rect(100, 100, 100, 100);
        var over = new Rect(150, 150, 100, 100);
        Frame(r => { Background(r); Quad(r, under); Quad(r, over, texture: Other); Quad(r, Still); });
        Frame(r => { Background(r); Quad(r, over, texture: Other); Quad(r, under); Quad(r, Still); });

        Assert.Equal(FrameChange.Parts, _list.Compare());
        Assert.True(Covers(new Rect(150, 150, 50, 50)), Describe());
        Assert.False(Meets(Still), Describe());
    }

    [Fact]
    public void Draws_added_in_the_middle_of_the_list_leave_the_draws_after_them_unmarked()
    {
        var after = new Rect(500, 300, 100, 100);
        Frame(r => { Background(r); Quad(r, Moving); Quad(r, after, texture: Other); Quad(r, Still); });
        // The two new quads push the later draws two places down the list. Matching draws by
        // position alone would report those as changed, so the test holds only if the comparison
        // lines up the equal draws after the insertion.
        Frame(r => { Background(r); Quad(r, Moving); Quad(r, new Rect(320, 100, 50, 50)); Quad(r, new Rect(380, 100, 50, 50)); Quad(r, after, texture: Other); Quad(r, Still); });

        Assert.Equal(FrameChange.Parts, _list.Compare());
        // The new quads stand between the moving quad, which ends at x 300, and the next one,
        // which starts at 500, so marking either neighbour would show.
        Assert.True(Covers(new Rect(320, 100, 50, 50)) && Covers(new Rect(380, 100, 50, 50)), Describe());
        Assert.False(Meets(Moving) || Meets(after) || Meets(Still), Describe());
    }

    [Fact]
    public void A_frame_of_a_few_quads_that_changed_marks_its_quads_and_not_what_shows_through_its_middle()
    {
        // A bezel round a window: four bands of one draw, the window's picture through its middle.
        var window = new Rect(300, 200, 600, 300);
        Frame(r => { Background(r); Quad(r, window, texture: Other); Bands(r, window, Color.White); Quad(r, Still); });
        Frame(r => { Background(r); Quad(r, window, texture: Other); Bands(r, window, new Color(1, 1, 1, 0.3f)); Quad(r, Still); });

        Assert.Equal(FrameChange.Parts, _list.Compare());
        Assert.True(Covers(new Rect(260, 160, 680, 40)) && Covers(new Rect(260, 200, 40, 300)), Describe());
        // The window spans 300 to 900 by 200 to 500, and the check stays 10 units inside it, so
        // parts may reach slightly over the bands' inner edges. The still quad is not checked here
        // because the top band, 260 to 940 by 500 to 540, runs into it.
        Assert.False(Meets(new Rect(310, 210, 580, 280)), Describe());
    }

    private static void Bands(IRenderer r, Rect inner, Color color)
    {
        // The lower and upper bands take the corners, being 80 wider than the window, and the side
        // bands have only the window's height. The four therefore meet without overlapping.
        Rect[] bands =
        [
            new(inner.X - 40, inner.Y - 40, inner.Width + 80, 40),
            new(inner.X - 40, inner.YMax, inner.Width + 80, 40),
            new(inner.X - 40, inner.Y, 40, inner.Height),
            new(inner.XMax, inner.Y, 40, inner.Height),
        ];
        var vertices = new List<Vertex>();
        foreach (var b in bands)
        {
            var a = new Vertex(b.Min, new Vector2(0, 1), color);
            var c = new Vertex(new Vector2(b.XMax, b.Y), new Vector2(1, 1), color);
            var d = new Vertex(b.Max, new Vector2(1, 0), color);
            var e = new Vertex(new Vector2(b.X, b.YMax), new Vector2(0, 0), color);
            vertices.AddRange([a, c, d, a, d, e]);
        }
        // All 24 vertices go out in one call, so the list sees a single draw whose bounds enclose
        // the window. Four separate calls would no longer test a draw with a hole in it.
        r.DrawTriangles(Picture, vertices.ToArray());
    }

    public static TheoryData<string> WholeChanges => new() { "the same draws", "most of the screen", "the frame's size", "the background", "a forgotten frame" };

    [Theory]
    [MemberData(nameof(WholeChanges))]
    public void An_unchanged_frame_keeps_its_picture_and_one_that_changed_too_much_is_painted_whole(string change)
    {
        Frame(r => { Background(r); Quad(r, Moving); Quad(r, Still); });
        if (change == "a forgotten frame")
        {
            // Drops the recorded frame, so the next one has nothing to be compared with and must
            // be painted whole even though its draws are the same.
            _list.ForgetFrame();
        }
        var size = change == "the frame's size" ? new Vector2(1280, 800) : new Vector2(1280, 720);
        var background = change == "the background" ? Color.White : Color.Black;
        Frame(r =>
        {
            Background(r);
            // 1200 by 700 is about 91 percent of the screen, too much to be worth painting in
            // parts.
            Quad(r, change == "most of the screen" ? new Rect(0, 0, 1200, 700) : Moving);
            Quad(r, Still);
        }, size, background);

        // The size and background cases use the same draws in both frames, so Whole there can only
        // come from the values given to BeginFrame. A new background colour counts although an
        // opaque quad covers the screen.
        Assert.Equal(change == "the same draws" ? FrameChange.None : FrameChange.Whole, _list.Compare());
    }

    /// <summary>
    /// Colour changes of one draw, and how a frame with them compares with the last where the renderer paints colours
    /// as premultiplied 8-bit steps; compared exactly, each is a change.
    /// </summary>
    public static TheoryData<string, Action<IRenderer>, Action<IRenderer>, FrameChange> ColorChanges => new()
    {
        { "faded by less than a step", r => Quad(r, Moving, new Color(1, 1, 1, 128 / 255f)), r => Quad(r, Moving, new Color(1, 1, 1, 128.3f / 255f)), FrameChange.None },
        { "faded by a step", r => Quad(r, Moving, new Color(1, 1, 1, 128 / 255f)), r => Quad(r, Moving, new Color(1, 1, 1, 129 / 255f)), FrameChange.Parts },
        // Half transparent, a channel moves half as far once premultiplied.
        { "tinted by less than a premultiplied step", r => Quad(r, Moving, new Color(100 / 255f, 1, 1, 0.5f)), r => Quad(r, Moving, new Color(100.8f / 255f, 1, 1, 0.5f)), FrameChange.None },
        { "tinted by a premultiplied step", r => Quad(r, Moving, new Color(100 / 255f, 1, 1, 0.5f)), r => Quad(r, Moving, new Color(102.2f / 255f, 1, 1, 0.5f)), FrameChange.Parts },
        { "shown from clear to less than a step", _ => { }, r => Quad(r, Moving, new Color(1, 1, 1, 0.4f / 255f)), FrameChange.None },
        { "shown in a bright colour under less than a step of alpha", _ => { }, r => Quad(r, Moving, new Color(4f, 1, 1, 0.4f / 255f)), FrameChange.Parts },
        { "a text faded by less than a step", r => r.DrawText("12,000", new Vector2(100, 200), 24, new Color(1, 1, 1, 0.8f), false), r => r.DrawText("12,000", new Vector2(100, 200), 24, new Color(1, 1, 1, 0.8012f), false), FrameChange.None },
        { "a line tinted by less than a step", r => r.DrawLine(new Vector2(100, 100), new Vector2(300, 100), 2, new Color(0.5f, 0.5f, 0.5f)), r => r.DrawLine(new Vector2(100, 100), new Vector2(300, 100), 2, new Color(0.5012f, 0.5f, 0.5f)), FrameChange.None },
        { "moved by a thousandth of a unit", r => Quad(r, Moving), r => Quad(r, Moving with { X = 100.001f }), FrameChange.Parts },
    };

    /// <summary>
    /// Worked in steps of 1/255 after multiplying by alpha: 128.3 stays at 128, 100.8 at half alpha
    /// is 50.4 and stays at 50, while 102.2 gives 51.1 and moves to 51. At alpha 0.4 white comes to
    /// 0.4 and vanishes, but a channel of 4 comes to 1.6 and shows. Positions are not stepped, so a
    /// shift of 0.001 is a change in both modes.
    /// </summary>
    [Theory]
    [MemberData(nameof(ColorChanges))]
    public void Colours_painted_in_steps_count_as_changed_only_when_a_step_changes(string change, Action<IRenderer> before, Action<IRenderer> after, FrameChange inSteps)
    {
        foreach (bool steps in new[] { true, false })
        {
            // Set before both frames are recorded, so that the two being compared fall under the
            // same mode. The list is reused for the second pass, whose own two frames push the
            // first pass's out of the comparison.
            _list.ColorSteps = steps;
            Frame(r => { Background(r); before(r); Quad(r, Still, texture: Other); });
            Frame(r => { Background(r); after(r); Quad(r, Still, texture: Other); });

            var compared = _list.Compare();
            // With exact comparison every row must give Parts, which proves that the rows
            // expecting None do differ and are equal only in steps.
            Assert.True((steps ? inSteps : FrameChange.Parts) == compared, $"{change}, {(steps ? "in steps" : "exactly")}: {compared}, {Describe()}");
            if (compared == FrameChange.Parts)
            {
                Assert.False(Meets(Still), change + ": " + Describe());
            }
        }
    }

    /// <summary>
    /// Records one complete frame. Without a size or background it uses 1280 by 720 and black, so
    /// two plain calls differ only in their draws.
    /// </summary>
    private void Frame(Action<IRenderer> draws, Vector2? size = null, Color? background = null)
    {
        var s = size ?? new Vector2(1280, 720);
        _list.BeginFrame(s.X, s.Y, background ?? Color.Black);
        draws(_list);
        _list.EndFrame();
    }

    /// <summary>
    /// Full alpha over the whole drawing makes the backdrop opaque.
    /// </summary>
    private static readonly Texture Backdrop = new("background", new VectorDrawing(16, 16).Rect(new Rect(0, 0, 16, 16), new Color(0.2f, 0.1f, 0.3f, 1f)));

    private static void Background(IRenderer r) => Quad(r, new Rect(0, 0, 1280, 720), texture: Backdrop);

    private static void Clipped(IRenderer r, Rect rect)
    {
        // The clip lets through only y 100 to 200, so a quad that starts lower is cut at 100. The
        // pop must follow in the same helper, or later draws of the frame would be clipped too.
        r.PushClip(new Rect(0, 100, 1280, 100));
        Quad(r, rect);
        r.PopClip();
    }

    private static void Quad(IRenderer r, Rect rect, Color? color = null, Texture? texture = null)
    {
        var c = color ?? Color.White;
        var a = new Vertex(rect.Min, new Vector2(0, 1), c);
        var b = new Vertex(new Vector2(rect.XMax, rect.Y), new Vector2(1, 1), c);
        var d = new Vertex(rect.Max, new Vector2(1, 0), c);
        var e = new Vertex(new Vector2(rect.X, rect.YMax), new Vector2(0, 0), c);
        // Two triangles share the diagonal from the lower left to the upper right corner. The
        // texture's v runs against y: 1 at the bottom, 0 at the top.
        r.DrawTriangles(texture ?? Picture, [a, b, d, a, d, e]);
    }

    /// <summary>Every point of the rectangle (on a one-unit grid, edges included) lies in a part.</summary>
    private bool Covers(Rect rect)
    {
        for (float x = rect.X; x <= rect.XMax; x += 1f)
        {
            for (float y = rect.Y; y <= rect.YMax; y += 1f)
            {
                bool inside = false;
                foreach (var part in _list.Parts)
                {
                    // Points on a part's edge count as inside, and different points may lie in
                    // different parts, so a rectangle can be covered by several parts together.
                    // With no parts the first point already fails.
                    inside |= x >= part.X && x <= part.XMax && y >= part.Y && y <= part.YMax;
                }
                if (!inside)
                {
                    return false;
                }
            }
        }
        return true;
    }

    /// <summary>
    /// False when there are no parts, so a test that expects false also asserts FrameChange.Parts
    /// or checks coverage to show that something was marked.
    /// </summary>
    private bool Meets(Rect rect)
    {
        foreach (var part in _list.Parts)
        {
            if (part.Overlaps(rect))
            {
                return true;
            }
        }
        return false;
    }

    private string Describe() => "parts " + string.Join(", ", _list.Parts.ToArray());

    /// <summary>Notes the parts begun and the draws handed in each.</summary>
    private sealed class PartRecorder : IRenderer, IPartRepainter
    {
        public List<string> Draws { get; } = [];

        public bool PictureComplete => true;

        public bool TryKeepPicture() => true;

        /// <summary>
        /// This and the other yes answers let the list go through with a repaint in parts, so that
        /// SubmitParts hands its draws over.
        /// </summary>
        public bool TryRepaintParts() => true;

        public bool Prepare(Texture texture, ReadOnlySpan<Vertex> vertices) => true;

        /// <summary>
        /// Returns the part unchanged, as a repainter that needs no larger area would.
        /// </summary>
        public Rect BeginPart(Rect part) => part;

        public void BeginFrame(float width, float height, Color background)
        {
        }

        /// <summary>
        /// A draw without a texture is noted as an empty name, so it still takes its place in the
        /// order.
        /// </summary>
        public void DrawTriangles(Texture? texture, ReadOnlySpan<Vertex> vertices) => Draws.Add(texture?.Name ?? "");

        public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, Color color, bool bold) => Draws.Add(text.ToString());

        public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => Draws.Add("line");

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
}
