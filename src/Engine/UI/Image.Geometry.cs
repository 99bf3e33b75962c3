/*
 * Builds the quads and triangles for sliced, tiled and filled images. PopulateMesh picks one of
 * the three Populate methods and passes it the target rect with the sprite's lower-left and
 * upper-right texture coordinates. Because v runs down the texture, uvMin.Y is normally the larger
 * of the two v values, and the arithmetic here depends on that. Horizontal and vertical fills emit
 * one cropped quad, while the radial methods emit a triangle fan, and both take their texture
 * coordinates from MapUv so that the picture is cropped and not squeezed. The sliced path works in
 * static scratch arrays shared by all images.
 */
using System.Numerics;

namespace Cardlume.Engine;

/// <summary>Geometry facet: sliced, tiled and filled meshes.</summary>
public partial class Image
{
    /// <summary>
    /// Cut lines of the nine-piece grid, four per axis, for positions (xs, ys) and texture
    /// coordinates (us, vs). PopulateSliced rewrites all sixteen values on each call, so nothing
    /// carries over between images, but two sliced meshes must not be built at the same time.
    /// </summary>
    private static readonly float[] s_xs = new float[4];
    private static readonly float[] s_ys = new float[4];
    private static readonly float[] s_us = new float[4];
    private static readonly float[] s_vs = new float[4];

    /// <summary>
    /// Cuts both the rect and the sprite at their borders and emits up to nine quads, pairing cell
    /// (x, y) of one grid with the same cell of the other.
    /// </summary>
    private void PopulateSliced(UiMesh mesh, Rect rect, Sprite sprite, Vector2 uvMin, Vector2 uvMax)
    {
        var border = sprite.Border;
        // Converts border pixels to canvas units. A 10 pixel border at 100 pixels per unit is 0.1
        // units wide with a multiplier of 1 and 0.05 with a multiplier of 2.
        float scale = 1f / (sprite.PixelsPerUnit * PixelsPerUnitMultiplier);
        float left = border.X * scale, bottom = border.Y * scale, right = border.Z * scale, top = border.W * scale;
        // A rect smaller than its borders shrinks them in proportion.
        if (left + right > rect.Width && left + right > 0)
        {
            // Borders of 30 and 10 in a rect 20 wide give k = 0.5, so they become 15 and 5 and
            // meet with no middle left. Without this the inner cut lines would cross.
            float k = rect.Width / (left + right);
            left *= k;
            right *= k;
        }
        if (bottom + top > rect.Height && bottom + top > 0)
        {
            float k = rect.Height / (bottom + top);
            bottom *= k;
            top *= k;
        }
        float tw = sprite.Texture.Width, th = sprite.Texture.Height;
        s_xs[0] = rect.X;
        s_xs[1] = rect.X + left;
        s_xs[2] = rect.XMax - right;
        s_xs[3] = rect.XMax;
        s_ys[0] = rect.Y;
        s_ys[1] = rect.Y + bottom;
        s_ys[2] = rect.YMax - top;
        s_ys[3] = rect.YMax;
        s_us[0] = uvMin.X;
        // The texture cuts use the unshrunk border in pixels, so a border reduced above shows its
        // whole artwork at a smaller scale.
        s_us[1] = uvMin.X + border.X / tw;
        s_us[2] = uvMax.X - border.Z / tw;
        s_us[3] = uvMax.X;
        s_vs[0] = uvMin.Y;
        // The signs are opposite to those of the u cuts: moving up from the bottom edge lowers v,
        // and moving down from the top edge raises it.
        s_vs[1] = uvMin.Y - border.Y / th;
        s_vs[2] = uvMax.Y + border.W / th;
        s_vs[3] = uvMax.Y;
        for (int x = 0; x < 3; x++)
        {
            for (int y = 0; y < 3; y++)
            {
                if (!FillCenter && x == 1 && y == 1)
                {
                    continue;
                }
                // Leaves out cells without area, such as the side of a border that is zero or a
                // middle that the shrinking used up.
                if (s_xs[x + 1] - s_xs[x] <= 0 || s_ys[y + 1] - s_ys[y] <= 0)
                {
                    continue;
                }
                mesh.AddRect(
                    new Vector2(s_xs[x], s_ys[y]),
                    new Vector2(s_xs[x + 1], s_ys[y + 1]),
                    new Vector2(s_us[x], s_vs[y]),
                    new Vector2(s_us[x + 1], s_vs[y + 1]),
                    Color);
            }
        }
    }

    /// <summary>
    /// Repeats the whole sprite, border included, from the lower-left corner of the rect; tiles
    /// that cross the right or top edge are cropped.
    /// </summary>
    private void PopulateTiled(UiMesh mesh, Rect rect, Sprite sprite, Vector2 uvMin, Vector2 uvMax)
    {
        var tile = sprite.Size / (sprite.PixelsPerUnit * PixelsPerUnitMultiplier);
        // The loops below advance by the tile size, so a zero or negative size would keep them
        // from ending.
        if (tile.X <= 0 || tile.Y <= 0 || rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }
        // Far too many tiles would flood the renderer; past this the sprite stretches instead.
        if (rect.Width / tile.X * (rect.Height / tile.Y) > 4096)
        {
            mesh.AddRect(rect.Min, rect.Max, uvMin, uvMax, Color);
            return;
        }
        for (float y = rect.Y; y < rect.YMax; y += tile.Y)
        {
            float y1 = MathF.Min(y + tile.Y, rect.YMax);
            // Share of the tile that fits. With tiles 10 high in a rect 25 high, the third row
            // gets 0.5 and shows the lower half of the sprite at its normal scale.
            float fy = (y1 - y) / tile.Y;
            for (float x = rect.X; x < rect.XMax; x += tile.X)
            {
                float x1 = MathF.Min(x + tile.X, rect.XMax);
                float fx = (x1 - x) / tile.X;
                mesh.AddRect(
                    new Vector2(x, y),
                    new Vector2(x1, y1),
                    uvMin,
                    new Vector2(uvMin.X + (uvMax.X - uvMin.X) * fx, uvMin.Y + (uvMax.Y - uvMin.Y) * fy),
                    Color);
            }
        }
    }

    private void PopulateFilled(UiMesh mesh, Rect rect, Vector2 uvMin, Vector2 uvMax)
    {
        float amount = FillAmount;
        // An empty fill adds no geometry at all. FillAmount is already clamped, so the upper end
        // needs no check.
        if (amount <= 0f)
        {
            return;
        }
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
            {
                float w = rect.Width * amount;
                // Origin 1 anchors the strip at the right edge and any other value at the left. A
                // rect 200 wide filled to 0.25 with origin 1 shows its rightmost 50 units.
                var r = FillOrigin == 1 ? new Rect(rect.XMax - w, rect.Y, w, rect.Height) : new Rect(rect.X, rect.Y, w, rect.Height);
                AddMapped(mesh, rect, uvMin, uvMax, r);
                break;
            }
            case FillMethod.Vertical:
            {
                float h = rect.Height * amount;
                // The same rule for height: origin 1 hangs the strip from the top edge, any other
                // value stands it on the bottom.
                var r = FillOrigin == 1 ? new Rect(rect.X, rect.YMax - h, rect.Width, h) : new Rect(rect.X, rect.Y, rect.Width, h);
                AddMapped(mesh, rect, uvMin, uvMax, r);
                break;
            }
            default:
                PopulateRadial(mesh, rect, uvMin, uvMax, amount);
                break;
        }
    }

    /// <summary>A sub-rect of the image's rect, its texture coordinates taken proportionally.</summary>
    private void AddMapped(UiMesh mesh, Rect full, Vector2 uvMin, Vector2 uvMax, Rect part)
    {
        mesh.AddRect(part.Min, part.Max, MapUv(full, uvMin, uvMax, part.Min), MapUv(full, uvMin, uvMax, part.Max), Color);
    }

    /// <summary>
    /// Interpolates linearly from a position in the full rect to texture coordinates. It also holds
    /// for the reversed v, where the difference is simply negative. A rect without width or height
    /// uses fraction 0, which avoids dividing by zero.
    /// </summary>
    private static Vector2 MapUv(Rect full, Vector2 uvMin, Vector2 uvMax, Vector2 p)
    {
        float fx = full.Width == 0 ? 0 : (p.X - full.X) / full.Width;
        float fy = full.Height == 0 ? 0 : (p.Y - full.Y) / full.Height;
        return new Vector2(uvMin.X + (uvMax.X - uvMin.X) * fx, uvMin.Y + (uvMax.Y - uvMin.Y) * fy);
    }

    /// <summary>
    /// A pie cut of the rect: a fan from the centre (the corner, edge middle or centre that the
    /// method and origin choose) through the rect's boundary between the start and end angles.
    /// </summary>
    private void PopulateRadial(UiMesh mesh, Rect rect, Vector2 uvMin, Vector2 uvMax, float amount)
    {
        RadialSetup(rect, out var centre, out float low, out float range);
        float sweep = range * amount;
        // A clockwise fill starts at the high end of the range and runs down. For Radial360 with
        // origin 0 and amount 0.25 it goes from 270 to 180 degrees, covering the lower-left part;
        // counter-clockwise it goes from -90 to 0, the lower-right part.
        float start = FillClockwise ? low + range : low;
        float direction = FillClockwise ? -1f : 1f;

        // At most six slots are used: the start point, four corners and the end point.
        Span<Vector2> points = stackalloc Vector2[8];
        int n = 0;
        points[n++] = BoundaryPoint(rect, centre, start);
        // The rect's corners that the sweep passes, in sweep order.
        Span<float> cornerDelta = stackalloc float[4];
        Span<Vector2> corners = stackalloc Vector2[4];
        int cornerCount = 0;
        for (int i = 0; i < 4; i++)
        {
            var corner = new Vector2(i is 1 or 2 ? rect.XMax : rect.X, i >= 2 ? rect.YMax : rect.Y);
            var d = corner - centre;
            // For Radial90 the fan's centre is itself a corner, which has no direction from the
            // centre and adds no area.
            if (d.LengthSquared() < 1e-8f)
            {
                continue;
            }
            float angle = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI);
            // Degrees travelled from the start, in the fill direction, until the corner is
            // reached. This makes corners comparable whichever way the fill runs.
            float delta = Normalize((angle - start) * direction);
            // Corners at the very start or end are left out because the two boundary points
            // already cover them; keeping them would add triangles without area. A full Radial90
            // therefore keeps just the opposite corner and yields two triangles.
            if (delta > 1e-4f && delta < sweep - 1e-4f)
            {
                int at = cornerCount++;
                // Insertion sort by delta, keeping both arrays in step. The fan joins neighbouring
                // points, so corners out of order would make its triangles overlap.
                while (at > 0 && cornerDelta[at - 1] > delta)
                {
                    cornerDelta[at] = cornerDelta[at - 1];
                    corners[at] = corners[at - 1];
                    at--;
                }
                cornerDelta[at] = delta;
                corners[at] = corner;
            }
        }
        for (int i = 0; i < cornerCount; i++)
        {
            points[n++] = corners[i];
        }
        // For a full Radial360 this falls on the start point again and closes the fan.
        points[n++] = BoundaryPoint(rect, centre, start + direction * sweep);

        var cv = new Vertex(centre, MapUv(rect, uvMin, uvMax, centre), Color);
        // Each pair of neighbouring points forms a triangle with the centre. Points follow the
        // fill direction, so clockwise and counter-clockwise fills wind their triangles in
        // opposite ways.
        for (int i = 0; i + 1 < n; i++)
        {
            mesh.AddTriangle(
                cv,
                new Vertex(points[i], MapUv(rect, uvMin, uvMax, points[i]), Color),
                new Vertex(points[i + 1], MapUv(rect, uvMin, uvMax, points[i + 1]), Color));
        }
    }

    /// <summary>The fan's centre and the angles (degrees, counter-clockwise from +x) it may cover.</summary>
    private void RadialSetup(Rect rect, out Vector2 centre, out float low, out float range)
    {
        // Keeps the origin in 0..3 by wrapping: 4 acts as 0 and -1 as 3.
        int origin = FillOrigin & 3;
        switch (FillMethod)
        {
            // From each corner, low is chosen so that the 90 degrees above it point into the rect.
            // At the upper-left corner (origin 1) that is -90 to 0, from straight down to straight
            // right.
            case FillMethod.Radial90:
                range = 90f;
                (centre, low) = origin switch
                {
                    1 => (new Vector2(rect.X, rect.YMax), -90f),
                    2 => (new Vector2(rect.XMax, rect.YMax), 180f),
                    3 => (new Vector2(rect.XMax, rect.Y), 90f),
                    _ => (new Vector2(rect.X, rect.Y), 0f),
                };
                break;
            // The centre is the middle of an edge, and the half turn from low covers the side of
            // that edge where the rect lies.
            case FillMethod.Radial180:
                range = 180f;
                (centre, low) = origin switch
                {
                    1 => (new Vector2(rect.X, rect.Center.Y), -90f),
                    2 => (new Vector2(rect.Center.X, rect.YMax), 180f),
                    3 => (new Vector2(rect.XMax, rect.Center.Y), 90f),
                    _ => (new Vector2(rect.Center.X, rect.Y), 0f),
                };
                break;
            default:
                range = 360f;
                centre = rect.Center;
                // The start direction: bottom, right, top, left. Clockwise begins at low + range,
                // which is the same direction.
                low = origin switch
                {
                    1 => 0f,
                    2 => 90f,
                    3 => 180f,
                    _ => -90f,
                };
                break;
        }
    }

    private static float Normalize(float degrees)
    {
        // The remainder keeps the sign of its left operand, so -90 stays -90 here and becomes 270
        // below.
        degrees %= 360f;
        return degrees < 0 ? degrees + 360f : degrees;
    }

    /// <summary>Where the ray from the centre at this angle leaves the rect.</summary>
    private static Vector2 BoundaryPoint(Rect rect, Vector2 centre, float degrees)
    {
        float radians = degrees * (MathF.PI / 180f);
        float dx = MathF.Cos(radians), dy = MathF.Sin(radians);
        float t = float.MaxValue;
        // Components close to zero are ignored. The float cosine of 90 degrees is about -4e-8, and
        // with the centre on the left edge it would give t = 0 and collapse the point onto the
        // centre.
        if (dx > 1e-6f)
        {
            t = MathF.Min(t, (rect.XMax - centre.X) / dx);
        }
        else if (dx < -1e-6f)
        {
            t = MathF.Min(t, (rect.X - centre.X) / dx);
        }
        if (dy > 1e-6f)
        {
            t = MathF.Min(t, (rect.YMax - centre.Y) / dy);
        }
        else if (dy < -1e-6f)
        {
            t = MathF.Min(t, (rect.Y - centre.Y) / dy);
        }
        if (t == float.MaxValue)
        {
            return centre;
        }
        // t is the distance to the nearer wall. From the centre of a 100 by 50 rect at 45 degrees,
        // the side wall is about 70.7 away and the top 35.4, so the ray leaves through the top at
        // (+25, +25).
        return new Vector2(centre.X + dx * t, centre.Y + dy * t);
    }
}
