using Cardlume.SlotEngine;

namespace Cardlume.Slots.Nerevin;

/// <summary>
/// Nerevin's free-spin popup "pop_freeSpinNerevin" in three modes: start (the spins won and a start button),
/// end (the round's total counting up, a line of information and a confirm button, behind the jewel transition)
/// and extra (a bare count of added spins, hidden by its caller). Start and end close by their button, by the
/// back key or by themselves after their time, each running the callback once.
/// </summary>
public sealed class PopFreeSpin_Nerevin : PopFreeSpin_Screens
{
    protected override string TransitionPath => "contents/fx_Nerevin_FreeSpin_Transition";
}
