using System.Numerics;

namespace Cardlume.Engine;

/// <summary>
/// Draws a copy of the node's graphic under it, moved by <see cref="EffectDistance"/> in
/// <see cref="EffectColor"/>. Several effects on one node stack in component order.
/// </summary>
public class Shadow : Component
{
    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    public Vector2 EffectDistance { get; set; } = new(1f, -1f);

    /// <summary>The copy's alpha is multiplied by the graphic's own.</summary>
    public bool UseGraphicAlpha { get; set; } = true;

    /// <summary>The offsets of the copies, in draw order.</summary>
    internal virtual int CopyCount => 1;

    internal virtual Vector2 CopyOffset(int index) => EffectDistance;
}
