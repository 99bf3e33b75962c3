/*
 * Checks the speed rules that CheckSpeeds applies to the machine's client data for five reels. The
 * shipped file is read as it stands for the accepting test, and each refusing case spoils one
 * value in memory before handing it over. The rig supplies the resources and the set-up manager
 * instance.
 */
using Cardlume.Engine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Fernhollow;

namespace Cardlume.Slots.Tests.Fernhollow;

/// <summary>The machine's client data: the shipped file is taken; a file whose reels would move at a speed of 0 is refused at set-up.</summary>
public sealed class FernhollowClientDataTests : IDisposable
{
    private readonly FernhollowRig _rig = FernhollowRig.Open();

    public void Dispose() => _rig.Dispose();

    private static SlotClientDataFile Shipped() =>
        SlotClientDataFile.Read(Resources.LoadText(SlotClientDataFile.PathOf(Consts_Fernhollow.MachineId))!.Text);

    [Fact]
    public void The_shipped_client_data_is_taken()
    {
        // The check returns nothing, so passing means only that it did not throw.
        SlotClientDataManager_Fernhollow.CheckSpeeds(Shipped(), 5);

        Assert.NotNull(SlotClientDataManager_Fernhollow.GetInstance());
    }

    [Theory]
    [InlineData("free reel velocity 0")]
    [InlineData("base anticipation velocity 0")]
    [InlineData("turbo velocities for four reels")]
    [InlineData("negative reel velocity")]
    public void A_file_with_a_speed_of_0_is_refused(string fault)
    {
        var file = Shipped();
        switch (fault)
        {
            case "free reel velocity 0":
                file.spinFreeData!.reelVelocity[0] = 0f;
                break;
            case "base anticipation velocity 0":
                file.spinBaseData!.reelEffectVelocity = 0f;
                break;
            case "turbo velocities for four reels":
                // Dropping the fifth entry leaves four speeds for five reels; the list's length
                // matters as well as its values.
                file.spinTurboData!.reelVelocity.RemoveAt(4);
                break;
            default:
                // A value below 0 must be refused too, so a test for exactly 0 would not be
                // enough.
                file.spinBaseData!.reelVelocity[2] = -24f;
                break;
        }

        Assert.Throws<InvalidOperationException>(() => SlotClientDataManager_Fernhollow.CheckSpeeds(file, 5));
    }
}
