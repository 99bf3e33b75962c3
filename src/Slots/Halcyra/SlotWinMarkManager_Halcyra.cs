using Cardlume.SlotEngine;

namespace Cardlume.Slots.Halcyra;

/// <summary>The pool of Halcyra's win marks; one per machine scene.</summary>
public sealed class SlotWinMarkManager_Halcyra : TumblingWinMarkManager
{
    private static readonly SessionValue<SlotWinMarkManager_Halcyra?> s_instance = new();

    public static SlotWinMarkManager_Halcyra? instance => s_instance.Value.IsLive() ? s_instance.Value : null;

    protected override void OnWake()
    {
        s_instance.Value = this;
        base.OnWake();
    }
}
