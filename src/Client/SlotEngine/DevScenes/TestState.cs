using System.Globalization;

namespace Cardlume.SlotEngine;

/// <summary>
/// Developer check of the state kit: four buttons "btn_test1" to "btn_test4" start a plain state that ends
/// 0.5 s later, one timed wait of 1 s, three waits together, and a sequence of one, two and one waits.
/// Each state's start and end is written to the developer log.
/// </summary>
public sealed class TestState : Component
{
    public const float PlainStateSeconds = 0.5f;
    public const float WaitSeconds = 1f;

    private int _counter;

    protected override void OnWake()
    {
        Wire("btn_test1", TestPlain);
        Wire("btn_test2", TestWait);
        Wire("btn_test3", TestConcurrent);
        Wire("btn_test4", TestSequence);
    }

    private void Wire(string name, Action press) => Node.Find(name)?.GetComponent<Button>()?.OnClick.AddListener(press);

    private void TestPlain()
    {
        _counter = 0;
        var state = Traced(new State { name = "state_" + (++_counter).ToString(CultureInfo.InvariantCulture) });
        state.addOnStartCallback(() => StartRoutine(CommonCallback.SetTimeout(state.setDone, PlainStateSeconds)));
        state.onStart();
    }

    private void TestWait()
    {
        _counter = 0;
        Wait().onStart();
    }

    private void TestConcurrent()
    {
        _counter = 0;
        var group = Traced(new ConcurrentState());
        for (int i = 0; i < 3; i++)
        {
            group.insert(Wait());
        }
        group.onStart();
    }

    private void TestSequence()
    {
        _counter = 0;
        var sequence = Traced(new SequencialState());
        sequence.insert(0, Wait());
        sequence.insert(1, Wait());
        sequence.insert(1, Wait());
        sequence.insert(2, Wait());
        sequence.onStart();
    }

    private WaitSecondState Wait() =>
        Traced(new WaitSecondState(this, WaitSeconds) { name = "wait_" + (++_counter).ToString(CultureInfo.InvariantCulture) });

    private static T Traced<T>(T state)
        where T : State
    {
        state.addOnStartCallback(() => Log.Info($"[dev] {state.name} started"));
        state.addOnEndCallback(() => Log.Info($"[dev] {state.name} ended"));
        return state;
    }
}
