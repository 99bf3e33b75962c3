namespace Cardlume.LocalServer.Slots.Features;

/// <summary>The prize of one card value's pair.</summary>
public readonly record struct CardPickPrize(long PayInBets, int MultiplierStep);
