using System.Globalization;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Players;

/// <summary>
/// One player's card lobby offers: an offer is given once, with the lobby reply that follows the player's
/// qualifying table hands, as a popup whose options name its products and how long the client keeps it. That it
/// was given is a once-mark, so that two sessions never both receive it.
/// </summary>
internal sealed class SavedOfferBook(LocalStore store, string userId)
{
    public const string GivenKind = "SAVED_OFFER";

    private static readonly string[] TableGames = [PlayerStatistics.Blackjack, PlayerStatistics.Baccarat];

    /// <summary>The offers given now; each is given at most once.</summary>
    public List<P_Popup> Take()
    {
        var given = new List<P_Popup>();
        if (HandsPlayed() < SavedOffers.HandsToQualify || !store.State.TryAddMark(userId, GivenKind, SavedOffers.MadeId))
        {
            return given;
        }
        given.Add(Popup(SavedOffers.MadeType, SavedOffers.MadeId));
        return given;
    }

    /// <summary>The offer's popup: its title, its id, its lifetime in seconds and, per product n, "PRD_ID_n", "PRD_PRC_n", "PRD_NAME_n" and "PRD_IMG_n".</summary>
    public static P_Popup Popup(string type, string offerId)
    {
        var options = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["POPUP_ID"] = offerId,
            ["SAVE_SEC"] = SavedOffers.LifetimeSeconds.ToString(CultureInfo.InvariantCulture),
        };
        var products = SavedOffers.ProductsOf(offerId);
        for (int i = 0; i < products.Count; i++)
        {
            var n = (i + 1).ToString(CultureInfo.InvariantCulture);
            options["PRD_ID_" + n] = Shop.StoreProductId(products[i]);
            options["PRD_PRC_" + n] = products[i].Price;
            options["PRD_NAME_" + n] = products[i].Name;
            options["PRD_IMG_" + n] = products[i].Image ?? "";
        }
        return new P_Popup { type = type, title = SavedOffers.TitleOf(offerId), text = string.Join(" / ", products.Select(product => product.Name)), options = options };
    }

    /// <summary>
    /// Lists the offers' products among the card lobby's event products, where the client's store finds a store
    /// product's price and name when it starts, before any offer has been given.
    /// </summary>
    public static void AddProducts(Dictionary<string, P_Product> group)
    {
        foreach (var product in SavedOffers.Products)
        {
            group[product.Id] = Web.Handlers.ShopBlocks.Product(product);
        }
    }

    private long HandsPlayed()
    {
        long total = 0;
        foreach (var game in TableGames)
        {
            foreach (var (item, count) in store.State.GetProgress(userId, StatisticsStore.StatChannelKind + game))
            {
                if (item.Length > 2 && item[^2] == '|')
                {
                    total += count;
                }
            }
        }
        return total;
    }
}
