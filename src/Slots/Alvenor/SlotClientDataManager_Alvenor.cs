using Cardlume.SlotEngine;

namespace Cardlume.Slots.Alvenor;

/// <summary>Alvenor's settings holder: the engine's client data plus the spinning wild's settings.</summary>
public sealed class SlotClientDataManager_Alvenor : SlotClientDataManager
{
    public ConfigData_Alvenor configData = new();

    public static SlotClientDataManager_Alvenor? GetInstance() => Instance as SlotClientDataManager_Alvenor;

    /// <summary>How long the last inner strips take to land and bounce once stopped.</summary>
    public float WildStopDelayTime()
    {
        var data = Get();
        return configData.wildSymbolLastDownDuration + configData.wildSymbolLastUpDuration
            + (data.visibleRow + data.bufferRow) / configData.wildSymbolSpinVelocity;
    }
}
