using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Cardlume.Engine.Raylib.Tests;

/// <summary>
/// In a real window: a picture made ahead as its first draw made it (<see cref="RaylibTextures.MakingOf"/>) is the
/// same copy, pixel for pixel and level for level, as that draw made, and a draw of it finds nothing to change.
/// Its windows open alone: Raylib has one window per process.
/// </summary>
[Collection(nameof(MadeAheadTests))]
public sealed class MadeAheadTests
{

    private static Vertex[] Quad(float width, float height)
    {
        var c = Engine.Color.White;
        Vertex V(float x, float y, float u, float v) => new(new Vector2(x, y), new Vector2(u, v), c);
        return
        [
            V(0, 0, 0, 1), V(0, height, 0, 0), V(width, height, 1, 0),
            V(0, 0, 0, 1), V(width, height, 1, 0), V(width, 0, 1, 1),
        ];
    }

    private static VectorDrawing Drawing(bool texted)
    {
        var drawing = new VectorDrawing(96, 64)
            .RoundedRect(new Rect(2, 2, 92, 60), 12, Engine.Color.FromRgba32(40, 90, 200), Engine.Color.FromRgba32(250, 220, 120), 3)
            .Ellipse(new Rect(10, 10, 30, 30), Engine.Color.FromRgba32(220, 40, 60, 200))
            .VerticalGradient(new Rect(50, 8, 36, 48), Engine.Color.FromRgba32(255, 255, 255, 180), Engine.Color.FromRgba32(0, 0, 0, 0));
        return texted ? drawing.Text(new Rect(8, 40, 80, 20), "잭팟 777", 16, Engine.Color.White, bold: true) : drawing;
    }

    public static TheoryData<float, bool> Draws => new()
    {
        // The shown size as a multiple of the drawing's own: at its size, smaller (mipmaps), larger (kept at twice it).
        { 1f, false },
        { 0.5f, false },
        { 2f, false },
        { 0.5f, true },
    };

    [SkippableTheory]
    [MemberData(nameof(Draws))]
    public void A_picture_made_ahead_is_the_copy_its_first_draw_makes(float shownScale, bool texted)
    {
        using var test = TestWindow.Open("made ahead", 320, 180);
        using var font = new RaylibFont();
        using var textures = new RaylibTextures(font);
        const float pixelsPerUnit = 1f;
        var draw = Quad(96 * shownScale, 64 * shownScale);

        var drawn = new Texture("drawn", Drawing(texted));
        var firstDrawn = new List<Texture>();
        textures.FirstDrawn += firstDrawn.Add;
        // A drawing's characters come with the font's next rebuild, before the next frame.
        for (int i = 0; i < 2 && !textures.TryGetForDraw(drawn, null, draw, pixelsPerUnit, out _); i++)
        {
            font.LoadPendingGlyphs();
        }
        Assert.True(textures.TryGetForDraw(drawn, null, draw, pixelsPerUnit, out var lazy));
        var making = Assert.IsType<PictureMaking>(textures.MakingOf(drawn));

        var ahead = new Texture("ahead", Drawing(texted));
        Assert.Equal(MadeAhead.Made, textures.MakeAhead(ahead, making));
        Assert.Equal(MadeAhead.Skipped, textures.MakeAhead(ahead, making));
        Assert.Equal([drawn], firstDrawn);

        // Its draw changes nothing, and counts as its first.
        Assert.True(textures.Prepare(ahead, draw, pixelsPerUnit));
        Assert.True(textures.TryGetForDraw(ahead, null, draw, pixelsPerUnit, out var made));
        Assert.Equal([drawn, ahead], firstDrawn);
        Assert.Equal(making, textures.MakingOf(ahead));
        Assert.Equal((lazy.Width, lazy.Height, lazy.Mipmaps), (made.Width, made.Height, made.Mipmaps));
        Assert.Equal(TestWindow.Pixels(lazy), TestWindow.Pixels(made));
        Assert.Equal(shownScale < 1f, made.Mipmaps > 1);
        Assert.Equal(shownScale > 1f ? 2 : 1, making.KeptScale);

        // Made for another window scale, it is left to its first draw.
        Assert.Equal(MadeAhead.Skipped, textures.MakeAhead(new Texture("other", Drawing(texted)), making with { PixelsPerUnit = 2f }));
    }
}

/// <summary>The window test of pictures made ahead runs after the others, not beside another window.</summary>
[CollectionDefinition(nameof(MadeAheadTests), DisableParallelization = true)]
public sealed class MadeAheadWindow
{
}
