namespace Cardlume.CardRooms;

/// <summary>
/// How the social screens meet a card table's game: the key of its group in the player's profile records (its
/// profile tab reads that group, lists the game's channels and replays its rounds), and its tab of the rankings
/// (the tab bar, the top background and the lists' folder by its name, its title, its total-coin line, its history tab and rows),
/// how a friend's row names it as the friend's most played game, how the weekly ranking's winner popup knows it, and
/// its panel of the players' comparison.
/// </summary>
public sealed class CardTableRecords
{
    /// <summary>The key of the game's group in the player's profile records ("BACCARAT").</summary>
    public required string ProfileKey { get; init; }

    /// <summary>The name of the game's rankings: its tab bar is the name and "Tab", its lists stand in the folder of the name.</summary>
    public required string RankingName { get; init; }

    /// <summary>The language key of the total-coin line over its weekly rankings.</summary>
    public required string RankingTotalCoin { get; init; }

    /// <summary>The language key of the rankings screen's title over its rankings.</summary>
    public required string RankingTitle { get; init; }

    /// <summary>The language key of its history tab's label.</summary>
    public required string RankingHistoryTab { get; init; }

    /// <summary>The colour family of its top background on the rankings screen (the background is "top" and the name).</summary>
    public required string RankingBackground { get; init; }

    /// <summary>The prefix of its history rankings' row templates (the latest and the top-win rows add "LatestItem" and "TopWinItem").</summary>
    public required string RankingHistoryRows { get; init; }

    /// <summary>The language key of the game's name on a friend's row when it is the friend's most played game; left out, the row names none.</summary>
    public string? FriendGameKey { get; init; }

    /// <summary>The colour of that name on the friend's row.</summary>
    public Color FriendGameColor { get; init; } = Color.White;

    /// <summary>The tag a weekly ranking's winner popup names the game's ranking by ("BJ"); left out, no winner popup names it.</summary>
    public string? RankingTag { get; init; }

    /// <summary>The winner popup's animation for the game's ranking.</summary>
    public string RankingWinnerAnimation { get; init; } = "";

    /// <summary>The game's panel of the players' comparison; left out, the comparison has no panel of it.</summary>
    public CardTableComparison? Comparison { get; init; }
}
