using System.Globalization;
using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Morvath;

/// <summary>
/// One Morvath reel: it lays the column shown before the first spin (from the window the server kept, or from its
/// strip), feeds strip symbols while it spins, lays the result with five down dummies below and five up dummies above
/// it, cuts the column back after the stop and keeps its symbols' layers. The first reel carries the bonus and power
/// symbols (their glow, pass sounds and slow motion) and sits <see cref="OFFSETY_FIRSTREEL"/> lower; reel 3 may let a
/// wild pass during an anticipation; a free-spin reel takes the base reel's result when free spins start. The mega
/// wilds of reels 1 and 3 are laid by <c>Reel_Morvath.MegaWild.cs</c>.
/// </summary>
/// <remarks>
/// The column (<see cref="Reel_Base.list_symbol"/>) runs from the top: index 0 the buffer row above the window,
/// 1 to 5 the visible rows, 6 the buffer row below; reel space is y up with visible row 0 at 0 at rest.
/// </remarks>
public sealed partial class Reel_Morvath : Reel_Base
{
    /// <summary>Extra y of every column symbol of reel 0.</summary>
    public const float OFFSETY_FIRSTREEL = -22f;

    /// <summary>The spinning column trims itself from this many symbols.</summary>
    public const int TrimFrom = 8;

    /// <summary>The symbols laid between the spinning column and the result (with their mega-wild dummies).</summary>
    public readonly List<Symbol> listDownDummyGOs = new();

    /// <summary>The five symbols laid above the result.</summary>
    public readonly List<Symbol> listUpDummyGOs = new();

    /// <summary>Symbols cut from the column at the stop, hidden until the spin sequence releases them.</summary>
    public readonly List<Symbol> listRemoveSymbols = new();

    public int ItemHeight = -1;
    public int Buffer;
    public int ItemHeigh;
    public int CountSymbols;

    /// <summary>The first column has been laid.</summary>
    public bool IsInitReelBase;

    /// <summary>The result symbols of the current spin exist.</summary>
    public bool IsCreatedResultSymbol;

    /// <summary>While set, what the reel places is tinted with the bonus dim colour instead of lit.</summary>
    public bool IsExptecdDirection;

    private readonly RuleFollower _rules;
    private readonly Action<Symbol_Morvath_MegaWild> _onRemove;
    private readonly int[] _dummyIds = new int[5];

    public Reel_Morvath()
    {
        _rules = new(OnParseDataRule_InitReel);
        _onRemove = OnCallBackRemove;
    }

    public bool IsMegaWildReel => Consts_Morvath.IsMegaWildReel(reel_index);

    /// <summary>On a mega-wild reel a random id from 0 to 7, drawn at each read; 0 elsewhere.</summary>
    public int GetForcedChangeSymbolId => IsMegaWildReel ? random.Next(0, 8) : 0;

    public float OffSetYFirstReel => OFFSETY_FIRSTREEL;

    public List<Symbol> GetlistUpDummySymbols => listUpDummyGOs;

    private static Random random => ReelSpinBehaviors.random;

    private float Offset => reel_index == 0 ? OFFSETY_FIRSTREEL : 0f;

    /// <summary>Creation hook: nothing; the machine readies the reel by its index (<see cref="Init"/>).</summary>
    protected override void OnWake()
    {
    }

    /// <summary>Enable hook: nothing; the slot manager subscribes the reel to the rules (<see cref="AddEvent"/>).</summary>
    protected override void OnShow()
    {
    }

    protected override void OnHide()
    {
    }

    protected override void OnDestroy() => RemoveEvent();

    /// <summary>Takes the reel window, the index and its name, and the column sizes.</summary>
    public void Init(int reelIndex)
    {
        rect = Node.Parent?.Rect;
        reel_index = reelIndex;
        Node.Name = Node.Name + string.Format(CultureInfo.InvariantCulture, " [{0}]", reelIndex);
        var data = SlotClientDataManager.Get();
        Buffer = data.bufferRow / 2;
        ItemHeigh = data.itemHeight;
        CountSymbols = data.bufferRow + data.visibleRow;
    }

    /// <summary>Lays the first column at the rules (once subscribed however often called); true.</summary>
    public bool AddEvent() => _rules.Follow();

    public void RemoveEvent() => _rules.Stop();

    /// <summary>
    /// The first column at the rules: the strip; the recycle line one window below; the rest height; the kept window
    /// of the machine (the last result on a free-spin reel, the last base window on a base reel), else the strip; the
    /// depths; a top H1 or H2 over the frame; on reel 0 the bonus and power symbols over the lines. A column laid by an
    /// earlier reply goes back to the pool first.
    /// </summary>
    public void OnParseDataRule_InitReel()
    {
        if (!Node.ActiveInHierarchy)
        {
            listMegaWildResultSymbols.Clear();
            return;
        }
        ClearLayout();
        var preData = ReelLayOut.Start(this);
        if (preData?.spin is null || !PreReelSetting(preData))
        {
            CommonReelSetting();
        }
        SetDepthResult(true);
        if (GetSymbol(1) is { symbol_id: Consts_Morvath.H1 or Consts_Morvath.H2 } top)
        {
            ForcedOverFrame(top);
        }
        if (reel_index == 0)
        {
            ForcedBonusSymbolOverLine();
            ForcedPowerSymbolOverLine();
        }
        IsInitReelBase = true;
    }

    /// <summary>
    /// The spinning strip: the reel's own strip, where on a mega-wild reel every fifth wild counted along it and the
    /// three ids before it become random ids from 1 to 6; entered at a random position.
    /// </summary>
    public override void SetDummySymbol()
    {
        var strip = GetConfigData().DummySymbolByReelIndex(reel_index) ?? new List<int>();
        if (IsMegaWildReel)
        {
            int wild = Consts_Morvath.WILD;
            int counter = 0;
            for (int p = 0; p < strip.Count; p++)
            {
                if (strip[p] != wild)
                {
                    continue;
                }
                if (counter == 4)
                {
                    for (int k = Math.Max(0, p - 3); k <= p; k++)
                    {
                        strip[k] = random.Next(1, 7);
                    }
                    counter = 0;
                }
                else
                {
                    counter++;
                }
            }
        }
        symbol_index = strip.Count > 0 ? random.Next(0, strip.Count) : 0;
        list_dummy_data.Clear();
        list_dummy_data.AddRange(strip);
    }

    /// <summary>The first column from the strip (the reel's own rows and item height); a wild in a middle row of a mega-wild reel shows a mega wild.</summary>
    public void CommonReelSetting()
    {
        var data = GetConfigData();
        int count = data.visibleRow + data.bufferRow;
        int length = list_dummy_data.Count;
        if (count < 1 || length == 0)
        {
            return;
        }
        bool megaMade = false;
        for (int i = 0; i < count; i++)
        {
            int id = CheckSymbolId(list_dummy_data[(symbol_index + i) % length]);
            float y = data.itemHeight * (1 - i) + Offset;
            AddListSymbol(id, 0f, y, 0f);
            if (!megaMade && i > 0 && i < count - 1 && Consts_Morvath.IsWildSymbol(id) && CreateMegaWildDummy(Consts_Morvath.WILD, 0f, y, 0f) is { } mega)
            {
                mega.SetMegaWildType(MEGA_WILD_TYPE.UP);
                listMegaWildResultSymbols.Add(mega);
                megaMade = true;
            }
        }
    }

    /// <summary>
    /// The first column from a kept window: its column of this reel (the paid window's on a base reel when the rules
    /// carry one), the bonus shown as the power symbol on a free-spin reel and the reverse on a base reel; the mega
    /// wilds of the paid window and the up dummies. False, laying nothing, when the window lacks this reel's column or
    /// the column is not as long as the reel (a malformed window: the reel lays its strip instead).
    /// </summary>
    public bool PreReelSetting(SlotSpinResultData preData)
    {
        ArgumentNullException.ThrowIfNull(preData);
        var rules = SlotRuleManager_Morvath.GetInstance();
        var column = preData.spin?.window is { } window && reel_index < window.Count ? window[reel_index] : null;
        if (!isFreeSpinReel && rules?.IsPaidWindow == true && rules.GetPaidWindowByReel(reel_index) is { } paid)
        {
            column = paid;
        }
        var data = GetConfigData();
        if (column is null || column.Count != data.bufferRow + data.visibleRow)
        {
            Log.Warning($"Morvath reel {reel_index}: the kept window has no column of {data.bufferRow + data.visibleRow} symbols for it; the reel shows its strip.");
            return false;
        }
        if (IsMegaWildReel && rules?.IsPaidWindow == true && rules.GetPaidWindowByReelTrim(reel_index) is { } paidTrim)
        {
            SM_Morvath.Instance?.SubGameStateManager?.AddWildSymbolIdFreeSpin(reel_index, paidTrim);
        }
        for (int i = 0; i < column.Count; i++)
        {
            int id = column[i];
            if (isFreeSpinReel && id == Consts_Morvath.BONUS)
            {
                id = Consts_Morvath.POWER;
            }
            else if (!isFreeSpinReel && id == Consts_Morvath.POWER)
            {
                id = Consts_Morvath.BONUS;
            }
            AddListSymbol(id, 0f, data.itemHeight * (1 - i) + Offset, 0f);
        }
        if (IsMegaWildReel)
        {
            PreReelSettingBaseMega(data.itemHeight);
            PreReelSettingFreeMega();
        }
        CreateUpDummySymbol(data.itemHeight);
        return true;
    }

    /// <summary>Places the id at (x, y, z) of the reel (a wild takes a disguise first) and appends it to the column.</summary>
    public void AddListSymbol(int symbolId, float x, float y, float z)
    {
        if (Place(symbolId, x, y, z, disguise: true) is { } symbol)
        {
            list_symbol.Add(symbol);
        }
    }

    /// <summary>
    /// While the reel moves: each time the bottom symbol has left the reel, a column of 8 or more drops it (one a
    /// frame); otherwise the next strip id is placed on top, shaded, given its glow and pass sound on reel 0 and its
    /// mega-wild dummy on a mega-wild reel, and the bottom symbol goes back to the pool.
    /// </summary>
    protected override void OnFrame()
    {
        if (!isMoveReel || list_symbol.Count == 0)
        {
            return;
        }
        float h = SlotClientDataManager.Get().itemHeight;
        var last = list_symbol[^1];
        while (GetPositionY(last.Node.LocalPosition.Y) <= check_pos_y)
        {
            if (list_symbol.Count >= TrimFrom)
            {
                list_symbol.RemoveAt(list_symbol.Count - 1);
                ReleaseColumnSymbol(last);
                return;
            }
            int id = GetSpiningSymbolIndex();
            float y = list_symbol[0].Node.LocalPosition.Y + h;
            if (Place(id, 0f, y, 0f, disguise: true) is not { } symbol)
            {
                return;
            }
            if (reel_index == 3)
            {
                SM_Morvath.Instance?.ReelMachine_Active?.EnqueueSaveSymbolIds(id);
            }
            Shade(symbol);
            if (reel_index == 0)
            {
                ReelExpectFxExtra(symbol);
                if (symbol is Symbol_Morvath { symbol_id: Consts_Morvath.BONUS or Consts_Morvath.POWER } feature)
                {
                    feature.PlaySFXPass(Node);
                }
            }
            CheckSpiningSymbolAction(symbol);
            if (IsMegaWildReel && Consts_Morvath.IsWildSymbol(id) && CreateMegaWildDummy(id, 0f, y, 0f) is { } mega)
            {
                listMegaWildDummy.Add(mega);
                Shade(mega);
            }
            list_symbol.RemoveAt(list_symbol.Count - 1);
            list_symbol.Insert(0, symbol);
            ReleaseColumnSymbol(last);
            last = list_symbol[^1];
            SetDepthSorting();
        }
    }

    /// <summary>A symbol taken off the column; a bonus or power symbol leaving ends its slow motion.</summary>
    private void ReleaseColumnSymbol(Symbol symbol)
    {
        if (symbol.symbol_id is Consts_Morvath.BONUS or Consts_Morvath.POWER)
        {
            SM_Morvath.Instance?.ResetSpeedSymbol();
        }
        Release(symbol);
    }

    /// <summary>An id from the pool placed at (x, y, z) of the reel, shown; a wild first takes a disguise when asked. None without a template.</summary>
    private Symbol? Place(int id, float x, float y, float z, bool disguise)
    {
        var symbol = Take(id);
        if (symbol is null)
        {
            return null;
        }
        if (disguise && symbol is Symbol_Morvath_Wild wild)
        {
            GameUtils.SetParentActive(symbol.Node, Node, x, y, z, wild.SetDummySymbolId);
        }
        else
        {
            GameUtils.SetParentActive(symbol.Node, Node, x, y, z, true);
        }
        return symbol;
    }

    /// <summary>While the dimming flag is set a Morvath symbol takes the bonus tint (others stay as placed); otherwise it is lit.</summary>
    private void Shade(Symbol symbol)
    {
        if (!IsExptecdDirection)
        {
            symbol.Light();
        }
        else if (symbol is Symbol_Morvath morvath)
        {
            morvath.DimmedExtra();
        }
    }

    /// <summary>Every symbol of the reel that is a Morvath symbol takes the bonus tint.</summary>
    public void SymbolDimmedExtraAll()
    {
        for (int i = 0; i < list_symbol.Count; i++)
        {
            (list_symbol[i] as Symbol_Morvath)?.DimmedExtra();
        }
    }

    // A second rule reply lays the reel again: what the first laid goes back to the pool.
    private void ClearLayout()
    {
        for (int i = list_symbol.Count - 1; i >= 0; i--)
        {
            Release(list_symbol[i]);
        }
        list_symbol.Clear();
        for (int i = 0; i < listUpDummyGOs.Count; i++)
        {
            Release(listUpDummyGOs[i]);
        }
        listUpDummyGOs.Clear();
        ReleaseMegaWilds(listMegaWildResultSymbols);
        ReleaseMegaWilds(listMegaWildDummy);
    }
}
