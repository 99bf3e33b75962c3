/*
 * Draws the fixed and themed pictures of a slot cabinet from vector shapes when a sprite name asks
 * for them. Install hands Resolve to the sprite lookup; Resolve matches the name against the
 * constants first, then against the cabinet, backdrop and sign starts, and wraps the matching
 * drawing as a sprite. For a themed picture the theme is cut back out of the name and hashed to a
 * colour, so the name alone carries all the input. Names must therefore come from the constants or
 * from the three name methods, whose spelling Resolve repeats.
 */
using System.Numerics;
using Cardlume.Core.Art;

namespace Cardlume.SlotEngine;

/// <summary>
/// The generated pictures of a slot machine's cabinet: the body in the theme's colour, the dark reel window,
/// ivory reel strips with cylinder shading, a gold bezel with bulbs, reel dividers, the title sign and the
/// anticipation glow. Symbols themselves are the art library's "slot_&lt;theme&gt;_&lt;id&gt;". The same name
/// always gives the same picture.
/// </summary>
public static class SlotMachineArt
{
    /// <summary>
    /// Resolve turns away a name without this start before it looks at anything else. The constants
    /// below spell it out in full, so a change here must be made in each of them too, or Resolve
    /// would answer null for them.
    /// </summary>
    public const string Prefix = "slotm_";
    public const string Window = "slotm_window";
    public const string Reel = "slotm_reel";
    public const string Shade = "slotm_shade";
    public const string Bezel = "slotm_bezel";
    public const string Divider = "slotm_divider";
    public const string Bulb = "slotm_bulb";
    public const string ReelFx = "slotm_reelfx";

    /// <summary>Border of the sliced pictures (cabinet, window, bezel, glow), in pixels on each side.</summary>
    public const float SliceBorder = 40f;

    /// <summary>
    /// Side of the square sliced pictures. It must stay above twice SliceBorder: 128 - 2 * 40
    /// leaves a middle of 48 pixels to stretch.
    /// </summary>
    private const int PanelSize = 128;

    private static readonly EngineValue<bool> s_installed = new();

    private static readonly Color Gold = SlotArtKit.Gold;
    private static readonly Color GoldLight = SlotArtKit.GoldLight;
    private static readonly Color GoldDark = SlotArtKit.GoldDark;

    /// <summary>
    /// Resolve reads the theme back from behind "cabinet_" and hashes it, so one theme string gives
    /// its cabinet, sign and backdrop the same base colour. An empty theme makes a name that
    /// Resolve answers with null.
    /// </summary>
    public static string Cabinet(string theme) => Prefix + "cabinet_" + theme;

    public static string Sign(string theme) => Prefix + "sign_" + theme;

    public static string Backdrop(string theme) => Prefix + "backdrop_" + theme;

    /// <summary>The theme's own colour, from a stable hash of its name.</summary>
    public static Color ThemeColor(string theme) => ArtColors.FromHsv(StableHash.Of(theme) % 360, 0.62f, 0.55f);

    /// <summary>Adds the pictures to the sprite lookup (once per engine reset; later calls change nothing).</summary>
    public static void Install() => SlotArtKit.InstallOnce(s_installed, Resolve);

    /// <summary>
    /// Matching is ordinal, so case counts. Each successful call draws the picture again, as
    /// nothing is kept here; null means the name is not one of these pictures.
    /// </summary>
    public static Sprite? Resolve(string name)
    {
        if (!name.StartsWith(Prefix, StringComparison.Ordinal))
        {
            return null;
        }
        var border = new Vector4(SliceBorder);
        switch (name)
        {
            case Window:
                return Sprite.FromDrawing(name, DrawWindow(), border);
            case Reel:
                return Sprite.FromDrawing(name, DrawReel());
            case Shade:
                return Sprite.FromDrawing(name, DrawShade());
            case Bezel:
                return Sprite.FromDrawing(name, DrawBezel(), border);
            case Divider:
                return Sprite.FromDrawing(name, DrawDivider());
            case Bulb:
                return Sprite.FromDrawing(name, DrawBulb());
            case ReelFx:
                return Sprite.FromDrawing(name, DrawReelFx(), border);
        }
        // The length test refuses a name with no theme behind the start: "slotm_cabinet_esparon"
        // gives the theme "esparon", while "slotm_cabinet_" alone falls through to null.
        const string cabinet = Prefix + "cabinet_";
        if (name.StartsWith(cabinet, StringComparison.Ordinal) && name.Length > cabinet.Length)
        {
            return Sprite.FromDrawing(name, DrawCabinet(ThemeColor(name[cabinet.Length..])), border);
        }
        const string backdrop = Prefix + "backdrop_";
        if (name.StartsWith(backdrop, StringComparison.Ordinal) && name.Length > backdrop.Length)
        {
            return Sprite.FromDrawing(name, DrawBackdrop(ThemeColor(name[backdrop.Length..])));
        }
        const string sign = Prefix + "sign_";
        if (name.StartsWith(sign, StringComparison.Ordinal) && name.Length > sign.Length)
        {
            return Sprite.FromDrawing(name, DrawSign(ThemeColor(name[sign.Length..])), border);
        }
        return null;
    }

    /// <summary>
    /// Painted from back to front, each layer further in (0, 4, 12, 20), so the earlier ones stay
    /// visible as rims. The outer corners end 30, 31 and 34 pixels in, inside the 40-pixel slice
    /// border, so slicing keeps their curves unstretched.
    /// </summary>
    private static VectorDrawing DrawCabinet(Color theme)
    {
        var d = new VectorDrawing(PanelSize, PanelSize);
        d.RoundedRect(new Rect(0, 0, PanelSize, PanelSize), 30, GoldDark);
        d.RoundedRect(new Rect(4, 4, PanelSize - 8, PanelSize - 8), 27, Gold, GoldLight, 2);
        d.RoundedRect(new Rect(12, 12, PanelSize - 24, PanelSize - 24), 22, ArtColors.Darker(theme, 0.35f));
        d.VerticalGradient(new Rect(20, 20, PanelSize - 40, (PanelSize - 40) / 2f), ArtColors.Lighter(theme, 0.15f), theme);
        // The upper half runs from 20 to 64 and this one from 64 to 108. Both have the plain theme
        // colour at 64, so no seam shows; change the two rectangles together.
        d.VerticalGradient(new Rect(20, PanelSize / 2f, PanelSize - 40, (PanelSize - 40) / 2f), theme, ArtColors.Darker(theme, 0.45f));
        return d;
    }

    private static VectorDrawing DrawWindow()
    {
        var d = new VectorDrawing(PanelSize, PanelSize);
        d.RoundedRect(new Rect(0, 0, PanelSize, PanelSize), 20, ArtColors.Hex(0x0B0812), ArtColors.Hex(0x3A2A10), 4);
        // The shadow under the top edge ends at 38, within the slice border, so it keeps its
        // height when the window is stretched.
        d.VerticalGradient(new Rect(8, 8, PanelSize - 16, 30), ArtColors.Hex(0x000000, 0.6f), ArtColors.Hex(0x000000, 0f));
        return d;
    }

    private static VectorDrawing DrawReel()
    {
        const int w = 64, h = 256;
        var d = new VectorDrawing(w, h);
        var edge = ArtColors.Hex(0xB9AE98);
        var middle = ArtColors.Hex(0xFFFDF6);
        d.VerticalGradient(new Rect(0, 0, w, h / 2f), edge, middle);
        d.VerticalGradient(new Rect(0, h / 2f, w, h / 2f), middle, edge);
        // The side shadows are translucent and must come after the ivory gradients, which would
        // otherwise cover them.
        d.HorizontalGradient(new Rect(0, 0, 6, h), ArtColors.Hex(0x000000, 0.25f), ArtColors.Hex(0x000000, 0f));
        d.HorizontalGradient(new Rect(w - 6, 0, 6, h), ArtColors.Hex(0x000000, 0f), ArtColors.Hex(0x000000, 0.25f));
        return d;
    }

    /// <summary>
    /// Darkens the top and bottom 22 percent, about 56 of 256 pixels, and leaves the middle 56
    /// percent clear. The lower band's start, 0.78, is 1 - 0.22, so change both together.
    /// </summary>
    private static VectorDrawing DrawShade()
    {
        const int w = 64, h = 256;
        var d = new VectorDrawing(w, h);
        d.VerticalGradient(new Rect(0, 0, w, h * 0.22f), ArtColors.Hex(0x000000, 0.72f), ArtColors.Hex(0x000000, 0f));
        d.VerticalGradient(new Rect(0, h * 0.78f, w, h * 0.22f), ArtColors.Hex(0x000000, 0f), ArtColors.Hex(0x000000, 0.72f));
        return d;
    }

    private static VectorDrawing DrawBezel()
    {
        var d = new VectorDrawing(PanelSize, PanelSize);
        var clear = new Color(0f, 0f, 0f, 0f);
        // The clear fill leaves the middle open to whatever lies beneath. The widest stroke goes
        // first, since the narrower ones are painted on top of it.
        d.RoundedRect(new Rect(2, 2, PanelSize - 4, PanelSize - 4), 26, clear, GoldDark, 22);
        d.RoundedRect(new Rect(6, 6, PanelSize - 12, PanelSize - 12), 22, clear, Gold, 12);
        d.RoundedRect(new Rect(8, 8, PanelSize - 16, PanelSize - 16), 20, clear, GoldLight, 3);
        d.RoundedRect(new Rect(18, 18, PanelSize - 36, PanelSize - 36), 12, clear, GoldDark, 3);
        return d;
    }

    /// <summary>
    /// Two mirrored gradients meet at the light tone in the middle, which makes the flat bar look
    /// round.
    /// </summary>
    private static VectorDrawing DrawDivider()
    {
        const int w = 16, h = 128;
        var d = new VectorDrawing(w, h);
        d.HorizontalGradient(new Rect(0, 0, w / 2f, h), GoldDark, GoldLight);
        d.HorizontalGradient(new Rect(w / 2f, 0, w / 2f, h), GoldLight, GoldDark);
        return d;
    }

    private static VectorDrawing DrawBulb()
    {
        const int s = 32;
        var d = new VectorDrawing(s, s);
        var c = new Vector2(s / 2f, s / 2f);
        d.Circle(c, 15, ArtColors.Hex(0xFFB020, 0.35f));
        d.Circle(c, 10, ArtColors.Hex(0xFFD45A), GoldDark, 2);
        // The highlight sits up and to the left, and at about 4.2 + 4 pixels from the centre it
        // stays within the bulb's radius of 10.
        d.Circle(c + new Vector2(-3, -3), 4, ArtColors.Hex(0xFFFFFF, 0.9f));
        return d;
    }

    private static VectorDrawing DrawReelFx()
    {
        var d = new VectorDrawing(PanelSize, PanelSize);
        var clear = new Color(0f, 0f, 0f, 0f);
        // A wide translucent stroke makes the soft halo, and the thin opaque one after it the
        // bright core; the clear fill keeps the middle see-through.
        d.RoundedRect(new Rect(2, 2, PanelSize - 4, PanelSize - 4), 24, clear, ArtColors.Hex(0xFFE066, 0.45f), 14);
        d.RoundedRect(new Rect(8, 8, PanelSize - 16, PanelSize - 16), 18, clear, ArtColors.Hex(0xFFF6C0), 5);
        return d;
    }

    /// <summary>The room behind the cabinet: a dark gradient in the theme's colour with soft light rays from the top.</summary>
    private static VectorDrawing DrawBackdrop(Color theme)
    {
        const int w = 320, h = 180;
        var d = new VectorDrawing(w, h);
        d.VerticalGradient(new Rect(0, 0, w, h), ArtColors.Darker(theme, 0.55f), ArtColors.Darker(theme, 0.9f));
        // The alpha is this low because the rays share one 12-pixel strip at the top, where their
        // overlaps add up.
        var ray = ArtColors.Lighter(theme, 0.4f) with { A = 0.07f };
        for (int i = 0; i < 7; i++)
        {
            float x = 20 + i * 48;
            // Each ray widens from 12 pixels at the top to 28 at the floor; the first lands at 14
            // to 42, the second at 62 to 90.
            d.Polygon([new(w / 2f - 6, 0), new(w / 2f + 6, 0), new(x + 22, h), new(x - 6, h)], ray);
        }
        return d;
    }

    private static VectorDrawing DrawSign(Color theme)
    {
        var d = new VectorDrawing(PanelSize, PanelSize);
        // The corner radius equals SliceBorder, so a larger one would push the curve into the
        // stretched middle.
        d.RoundedRect(new Rect(0, 0, PanelSize, PanelSize), 40, GoldDark);
        d.RoundedRect(new Rect(5, 5, PanelSize - 10, PanelSize - 10), 36, Gold, GoldLight, 3);
        d.VerticalGradient(new Rect(14, 14, PanelSize - 28, PanelSize - 28), ArtColors.Darker(theme, 0.55f), ArtColors.Darker(theme, 0.2f));
        return d;
    }
}
