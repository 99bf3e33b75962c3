using Cardlume.SlotEngine;

namespace Cardlume.Slots.Shared;

/// <summary>
/// A theme's wild id and the symbols of one of its reels with and without the buffer rows, read from the base
/// client data by <see cref="Init"/> at every start of the machine, whatever the mode. Each is a value of the
/// session, so a new session starts from the theme's defaults until its machine starts.
/// </summary>
public sealed class ReelCounts
{
    private readonly SessionValue<int> _wild;
    private readonly SessionValue<int> _symbols;
    private readonly SessionValue<int> _visible;

    public ReelCounts(int wild, int symbols = 0, int visible = 0)
    {
        _wild = new(() => wild);
        _symbols = new(() => symbols);
        _visible = new(() => visible);
    }

    /// <summary>The wild: the first of the client data's wild ids, 0 when it lists none.</summary>
    public int Wild => _wild.Value;

    /// <summary>The symbols of a reel: its buffer and visible rows.</summary>
    public int Symbols => _symbols.Value;

    /// <summary>The visible symbols of a reel.</summary>
    public int Visible => _visible.Value;

    public void Init()
    {
        var data = SlotClientDataManager.Instance?.spinBaseData ?? SlotClientDataManager.Get();
        _wild.Value = NewGenerationIds.WildId(data);
        _symbols.Value = data.bufferRow + data.visibleRow;
        _visible.Value = data.visibleRow;
    }
}
