namespace Cardlume.LocalServer.Web.Records;

/// <summary>A shop product; <c>price</c> is a goods word, ":" and an amount.</summary>
public class P_Product
{
    public string? type;
    public string? name;
    public string? price;
    public int order;
    public Dictionary<string, string>? opts;
}
