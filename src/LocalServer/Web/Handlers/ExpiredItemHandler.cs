using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// The refresh of what is held for a time, asked when a time shown on the client runs out: what ran out is
/// dropped and the block comes back whole. A current avatar that ran out falls back to the default avatar, so
/// the settings never name an avatar the player no longer holds.
/// </summary>
internal static class ExpiredItemHandler
{
    public const string Avatar = "AVATAR";
    public const string Membership = "MEMBERSHIP";
    public const string GirlChar = "GIRLCHAR";

    public static void Register(WebHandlerRegistry registry) => registry.Add<ToS_REFRESH_EXPIRED_ITEM>(Refresh);

    private static WebReply Refresh(ToS_REFRESH_EXPIRED_ITEM refresh, WebRequest request)
    {
        var server = request.Server;
        var userId = request.RequiredSession.UserId;
        var bag = new BagBook(server.Store, userId, server.Clock.GetUtcNow());
        var reply = new ToC_REFRESH_EXPIRED_ITEM { itemType = refresh.itemType };
        switch (refresh.itemType)
        {
            case Avatar:
                bag.DropExpiredAvatars();
                var blocks = SessionPlayer.Blocks(request);
                var avatars = blocks.AvatarData();
                var current = server.Store.GetSetting(userId, PlayerKeys.Avatar);
                if (current is not null && !avatars.ContainsKey(current))
                {
                    server.Store.SetSetting(userId, PlayerKeys.Avatar, NewPlayer.Avatar);
                }

                reply.C_AvatarData = avatars;
                reply.C_SettingData = blocks.SettingData();
                break;
            case Membership:
                bag.DropExpiredMembership();
                reply.C_MembershipPlan = SessionPlayer.Blocks(request).Membership();
                break;
            case GirlChar:
                break;
            default:
                return RequestErrors.Refused(RequestErrors.SettingRefused, "Nothing of that kind is held for a time.");
        }

        return WebReply.Of(reply);
    }
}
