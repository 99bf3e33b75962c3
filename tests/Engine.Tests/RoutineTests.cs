/*
 * Checks when routines start, wait, resume and end, counted in frames of a headless host. Most
 * tests start a small enumerator on a runner node, step the host, and compare the labels it left
 * in a shared list with the expected ones. The label "0" marks the part run at the start, and each
 * later number marks one wait passed. Tests that need the exact frame use a helper that runs a
 * callback right after its wait. The small classes at the end supply waits that the tests open or
 * count by hand.
 */
using System.Collections;
using Cardlume.Engine.Tests.Support;

namespace Cardlume.Engine.Tests;

public sealed class RoutineTests : EngineTest
{
    /// <summary>
    /// Starts empty in each test, since xUnit makes a new instance of the class per test case;
    /// several routines of one test may write to it.
    /// </summary>
    private readonly List<string> _steps = new();

    /// <summary>
    /// Logs "0" before the first wait and i + 1 after wait number i, so two waits passed read "0",
    /// "1", "2". A label that is absent tells which wait still holds.
    /// </summary>
    private IEnumerator Steps(params object?[] waits)
    {
        _steps.Add("0");
        for (int i = 0; i < waits.Length; i++)
        {
            yield return waits[i];
            _steps.Add((i + 1).ToString());
        }
    }

    /// <summary>
    /// Each null yield costs one frame, so a count of 2 finishes in the second step after the
    /// start.
    /// </summary>
    private IEnumerator Frames(int count)
    {
        _steps.Add("0");
        for (int i = 0; i < count; i++)
        {
            yield return null;
            _steps.Add((i + 1).ToString());
        }
    }

    [Fact]
    public void Body_runs_at_once_up_to_its_first_yield_then_one_step_per_frame()
    {
        var runner = Runner();
        var routine = runner.StartRoutine(Frames(2));
        // Checked before a step is made: the first part of the body has run inside StartRoutine
        // itself.
        Assert.Equal(new[] { "0" }, _steps);
        Assert.True(routine.IsRunning);

        Host.Step();
        Assert.Equal(new[] { "0", "1" }, _steps);
        Host.Step();
        Assert.Equal(new[] { "0", "1", "2" }, _steps);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void A_routine_started_during_the_frame_phase_does_not_resume_in_the_same_frame()
    {
        var probe = new Node("a").AddComponent<Probe>();
        probe.OnFrameAction = p =>
        {
            // The probe's action runs again in later frames; without this test the second step
            // would start another routine and log a second "0".
            if (Time.FrameCount == 1)
            {
                p.StartRoutine(Frames(1));
            }
        };
        Host.Step();
        // Had the new routine been resumed later in the frame that started it, "1" would already
        // be here.
        Assert.Equal(new[] { "0" }, _steps);
        Host.Step();
        Assert.Equal(new[] { "0", "1" }, _steps);
    }

    /// <summary>
    /// The ways a running routine may be cut off; the theory below pairs each with whether the
    /// routine lives on.
    /// </summary>
    public enum Change
    {
        Deactivate,
        DeactivateParent,
        Destroy,
        DisableComponent,
        StopAll,
        StopHandle,
    }

    [Theory]
    [InlineData(Change.Deactivate, false)]
    [InlineData(Change.DeactivateParent, false)]
    [InlineData(Change.Destroy, false)]
    [InlineData(Change.DisableComponent, true)]
    [InlineData(Change.StopAll, false)]
    [InlineData(Change.StopHandle, false)]
    public void A_routine_ends_with_its_node_but_not_with_its_component_being_disabled(Change change, bool keepsRunning)
    {
        var parent = new Node("parent");
        var runner = new Node("runner", parent).AddComponent<Plain>();
        // The wait is 1 second and the host later runs 1.5, so a routine still alive has time to
        // log "1", and its absence means it was stopped.
        var routine = runner.StartRoutine(Steps(new WaitForSeconds(1f)));

        switch (change)
        {
            case Change.Deactivate:
                runner.Node.SetActive(false);
                break;
            case Change.DeactivateParent:
                parent.SetActive(false);
                break;
            case Change.Destroy:
                EngineObject.Destroy(runner.Node);
                break;
            case Change.DisableComponent:
                // The one case that keeps running: the node stays active, and a routine is tied to
                // its node's activity rather than to the component's enabled flag.
                runner.Enabled = false;
                break;
            case Change.StopAll:
                runner.StopAllRoutines();
                break;
            case Change.StopHandle:
                runner.StopRoutine(routine);
                break;
        }
        Host.StepSeconds(1.5);

        Assert.Equal(keepsRunning ? new[] { "0", "1" } : new[] { "0" }, _steps);
        // A routine that was cut off reports IsStopped; one that ran to its end does not.
        Assert.Equal(!keepsRunning, routine.IsStopped);
        Assert.Empty(Host.Errors);
        Assert.Empty(Host.Warnings);
    }

    [Fact]
    public void A_routine_stopped_by_deactivation_stays_stopped_after_reactivation()
    {
        var runner = Runner();
        runner.StartRoutine(Steps(new WaitForSeconds(0.5f)));
        runner.Node.SetActive(false);
        // The frame passes while the node is inactive, then the node is toggled twice, so neither
        // the delay nor a repeated activation may revive the routine.
        Host.Step();
        runner.Node.SetActive(true);
        runner.Node.SetActive(false);
        runner.Node.SetActive(true);
        Host.StepSeconds(1);
        Assert.Equal(new[] { "0" }, _steps);
    }

    [Fact]
    public void Starting_on_an_inactive_node_does_nothing_and_warns()
    {
        var runner = Runner();
        runner.Node.SetActive(false);

        var routine = runner.StartRoutine(Frames(1));

        // Not even the part before the first yield has run, unlike a start on an active node,
        // which logs "0" at once.
        Assert.Empty(_steps);
        Assert.True(routine.IsStopped);
        // The text looked for is the default node name given by Runner, so the warning must name
        // the node concerned.
        Assert.Contains(Host.Warnings, w => w.Message.Contains("runner"));
    }

    /// <summary>
    /// A frame lasts 1/60 second, so the game-time wait takes seconds / scale * 60 frames: 1 / 1.5
    /// * 60 = 40, 0.5 / 2 * 60 = 15, and 0.5 / 0.5 * 60 = 60.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 1.0, 60)]
    [InlineData(1.5f, 1.0, 40)]
    [InlineData(2.0f, 0.5, 15)]
    [InlineData(0.5f, 0.5, 60)]
    public void Game_time_waits_follow_the_time_scale_and_real_time_waits_do_not(float scale, double seconds, int gameFrames)
    {
        Time.TimeScale = scale;
        var runner = Runner();
        int gameDoneAt = -1;
        int realDoneAt = -1;
        runner.StartRoutine(After(new WaitForSeconds((float)seconds), () => gameDoneAt = Time.FrameCount));
        runner.StartRoutine(After(new WaitForSecondsRealtime((float)seconds), () => realDoneAt = Time.FrameCount));

        // Well past the longest expected wait of 60 frames; a callback that never ran would leave
        // its variable at -1.
        Host.Step(200);

        Assert.Equal(gameFrames, gameDoneAt);
        // The scale plays no part here: half a second is 30 frames at scale 2 and at scale 0.5
        // alike.
        Assert.Equal((int)Math.Round(seconds * 60), realDoneAt);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_wait_of_zero_or_less_and_a_fixed_step_wait_resume_next_frame(float seconds)
    {
        // Three waits need three steps: a wait that is already over when yielded still costs one
        // frame, and a negative length counts like zero.
        Runner().StartRoutine(Steps(new WaitForSeconds(seconds), new WaitForSecondsRealtime(seconds), WaitForFixedStep.Instance));
        Host.Step();
        Assert.Equal(new[] { "0", "1" }, _steps);
        Host.Step();
        Assert.Equal(new[] { "0", "1", "2" }, _steps);
        Host.Step();
        Assert.Equal(new[] { "0", "1", "2", "3" }, _steps);
    }

    [Fact]
    public void Time_scale_zero_holds_game_time_waits()
    {
        Time.TimeScale = 0f;
        Runner().StartRoutine(Steps(new WaitForSeconds(0.1f)));
        // Five seconds of frames at scale 0 add nothing to a game-time wait of 0.1; once the scale
        // is back at 1, 0.2 seconds are enough to end it.
        Host.StepSeconds(5);
        Assert.Equal(new[] { "0" }, _steps);
        Time.TimeScale = 1f;
        Host.StepSeconds(0.2);
        Assert.Equal(new[] { "0", "1" }, _steps);
    }

    [Fact]
    public void One_cached_wait_serves_many_routines_that_end_in_the_same_frame()
    {
        // One wait object is yielded by two routines, so the time left must be kept per routine.
        // If it were counted down in the object, the two would use it up together and miss frame
        // 30.
        var shared = new WaitForSeconds(0.5f);
        var a = Runner("a");
        var b = Runner("b");
        int aDone = 0;
        int bDone = 0;
        a.StartRoutine(After(shared, () => aDone = Time.FrameCount));
        b.StartRoutine(After(shared, () => bDone = Time.FrameCount));
        Host.StepSeconds(1);
        Assert.Equal(30, aDone);
        Assert.Equal(aDone, bDone);
    }

    [Fact]
    public void End_of_frame_waits_resume_after_drawing_in_the_same_frame()
    {
        var order = new List<string>();
        Host.OnPhase(FramePhase.LayoutAndDraw, () => order.Add("draw" + Time.FrameCount));
        var probe = new Node("a").AddComponent<Probe>();
        probe.OnFrameAction = p =>
        {
            // Starts the routine in frame 2 alone, during the frame phase and so before that frame
            // is drawn; "resumed2" must then fall between "draw2" and "draw3".
            if (Time.FrameCount == 2)
            {
                p.StartRoutine(After(WaitForEndOfFrame.Instance, () => order.Add("resumed" + Time.FrameCount)));
            }
        };
        Host.Step(3);
        Assert.Equal(new[] { "draw1", "draw2", "resumed2", "draw3" }, order);
    }

    [Fact]
    public void An_end_of_frame_wait_yielded_at_the_end_of_a_frame_waits_for_the_next_frames_end()
    {
        var frames = new List<int>();
        Runner().StartRoutine(Loop());
        Host.Step(3);
        Assert.Equal(new[] { 1, 2, 3 }, frames);

        IEnumerator Loop()
        {
            while (true)
            {
                // The loop yields the same wait again while end-of-frame waits are being resumed.
                // Were that new wait served in the same pass, the loop would never leave frame 1.
                yield return WaitForEndOfFrame.Instance;
                frames.Add(Time.FrameCount);
            }
        }
    }

    [Fact]
    public void A_throwing_routine_ends_is_logged_and_counts_as_finished_for_its_waiter()
    {
        var runner = Runner();
        var failing = runner.StartRoutine(Throwing());
        // The failing routine has yielded once and is still alive here, so the waiter attaches to
        // it before it throws in the first step.
        var waiter = runner.StartRoutine(Steps(failing));

        Host.Step(2);

        Assert.True(failing.IsFaulted);
        Assert.Contains(Host.Errors, e => e.Message.Contains("broken routine"));
        Assert.Equal(new[] { "0", "1" }, _steps);
        Assert.True(waiter.IsDone);
        // The fault stays with the routine that threw; its waiter logs "1" and ends normally.
        Assert.False(waiter.IsFaulted);

        static IEnumerator Throwing()
        {
            yield return null;
            throw new InvalidOperationException("broken routine");
        }
    }

    [Fact]
    public void Stopping_a_routine_also_ends_the_routines_waiting_on_it()
    {
        var runner = Runner();
        var other = Runner("other");
        var target = runner.StartRoutine(Forever());
        var waiter = other.StartRoutine(Steps(target));
        // Builds a chain of three, so the stop has to travel from the target to its waiter and on
        // to the waiter of that one.
        var waiterOfWaiter = other.StartRoutine(Steps(waiter));

        target.Stop();
        Host.Step(3);

        Assert.True(waiter.IsStopped);
        Assert.True(waiterOfWaiter.IsStopped);
        // Both entries are the opening "0" of the two waiters, since Forever logs nothing; no "1"
        // means that neither went past its wait.
        Assert.Equal(new[] { "0", "0" }, _steps);
    }

    [Fact]
    public void A_waiter_resumes_the_moment_the_awaited_routine_ends()
    {
        var runner = Runner();
        var inner = runner.StartRoutine(Frames(2));
        int resumedAt = 0;
        runner.StartRoutine(After(inner, () => resumedAt = Time.FrameCount));
        Host.Step(3);
        // Frames(2) ends in frame 2, and the waiter must continue in that same frame, not in frame
        // 3.
        Assert.Equal(2, resumedAt);
    }

    [Fact]
    public void A_nested_enumerator_runs_inline_and_the_outer_body_continues_without_a_frame_passing()
    {
        var runner = Runner();
        runner.StartRoutine(Outer());
        // The nested body has already reached its own first yield before StartRoutine returns.
        Assert.Equal(new[] { "outer", "inner" }, _steps);
        Host.Step();
        // One step finishes the inner body and the rest of the outer one, so returning from the
        // nested enumerator costs no extra frame.
        Assert.Equal(new[] { "outer", "inner", "inner done", "outer done" }, _steps);

        IEnumerator Outer()
        {
            _steps.Add("outer");
            yield return Inner();
            _steps.Add("outer done");
        }

        IEnumerator Inner()
        {
            _steps.Add("inner");
            yield return null;
            _steps.Add("inner done");
        }
    }

    [Fact]
    public void A_throwing_nested_enumerator_ends_and_the_outer_body_resumes()
    {
        Runner().StartRoutine(Outer());
        Host.Step();
        // The exception ends the inner body alone: it is logged once, and the outer body goes on
        // as if the inner one had finished.
        Assert.Equal(new[] { "outer done" }, _steps);
        Assert.Single(Host.Errors);

        IEnumerator Outer()
        {
            yield return Inner();
            _steps.Add("outer done");
        }

        static IEnumerator Inner()
        {
            yield return null;
            throw new InvalidOperationException("inner failure");
        }
    }

    [Fact]
    public void A_condition_is_tested_when_yielded_and_then_once_per_frame()
    {
        int tests = 0;
        bool open = false;
        var wait = new WaitUntil(() =>
        {
            tests++;
            return open;
        });
        Runner().StartRoutine(Steps(wait));
        Assert.Equal(1, tests);
        Host.Step(3);
        // One test when yielded plus one in each of three frames makes 4.
        Assert.Equal(4, tests);
        open = true;
        Host.Step();
        Assert.Equal(new[] { "0", "1" }, _steps);

        _steps.Clear();
        // The condition is already met when yielded, so the routine runs to its end inside
        // StartRoutine and "1" is there without a step.
        Runner("again").StartRoutine(Steps(new WaitWhile(() => false)));
        Assert.Equal(new[] { "0", "1" }, _steps);
    }

    [Fact]
    public void A_throwing_condition_ends_the_routine_and_is_logged()
    {
        // The condition answers false until frame 2 and throws there, so the fault arises in a
        // later frame's test rather than when the wait is yielded.
        var routine = Runner().StartRoutine(Steps(new WaitUntil(() => Time.FrameCount >= 2 ? throw new InvalidOperationException("bad predicate") : false)));
        Host.Step(3);
        Assert.True(routine.IsFaulted);
        Assert.Contains(Host.Errors, e => e.Message.Contains("bad predicate"));
        Assert.Equal(new[] { "0" }, _steps);
    }

    [Fact]
    public void Any_object_with_a_keep_waiting_test_and_any_enumerator_wait_object_can_be_yielded()
    {
        var gate = new Gate();
        Runner().StartRoutine(Steps(gate, new DoneAfterCalls(2)));
        Host.Step(2);
        Assert.Equal(new[] { "0" }, _steps);
        gate.Open = true;
        Host.Step();
        Assert.Equal(new[] { "0", "1" }, _steps);
        // The counting wait is first moved when yielded, in the frame the gate opened. Its three
        // calls give true, true, false, so it ends two frames later.
        Host.Step(2);
        Assert.Equal(new[] { "0", "1", "2" }, _steps);
    }

    [Fact]
    public void An_async_operation_is_awaited_until_done()
    {
        var operation = new ManualOperation();
        Runner().StartRoutine(Steps(operation));
        Host.Step(5);
        Assert.Equal(new[] { "0" }, _steps);
        operation.Finish();
        // Finish only marks the operation as complete; the waiting routine is resumed by a frame.
        Host.Step();
        Assert.Equal(new[] { "0", "1" }, _steps);
    }

    [Fact]
    public void Stop_by_enumerator_stops_the_matching_routine_only()
    {
        var runner = Runner();
        var first = Frames(1);
        var firstHandle = runner.StartRoutine(first);
        var second = runner.StartRoutine(Frames(1));
        // Both routines come from the same method, so they can be told apart only by the
        // enumerator object; the single "1" comes from the second.
        runner.StopRoutine(first);
        Host.Step();
        Assert.True(firstHandle.IsStopped);
        Assert.False(second.IsStopped);
        Assert.Equal(1, _steps.Count(s => s == "1"));
    }

    /// <summary>
    /// The callback runs in the same resume that ends the wait, so the frame count it reads is the
    /// frame in which the wait ended.
    /// </summary>
    private static IEnumerator After(object wait, Action then)
    {
        yield return wait;
        then();
    }

    /// <summary>
    /// Never ends by itself and leaves no trace, so a test can only end it from outside.
    /// </summary>
    private static IEnumerator Forever()
    {
        while (true)
        {
            yield return null;
        }
    }

    private sealed class Gate : IKeepWaiting
    {
        public bool Open;

        /// <summary>
        /// Computed from Open at each reading, so a change made by the test counts at the next
        /// check.
        /// </summary>
        public bool KeepWaiting => !Open;
    }

    /// <summary>A wait written as an enumerator: it keeps the routine waiting for a number of steps.</summary>
    private sealed class DoneAfterCalls(int calls) : IEnumerator
    {
        private int _left = calls;

        public object? Current => null;

        /// <summary>
        /// Compares before it subtracts: with 2 calls the values 2 and 1 give true and 0 gives
        /// false. Current stays null, so each true costs the routine one frame.
        /// </summary>
        public bool MoveNext() => _left-- > 0;

        public void Reset() => throw new NotSupportedException();
    }

    /// <summary>
    /// Lets the test itself choose the moment at which the operation completes.
    /// </summary>
    private sealed class ManualOperation : AsyncOperation
    {
        public void Finish() => Complete();
    }
}
