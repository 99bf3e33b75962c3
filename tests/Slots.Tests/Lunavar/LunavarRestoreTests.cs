using Cardlume.SlotEngine;
using Cardlume.Slots.Lunavar;

namespace Cardlume.Slots.Tests.Lunavar;

/// <summary>The rules' arrival under the theme's names: the board of the coming sub-game, and the counts of a restored free-spin round.</summary>
public sealed class LunavarRestoreTests : IDisposable
{
    private readonly LunavarRig _rig = LunavarRig.Open();

    [Theory]
    [InlineData("free_basic", true)]
    [InlineData("base", false)]
    public void The_coming_sub_game_shows_its_board(string next, bool free)
    {
        _rig.Rules.nextSlotSubGameKey = next;

        _rig.Manager.SetReelMachineState();

        Assert.Equal((free, !free), (_rig.Manager.ReelMachine_Free!.Node.ActiveSelf, _rig.Manager.ReelMachine_Base!.Node.ActiveSelf));
    }

    [Fact]
    public void Another_sub_game_leaves_the_boards_as_they_are()
    {
        _rig.Rules.nextSlotSubGameKey = "free_basic";
        _rig.Manager.SetReelMachineState();
        _rig.Rules.nextSlotSubGameKey = "pick";

        _rig.Manager.SetReelMachineState();

        Assert.True(_rig.Manager.ReelMachine_Free!.Node.ActiveSelf);
    }

    public static TheoryData<int?, int, int, int> Counts => new()
    {
        // The last result's left count wins over the base window's.
        { 5, 0, 9, 5 },
        // Nothing left yet in the last result: its award.
        { 0, 8, 9, 8 },
        // No last result: the base window's.
        { null, 0, 9, 9 },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void A_restored_round_takes_its_counts_from_the_last_result_else_the_last_window(int? resultLeft, int resultAward, int windowLeft, int expected)
    {
        var rules = _rig.Rules.SlotRuleData;
        rules.prevResult = resultLeft is { } left ? new SlotSpinResultData { spin = new S_SlotSpinData { leftNum = left, addFreeSpinNum = resultAward } } : null;
        rules.prevWindow = new SlotSpinResultData { spin = new S_SlotSpinData { leftNum = windowLeft } };

        _rig.Manager.SetFreeSpin();

        Assert.True(_rig.Spin.freespin_flag);
        Assert.Equal(SpinState.NOSKIPABLE, _rig.Spin.CurrentState);
        Assert.Equal((expected, expected), (_rig.Spin.FreeSpinLeftCount, _rig.Spin.TotalFreeSpinCount));
    }

    public void Dispose() => _rig.Dispose();
}
