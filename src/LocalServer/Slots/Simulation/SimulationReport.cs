using System.Globalization;

namespace Cardlume.LocalServer.Slots.Simulation;

/// <summary>
/// The figures of a simulated run: paid spins (each with the free-spin round it started counted in
/// its win) and, for machines that sell their feature, bought rounds.
/// </summary>
public sealed record SimulationReport
{
    public required string MachineId { get; init; }

    public required long Spins { get; init; }

    public required long TotalBet { get; init; }

    public required long TotalWin { get; init; }

    /// <summary>Of <see cref="TotalWin"/>, what the free-spin rounds paid.</summary>
    public required long FreeSpinWin { get; init; }

    /// <summary>Paid spins that won anything, their rounds included.</summary>
    public required long Hits { get; init; }

    /// <summary>Paid spins that started a free-spin round.</summary>
    public required long Rounds { get; init; }

    /// <summary>The largest win of one paid spin with its round, in coins.</summary>
    public required long LargestWin { get; init; }

    /// <summary>The total bet of one spin in the run.</summary>
    public required long SpinBet { get; init; }

    public required long BoughtRounds { get; init; }

    public required long BuyPrice { get; init; }

    public required long BuyWin { get; init; }

    /// <summary>The other bought kinds (by their "intParams" number): rounds, their price and what they won.</summary>
    public IReadOnlyList<(long Kind, long Rounds, long Price, long Win)> OtherBuys { get; init; } = Array.Empty<(long Kind, long Rounds, long Price, long Win)>();

    /// <summary>The most win entries (lines, ways and scatter awards) one spin listed: the size of its reply.</summary>
    public required int MostEntries { get; init; }

    /// <summary>The sum over paid spins of (win / bet) squared, for the spread of the return.</summary>
    public required double SquaredReturns { get; init; }

    /// <summary>The standard deviation of one paid spin's return, in bets (the machine's volatility).</summary>
    public double StandardDeviation => Spins < 2 ? 0 : Math.Sqrt(Math.Max(0, SquaredReturns / Spins - ReturnToPlayer * ReturnToPlayer));

    /// <summary>How far the measured return may stray from the true one at about 4 standard errors (1 in 15,000).</summary>
    public double ReturnMargin => Spins == 0 ? double.PositiveInfinity : 4 * StandardDeviation / Math.Sqrt(Spins);

    public double ReturnToPlayer => TotalBet == 0 ? 0 : (double)TotalWin / TotalBet;

    public double HitFrequency => Spins == 0 ? 0 : (double)Hits / Spins;

    public double FreeSpinFrequency => Spins == 0 ? 0 : (double)Rounds / Spins;

    public double LargestWinMultiple => SpinBet == 0 ? 0 : (double)LargestWin / SpinBet;

    public double BuyReturn => BuyPrice == 0 ? 0 : (double)BuyWin / BuyPrice;

    public override string ToString()
    {
        var text = FormattableString.Invariant($"""
            machine            {MachineId}
            paid spins         {Spins:N0} at {SpinBet:N0} a spin
            return to player   {ReturnToPlayer:P3} +- {ReturnMargin:P3} (free spins {(TotalBet == 0 ? 0 : (double)FreeSpinWin / TotalBet):P3})
            volatility         {StandardDeviation:F2} bets a spin
            hit frequency      {HitFrequency:P2} (1 in {(Hits == 0 ? 0 : (double)Spins / Hits):F2})
            free-spin rounds   {FreeSpinFrequency:P3} (1 in {(Rounds == 0 ? 0 : (double)Spins / Rounds):F1})
            largest win        {LargestWin:N0} ({LargestWinMultiple:F1} x the bet)
            most win entries   {MostEntries:N0} in one spin
            """);
        if (BoughtRounds > 0)
        {
            text += Environment.NewLine + string.Create(CultureInfo.InvariantCulture, $"bought rounds      {BoughtRounds:N0}, return {BuyReturn:P3}");
        }

        foreach (var (kind, rounds, price, win) in OtherBuys)
        {
            text += Environment.NewLine + string.Create(CultureInfo.InvariantCulture, $"bought kind {kind,-6} {rounds:N0}, return {(price == 0 ? 0 : (double)win / price):P3}");
        }

        return text;
    }
}
