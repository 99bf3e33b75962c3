using System.Text.Json;
using System.Text.Json.Serialization;
using Cardlume.LocalServer.Content;

namespace Cardlume.LocalServer.Players;

/// <summary>A player's quests: each quest's progress and the quests completed, whose rewards have been paid. Stored as JSON.</summary>
internal sealed class QuestSheet
{
    [JsonPropertyName("progress")] public Dictionary<string, long> Progress { get; set; } = new(StringComparer.Ordinal);

    [JsonPropertyName("completed")] public List<string> Completed { get; set; } = [];

    public static QuestSheet Read(string? json)
    {
        if (string.IsNullOrEmpty(json))
        {
            return new QuestSheet();
        }

        try
        {
            return JsonSerializer.Deserialize<QuestSheet>(json) ?? new QuestSheet();
        }
        catch (JsonException)
        {
            return new QuestSheet();
        }
    }

    public string Write() => JsonSerializer.Serialize(this);

    public long ProgressOf(string id) => Progress.GetValueOrDefault(id);

    public bool IsCompleted(string id) => Completed.Contains(id);

    /// <summary>Moves every open quest that takes the play on; the quests it completes, whose rewards are now due.</summary>
    public IReadOnlyList<QuestDefinition> Count(MissionPlay play)
    {
        var completed = new List<QuestDefinition>();
        foreach (var quest in Quests.All)
        {
            if (IsCompleted(quest.Id) || !quest.Takes(play))
            {
                continue;
            }

            var progress = Math.Min(quest.Goal, ProgressOf(quest.Id) + play.Amount(quest.Counts));
            Progress[quest.Id] = progress;
            if (progress >= quest.Goal)
            {
                Completed.Add(quest.Id);
                completed.Add(quest);
            }
        }

        return completed;
    }
}
