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

/// <summary>
/// A bar of which the scene has one, <see cref="Instance"/>: a bar becomes it when it wakes (or when it says so,
/// <see cref="BecomeCurrent"/>) and gives it up when it is destroyed, unless another bar has taken it since.
/// </summary>
public abstract class SlotBar<TSelf> : SlotBar
    where TSelf : SlotBar<TSelf>
{
    private static readonly SceneInstance<TSelf> s_instance = new();

    /// <summary>The bar of the current slot scene, or none.</summary>
    public static TSelf? Instance => s_instance.Live;

    /// <summary>Makes this bar the scene's (a theme with a bar per sub-game shows the one in use).</summary>
    protected void BecomeCurrent() => s_instance.Set((TSelf)this);

    protected override void OnDestroy() => s_instance.Release((TSelf)this);
}
