using Cardlume.Core;

namespace Cardlume.Client.Tests.Core.Managers;

public sealed class FuncManagerTests
{
    private readonly List<string> _ran = new();
    private readonly FuncManager _queue = new();

    private Action Step(string name) => () => _ran.Add(name);

    [Fact]
    public void Steps_run_one_per_Next_in_order_and_the_last_Next_finds_nothing()
    {
        _queue.Add(Step("a"));
        _queue.Add(Step("b"));

        _queue.Start();
        Assert.Equal(new[] { "a" }, _ran);
        Assert.Equal(1, _queue.GetLength());
        _queue.Next();
        _queue.Next();

        Assert.Equal(new[] { "a", "b" }, _ran);
        Assert.Equal(0, _queue.GetLength());
    }

    [Fact]
    public void A_step_inserted_at_the_head_runs_next_and_leaves_the_rest()
    {
        _queue.Add(Step("a"));
        _queue.Add(Step("b"));

        _queue.Insert(0, Step("f"));
        _queue.Next();

        Assert.Equal(new[] { "f" }, _ran);
        Assert.Equal(2, _queue.GetLength());
        _queue.Next();
        Assert.Equal(new[] { "f", "a" }, _ran);
    }

    [Fact]
    public void An_empty_step_is_taken_off_and_runs_nothing()
    {
        _queue.Add(null);
        _queue.Add(Step("after"));

        _queue.Next();
        Assert.Empty(_ran);
        _queue.Next();

        Assert.Equal(new[] { "after" }, _ran);
    }

    [Fact]
    public void A_step_that_calls_Next_goes_on_with_the_following_one()
    {
        _queue.Add(() =>
        {
            _ran.Add("first");
            _queue.Next();
        });
        _queue.Add(Step("second"));
        _queue.Add(Step("third"));

        _queue.Start();

        Assert.Equal(new[] { "first", "second" }, _ran);
        Assert.Equal(1, _queue.GetLength());
    }

    [Fact]
    public void A_failing_step_is_gone_and_the_queue_waits_for_the_next_call()
    {
        _queue.Add(static () => throw new InvalidOperationException("step failed"));
        _queue.Add(Step("after"));

        Assert.Throws<InvalidOperationException>(_queue.Next);
        Assert.Empty(_ran);
        _queue.Next();

        Assert.Equal(new[] { "after" }, _ran);
    }

    [Fact]
    public void Remove_empties_the_queue()
    {
        _queue.Add(Step("a"));
        _queue.Remove();
        _queue.Next();

        Assert.Empty(_ran);
        Assert.Equal(0, _queue.GetLength());
    }
}
