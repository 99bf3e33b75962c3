namespace Cardlume.Rewards;

/// <summary>A time-bonus button of the casino layer that takes no part in the flow: its creation and per-frame hooks do nothing (the lobby's own button is <c>BtnLobbyTimeBonus</c>).</summary>
public sealed class BtnTimeBonus : Component
{
}
