using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Shared;

/// <summary>The small scene parts the themes' code-built layouts add: a plain picture and a bold outlined label.</summary>
public static class SceneParts
{
    /// <summary>A picture <paramref name="name"/> under <paramref name="parent"/> showing <paramref name="sprite"/> at <paramref name="size"/>, taking no presses.</summary>
    public static Image Picture(string name, Node parent, string sprite, Vector2 size) =>
        SlotReelSetLayout.Picture(name, parent, sprite, size);

    /// <summary>
    /// A bold text centred on <paramref name="node"/>, <paramref name="content"/> at <paramref name="size"/> points in
    /// <paramref name="color"/> with an <paramref name="outline"/>, taking no presses.
    /// </summary>
    public static Text OutlinedLabel(Node node, string content, float size, Color color, Color outline)
    {
        ArgumentNullException.ThrowIfNull(node);
        var text = node.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.FontStyle = FontStyle.Bold;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = color;
        text.RaycastTarget = false;
        node.AddComponent<Outline>().EffectColor = outline;
        return text;
    }
}
