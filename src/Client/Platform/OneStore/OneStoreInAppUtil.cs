using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Cardlume.Platform;

/// <summary>
/// The purchase manager on the ONE store billing service. Its start connects, gathers the purchases not yet
/// consumed and fetches the product details, moving through <see cref="STATE"/>; a failure at the start screen
/// parks it in <see cref="STATE.RETRY_INIT"/>, from which the next purchase attempt runs the start again and then
/// hands the open purchases to the server. A purchase's receipt goes to the server and, when the server
/// accepted it, the purchase is consumed; the consumption raises <see cref="InAppUtil.callBackPurchaseSuccess"/>,
/// once per purchase. <see cref="InAppUtil.GetInstance"/> never creates it. Main thread only.
/// </summary>
public sealed partial class OneStoreInAppUtil : InAppUtil
{
    public const string INAPP = "inapp";
    public const float MissingPurchaseWait = 10f;

    public enum STATE
    {
        NONE = 0,
        RETRY_INIT = 1,
        SERVICE_CONNECTION = 2,
        SERVICE_CONNECTION_RESULT_SUCCESS = 3,
        SERVICE_CONNECTION_RESULT_FAIL = 4,
        BILLING_SUPPORTED = 5,
        BILLING_SUPPORTED_SUCCESS = 6,
        BILLING_SUPPORTED_FAIL = 7,
        QUERY_PRODUCTS_SUCCESS = 8,
        QUERY_PRODUCTS_FAIL = 9,
        GET_PURCHASES = 10,
        GET_PURCHASES_SUCCESS = 11,
        GET_PURCHASES_FAIL = 12,
        END = 13,
    }

    private static readonly Seam<Func<IOneStoreBilling>> s_billing = new(static () => new AbsentOneStoreBilling());

    /// <summary>The billing public key handed to the service (Base64 of its DER encoding); a setting of a ONE store build.</summary>
    public string base64EncodedPublicKey = "";

    public bool isServiceConnection;
    public bool isQueryProducts;
    public STATE currState;
    public readonly List<OneStorePurchaseData> list_missingPurchase = [];

    private IOneStoreBilling? _billing;
    private OneStoreCallbacks? _callbacks;

    /// <summary>Makes the billing service; on the desktop one that has no ONE store app.</summary>
    public static Func<IOneStoreBilling> Billing
    {
        get => s_billing.Value;
        set => s_billing.Value = value;
    }

    public STATE CurrState => currState;

    public override bool IsInitialized() => isServiceConnection;

    public override bool IsReady() => isQueryProducts;

    /// <summary>The creation step: the billing kit's callback object, its eleven callbacks subscribed.</summary>
    protected override void OnWake()
    {
        base.OnWake();
        _billing = Billing();
        var callbackNode = new Node(OneStoreCallbacks.ObjectName);
        callbackNode.KeepAcrossSceneLoads();
        _callbacks = callbackNode.AddComponent<OneStoreCallbacks>();
        Subscribe(_callbacks, true);
    }

    protected override void OnDestroy()
    {
        if (_callbacks is not null)
        {
            Subscribe(_callbacks, false);
        }
    }

    public override void Init()
    {
        currState = STATE.NONE;
        RegisterProducts();
        StartRoutine(StartRoutineSteps());
    }

    public override RequestObject? PurchaseOrNull(long price, string productId, string currency)
    {
        if (currState == STATE.RETRY_INIT)
        {
            StartRoutine(LobbyRestart());
            return null;
        }
        var request = RequestPermission(productId);
        if (request is null)
        {
            return null;
        }
        request.OnComplete += reply =>
        {
            if (reply is not ToC_CHECK_STOREPRODUCT { payload: { Length: > 0 } payload } check)
            {
                return;
            }
            PopupManager.ShowDimmed();
            _billing!.LaunchPurchaseFlow(check.productId ?? productId, INAPP, payload);
        };
        return request;
    }

    /// <summary>Sends the open purchases to the server one after another, each waited for (at most 10 seconds), then runs the callback.</summary>
    public IEnumerator MissingPurchase(Action? callBack)
    {
        while (list_missingPurchase.Count > 0)
        {
            var purchase = list_missingPurchase[0];
            list_missingPurchase.RemoveAt(0);
            if (purchase is null)
            {
                continue;
            }
            bool answered = false;
            var request = SendReceipt(purchase);
            request.OnComplete += _ => answered = true;
            float waited = 0f;
            while (!answered && waited < MissingPurchaseWait)
            {
                waited += Time.DeltaTime;
                yield return null;
            }
            yield return null;
        }
        callBack?.Invoke();
    }

    /// <summary>The receipt step: the purchase to the server; when it is accepted, the purchase is consumed.</summary>
    public RequestObject SendReceipt(OneStorePurchaseData purchase)
    {
        var io = WebServerIO.GetInstance() ?? throw new InvalidOperationException("The web client is gone.");
        var request = io.Request(new ToS_PAY_STOREPRODUCT
        {
            datas = new Dictionary<string, string>(StringComparer.Ordinal)
            {
                ["productType"] = INAPP,
                ["purchaseData"] = JsonSerializer.Serialize(purchase, new JsonSerializerOptions { IncludeFields = true }),
                ["signature"] = purchase.signature,
                ["result"] = purchase.json,
            },
        }, true);
        // The consumption's own answer raises the success, so that a purchase is announced once.
        request.OnComplete += _ => _billing!.ConsumePurchase(purchase, purchase.developerPayload);
        return request;
    }

    private IEnumerator StartRoutineSteps()
    {
        yield return new WaitUntil(() => currState == STATE.NONE);
        Connect();
        yield return new WaitUntil(() => currState is STATE.RETRY_INIT or STATE.SERVICE_CONNECTION_RESULT_SUCCESS);
        if (currState == STATE.RETRY_INIT)
        {
            yield break;
        }
        currState = STATE.GET_PURCHASES;
        _billing!.QueryPurchases(INAPP);
        yield return new WaitUntil(() => currState is STATE.RETRY_INIT or STATE.GET_PURCHASES_SUCCESS);
        if (currState == STATE.RETRY_INIT)
        {
            yield break;
        }
        _billing!.QueryProductDetails(list_product_cash, INAPP);
        yield return new WaitUntil(() => currState is STATE.RETRY_INIT or STATE.QUERY_PRODUCTS_SUCCESS);
    }

    private IEnumerator LobbyRestart()
    {
        Connect();
        yield return new WaitUntil(() => currState is STATE.RETRY_INIT or STATE.SERVICE_CONNECTION_RESULT_SUCCESS);
        if (currState == STATE.RETRY_INIT)
        {
            yield break;
        }
        _billing!.QueryPurchases(INAPP);
        yield return new WaitUntil(() => currState is STATE.GET_PURCHASES_FAIL or STATE.GET_PURCHASES_SUCCESS);
        if (currState == STATE.GET_PURCHASES_FAIL)
        {
            yield break;
        }
        _billing!.QueryProductDetails(list_product_cash, INAPP);
        yield return new WaitUntil(() => currState == STATE.QUERY_PRODUCTS_SUCCESS);
        yield return MissingPurchase(null);
    }

    private void Connect()
    {
        list_missingPurchase.Clear();
        if (_billing!.IsServiceConnected)
        {
            currState = STATE.SERVICE_CONNECTION_RESULT_SUCCESS;
            return;
        }
        currState = STATE.SERVICE_CONNECTION;
        _billing.StartConnection(base64EncodedPublicKey, _callbacks!);
    }

    private static bool AtStartScreen => GameSceneManager.sceneName == "SceneIntro";

    private static string CodeText(OneStoreResult result) =>
        string.Format(CultureInfo.InvariantCulture, "{0}:{1}", result.code, result.message);
}
