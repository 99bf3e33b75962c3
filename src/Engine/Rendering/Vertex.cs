using System.Numerics;

namespace Cardlume.Engine;

/// <summary>A vertex of canvas geometry: position in canvas units (y up), texture coordinate (0..1, v down) and colour.</summary>
public struct Vertex
{
    public Vector2 Position;
    public Vector2 Uv;
    public Color Color;

    public Vertex(Vector2 position, Vector2 uv, Color color)
    {
        Position = position;
        Uv = uv;
        Color = color;
    }
}
