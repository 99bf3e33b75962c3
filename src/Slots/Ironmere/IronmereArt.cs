/*
 * Draws the forge machine's pictures in code as vector drawings and registers them as sprites
 * under fixed names, by which the layouts then ask for them. Register is the entry point; until it
 * has run, those names have no picture from here. A symbol goes through DrawSymbol, which starts
 * with the plate from Tile and paints the figure for its id over it, while the frame pictures pass
 * one common metal trim to SlotFrameArt. Nothing is random: the scattered sparks come from modulo
 * arithmetic, so each drawing comes out the same every time.
 */
using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using static Cardlume.SlotEngine.SlotThemeArt;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// Ironmere's generated pictures, a dwarven forge: card ranks stamped in steel on soot-dark plates, the horseshoe,
/// the anvil, the helm and the sword, the forge-fire scatter, the ingot wild, the gold cash coin (whose value the
/// symbol writes over it), the respin board's empty cell, an iron-and-ember cabinet, a forge-hall backdrop, the sign,
/// the popup panel and the sparks of the transition. Registered under the names the engine's parts look up.
/// </summary>
public static class IronmereArt
{
    /// <summary>
    /// The side of the square symbol and halo drawings. Many figures below use literal coordinates
    /// (up to x = 154), which do not follow a change of this value.
    /// </summary>
    public const int Size = SlotSymbolArt.Size;
    /// <summary>
    /// These names are the link between Register and the layouts, which refer to the constants
    /// rather than repeat the strings.
    /// </summary>
    public const string Panel = "ironmere_panel";
    public const string Sparks = "ironmere_sparks";
    public const string EmptyCell = "ironmere_cell";
    public const string CashGlow = "ironmere_cashglow";

    /// <summary>The cash face of a spinning cell's strip coin: the gold cash coin.</summary>
    public static readonly string CoinFace = ArtNames.Slot(Consts_Ironmere.MachineId, new ConfigData_Ironmere().goldId);

    /// <summary>
    /// The palette is shared: the HUD and popup layouts tint their texts with EmberLight, Soot and
    /// Gold, so a change here recolours those as well.
    /// </summary>
    public static readonly Color Iron = Hex(0x8A94A6);
    public static readonly Color IronLight = Hex(0xD9E2EE);
    public static readonly Color IronDark = Hex(0x2A2F3A);
    public static readonly Color Ember = Hex(0xFF7A2A);
    public static readonly Color EmberLight = Hex(0xFFD27A);
    public static readonly Color Soot = Hex(0x16171C);
    public static readonly Color Gold = Hex(0xF2C23A);
    public static readonly Color GoldDark = Hex(0x7A4E0A);

    /// <summary>Registers every picture (they are drawn when first shown).</summary>
    public static void Register()
    {
        // Twelve matches the ids 0 to 11 that have a figure in DrawSymbol; a further symbol needs
        // its own case there, or it gets the plain default plate.
        SlotThemeArt.RegisterSymbols(Consts_Ironmere.MachineId, 12, DrawSymbol);
        Sprites.Register(Sprite.FromDrawing(Sparks, DrawSparks()));
        // The empty cell reuses a symbol's drawing under a second name, so editing that symbol's
        // case changes both.
        Sprites.Register(Sprite.FromDrawing(EmptyCell, DrawSymbol(Consts_Ironmere.SYMBOL_CASH_REEL)));
        Sprites.Register(Sprite.FromDrawing(CashGlow, DrawCashGlow()));
        SlotThemeArt.RegisterCabinet(Consts_Ironmere.MachineId, DrawCabinet(), DrawSign(), DrawBackdrop());
        SlotThemeArt.RegisterSliced(Panel, DrawPanel());
        // The top bar's jackpot names: MEGA is this machine's own; MAJOR and MINI are names other machines share, so
        // they are drawn only when no machine has drawn them yet.
        Sprites.Register(Sprite.FromDrawing(SlotRuleManager_Ironmere.SpriteMega, DrawJackpotName(LocalizingManagerSlot.Get("slot_symbol_mega"), Ember)));
        // The localized word is read and painted now, so the picture keeps the language that was
        // current at registration. The colour is written again for the matching plate below;
        // change the two together.
        RegisterShared(SlotRuleManager_Ironmere.SpriteMajor, LocalizingManagerSlot.Get("slot_symbol_major"), Hex(0xB07CFF));
        RegisterShared(SlotRuleManager_Ironmere.SpriteMini, LocalizingManagerSlot.Get("slot_symbol_mini"), Hex(0x5CE6A0));
        Sprites.Register(Sprite.FromDrawing(SlotRuleManager_Ironmere.TopPlateMega, DrawJackpotPlate(Ember)));
        Sprites.Register(Sprite.FromDrawing(SlotRuleManager_Ironmere.TopPlateMajor, DrawJackpotPlate(Hex(0xB07CFF))));
        Sprites.Register(Sprite.FromDrawing(SlotRuleManager_Ironmere.TopPlateMini, DrawJackpotPlate(Hex(0x5CE6A0))));
    }

    /// <summary>A jackpot's plate of its colour without its name, the size of the top bar's name picture.</summary>
    public static VectorDrawing DrawJackpotPlate(Color color)
    {
        // The plate is inset by 1 on each side (118 × 30 inside 120 × 32), leaving room for half
        // of the 2-wide border.
        const int w = 120, h = 32;
        var d = new VectorDrawing(w, h);
        d.RoundedRect(new Rect(1, 1, w - 2, h - 2), 10, Darker(color, 0.55f), color, 2f);
        return d;
    }

    private static void RegisterShared(string name, string word, Color color)
    {
        // The first registration under a name wins: when the name is taken, this word and colour
        // are dropped and the existing picture stays.
        if (!Sprites.TryGet(name, out _))
        {
            Sprites.Register(Sprite.FromDrawing(name, DrawJackpotName(word, color)));
        }
    }

    /// <summary>A jackpot's name on a plate of its colour, the size of the top bar's name picture.</summary>
    public static VectorDrawing DrawJackpotName(string word, Color color)
    {
        // These must equal the plate's dimensions in DrawJackpotPlate, since the text box (116 ×
        // 26) is computed from them and painted onto that plate.
        const int w = 120, h = 32;
        var d = DrawJackpotPlate(color);
        SlotFrameArt.ShadowedText(d, new Rect(2, 3, w - 4, h - 6), 1, word, 20, EmberLight, Darker(color, 0.85f));
        return d;
    }

    /// <summary>
    /// Returns a new drawing for the id, the plate first and the figure over it. Later shapes cover
    /// earlier ones, so the order of calls within a case is part of the picture.
    /// </summary>
    public static VectorDrawing DrawSymbol(int id)
    {
        var d = Tile(id);
        var c = new Vector2(Size / 2f, Size / 2f);
        switch (id)
        {
            // Also catches negative ids: -1 falls through to "A" here and to the last colour in
            // RankColor.
            case <= 3:
                Rank(d, id switch { 0 => "J", 1 => "Q", 2 => "K", _ => "A" }, RankColor(id));
                break;
            case 4:
                // The horseshoe is a disc of radius 46 with a dark disc of 26 over it, which
                // leaves a ring 20 wide.
                d.Circle(c + new Vector2(0, -6), 46, Hex(0xB8C2D0), IronDark, 4f);
                d.Circle(c + new Vector2(0, -6), 26, Hex(0x1C1E26));
                // Cuts the ring open at the bottom: it reaches 46 below the centre, past the
                // ring's lower edge at 40, and is wider than the ring.
                d.Rect(new Rect(c.X - 50, c.Y + 6, 100, 40), Hex(0x1C1E26));
                for (int i = -1; i <= 1; i += 2)
                {
                    // i is -1, then 1, giving one nail hole on each side. Each lies about 42 from
                    // the ring's centre, so between its radii of 26 and 46.
                    d.Circle(c + new Vector2(i * 34, -30), 4, IronDark);
                }
                break;
            case 5:
                d.Polygon([new(22, 62), new(138, 62), new(120, 84), new(40, 84)], Iron, IronDark, 3f);
                d.Polygon([new(22, 62), new(8, 52), new(52, 52), new(52, 62)], Iron, IronDark, 2f);
                d.Rect(new Rect(58, 84, 44, 26), Hex(0x5A6272));
                d.Polygon([new(40, 132), new(120, 132), new(104, 110), new(56, 110)], Hex(0x4A5060), IronDark, 3f);
                d.Circle(new Vector2(118, 46), 9, EmberLight);
                break;
            case 6:
                d.Ellipse(new Rect(30, 28, 100, 96), Hex(0xA9B3C4), IronDark, 4f);
                // Starts at the ellipse's middle (y = 76) and ends at its foot (124), squaring off
                // the lower half while the dome stays round.
                d.Rect(new Rect(30, 76, 100, 48), Hex(0xA9B3C4));
                d.Rect(new Rect(74, 60, 12, 60), IronDark);
                // The two horns mirror each other about x = 80: 30 and 130, 6 and 154, 40 and 120.
                // Move their points in pairs.
                d.Polygon([new(30, 60), new(6, 24), new(40, 44)], Hex(0xEDE3C8), Hex(0x6A5A3A), 2f);
                d.Polygon([new(130, 60), new(154, 24), new(120, 44)], Hex(0xEDE3C8), Hex(0x6A5A3A), 2f);
                break;
            case 7:
                d.Polygon([new(74, 14), new(86, 14), new(90, 104), new(70, 104)], IronLight, IronDark, 3f);
                // Overlaps the blade's end by 2, so no gap shows between blade and guard.
                d.Rect(new Rect(46, 102, 68, 10), Gold);
                d.Rect(new Rect(74, 112, 12, 26), Hex(0x6A3A1A));
                d.Circle(new Vector2(80, 142), 8, Gold, GoldDark, 2f);
                break;
            case 8:
                d.Polygon([new(80, 16), new(118, 70), new(108, 124), new(52, 124), new(42, 70)], Ember, Hex(0x8A2A0A), 3f);
                d.Polygon([new(80, 48), new(100, 86), new(92, 120), new(68, 120), new(60, 86)], EmberLight);
                // Painted last, because the label's box begins at y = 124, where the flame's
                // outlined base ends.
                Label(d, LocalizingManagerSlot.Get("slot_symbol_forge"), EmberLight, Hex(0x5A1A0A));
                break;
            case 9:
                d.Polygon([new(24, 96), new(48, 52), new(112, 52), new(136, 96)], Iron, IronDark, 3f);
                d.Polygon([new(48, 52), new(60, 36), new(100, 36), new(112, 52)], IronLight, IronDark, 2f);
                Label(d, LocalizingManagerSlot.Get("slot_symbol_wild"), IronLight, IronDark, 30f);
                break;
            case 10:
                d.Circle(c + new Vector2(0, -10), 56, Gold, GoldDark, 5f);
                d.Circle(c + new Vector2(0, -10), 42, Hex(0xFFE08A), Hex(0xC28A1A), 2f);
                d.Text(new Rect(0, 24, Size, 40), LocalizingManagerSlot.Get("slot_symbol_cash"), 26, GoldDark, bold: true);
                break;
            case 11:
                // A bare disc at 60% opacity, so the plate shows through; it carries no word.
                d.Circle(c, 40, Hex(0xC9A23A, 0.6f), GoldDark, 3f);
                break;
            default:
                // Any id above 11 ends here with a plain inner plate instead of failing.
                d.RoundedRect(new Rect(20, 20, Size - 40, Size - 40), 14, Hex(0x22242C), Hex(0x3A3E4A), 2f);
                break;
        }
        return d;
    }

    private static VectorDrawing Tile(int id)
    {
        // Ids 8, 9 and 10 stand out by a bright border of 4 instead of 2; of these, 9 keeps the
        // common soot fill.
        var d = new VectorDrawing(Size, Size);
        var fill = id switch { 8 => Hex(0x2A140C), 10 => Hex(0x2A200A), _ => Soot };
        var edge = id switch { 8 => Ember, 10 => Gold, 9 => IronLight, _ => Hex(0x4A505E) };
        Plate(d, 18, fill, edge, id is 8 or 9 or 10 ? 4f : 2f, PlateShine.Glass(40, 12, 0.05f));
        return d;
    }

    /// <summary>
    /// Knows only the rank ids: everything other than 0 to 2 gets the last colour, which is meant
    /// for id 3.
    /// </summary>
    private static Color RankColor(int id) => id switch
    {
        0 => Hex(0x6FC3FF),
        1 => Hex(0x7FE08A),
        2 => Hex(0xF06A6A),
        _ => Hex(0xE6B64A),
    };

    private static void Rank(VectorDrawing d, string text, Color color)
    {
        // The margins are uneven (14 left, 10 right), so the box's centre lies 2 right of the
        // tile's and, by the same sum, 6 below it.
        SlotFrameArt.ShadowedText(d, new Rect(14, 26, Size - 24, Size - 40), 4, text, 92, color, Darker(color, 0.7f));
        d.Line(new Vector2(30, 136), new Vector2(130, 136), 4, Hex(0x4A505E));
    }

    /// <summary>The metal trim of the sign, panel and cabinet.</summary>
    private static SlotTrim Trim => new(IronDark, Iron, IronLight);

    /// <summary>
    /// A strip from y = 124 to 154 across the tile's foot; the size can be raised per symbol, as
    /// the wild does with 30.
    /// </summary>
    private static void Label(VectorDrawing d, string text, Color color, Color shadow, float size = 24f) =>
        SlotFrameArt.ShadowedText(d, new Rect(2, 124, Size - 4, 30), 2, text, size, color, shadow);

    private static VectorDrawing DrawCabinet() => SlotFrameArt.Cabinet(Trim, IronDark, Soot, null, Hex(0x3A160A), radius: 24, ringRadius: 18, faceRadius: 15);

    private static VectorDrawing DrawSign() => SlotFrameArt.Sign(Trim, Hex(0x3A160A), Ember, radius: 30);

    private static VectorDrawing DrawBackdrop()
    {
        const int w = 640, h = 360;
        var d = new VectorDrawing(w, h);
        d.VerticalGradient(new Rect(0, 0, w, h), Hex(0x0E0D12), Hex(0x3A1A0C));
        // Stone arches of the forge hall.
        for (int i = 0; i < 5; i++)
        {
            // Five pillars at x = 20, 150, 280, 410 and 540.
            float x = 20 + i * 130;
            d.Rect(new Rect(x, 60, 22, 300), Hex(0x24222A));
            // Centred on the pillar (x + 11) with a fully transparent fill, so only the 10-wide
            // outline shows.
            d.Ellipse(new Rect(x - 40, 20, 102, 90), Hex(0x000000, 0f), Hex(0x2C2A32), 10f);
        }
        // The fire's glow and its sparks.
        d.Ellipse(new Rect(180, 250, 280, 160), Hex(0xFF7A2A, 0.25f));
        d.Ellipse(new Rect(250, 290, 140, 80), Hex(0xFFD27A, 0.3f));
        for (int i = 0; i < 60; i++)
        {
            // Steps of 97 and 53, wrapped at 320 and 230, scatter the sparks over x 160 to 479 and
            // y 60 to 289; i = 5 lands at (325, 95).
            float x = 160 + (i * 97) % 320;
            float y = 60 + (i * 53) % 230;
            d.Circle(new Vector2(x, y), i % 5 == 0 ? 2.2f : 1.2f, Hex(0xFFB04A, i % 3 == 0 ? 0.8f : 0.45f));
        }
        // The floor comes last to cover the pillars' feet and the lower part of the glow from y =
        // 320 down.
        d.Polygon([new(0, 360), new(0, 320), new(640, 320), new(640, 360)], Hex(0x0A0A0C));
        return d;
    }

    private static VectorDrawing DrawPanel() => SlotFrameArt.Panel(Trim, Soot, Hex(0x5A220C), radius: 22, faceRadius: 15);

    /// <summary>The halo of a landed coin: rings of forge gold fading outwards, open in the middle where the coin stands.</summary>
    private static VectorDrawing DrawCashGlow()
    {
        var d = new VectorDrawing(Size, Size);
        var c = new Vector2(Size / 2f, Size / 2f);
        for (int i = 0; i < 6; i++)
        {
            // Radii shrink from 0.47 to 0.345 of Size while the opacity grows from 0.12 to 0.62,
            // so the innermost ring is the brightest.
            float r = Size * (0.47f - i * 0.025f);
            d.Circle(c, r, Hex(0xFFC04A, 0f), Hex(0xFFD27A, 0.12f + i * 0.1f), 5f);
        }
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6f;
            // Twelve dots, 30 degrees apart, on a circle within the band of rings.
            d.Circle(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * Size * 0.44f, 4f, Hex(0xFFF0B0, 0.9f));
        }
        return d;
    }

    private static VectorDrawing DrawSparks()
    {
        const int w = 256, h = 144;
        var d = new VectorDrawing(w, h);
        // Both ends of the gradient are translucent, so what lies under the transition stays
        // visible.
        d.VerticalGradient(new Rect(0, 0, w, h), Hex(0x1A0A04, 0.6f), Hex(0x5A220C, 0.45f));
        for (int i = 0; i < 70; i++)
        {
            // Wrapping by w and h keeps each centre inside the picture: i = 5 gives (49, 41).
            // Every fourth spark is larger.
            d.Circle(new Vector2((i * 61) % w, (i * 37) % h), i % 4 == 0 ? 3f : 1.6f, Hex(0xFFC04A, 0.8f));
        }
        return d;
    }
}
