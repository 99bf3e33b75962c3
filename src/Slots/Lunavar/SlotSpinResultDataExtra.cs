namespace Cardlume.Slots.Lunavar;

/// <summary>The theme part of a spin result: the buy method of the round it belongs to (2 marks the second kind).</summary>
public sealed class SlotSpinResultDataExtra
{
    public int freeSpinMethod;
}
