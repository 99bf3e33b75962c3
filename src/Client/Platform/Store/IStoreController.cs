namespace Cardlume.Platform;

/// <summary>The ready store's products and purchase operations.</summary>
public interface IStoreController
{
    /// <summary>The product of that id, or none.</summary>
    StoreProduct? WithID(string? id);

    /// <summary>Starts the store's own purchase screen for the product, the payload carried in the purchase.</summary>
    void InitiatePurchase(StoreProduct product, string payload);

    /// <summary>Finishes a purchase the listener left open: the store forgets it.</summary>
    void ConfirmPendingPurchase(StoreProduct product);
}
