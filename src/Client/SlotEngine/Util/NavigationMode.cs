namespace Cardlume.SlotEngine;

/// <summary>
/// Keyboard navigation between canvas buttons. The engine's buttons do not navigate by keyboard at all, so
/// the one mode the slot buttons ask for, none, is what every button already has.
/// </summary>
public enum NavigationMode
{
    None = 0,
}
