namespace Cardlume.Platform;

/// <summary>
/// The ONE store billing service, as the ONE store purchase manager uses it. Its answers come through the
/// callback object (<see cref="OneStoreCallbacks"/>) on the main thread.
/// </summary>
public interface IOneStoreBilling
{
    bool IsServiceConnected { get; }

    void StartConnection(string base64EncodedPublicKey, OneStoreCallbacks callbacks);

    void QueryProductDetails(IReadOnlyList<string> productIds, string productType);

    void QueryPurchases(string productType);

    void LaunchPurchaseFlow(string productId, string productType, string developerPayload);

    void ConsumePurchase(OneStorePurchaseData purchase, string developerPayload);

    void LaunchLoginFlow();

    void LaunchUpdateOrInstallFlow();
}
