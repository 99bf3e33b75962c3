/*
 * Opens the free-spin popup through its start interface and checks which look is shown, how it
 * closes and how often its callback runs. Open sets the round's kind before the popup is
 * initialised, since the look is chosen from it, and _closed counts the callbacks. The extra-count
 * panel is a separate popup and is tested on its own.
 */
using Cardlume.SlotEngine;
using Cardlume.Slots.Fernhollow;

namespace Cardlume.Slots.Tests.Fernhollow;

/// <summary>
/// The free-spin popup's start looks: the engine's start state opens the bought look (golden wilds) in a bought round
/// and the plain look otherwise; either look closes by its own button or the back key, its callback run once.
/// </summary>
public sealed class FernhollowPopupTests : IDisposable
{
    private readonly FernhollowRig _rig = FernhollowRig.Open();
    /// <summary>
    /// Counts callbacks instead of noting one, so that a second run shows up.
    /// </summary>
    private int _closed;

    public void Dispose() => _rig.Dispose();

    private static PopFreeSpin_Fernhollow Popup =>
        SlotPopupManager.Instance!.GetPopup<PopFreeSpin_Fernhollow>(SubGameStateManager_Fernhollow.POP_FREESPIN)!;

    private void Open(bool bought, int count = 10)
    {
        _rig.SpinState.IsFreeSpinGoldenWild = bought;
        ((IFreeSpinStartPopup)Popup).InitStartFreeSpinPop(count, () => _closed++);
        _rig.Host.Step();
    }

    [Theory]
    [InlineData(false, POP_FREE_SPIN_MODE.FREESPIN)]
    [InlineData(true, POP_FREE_SPIN_MODE.MEGA_FREESPIN)]
    public void The_start_state_opens_the_look_of_the_round_and_its_own_button_closes_it_once(bool bought, POP_FREE_SPIN_MODE mode)
    {
        Open(bought, count: 15);
        var popup = Popup;
        var shown = popup.modes[(int)mode];
        // The two looks have the indexes 0 and 1, so 1 less the mode gives the other one.
        var other = popup.modes[1 - (int)mode];

        Assert.Equal(mode, popup.curMode);
        Assert.True(shown.ActiveRoot);
        Assert.False(other.ActiveRoot);
        Assert.Equal("15", shown.textFreeSpinCount!.Content);

        shown.btnStart!.OnClick.Invoke();
        // Running one second past the popup's own time limit gives the automatic close its chance
        // to fire after the button; the count must still be 1.
        _rig.Host.StepSeconds(popup.start_mode_duration + 1f);

        Assert.Equal(1, _closed);
        Assert.False(popup.Node.ActiveSelf);
    }

    [Fact]
    public void The_back_key_on_the_bought_look_starts_the_round_and_its_time_out_does_not_run_it_again()
    {
        Open(bought: true);

        Popup.OnClickBackKey();
        // The time limit passes with the popup already closed, which would expose a timer left
        // running.
        _rig.Host.StepSeconds(Popup.start_mode_duration + 1f);

        Assert.Equal(1, _closed);
        Assert.False(Popup.Node.ActiveSelf);
    }

    [Fact]
    public void The_extra_count_panel_writes_its_count()
    {
        var node = SlotPopupManager.Instance!.Get(PopExtraFreeSpin_Fernhollow.PopupName)!;
        // This panel is fetched as a node and switched on by hand, without a start state to open
        // it.
        node.SetActive(true);
        var panel = node.GetComponent<PopExtraFreeSpin_Fernhollow>()!;

        panel.InitData(15);

        Assert.Equal("15", panel.textCount!.Content);
    }

    [Fact]
    public void A_plain_round_after_a_bought_one_shows_the_plain_look_alone()
    {
        // The bought look is shown first so that the plain opening has to put it out as well as
        // light its own.
        Open(bought: true);
        Popup.OnClickStart();

        Open(bought: false);

        Assert.True(Popup.modes[0].ActiveRoot);
        Assert.False(Popup.modes[1].ActiveRoot);
    }
}
