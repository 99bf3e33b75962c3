using Cardlume.Engine;

namespace Cardlume.Platform;

/// <summary>
/// Small values kept on the device between runs, keyed by <see cref="StoredSettingType"/>: each is stored in
/// the engine's settings store under the name of its type, so callers never spell key texts. Main thread only.
/// </summary>
public static class StoredSettingsManager
{
    public static bool HasKey(StoredSettingType type) => KeyValueStore.Default.HasKey(Key(type));

    /// <summary>The stored integer, or <paramref name="defaultValue"/> when none is stored.</summary>
    public static int GetInt(StoredSettingType type, int defaultValue) => KeyValueStore.Default.GetInt(Key(type), defaultValue);

    /// <summary>The stored integer, or 0 when none is stored.</summary>
    public static int GetInt(StoredSettingType type) => GetInt(type, 0);

    public static void SetInt(StoredSettingType type, int value) => KeyValueStore.Default.SetInt(Key(type), value);

    /// <summary>The stored text, or <paramref name="defaultValue"/> when none is stored.</summary>
    public static string GetString(StoredSettingType type, string defaultValue) =>
        KeyValueStore.Default.GetString(Key(type), defaultValue);

    public static void SetString(StoredSettingType type, string text) => KeyValueStore.Default.SetString(Key(type), text);

    private static string Key(StoredSettingType type) => type.ToString();
}
