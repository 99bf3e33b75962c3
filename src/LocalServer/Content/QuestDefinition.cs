namespace Cardlume.LocalServer.Content;

/// <summary>
/// A quest of the quest table: the game it counts (<see cref="MissionGame"/>; a lobby feature's quest names the
/// feature in <see cref="Go"/>), its order, what it counts and how much, and its reward, paid when it completes.
/// </summary>
public sealed record QuestDefinition(string Id, int Game, int Order, PlayCount Counts, string Text, long Goal, string Reward)
{
    public string Go { get; init; } = "";

    public bool Takes(MissionPlay play) => play.Game == Game && play.Amount(Counts) > 0;
}
