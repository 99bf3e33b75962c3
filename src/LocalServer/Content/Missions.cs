namespace Cardlume.LocalServer.Content;

/// <summary>
/// The missions in table order. A phase offers <see cref="ActivePerPhase"/> missions at a time;
/// the rest of the phase's rows stand by for rerolls. Clearing every active mission of a phase
/// opens the next phase.
/// </summary>
public static class Missions
{
    public const int ActivePerPhase = 3;
    public const int LastPhase = 3;

    public static IReadOnlyList<MissionDefinition> All { get; } = Build();

    public static MissionDefinition? Find(string? id) => All.FirstOrDefault(mission => mission.Id == id);

    public static IEnumerable<MissionDefinition> OfPhase(int phase) => All.Where(mission => mission.Phase == phase);

    private static List<MissionDefinition> Build()
    {
        var texts = new (int Game, string Text, long Goal)[]
        {
            (0, "Spin any slot machine {0} times", 20),
            (1, "Play {0} hands of Blackjack", 10),
            (2, "Play {0} rounds of Baccarat", 10),
            (0, "Win {0} coins at the slot machines", 100_000),
            (1, "Win {0} hands of Blackjack", 5),
        };
        var missions = new List<MissionDefinition>();
        for (var phase = 1; phase <= LastPhase; phase++)
        {
            for (var i = 0; i < texts.Length; i++)
            {
                var (game, text, goal) = texts[i];
                missions.Add(new MissionDefinition(
                    $"MS_{phase}_{i + 1:D2}", phase, game, text, goal * phase, $"COIN:{25_000 * phase * (i + 1)}"));
            }
        }

        return missions;
    }
}
