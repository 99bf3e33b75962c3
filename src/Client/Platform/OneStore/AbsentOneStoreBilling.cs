namespace Cardlume.Platform;

/// <summary>
/// The ONE store billing service of a computer without the ONE store app: every request is answered that the
/// store app must be installed (code 11), and the install flow does not succeed.
/// </summary>
public sealed class AbsentOneStoreBilling : IOneStoreBilling
{
    private static readonly OneStoreResult NotInstalled = new(OneStoreResult.NEED_UPDATE, "The ONE store app is not installed.");

    private OneStoreCallbacks? _callbacks;

    public bool IsServiceConnected => false;

    public void StartConnection(string base64EncodedPublicKey, OneStoreCallbacks callbacks)
    {
        _callbacks = callbacks;
        Answer(c => c.ServiceConnection(NotInstalled));
    }

    public void QueryProductDetails(IReadOnlyList<string> productIds, string productType) => Answer(c => c.QueryProductDetailsError(NotInstalled));

    public void QueryPurchases(string productType) => Answer(c => c.QueryPurchasesError(NotInstalled));

    public void LaunchPurchaseFlow(string productId, string productType, string developerPayload) => Answer(c => c.PurchaseUpdateError(NotInstalled));

    public void ConsumePurchase(OneStorePurchaseData purchase, string developerPayload) => Answer(c => c.ConsumeError(NotInstalled));

    public void LaunchLoginFlow() => Answer(c => c.LoginFlow(NotInstalled));

    public void LaunchUpdateOrInstallFlow() => Answer(c => c.UpdateOrInstallFlow(NotInstalled));

    private void Answer(Action<OneStoreCallbacks> answer)
    {
        var callbacks = _callbacks;
        MainThread.Post(() =>
        {
            if (callbacks.IsLive())
            {
                answer(callbacks!);
            }
        });
    }
}
