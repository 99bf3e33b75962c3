namespace Cardlume.Core;

/// <summary>The data stores' text settings on the engine's persisted settings store (read anew on every call).</summary>
public sealed class EngineSettingsStore : ISettingsStore
{
    public bool HasKey(string key) => KeyValueStore.Default.HasKey(key);

    public string? GetString(string key) => KeyValueStore.Default.HasKey(key) ? KeyValueStore.Default.GetString(key) : null;

    public void SetString(string key, string value) => KeyValueStore.Default.SetString(key, value);

    public void DeleteKey(string key) => KeyValueStore.Default.DeleteKey(key);
}
