using System.Collections;

namespace Cardlume.Core;

/// <summary>
/// The client's one timer facility. Each operation builds a small routine that waits on one wait object and then
/// runs one callback; the caller starts it on a component of its choosing (<see cref="Component.StartRoutine"/>),
/// which then owns the timer: stopping the handle, stopping all routines of that component, or deactivating or
/// destroying its object cancels the callback. The waits are cached per duration so that routines waiting on the
/// same durations over and over allocate no wait after the first use. Main thread only.
/// </summary>
public static class CommonCallback
{
    /// <summary>The one shared wait that ends after the current frame has been drawn.</summary>
    public static readonly WaitForEndOfFrame WaitForEndOfFrame = Engine.WaitForEndOfFrame.Instance;

    /// <summary>The shared fixed-step wait.</summary>
    public static readonly WaitForFixedStep WaitForFixedUpdate = WaitForFixedStep.Instance;

    // Entries are never removed: one small object per distinct duration ever asked for.
    private static readonly Dictionary<float, WaitForSeconds> _dicWaitForSeconds = new(FloatEqualityComparer.Instance);
    private static readonly Dictionary<float, WaitForSecondsRealtime> _dicWaitForSecondsRealtime = new(FloatEqualityComparer.Instance);

    /// <summary>A routine that runs <paramref name="callback"/> after <paramref name="time"/> seconds of game (scaled) time.</summary>
    public static IEnumerator SetTimeout(Action? callback, float time) => new TimerRoutine(TimerKind.GameTime, callback, time, null);

    /// <summary>A routine that runs <paramref name="callback"/> after <paramref name="time"/> seconds of real time.</summary>
    public static IEnumerator SetTimeoutRealtime(Action? callback, float time) => new TimerRoutine(TimerKind.RealTime, callback, time, null);

    /// <summary>A routine that runs <paramref name="callback"/> after the current frame has been drawn.</summary>
    public static IEnumerator SetEndOfFrame(Action? callback) => new TimerRoutine(TimerKind.EndOfFrame, callback, 0f, null);

    /// <summary>A routine that runs <paramref name="callback"/> once <paramref name="predicate"/> holds (polled each frame).</summary>
    public static IEnumerator SetWaitUntil(Func<bool> predicate, Action? callback)
    {
        ArgumentNullException.ThrowIfNull(predicate);
        return new TimerRoutine(TimerKind.Until, callback, 0f, predicate);
    }

    /// <summary>The cached game-time wait of <paramref name="sec"/> seconds.</summary>
    public static WaitForSeconds WaitForSecond(float sec)
    {
        if (!_dicWaitForSeconds.TryGetValue(sec, out var wait))
        {
            wait = new WaitForSeconds(sec);
            _dicWaitForSeconds.Add(sec, wait);
        }
        return wait;
    }

    /// <summary>The cached real-time wait of <paramref name="sec"/> seconds.</summary>
    public static WaitForSecondsRealtime WaitForSecondsRealtime(float sec)
    {
        if (!_dicWaitForSecondsRealtime.TryGetValue(sec, out var wait))
        {
            wait = new WaitForSecondsRealtime(sec);
            _dicWaitForSecondsRealtime.Add(sec, wait);
        }
        return wait;
    }

    internal static int CachedGameTimeWaitCount => _dicWaitForSeconds.Count;

    private enum TimerKind : byte
    {
        GameTime,
        RealTime,
        EndOfFrame,
        Until,
    }

    /// <summary>
    /// Two steps: the first takes the wait object, the second (once the wait is over) runs the callback. Any
    /// further step only reports the end, so a callback runs at most once.
    /// </summary>
    private sealed class TimerRoutine : IEnumerator<object?>
    {
        private readonly TimerKind _kind;
        private readonly Action? _callback;
        private readonly float _time;
        private readonly Func<bool>? _predicate;
        private int _step;
        private object? _current;

        public TimerRoutine(TimerKind kind, Action? callback, float time, Func<bool>? predicate)
        {
            _kind = kind;
            _callback = callback;
            _time = time;
            _predicate = predicate;
        }

        public object? Current => _current;

        public bool MoveNext()
        {
            switch (_step)
            {
                case 0:
                    _current = _kind switch
                    {
                        TimerKind.GameTime => WaitForSecond(_time),
                        TimerKind.RealTime => WaitForSecondsRealtime(_time),
                        TimerKind.EndOfFrame => WaitForEndOfFrame,
                        _ => new WaitUntil(_predicate!),
                    };
                    _step = 1;
                    return true;
                case 1:
                    _step = -1;
                    _current = null;
                    _callback?.Invoke();
                    return false;
                default:
                    return false;
            }
        }

        public void Reset() => throw new NotSupportedException("A timer routine cannot be restarted.");

        public void Dispose()
        {
        }
    }
}
