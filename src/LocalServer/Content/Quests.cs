namespace Cardlume.LocalServer.Content;

/// <summary>The quests in table order. A quest's reward is paid when it completes; a completed quest stays complete.</summary>
public static class Quests
{
    public static IReadOnlyList<QuestDefinition> All { get; } =
    [
        new("QST_01", MissionGame.Slot, 1, PlayCount.Plays, "Spin {0} times at any slot machine", 50, "VOUCHER:2,XP:500"),
        new("QST_02", MissionGame.Blackjack, 2, PlayCount.Wins, "Win {0} hands of Blackjack", 10, "VOUCHER:2,XP:500"),
        new("QST_03", MissionGame.Baccarat, 3, PlayCount.Wins, "Win {0} rounds of Baccarat", 10, "VOUCHER:2,XP:500"),
        new("QST_04", MissionGame.SuperSix, 4, PlayCount.Plays, "Bet on {0} rounds of Super Six", 5, "VOUCHER:1,XP:300"),
        new("QST_05", MissionGame.Lobby, 5, PlayCount.MissionVisits, "Visit the missions {0} time", 1, "VOUCHER:1,XP:100") { Go = "MISSION" },
        new("QST_06", MissionGame.Lobby, 6, PlayCount.InboxGifts, "Collect {0} gift from the inbox", 1, "XP:200") { Go = "INBOX" },
    ];

    public static QuestDefinition? Find(string? id) => All.FirstOrDefault(quest => quest.Id == id);
}
