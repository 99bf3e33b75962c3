using System.Globalization;
using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// The board's side of its spinning cells: their order, the counts that make them stop one after another, the
/// one-at-a-time mode of the last few with its focus glow, a cell's result and its landing, and the placeholder
/// values of the strips' coins (made before a roll so that rolling allocates nothing).
/// </summary>
public partial class RollingRespin_Ironmere
{
    public const string LastEffectName = "Fx_Cash_Outline";

    /// <summary>The focus glow's size against the cell's (it shows as a rim round the cell).</summary>
    public const float GlowScale = 1.12f;

    /// <summary>The random draws of the strips (the coins' faces and the tease's direction).</summary>
    public Random Rng = new();

    /// <summary>The focus glow over the cell whose turn it is in the one-at-a-time mode.</summary>
    public Image? LastEffectGO;

    /// <summary>The turn of the running one-at-a-time stop.</summary>
    public int CurReelSymbolIndex { get; private set; }

    private readonly List<Symbol_Ironmere_Reel> _rolling = new();
    private readonly string[] _placeholderMulti = new string[22];
    private readonly string[] _placeholderText = new string[22];
    private long _placeholderBet = -1;
    private bool _timedOut;

    /// <summary>The total bet the coins' values are shown at.</summary>
    public long TotalBet => SlotRuleManager.Instance?.TotalBet ?? 0;

    /// <summary>The spinning cells, column by column, top to bottom (the list is reused).</summary>
    public List<Symbol_Ironmere_Reel> GetAllRollingCashReelSymbols()
    {
        _rolling.Clear();
        foreach (var column in listRollingReels)
        {
            foreach (var symbol in column.listRespinSymbols)
            {
                if (symbol is Symbol_Ironmere_Reel reel)
                {
                    _rolling.Add(reel);
                }
            }
        }
        return _rolling;
    }

    /// <summary>Few enough cells spin for them to stop one at a time.</summary>
    public bool IsLastDirectingRespin => CountRolling() <= Config.countLastDirectingRespin;

    public bool IsOnlyOneLastDirectingRespin => CountRolling() == 1;

    public void SetCurReelSymbolIndex(int value) => CurReelSymbolIndex = value;

    /// <summary>The cell is the board's first spinning cell.</summary>
    public bool IsFirstLastRespin(Symbol_Ironmere_Reel cell)
    {
        var rolling = GetAllRollingCashReelSymbols();
        return rolling.Count > 0 && rolling[0] == cell;
    }

    /// <summary>
    /// The stop of every spinning cell, all columns started together: the n-th spinning cell (column by column, top to
    /// bottom) rolls on for the first count plus n intervals of coins, so they stop one after another.
    /// </summary>
    public SequencialState Sequence_StartResultSymbolReel()
    {
        var config = Config;
        var sequence = new SequencialState { name = nameof(Sequence_StartResultSymbolReel) };
        for (int c = 0; c < listRollingReels.Count; c++)
        {
            sequence.insert(0, listRollingReels[c].Sequence_StartResultSymbolReel(config.reelDummyFirstCount + GetAllCountCashSymbolReels(c)));
        }
        return sequence;
    }

    /// <summary>The player's stop: every running result sequence jumps through its stop.</summary>
    public void StopResultRespin()
    {
        foreach (var column in listRollingReels)
        {
            column.StopResultSymbolReel();
        }
    }

    /// <summary>How many coins the spinning cells of the columns before <paramref name="endIndex"/> roll on together.</summary>
    public int GetAllCountCashSymbolReels(int endIndex)
    {
        if (endIndex < 1)
        {
            return 0;
        }
        int count = 0;
        for (int c = 0; c < endIndex && c < listRollingReels.Count; c++)
        {
            count += listRollingReels[c].GetCountCashSymbolReel();
        }
        return count * Config.reelDummyIntervalCount;
    }

    /// <summary>Whether the respin just read puts cash on the cell, and its label.</summary>
    public (bool IsCash, string Label) IsResultCashSymbol(Symbol_Ironmere_Reel cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        return cell.Column?.IsResultCashSymbol(cell) ?? (false, string.Empty);
    }

    /// <summary>A cell's strip has come to rest: its column lands it.</summary>
    public void ResultRespinSymbol(Symbol_Ironmere_Reel cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        cell.Column?.ResultRespinSymbol(cell);
    }

    /// <summary>The focus glow goes onto the board's first spinning cell, with its sound.</summary>
    public void FirstLastRespinEffet(Symbol_Ironmere_Reel cell)
    {
        if (IsFirstLastRespin(cell) && cell.Node.Parent is { } place)
        {
            SubGameStateManager_Ironmere.GetInstance()?.SetSfxLastEffectGO(place, IsOnlyOneLast: IsOnlyOneLastDirectingRespin);
        }
    }

    /// <summary>A cell has stopped: the next spinning cell's fast roll is cut short (its slow approach begins) and the glow follows it; after the last, the glow goes off.</summary>
    public void NextLastRespinEffect(Symbol_Ironmere_Reel cell)
    {
        var rolling = GetAllRollingCashReelSymbols();
        int index = rolling.IndexOf(cell);
        var builder = SubGameStateManager_Ironmere.GetInstance();
        if (index >= 0 && index + 1 < rolling.Count)
        {
            var next = rolling[index + 1];
            next.CutApproachShort();
            if (next.Node.Parent is { } place)
            {
                builder?.SetSfxLastEffectGO(place, IsOnlyOneLast: IsOnlyOneLastDirectingRespin);
            }
            return;
        }
        builder?.OnOffSFX_Cash_OutlineGO(false, IsOnlyOneLast: IsOnlyOneLastDirectingRespin);
    }

    /// <summary>A coin of a rolling strip takes a random face: blank, or (one in two) cash with a random value of 1 to 20 total bets or the MINI or MAJOR word.</summary>
    public void DressRandom(Symbol_Ironmere_Dummy dummy)
    {
        ArgumentNullException.ThrowIfNull(dummy);
        if (Rng.Next(0, 100) % 2 != 0)
        {
            dummy.SetOriImage();
            return;
        }
        DressRandomCash(dummy);
    }

    /// <summary>A coin takes the cash face with a random value (the opposite of a result without cash).</summary>
    public void DressRandomCash(Symbol_Ironmere_Dummy dummy)
    {
        ArgumentNullException.ThrowIfNull(dummy);
        PreparePlaceholders();
        int k = Rng.Next(0, _placeholderMulti.Length);
        dummy.SetWhiteImage(_placeholderMulti[k], _placeholderText[k]);
    }

    /// <summary>The waiting roll ran out without a reply: the engine's spin time-out, once per roll.</summary>
    public void OnFakeRollTimedOut()
    {
        IsRolling = false;
        if (_timedOut)
        {
            return;
        }
        _timedOut = true;
        SlotManager_Base.Instance?.SpinTimeOut();
    }

    private void PreparePlaceholders()
    {
        long bet = TotalBet;
        if (bet == _placeholderBet)
        {
            return;
        }
        _placeholderBet = bet;
        for (int k = 0; k < _placeholderMulti.Length; k++)
        {
            string multi = k < 20 ? (k + 1).ToString(CultureInfo.InvariantCulture) : k == 20 ? Consts_Ironmere.MINI : Consts_Ironmere.MAJOR;
            _placeholderMulti[k] = multi;
            _placeholderText[k] = Symbol_Ironmere_Cash.CashText(multi, bet);
        }
    }

    /// <summary>The board is built anew (the free board puts its expansion away).</summary>
    protected virtual void OnRebuild()
    {
    }

    protected void ResetStrips()
    {
        OnRebuild();
        dicRollingWinSymbols.Clear();
        CurReelSymbolIndex = 0;
        LastEffectGO?.Node.SetActive(false);
        foreach (var cell in _cells)
        {
            cell.Reel.ResetStrip();
        }
    }

    private void InitLastEffect()
    {
        var node = new Node(LastEffectName, Node);
        var glow = node.AddComponent<Image>();
        glow.RaycastTarget = false;
        glow.Color = new Color(1f, 0.55f, 0.16f, 0.9f);
        node.Rect.SizeDelta = new Vector2(10f, 10f);
        LastEffectGO = glow;
        node.SetActive(false);
    }

    private int CountRolling()
    {
        int count = 0;
        foreach (var column in listRollingReels)
        {
            count += column.GetCountCashSymbolReel();
        }
        return count;
    }

    private static bool IsDisplayCash(C_SlotSpinData_Ironmere respin, int col, int row)
    {
        var display = respin.listReelDisplay;
        return col < display.Count && row < display[col].Count && Consts_Ironmere.IsCashSymbol(display[col][row]);
    }

    private static ConfigData_Ironmere Config => (SlotClientDataManager.Instance as SlotClientDataManager_Ironmere)?.configData ?? new ConfigData_Ironmere();
}
