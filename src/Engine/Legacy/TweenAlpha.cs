/*
 * Fades a node by writing a blend of From and To into Value at each OnUpdate. Value keeps no alpha
 * of its own: it looks its target up again at each access, so adding or removing a component in
 * mid-tween can change what is driven.
 */
namespace Cardlume.Engine.Legacy;

/// <summary>Tweens the alpha of the node's widget (else its panel, canvas graphic or canvas group).</summary>
public class TweenAlpha : UITweener
{
    public float From { get; set; } = 1f;

    public float To { get; set; } = 1f;

    public float Value
    {
        get
        {
            if (Node.GetComponent<UIWidget>() is { } widget)
            {
                return widget.Alpha;
            }
            if (Node.GetComponent<UIPanel>() is { } panel)
            {
                return panel.Alpha;
            }
            if (Node.GetComponent<Graphic>() is { } graphic)
            {
                return graphic.Alpha;
            }
            // With none of the four components the node reads as 1, and the setter does nothing.
            return Node.GetComponent<CanvasGroup>()?.Alpha ?? 1f;
        }
        set
        {
            // Same order as the getter; otherwise Begin could take its start from one component
            // and fade another.
            if (Node.GetComponent<UIWidget>() is { } widget)
            {
                widget.Alpha = value;
            }
            else if (Node.GetComponent<UIPanel>() is { } panel)
            {
                panel.Alpha = value;
            }
            else if (Node.GetComponent<Graphic>() is { } graphic)
            {
                graphic.Alpha = value;
            }
            else if (Node.GetComponent<CanvasGroup>() is { } group)
            {
                group.Alpha = value;
            }
        }
    }

    public static TweenAlpha Begin(Node node, float duration, float alpha)
    {
        var tween = Begin<TweenAlpha>(node, duration);
        tween.From = tween.Value;
        tween.To = alpha;
        return tween;
    }

    public void SetStartToCurrentValue() => From = Value;

    public void SetEndToCurrentValue() => To = Value;

    /// <summary>
    /// From 1 to 0.25, a factor of 0.5 gives 0.625. The factor is not clamped here.
    /// </summary>
    protected override void OnUpdate(float factor, bool isFinished) => Value = From + (To - From) * factor;
}
