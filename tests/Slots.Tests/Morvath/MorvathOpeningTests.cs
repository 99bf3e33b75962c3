/*
 * Opens the machine on different saved states and checks what stands on the screen once it is
 * ready. Each test builds its own rig from rules text that says which sub game comes next and
 * which windows were kept, so the state must be complete before Open is called. With a base game
 * next, the base reels show the kept window; with free spins next, the free reels take over
 * together with the counts and the held mega wilds.
 */
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Morvath;
using static Cardlume.Slots.Tests.Morvath.MorvathRig;

namespace Cardlume.Slots.Tests.Morvath;

/// <summary>How the machine opens: its reels laid from the kept windows or their strips, and a free-spin round left open resumed with its fixed mega wilds.</summary>
public sealed class MorvathOpeningTests
{
    private static readonly int[][] Kept3 = [[Bonus, 1, 2, 3, 5], [0, 1, 2, 3, 5], [Wild, 2, 3, 5, 6], [Wild, Wild, 2, 3, 5], [1, 2, 3, 5, 6]];

    /// <summary>
    /// A sound missing from the table also reads as not playing, so false covers a clip that is not
    /// there as well as a silent one.
    /// </summary>
    private static bool Playing(string name) => SlotSoundManager.Instance!.dic_sound.TryGetValue(name, out var source) && source is { IsPlaying: true };

    [Fact]
    public void The_base_reels_show_the_last_base_window_with_reel_0_lower_and_up_dummies_above_and_the_blocker_goes()
    {
        using var rig = MorvathRig.Open(RulesWith("base", prevWindow: Kept(Kept3)));

        Assert.True(rig.Manager.IsInitSlot);
        Assert.False(rig.Manager.canvasBlockingBG!.Node.ActiveSelf);
        Assert.True(rig.BaseReels.Node.ActiveSelf);
        Assert.False(rig.FreeReels.Node.ActiveSelf);
        for (int reel = 0; reel < 5; reel++)
        {
            Assert.Equal(Kept3[reel], Shown(rig.BaseReels, reel));
        }
        float h = rig.ItemHeight;
        var first = rig.BaseReels.Reel(0)!;
        var second = rig.BaseReels.Reel(1)!;
        // Seven symbols fill a column of five visible rows: i = 0 stands one item height above the
        // window, i = 1 to 5 are the visible rows from 0 down to -4h, and i = 6 waits below. Reel
        // 0 has the same spacing, 22 lower.
        Assert.Equal(Enumerable.Range(0, 7).Select(i => h * (1 - i) - 22f), first.list_symbol.Select(symbol => symbol.Node.LocalPosition.Y));
        Assert.Equal(Enumerable.Range(0, 7).Select(i => h * (1 - i)), second.list_symbol.Select(symbol => symbol.Node.LocalPosition.Y));
        // The dummies go on where the column ends at h, from 2h to 6h, and setting the reel to
        // rest must not move them.
        Assert.Equal(Enumerable.Range(2, 5).Select(i => h * i), second.listUpDummyGOs.Select(symbol => symbol.Node.LocalPosition.Y));
        second.ResetReelPosition();
        Assert.Equal(Enumerable.Range(2, 5).Select(i => h * i), second.listUpDummyGOs.Select(symbol => symbol.Node.LocalPosition.Y));
        Assert.Equal(Symbol.TypeDepth.OVER_LINE, first.GetSymbolTrim(0)!.typeDepth);
    }

    /// <summary>
    /// A base machine opened on a paid window shows each mega wild over exactly its column's edge run, and keeps it
    /// there when the reel is set at rest again: the rows the mega wild covers, from the top, read from its anchor.
    /// </summary>
    [Fact]
    public void A_restored_mega_wild_covers_its_edge_run_and_stays_on_it_when_the_reel_is_set_at_rest()
    {
        int[][] paid = [[1, 2, 3, 5, 6], [Wild, Wild, 2, 3, 5], [1, 2, 3, 5, 6], [1, 2, 3, Wild, Wild], [1, 2, 3, 5, 6]];
        string misc = "{\"paid_window\":" + Kept(paid) + "}";
        using var rig = MorvathRig.Open(RulesWith("base", prevWindow: Kept(paid), misc: misc));
        float h = rig.ItemHeight;
        // The anchor is the lowest of five cells, so the wild covers the row at -Y / h and the
        // four above it, cut to rows 0 to 4. At -h that is -3 to 1, leaving 0 and 1; at -7h it is
        // 3 to 7, leaving 3 and 4. The 0.01 absorbs float rounding.
        int[] Covered(int reel) => Assert.Single(rig.BaseReels.GetListtMegaWild(reel)!) is var mega
            ? Enumerable.Range(0, 5).Where(row => row <= -mega.Node.LocalPosition.Y / h + 0.01f && row >= -mega.Node.LocalPosition.Y / h - 4.01f).ToArray()
            : [];

        Assert.Equal(new[] { 0, 1 }, Covered(1));
        Assert.Equal(new[] { 3, 4 }, Covered(3));
        rig.BaseReels.Reel(1)!.ResetReelPosition();
        rig.BaseReels.Reel(3)!.ResetReelPosition();
        Assert.Equal(new[] { 0, 1 }, Covered(1));
        Assert.Equal(new[] { 3, 4 }, Covered(3));
    }

    [Fact]
    public void A_kept_window_lacking_a_reels_column_is_refused_and_the_reel_shows_its_strip()
    {
        // The cut window still has reels 0 to 3, so the refusal must stay with reel 4: the others
        // keep their columns and the machine opens all the same.
        using var rig = MorvathRig.Open(RulesWith("base", prevWindow: Kept(Kept3[..4])));

        Assert.Equal(Kept3[0], Shown(rig.BaseReels, 0));
        Assert.Equal(7, rig.BaseReels.Reel(4)!.list_symbol.Count);
        Assert.Contains(rig.Host.Warnings, log => log.Message.Contains("reel 4", StringComparison.Ordinal));
        Assert.True(rig.Manager.IsInitSlot);
        Assert.False(rig.Manager.canvasBlockingBG!.Node.ActiveSelf);
    }

    [Fact]
    public void A_round_left_open_resumes_on_the_free_reels_with_the_paid_windows_fixed_mega_wilds_and_the_next_spin_after_the_delay()
    {
        // The windows differ on purpose: reel 0 shows the bonus in one and the power symbol in the
        // other, and reel 3 has other ids below its wilds. That tells which window fed the free
        // reels, the base reels and the record of held wilds.
        int[][] paid = [[Bonus, 1, 2, 3, 5], [Wild, Wild, Wild, Wild, Wild], [1, 2, 3, 5, 6], [Wild, Wild, 2, 3, 5], [1, 2, 3, 5, 6]];
        int[][] last = [[Power, 1, 2, 3, 5], [Wild, Wild, Wild, Wild, Wild], [1, 2, 3, 5, 6], [Wild, Wild, 6, 7, 5], [1, 2, 3, 5, 6]];
        string misc = "{\"paid_window\":" + Kept(paid) + "}";
        using var rig = MorvathRig.Open(RulesWith("free_basic", prevWindow: Kept(paid), prevResult: Kept(last, "free_basic", leftNum: 6), misc: misc));

        Assert.True(rig.Spin.freespin_flag);
        Assert.True(rig.FreeReels.Node.ActiveSelf);
        Assert.False(rig.BaseReels.Node.ActiveSelf);
        Assert.Equal((6, 6), (rig.Spin.freespin_left_count, rig.Spin.freespin_total_count));
        Assert.Equal(SlotManager_Morvath.ExtraName(SlotManager_Morvath.EXTRA_CLIP.BgmFreespins), SlotSoundManager.Instance!.currentBgm!.Clip!.Name);
        Assert.False(Playing(SlotManager_Morvath.ExtraName(SlotManager_Morvath.EXTRA_CLIP.EffectIntroBase)));
        Assert.Equal([Power, 1, 2, 3, 5], Shown(rig.FreeReels, 0));
        Assert.Equal([Bonus, 1, 2, 3, 5], Shown(rig.BaseReels, 0));
        var fixedWilds = rig.Sequences.listFixedAbovelMegaWildFree;
        Assert.Equal([(1, MEGA_WILD_TYPE.ALL), (3, MEGA_WILD_TYPE.UP)], fixedWilds.Select(mega => (mega.GetReelIndex(), mega.WildType)));
        Assert.All(fixedWilds, mega => Assert.True(mega.IsFixed));
        Assert.True(rig.Sequences.IsAllHaveWild(1));
        Assert.Equal([Wild, Wild, 2, 3, 5], rig.Sequences.dicHavedSymbolWilds[3]);

        Assert.Empty(rig.Server.Sent<ToS_SLOTMACHINE_SPIN>());
        // The tenth of a second carries the clock just past the delay, where exactly one request
        // must have gone out.
        rig.Host.StepSeconds(SlotClientDataManager.Get().freeSpinFirstPlayDelayTime + 0.1);
        Assert.Single(rig.Server.Sent<ToS_SLOTMACHINE_SPIN>());
    }

    [Fact]
    public void A_resumed_round_shows_the_rounds_own_spin_total_and_win_so_far()
    {
        int[][] last = [[1, 2, 3, 5, 6], [1, 2, 3, 5, 6], [1, 2, 3, 5, 6], [1, 2, 3, 5, 6], [1, 2, 3, 5, 6]];
        // Replace leaves the text as it is when the key is not found; the total would then not be
        // 15, and the check below would fail.
        string rules = RulesWith("free_basic", prevResult: Kept(last, "free_basic", leftNum: 6))
            .Replace("\"nextSubGameKey\":\"free_basic\"", "\"nextSubGameKey\":\"free_basic\",\"freeSpinTotalNum\":\"15\",\"freeSpinTotalWin\":\"2750\"", StringComparison.Ordinal);
        using var rig = MorvathRig.Open(rules);

        Assert.Equal((6, 15), (rig.Spin.freespin_left_count, rig.Spin.freespin_total_count));
        Assert.Equal(2750, rig.Spin.freespin_total_winmoney);
    }

    /// <summary>
    /// The spins left win over the award whenever they are not zero, and the two are not added: 5
    /// left with 8 awarded counts 5, 0 left with 8 awarded counts 8.
    /// </summary>
    [Theory]
    [InlineData(0, 8, 8)]
    [InlineData(5, 8, 5)]
    [InlineData(5, 0, 5)]
    public void The_counts_of_a_resumed_round_are_the_spins_left_or_the_award_when_none_are_left_yet(int leftNum, int awarded, int counted)
    {
        using var rig = MorvathRig.Open();
        rig.Manager.SetFreeSpinCount(new S_SlotSpinData { leftNum = leftNum, addFreeSpinNum = awarded });
        Assert.Equal((counted, counted), (rig.Spin.freespin_left_count, rig.Spin.freespin_total_count));
    }

    [Fact]
    public void Reels_stopping_in_one_frame_play_one_stop_sound_at_its_end()
    {
        using var rig = MorvathRig.Open();
        string stop = ReelController_Morvath.StopSound;
        // Silences the clip first, so the later check cannot pass on a sound that was already
        // playing.
        SlotSoundManager.Instance!.StopSFX(stop);
        for (int i = 0; i < 3; i++)
        {
            rig.Manager.OnReelStopSound(stop);
        }
        // Three calls leave one entry because names are collected in a set; the frame's end plays
        // it and empties the set for the next frame.
        Assert.Single(rig.Manager.hash);
        rig.Host.Step();
        Assert.True(Playing(stop));
        Assert.Empty(rig.Manager.hash);
    }
}
