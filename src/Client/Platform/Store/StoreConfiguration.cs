namespace Cardlume.Platform;

/// <summary>The products a store is started with, all consumables, and the account id its purchases record.</summary>
public sealed class StoreConfiguration
{
    private readonly List<string> _products = [];

    public IReadOnlyList<string> Products => _products;

    /// <summary>The account id set before a purchase (the Google Play purchase parameter).</summary>
    public string ObfuscatedAccountId { get; set; } = "";

    /// <summary>Adds a consumable product by its store id; an id added twice counts once.</summary>
    public StoreConfiguration AddProduct(string id)
    {
        ArgumentException.ThrowIfNullOrEmpty(id);
        if (!_products.Contains(id))
        {
            _products.Add(id);
        }
        return this;
    }
}
