using System.Globalization;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>The slot machine list (the slot credit is the coin balance) and leaving a machine.</summary>
internal static class SlotListHandlers
{
    public static void Register(WebHandlerRegistry registry)
    {
        registry.Add<ToS_SLOTMACHINE_LIST>(List);
        registry.Add<ToS_SLOTMACHINE_EXIT>((_, request) =>
            WebReply.Of(new ToC_SLOTMACHINE_EXIT { C_PlayerData = SessionPlayer.Blocks(request).PlayerData() }));
    }

    private static WebReply List(ToS_SLOTMACHINE_LIST list, WebRequest request)
    {
        var store = request.Server.Store;
        var userId = request.RequiredSession.UserId;
        var rakeback = long.TryParse(store.GetState(userId, PlayerKeys.Rakeback), NumberStyles.None, CultureInfo.InvariantCulture, out var held) ? held : 0;
        return WebReply.Of(new ToC_SLOTMACHINE_LIST
        {
            gameList = SlotMachines.All.Select(machine => new P_SlotMachineGameData
            {
                gameId = machine.GameId,
                name = machine.Theme,
                type = machine.Type,
                order = machine.Order,
                level = machine.Level,
                jackpot = machine.Jackpot,
                isPlayLinks = false,
                playableMinVersion = string.Empty,
            }).ToList(),
            gameUrl = string.Empty,
            credit = store.GetGoods(userId, GoodsKind.Coin),
            rakeback = rakeback,
            isShowBigWinList = true,
            bigWinList = [],
            eventList = [],
            C_PlayerData = SessionPlayer.Blocks(request).PlayerData(),
        });
    }
}
