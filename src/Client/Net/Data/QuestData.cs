using System.Globalization;

namespace Cardlume.Net;

/// <summary>Quest progress by quest id, and the quest table's rows and texts.</summary>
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

    /// <summary>The quest table row with that id, or null.</summary>
    public static TableRowQuest? GetTableRow(string id) => WebDataServices.Default.Tables().TABLE_QUEST.Find(row => row.ID == id);

    /// <summary>
    /// The quest's text: its TEXT format filled with GOAL as a plain number and, by TYPE, PARAM_A (type 2), PARAM_A
    /// and PARAM_B (type 3) or all three parameters (type 4) as they are written. A TEXT that asks for more arguments
    /// than its type passes is shown as written rather than failing.
    /// </summary>
    public static string GetText(TableRowQuest row)
    {
        ArgumentNullException.ThrowIfNull(row);
        object[] args = row.TYPE switch
        {
            2 => [row.GOAL, row.PARAM_A],
            3 => [row.GOAL, row.PARAM_A, row.PARAM_B],
            4 => [row.GOAL, row.PARAM_A, row.PARAM_B, row.PARAM_C],
            _ => [row.GOAL],
        };
        try
        {
            return string.Format(CultureInfo.InvariantCulture, row.TEXT, args);
        }
        catch (FormatException)
        {
            return row.TEXT;
        }
    }

    public static string GetImageName(int game) => MissionData.GetImageName(game);

    public static string GetGameName(int game) => MissionData.GetGameName(game);

    public static string GetGameSubName(int game) => MissionData.GetGameSubName(game);
}
