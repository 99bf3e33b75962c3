using Cardlume.SlotEngine;

namespace Cardlume.Slots.Fernhollow;

/// <summary>Fernhollow's settings holder: the engine's client data plus the theme's golden-wild timings.</summary>
public sealed class SlotClientDataManager_Fernhollow : SlotClientDataManager
{
    public ConfigData_Fernhollow configData = new();

    private static readonly ConfigData_Fernhollow s_defaults = new();

    public static SlotClientDataManager_Fernhollow? GetInstance() => Instance as SlotClientDataManager_Fernhollow;

    /// <summary>The running machine's settings, or the defaults when no Fernhollow scene holds them.</summary>
    public static ConfigData_Fernhollow Config => GetInstance()?.configData ?? s_defaults;
}
