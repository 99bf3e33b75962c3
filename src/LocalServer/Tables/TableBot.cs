using Cardlume.LocalServer.Tables.Cards;

namespace Cardlume.LocalServer.Tables;

/// <summary>
/// The mind of a seat filler: how it bets and how long it takes to decide. Its random source is its
/// own, so a seeded room plays the same way every time.
/// </summary>
public sealed class TableBot(IBettingStrategy strategy, Random random)
{
    public IBettingStrategy Strategy { get; } = strategy ?? throw new ArgumentNullException(nameof(strategy));

    public Random Random { get; } = random ?? throw new ArgumentNullException(nameof(random));

    /// <summary>A human-like pause before a decision, within the pacing's range.</summary>
    public int ThinkMs(TablePacing pacing)
    {
        ArgumentNullException.ThrowIfNull(pacing);
        return pacing.BotThinkMaxMs <= pacing.BotThinkMinMs
            ? pacing.BotThinkMinMs
            : Random.Next(pacing.BotThinkMinMs, pacing.BotThinkMaxMs + 1);
    }
}
