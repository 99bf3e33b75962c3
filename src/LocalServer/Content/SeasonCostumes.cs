namespace Cardlume.LocalServer.Content;

/// <summary>
/// The season costumes: costumes no dating grants, sold as products of the card shop's character group. A product's
/// "PRODUCT" option names what it gives ("COSTUME:" and the costume id), as the client reads it to price the
/// costume; the client's costume table marks the same ids as season costumes.
/// </summary>
public static class SeasonCostumes
{
    public const string ProductType = "COSTUME";
    public const string ProductOption = "PRODUCT";

    /// <summary>The option naming a product's picture, as the client's shop and product page read it.</summary>
    public const string PictureOption = "IMG";

    public static IReadOnlyList<(string Character, string Costume)> All { get; } =
    [
        ("GCR01", "CTEGCR01S"),
    ];

    public static IReadOnlyList<CardProduct> Products { get; } =
    [
        new(CardShop.GirlChar, "cl_costume_CTEGCR01S", ProductType, "시즌 코스튬", "RUBY:30", 1)
        {
            Options = new() { [ProductOption] = ProductType + ":CTEGCR01S", [PictureOption] = PictureOf("CTEGCR01S") },
        },
    ];

    /// <summary>
    /// The picture of a costume as the client's built-in shop pictures name it ("01_textures/shop/" + costume + "_ICN"):
    /// the client draws the character in that costume under this name.
    /// </summary>
    public static string PictureOf(string costume) => "01_textures/shop/" + costume + "_ICN";

    /// <summary>The costume a product gives: the last "COSTUME" entry of its "PRODUCT" option; null when none.</summary>
    public static string? CostumeOf(CardProduct product)
    {
        string? costume = null;
        foreach (var entry in product.Options.GetValueOrDefault(ProductOption, "").Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(':');
            if (parts.Length == 2 && parts[0] == ProductType)
            {
                costume = parts[1];
            }
        }

        return costume;
    }

    public static bool IsSeason(string character, string costume) => All.Contains((character, costume));
}
