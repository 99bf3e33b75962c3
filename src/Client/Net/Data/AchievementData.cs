namespace Cardlume.Net;

/// <summary>Achievement progress by achievement id.</summary>
public sealed class AchievementData : IClearable
{
    public event Action? OnChange;

    public Dictionary<string, P_Achievement> dic = new(StringComparer.Ordinal);

    /// <summary>Replaces the achievements; a null block changes nothing.</summary>
    public void Init(Dictionary<string, P_Achievement>? map) => StoreBatch.Run(batch => Stage(map, batch));

    internal void Stage(Dictionary<string, P_Achievement>? map, StoreBatch batch)
    {
        if (map is null)
        {
            return;
        }
        batch.Add(() => dic = map, () => OnChange?.Invoke());
    }

    /// <summary>The achievement table row with that id, or null.</summary>
    public static TableRowAchievement? GetTableRow(string key) => GetTableRow(WebDataServices.Default.Tables(), key);

    internal static TableRowAchievement? GetTableRow(TableManager tables, string key) =>
        tables.TABLE_ACHIEVEMENT.Find(row => row.ID == key);

    /// <summary>0 for every achievement.</summary>
    public long GetGoalValue(string key) => 0;

    public void Clear() => dic = new Dictionary<string, P_Achievement>(StringComparer.Ordinal);
}
