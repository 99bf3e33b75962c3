namespace Cardlume.LocalServer.Content;

/// <summary>
/// The missions in table order, eight to a phase. A phase deals its first <see cref="Hand"/> missions; the rest
/// stand by in order, for the card a collected mission leaves and for rerolls. Collecting <see cref="ClearGoal"/>
/// rewards of a phase clears it: the next phase deals a fresh hand, and once the last phase is cleared
/// everything is done until the day ends, when the missions start again from the first phase.
/// </summary>
public static class Missions
{
    public const int Hand = 4;
    public const int ClearGoal = 3;
    public const int LastPhase = 3;

    public static IReadOnlyList<MissionDefinition> All { get; } = Build();

    public static MissionDefinition? Find(string? id) => All.FirstOrDefault(mission => mission.Id == id);

    public static IEnumerable<MissionDefinition> OfPhase(int phase) => All.Where(mission => mission.Phase == phase);

    private static List<MissionDefinition> Build()
    {
        var missions = new List<MissionDefinition>();
        void Add(int phase, int game, PlayCount counts, string text, long goal, string go, string display, long unlockBet = 0)
        {
            var number = missions.Count(mission => mission.Phase == phase) + 1;
            missions.Add(new MissionDefinition($"MS_{phase}_{number:D2}", phase, game, counts, text, goal, $"VOUCHER:{phase},XP:{300 * phase}")
            {
                Go = go,
                Display = display,
                UnlockBet = unlockBet,
            });
        }

        Add(1, MissionGame.Slot, PlayCount.Plays, "Spin any slot machine {0} times", 20, MissionGame.AnyMachine, "Spins to go");
        Add(1, MissionGame.Blackjack, PlayCount.Plays, "Play {0} hands of Blackjack", 5, "BJ_01", "Hands to go");
        Add(1, MissionGame.Baccarat, PlayCount.Plays, "Bet on {0} rounds of Baccarat", 5, "BCR_01", "Rounds to go");
        Add(1, MissionGame.Slot, PlayCount.Staked, "Bet {0} coins at Alvenor", 20_000, "alvenor", "Coins to bet");
        Add(1, MissionGame.SuperSix, PlayCount.Plays, "Bet on {0} rounds of Super Six", 3, "SBCR_01", "Rounds to go");
        Add(1, MissionGame.Slot, PlayCount.Won, "Win {0} coins at the slot machines", 10_000, MissionGame.AnyMachine, "Coins to win");
        Add(1, MissionGame.Blackjack, PlayCount.Wins, "Win {0} hands of Blackjack", 2, "BJ_01", "Wins to go");
        Add(1, MissionGame.Slot, PlayCount.Plays, "Spin Brisquet {0} times", 10, "brisquet", "Spins to go");

        Add(2, MissionGame.Slot, PlayCount.Plays, "Spin any slot machine {0} times", 40, MissionGame.AnyMachine, "Spins to go");
        Add(2, MissionGame.Baccarat, PlayCount.Wins, "Win {0} rounds of Baccarat", 3, "BCR_01", "Wins to go");
        Add(2, MissionGame.Blackjack, PlayCount.Plays, "Play {0} hands of Blackjack", 10, "BJ_01", "Hands to go");
        Add(2, MissionGame.Slot, PlayCount.Plays, "Spin Calimor {0} times at a bet of 1K or more", 15, "calimor", "Spins to go", unlockBet: 1_000);
        Add(2, MissionGame.SuperSix, PlayCount.Wins, "Win {0} rounds of Super Six", 2, "SBCR_01", "Wins to go");
        Add(2, MissionGame.Slot, PlayCount.Staked, "Bet {0} coins at the slot machines", 100_000, MissionGame.AnyMachine, "Coins to bet");
        Add(2, MissionGame.Blackjack, PlayCount.Won, "Win {0} coins at Blackjack", 50_000, "BJ_01", "Coins to win");
        Add(2, MissionGame.Slot, PlayCount.Won, "Win {0} coins at Dunvale", 30_000, "dunvale", "Coins to win");

        Add(3, MissionGame.Slot, PlayCount.Plays, "Spin any slot machine {0} times at a bet of 1K or more", 60, MissionGame.AnyMachine, "Spins to go", unlockBet: 1_000);
        Add(3, MissionGame.Blackjack, PlayCount.Wins, "Win {0} hands of Blackjack", 5, "BJ_01", "Wins to go");
        Add(3, MissionGame.Baccarat, PlayCount.Plays, "Bet on {0} rounds of Baccarat", 15, "BCR_01", "Rounds to go");
        Add(3, MissionGame.Slot, PlayCount.Won, "Win {0} coins at the slot machines", 100_000, MissionGame.AnyMachine, "Coins to win");
        Add(3, MissionGame.SuperSix, PlayCount.Plays, "Bet on {0} rounds of Super Six", 10, "SBCR_01", "Rounds to go");
        Add(3, MissionGame.Slot, PlayCount.Plays, "Spin Esparon {0} times", 30, "esparon_gooey", "Spins to go");
        Add(3, MissionGame.Baccarat, PlayCount.Won, "Win {0} coins at Baccarat", 200_000, "BCR_01", "Coins to win");
        Add(3, MissionGame.Blackjack, PlayCount.Plays, "Play {0} hands of Blackjack", 20, "BJ_01", "Hands to go");
        return missions;
    }
}
