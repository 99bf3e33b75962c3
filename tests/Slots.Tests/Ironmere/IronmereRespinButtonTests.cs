/*
 * Plays a cash respin board against a scripted server and reads the bottom bar at its stages. The
 * first test goes through the real flow: spin, trigger reply, face button, respin replies, with
 * simulated time moved on until an expected state appears. The idle test instead parses a trigger
 * and starts the board directly, so no reply is needed. Bar, button and popup are looked up
 * through static instances, which exist only while the rig is open.
 */
using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Ironmere;

namespace Cardlume.Slots.Tests.Ironmere;

/// <summary>The bottom bar during a board: the respin button over the spin block (shown with the respins left for the board's life, disabled while a respin is in flight, gone with the board) and its lines kept.</summary>
public sealed class IronmereRespinButtonTests : IDisposable
{
    private const string Display = "[[10,10,10],[10,10,10],[12,12,12],[12,12,12],[12,12,12]]";
    private const string Labels = """[["1","2","3"],["1","2","3"],["","",""],["","",""],["","",""]]""";

    private readonly IronmereRig _rig = IronmereRig.Open();

    public void Dispose() => _rig.Dispose();

    private static SlotBottomUI_Ironmere Bar => (SlotBottomUI_Ironmere)SlotBottomUI.Instance!;

    private static SpinButtonController_Ironmere Button => Bar.SpinButton_Ironmere!;

    [Fact]
    public void The_button_counts_the_respins_left_is_disabled_in_flight_and_goes_with_the_board()
    {
        const string trigger = """[["","1","2","3",""],["","1","2","3",""],["","","","",""],["","","","",""],["","","","",""]]""";
        var manager = SlotManager_Base.Instance!;
        manager.SlotSpinData(false);
        _rig.Host.StepSeconds(0.5);
        _rig.Server.Answer<ToS_SLOTMACHINE_SPIN>(SlotReplies.Spin(IronmereRig.SpinText(
            [[10, 10, 10], [10, 10, 10], [6, 7, 0], [1, 2, 3], [4, 5, 6]], trigger, """{"RESPIN_STARTCOUNT":3}""", next: "bonus_cash_respin")));

        WaitFor(() => Popup.Node.ActiveSelf, "the cash respin face");
        Popup.btnStartRespin!.OnClick.Invoke();
        // Two spin messages have gone out by now: the one that brought the trigger and the first
        // respin. The three conditions are awaited together because the button may be shown before
        // the request leaves.
        WaitFor(() => Button.respin_spinGO is { ActiveSelf: true } && !Button.IsActive && Sent() == 2, "the first respin in flight");
        Assert.Equal("3", Button.textCountRespin!.Content);
        Assert.True(Button.respin_spin_disableGO!.ActiveSelf);
        Assert.False(Bar.btnMaxBet!.Node.ActiveSelf);
        Assert.False(Button.tr_regular_spin!.ActiveSelf && Button.btn_regular_spin!.Node.ActiveSelf);

        _rig.Server.Answer<ToS_SLOTMACHINE_SPIN>(SlotReplies.Spin(IronmereRig.RespinText(Display, Labels, left: 2)));
        WaitFor(() => Button.IsActive, "the respin landed");
        Assert.Equal("2", Button.textCountRespin.Content);
        Assert.True(Button.btn_respin_spin!.Node.ActiveSelf);
        Assert.False(Button.respin_spin_disableGO.ActiveSelf);

        // Nothing is clicked here: the third message must come from the game's own restart after
        // the landing.
        WaitFor(() => Sent() == 3, "the next respin asked for by itself");
        Assert.False(Button.IsActive);
        // The labels 1, 2 and 3 appear in two columns, so the board is worth 12 bets, and the
        // reply's win is built to match.
        _rig.Server.Answer<ToS_SLOTMACHINE_SPIN>(SlotReplies.Spin(IronmereRig.RespinText(Display, Labels, left: 0, next: "base", win: 12 * SlotRuleManager.Instance!.TotalBet)));
        WaitFor(() => SM_Iron.Instance is { IsRespin: false }, "the end of the board");

        Assert.False(Button.respin_spinGO.ActiveSelf);
        Assert.True(Bar.btnMaxBet.Node.ActiveSelf);
        Assert.True(Button.tr_regular_spin.ActiveSelf);
    }

    [Fact]
    public void The_respin_button_is_titled_in_the_clients_language()
    {
        // Inactive nodes are included because the respin title is hidden outside a board; Single
        // also fails the test if there is no such title or more than one.
        var title = Bar.Node.GetComponentsInChildren<Text>(includeInactive: true)
            .Single(static text => text.Node is { Name: "title", Parent.Name: "respin_spin" });

        Assert.Equal("리스핀", title.Content);
    }

    [Fact]
    public void The_bar_s_lines_are_never_cleared_as_idle_while_a_board_runs()
    {
        const string labels = """[["","1","2","3",""],["","1","2","3",""],["","","","",""],["","","","",""],["","","","",""]]""";
        _rig.Parse(IronmereRig.SpinText([[10, 10, 10], [10, 10, 10], [6, 7, 0], [1, 2, 3], [4, 5, 6]], labels, """{"RESPIN_STARTCOUNT":3}""", next: "bonus_cash_respin"));
        SM_Iron.Instance!.StartRespinFromResult();
        // The state is forced to Waiting so that the running board, not a busy machine, is what
        // keeps the line.
        SlotManager_Base.Instance!.ManagerState = SlotManagerState.Waiting;
        Assert.True(((SlotSpinStateManager_Ironmere)SlotSpinStateManager.instance!).ReSpinFlag);

        // One second past the idle limit, a line open to clearing would be gone.
        _rig.Host.StepSeconds(SlotBottomUI.IdleClearSeconds + 1);

        Assert.Equal("남은 리스핀 3", Bar.txtMainInfo!.Content);
    }

    private static PopFreeSpin_Ironmere Popup => SlotPopupManager.Instance!.GetPopup<PopFreeSpin_Ironmere>(SubGameStateManager_NewGeneration.PopFreeSpinName)!;

    private int Sent() => _rig.Server.Sent<ToS_SLOTMACHINE_SPIN>().Count();

    private void WaitFor(Func<bool> condition, string what)
    {
        // Polls at most 400 times 0.05, which is 20 simulated seconds, and stops as soon as the
        // condition holds. The assert afterwards tests it once more, so a timeout fails with the
        // awaited stage as its message.
        for (int i = 0; i < 400 && !condition(); i++)
        {
            _rig.Host.StepSeconds(0.05);
        }
        Assert.True(condition(), what);
    }
}
