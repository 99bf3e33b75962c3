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

    /// <summary>Deletes the values below <see cref="StoredSettingType.MAX"/>; every later one stays.</summary>
    public static void AllDelete()
    {
        for (var type = StoredSettingType.LOBBY; type < StoredSettingType.MAX; type++)
        {
            KeyValueStore.Default.DeleteKey(Key(type));
        }
    }

    /// <summary>True when one of the dating character's costumes is in the list of new season costumes.</summary>
    public static bool IsAlertSeasonCostume(string id_girl)
    {
        var text = GetString(StoredSettingType.LOBBY_SEASON_COSTUME, "");
        if (text.Length == 0)
        {
            return false;
        }
        var listed = text.Split(SeasonCostumeSeparator, StringSplitOptions.RemoveEmptyEntries);
        if (listed.Length == 0)
        {
            return false;
        }
        foreach (var row in CostumeItemManager.GetInstance().GetRowDatas(id_girl))
        {
            if (Array.IndexOf(listed, row.ID) >= 0)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Takes one costume off the list of new season costumes; an empty list is left as it is.</summary>
    public static void UpdateAlertSeasonCostume(string id_costume)
    {
        var text = GetString(StoredSettingType.LOBBY_SEASON_COSTUME, "");
        if (text.Length == 0)
        {
            return;
        }
        var pieces = new List<string>(text.Split(SeasonCostumeSeparator));
        pieces.Remove(id_costume);
        var rebuilt = new System.Text.StringBuilder();
        foreach (var piece in pieces)
        {
            if (rebuilt.Length > 0)
            {
                rebuilt.Append(SeasonCostumeSeparator);
            }
            rebuilt.Append(piece);
        }
        SetString(StoredSettingType.LOBBY_SEASON_COSTUME, rebuilt.ToString());
    }

    private const char SeasonCostumeSeparator = '@';

    // Names are made once per value: the effect switch is read on every sound, some of which play from frame hooks.
    private static readonly Dictionary<StoredSettingType, string> s_keys = new();

    private static string Key(StoredSettingType type)
    {
        if (!s_keys.TryGetValue(type, out var key))
        {
            key = type.ToString();
            s_keys[type] = key;
        }
        return key;
    }
}
