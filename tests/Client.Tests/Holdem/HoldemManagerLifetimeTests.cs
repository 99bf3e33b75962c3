/*
 * Checks that destroying the table manager cuts it off from what lives on without it: the incoming
 * table messages, the static session-close event and the shared failure popup. Each test brings a
 * table to a known state, destroys the manager's node, steps the host a frame and only then
 * triggers the late event. The outcome is read from shared singletons and from the host's error
 * list, so a handler that still ran would show as changed state or a recorded error.
 */
using Cardlume.Client.Tests.Poker;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Holdem;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Widgets;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Holdem;

/// <summary>A table manager whose object is destroyed leaves nothing behind on the objects that outlive it.</summary>
public sealed class HoldemManagerLifetimeTests
{
    private static readonly WirePlayer Mine = new(HoldemTable.Me, 0) { Cards = [WireCard.Up(CardType.SA), WireCard.Up(CardType.HK)] };

    [Fact]
    public void A_destroyed_manager_takes_no_more_table_messages_or_session_closes()
    {
        using var table = new HoldemTable();
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.BreakTime, "", 9, "N", [], Mine));
        table.Settle();

        // The step after this gives the destruction a frame to take effect before the late message
        // and the session close arrive.
        EngineObject.Destroy(table.Manager.Node);
        table.Host.Step();
        table.Deliver(TableWire.PlayerEnter(HoldemTable.T0 + 1_000, new WirePlayer("late", 3)));
        WebServerManager.OnWebServerClose?.Invoke();
        table.Settle();

        // An index of -1 means the id has no seat, so the entering player was never registered.
        // The empty queue checked next shows that neither event left table work waiting.
        Assert.Equal(-1, PlayerInfoManager.GetInstance().GetIdToIndex("late"));
        Assert.Equal(0, EnumeratorQueue.Count);
        Assert.Empty(table.Host.Errors);
    }

    [Fact]
    public void A_destroyed_manager_does_not_leave_the_table_when_its_failure_popup_closes_later()
    {
        using var table = new HoldemTable(reachable: false);
        // With the server unreachable, the manager itself raises this popup. The popup must be up
        // before the manager goes, because the test is about a close action wired while the
        // manager was alive.
        table.Host.StepUntil(() => PopupManager.GetInstance()?.Get(PopCommon.TEMPLATE) is { ActiveInHierarchy: true }, 600);
        var popup = PopupManager.GetInstance()!.Get(PopCommon.TEMPLATE)!.GetComponent<PopCommon>()!;

        EngineObject.Destroy(table.Manager.Node);
        table.Host.Step();
        popup.btn_close!.OnClick.Invoke();
        table.Host.Step(2);

        // Passes both when the loading popup was never created and when it exists but is inactive;
        // only an open one means the close still started the way to the lobby.
        Assert.False(PopupManager.GetInstance()?.Get(HoldemGameManager.POP_LOADING) is { ActiveSelf: true }, "the loading popup of the way to the lobby opened");
        Assert.Empty(table.Host.Errors);
    }
}
