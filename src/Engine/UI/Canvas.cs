namespace Cardlume.Engine;

/// <summary>
/// The root of drawn UI. A canvas with no canvas above it is a root canvas: it spans the frame
/// (scaled by its <see cref="CanvasScaler"/>) and is drawn in the order of its
/// <see cref="SortingOrder"/>. A canvas under another one is drawn with its parent in sibling
/// order unless it has <see cref="OverrideSorting"/>, in which case it is sorted by its own
/// order among all the others. Equal orders draw in hierarchy order. Later draws are on top and
/// are hit first.
/// </summary>
public sealed class Canvas : Component
{
    private int _sortingOrder;
    private bool _overrideSorting;

    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            CanvasSystem.MarkChanged();
        }
    }

    public bool OverrideSorting
    {
        get => _overrideSorting;
        set
        {
            _overrideSorting = value;
            CanvasSystem.MarkChanged();
        }
    }

    /// <summary>True when no enabled canvas is above this one.</summary>
    public bool IsRootCanvas => ParentCanvas() is null;

    /// <summary>The outermost enabled canvas at or above this one.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var canvas = this;
            while (canvas.ParentCanvas() is { } parent)
            {
                canvas = parent;
            }
            return canvas;
        }
    }

    /// <summary>Drawn as its own layer: a root canvas, or one that overrides sorting.</summary>
    public bool IsSortingLayer => _overrideSorting || IsRootCanvas;

    /// <summary>The order this canvas is drawn at: its own when it is a layer, else its layer's.</summary>
    public int RenderOrder
    {
        get
        {
            var canvas = this;
            while (!canvas.IsSortingLayer && canvas.ParentCanvas() is { } parent)
            {
                canvas = parent;
            }
            return canvas._sortingOrder;
        }
    }

    /// <summary>Frame units per canvas unit of a root canvas (1 for nested ones).</summary>
    public float ScaleFactor => IsRootCanvas ? Node.LocalScale.X : 1f;

    /// <summary>Runs the layout of every canvas now instead of at the end of the frame.</summary>
    public static void ForceUpdateCanvases() => CanvasSystem.UpdateLayout();

    /// <summary>The nearest enabled canvas on an active ancestor, or null.</summary>
    internal Canvas? ParentCanvas()
    {
        for (var node = Node.Parent; node is not null; node = node.Parent)
        {
            for (int i = 0; i < node.ComponentCount; i++)
            {
                if (node.GetComponentAt(i) is Canvas { Enabled: true } canvas)
                {
                    return canvas;
                }
            }
        }
        return null;
    }

    protected override void OnWake() => UiSystems.EnsureRegistered();

    protected override void OnShow() => CanvasSystem.Add(this);

    protected override void OnHide() => CanvasSystem.Remove(this);
}
