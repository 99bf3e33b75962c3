/*
 * Checks the free-spin popups through the states and sequences that open them. A test parses a
 * reply to set up the round, starts the state or sequence by hand, and steps the clock until it
 * reports done, looking at the popup on the way. The popups belong to the scene and are fetched by
 * name, so the tests read the same objects that the sequence shows and hides.
 */
using Cardlume.Engine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Glimmerdeep;

namespace Cardlume.Slots.Tests.Glimmerdeep;

/// <summary>The free-spin popups of the machine: a free spin's big win counted in the theme's own popup, the extra panel's count.</summary>
public sealed class GlimmerdeepPopupTests : IDisposable
{
    private readonly GlimmerdeepRig _rig = GlimmerdeepRig.Open();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(WinState.MASSIVE_WIN, 0)]
    [InlineData(WinState.SUPER_MEGA_WIN, 3)]
    public void A_free_spins_big_win_counts_in_the_machines_popup_under_its_tiers_effect_and_adds_to_the_total_once(WinState tier, int effect)
    {
        var popup = SlotPopupManager.Instance!.GetPopup<PopFreeSpinWin_Glimmerdeep>(PopFreeSpinWin_Glimmerdeep.PopupName)!;
        _rig.Parse(GlimmerdeepRig.SpinText([[1, 1, 1], [1, 1, 1], [1, 1, 1], [1, 1, 1], [1, 1, 1]], subGame: "free_basic", next: "free_basic", win: 40_000));
        var results = _rig.Results;
        // Written after Parse, which works out a credit change of its own, so that the popup
        // counts exactly this win and tier.
        results.creditChange = 40_000;
        results.winState = tier;
        var spin = SlotSpinStateManager.instance!;
        spin.freespin_total_winmoney = 1_000;

        var state = SubGameStateManager_Glimmerdeep.GetInstance()!.WinFreeBottomUITextState(PopFreeSpinWin_Glimmerdeep.PopupName);
        state.onStart();
        _rig.Host.StepSeconds(0.2);

        Assert.True(popup.Node.ActiveSelf);
        Assert.True(popup.listFreeBigFx[effect].ActiveSelf);
        Assert.Single(popup.listFreeBigFx, fx => fx.ActiveSelf);
        // The second click must not add the win again: 1,000 + 40,000 stays 41,000, here and after
        // the state has closed the popup.
        popup.OnClickSkip();
        popup.OnClickSkip();
        Assert.Equal(41_000, spin.freespin_total_winmoney);
        Assert.True(_rig.StepUntil(state.isDone, 5));
        Assert.False(popup.Node.ActiveSelf);
        Assert.Equal(41_000, spin.freespin_total_winmoney);
    }

    [Fact]
    public void The_total_win_popup_stands_on_the_plain_pay_while_the_rounds_multiplier_flies_in_and_lights_its_frame_on_arrival()
    {
        var popup = SlotPopupManager.Instance!.GetPopup<PopFreeSpin_Glimmerdeep>(SubGameStateManager_NewGeneration.PopFreeSpinName)!;
        _rig.Parse(GlimmerdeepRig.SpinText([[1, 2, 3], [4, 5, 6], [7, 8, 9], [1, 2, 3], [4, 5, 6]],
            """{"CURRENT_BET_X":3,"CURRENT_PAY":5000}""", subGame: "free_basic", next: "base"));
        var directing = _rig.Manager.DM!;
        var sequence = SubGameStateManager_Glimmerdeep.GetInstance()!.Sequence_LastMultiDir(3);

        sequence.onStart();
        Assert.True(_rig.StepUntil(() => popup.Node.ActiveSelf, 5));

        // The pay is shown before the multiplier of 3 is applied, so 5,000 and not 15,000.
        Assert.Equal("5,000", popup.textTotalMoney1!.Content);
        Assert.False(popup.btnConfirm!.Node.ActiveSelf);
        Assert.All(popup.arrSFXGOs, fx => Assert.False(fx.ActiveSelf));
        // Waiting longer than the popup's own end duration shows that it stays open for the flight
        // instead of closing on its timer.
        _rig.Host.StepSeconds(popup.end_mode_duration + 1f);
        Assert.True(popup.Node.ActiveSelf);
        Assert.True(_rig.StepUntil(sequence.isDone, 10));
        // Assert.All passes on an empty collection, so this line gives the checks on the effects
        // something to hold for.
        Assert.NotEmpty(popup.arrSFXGOs);
        Assert.All(popup.arrSFXGOs, fx => Assert.True(fx.ActiveSelf));
        Assert.Equal(0, directing.Flying);
    }

    [Fact]
    public void The_extra_panel_writes_its_count()
    {
        var popup = SlotPopupManager.Instance!.Get(SubGameStateManager_NewGeneration.PopFreeSpinName)!;
        var extra = popup.Find("extra")!.GetComponent<PopExtraFreeSpin_Glimmerdeep>()!;

        extra.InitData(5);

        Assert.Equal("5", popup.Find("extra/count")!.GetComponent<Text>()!.Content);
    }
}
