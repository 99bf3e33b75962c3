/*
 * Checks the whole-pixel rectangle arithmetic: the overlap of two rectangles, and the splitting of
 * an area into rectangles around its holes. The overlap is compared with fixed rows. The splitting
 * is judged by counting how many rectangles hold a pixel, so any split passes that covers the rest
 * without overlap.
 */
using Cardlume.Engine.Raylib;

namespace Cardlume.Engine.Raylib.Tests;

public class PixelRectTests
{
    /// <summary>
    /// An empty overlap still has a position: for apart rectangles (20, 20, 0, 0), and for two
    /// sharing an edge (10, 0, 0, 10), so one zero side is enough to be empty.
    /// </summary>
    public static TheoryData<PixelRect, PixelRect, PixelRect> Overlaps => new()
    {
        { new(0, 0, 100, 100), new(50, 50, 100, 100), new(50, 50, 50, 50) },
        { new(0, 0, 100, 100), new(10, 20, 30, 40), new(10, 20, 30, 40) },
        { new(0, 0, 10, 10), new(20, 20, 5, 5), new(20, 20, 0, 0) },
        { new(0, 0, 10, 10), new(10, 0, 10, 10), new(10, 0, 0, 10) },
    };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void Intersection_is_the_overlap_or_empty(PixelRect a, PixelRect b, PixelRect expected)
    {
        Assert.Equal(expected, a.Intersect(b));
        Assert.Equal(expected, b.Intersect(a));
        Assert.Equal(expected.Width == 0 || expected.Height == 0, a.Intersect(b).IsEmpty);
    }
}

public class PixelsOutsideTests
{
    public static TheoryData<string, PixelRect[]> Holes => new()
    {
        { "none", [] },
        { "one in the middle", [new(30, 20, 40, 30)] },
        { "overlapping", [new(10, 10, 50, 50), new(40, 40, 50, 50)] },
        { "touching an edge and past it", [new(-10, 0, 30, 20), new(80, 60, 40, 60)] },
        { "a ring of small ones", Enumerable.Range(0, 12).Select(i => new PixelRect(5 + i % 6 * 15, i < 6 ? 5 : 85, 6, 6)).ToArray() },
        { "the whole area", [new(0, 0, 100, 100)] },
    };

    [Theory]
    [MemberData(nameof(Holes))]
    public void The_rectangles_outside_hold_every_pixel_no_hole_holds_once(string layout, PixelRect[] holes)
    {
        var area = new PixelRect(0, 0, 100, 100);
        var outside = new PixelsOutside();

        outside.Of(area, holes);

        for (int y = 0; y < area.Height; y++)
        {
            for (int x = 0; x < area.Width; x++)
            {
                bool inHole = holes.Any(h => x >= h.X && x < h.Right && y >= h.Y && y < h.Bottom);
                // Right and Bottom are exclusive, so neighbours may share an edge without a pixel
                // counting twice.
                int holding = outside.Rects.Count(r => x >= r.X && x < r.Right && y >= r.Y && y < r.Bottom);
                Assert.True(holding == (inHole ? 0 : 1), $"{layout}: ({x}, {y}) in {holding} rectangles");
            }
        }
    }
}
