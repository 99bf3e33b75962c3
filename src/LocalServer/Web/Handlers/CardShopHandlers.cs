using System.Globalization;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Slots;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// The card lobby's shop and safe. A purchase is judged by the server's own product, never by the quoted price;
/// lucky boxes and avatar draws are drawn here from the published odds (<see cref="CardShopOdds"/>), with the
/// cryptographic source unless a developer-mode server was given a seed. Price, rewards and every value a purchase
/// or a safe move changes go in one store transaction, within the spendable goods, never below zero.
/// </summary>
internal static class CardShopHandlers
{
    public const string MembersOnly = "MEMBERS_ONLY";
    public const string FreePickTaken = "FREE_PICK_TAKEN";
    /// <summary>
    /// Shared by the safe and the rakeback passbook, for amounts that are not positive as well as
    /// for moves the store did not apply.
    /// </summary>
    public const string SafeRefused = "SAFE_REFUSED";
    public const string UnknownMove = "UNKNOWN_MOVE";

    /// <summary>
    /// Purchase is not registered here because it is reached through the casino shop's purchase
    /// handler.
    /// </summary>
    public static void Register(WebHandlerRegistry registry)
    {
        registry.Add<ToS_SAFEBOX>(Safebox);
        registry.Add<ToS_WITHDRAW_RAKEBACK_COIN>(WithdrawRakeback);
        registry.Add<ToS_REFRESH_EXPIRED_ITEM>(Refresh);
    }

    /// <summary>Buys a card-shop product; the casino shop's purchase hands these over.</summary>
    public static WebReply Purchase(CardProduct product, ToS_PURCHASE_PRODUCT purchase, WebRequest request)
    {
        if (product.Type != purchase.productType)
        {
            return RequestErrors.Refused(RequestErrors.UnknownProduct, "판매하지 않는 상품입니다.");
        }

        if (product.Type == Shop.StoreType)
        {
            return RequestErrors.Refused(RequestErrors.StoreProduct, "스토어에서 구매하는 상품입니다.");
        }

        // The quoted price serves only for this comparison. A client showing an outdated price is
        // refused before anything is drawn or charged, and every later step uses product.Price.
        if (purchase.price != product.Price)
        {
            return RequestErrors.Refused(RequestErrors.PriceChanged, "상점이 바뀌었습니다. 다시 열어 주세요.");
        }

        // Costumes leave here because their trade carries an ownership mark and their reply the
        // costume blocks.
        if (product.Type == SeasonCostumes.ProductType)
        {
            return CostumePurchase.Buy(product, purchase, request);
        }

        var server = request.Server;
        var store = server.Store;
        var account = SessionPlayer.Account(request);
        var now = server.Clock.GetUtcNow();
        // The grade reads as None once its end has passed, so a lapsed member is refused like a
        // player who never had a membership.
        if (CardShop.IsMembersOnly(product) && CardShopState.MembershipGrade(store, account.UserId, now) == CardShopState.None)
        {
            return RequestErrors.Refused(MembersOnly, "멤버십 회원만 열 수 있는 상자입니다.");
        }

        // A price that names no goods makes no product free: only the daily free pick costs nothing.
        if (GoodsText.ParseCost(product.Price) is not { } cost || (cost.Count == 0 && !product.DailyFree))
        {
            return RequestErrors.Refused(RequestErrors.UnknownProduct, "판매하지 않는 상품입니다.");
        }

        // Drawing comes before the trade because the trade needs the rewards. A refused trade
        // discards the draw: neither goods nor the draw counter have changed by then.
        var results = Results(product, server, account.UserId);
        var rewards = Rewards(product, results);
        // Cost and rewards go in as one list, so neither can be applied without the other. The day
        // mark is passed only for the daily free pick and limits it to one per server day. States
        // is a callback, so new values are worked out from what the trade reads through current.
        var outcome = store.Trades.TryCardShopTrade(
            account.UserId,
            [.. cost, .. rewards],
            product.DailyFree ? (CardShopState.FreePick, Day(now)) : null,
            [],
            current => States(product, results, current, now));
        if (ShopRefusals.ForTrade(outcome, store, account.UserId, cost, () => RequestErrors.Refused(FreePickTaken, "오늘의 무료 뽑기를 이미 했습니다.")) is { } refusal)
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
            resultDatas = results,
            C_PlayerData = blocks.PlayerData(ShopHandlers.CoinDelta([.. cost, .. rewards])),
            C_AvatarData = blocks.AvatarData(),
            C_MembershipPlan = CardShopState.Block(store, account.UserId, now),
        };
        new ShopBlocks(server, account).With(reply);
        return WebReply.Of(reply);
    }

    /// <summary>
    /// The result strings of a purchase: a goods product's reward entries, one drawn entry per draw of a box (the
    /// eleventh of a ten draw marked as the bonus), or an avatar and its ruby companion.
    /// </summary>
    private static List<string> Results(CardProduct product, ServerContext server, string userId)
    {
        // The reward text stays one string even when it lists several entries; Rewards splits it
        // at the commas.
        if (product.Type == CardShop.GoodsType)
        {
            return [product.Reward];
        }

        if (product.Type == CardShop.MembershipType)
        {
            return [MembershipResult(product.Grade)];
        }

        // The stored counter is the stream number for a seeded source, so a later purchase draws
        // from another stream.
        var draws = CardShopState.Stored(server.Store, userId, CardShopState.Draws);
        var random = SlotRandoms.For(server.Options.DeveloperMode, server.Options.SlotRandomSeed, userId, "cardshop", draws);
        string Draw(IReadOnlyList<(string Reward, int Weight)> odds) => CardShopOdds.Pick(odds, random.Next(CardShopOdds.Total(odds)));
        if (product.Type == CardShop.AvatarType)
        {
            return ["AVATAR:" + Draw(CardShopOdds.Avatars), Draw(CardShopOdds.AvatarCompanions)];
        }

        var odds = CardShopOdds.ForBox(CardShop.BoxKey(product.Id));
        var results = new List<string>(product.Draws);
        for (int i = 0; i < product.Draws; i++)
        {
            results.Add(Draw(odds) + (i == 10 ? "@FREE" : ""));
        }

        return results;
    }

    /// <summary>The goods the result strings credit (avatars and memberships are values, not goods).</summary>
    private static List<GoodsChange> Rewards(CardProduct product, List<string> results)
    {
        if (product.Type == CardShop.MembershipType)
        {
            // Its result names the grade bought, which is a value, not goods.
            return [];
        }

        // Joining first treats several results and one result with several entries alike: "A" and
        // "B@FREE" become "A,B", then the entries A and B.
        var text = string.Join(",", results.Select(result => result.Replace("@FREE", "", StringComparison.Ordinal)));
        var rewards = new List<GoodsChange>();
        foreach (var entry in text.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            // Avatar entries are skipped here and turned into end times by States, while the ruby
            // companion drawn beside them is credited as goods.
            if (!entry.StartsWith("AVATAR:", StringComparison.Ordinal))
            {
                // A reward that does not parse stops the purchase before the trade, so nothing has
                // been charged.
                rewards.AddRange(GoodsText.Parse(entry) ?? throw new InvalidOperationException($"The reward \"{entry}\" of {product.Id} is not goods."));
            }
        }

        return rewards;
    }

    /// <summary>
    /// Gives the named values the trade writes beside the goods: draw counter, avatar ends and
    /// membership. Keys left out of the result are not part of the change.
    /// </summary>
    private static Dictionary<string, string> States(CardProduct product, List<string> results, Func<string, string?> current, DateTimeOffset now)
    {
        var states = new Dictionary<string, string>(StringComparer.Ordinal);
        if (product.Draws > 0)
        {
            // Counts purchases with draws, not single draws: a box of eleven raises it by one.
            states[CardShopState.Draws] = Number(TradeStore.StoredAmount(current(CardShopState.Draws)) + 1);
        }

        foreach (var result in results)
        {
            foreach (var entry in result.Replace("@FREE", "", StringComparison.Ordinal).Split(','))
            {
                if (entry.StartsWith("AVATAR:", StringComparison.Ordinal) && entry[7..].Split('*') is [var id, var daysText])
                {
                    var key = CardShopState.AvatarEnd + id;
                    // Days are added to a running avatar, not lost. With now at 1,000,000 and a
                    // stored end of 1,086,400, 7 days (604,800 seconds) give 1,691,200; had the
                    // end already passed, counting from now would give 1,604,800.
                    var from = Math.Max(now.ToUnixTimeSeconds(), TradeStore.StoredAmount(current(key)));
                    states[key] = Number(from + (long)int.Parse(daysText, CultureInfo.InvariantCulture) * 86_400);
                }
            }
        }

        if (product.Type == CardShop.MembershipType)
        {
            CardShopState.AddMembership(states, product.Grade, current, now);
        }

        return states;
    }

    /// <summary>
    /// The sign is seen from the safe: 1 puts in, -1 takes out, and 0 marks an unknown move.
    /// </summary>
    private static WebReply Safebox(ToS_SAFEBOX move, WebRequest request)
    {
        (GoodsKind kind, string key, int sign) = move.move switch
        {
            "CHIP_TO_SAFE" => (GoodsKind.Chip, CardShopState.ChipSafe, 1),
            "COIN_TO_SAFE" => (GoodsKind.Coin, CardShopState.CoinSafe, 1),
            "CHIP_TO_GAME" => (GoodsKind.Chip, CardShopState.ChipSafe, -1),
            "COIN_TO_GAME" => (GoodsKind.Coin, CardShopState.CoinSafe, -1),
            _ => (default, "", 0),
        };
        if (sign == 0)
        {
            return RequestErrors.Refused(UnknownMove, "알 수 없는 금고 이동입니다.");
        }

        // A negative amount would reverse the move: "CHIP_TO_SAFE" with -100 would take 100 out of
        // the safe.
        if (move.amount <= 0)
        {
            return RequestErrors.Refused(SafeRefused, "옮길 금액을 입력하세요.");
        }

        var server = request.Server;
        var account = SessionPlayer.Account(request);
        // Limits follow the grade held now, so they fall back to those of None when a membership
        // ends.
        var (chipLimit, coinLimit) = CardShop.SafeLimits(CardShopState.MembershipGrade(server.Store, account.UserId, server.Clock.GetUtcNow()));
        var outcome = server.Store.Trades.TryMoveStored(account.UserId, kind, key, sign * move.amount, kind == GoodsKind.Chip ? chipLimit : coinLimit);
        if (outcome != TradeOutcome.Applied)
        {
            return RequestErrors.Refused(SafeRefused, sign > 0
                ? "가진 금액이나 금고의 남은 한도보다 많아서 넣을 수 없습니다."
                : "금고에 그만큼의 금액이 없습니다.");
        }

        // The coin change is seen from the player's purse, hence the opposite sign: "COIN_TO_SAFE"
        // with 300 reports -300, "COIN_TO_GAME" reports 300. Chip moves report 0 because no coins
        // change.
        return WebReply.Of(new ToC_SAFEBOX
        {
            move = move.move,
            amount = move.amount,
            C_PlayerData = new PlayerBlocks(server, account).PlayerData(kind == GoodsKind.Coin ? -sign * move.amount : 0),
        });
    }

    /// <summary>
    /// Works like taking coins out of the safe, with the passbook as the stored value. The amount
    /// must be positive because it is negated below, and long.MaxValue stands for no upper limit.
    /// </summary>
    private static WebReply WithdrawRakeback(ToS_WITHDRAW_RAKEBACK_COIN withdraw, WebRequest request)
    {
        if (withdraw.amountWithdrawCoin <= 0)
        {
            return RequestErrors.Refused(SafeRefused, "찾을 금액을 입력하세요.");
        }

        var server = request.Server;
        var account = SessionPlayer.Account(request);
        if (server.Store.Trades.TryMoveStored(account.UserId, GoodsKind.Coin, PlayerKeys.Rakeback, -withdraw.amountWithdrawCoin, long.MaxValue) != TradeOutcome.Applied)
        {
            return RequestErrors.Refused(SafeRefused, "통장에 그만큼의 금액이 없습니다.");
        }

        return WebReply.Of(new ToC_WITHDRAW_RAKEBACK_COIN
        {
            C_PlayerData = new PlayerBlocks(server, account).PlayerData(withdraw.amountWithdrawCoin),
        });
    }

    /// <summary>
    /// The item type is only echoed; the same blocks are sent whatever it says. SettingData is read
    /// after the worn avatar has been replaced, so the order of these steps matters.
    /// </summary>
    private static WebReply Refresh(ToS_REFRESH_EXPIRED_ITEM refresh, WebRequest request)
    {
        var server = request.Server;
        var account = SessionPlayer.Account(request);
        var blocks = new PlayerBlocks(server, account);
        var avatars = blocks.AvatarData();
        // An avatar that ran out is taken off, so that the settings never name an avatar the player no longer holds.
        if (server.Store.Settings.GetSetting(account.UserId, PlayerKeys.Avatar) is { } worn && !avatars.ContainsKey(worn))
        {
            server.Store.Settings.SetSetting(account.UserId, PlayerKeys.Avatar, NewPlayer.Avatar);
        }

        return WebReply.Of(new ToC_REFRESH_EXPIRED_ITEM
        {
            itemType = refresh.itemType,
            C_SettingData = blocks.SettingData(),
            C_PlayerData = blocks.PlayerData(),
            C_AvatarData = avatars,
            C_MembershipPlan = CardShopState.Block(server.Store, account.UserId, server.Clock.GetUtcNow()),
            C_GirlCharData = new DatingBook(server.Store, account.UserId).Characters(),
        });
    }

    /// <summary>What a membership purchase brings, as its one result: the grade and its days ("MEMBERSHIP_GOLD:30").</summary>
    public static string MembershipResult(string grade) =>
        CardShop.Membership + "_" + grade + ":" + CardShop.MembershipDays.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Must give the same key CardShopBlocks looks up, or a pick already taken would still be shown
    /// as open.
    /// </summary>
    private static string Day(DateTimeOffset now) => ServerCalendar.DayKey(now);

    /// <summary>
    /// Stored values are text that is parsed again later, so they are written independently of the
    /// machine's culture.
    /// </summary>
    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
