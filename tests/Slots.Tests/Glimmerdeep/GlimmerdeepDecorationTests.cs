using Cardlume.SlotEngine;
using Cardlume.Slots.Glimmerdeep;

namespace Cardlume.Slots.Tests.Glimmerdeep;

/// <summary>The free board's frame decorations by grade: grade g in free spins lights the first g + 1 of each side.</summary>
public sealed class GlimmerdeepDecorationTests : IDisposable
{
    private readonly GlimmerdeepRig _rig = GlimmerdeepRig.Open();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(true, 0, new[] { true, false, false, false, false })]
    [InlineData(true, 3, new[] { true, true, true, true, false })]
    [InlineData(false, 3, new[] { true, false, false, false, false })]
    [InlineData(true, 5, new[] { true, true, false, false, false })]
    public void A_grade_lights_the_first_decorations_of_each_side_in_free_spins(bool free, int grade, bool[] shown)
    {
        var machine = _rig.Manager.GetReelMachineFreeSpin!;
        SlotSpinStateManager.instance!.freespin_flag = true;
        machine.IndexGrade = 1;
        SlotSpinStateManager.instance.freespin_flag = free;

        // Grade 5 is past the five decorations: the grade-1 look stays.
        machine.IndexGrade = grade;

        Assert.Equal(shown, machine.listSfxDecoLeft.Select(static deco => deco.ActiveSelf).ToArray());
        Assert.Equal(shown, machine.listSfxDecoRight.Select(static deco => deco.ActiveSelf).ToArray());
    }
}
