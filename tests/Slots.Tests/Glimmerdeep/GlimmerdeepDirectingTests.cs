using Cardlume.Slots.Glimmerdeep;

namespace Cardlume.Slots.Tests.Glimmerdeep;

/// <summary>The round's multiplier leaves the free reels for the total-win popup's total at the end of free spins.</summary>
public sealed class GlimmerdeepDirectingTests : IDisposable
{
    private readonly GlimmerdeepRig _rig = GlimmerdeepRig.Open();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_last_multiplier_flies_from_the_free_reels_into_the_popups_total_and_the_sequence_then_ends()
    {
        var free = _rig.Manager.GetReelMachineFreeSpin!;
        free.SetMultiple(3);
        var popup = Cardlume.SlotEngine.SlotPopupManager.Instance!.Get(Cardlume.SlotEngine.SubGameStateManager_NewGeneration.PopFreeSpinName)!;
        var directing = _rig.Manager.DM!;

        var sequence = SubGameStateManager_Glimmerdeep.GetInstance()!.Sequence_LastMultiDir(3);
        sequence.onStart();
        Assert.True(_rig.StepUntil(() => directing.Flying > 0 && directing.LastFrom != directing.LastTo, 5));
        Assert.Equal("x3", directing.LastLabel);
        Assert.Equal(free.Node.Find(ReelMachine_Glimmerdeep.MultipleName)!.Position, directing.LastFrom);
        Assert.Equal(popup.Find(SubGameStateManager_Glimmerdeep.PopupTotalPath)!.Position, directing.LastTo);
        Assert.Equal(string.Empty, free.MultipleText);

        Assert.True(_rig.StepUntil(sequence.isDone, 5));
        Assert.Equal(0, directing.Flying);
    }
}
