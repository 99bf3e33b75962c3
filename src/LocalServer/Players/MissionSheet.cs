using System.Text.Json;
using System.Text.Json.Serialization;
using Cardlume.LocalServer.Content;

namespace Cardlume.LocalServer.Players;

/// <summary>
/// A player's missions of one day: the phase, the hand of missions dealt (in card order), every mission the phase
/// has dealt, the rewards collected and rerolls made in the phase, and each dealt mission's progress. Plays move
/// the missions of the hand on; a collected mission's card is dealt the phase's next mission (or goes when none
/// is left), and collecting <see cref="Missions.ClearGoal"/> rewards clears the phase: the hand's other finished
/// missions are paid with it and the next phase deals its hand. A sheet of another day is read as a fresh one.
/// Stored as JSON.
/// </summary>
internal sealed class MissionSheet
{
    [JsonPropertyName("day")] public long Day { get; set; }

    [JsonPropertyName("phase")] public int Phase { get; set; } = 1;

    [JsonPropertyName("hand")] public List<string> Hand { get; set; } = [];

    [JsonPropertyName("dealt")] public List<string> Dealt { get; set; } = [];

    [JsonPropertyName("clears")] public int Clears { get; set; }

    [JsonPropertyName("rerolls")] public int Rerolls { get; set; }

    [JsonPropertyName("progress")] public Dictionary<string, long> Progress { get; set; } = new(StringComparer.Ordinal);

    [JsonIgnore] public bool IsAllClear => Phase == Missions.LastPhase && Clears >= Missions.ClearGoal;

    public static MissionSheet Fresh(long day)
    {
        var sheet = new MissionSheet { Day = day };
        sheet.Deal(1);
        return sheet;
    }

    /// <summary>The stored sheet when it is of <paramref name="day"/>, else the day's fresh one.</summary>
    public static MissionSheet Read(string? json, long day)
    {
        MissionSheet? stored = null;
        if (!string.IsNullOrEmpty(json))
        {
            try
            {
                stored = JsonSerializer.Deserialize<MissionSheet>(json);
            }
            catch (JsonException)
            {
                stored = null;
            }
        }

        return stored is { } sheet && sheet.Day == day && sheet.Phase is >= 1 and <= Missions.LastPhase ? sheet : Fresh(day);
    }

    public string Write() => JsonSerializer.Serialize(this);

    public long ProgressOf(string id) => Progress.GetValueOrDefault(id);

    public bool IsFinished(MissionDefinition mission) => ProgressOf(mission.Id) >= mission.Goal;

    /// <summary>Moves every mission of the hand that takes the play on, up to its goal; true when any moved. Nothing moves once all is clear.</summary>
    public bool Count(MissionPlay play)
    {
        if (IsAllClear)
        {
            return false;
        }

        var moved = false;
        foreach (var id in Hand)
        {
            if (Missions.Find(id) is not { } mission || !mission.Takes(play))
            {
                continue;
            }

            var amount = play.Amount(mission.Counts);
            var before = ProgressOf(id);
            if (amount <= 0 || before >= mission.Goal)
            {
                continue;
            }

            Progress[id] = Math.Min(mission.Goal, before + amount);
            moved = true;
        }

        return moved;
    }

    /// <summary>
    /// Collects a finished mission of the hand: the missions paid (that one, and when it clears the phase every
    /// other finished mission of the hand), or null when it is not in the hand or not finished.
    /// </summary>
    public IReadOnlyList<MissionDefinition>? Claim(string id)
    {
        if (IsAllClear || !Hand.Contains(id) || Missions.Find(id) is not { } mission || !IsFinished(mission))
        {
            return null;
        }

        var paid = new List<MissionDefinition> { mission };
        Clears++;
        Replace(id, NextSpare());
        if (Clears < Missions.ClearGoal)
        {
            return paid;
        }

        foreach (var other in Hand)
        {
            if (Missions.Find(other) is { } finished && IsFinished(finished))
            {
                paid.Add(finished);
            }
        }

        if (Phase < Missions.LastPhase)
        {
            Deal(Phase + 1);
        }
        else
        {
            Hand.RemoveAll(other => paid.Exists(finished => finished.Id == other));
        }

        return paid;
    }

    /// <summary>Swaps a mission of the hand that is not finished for the phase's next one; false when it cannot be.</summary>
    public bool Reroll(string id)
    {
        if (IsAllClear || !Hand.Contains(id) || Missions.Find(id) is not { } mission || IsFinished(mission) || NextSpare() is not { } spare)
        {
            return false;
        }

        Replace(id, spare);
        Rerolls++;
        return true;
    }

    private void Deal(int phase)
    {
        Phase = phase;
        Clears = 0;
        Rerolls = 0;
        Progress.Clear();
        Hand = Missions.OfPhase(phase).Take(Missions.Hand).Select(mission => mission.Id).ToList();
        Dealt = [.. Hand];
    }

    private string? NextSpare() =>
        Missions.OfPhase(Phase).Select(mission => mission.Id).FirstOrDefault(candidate => !Dealt.Contains(candidate));

    // The card keeps its place; without a spare it goes.
    private void Replace(string id, string? spare)
    {
        var at = Hand.IndexOf(id);
        Progress.Remove(id);
        if (spare is null)
        {
            Hand.RemoveAt(at);
            return;
        }

        Hand[at] = spare;
        Dealt.Add(spare);
        Progress[spare] = 0;
    }
}
