namespace Cardlume.Platform;

/// <summary>Why a store did not start.</summary>
public enum StoreInitializationFailure
{
    PurchasingUnavailable = 0,
    NoProductsAvailable = 1,
    AppNotKnown = 2,
}
