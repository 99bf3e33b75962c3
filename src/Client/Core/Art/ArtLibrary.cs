using System.Numerics;
using Cardlume.Engine;

namespace Cardlume.Core.Art;

/// <summary>
/// Draws, by name, the pictures screens ask for (cards, chips, panels, buttons, avatars, slot
/// symbols, goods icons, rating marks) as vector drawings, and answers the engine's sprite lookup with them.
/// The same name always gives the same drawing; a name it does not know is left to the
/// engine's visible placeholder.
/// </summary>
public static class ArtLibrary
{
    /// <summary>Adds the library to the sprite lookup; call once after the engine is reset.</summary>
    public static void Install() => Sprites.AddResolver(Resolve);

    /// <summary>The sprite of a name, or null when the library does not draw that name.</summary>
    public static Sprite? Resolve(string name) => SpriteOf(name, Draw);

    /// <summary>The drawing of a name and its nine-slice border, or null when the drawer does not draw that name.</summary>
    public delegate VectorDrawing? NamedDrawing(string name, out Vector4 border);

    /// <summary>
    /// The sprite <paramref name="draw"/> makes of a name, or null when it draws none; with <paramref name="prefix"/>,
    /// a name without that prefix is not one of the drawer's and is not asked for.
    /// </summary>
    public static Sprite? SpriteOf(string name, NamedDrawing draw, string? prefix = null)
    {
        if (prefix is not null && !name.StartsWith(prefix, StringComparison.Ordinal))
        {
            return null;
        }
        var drawing = draw(name, out var border);
        return drawing is null ? null : Sprite.FromDrawing(name, drawing, border);
    }

    /// <summary>The drawing of a name, or null when the library does not draw that name.</summary>
    public static VectorDrawing? Draw(string name) => Draw(name, out _);

    private static VectorDrawing? Draw(string name, out Vector4 border)
    {
        border = default;
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }
        switch (name)
        {
            case ArtNames.CardBack:
                return CardArt.Draw(CardArt.Back);
            case ArtNames.Coin:
                return IconArt.Coin();
            case ArtNames.Ruby:
                return IconArt.Ruby();
            case ArtNames.Voucher:
                return IconArt.Voucher();
        }
        var span = name.AsSpan();
        if (span.StartsWith(ArtNames.CardPrefix))
        {
            return ArtNames.TryDigits(span[ArtNames.CardPrefix.Length..], out long code) && code <= int.MaxValue
                ? CardArt.Draw((int)code)
                : null;
        }
        if (span.StartsWith(ArtNames.ChipPrefix))
        {
            return ArtNames.TryDigits(span[ArtNames.ChipPrefix.Length..], out long value) ? ChipArt.Draw(value) : null;
        }
        if (span.StartsWith(ArtNames.PanelPrefix))
        {
            if (!ArtPalette.TryGet(name[ArtNames.PanelPrefix.Length..], out var family))
            {
                return null;
            }
            border = PanelArt.PanelBorder;
            return PanelArt.Panel(family);
        }
        if (span.StartsWith(ArtNames.ButtonPrefix))
        {
            return DrawButton(name[ArtNames.ButtonPrefix.Length..], out border);
        }
        if (span.StartsWith(ArtNames.TagPrefix))
        {
            if (!ArtPalette.TryGet(name[ArtNames.TagPrefix.Length..], out var tagFamily))
            {
                return null;
            }
            border = PanelArt.TagBorder;
            return PanelArt.Tag(tagFamily);
        }
        if (span.StartsWith(ArtNames.AvatarPrefix))
        {
            return AvatarArt.Draw(name[ArtNames.AvatarPrefix.Length..]);
        }
        if (span.StartsWith(ArtNames.CardPackPrefix) && span.Length > ArtNames.CardPackPrefix.Length)
        {
            return CardArt.DrawPackBack(name[ArtNames.CardPackPrefix.Length..]);
        }
        if (span.StartsWith(ArtNames.RatingPrefix))
        {
            return RatingArt.Draw(name[ArtNames.RatingPrefix.Length..]);
        }
        if (span.StartsWith(ArtNames.SlotPrefix))
        {
            var rest = span[ArtNames.SlotPrefix.Length..];
            int split = rest.LastIndexOf('_');
            if (split <= 0 || !ArtNames.TryDigits(rest[(split + 1)..], out long id) || id > int.MaxValue)
            {
                return null;
            }
            return SlotSymbolArt.Draw(rest[..split].ToString(), (int)id);
        }
        return null;
    }

    private static VectorDrawing? DrawButton(string rest, out Vector4 border)
    {
        border = default;
        int split = rest.IndexOf('_', StringComparison.Ordinal);
        string familyName = split < 0 ? rest : rest[..split];
        string? label = split < 0 ? null : rest[(split + 1)..];
        if (!ArtPalette.TryGet(familyName, out var family) || label is { Length: 0 })
        {
            return null;
        }
        if (label is null)
        {
            border = PanelArt.ButtonBorder;
        }
        return PanelArt.Button(family, label);
    }
}
