namespace Cardlume.SlotEngine;

/// <summary>The machine's pay table as the rules carry it; the engine only applies rule updates to it.</summary>
public class SlotPayTable
{
    public List<List<int>>? Data;

    /// <summary>Wild values by key.</summary>
    public Dictionary<string, List<int>>? WildData;

    /// <summary>The wild ids as text.</summary>
    public List<string>? WildIdList;

    /// <summary>Replaces each part only when the update carries it and it is not empty.</summary>
    public void RefreshPayTable(SlotPayTable? newData)
    {
        if (newData is null)
        {
            return;
        }
        if (newData.Data is { Count: > 0 })
        {
            Data = newData.Data;
        }
        if (newData.WildData is { Count: > 0 })
        {
            WildData = newData.WildData;
        }
        if (newData.WildIdList is { Count: > 0 })
        {
            WildIdList = newData.WildIdList;
        }
    }

    public List<int>? GetWildData(string key) =>
        WildData is not null && WildData.TryGetValue(key, out var values) ? values : null;
}
