using Cardlume.Core.Art;

namespace Cardlume.Widgets;

/// <summary>The small building blocks the lobby's layouts share: labels from the language file, shadowed texts, buttons with labels.</summary>
public static class LobbyUi
{
    public static readonly Color Cream = new(1f, 0.97f, 0.88f);
    public static readonly Color GoldText = ArtColors.Hex(0xFFD966);
    public static readonly Color Muted = ArtColors.Hex(0xC9BFE6);

    /// <summary>A label showing the language file's text of a key, with a soft shadow.</summary>
    public static UiNode Label(string name, string key, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        Text(name, LocalizingManager.GetStr(key), size, color, alignment);

    /// <summary>A text with a soft shadow that takes no pointer.</summary>
    public static UiNode Text(string name, string content, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        Ui.Text(name, content, size, alignment).Color(color).NoRaycast()
            .With<Shadow>(shadow =>
            {
                shadow.EffectColor = new Color(0f, 0f, 0f, 0.6f);
                shadow.EffectDistance = new System.Numerics.Vector2(1.5f, -1.5f);
            });

    /// <summary>A sliced button of a lobby sprite with a centred label child "text" of a language key.</summary>
    public static UiNode Button(string name, string sprite, string labelKey, float fontSize = 22f) =>
        Ui.Image(name, sprite, ImageType.Sliced).With<Button>().Children(
            Label("text", labelKey, fontSize, Cream).Stretch(8f, 4f, 8f, 6f));

    /// <summary>Colours that leave a locked selectable as bright as an active one.</summary>
    public static ColorBlock Steady => ColorBlock.Default with { DisabledColor = Color.White };
}
