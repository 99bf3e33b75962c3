namespace Cardlume.LocalServer.Content;

/// <summary>One step of the reward events' multiplier: from <see cref="Betting"/> coins bet on, prizes are multiplied by <see cref="Multiple"/>.</summary>
public sealed record MultiplierStep(long Betting, int Multiple);
