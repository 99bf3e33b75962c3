using System.Collections;

namespace Cardlume.Engine;

/// <summary>
/// The handle of a running routine, returned by <see cref="Component.StartRoutine"/>. Another
/// routine may yield it to wait until this one ends; when this one is stopped, routines waiting
/// on it are stopped too.
/// </summary>
public sealed class Routine
{
    internal enum WaitKind : byte
    {
        None,
        NextFrame,
        GameTime,
        RealTime,
        Condition,
        EndOfFrame,
        Routine,
    }

    internal enum RunState : byte
    {
        Running,
        Finished,
        Faulted,
        Stopped,
    }

    internal readonly Component? _owner;
    internal readonly IEnumerator _body;
    internal IEnumerator _current;
    internal List<IEnumerator>? _stack;
    internal RunState _state;
    internal WaitKind _wait;
    internal int _waitFrame;
    internal double _waitTarget;
    internal IKeepWaiting? _waitCondition;
    internal Routine? _waitingOn;
    internal List<Routine>? _waiters;

    internal Routine(Component? owner, IEnumerator body, RunState state)
    {
        _owner = owner;
        _body = body;
        _current = body;
        _state = state;
    }

    /// <summary>The component that runs the routine.</summary>
    public Component? Owner => _owner;

    public bool IsRunning => _state == RunState.Running;

    /// <summary>True once the routine ran to its end, threw, or was stopped (or never started).</summary>
    public bool IsDone => _state != RunState.Running;

    /// <summary>True when the routine ended by throwing.</summary>
    public bool IsFaulted => _state == RunState.Faulted;

    /// <summary>True when the routine was stopped, or refused at start.</summary>
    public bool IsStopped => _state == RunState.Stopped;

    /// <summary>Stops the routine; its remaining steps never run. Stopping an ended routine does nothing.</summary>
    public void Stop() => RoutineRunner.Stop(this);
}
