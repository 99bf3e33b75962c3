/*
 * Builds the vector pictures of one slot machine and registers them with the engine under fixed
 * names. Register is the entry point: it hands over DrawSymbol as a method, to be called with a
 * symbol id, and passes the other pictures as drawings built during the call. DrawSymbol starts
 * from the plate that Tile returns, lays one motif over it and, for the wild and the scatter, a
 * translated word on top. Shapes are painted in call order, so later ones cover earlier ones. Tier
 * indexes run 0 grand, 1 major, 2 minor, 3 mini, and the names, colours, plaques, top-bar plates
 * and coin gems rely on that order.
 */
using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using static Cardlume.SlotEngine.SlotThemeArt;

namespace Cardlume.Slots.Kyrelle;

/// <summary>
/// Kyrelle's generated pictures, a frozen night under the aurora: frost-gem card letters, the ice crystal, the rune
/// stone, the silver moth, the snow fox and the dragon's eye, the aurora crest wild, the four-gem jackpot coin without a word
/// (the layouts write it in the client's language) and its blurred spinning form, the crystal-star scatter, a cabinet of ice and gold, a night backdrop with the aurora, the
/// jackpot plaques of the four tiers, the reel lines, the anticipation square, the travelling comet, the row glow and
/// the panels. Registered under the names the engine's parts look up.
/// </summary>
public static class KyrelleArt
{
    /// <summary>
    /// Several motifs use fixed points mirrored about x = 80, while others are placed from the
    /// centre, Size / 2. The two agree only while Size is 160.
    /// </summary>
    public const int Size = SlotSymbolArt.Size;
    public const string Panel = "kyrelle_panel";
    public const string ReelLines = "kyrelle_reel_lines";
    public const string Square = "kyrelle_square";
    public const string Comet = "kyrelle_comet";
    public const string RowGlow = "kyrelle_row_glow";
    public const string CoinGlow = "kyrelle_coin_glow";
    public const string CoinBg = "kyrelle_coin_bg";
    public const string Aurora = "kyrelle_aurora";
    public const string Badge = "kyrelle_badge";

    public static readonly Color Night = Hex(0x0B1033);
    public static readonly Color Ice = Hex(0xD9F4FF);
    public static readonly Color Teal = Hex(0x3FE0C5);
    public static readonly Color Violet = Hex(0x9A6BFF);
    /// <summary>
    /// Tile edges, the dragon's eye, the trim, the cabinet, the square and the coin background read
    /// this field. The coin, row glow, comet and coin glow repeat 0xF7C948 as a literal to give it
    /// an alpha, so a new gold has to be entered there too.
    /// </summary>
    public static readonly Color Gold = Hex(0xF7C948);
    public static readonly Color GoldDark = Hex(0x7A5208);

    /// <summary>The light gold of the jackpot coin's word, which the layouts write over the coin (the picture carries no word).</summary>
    public static readonly Color CoinWord = Hex(0xFFF3C0);

    /// <summary>The tiers' names, grand first, and their colours.</summary>
    public static readonly string[] Tiers = { "Grand", "Major", "Minor", "Mini" };

    /// <summary>
    /// Takes an index in the order of Tiers. The last arm catches 3 and also whatever lies outside
    /// 0 to 3, so a wrong index yields the mini green instead of an exception.
    /// </summary>
    public static Color TierColor(int tier) => tier switch
    {
        0 => Hex(0xFF5A7A),
        1 => Hex(0xB07CFF),
        2 => Hex(0x4FC3FF),
        _ => Hex(0x5CE6A0),
    };

    /// <summary>
    /// Index 0 gives "kyrelle_plaque_grand". An index outside Tiers throws, unlike TierColor.
    /// Invariant lowercasing keeps the key the same under every system language, and renaming a
    /// tier changes its key.
    /// </summary>
    public static string Plaque(int tier) => "kyrelle_plaque_" + Tiers[tier].ToLowerInvariant();

    /// <summary>Registers every picture (they are drawn when first shown).</summary>
    public static void Register()
    {
        // Passing the method, not finished drawings, means the wild and scatter words are looked
        // up when a symbol is drawn, not at registration.
        SlotThemeArt.RegisterSymbols(Consts_Kyrelle.MachineId, Consts_Kyrelle.JackpotDummyId, DrawSymbol);
        SlotThemeArt.RegisterCabinet(Consts_Kyrelle.MachineId, DrawCabinet(), DrawSign(), DrawBackdrop());
        SlotThemeArt.RegisterSliced(Panel, DrawPanel());
        for (int tier = 0; tier < Tiers.Length; tier++)
        {
            // Name and colour come from the same index, so plaque 1 is "kyrelle_plaque_major" in
            // the major's violet.
            SlotThemeArt.RegisterSliced(Plaque(tier), DrawPlaque(TierColor(tier)));
        }
        SlotThemeArt.RegisterSliced(Square, DrawSquare());
        SlotThemeArt.RegisterSliced(RowGlow, DrawRowGlow());
        Sprites.Register(Sprite.FromDrawing(ReelLines, DrawReelLines()));
        Sprites.Register(Sprite.FromDrawing(Comet, DrawComet()));
        Sprites.Register(Sprite.FromDrawing(CoinGlow, DrawCoinGlow()));
        Sprites.Register(Sprite.FromDrawing(CoinBg, DrawCoinBg()));
        Sprites.Register(Sprite.FromDrawing(Aurora, DrawAurora()));
        Sprites.Register(Sprite.FromDrawing(Badge, DrawBadge()));
        // Must stay grand first: the loop below colours entry i with TierColor(i), so swapping two
        // names would swap their colours on screen.
        string[] tops = { SlotRuleManager_Kyrelle.SpriteGrand, SlotRuleManager_Kyrelle.SpriteMajor, SlotRuleManager_Kyrelle.SpriteMinor, SlotRuleManager_Kyrelle.SpriteMini };
        for (int tier = 0; tier < tops.Length; tier++)
        {
            Sprites.Register(Sprite.FromDrawing(tops[tier], DrawTierLabel(TierColor(tier))));
        }
    }

    /// <summary>
    /// Returns a new drawing on each call. An id that no case matches comes back as its bare tile,
    /// without an error.
    /// </summary>
    public static VectorDrawing DrawSymbol(int id)
    {
        var d = Tile(id);
        var c = new Vector2(Size / 2f, Size / 2f);
        switch (id)
        {
            // Takes negative ids as well as 0 to 5.
            case <= 5:
                Letter(d, SlotRankArt.FromNine(id), id);
                break;
            case 6:
                Crystal(d, c);
                break;
            case 7:
                Rune(d, c);
                break;
            case 8:
                Moth(d, c);
                break;
            case 9:
                Fox(d, c);
                break;
            case 10:
                DragonEye(d, c);
                break;
            case 11:
                Crest(d, c);
                // Has to follow Crest: the star's lower point reaches about y = 126, into the
                // word's band that starts at y = 114.
                Label(d, LocalizingManagerSlot.Get("slot_symbol_wild"), Ice, Hex(0x2A1A6A));
                break;
            case Consts_Kyrelle.JackpotId:
                Coin(d, c, blurred: false);
                break;
            case 13:
                CrystalStar(d, c);
                Label(d, LocalizingManagerSlot.Get("slot_symbol_scatter"), Ice, Hex(0x1A2A6A), 24f);
                break;
            case Consts_Kyrelle.JackpotDummyId:
                Coin(d, c, blurred: true);
                break;
        }
        return d;
    }

    private static VectorDrawing Tile(int id)
    {
        var d = new VectorDrawing(Size, Size);
        // These ids get an empty, transparent drawing, so the coin shows its own round outline
        // with no plate behind it.
        if (id is Consts_Kyrelle.JackpotId or Consts_Kyrelle.JackpotDummyId or 14)
        {
            return d;
        }
        // The wild and the scatter have fills of their own, and the picture symbols share one. Id
        // 8 gets 0x142A55 with a gold edge of 4, id 3 gets 0x101C44 with a pale blue edge of 2.
        var fill = id switch
        {
            11 => Hex(0x2A1A6A),
            13 => Hex(0x14245A),
            >= 6 => Hex(0x142A55),
            _ => Hex(0x101C44),
        };
        var edge = id >= 6 ? Gold : Hex(0x7FB8E8);
        Plate(d, 22, fill, edge, id >= 6 ? 4f : 2f, PlateShine.Fade(46, Hex(0xBFE8FF, 0.16f)));
        // Frost in the corners.
        d.Line(new(14, 30), new(30, 14), 2, Hex(0xD9F4FF, 0.35f));
        // The first stroke turned half round the centre: at Size 160 it runs from (146, 130) to
        // (130, 146).
        d.Line(new(Size - 14, Size - 30), new(Size - 30, Size - 14), 2, Hex(0xD9F4FF, 0.35f));
        return d;
    }

    private static void Letter(VectorDrawing d, string text, int id)
    {
        // Id 5 has no arm of its own and takes the red of the default.
        var color = id switch
        {
            0 => Hex(0x7FD8FF),
            1 => Hex(0x6BFFB8),
            2 => Hex(0xFF8AD0),
            3 => Hex(0xFFC35A),
            4 => Hex(0xB59CFF),
            _ => Hex(0xFF6B6B),
        };
        SlotRankArt.Draw(d, text, color, 0.65f, top: 24, twoLetterSize: 82f);
    }

    /// <summary>
    /// Y grows downwards, so this band from 114 to 154 lies at the foot of the tile, with a margin
    /// of 6 on the left and right.
    /// </summary>
    private static void Label(VectorDrawing d, string text, Color color, Color shadow, float size = 34f) =>
        SlotFrameArt.ShadowedText(d, new Rect(6, 114, Size - 12, 40), 2, text, size, color, shadow);

    private static void Crystal(VectorDrawing d, Vector2 c)
    {
        var ice = Hex(0x6FD3FF);
        // The points are absolute, so moving the centre does not move the crystal; the fox and the
        // dragon's eye work the same way.
        d.Polygon([new(80, 18), new(112, 60), new(98, 138), new(62, 138), new(48, 60)], ice, Hex(0x1A5A9A), 3f);
        d.Polygon([new(80, 18), new(92, 60), new(80, 138), new(68, 60)], Lighter(ice, 0.45f));
        // Painted last, so the tip of this side shard at (56, 92) overlaps the left edge of the
        // main crystal.
        d.Polygon([new(40, 70), new(56, 92), new(50, 130), new(32, 118)], Darker(ice, 0.2f), Hex(0x1A5A9A), 2f);
        _ = c;
    }

    private static void Rune(VectorDrawing d, Vector2 c)
    {
        d.Circle(c, 56, Hex(0x5A6478), Hex(0x2A3040), 4f);
        // The lighter face is shifted up and left to suggest light from there. Its far edge lies
        // about 53 from the centre (11.3 + 42), inside the stone's radius of 56.
        d.Circle(c + new Vector2(-8, -8), 42, Hex(0x6E7890));
        var glow = Teal;
        d.Line(c + new Vector2(0, -34), c + new Vector2(0, 34), 7, glow);
        d.Line(c + new Vector2(0, -10), c + new Vector2(24, -30), 6, glow);
        d.Line(c + new Vector2(0, 8), c + new Vector2(-24, -12), 6, glow);
    }

    private static void Moth(VectorDrawing d, Vector2 c)
    {
        var wing = Hex(0xE6E9F5);
        var vein = Hex(0x7A82A8);
        // The four wings meet at the centre but end at fixed points. Right-hand points mirror the
        // left ones as 160 - x, for example 20 and 140, so change them in pairs.
        d.Polygon([c, new(20, 30), new(16, 86)], wing, vein, 2f);
        d.Polygon([c, new(140, 30), new(144, 86)], wing, vein, 2f);
        d.Polygon([c, new(34, 132), new(60, 104)], Darker(wing, 0.1f), vein, 2f);
        d.Polygon([c, new(126, 132), new(100, 104)], Darker(wing, 0.1f), vein, 2f);
        d.Circle(new Vector2(44, 62), 9, Violet);
        d.Circle(new Vector2(116, 62), 9, Violet);
        // The body comes after the wings to cover the point where they meet.
        d.Ellipse(new Rect(72, 40, 16, 84), Hex(0x4A4E6A));
    }

    private static void Fox(VectorDrawing d, Vector2 c)
    {
        var fur = Hex(0xF4F8FF);
        var shade = Hex(0xA9C4E0);
        d.Polygon([new(34, 30), new(62, 56), new(44, 70)], fur, shade, 2f);
        d.Polygon([new(126, 30), new(98, 56), new(116, 70)], fur, shade, 2f);
        // Painted after the ears so that the face covers part of their lower edges.
        d.Polygon([new(40, 60), new(120, 60), new(80, 136)], fur, shade, 3f);
        d.Circle(new Vector2(62, 82), 6, Hex(0x2A8AD0));
        d.Circle(new Vector2(98, 82), 6, Hex(0x2A8AD0));
        d.Circle(new Vector2(80, 126), 6, Hex(0x20243A));
        _ = c;
    }

    private static void DragonEye(VectorDrawing d, Vector2 c)
    {
        // Rim, iris and pupil share the centre (80, 80) and must be painted from the outside in.
        // The pupil spans y 50 to 110, slightly more than the iris at 52 to 108, so its tips touch
        // the gold.
        d.Ellipse(new Rect(14, 44, 132, 72), Gold, GoldDark, 4f);
        d.Ellipse(new Rect(30, 52, 100, 56), Hex(0xFF8A2A));
        d.Ellipse(new Rect(70, 50, 20, 60), Hex(0x1A0A00));
        d.Circle(new Vector2(64, 66), 6, Hex(0xFFFFFF, 0.85f));
        d.Polygon([new(20, 40), new(50, 22), new(44, 46)], Teal);
        d.Polygon([new(140, 40), new(110, 22), new(116, 46)], Teal);
        _ = c;
    }

    private static void Crest(VectorDrawing d, Vector2 c)
    {
        // Raised by 10 to leave more room for the word below; CrystalStar does the same.
        var centre = c + new Vector2(0, -10);
        d.Polygon(SlotFrameArt.Star(centre, 56, 24, 6), Teal, Hex(0x0A4A5A), 3f);
        d.Polygon(SlotFrameArt.Star(centre, 40, 16, 6), Violet);
        d.Circle(centre, 12, Ice);
    }

    private static void Coin(VectorDrawing d, Vector2 c, bool blurred)
    {
        float alpha = blurred ? 0.7f : 1f;
        if (blurred)
        {
            // Five faint copies, 10 apart, smear the coin vertically. They span y 6 to 154, so
            // they stay inside a 160 tile, and their overlap makes the middle denser. They come
            // first so that the coin lies over them.
            for (int i = -2; i <= 2; i++)
            {
                d.Ellipse(new Rect(26, 26 + i * 10, 108, 108), Hex(0xF7C948, 0.12f));
            }
        }
        d.Circle(c, 60, Hex(0xF7C948, alpha), Hex(0x7A5208, alpha), 5f);
        d.Circle(c, 48, Hex(0xFFE08A, alpha), Hex(0xB07A10, alpha), 3f);
        // The four tiers' gems.
        var gems = new[] { new Vector2(0, -28), new Vector2(28, 0), new Vector2(0, 28), new Vector2(-28, 0) };
        for (int i = 0; i < gems.Length; i++)
        {
            // The offset index is also the tier index: grand on top, then clockwise major, minor
            // and mini.
            var p = c + gems[i];
            var color = TierColor(i);
            // The tier colour is rebuilt with the coin's alpha; otherwise the gems would stay
            // solid on the translucent spinning coin. Each gem reaches 40 from the centre at most,
            // within the inner disc of 48.
            d.Polygon([p + new Vector2(0, -12), p + new Vector2(11, 0), p + new Vector2(0, 12), p + new Vector2(-11, 0)],
                new Color(color.R, color.G, color.B, alpha), Hex(0x3A2400, alpha), 2f);
        }
    }

    private static void CrystalStar(VectorDrawing d, Vector2 c)
    {
        var centre = c + new Vector2(0, -10);
        d.Polygon(SlotFrameArt.Star(centre, 58, 20, 4), Hex(0x9FE8FF), Hex(0x2A5AB0), 3f);
        d.Polygon(SlotFrameArt.Star(centre, 40, 12, 4), Ice);
        d.Circle(centre, 10, Violet);
    }


    /// <summary>The metal trim of the sign, panel and cabinet.</summary>
    private static SlotTrim Trim => new(Hex(0x1A1240), Gold, Hex(0xFFE9A8));

    private static VectorDrawing DrawCabinet()
    {
        const int s = 128;
        var d = new VectorDrawing(s, s);
        d.RoundedRect(new Rect(0, 0, s, s), 30, Hex(0x1A1240));
        d.RoundedRect(new Rect(4, 4, s - 8, s - 8), 27, Gold, Hex(0xFFE9A8), 2);
        d.RoundedRect(new Rect(10, 10, s - 20, s - 20), 23, Hex(0x221A58));
        // Each half is 50 high and they meet at y = 64. Both use 0x1A1A4A there, so no seam shows;
        // change that colour in both calls.
        d.VerticalGradient(new Rect(14, 14, s - 28, (s - 28) / 2f), Hex(0x3A4AA8), Hex(0x1A1A4A));
        d.VerticalGradient(new Rect(14, s / 2f, s - 28, (s - 28) / 2f), Hex(0x1A1A4A), Hex(0x0A0A24));
        return SlotFrameArt.CornerStuds(d, Ice, Teal);
    }

    private static VectorDrawing DrawSign() => SlotFrameArt.Sign(Trim, Hex(0x16105A), Hex(0x5A3AC8));

    private static VectorDrawing DrawBackdrop()
    {
        const int w = 256, h = 144;
        var d = new VectorDrawing(w, h);
        d.VerticalGradient(new Rect(0, 0, w, h), Hex(0x050820), Hex(0x141A48));
        // Aurora ribbons, stars and a line of snowy hills.
        d.Polygon([new(0, 40), new(60, 18), new(130, 44), new(200, 16), new(256, 36), new(256, 56), new(200, 34), new(130, 62), new(60, 36), new(0, 58)], Hex(0x3FE0C5, 0.22f));
        d.Polygon([new(0, 62), new(80, 44), new(160, 70), new(256, 48), new(256, 64), new(160, 84), new(80, 58), new(0, 76)], Hex(0x9A6BFF, 0.18f));
        // The fixed seed puts the stars in the same places on every build. The step relies on uint
        // arithmetic wrapping round, which a checked context would turn into an exception.
        uint seed = 7;
        for (int i = 0; i < 40; i++)
        {
            seed = seed * 1103515245 + 12345;
            // Gives 0 to 255; the first star lands at x = 52. The y below runs from 0 to 71, which
            // keeps stars in the upper half, clear of the hills that start at y = 100.
            float x = seed % w;
            seed = seed * 1103515245 + 12345;
            float y = seed % (h / 2);
            // The radius cycles through 0.8, 1.3 and 1.8 as i % 3 goes 0, 1, 2.
            d.Circle(new Vector2(x, y), 0.8f + i % 3 * 0.5f, Hex(0xFFFFFF, 0.55f));
        }
        d.Polygon([new(0, h), new(0, 118), new(50, 104), new(110, 120), new(170, 100), new(220, 116), new(256, 108), new(256, h)], Hex(0xC8DDF0, 0.9f));
        // The nearer hills are opaque and painted last, over the slightly translucent far ones.
        d.Polygon([new(0, h), new(0, 130), new(80, 122), new(150, 134), new(256, 124), new(256, h)], Hex(0xE8F4FF));
        return d;
    }

    private static VectorDrawing DrawPanel() => SlotFrameArt.Panel(Trim, Hex(0x0C1238), Hex(0x3A2A98), radius: 28, faceRadius: 20);

    private static VectorDrawing DrawPlaque(Color color)
    {
        const int s = 128;
        var d = new VectorDrawing(s, s);
        // Frame, rim and face are nested, with the corner radius shrinking along with the inset.
        // Frame and rim derive from the one tier colour, while the dark face is common to the
        // tiers.
        d.RoundedRect(new Rect(0, 0, s, s), 26, Darker(color, 0.6f));
        d.RoundedRect(new Rect(4, 4, s - 8, s - 8), 23, color, Lighter(color, 0.5f), 2);
        d.RoundedRect(new Rect(10, 10, s - 20, s - 20), 18, Hex(0x0A0E2A));
        d.VerticalGradient(new Rect(12, 12, s - 24, 30), Hex(0xFFFFFF, 0.18f), Hex(0xFFFFFF, 0f));
        return d;
    }

    private static VectorDrawing DrawSquare()
    {
        const int s = 128;
        var d = new VectorDrawing(s, s);
        d.RoundedRect(new Rect(2, 2, s - 4, s - 4), 18, Hex(0xFFE08A, 0.12f), Gold, 6f);
        // An alpha of 0 makes the fill invisible, so only the thin inner outline is added over the
        // square.
        d.RoundedRect(new Rect(10, 10, s - 20, s - 20), 14, Hex(0, 0f), Hex(0xFFF6D0, 0.8f), 2f);
        return d;
    }

    private static VectorDrawing DrawRowGlow()
    {
        const int s = 128;
        var d = new VectorDrawing(s, s);
        d.RoundedRect(new Rect(0, 0, s, s), 24, Hex(0xF7C948, 0.25f), Hex(0xFFE9A8, 0.9f), 5f);
        d.RoundedRect(new Rect(12, 12, s - 24, s - 24), 18, Hex(0xFFFFFF, 0.08f));
        return d;
    }

    private static VectorDrawing DrawReelLines()
    {
        const int w = 64, h = 192;
        var d = new VectorDrawing(w, h);
        // The height of 192 holds three rows of 64, and each 2-high line is centred on a row
        // border: y 63 to 65 here, 127 to 129 for the next.
        d.Rect(new Rect(0, h / 3f - 1, w, 2), Hex(0x9FC8FF, 0.35f));
        d.Rect(new Rect(0, 2 * h / 3f - 1, w, 2), Hex(0x9FC8FF, 0.35f));
        d.VerticalGradient(new Rect(0, 0, w, 12), Hex(0x0A0E2A, 0.5f), Hex(0x0A0E2A, 0f));
        d.VerticalGradient(new Rect(0, h - 12, w, 12), Hex(0x0A0E2A, 0f), Hex(0x0A0E2A, 0.5f));
        return d;
    }

    private static VectorDrawing DrawComet()
    {
        const int s = 64;
        var d = new VectorDrawing(s, s);
        // The discs shrink as their alpha rises, which gives a soft halo around a nearly white
        // core.
        d.Circle(new Vector2(32, 32), 30, Hex(0xF7C948, 0.18f));
        d.Circle(new Vector2(32, 32), 18, Hex(0xFFE08A, 0.55f));
        d.Circle(new Vector2(32, 32), 9, Hex(0xFFFFFF, 0.95f));
        return d;
    }

    private static VectorDrawing DrawCoinGlow()
    {
        const int s = 128;
        var d = new VectorDrawing(s, s);
        d.Circle(new Vector2(64, 64), 62, Hex(0xF7C948, 0.14f));
        // Again an invisible fill: only a ring of radius 58 is added, just inside the glow's edge
        // at 62.
        d.Circle(new Vector2(64, 64), 58, Hex(0, 0f), Hex(0xFFE9A8, 0.7f), 3f);
        return d;
    }

    private static VectorDrawing DrawCoinBg()
    {
        const int s = 128;
        var d = new VectorDrawing(s, s);
        d.RoundedRect(new Rect(3, 3, s - 6, s - 6), 22, Hex(0x2A1240), Gold, 3f);
        d.VerticalGradient(new Rect(8, 8, s - 16, 50), Hex(0x9A6BFF, 0.3f), Hex(0x9A6BFF, 0f));
        return d;
    }

    private static VectorDrawing DrawAurora()
    {
        const int w = 256, h = 144;
        var d = new VectorDrawing(w, h);
        // A translucent night colour over the whole area: it darkens what lies behind without
        // hiding it. The ribbons on top are denser than the backdrop's, 0.4 and 0.35 against 0.22
        // and 0.18.
        d.Rect(new Rect(0, 0, w, h), Hex(0x050820, 0.55f));
        d.Polygon([new(0, 30), new(80, 0), new(170, 40), new(256, 10), new(256, 70), new(170, 96), new(80, 60), new(0, 96)], Hex(0x3FE0C5, 0.4f));
        d.Polygon([new(0, 80), new(100, 56), new(190, 100), new(256, 76), new(256, 120), new(190, 136), new(100, 100), new(0, 124)], Hex(0x9A6BFF, 0.35f));
        return d;
    }

    /// <summary>The name of a tier on its colour, as the casino top bar's jackpot rows show it.</summary>
    /// <summary>A top-bar jackpot row's plate in its tier's colour; the tier's name is a text over it.</summary>
    private static VectorDrawing DrawTierLabel(Color color)
    {
        const int w = 120, h = 32;
        var d = new VectorDrawing(w, h);
        // Fill and outline come from the same tier colour, so a change in TierColor alters both.
        d.RoundedRect(new Rect(1, 1, w - 2, h - 2), 10, Darker(color, 0.55f), color, 2f);
        return d;
    }

    private static VectorDrawing DrawBadge()
    {
        const int s = 64;
        var d = new VectorDrawing(s, s);
        d.Circle(new Vector2(32, 32), 28, Hex(0xFF4A6A), Hex(0xFFFFFF), 3f);
        return d;
    }
}
