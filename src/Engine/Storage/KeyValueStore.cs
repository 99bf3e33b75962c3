namespace Cardlume.Engine;

/// <summary>
/// The settings store: int, float and text values by key, kept in one file in the data folder.
/// Each key holds one value of one kind; reading it as another kind gives the default.
/// <see cref="Save"/> writes a temporary file beside the store and then moves it over the old
/// one, so that a crash mid-write leaves the previous file whole; the file it replaces is kept as
/// the last good copy (<see cref="BackupFileName"/>), read when the file itself cannot be. Each
/// value is read on its own: one that cannot be read is skipped (and logged), the rest stay.
/// The default store also writes itself through soon after a change (within
/// <see cref="WriteThroughDelay"/> and a frame, on a worker thread), so a killed program loses at
/// most the last second; the application saves it on pause and on quit as well.
/// </summary>
public sealed partial class KeyValueStore
{
    public const string FileName = "settings.json";

    /// <summary>The file as it was before the last write: the last good copy.</summary>
    public const string BackupFileName = "settings.json.bak";

    /// <summary>How long a change waits before the default store writes it through.</summary>
    public static readonly TimeSpan WriteThroughDelay = TimeSpan.FromSeconds(0.5);

    /// <summary>How long the default store waits before trying again after a write failed.</summary>
    public static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(5);

    private enum Kind
    {
        Int,
        Float,
        Text,
    }

    private readonly record struct Value(Kind Kind, long Int, float Float, string? Text);

    private static readonly SettingsWriteThrough s_writeThrough = new();
    private static KeyValueStore? s_default;

    private readonly object _lock = new();
    private readonly Dictionary<string, Value> _values = new(StringComparer.Ordinal);
    private bool _dirty;

    /// <summary>Opens the store kept in <paramref name="folder"/>; a missing or unreadable file gives an empty store.</summary>
    public KeyValueStore(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        FilePath = Path.Combine(folder, FileName);
        BackupPath = Path.Combine(folder, BackupFileName);
        Load();
    }

    /// <summary>The store of the application's data folder, opened on first use and written through after changes.</summary>
    public static KeyValueStore Default
    {
        get
        {
            if (s_default is null)
            {
                s_default = new KeyValueStore(Device.DataFolder);
                FrameLoop.Register(s_writeThrough);
            }
            return s_default;
        }
    }

    public string FilePath { get; }

    public string BackupPath { get; }

    /// <summary>True when a change has not reached the disk yet.</summary>
    public bool HasUnsavedChanges
    {
        get
        {
            lock (_lock)
            {
                return _dirty;
            }
        }
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_lock)
        {
            return _values.TryGetValue(Check(key), out var value) && value.Kind == Kind.Int ? (int)value.Int : defaultValue;
        }
    }

    public void SetInt(string key, int value) => Put(key, new Value(Kind.Int, value, 0f, null));

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (_lock)
        {
            return _values.TryGetValue(Check(key), out var value) && value.Kind == Kind.Float ? value.Float : defaultValue;
        }
    }

    public void SetFloat(string key, float value) => Put(key, new Value(Kind.Float, 0, value, null));

    public string GetString(string key, string defaultValue = "")
    {
        lock (_lock)
        {
            return _values.TryGetValue(Check(key), out var value) && value.Kind == Kind.Text ? value.Text! : defaultValue;
        }
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Put(key, new Value(Kind.Text, 0, 0f, value));
    }

    public bool HasKey(string key)
    {
        lock (_lock)
        {
            return _values.ContainsKey(Check(key));
        }
    }

    public void DeleteKey(string key)
    {
        lock (_lock)
        {
            if (_values.Remove(Check(key)))
            {
                _dirty = true;
            }
        }
    }

    public void DeleteAll()
    {
        lock (_lock)
        {
            if (_values.Count > 0)
            {
                _values.Clear();
                _dirty = true;
            }
        }
    }

    /// <summary>
    /// Writes the store now when something changed since the last write, after any write
    /// through still on its way. A failed write leaves the store unsaved and throws.
    /// </summary>
    public void Save()
    {
        WaitForWriteThrough();
        Snapshot? snapshot;
        lock (_lock)
        {
            snapshot = TakeSnapshot();
        }
        if (snapshot is { } taken)
        {
            try
            {
                Write(taken);
            }
            catch
            {
                MarkUnsaved();
                throw;
            }
            lock (_lock)
            {
                _failure = null;
            }
        }
    }

    /// <summary>Saves the default store if it was opened (pause and quit).</summary>
    internal static void SaveDefault()
    {
        try
        {
            s_default?.Save();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Saving the settings store");
        }
    }

    internal static void ResetDefault()
    {
        s_default?.WaitForWriteThrough();
        s_default = null;
    }

    /// <summary>The write-through step of the default store, once a frame (main thread).</summary>
    internal static void WriteThroughDefault(double now) => s_default?.WriteThroughIfDue(now);

    private void Put(string key, Value value)
    {
        lock (_lock)
        {
            Check(key);
            if (_values.TryGetValue(key, out var old) && old == value)
            {
                return;
            }
            _values[key] = value;
            _dirty = true;
        }
    }

    private static string Check(string key) => key ?? throw new ArgumentNullException(nameof(key));
}
