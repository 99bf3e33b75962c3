namespace Cardlume.CardLobbyServices;

/// <summary>
/// The lucky boxes of the shop store's lucky-box group: a product id is a box key, "_" and a variant (exactly one
/// "_"); a box holds the products of its key in the group's order. A product whose order is negative is hidden:
/// it is never offered, and a box whose products are all hidden is not listed.
/// </summary>
public static class LuckyBoxGroups
{
    public const string Free = "FREE";
    public const string Normal = "NORMAL";

    /// <summary>The listed boxes by key, in the order first met.</summary>
    public static Dictionary<string, Dictionary<string, P_Product>> Boxes(Dictionary<string, P_Product>? group)
    {
        var boxes = new Dictionary<string, Dictionary<string, P_Product>>(StringComparer.Ordinal);
        if (group is null)
        {
            return boxes;
        }
        foreach (var (id, product) in group)
        {
            if (product.order < 0 || id.Split('_') is not [var key, _])
            {
                continue;
            }
            if (!boxes.TryGetValue(key, out var box))
            {
                box = new Dictionary<string, P_Product>(StringComparer.Ordinal);
                boxes[key] = box;
            }
            box[id] = product;
        }
        return boxes;
    }

    /// <summary>The box key of a product id: the text before its first "_".</summary>
    public static string BoxKey(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        var cut = id.IndexOf('_', StringComparison.Ordinal);
        return cut < 0 ? id : id[..cut];
    }

    /// <summary>The paid products of a box, single draw first: its ids without "FREE", in ascending text order.</summary>
    public static List<string> PaidIds(IEnumerable<string> ids) =>
        [.. ids.Where(static id => !id.Contains(Free, StringComparison.Ordinal)).Order(StringComparer.Ordinal)];

    public static bool IsNormal(string boxKey) => boxKey.Contains(Normal, StringComparison.Ordinal);

    /// <summary>The analytics event of a draw, by the product bought and the number of results.</summary>
    public static string LogEvent(string productId, int results)
    {
        ArgumentNullException.ThrowIfNull(productId);
        var prefix = productId.Contains(Normal, StringComparison.Ordinal) ? "luckbox_n" : "luckbox_p";
        if (productId.Contains(Free, StringComparison.Ordinal))
        {
            return prefix + "n";
        }
        return prefix + (results >= 10 ? "11" : "1");
    }
}
