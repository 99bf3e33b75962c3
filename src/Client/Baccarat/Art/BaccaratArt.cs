using System.Numerics;
using Cardlume.Core.Art;
using Quenzor.Protocol;

namespace Cardlume.Baccarat;

/// <summary>
/// The generated pictures of the Baccarat table, by sprite name: the felt, the six bet areas (lit and dim), their
/// glows, the scoreboard discs, rings and grid, the shoe, the chip shadow and the "MAX" chip, the seat plate and
/// the banners. Cards and chips by value come from the application's art library. The same name always gives the
/// same drawing; names it does not know are left to the other resolvers.
/// </summary>
public static partial class BaccaratArt
{
    public const string Felt = "bcr_felt";
    public const string AreaPrefix = "bcr_area_";
    public const string AreaGlow = "bcr_area_glow";

    /// <summary>The open area's glow in two layers: its gold frame ("bcr_glow_ring") and the faint wash inside the frame's bands ("bcr_glow_wash").</summary>
    public const string GlowRing = "bcr_glow_ring";
    public const string GlowWash = "bcr_glow_wash";

    /// <summary>The winning area's glow in the same two layers.</summary>
    public const string ResultRing = "bcr_result_ring";
    public const string ResultWash = "bcr_result_wash";
    public const string Disc = "bcr_disc";
    public const string Ring = "bcr_ring";
    public const string Dot = "bcr_dot";
    public const string Slash = "bcr_slash";
    public const string RoadGrid = "bcr_road_grid";
    public const string RoadPanel = "bcr_road_panel";
    public const string Shoe = "bcr_shoe";
    public const string ChipShadow = "bcr_chip_shadow";
    public const string ChipMax = "bcr_chip_max";
    public const string SeatPlate = "bcr_seat_plate";
    public const string SeatGlow = "bcr_seat_glow";
    public const string Banner = "bcr_banner";
    public const string BarBack = "bcr_bar_back";
    public const string Bar = "bcr_bar";
    public const string Cover = "bcr_cover";
    public const string Logo = "bcr_logo";
    public const string PaysPlate = "bcr_pays";
    public const string Badge = "bcr_badge";
    public const string MenuIcon = "bcr_menu";
    public const string CutCard = "bcr_cut";

    public static readonly Color PlayerColor = Color.FromRgba32(70, 153, 255, 255);
    public static readonly Color TieColor = Color.FromRgba32(0, 183, 17, 255);
    public static readonly Color BankerColor = Color.FromRgba32(255, 50, 50, 255);
    public static readonly Color Super6Color = Color.FromRgba32(254, 191, 56, 255);
    public static readonly Color Gold = ArtColors.Hex(0xE8C15A);

    private static readonly Dictionary<int, string> s_cardNames = [];
    private static readonly Dictionary<long, string> s_chipNames = [];

    /// <summary>Adds the table's pictures to the sprite lookup; call once after the engine is reset.</summary>
    public static void Install() => Sprites.AddResolver(Resolve);

    public static Sprite? Resolve(string name) => GlowPieces.Resolve(name) ?? ArtLibrary.SpriteOf(name, Draw);

    /// <summary>The sprite of an area's look: "bcr_area_pw_on", "bcr_area_s6_off" …</summary>
    public static string AreaSprite(BaccaratBettingType area, bool on) => AreaPrefix + AreaCode(area) + (on ? "_on" : "_off");

    /// <summary>The card face of a code (made once per code, so redraws allocate nothing).</summary>
    public static string CardSprite(CardType code)
    {
        int key = (int)code;
        if (!s_cardNames.TryGetValue(key, out var name))
        {
            name = ArtNames.Card(key);
            s_cardNames[key] = name;
        }
        return name;
    }

    /// <summary>The chip of a chip index by its value in the table's chip list; the index past the last value is the "MAX" chip.</summary>
    public static string Chip(int index)
    {
        var values = BCR_NL_GameData.GetInstance().list_bet;
        if (index < 0 || index >= values.Count)
        {
            return ChipMax;
        }
        long value = values[index];
        if (!s_chipNames.TryGetValue(value, out var name))
        {
            name = ArtNames.Chip(value);
            s_chipNames[value] = name;
        }
        return name;
    }

    public static string AreaCode(BaccaratBettingType area) => area switch
    {
        BaccaratBettingType.PP => "pp",
        BaccaratBettingType.PW => "pw",
        BaccaratBettingType.TIE => "tie",
        BaccaratBettingType.BW => "bw",
        BaccaratBettingType.BP => "bp",
        _ => "s6",
    };

    /// <summary>The size of an area's picture, as the table lays the areas out.</summary>
    public static Vector2 AreaSize(BaccaratBettingType area) => area switch
    {
        BaccaratBettingType.PW or BaccaratBettingType.BW => new Vector2(1000, 62),
        BaccaratBettingType.PP or BaccaratBettingType.BP => new Vector2(230, 62),
        // TIE and SUPER 6 (or the plate standing in its place) sit side by side about the centre: each is
        // narrower than the gap between their centres, so neither runs over the other's edge.
        _ => new Vector2(260, 62),
    };

    private static VectorDrawing? Draw(string name, out Vector4 border)
    {
        border = default;
        switch (name)
        {
            case Felt: return DrawFelt();
            case AreaGlow: border = new Vector4(24, 24, 24, 24); return DrawGlow(ArtColors.Hex(0xFFF2B0), 0.9f);
            case GlowRing: return DrawGlowRing(ArtColors.Hex(0xFFF2B0), 0.9f);
            case ResultRing: return DrawGlowRing(Gold, 1f);
            case GlowWash: return DrawGlowWash(0.9f);
            case ResultWash: return DrawGlowWash(1f);
            case Disc: return new VectorDrawing(48, 48).Circle(new Vector2(24, 24), 22, Color.White, ArtColors.Hex(0x000000, 0.35f), 2f);
            case Ring: return new VectorDrawing(48, 48).Circle(new Vector2(24, 24), 19, Color.Clear, Color.White, 6f);
            case Dot: return new VectorDrawing(24, 24).Circle(new Vector2(12, 12), 10, Color.White);
            case Slash: return new VectorDrawing(48, 48).Line(new Vector2(10, 40), new Vector2(38, 8), 7f, Color.White);
            case RoadGrid: return DrawGrid();
            case RoadPanel: border = new Vector4(14, 14, 14, 14); return DrawRoadPanel();
            case Shoe: return DrawShoe();
            case ChipShadow: return new VectorDrawing(64, 28).Ellipse(new Rect(2, 2, 60, 24), ArtColors.Hex(0x000000, 0.4f));
            case ChipMax: return DrawMaxChip();
            case CutCard: return CardArt.CutFace();
            case SeatPlate: border = new Vector4(20, 20, 20, 20); return DrawSeatPlate();
            case SeatGlow: return new VectorDrawing(128, 128).Circle(new Vector2(64, 64), 60, Color.Clear, Gold, 6f);
            case Banner: border = new Vector4(40, 30, 40, 30); return DrawBanner();
            case BarBack: border = new Vector4(10, 8, 10, 8); return new VectorDrawing(64, 20).RoundedRect(new Rect(1, 1, 62, 18), 9, ArtColors.Hex(0x000000, 0.55f), Gold, 2f);
            case Bar: border = new Vector4(8, 6, 8, 6); return new VectorDrawing(64, 16).RoundedRect(new Rect(1, 1, 62, 14), 7, ArtColors.Hex(0xFFD24A));
            case Cover: return DrawCover();
            case Logo: return DrawLogo();
            case PaysPlate: return DrawPaysPlate();
            case Badge: border = new Vector4(14, 14, 14, 14); return new VectorDrawing(64, 40).RoundedRect(new Rect(1, 1, 62, 38), 14, ArtColors.Hex(0x000000, 0.65f), Gold, 2f);
            case MenuIcon: return DrawMenuIcon();
        }
        if (name.StartsWith(AreaPrefix, StringComparison.Ordinal))
        {
            return DrawArea(name.AsSpan(AreaPrefix.Length));
        }
        return null;
    }
}
