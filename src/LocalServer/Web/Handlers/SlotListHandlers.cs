using System.Globalization;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Slots;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// The slot machine list (the slot credit is the coin balance) and leaving a machine. Every machine
/// of the lobby is listed; one whose math this server does not deal yet is listed as coming soon
/// ("CMS"), which the lobby shows but does not open. A web-hosted machine is marked by its link flag
/// and listed where its math is dealt; the reply's game address is where the web slot pages live.
/// </summary>
internal static class SlotListHandlers
{
    public const string ComingSoon = "CMS";

    /// <summary>Entries of the big-win feed sent with the list.</summary>
    public const int BigWinsListed = 20;

    public static void Register(WebHandlerRegistry registry)
    {
        registry.Add<ToS_SLOTMACHINE_LIST>(List);
        registry.Add<ToS_SLOTMACHINE_EXIT>(Exit);
    }

    private static WebReply List(ToS_SLOTMACHINE_LIST list, WebRequest request)
    {
        var server = request.Server;
        var store = server.Store;
        var userId = request.RequiredSession.UserId;
        var rakeback = long.TryParse(store.State.GetState(userId, PlayerKeys.Rakeback), NumberStyles.None, CultureInfo.InvariantCulture, out var held) ? held : 0;
        var catalogue = SlotCatalogue.Shipped;
        var slotEvent = catalogue.EventAt(server.Clock.GetUtcNow(), server.Options.DeveloperMode);
        return WebReply.Of(new ToC_SLOTMACHINE_LIST
        {
            gameList = SlotMachines.All.Select(machine => Listed(machine, catalogue.TryGet(machine.GameId, developerMode: false, out _) ? machine.Type : ComingSoon, false))
                .Concat(SlotMachines.WebHosted.Where(machine => catalogue.TryGet(machine.GameId, server.Options.DeveloperMode, out _)).Select(machine => Listed(machine, machine.Type, true)))
                .ToList(),
            gameUrl = new Uri(server.Addresses.WebBase, SlotMachines.WebSlotPath).ToString(),
            credit = store.Goods.GetGoods(userId, GoodsKind.Coin),
            rakeback = rakeback,
            isShowBigWinList = true,
            bigWinList = store.Slots.GetSlotBigWins(BigWinsListed).Select(win => new P_SlotMachineBigWinData
            {
                gameId = win.GameId,
                playerNickname = win.Nickname,
                betCoin = win.Bet,
                winCoin = win.Win,
            }).ToList(),
            eventList =
            [
                new P_SlotMachineEventData
                {
                    startTime = slotEvent.Start.ToUnixTimeSeconds(),
                    endTime = slotEvent.End.ToUnixTimeSeconds(),
                    highRollers = string.Join(',', slotEvent.HighRollers),
                    voucherBuys = string.Join(',', slotEvent.VoucherBuys),
                },
            ],
            C_PlayerData = SessionPlayer.Blocks(request).PlayerData(),
        });
    }

    private static P_SlotMachineGameData Listed(SlotMachineDefinition machine, string type, bool webHosted) => new()
    {
        gameId = machine.GameId,
        name = machine.Theme,
        type = type,
        order = machine.Order,
        level = machine.Level,
        jackpot = machine.Jackpot,
        isPlayLinks = webHosted,
        playableMinVersion = string.Empty,
    };

    private static WebReply Exit(ToS_SLOTMACHINE_EXIT exit, WebRequest request)
    {
        request.Server.Store.Slots.SetSlotVisit(request.RequiredSession.SessionId, null);
        return WebReply.Of(new ToC_SLOTMACHINE_EXIT { C_PlayerData = SessionPlayer.Blocks(request).PlayerData() });
    }
}
