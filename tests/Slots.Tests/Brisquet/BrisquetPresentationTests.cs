/*
 * Checks what Brisquet shows around a spin: the intro popup that is open when the rig starts, and
 * the display of wins. The win tests parse a result first, because the presentation states read
 * the parsed wins, then call onStart on a state directly instead of running a whole spin. Host
 * steps move the time on, and checks made without a step show what happens at once.
 */
using Cardlume.SlotEngine;
using Cardlume.Slots.Brisquet;

namespace Cardlume.Slots.Tests.Brisquet;

/// <summary>Brisquet's intro popup and its win presentation: the all-wins display, the win effects and the line cycle.</summary>
public sealed class BrisquetPresentationTests : IDisposable
{
    private static readonly int[][] DoubledCherries = [[0, 5, 0], [0, 6, 0], [0, 5, 0]];

    private readonly BrisquetRig _rig = BrisquetRig.Open();

    public void Dispose() => _rig.Dispose();

    private SubGameStateManager_Wild Sequence => SubGameStateManager_Wild.GetInstance()!;

    [Fact]
    public void The_intro_draws_the_nine_lines_one_after_another_then_gives_way_to_its_end_effect_and_closes()
    {
        var intro = _rig.Intro;
        Assert.True(intro.Node.ActiveSelf);
        Assert.Equal(9, intro.list_line.Count);
        Assert.DoesNotContain(intro.list_line, line => line.ActiveSelf);

        _rig.Host.StepSeconds(0.55);
        Assert.Equal(1, intro.list_line.Count(line => line.ActiveSelf));
        // Four more line times after the first line make about five; the range of 4 to 6 allows
        // for a line falling on either side of a frame.
        _rig.Host.StepSeconds(intro.line_show_time * 4);
        Assert.InRange(intro.list_line.Count(line => line.ActiveSelf), 4, 6);
        _rig.Host.StepSeconds(intro.total_time);
        Assert.True(intro.pop_hide);

        // Closing has two stages: the lines give way to the end effect, then the popup and that
        // effect go together.
        _rig.Host.StepSeconds(0.6);
        Assert.DoesNotContain(intro.list_line, line => line.ActiveSelf);
        Assert.True(intro.EndFx!.ActiveSelf);
        _rig.Host.StepSeconds(1.0);
        Assert.False(intro.Node.ActiveSelf);
        Assert.False(intro.EndFx.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_button_or_the_back_key_closes_the_intro_at_once_and_it_is_gone_a_second_later(bool backKey)
    {
        var intro = _rig.Intro;
        _rig.Host.StepSeconds(0.7);

        if (backKey)
        {
            intro.OnClickBackKey();
        }
        else
        {
            SlotManager_Base.Instance!.RefreshByButtonEvent();
        }

        // No step has run since the close, so the lines, the end effect and the animation flag
        // must change within the call itself.
        Assert.DoesNotContain(intro.list_line, line => line.ActiveSelf);
        Assert.True(intro.EndFx!.ActiveSelf);
        Assert.False(intro.show_animation);
        // Half a second on, still no line shows: the drawing has stopped, and was not merely
        // hidden while it went on adding lines.
        _rig.Host.StepSeconds(0.5);
        Assert.DoesNotContain(intro.list_line, line => line.ActiveSelf);
        _rig.Host.StepSeconds(0.6);
        Assert.False(intro.Node.ActiveSelf);
    }

    [Fact]
    public void A_spin_starting_under_the_intro_dims_the_symbols_instead_of_resetting_the_backgrounds()
    {
        // The background is dimmed by hand so that a reset would show as a changed colour. The
        // intro is still up, as no time has passed since the rig opened.
        _rig.Reels.list_reel_common_bg[0].Color = ReelMachine_Wild.CommonDimmed;

        _rig.Reels.ResetReelMachine();

        var symbol = _rig.Reels.GetSymbolTrim(0, 1)!;
        Assert.NotEqual(Cardlume.Engine.Color.White, symbol.img_symbol!.GetColor());
        Assert.Equal(ReelMachine_Wild.CommonDimmed, _rig.Reels.list_reel_common_bg[0].Color);
    }

    /// <summary>
    /// A win of 40 takes the common tier and LineShowTime, a win of 400 the big tier and 0.9
    /// seconds. For the big one the state is checked at 0.8 seconds, not done, and at 1.0, done.
    /// </summary>
    [Theory]
    [InlineData(false, SubGameStateManager_Wild.LineShowTime)]
    [InlineData(true, 0.9f)]
    public void The_all_wins_display_lights_the_win_effects_and_the_frame_light_for_the_time_of_its_tier(bool big, float seconds)
    {
        _rig.Parse(DoubledCherries, BrisquetRig.Wins(BrisquetRig.Win(5, 0, 2, big ? 400 : 40)), win: big ? 400 : 40);
        Assert.Equal(big, _rig.Results.IsBigWin);
        var state = Sequence.DrawPayLineState_Brisquet();

        state.onStart();

        Assert.All(Cells(), symbol => Assert.True(symbol.effect_win!.ActiveSelf));
        // The two tiers exclude each other: the frame light and reel effects of one are on while
        // those of the other stay off.
        Assert.Equal(big, _rig.Reels.win_bigwin_frame_fx!.ActiveSelf);
        Assert.Equal(!big, _rig.Reels.win_common_frame_fx!.ActiveSelf);
        Assert.Equal(big, _rig.Reels.list_reel_bigwin_fx.All(fx => fx.ActiveSelf));
        Assert.Equal(!big, _rig.Reels.list_reel_commonwin_fx.All(fx => fx.ActiveSelf));
        _rig.Host.StepSeconds(seconds - 0.1);
        Assert.False(state.isDone());
        _rig.Host.StepSeconds(0.2);
        Assert.True(state.isDone());

        Sequence.WinEffectOffState().onStart();
        Assert.All(Cells(), symbol => Assert.False(symbol.effect_win!.ActiveSelf));
    }

    [Fact]
    public void Without_a_win_the_win_states_end_at_once_and_start_no_line_cycle()
    {
        _rig.Parse([[0, 1, 0], [0, 2, 0], [0, 3, 0]]);
        State[] states = [Sequence.DrawPayLineState_Brisquet(), Sequence.WinEffectOffState(), Sequence.DrawPayLineSequenceState_Brisquet()];

        foreach (var state in states)
        {
            state.onStart();
        }

        // The states are done without a host step, so a spin with no win loses no time on them.
        Assert.All(states, state => Assert.True(state.isDone()));
        Assert.Null(Sequence.symbolWinAniRoutine);
        Assert.False(_rig.Reels.win_common_frame_fx!.ActiveSelf);
    }

    [Fact]
    public void The_line_cycle_shows_each_won_line_in_turn_with_its_amount_and_starts_over_after_the_last()
    {
        int[][] window = [[0, 5, 0], [5, 6, 0], [0, 5, 0]];
        _rig.Parse(window, BrisquetRig.Wins(BrisquetRig.Win(5, 0, 2, 40), BrisquetRig.Win(5, 7, 2, 40)), win: 80);
        _rig.Spin.SetCurrentState(SpinState.SPIN);

        Sequence.DrawPayLineSequenceState_Brisquet().onStart();
        _rig.Host.Step();

        Assert.NotNull(Sequence.symbolWinAniRoutine);
        Assert.Equal("라인 1 당첨 40", SlotBottomUI.Instance!.txtSubInfo!.Content);
        Assert.True(Effect(1, 1));
        _rig.Host.StepSeconds(SubGameStateManager_Wild.LineShowTime);
        Assert.Equal("라인 8 당첨 40", SlotBottomUI.Instance.txtSubInfo!.Content);
        Assert.False(Effect(1, 1));
        Assert.True(Effect(1, 0));
        // The last line is followed by an extra delay before the cycle starts over, so this wait
        // is longer than the one between the lines.
        _rig.Host.StepSeconds(SubGameStateManager_Wild.LineShowTime + SlotClientDataManager.Get().winIndividualDelayTime);
        Assert.Equal("라인 1 당첨 40", SlotBottomUI.Instance.txtSubInfo!.Content);

        // The cycle repeats, so it has to be ended by ClearState, which also drops the routine's
        // reference.
        Sequence.ClearState();
        Assert.Null(Sequence.symbolWinAniRoutine);
    }

    private bool Effect(int reel, int row) => ((Symbol_Wild)_rig.Reels.GetSymbolTrim(reel, row)!).effect_win!.ActiveSelf;

    /// <summary>
    /// Looks up the symbols on the lit cells of the first parsed win. It needs a result with at
    /// least one win, since the index fails on an empty list.
    /// </summary>
    private List<Symbol_Wild> Cells() =>
        _rig.Results.listWinWindowInfoData[0].listCell.Select(cell => (Symbol_Wild)_rig.Reels.GetSymbolTrim(cell)!).ToList();
}
