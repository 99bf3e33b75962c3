using System.Numerics;
using Cardlume.Engine.Tests.Support;

namespace Cardlume.Engine.Tests.Rendering;

/// <summary>
/// A line of text is boxed by its own measure even where the line drawn just before it (an outline's copies come one
/// after the other) is alike in all but one thing: its size, its weight, its characters or its length.
/// </summary>
public sealed class LineBoxTests : EngineTest
{
    private static readonly Texture Picture = new("picture", new VectorDrawing(64, 64));

    private readonly DrawList _list = new();

    public static TheoryData<string, string, float, bool, string, float, bool> Pairs => new()
    {
        { "larger", "12,000", 24f, false, "12,000", 48f, false },
        { "bold", "1,234,567,890", 24f, false, "1,234,567,890", 24f, true },
        { "other characters of the same count", "ab", 24f, false, "대박", 24f, false },
        { "longer", "12", 24f, false, "12,000", 24f, false },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void A_line_after_a_narrower_one_is_repainted_to_its_own_end(string change, string first, float firstSize, bool firstBold, string second, float size, bool bold)
    {
        Frame(_ => { });
        Frame(r =>
        {
            r.DrawText(first, new Vector2(100, 400), firstSize, Color.White, firstBold);
            r.DrawText(second, new Vector2(100, 400), size, Color.White, bold);
        });

        Assert.Equal(FrameChange.Parts, _list.Compare());
        float end = 100 + Graphics.FontMetrics.MeasureWidth(second, size, bold);
        var inside = new Vector2(end + size * 0.25f, 400 - Graphics.FontMetrics.LineHeight(size) * 0.5f);
        Assert.True(Marked(inside), change);
    }

    /// <summary>A frame of a still picture in a corner and the given draws.</summary>
    private void Frame(Action<IRenderer> draws)
    {
        _list.BeginFrame(1280, 720, Color.Black);
        var c = Color.White;
        _list.DrawTriangles(Picture,
        [
            new(new Vector2(900, 500), new Vector2(0, 1), c), new(new Vector2(1000, 500), new Vector2(1, 1), c), new(new Vector2(1000, 600), new Vector2(1, 0), c),
            new(new Vector2(900, 500), new Vector2(0, 1), c), new(new Vector2(1000, 600), new Vector2(1, 0), c), new(new Vector2(900, 600), new Vector2(0, 0), c),
        ]);
        draws(_list);
        _list.EndFrame();
    }

    private bool Marked(Vector2 point)
    {
        foreach (var part in _list.Parts)
        {
            if (point.X >= part.X && point.X <= part.XMax && point.Y >= part.Y && point.Y <= part.YMax)
            {
                return true;
            }
        }
        return false;
    }
}
