namespace Cardlume.Widgets;

/// <summary>Lets an animation drive the opacity of a whole canvas group through one field, <see cref="alpha"/>.</summary>
public sealed class AnimatedAlphaCanvas : Component
{
    /// <summary>The field an animation writes.</summary>
    public float alpha = 1f;

    public CanvasGroup? canvas_group;

    protected override void OnShow()
    {
        canvas_group = GetComponent<CanvasGroup>();
        Apply();
    }

    // After animations have run.
    protected override void OnLateFrame() => Apply();

    private void Apply()
    {
        if (canvas_group is not null)
        {
            canvas_group.Alpha = alpha;
        }
    }
}
