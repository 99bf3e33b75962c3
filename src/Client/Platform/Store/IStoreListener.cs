namespace Cardlume.Platform;

/// <summary>What the store service tells the purchase manager, always on the main thread.</summary>
public interface IStoreListener
{
    /// <summary>The store is ready; the handles stay valid for the life of the process.</summary>
    void OnInitialized(IStoreController controller, IStoreExtensions extensions);

    void OnInitializeFailed(StoreInitializationFailure reason);

    void OnInitializeFailed(StoreInitializationFailure reason, string? message);

    /// <summary>
    /// A purchase to hand on: a new one, or one still open from an earlier run. Answering
    /// <see cref="PurchaseProcessingResult.Pending"/> keeps it open until <see cref="IStoreController.ConfirmPendingPurchase"/>.
    /// </summary>
    PurchaseProcessingResult ProcessPurchase(StoreProduct product);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason);
}
