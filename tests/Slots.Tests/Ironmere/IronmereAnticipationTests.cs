/*
 * Checks the anticipation effects of the base board without spinning it. Land parses a result,
 * which gives the result manager its data, and lays the same window on the reels; a test then runs
 * the state of one reel's controller or spin behaviour by hand. What a real spin would have set by
 * then, such as the start index of an effect or which reels still move, the tests set themselves.
 * Effects pass from reel to reel through those start indexes, so the order of the calls matters.
 */
using Cardlume.Engine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Ironmere;

namespace Cardlume.Slots.Tests.Ironmere;

/// <summary>
/// The base board's hopes as its reels stop: a column's wash lights while the free spins can still come by it and its
/// scatters wait; the scatter and cash frames hand themselves on to the next reel still running; the cash run's length.
/// </summary>
public sealed class IronmereAnticipationTests : IDisposable
{
    private readonly IronmereRig _rig = IronmereRig.Open();

    public void Dispose() => _rig.Dispose();

    private ReelMachine_Ironmere_Base Base => (ReelMachine_Ironmere_Base)_rig.Manager.ReelMachine_IronmereBase!;

    private ReelController_Ironmere Controller(int reel) => (ReelController_Ironmere)Base.reelControllList[reel];

    private Reel_Ironmere Reel(int reel) => (Reel_Ironmere)Base.reelControllList[reel].reel;

    /// <summary>
    /// A sound that is not found counts as not playing.
    /// </summary>
    private bool SoundPlaying(SlotManager_Ironmere.EXTRA_CLIP clip) => SlotSoundManager.Instance!.GetSound(clip.ToString()) is { IsPlaying: true };

    /// <summary>The result's window (visible rows, top first) parsed and laid on the base reels.</summary>
    private void Land(int[][] window)
    {
        _rig.Parse(IronmereRig.SpinText(window));
        for (int reel = 0; reel < window.Length; reel++)
        {
            // The reel takes five symbols, so a filler 0 goes above and below the three visible
            // ones.
            Reel(reel).ChangeSymbolByBase([0, .. window[reel], 0]);
        }
    }

    private static int[][] WithScatters(params int[] reels)
    {
        // The filler holds neither scatters (8) nor coins (10), and it is built anew on each call,
        // so writing into it leaves other cases alone.
        int[][] window = [[1, 2, 3], [4, 5, 6], [7, 1, 2], [3, 4, 5], [6, 7, 1]];
        foreach (int reel in reels)
        {
            window[reel][1] = 8;
        }
        return window;
    }

    /// <summary>
    /// One digit a reel from the left: "11000" means reels 0 and 1 are lit. A wash that is missing,
    /// inactive or still fading below 0.89 reads 0.
    /// </summary>
    private string Washes() => string.Concat(Base.listSactterBlinkGos.Select(blink => blink is { Node.ActiveSelf: true, Alpha: >= 0.89f } ? '1' : '0'));

    [Theory]
    // The scatters' looks at the end, in the order of their reels: W waiting, F failed, - untouched.
    // One scatter on reel 0: reels 0 and 1 keep the hope (one is enough), reel 2 ends it (two are needed).
    [InlineData(new[] { 0 }, new[] { "10000", "11000", "00000", "00000", "00000" }, "F")]
    // Scatters on reels 0 and 2 and none on reel 4 (three needed): the hope ends at the last reel.
    [InlineData(new[] { 0, 2 }, new[] { "10000", "11000", "11100", "11110", "00000" }, "FF")]
    // Three scatters: every wash stays lit, every scatter waits.
    [InlineData(new[] { 0, 2, 4 }, new[] { "10000", "11000", "11100", "11110", "11111" }, "WWW")]
    // No scatter on the first reel: no hope at all.
    [InlineData(new[] { 1, 2, 3 }, new[] { "00000", "00000", "00000", "00000", "00000" }, "---")]
    public void Each_stopping_reel_lights_its_wash_while_the_free_spins_can_still_come_and_a_reel_that_ends_the_hope_puts_them_out_and_fails_the_scatters(
        int[] scatterReels, string[] washesAfterEachReel, string looks)
    {
        // The whole window lies on the reels from the start, yet the hope is judged reel by reel:
        // with a scatter on reel 0 alone, reel 1 still lights although no second scatter will
        // come.
        Land(WithScatters(scatterReels));

        for (int reel = 0; reel < 5; reel++)
        {
            Assert.True(_rig.RunToEnd(Controller(reel).State_ExpectWinScatterSymbol(reel), 0.1));
            // Gives the washes time to fade in before their alpha is read.
            _rig.Host.StepSeconds(0.3);
            Assert.Equal(washesAfterEachReel[reel], Washes());
        }

        for (int i = 0; i < scatterReels.Length; i++)
        {
            var scatter = (Symbol_Ironmere)Reel(scatterReels[i]).GetSymbolTrim(1)!;
            // The looks are read once the last reel is done. A scatter marked - must show neither
            // the fail effect nor the waiting scale.
            Assert.Equal(looks[i] == 'F', scatter.Fx_S09_Scatter_04_FailGO!.ActiveSelf);
            Assert.Equal(looks[i] == 'W' ? Reel_Ironmere.WaitingScatterScale : 1f, scatter.Node.LocalScale.X);
            if (looks[i] == 'W')
            {
                Assert.Equal(Symbol.TypeDepth.OVER_FRAME, scatter.currentTypeDepth);
            }
        }
    }

    [Theory]
    [InlineData(0, SlotManager_Ironmere.EXTRA_CLIP.EffectSymbolScatterWaiting1)]
    [InlineData(2, SlotManager_Ironmere.EXTRA_CLIP.EffectSymbolScatterWaiting2)]
    [InlineData(4, SlotManager_Ironmere.EXTRA_CLIP.EffectSymbolScatterWaiting3)]
    public void The_waiting_sound_follows_the_reel_not_the_scatter_count(int reel, SlotManager_Ironmere.EXTRA_CLIP sound)
    {
        // Every case lands the same five scatters, so only the reel passed in can choose the
        // sound.
        Land(WithScatters(0, 1, 2, 3, 4));

        Assert.True(_rig.RunToEnd(Controller(reel).State_ExpectWinScatterSymbol(reel), 0.1));

        Assert.True(SoundPlaying(sound));
    }

    [Fact]
    public void In_free_spins_no_wash_lights()
    {
        // This window lights the washes in the base game, where reel 0 alone would give "10000";
        // the flag is the only difference.
        Land(WithScatters(0, 2, 4));
        _rig.Spin.freespin_flag = true;

        Assert.True(_rig.RunToEnd(Controller(0).State_ExpectWinScatterSymbol(0), 0.1));

        Assert.Equal("00000", Washes());
    }

    [Theory]
    // One scatter by reel 2 (two needed): the frame stops at reel 2.
    [InlineData(new[] { 0 }, false)]
    [InlineData(new[] { 0, 2 }, true)]
    public void The_scatter_frame_passes_to_the_next_running_reel_only_while_the_free_spins_can_still_come(int[] scatterReels, bool passes)
    {
        Land(WithScatters(scatterReels));
        _rig.Results.ReelEffectStartIndex = 2;
        Base.ReelFxOnOff(2, true);
        // No spin runs here, so reel 3 is marked as moving by hand; the frame passes only to a
        // reel that still runs.
        Reel(3).isMoveReel = true;

        Assert.True(_rig.RunToEnd(Controller(2).ReelEffectState(2, false), 0.1));

        Assert.False(Base.listReelFx[2].ActiveSelf);
        Assert.Equal(passes, Base.listReelFx[3].ActiveSelf);
        // The index moves together with the frame: to 3 when it passes, and it stays at 2 when the
        // hope ends.
        Assert.Equal(passes ? 3 : 2, _rig.Results.ReelEffectStartIndex);
    }

    private static int[][] ThreeCoinsOnReel0 => [[10, 10, 10], [4, 5, 6], [7, 1, 2], [3, 4, 5], [6, 7, 1]];

    [Fact]
    public void The_cash_frame_starts_after_the_third_coin_and_passes_on_to_each_running_reel_with_its_sound_until_none_runs()
    {
        Land(ThreeCoinsOnReel0);
        // Parsing sets this index: the third coin stands on reel 0, so the anticipation starts at
        // the reel after it.
        Assert.Equal(1, _rig.Results.ReelCashEffectStartIndex);

        Assert.True(_rig.RunToEnd(Controller(1).State_ExpectReelCashEffect(1, true), 0.1));
        Assert.True(Base.listEffectReelCash[1].ActiveSelf);
        Assert.True(SoundPlaying(SlotManager_Ironmere.EXTRA_CLIP.EffectReelCashFocus));

        // With true the state lit the frame on its own reel; with false it hands it on, here to
        // reel 2, which still runs.
        Reel(2).isMoveReel = true;
        Assert.True(_rig.RunToEnd(Controller(1).State_ExpectReelCashEffect(1, false), 0.1));
        Assert.False(Base.listEffectReelCash[1].ActiveSelf);
        Assert.True(Base.listEffectReelCash[2].ActiveSelf);
        Assert.Equal(2, _rig.Results.ReelCashEffectStartIndex);

        // Nothing is left to take the frame, so it goes out with its sound, and the index stays at
        // the last reel that had it.
        Reel(3).isMoveReel = false;
        Assert.True(_rig.RunToEnd(Controller(2).State_ExpectReelCashEffect(2, false), 0.1));
        Assert.All(Base.listEffectReelCash, frame => Assert.False(frame.ActiveSelf));
        Assert.False(SoundPlaying(SlotManager_Ironmere.EXTRA_CLIP.EffectReelCashFocus));
        Assert.Equal(2, _rig.Results.ReelCashEffectStartIndex);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void No_cash_frame_in_free_spins_or_when_the_first_reel_and_reel_2_show_a_scatter(bool freeSpins, bool scatters)
    {
        // The third coin stands on reel 1: the cash anticipation starts at reel 2.
        Land([[10, scatters ? 8 : 1, 10], [10, 4, 5], [7, scatters ? 8 : 1, 2], [3, 4, 5], [6, 7, 1]]);
        _rig.Spin.freespin_flag = freeSpins;
        // Asserted to be 2 in every case, which shows that a missing frame comes from the free
        // spins or the scatters and not from a cash anticipation that never had a start.
        int start = _rig.Results.ReelCashEffectStartIndex;

        Assert.True(_rig.RunToEnd(Controller(2).State_ExpectReelCashEffect(2, true), 0.1));

        Assert.Equal(2, start);
        Assert.Equal(!freeSpins && !scatters, Base.listEffectReelCash[2].ActiveSelf);
        Assert.Equal(!freeSpins && !scatters, SoundPlaying(SlotManager_Ironmere.EXTRA_CLIP.EffectReelCashFocus));
    }

    [Theory]
    [InlineData(0, 0.0)]
    [InlineData(1, 1.2)]
    [InlineData(3, 1.8)]
    public void The_cash_run_lasts_its_duration_plus_the_delay_for_each_reel_after_the_start(int reel, double seconds)
    {
        // The start is reel 1, so reel 1 runs 1.2 s and reel 3 runs 1.2 + 2 × 0.3 = 1.8 s. Reel 0
        // lies before the start and gets no time.
        Land(ThreeCoinsOnReel0);
        var behaviors = (ReelSpinBehaviors_Ironmere)Base.reelControllList[reel].spin_behavior;
        var run = behaviors.State_AddSpinExpectReelCash(Reel(reel));
        float y = Reel(reel).Node.LocalPosition.Y;

        run.onStart();
        if (seconds > 0)
        {
            // The end is bracketed: still running, and moved down, 0.1 s before the expected time,
            // then done 0.1 s after it.
            _rig.Host.StepSeconds(seconds - 0.1);
            Assert.False(run.isDone());
            Assert.True(Reel(reel).Node.LocalPosition.Y < y);
        }
        _rig.Host.StepSeconds(0.2);

        Assert.True(run.isDone());
    }

    [Theory]
    // Start at reel 1, shares of 1 s plus 0.5 s a reel, the centre's own 2 s and 0.5 s.
    [InlineData(1, false, 1.0)]
    [InlineData(2, false, 4.0)]
    [InlineData(3, false, 4.5)]
    [InlineData(4, true, 4.5)]
    [InlineData(4, false, 5.0)]
    public void The_scatter_anticipation_holds_the_centre_reel_longest_and_the_reels_after_it_past_it(int reel, bool scatterOnReel2, double seconds)
    {
        // The values fit 1 + 0.5 for each reel after the start, plus 2 + 0.5 from reel 2 on: reel
        // 2 gives 1 + 0.5 + 2.5 = 4, reel 3 gives 4.5 and reel 4 gives 5. A scatter on reel 2
        // takes 0.5 s off reel 4.
        Assert.Equal(seconds, ReelSpinBehaviors_Ironmere.ScatterAnticipationTime(reel, 1, 1f, 0.5f, 2f, 0.5f, scatterOnReel2), 4);
    }

    [Fact]
    public void A_skip_of_reel_3_s_anticipation_also_ends_the_last_reel_s_scatter_run_before_it_begins()
    {
        Land(WithScatters(0, 2));
        _rig.Results.ReelEffectStartIndex = 3;
        var anticipation = Base.reelControllList[3].spin_behavior.GetScatterWinState(Reel(3));
        var last = Controller(4);
        // The last reel's state has to be stored on its controller before the skip, as the skip of
        // reel 3 must reach a run that has not started.
        last.GetLastScatterWinState = ((ReelSpinBehaviors_Ironmere)last.spin_behavior).State_LastReelWinScatter(Reel(4), last);
        _rig.Results.ReelEffectStartIndex = 3;
        anticipation.onStart();
        Assert.False(anticipation.isDone());

        anticipation.setSkipFlagDuringPlay(true);
        Assert.True(anticipation.isDone());
        _rig.Results.ReelEffectStartIndex = 4;
        // No frame is stepped after this start, so the run can only be done because of the earlier
        // skip.
        last.GetLastScatterWinState.onStart();

        Assert.True(last.GetLastScatterWinState.isDone());
    }

    [Fact]
    public void Without_a_skip_the_last_reel_runs_on_when_the_first_reel_and_reel_2_show_a_scatter()
    {
        // The same window as in the skip test, so the two together show that the skip, not the
        // scatters, cuts the last run short.
        Land(WithScatters(0, 2));
        _rig.Results.ReelEffectStartIndex = 4;
        var last = Controller(4);
        var run = ((ReelSpinBehaviors_Ironmere)last.spin_behavior).State_LastReelWinScatter(Reel(4), last);
        // A fresh config supplies the expected delay and duration, so the test follows a change of
        // those defaults.
        var config = new ConfigData_Ironmere();

        run.onStart();
        _rig.Host.StepSeconds(config.lastReelEffectDelayTime + config.lastReelEffectDuration - 0.1);
        Assert.False(run.isDone());
        _rig.Host.StepSeconds(0.2);

        Assert.True(run.isDone());
    }
}
