/*
 * Checks a Lunavar reel's spin states, its anticipation and its symbols' depth on a headless
 * scene. A test first sets up the situation by hand, with a parsed window or with flags on the
 * rig, then calls onStart on a state or a method of the controller or symbol, steps the host where
 * the behaviour takes time, and reads positions, effects, sounds and result fields. The setup must
 * come before the state is built or started. Windows list columns of visible rows, top first, with
 * 12 as the scatter; reels and rows count from 0 in the code.
 */
using Cardlume.SlotEngine;
using Cardlume.Slots.Lunavar;

namespace Cardlume.Slots.Tests.Lunavar;

/// <summary>
/// Lunavar's reels: the free spin's fortune prelude turning the reel on through a double-up, the anticipation's
/// length once the third scatter has landed, its sounds and hand-over (and the turbo variant's), the free spins' scatters looping while the bonus is in reach,
/// and the symbols' drawing order over the lines.
/// </summary>
public sealed class LunavarReelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so each one opens its own scene here and closes
    /// it in Dispose.
    /// </summary>
    private readonly LunavarRig _rig = LunavarRig.Open();

    private ReelMachine_Lunavar Base => _rig.Manager.ReelMachine_Base!;

    private ReelController_Lunavar Controller(int reel) => (ReelController_Lunavar)Base.reelControllList[reel];

    /// <summary>
    /// A sound that GetSound does not find gives null, which fails the pattern and reads as not
    /// playing.
    /// </summary>
    private static bool Playing(string sound) => SlotSoundManager.Instance!.GetSound(sound) is { IsPlaying: true };

    /// <summary>
    /// Turning on needs both a double-up and a multiple below the cap: at MAX88 the double-up case
    /// ends like the plain one.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void The_fortune_prelude_turns_the_reel_to_the_next_row_and_on_through_a_double_up_below_the_cap(bool doubleUp, bool atCap, bool turnsOn)
    {
        // The timings are fixed before the state is built, so the prelude runs on known values
        // instead of the loaded configuration.
        var fortune = SlotClientDataManager_Lunavar.GetInstance()!.Fortune_ConfigData;
        (fortune.Delay_DoubleFortunePoints, fortune.Duration_DoubleFortunePoints, fortune.Duration_PlayFreeScaleUp, fortune.Delay_FortuneMulti) = (0.2f, 1f, 0.3f, 0.2f);
        _rig.Spin.FreeSpinFlag = true;
        _rig.Manager.SelectFreeSpinType = SlotManager_Lunavar.ETYPE_FREESPIN.FREE;
        // Both multiples are set to the same value, so the case is at the cap, or below it,
        // whichever of them is read.
        long multiple = atCap ? Consts_Lunavar.MAX88 : 2;
        (_rig.Manager.AccrueMultiple, _rig.Manager.CurrentBetX) = (multiple, multiple);
        var data = SlotClientDataManager.Get();
        var reel = Base.reelControllList[2].reel;
        float h = data.itemHeight;
        reel.Node.LocalPosition = reel.Node.LocalPosition with { Y = -0.3f * h };
        // The reel starts 0.3 of a row down and the next boundary is at one full row, so 0.7 of a
        // row remains; dividing by the velocity in rows per second gives the seconds to reach it.
        double toBoundary = 0.7 / data.reelVelocity[2];

        var state = Controller(2).Sequence_FakeFortuneSpinReel(doubleUp);
        state.onStart();
        _rig.Host.StepSeconds(toBoundary + 0.1);

        Assert.True(reel.isMoveReel);
        Assert.Equal(!turnsOn, state.done);
        // Without a double-up to play, the state ends with the reel resting exactly one row down,
        // yet isMoveReel stays true because the real spin is still to come.
        if (!turnsOn)
        {
            Assert.Equal(-h, reel.Node.LocalPosition.Y, 1);
            return;
        }
        // The wait is taken from the same behaviour class, so it follows the double-up's length.
        // The position must then be more than one unit past the row, which rules out a mere
        // rounding difference.
        _rig.Host.StepSeconds(ReelSpinBehaviors_Lunavar.DoubleUpSeconds() + 0.1);
        Assert.True(state.done);
        Assert.True(reel.Node.LocalPosition.Y < -h - 1f, "the reel turned on past the first row");
    }

    /// <summary>
    /// With three scatters landed by reel 2, the wait grows by one reel duration per reel after it:
    /// none for reel 2, one for reel 3, two for reel 4. With only two, reel 4 waits two delay times
    /// instead, its distance from start index 2.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 0, 0)]
    [InlineData(3, 3, 1, 0)]
    [InlineData(3, 4, 2, 0)]
    [InlineData(2, 4, 0, 2)]
    public void Once_the_third_scatter_has_landed_the_later_reels_anticipate_one_reel_duration_apart(int scatterReels, int reel, int durations, int delays)
    {
        int[][] window = [[12, 1, 2], [12, 3, 4], [scatterReels > 2 ? 12 : 5, 6, 7], [1, 2, 3], [4, 5, 6]];
        _rig.Parse(window);
        _rig.Spin.effectspin_flag = true;
        _rig.Results.ReelEffectStartIndex = 2;
        var data = SlotClientDataManager.Get();
        double expected = data.reelEffectDuration + delays * data.reelEffectDelayTime + durations * data.reelDuration[reel];

        var state = Base.reelControllList[reel].spin_behavior.GetScatterWinState(Base.reelControllList[reel].reel);
        state.onStart();
        // The end is bracketed: still running 0.05 s before the expected time, done 0.05 s after
        // it, so a state that is early or late by more fails.
        _rig.Host.StepSeconds(expected - 0.05);
        Assert.False(state.done);
        _rig.Host.StepSeconds(0.1);

        Assert.True(state.done);
    }

    /// <summary>
    /// The plain anticipation stops being handed on once the third scatter is in; the turbo one
    /// goes on to the next reel even then.
    /// </summary>
    public static TheoryData<bool, int, bool> HandOvers => new()
    {
        // turbo, scatters on reels 1 to 3, the next reel takes the anticipation
        { false, 2, true },
        { false, 3, false },
        { true, 3, true },
    };

    [Theory]
    [MemberData(nameof(HandOvers))]
    public void The_anticipation_focuses_its_reel_and_hands_over_while_the_next_turns_the_turbo_one_with_the_scatter_focus_and_no_limit(bool turbo, int scatters, bool handsOver)
    {
        int[][] window = [[12, 1, 2], [12, 3, 4], [scatters > 2 ? 12 : 5, 6, 7], [1, 2, 3], [4, 5, 6]];
        _rig.Parse(window);
        _rig.Spin.effectspin_flag = true;
        _rig.Spin.turbospin_flag = turbo;
        _rig.Results.ReelEffectStartIndex = 2;
        // Reel 3 is marked as still turning, since the hand-over under test goes to a moving reel.
        Base.reelControllList[3].reel.isMoveReel = true;
        // The music is started first, so that its silence after the plain anticipation can be told
        // from never having played.
        SlotSoundManager.Instance!.PlayBGM(SlotManager_Lunavar.BgmNormal, false, true);

        Controller(2).ReelEffectState(2, true).onStart();

        Assert.True(Base.listReelFx[2].ActiveSelf);
        Assert.True(Playing(nameof(CommonClip.CoReelFocus)));
        Assert.Equal(turbo, Playing(nameof(SlotManager_Lunavar.EXTRA_CLIP.EffectSymbolScatterFocus)));
        // Only the plain anticipation silences the music.
        Assert.Equal(turbo, SlotSoundManager.Instance.IsPlayingBGM());

        // The same method with false ends the anticipation. It runs after the start, so the focus
        // effect and sound seen off here were really on before.
        Controller(2).ReelEffectState(2, false).onStart();

        Assert.False(Base.listReelFx[2].ActiveSelf);
        Assert.Equal(handsOver, Base.listReelFx[3].ActiveSelf);
        // On a hand-over the start index moves from 2 to 3 along with the effect; otherwise it
        // keeps its value.
        Assert.Equal(handsOver ? 3 : 2, _rig.Results.ReelEffectStartIndex);
        Assert.Equal(handsOver, Playing(nameof(CommonClip.CoReelFocus)));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(8, false)]
    public void The_last_reels_anticipation_ends_with_the_miss_only_when_no_free_spins_are_won(int award, bool miss)
    {
        // Both cases parse the same three scatters, on reels 0, 1 and 4, so the miss sound depends
        // on the awarded free spins and not on the scatter count.
        _rig.Parse([[12, 1, 2], [12, 3, 4], [5, 6, 7], [1, 2, 3], [12, 5, 6]], addFreeSpins: award);
        _rig.Spin.effectspin_flag = true;
        _rig.Results.ReelEffectStartIndex = 4;

        Controller(4).ReelEffectState(4, true).onStart();
        Controller(4).ReelEffectState(4, false).onStart();

        Assert.Equal(miss, Playing(nameof(SlotManager_Lunavar.EXTRA_CLIP.EffectSymbolFreespinsFocusFail)));
        Assert.False(Playing(nameof(CommonClip.CoReelFocus)));
    }

    /// <summary>
    /// Up to reel 1 two scatters show, one short of three, so they loop. Reel 0 has one so far, and
    /// reel 4 brings the third, so neither case loops.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(4, false)]
    public void The_scatters_so_far_loop_their_waiting_over_the_frame_once_they_are_one_short_of_the_bonus(int reel, bool loops)
    {
        int[][] window = [[12, 1, 2], [3, 12, 4], [5, 6, 7], [1, 2, 3], [4, 5, 12]];
        _rig.Parse(window);
        // The symbols are written to the board reel by reel, with a 0 in the buffer row above and
        // below the three visible ones.
        for (int c = 0; c < window.Length; c++)
        {
            ((Reel_Lunavar)Base.reelControllList[c].reel).ChangeSymbolByBase([0, .. window[c], 0]);
        }
        // GetSymbolTrim counts visible rows only, so (1, 1) is the middle 12 of the second column,
        // without the buffer row.
        var scatters = new[] { (0, 0), (1, 1) }.Select(cell => (Symbol_Lunavar)Base.GetSymbolTrim(cell.Item1, cell.Item2)!).ToList();

        Controller(reel).ScatterAnimation();

        Assert.All(scatters, scatter =>
        {
            Assert.Equal(loops, scatter.typeDepth == Symbol.TypeDepth.OVER_FRAME);
            Assert.Equal(loops, scatter.GetCurrentAnimationName() == Consts_Lunavar.MOTION_WAITING1);
        });
    }

    [Theory]
    [InlineData(Symbol.TypeDepth.OVER_LINE, true)]
    [InlineData(Symbol.TypeDepth.OVER_FRAME, false)]
    public void Over_the_lines_a_symbol_takes_the_over_line_depth_and_leaves_its_hidden_parts_as_they_were(Symbol.TypeDepth layer, bool hiddenStaysClipped)
    {
        var symbol = (Symbol_Lunavar)Base.GetSymbolTrim(0, 0)!;
        var data = SlotClientDataManager.Get();
        // The picture shows and the skeleton is hidden.
        symbol.ResetAnimation();
        var hidden = symbol.skeleton_graphic!;
        // Going under the frame first clips the hidden skeleton; without this step its clipping
        // after the next call would prove nothing.
        symbol.SetDepthAndDepthType(Symbol.TypeDepth.UNDER_FRAME, 7);
        Assert.True(hidden.HasRectClipping);

        symbol.SetDepthAndDepthType(layer, 9);

        int waiting = layer == Symbol.TypeDepth.OVER_LINE ? data.reelOverLineWatingDepth : data.reelOverFrameWatingDepth;
        // The order within a layer is the layer's base depth plus the given depth, here 9. The
        // visible picture loses its clipping in both layers, but the hidden skeleton loses it only
        // over the frame.
        Assert.Equal(waiting + 9, symbol.canvas!.SortingOrder);
        Assert.False(symbol.img_symbol!.HasRectClipping);
        Assert.Equal(hiddenStaysClipped, hidden.HasRectClipping);
    }

    public void Dispose() => _rig.Dispose();
}
