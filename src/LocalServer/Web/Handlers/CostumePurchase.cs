using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// Buying a season costume from the card shop's character group: the price and the costume go in one store
/// transaction; a costume already owned is refused before anything is charged, so it is never paid twice. The
/// reply carries the costumes block, so the client adds the costume at once.
/// </summary>
internal static class CostumePurchase
{
    public const string CostumeOwned = "COSTUME_OWNED";

    public static WebReply Buy(CardProduct product, ToS_PURCHASE_PRODUCT purchase, WebRequest request)
    {
        var server = request.Server;
        var store = server.Store;
        var account = SessionPlayer.Account(request);
        var book = new DatingBook(store, account.UserId);
        if (SeasonCostumes.CostumeOf(product) is not { } costume
            || SeasonCostumes.All.FirstOrDefault(season => season.Costume == costume) is not { Character: not null } season)
        {
            return RequestErrors.Refused(RequestErrors.UnknownProduct, "판매하지 않는 상품입니다.");
        }

        var cost = GoodsText.ParseCost(product.Price)!;
        var outcome = store.Trades.TryCardShopTrade(account.UserId, cost, (DatingBook.CostumeKind, costume), [], null);
        if (ShopRefusals.ForTrade(outcome, store, account.UserId, cost, () => RequestErrors.Refused(CostumeOwned, "이미 가진 코스튬입니다.")) is { } refusal)
        {
            return refusal;
        }

        var blocks = new PlayerBlocks(server, account);
        var reply = new ToC_PURCHASE_PRODUCT
        {
            productType = product.Type,
            productId = product.Id,
            price = product.Price,
            options = purchase.options,
            resultDatas = [SeasonCostumes.ProductType + ":" + costume],
            C_PlayerData = blocks.PlayerData(ShopHandlers.CoinDelta(cost)),
            C_CostumeData = book.Costumes(),
            C_GirlCharData = book.Characters(),
        };
        new ShopBlocks(server, account).With(reply);
        return WebReply.Of(reply);
    }
}
