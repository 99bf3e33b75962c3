/*
 * Checks how AnimationState moves its tracks through time, which callbacks it fires and in what
 * order, and how it mixes two animations into a skeleton's pose. The tests share one small set of
 * animations from Data. Listen turns callbacks into lines of _log, and Run feeds the state equal
 * time steps. A typical test subscribes first, sets animations, clears the log so that only later
 * callbacks count, then steps and compares. The test framework builds a new instance per test
 * case, so _data and _log start fresh.
 */
namespace Cardlume.Engine.Tests.Motion;

public sealed class AnimationStateTests
{
    private readonly SkeletonData _data = Data();
    private readonly List<string> _log = new();

    [Fact]
    public void Complete_fires_at_the_end_of_an_animation_that_does_not_loop_and_at_every_loop_of_one_that_does()
    {
        var state = Listen(new AnimationState(_data));
        state.SetAnimation(0, "start", loop: false);
        state.SetAnimation(1, "idle", loop: true);
        _log.Clear();

        // Idle lasts 1 and start 1.25, so the completions fall at 1, 1.25 and 2, which gives the
        // interleaved order below. After 2.5 seconds idle is halfway through its third loop, hence
        // the animation time of 0.5.
        Run(state, 2.5f, 0.125f);

        Assert.Equal(new[] { "complete idle", "complete start", "complete idle" }, _log.Where(e => e.StartsWith("complete")));
        Assert.True(state.GetCurrent(0)!.IsComplete);
        Assert.Equal(0.5f, state.GetCurrent(1)!.AnimationTime, 4);
    }

    [Fact]
    public void A_step_that_jumps_past_several_loops_completes_each_of_them()
    {
        var state = Listen(new AnimationState(_data));
        state.SetAnimation(0, "idle", loop: true);
        _log.Clear();

        // One step of 3.5 passes the loop ends at 1, 2 and 3, giving three completions, and the
        // beats at 0, 1, 2 and 3, giving four events. The log is sorted before comparing, so the
        // order between the two kinds is left open.
        state.Update(3.5f);

        Assert.Equal(new[] { "complete idle", "complete idle", "complete idle", "event beat", "event beat", "event beat", "event beat" }, _log.OrderBy(e => e).ToArray());
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 1.25f)]
    [InlineData(-0.25f, 1f)]
    public void A_queued_animation_starts_after_its_delay(float delay, float startsAt)
    {
        var state = Listen(new AnimationState(_data));
        state.SetAnimation(0, "start", loop: false);
        // A positive delay counts from the start of the previous entry, so 0.5 starts idle at 0.5.
        // Zero waits for the end of start, at 1.25, and a negative delay starts that much before
        // the end: 1.25 - 0.25 = 1.
        var queued = state.AddAnimation(0, "idle", loop: true, delay);
        _log.Clear();

        float t = Run(state, 2f, 0.125f, stopWhen: () => _log.Contains("start idle"));

        Assert.Equal(startsAt, t, 4);
        Assert.Same(queued, state.GetCurrent(0));
        // Completions and events are filtered out because they vary with the delay: start
        // completes before the change only in some cases, and idle has a beat at time 0.
        Assert.Equal(new[] { "interrupt start", "start idle" }, _log.Where(e => !e.StartsWith("complete") && !e.StartsWith("event")));
    }

    [Fact]
    public void Replacing_interrupts_then_ends_the_old_entry_and_clearing_ends_the_current_one()
    {
        var state = Listen(new AnimationState(_data));
        state.SetAnimation(0, "idle", loop: true);
        state.Update(0.25f);
        _log.Clear();

        // The mix time is set on the returned entry, after Interrupt and Start have fired. With no
        // mix to wait for, the next Update ends idle. The 0.1 step stays short of the effect event
        // at 0.5, which would otherwise show up in the log.
        state.SetAnimation(0, "start", loop: false).MixDuration = 0f;
        state.Update(0.1f);
        state.ClearTrack(0);

        Assert.Equal(new[] { "interrupt idle", "start start", "end idle", "end start" }, _log);
        Assert.Null(state.GetCurrent(0));
    }

    [Fact]
    public void Named_events_fire_as_their_times_pass_and_a_handler_may_set_the_next_animation()
    {
        var state = new AnimationState(_data);
        var seen = new List<string>();
        state.Event += (entry, e) => seen.Add($"{entry.Animation.Name}:{e.Name}@{e.Time}");
        // The handler replaces the entry whose completion is being reported, so the state must
        // bear a change to its track during a callback. The name check keeps idle's own loop
        // completions from setting it again.
        state.Complete += entry =>
        {
            if (entry.Animation.Name == "start")
            {
                state.SetAnimation(0, "idle", true);
            }
        };
        state.SetAnimation(0, "start", false);

        Run(state, 2.5f, 0.25f);

        // Event times are those stored in the animation, not track times: both idle beats report 0
        // although the second one comes a whole loop later.
        Assert.Equal(new[] { "start:effect@0.5", "idle:beat@0", "idle:beat@0" }, seen.Take(3));
        Assert.Equal("idle", state.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void Time_scales_multiply_and_a_mix_blends_the_old_pose_into_the_new()
    {
        var skeleton = new Skeleton(_data);
        var state = new AnimationState(_data) { TimeScale = 2f };
        state.SetAnimation(0, "left", true);
        state.Update(0.1f);
        var entry = state.SetAnimation(0, "right", true);
        entry.MixDuration = 1f;
        entry.TimeScale = 0.5f;

        // The state's scale makes 0.5 of the 0.25 step. The entry's own scale halves that again
        // for TrackTime, 0.25, but does not slow the mix, whose MixTime is 0.5. Halfway through a
        // mix of 1, -30 and 30 degrees meet at 0.
        state.Update(0.25f);
        state.Apply(skeleton);

        Assert.Equal(0.25f, entry.TrackTime, 4);
        Assert.Equal(0.5f, entry.MixTime, 4);
        Assert.Equal(0f, skeleton.GetBoneLocal("arm").Rotation, 3);
    }

    [Fact]
    public void Finding_an_animation_gives_its_duration_and_an_unknown_name_is_refused()
    {
        Assert.Equal(1.25f, _data.FindAnimation("start")!.Duration);
        Assert.Null(_data.FindAnimation("missing"));
        Assert.Throws<ArgumentException>(() => new AnimationState(_data).SetAnimation(0, "missing", false));
    }

    /// <summary>
    /// Builds the shared skeleton. Start and idle differ in length so their completions can be told
    /// apart, while left and right hold a constant angle so that only the mix weight decides the
    /// arm's rotation.
    /// </summary>
    private static SkeletonData Data()
    {
        var data = new SkeletonData("test");
        data.AddBone("root");
        data.AddBone("arm", "root", 10f, 0f, 0f, 20f);
        data.AddSlot("arm", "arm", SkeletonShape.Box(20, 4, Color.White));
        data.AddAnimation("start", 1.25f).Translate("root", new SkeletonKey(0, 0, 0), new SkeletonKey(1.25f, 0, 10)).AddEvent(0.5f, "effect");
        data.AddAnimation("idle", 1f).AddEvent(0f, "beat");
        data.AddAnimation("left", 1f).Rotate("arm", new SkeletonKey(0, -30), new SkeletonKey(1, -30));
        data.AddAnimation("right", 1f).Rotate("arm", new SkeletonKey(0, 30), new SkeletonKey(1, 30));
        return data;
    }

    /// <summary>
    /// Must be called before the first SetAnimation whose callbacks matter, since it only hears
    /// what fires after subscribing. It returns the same state so that creation and subscription
    /// fit in one expression.
    /// </summary>
    private AnimationState Listen(AnimationState state)
    {
        state.Start += e => _log.Add("start " + e.Animation.Name);
        state.Interrupt += e => _log.Add("interrupt " + e.Animation.Name);
        state.End += e => _log.Add("end " + e.Animation.Name);
        state.Complete += e => _log.Add("complete " + e.Animation.Name);
        state.Event += (entry, e) => _log.Add("event " + e.Name);
        return state;
    }

    /// <summary>
    /// Steps the state until the given time has passed or stopWhen holds, and returns the time fed
    /// in. The condition is tested after a step, so the result includes the step that made it true.
    /// </summary>
    private static float Run(AnimationState state, float seconds, float step, Func<bool>? stopWhen = null)
    {
        float t = 0f;
        // The small margin keeps rounding in the running sum from adding one step too many; 2.5 in
        // steps of 0.125 gives 20 steps.
        while (t < seconds - 1e-4f)
        {
            state.Update(step);
            t += step;
            if (stopWhen?.Invoke() == true)
            {
                break;
            }
        }
        return t;
    }
}
