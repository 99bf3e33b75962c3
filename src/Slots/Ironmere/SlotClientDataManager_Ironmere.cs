using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>Ironmere's client-data holder: the engine's client data, readied by the slot manager's start-up, and the theme's settings.</summary>
public sealed class SlotClientDataManager_Ironmere : SlotClientDataManager_NewGeneration
{
    public ConfigData_Ironmere configData = new();

    /// <summary>The base client data's idle symbol ids.</summary>
    public int[] SymbolIDs = [];

    public override void Init()
    {
        base.Init();
        var text = spinBaseData?.strIdleSymbolsId ?? string.Empty;
        SymbolIDs = [.. text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(part => int.TryParse(part, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var id) ? id : 0)];
    }
}
