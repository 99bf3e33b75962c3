using Cardlume.SlotEngine;

namespace Cardlume.Slots.Jessamund;

/// <summary>The holder of Jessamund's flying multiplier (child "Jessamund_Multiplier"); one per machine scene.</summary>
public sealed class SlotMultiplierManager_Jessamund : TumblingMultiplierManager
{
    public const string ChildName = "Jessamund_Multiplier";

    private static SlotMultiplierManager_Jessamund? s_instance;

    /// <summary>The scene's holder, or none.</summary>
    public static SlotMultiplierManager_Jessamund? instance => s_instance.IsLive() ? s_instance : null;

    protected override string MultiplierName => ChildName;

    protected override void OnWake()
    {
        s_instance = this;
        base.OnWake();
    }
}
