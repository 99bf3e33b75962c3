using System.Numerics;
using Cardlume.Core.Art;

namespace Cardlume.Blackjack;

/// <summary>
/// The generated pictures of the Blackjack table: the felt (pink, and blue for a private table) with its printed
/// rules, the seat spots, the shoe and the discard tray, the all-in chip, the total plates, the timer ring, the
/// turn arrow, the check mark, the profile frame, the bottom bar and word banners ("bj_banner_gold_BLACKJACK").
/// Cards, numbered chips, panels, buttons and avatars are the art library's. The same name always gives the same
/// picture.
/// </summary>
public static partial class BlackjackArt
{
    public const string Prefix = "bj_";
    public const string FeltPink = "bj_felt_pink";
    public const string FeltBlue = "bj_felt_blue";
    public const string Spot = "bj_spot";
    public const string SpotLit = "bj_spot_lit";
    public const string Shoe = "bj_shoe";
    public const string DiscardTray = "bj_discard_tray";
    public const string ChipMax = "bj_chip_max";
    public const string CutCard = "bj_cut";
    public const string Plate = "bj_plate";
    public const string PlateSoft = "bj_plate_soft";
    public const string Ring = "bj_ring";
    public const string Arrow = "bj_arrow";
    public const string Check = "bj_check";
    public const string ProfileFrame = "bj_profile";
    public const string ProfileMine = "bj_profile_mine";
    public const string Bar = "bj_bar";
    public const string Glow = "bj_glow";
    public const string Dot = "bj_dot";
    public const string BannerPrefix = "bj_banner_";

    // The rounded ends of a banner's plate, kept whole when the plate stretches to its word.
    private static readonly Vector4 PlateBorder = new(28);

    private static readonly EngineValue<bool> s_installed = new();

    /// <summary>A word banner of a colour family ("gold", "red", "green", "blue", "purple", "grey").</summary>
    public static string Banner(string family, string word) => BannerPrefix + family + "_" + word;

    /// <summary>A banner's plate of a colour family without a word, sliced so that it takes any width; a text is written on it.</summary>
    public static string BannerPlate(string family) => BannerPrefix + family + "_";

    /// <summary>Adds the pictures to the sprite lookup (once per engine reset).</summary>
    public static void Install()
    {
        if (!s_installed.Value)
        {
            s_installed.Value = true;
            Sprites.AddResolver(Resolve);
        }
    }

    public static Sprite? Resolve(string name)
    {
        if (!name.StartsWith(Prefix, StringComparison.Ordinal))
        {
            return null;
        }
        switch (name)
        {
            case FeltPink:
                return Sprite.FromDrawing(name, DrawFelt(ArtColors.Hex(0x5C1040), ArtColors.Hex(0x1E0618), ArtColors.Hex(0xE04AA8)));
            case FeltBlue:
                return Sprite.FromDrawing(name, DrawFelt(ArtColors.Hex(0x0E4660), ArtColors.Hex(0x04141E), ArtColors.Hex(0x45C0E8)));
            case Spot:
                return Sprite.FromDrawing(name, DrawSpot(ArtColors.Hex(0xFFFFFF, 0.35f), ArtColors.Hex(0x000000, 0.18f)));
            case SpotLit:
                return Sprite.FromDrawing(name, DrawSpot(ArtColors.Hex(0xFFE27A), ArtColors.Hex(0xFFD54A, 0.25f)));
            case Shoe:
                return Sprite.FromDrawing(name, DrawShoe());
            case DiscardTray:
                return Sprite.FromDrawing(name, DrawTray());
            case CutCard:
                return Sprite.FromDrawing(name, CardArt.CutFace());
            case ChipMax:
                return Sprite.FromDrawing(name, DrawMaxChip());
            case Plate:
                return Sprite.FromDrawing(name, DrawPlate(ArtColors.Hex(0x1B1B24, 0.9f), ArtColors.Hex(0xB8B8C8)), new Vector4(14));
            case PlateSoft:
                return Sprite.FromDrawing(name, DrawPlate(ArtColors.Hex(0x2B1838, 0.92f), ArtColors.Hex(0xE48AE0)), new Vector4(14));
            case Ring:
                return Sprite.FromDrawing(name, DrawRing());
            case Arrow:
                return Sprite.FromDrawing(name, DrawArrow());
            case Check:
                return Sprite.FromDrawing(name, DrawCheck());
            case ProfileFrame:
                return Sprite.FromDrawing(name, DrawProfile(ArtColors.Hex(0x8C8CA0)));
            case ProfileMine:
                return Sprite.FromDrawing(name, DrawProfile(ArtColors.Hex(0xF0F31B)));
            case Bar:
                return Sprite.FromDrawing(name, DrawBar(), new Vector4(20));
            case Glow:
                return Sprite.FromDrawing(name, DrawGlow());
            case Dot:
                return Sprite.FromDrawing(name, new VectorDrawing(16, 16).Circle(new Vector2(8, 8), 7, Color.White));
        }
        if (name.StartsWith(BannerPrefix, StringComparison.Ordinal))
        {
            var rest = name[BannerPrefix.Length..];
            int cut = rest.IndexOf('_', StringComparison.Ordinal);
            if (cut > 0 && FamilyColor(rest[..cut]) is { } colour)
            {
                return cut == rest.Length - 1
                    ? Sprite.FromDrawing(name, DrawBanner("", colour), PlateBorder)
                    : Sprite.FromDrawing(name, DrawBanner(rest[(cut + 1)..], colour));
            }
        }
        return null;
    }

    private static Color? FamilyColor(string family) => family switch
    {
        "gold" => ArtColors.Hex(0xE8B931),
        "red" => ArtColors.Hex(0xD8344C),
        "green" => ArtColors.Hex(0x34B35A),
        "blue" => ArtColors.Hex(0x2F98D2),
        "purple" => ArtColors.Hex(0x9B4FD1),
        "grey" => ArtColors.Hex(0x7A7A88),
        "pink" => ArtColors.Hex(0xE734A8),
        _ => null,
    };
}
