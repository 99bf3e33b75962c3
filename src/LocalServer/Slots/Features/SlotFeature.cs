namespace Cardlume.LocalServer.Slots.Features;

/// <summary>
/// A machine feature beyond the plain evaluation, named in the machine file's "features" list with
/// its settings. The dealer calls the hooks of a machine's features in their listed order.
/// </summary>
public abstract class SlotFeature
{
    /// <summary>After the window is drawn and before wins are evaluated.</summary>
    public virtual void OnWindow(SpinDraft draft)
    {
    }

    /// <summary>After line, ways and scatter wins and the free-spin award are found.</summary>
    public virtual void OnEvaluated(SpinDraft draft)
    {
    }
}
