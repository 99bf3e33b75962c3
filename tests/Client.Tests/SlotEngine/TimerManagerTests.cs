/*
 * Checks how TimerManager fires, pauses, clears and drops timers while the host is stepped by
 * seconds. Fire builds a callback that notes the real time of each call in _fired, and the tests
 * compare those times, or the manager's timer list, after the steps.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Engine;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

public sealed class TimerManagerTests : HostTest
{
    private readonly List<double> _fired = new();

    /// <summary>
    /// Rounded to a tenth of a second, so the frame a timer fires on need not match its due time
    /// exactly.
    /// </summary>
    private Action Fire() => () => _fired.Add(Math.Round(Time.RealtimeSinceStartupAsDouble, 1));

    [Fact]
    public void A_one_shot_timer_fires_once_on_real_time_also_while_game_time_stands_still()
    {
        Time.TimeScale = 0f;
        TimerManager.Instance.SetTimer(out var handle, Fire(), 2f);
        Host.StepSeconds(5);

        Assert.Equal(new[] { 2.0 }, _fired);
        Assert.Empty(TimerManager.Instance.timers);
        // The handle stays valid after its timer has left the list, so IsValid does not tell
        // whether a timer still runs.
        Assert.True(handle.IsValid());
    }

    [Fact]
    public void A_looping_timer_with_an_initial_delay_fires_at_one_then_every_three_seconds()
    {
        TimerManager.Instance.SetTimer(out _, Fire(), 3f, looping: true, initialDelay: 1f);
        Host.StepSeconds(7.5);

        Assert.Equal(new[] { 1.0, 4.0, 7.0 }, _fired);
    }

    [Fact]
    public void A_paused_timer_fires_as_much_later_as_it_was_paused()
    {
        TimerManager.Instance.SetTimer(out var handle, Fire(), 2f);
        Host.StepSeconds(1);
        TimerManager.Instance.PauseTimer(handle);
        Host.StepSeconds(5);
        // One of the two seconds had run before the pause, so one is left: 1 + 5 + 1 gives the 7.0
        // expected below.
        handle.Resume();
        Host.StepSeconds(2);

        Assert.Equal(new[] { 7.0 }, _fired);
    }

    [Fact]
    public void A_timer_that_clears_its_own_handle_is_removed_once_and_no_other_timer_goes()
    {
        var manager = TimerManager.Instance;
        manager.SetTimer(out _, Fire(), 10f);
        // Declared ahead of the call because the callback reads it when it fires, by which time
        // SetTimer has filled it.
        TimerHandle? self = null;
        manager.SetTimer(out self, () => manager.ClearTimer(self), 1f);
        manager.SetTimer(out _, Fire(), 10f);
        Host.StepSeconds(2);

        Assert.Equal(2, manager.timers.Count);
        Assert.DoesNotContain(manager.timers, timer => ReferenceEquals(timer.Handle, self));
    }

    [Fact]
    public void A_timer_whose_callback_throws_is_logged_and_removed_while_the_other_timers_of_that_frame_run()
    {
        var manager = TimerManager.Instance;
        int thrown = 0;
        manager.SetTimer(out _, Fire(), 1f);
        manager.SetTimer(out var failing, () =>
        {
            thrown++;
            throw new InvalidOperationException("broken timer");
        }, 1f, looping: true);
        manager.SetTimer(out _, Fire(), 1f);
        Host.StepSeconds(4);

        // The failing timer loops, so a count of one after four seconds shows that the throw ended
        // it.
        Assert.Equal(1, thrown);
        Assert.Equal(2, _fired.Count);
        Assert.Empty(manager.timers);
        Assert.Single(Host.Errors);
        Assert.True(failing.IsValid());
    }

    [Fact]
    public void The_manager_is_one_per_process_and_survives_scene_loads()
    {
        var first = TimerManager.Instance;
        Scenes.Register("Next", _ => new Node("Next"));
        Host.LoadScene("Next");

        Assert.Same(first, TimerManager.Instance);
        Assert.Equal("TimerManager", first.Node.Name);
    }
}
