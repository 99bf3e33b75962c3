using System.Numerics;
using Cardlume.Engine;

namespace Cardlume.Benchmarks.Window;

/// <summary>One frame's draw calls as the engine made them, kept so a bare loop can draw them again.</summary>
public sealed class CapturedFrame
{
    public enum Kind
    {
        Triangles,
        Text,
        Line,
        PushClip,
        PopClip,
    }

    /// <summary>One call; which fields hold depends on its kind.</summary>
    public sealed record Command(Kind Kind, Texture? Texture = null, Vertex[]? Vertices = null, string? Text = null,
        Vector2 Point = default, Vector2 To = default, float Size = 0, Color Color = default, bool Bold = false, Rect Clip = default);

    public List<Command> Commands { get; } = new();

    public Color Background { get; set; }
}
