using System.Globalization;
using System.Text;
using Cardlume.Platform;

namespace Cardlume.Core;

/// <summary>
/// Analytics events with their once-a-day flags and capped counters. The flags count within one day of the
/// month and live in memory and in the stored record under <see cref="StoredSettingType.LOG_APPSFLY"/>:
/// the day, then "/" name "/" value for each flag. Events go to the analytics sink, which sends nothing in
/// this build. Main thread only.
/// </summary>
public static class LogManager
{
    /// <summary>Events counted by <see cref="LogPlay"/> and <see cref="LogLevel"/> stop being sent past this count.</summary>
    public const int MaxCountedEvents = 50;

    private static readonly Seam<Action<string, IReadOnlyDictionary<string, string>>> s_sink = new(FirebaseAnalytics.Log);

    private static readonly SessionValue<int> s_nowDaySession = new();

    /// <summary>Day of the month of the last reset of the flags (start-up, or the first save on a later day).</summary>
    public static int nowDay
    {
        get => s_nowDaySession.Value;
        set => s_nowDaySession.Value = value;
    }

    /// <summary>Events whose flag survives a change of day during a run.</summary>
    public static readonly List<string> _lstOneEvent = new() { AppsEvents.LOBBY };

    private static readonly SessionValue<Dictionary<string, int>> s_dicFlagSession = new(static () => new(StringComparer.Ordinal));

    /// <summary>Per-event flag or counter of the current day.</summary>
    public static Dictionary<string, int> dicFlag
    {
        get => s_dicFlagSession.Value;
        set => s_dicFlagSession.Value = value;
    }

    /// <summary>Where events go; the analytics service by default.</summary>
    internal static Action<string, IReadOnlyDictionary<string, string>> Sink
    {
        get => s_sink.Value;
        set => s_sink.Value = value;
    }

    /// <summary>Records today's day, reads the stored flags and masks secrets in every later engine log line.</summary>
    public static void Init()
    {
        RedactingLogSink.Install();
        nowDay = Today();
        LoadFlag();
    }

    /// <summary>Reads the stored record into the flags; flags saved on another day of the month read as 0.</summary>
    public static void LoadFlag()
    {
        var record = StoredSettingsManager.GetString(StoredSettingType.LOG_APPSFLY, "");
        if (string.IsNullOrEmpty(record))
        {
            return;
        }

        var fields = record.Split('/');
        bool sameDay = ReadInt(fields[0]) == Today();
        for (int i = 1; i < fields.Length; i += 2)
        {
            int value = sameDay && i + 1 < fields.Length ? ReadInt(fields[i + 1]) : 0;
            dicFlag[fields[i]] = value;
        }
    }

    public static void Log(string eventName) => Log(eventName, null);

    /// <summary>Hands the event and its parameters (an empty map when none) to the analytics sink.</summary>
    public static void Log(string eventName, Dictionary<string, string>? param)
    {
        Sink(eventName, param ?? new Dictionary<string, string>());
    }

    public static void Once(string eventName) => Once(eventName, null);

    /// <summary>Logs the event only the first time on a day; the flag is saved.</summary>
    public static void Once(string eventName, Dictionary<string, string>? param)
    {
        if (GetFlag(eventName) >= 1)
        {
            return;
        }
        dicFlag[eventName] = 1;
        SaveData();
        Log(eventName, param);
    }

    /// <summary>Counts the event for the day and logs it with the parameter "count".</summary>
    public static void LogCount(string eventName)
    {
        int count = GetFlag(eventName) + 1;
        dicFlag[eventName] = count;
        Log(eventName, new Dictionary<string, string> { ["count"] = count.ToString(CultureInfo.InvariantCulture) });
        SaveData();
    }

    public static int GetFlag(string key) => dicFlag.TryGetValue(key, out int value) ? value : 0;

    public static void SetFlag(string key)
    {
        dicFlag[key] = 1;
        SaveData();
    }

    /// <summary>Counts played games up to <see cref="MaxCountedEvents"/>, logging "Play" with each count.</summary>
    public static void LogPlay() => LogCapped(StoredSettingType.LOG_PLAY, AppsEvents.PLAY);

    /// <summary>Counts level-ups up to <see cref="MaxCountedEvents"/>, logging "Lv" with each count.</summary>
    public static void LogLevel() => LogCapped(StoredSettingType.LOG_LV, AppsEvents.LV);

    /// <summary>Purchases are reported by the store service itself.</summary>
    public static void LogPurchase(string price, string priceCode, string currency)
    {
    }

    public static void Reset()
    {
        dicFlag.Clear();
        SaveData();
    }

    private static void LogCapped(StoredSettingType key, string eventName)
    {
        int count = StoredSettingsManager.GetInt(key) + 1;
        if (count > MaxCountedEvents)
        {
            return;
        }
        Log(eventName, new Dictionary<string, string> { ["count"] = count.ToString(CultureInfo.InvariantCulture) });
        StoredSettingsManager.SetInt(key, count);
    }

    private static void SaveData()
    {
        int today = Today();
        if (today != nowDay)
        {
            // A new day: only the events that survive a change of day keep their flag. The day is taken over,
            // so that later saves of this run count afresh instead of dropping every flag again.
            var kept = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var name in _lstOneEvent)
            {
                if (dicFlag.ContainsKey(name))
                {
                    kept[name] = 1;
                }
            }
            dicFlag = kept;
            nowDay = today;
        }

        var record = new StringBuilder(today.ToString(CultureInfo.InvariantCulture));
        foreach (var pair in dicFlag)
        {
            record.Append('/').Append(pair.Key).Append('/').Append(pair.Value.ToString(CultureInfo.InvariantCulture));
        }
        StoredSettingsManager.SetString(StoredSettingType.LOG_APPSFLY, record.ToString());
    }

    private static int Today() => Clock.Now.Day;

    private static int ReadInt(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;
}
