/*
 * Tests the timer routines and cached waits of CommonCallback on a headless engine. A Set method
 * only returns a routine; a component has to start it, and stepping the host then moves time on
 * until the callback adds an entry to _fired. The tests read that list and the routine handle to
 * see when, how often and whether a callback ran. HostTest starts a new engine for each test, and
 * the constructor loads a scene before any owner is made.
 */
using System.Collections;
using Cardlume.Core;
using Cardlume.Engine;

namespace Cardlume.Client.Tests.Core;

public sealed class CommonCallbackTests : HostTest
{
    private readonly List<string> _fired = new();

    public CommonCallbackTests()
    {
        // The scene has to be registered before it can be loaded by name.
        Scenes.Register("Stage", _ => new Node("Stage"));
        Host.LoadScene("Stage");
    }

    /// <summary>
    /// The frame number is read when the callback runs, not when it is made, so an entry such as
    /// "a@31" tells the frame in which it fired.
    /// </summary>
    private Action Fire(string name) => () => _fired.Add(name + "@" + Time.FrameCount);

    [Fact]
    public void Two_timers_of_one_duration_on_different_owners_fire_in_the_same_frame_on_one_cached_wait()
    {
        var first = CommonCallback.SetTimeout(Fire("a"), 0.5f);
        var second = CommonCallback.SetTimeout(Fire("b"), 0.5f);
        RoutineOwner.On("one").StartRoutine(first);
        RoutineOwner.On("two").StartRoutine(second);
        // Current holds the wait only once a routine has run to its first yield, so this
        // comparison has to follow both starts.
        Assert.Same(first.Current, second.Current);

        Host.StepSeconds(0.6);
        Assert.Equal(2, _fired.Count);
        Assert.Equal(_fired[0].Split('@')[1], _fired[1].Split('@')[1]);
    }

    /// <summary>
    /// Each text selects a case of the switch below. A new one without a case would cancel nothing,
    /// and the timer would fire and fail the test.
    /// </summary>
    public static TheoryData<string> Cancellations => new() { "owner deactivated", "owner destroyed", "handle stopped", "all routines stopped" };

    [Theory]
    [MemberData(nameof(Cancellations))]
    public void A_timer_cancelled_before_its_wait_ends_never_calls_back(string how)
    {
        var owner = RoutineOwner.On("owner");
        var handle = owner.StartRoutine(CommonCallback.SetTimeout(Fire("t"), 0.5f));
        // A few frames put the timer in the middle of its wait, so the cancellation meets a
        // routine already under way.
        Host.Step(5);
        switch (how)
        {
            case "owner deactivated":
                owner.Node.SetActive(false);
                break;
            case "owner destroyed":
                EngineObject.Destroy(owner.Node);
                break;
            case "handle stopped":
                owner.StopRoutine(handle);
                break;
            case "all routines stopped":
                owner.StopAllRoutines();
                break;
        }
        Host.StepSeconds(1);
        // Deactivation must end the timer, not pause it: switching the owner on and off again must
        // not bring the callback back.
        if (how == "owner deactivated")
        {
            owner.Node.SetActive(true);
            owner.Node.SetActive(false);
            Host.StepSeconds(1);
        }

        Assert.Empty(_fired);
    }

    /// <summary>
    /// The end-of-frame kind has no arm of its own in the switch and is served by the default one.
    /// </summary>
    public static TheoryData<string> DeferredKinds => new() { "timeout", "timeout 0", "real-time timeout", "end of frame" };

    [Theory]
    [MemberData(nameof(DeferredKinds))]
    public void The_callback_never_runs_inside_the_call_that_starts_the_timer(string kind)
    {
        var routine = kind switch
        {
            "timeout" => CommonCallback.SetTimeout(Fire(kind), 0.1f),
            "timeout 0" => CommonCallback.SetTimeout(Fire(kind), 0f),
            "real-time timeout" => CommonCallback.SetTimeoutRealtime(Fire(kind), 0.1f),
            _ => CommonCallback.SetEndOfFrame(Fire(kind)),
        };
        var handle = RoutineOwner.On("owner").StartRoutine(routine);
        // Checked before any step: even a timeout of 0 must wait for the engine to resume it, so
        // callers can finish their own work first.
        Assert.Empty(_fired);

        Host.StepSeconds(0.2);
        Assert.Single(_fired);
        Assert.True(handle.IsDone);
    }

    [Fact]
    public void A_null_callback_makes_a_plain_wait()
    {
        var handle = RoutineOwner.On("owner").StartRoutine(CommonCallback.SetTimeout(null, 0.2f));
        // At 0.1 of 0.2 seconds the routine is still waiting; at 0.3 it has finished, and without
        // a fault, so the null was not invoked.
        Host.StepSeconds(0.1);
        Assert.True(handle.IsRunning);
        Host.StepSeconds(0.2);
        Assert.True(handle.IsDone);
        Assert.False(handle.IsFaulted);
    }

    [Fact]
    public void Wait_until_calls_back_in_the_frame_its_predicate_first_holds()
    {
        var ready = false;
        RoutineOwner.On("owner").StartRoutine(CommonCallback.SetWaitUntil(() => ready, Fire("until")));
        Host.Step(3);
        Assert.Empty(_fired);

        // The predicate reads this captured variable, so the change is seen at the next step and
        // the callback must carry that very frame's number.
        ready = true;
        Host.Step();
        Assert.Equal(new[] { "until@" + Time.FrameCount }, _fired);
    }

    [Fact]
    public void Waits_are_cached_per_exact_duration()
    {
        var half = CommonCallback.WaitForSecond(0.5f);
        Assert.Same(half, CommonCallback.WaitForSecond(0.5f));
        // BitIncrement gives the next float above 0.5, so even the smallest difference gets its
        // own wait and durations are not rounded together.
        Assert.NotSame(half, CommonCallback.WaitForSecond(MathF.BitIncrement(0.5f)));
        // Zero and negative zero differ in their bits but compare equal, and they share one wait.
        Assert.Same(CommonCallback.WaitForSecond(0f), CommonCallback.WaitForSecond(-0f));
        Assert.Same(CommonCallback.WaitForSecondsRealtime(0.5f), CommonCallback.WaitForSecondsRealtime(0.5f));
        Assert.Equal(0.5f, half.Seconds);
    }

    [Fact]
    public void Game_time_timers_follow_the_time_scale_and_real_time_timers_do_not()
    {
        // At scale 1.5, a wait of 1.5 game seconds takes 1 real second. After 1.05 seconds only
        // the game timer is due; after 1.55 the real-time one is too.
        Time.TimeScale = 1.5f;
        var owner = RoutineOwner.On("owner");
        owner.StartRoutine(CommonCallback.SetTimeout(Fire("game"), 1.5f));
        owner.StartRoutine(CommonCallback.SetTimeoutRealtime(Fire("real"), 1.5f));

        Host.StepSeconds(1.05);
        Assert.Single(_fired);
        Assert.StartsWith("game@", _fired[0]);

        Host.StepSeconds(0.5);
        Assert.Equal(2, _fired.Count);
    }

    [Fact]
    public void A_timer_routine_runs_its_callback_once_and_cannot_be_restarted()
    {
        // Driven by hand without the engine: the first MoveNext reaches the wait, the second runs
        // the callback and ends, and the third does nothing more. Reset throws, so each timer
        // needs a new routine.
        var routine = CommonCallback.SetEndOfFrame(Fire("once"));
        Assert.True(routine.MoveNext());
        Assert.False(routine.MoveNext());
        Assert.False(routine.MoveNext());
        Assert.Single(_fired);
        Assert.Throws<NotSupportedException>(routine.Reset);
    }

    [Fact]
    public void A_routine_waiting_on_a_data_wait_resumes_after_it_is_completed()
    {
        var wait = new RoutineWithData<string>();
        string? seen = null;
        IEnumerator Consumer()
        {
            yield return wait;
            seen = wait.Result;
        }
        RoutineOwner.On("owner").StartRoutine(Consumer());
        Host.Step(3);
        Assert.Null(seen);

        // The result is stored before Complete, so it is in place whenever the waiting routine
        // resumes and reads it.
        wait.Result = "reply";
        wait.Complete();
        Host.Step(2);
        Assert.Equal("reply", seen);
    }
}
