using Cardlume.Slots.Alvenor;

namespace Cardlume.Slots.Tests.Alvenor;

/// <summary>How Alvenor turns the server's wins into cells, and which stop sound each landing reel reports.</summary>
public sealed class AlvenorResultTests : IDisposable
{
    private readonly AlvenorRig _rig = AlvenorRig.Open();

    public void Dispose() => _rig.Dispose();

    public static TheoryData<int[][], int, int, int, (int, int)[]> LineWins => new()
    {
        // Five emeralds across the middle, two of them wilds.
        { [[1, 5, 2], [3, 11, 4], [0, 5, 6], [7, 11, 8], [9, 5, 1]], 5, 5, 0, [(0, 1), (1, 1), (2, 1), (3, 1), (4, 1)] },
        // Another symbol, A, the wild, A, another: the run of three starts at reel 1.
        { [[0, 7, 0], [0, 5, 0], [0, 11, 0], [0, 5, 0], [0, 3, 0]], 5, 3, 0, [(1, 1), (2, 1), (3, 1)] },
        // A run broken after two is dropped and the next full run is taken (the top line).
        { [[5, 0, 0], [5, 0, 0], [8, 0, 0], [5, 0, 0], [11, 0, 0]], 5, 2, 1, [(0, 0), (1, 0)] },
        // Only the wild 11 stands in: the scatter does not.
        { [[2, 6, 2], [2, 12, 2], [2, 6, 2], [2, 6, 2], [2, 6, 2]], 6, 3, 0, [(2, 1), (3, 1), (4, 1)] },
    };

    [Theory]
    [MemberData(nameof(LineWins))]
    public void A_line_win_lights_the_first_run_of_its_count_along_its_line(int[][] window, int symbol, int num, int line, (int, int)[] cells)
    {
        _rig.Parse(window, AlvenorRig.Win(symbol, num, line));

        var info = Assert.Single(_rig.Results.listWinWindowInfoData);
        Assert.Equal((symbol, line), (info.symbolId, info.payLine));
        Assert.Equal(cells, info.listCell.Select(cell => (cell.col, cell.row)));
    }

    [Fact]
    public void A_scatter_award_lights_every_scatter_of_the_window_whatever_its_line()
    {
        _rig.Parse([[12, 0, 1], [2, 3, 12], [4, 5, 6], [12, 7, 8], [9, 12, 1]], scatters: AlvenorRig.Win(12, 4, -1));

        var info = Assert.Single(_rig.Results.listWinWindowInfoData);
        Assert.Equal([(0, 0), (1, 2), (3, 0), (4, 1)], info.listCell.Select(cell => (cell.col, cell.row)));
    }

    [Theory]
    [InlineData(false, 3, false)]
    [InlineData(true, 1, false)]
    [InlineData(true, 2, true)]
    public void Only_a_free_spin_line_with_a_multiplier_above_one_is_a_wild_win(bool freeSpins, int multi, bool wildWin)
    {
        _rig.Parse([[1, 5, 2], [3, 11, 4], [0, 5, 6], [7, 1, 8], [9, 2, 1]], AlvenorRig.Win(5, 3, 0, multi), freeSpins: freeSpins);

        Assert.Equal(wildWin, _rig.Results.isFreeSpinWildWin);
    }

    public static TheoryData<bool, int[][], int, string> StopSounds => new()
    {
        // Scatters on reels 0 and 2: two so far, three more reels could still bring the third.
        { false, [[12, 0, 1], [2, 3, 4], [5, 12, 6], [7, 8, 9], [1, 2, 3]], 2, "EffectSymbolScatterWaiting2" },
        // One scatter so far and the last reel lands one: the trigger can no longer be reached.
        { false, [[1, 2, 3], [4, 5, 6], [7, 8, 9], [12, 1, 2], [3, 12, 4]], 4, "EffectReelStop" },
        // Free spins, wilds on reels 1 and 3, no scatter on reel 3.
        { true, [[1, 2, 3], [4, 11, 6], [7, 8, 9], [1, 11, 2], [3, 5, 4]], 3, "EffectSymbolWildFreespinsWaiting2" },
        // The same window outside free spins counts no wilds.
        { false, [[1, 2, 3], [4, 11, 6], [7, 8, 9], [1, 11, 2], [3, 5, 4]], 3, "EffectReelStop" },
    };

    [Theory]
    [MemberData(nameof(StopSounds))]
    public void Each_landing_reel_reports_its_stop_sound(bool freeSpins, int[][] window, int reel, string sound)
    {
        _rig.Parse(window, freeSpins: freeSpins);

        var controller = (ReelController_Alvenor)_rig.Reels.reelControllList[reel];
        Assert.Equal(sound, controller.StopSoundName());
    }

    [Fact]
    public void Of_the_stop_sounds_reported_in_one_frame_only_the_highest_ranked_plays()
    {
        var manager = SlotManager_Alvenor.GetInstance()!;
        var sound = Cardlume.SlotEngine.SlotSoundManager.Instance!;
        manager.OnReelStopSound("EffectReelStop");
        manager.OnReelStopSound("EffectSymbolScatterWaiting2");
        manager.OnReelStopSound("EffectSymbolWildFreespinsWaiting4");
        _rig.Host.Step();

        Assert.Empty(manager.hash);
        Assert.True(sound.GetSound("EffectSymbolScatterWaiting2")!.IsPlaying);
        Assert.False(sound.GetSound("EffectReelStop")!.IsPlaying);
    }
}
