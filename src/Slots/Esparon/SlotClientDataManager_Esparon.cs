using System.Text.Json;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Esparon;

/// <summary>Esparon's settings holder: the engine's client data plus <see cref="ConfigData_Esparon"/>, whose strip texts it parses once.</summary>
public sealed class SlotClientDataManager_Esparon : SlotClientDataManager
{
    public ConfigData_Esparon configData = new();
    public int[][][]? arrDummySymbol;
    public int[][][]? arrDummySymbolFreespinGooey;
    public int[][][]? arrDummySymbolFreespinHeat;

    public static SlotClientDataManager_Esparon? GetInstance() => Instance as SlotClientDataManager_Esparon;

    protected override void OnWake()
    {
        base.OnWake();
        ParseStrips();
    }

    /// <summary>Takes a settings object and parses its strips (a scene built in code gives it after creation).</summary>
    public void SetConfig(ConfigData_Esparon config)
    {
        configData = config ?? throw new ArgumentNullException(nameof(config));
        ParseStrips();
    }

    public void ParseStrips()
    {
        arrDummySymbol = Parse(configData.str_symbol_dummy);
        arrDummySymbolFreespinGooey = Parse(configData.str_symbol_dummy_freespin_gooey);
        arrDummySymbolFreespinHeat = Parse(configData.str_symbol_dummy_freespin_heat);
    }

    public Dictionary<int, List<int>>? DummySymbolByReelIndex(int reelIndex) => Strips(arrDummySymbol, reelIndex);

    public Dictionary<int, List<int>>? GooeyFreeSpinDummySymbolByReelIndex(int reelIndex) => Strips(arrDummySymbolFreespinGooey, reelIndex);

    public Dictionary<int, List<int>>? HeatFreeSpinDummySymbolByReelIndex(int reelIndex) => Strips(arrDummySymbolFreespinHeat, reelIndex);

    /// <summary>Fresh copies of one reel's strips by strip number; none without strips or past the last reel.</summary>
    public static Dictionary<int, List<int>>? Strips(int[][][]? reels, int reelIndex)
    {
        if (reels is null || reelIndex < 0 || reelIndex >= reels.Length || reels[reelIndex] is not { } strips)
        {
            return null;
        }
        var map = new Dictionary<int, List<int>>(strips.Length);
        for (int i = 0; i < strips.Length; i++)
        {
            map[i] = new List<int>(strips[i] ?? Array.Empty<int>());
        }
        return map;
    }

    private static int[][][]? Parse(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }
        try
        {
            return JsonSerializer.Deserialize<int[][][]>(text);
        }
        catch (JsonException e)
        {
            Log.Warning($"Esparon strips cannot be read: {e.Message}");
            return null;
        }
    }
}
