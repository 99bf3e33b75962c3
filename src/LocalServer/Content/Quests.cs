namespace Cardlume.LocalServer.Content;

/// <summary>The quests in table order.</summary>
public static class Quests
{
    public static IReadOnlyList<QuestDefinition> All { get; } =
    [
        new("QST_01", 0, 1, "Spin {0} times at any slot machine", 50, "COIN:50000"),
        new("QST_02", 1, 2, "Win {0} hands of Blackjack", 10, "COIN:80000"),
        new("QST_03", 2, 3, "Win {0} rounds of Baccarat", 10, "COIN:80000"),
    ];
}
