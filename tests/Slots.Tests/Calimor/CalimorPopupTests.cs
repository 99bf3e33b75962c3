/*
 * Closes Calimor's free-spin popup by the back key, by its button or by switching its node off,
 * and checks that whatever waits on it is released. Two tests use the popup alone with a counting
 * callback; the others start a sub-game state, which opens the popup itself and must report done
 * once it is closed.
 */
using Cardlume.SlotEngine;
using Cardlume.Slots.Calimor;

namespace Cardlume.Slots.Tests.Calimor;

/// <summary>Calimor's free-spin popup: each screen closed by the back key lets the flow waiting for it go on; its end text.</summary>
public sealed class CalimorPopupTests : IDisposable
{
    private readonly CalimorRig _rig = CalimorRig.Open();
    /// <summary>
    /// Starts at 0 for each case, because xUnit builds a new instance of the class for every one.
    /// </summary>
    private int _closed;

    public void Dispose() => _rig.Dispose();

    private void Closed() => _closed++;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_back_key_closes_the_start_and_end_screens_running_their_callback_once(bool start)
    {
        if (start)
        {
            _rig.Popup.InitStartFreeSpinPop(8, Closed);
        }
        else
        {
            _rig.Popup.InitEndFreeSpinPop(1_000, "info", Closed);
        }
        _rig.Host.Step();
        SlotPopupManager.Instance!.OnClickBackKey();
        // Runs past the popup's default duration, so a timer still alive after the back key would
        // raise the count to 2.
        _rig.Host.StepSeconds(PopFreeSpin_base.DefaultDuration + 1);

        Assert.Equal((1, false), (_closed, _rig.Popup.Node.ActiveSelf));
    }

    [Fact]
    public void A_screen_switched_off_by_something_else_still_runs_its_callback()
    {
        _rig.Popup.InitStartFreeSpinPop(8, Closed);
        _rig.Host.Step();
        _rig.Popup.Node.SetActive(false);
        _rig.Popup.OnClickStart();

        Assert.Equal(1, _closed);
    }

    [Fact]
    public void The_extra_screen_closed_by_the_back_key_ends_its_state_at_once_with_the_servers_counts()
    {
        // A start screen shown and closed earlier leaves its panel marked shown under the contents.
        _rig.Popup.InitStartFreeSpinPop(10, null);
        _rig.Popup.OnClickStart();
        // The total stands at 10 and the result adds 5, so closing the screen must give 15.
        _rig.Spin.freespin_total_count = 10;
        _rig.Parse([[14, 0, 1], [2, 14, 3], [4, 6, 14], [6, 7, 8], [9, 0, 1], [16, 16, 16]], freeSpins: true, addFreeSpins: 5);
        var state = SubGameStateManager_Calimor.GetInstance()!.CheckExtraPopState();
        state.onStart();
        _rig.Host.Step();
        Assert.True(_rig.Popup.IsExtraShown);

        SlotPopupManager.Instance!.OnClickBackKey();

        Assert.True(state.isDone());
        Assert.False(_rig.Popup.Node.ActiveSelf);
        Assert.Equal(15, _rig.Spin.freespin_total_count);
        // Waits out the screen's own time limit: if that added the spins again, the total would be
        // 20.
        _rig.Host.StepSeconds(SubGameStateManager_Calimor.ExtraPopupSeconds + 0.5);
        Assert.Equal(15, _rig.Spin.freespin_total_count);
    }

    [Fact]
    public void The_start_state_completes_when_its_popup_is_closed_by_the_back_key()
    {
        // Parsed as a base-game result, which leaves freespin_flag false; the flag checked at the
        // end is therefore set by the start state.
        _rig.Parse([[14, 0, 1], [2, 14, 3], [4, 6, 14], [6, 7, 8], [9, 0, 1]], addFreeSpins: 10);
        var state = SubGameStateManager_Calimor.GetInstance()!.GetFreeSpinStartState();
        state.onStart();
        _rig.Host.StepSeconds(1);
        Assert.True(_rig.Popup.Node.ActiveSelf);

        SlotPopupManager.Instance!.OnClickBackKey();
        // Closing the popup is not the end of the state; the transition effect has to play out
        // before it is done.
        _rig.Host.StepSeconds(SlotClientDataManager_Calimor.Config.freeSpinTransFXTime + 0.5);

        Assert.True(state.isDone());
        Assert.True(_rig.Spin.freespin_flag);
        Assert.True(SubGameStateManager_Calimor.GetInstance()!.whale_frespinBG!.ActiveInHierarchy);
    }
}
