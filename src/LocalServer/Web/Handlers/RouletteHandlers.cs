using System.Globalization;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// The roulette of the card lobby's mini-game: the day's data, and a play at a price on offer. The price and the
/// prize move in one transaction, so a play the player cannot pay changes nothing; the server alone draws. A coin
/// stake meets the player's loss limit as every other bet does.
/// </summary>
internal static class RouletteHandlers
{
    public const string Success = "success";

    public static void Register(WebHandlerRegistry registry)
    {
        registry.Add<ToS_ROULETTE_INFO>(Info);
        registry.Add<ToS_PLAY_ROULETTE>(Play);
    }

    private static DateOnly Today(WebRequest request) => DateOnly.FromDateTime(request.Server.Clock.GetUtcNow().UtcDateTime);

    private static WebReply Info(ToS_ROULETTE_INFO info, WebRequest request)
    {
        _ = request.RequiredSession;
        var (wheels, lotto) = Roulette.Day(Today(request));
        var numbers = new List<string>();
        for (int i = 0; i < wheels.Count; i++)
        {
            numbers.Add(Roulette.Wheels[i].Key + "=" + Join(wheels[i]));
        }
        var datas = new Dictionary<string, Dictionary<string, long>>(StringComparer.Ordinal);
        foreach (var (price, top) in Roulette.Prices)
        {
            datas[price] = Roulette.Prizes(top);
        }
        return WebReply.Of(new ToC_ROULETTE_INFO
        {
            rouletteInfo = new P_RouletteInfo
            {
                isNewNumbers = false,
                lottoNums = Join(lotto),
                rouletteNums = string.Join("&", numbers),
                rouletteDatas = datas,
            },
        });
    }

    private static WebReply Play(ToS_PLAY_ROULETTE play, WebRequest request)
    {
        var userId = request.RequiredSession.UserId;
        if (Roulette.Offer(play.price) is not { } offer)
        {
            return RequestErrors.Refused(RequestErrors.UnknownProduct, "제공되지 않는 룰렛 가격입니다.");
        }
        GoodsKind? currency = offer.Currency switch
        {
            "COIN" => GoodsKind.Coin,
            "RUBY" => GoodsKind.Ruby,
            _ => null,
        };
        if (currency is not { } paid)
        {
            return RequestErrors.Refused(RequestErrors.UnknownProduct, "제공되지 않는 룰렛 가격입니다.");
        }

        // A coin stake is a bet like any other: refused while the loss limit blocks play or when it would pass the
        // day's limit, and counted into the day's loss (the prize is chips, so it pays none of it back).
        var coinStake = paid == GoodsKind.Coin ? offer.Amount : 0;
        var budget = LossLimitBook.Read(request.Server.Store, userId, request.Server.Clock.GetUtcNow());
        if (!budget.Allows(coinStake))
        {
            return LossLimitHandlers.Reached(budget, "TXT");
        }

        var (wheels, lotto) = Roulette.Day(Today(request));
        var drawn = Roulette.Draw(wheels);
        var grade = Roulette.GradeOf(drawn, lotto);
        var prize = Roulette.Prizes(offer.TopPrize)[grade];
        var traded = request.Server.Store.Trades.TryTrade(
            userId, [new GoodsChange(paid, -offer.Amount), new GoodsChange(GoodsKind.Chip, prize)], coinsStaked: coinStake);
        if (traded != TradeOutcome.Applied)
        {
            return RequestErrors.Refused(RequestErrors.NotEnoughGoods, "룰렛 가격이 가진 재화보다 많습니다.");
        }

        var blocks = SessionPlayer.Blocks(request);
        return WebReply.Of(new ToC_PLAY_ROULETTE
        {
            grade = grade,
            price = play.price,
            result = Success,
            resultNumber = Join(drawn),
            C_PlayerData = blocks.PlayerData(paid == GoodsKind.Coin ? -offer.Amount : 0),
        });
    }

    private static string Join(IEnumerable<int> numbers) =>
        string.Join(",", numbers.Select(static n => n.ToString(CultureInfo.InvariantCulture)));
}
