using System.Globalization;
using System.Text.Json;

namespace Cardlume.Engine;

/// <summary>
/// The settings store: int, float and text values by key, kept in one file in the data folder.
/// Each key holds one value of one kind; reading it as another kind gives the default.
/// <see cref="Save"/> writes a temporary file beside the store and then moves it over the old
/// one, so that a crash mid-write leaves the previous file whole. The application also saves
/// on pause and on quit.
/// </summary>
public sealed class KeyValueStore
{
    public const string FileName = "settings.json";

    private enum Kind
    {
        Int,
        Float,
        Text,
    }

    private readonly record struct Value(Kind Kind, long Int, float Float, string? Text);

    private static KeyValueStore? s_default;

    private readonly object _lock = new();
    private readonly Dictionary<string, Value> _values = new(StringComparer.Ordinal);
    private bool _dirty;

    /// <summary>Opens the store kept in <paramref name="folder"/>; a missing or unreadable file gives an empty store.</summary>
    public KeyValueStore(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        FilePath = Path.Combine(folder, FileName);
        Load();
    }

    /// <summary>The store of the application's data folder, opened on first use.</summary>
    public static KeyValueStore Default => s_default ??= new KeyValueStore(Device.DataFolder);

    public string FilePath { get; }

    /// <summary>Tests only: wraps the stream a save writes to (to simulate a crash part-way).</summary>
    internal Func<Stream, Stream>? WriteInterceptor { get; set; }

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

    /// <summary>Writes the store when something changed since the last save.</summary>
    public void Save()
    {
        lock (_lock)
        {
            if (!_dirty)
            {
                return;
            }
            WriteAtomically();
            _dirty = false;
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

    internal static void ResetDefault() => s_default = null;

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

    private void WriteAtomically()
    {
        var folder = Path.GetDirectoryName(FilePath)!;
        Directory.CreateDirectory(folder);
        var temporary = FilePath + ".tmp";
        using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            var target = WriteInterceptor?.Invoke(file) ?? file;
            using (var writer = new Utf8JsonWriter(target, new JsonWriterOptions { Indented = true }))
            {
                writer.WriteStartObject();
                foreach (var (key, value) in _values)
                {
                    writer.WriteStartObject(key);
                    switch (value.Kind)
                    {
                        case Kind.Int:
                            writer.WriteNumber("int", value.Int);
                            break;
                        case Kind.Float:
                            // Text keeps every float exactly, NaN and infinities included.
                            writer.WriteString("float", value.Float.ToString("R", CultureInfo.InvariantCulture));
                            break;
                        case Kind.Text:
                            writer.WriteString("text", value.Text);
                            break;
                    }
                    writer.WriteEndObject();
                }
                writer.WriteEndObject();
            }
            target.Flush();
            file.Flush(flushToDisk: true);
        }
        File.Move(temporary, FilePath, overwrite: true);
    }

    private void Load()
    {
        if (!File.Exists(FilePath))
        {
            return;
        }
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(FilePath));
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind != JsonValueKind.Object)
                {
                    continue;
                }
                foreach (var field in property.Value.EnumerateObject())
                {
                    if (field.NameEquals("int") && field.Value.TryGetInt64(out var integer))
                    {
                        _values[property.Name] = new Value(Kind.Int, integer, 0f, null);
                    }
                    else if (field.NameEquals("float")
                        && float.TryParse(field.Value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var real))
                    {
                        _values[property.Name] = new Value(Kind.Float, 0, real, null);
                    }
                    else if (field.NameEquals("text") && field.Value.ValueKind == JsonValueKind.String)
                    {
                        _values[property.Name] = new Value(Kind.Text, 0, 0f, field.Value.GetString());
                    }
                }
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            _values.Clear();
            Log.Warning($"The settings file \"{FilePath}\" could not be read ({e.Message}); starting empty.");
        }
    }
}
