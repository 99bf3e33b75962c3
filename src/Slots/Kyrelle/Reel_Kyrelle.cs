using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Kyrelle;

/// <summary>
/// One Kyrelle reel. It lays itself out when the machine's rules arrive (from the previous spin when the rules carry
/// one: the last base window for a base reel, the last result for a free-spin reel; else from a random place of its
/// strip), under the slot manager's control: the manager subscribes it and waits for <see cref="IsInitReelBase"/>. A
/// reel switched off when the rules arrive still reports its set-up and lays itself out when first shown. Its result
/// symbols get their look from the spin's wins, and it offers the jackpot anticipation its squares, stop-win
/// animations and dimming.
/// </summary>
public sealed class Reel_Kyrelle : Reel_Base
{
    public const int DEPTH_EXTRA = 200;

    /// <summary>The symbols laid out by the last landing, top first.</summary>
    public readonly List<Symbol> listResultSymbol = new();

    private readonly RuleFollower _rules;
    private readonly Action<Symbol> _liftScatter;
    private readonly Action<Symbol, int> _look;
    private bool _layoutPending;

    public Reel_Kyrelle()
    {
        _rules = new(OnParseDataRule_InitReel);
        _liftScatter = static symbol => symbol.SetDepth(DEPTH_EXTRA);
        _look = InitSymbolState;
    }

    /// <summary>The reel has laid itself out after a rule reply.</summary>
    public bool IsInitReelBase { get; set; }

    /// <summary>The reel has laid out result symbols (from its first landing on).</summary>
    public bool IsCreatedResultSymbol { get; set; }

    public int ItemHeight { get; private set; } = -1;
    public int ItemHeigh { get; private set; }
    public int Buffer { get; private set; }
    public int CountSymbols { get; private set; }

    /// <summary>Creation waits for <see cref="Init"/>, which the reel machine runs once the machine's settings are in place.</summary>
    protected override void OnWake()
    {
    }

    /// <summary>A reel laid out while switched off comes with its symbols when shown.</summary>
    protected override void OnShow()
    {
        if (_layoutPending)
        {
            _layoutPending = false;
            LayOut();
        }
    }

    protected override void OnHide()
    {
    }

    protected override void OnDestroy() => RemoveEvent();

    /// <summary>The engine's creation step (window, index, name), then the measures of the reel's client data.</summary>
    public void Init()
    {
        base.OnWake();
        var data = SlotClientDataManager.Get();
        ItemHeight = data.itemHeight;
        ItemHeigh = data.itemHeight;
        Buffer = data.bufferRow / 2;
        CountSymbols = data.bufferRow + data.visibleRow;
    }

    /// <summary>Lays the reel out at every rule parse; true (the slot manager counts the reels it reached).</summary>
    public bool AddEvent() => _rules.Follow();

    public void RemoveEvent() => _rules.Stop();

    /// <summary>Lays the reel out after a rule reply; a reel switched off counts as laid out and lays itself out when shown.</summary>
    public void OnParseDataRule_InitReel()
    {
        if (!Node.ActiveInHierarchy)
        {
            _layoutPending = true;
            IsInitReelBase = true;
            return;
        }
        _layoutPending = false;
        LayOut();
    }

    /// <summary>A fresh copy of the reel's strip (replacing the last), entered at a random place.</summary>
    public override void SetDummySymbol()
    {
        list_dummy_data = new List<int>(GetConfigData().DummySymbolByReelIndex(reel_index) ?? new List<int>());
        symbol_index = list_dummy_data.Count > 0 ? ReelSpinBehaviors.random.Next(0, list_dummy_data.Count) : 0;
    }

    /// <summary>The previous spin's column of this reel as it was (buffer rows included, top first); a reel outside its window gets nothing.</summary>
    public void PreReelSetting(SlotSpinResultData previous)
    {
        ArgumentNullException.ThrowIfNull(previous);
        if (previous.spin?.window is { } window && reel_index < window.Count)
        {
            PlaceSymbols(window[reel_index]);
        }
    }

    /// <summary>The strip from the reel's place, top first.</summary>
    public void CommonReelSetting()
    {
        PlaceStrip(checkIds: true);
    }

    /// <summary>
    /// The landing: the result column put above the top symbol, bottom row first (the engine gives it so), each lit
    /// and in the look of its row, the reel's list and <see cref="listResultSymbol"/> starting with it, top first.
    /// </summary>
    public override void CreateResultSymbol()
    {
        var data = SlotClientDataManager.Get();
        StackResultColumn(data.bufferRow + data.visibleRow, listResultSymbol, _look);
        IsCreatedResultSymbol = true;
    }

    /// <summary>
    /// The look of a landed symbol by its row (0 the top buffer row): in the visible rows the jackpot symbol, the
    /// scatter, the wild and any symbol on a win show their skeleton, the others stay as they are; buffer rows rest.
    /// </summary>
    public void InitSymbolState(Symbol symbol, int row)
    {
        if (RestsInBufferRow(symbol, row))
        {
            return;
        }
        int id = symbol.symbol_id;
        if (id == Consts_Kyrelle.SYMBOL_JACKPOT || id == Consts_Kyrelle.SYMBOL_SCATTER || id == Consts_Kyrelle.SYMBOL_WILD || IsWinCell(row - 1))
        {
            symbol.SetSkeletonActive();
        }
    }

    /// <summary>Every symbol of the reel showing its skeleton goes back to its idle loop.</summary>
    public void RefreshSymbol()
    {
        for (int i = 0; i < list_symbol.Count; i++)
        {
            (list_symbol[i] as Symbol_Kyrelle)?.RefreshActiveSkeletonSymbol();
        }
    }

    /// <summary>The symbols of the visible rows give back their anticipation squares.</summary>
    public void ResetSymbolJackpotEffect()
    {
        int visible = SlotClientDataManager.Get().visibleRow;
        for (int i = 1; i <= visible && i < list_symbol.Count; i++)
        {
            (list_symbol[i] as Symbol_Kyrelle)?.ReturnEffectExpect();
        }
    }

    public void JackpotSymbolDimmed()
    {
        for (int i = 0; i < list_symbol.Count; i++)
        {
            (list_symbol[i] as Symbol_Kyrelle)?.JackpotDimmed();
        }
    }

    /// <summary>A symbol between the first and the last of the list shows its skeleton and its animation on track 0 is not over.</summary>
    public bool IsPlayAnimation()
    {
        for (int i = 1; i < list_symbol.Count - 1; i++)
        {
            if (list_symbol[i] is Symbol_Kyrelle { ActiveSkeleton: true } symbol && !symbol.IsPlayEndSkeletonAnimation())
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Every symbol of <paramref name="symbolId"/> between the first and the last of the list is lit, plays
    /// <paramref name="aniName"/> and gets <paramref name="action"/>; the animation's length on the last of them (0.5 s without one).
    /// </summary>
    public float PlayWinSymbolTrim(int symbolId, string aniName, bool loop, Action<Symbol>? action)
    {
        float time = 0.5f;
        for (int i = 1; i < list_symbol.Count - 1; i++)
        {
            var symbol = list_symbol[i];
            if (symbol.symbol_id != symbolId)
            {
                continue;
            }
            symbol.Light();
            symbol.SetAnimation(aniName, loop);
            action?.Invoke(symbol);
            time = symbol.GetAnimationDuration(aniName);
        }
        return time;
    }

    /// <summary>The visible scatters play "win" over everything else; used at the end of free spins.</summary>
    public float PlayWinScatterSymbolTrim() => PlayWinSymbolTrim(Consts_Kyrelle.SYMBOL_SCATTER, Consts_Common.MOTION_WIN, false, _liftScatter);

    private void LayOut()
    {
        var previous = ReelLayOut.Start(this);
        if (previous?.spin is not null)
        {
            PreReelSetting(previous);
        }
        else
        {
            CommonReelSetting();
        }
        SetDepthResult(true);
        IsInitReelBase = true;
    }

    private bool IsWinCell(int row)
    {
        var wins = SlotResultManager.Instance?.listWinWindowInfoData;
        if (wins is null)
        {
            return false;
        }
        foreach (var win in wins)
        {
            foreach (var cell in win.listCell)
            {
                if (cell.col == reel_index && cell.row == row)
                {
                    return true;
                }
            }
        }
        return false;
    }
}
