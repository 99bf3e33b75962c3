using Cardlume.SlotEngine;

namespace Cardlume.Slots.Calimor;

/// <summary>Calimor's settings holder: the engine's client data plus the theme's own settings.</summary>
public sealed class SlotClientDataManager_Calimor : SlotClientDataManager
{
    public ConfigData_Calimor configData = new();

    private static readonly SessionValue<ConfigData_Calimor> s_defaultsSession = new(static () => new ConfigData_Calimor());

    private static ConfigData_Calimor s_defaults => s_defaultsSession.Value;

    public static SlotClientDataManager_Calimor? GetInstance() => Instance as SlotClientDataManager_Calimor;

    /// <summary>The running machine's settings, or the defaults when no Calimor scene holds them.</summary>
    public static ConfigData_Calimor Config => GetInstance()?.configData ?? s_defaults;
}
