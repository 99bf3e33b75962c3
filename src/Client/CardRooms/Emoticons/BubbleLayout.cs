using System.Numerics;

namespace Cardlume.CardRooms;

/// <summary>
/// The body of a speech bubble ("go" with "spr" and "tf"), for a node that carries a <see cref="ViewBubble"/>.
/// The body's origin is the bubble's tail: the sprite and the text hang to its left (mirrored in right mode),
/// the text starting the bubble's gap away from it, the sprite's margin split evenly around the text.
/// </summary>
public static class BubbleLayout
{
    /// <param name="sprite">the bubble's image, named "spr"</param>
    /// <param name="label">the text, named "tf"</param>
    /// <param name="emoti">the seat-emoticon variant (its wider gap and flatter sprite)</param>
    /// <param name="bottom">the bubble rises from its origin instead of standing centred on it</param>
    public static UiNode Body(UiNode sprite, UiNode label, bool emoti, bool bottom = false)
    {
        var (gap, margin) = emoti ? (ViewBubbleEmoti.Gap, new Vector2(44f, 27f)) : (23f, new Vector2(40f, 35f));
        float pivotY = bottom ? 0f : 0.5f;
        return Ui.Node("go").Size(1f, 1f).Active(false).Children(
            sprite.Anchor(0.5f, 0.5f).Pivot(1f, pivotY).Pos(-(gap - margin.X / 2f), 0f).Size(margin.X, margin.Y),
            label.Anchor(0.5f, 0.5f).Pivot(1f, pivotY).Pos(-gap, bottom ? margin.Y / 2f : 0f).Size(1f, 1f));
    }
}
