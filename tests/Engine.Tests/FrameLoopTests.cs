/*
 * Checks the order of work inside a frame, how long registered systems live, the handover of work
 * from other threads, the clocks, and that steady frames allocate nothing. Host.Step runs one full
 * frame on a fake clock that moves 1/60 second, so times can be worked out exactly from frame
 * counts. Tests watch a phase by registering an action in it through the host. Systems registered
 * straight on FrameLoop outlive a host and have to be removed by hand.
 */
using System.Collections;
using Cardlume.Engine.Tests.Support;

namespace Cardlume.Engine.Tests;

public sealed class FrameLoopTests : EngineTest
{
    [Fact]
    public void One_frame_runs_its_phases_in_order_with_systems_before_and_after_the_engine_work()
    {
        var order = new List<string>();
        // One recorder per phase at the default order, which runs after the engine's own work in
        // that phase; hence OnFrame is expected before Frame, and routine before Routines.
        foreach (var phase in Enum.GetValues<FramePhase>())
        {
            Host.OnPhase(phase, () => order.Add(phase.ToString()));
        }
        // A negative order puts this action ahead of the engine's work, so it is recorded before
        // OnFrame.
        Host.OnPhase(FramePhase.Frame, () => order.Add("before frame"), order: -1);
        var probe = new Node("a").AddComponent<Probe>();
        probe.OnFrameAction = _ => order.Add("OnFrame");
        probe.StartRoutineFactory = () => EveryFrame(order);
        // A first frame starts the component and its routine. Its entries are cleared, so the next
        // frame shows the steady order.
        Host.Step();
        order.Clear();
        Journal.Clear();

        Host.Step();

        Assert.Equal(
            new[]
            {
                "PollInput", "MainThreadHandover", "before frame", "OnFrame", "Frame", "routine", "Routines",
                "Motion", "LateFrame", "LayoutAndDraw", "end of frame", "EndOfFrame", "DeferredDestroy", "SceneLoads",
            },
            order.Where(e => e != "late").ToArray());

        // Each full frame adds one entry of each kind: the routine resumes from null in the
        // Routines phase, then from the end-of-frame wait in EndOfFrame, and loops back to wait
        // for the next frame.
        static IEnumerator EveryFrame(List<string> order)
        {
            while (true)
            {
                yield return null;
                order.Add("routine");
                yield return WaitForEndOfFrame.Instance;
                order.Add("end of frame");
            }
        }
    }

    [Fact]
    public void Systems_registered_through_the_host_leave_with_it_and_shared_systems_are_reset()
    {
        var counter = new CountingSystem();
        FrameLoop.Register(counter);
        try
        {
            using (var inner = HeadlessHost.Start())
            {
                var transient = inner.OnPhase(FramePhase.Motion, () => { });
                inner.Step(3);
                Assert.Equal(3, counter.Runs);
                // Disposed by hand so that the registration can be checked inside the block; the
                // using statement then disposes it a second time, which must be harmless.
                inner.Dispose();
                Assert.False(FrameLoop.IsRegistered(transient));
            }
            Assert.True(FrameLoop.IsRegistered(counter));
            // The three runs counted above are gone: ending the host called Reset on the shared
            // system but left it registered.
            Assert.Equal(0, counter.Runs);
        }
        finally
        {
            // Runs even when an assertion fails, or the counter would stay in the loop for later
            // tests.
            FrameLoop.Unregister(counter);
        }
    }

    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_main_thread_in_the_handover_phase()
    {
        var seen = new List<(bool MainThread, FramePhase? Phase)>();
        var worker = new Thread(() => MainThread.Post(() => seen.Add((MainThread.IsMainThread, FrameLoop.CurrentPhase))));
        worker.Start();
        // Waits until the post has been queued. The empty list afterwards shows that posting does
        // not run the action on the worker.
        worker.Join();
        Assert.Empty(seen);

        Host.Step();

        Assert.Equal(new[] { (true, (FramePhase?)FramePhase.MainThreadHandover) }, seen);
    }

    /// <summary>
    /// Each posted action is guarded on its own: the exception becomes a logged error and does not
    /// leave Step or stop the queue.
    /// </summary>
    [Fact]
    public void A_failing_posted_action_is_logged_and_the_next_one_still_runs()
    {
        bool second = false;
        MainThread.Post(() => throw new InvalidOperationException("worker result broken"));
        MainThread.Post(() => second = true);
        Host.Step();
        Assert.True(second);
        Assert.Contains(Host.Errors, e => e.Message.Contains("worker result broken"));
    }

    [Fact]
    public void Time_follows_the_fake_clock_and_the_time_scale()
    {
        Host.Step(60);
        Assert.Equal(60, Time.FrameCount);
        Assert.Equal(1f, Time.TotalTime, 4);
        Time.TimeScale = 2f;
        Host.Step(30);
        // After 60 frames at scale 1 the total is 1 second. Another 30 frames last 0.5 second,
        // which counts double at scale 2, so scaled time reaches 2 while unscaled time reaches
        // 1.5.
        Assert.Equal(2f, Time.TotalTime, 4);
        Assert.Equal(1.5f, Time.UnscaledTotalTime, 4);
        Assert.Equal(1.5f, Time.RealtimeSinceStartup, 4);
        Assert.Equal(1f / 30f, Time.DeltaTime, 5);
        Assert.Equal(1f / 60f, Time.UnscaledDeltaTime, 5);
    }

    /// <summary>
    /// Values are clamped to 0 to 10. NaN cannot be clamped by comparison, so it falls back to the
    /// normal scale of 1.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(25f, 10f)]
    [InlineData(float.NaN, 1f)]
    public void The_time_scale_stays_between_zero_and_ten(float asked, float expected)
    {
        Time.TimeScale = asked;
        Assert.Equal(expected, Time.TimeScale);
    }

    [Fact]
    public void The_wall_clock_is_the_hosts_and_moves_with_the_frames()
    {
        Host.Clock.UtcNow = new DateTime(2025, 3, 1, 12, 0, 0, DateTimeKind.Utc);
        Host.Clock.LocalOffset = TimeSpan.FromHours(9);
        Host.StepSeconds(2);
        // The tolerance is there because a sixtieth of a second is not a whole number of clock
        // ticks, so 120 frames may miss 2 seconds by a little.
        Assert.Equal(new DateTime(2025, 3, 1, 12, 0, 2), Clock.UtcNow, TimeSpan.FromMilliseconds(1));
        Assert.Equal(new DateTime(2025, 3, 1, 21, 0, 2), Clock.Now, TimeSpan.FromMilliseconds(1));
    }

    [Fact]
    public void A_busy_scene_runs_many_frames_without_allocating()
    {
        // One instance of each wait serves all 50 routines at once; a new wait object per yield
        // would itself count as an allocation.
        var shared = new WaitForSeconds(0.25f);
        var sharedRealtime = new WaitForSecondsRealtime(0.1f);
        for (int i = 0; i < 50; i++)
        {
            var node = new Node("busy" + i, new Node("parent" + i));
            node.AddComponent<Busy>();
            var runner = node.AddComponent<Plain>();
            runner.StartRoutine(Waiting(shared, sharedRealtime));
            node.Rect.SizeDelta = new System.Numerics.Vector2(i, i);
        }
        // Two seconds of warm-up, so that one-time costs such as compiling methods and growing
        // lists fall outside the measurement.
        Host.Step(120);

        // Counts this thread only, so work on other threads does not disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    private static IEnumerator Waiting(WaitForSeconds shared, WaitForSecondsRealtime realtime)
    {
        while (true)
        {
            yield return null;
            yield return shared;
            yield return realtime;
            yield return WaitForEndOfFrame.Instance;
        }
    }

    /// <summary>
    /// Moves itself and its parent each frame and reads world position and size afterwards, so the
    /// transform work really happens while allocations are measured. It needs a parent node, as
    /// OnFrame reads Parent without a check.
    /// </summary>
    private sealed class Busy : Component
    {
        private float _angle;

        protected override void OnFrame()
        {
            _angle += Time.DeltaTime * 90f;
            Node.LocalRotation = Rotation.AroundZ(_angle);
            Node.Parent!.LocalPosition = new System.Numerics.Vector3(_angle, 0, 0);
        }

        protected override void OnLateFrame()
        {
            _ = Node.Position;
            _ = Node.Rect.Size;
        }
    }

    private sealed class CountingSystem() : FrameSystem(FramePhase.Motion)
    {
        public int Runs;

        public override void Run() => Runs++;

        public override void Reset() => Runs = 0;
    }
}
