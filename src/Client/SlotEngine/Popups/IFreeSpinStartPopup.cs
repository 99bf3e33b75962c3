namespace Cardlume.SlotEngine;

/// <summary>A theme's free-spin popup that opens on its start screen with the number of spins won.</summary>
public interface IFreeSpinStartPopup
{
    /// <summary>Shows the start screen with <paramref name="freeSpinStartCount"/>; <paramref name="callback"/> runs once as it closes.</summary>
    void InitStartFreeSpinPop(int freeSpinStartCount, Action? callback);
}
