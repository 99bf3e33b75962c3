namespace Cardlume.LocalServer.Content;

/// <summary>
/// The lucky entry event the lobby runs: every few table hands played earn an entry ticket, up to a maximum, and
/// each ticket is spent on an entry for one of three prizes.
/// </summary>
public static class LuckyEntry
{
    public const string EventId = "EVT_SELECTPRIZE";

    /// <summary>The ticket mission: table hands played, one ticket for every so many.</summary>
    public const string Mission = "TABLE_HANDS";

    public const int HandsPerTicket = 5;
    public const int MaxTickets = 10;

    /// <summary>The prizes' entry values, in order.</summary>
    public static readonly IReadOnlyList<string> Prizes = ["PRIZE_RUBY_500", "PRIZE_COIN_50M", "PRIZE_VELMORA_PASS"];
}
