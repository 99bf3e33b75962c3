/*
 * Turns the shapes of a posed skeleton into a flat list of coloured, textured vertices. Build
 * walks the slots in draw order, works out colour and matrix for each visible shape and hands them
 * to Add, which splits the shape into Quad and Fan pieces. These all end in Triangle, where points
 * are transformed and given texture coordinates. Points stay in the shape's own centred space
 * until then, and nothing is kept between calls: the output goes to the mesh passed in.
 */
using System.Numerics;

namespace Cardlume.Engine;

/// <summary>
/// Turns a posed skeleton into triangles: each slot's shape, in draw order, transformed by its
/// bone. Plain shapes and textured shapes are built in separate passes (drawn in two batches);
/// without a texture to show, textured shapes are drawn plain.
/// The fill phase moves every colour towards the fill colour, keeping its alpha.
/// </summary>
internal static class SkeletonMesher
{
    private const int EllipseSegments = 24;
    private const int CapSegments = 10;

    public static void Build(Skeleton skeleton, float scale, Color tint, float fillPhase, Color fillColor, UiMesh into, bool texturedPass, bool haveTexture)
    {
        var data = skeleton.Data;
        var slots = data.Slots;
        var skin = skeleton.Color * tint;
        float phase = Math.Clamp(fillPhase, 0f, 1f);
        var toLocal = Matrix3x2.CreateScale(scale);
        for (int i = 0; i < slots.Count; i++)
        {
            // The bracket is true only for a textured shape that has a texture to show. Without a
            // texture it is false for all shapes, so the plain pass takes them and the textured
            // pass adds nothing.
            if (skeleton.GetShape(i) is not { } shape || (shape.Textured && haveTexture) != texturedPass)
            {
                continue;
            }
            var color = skin * skeleton.GetSlotColor(i) * shape.Color;
            if (color.A <= 0f)
            {
                continue;
            }
            if (phase > 0f)
            {
                color = new Color(
                    color.R + (fillColor.R - color.R) * phase,
                    color.G + (fillColor.G - color.G) * phase,
                    color.B + (fillColor.B - color.B) * phase,
                    color.A);
            }
            // Matrix3x2 applies the left factor first: the shape turns about its own centre, moves
            // to its offset, follows its bone and is scaled last. World is indexed by bone, not by
            // slot.
            var shapeMatrix = Matrix3x2.CreateRotation(shape.Rotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(shape.X, shape.Y);
            var m = shapeMatrix * skeleton.World[slots[i].Bone.Index] * toLocal;
            Add(shape, m, color, into);
        }
    }

    private static void Add(SkeletonShape shape, in Matrix3x2 m, Color color, UiMesh into)
    {
        float hw = shape.Width * 0.5f;
        float hh = shape.Height * 0.5f;
        switch (shape.Kind)
        {
            case SkeletonShapeKind.Box:
                Quad(-hw, -hh, hw, hh, hw, hh, m, color, into);
                break;
            case SkeletonShapeKind.Triangle:
                Triangle(new Vector2(-hw, -hh), new Vector2(hw, 0f), new Vector2(-hw, hh), hw, hh, m, color, into);
                break;
            case SkeletonShapeKind.Capsule:
            {
                // The radius is at most hw, so inner cannot go negative. A 10 by 4 capsule has hw
                // 5, hh 2, r 2 and inner 3: the box spans -3 to 3 and the caps reach -5 and 5.
                float r = MathF.Min(hw, hh);
                float inner = hw - r;
                Quad(-inner, -hh, inner, hh, hw, hh, m, color, into);
                Fan(new Vector2(inner, 0f), r, r, -MathF.PI / 2f, MathF.PI, CapSegments, hw, hh, m, color, into);
                Fan(new Vector2(-inner, 0f), r, r, MathF.PI / 2f, MathF.PI, CapSegments, hw, hh, m, color, into);
                break;
            }
            default:
                Fan(Vector2.Zero, hw, hh, 0f, MathF.PI * 2f, EllipseSegments, hw, hh, m, color, into);
                break;
        }
    }

    /// <summary>
    /// The corners may cover only part of the shape, while hw and hh stay the half size of the
    /// whole, so pieces share one texture mapping. In that capsule the box's left edge gets u = (-3
    /// + 5) / 10 = 0.2.
    /// </summary>
    private static void Quad(float x0, float y0, float x1, float y1, float hw, float hh, in Matrix3x2 m, Color color, UiMesh into)
    {
        var a = new Vector2(x0, y0);
        var b = new Vector2(x0, y1);
        var c = new Vector2(x1, y1);
        var d = new Vector2(x1, y0);
        Triangle(a, b, c, hw, hh, m, color, into);
        Triangle(a, c, d, hw, hh, m, color, into);
    }

    private static void Fan(Vector2 centre, float rx, float ry, float from, float sweep, int segments, float hw, float hh, in Matrix3x2 m, Color color, UiMesh into)
    {
        var previous = centre + new Vector2(MathF.Cos(from) * rx, MathF.Sin(from) * ry);
        for (int s = 1; s <= segments; s++)
        {
            // Computed from s each time, so rounding does not build up over the sweep.
            float angle = from + sweep * s / segments;
            var point = centre + new Vector2(MathF.Cos(angle) * rx, MathF.Sin(angle) * ry);
            Triangle(centre, previous, point, hw, hh, m, color, into);
            previous = point;
        }
    }

    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, float hw, float hh, in Matrix3x2 m, Color color, UiMesh into)
    {
        into.Add(new Vertex(Vector2.Transform(a, m), Uv(a, hw, hh), color));
        into.Add(new Vertex(Vector2.Transform(b, m), Uv(b, hw, hh), color));
        into.Add(new Vertex(Vector2.Transform(c, m), Uv(c, hw, hh), color));
    }

    // The shape's box maps onto the whole texture, v running down from the top edge.
    private static Vector2 Uv(Vector2 p, float hw, float hh) =>
        new(hw > 0f ? (p.X + hw) / (2f * hw) : 0.5f, hh > 0f ? (hh - p.Y) / (2f * hh) : 0.5f);
}
