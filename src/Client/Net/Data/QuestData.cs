namespace Cardlume.Net;

/// <summary>Quest progress by quest id.</summary>
public sealed class QuestData : IClearable
{
    /// <summary>Raised when the quest map was replaced.</summary>
    public event Action? OnChange;

    public Dictionary<string, P_Mission> data = new(StringComparer.Ordinal);

    /// <summary>Replaces the quests; a null block changes nothing.</summary>
    public void Init(Dictionary<string, P_Mission>? quests) => StoreBatch.Run(batch => Stage(quests, batch));

    internal void Stage(Dictionary<string, P_Mission>? quests, StoreBatch batch)
    {
        if (quests is null)
        {
            return;
        }
        batch.Add(() => data = quests, () => OnChange?.Invoke());
    }

    /// <summary>True when every quest is completed; true for no quests.</summary>
    public bool AllClear()
    {
        foreach (var quest in data.Values)
        {
            if (quest is null || !quest.completed)
            {
                return false;
            }
        }
        return true;
    }

    public void Clear() => data = new Dictionary<string, P_Mission>(StringComparer.Ordinal);
}
