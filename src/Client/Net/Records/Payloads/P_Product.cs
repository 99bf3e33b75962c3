namespace Cardlume.Net;

/// <summary>
/// A shop product: type (product kind), name, price (price text: a goods type word and an amount, or the
/// store price), order (position in its group), opts (product options by key; copied into the purchase
/// request).
/// </summary>
public class P_Product
{
    public string? type;
    public string? name;
    public string? price;
    public int order;
    public Dictionary<string, string>? opts;
}
