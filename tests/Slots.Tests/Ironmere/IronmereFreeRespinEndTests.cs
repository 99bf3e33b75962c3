/*
 * Runs the sequence that closes a finished respin board during free spins. EndOfFreeBoard builds
 * the situation, with the board filled and shown and the base machine hidden, and returns the
 * sequence unstarted. The reply's next game decides the way out: one test expects the free machine
 * and a new spin request, the other steps the host by hand, confirms the total-win popup and
 * expects the base game waiting with nothing sent.
 */
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Ironmere;

namespace Cardlume.Slots.Tests.Ironmere;

/// <summary>
/// The end of a free board: back to the free spins with the next one asked for, or, on the round's last spin, through
/// the free spins' total-win popup to the base game at rest.
/// </summary>
public sealed class IronmereFreeRespinEndTests : IDisposable
{
    private readonly IronmereRig _rig = IronmereRig.Open();

    public void Dispose() => _rig.Dispose();

    private SlotManager_Ironmere Manager => _rig.Manager;

    private static PopFreeSpin_Ironmere Popup => SlotPopupManager.Instance!.GetPopup<PopFreeSpin_Ironmere>(SubGameStateManager_NewGeneration.PopFreeSpinName)!;

    private SequencialState EndOfFreeBoard(string next)
    {
        _rig.SpinState.SetRespinFlagFree(true);
        // No respins are left, so the board is over. The win of 33 total bets is the side labels 4
        // and 2 plus the centre's 3 counted over nine cells: 4 + 2 + 27.
        _rig.Parse(IronmereRig.RespinText("[[10,12,12],[110],[12,12,10]]", """[["4","",""],["3"],["","","2"]]""", left: 0, next: next, win: 33 * SlotRuleManager.Instance!.TotalBet));
        var board = Manager.rollingRespinFree_Ironmere!;
        // Needs the reply parsed above, since the board is filled from its spin info.
        board.AddSymbolWithRule(_rig.Results.ResultSpinInfo!);
        Manager.ReelMachine_IronmereBase!.Node.SetActive(false);
        board.Node.SetActive(true);
        return Manager.SubGameStateManager_Ironmere!.Sequence_NextStartFreeFromRespin();
    }

    [Fact]
    public void With_free_spins_left_the_free_machine_comes_back_and_the_next_free_spin_is_asked_for()
    {
        var end = EndOfFreeBoard("free_basic");
        // Counted just before the run, so the difference is what the sequence itself sends.
        int before = _rig.Server.Sent<ToS_SLOTMACHINE_SPIN>().Count();

        Assert.True(_rig.RunToEnd(end, 40));

        Assert.False(Manager.IsRespin);
        Assert.True(_rig.Spin.freespin_flag);
        Assert.False(Manager.rollingRespinFree_Ironmere!.Node.ActiveSelf);
        Assert.True(Manager.ReelMachine_IronmereFree!.Node.ActiveSelf);
        Assert.False(Manager.ReelMachine_IronmereBase!.Node.ActiveSelf);
        Assert.Equal(before + 1, _rig.Server.Sent<ToS_SLOTMACHINE_SPIN>().Count());
    }

    [Fact]
    public void On_the_last_free_spin_the_total_win_popup_opens_and_the_base_game_comes_back_at_rest()
    {
        var end = EndOfFreeBoard("base");
        bool sawFreeMachineUnderPopup = false;

        end.onStart();
        // At most 1,200 steps of 0.05 seconds, one simulated minute, so a sequence that hangs
        // fails the test instead of looping for ever.
        for (int i = 0; i < 1200 && !end.isDone(); i++)
        {
            _rig.Host.StepSeconds(0.05);
            if (Popup.Node.ActiveSelf && Popup.CurrentType == PopFreeSpin_NewGeneration.TYPE_STATE.CONTENT_ENDMODE)
            {
                // Sampled before the click, while the popup is surely still open; one sighting in
                // any step is enough.
                sawFreeMachineUnderPopup |= Manager.ReelMachine_IronmereFree!.Node.ActiveSelf;
                Popup.OnClickConfirm();
            }
        }

        Assert.True(end.isDone());
        Assert.True(sawFreeMachineUnderPopup);
        Assert.False(Manager.IsRespin);
        Assert.False(_rig.Spin.freespin_flag);
        Assert.True(Manager.ReelMachine_IronmereBase!.Node.ActiveSelf);
        Assert.False(Manager.ReelMachine_IronmereFree!.Node.ActiveSelf);
        Assert.Equal(SlotManagerState.Waiting, Manager.ManagerState);
        Assert.Equal(SpinState.SPIN, _rig.SpinState.CurrentState);
        Assert.Empty(_rig.Server.Sent<ToS_SLOTMACHINE_SPIN>());
    }
}
