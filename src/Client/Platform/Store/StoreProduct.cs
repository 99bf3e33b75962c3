namespace Cardlume.Platform;

/// <summary>
/// A store product as the ready store describes it: its id, whether it can be bought, the store's price, and
/// while a purchase of it is open, that purchase's transaction id and receipt.
/// </summary>
public sealed class StoreProduct(string id, bool availableToPurchase, StoreProductMetadata metadata)
{
    public string Id { get; } = id;

    public bool AvailableToPurchase { get; } = availableToPurchase;

    public StoreProductMetadata Metadata { get; } = metadata;

    /// <summary>The open purchase's transaction id; none while no purchase of the product is open.</summary>
    public string? TransactionId { get; set; }

    /// <summary>The open purchase's receipt text; none while no purchase of the product is open.</summary>
    public string? Receipt { get; set; }

    public bool HasReceipt => !string.IsNullOrEmpty(Receipt);

    public override string ToString() => "StoreProduct(" + Id + ")";
}
