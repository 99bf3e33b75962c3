using Cardlume.Platform;

namespace Cardlume.CasinoShop;

/// <summary>
/// Follows one store purchase of a deal popup through the store purchase flow: its success and failure events,
/// and, for a purchase that ends without either (the store was not ready, or the server refused the permission),
/// the end of the store's pending purchase, seen at the next frame.
/// </summary>
internal sealed class StorePaymentWatch
{
    private readonly Action _onSuccess;
    private readonly Action _onFailed;
    private InAppUtil? _store;

    public StorePaymentWatch(Action onSuccess, Action onFailed)
    {
        _onSuccess = () =>
        {
            if (IsPaying)
            {
                IsPaying = false;
                onSuccess();
            }
        };
        _onFailed = () =>
        {
            if (IsPaying)
            {
                IsPaying = false;
                onFailed();
            }
        };
    }

    /// <summary>A purchase of this popup is under way.</summary>
    public bool IsPaying { get; private set; }

    public void Subscribe()
    {
        _store = InAppUtil.GetInstance();
        _store.callBackPurchaseSuccess += _onSuccess;
        _store.callBackPurchaseFailed += _onFailed;
    }

    public void Unsubscribe()
    {
        if (_store is not null)
        {
            _store.callBackPurchaseSuccess -= _onSuccess;
            _store.callBackPurchaseFailed -= _onFailed;
            _store = null;
        }
        IsPaying = false;
    }

    /// <summary>Starts the store payment of a product, without a confirmation popup.</summary>
    public void Pay(string productId, P_Product? product)
    {
        IsPaying = true;
        ProductPopupManager.Payment(productId, product, false);
    }

    /// <summary>Once a frame while paying: a purchase that is no longer pending and raised neither event has failed.</summary>
    public void Check()
    {
        if (IsPaying && InAppUtil.instance is StoreInAppUtil { IsPurchasePending: false })
        {
            _onFailed();
        }
    }
}
