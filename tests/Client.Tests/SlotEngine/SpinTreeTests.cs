using Cardlume.Client.Tests.Core;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>
/// The spin tree the themes compose: the lead groups in order, the win count and the spin button with the last lead
/// group (or each a step of its own after a big win), then one step per later state, a missing one passed over.
/// </summary>
public sealed class SpinTreeTests : HostTest
{
    [Theory]
    [InlineData(false, "reels+text | wait | lines+popup+count+button | cycle | end")]
    [InlineData(true, "reels+text | wait | lines+popup | count | button | cycle | end")]
    public void The_count_and_the_button_join_the_last_lead_group_unless_the_win_is_big(bool big, string groups)
    {
        var tree = SubGameStateManager_Base.SpinTree(big,
            [[Named("reels"), Named("text")], [Named("wait")], [Named("lines"), Named("popup")]],
            Named("count"), Named("button"),
            Named("cycle"), null, Named("end"));

        Assert.Equal(groups, string.Join(" | ", tree.subStates.Select(group => string.Join("+", group.subStates.Select(state => state.name)))));
    }

    private static State Named(string name) => new() { name = name };
}
