using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// The shop's three data blocks as one player sees them now: the catalogue of the four groups (the pass with its
/// end while the player's pass runs), the shop-wide sale window ("CURRENT" while it runs) and the deal offers that
/// run for the player (the first-time deal until it is bought).
/// </summary>
internal sealed class ShopBlocks(ServerContext server, Account account)
{
    private DateTimeOffset Now => server.Clock.GetUtcNow();

    public Dictionary<string, Dictionary<string, P_Product>> Catalogue()
    {
        var block = Shop.Groups.ToDictionary(group => group, _ => new Dictionary<string, P_Product>(StringComparer.Ordinal), StringComparer.Ordinal);
        var passEnd = ShopState.PassEndsAt(server.Store, account.UserId, Now);
        foreach (var product in Shop.Catalogue)
        {
            var record = Product(product);
            if (product.Group == Shop.VelmoraPass && passEnd is { } end)
            {
                record.opts!["END_TIME"] = ShopState.Text(end);
            }

            block[product.Group][product.Id] = record;
        }

        CardShopBlocks.Add(block, server, account);
        var packages = new PackageEventBook(server.Store, account.UserId, Now, account.Level);
        block[PackageEvents.Group] = PackageEvents.Products.Where(package => !packages.Bought(package))
            .ToDictionary(package => package.Id, PackageProduct, StringComparer.Ordinal);
        SavedOfferBook.AddProducts(block[PackageEvents.Group]);
        return block;
    }

    public Dictionary<string, Dictionary<string, long>> Events()
    {
        var block = new Dictionary<string, Dictionary<string, long>>(StringComparer.Ordinal);
        if (ShopDeals.SaleWindow(Now) is { } sale)
        {
            block["CURRENT"] = new Dictionary<string, long>(StringComparer.Ordinal)
            {
                ["Start"] = sale.Start.ToUnixTimeSeconds(),
                ["End"] = sale.End.ToUnixTimeSeconds(),
            };
        }

        return block;
    }

    public Dictionary<string, P_ShopPopup> Offers()
    {
        var block = new Dictionary<string, P_ShopPopup>(StringComparer.Ordinal);
        var (start, end) = ShopDeals.DealWindow(Now);
        foreach (var offer in ShopDeals.Offers)
        {
            if (!Runs(offer))
            {
                continue;
            }

            block[offer.EventId] = new P_ShopPopup
            {
                Start = start.ToUnixTimeSeconds(),
                End = end.ToUnixTimeSeconds(),
                ExType = offer.Kind,
                Show = true,
                Order = ShopState.Text(offer.Order),
                EvtId = offer.EventId,
                UseBanner = false,
                BannerId = "",
                BackAsset = offer.Frame,
                SeasonAsset = offer.Season ?? "",
                BackImage = offer.Background,
                Products = ShopDeals.Products(offer).ToDictionary(product => product.Id, Product, StringComparer.Ordinal),
            };
        }

        return block;
    }

    /// <summary>
    /// An offer runs for the player: the first-time deal until the player's first store purchase (every store
    /// purchase earns VIP points, and nothing else does), the others every day.
    /// </summary>
    public bool Runs(ShopDeals.Offer offer) =>
        offer.EventId != ShopDeals.FirstTimeDeal
        || (ShopState.VipPoints(server.Store, account.UserId) == 0
            && ShopDeals.Products(offer).All(product => !ShopState.OfferTaken(server.Store, account.UserId, product, Now)));

    /// <summary>Puts the three blocks into a reply.</summary>
    public T With<T>(T reply)
        where T : ToC_PACKETBASE
    {
        reply.C_ShopData = Catalogue();
        reply.C_ShopEvents = Events();
        reply.C_ShopPopups = Offers();
        return reply;
    }

    /// <summary>A reward-track package as offered: its product, naming the track its purchase opens ("REWARDS", as the event record writes it).</summary>
    public static P_Product PackageProduct(ProductDefinition package)
    {
        var record = Product(package);
        record.opts!["REWARDS"] = PackageEvents.RewardsText(package.EventId!);
        return record;
    }

    public static P_Product Product(ProductDefinition product) => new()
    {
        type = product.Type,
        name = product.Name,
        price = product.Price,
        order = product.Order,
        opts = Shop.Options(product),
    };
}
