using Cardlume.SlotEngine;
using Cardlume.Slots.Dunvale;

namespace Cardlume.Slots.Tests.Dunvale;

/// <summary>Dunvale's reels: the stop sound each landing reel reports, the one sound a frame plays, and the pause after a reel's multiplier reveal.</summary>
public sealed class DunvaleReelTests : IDisposable
{
    private readonly DunvaleRig _rig = DunvaleRig.Open();

    public void Dispose() => _rig.Dispose();

    public static TheoryData<bool, int[][], int, string> StopSounds => new()
    {
        // Scatters on reels 0 and 2: two more needed with four reels to come, then one more with two to come.
        { false, [[12, 0, 1, 2], [3, 4, 5, 6], [7, 12, 8, 9], [1, 2, 3, 4], [5, 6, 7, 8]], 0, "EffectSymbolScatterWaiting1" },
        { false, [[12, 0, 1, 2], [3, 4, 5, 6], [7, 12, 8, 9], [1, 2, 3, 4], [5, 6, 7, 8]], 2, "EffectSymbolScatterWaiting2" },
        // A first scatter on reel 3: two more needed, one reel to come.
        { false, [[0, 1, 2, 3], [4, 5, 6, 7], [8, 9, 0, 1], [2, 12, 3, 4], [5, 6, 7, 8]], 3, "EffectReelStop" },
        // Free spins need two: a first scatter on reel 3 still has a reel to come.
        { true, [[0, 1, 2, 3], [4, 5, 6, 7], [8, 9, 0, 1], [2, 12, 3, 4], [5, 6, 7, 8]], 3, "EffectSymbolScatterWaiting1" },
        // Free spins, wilds on reels 1 and 3: the first and the second wild reel.
        { true, [[0, 1, 2, 3], [4, 11, 6, 7], [8, 9, 0, 1], [2, 11, 3, 4], [5, 6, 7, 8]], 1, "EffectSymbolWildFreespinsWaiting1" },
        { true, [[0, 1, 2, 3], [4, 11, 6, 7], [8, 9, 0, 1], [2, 11, 3, 4], [5, 6, 7, 8]], 3, "EffectSymbolWildFreespinsWaiting2" },
        // The same wilds outside free spins.
        { false, [[0, 1, 2, 3], [4, 11, 6, 7], [8, 9, 0, 1], [2, 11, 3, 4], [5, 6, 7, 8]], 3, "EffectReelStop" },
    };

    [Theory]
    [MemberData(nameof(StopSounds))]
    public void Each_landing_reel_reports_its_stop_sound(bool freeSpins, int[][] window, int reel, string sound)
    {
        _rig.Parse(window, freeSpins: freeSpins);

        var controller = (ReelController_Dunvale)_rig.Reels.reelControllList[reel];
        Assert.Equal(sound, controller.StopSoundName());
    }

    [Fact]
    public void Of_the_stop_sounds_reported_in_one_frame_only_the_highest_ranked_plays()
    {
        var manager = SlotManager_Dunvale.GetInstance()!;
        var sound = SlotSoundManager.Instance!;
        manager.OnReelStopSound("EffectReelStop");
        manager.OnReelStopSound("EffectSymbolScatterWaiting3");
        manager.OnReelStopSound("EffectSymbolWildFreespinsWaiting1");
        _rig.Host.Step();

        Assert.Empty(manager.hash);
        Assert.True(sound.GetSound("EffectSymbolScatterWaiting3")!.IsPlaying);
        Assert.False(sound.GetSound("EffectReelStop")!.IsPlaying);
        Assert.False(sound.GetSound("EffectSymbolWildFreespinsWaiting1")!.IsPlaying);
    }

    public static TheoryData<int[], float> RevealPauses => new()
    {
        // Every wild of the reel multiplies: the configured pause.
        { [2, 3], 1.75f },
        // One wild of the reel does not: no pause.
        { [2, 1], 0f },
    };

    [Theory]
    [MemberData(nameof(RevealPauses))]
    public void The_pause_after_a_reels_reveal_waits_only_when_all_its_wilds_multiply(int[] multipliers, float seconds)
    {
        int[][] window = [[6, 1, 2, 3], [11, 11, 2, 3], [6, 0, 1, 2], [4, 5, 6, 7], [6, 8, 9, 0]];
        int[][] multi = [[0, 0, 0, 0], [multipliers[0], multipliers[1], 0, 0], [0, 0, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0]];
        _rig.Parse(window, DunvaleRig.Wins(DunvaleRig.Way(6, "100000", 600, 2)), freeSpins: true, multipliers: multi);
        var controller = (ReelController_Dunvale)_rig.Reels.reelControllList[1];

        var pause = controller.State_FreeSpinWildDelay(1);
        pause.onStart();
        _rig.Host.Step((int)(seconds * 60f) - 2);
        Assert.Equal(seconds == 0f, pause.isDone());
        _rig.Host.Step(4);
        Assert.True(pause.isDone());
    }

    [Fact]
    public void The_pause_of_a_reel_whose_wild_lists_no_multiplier_ends_at_once()
    {
        // The reel shows a wild the list does not hold (another wild id): its pause has no entry to decide by.
        int[][] window = [[6, 1, 2, 3], [11, 4, 2, 3], [6, 0, 1, 2], [4, 9, 6, 7], [6, 8, 5, 0]];
        int[][] multi = [[0, 0, 0, 0], [2, 0, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0]];
        _rig.Parse(window, DunvaleRig.Wins(DunvaleRig.Way(6, "10000", 600, 2)), freeSpins: true, multipliers: multi);
        var wilds = SlotClientDataManager.Get().listWildIds;
        wilds.Add(9);
        var tree = _rig.Reels.Sequence_FreeSpinWildMulti();

        tree.onStart();
        var reel1 = (ReelController_Dunvale)_rig.Reels.reelControllList[1];
        _rig.Host.Step(10 + (int)((reel1.reel.GetSymbolTrim(0)!.GetAnimationDuration(Symbol_Dunvale.AniWin1X2) + 1.75f) * 60f));

        wilds.Remove(9);
        Assert.True(tree.isDone());
    }
}
