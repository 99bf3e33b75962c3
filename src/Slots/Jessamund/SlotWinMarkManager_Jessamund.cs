using Cardlume.SlotEngine;

namespace Cardlume.Slots.Jessamund;

/// <summary>The pool of Jessamund's win marks; one per machine scene.</summary>
public sealed class SlotWinMarkManager_Jessamund : TumblingWinMarkManager
{
    private static SlotWinMarkManager_Jessamund? s_instance;

    public static SlotWinMarkManager_Jessamund? instance => s_instance.IsLive() ? s_instance : null;

    protected override void OnWake()
    {
        s_instance = this;
        base.OnWake();
    }
}
