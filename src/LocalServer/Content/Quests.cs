/*
 * Keeps the quest table in memory and looks quests up by id; QuestDefinition.Takes decides whether
 * a play counts towards one.
 */
namespace Cardlume.LocalServer.Content;

/// <summary>The quests in table order. A quest's reward is paid when it completes; a completed quest stays complete.</summary>
public static class Quests
{
    /// <summary>
    /// Nothing here sorts by Order, so keep entries placed by it: QST_03 is third with Order 3.
    /// </summary>
    public static IReadOnlyList<QuestDefinition> All { get; } =
    [
        new("QST_01", MissionGame.Slot, 1, PlayCount.Plays, "아무 슬롯 머신에서 {0}번 스핀하기", 50, "VOUCHER:2,XP:500"),
        new("QST_02", MissionGame.Blackjack, 2, PlayCount.Wins, "블랙잭 {0}판 승리하기", 10, "VOUCHER:2,XP:500"),
        new("QST_03", MissionGame.Baccarat, 3, PlayCount.Wins, "바카라 {0}라운드 승리하기", 10, "VOUCHER:2,XP:500"),
        new("QST_04", MissionGame.SuperSix, 4, PlayCount.Plays, "슈퍼6 {0}라운드 베팅하기", 5, "VOUCHER:1,XP:300"),
        new("QST_05", MissionGame.Lobby, 5, PlayCount.MissionVisits, "미션 화면 {0}번 방문하기", 1, "VOUCHER:1,XP:100") { Go = "MISSION" },
        new("QST_06", MissionGame.Lobby, 6, PlayCount.InboxGifts, "우편함에서 선물 {0}개 받기", 1, "XP:200") { Go = "INBOX" },
    ];

    /// <summary>
    /// Ids match exactly, case included; null or an unknown id gives null.
    /// </summary>
    public static QuestDefinition? Find(string? id) => All.FirstOrDefault(quest => quest.Id == id);
}
