using System.Numerics;
using Cardlume.Core.Art;

namespace Cardlume.SlotEngine;

/// <summary>
/// The metal trim of a theme's framed pictures: the dark rim outside, the metal band inside it and the band's
/// lighter edge.
/// </summary>
public readonly record struct SlotTrim(Color Rim, Color Metal, Color Shine);

/// <summary>
/// The framed pictures every theme draws the same way in its own colours and corners, on a 128-pixel square sliced
/// with <see cref="SlotThemeArt.Border"/>: the sign, the popup panel and the cabinet (a rim, a metal band, and inside
/// them the face with its light gradient); and the small drawing steps the themes' symbols share (a text with its
/// shadow, a star, a ring of points, a soft halo).
/// </summary>
public static class SlotFrameArt
{
    /// <summary>The side of a framed picture.</summary>
    public const int Side = 128;

    /// <summary>
    /// The sign: the rim with corner <paramref name="radius"/>, the band 4 pixels in (3 wide), the face
    /// <paramref name="fill"/> 12 pixels in, its upper half lit from <paramref name="glow"/> down to the face colour.
    /// </summary>
    public static VectorDrawing Sign(SlotTrim trim, Color fill, Color glow, float radius = 34)
    {
        const int s = Side;
        var d = new VectorDrawing(s, s);
        d.RoundedRect(new Rect(0, 0, s, s), radius, trim.Rim);
        d.RoundedRect(new Rect(4, 4, s - 8, s - 8), radius - 4, trim.Metal, trim.Shine, 3);
        d.RoundedRect(new Rect(12, 12, s - 24, s - 24), radius - 10, fill);
        d.VerticalGradient(new Rect(16, 16, s - 32, (s - 32) / 2f), glow, fill);
        return d;
    }

    /// <summary>
    /// The popup panel: the rim with corner <paramref name="radius"/>, the band 4 pixels in (2 wide), the face
    /// <paramref name="fill"/> 10 pixels in with corner <paramref name="faceRadius"/>, its top
    /// <paramref name="glowHeight"/> pixels lit from <paramref name="glow"/> down to the face colour.
    /// </summary>
    public static VectorDrawing Panel(SlotTrim trim, Color fill, Color glow, float radius = 26, float faceRadius = 18, float glowHeight = 40)
    {
        const int s = Side;
        var d = new VectorDrawing(s, s);
        d.RoundedRect(new Rect(0, 0, s, s), radius, trim.Rim);
        d.RoundedRect(new Rect(4, 4, s - 8, s - 8), radius - 3, trim.Metal, trim.Shine, 2);
        d.RoundedRect(new Rect(10, 10, s - 20, s - 20), faceRadius, fill);
        d.VerticalGradient(new Rect(14, 14, s - 28, glowHeight), glow, fill);
        return d;
    }

    /// <summary>
    /// The cabinet: the rim with corner <paramref name="radius"/>, the band 4 pixels in (2 wide), an inner
    /// <paramref name="ring"/> 10 pixels in with corner <paramref name="ringRadius"/>, the <paramref name="face"/>
    /// 14 pixels in with corner <paramref name="faceRadius"/>; inside the face, its upper half lit from
    /// <paramref name="glow"/> down to the face colour and its lower half darkening from the face colour to
    /// <paramref name="shade"/> (each left plain when not given).
    /// </summary>
    public static VectorDrawing Cabinet(
        SlotTrim trim, Color ring, Color face, Color? glow, Color? shade, float radius = 28, float ringRadius = 21, float faceRadius = 18)
    {
        const int s = Side;
        var d = new VectorDrawing(s, s);
        d.RoundedRect(new Rect(0, 0, s, s), radius, trim.Rim);
        d.RoundedRect(new Rect(4, 4, s - 8, s - 8), radius - 3, trim.Metal, trim.Shine, 2);
        d.RoundedRect(new Rect(10, 10, s - 20, s - 20), ringRadius, ring);
        d.RoundedRect(new Rect(14, 14, s - 28, s - 28), faceRadius, face);
        if (glow is { } top)
        {
            d.VerticalGradient(new Rect(20, 20, s - 40, (s - 40) / 2f), top, face);
        }
        if (shade is { } bottom)
        {
            d.VerticalGradient(new Rect(20, s / 2f, s - 40, (s - 40) / 2f), face, bottom);
        }
        return d;
    }

    /// <summary>A round stud in each corner of a framed picture, 14 pixels in.</summary>
    public static VectorDrawing CornerStuds(VectorDrawing d, Color fill, Color edge)
    {
        ArgumentNullException.ThrowIfNull(d);
        const int s = Side;
        foreach (var p in new Vector2[] { new(14, 14), new(s - 14, 14), new(14, s - 14), new(s - 14, s - 14) })
        {
            d.Circle(p, 6, fill, edge, 2f);
        }
        return d;
    }

    /// <summary>A bold text over its shadow: the shadow in <paramref name="box"/>, the text <paramref name="lift"/> up and to the left of it.</summary>
    public static void ShadowedText(VectorDrawing d, Rect box, float lift, string text, float size, Color color, Color shadow)
    {
        ArgumentNullException.ThrowIfNull(d);
        d.Text(box, text, size, shadow, bold: true);
        d.Text(new Rect(box.X - lift, box.Y - lift, box.Width, box.Height), text, size, color, bold: true);
    }

    /// <summary>The points of a star of <paramref name="tips"/> tips around <paramref name="centre"/>, the first tip straight up.</summary>
    public static Vector2[] Star(Vector2 centre, float outer, float inner, int tips)
    {
        var points = new Vector2[tips * 2];
        for (int i = 0; i < points.Length; i++)
        {
            float angle = -MathF.PI / 2f + i * MathF.PI / tips;
            float r = i % 2 == 0 ? outer : inner;
            points[i] = centre + new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }
        return points;
    }

    /// <summary>The corners of a regular polygon of <paramref name="sides"/> sides around <paramref name="centre"/>, the first turned <paramref name="turnDegrees"/> from the right.</summary>
    public static Vector2[] Ring(Vector2 centre, float radius, int sides, float turnDegrees)
    {
        var points = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = turnDegrees * MathF.PI / 180f + i * 2f * MathF.PI / sides;
            points[i] = centre + new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius);
        }
        return points;
    }

    /// <summary>A soft halo on a framed picture: three discs about its centre, the widest (62) in <paramref name="outer"/>, then <paramref name="middle"/> and <paramref name="inner"/>.</summary>
    public static VectorDrawing Halo(Color outer, Color middle, Color inner, float middleRadius = 42, float innerRadius = 20)
    {
        const int s = Side;
        var d = new VectorDrawing(s, s);
        d.Circle(new Vector2(64, 64), 62, outer);
        d.Circle(new Vector2(64, 64), middleRadius, middle);
        d.Circle(new Vector2(64, 64), innerRadius, inner);
        return d;
    }

    /// <summary>A four-pointed sparkle in <paramref name="star"/> on a round <paramref name="glow"/>, on a 128-pixel square.</summary>
    public static VectorDrawing Sparkle(Color glow, Color star)
    {
        const int s = 128;
        var d = new VectorDrawing(s, s);
        d.Circle(new Vector2(64, 64), 60, glow);
        d.Polygon([new(64, 0), new(72, 56), new(128, 64), new(72, 72), new(64, 128), new(56, 72), new(0, 64), new(56, 56)], star);
        return d;
    }
}
