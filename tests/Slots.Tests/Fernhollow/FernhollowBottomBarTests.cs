using Cardlume.SlotEngine;
using Cardlume.Slots.Fernhollow;

namespace Cardlume.Slots.Tests.Fernhollow;

/// <summary>The theme's bottom bar writes both information lines as they are, the main line keeping its own colour.</summary>
public sealed class FernhollowBottomBarTests : IDisposable
{
    private readonly FernhollowRig _rig = FernhollowRig.Open();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData("0", "WIN")]
    [InlineData("12,345", "Line 3 - 6,000")]
    public void Both_lines_are_written_and_the_main_line_keeps_its_colour(string main, string sub)
    {
        var bar = Assert.IsType<SlotBottomUI_Fernhollow>(SlotBottomUI.Instance);
        var own = bar.txtMainInfo!.Gradient;

        bar.ChangeBottomInfo(main, sub);

        Assert.Equal(main, bar.txtMainInfo.Content);
        Assert.Equal(sub, bar.txtSubInfo!.Content);
        Assert.Equal(own, bar.txtMainInfo.Gradient);
    }
}
