using Cardlume.Core.Art;
using Cardlume.Widgets;

namespace Cardlume.Rewards;

/// <summary>The building blocks the overlay's layouts share: its colours, shadowed texts and labels, panels and labelled buttons.</summary>
public static class OverlayUi
{
    public static readonly Color Gold = new(0.98f, 0.71f, 0.18f, 1f);
    public static readonly Color Cream = LobbyUi.Cream;
    public static readonly Color Muted = LobbyUi.Muted;
    public static readonly Color Plate = new(0.16f, 0.1f, 0.24f, 0.92f);

    /// <summary>A shadowed text that takes no pointer.</summary>
    public static UiNode Text(string name, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, string content = "") =>
        LobbyUi.Text(name, content, size, color, alignment);

    /// <summary>A shadowed label of a language key.</summary>
    public static UiNode Label(string name, string key, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        LobbyUi.Label(name, key, size, color, alignment);

    public static UiNode Panel(string name, string family = "dark") => Ui.Image(name, ArtNames.Panel(family), ImageType.Sliced).NoRaycast();

    /// <summary>
    /// A button with a short caption ("X", "i", "+") written over its family's picture in its child "text", so that
    /// the caption keeps its own shape whatever the button's size (a caption drawn into a wide picture is squeezed
    /// into a sliver on a square button).
    /// </summary>
    public static UiNode Button(string name, string family, string caption, float size = 26f) =>
        Caption(name, family, caption, size).With<Button>();

    /// <summary>A family's picture with a short caption written over it in its child "text"; it takes no pointer.</summary>
    public static UiNode Caption(string name, string family, string caption, float size) =>
        Ui.Image(name, ArtNames.Button(family), ImageType.Sliced).Children(
            Text("text", size, Cream, content: caption).Stretch().Configure<Text>(static t => t.FontStyle = FontStyle.Bold));

    /// <summary>A button of a family with a child label "text" of a language key.</summary>
    public static UiNode KeyButton(string name, string family, string key, float size = 20f) =>
        Ui.Image(name, ArtNames.Button(family), ImageType.Sliced).With<Button>().Children(
            Label("text", key, size, Cream).Stretch(6f, 2f, 6f, 4f));

    /// <summary>A picture shown by code through the content loader; it takes no pointer.</summary>
    public static UiNode Picture(string name) => Ui.Node(name).With<RawImage>(static image => image.RaycastTarget = false);
}
