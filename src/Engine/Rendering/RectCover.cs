namespace Cardlume.Engine;

/// <summary>Whether a rectangle lies wholly inside the union of other rectangles. Nothing is allocated.</summary>
internal static class RectCover
{
    /// <summary>How deep the pieces left over are followed before the answer is a safe no.</summary>
    private const int MaxDepth = 12;

    /// <summary>
    /// True when every point of <paramref name="region"/> lies inside one of <paramref name="covers"/> (their
    /// edges included). The region is cut by each cover that meets it, and the pieces left are looked at with
    /// the covers after it; a region too broken up for <see cref="MaxDepth"/> counts as not covered.
    /// </summary>
    public static bool Covered(Rect region, ReadOnlySpan<Rect> covers) => Covered(region, covers, 0, 0);

    private static bool Covered(Rect region, ReadOnlySpan<Rect> covers, int from, int depth)
    {
        if (region.Width <= 0f || region.Height <= 0f)
        {
            return true;
        }
        for (int i = from; i < covers.Length; i++)
        {
            var c = covers[i];
            if (c.X >= region.XMax || c.XMax <= region.X || c.Y >= region.YMax || c.YMax <= region.Y)
            {
                continue;
            }
            if (c.X <= region.X && c.Y <= region.Y && c.XMax >= region.XMax && c.YMax >= region.YMax)
            {
                return true;
            }
            if (depth >= MaxDepth)
            {
                return false;
            }
            // What the cover leaves of the region: the bands above and below it, and the parts beside it between them.
            float top = MathF.Max(region.Y, c.Y), bottom = MathF.Min(region.YMax, c.YMax);
            float left = MathF.Max(region.X, c.X), right = MathF.Min(region.XMax, c.XMax);
            return Covered(new Rect(region.X, region.Y, region.Width, top - region.Y), covers, i + 1, depth + 1)
                && Covered(new Rect(region.X, bottom, region.Width, region.YMax - bottom), covers, i + 1, depth + 1)
                && Covered(new Rect(region.X, top, left - region.X, bottom - top), covers, i + 1, depth + 1)
                && Covered(new Rect(right, top, region.XMax - right, bottom - top), covers, i + 1, depth + 1);
        }
        return false;
    }
}
