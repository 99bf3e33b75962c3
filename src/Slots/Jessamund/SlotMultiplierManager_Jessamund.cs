using Cardlume.SlotEngine;

namespace Cardlume.Slots.Jessamund;

/// <summary>The holder of Jessamund's flying multiplier (child "Jessamund_Multiplier"); one per machine scene.</summary>
public sealed class SlotMultiplierManager_Jessamund : TumblingMultiplierManager
{
    public const string ChildName = "Jessamund_Multiplier";

    private static readonly SessionValue<SlotMultiplierManager_Jessamund?> s_instance = new();

    /// <summary>The scene's holder, or none.</summary>
    public static SlotMultiplierManager_Jessamund? instance => s_instance.Value.IsLive() ? s_instance.Value : null;

    protected override string MultiplierName => ChildName;

    protected override void OnWake()
    {
        s_instance.Value = this;
        base.OnWake();
    }
}
