using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Shared;

/// <summary>
/// The layer of a machine's moving wilds under its machine group (Pazmire's walking wilds, Quorline's sticky ones): a
/// hidden pool holder, a hidden holder of the wild template, and the template itself, a cell of the machine's symbol
/// size sorted on its own, with a skeleton at rest that the theme gives for the cell's size.
/// </summary>
public static class WildLayer
{
    public const string TemplatesChild = "WildTemplates";

    /// <summary>Builds the layer "<paramref name="layerName"/>" under the machine; its template, and the side of a symbol's cell in it.</summary>
    public static (Node Layer, Node Template, float Cell) Build(
        Node machine, SlotClientData data, string layerName, string poolChild, string templateName, Func<float, SkeletonData> skeleton)
    {
        ArgumentNullException.ThrowIfNull(machine);
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(skeleton);
        var layer = new Node(layerName, machine);
        new Node(poolChild, layer).SetActive(false);
        var holder = new Node(TemplatesChild, layer);
        holder.SetActive(false);
        float cell = MathF.Min(data.symbolWidth, data.itemHeight) * SlotSymbolLayout.Fill;
        var template = new Node(templateName, holder);
        template.Rect.SizeDelta = new Vector2(data.symbolWidth, data.itemHeight);
        template.AddComponent<Canvas>().OverrideSorting = true;
        var graphic = new Node("Skeleton", template).AddComponent<SkeletonGraphic>();
        graphic.RaycastTarget = false;
        graphic.SkeletonData = skeleton(cell);
        graphic.StartingAnimation = Consts_Common.MOTION_STOP;
        return (layer, template, cell);
    }
}
