using System.Collections;

namespace Cardlume.Core;

/// <summary>
/// The count-up of every slot money figure, and of the lobby's reward lines that count as they do: from 0 to a
/// target over a duration of scaled game time, one step per frame, each intermediate value keeping the leading
/// three digits of the proportional value and random lower ones, so that the figure looks like a spinning
/// counter; the last step reports the exact target.
/// <see cref="is_couting"/> holds while a count-up runs: the shop and inbox buttons over a machine wait for it.
/// A count-up stopped by its owner before its end must be given to <see cref="Stop"/>, which clears its share
/// of the flag (a stopped routine is never told).
/// </summary>
public static class SlotMoneyCountCallback
{
    private static readonly SessionValue<int> s_running = new();
    private static readonly SessionValue<Random> s_random = new(static () => Random.Shared);

    /// <summary>A count-up is running.</summary>
    public static bool is_couting => s_running.Value > 0;

    /// <summary>The source of the random lower digits; tests give a seeded one.</summary>
    public static Random RandomSource
    {
        get => s_random.Value;
        set => s_random.Value = value ?? Random.Shared;
    }

    /// <summary>
    /// The routine of one count-up, for the caller to start on its component. <paramref name="callback"/> gets
    /// the value to show and whether it is the last step.
    /// </summary>
    public static MoneyCountRoutine MoneyCount(long targetMoney, float duration, Action<long, bool> callback) =>
        new(targetMoney, duration, callback);

    /// <summary>Ends a count-up before its end: its share of <see cref="is_couting"/> is cleared; the routine itself is the caller's to stop.</summary>
    public static void Stop(MoneyCountRoutine? count) => count?.Cancel();

    /// <summary>
    /// Keeps the leading <paramref name="offset"/> digits of <paramref name="value"/> and fills the others with
    /// random digits; a value with no more digits than that is returned as it is.
    /// </summary>
    public static long FillRandomNumbers(long value, int offset)
    {
        int digits = value <= 0 ? 0 : (int)Math.Floor(Math.Log10(value)) + 1;
        if (offset >= digits)
        {
            return value;
        }
        long unit = 1;
        for (int i = 0; i < digits - offset; i++)
        {
            unit *= 10;
        }
        long random = (long)(s_random.Value.NextSingle() * (unit - 1));
        return value / unit * unit + random;
    }

    /// <summary>One count-up; see <see cref="MoneyCount"/>.</summary>
    public sealed class MoneyCountRoutine : IEnumerator
    {
        private readonly long _target;
        private readonly float _duration;
        private readonly bool _instant;
        private readonly Action<long, bool> _callback;
        private float _elapsed;
        private bool _started;
        private bool _counted;

        internal MoneyCountRoutine(long target, float duration, Action<long, bool> callback)
        {
            ArgumentNullException.ThrowIfNull(callback);
            _target = target;
            _duration = MathF.Max(duration, 0.001f);
            _instant = duration <= 0f;
            _callback = callback;
        }

        public object? Current => CommonCallback.WaitForEndOfFrame;

        public bool MoveNext()
        {
            if (!_started)
            {
                _started = true;
                _counted = true;
                s_running.Value++;
            }
            else if (!_counted)
            {
                return false;
            }
            _elapsed += Time.DeltaTime;
            if (_instant || _elapsed >= _duration)
            {
                Finish();
                _callback(_target, true);
                return false;
            }
            long value = (long)(_elapsed * (float)_target / _duration);
            _callback(FillRandomNumbers(value, 3), false);
            return true;
        }

        public void Reset() => throw new NotSupportedException();

        internal void Cancel() => Finish();

        private void Finish()
        {
            if (_counted)
            {
                _counted = false;
                s_running.Value--;
            }
        }
    }
}
