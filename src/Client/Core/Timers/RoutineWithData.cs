using System.Collections;

namespace Cardlume.Core;

/// <summary>
/// A wait that a routine can yield until some other code declares it complete, carrying an optional result.
/// While not complete it tells the runner to go on waiting (yielding nothing); restarting it does nothing.
/// </summary>
public sealed class RoutineWithData<T> : IEnumerator
{
    private bool _isDone;

    /// <summary>The value the producer may set before it completes the wait.</summary>
    public T? Result;

    public bool IsDone => _isDone;

    public object? Current => null;

    /// <summary>Ends the wait.</summary>
    public void Complete()
    {
        _isDone = true;
    }

    public bool MoveNext() => !_isDone;

    public void Reset()
    {
    }
}
