namespace Cardlume.Platform;

/// <summary>The revenue of one paid ad impression, in micro-units of the currency.</summary>
public readonly record struct AdValue(long ValueMicros, string CurrencyCode);
