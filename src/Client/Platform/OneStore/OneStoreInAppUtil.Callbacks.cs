/*
 * Turns the billing service's answers into changes of currState, which the start routines in this
 * class poll to move to their next step. A handler therefore does not continue the start itself:
 * it sets the state, and the waiting routine sees it later. Failures at the start screen mostly
 * end in RETRY_INIT without a popup, while later ones open the login flow, the install flow or an
 * error popup. Purchase and consumption answers leave the state alone and report through the
 * purchase callbacks and the dimmed overlay.
 */
namespace Cardlume.Platform;

// The billing kit's eleven callbacks.
public sealed partial class OneStoreInAppUtil
{
    /// <summary>
    /// Both halves must list the same handlers: one missing from the second would stay attached
    /// after OnDestroy. OnWake sets _billing before subscribing, so the handlers can use it without
    /// a null check.
    /// </summary>
    private void Subscribe(OneStoreCallbacks callbacks, bool add)
    {
        if (add)
        {
            callbacks.OnServiceConnection += OnServiceConnection;
            callbacks.OnQueryPurchasesSuccess += OnQueryPurchasesSuccess;
            callbacks.OnQueryPurchasesError += OnQueryPurchasesError;
            callbacks.OnQueryProductDetailsSuccess += OnQueryProductDetailsSuccess;
            callbacks.OnQueryProductDetailsError += OnQueryProductDetailsError;
            callbacks.OnPurchaseUpdateSuccess += OnPurchaseUpdateSuccess;
            callbacks.OnPurchaseUpdateError += OnPurchaseUpdateError;
            callbacks.OnConsumeSuccess += OnConsumeSuccess;
            callbacks.OnConsumeError += OnConsumeError;
            callbacks.OnLoginFlow += OnLoginFlow;
            callbacks.OnUpdateOrInstallFlow += OnUpdateOrInstallFlow;
            return;
        }
        callbacks.OnServiceConnection -= OnServiceConnection;
        callbacks.OnQueryPurchasesSuccess -= OnQueryPurchasesSuccess;
        callbacks.OnQueryPurchasesError -= OnQueryPurchasesError;
        callbacks.OnQueryProductDetailsSuccess -= OnQueryProductDetailsSuccess;
        callbacks.OnQueryProductDetailsError -= OnQueryProductDetailsError;
        callbacks.OnPurchaseUpdateSuccess -= OnPurchaseUpdateSuccess;
        callbacks.OnPurchaseUpdateError -= OnPurchaseUpdateError;
        callbacks.OnConsumeSuccess -= OnConsumeSuccess;
        callbacks.OnConsumeError -= OnConsumeError;
        callbacks.OnLoginFlow -= OnLoginFlow;
        callbacks.OnUpdateOrInstallFlow -= OnUpdateOrInstallFlow;
    }

    private void OnServiceConnection(OneStoreResult result)
    {
        if (result.IsSuccess)
        {
            currState = STATE.SERVICE_CONNECTION_RESULT_SUCCESS;
            isServiceConnection = true;
            return;
        }
        // RETRY_INIT ends the waiting start routine, and the next PurchaseOrNull runs LobbyRestart
        // instead of a purchase.
        if (AtStartScreen)
        {
            currState = STATE.RETRY_INIT;
            return;
        }
        // With code NEED_UPDATE, for example, the install flow opens; if it fails,
        // OnUpdateOrInstallFlow sets RETRY_INIT, which releases a routine still waiting for the
        // connection.
        LaunchFlowFor(result.code);
        currState = STATE.SERVICE_CONNECTION_RESULT_FAIL;
    }

    /// <summary>
    /// Called once per purchase. With a total of 3, the first two calls only add to the list and
    /// the third also moves the state on; a null purchase is not added but can still complete the
    /// count. MissingPurchase later empties the list.
    /// </summary>
    private void OnQueryPurchasesSuccess(OneStorePurchaseData? data, string signature, int count, int totalCount)
    {
        if (data is not null)
        {
            list_missingPurchase.Add(data);
        }
        if (count == totalCount)
        {
            currState = STATE.GET_PURCHASES_SUCCESS;
        }
    }

    private void OnQueryPurchasesError(OneStoreResult result)
    {
        // Tested before the start screen, so a store app that needs installing or updating opens
        // its flow there too.
        if (result.code == OneStoreResult.NEED_UPDATE)
        {
            currState = STATE.QUERY_PRODUCTS_FAIL;
            _billing!.LaunchUpdateOrInstallFlow();
            return;
        }
        if (AtStartScreen)
        {
            currState = STATE.RETRY_INIT;
            return;
        }
        // This state ends LobbyRestart's wait, so it goes no further to the product details.
        currState = STATE.GET_PURCHASES_FAIL;
        if (result.code == OneStoreResult.NEED_LOGIN)
        {
            _billing!.LaunchLoginFlow();
            return;
        }
        OpenErrorPopupNotInitShop(CodeText(result));
    }

    private void OnQueryProductDetailsSuccess(object? detail, int count, int totalCount)
    {
        // Only the last detail completes the query; from then on IsReady returns true. The details
        // themselves are not kept here.
        if (count == totalCount)
        {
            currState = STATE.QUERY_PRODUCTS_SUCCESS;
            isQueryProducts = true;
        }
    }

    private void OnQueryProductDetailsError(OneStoreResult result)
    {
        // Whatever the code, the first product id is dropped, so a query repeated by LobbyRestart
        // passes one id less. The check keeps RemoveAt from throwing on an empty list.
        if (list_product_cash.Count > 0)
        {
            list_product_cash.RemoveAt(0);
        }
        if (result.code == OneStoreResult.NEED_UPDATE)
        {
            currState = STATE.QUERY_PRODUCTS_FAIL;
            _billing!.LaunchUpdateOrInstallFlow();
            return;
        }
        if (AtStartScreen)
        {
            currState = STATE.RETRY_INIT;
            return;
        }
        currState = STATE.QUERY_PRODUCTS_FAIL;
        OpenErrorPopupNotInitShop(CodeText(result));
    }

    /// <summary>
    /// A purchase is not announced here: SendReceipt passes it to the server and then asks for its
    /// consumption, and OnConsumeSuccess reports the success.
    /// </summary>
    private void OnPurchaseUpdateSuccess(OneStorePurchaseData data, string signature, int count, int totalCount) =>
        StartRoutine(CommonCallback.SetEndOfFrame(() => SendReceipt(data)));

    private void OnPurchaseUpdateError(OneStoreResult result)
    {
        // Lifts the overlay that PurchaseOrNull showed before launching the purchase. The failure
        // callback runs for every code; codes outside the switch get nothing further.
        PopupManager.HideDimmed();
        callBackPurchaseFailed?.Invoke();
        switch (result.code)
        {
            case OneStoreResult.USER_CANCELED:
                OpenErrorPopupPayment();
                break;
            case OneStoreResult.NEED_LOGIN:
                _billing!.LaunchLoginFlow();
                break;
            case OneStoreResult.NEED_UPDATE:
                _billing!.LaunchUpdateOrInstallFlow();
                break;
        }
    }

    private void OnConsumeSuccess(OneStorePurchaseData data)
    {
        PopupManager.HideDimmed();
        // The amount is looked up from the product id, as the purchase answer is not asked for a
        // price, and is written in the invariant culture so that its format does not vary with the
        // machine.
        LogManager.LogPurchase(GetKRW(data.productId).ToString(System.Globalization.CultureInfo.InvariantCulture), data.productId, "KRW");
        callBackPurchaseSuccess?.Invoke();
    }

    private void OnConsumeError(OneStoreResult result) => PopupManager.HideDimmed();

    private void OnLoginFlow(OneStoreResult result)
    {
        // Set after a successful login as well, because the start has to be run again before
        // purchases can go on.
        currState = STATE.RETRY_INIT;
        PopupManager.HideDimmed();
    }

    private void OnUpdateOrInstallFlow(OneStoreResult result)
    {
        if (!result.IsSuccess)
        {
            currState = STATE.RETRY_INIT;
        }
    }

    /// <summary>
    /// Codes other than these two open nothing.
    /// </summary>
    private void LaunchFlowFor(int code)
    {
        if (code == OneStoreResult.NEED_LOGIN)
        {
            _billing!.LaunchLoginFlow();
        }
        else if (code == OneStoreResult.NEED_UPDATE)
        {
            _billing!.LaunchUpdateOrInstallFlow();
        }
    }
}
