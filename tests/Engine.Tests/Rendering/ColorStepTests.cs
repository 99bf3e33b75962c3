/*
 * Tests two things that belong together: how a colour becomes premultiplied 8-bit steps, and how a
 * DrawList with ColorSteps on uses such steps to compare frames. The first part checks
 * ToPremultiplied32 against a table of ordinary and extreme colours. The second records two frames
 * through Frame, each with one quad from Quad, and asks Compare whether they differ. A last test
 * checks that a quad with a single visible vertex is not culled.
 */
using System.Numerics;
using Cardlume.Engine.Tests.Support;

namespace Cardlume.Engine.Tests.Rendering;

/// <summary>
/// Colours as a renderer painting premultiplied 8-bit steps sees them, and the draw list's comparison of frames in
/// those steps where a draw's vertices do not all share one colour.
/// </summary>
public sealed class ColorStepTests : EngineTest
{
    /// <summary>
    /// Texture and rectangle are the same for each quad, so two frames can differ only in colour.
    /// The rectangle lies well inside the 1280 x 720 frame, so a quad is never dropped for being
    /// out of sight.
    /// </summary>
    private static readonly Texture Picture = new("picture", new VectorDrawing(64, 64));
    private static readonly Rect Moving = new(100, 100, 200, 100);

    /// <summary>
    /// Compare works on the frames recorded before it, so a test has to finish both frames on this
    /// one list first.
    /// </summary>
    private readonly DrawList _list = new() { ColorSteps = true };

    /// <summary>
    /// The alpha is limited to 0..1 before it multiplies, the product afterwards. So a red of 4 at
    /// alpha 0.5 gives 2, kept to 255, and may exceed the alpha step of 128. At alpha 0.4 / 255
    /// that red gives 1.6 steps, rounded to 2, while the alpha itself rounds to 0: such a colour
    /// still paints.
    /// </summary>
    public static TheoryData<string, Color, Color32> Steps => new()
    {
        { "opaque white", Color.White, new Color32(255, 255, 255, 255) },
        { "clear", Color.Clear, new Color32(0, 0, 0, 0) },
        // 0.25 * 255 + 0.5 = 64.25 and 0.5 * 255 + 0.5 = 128: each channel times the alpha, halves rounded up.
        { "half transparent", new Color(1f, 0.5f, 0f, 0.5f), new Color32(128, 64, 0, 128) },
        { "alpha over one, kept to one", new Color(0.2f, 0.4f, 0.6f, 3f), new Color32(51, 102, 153, 255) },
        { "alpha under zero, kept to zero", new Color(1f, 1f, 1f, -0.5f), new Color32(0, 0, 0, 0) },
        { "a channel over one, kept to a step", new Color(4f, 1f, 1f, 0.5f), new Color32(255, 128, 128, 128) },
        { "a bright channel under less than a step of alpha", new Color(4f, 1f, 1f, 0.4f / 255f), new Color32(2, 0, 0, 0) },
        { "a channel under zero", new Color(-1f, 0.5f, 1f, 1f), new Color32(0, 128, 255, 255) },
        { "channels not a number", new Color(float.NaN, float.PositiveInfinity, float.NegativeInfinity, 1f), new Color32(0, 255, 0, 255) },
        { "alpha not a number", new Color(1f, 1f, 1f, float.NaN), new Color32(0, 0, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_colour_is_premultiplied_by_its_alpha_into_8_bit_steps(string colour, Color color, Color32 steps)
    {
        Assert.True(steps == color.ToPremultiplied32(), $"{colour}: {color.ToPremultiplied32()}");
    }

    /// <summary>A quad whose corners are white but for one, before and after, and whether the frame changed.</summary>
    public static TheoryData<string, int, Color, Color, FrameChange> CornerChanges => new()
    {
        { "the last corner faded by less than a step", 5, new Color(1, 1, 1, 128 / 255f), new Color(1, 1, 1, 128.3f / 255f), FrameChange.None },
        { "the last corner faded by a step", 5, new Color(1, 1, 1, 128 / 255f), new Color(1, 1, 1, 129 / 255f), FrameChange.Parts },
        { "a middle corner tinted by a step", 3, new Color(100 / 255f, 1, 1), new Color(101 / 255f, 1, 1), FrameChange.Parts },
        { "a middle corner tinted by less than a step", 3, new Color(100 / 255f, 1, 1), new Color(100.2f / 255f, 1, 1), FrameChange.None },
        { "the first corner faded by a step, the others alike", 0, new Color(1, 1, 1, 0.5f), new Color(1, 1, 1, 0.5f + 1 / 255f), FrameChange.Parts },
    };

    [Theory]
    [MemberData(nameof(CornerChanges))]
    public void A_draw_changes_when_any_one_of_its_vertices_changes_a_step(string change, int corner, Color before, Color after, FrameChange expected)
    {
        // The expected result turns on rounding: an alpha of 128.3 / 255 still lands on step 128,
        // so nothing changed, while 129 / 255 is a new step and marks a part of the frame.
        Frame(r => Quad(r, corner, before));
        Frame(r => Quad(r, corner, after));

        Assert.True(expected == _list.Compare(), change);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(5)]
    public void A_draw_that_paints_only_through_one_vertex_is_kept(int corner)
    {
        _list.BeginFrame(1280, 720, Color.Black);
        Quad(_list, corner, Color.White, others: Color.Clear);
        _list.EndFrame();

        // Judging the quad by one vertex, say the first, would drop it as clear when only vertex 2
        // or 5 is white.
        Assert.Equal(0, _list.Culled);
        Assert.Equal(1, _list.ShownCount);
    }

    private void Frame(Action<IRenderer> draws)
    {
        _list.BeginFrame(1280, 720, Color.Black);
        draws(_list);
        _list.EndFrame();
    }

    /// <summary>Two triangles over <see cref="Moving"/>, in <paramref name="others"/> (white) but vertex <paramref name="corner"/> in <paramref name="color"/>.</summary>
    private static void Quad(IRenderer r, int corner, Color color, Color? others = null)
    {
        var c = others ?? Color.White;
        var a = new Vertex(Moving.Min, new Vector2(0, 1), c);
        var b = new Vertex(new Vector2(Moving.XMax, Moving.Y), new Vector2(1, 1), c);
        var d = new Vertex(Moving.Max, new Vector2(1, 0), c);
        var e = new Vertex(new Vector2(Moving.X, Moving.YMax), new Vector2(0, 0), c);
        // The six entries are two triangles, so corners a and d appear twice. The index therefore
        // picks a vertex, not a corner: 0 and 3 lie at the same point, and colouring one leaves
        // the other as it was.
        Span<Vertex> quad = [a, b, d, a, d, e];
        quad[corner].Color = color;
        r.DrawTriangles(Picture, quad);
    }
}
