namespace Cardlume.Net;

/// <summary>
/// The device's key-value settings store as the data stores use it: text values only. It is wired to the
/// engine's persisted settings store at start-up; until then <see cref="MemorySettingsStore"/> stands in.
/// </summary>
public interface ISettingsStore
{
    bool HasKey(string key);

    /// <summary>The text stored under the key, or null when there is none.</summary>
    string? GetString(string key);

    void SetString(string key, string value);

    void DeleteKey(string key);
}
