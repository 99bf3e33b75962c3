using Cardlume.Net;

namespace Cardlume.Client.Tests.Net;

public sealed class ActionQueueTests
{
    private readonly ActionQueue _queue = new();
    private readonly List<string> _log = new();

    private Action Step(string name, bool callsNext = false) => () =>
    {
        _log.Add(name);
        if (callsNext)
        {
            _queue.Next();
        }
    };

    [Fact]
    public void The_first_step_starts_at_once_and_the_next_waits_for_Next()
    {
        _queue.Add(Step("a"));
        _queue.Add(Step("b"));
        Assert.Equal(new[] { "a" }, _log);

        _queue.Next();
        Assert.Equal(new[] { "a", "b" }, _log);
        Assert.Single(_queue.queue);
    }

    [Fact]
    public void Steps_that_finish_at_once_run_the_whole_chain_in_order()
    {
        _queue.Add(() =>
        {
            _queue.Add(Step("2", callsNext: true));
            _queue.Add(Step("3", callsNext: true));
            _log.Add("1");
            _queue.Next();
        });

        Assert.Equal(new[] { "1", "2", "3" }, _log);
        Assert.Empty(_queue.queue);
    }

    [Fact]
    public void A_step_that_throws_is_skipped_and_the_following_step_starts_at_once()
    {
        _queue.Add(Step("before"));
        _queue.Add(() => throw new InvalidOperationException("broken step"));
        _queue.Add(Step("after"));

        _queue.Next();
        Assert.Equal(new[] { "before", "after" }, _log);
        Assert.Single(_queue.queue);
    }

    [Fact]
    public void A_throwing_first_step_lets_a_later_step_start_when_added()
    {
        _queue.Add(() => throw new InvalidOperationException("broken step"));
        Assert.Empty(_queue.queue);

        _queue.Add(Step("next"));
        Assert.Equal(new[] { "next" }, _log);
    }

    [Fact]
    public void Next_on_an_empty_queue_does_nothing()
    {
        var raised = 0;
        _queue.OnNext = _ => raised++;
        _queue.Next();
        Assert.Equal(0, raised);
        Assert.Empty(_queue.queue);
    }

    [Fact]
    public void After_Remove_a_late_Next_removes_the_new_head_and_starts_the_one_after()
    {
        _queue.Add(Step("old"));
        _queue.Remove();
        _queue.Add(Step("new 1"));
        _queue.Add(Step("new 2"));

        _queue.Next(); // the cleared step finishing late
        Assert.Equal(new[] { "old", "new 1", "new 2" }, _log);
    }

    [Fact]
    public void Events_come_after_adding_after_removing_the_head_and_before_clearing()
    {
        var a = Step("a");
        var b = Step("b");
        _queue.OnAdd = step => _log.Add(step == a ? "add a" : "add b");
        _queue.OnNext = step => _log.Add(step == a ? "next a" : "next b");
        _queue.OnClear = () => _log.Add("clear " + _queue.queue.Count);

        _queue.Add(a);
        _queue.Add(b);
        _queue.Next();
        _queue.Remove();

        Assert.Equal(new[] { "add a", "a", "add b", "next a", "b", "clear 1" }, _log);
    }
}
