/*
 * Blends a node's colour between From and To through Value, which prefers a UIWidget to any other
 * Graphic. Begin takes the present colour as the start, and each OnUpdate overwrites the whole
 * colour, alpha included.
 */
namespace Cardlume.Engine.Legacy;

/// <summary>Tweens the colour of the node's widget (else its canvas graphic).</summary>
public class TweenColor : UITweener
{
    public Color From { get; set; } = Color.White;

    public Color To { get; set; } = Color.White;

    public Color Value
    {
        get
        {
            var widget = Node.GetComponent<UIWidget>();
            if (widget is not null)
            {
                return widget.Color;
            }
            // A node with neither component reads as white, and the setter leaves it alone.
            return Node.GetComponent<Graphic>()?.Color ?? Color.White;
        }
        set
        {
            var widget = Node.GetComponent<UIWidget>();
            if (widget is not null)
            {
                widget.Color = value;
            }
            else if (Node.GetComponent<Graphic>() is { } graphic)
            {
                graphic.Color = value;
            }
        }
    }

    public static TweenColor Begin(Node node, float duration, Color color)
    {
        var tween = Begin<TweenColor>(node, duration);
        tween.From = tween.Value;
        tween.To = color;
        return tween;
    }

    public void SetStartToCurrentValue() => From = Value;

    public void SetEndToCurrentValue() => To = Value;

    /// <summary>
    /// Channels blend separately: red from 0.2 to 1 at factor 0.5 gives 0.6. To change only the
    /// hue, give From and To the same A.
    /// </summary>
    protected override void OnUpdate(float factor, bool isFinished) =>
        Value = new Color(
            From.R + (To.R - From.R) * factor,
            From.G + (To.G - From.G) * factor,
            From.B + (To.B - From.B) * factor,
            From.A + (To.A - From.A) * factor);
}
