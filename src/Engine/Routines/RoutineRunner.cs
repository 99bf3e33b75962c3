/*
 * Drives enumerators as cooperative routines: Advance calls MoveNext and turns the yielded value
 * into a wait stored on the Routine. Start runs Advance for the first step; RunPolled,
 * RunEndOfFrame and Finish run it again once a wait is over. The two static lists carry waiting
 * routines between phases, and Stop leaves its entries there for the phases to discard, so state
 * and wait kind must be checked before resuming. The old wait has to be cleared before Advance,
 * which may register a new one. Finish resumes the waiters of an ended routine, whereas Stop stops
 * them.
 */
using System.Collections;

namespace Cardlume.Engine;

/// <summary>
/// Steps routines on the main thread. Waits polled each frame sit in one list and waits for the
/// end of the frame in another; a routine waiting on another routine sits in that routine's
/// waiter list and resumes the moment it ends. A wait registered during a frame is never
/// resumed in the same frame's routine phase.
/// </summary>
internal static class RoutineRunner
{
    // Frame times add up in binary fractions: 30 steps of 1/60 s fall a hair short of 0.5 s.
    private const double TimeTolerance = 1e-7;

    private static readonly List<Routine> s_polled = new();
    private static readonly List<Routine> s_endOfFrame = new();

    /// <summary>
    /// Counts list entries, so a routine stopped since the last RunPolled is still included until
    /// that pass drops it.
    /// </summary>
    public static int PolledCount => s_polled.Count;

    public static Routine Start(Component owner, IEnumerator body)
    {
        var node = owner._node;
        if (owner._destroyed || node is null || !node._activeInHierarchy)
        {
            Log.Warning($"Routine of {owner.GetType().Name} not started: \"{node?.GetPath()}\" is not active.");
            // The refused case still yields a handle; it is already done, so a routine that yields
            // it continues at once.
            return new Routine(owner, body, Routine.RunState.Stopped);
        }
        // Joins the owner's list before the first step, because that step runs inside this call
        // and may already stop or finish the routine, and both paths remove it from that list.
        var routine = new Routine(owner, body, Routine.RunState.Running);
        (owner._routines ??= new List<Routine>()).Add(routine);
        Advance(routine);
        return routine;
    }

    public static void Stop(Routine routine)
    {
        if (routine._state != Routine.RunState.Running)
        {
            return;
        }
        // The phases test this state. An entry in the polled or end-of-frame list stays in place
        // and is skipped there, so stopping from inside a running phase does not shift the indexes
        // being walked.
        routine._state = Routine.RunState.Stopped;
        if (routine._wait == Routine.WaitKind.Routine)
        {
            routine._waitingOn?._waiters?.Remove(routine);
        }
        ClearWait(routine);
        routine._stack?.Clear();
        routine._owner?._routines?.Remove(routine);
        // Detached before the loop so that a nested Stop finds no waiter list here and cannot
        // remove itself from the list being walked. Stopping cascades: with C waiting on B and B
        // on A, stopping A stops B, then C.
        var waiters = routine._waiters;
        routine._waiters = null;
        if (waiters is null)
        {
            return;
        }
        for (int i = 0; i < waiters.Count; i++)
        {
            Stop(waiters[i]);
        }
    }

    /// <summary>The routine phase: resume what waits on the next frame, on time or on a condition.</summary>
    public static void RunPolled()
    {
        int frame = Time.FrameCount;
        // Compacts the list in place while stepping. Steps append new waits past count, and these
        // are moved down afterwards untested. With 3 entries where the first resumes and yields
        // null while the others keep waiting, the list grows to 4, the two kept entries move to 0
        // and 1, the new one to 2, and the last slot is cut.
        int count = s_polled.Count;
        int write = 0;
        for (int i = 0; i < count; i++)
        {
            var routine = s_polled[i];
            if (routine._state != Routine.RunState.Running || routine._wait is Routine.WaitKind.None or Routine.WaitKind.EndOfFrame or Routine.WaitKind.Routine)
            {
                continue;
            }
            // Registered earlier in this same frame, before the phase began: kept without testing
            // it.
            if (routine._waitFrame == frame)
            {
                s_polled[write++] = routine;
                continue;
            }
            bool ready = IsReady(routine, out var failure);
            if (failure is not null)
            {
                ClearWait(routine);
                Fail(routine, failure);
                continue;
            }
            if (!ready)
            {
                s_polled[write++] = routine;
                continue;
            }
            // Clearing after the step would erase the wait that the step had just registered.
            ClearWait(routine);
            Advance(routine);
        }
        for (int i = count; i < s_polled.Count; i++)
        {
            s_polled[write++] = s_polled[i];
        }
        s_polled.RemoveRange(write, s_polled.Count - write);
    }

    /// <summary>The end-of-frame phase: resume what waited for the frame to be drawn.</summary>
    public static void RunEndOfFrame()
    {
        // A routine that yields WaitForEndOfFrame again lands past this count and stays queued for
        // the next call.
        int count = s_endOfFrame.Count;
        for (int i = 0; i < count; i++)
        {
            var routine = s_endOfFrame[i];
            if (routine._state == Routine.RunState.Running && routine._wait == Routine.WaitKind.EndOfFrame)
            {
                ClearWait(routine);
                Advance(routine);
            }
        }
        s_endOfFrame.RemoveRange(0, count);
    }

    public static void Reset()
    {
        s_polled.Clear();
        s_endOfFrame.Clear();
    }

    private static bool IsReady(Routine routine, out Exception? failure)
    {
        failure = null;
        switch (routine._wait)
        {
            case Routine.WaitKind.NextFrame:
                return true;
            case Routine.WaitKind.GameTime:
                // With a target of 10.5, a clock reading 10.49999995 counts as reached, since the
                // gap of 5e-8 is within the tolerance; otherwise the routine would resume a frame
                // late.
                return Time.TotalTimeAsDouble >= routine._waitTarget - TimeTolerance;
            case Routine.WaitKind.RealTime:
                return Time.RealtimeSinceStartupAsDouble >= routine._waitTarget - TimeTolerance;
            case Routine.WaitKind.Condition:
                try
                {
                    return !routine._waitCondition!.KeepWaiting;
                }
                catch (Exception e)
                {
                    // Handed back rather than thrown, so one failing condition does not abort the
                    // phase for the other routines.
                    failure = e;
                    return false;
                }
            default:
                return false;
        }
    }

    private static void Advance(Routine routine)
    {
        // Loops as long as no wait is needed: a nested enumerator starting or ending, a finished
        // routine or an already met condition continues within the same call.
        while (true)
        {
            var current = routine._current;
            bool moved;
            try
            {
                moved = current.MoveNext();
            }
            catch (Exception e)
            {
                // A routine stopped during the step that threw has already been cleaned up, so its
                // exception is dropped unlogged.
                if (routine._state == Routine.RunState.Running)
                {
                    Fail(routine, e);
                }
                return;
            }
            if (routine._state != Routine.RunState.Running)
            {
                // Stopped during its own step (by itself, or because its node went away).
                return;
            }
            if (!moved)
            {
                if (!PopNested(routine))
                {
                    Finish(routine, Routine.RunState.Finished);
                    return;
                }
                continue;
            }
            var value = current.Current;
            switch (value)
            {
                case null:
                    WaitPolled(routine, Routine.WaitKind.NextFrame, 0);
                    return;
                case WaitForSeconds seconds:
                    if (seconds.Seconds <= 0f)
                    {
                        WaitPolled(routine, Routine.WaitKind.NextFrame, 0);
                    }
                    else
                    {
                        // The target is an absolute time measured from the yield, not from the
                        // start of the routine.
                        WaitPolled(routine, Routine.WaitKind.GameTime, Time.TotalTimeAsDouble + seconds.Seconds);
                    }
                    return;
                case WaitForSecondsRealtime realtime:
                    if (realtime.Seconds <= 0f)
                    {
                        WaitPolled(routine, Routine.WaitKind.NextFrame, 0);
                    }
                    else
                    {
                        WaitPolled(routine, Routine.WaitKind.RealTime, Time.RealtimeSinceStartupAsDouble + realtime.Seconds);
                    }
                    return;
                case WaitForFixedStep:
                    WaitPolled(routine, Routine.WaitKind.NextFrame, 0);
                    return;
                case WaitForEndOfFrame:
                    routine._wait = Routine.WaitKind.EndOfFrame;
                    s_endOfFrame.Add(routine);
                    return;
                case Routine other:
                    // Done includes faulted and stopped, so yielding a routine stopped earlier
                    // continues, while one stopped during the wait takes this routine with it.
                    if (other.IsDone)
                    {
                        continue;
                    }
                    routine._wait = Routine.WaitKind.Routine;
                    routine._waitingOn = other;
                    (other._waiters ??= new List<Routine>()).Add(routine);
                    return;
                // Tested before IEnumerator, so an object that implements both is polled and not
                // stepped. AsyncOperation arrives here too.
                case IKeepWaiting condition:
                    bool keepWaiting;
                    try
                    {
                        keepWaiting = condition.KeepWaiting;
                    }
                    catch (Exception e)
                    {
                        Fail(routine, e);
                        return;
                    }
                    if (!keepWaiting)
                    {
                        continue;
                    }
                    routine._waitCondition = condition;
                    WaitPolled(routine, Routine.WaitKind.Condition, 0);
                    return;
                case IEnumerator nested:
                    (routine._stack ??= new List<IEnumerator>()).Add(routine._current);
                    routine._current = nested;
                    continue;
                // Any other value, such as a boxed number, waits one frame like null.
                default:
                    WaitPolled(routine, Routine.WaitKind.NextFrame, 0);
                    return;
            }
        }
    }

    /// <summary>
    /// A step threw. A nested enumerator ends and the one that yielded it resumes, as after a
    /// normal end; the routine's own body ending so makes the routine faulted.
    /// </summary>
    private static void Fail(Routine routine, Exception exception)
    {
        var node = routine._owner?._node;
        Log.Exception(exception, $"Routine of {routine._owner?.GetType().Name} on \"{node?.GetPath()}\"");
        // The exception ends one nesting level. If the body yielded A and A yielded B, a throw in
        // B resumes A after its yield, and the routine is not marked faulted.
        if (PopNested(routine))
        {
            Advance(routine);
            return;
        }
        Finish(routine, Routine.RunState.Faulted);
    }

    /// <summary>
    /// The stack holds the suspended outer enumerators, innermost last. False means the routine's
    /// own body was current, so nothing is left to resume.
    /// </summary>
    private static bool PopNested(Routine routine)
    {
        var stack = routine._stack;
        if (stack is null || stack.Count == 0)
        {
            return false;
        }
        routine._current = stack[^1];
        stack.RemoveAt(stack.Count - 1);
        return true;
    }

    private static void Finish(Routine routine, Routine.RunState state)
    {
        routine._state = state;
        routine._owner?._routines?.Remove(routine);
        var waiters = routine._waiters;
        routine._waiters = null;
        if (waiters is null)
        {
            return;
        }
        // Waiters resume synchronously, in the order they began waiting, after a fault as well as
        // a normal end.
        for (int i = 0; i < waiters.Count; i++)
        {
            var waiter = waiters[i];
            // An earlier waiter's step may have stopped this one, which stays in the detached list
            // and must be skipped.
            if (waiter._state == Routine.RunState.Running && ReferenceEquals(waiter._waitingOn, routine))
            {
                ClearWait(waiter);
                Advance(waiter);
            }
        }
    }

    private static void WaitPolled(Routine routine, Routine.WaitKind kind, double target)
    {
        routine._wait = kind;
        routine._waitTarget = target;
        // RunPolled compares this frame number to keep the wait from ending in the frame that
        // registered it.
        routine._waitFrame = Time.FrameCount;
        s_polled.Add(routine);
    }

    private static void ClearWait(Routine routine)
    {
        routine._wait = Routine.WaitKind.None;
        routine._waitCondition = null;
        routine._waitingOn = null;
    }
}
