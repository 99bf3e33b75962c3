using Cardlume.Client.Tests.Core;
using Cardlume.Engine;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Net;

public sealed class ActionQueueSafeTests : HostTest
{
    private readonly ActionQueueSafe _queue;
    private readonly List<string> _log = new();

    public ActionQueueSafeTests()
    {
        Scenes.Register("Table", _ => new Node("Table"));
        Host.LoadScene("Table");
        _queue = ActionQueueSafe.Init(Host.Get("Table"));
    }

    private Action Step(string name) => () => _log.Add(name);

    [Fact]
    public void Every_ready_item_runs_in_one_frame_until_a_waiting_item()
    {
        _queue.Add(Step("a"));
        _queue.Add(() =>
        {
            _log.Add("b");
            _queue.Add(Step("added by b"));
            _queue.AddPause(1f);
            _queue.Add(Step("after pause"));
        });
        Assert.Empty(_log);

        Host.Step();
        Assert.Equal(new[] { "a", "b", "added by b" }, _log);
        Assert.Equal(2, _queue.queue.Count);
    }

    [Fact]
    public void An_added_delay_holds_the_step_at_the_head_for_that_time()
    {
        var item = _queue.Add(Step("held")).AddDelay(0.5f);
        Assert.Equal(0.5f, item.delay);

        Host.Step(29);
        Assert.Empty(_log);
        Host.Step(3);
        Assert.Equal(new[] { "held" }, _log);
    }

    [Fact]
    public void Resume_ends_a_pause_early()
    {
        var pause = _queue.AddPause(10f);
        _queue.Add(Step("after pause"));
        Host.Step(5);
        Assert.Empty(_log);

        pause.Resume();
        Host.Step();
        Assert.Equal(new[] { "after pause" }, _log);
    }

    [Fact]
    public void A_throwing_item_is_swallowed_and_the_next_ready_item_runs()
    {
        _queue.Add(() => throw new InvalidOperationException("bad message"));
        _queue.Add(Step("next"));

        Host.Step();
        Assert.Equal(new[] { "next" }, _log);
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void Events_report_each_item_and_clearing_comes_before_emptying()
    {
        var added = new List<Action>();
        var started = new List<Action>();
        var countAtClear = -1;
        _queue.OnAdd = added.Add;
        _queue.OnNext = action =>
        {
            started.Add(action);
            _log.Add("next");
        };
        _queue.OnClear = () => countAtClear = _queue.queue.Count;
        var step = Step("step");

        _queue.Add(step);
        var pause = _queue.AddPause(3f);
        Host.Step();
        _queue.Remove();

        Assert.Equal(new[] { step, pause.action }, added);
        Assert.Equal(new[] { step }, started);
        Assert.Equal(new[] { "next", "step" }, _log);
        Assert.Equal(1, countAtClear);
        Assert.Empty(_queue.queue);
    }
}
