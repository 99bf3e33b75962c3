/*
 * Runs the state that ends a reel's stop and follows the reel's height on the fake clock, keeping
 * the lowest point it reaches. Reel 1 of the free machine must dip by the theme's
 * megaReelLastUpOffset; an outer free reel and a base reel must dip by the client data's
 * reelLastUpOffset.
 */
using Cardlume.SlotEngine;
using Cardlume.Slots.Ironmere;

namespace Cardlume.Slots.Tests.Ironmere;

/// <summary>The big centre reel of free spins dips by its own offset and timing when it stops; the other reels keep the client data's.</summary>
public sealed class IronmereStopBounceTests : IDisposable
{
    private readonly IronmereRig _rig = IronmereRig.Open();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(true, 1)]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_stopping_reel_dips_by_its_offset_and_rests_where_it_started(bool free, int reelIndex)
    {
        var machine = free ? _rig.Manager.ReelMachine_IronmereFree! : _rig.Manager.ReelMachine_IronmereBase!;
        _rig.Manager.ReelMachine_IronmereBase!.Node.SetActive(!free);
        machine.Node.SetActive(true);
        var controller = machine.reelControllList[reelIndex];
        var reel = controller.reel;
        var data = SlotClientDataManager.Get();
        var config = new ConfigData_Ironmere();
        // Both conditions count: reel 0 of the free machine and reel 1 of the base machine each
        // keep the common offset.
        bool big = free && reelIndex == 1;
        float offset = big ? config.megaReelLastUpOffset : data.reelLastUpOffset;
        float start = reel.Node.LocalPosition.Y;
        var bounce = new ReelSpinBehaviors_Ironmere().GetLastDownUpReelState(reel);

        float lowest = start;

        bounce.onStart();
        // The lowest point is only sampled once per step, so the steps are small and the
        // comparison allows half a unit.
        for (double t = 0; t < 1 && !bounce.isDone(); t += 0.01)
        {
            _rig.Host.StepSeconds(0.01);
            if (reel.Node.LocalPosition.Y < lowest)
            {
                lowest = reel.Node.LocalPosition.Y;
            }
        }

        Assert.True(bounce.isDone());
        Assert.Equal(start - offset, lowest, 0.5f);
        Assert.Equal(start, reel.Node.LocalPosition.Y, 0.5f);
    }
}
