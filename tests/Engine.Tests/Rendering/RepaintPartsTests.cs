namespace Cardlume.Engine.Tests.Rendering;

/// <summary>How the boxes of a frame's changed draws are gathered into the parts it repaints.</summary>
public sealed class RepaintPartsTests
{
    private static readonly Rect Screen = new(0, 0, 1280, 720);

    /// <summary>Boxes of changed draws, and the most area the parts may cover (each box is widened by the pad first).</summary>
    public static TheoryData<string, Rect[], double> Layouts => new()
    {
        { "far apart", [new(100, 100, 50, 50), new(600, 400, 50, 50)], 2 * 52 * 52 },
        { "one over most of the other", [new(100, 100, 100, 100), new(110, 110, 100, 100)], 112 * 112 },
        { "side by side", [new(100, 100, 50, 50), new(150, 100, 50, 50)], 102 * 52 },
        // Two rows of bet areas: a wide one and a short one under its left end; their join would repaint the corner.
        { "a short bar under the end of a wide one", [new(100, 100, 1000, 70), new(100, 168, 240, 70)], 1002 * 72 + 242 * 68 },
        { "corners touching", [new(100, 100, 50, 50), new(150, 150, 50, 50)], 2 * 52 * 52 - 4 },
        { "three in a row under a wide one", [new(100, 100, 1000, 70), new(100, 168, 240, 70), new(400, 168, 240, 70), new(860, 168, 240, 70)], 1002 * 72 + 3 * 242 * 68 },
        // A cabinet's bulbs round its reel window, all changing at once: each repainted alone, not the window between them.
        { "a ring of bulbs", Ring(), Ring().Length * 23 * 23 },
    };

    /// <summary>Small bulbs every 52 units along the four sides of a window 1040 by 416 (56 of them).</summary>
    private static Rect[] Ring()
    {
        var bulbs = new List<Rect>();
        for (int i = 0; i <= 20; i++)
        {
            bulbs.Add(new Rect(120 + i * 52, 140, 21, 21));
            bulbs.Add(new Rect(120 + i * 52, 556, 21, 21));
        }
        for (int i = 1; i < 8; i++)
        {
            bulbs.Add(new Rect(120, 140 + i * 52, 21, 21));
            bulbs.Add(new Rect(1160, 140 + i * 52, 21, 21));
        }
        return bulbs.ToArray();
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void The_parts_cover_every_box_without_overlapping_and_without_the_space_between_them(string layout, Rect[] boxes, double most)
    {
        var parts = Gather(boxes);

        AssertCoverAndApart(parts, boxes, layout);
        Assert.True(parts.Area <= most + 1e-3, $"{layout}: {parts.Area} > {most}");
    }

    [Fact]
    public void More_boxes_than_parts_are_joined_into_the_most_parts_there_may_be()
    {
        // A frame's lights: two rows of small bulbs with gaps between them.
        var boxes = Enumerable.Range(0, 48).Select(i => new Rect(100 + (i % 24) * 43, i < 24 ? 180 : 530, 21, 21)).ToArray();

        var parts = Gather(boxes);

        Assert.InRange(parts.Count, 1, RepaintParts.MaxParts);
        AssertCoverAndApart(parts, boxes, "bulbs");
    }

    private static RepaintParts Gather(Rect[] boxes)
    {
        var parts = new RepaintParts();
        parts.Clear(Screen);
        foreach (var box in boxes)
        {
            parts.Add(box);
        }
        return parts;
    }

    private static void AssertCoverAndApart(RepaintParts parts, Rect[] boxes, string layout)
    {
        var items = parts.Items.ToArray();
        for (int i = 0; i < items.Length; i++)
        {
            for (int j = i + 1; j < items.Length; j++)
            {
                Assert.False(items[i].Overlaps(items[j]), $"{layout}: {items[i]} overlaps {items[j]}");
            }
        }
        // Every point of every box (on a half-unit grid, edges included) lies in a part.
        foreach (var box in boxes)
        {
            for (float x = box.X; x <= box.XMax; x += 0.5f)
            {
                for (float y = box.Y; y <= box.YMax; y += 0.5f)
                {
                    Assert.True(items.Any(p => x >= p.X && x <= p.XMax && y >= p.Y && y <= p.YMax), $"{layout}: ({x}, {y}) of {box} in no part");
                }
            }
        }
    }
}
