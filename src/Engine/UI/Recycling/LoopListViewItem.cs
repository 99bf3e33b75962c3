namespace Cardlume.Engine;

/// <summary>
/// The root component of an item view of a <see cref="LoopListView"/>. The list sets
/// <see cref="ItemIndex"/> each time it shows the view for an index; views are pooled per
/// template and handed out again for other indices.
/// </summary>
public sealed class LoopListViewItem : Component
{
    /// <summary>The index the view shows now (-1 while pooled).</summary>
    public int ItemIndex { get; internal set; } = -1;

    /// <summary>The name of the template the view was made from.</summary>
    public string TemplateName { get; internal set; } = string.Empty;

    public LoopListView? ParentListView { get; internal set; }

    /// <summary>Free for the item provider: typically set once it has wired the view's handlers.</summary>
    public bool IsInitHandlerCalled { get; set; }

    /// <summary>Extra space after this item along the list.</summary>
    public float Padding { get; set; }

    /// <summary>Whatever the provider keeps with the view.</summary>
    public object? UserData { get; set; }
}
