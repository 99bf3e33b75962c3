using System.Text.Json;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Orvanta;

/// <summary>
/// Orvanta's client-data holder: the engine's client data, readied by the slot manager's start-up, which also reads
/// the theme's dummy-strip lists (per reel, several strips). The reels spin on the engine's strips; nothing reads
/// these lists but their own accessors.
/// </summary>
public sealed class SlotClientDataManager_Orvanta : SlotClientDataManager_NewGeneration
{
    public ConfigData_Orvanta ConfigData { get; set; } = new();

    public List<List<List<int>>>? arrDummySymbolBases;
    public List<List<List<int>>>? arrDummySymbolFrees;

    /// <summary>The engine's assets, then the two strip lists (a text that cannot be read gives no list).</summary>
    public override void Init()
    {
        base.Init();
        arrDummySymbolBases = Read(ConfigData.str_symbol_dummy_basespin);
        arrDummySymbolFrees = Read(ConfigData.str_symbol_dummy_freespin);
    }

    /// <summary>The strips of one reel by their index (new lists), or none when the list is absent or has no such reel.</summary>
    public Dictionary<int, List<int>>? DummySymbolByReelIndex(int reelIndex, bool isFreeSpin)
    {
        var reels = isFreeSpin ? arrDummySymbolFrees : arrDummySymbolBases;
        if (reels is null || reelIndex < 0 || reelIndex >= reels.Count)
        {
            return null;
        }
        var strips = new Dictionary<int, List<int>>();
        for (int i = 0; i < reels[reelIndex].Count; i++)
        {
            strips[i] = new List<int>(reels[reelIndex][i]);
        }
        return strips;
    }

    public Dictionary<int, List<int>>? DummySymbolByReelIndex_Base(int reelIndex) => DummySymbolByReelIndex(reelIndex, false);

    public Dictionary<int, List<int>>? DummySymbolByReelIndex_Free(int reelIndex) => DummySymbolByReelIndex(reelIndex, true);

    private static List<List<List<int>>>? Read(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }
        try
        {
            return JsonSerializer.Deserialize<List<List<List<int>>>>(text);
        }
        catch (JsonException e)
        {
            Log.Warning("Orvanta settings: a dummy strip list cannot be read (" + e.Message + ").");
            return null;
        }
    }
}
