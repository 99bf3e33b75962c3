using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// The card shop's groups in the shop block, beside the casino shop's. A free pick the player took today is sent
/// with a negative order, which hides it until the next server day.
/// </summary>
internal static class CardShopBlocks
{
    public static void Add(Dictionary<string, Dictionary<string, P_Product>> block, ServerContext server, Account account)
    {
        foreach (var group in CardShop.Groups)
        {
            block[group] = new Dictionary<string, P_Product>(StringComparer.Ordinal);
        }

        var today = ServerCalendar.DayKey(server.Clock.GetUtcNow());
        var taken = server.Store.State.HasMark(account.UserId, CardShopState.FreePick, today);
        foreach (var product in CardShop.Catalogue)
        {
            block[product.Group][product.Id] = new P_Product
            {
                type = product.Type,
                name = product.Name,
                price = product.Price,
                order = product.DailyFree && taken ? -1 : product.Order,
                opts = new Dictionary<string, string>(product.Options, StringComparer.Ordinal),
            };
        }
    }
}
