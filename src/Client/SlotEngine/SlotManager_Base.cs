using Cardlume.Engine;

namespace Cardlume.SlotEngine;

/// <summary>
/// Base of each slot machine scene's manager. <see cref="Instance"/> is set while a machine runs; the web
/// layer reads it to leave transport failures to the machine.
/// </summary>
public abstract class SlotManager_Base : Component
{
    private static SlotManager_Base? s_instance;

    /// <summary>The running machine's manager, or none outside a slot machine.</summary>
    public static SlotManager_Base? Instance => s_instance.IsLive() ? s_instance : null;

    /// <summary>Creation hook: the manager becomes the running machine's. An override must call it first.</summary>
    protected override void OnWake()
    {
        s_instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_instance, this))
        {
            s_instance = null;
        }
    }
}
