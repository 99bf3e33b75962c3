namespace Cardlume.Engine;

/// <summary>Short ways to describe canvas trees for templates and scenes (see <see cref="UiNode"/>).</summary>
public static class Ui
{
    /// <summary>A node with a rect and nothing else.</summary>
    public static UiNode Node(string name) => new(name);

    /// <summary>A root canvas sized to the frame by a scaler with the design resolution.</summary>
    public static UiNode Canvas(string name, int sortingOrder = 0) =>
        new UiNode(name)
            .With<Canvas>(c => c.SortingOrder = sortingOrder)
            .With<CanvasScaler>();

    /// <summary>A canvas of its own inside another one, drawn at its own sorting order.</summary>
    public static UiNode SubCanvas(string name, int sortingOrder) =>
        new UiNode(name).With<Canvas>(c =>
        {
            c.OverrideSorting = true;
            c.SortingOrder = sortingOrder;
        });

    /// <summary>An image of the named sprite (or a plain rectangle when the name is null).</summary>
    public static UiNode Image(string name, string? sprite = null, ImageType type = ImageType.Simple) =>
        new UiNode(name).With<Image>(i =>
        {
            i.SpriteName = sprite;
            i.Type = type;
        });

    /// <summary>A text label, centred in its rect by default.</summary>
    public static UiNode Text(string name, string content, float fontSize = 24f, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        new UiNode(name).With<Text>(t =>
        {
            t.Content = content;
            t.FontSize = fontSize;
            t.Alignment = alignment;
        });

    /// <summary>A button drawn by an image of the named sprite, with an optional centred label child "Text".</summary>
    public static UiNode Button(string name, string? sprite = null, string? label = null, float fontSize = 24f)
    {
        var node = new UiNode(name)
            .With<Image>(i => i.SpriteName = sprite)
            .With<Button>();
        if (label is not null)
        {
            node.Child(Text("Text", label, fontSize).Stretch());
        }
        return node;
    }
}
