using Cardlume.SlotEngine;

namespace Cardlume.Slots.Halcyra;

/// <summary>The pool of Halcyra's win marks; one per machine scene.</summary>
public sealed class SlotWinMarkManager_Halcyra : TumblingWinMarkManager
{
    private static SlotWinMarkManager_Halcyra? s_instance;

    public static SlotWinMarkManager_Halcyra? instance => s_instance.IsLive() ? s_instance : null;

    protected override void OnWake()
    {
        s_instance = this;
        base.OnWake();
    }
}
