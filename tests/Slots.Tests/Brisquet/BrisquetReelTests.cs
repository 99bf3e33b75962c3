using Cardlume.Engine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Brisquet;

namespace Cardlume.Slots.Tests.Brisquet;

/// <summary>What each Brisquet reel does as it lands: its stop sound, the wild backgrounds, its wild effect; and the stop-sound arbiter.</summary>
public sealed class BrisquetReelTests : IDisposable
{
    private const string Stop = "EffectReelStop";

    private readonly BrisquetRig _rig = BrisquetRig.Open();

    public void Dispose() => _rig.Dispose();

    public static TheoryData<bool, int[][], string[]> StopSounds => new()
    {
        { false, [[0, 6, 0], [0, 1, 0], [0, 7, 0]], ["EffectReelStopWild1", Stop, "EffectReelStopWild2"] },
        // Bought: the centre reel lands first, so the left reel's wild is the first wild landed (it does not count itself twice).
        { true, [[0, 6, 0], [0, 1, 0], [0, 7, 0]], ["EffectReelStopWild1", Stop, "EffectReelStopWild2"] },
        { true, [[0, 1, 0], [0, 8, 0], [0, 2, 0]], [Stop, "EffectReelStopWild1", Stop] },
        { true, [[0, 6, 0], [0, 8, 0], [0, 7, 0]], ["EffectReelStopWild2", "EffectReelStopWild1", "EffectReelStopWild3"] },
    };

    [Theory]
    [MemberData(nameof(StopSounds))]
    public void Each_landing_reel_counts_itself_and_the_wild_reels_landed_before_it(bool bought, int[][] window, string[] sounds)
    {
        Land(bought, window);

        Assert.Equal(sounds, Enumerable.Range(0, 3).Select(reel => _rig.Reel(reel).StopSoundName()));
    }

    [Fact]
    public void A_bought_spin_swaps_the_stop_positions_of_the_left_and_centre_reels_and_the_next_spin_restores_them()
    {
        Land(bought: true, [[0, 1, 0], [0, 2, 0], [0, 3, 0]]);
        Assert.Equal([1, 0, 2], Enumerable.Range(0, 3).Select(reel => _rig.Reel(reel).reel.reel_index));
        Assert.Equal([1, 0, 2], Enumerable.Range(0, 3).Select(ReelController_Wild.SwitchIndex));

        Land(bought: false, [[0, 1, 0], [0, 2, 0], [0, 3, 0]]);
        Assert.Equal([0, 1, 2], Enumerable.Range(0, 3).Select(reel => _rig.Reel(reel).reel.reel_index));
    }

    // Line 5 (rows 0, 1, 0) of wilds in these windows; "P" a pink wild background, "W" a white one, "-" none (or fading out).
    public static TheoryData<bool, int[][], bool, string[]> Backgrounds => new()
    {
        // Wilds on every reel with a won line of wilds: all stay after the last reel, pink all along.
        { false, [[6, 0, 1], [0, 9, 0], [6, 0, 2]], true, ["P--", "PP-", "PPP"] },
        // The same wilds without the won line: all go after the last reel.
        { false, [[6, 0, 1], [0, 9, 0], [6, 0, 2]], false, ["P--", "PP-", "---"] },
        // The centre wild is not the 5x in the middle: white from the centre reel on, the left one recoloured.
        { false, [[6, 0, 1], [0, 7, 0], [6, 0, 2]], true, ["P--", "WW-", "WWW"] },
        // A reel without a wild clears them all; the last shows its own and clears them (not a wild on every reel).
        { false, [[0, 6, 0], [0, 1, 0], [0, 7, 0]], false, ["W--", "---", "---"] },
        { false, [[0, 1, 0], [0, 6, 0], [0, 2, 0]], false, ["---", "-W-", "---"] },
        // Bought: landing order centre, left, right; the colour check walks the same order.
        { true, [[6, 0, 1], [0, 9, 0], [6, 0, 2]], true, ["-P-", "PP-", "PPP"] },
        { true, [[7, 0, 1], [0, 9, 0], [6, 0, 2]], true, ["-P-", "WW-", "WWW"] },
    };

    [Theory]
    [MemberData(nameof(Backgrounds))]
    public void The_wild_backgrounds_follow_the_reels_in_landing_order(bool bought, int[][] window, bool wildLineWon, string[] steps)
    {
        Land(bought, window, wildLineWon ? BrisquetRig.Wins(BrisquetRig.Win(6, 5, 20)) : "[]");
        int[] order = bought ? [1, 0, 2] : [0, 1, 2];

        for (int i = 0; i < 3; i++)
        {
            _rig.Reel(order[i]).ReelBgByWild();
            Assert.Equal(steps[i], Backdrops());
        }
        _rig.Host.StepSeconds(ReelMachine_Wild.WildBgFadeSeconds + 0.1);
        Assert.Equal(steps[2], Backdrops());
        Assert.Empty(_rig.Reels.list_reel_wild_bg_index);
    }

    [Fact]
    public void A_win_greys_the_common_backgrounds_unless_wilds_on_every_reel_won_a_line_of_wilds()
    {
        Land(false, [[6, 0, 1], [0, 9, 0], [6, 0, 2]], BrisquetRig.Wins(BrisquetRig.Win(6, 5, 20)));
        _rig.Reels.ResetReelBg();
        _rig.Reels.ReelBgWinActive();
        Assert.All(_rig.Reels.list_reel_common_bg, bg => Assert.Equal(Color.White, bg.Color));

        Land(false, [[0, 5, 0], [0, 6, 0], [0, 5, 0]], BrisquetRig.Wins(BrisquetRig.Win(5, 0, 2)));
        _rig.Reels.ReelBgWinActive();
        Assert.All(_rig.Reels.list_reel_common_bg, bg => Assert.Equal(ReelMachine_Wild.CommonDimmed, bg.Color));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_landing_wild_shows_its_reels_wild_effect_except_on_an_anticipated_last_reel(bool anticipated, bool shown)
    {
        SlotClientDataManager.Get().needReelEffectCount = anticipated ? 3 : 0;
        Land(false, [[0, 6, 0], [0, 7, 0], [0, 8, 0]]);

        _rig.Reel(2).ReelWildShinyFx();
        _rig.Reel(2).ReelEffectByWild();

        Assert.Equal(shown, _rig.Reels.list_reel_wild_fx[2].ActiveSelf);
        Assert.Equal(anticipated, _rig.Reels.wild_shiny_fx!.ActiveSelf);
    }

    [Fact]
    public void Of_the_stop_sounds_reported_in_one_frame_only_the_highest_ranked_plays()
    {
        var manager = SlotManager_Wild.GetInstance()!;
        var sound = SlotSoundManager.Instance!;
        manager.OnReelStopSound(Stop);
        manager.OnReelStopSound("EffectReelStopWild1");
        manager.OnReelStopSound("EffectReelStopWild2");
        _rig.Host.Step();

        Assert.Empty(manager.hash);
        Assert.True(sound.GetSound("EffectReelStopWild2")!.IsPlaying);
        Assert.False(sound.GetSound("EffectReelStopWild1")!.IsPlaying);
        Assert.False(sound.GetSound(Stop)!.IsPlaying);
    }

    private void Land(bool bought, int[][] window, string wins = "[]")
    {
        _rig.Spin.buy_spin_flag = bought;
        for (int reel = 0; reel < 3; reel++)
        {
            _rig.Reel(reel).SuperFeatureSwitchReelIndex();
        }
        _rig.Parse(window, wins);
    }

    private string Backdrops()
    {
        var machine = _rig.Reels;
        var text = new char[3];
        for (int i = 0; i < 3; i++)
        {
            var bg = machine.list_reel_wild_bg[i];
            bool shown = bg.Node.ActiveSelf && !machine.list_reel_wild_bg_index.Contains(i);
            text[i] = !shown ? '-' : bg.Color == ReelController_Wild.WildRed ? 'P' : bg.Color == Color.White ? 'W' : '?';
        }
        return new string(text);
    }
}
