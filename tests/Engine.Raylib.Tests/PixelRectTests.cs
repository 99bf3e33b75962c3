using Cardlume.Engine.Raylib;

namespace Cardlume.Engine.Raylib.Tests;

public class PixelRectTests
{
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
