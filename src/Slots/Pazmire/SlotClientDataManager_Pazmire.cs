using Cardlume.SlotEngine;

namespace Cardlume.Slots.Pazmire;

/// <summary>Pazmire's client-data holder: the engine's client data, readied by the slot manager's start-up, and the theme's settings.</summary>
public sealed class SlotClientDataManager_Pazmire : SlotClientDataManager_NewGeneration
{
    public ConfigData_Pazmire ConfigData { get; set; } = new();

    /// <summary>The running machine's settings (the class defaults without a Pazmire holder).</summary>
    public static ConfigData_Pazmire Config => (Instance as SlotClientDataManager_Pazmire)?.ConfigData ?? s_defaults;

    private static readonly SessionValue<ConfigData_Pazmire> s_defaultsSession = new(static () => new ConfigData_Pazmire());

    private static ConfigData_Pazmire s_defaults => s_defaultsSession.Value;
}
