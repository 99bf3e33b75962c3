/*
 * Builds the scene for the product popup tests: the constructor registers fake popups under the
 * two product popup paths and fills the ProductPopupHooks entries with lambdas that record their
 * arguments or return a settable answer. A test sets Connected or Affordable, calls
 * ProductPopupManager, then reads the lists or the fake popups. No reply comes by itself, because
 * callbacks are only stored for the test to invoke. The hooks and OnComplete are static, so
 * Dispose resets them before the base teardown to keep one test's lambdas from reaching the next.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Core.Popups.Product;

/// <summary>
/// The popup scene with recording stand-ins of the shop's product information and purchase confirmation
/// popups, and every service seam of the product hand-off recorded.
/// </summary>
public abstract class ProductPopupScene : PopupScene
{
    public sealed class FakeInfoPopup : PopupBase, IProductInfoPopup
    {
        public Action? OnPurchase { get; set; }

        public Action? OnPayment { get; set; }

        public bool isAutoClose { get; set; } = true;

        /// <summary>
        /// Stays null until Init runs, which tells a popup that was merely created from one that
        /// was filled.
        /// </summary>
        public (string Url, string Price, string Title)? Shown;

        public void Init(string url, string price, string title) => Shown = (url, price, title);
    }

    public sealed class FakeConfirmPopup : PopupBase, IPurchaseConfirmPopup
    {
        public Action? OnConfirm { get; set; }

        public (string Message, string Title, string Price, string Icon)? Shown;

        /// <summary>
        /// The priceCount argument is dropped, so Shown cannot be used to assert on it.
        /// </summary>
        public void Init(string message, string title, string price, string priceIconName, int priceCount) =>
            Shown = (message, title, price, priceIconName);
    }

    protected ProductPopupScene()
    {
        ProductPopupManager.OnComplete = null;
        Resources.RegisterTemplate(PopupManager.PATH + ProductPopupManager.POP_INFO_PRODUCT, static () =>
            Ui.SubCanvas("pop_infoProduct", 0).Stretch().With<FakeInfoPopup>().Active(false).Build());
        Resources.RegisterTemplate(PopupManager.PATH + ProductPopupManager.POP_CONFIRM_PURCHASE, static () =>
            Ui.SubCanvas("pop_confirmPurchase", 0).Stretch().With<FakeConfirmPopup>().Active(false).Build());
        // Reads the property at each call, so a test may change Connected after construction.
        ProductPopupHooks.IsConnected = () => Connected;
        ProductPopupHooks.SendProductInfo = (request, onReply) => InfoRequests.Add((request, onReply));
        // Records the price text and keeps the shortage callback on each call, even when
        // Affordable is true; the callback is not run here, so a test has to invoke ShortageAction
        // itself.
        ProductPopupHooks.CheckAssets = (price, show, onError) =>
        {
            Checks.Add(price);
            ShortageAction = onError;
            return Affordable;
        };
        ProductPopupHooks.PurchaseProduct = (id, product, onReply) => Purchases.Add((id, product, onReply));
        // The manager puts the product name in the placeholder, so the product below gives "Buy
        // Ruby Pack?".
        ProductPopupHooks.GetPopupMessage = static id => "Buy {0}?";
        ProductPopupHooks.PurchaseOrNull = (price, id, currency) => Payments.Add((price, id, currency));
        ProductPopupHooks.SetShopShortcut = tab => Shortcuts.Add(tab);
    }

    protected bool Connected { get; set; } = true;

    protected bool Affordable { get; set; } = true;

    protected Action? ShortageAction { get; private set; }

    protected List<(ToS_PRODUCT_INFO Request, Action<object> OnReply)> InfoRequests { get; } = [];

    protected List<string> Checks { get; } = [];

    protected List<(string Id, P_Product Product, Action OnReply)> Purchases { get; } = [];

    protected List<(long Price, string Id, string Currency)> Payments { get; } = [];

    protected List<string> Shortcuts { get; } = [];

    /// <summary>
    /// The price is text of the form TYPE:amount, such as "RUBY:300". Without a unit, opts is an
    /// empty dictionary rather than null.
    /// </summary>
    protected static P_Product Product(string price, string? unit = null) => new()
    {
        type = "ITEM",
        name = "Ruby Pack",
        price = price,
        opts = unit is null ? new Dictionary<string, string>() : new Dictionary<string, string> { ["PRICE_UNIT"] = unit },
    };

    /// <summary>
    /// Asks IsReady first, so a popup that has not been opened gives null instead of a failed
    /// lookup.
    /// </summary>
    protected static FakeInfoPopup? InfoPopup() =>
        Manager.IsReady(ProductPopupManager.POP_INFO_PRODUCT) ? Manager.Get(ProductPopupManager.POP_INFO_PRODUCT)!.GetComponent<FakeInfoPopup>() : null;

    protected static FakeConfirmPopup? ConfirmPopup() =>
        Manager.IsReady(ProductPopupManager.POP_CONFIRM_PURCHASE) ? Manager.Get(ProductPopupManager.POP_CONFIRM_PURCHASE)!.GetComponent<FakeConfirmPopup>() : null;

    public override void Dispose()
    {
        Seams.ResetAll();
        ProductPopupManager.OnComplete = null;
        base.Dispose();
    }
}
