using System.Numerics;

namespace Cardlume.Engine.Raylib.Tests;

public sealed class TexelsPerPixelTests
{
    /// <summary>A quad of the given size in canvas units showing the texture's region from (0,0) to <paramref name="uvMax"/>.</summary>
    private static Vertex[] Quad(float width, float height, Vector2 uvMax)
    {
        var c = Color.White;
        Vertex V(float x, float y, float u, float v) => new(new Vector2(x, y), new Vector2(u, v), c);
        return
        [
            V(0, 0, 0, uvMax.Y), V(0, height, 0, 0), V(width, height, uvMax.X, 0),
            V(0, 0, 0, uvMax.Y), V(width, height, uvMax.X, 0), V(width, 0, uvMax.X, uvMax.Y),
        ];
    }

    public static TheoryData<float, float, int, float, float, float, float> Cases => new()
    {
        // A 100-texel picture on 100 units at one pixel per unit: one texel a pixel.
        { 100f, 100f, 100, 1f, 1f, 1f, 1f },
        // The window twice the design size shows it larger: half a texel a pixel.
        { 100f, 100f, 100, 1f, 2f, 0.5f, 0.5f },
        // A picture twice as large as it is shown: two texels a pixel.
        { 50f, 50f, 100, 1f, 1f, 2f, 2f },
        // Squeezed one way, stretched the other: both show.
        { 50f, 200f, 100, 1f, 1f, 0.5f, 2f },
        // Half the picture's region on 100 units.
        { 100f, 100f, 100, 0.5f, 1f, 0.5f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_texels_a_pixel_covers_follow_the_shown_size(float width, float height, int textureSize, float uv, float pixelsPerUnit, float least, float most)
    {
        var (fewest, mostSeen) = RaylibRenderer.TexelsPerPixel(Quad(width, height, new Vector2(uv)), textureSize, textureSize, pixelsPerUnit);

        // The quad's diagonal edge mixes both directions, so the extremes lie on its sides.
        Assert.Equal(least, fewest, 3);
        Assert.Equal(most, mostSeen, 3);
    }

    [Fact]
    public void Geometry_too_small_to_cover_a_pixel_counts_as_one_to_one()
    {
        Assert.Equal((1f, 1f), RaylibRenderer.TexelsPerPixel(Quad(0.1f, 0.1f, Vector2.One), 100, 100, 1f));
    }
}
