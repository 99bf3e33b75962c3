namespace Cardlume.Platform;

/// <summary>A store product's price as the store shows it: the localised text, the ISO currency code and the decimal amount.</summary>
public sealed record StoreProductMetadata(string LocalizedPriceString, string IsoCurrencyCode, decimal LocalizedPrice)
{
    public static readonly StoreProductMetadata None = new("", "", 0m);
}
