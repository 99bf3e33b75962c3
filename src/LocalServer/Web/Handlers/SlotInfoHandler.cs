using Cardlume.LocalServer.Slots;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// Entering a machine: its rules with the player's state on it (the next sub-game, the last
/// base-game and last results, so that a free-spin round left open resumes), the bet ladders,
/// credit and weekly rank. The session's spins go to this machine from now on.
/// </summary>
internal static class SlotInfoHandler
{
    public static void Register(WebHandlerRegistry registry) => registry.Add<ToS_SLOTMACHINE_INFO>(Info);

    private static WebReply Info(ToS_SLOTMACHINE_INFO info, WebRequest request)
    {
        var server = request.Server;
        var session = request.RequiredSession;
        if (!SlotCatalogue.Shipped.TryGet(info.gameId, server.Options.DeveloperMode, out var machine))
        {
            return SlotErrors.Coded(SlotErrors.InvalidMachineId, "제공되지 않는 슬롯 머신입니다.");
        }

        server.Store.Slots.SetSlotVisit(session.SessionId, machine.Id);
        var state = MachineState.FromJson(server.Store.Slots.GetSlotMachineState(session.UserId, machine.Id));
        var rank = server.Store.Slots.GetSlotWeekRank(session.UserId, SlotWeek.Of(server.Clock.GetUtcNow()));
        return WebReply.Of(new ToC_SLOTMACHINE_INFO
        {
            data = SlotWire.Write(SlotWire.Rules(machine, state)),
            betPerLines = SlotWire.Ladder(machine.LineBets),
            highBetPerLines = SlotWire.Ladder(machine.HighLineBets.Count > 0 ? machine.HighLineBets : machine.LineBets),
            credit = server.Store.Goods.GetGoods(session.UserId, GoodsKind.Coin),
            accumProgJackpotDatas = [],
            weekRank = rank,
            weekRankX = rank,
        });
    }
}
