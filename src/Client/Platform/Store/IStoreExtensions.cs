namespace Cardlume.Platform;

/// <summary>The store-specific settings of the ready store.</summary>
public interface IStoreExtensions
{
    /// <summary>The account id the store records with the next purchases (the Google Play purchase parameter).</summary>
    void SetObfuscatedAccountId(string accountId);
}
