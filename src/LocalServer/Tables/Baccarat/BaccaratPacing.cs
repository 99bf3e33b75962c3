namespace Cardlume.LocalServer.Tables.Baccarat;

/// <summary>
/// How long each step of a Baccarat round lasts, in milliseconds: the betting time, and the time the
/// client needs for each step's animation (a deal of two cards, the gold card flying in and away, the
/// first cards' flip, a covered reveal, a third card's draw, the result with its coin flights). The
/// waits follow the table pacing, so <see cref="TablePacing.Immediate"/> drops them all; the betting
/// time, like a turn limit, stays.
/// </summary>
public sealed record BaccaratPacing
{
    public const int DefaultBettingMs = 15_000;

    public int ReadyMs { get; init; }

    /// <summary>The shoe shakes (or is shuffled) before the bets open.</summary>
    public int StartMs { get; init; }

    public int BettingMs { get; init; } = DefaultBettingMs;

    public int NoMoreBetMs { get; init; }

    /// <summary>One card to each hand.</summary>
    public int DealMs { get; init; }

    /// <summary>The gold card flies out of the shoe and away.</summary>
    public int GoldMs { get; init; }

    /// <summary>Both first cards turn over.</summary>
    public int FlipMs { get; init; }

    /// <summary>A second card revealed under its cover.</summary>
    public int RevealMs { get; init; }

    /// <summary>A third card flies in and is revealed.</summary>
    public int DrawMs { get; init; }

    public int ComparingMs { get; init; }

    /// <summary>The result, its effects and the coin flights before the next round.</summary>
    public int ResultMs { get; init; }

    public static BaccaratPacing From(TablePacing pacing)
    {
        ArgumentNullException.ThrowIfNull(pacing);
        return new BaccaratPacing
        {
            ReadyMs = pacing.BreakMs,
            StartMs = 2 * pacing.CardLandMs,
            NoMoreBetMs = pacing.BreakMs,
            DealMs = pacing.Deal(2),
            GoldMs = pacing.Deal(1) + pacing.CardLandMs,
            FlipMs = pacing.RevealMs + pacing.CardLandMs,
            RevealMs = 3 * pacing.RevealMs,
            DrawMs = pacing.Deal(1) + 3 * pacing.RevealMs,
            ComparingMs = 2 * pacing.CardLandMs,
            ResultMs = pacing.ResultMs + pacing.BreakMs,
        };
    }
}
