namespace Cardlume.Engine;

/// <summary>
/// Sizes set by hand for the layout, over those of the node's graphics (it has a higher
/// priority); a negative value leaves that size to the others. With <see cref="IgnoreLayout"/>
/// the parent's layout group leaves the node alone.
/// </summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    private float _minWidth = -1f;
    private float _minHeight = -1f;
    private float _preferredWidth = -1f;
    private float _preferredHeight = -1f;
    private float _flexibleWidth = -1f;
    private float _flexibleHeight = -1f;
    private bool _ignoreLayout;
    private int _layoutPriority = 1;

    public float MinWidth
    {
        get => _minWidth;
        set => Set(ref _minWidth, value);
    }

    public float MinHeight
    {
        get => _minHeight;
        set => Set(ref _minHeight, value);
    }

    public float PreferredWidth
    {
        get => _preferredWidth;
        set => Set(ref _preferredWidth, value);
    }

    public float PreferredHeight
    {
        get => _preferredHeight;
        set => Set(ref _preferredHeight, value);
    }

    public float FlexibleWidth
    {
        get => _flexibleWidth;
        set => Set(ref _flexibleWidth, value);
    }

    public float FlexibleHeight
    {
        get => _flexibleHeight;
        set => Set(ref _flexibleHeight, value);
    }

    public bool IgnoreLayout
    {
        get => _ignoreLayout;
        set => Set(ref _ignoreLayout, value);
    }

    public int LayoutPriority
    {
        get => _layoutPriority;
        set => Set(ref _layoutPriority, value);
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }
        field = value;
        if (_node is not null)
        {
            LayoutRebuilder.MarkLayoutForRebuild(_node);
        }
    }

    protected override void OnShow() => LayoutRebuilder.MarkLayoutForRebuild(Node);

    protected override void OnHide() => LayoutRebuilder.MarkLayoutForRebuild(Node);
}
