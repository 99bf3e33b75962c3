using System.Numerics;
using Cardlume.Core.Art;

namespace Cardlume.SlotEngine;

/// <summary>
/// The colour steps and registration steps every theme's generated pictures share: its symbols under "slot_&lt;theme&gt;_&lt;id&gt;",
/// its cabinet, sign and backdrop under the cabinet's names, and sliced pictures (panels, frames) with the
/// cabinet's slice border.
/// </summary>
public static class SlotThemeArt
{
    /// <summary>The slice border of the cabinet, sign and panel pictures.</summary>
    public static readonly Vector4 Border = new(SlotMachineArt.SliceBorder);

    /// <summary>The colour of a 0xRRGGBB value.</summary>
    public static Color Hex(uint rgb, float alpha = 1f) => ArtColors.Hex(rgb, alpha);

    /// <summary>The colour moved towards white by <paramref name="amount"/> (0 to 1), its alpha kept.</summary>
    public static Color Lighter(Color c, float amount) => ArtColors.Lighter(c, amount);

    /// <summary>The colour moved towards black by <paramref name="amount"/> (0 to 1), its alpha kept.</summary>
    public static Color Darker(Color c, float amount) => ArtColors.Darker(c, amount);

    /// <summary>Registers the symbols 0 to <paramref name="lastId"/> of <paramref name="theme"/>, each drawn by <paramref name="draw"/>.</summary>
    public static void RegisterSymbols(string theme, int lastId, Func<int, VectorDrawing> draw)
    {
        for (int id = 0; id <= lastId; id++)
        {
            Sprites.Register(Sprite.FromDrawing(ArtNames.Slot(theme, id), draw(id)));
        }
    }

    /// <summary>
    /// Symbol <paramref name="id"/>'s picture drawn on <paramref name="tile"/> (the theme's tile for it): a card rank
    /// in the theme's <paramref name="ranks"/> style when the id is one of its ranks, otherwise the theme's
    /// <paramref name="face"/> for the id, drawn about the picture's centre.
    /// </summary>
    public static VectorDrawing Symbol(VectorDrawing tile, int id, SlotRankStyle? ranks, Action<VectorDrawing, int, Vector2> face)
    {
        ArgumentNullException.ThrowIfNull(tile);
        ArgumentNullException.ThrowIfNull(face);
        if (ranks is not null && ranks.Has(id))
        {
            ranks.Draw(tile, id);
        }
        else
        {
            face(tile, id, new Vector2(SlotSymbolArt.Size / 2f, SlotSymbolArt.Size / 2f));
        }
        return tile;
    }

    /// <summary>
    /// A symbol's plate on <paramref name="d"/> (a <see cref="SlotSymbolArt.Size"/> square): a rounded tile 3 in from
    /// the picture's edges in <paramref name="fill"/> with its <paramref name="rim"/>, and the theme's
    /// <paramref name="shine"/> across its top.
    /// </summary>
    public static VectorDrawing Plate(VectorDrawing d, float radius, Color fill, Color rim, float rimWidth, PlateShine shine)
    {
        ArgumentNullException.ThrowIfNull(d);
        const int size = SlotSymbolArt.Size;
        d.RoundedRect(new Rect(3, 3, size - 6, size - 6), radius, fill, rim, rimWidth);
        if (shine.Fades)
        {
            d.VerticalGradient(new Rect(10, 10, size - 20, shine.Height), shine.Color, shine.Color with { A = 0f });
        }
        else
        {
            d.RoundedRect(new Rect(12, 12, size - 24, shine.Height), shine.Radius, shine.Color);
        }
        return d;
    }

    /// <summary>Registers the cabinet and sign (sliced) and the backdrop of the machine <paramref name="machineId"/>.</summary>
    public static void RegisterCabinet(string machineId, VectorDrawing cabinet, VectorDrawing sign, VectorDrawing backdrop)
    {
        RegisterSliced(SlotMachineArt.Cabinet(machineId), cabinet);
        RegisterSliced(SlotMachineArt.Sign(machineId), sign);
        Sprites.Register(Sprite.FromDrawing(SlotMachineArt.Backdrop(machineId), backdrop));
    }

    /// <summary>Registers a picture drawn to be sliced with <see cref="Border"/>.</summary>
    public static void RegisterSliced(string name, VectorDrawing drawing) =>
        Sprites.Register(Sprite.FromDrawing(name, drawing, Border));
}

/// <summary>
/// The light across the top of a symbol's plate: a pane of glass (a rounded band of faint white) or a colour that
/// fades out downward.
/// </summary>
public readonly record struct PlateShine(bool Fades, float Height, float Radius, Color Color)
{
    /// <summary>A rounded band <paramref name="height"/> high of white at <paramref name="alpha"/>.</summary>
    public static PlateShine Glass(float height, float radius, float alpha) => new(false, height, radius, ArtColors.Hex(0xFFFFFF, alpha));

    /// <summary>A band <paramref name="height"/> high that fades from <paramref name="color"/> to nothing.</summary>
    public static PlateShine Fade(float height, Color color) => new(true, height, 0f, color);
}
