using Cardlume.SlotEngine;

namespace Cardlume.Slots.Morvath;

/// <summary>
/// Morvath's client-data holder: the engine's assets, the theme's own settings (<see cref="ConfigData"/>), and the
/// wild id and column sizes taken from the base asset when the machine starts (read through <see cref="Consts_Morvath"/>).
/// </summary>
public sealed class SlotClientDataManager_Morvath : SlotClientDataManager
{
    private static readonly SessionValue<ConfigData_Morvath> s_defaultsSession = new(static () => new ConfigData_Morvath());

    private static ConfigData_Morvath s_defaults => s_defaultsSession.Value;

    public ConfigData_Morvath ConfigData { get; set; } = new();

    public int Wild { get; set; } = Consts_Morvath.DefaultWild;

    public int ReelSymbolCount { get; set; }

    public int ReelSymbolTrimCount { get; set; }

    public static SlotClientDataManager_Morvath? GetInstance() => Instance as SlotClientDataManager_Morvath;

    /// <summary>The running machine's settings, or the defaults when no Morvath scene holds them.</summary>
    public static ConfigData_Morvath Config => GetInstance()?.ConfigData ?? s_defaults;

    /// <summary>The engine's preparation of every asset (base, free-spin, turbo and bought), which the start-up runs.</summary>
    public void Init() => InitAssets();
}
