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

        Add(1, MissionGame.Slot, PlayCount.Plays, "아무 슬롯 머신이나 {0}번 스핀하기", 20, MissionGame.AnyMachine, "남은 스핀");
        Add(1, MissionGame.Blackjack, PlayCount.Plays, "블랙잭 {0}판 플레이하기", 5, "BJ_01", "남은 판");
        Add(1, MissionGame.Baccarat, PlayCount.Plays, "바카라 {0}라운드 베팅하기", 5, "BCR_01", "남은 라운드");
        Add(1, MissionGame.Slot, PlayCount.Staked, "알베노르에서 코인 {0} 베팅하기", 20_000, "alvenor", "남은 베팅 코인");
        Add(1, MissionGame.SuperSix, PlayCount.Plays, "슈퍼6 {0}라운드 베팅하기", 3, "SBCR_01", "남은 라운드");
        Add(1, MissionGame.Slot, PlayCount.Won, "슬롯 머신에서 코인 {0} 획득하기", 10_000, MissionGame.AnyMachine, "남은 획득 코인");
        Add(1, MissionGame.Blackjack, PlayCount.Wins, "블랙잭 {0}판 승리하기", 2, "BJ_01", "남은 승리");
        Add(1, MissionGame.Slot, PlayCount.Plays, "브리스켓 {0}번 스핀하기", 10, "brisquet", "남은 스핀");

        Add(2, MissionGame.Slot, PlayCount.Plays, "아무 슬롯 머신이나 {0}번 스핀하기", 40, MissionGame.AnyMachine, "남은 스핀");
        Add(2, MissionGame.Baccarat, PlayCount.Wins, "바카라 {0}라운드 승리하기", 3, "BCR_01", "남은 승리");
        Add(2, MissionGame.Blackjack, PlayCount.Plays, "블랙잭 {0}판 플레이하기", 10, "BJ_01", "남은 판");
        Add(2, MissionGame.Slot, PlayCount.Plays, "칼리모어에서 1K 이상 베팅으로 {0}번 스핀하기", 15, "calimor", "남은 스핀", unlockBet: 1_000);
        Add(2, MissionGame.SuperSix, PlayCount.Wins, "슈퍼6 {0}라운드 승리하기", 2, "SBCR_01", "남은 승리");
        Add(2, MissionGame.Slot, PlayCount.Staked, "슬롯 머신에서 코인 {0} 베팅하기", 100_000, MissionGame.AnyMachine, "남은 베팅 코인");
        Add(2, MissionGame.Blackjack, PlayCount.Won, "블랙잭에서 코인 {0} 획득하기", 50_000, "BJ_01", "남은 획득 코인");
        Add(2, MissionGame.Slot, PlayCount.Won, "던베일에서 코인 {0} 획득하기", 30_000, "dunvale", "남은 획득 코인");

        Add(3, MissionGame.Slot, PlayCount.Plays, "아무 슬롯 머신이나 1K 이상 베팅으로 {0}번 스핀하기", 60, MissionGame.AnyMachine, "남은 스핀", unlockBet: 1_000);
        Add(3, MissionGame.Blackjack, PlayCount.Wins, "블랙잭 {0}판 승리하기", 5, "BJ_01", "남은 승리");
        Add(3, MissionGame.Baccarat, PlayCount.Plays, "바카라 {0}라운드 베팅하기", 15, "BCR_01", "남은 라운드");
        Add(3, MissionGame.Slot, PlayCount.Won, "슬롯 머신에서 코인 {0} 획득하기", 100_000, MissionGame.AnyMachine, "남은 획득 코인");
        Add(3, MissionGame.SuperSix, PlayCount.Plays, "슈퍼6 {0}라운드 베팅하기", 10, "SBCR_01", "남은 라운드");
        Add(3, MissionGame.Slot, PlayCount.Plays, "에스파론 {0}번 스핀하기", 30, "esparon_gooey", "남은 스핀");
        Add(3, MissionGame.Baccarat, PlayCount.Won, "바카라에서 코인 {0} 획득하기", 200_000, "BCR_01", "남은 획득 코인");
        Add(3, MissionGame.Blackjack, PlayCount.Plays, "블랙잭 {0}판 플레이하기", 20, "BJ_01", "남은 판");
        return missions;
    }
}
