using Cardlume.SlotEngine;

namespace Cardlume.Slots.Dunvale;

/// <summary>Dunvale's settings holder: the engine's client data plus <see cref="ConfigData_Dunvale"/>.</summary>
public sealed class SlotClientDataManager_Dunvale : SlotClientDataManager
{
    public ConfigData_Dunvale configData = new();

    public ConfigData_Dunvale ConfigData => configData;

    public static SlotClientDataManager_Dunvale? GetInstance() => Instance as SlotClientDataManager_Dunvale;

    /// <summary>The settings of the running machine, or the defaults when none runs.</summary>
    public static ConfigData_Dunvale Config => GetInstance()?.configData ?? s_defaults;

    private static readonly SessionValue<ConfigData_Dunvale> s_defaultsSession = new(static () => new ConfigData_Dunvale());

    private static ConfigData_Dunvale s_defaults => s_defaultsSession.Value;

    /// <summary>The end wait of the multiplier reveal: one wild "win" length per listed multiplier wild.</summary>
    public float GetWildStopEndDelayTime()
    {
        var results = SlotResultManager_Dunvale.GetInstance();
        if (results is null)
        {
            return 0f;
        }
        float duration = SlotManager_Dunvale.GetWinSymbolAnimationDuration(Consts_Dunvale.SYMBOL_WILD, Symbol_Dunvale.AniWin);
        return results.ListWinWildInfos.Count * duration;
    }
}
