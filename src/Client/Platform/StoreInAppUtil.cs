namespace Cardlume.Platform;

/// <summary>
/// The purchase manager on the engine's store service. A purchase: the server's permission names the account id
/// the purchase must carry; the store's own screen runs under a dim layer; the receipt goes to the server, and
/// only when the server has accepted it is the purchase confirmed with the store and
/// <see cref="InAppUtil.callBackPurchaseSuccess"/> raised. A purchase the store still holds open (a refused
/// receipt, a program that ended before the answer) is delivered again by the store at a later start and goes to
/// the server again; the server credits each transaction once. One purchase runs at a time: a press while one is
/// pending sends nothing. Main thread only.
/// </summary>
public sealed class StoreInAppUtil : InAppUtil, IStoreListener
{
    /// <summary>Settings key of the transactions whose payment attribution event has been sent ("/" after each).</summary>
    public const string PaymentEventsKey = "STORE_PAYMENT_EVENTS";
    private const int RememberedPayments = 64;

    private static readonly Seam<Func<IStoreService>> s_service = new(static () => new DesktopStore());

    public string environment = "production";
    public IStoreController? controller;
    public IStoreExtensions? extensions;
    public StoreConfiguration? builder;
    public bool isReady;

    /// <summary>This manager opened the dim layer.</summary>
    public bool isShowDimmed;

    private IStoreService? _service;
    private bool _pending;
    private Action? _onSessionClose;

    /// <summary>Makes the engine's store service; the desktop store by default.</summary>
    public static Func<IStoreService> Service
    {
        get => s_service.Value;
        set => s_service.Value = value;
    }

    /// <summary>A purchase was started and has not ended yet (answered, refused, failed or stopped).</summary>
    public bool IsPurchasePending => _pending;

    protected override void OnWake()
    {
        base.OnWake();
        // A restart drops the web requests in flight; a purchase waiting for one of them has ended.
        _onSessionClose = () => _pending = false;
        WebServerManager.OnWebServerClose += _onSessionClose;
    }

    protected override void OnDestroy()
    {
        WebServerManager.OnWebServerClose -= _onSessionClose;
    }

    public override bool IsInitialized() => controller is not null && extensions is not null;

    public override bool IsReady() => isReady;

    /// <summary>Registers the store products and starts the store; nothing once ready. An exception on the way leaves it not ready.</summary>
    public override void Init()
    {
        if (isReady)
        {
            return;
        }
        RegisterProducts();
        try
        {
            _service = Service();
            var started = _service.InitializeServices(environment);
            if (started.IsCompletedSuccessfully)
            {
                StartStore();
                return;
            }
            started.ContinueWith(task =>
            {
                if (task.IsCompletedSuccessfully)
                {
                    MainThread.Post(StartStore);
                }
            }, TaskScheduler.Default);
        }
        catch (Exception e)
        {
            Log.Warning("The store did not start: " + e.GetType().Name);
        }
    }

    public override RequestObject? PurchaseOrNull(long price, string productId, string currency)
    {
        if (_pending)
        {
            return null;
        }
        var request = RequestPermission(productId);
        if (request is null)
        {
            return null;
        }
        _pending = true;
        var userId = WebServerData.GetInstance().authData.userId ?? "";
        if (builder is not null)
        {
            builder.ObfuscatedAccountId = userId;
        }
        extensions?.SetObfuscatedAccountId(userId);
        request.OnComplete += OnPermission;
        request.OnTocError += _ => _pending = false;
        return request;
    }

    public void OnInitialized(IStoreController controller, IStoreExtensions extensions)
    {
        this.controller = controller;
        this.extensions = extensions;
        // A purchase still open is not confirmed here: the store delivers it again, and it is confirmed once the
        // server has accepted its receipt, so that a purchase the server never credited is not lost.
        isReady = true;
        OnInit?.Invoke();
    }

    public void OnInitializeFailed(StoreInitializationFailure reason) => OpenErrorPopupNotInitShop("");

    public void OnInitializeFailed(StoreInitializationFailure reason, string? message) => OpenErrorPopupNotInitShop("");

    public PurchaseProcessingResult ProcessPurchase(StoreProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        HideOwnDimmed();
        var record = CreatePayStoreProduct(product.Receipt);
        if (record is null)
        {
            _pending = false;
            return PurchaseProcessingResult.Pending;
        }
        record.datas!["currency"] = product.Metadata.IsoCurrencyCode;
        record.datas["price"] = product.Metadata.LocalizedPriceString;
        SendPaymentEventOnce(product);

        var io = WebServerIO.GetInstance() ?? throw new InvalidOperationException("The web client is gone.");
        var request = io.Request(record, true);
        request.OnComplete += _ =>
        {
            _pending = false;
            controller?.ConfirmPendingPurchase(product);
            callBackPurchaseSuccess?.Invoke();
        };
        request.OnTocError += _ => _pending = false;
        return PurchaseProcessingResult.Pending;
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason)
    {
        _pending = false;
        HideOwnDimmed();
        callBackPurchaseFailed?.Invoke();
        if (reason is not (PurchaseFailureReason.UserCancelled or PurchaseFailureReason.Unknown))
        {
            OpenErrorPopupPayment();
        }
    }

    private void StartStore()
    {
        builder = new StoreConfiguration();
        foreach (var id in list_product_cash)
        {
            builder.AddProduct(id);
        }
        try
        {
            _service!.Initialize(this, builder);
        }
        catch (Exception e)
        {
            Log.Warning("The store did not start: " + e.GetType().Name);
        }
    }

    // The permission's answer: a purchase that cannot go ahead is told to the player, rather than ending silently.
    private void OnPermission(object reply)
    {
        var check = reply as ToC_CHECK_STOREPRODUCT;
        if (string.IsNullOrEmpty(check?.obfuscatedAccountId))
        {
            StopWithMessage();
            return;
        }
        var product = controller?.WithID(check.productId);
        if (product is null || !product.AvailableToPurchase)
        {
            StopWithMessage();
            return;
        }
        PopupManager.ShowDimmed();
        isShowDimmed = true;
        controller!.InitiatePurchase(product, check.obfuscatedAccountId);
    }

    private void StopWithMessage()
    {
        _pending = false;
        OpenErrorPopupPayment();
    }

    private void HideOwnDimmed()
    {
        if (isShowDimmed)
        {
            isShowDimmed = false;
            PopupManager.HideDimmed();
        }
    }

    // The payment attribution event goes once per transaction, however often the store delivers the purchase again.
    private static void SendPaymentEventOnce(StoreProduct product)
    {
        var transaction = product.TransactionId;
        var store = KeyValueStore.Default;
        var sent = store.GetString(PaymentEventsKey, "").Split('/', StringSplitOptions.RemoveEmptyEntries).ToList();
        if (!string.IsNullOrEmpty(transaction) && sent.Contains(transaction))
        {
            return;
        }
        AdJustEventManager.GetInstance()?.SendPaymentEvent(product.Id, (double)product.Metadata.LocalizedPrice, product.Metadata.IsoCurrencyCode);
        if (string.IsNullOrEmpty(transaction))
        {
            return;
        }
        sent.Add(transaction);
        if (sent.Count > RememberedPayments)
        {
            sent.RemoveRange(0, sent.Count - RememberedPayments);
        }
        store.SetString(PaymentEventsKey, string.Join('/', sent) + "/");
    }
}
