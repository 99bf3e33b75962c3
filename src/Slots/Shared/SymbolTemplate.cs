using System.Globalization;
using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using Cardlume.SlotEngine.Tessel;

namespace Cardlume.Slots.Shared;

/// <summary>
/// The start of a theme's own symbol template: "Symbol_&lt;id&gt;" sized to one cell with a canvas of its own, and
/// its still picture "Image" filling <see cref="SlotSymbolLayout.Fill"/> of the cell; the theme adds the rest.
/// </summary>
public readonly record struct SymbolTemplate(Node Node, Image Image, float Cell)
{
    public static SymbolTemplate Start(Node holder, string machineId, int id, SlotClientData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        float cell = MathF.Min(data.symbolWidth, data.itemHeight) * SlotSymbolLayout.Fill;
        var template = new Node("Symbol_" + id.ToString(CultureInfo.InvariantCulture), holder);
        template.Rect.SizeDelta = new Vector2(data.symbolWidth, data.itemHeight);
        template.AddComponent<Canvas>().OverrideSorting = true;
        var image = new Node("Image", template).AddComponent<Image>();
        image.SpriteName = ArtNames.Slot(machineId, id);
        image.RaycastTarget = false;
        image.Node.Rect.SizeDelta = new Vector2(cell, cell);
        return new SymbolTemplate(template, image, cell);
    }

    /// <summary>
    /// The skeleton of a multiplier symbol drawn from its own picture: a bone "card" under "root" holding the ring
    /// (an ellipse of <paramref name="ring"/> times the cell in <paramref name="ringColour"/>) and the picture "art";
    /// the theme adds its skins and motions.
    /// </summary>
    public static SkeletonData MultiplierSkeleton(string machineId, int id, float cell, float ring, Color ringColour)
    {
        string sprite = ArtNames.Slot(machineId, id);
        var data = new SkeletonData(sprite + "_skeleton") { Texture = Sprites.Get(sprite).Texture };
        data.AddBone("root");
        data.AddBone("card", "root");
        data.AddSlot("ring", "card", SkeletonShape.Ellipse(cell * ring, cell * ring, ringColour));
        data.AddSlot("art", "card", SkeletonShape.Box(cell, cell, Color.White) with { Textured = true });
        return data;
    }
}
