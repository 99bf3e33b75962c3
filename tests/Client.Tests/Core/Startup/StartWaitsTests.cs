/*
 * Checks the holding back of screen changes while a wait runs: WhenOver runs an action at once
 * when there is no wait, and otherwise keeps it until the wait ends. Each action adds a word to
 * one list, whose order is then compared.
 */
using Cardlume.Core;

namespace Cardlume.Client.Tests.Core;

public sealed class StartWaitsTests : HostTest
{
    private readonly List<string> _ran = [];

    [Fact]
    public void Without_a_wait_a_change_comes_at_once()
    {
        StartWaits.WhenOver(() => _ran.Add("now"));

        Assert.Equal(["now"], _ran);
        Assert.False(StartWaits.Running);
    }

    [Fact]
    public void What_waited_comes_at_the_end_in_order_and_one_that_fails_does_not_hold_back_the_rest()
    {
        var wait = StartWaits.Begin();
        StartWaits.WhenOver(() => _ran.Add("panel"));
        StartWaits.WhenOver(() => throw new InvalidOperationException("a screen that is gone"));
        StartWaits.WhenOver(() =>
        {
            _ran.Add("lobby");
            // Asked for while the end runs: at once.
            StartWaits.WhenOver(() => _ran.Add("asked at the end"));
        });
        Assert.Empty(_ran);

        // Ending the same wait twice is allowed: the second call runs nothing again, as the list
        // and the single error show.
        wait.End();
        wait.End();

        Assert.Equal(["panel", "lobby", "asked at the end"], _ran);
        Assert.Single(Host.Errors);
        Assert.False(StartWaits.Running);
    }

    [Fact]
    public void An_earlier_wait_ending_late_leaves_a_later_one_running()
    {
        var first = StartWaits.Begin();
        var second = StartWaits.Begin();
        StartWaits.WhenOver(() => _ran.Add("later screen"));

        // The second wait is still running, so the first one's end must not release the action; it
        // comes with second.End().
        first.End();
        Assert.True(StartWaits.Running);
        Assert.Empty(_ran);

        second.End();
        Assert.Equal(["later screen"], _ran);
    }
}
