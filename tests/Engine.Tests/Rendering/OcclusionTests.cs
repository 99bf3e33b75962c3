/*
 * Checks that a DrawList leaves out draws hidden beneath later opaque ones without changing the
 * picture. Tests record a scene through Frame into one shared list, then mostly submit it to a
 * renderer that notes names, notes clips or paints pixels. The list must be recorded before it is
 * submitted or compared, and its counters are read after submission. Quads go in paint order, so
 * swapping two calls changes which one can hide the other. Texture opacity, which decides what may
 * serve as a cover, is tested directly on the textures.
 */
using System.Numerics;

using Cardlume.Engine.Tests.Support;

namespace Cardlume.Engine.Tests.Rendering;

/// <summary>What later opaque draws hide is left out of the frame, and the picture stays the same pixel for pixel.</summary>
public sealed class OcclusionTests : EngineTest
{
    /// <summary>
    /// Spans x 300 to 500 and y 200 to 300. The covers are placed against these edges, so moving it
    /// changes which of them reach past it.
    /// </summary>
    private static readonly Rect Under = new(300, 200, 200, 100);
    private static readonly Texture Picture = new("picture", new VectorDrawing(64, 64));
    private static readonly Texture Solid = new("solid", new VectorDrawing(64, 64).Rect(new Rect(0, 0, 64, 64), new Color(0.3f, 0.6f, 0.2f, 1f)));
    /// <summary>
    /// The two gradients meet at y = 32, on a whole pixel, so no pixel is shared between them and
    /// together they count as opaque.
    /// </summary>
    private static readonly Texture Halves = new("halves", new VectorDrawing(64, 64)
        .VerticalGradient(new Rect(0, 0, 64, 32), new Color(1, 1, 1, 1), new Color(0.5f, 0.5f, 0.5f, 1))
        .VerticalGradient(new Rect(0, 32, 64, 32), new Color(0.5f, 0.5f, 0.5f, 1), new Color(1, 1, 1, 1)));
    private static readonly Texture Rounded = new("rounded", new VectorDrawing(64, 64).RoundedRect(new Rect(0, 0, 64, 64), 8, new Color(0.2f, 0.2f, 0.4f, 1f)));
    private static readonly Texture HalfClear = new("half clear", new VectorDrawing(64, 64).Rect(new Rect(0, 0, 64, 32), new Color(1, 0, 0, 1)));

    private readonly DrawList _list = new();

    /// <summary>What is drawn over the draw under test, and whether the draw is still handed on.</summary>
    public static TheoryData<string, Action<IRenderer>, bool> Covers => new()
    {
        { "an untextured opaque quad", r => Quad(r, Grown(Under, 10), null), false },
        { "an opaque picture", r => Quad(r, Grown(Under, 10), Solid), false },
        { "a picture opaque in shapes side by side", r => Quad(r, Grown(Under, 10), Halves), false },
        { "two opaque quads side by side", r => { Quad(r, new Rect(290, 190, 120, 120), null); Quad(r, new Rect(410, 190, 100, 120), null); }, false },
        { "the middle of a rounded picture", r => Quad(r, Grown(Under, 10), Rounded, uv: new Rect(0.3f, 0.3f, 0.4f, 0.4f)), false },
        { "a translucent quad", r => Quad(r, Grown(Under, 10), null, new Color(1, 1, 1, 0.5f)), true },
        { "a picture with clear parts", r => Quad(r, Grown(Under, 10), HalfClear), true },
        { "the corners of a rounded picture", r => Quad(r, Grown(Under, 10), Rounded), true },
        { "an opaque quad reaching over only part of it", r => Quad(r, new Rect(350, 190, 200, 120), null), true },
        { "an opaque quad flush with its edges", r => Quad(r, Under, null), true },
        { "an opaque quad clipped to part of it", r => { r.PushClip(new Rect(0, 0, 400, 720)); Quad(r, Grown(Under, 10), null); r.PopClip(); }, true },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void A_draw_wholly_under_a_later_opaque_draw_is_left_out(string cover, Action<IRenderer> over, bool shown)
    {
        var names = new NameRecorder();
        Frame(r => { Quad(r, Under, Picture); over(r); }).Submit(names);

        // Comparing the two booleans tests both directions: a hidden draw that is still handed on
        // fails, and so does a visible one that was dropped.
        Assert.True(shown == names.Draws.Contains("picture"), cover + ": " + string.Join(", ", names.Draws));
    }

    [Fact]
    public void A_draw_under_an_opaque_draw_before_it_is_painted()
    {
        var names = new NameRecorder();
        Frame(r => { Quad(r, Grown(Under, 10), null); Quad(r, Under, Picture); }).Submit(names);

        Assert.Contains("picture", names.Draws);
    }

    /// <summary>A backdrop under a bar, a panel of tiles side by side and a slice frame: left out, dropped quad by quad, cut into pieces.</summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.25f)]
    public void The_picture_with_what_is_hidden_left_out_is_the_picture_of_every_draw(float scale)
    {
        var occluded = new PixelRenderer(scale) { KeepsPictures = false };
        var every = new PixelRenderer(scale) { KeepsPictures = false };
        // The list is given the renderer's pixel size before the scene is recorded, so the 0.25
        // case is occluded for that renderer's pixels and not for those of scale 1.
        _list.UnitsPerPixel = occluded.UnitsPerPixel;
        _list.SamplesCoarserCopies = false;
        Frame(r =>
        {
            Quad(r, new Rect(0, 0, 1280, 720), Picture);
            // The tiles drawn later cover exactly this rectangle, x 200 to 800 and y 100 to 500.
            // The centre quad lies 16 units inside them, while the bottom border is flush with
            // their edge, so the nine quads do not all share one fate.
            Sliced(r, new Rect(200, 100, 600, 400), Rounded, 16);
            r.DrawText("12,000", new Vector2(400, 300), 24, Color.White, false);
            Quad(r, new Rect(0, 0, 1280, 120), Halves);
            for (int i = 0; i < 6; i++)
            {
                Quad(r, new Rect(200 + i * 100, 100, 100, 400), Solid);
            }
            Quad(r, new Rect(600, 200, 80, 80), HalfClear);
        });

        // Both submissions replay the same recorded frame, so a differing pixel can only come from
        // leaving draws out.
        _list.Submit(occluded);
        _list.SubmitUnoccluded(every);

        // Guards the pixel comparison: if nothing had been hidden, dropped or cut, the two
        // pictures would match without testing anything.
        Assert.True(_list.Occluded > 0 && _list.OccludedTriangles > 0 && _list.CutDraws > 0, $"{_list.Occluded} hidden, {_list.OccludedTriangles} quads dropped, {_list.CutDraws} cut");
        var (count, x, y) = occluded.Differences(every);
        Assert.True(count == 0, $"{count} pixels differ, the first at ({x}, {y})");
    }

    [Fact]
    public void A_large_draw_mostly_hidden_is_painted_in_pieces_that_leave_out_only_the_cover()
    {
        var clips = new ClipRecorder();
        var cover = new Rect(100, 100, 600, 400);
        Frame(r => { Quad(r, new Rect(0, 0, 1280, 720), Picture); Quad(r, cover, null); }).Submit(clips);

        Assert.Equal(1, _list.CutDraws);
        double pieces = clips.PictureClips.Sum(c => (double)c.Width * c.Height);
        // Shrinking the cover by 2 gives 102 to 698 by 102 to 498. Pieces may reach 1.5 units
        // under the cover's edge, so this inner area must stay untouched.
        double inside = clips.PictureClips.Sum(c => (double)CanvasSystem.Intersect(c, Grown(cover, -2f)).Width * CanvasSystem.Intersect(c, Grown(cover, -2f)).Height);
        // The pieces tile the screen but for the cover, kept a pixel and a half inside it, and never reach into it.
        Assert.InRange(pieces, 1280.0 * 720 - 600.0 * 400, 1280.0 * 720 - 597.0 * 397);
        Assert.Equal(0, inside);
    }

    [Fact]
    public void A_cover_moving_over_a_cut_draw_marks_only_where_the_cover_was_and_is()
    {
        Frame(r => { Quad(r, new Rect(0, 0, 1280, 720), Picture); Quad(r, new Rect(100, 100, 600, 400), null); });
        // A second frame is needed because Compare sets the last recorded frame against the one
        // before it.
        Frame(r => { Quad(r, new Rect(0, 0, 1280, 720), Picture); Quad(r, new Rect(120, 100, 600, 400), null); });

        Assert.Equal(FrameChange.Parts, _list.Compare());
        // The cover spans 100 to 700, then 120 to 720, so its old and new places together span 100
        // to 720, with 2 units allowed on either side. Marking the whole cut backdrop would reach
        // 0 and 1280 and fail.
        Assert.All(_list.Parts.ToArray(), p => Assert.True(p.X >= 98 && p.XMax <= 722, p.ToString()));
    }

    [Fact]
    public void A_drawing_is_opaque_where_its_opaque_shapes_fill_it_and_a_pixel_around()
    {
        Assert.True(Halves.IsOpaque);
        Assert.False(Rounded.IsOpaque);
        Assert.True(Rounded.IsOpaqueIn(new Rect(20, 20, 24, 24)));
        // This area touches the picture's top edge and is still opaque: the pixel around it is not
        // asked for beyond the picture itself.
        Assert.True(Rounded.IsOpaqueIn(new Rect(20, 0, 24, 10)));
        Assert.False(Rounded.IsOpaqueIn(new Rect(0, 0, 10, 10)));
        // The area ends at y = 31.5, and a pixel more passes the red shape's end at 32. The next
        // one ends at 30, and a pixel more stays inside.
        Assert.False(HalfClear.IsOpaqueIn(new Rect(0, 20, 64, 11.5f)));
        Assert.True(HalfClear.IsOpaqueIn(new Rect(0, 20, 64, 10)));
        // Shapes meeting between whole pixels leave that pixel partly painted by each: not opaque.
        var seam = new Texture("seam", new VectorDrawing(64, 64).Rect(new Rect(0, 0, 64, 30.5f), Color.White).Rect(new Rect(0, 30.5f, 64, 33.5f), Color.White));
        Assert.False(seam.IsOpaque);
    }

    /// <summary>
    /// Starts a new recording on the shared list and returns that list so that a Submit can follow.
    /// Nothing reaches a renderer until then.
    /// </summary>
    private DrawList Frame(Action<IRenderer> draws)
    {
        _list.BeginFrame(1280, 720, Color.Black);
        draws(_list);
        _list.EndFrame();
        return _list;
    }

    /// <summary>
    /// Moves each edge outwards by the given amount; a negative amount shrinks the rectangle.
    /// </summary>
    private static Rect Grown(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    /// <summary>
    /// Draws two triangles sharing the diagonal from a to d. The smallest y takes the largest v, so
    /// v runs against y. Without a uv the whole texture is used, and without a colour, white.
    /// </summary>
    private static void Quad(IRenderer r, Rect rect, Texture? texture, Color? color = null, Rect? uv = null)
    {
        var c = color ?? Color.White;
        var t = uv ?? new Rect(0, 0, 1, 1);
        var a = new Vertex(rect.Min, new Vector2(t.X, t.YMax), c);
        var b = new Vertex(new Vector2(rect.XMax, rect.Y), new Vector2(t.XMax, t.YMax), c);
        var d = new Vertex(rect.Max, new Vector2(t.XMax, t.Y), c);
        var e = new Vertex(new Vector2(rect.X, rect.YMax), new Vector2(t.X, t.Y), c);
        r.DrawTriangles(texture, [a, b, d, a, d, e]);
    }

    /// <summary>A picture drawn as nine quads, its borders <paramref name="border"/> units and texels wide.</summary>
    private static void Sliced(IRenderer r, Rect rect, Texture texture, float border)
    {
        float[] xs = [rect.X, rect.X + border, rect.XMax - border, rect.XMax];
        float[] ys = [rect.Y, rect.Y + border, rect.YMax - border, rect.YMax];
        // With a border of 16 on a 64-texel picture the columns fall at 0, 0.25, 0.75 and 1; the
        // rows below run from 1 down to 0, as in Quad.
        float[] us = [0, border / texture.Width, 1 - border / texture.Width, 1];
        float[] vs = [1, 1 - border / texture.Height, border / texture.Height, 0];
        var vertices = new List<Vertex>();
        for (int j = 0; j < 3; j++)
        {
            for (int i = 0; i < 3; i++)
            {
                var a = new Vertex(new Vector2(xs[i], ys[j]), new Vector2(us[i], vs[j]), Color.White);
                var b = new Vertex(new Vector2(xs[i + 1], ys[j]), new Vector2(us[i + 1], vs[j]), Color.White);
                var d = new Vertex(new Vector2(xs[i + 1], ys[j + 1]), new Vector2(us[i + 1], vs[j + 1]), Color.White);
                var e = new Vertex(new Vector2(xs[i], ys[j + 1]), new Vector2(us[i], vs[j + 1]), Color.White);
                vertices.AddRange([a, b, d, a, d, e]);
            }
        }
        // All 54 vertices go out in one call, so the list gets a single draw of nine quads and has
        // to drop hidden ones from within it.
        r.DrawTriangles(texture, vertices.ToArray());
    }

    private class NameRecorder : IRenderer
    {
        public List<string> Draws { get; } = [];

        public void BeginFrame(float width, float height, Color background)
        {
        }

        public virtual void DrawTriangles(Texture? texture, ReadOnlySpan<Vertex> vertices) => Draws.Add(texture?.Name ?? "untextured");

        public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, Color color, bool bold) => Draws.Add(text.ToString());

        public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, in VertexGradient colors, bool bold, bool italic) => Draws.Add(text.ToString());

        public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => Draws.Add("line");

        public virtual void PushClip(Rect rect)
        {
        }

        public virtual void PopClip()
        {
        }

        public void EndFrame()
        {
        }
    }

    /// <summary>Notes the clip each draw of "picture" is painted under.</summary>
    private sealed class ClipRecorder : NameRecorder
    {
        private readonly Stack<Rect> _clips = new();

        public List<Rect> PictureClips { get; } = [];

        public override void DrawTriangles(Texture? texture, ReadOnlySpan<Vertex> vertices)
        {
            if (texture == Picture)
            {
                // With no clip pushed the whole frame is noted, so the areas add up even for an
                // uncut draw. Otherwise the innermost clip is taken as it was pushed, without
                // intersecting outer ones.
                PictureClips.Add(_clips.Count > 0 ? _clips.Peek() : new Rect(0, 0, 1280, 720));
            }
        }

        public override void PushClip(Rect rect) => _clips.Push(rect);

        /// <summary>
        /// Popping an empty stack throws, so unbalanced clips from the list fail the test.
        /// </summary>
        public override void PopClip() => _clips.Pop();
    }
}
