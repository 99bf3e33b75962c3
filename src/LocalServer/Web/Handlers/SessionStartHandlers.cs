using System.Globalization;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// The session start and the lobby: the init reply carries every data block of a fresh player and
/// sends the client to the lobby, or back to the card table the store says the player sits at
/// (with a new table ticket); the lobby reply carries the notices, banners, the new-day flag and that day's popups
/// (the day's attendance is credited at its first lobby entry, and the shop's popups are among them), and the shop's blocks;
/// the selected-data request resends the blocks its bits name.
/// </summary>
internal static class SessionStartHandlers
{
    public const string LobbyMode = "LOBBY";
    public const string GameMode = "GAME";

    public static void Register(WebHandlerRegistry registry)
    {
        registry.Add<ToS_INIT>(Init);
        registry.Add<ToS_LOBBY>(Lobby);
        registry.Add<ToS_GET_SELECTED_DATA>(SelectedData);
    }

    private static WebReply Init(ToS_INIT init, WebRequest request)
    {
        var server = request.Server;
        var userId = request.RequiredSession.UserId;
        if (AccountDeletion.Due(server.Store, userId) is { } due)
        {
            if (init.initParams?.GetValueOrDefault(AccountDeletion.RestoreParam) != "Y")
            {
                return AccountDeletion.Pending(due);
            }

            AccountDeletion.Restore(server.Store, userId);
        }

        PlayerSetup.SaveInitParams(server, userId, init.initParams);
        PlayerSetup.StartDay(server, userId);
        var reply = SessionPlayer.Blocks(request).WithAllBlocks(new ToC_INIT
        {
            setupDatas = new Dictionary<string, string>(StringComparer.Ordinal) { ["CPNOFF"] = "N" },
            initMode = LobbyMode,
            friendDatas = FriendBook.All(server, userId)!,
        });

        if (server.Store.Seats.FindSeat(userId) is { } seat)
        {
            var ticket = server.Tickets.Issue(request.RequiredSession.SessionId, userId, seat.Game, seat.Channel, seat.Room);
            reply.initMode = GameMode;
            reply.connectGame = new P_ConnectGame
            {
                host = server.Addresses.GameHost,
                port = server.Addresses.GamePort.ToString(CultureInfo.InvariantCulture),
                key = ticket.Key,
                chnl = seat.Channel,
            };
        }

        return WebReply.Of(reply);
    }

    private static WebReply Lobby(ToS_LOBBY lobby, WebRequest request)
    {
        var server = request.Server;
        var userId = request.RequiredSession.UserId;
        var blocks = SessionPlayer.Blocks(request);
        var assetBase = server.Addresses.AssetBase;
        var board = server.Options.LobbyBoard;
        var newDay = board && PlayerSetup.TakeNewDay(server, userId);
        List<P_Popup> attendance = [];
        if (newDay)
        {
            // A session that began on an earlier day has not counted this one yet.
            PlayerSetup.StartDay(server, userId);
            attendance = new AttendanceBook(server.Store, userId).TakeDay(server.Clock.GetUtcNow());
        }

        // The shop's popups are taken before the reply's blocks are read: a refill or the pass's vouchers change the goods.
        var shopPopups = board ? ShopLobby.Popups(server, SessionPlayer.Account(request), newDay) : [];
        var reply = blocks.WithClocks(new ToC_LOBBY
        {
            noticeDatas = board && server.Sessions.TakeLobbyNotices(request.RequiredSession.SessionId) ? LobbyBoard.Notices(assetBase) : [],
            eventBanners = board ? LobbyBoard.Banners(assetBase) : [],
            newDay = newDay,
            C_PlayerData = blocks.PlayerData(),
            C_TimeBonusData = blocks.TimeBonusData(),
            C_BonusData = blocks.BonusData(),
            C_DatingData = new DatingBook(server.Store, userId).Progress(),
            C_PopupList = board ? [.. LobbyBoard.Popups(newDay, blocks.TimeBonusDue <= server.Clock.GetUtcNow().ToUnixTimeSeconds()), .. attendance, .. shopPopups] : [],
        });
        reply.C_PopupList!.AddRange(RankingWinners.Give(request.Server, request.RequiredSession.UserId));
        reply.C_PopupList.AddRange(new SavedOfferBook(server.Store, userId).Take());
        return WebReply.Of(new ShopBlocks(request.Server, SessionPlayer.Account(request)).With(reply));
    }

    private static WebReply SelectedData(ToS_GET_SELECTED_DATA selected, WebRequest request)
    {
        var blocks = SessionPlayer.Blocks(request);
        var reply = new ToC_GET_SELECTED_DATA { eventBanners = [] };
        var bits = selected.dataType;
        bool Asked(int flags) => (bits & flags) != 0;

        if (Asked(P_DATA_FLAGS.COIN | P_DATA_FLAGS.VOUCHER | P_DATA_FLAGS.REFILL | P_DATA_FLAGS.MESSAGE
            | P_DATA_FLAGS.ADVERTISING | P_DATA_FLAGS.SOCIAL))
        {
            reply.C_PlayerData = blocks.PlayerData();
        }

        if (Asked(P_DATA_FLAGS.LV_EXP | P_DATA_FLAGS.VIP_POINT | P_DATA_FLAGS.BONUS))
        {
            reply.C_BonusData = blocks.BonusData();
        }

        if (Asked(P_DATA_FLAGS.AVATAR))
        {
            reply.C_AvatarData = blocks.AvatarData();
        }

        if (Asked(P_DATA_FLAGS.CHANNEL))
        {
            reply.C_ChannelData = PlayerBlocks.ChannelData();
        }

        if (Asked(P_DATA_FLAGS.SHOPDATA))
        {
            reply.C_ShopData = blocks.ShopData();
            reply.C_ShopEvents = blocks.ShopEvents();
            reply.C_ShopPopups = blocks.ShopPopups();
        }

        if (Asked(P_DATA_FLAGS.EVENT))
        {
            reply.C_EventData = blocks.EventData();
        }

        if (Asked(P_DATA_FLAGS.MISSION))
        {
            blocks.WithMissions(reply);
        }

        if (Asked(P_DATA_FLAGS.SETTING))
        {
            reply.C_SettingData = blocks.SettingData();
        }

        if (Asked(P_DATA_FLAGS.TIMEBOUNS))
        {
            reply.C_TimeBonusData = blocks.TimeBonusData();
        }

        if (Asked(P_DATA_FLAGS.QUEST))
        {
            reply.C_QuestData = blocks.QuestData();
        }

        if (Asked(P_DATA_FLAGS.TUTORIAL))
        {
            reply.C_TutorialData = blocks.TutorialData();
        }

        if (Asked(P_DATA_FLAGS.REWARDEVENT))
        {
            reply.C_RewardEventData = blocks.RewardEventData();
        }

        return WebReply.Of(blocks.WithClocks(reply));
    }
}
