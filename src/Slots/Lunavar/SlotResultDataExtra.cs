namespace Cardlume.Slots.Lunavar;

/// <summary>The theme's keys of a spin text: its spin result's theme part.</summary>
public sealed class SlotResultDataExtra
{
    public SlotSpinResultDataExtra? spinResult;
}
