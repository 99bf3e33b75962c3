using Cardlume.SlotEngine;

namespace Cardlume.Slots.Halcyra;

/// <summary>The holder of Halcyra's flying multiplier (child "Halcyra_Multiplier"); one per machine scene.</summary>
public sealed class SlotMultiplierManager_Halcyra : TumblingMultiplierManager
{
    public const string ChildName = "Halcyra_Multiplier";

    private static readonly SessionValue<SlotMultiplierManager_Halcyra?> s_instance = new();

    /// <summary>The scene's holder, or none.</summary>
    public static SlotMultiplierManager_Halcyra? instance => s_instance.Value.IsLive() ? s_instance.Value : null;

    protected override string MultiplierName => ChildName;

    protected override void OnWake()
    {
        s_instance.Value = this;
        base.OnWake();
    }
}
