using System.Globalization;
using System.Text.Json;

namespace Cardlume.Engine;

// The store's file: reading it value by value, writing it whole and atomically, the last good copy,
// and the write-through of the default store.
public sealed partial class KeyValueStore
{
    private readonly record struct Snapshot(byte[] Bytes, long Number);

    // Writes are serialised and never go back in time: a snapshot older than the file is dropped.
    private readonly object _writeLock = new();
    private long _snapshots;
    private long _written;
    private bool _fileIsGood;

    // Write-through state (main thread, under _lock where the worker meets it).
    private double? _dueAt;
    private Task? _pending;
    private Exception? _failure;

    /// <summary>Tests only: wraps the stream a save writes to (to simulate a crash part-way).</summary>
    internal Func<Stream, Stream>? WriteInterceptor { get; set; }

    /// <summary>Waits for a write-through on its way (tests, save, quit).</summary>
    internal void WaitForWriteThrough()
    {
        var pending = _pending;
        if (pending is null)
        {
            return;
        }
        try
        {
            pending.Wait();
        }
        catch (AggregateException)
        {
            // Its failure is recorded and reported by the next write-through step.
        }
    }

    /// <summary>
    /// Once a frame: a change seen for the first time is due <see cref="WriteThroughDelay"/> later;
    /// a due change is written on a worker thread, one write at a time.
    /// </summary>
    private void WriteThroughIfDue(double now)
    {
        Snapshot snapshot;
        lock (_lock)
        {
            if (_failure is { } failure)
            {
                _failure = null;
                _dueAt = now + RetryDelay.TotalSeconds;
                Log.Warning($"The settings file \"{FilePath}\" could not be written ({failure.Message}); it is tried again.");
            }
            if (!_dirty)
            {
                _dueAt = null;
                return;
            }
            if (_dueAt is null)
            {
                _dueAt = now + WriteThroughDelay.TotalSeconds;
                return;
            }
            if (now < _dueAt || _pending is { IsCompleted: false })
            {
                return;
            }
            snapshot = TakeSnapshot()!.Value;
        }
        _pending = WriteOnWorker(snapshot);
    }

    // Apart from the once-a-frame check, so that the closure over the snapshot is made only when a write starts.
    private Task WriteOnWorker(Snapshot snapshot) => Task.Run(() =>
    {
        try
        {
            Write(snapshot);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            lock (_lock)
            {
                _dirty = true;
                _failure = e;
            }
        }
    });

    // Under _lock: the values as file bytes, or null when nothing changed.
    private Snapshot? TakeSnapshot()
    {
        if (!_dirty)
        {
            return null;
        }
        _dirty = false;
        _dueAt = null;
        return new Snapshot(Serialize(), ++_snapshots);
    }

    private void MarkUnsaved()
    {
        lock (_lock)
        {
            _dirty = true;
        }
    }

    private void Write(Snapshot snapshot)
    {
        lock (_writeLock)
        {
            if (snapshot.Number <= _written)
            {
                return;
            }
            WriteFile(snapshot.Bytes);
            _written = snapshot.Number;
        }
    }

    private void WriteFile(byte[] bytes)
    {
        PrivateFiles.EnsureFolder(Path.GetDirectoryName(FilePath)!);
        var temporary = FilePath + ".tmp";
        using (var file = PrivateFiles.Create(temporary))
        {
            var target = WriteInterceptor?.Invoke(file) ?? file;
            target.Write(bytes);
            target.Flush();
            file.Flush(flushToDisk: true);
        }
        // A good file becomes the last good copy; an unreadable one is replaced without taking
        // the place of the copy that was read instead.
        if (_fileIsGood && File.Exists(FilePath))
        {
            File.Replace(temporary, FilePath, BackupPath, ignoreMetadataErrors: true);
        }
        else
        {
            File.Move(temporary, FilePath, overwrite: true);
        }
        _fileIsGood = true;
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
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
        return buffer.ToArray();
    }

    private void Load()
    {
        if (ReadFile(FilePath, out var problem) is { } values)
        {
            Adopt(values);
            _fileIsGood = true;
            return;
        }
        if (problem is not null)
        {
            Log.Warning($"The settings file \"{FilePath}\" could not be read ({problem}).");
        }
        if (ReadFile(BackupPath, out var backupProblem) is { } kept)
        {
            Adopt(kept);
            // The file is written again from the copy at the next save.
            _dirty = true;
            Log.Warning($"The settings were read from the last good copy \"{BackupPath}\".");
        }
        else if (backupProblem is not null)
        {
            Log.Warning($"The last good copy \"{BackupPath}\" could not be read either ({backupProblem}); starting empty.");
        }
    }

    private void Adopt(Dictionary<string, Value> values)
    {
        foreach (var (key, value) in values)
        {
            _values[key] = value;
        }
    }

    // The values of one file; null with the reason when the file is missing (no reason) or cannot
    // be read as a whole. A value that cannot be read is skipped with a warning naming its key.
    private static Dictionary<string, Value>? ReadFile(string path, out string? problem)
    {
        problem = null;
        if (!File.Exists(path))
        {
            return null;
        }
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "it holds no JSON object";
                return null;
            }
            var values = new Dictionary<string, Value>(StringComparer.Ordinal);
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (ReadValue(property.Value) is { } value)
                {
                    values[property.Name] = value;
                }
                else
                {
                    Log.Warning($"The setting \"{property.Name}\" in \"{path}\" could not be read; it is skipped.");
                }
            }
            return values;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    // One stored value: an object with "int", "float" or "text"; a float may also stand as a number.
    private static Value? ReadValue(JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            return null;
        }
        Value? read = null;
        foreach (var field in element.EnumerateObject())
        {
            var item = field.Value;
            if (field.NameEquals("int") && item.ValueKind == JsonValueKind.Number && item.TryGetInt64(out var integer))
            {
                read = new Value(Kind.Int, integer, 0f, null);
            }
            else if (field.NameEquals("float") && item.ValueKind == JsonValueKind.String
                     && float.TryParse(item.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var real))
            {
                read = new Value(Kind.Float, 0, real, null);
            }
            else if (field.NameEquals("float") && item.ValueKind == JsonValueKind.Number && item.TryGetSingle(out var number))
            {
                read = new Value(Kind.Float, 0, number, null);
            }
            else if (field.NameEquals("text") && item.ValueKind == JsonValueKind.String)
            {
                read = new Value(Kind.Text, 0, 0f, item.GetString());
            }
        }
        return read;
    }
}
