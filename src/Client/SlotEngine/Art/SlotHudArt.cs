/*
 * Draws the pictures of the slot machine's bars, buttons and win banners in code, by name. Install
 * hooks Resolve into the sprite lookup; Resolve then turns a name into a sprite by picking one of
 * the Draw methods, and answers null for a name it does not draw. Each Draw method starts a new
 * VectorDrawing and paints from back to front, so the order of the calls decides what covers what.
 * Coordinates start at the top left and y grows downwards. The only state kept is the flag that
 * says the resolver is installed.
 */
using System.Numerics;
using Cardlume.Core.Art;

namespace Cardlume.SlotEngine;

/// <summary>
/// The generated pictures of a machine's bars and popups ("sloth_…"): the lacquered bar with gold trim, the
/// recessed info plate, the round spin, stop and auto buttons, the small round bet, info, lobby and settings
/// buttons, the light rays behind a celebration, the win banners of the five big-win tiers, the coin burst and
/// the buy panel. The same name always gives the same picture.
/// </summary>
public static class SlotHudArt
{
    /// <summary>
    /// Round and Banner build their names on this prefix, and Resolve turns away a name without it
    /// before looking any further.
    /// </summary>
    public const string Prefix = "sloth_";
    /// <summary>
    /// The fixed names have to be constants because Resolve uses them as case labels; a new one
    /// needs its own case there to get a picture.
    /// </summary>
    public const string Bar = "sloth_bar";
    public const string Plate = "sloth_plate";
    public const string Spin = "sloth_spin";
    public const string Stop = "sloth_stop";
    public const string SpinOff = "sloth_spin_off";
    public const string Auto = "sloth_auto";
    public const string Rays = "sloth_rays";
    public const string CoinBurst = "sloth_coinburst";
    public const string Glow = "sloth_glow";
    public const string BuyPanel = "sloth_buy";
    public const string Dot = "sloth_dot";

    /// <summary>The kinds of small round buttons: "minus", "plus", "max", "info", "lobby", "setting", "sound", "music", "mute",
    /// and "up" and "down" (an arrow: what the button slides goes that way, a bar or a panel hanging under it).
    /// The max button's red face carries no word: its label is a text over it (<see cref="MaxBetKey"/>).</summary>
    public static string Round(string kind) => Prefix + "round_" + kind;

    /// <summary>The language key of the max bet button's label.</summary>
    public const string MaxBetKey = "slotmachine_max_bet";

    /// <summary>The banner of a big-win tier.</summary>
    public static string Banner(WinState tier) => Prefix + "banner_" + ((int)tier).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The language key of the words written over a tier's banner (the banner's picture carries none).</summary>
    public static string BannerTextKey(WinState tier) => tier switch
    {
        WinState.BIG_WIN => "slotmachine_big_win",
        WinState.MASSIVE_WIN => "slotmachine_massive_win",
        WinState.HUGE_WIN => "slotmachine_huge_win",
        WinState.MEGA_WIN => "slotmachine_mega_win",
        WinState.SUPER_MEGA_WIN => "slotmachine_super_mega_win",
        _ => "slotmachine_win",
    };

    /// <summary>The words of a tier's banner in the client's language.</summary>
    public static string BannerText(WinState tier) => LocalizingManagerSlot.Get(BannerTextKey(tier));

    /// <summary>
    /// Width in pixels of the unstretched edge on all four sides of the sliced pictures. It must
    /// stay larger than their corner radii (bar 22, plate 18, buy panel 24), or the rounding would
    /// be stretched with the middle.
    /// </summary>
    private const float Slice = 30f;

    /// <summary>
    /// Held per engine rather than in a plain static, so that after an engine reset Install adds
    /// the resolver again.
    /// </summary>
    private static readonly EngineValue<bool> s_installed = new();
    private static readonly Color Gold = SlotArtKit.Gold;
    private static readonly Color GoldLight = SlotArtKit.GoldLight;
    private static readonly Color GoldDark = SlotArtKit.GoldDark;
    /// <summary>
    /// Lacquer is the tone at which the bar's two gradients meet; LacquerDark is its face and lower
    /// edge.
    /// </summary>
    private static readonly Color Lacquer = ArtColors.Hex(0x2A0F3A);
    private static readonly Color LacquerDark = ArtColors.Hex(0x12061C);

    public static void Install() => SlotArtKit.InstallOnce(s_installed, Resolve);

    /// <summary>
    /// Tries the fixed names first, then the "round_" and "banner_" families, whose ending selects
    /// the variant. The comparison is case-sensitive. Each call draws afresh; nothing is cached
    /// here.
    /// </summary>
    public static Sprite? Resolve(string name)
    {
        if (!name.StartsWith(Prefix, StringComparison.Ordinal))
        {
            return null;
        }
        // Passed only for the bar, the plate and the buy panel, which are meant to be stretched;
        // the other pictures get no border.
        var border = new Vector4(Slice);
        switch (name)
        {
            case Bar:
                return Sprite.FromDrawing(name, DrawBar(), border);
            case Plate:
                return Sprite.FromDrawing(name, DrawPlate(), border);
            case Spin:
                return Sprite.FromDrawing(name, DrawRoundButton(ArtColors.Hex(0x3FC43A), ArtColors.Hex(0x0F6B19), SpinGlyph));
            case Stop:
                return Sprite.FromDrawing(name, DrawRoundButton(ArtColors.Hex(0xE8453A), ArtColors.Hex(0x7A1410), StopGlyph));
            case SpinOff:
                return Sprite.FromDrawing(name, DrawRoundButton(ArtColors.Hex(0x7C7C86), ArtColors.Hex(0x3A3A44), SpinGlyph));
            case Auto:
                return Sprite.FromDrawing(name, DrawRoundButton(ArtColors.Hex(0x3A8CE8), ArtColors.Hex(0x103A7A), null));
            case Rays:
                return Sprite.FromDrawing(name, DrawRays());
            case CoinBurst:
                return Sprite.FromDrawing(name, DrawCoinBurst());
            case Glow:
                return Sprite.FromDrawing(name, DrawGlow());
            case BuyPanel:
                return Sprite.FromDrawing(name, DrawBuyPanel(), border);
            case Dot:
                return Sprite.FromDrawing(name, new VectorDrawing(24, 24).Circle(new Vector2(12, 12), 10, GoldLight, GoldDark, 2));
        }
        const string round = Prefix + "round_";
        if (name.StartsWith(round, StringComparison.Ordinal))
        {
            // Any ending is accepted: a kind without a symbol of its own gives a plain button
            // face, not null.
            return Sprite.FromDrawing(name, DrawSmallRound(name[round.Length..]));
        }
        const string banner = Prefix + "banner_";
        // "sloth_banner_" followed by a number gives that tier's banner; an ending that is not a
        // number falls through to null. The cast does not check the number, so one without a named
        // tier gets DrawBanner's default colours.
        if (name.StartsWith(banner, StringComparison.Ordinal) && int.TryParse(name.AsSpan(banner.Length), out int tier))
        {
            return Sprite.FromDrawing(name, DrawBanner((WinState)tier));
        }
        return null;
    }

    private static VectorDrawing DrawBar()
    {
        const int s = 128;
        var d = new VectorDrawing(s, s);
        d.RoundedRect(new Rect(0, 0, s, s), 22, GoldDark);
        d.RoundedRect(new Rect(3, 3, s - 6, s - 6), 20, Gold, GoldLight, 2);
        d.RoundedRect(new Rect(8, 8, s - 16, s - 16), 16, LacquerDark);
        // The two gradients each cover 54 pixels, 10 to 64 and 64 to 118, and both have the
        // Lacquer tone at 64, so no seam shows between them.
        d.VerticalGradient(new Rect(10, 10, s - 20, (s - 20) / 2f), ArtColors.Lighter(Lacquer, 0.12f), Lacquer);
        d.VerticalGradient(new Rect(10, s / 2f, s - 20, (s - 20) / 2f), Lacquer, LacquerDark);
        return d;
    }

    private static VectorDrawing DrawPlate()
    {
        const int s = 96;
        var d = new VectorDrawing(s, s);
        d.RoundedRect(new Rect(0, 0, s, s), 18, ArtColors.Hex(0x050208), GoldDark, 3);
        // A shadow under the top edge makes the plate look sunken. It ends at 6 + 20 = 26, inside
        // the 30-pixel slice, so it keeps its height when the plate is stretched.
        d.VerticalGradient(new Rect(6, 6, s - 12, 20), ArtColors.Hex(0x000000, 0.55f), ArtColors.Hex(0x000000, 0f));
        return d;
    }

    /// <summary>
    /// Stacks shadow, gold rim, dark ring, face and highlight, then lets the glyph draw on top
    /// around the centre. A null glyph, as for the auto button, leaves the face empty.
    /// </summary>
    private static VectorDrawing DrawRoundButton(Color fill, Color dark, Action<VectorDrawing, Vector2>? glyph)
    {
        const int s = 160;
        var d = new VectorDrawing(s, s);
        var c = new Vector2(s / 2f, s / 2f);
        // Moved 5 down, the shadow reaches 80 + 5 + 74 = 159 and just stays within the 160-pixel
        // picture.
        d.Circle(c + new Vector2(0, 5), 74, ArtColors.Hex(0x000000, 0.45f));
        d.Circle(c, 74, GoldDark);
        d.Circle(c, 70, Gold, GoldLight, 3);
        d.Circle(c, 60, dark);
        d.Circle(c, 56, fill);
        d.Ellipse(new Rect(c.X - 40, c.Y - 52, 80, 42), ArtColors.Hex(0xFFFFFF, 0.28f));
        glyph?.Invoke(d, c);
        return d;
    }

    private static void SpinGlyph(VectorDrawing d, Vector2 c)
    {
        var white = ArtColors.Hex(0xFFFFFF);
        const int steps = 14;
        // The arc is made of 14 straight lines of 0.3 radians each, from -2.4 to 1.8: clockwise
        // from the upper left, over the top and the right side, to just past the bottom.
        for (int i = 0; i < steps; i++)
        {
            float a0 = -2.4f + i * (4.2f / steps);
            float a1 = a0 + 4.2f / steps;
            d.Line(c + 30 * new Vector2(MathF.Cos(a0), MathF.Sin(a0)), c + 30 * new Vector2(MathF.Cos(a1), MathF.Sin(a1)), 9, white);
        }
        float end = -2.4f + 4.2f;
        var tip = c + 30 * new Vector2(MathF.Cos(end), MathF.Sin(end));
        // The arrowhead's corners are fixed offsets from the end of the arc and do not turn with
        // it, so a different sweep needs new offsets.
        d.Polygon([tip + new Vector2(-14, -4), tip + new Vector2(10, -12), tip + new Vector2(4, 14)], white);
    }

    private static void StopGlyph(VectorDrawing d, Vector2 c) =>
        d.RoundedRect(new Rect(c.X - 22, c.Y - 22, 44, 44), 6, ArtColors.Hex(0xFFFFFF));

    private static VectorDrawing DrawSmallRound(string kind)
    {
        const int s = 96;
        var d = new VectorDrawing(s, s);
        var c = new Vector2(s / 2f, s / 2f);
        // Red for max, blue for lobby, purple for every other kind, including unknown ones.
        var face = kind is "max" ? ArtColors.Hex(0xD8302A) : kind is "lobby" ? ArtColors.Hex(0x2E7BD8) : ArtColors.Hex(0x5A2A7A);
        d.Circle(c + new Vector2(0, 3), 44, ArtColors.Hex(0x000000, 0.4f));
        d.Circle(c, 44, GoldDark);
        d.Circle(c, 41, Gold, GoldLight, 2);
        d.Circle(c, 34, face);
        d.Ellipse(new Rect(c.X - 24, c.Y - 32, 48, 24), ArtColors.Hex(0xFFFFFF, 0.25f));
        var white = ArtColors.Hex(0xFFFFFF);
        switch (kind)
        {
            case "minus":
                d.RoundedRect(new Rect(c.X - 18, c.Y - 5, 36, 10), 4, white);
                break;
            case "plus":
                d.RoundedRect(new Rect(c.X - 18, c.Y - 5, 36, 10), 4, white);
                d.RoundedRect(new Rect(c.X - 5, c.Y - 18, 10, 36), 4, white);
                break;
            case "info":
                d.Circle(c + new Vector2(0, -14), 5, white);
                d.RoundedRect(new Rect(c.X - 5, c.Y - 4, 10, 24), 3, white);
                break;
            case "lobby":
                d.Polygon([c + new Vector2(-20, 2), c + new Vector2(0, -20), c + new Vector2(20, 2)], white);
                d.Rect(new Rect(c.X - 14, c.Y, 28, 18), white);
                break;
            case "setting":
                for (int i = 0; i < 3; i++)
                {
                    d.RoundedRect(new Rect(c.X - 18, c.Y - 14 + i * 12, 36, 6), 3, white);
                }
                break;
            case "up":
            case "down":
                // A broad arrowhead over a short shaft, pointing the way the press slides the bar or panel.
                float way = kind == "up" ? -1f : 1f;
                d.Polygon([c + new Vector2(-20, -2 * way), c + new Vector2(20, -2 * way), c + new Vector2(0, 20 * way)], white);
                // The shaft overlaps the base of the head by 4 pixels in both directions, so the
                // two shapes join without a gap.
                d.RoundedRect(new Rect(c.X - 6, kind == "up" ? c.Y - 2 : c.Y - 18, 12, 20), 3, white);
                break;
            case "sound":
            case "music":
            case "mute":
                d.Polygon([c + new Vector2(-16, -8), c + new Vector2(-4, -8), c + new Vector2(8, -18), c + new Vector2(8, 18), c + new Vector2(-4, 8), c + new Vector2(-16, 8)], white);
                // Sound and music give the same picture, a speaker with a sound wave; mute swaps
                // the wave for a red stroke.
                if (kind == "mute")
                {
                    d.Line(c + new Vector2(12, -12), c + new Vector2(24, 12), 5, ArtColors.Hex(0xFF5050));
                }
                else
                {
                    d.Ellipse(new Rect(c.X + 10, c.Y - 10, 10, 20), white with { A = 0.8f });
                }
                break;
        }
        return d;
    }

    private static VectorDrawing DrawRays()
    {
        const int s = 256;
        var d = new VectorDrawing(s, s);
        var c = new Vector2(s / 2f, s / 2f);
        const int rays = 16;
        for (int i = 0; i < rays; i++)
        {
            float a = i * MathF.Tau / rays;
            // Half the width of a ray: 0.35 of the 22.5-degree step, so each ray spans 15.75
            // degrees and leaves a gap of 6.75. The ray count must stay even for the two colours
            // to alternate all the way round.
            float w = MathF.Tau / rays * 0.35f;
            var color = (i % 2 == 0 ? ArtColors.Hex(0xFFE27A) : ArtColors.Hex(0xFFB347)) with { A = 0.35f };
            d.Polygon([c, c + 128 * new Vector2(MathF.Cos(a - w), MathF.Sin(a - w)), c + 128 * new Vector2(MathF.Cos(a + w), MathF.Sin(a + w))], color);
        }
        d.Circle(c, 40, ArtColors.Hex(0xFFF6C0, 0.35f));
        return d;
    }

    private static VectorDrawing DrawGlow()
    {
        const int s = 128;
        var d = new VectorDrawing(s, s);
        var c = new Vector2(s / 2f, s / 2f);
        // The discs, of radius 60 down to 10, are faint but add up: the rim is covered once and
        // the centre six times, about 39 percent opaque (1 - 0.92^6), which gives the soft
        // falloff.
        for (int i = 6; i >= 1; i--)
        {
            d.Circle(c, i * 10, ArtColors.Hex(0xFFE066, 0.08f));
        }
        return d;
    }

    private static VectorDrawing DrawCoinBurst()
    {
        const int s = 192;
        var d = new VectorDrawing(s, s);
        var c = new Vector2(s / 2f, s / 2f);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12 + 0.2f;
            // The remainder puts the coins on three rings at 42, 60 and 78 pixels, with radii 13,
            // 11 and 9, so they shrink outwards. The farthest reaches 78 + 9 = 87 of the 96
            // available. Nothing is random, so the burst looks the same each time.
            float r = 42 + (i % 3) * 18;
            var p = c + r * new Vector2(MathF.Cos(a), MathF.Sin(a));
            d.Circle(p, 13 - (i % 3) * 2, Gold, GoldDark, 2);
            d.Circle(p + new Vector2(-3, -3), 4, GoldLight);
        }
        d.Circle(c, 26, ArtColors.Hex(0xFFF6C0, 0.5f));
        return d;
    }

    private static VectorDrawing DrawBuyPanel()
    {
        const int s = 128;
        var d = new VectorDrawing(s, s);
        d.RoundedRect(new Rect(0, 0, s, s), 24, GoldDark);
        d.RoundedRect(new Rect(3, 3, s - 6, s - 6), 22, Gold, GoldLight, 2);
        // Starts 6 pixels inside the gold shape, which leaves that much of it showing as the
        // frame.
        d.VerticalGradient(new Rect(9, 9, s - 18, s - 18), ArtColors.Hex(0x8A1C7C), ArtColors.Hex(0x2A0630));
        return d;
    }

    private static VectorDrawing DrawBanner(WinState tier)
    {
        const int w = 640, h = 200;
        var d = new VectorDrawing(w, h);
        // The last arm serves SUPER_MEGA_WIN and also any value without an arm of its own.
        var (light, dark) = tier switch
        {
            WinState.BIG_WIN => (ArtColors.Hex(0x58D86A), ArtColors.Hex(0x0E5A1C)),
            WinState.MASSIVE_WIN => (ArtColors.Hex(0x4FB6FF), ArtColors.Hex(0x0A3A80)),
            WinState.HUGE_WIN => (ArtColors.Hex(0xC77DFF), ArtColors.Hex(0x4A0F80)),
            WinState.MEGA_WIN => (ArtColors.Hex(0xFF7A45), ArtColors.Hex(0x801E0A)),
            _ => (ArtColors.Hex(0xFF4FA3), ArtColors.Hex(0x7A0A40)),
        };
        // The notched ribbon ends come first because they run in to x = 70 while the plate starts
        // at 50, so the plate hides their inner edges.
        d.Polygon([new(0, 70), new(70, 50), new(70, 170), new(0, 150), new(30, 110)], dark);
        d.Polygon([new(w, 70), new(w - 70, 50), new(w - 70, 170), new(w, 150), new(w - 30, 110)], dark);
        d.RoundedRect(new Rect(50, 30, w - 100, 130), 40, GoldDark);
        d.RoundedRect(new Rect(56, 36, w - 112, 118), 36, Gold, GoldLight, 3);
        d.VerticalGradient(new Rect(68, 46, w - 136, 98), light, dark);
        for (int i = 0; i < 5; i++)
        {
            float x = w / 2f + (i - 2) * 46;
            // The stars form an arch: y is 20 in the middle, then 24 and 28 towards the sides
            // (subtracting a negative moves them down), with radii 15, 13 and 11.
            d.Polygon(Star(new Vector2(x, 20 - Math.Abs(i - 2) * -4), 15 - Math.Abs(i - 2) * 2), GoldLight, GoldDark, 2);
        }
        return d;
    }

    /// <summary>
    /// Five tips: ten points 36 degrees apart, beginning straight up, alternate between r and 0.45
    /// of it; r = 15 puts the inner corners at 6.75.
    /// </summary>
    private static Vector2[] Star(Vector2 c, float r)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float radius = i % 2 == 0 ? r : r * 0.45f;
            points[i] = c + radius * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return points;
    }
}
