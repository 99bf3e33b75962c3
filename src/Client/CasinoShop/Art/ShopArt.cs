using System.Numerics;
using Cardlume.Core.Art;

namespace Cardlume.CasinoShop;

/// <summary>
/// The casino shop's pictures: the product pictures the rows load by their built-in address
/// ("01_textures/shop/" and the product id: a coin pile, a coin sack, the pass ticket, a healing flask, a gift or
/// the ruby by the words of the id), and the shop's own sprites (all begin "shop_"): the row card, the badges, the VIP grade
/// medals, the pass ticket and the deal backdrops. The same name always gives the same picture.
/// </summary>
public static partial class ShopArt
{
    public const string Prefix = "shop_";

    public const string Card = "shop_card";
    public const string CardHot = "shop_card_hot";
    public const string Best = "shop_best";
    public const string Sale = "shop_sale";
    public const string Tooltip = "shop_tooltip";
    public const string Marker = "shop_marker";
    public const string Pass = "shop_pass";
    public const string DealHot = "shop_bg_hotdeal";
    public const string DealSuper = "shop_bg_superdeal";
    public const string DealSpecial = "shop_bg_special";
    public const string DealFirst = "shop_bg_first";
    public const string Heal = "shop_heal";
    public const string Ribbon = "shop_ribbon";

    /// <summary>The VIP grade medal of a grade id 0 to 3.</summary>
    public static string Grade(int grade) => Prefix + "grade_" + grade.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The grade medals in grade order, as the lounge's panels list them.</summary>
    public static List<string> GradeIcons() => [Grade(0), Grade(1), Grade(2), Grade(3)];

    internal static readonly Color Gold = ArtColors.Hex(0xF5C542);
    internal static readonly Color GoldLight = ArtColors.Hex(0xFFF1B0);
    internal static readonly Color GoldDark = ArtColors.Hex(0x9C6A12);
    internal static readonly Color Plum = ArtColors.Hex(0x2B1850);
    internal static readonly Color Night = ArtColors.Hex(0x140D2C);

    /// <summary>Adds the pictures to the sprite lookup; once after the engine is reset.</summary>
    public static void Install() => Sprites.AddResolver(Resolve);

    public static Sprite? Resolve(string name)
    {
        Vector4 border = default;
        VectorDrawing? drawing = null;
        if (name.StartsWith(ShopListItemBase.ImageFolder, StringComparison.Ordinal))
        {
            drawing = DrawProduct(name[ShopListItemBase.ImageFolder.Length..]);
        }
        else if (name.StartsWith(Prefix, StringComparison.Ordinal))
        {
            drawing = Draw(name, out border);
        }
        return drawing is null ? null : Sprite.FromDrawing(name, drawing, border);
    }

    /// <summary>The drawing of a shop sprite name, or none.</summary>
    public static VectorDrawing? Draw(string name, out Vector4 border)
    {
        border = default;
        switch (name)
        {
            case Card: border = new Vector4(30f); return DrawCard(ArtColors.Hex(0x3A1F6E), ArtColors.Hex(0x1C1038), ArtColors.Hex(0x8F6BDA));
            case CardHot: border = new Vector4(30f); return DrawCard(ArtColors.Hex(0x7A1F3D), ArtColors.Hex(0x2A0C1A), Gold);
            case Best: return DrawRibbonBadge(ArtColors.Hex(0x2F7DE1));
            case Sale: return DrawBurst(ArtColors.Hex(0xE53935));
            case Tooltip: border = new Vector4(24f); return DrawCard(ArtColors.Hex(0x120A26, 0.96f), ArtColors.Hex(0x120A26, 0.96f), Gold);
            case Marker: border = new Vector4(20f); return DrawMarker();
            case Pass: return DrawPass();
            case DealHot: return DrawDealBackdrop(ArtColors.Hex(0xB3122E), ArtColors.Hex(0x3B0614));
            case DealSuper: return DrawDealBackdrop(ArtColors.Hex(0x1B5FC2), ArtColors.Hex(0x0A1B40));
            case DealSpecial: return DrawDealBackdrop(ArtColors.Hex(0x7A1FA2), ArtColors.Hex(0x220733));
            case DealFirst: return DrawDealBackdrop(ArtColors.Hex(0x1F9A52), ArtColors.Hex(0x07311A));
            case Heal: return DrawFlask();
            case Ribbon: border = new Vector4(40f, 10f, 40f, 10f); return DrawRibbonStrip();
        }
        for (int grade = 0; grade < 4; grade++)
        {
            if (name == Grade(grade))
            {
                return DrawMedal(grade);
            }
        }
        return null;
    }

    /// <summary>What a product's picture shows.</summary>
    public enum ProductLook
    {
        CoinPile,
        Sack,
        Gift,
        Flask,
        Pass,
        Ruby,
        Membership,
    }

    /// <summary>
    /// What a product's picture shows, by the words of its id: a membership's card, the pass ticket, a healing flask,
    /// a gift, a coin sack, rubies for a pack of rubies, else a coin pile.
    /// </summary>
    public static ProductLook LookOf(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        var lower = id.ToLowerInvariant();
        if (lower.Contains("membership", StringComparison.Ordinal))
        {
            return ProductLook.Membership;
        }
        if (lower.Contains("pass", StringComparison.Ordinal))
        {
            return ProductLook.Pass;
        }
        if (lower.Contains("heal", StringComparison.Ordinal))
        {
            return ProductLook.Flask;
        }
        if (lower.Contains("first", StringComparison.Ordinal) || lower.Contains("gift", StringComparison.Ordinal))
        {
            return ProductLook.Gift;
        }
        if (lower.Contains("exchange", StringComparison.Ordinal) || lower.Contains("sack", StringComparison.Ordinal))
        {
            return ProductLook.Sack;
        }
        if (lower.Contains("ruby", StringComparison.Ordinal))
        {
            return ProductLook.Ruby;
        }
        return ProductLook.CoinPile;
    }

    // A product's picture by the words of its id.
    private static VectorDrawing DrawProduct(string id) => LookOf(id) switch
    {
        ProductLook.Membership => DrawMembershipCard(id.Contains("premium", StringComparison.OrdinalIgnoreCase)),
        ProductLook.Pass => DrawPass(),
        ProductLook.Flask => DrawFlask(),
        ProductLook.Gift => DrawGift(),
        ProductLook.Sack => DrawSack(1 + (int)(StableHash.Of(id) % 3)),
        ProductLook.Ruby when ArtLibrary.Draw(ArtNames.Ruby) is { } ruby => ruby,
        _ => DrawCoinPile(3 + (int)(StableHash.Of(id) % 6)),
    };
}
