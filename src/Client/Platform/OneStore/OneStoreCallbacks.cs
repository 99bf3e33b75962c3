/*
 * Passes the billing service's answers on to their subscribers. OneStoreInAppUtil creates the
 * component, subscribes to its events and hands it to IOneStoreBilling.StartConnection; the
 * service then answers by calling the public methods. Each method raises its matching event at
 * once, in the caller's own call, and an answer without a subscriber is dropped. The component
 * keeps no answer, so subscribing must come before the connection starts.
 */
namespace Cardlume.Platform;

/// <summary>The ONE store billing kit's callback component, on the object of the name the kit requires: eleven events.</summary>
public sealed class OneStoreCallbacks : Component
{
    /// <summary>The object's name that the billing kit sends its callbacks to.</summary>
    public const string ObjectName = "OneStoreCallbackManager";

    /// <summary>
    /// Success and failure both arrive here, told apart by the result; the login and install flows
    /// work the same way, while the other requests have separate success and error events.
    /// </summary>
    public event Action<OneStoreResult>? OnServiceConnection;
    /// <summary>
    /// The two numbers are count and totalCount; OneStoreInAppUtil takes the query as finished when
    /// they are equal.
    /// </summary>
    public event Action<object?, int, int>? OnQueryProductDetailsSuccess;
    public event Action<OneStoreResult>? OnQueryProductDetailsError;
    public event Action<OneStorePurchaseData?, string, int, int>? OnQueryPurchasesSuccess;
    public event Action<OneStoreResult>? OnQueryPurchasesError;
    public event Action<OneStorePurchaseData, string, int, int>? OnPurchaseUpdateSuccess;
    public event Action<OneStoreResult>? OnPurchaseUpdateError;
    public event Action<OneStorePurchaseData>? OnConsumeSuccess;
    public event Action<OneStoreResult>? OnConsumeError;
    public event Action<OneStoreResult>? OnLoginFlow;
    public event Action<OneStoreResult>? OnUpdateOrInstallFlow;

    public void ServiceConnection(OneStoreResult result) => OnServiceConnection?.Invoke(result);

    public void QueryProductDetailsSuccess(object? detail, int count, int totalCount) => OnQueryProductDetailsSuccess?.Invoke(detail, count, totalCount);

    public void QueryProductDetailsError(OneStoreResult result) => OnQueryProductDetailsError?.Invoke(result);

    /// <summary>
    /// The data may be null, which lets a query that found no purchase still report its end.
    /// </summary>
    public void QueryPurchasesSuccess(OneStorePurchaseData? data, string signature, int count, int totalCount) =>
        OnQueryPurchasesSuccess?.Invoke(data, signature, count, totalCount);

    public void QueryPurchasesError(OneStoreResult result) => OnQueryPurchasesError?.Invoke(result);

    public void PurchaseUpdateSuccess(OneStorePurchaseData data, string signature, int count, int totalCount) =>
        OnPurchaseUpdateSuccess?.Invoke(data, signature, count, totalCount);

    public void PurchaseUpdateError(OneStoreResult result) => OnPurchaseUpdateError?.Invoke(result);

    public void ConsumeSuccess(OneStorePurchaseData data) => OnConsumeSuccess?.Invoke(data);

    public void ConsumeError(OneStoreResult result) => OnConsumeError?.Invoke(result);

    public void LoginFlow(OneStoreResult result) => OnLoginFlow?.Invoke(result);

    public void UpdateOrInstallFlow(OneStoreResult result) => OnUpdateOrInstallFlow?.Invoke(result);
}
