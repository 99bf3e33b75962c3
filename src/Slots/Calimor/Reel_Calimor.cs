using Cardlume.SlotEngine;

namespace Cardlume.Slots.Calimor;

/// <summary>
/// One Calimor reel: its opening layout (the previous spin's column, else its strip from a random place, top
/// first, as the engine keeps its symbol list) and its depths, the buffer rows one step above the engine's.
/// </summary>
public sealed class Reel_Calimor : Reel_Base
{
    /// <summary>The buffer rows lie at depth 2 after a stop.</summary>
    protected override int BufferRowDepth => 2;

    /// <summary>The strip replaces the last one (a new rule parse does not add a second copy) and the reel starts at a random place on it.</summary>
    public override void SetDummySymbol()
    {
        list_dummy_data = new List<int>(GetConfigData().DummySymbolByReelIndex(reel_index) ?? new List<int>());
        int count = list_dummy_data.Count;
        symbol_index = count > 1 ? ReelSpinBehaviors.random.Next(0, count) : 0;
    }

    public override void CheckSpiningSymbolAction(Symbol symbol)
    {
    }

    public override void ReleaseSymbolReset(Symbol symbol)
    {
    }

    /// <summary>A reel set shown for the first time after the rules came lays itself out from the spin that brought it on.</summary>
    protected override void OnShow()
    {
        base.OnShow();
        LayOutOnFirstShow(PreReelSetting);
    }

    public override void InitReel()
    {
        var previous = ReelLayOut.Start(this);
        if (previous?.spin?.window is not null)
        {
            PreReelSetting(previous);
        }
        else
        {
            CommonReelSetting();
        }
        SetDepthResult(true);
    }

    /// <summary>The previous spin's column of this reel, top first, buffer rows included; a reel outside that window lays out nothing.</summary>
    public void PreReelSetting(SlotSpinResultData previous)
    {
        ArgumentNullException.ThrowIfNull(previous);
        if (previous.spin?.window is not { } window || reel_index >= window.Count)
        {
            return;
        }
        PlaceSymbols(window[reel_index]);
    }

    /// <summary>The strip from the reel's place, top first.</summary>
    public void CommonReelSetting()
    {
        PlaceStrip(checkIds: false);
    }
}
