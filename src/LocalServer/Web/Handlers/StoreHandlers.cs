using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// Store purchases. The permission names the account id the store purchase must carry and the desktop
/// payment page of the purchase; a receipt (the desktop store's, or a paid payment page) credits the
/// product's goods once per transaction: a receipt handed in again, whichever session sends it, credits
/// nothing and is still answered as accepted, so a client that lost the first answer can finish the
/// purchase with its store. A receipt that is not the desktop store's, was altered, belongs to another
/// player or names another price is refused with its code, and nothing is credited; so is a new order of a
/// product sold once per account that the player has had already, which the desktop store then keeps open. What a purchase may be
/// and what it credits is the shop's (<see cref="ShopPurchases"/>).
/// </summary>
internal static class StoreHandlers
{
    public const string ReceiptMalformed = "RECEIPT_MALFORMED";
    public const string ReceiptForged = "RECEIPT_FORGED";
    public const string ReceiptForeign = "RECEIPT_FOREIGN";
    public const string ReceiptPriceMismatch = "RECEIPT_PRICE_MISMATCH";
    public const string PageNotPaid = "PAYMENT_NOT_DONE";

    /// <summary>The marks of the credited transactions and of the paid payment pages.</summary>
    public const string CreditedMark = "STORE_RECEIPT";
    public const string PagePaidMark = "PAYMENT_PAGE_PAID";

    /// <summary>The receipt key of a payment-page purchase: the page's address.</summary>
    public const string PaymentPageKey = "paymentPage";

    public static void Register(WebHandlerRegistry registry)
    {
        registry.Add<ToS_CHECK_STOREPRODUCT>(Check);
        registry.Add<ToS_PAY_STOREPRODUCT>(Pay);
    }

    private static WebReply Check(ToS_CHECK_STOREPRODUCT check, WebRequest request)
    {
        if (Shop.FindStoreProduct(check.productId) is not { } product)
        {
            return RequestErrors.Refused(RequestErrors.UnknownProduct, "판매하지 않는 상품입니다.");
        }

        var server = request.Server;
        var userId = request.RequiredSession.UserId;
        if (ShopPurchases.Refusal(server, SessionPlayer.Account(request), product) is { } refusal)
        {
            return refusal;
        }

        var account = StoreReceipts.ObfuscatedAccount(server.ServiceKeys, userId);
        var order = StoreReceipts.NewPageOrder(server.ServiceKeys, userId, product, server.Clock.GetUtcNow());
        return WebReply.Of(new ToC_CHECK_STOREPRODUCT
        {
            productId = Shop.StoreProductId(product),
            payload = account,
            obfuscatedAccountId = account,
            userToken = DesktopServicePages.PaymentPageAddress(server, order),
        });
    }

    private static WebReply Pay(ToS_PAY_STOREPRODUCT pay, WebRequest request)
    {
        var server = request.Server;
        var userId = request.RequiredSession.UserId;
        var datas = pay.datas ?? [];
        string transaction;
        ProductDefinition product;
        if (datas.TryGetValue(PaymentPageKey, out var page))
        {
            var order = StoreReceipts.ReadPageOrder(server.ServiceKeys, DesktopServicePages.PaymentPageToken(page), server.Clock.GetUtcNow());
            if (order is null || order.UserId != userId)
            {
                return RequestErrors.Refused(ReceiptForged, "알 수 없는 결제입니다.");
            }

            if (!server.Store.State.HasMark(userId, PagePaidMark, order.Nonce))
            {
                return RequestErrors.Refused(PageNotPaid, "아직 결제가 되지 않았습니다.");
            }

            (transaction, product) = ("PAGE." + order.Nonce, order.Product);
        }
        else
        {
            var fault = StoreReceipts.Check(server.ServiceKeys, userId, datas, out var receipt);
            if (fault != StoreReceipts.Fault.None)
            {
                return Refusal(fault);
            }

            (transaction, product) = (receipt!.OrderId, receipt.Product);
        }

        var player = SessionPlayer.Account(request);
        var (outcome, reward) = ShopPurchases.Credit(server, player, product, CreditedMark, transaction);
        if (outcome == TradeOutcome.Taken)
        {
            return ShopRefusals.BoughtOnce();
        }

        if (outcome is not (TradeOutcome.Applied or TradeOutcome.AlreadyDone))
        {
            return RequestErrors.Refused(ReceiptMalformed, "지급할 수 없는 구매입니다.");
        }

        var credited = outcome == TradeOutcome.Applied;
        var blocks = SessionPlayer.Blocks(request);
        var membership = product.Group == CardShop.Membership;
        return WebReply.Of(ShopPurchases.WithPurchase(new ToC_PAY_STOREPRODUCT
        {
            // A package's reward track starts with its purchase: the event block carries it at once.
            C_EventData = product.Group == PackageEvents.Group ? blocks.EventData() : null,
            C_MembershipPlan = membership ? CardShopState.Block(server.Store, userId, server.Clock.GetUtcNow()) : null,
            datas = new Dictionary<string, string>(StringComparer.Ordinal)
            {
                ["orderId"] = transaction,
                ["productId"] = Shop.StoreProductId(product),
                ["credited"] = credited ? "Y" : "N",
            },
            C_PlayerData = blocks.PlayerData(credited ? ShopHandlers.CoinDelta(reward) : 0),
        }, server, player, reward, delivered: credited && membership));
    }

    private static WebReply Refusal(StoreReceipts.Fault fault) => fault switch
    {
        StoreReceipts.Fault.Forged => RequestErrors.Refused(ReceiptForged, "스토어 영수증이 아닙니다."),
        StoreReceipts.Fault.UnknownProduct => RequestErrors.Refused(RequestErrors.UnknownProduct, "판매하지 않는 상품입니다."),
        StoreReceipts.Fault.Foreign => RequestErrors.Refused(ReceiptForeign, "다른 계정의 영수증입니다."),
        StoreReceipts.Fault.PriceMismatch => RequestErrors.Refused(ReceiptPriceMismatch, "영수증의 가격이 다릅니다."),
        _ => RequestErrors.Refused(ReceiptMalformed, "영수증을 읽을 수 없습니다."),
    };
}
