namespace Cardlume.LocalServer.Content;

/// <summary>
/// The card tables' jackpot history the stand-in serves: the largest wins, and yesterday's wins (the stand-in's
/// tables pay no jackpot themselves, so the history is fixed content). Game types: 0 seven-card poker, 1 Baduki,
/// 2 Hold'em, 9 Baccarat.
/// </summary>
public static class JackpotHistory
{
    public static readonly IReadOnlyList<(int GameType, string Winners, string Seconds, long Chip)> Top =
    [
        (2, "RiverQueen", "Flopper,AceHigh", 98_500_000_000),
        (0, "SevenStud", "Lucky7", 75_200_000_000),
        (1, "BadukiKing", "LowBall", 61_000_000_000),
        (9, "BankerBet", "", 48_750_000_000),
        (2, "AllInAndy", "ChipLeader", 33_300_000_000),
        (0, "FullHouse", "TwoPair,Kicker", 21_900_000_000),
        (1, "Wheel", "", 12_400_000_000),
    ];

    public static readonly IReadOnlyList<(int GameType, string Winners, string Seconds, long Chip)> Yesterday =
    [
        (1, "MadeFour", "Number2", 1_250_000_000),
        (2, "NutFlush", "", 980_000_000),
        (0, "Quads", "Straight", 640_000_000),
        (1, "Baduki5", "", 310_000_000),
    ];

    /// <summary>
    /// The pot the card lobby's ticker shows: what the tables' share has put in since the last win paid out. Like the
    /// history it is fixed content (the stand-in's tables pay no jackpot), kept within the sizes of the past wins so the
    /// ticker and the history screen tell one story.
    /// </summary>
    public const long Pot = 5_430_000_000;

    /// <summary>Yesterday's chips paid in all.</summary>
    public static long YesterdayChips => Yesterday.Sum(static win => win.Chip);

    /// <summary>Yesterday's winners: each nickname among the winners and seconds once.</summary>
    public static int YesterdayPlayers =>
        Yesterday.SelectMany(static win => (win.Winners + "," + win.Seconds).Split(',', StringSplitOptions.RemoveEmptyEntries))
            .Distinct(StringComparer.Ordinal).Count();
}
