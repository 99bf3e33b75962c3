using System.Collections;

namespace Cardlume.Engine;

public abstract partial class Component
{
    internal List<Routine>? _routines;

    /// <summary>
    /// Runs <paramref name="routine"/> as a routine of this component: its body runs at once up to
    /// its first yield, then resumes as the yielded value says. On a node that is not active in
    /// the hierarchy nothing runs, a warning is logged and the handle returned is already stopped.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        MainThread.AssertMainThread("StartRoutine");
        return RoutineRunner.Start(this, routine);
    }

    /// <summary>Stops a routine by its handle; null and ended routines are ignored.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is not null)
        {
            RoutineRunner.Stop(routine);
        }
    }

    /// <summary>Stops the routine of this component that was started with this enumerator.</summary>
    public void StopRoutine(IEnumerator? routine)
    {
        if (routine is null || _routines is null)
        {
            return;
        }
        for (int i = 0; i < _routines.Count; i++)
        {
            if (ReferenceEquals(_routines[i]._body, routine))
            {
                RoutineRunner.Stop(_routines[i]);
                return;
            }
        }
    }

    /// <summary>Stops every routine this component runs.</summary>
    public void StopAllRoutines()
    {
        var routines = _routines;
        if (routines is null)
        {
            return;
        }
        while (routines.Count > 0)
        {
            RoutineRunner.Stop(routines[^1]);
        }
    }

    /// <summary>Number of routines of this component that are still running.</summary>
    public int RunningRoutineCount => _routines?.Count ?? 0;
}
