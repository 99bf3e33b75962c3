using Cardlume.SlotEngine;

namespace Cardlume.Slots.Orvanta;

/// <summary>
/// Orvanta's reading of a spin result: the engine's, with the wins as cells, so that the boxes and lines of each win
/// are drawn: one entry per winning symbol (highest id first) holding every cell of its ways, read from each way's
/// key; the scatter's entry every visible scatter.
/// </summary>
public sealed class SlotResultManager_Orvanta : SlotResultManager
{
    public C_SlotSpinData? ResultSpinInfo => slotResultData.spinResult?.spinInfo;

    public static SlotResultManager_Orvanta? GetInstance() => Instance as SlotResultManager_Orvanta;

    public override void SetWinPayLineCell()
    {
        listWinWindowInfoData = ResultSpinInfo is { } view
            ? WaysWinCells.Map(view.listWinPayLineAll, view.windowTrim, SlotClientDataManager.Get().scatterId)
            : new List<WinWindowInfoData>();
    }
}
