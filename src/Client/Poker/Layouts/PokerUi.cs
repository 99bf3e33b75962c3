namespace Cardlume.Poker;

/// <summary>The small pieces the table's layouts share: labels, badges and plates in the table's colours.</summary>
internal static class PokerUi
{
    public static readonly Color Gold = Color.FromRgba32(255, 214, 102);
    public static readonly Color Pale = Color.FromRgba32(232, 234, 242);
    public static readonly Color Dim = Color.FromRgba32(150, 154, 168);

    /// <summary>A text that does not take the pointer.</summary>
    public static UiNode Label(string name, string text, float size, Color colour, bool bold = false) =>
        Ui.Text(name, text, size)
            .Configure<Text>(t =>
            {
                t.Color = colour;
                if (bold)
                {
                    t.FontStyle = FontStyle.Bold;
                }
            })
            .NoRaycast();

    /// <summary>An image that does not take the pointer.</summary>
    public static UiNode Picture(string name, string sprite, float width, float height) =>
        Ui.Image(name, sprite).Size(width, height).NoRaycast();

    /// <summary>A sliced plate of a colour under a label.</summary>
    public static UiNode Badge(string name, string text, Color plate, Color ink, float width, float height, float size) =>
        Ui.Node(name).Size(width, height).Children(
            Ui.Image("bg", PokerArt.Plate, ImageType.Sliced).Stretch().Color(plate).NoRaycast(),
            Label("tf", text, size, ink, bold: true).Stretch());
}
