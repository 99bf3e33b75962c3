using System.Globalization;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Platform;
using Cardlume.Widgets;

namespace Cardlume.DevScenes;

/// <summary>
/// Store purchases: a developer sign-in (the last id kept, else a random one), then the lobby reply, the store's
/// start, and one button per store product; a button buys at the price the shop store's lookup gives. The waiting
/// dimmer covers the screen from a purchase's start to its success or failure.
/// </summary>
public sealed class TestInAppUtil : Component
{
    public const string SceneName = nameof(TestInAppUtil);
    public const string TestPlatform = "T";
    public const string PriceUnit = "PRICE_UNIT";

    public readonly Dictionary<string, P_Product> products = new(StringComparer.Ordinal);
    public readonly Dictionary<Node, string> buttons = new();

    public Node? login_test;
    public InputField? tf_input;
    public Node? btn_test;
    public Node? grid;
    public Node? btn;

    private readonly Action<Node> _signIn;
    private readonly Action<Node> _buy;
    private readonly Action _dim;
    private readonly Action _undim;
    private Action<ToC_INIT>? _onInit;

    public TestInAppUtil()
    {
        _signIn = _ => SignIn();
        _buy = button =>
        {
            if (buttons.TryGetValue(button, out var id))
            {
                Payment(id);
            }
        };
        _dim = static () => PopupManager.GetInstance()?.Open(PopupManager.POP_DIMMED);
        _undim = static () => PopupManager.GetInstance()?.Close(PopupManager.POP_DIMMED);
    }

    protected override void OnWake()
    {
        login_test = Node.Find("login_test");
        tf_input = login_test?.Find("tf_input")?.GetComponent<InputField>();
        btn_test = login_test?.Find("btn_test");
        grid = Node.Find("grid");
        btn = Node.Find("btn");
        if (tf_input is not null)
        {
            string stored = KeyValueStore.Default.GetString(TestServer.IdKey);
            tf_input.Text = stored.Length > 0
                ? stored
                : ((int)(Random.Shared.NextDouble() * 9999) + 1).ToString(CultureInfo.InvariantCulture);
        }
        WebServerManager.GetInstance()?.Hello();
    }

    protected override void OnShow()
    {
        if (btn_test is not null)
        {
            EventListenerCanvas.Get(btn_test).onClick += _signIn;
        }
        _onInit ??= _ => StartRoutine(LobbyRoutine());
        if (WebServerManager.GetInstance() is { } web)
        {
            web.OnInitComplete += _onInit;
        }
        var store = InAppUtil.GetInstance();
        store.OnPurchaseInit += _dim;
        store.callBackPurchaseSuccess += _undim;
        store.callBackPurchaseFailed += _undim;
    }

    // The process-wide services lose their listeners with the scene, so a later purchase elsewhere is not dimmed here.
    protected override void OnHide()
    {
        if (btn_test.IsLive() && btn_test!.GetComponent<EventListenerCanvas>() is { } listener)
        {
            listener.onClick -= _signIn;
        }
        if (WebServerManager.GetInstance() is { } web)
        {
            web.OnInitComplete -= _onInit;
        }
        if (InAppUtil.instance is { } store)
        {
            store.OnPurchaseInit -= _dim;
            store.callBackPurchaseSuccess -= _undim;
            store.callBackPurchaseFailed -= _undim;
        }
    }

    /// <summary>Signs in as "dev:" and the typed id on the test platform and keeps the id for the next run; an empty id sends nothing.</summary>
    public void SignIn()
    {
        string id = tf_input?.Text ?? "";
        if (id.Length == 0 || WebServerManager.GetInstance() is not { } web)
        {
            return;
        }
        KeyValueStore.Default.SetString(TestServer.IdKey, id);
        if (PlatformLoginManager.GetInstance() is { } platform)
        {
            platform.LoginPlatform = TestPlatform;
        }
        web.IdpUserId = "dev:" + id;
        web.InitProcess(null, "");
        login_test?.SetActive(false);
    }

    /// <summary>After the sign-in: the lobby reply, the store's start, then the product buttons.</summary>
    public System.Collections.IEnumerator LobbyRoutine()
    {
        bool done = false;
        if (WebServerManager.GetInstance() is { } web)
        {
            web.Lobby(false).OnComplete += _ => done = true;
        }
        else
        {
            done = true;
        }
        while (!done)
        {
            yield return null;
        }
        InAppUtil.GetInstance().Init();
        CollectProducts();
        MakeButtons();
    }

    /// <summary>The store products of the shop store's start list, by id.</summary>
    public void CollectProducts()
    {
        products.Clear();
        foreach (var group in WebServerData.GetInstance().shopDatas.GetStoreInitProducts())
        {
            foreach (var (id, product) in group)
            {
                if (product.type == InAppUtil.TYPE_STORE)
                {
                    products[id] = product;
                }
            }
        }
    }

    /// <summary>One button per collected product, labelled with its id and price.</summary>
    public void MakeButtons()
    {
        foreach (var old in buttons.Keys)
        {
            Destroy(old);
        }
        buttons.Clear();
        if (btn is null || grid is null)
        {
            return;
        }
        foreach (var (id, product) in products)
        {
            var clone = Instantiate(btn, grid);
            clone.SetActive(true);
            if (clone.Find("tf")?.GetComponent<Text>() is { } label)
            {
                label.Content = id + ":" + product.price;
            }
            EventListenerCanvas.Get(clone).onClick += _buy;
            buttons[clone] = id;
        }
    }

    /// <summary>Buys at the price of the shop store's own product ("KIND:amount"); any other price text starts nothing.</summary>
    public static RequestObject? Payment(string productId)
    {
        if (WebServerData.GetInstance().shopDatas.GetProduct(productId) is not { } product)
        {
            return null;
        }
        string currency = product.opts?.GetValueOrDefault(PriceUnit) ?? "";
        var parts = (product.price ?? "").Split(':');
        if (parts.Length != 2)
        {
            return null;
        }
        int price = int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed) ? parsed : 0;
        return InAppUtil.GetInstance().PurchaseOrNull(price, productId, currency);
    }
}
