using System.Numerics;
using Cardlume.Engine;

namespace Cardlume.Core.Art;

/// <summary>Point lists and composite shapes the pictures are built from (pixel space, y down).</summary>
public static class ArtShapes
{
    /// <summary>A star of <paramref name="tips"/> points, the first pointing up.</summary>
    public static Vector2[] Star(Vector2 centre, float outer, float inner, int tips)
    {
        var points = new Vector2[tips * 2];
        for (int i = 0; i < points.Length; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float angle = -MathF.PI / 2 + MathF.PI * i / tips;
            points[i] = new Vector2(centre.X + MathF.Cos(angle) * r, centre.Y + MathF.Sin(angle) * r);
        }
        return points;
    }

    /// <summary>A regular polygon with a corner at the given angle (degrees, 0 to the right, clockwise on screen).</summary>
    public static Vector2[] Regular(Vector2 centre, float radius, int corners, float startDegrees = -90f)
    {
        var points = new Vector2[corners];
        for (int i = 0; i < corners; i++)
        {
            float angle = (startDegrees + 360f * i / corners) * MathF.PI / 180f;
            points[i] = new Vector2(centre.X + MathF.Cos(angle) * radius, centre.Y + MathF.Sin(angle) * radius);
        }
        return points;
    }

    /// <summary>A rectangle turned about the centre (degrees).</summary>
    public static Vector2[] TurnedRect(Vector2 centre, float width, float height, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        var along = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var across = new Vector2(-along.Y, along.X);
        var hw = along * (width * 0.5f);
        var hh = across * (height * 0.5f);
        return [centre - hw - hh, centre + hw - hh, centre + hw + hh, centre - hw + hh];
    }

    /// <summary>
    /// The pip of a suit (1 clubs, 2 hearts, 3 diamonds, 4 spades), <paramref name="size"/> pixels
    /// wide and high, centred on <paramref name="centre"/>.
    /// </summary>
    public static void Pip(VectorDrawing d, int suit, Vector2 centre, float size, Color color)
    {
        float s = size;
        float cx = centre.X, cy = centre.Y;
        switch (suit)
        {
            case 1:
                d.Circle(new(cx, cy - 0.22f * s), 0.23f * s, color);
                d.Circle(new(cx - 0.25f * s, cy + 0.07f * s), 0.23f * s, color);
                d.Circle(new(cx + 0.25f * s, cy + 0.07f * s), 0.23f * s, color);
                d.Polygon([new(cx - 0.06f * s, cy - 0.05f * s), new(cx + 0.06f * s, cy - 0.05f * s), new(cx + 0.06f * s, cy + 0.2f * s), new(cx - 0.06f * s, cy + 0.2f * s)], color);
                d.Polygon([new(cx, cy + 0.08f * s), new(cx + 0.2f * s, cy + 0.5f * s), new(cx - 0.2f * s, cy + 0.5f * s)], color);
                break;
            case 2:
                d.Circle(new(cx - 0.235f * s, cy - 0.17f * s), 0.265f * s, color);
                d.Circle(new(cx + 0.235f * s, cy - 0.17f * s), 0.265f * s, color);
                d.Polygon([new(cx - 0.49f * s, cy - 0.1f * s), new(cx + 0.49f * s, cy - 0.1f * s), new(cx, cy + 0.5f * s)], color);
                break;
            case 3:
                d.Polygon([new(cx, cy - 0.5f * s), new(cx + 0.38f * s, cy), new(cx, cy + 0.5f * s), new(cx - 0.38f * s, cy)], color);
                break;
            case 4:
                d.Circle(new(cx - 0.235f * s, cy + 0.1f * s), 0.245f * s, color);
                d.Circle(new(cx + 0.235f * s, cy + 0.1f * s), 0.245f * s, color);
                d.Polygon([new(cx - 0.47f * s, cy + 0.06f * s), new(cx + 0.47f * s, cy + 0.06f * s), new(cx, cy - 0.5f * s)], color);
                d.Polygon([new(cx, cy + 0.1f * s), new(cx + 0.2f * s, cy + 0.5f * s), new(cx - 0.2f * s, cy + 0.5f * s)], color);
                break;
        }
    }
}
