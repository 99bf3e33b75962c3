namespace Cardlume.LocalServer.Tables.Blackjack;

/// <summary>One chip of a channel's betting row: its value, or the all-in chip ("MAX").</summary>
public readonly record struct BlackjackChip(long Value, bool IsAllIn);
