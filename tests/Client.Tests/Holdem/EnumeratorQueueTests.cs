/*
 * Feeds small routines to the shared EnumeratorQueue and checks their order and the time scale
 * that the queue sets from its backlog. Add changes the scale at once, but a routine starts only
 * when the host steps a frame. Wait records its start and end in _ran, which is how the tests see
 * what really ran.
 */
using System.Collections;
using Cardlume.Client.Tests.Core;
using Cardlume.Engine;
using Cardlume.Holdem;

namespace Cardlume.Client.Tests.Holdem;

public sealed class EnumeratorQueueTests : HostTest
{
    private readonly List<string> _ran = [];

    /// <summary>Routines added while one runs (or not), and the scale after each add: the one being added is not counted.</summary>
    public static TheoryData<bool, int, float[]> Backlogs => new()
    {
        { false, 1, [1.0f] },
        { false, 3, [1.0f, 1.0f, 1.4f] },
        { false, 5, [1.0f, 1.0f, 1.4f, 1.5f, 1.5f] },
        { true, 1, [1.0f] },
        { true, 5, [1.0f, 1.2f, 1.4f, 1.5f, 1.5f] },
        { true, 8, [1.0f, 1.2f, 1.4f, 1.5f, 1.5f, 1.5f, 1.5f, 1.5f] },
    };

    [Theory]
    [MemberData(nameof(Backlogs))]
    public void The_time_scale_rises_with_the_backlog_to_at_most_one_and_a_half(bool running, int added, float[] scales)
    {
        var queue = EnumeratorQueue.GetInstance();
        if (running)
        {
            // Sixty frames keep this routine running throughout, since the loop below adds without
            // stepping. A running routine matters: the second add gives 1.2 with one and 1.0
            // without.
            queue.Add(Wait("running", 60));
            Host.Step();
            Assert.NotNull(EnumeratorQueue.curr);
        }
        for (int i = 0; i < added; i++)
        {
            queue.Add(Wait("r" + i, 1));
            Assert.Equal(scales[i], Time.TimeScale, 3);
        }
    }

    [Fact]
    public void Routines_run_one_at_a_time_in_arrival_order_and_the_scale_falls_back_once_caught_up()
    {
        var queue = EnumeratorQueue.GetInstance();
        queue.Add(Wait("a", 3));
        queue.Add(Wait("b", 1));
        queue.Add(Wait("c", 2));
        Assert.Empty(_ran);

        // Three routines with two entries each make six.
        Host.StepUntil(() => _ran.Count == 6);

        Assert.Equal(["a start", "a end", "b start", "b end", "c start", "c end"], _ran);
        Host.Step(2);
        Assert.Null(EnumeratorQueue.curr);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_clear_drops_the_running_and_waiting_routines_and_a_later_one_still_runs()
    {
        var queue = EnumeratorQueue.GetInstance();
        queue.Add(Wait("a", 30));
        queue.Add(Wait("b", 1));
        queue.Add(Wait("c", 1));
        // Two frames start "a" but leave most of its 30 still to run.
        Host.Step(2);

        EnumeratorQueue.Clear();
        Assert.Equal(1f, Time.TimeScale);
        queue.Add(Wait("d", 1));
        // Forty frames would outlast the rest of "a", so a routine that survived the clear would
        // show up as "a end".
        Host.Step(40);

        Assert.Equal(["a start", "d start", "d end"], _ran);
    }

    [Fact]
    public void A_routine_that_fails_counts_as_ended()
    {
        var queue = EnumeratorQueue.GetInstance();
        queue.Add(Fail());
        queue.Add(Wait("after", 1));

        Host.Step(10);

        Assert.Equal(["after start", "after end"], _ran);
    }

    /// <summary>
    /// An iterator body runs only when it is first advanced, so calling Wait records nothing until
    /// the queue reaches it.
    /// </summary>
    private IEnumerator Wait(string name, int frames)
    {
        _ran.Add(name + " start");
        for (int i = 0; i < frames; i++)
        {
            yield return null;
        }
        _ran.Add(name + " end");
    }

    private static IEnumerator Fail()
    {
        // The yield puts the exception in a later advance, after the routine has already started.
        yield return null;
        throw new InvalidOperationException("a broken step");
    }
}
