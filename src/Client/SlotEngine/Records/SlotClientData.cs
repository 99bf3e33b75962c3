using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Cardlume.SlotEngine;

/// <summary>
/// One machine's client settings for one spin mode: symbol sizes, reel geometry and timings, line display,
/// anticipation and delays. A machine's values are data: they live in its client data file (see
/// <see cref="SlotClientDataFile"/>); a new asset starts with the defaults below, which are not enough to spin
/// (the reels need one velocity and one duration per reel and two stop-bounce times). <see cref="Init"/>
/// derives the id lists and depth tables from the text fields.
/// </summary>
public class SlotClientData
{
    public float lineThickness = 3f;

    public bool isUseAllWinLine = true;
    public bool isUseAllWinBoxLine = true;
    public bool isWinAllSymbolOverLine = true;
    public bool isUseWinLine = true;
    public bool isUseWinBoxLine = true;
    public bool isWinSymbolOverLine = true;

    public float lineShowTimeRatio = 0.4f;
    public float lineHideDelayTimeRatio = 0.4f;
    public float lineHideTimeRatio = 0.4f;

    public int symbolWidth = 166;
    public int symbolHeight = 145;

    public int scatterId;

    /// <summary>The stacked symbol id that the reels replace by the result's selected symbol; -1: none.</summary>
    public int stackedId = -1;

    /// <summary>Wild ids separated by ",".</summary>
    public string? strWildIds;

    /// <summary>Ids that loop "idle" while shown, separated by ",".</summary>
    public string? strIdleSymbolsId;

    /// <summary>A JSON array, per reel, of the ids the reel shows while spinning.</summary>
    public string? strDummySymbol;

    public bool allWinSymbolDimmedUse;
    public bool winSymbolDimmedUse;
    public Color symbolDimmedColor = new(0f, 0f, 0f, 0f);

    /// <summary>Drawing depth per reel, separated by ",".</summary>
    public string? reelDepthValue;

    /// <summary>Groups of symbol ids joined by "=", groups separated by ","; earlier groups get larger offsets.</summary>
    public string? reelSymbolDepthOffset;

    public int reelOverFrameWatingDepth = 195;
    public int reelOverLineWatingDepth = 300;

    public int itemHeight = 100;
    public int visibleRow = 4;
    public int bufferRow = 2;

    /// <summary>
    /// Rows cut from each end of a result column to give the visible window; -1 (a new asset's value) cuts half of
    /// <see cref="bufferRow"/>. A machine whose reels draw more buffer rows than the server sends gives the server's.
    /// </summary>
    public int windowTrimRow = -1;

    /// <summary>Spin speed per reel, in symbol steps per second.</summary>
    public List<float> reelVelocity = new();

    /// <summary>Spin time per reel; the stop times add up.</summary>
    public List<float> reelDuration = new();

    public Ease upDownTweenType = Ease.Linear;
    public float reelPreUpDownDuration = 0.3f;
    public float reelPreUpDownOffset = 20f;
    public float reelLastUpOffset = 10f;

    /// <summary>Ease of the stop bounce down and, when there are two, back up.</summary>
    public List<Ease>? lastTweenType;

    /// <summary>Ease of the stop bounce back up when <see cref="lastTweenType"/> has one entry.</summary>
    public AnimationCurve? lastAniCurve;

    /// <summary>Stop bounce times: down, then back up.</summary>
    public List<float> reelLastUpDuration = new() { 0.2f };

    public float reelEffectVelocity = 30f;
    public float reelEffectDuration = 1f;
    public float reelEffectDelayTime = 0.5f;

    /// <summary>Scatters needed for a feature; anticipation begins one short; 0 turns it off.</summary>
    public int needReelEffectCount;

    /// <summary>The anticipation is decided when the player stops the reels, not at parse time.</summary>
    public bool buttonStopScatterEffect;

    public float reelStopAfterWaitTime = 0.3f;
    public float winAllEffectAfterWaitTime = 0.3f;
    public float autoSpinDelayTime = 0.3f;
    public float winIndividualDelayTime = 0.2f;
    public float freeSpinOpenPopupDelayTime = 0.2f;
    public float freeSpinFirstPlayDelayTime = 0.2f;
    public float freeSpinEndBasePlayDelayTime = 0.2f;
    public float freeSpinTotalWinPopupDelayTime = 0.2f;
    public float spinningMainInfoDelayTime = 0.2f;
    public float reelStopSpinButtonEnableDelayTime = 0.5f;
    public float winMoneyEffectTime = 1f;
    public float turboSkipAniDuration = 1f;
    public float turboBigWinPopDuration = 1f;

    [JsonIgnore]
    public List<List<int>>? arrDummySymbol;

    [JsonIgnore]
    public List<int> listWildIds = new();

    [JsonIgnore]
    public List<int> listIdleSymbolId = new();

    [JsonIgnore]
    public List<int> listReelDepth = new();

    [JsonIgnore]
    public Dictionary<int, int> dicReelSymbolDepthOffset = new();

    /// <summary>
    /// Derives the lists from the text fields. A part that is not a whole number is skipped with a warning,
    /// and an unreadable strip list leaves no strips, so one bad entry in a data file does not stop the machine.
    /// </summary>
    public virtual void Init()
    {
        arrDummySymbol = null;
        if (!string.IsNullOrEmpty(strDummySymbol))
        {
            try
            {
                arrDummySymbol = SlotJson.Deserialize<List<List<int>>>(strDummySymbol);
            }
            catch (JsonException e)
            {
                Log.Warning($"Slot client data: the strip list cannot be read ({e.Message}).");
            }
        }
        FillIds(listWildIds, strWildIds, nameof(strWildIds));
        FillIds(listIdleSymbolId, strIdleSymbolsId, nameof(strIdleSymbolsId));
        FillIds(listReelDepth, reelDepthValue, nameof(reelDepthValue));
        dicReelSymbolDepthOffset.Clear();
        if (!string.IsNullOrEmpty(reelSymbolDepthOffset))
        {
            var groups = reelSymbolDepthOffset.Split(',');
            for (int i = 0; i < groups.Length; i++)
            {
                foreach (var part in groups[i].Split('='))
                {
                    if (TryWhole(part, out int id))
                    {
                        dicReelSymbolDepthOffset[id] = (groups.Length - i) * 5;
                    }
                }
            }
        }
    }

    public List<int> GetWildIds() => listWildIds;

    public List<int> GetIdleSymbols() => listIdleSymbolId;

    /// <summary>A new list of the reel's spinning strip, or none when there are fewer strips.</summary>
    public List<int>? DummySymbolByReelIndex(int reelIndex) =>
        arrDummySymbol is not null && reelIndex >= 0 && reelIndex < arrDummySymbol.Count
            ? new List<int>(arrDummySymbol[reelIndex] ?? new List<int>())
            : null;

    public int GetDummySymbolCount() => arrDummySymbol?.Count ?? 0;

    /// <summary>The base drawing depth at that position of the depth list; 0 past its end.</summary>
    public int GetReelDepth(int index) => index >= 0 && index < listReelDepth.Count ? listReelDepth[index] : 0;

    /// <summary>The symbol's extra depth; 0 when it has none.</summary>
    public int GetReelDepthOffset(int symbolId) =>
        dicReelSymbolDepthOffset.TryGetValue(symbolId, out int offset) ? offset : 0;

    private static void FillIds(List<int> list, string? text, string field)
    {
        list.Clear();
        if (string.IsNullOrEmpty(text))
        {
            return;
        }
        foreach (var part in text.Split(','))
        {
            if (TryWhole(part, out int value))
            {
                list.Add(value);
            }
            else
            {
                Log.Warning($"Slot client data: \"{part}\" in {field} is not a whole number and is left out.");
            }
        }
    }

    private static bool TryWhole(string part, out int value) =>
        int.TryParse(part.AsSpan().Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
