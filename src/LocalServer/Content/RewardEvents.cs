using Cardlume.LocalServer.Players;

namespace Cardlume.LocalServer.Content;

/// <summary>
/// The reward events: the daily reward (a prize wheel, once a server day), the turbo reward and the instant reward
/// (scratch cards, every few hours and every half hour). A prize is drawn by weight among the kind's prizes and
/// multiplied by the step the player's bets since the last daily reward have reached; the daily reward starts the
/// count of bets again.
/// </summary>
public static class RewardEvents
{
    public const int Daily = 1;
    public const int Turbo = 2;
    public const int Instant = 3;

    public static readonly TimeSpan TurboWait = TimeSpan.FromHours(3);
    public static readonly TimeSpan InstantWait = TimeSpan.FromMinutes(30);

    /// <summary>
    /// The prizes of every kind; the daily ones are the wheel's slots, in order. The client reads this table and the
    /// steps below from its own built-in copies, so they are the same as those copies (weights in tenths of the
    /// table's "RATE").
    /// </summary>
    public static IReadOnlyList<RewardPrize> Prizes { get; } =
    [
        new("TBR_D01", Daily, 50_000, 150),
        new("TBR_D02", Daily, 100_000, 120),
        new("TBR_D03", Daily, 30_000, 180),
        new("TBR_D04", Daily, 200_000, 80),
        new("TBR_D05", Daily, 70_000, 140),
        new("TBR_D06", Daily, 500_000, 40),
        new("TBR_D07", Daily, 40_000, 160),
        new("TBR_D08", Daily, 1_000_000, 20),
        new("TBR_D09", Daily, 60_000, 60),
        new("TBR_D10", Daily, 150_000, 30),
        new("TBR_D11", Daily, 80_000, 15),
        new("TBR_D12", Daily, 5_000_000, 5),
        new("TBR_T01", Turbo, 20_000, 500),
        new("TBR_T02", Turbo, 50_000, 350),
        new("TBR_T03", Turbo, 100_000, 150),
        new("TBR_I01", Instant, 5_000, 600),
        new("TBR_I02", Instant, 10_000, 300),
        new("TBR_I03", Instant, 30_000, 100),
    ];

    /// <summary>The multiplier steps in ascending order of their bets; the first starts at 0, so every player has a step.</summary>
    public static IReadOnlyList<MultiplierStep> Steps { get; } =
    [
        new(0, 1), new(10_000, 2), new(50_000, 3), new(100_000, 5), new(500_000, 7),
        new(1_000_000, 10), new(5_000_000, 15), new(10_000_000, 20), new(50_000_000, 30), new(100_000_000, 50),
    ];

    public static bool IsKind(int kind) => kind is Daily or Turbo or Instant;

    /// <summary>The prizes of one kind, in table order.</summary>
    public static IReadOnlyList<RewardPrize> PrizesOf(int kind) => [.. Prizes.Where(prize => prize.Kind == kind)];

    /// <summary>The multiplier of the last step whose bet is at or below the bet money.</summary>
    public static int MultipleOf(long betMoney)
    {
        var multiple = Steps[0].Multiple;
        foreach (var step in Steps)
        {
            if (betMoney >= step.Betting)
            {
                multiple = step.Multiple;
            }
        }

        return multiple;
    }

    /// <summary>The prize of a kind at a roll in [0, the kind's total weight): the prizes take the rolls in table order, each as many as its weight.</summary>
    public static RewardPrize PrizeAt(int kind, int roll)
    {
        var prizes = PrizesOf(kind);
        foreach (var prize in prizes)
        {
            if (roll < prize.Weight)
            {
                return prize;
            }

            roll -= prize.Weight;
        }

        throw new ArgumentOutOfRangeException(nameof(roll), "The roll lies past the kind's total weight.");
    }

    public static int TotalWeight(int kind) => PrizesOf(kind).Sum(prize => prize.Weight);

    /// <summary>When a kind collected now is next available: the daily reward at the next server day, the others after their wait.</summary>
    public static DateTimeOffset NextAfter(int kind, DateTimeOffset now) => kind switch
    {
        Daily => ServerCalendar.NextDay(now),
        Turbo => now + TurboWait,
        Instant => now + InstantWait,
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };
}
