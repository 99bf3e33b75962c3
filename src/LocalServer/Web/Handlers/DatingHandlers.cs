using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// The dating side: dressing a character, finishing a dating for rubies, collecting a dating's reward. Each is
/// judged by the server's own datings (<see cref="Datings"/>) and the player's book (<see cref="DatingBook"/>);
/// a price and a reward each go in one store transaction, and a dating is finished or collected once even when
/// two sessions ask at the same time.
/// </summary>
internal static class DatingHandlers
{
    public const string UnknownDating = "UNKNOWN_DATING";
    public const string DatingClosed = "DATING_CLOSED";
    public const string DatingUnfinished = "DATING_UNFINISHED";
    public const string DatingCollected = "DATING_COLLECTED";
    public const string CostumeRefused = "COSTUME_REFUSED";

    public static void Register(WebHandlerRegistry registry)
    {
        registry.Add<ToS_CHANGE_COSTUME>(ChangeCostume);
        registry.Add<ToS_COMPLETE_DATING>(Complete);
        registry.Add<ToS_DATING_REWARD>(Reward);
    }

    private static WebReply ChangeCostume(ToS_CHANGE_COSTUME change, WebRequest request)
    {
        var store = request.Server.Store;
        var userId = request.RequiredSession.UserId;
        var book = new DatingBook(store, userId);
        if (change.girlCharId is not { } character || change.costumeId is not { } costume || !book.Owns(character, costume))
        {
            return RequestErrors.Refused(CostumeRefused, "입을 수 없는 코스튬입니다.");
        }

        store.State.SetState(userId, DatingBook.WornKey + character, costume);
        return WebReply.Of(new ToC_CHANGE_COSTUME
        {
            girlCharId = character,
            costumeId = costume,
            C_GirlCharData = book.Characters(),
        });
    }

    private static WebReply Complete(ToS_COMPLETE_DATING complete, WebRequest request)
    {
        var server = request.Server;
        var account = SessionPlayer.Account(request);
        var book = new DatingBook(server.Store, account.UserId);
        if (Datings.Find(complete.datingId) is not { IsStart: false } dating)
        {
            return RequestErrors.Refused(UnknownDating, "알 수 없는 데이트입니다.");
        }

        if (!book.IsOpen(dating) || book.IsFinished(dating))
        {
            return RequestErrors.Refused(DatingClosed, "지금은 이 데이트를 끝낼 수 없습니다.");
        }

        var price = DatingBook.Number(dating.RubyPrice);
        if (complete.price != price && complete.price != "RUBY:" + price)
        {
            return RequestErrors.Refused(RequestErrors.PriceChanged, "가격이 바뀌었습니다. 데이트를 다시 열어 주세요.");
        }

        var outcome = server.Store.Trades.TryCardShopTrade(
            account.UserId, [new GoodsChange(GoodsKind.Ruby, -dating.RubyPrice)], (DatingBook.FinishedKind, dating.Id), [], null);
        if (outcome == TradeOutcome.NotEnough)
        {
            return ShopRefusals.NotEnough(GoodsKind.Ruby, dating.RubyPrice - server.Store.Goods.GetGoods(account.UserId, GoodsKind.Ruby));
        }

        if (outcome != TradeOutcome.Applied)
        {
            return RequestErrors.Refused(DatingClosed, "지금은 이 데이트를 끝낼 수 없습니다.");
        }

        return WebReply.Of(new ToC_COMPLETE_DATING
        {
            datingId = dating.Id,
            price = complete.price,
            C_PlayerData = new PlayerBlocks(server, account).PlayerData(),
            C_DatingData = book.Progress(),
        });
    }

    private static WebReply Reward(ToS_DATING_REWARD reward, WebRequest request)
    {
        var server = request.Server;
        var account = SessionPlayer.Account(request);
        var book = new DatingBook(server.Store, account.UserId);
        if (Datings.Find(reward.datingId) is not { IsStart: false } dating)
        {
            return RequestErrors.Refused(UnknownDating, "알 수 없는 데이트입니다.");
        }

        if (book.IsCollected(dating))
        {
            return RequestErrors.Refused(DatingCollected, "이미 보상을 받은 데이트입니다.");
        }

        if (!book.IsOpen(dating) || !book.IsFinished(dating))
        {
            return RequestErrors.Refused(DatingUnfinished, "아직 끝나지 않은 데이트입니다.");
        }

        var outcome = server.Store.Trades.TryCardShopTrade(
            account.UserId,
            [new GoodsChange(GoodsKind.Chip, dating.Chips)],
            (DatingBook.CollectedKind, dating.Id),
            [(DatingBook.CostumeKind, dating.Costume)],
            null);
        if (outcome != TradeOutcome.Applied)
        {
            return RequestErrors.Refused(DatingCollected, "이미 보상을 받은 데이트입니다.");
        }

        return WebReply.Of(book.With(new ToC_DATING_REWARD
        {
            datingId = dating.Id,
            C_PlayerData = new PlayerBlocks(server, account).PlayerData(),
        }));
    }
}
