/*
 * Opens a Kyrelle machine from rules text and checks the state that start-up leaves behind.
 * RulesWith edits the rig's default rules so that they carry a stored base spin, a stored free
 * spin and the sub-game to come, and the rig then runs the start-up on them. From that follow the
 * visible reel set, the music, the spin counts and whether a spin is requested unasked. Other
 * tests open the default rules and call the manager's sounds or the symbol constants, which depend
 * on a running machine.
 */
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Kyrelle;
using static Cardlume.Slots.Kyrelle.SlotManager_Kyrelle;

namespace Cardlume.Slots.Tests.Kyrelle;

/// <summary>
/// The machine's start-up behind its blocking layer, both reel sets laid out from the stored spins, the music and
/// reel set of the coming sub-game, the resume of pending free spins, and the slot manager's sounds.
/// </summary>
public sealed class KyrelleStartTests
{
    /// <summary>
    /// Builds one stored spin as JSON by hand, with the window written reel by reel: [[0,1],[2,3]]
    /// becomes "[0,1],[2,3]" inside the outer brackets. It has no wins; only the key, the window
    /// and the two free-spin counts vary.
    /// </summary>
    private static string Spin(string key, int[][] window, int left, int added)
    {
        string columns = string.Join(",", window.Select(column => "[" + string.Join(",", column) + "]"));
        return "{\"subGameKey\":\"" + key + "\",\"bet\":10000,\"freeSpinPrice\":0,\"spin\":{\"lineBet\":200,\"window\":[" + columns
            + "],\"cwindow\":null,\"totalWin\":0,\"winPayLine\":[],\"scatterBonus\":[],\"addFreeSpinNum\":" + added
            + ",\"addFreeSpinNum2\":0,\"leftNum\":" + left + ",\"selSym\":0,\"option\":{},\"wildMulti\":null,\"cWildMulti\":null},\"hood\":{},\"fortune\":{}}";
    }

    /// <summary>
    /// Each reel stores five symbols, and the first is a buffer row above the visible ones. Visible
    /// row 0 of the last reel is therefore its second entry, the 12.
    /// </summary>
    private static readonly int[][] BaseWindow = [[0, 1, 2, 3, 4], [5, 6, 7, 8, 9], [10, 0, 1, 2, 3], [4, 5, 6, 7, 8], [9, 10, 0, 1, 2], [3, 12, 4, 5, 6]];
    /// <summary>
    /// Each reel repeats a single id, so symbols that end up on the wrong reel are noticed at once.
    /// </summary>
    private static readonly int[][] FreeWindow = [[6, 6, 6, 6, 6], [7, 7, 7, 7, 7], [8, 8, 8, 8, 8], [9, 9, 9, 9, 9], [10, 10, 10, 10, 10], [12, 12, 12, 12, 12]];

    /// <summary>
    /// Works by plain text replacement, which leaves the rules unchanged when a fragment isn't
    /// found. Both fragments must therefore match the rig's rules to the character. The round
    /// argument is raw JSON put right after the key, so it has to begin with a comma.
    /// </summary>
    private static string RulesWith(string next, int left = 0, int added = 0, string round = "") =>
        KyrelleRig.Rules
            .Replace("\"nextSubGameKey\":\"base\"", $"\"nextSubGameKey\":\"{next}\"{round}", StringComparison.Ordinal)
            .Replace("\"prevWindow\":null,\"prevResult\":null", $"\"prevWindow\":{Spin("base", BaseWindow, 0, 0)},\"prevResult\":{Spin("free_basic", FreeWindow, left, added)}", StringComparison.Ordinal);

    [Fact]
    public void The_blocking_layer_stands_until_every_reel_of_both_sets_is_laid_out_even_one_switched_off()
    {
        // Starts as false so that the test fails if the callback never runs or the layer isn't up
        // at that moment.
        bool blockedBeforeRules = false;
        using var rig = KyrelleRig.Open(beforeRules: _ =>
        {
            blockedBeforeRules = SM_Kyrelle.Instance!.canvasBlockingBG!.Node.ActiveSelf;
            SM_Kyrelle.Instance.reel_machine_freeSpin!.Node.SetActive(false);
        });

        Assert.True(blockedBeforeRules);
        Assert.False(rig.Manager.canvasBlockingBG!.Node.ActiveSelf);
        // The free reels are still empty because their node was switched off before the rules
        // came, yet the blocking layer has gone and didn't wait for them.
        Assert.All(rig.FreeReels.reelControllList, controller => Assert.Empty(controller.reel.list_symbol));
        // The flag is set before ChangeFreeSpin so that the change goes to the free set. One frame
        // later its reels hold their five symbols.
        rig.Spin.freespin_flag = true;
        rig.Manager.ChangeFreeSpin();
        rig.Host.Step();
        Assert.All(rig.FreeReels.reelControllList, controller => Assert.Equal(5, controller.reel.list_symbol.Count));
    }

    [Fact]
    public void Both_reel_sets_show_their_stored_spins_buffer_rows_included()
    {
        using var rig = KyrelleRig.Open(RulesWith("base"));

        for (int reel = 0; reel < 6; reel++)
        {
            Assert.Equal(BaseWindow[reel], rig.BaseReels.reelControllList[reel].reel.list_symbol.Select(symbol => symbol.symbol_id));
            Assert.Equal(FreeWindow[reel], rig.FreeReels.reelControllList[reel].reel.list_symbol.Select(symbol => symbol.symbol_id));
        }
        Assert.Equal(12, rig.BaseReels.GetSymbolTrim(5, 0)!.symbol_id);
    }

    [Fact]
    public void Entering_with_the_base_game_next_shows_the_base_reels_plays_its_music_and_intro_and_waits()
    {
        using var rig = KyrelleRig.Open(RulesWith("base"));
        var sound = SlotSoundManager.Instance!;

        Assert.True(rig.BaseReels.Node.ActiveSelf);
        Assert.False(rig.FreeReels.Node.ActiveSelf);
        Assert.Equal(nameof(EXTRA_CLIP.BgmNormal), sound.currentBgm?.Clip?.Name);
        Assert.True(sound.GetSound(nameof(EXTRA_CLIP.EffectIntroBase))!.IsPlaying);
        // Three seconds without a request show that the base game waits for the player.
        rig.Host.StepSeconds(3);
        Assert.Empty(rig.Server.Sent<ToS_SLOTMACHINE_SPIN>());
        Assert.False(rig.Spin.freespin_flag);
    }

    [Theory]
    [InlineData(5, 0, 5)]
    [InlineData(0, 8, 8)]
    public void Entering_with_free_spins_pending_resumes_them_with_the_stored_counts(int left, int added, int counts)
    {
        using var rig = KyrelleRig.Open(RulesWith("free_basic", left, added));
        var sound = SlotSoundManager.Instance!;

        Assert.True(rig.FreeReels.Node.ActiveSelf);
        Assert.False(rig.BaseReels.Node.ActiveSelf);
        Assert.True(rig.Spin.freespin_flag);
        Assert.Equal(nameof(EXTRA_CLIP.BgmFreespins), sound.currentBgm?.Clip?.Name);
        Assert.False(sound.GetSound(nameof(EXTRA_CLIP.EffectIntroBase))!.IsPlaying);
        Assert.Equal((counts, counts), (rig.Spin.freespin_left_count, rig.Spin.freespin_total_count));
        // The resumed round doesn't spin at once: the request goes out only after the first-play
        // delay, and then just once.
        Assert.Empty(rig.Server.Sent<ToS_SLOTMACHINE_SPIN>());
        rig.Host.StepSeconds(SlotClientDataManager.Get().freeSpinFirstPlayDelayTime + 0.1);
        Assert.Single(rig.Server.Sent<ToS_SLOTMACHINE_SPIN>());
    }

    [Fact]
    public void A_resumed_round_shows_the_rounds_own_spin_total_and_win_so_far()
    {
        // The round's own figures arrive as strings. With them the total is 12 while 5 are left;
        // without them the total would equal the left count, as in the resume test.
        using var rig = KyrelleRig.Open(RulesWith("free_basic", 5, 0, ",\"freeSpinTotalNum\":\"12\",\"freeSpinTotalWin\":\"3400\""));

        Assert.Equal((5, 12), (rig.Spin.freespin_left_count, rig.Spin.freespin_total_count));
        Assert.Equal(3400, rig.Spin.freespin_total_winmoney);
    }

    [Fact]
    public void A_machine_hidden_and_shown_again_still_plays_its_reels_stop_sounds()
    {
        using var rig = KyrelleRig.Open();
        var stop = SlotSoundManager.Instance!.GetSound(nameof(EXTRA_CLIP.EffectReelStop))!;
        rig.Manager.Node.SetActive(false);
        rig.Manager.Node.SetActive(true);
        // Silences the sound first, so that hearing it later can only come from the reel's own
        // call.
        SlotSoundManager.Instance.StopSFX(nameof(EXTRA_CLIP.EffectReelStop));

        ((ReelController_Kyrelle)rig.BaseReels.reelControllList[0]).StopReelSound();
        rig.Host.Step();

        Assert.True(stop.IsPlaying);
    }

    [Fact]
    public void Of_the_stop_sounds_reported_in_one_frame_only_the_highest_ranked_plays_and_other_frames_play_their_own()
    {
        using var rig = KyrelleRig.Open();
        var sound = SlotSoundManager.Instance!;
        // Reports are gathered until the frame runs, which is why nothing is checked before the
        // step. The scatter waiting sound outranks the plain reel stop.
        rig.Manager.OnReelStopSound(nameof(EXTRA_CLIP.EffectReelStop));
        rig.Manager.OnReelStopSound(nameof(EXTRA_CLIP.EffectSymbolScatterWaiting2));
        rig.Host.Step();

        Assert.True(sound.GetSound(nameof(EXTRA_CLIP.EffectSymbolScatterWaiting2))!.IsPlaying);
        Assert.False(sound.GetSound(nameof(EXTRA_CLIP.EffectReelStop))!.IsPlaying);
        // The next frame starts with no reports left over, so the lower-ranked sound now plays.
        rig.Manager.OnReelStopSound(nameof(EXTRA_CLIP.EffectReelStop));
        rig.Host.Step();
        Assert.True(sound.GetSound(nameof(EXTRA_CLIP.EffectReelStop))!.IsPlaying);
    }

    /// <summary>
    /// The comparison includes equality: a roll of 0 passes a chance of 0, while a roll of 1
    /// doesn't.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(99, 99, true)]
    [InlineData(100, 99, true)]
    public void A_waiting_voice_comes_when_the_roll_is_not_above_the_chance(int percent, int roll, bool voice)
    {
        using var rig = KyrelleRig.Open();
        // The first draw, 3, picks the voice and gives number 04; the second is the roll held
        // against the chance.
        rig.Manager.voiceRandom = new Rolls(3, roll);

        var clip = rig.Manager.GetRandomVoiceSound(percent);

        // BgmFreespins is the value returned when no voice is to play.
        Assert.Equal(voice ? EXTRA_CLIP.EffectSymbolJackpotWaitingVoice04 : EXTRA_CLIP.BgmFreespins, clip);
    }

    [Theory]
    [InlineData(0, "win_9")]
    [InlineData(5, "win_A")]
    [InlineData(12, "win3")]
    [InlineData(6, "win")]
    [InlineData(13, "win")]
    public void Each_symbol_plays_its_win_animation(int id, string name)
    {
        using var rig = KyrelleRig.Open();
        Assert.Equal(name, Consts_Kyrelle.GetWinAniName(id));
    }

    /// <summary>
    /// A list such as "11,12" isn't one id, so it gives 0 just as empty or null text does, and
    /// nothing throws.
    /// </summary>
    [Theory]
    [InlineData("11", 11)]
    [InlineData("11,12", 0)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    public void The_wild_is_the_client_datas_wild_text_read_as_one_id(string? text, int wild) =>
        Assert.Equal(wild, Consts_Kyrelle.ParseWild(text));

    [Fact]
    public void The_ids_come_from_the_running_machine_and_are_nothing_outside_it()
    {
        // The block closes the rig before the last check, which reads the ids with no machine
        // running and expects zeros.
        using (var rig = KyrelleRig.Open())
        {
            Assert.Equal((13, 11, 12, 15, 6), (Consts_Kyrelle.SYMBOL_SCATTER, Consts_Kyrelle.SYMBOL_WILD, Consts_Kyrelle.SYMBOL_JACKPOT, Consts_Kyrelle.SYMBOL_JACKPOT_DUMMY, Consts_Kyrelle.ReelCount));
        }
        Assert.Equal((0, 0), (Consts_Kyrelle.SYMBOL_SCATTER, Consts_Kyrelle.SYMBOL_JACKPOT));
    }

    /// <summary>A random source that gives its values in turn.</summary>
    private sealed class Rolls(params int[] values) : Random
    {
        private int _next;

        /// <summary>
        /// Ignores the bounds, so the caller must supply values that fit the draw. After the last
        /// value it starts again: with (3, roll) the third draw is 3.
        /// </summary>
        public override int Next(int minValue, int maxValue) => values[_next++ % values.Length];
    }
}
