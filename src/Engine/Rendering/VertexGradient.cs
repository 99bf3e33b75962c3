namespace Cardlume.Engine;

/// <summary>
/// Four corner colours that multiply a graphic's colour across its rect (for text: across each
/// line's box). Two-colour gradients are the vertical and horizontal special cases.
/// </summary>
public readonly record struct VertexGradient(Color TopLeft, Color TopRight, Color BottomLeft, Color BottomRight)
{
    public VertexGradient(Color all)
        : this(all, all, all, all)
    {
    }

    public static VertexGradient Vertical(Color top, Color bottom) => new(top, top, bottom, bottom);

    public static VertexGradient Horizontal(Color left, Color right) => new(left, right, left, right);

    /// <summary>The colour at a point given as fractions of the box (0,0 lower-left; 1,1 upper-right).</summary>
    public Color At(float x, float y)
    {
        var bottom = Color.Lerp(BottomLeft, BottomRight, x);
        var top = Color.Lerp(TopLeft, TopRight, x);
        return Color.Lerp(bottom, top, y);
    }
}
