using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// A player's profile: the player's own ("ALL"), or any other player's by id ("FRIEND"); level, avatar, nickname,
/// coins and the statistics groups of <see cref="PlayerStatistics"/>. A player that does not exist is refused.
/// </summary>
internal static class PlayerInfoHandler
{
    public const string NoPlayer = "NO_PLAYER";

    public static void Register(WebHandlerRegistry registry) => registry.Add<ToS_PLAYER_INFO>(Info);

    private static WebReply Info(ToS_PLAYER_INFO info, WebRequest request)
    {
        var server = request.Server;
        var userId = info.type == "FRIEND" && !string.IsNullOrEmpty(info.friendId) ? info.friendId : request.RequiredSession.UserId;
        if (server.Store.Accounts.FindAccount(userId) is not { } account)
        {
            return RequestErrors.Refused(NoPlayer, "플레이어를 찾을 수 없습니다.");
        }

        var groups = PlayerStatistics.Of(server, userId);
        ProfilePages.Fill(server.Store, userId, groups);
        if (info.type == "FRIEND")
        {
            ProfilePages.FillFriend(server.Store, userId, groups);
        }
        return WebReply.Of(new ToC_PLAYER_INFO
        {
            level = account.Level,
            avatar = FriendBook.Avatar(server.Store, userId),
            nickname = FriendBook.Nickname(server.Store, userId),
            coin = server.Store.Goods.GetGoods(userId, Store.GoodsKind.Coin),
            playerInfo = groups,
        });
    }
}
