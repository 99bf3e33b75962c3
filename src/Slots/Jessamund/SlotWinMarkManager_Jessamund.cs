using Cardlume.SlotEngine;

namespace Cardlume.Slots.Jessamund;

/// <summary>The pool of Jessamund's win marks; one per machine scene.</summary>
public sealed class SlotWinMarkManager_Jessamund : TumblingWinMarkManager
{
    private static readonly SessionValue<SlotWinMarkManager_Jessamund?> s_instance = new();

    public static SlotWinMarkManager_Jessamund? instance => s_instance.Value.IsLive() ? s_instance.Value : null;

    protected override void OnWake()
    {
        s_instance.Value = this;
        base.OnWake();
    }
}
