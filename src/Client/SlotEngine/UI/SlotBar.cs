namespace Cardlume.SlotEngine;

/// <summary>
/// A bar of the slot scene (the top bar and the bottom bar): it follows the machine's events while it shows; once
/// hidden it follows none and its running count stops.
/// </summary>
public abstract class SlotBar : Component
{
    /// <summary>Starts following the machine's events and the bar's buttons.</summary>
    public abstract void InitEvent();

    /// <summary>Stops following them.</summary>
    public abstract void RemoveEvent();

    /// <summary>Stops the bar's running count where it stands (nothing when none runs).</summary>
    public abstract void StopMoneyCountRoutine();

    protected override void OnHide()
    {
        RemoveEvent();
        StopMoneyCountRoutine();
    }
}
