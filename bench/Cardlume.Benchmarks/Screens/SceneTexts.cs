using System.Globalization;
using System.Numerics;
using Cardlume.Engine;

namespace Cardlume.Benchmarks.Screens;

/// <summary>
/// The texts of one frame of a screen (what, where, how big, which colour), passed from the screen's run to the
/// bare loop in a file: one text a line, tab-separated, the text last.
/// </summary>
public sealed record SceneText(Vector2 TopLeft, float Size, Color Color, bool Bold, string Text)
{
    public static void Save(string path, IEnumerable<SceneText> texts) =>
        File.WriteAllLines(path, texts.Select(t => string.Join('\t',
            F(t.TopLeft.X), F(t.TopLeft.Y), F(t.Size), F(t.Color.R), F(t.Color.G), F(t.Color.B), F(t.Color.A), t.Bold ? "1" : "0",
            t.Text.Replace('\t', ' ').Replace('\n', ' '))));

    public static List<SceneText> Load(string path) =>
        File.ReadAllLines(path).Select(line => line.Split('\t', 9)).Where(p => p.Length == 9).Select(p => new SceneText(
            new Vector2(P(p[0]), P(p[1])), P(p[2]), new Color(P(p[3]), P(p[4]), P(p[5]), P(p[6])), p[7] == "1", p[8])).ToList();

    private static string F(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    private static float P(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}

/// <summary>
/// A renderer in front of another that passes every call on and notes the texts of the frames it sees; the draw list
/// sees the pixel grid of the one behind it, so that the frame after the tap is compared as any other.
/// </summary>
public sealed class TextTap(IRenderer inner) : IRenderer, IPixelGrid
{
    private readonly FillCounter _one = new();
    private readonly Stack<Rect> _clips = new();

    public List<SceneText> Texts { get; } = new();

    /// <summary>Each triangle draw of the frame: its picture (name and size) and the screens' worth of pixels it covered.</summary>
    public List<string> Pictures { get; } = new();

    public IRenderer Inner => inner;

    public float UnitsPerPixel => inner is IPixelGrid grid ? grid.UnitsPerPixel : 1f;

    public bool SamplesCoarserCopies => inner is not IPixelGrid { SamplesCoarserCopies: false };

    public bool PaintsColorSteps => inner is IPixelGrid { PaintsColorSteps: true };

    public void BeginFrame(float width, float height, Color background)
    {
        Texts.Clear();
        Pictures.Clear();
        _clips.Clear();
        _one.BeginFrame(width, height);
        inner.BeginFrame(width, height, background);
    }

    public void DrawTriangles(Texture? texture, ReadOnlySpan<Vertex> vertices)
    {
        var before = _one.Current;
        _one.AddTriangles(texture, vertices, _clips.Count > 0 ? _clips.Peek() : null);
        var after = _one.Current;
        double share = (after.CoveredArea - before.CoveredArea) / after.ScreenArea;
        Pictures.Add(FormattableString.Invariant($"{share:0.0000}\t{texture?.Name ?? "(none)"}\t{texture?.Width ?? 0}x{texture?.Height ?? 0}\t{vertices.Length}"));
        inner.DrawTriangles(texture, vertices);
    }

    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, Color color, bool bold)
    {
        Texts.Add(new SceneText(topLeft, fontSize, color, bold, text.ToString()));
        inner.DrawText(text, topLeft, fontSize, color, bold);
    }

    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, in VertexGradient colors, bool bold, bool italic)
    {
        Texts.Add(new SceneText(topLeft, fontSize, colors.TopLeft, bold, text.ToString()));
        inner.DrawText(text, topLeft, fontSize, colors, bold, italic);
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => inner.DrawLine(from, to, thickness, color);

    public void PushClip(Rect rect)
    {
        _clips.Push(rect);
        inner.PushClip(rect);
    }

    public void PopClip()
    {
        _clips.TryPop(out _);
        inner.PopClip();
    }

    public void EndFrame() => inner.EndFrame();
}
