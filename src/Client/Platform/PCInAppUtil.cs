namespace Cardlume.Platform;

/// <summary>
/// The purchase manager of a desktop build in which the player pays outside the client, on the server's payment
/// page: the permission names the page, which opens in the system browser; after a moment the client asks the
/// player to press OK once the payment is done, and OK hands the page back to the server, which credits it
/// once. A page not yet paid stays remembered (also across restarts) and is handed in again at the next start.
/// <see cref="InAppUtil.GetInstance"/> never creates it. Main thread only.
/// </summary>
public sealed class PCInAppUtil : InAppUtil
{
    /// <summary>Settings key of the payment page waiting to be handed in.</summary>
    public const string PendingPageKey = "PC_PAYMENT_PAGE";
    public const string PaymentPageKey = "paymentPage";
    public const string NotPaidCode = "PAYMENT_NOT_DONE";
    public const float PopupDelay = 3f;

    public bool isFirst = true;

    public override bool IsInitialized() => true;

    public override bool IsReady() => true;

    /// <summary>The first call after creation or after a pause waits a second, then hands in a page left waiting.</summary>
    public override void Init()
    {
        if (!isFirst)
        {
            return;
        }
        isFirst = false;
        StartRoutine(CommonCallback.SetTimeout(() => CheckIncompletedReceipts(), 1f));
    }

    public override RequestObject? PurchaseOrNull(long price, string productId, string currency)
    {
        OnPurchaseInit?.Invoke();
        var io = WebServerIO.GetInstance() ?? throw new InvalidOperationException("The web client is gone.");
        var request = io.Request(new ToS_CHECK_STOREPRODUCT { productId = productId }, true);
        request.OnComplete += reply =>
        {
            if (reply is ToC_CHECK_STOREPRODUCT { userToken: { Length: > 0 } page } && PopWebViewPC.Create(page))
            {
                KeyValueStore.Default.SetString(PendingPageKey, page);
            }
            PopupManager.ShowDimmed();
            StartRoutine(CommonCallback.SetTimeout(AskForConfirmation, PopupDelay));
        };
        return request;
    }

    /// <summary>The player says the payment is done: the page goes to the server.</summary>
    public void CreatePopCheckReceipts() => CheckIncompletedReceipts();

    /// <summary>The request that hands the waiting payment page to the server; none when no page waits.</summary>
    public RequestObject? CheckIncompletedReceipts()
    {
        var page = KeyValueStore.Default.GetString(PendingPageKey, "");
        if (page.Length == 0)
        {
            return null;
        }
        var io = WebServerIO.GetInstance() ?? throw new InvalidOperationException("The web client is gone.");
        var request = io.Request(new ToS_PAY_STOREPRODUCT
        {
            datas = new Dictionary<string, string>(StringComparer.Ordinal) { ["productType"] = "PAGE", [PaymentPageKey] = page },
        }, true);
        request.OnComplete += _ =>
        {
            KeyValueStore.Default.DeleteKey(PendingPageKey);
            callBackPurchaseSuccess?.Invoke();
        };
        request.OnTocError += error =>
        {
            // A page not paid yet may still be paid; any other refusal ends it.
            if (error.errorPopup?.options?.GetValueOrDefault("CODE") != NotPaidCode)
            {
                KeyValueStore.Default.DeleteKey(PendingPageKey);
            }
        };
        return request;
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            isFirst = true;
        }
    }

    private void AskForConfirmation()
    {
        PopupManager.HideDimmed();
        var popup = CommonPopup.Create("결제", "결제가 완료된 후 확인 버튼을 눌러주세요", "확인", "", false, false);
        popup.OnSubmit += CreatePopCheckReceipts;
    }
}
