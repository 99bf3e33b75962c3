/*
 * Holds a fixed table of colour families and finds one by name. ArtLibrary passes in the family
 * part of a panel, button or tag sprite name, so a name missing here ends in no picture.
 */
using Cardlume.Engine;

namespace Cardlume.Core.Art;

/// <summary>The colour families of panels and buttons, by name.</summary>
public static class ArtPalette
{
    /// <summary>
    /// Button sprite names are cut at their first underscore to part family from label, so a family
    /// name must not contain one. The gloss colours carry a low alpha because they tint what lies
    /// below.
    /// </summary>
    private static readonly ArtFamily[] s_families =
    [
        new("dark", ArtColors.Hex(0x1D2233), ArtColors.Hex(0x3B4463), ArtColors.Hex(0xFFFFFF, 0.06f), ArtColors.Hex(0x0B0D14), ArtColors.Hex(0xE8ECF6)),
        new("light", ArtColors.Hex(0xF3F4F8), ArtColors.Hex(0xC3C9D9), ArtColors.Hex(0xFFFFFF, 0.5f), ArtColors.Hex(0x9AA1B5), ArtColors.Hex(0x2A3042)),
        new("blue", ArtColors.Hex(0x2162C8), ArtColors.Hex(0x7DB2FF), ArtColors.Hex(0xFFFFFF, 0.16f), ArtColors.Hex(0x123A7A), ArtColors.Hex(0xFFFFFF)),
        new("red", ArtColors.Hex(0xB8222E), ArtColors.Hex(0xFF8A8A), ArtColors.Hex(0xFFFFFF, 0.14f), ArtColors.Hex(0x6E1118), ArtColors.Hex(0xFFFFFF)),
        new("green", ArtColors.Hex(0x1F8A4D), ArtColors.Hex(0x86E3AC), ArtColors.Hex(0xFFFFFF, 0.14f), ArtColors.Hex(0x0F5029), ArtColors.Hex(0xFFFFFF)),
        new("gold", ArtColors.Hex(0xD09A1C), ArtColors.Hex(0xFFE48F), ArtColors.Hex(0xFFFFFF, 0.22f), ArtColors.Hex(0x7A5608), ArtColors.Hex(0x3A2600)),
        new("purple", ArtColors.Hex(0x5D2BA3), ArtColors.Hex(0xB996FF), ArtColors.Hex(0xFFFFFF, 0.14f), ArtColors.Hex(0x32145E), ArtColors.Hex(0xFFFFFF)),
    ];

    public static IReadOnlyList<ArtFamily> Families => s_families;

    public static bool TryGet(string name, out ArtFamily family)
    {
        foreach (var f in s_families)
        {
            // The match is exact and case-sensitive: "Blue" finds nothing.
            if (f.Name == name)
            {
                family = f;
                return true;
            }
        }
        // The family is null here, so callers must test the result before using it.
        family = null!;
        return false;
    }
}
