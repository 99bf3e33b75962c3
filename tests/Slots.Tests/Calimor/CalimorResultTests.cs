using Cardlume.SlotEngine;
using Cardlume.Slots.Calimor;

namespace Cardlume.Slots.Tests.Calimor;

/// <summary>Calimor's wins as cells, the gold wild that opens, and the stop sound each landing reel reports.</summary>
public sealed class CalimorResultTests : IDisposable
{
    private readonly CalimorRig _rig = CalimorRig.Open();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Both_wilds_stand_in_along_a_line_and_the_scatter_does_not()
    {
        _rig.Parse([[1, 5, 2], [3, 11, 4], [0, 12, 6], [7, 14, 8], [9, 5, 1]], CalimorRig.Win(5, 3, 0));

        var info = Assert.Single(_rig.Results.listWinWindowInfoData);
        Assert.Equal([(0, 1), (1, 1), (2, 1)], info.listCell.Select(cell => (cell.col, cell.row)));
    }

    [Theory]
    [InlineData(true, 1.2)]
    [InlineData(false, 1.0)]
    public void The_leftmost_topmost_gold_wild_opens_on_its_multiplier_after_the_wait_of_a_win_or_a_loss(bool won, double wait)
    {
        _rig.Parse([[1, 5, 2], [3, 4, 12], [12, 5, 6], [7, 5, 8], [9, 5, 1], [16, 16, 16]], won ? CalimorRig.Win(5, 3, 0) : "[]", freeSpins: true,
            multipliers: [[0, 0, 0], [0, 0, 3], [5, 0, 0], [0, 0, 0], [0, 0, 0], [0, 0, 0]]);
        var machine = _rig.FreeReels;
        foreach (var controller in machine.reelControllList)
        {
            ((Reel_Calimor)controller.reel).PreReelSetting(_rig.Results.slotResultData.spinResult!);
        }
        _rig.Host.Step();
        var state = machine.FreeSpinWildWinState();
        state.onStart();
        Assert.Same(machine.GetSymbolTrim(1, 2), machine.symbol_wild);
        Assert.Equal(3, machine.wild);
        var sound = SlotSoundManager.Instance!.GetSound(won ? Symbol_Calimor.SoundGoldOpen : Symbol_Calimor.SoundGoldOpenFail)!;

        _rig.Host.StepSeconds(wait - 0.1);
        Assert.False(sound.IsPlaying);
        _rig.Host.StepSeconds(0.2);
        Assert.True(sound.IsPlaying);
        Assert.Equal(Consts_Calimor.MOTION_WIN1_X3, machine.symbol_wild!.CurrentAnimation);
        _rig.Host.StepSeconds(SlotClientDataManager_Calimor.Config.freespinGoldWildDelayTime + 0.1);
        Assert.True(state.isDone());

        machine.symbol_wild.RefreshSkeleton();
        Assert.Equal(Consts_Calimor.MOTION_STOP_X3, machine.symbol_wild.CurrentAnimation);
    }

    public static TheoryData<bool, int[][], int, string> StopSounds => new()
    {
        // Two scatters before the last reel but one: three reels left could still bring the third.
        { false, [[14, 0, 1], [2, 14, 3], [4, 5, 6], [7, 8, 9], [1, 2, 3]], 1, "EffectSymbolScatterWaiting2" },
        // One scatter so far and the last reel lands one: the trigger can no longer be reached.
        { false, [[1, 2, 3], [4, 5, 6], [7, 8, 9], [14, 1, 2], [3, 14, 4]], 4, "EffectReelStop" },
        // Free spins, wilds on reels 2 and 3, a gold wild on reel 3.
        { true, [[1, 2, 3], [4, 5, 6], [7, 11, 9], [1, 12, 2], [3, 5, 4], [16, 16, 16]], 3, "EffectSymbolGoldWildFreespinsWaiting" },
        { true, [[1, 2, 3], [4, 5, 6], [7, 11, 9], [1, 11, 2], [3, 5, 4], [16, 16, 16]], 3, "EffectSymbolWildFreespinsWaiting2" },
        // The base game counts no wilds.
        { false, [[1, 2, 3], [4, 5, 6], [7, 11, 9], [1, 12, 2], [3, 5, 4]], 3, "EffectReelStop" },
    };

    [Theory]
    [MemberData(nameof(StopSounds))]
    public void Each_landing_reel_reports_its_stop_sound(bool freeSpins, int[][] window, int reel, string sound)
    {
        _rig.Parse(window, freeSpins: freeSpins);

        var controller = (ReelController_Calimor)SlotManager_Base.Instance!.GetReelMachine!.reelControllList[reel];
        Assert.Equal(sound, controller.StopSoundName());
    }
}
