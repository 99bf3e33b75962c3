using System.Collections;
using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Dunvale;

public sealed partial class SubGameStateManager_Dunvale
{
    public const float EachSymbolHoldSeconds = 4f;
    public const float AllSymbolSeconds = 2f;

    // Reused by the win displays, which run again for every spin and every pass of the cycle.
    private readonly List<Symbol_Dunvale> _allWinSymbols = new();

    /// <summary>The name of a symbol in the bottom bar's win line in the client's language ("" for the wild and any unknown id).</summary>
    public static string GetNameSymbol(int symbolId) => SlotStringUtil.SymbolName(symbolId switch
    {
        6 => "ELK",
        7 => "IRON",
        8 => "PUMA",
        9 => "EAGLE",
        10 => "DUNVALE",
        12 => "SCATTER",
        _ => SlotRankArt.NameFromNine(symbolId),
    });

    /// <summary>The feature symbol's ways reach at least <see cref="CountDunvaleOnlyDir"/> distinct reels.</summary>
    public bool IsOnlyDunvaleDir(List<Cell>? cells, int count)
    {
        if (count < CountDunvaleOnlyDir || cells is null)
        {
            return false;
        }
        int reels = 0;
        for (int i = 0; i < cells.Count; i++)
        {
            bool seen = false;
            for (int j = 0; j < i; j++)
            {
                if (cells[j].col == cells[i].col)
                {
                    seen = true;
                    break;
                }
            }
            if (!seen)
            {
                reels++;
            }
        }
        return reels >= CountDunvaleOnlyDir;
    }

    /// <summary>A base spin's feature win (skippable): every cell of it plays "win" looping, over the lines, with its sound.</summary>
    public State State_PlayOnlySymbolDunvale() => Make(state =>
    {
        var results = DunvaleResults;
        if (results is null || !results.WinCheck || !results.IsCheckDunvale())
        {
            state.setDone();
            return;
        }
        var cells = results.GetAllWinCell(Consts_Dunvale.SYMBOL_DUNVALE, out int count);
        if (!IsOnlyDunvaleDir(cells, count) || ReelMachine is not { } machine)
        {
            state.setDone();
            return;
        }
        SlotManager_Dunvale.Play("EffectSymbolDunvaleHit");
        float t = 0f;
        foreach (var cell in cells!)
        {
            if (machine.GetSymbolTrim(cell) is Symbol_Dunvale symbol && symbol.HasAnimation(Symbol_Dunvale.ANI_STATE.WIN))
            {
                symbol.CurrentAniState = Symbol_Dunvale.ANI_STATE.WIN;
                symbol.SetAnimation(Symbol_Dunvale.AniWin, true);
                symbol.SetDepthType(Symbol.TypeDepth.OVER_LINE);
                symbol.Light();
                t = MathF.Max(t, symbol.GetAnimationDuration(Symbol_Dunvale.ANI_STATE.WIN));
            }
        }
        DoneAfter(state, t);
    }, skippable: true);

    /// <summary>A free spin's feature win: only the feature symbols of it play "win" once, with its sound.</summary>
    public SequencialState Sequence_FreeSpinDunvale()
    {
        var sequence = new SequencialState();
        if (DunvaleResults is not { } check || !check.IsCheckDunvale())
        {
            return sequence;
        }
        sequence.insert(0, Make(state =>
        {
            var cells = DunvaleResults?.GetAllWinCell(Consts_Dunvale.SYMBOL_DUNVALE, out int count);
            if (!IsOnlyDunvaleDir(cells, cells?.Count ?? 0) || ReelMachine is not { } machine)
            {
                state.setDone();
                return;
            }
            SlotManager_Dunvale.Play("EffectSymbolDunvaleHit");
            float t = 0f;
            foreach (var cell in cells!)
            {
                if (machine.GetSymbolTrim(cell) is Symbol_Dunvale { symbol_id: Consts_Dunvale.SYMBOL_DUNVALE } symbol)
                {
                    symbol.CurrentAniState = Symbol_Dunvale.ANI_STATE.WIN;
                    symbol.SetAnimation(Symbol_Dunvale.AniWin, false);
                    t = MathF.Max(t, symbol.GetAnimationDuration(Symbol_Dunvale.ANI_STATE.WIN));
                    symbol.SetDepthType(Symbol.TypeDepth.OVER_LINE);
                    symbol.Light();
                }
            }
            DoneAfter(state, t);
        }));
        return sequence;
    }

    /// <summary>Every win together (skippable): the scatter sound of an award, "WIN" on the bar outside free spins; two seconds (the turbo time in turbo).</summary>
    public State State_PlayAllSymbol() => Make(state =>
    {
        var results = DunvaleResults;
        if (results is null || !results.WinCheck)
        {
            state.setDone();
            return;
        }
        bool free = Spin is { freespin_flag: true };
        if (results.IsScatterWinCheck() && (!free || results.GetCounttScatter() > 2))
        {
            SlotManager_Dunvale.Play("EffectSymbolScatterHit");
        }
        if (!free)
        {
            SlotBottomUI.Instance?.ChangeBottomInfo("", SlotTextData.win);
        }
        float t = DirAniWinAllSymbol(out _);
        if (Spin is { turbospin_flag: true })
        {
            t = SlotClientDataManager.Get().turboSkipAniDuration;
        }
        DoneAfter(state, t);
    }, skippable: true);

    /// <summary>
    /// Every winning symbol (the multiplier wilds aside) loops "win" over the lines, then the multiplier wilds
    /// their own win; returns two seconds (0 without wins).
    /// </summary>
    public float DirAniWinAllSymbol(out List<Symbol_Dunvale> symbols)
    {
        symbols = _allWinSymbols;
        symbols.Clear();
        var results = DunvaleResults;
        if (results is null || results.listWinWindowInfoData.Count == 0)
        {
            return 0f;
        }
        if (SlotClientDataManager.Get().allWinSymbolDimmedUse)
        {
            ReelMachine?.AllSymbolDimmed();
        }
        SetDepthResult(true);
        var machine = Machine;
        foreach (var win in results.listWinWindowInfoData)
        {
            foreach (var cell in win.listCell)
            {
                if (machine?.GetResultSymbol(cell) is not Symbol_Dunvale symbol || IsWildMultiplierCell(results, cell) || symbols.Contains(symbol))
                {
                    continue;
                }
                symbols.Add(symbol);
            }
        }
        foreach (var symbol in symbols)
        {
            symbol.SetAnimation(Symbol_Dunvale.AniWin, true);
            symbol.SetDepthType(Symbol.TypeDepth.OVER_LINE);
            symbol.Light();
        }
        DirExtraAniWinWildSymbol(true);
        return AllSymbolSeconds;
    }

    /// <summary>The multiplier wilds' win: x2 or x3 looping; a wild of multiplier 1 on a win plays "win" when <paramref name="isOneMultiple"/>. The longest length.</summary>
    public float DirExtraAniWinWildSymbol(bool isOneMultiple)
    {
        var results = DunvaleResults;
        var machine = Machine;
        float t = 0f;
        if (results is null || machine is null)
        {
            return t;
        }
        foreach (var info in results.ListWinWildInfos)
        {
            if (info.cell is null || machine.GetResultSymbol(info.cell) is not Symbol_Dunvale wild)
            {
                continue;
            }
            if (info.multiple > 1)
            {
                var ani = info.multiple == 2 ? Symbol_Dunvale.ANI_STATE.WILD_WIN2_2X : Symbol_Dunvale.ANI_STATE.WILD_WIN2_3X;
                wild.Light();
                wild.SetDepthType(Symbol.TypeDepth.OVER_LINE);
                wild.PlayAnimation(ani, true);
                t = MathF.Max(t, wild.GetAnimationDuration(ani));
            }
            else if (isOneMultiple && results.GetIsWinCell(info.cell))
            {
                wild.Light();
                wild.SetDepthType(Symbol.TypeDepth.OVER_LINE);
                wild.PlayAnimation(Symbol_Dunvale.ANI_STATE.WIN, true);
                t = MathF.Max(t, wild.GetAnimationDuration(Symbol_Dunvale.ANI_STATE.WIN));
            }
        }
        return t;
    }

    /// <summary>A base spin's win delay (skippable): after a win that is shown to the player, the animations stop and, after a wait, the symbols dim.</summary>
    public State State_WinDelayState() => Make(state =>
    {
        var spin = Spin;
        bool wait = Results is { WinCheck: true } && spin is not null
            && (spin.freespin_flag || !spin.autospin_flag || spin.AutoSpinLastRound);
        if (!wait)
        {
            state.setDone();
            return;
        }
        Machine?.StopAllAniSymbol();
        After(SlotClientDataManager.Get().winAllEffectAfterWaitTime, () =>
        {
            if (SlotClientDataManager.Get().allWinSymbolDimmedUse)
            {
                ReelMachine?.AllSymbolDimmed();
            }
            state.setDone();
        });
    }, skippable: true);

    /// <summary>Starts the cycle of one winning symbol at a time (unless <see cref="IsForcedSetDone"/>); ends at once (skippable).</summary>
    public State State_EachPlaySymbol() => Make(state =>
    {
        if (!IsForcedSetDone())
        {
            StartWinRoutine(ProcessSymbolAnimation());
        }
        state.setDone();
    }, skippable: true);

    /// <summary>No cycle after a spin without a win, during auto spin but its last round, held turbo, free spins, or when free spins start now.</summary>
    public bool IsForcedSetDone()
    {
        var spin = Spin;
        if (Results is not { WinCheck: true } || spin is null)
        {
            return true;
        }
        if (spin.autospin_flag && !spin.AutoSpinLastRound)
        {
            return true;
        }
        if (spin.turbospin_flag && spin.touch_turbospin_flag)
        {
            return true;
        }
        return spin.freespin_flag || Rules is { StartFreeSpinMode: true };
    }

    /// <summary>
    /// One winning symbol at a time with its ways in the bottom bar, each held for the shortest "win" met in the
    /// pass (at most four seconds); after the last, a pause with every symbol lit, and over again until stopped.
    /// </summary>
    public IEnumerator ProcessSymbolAnimation()
    {
        var results = Results;
        if (results is null)
        {
            yield break;
        }
        var listWinWindowInfo = results.listWinWindowInfoData;
        SetCahchedInfo(listWinWindowInfo, out var dicSymbols);
        float duration = EachSymbolHoldSeconds;
        int index = 0;
        var data = SlotClientDataManager.Get();
        while (true)
        {
            if (index >= listWinWindowInfo.Count)
            {
                ReelMachine?.AllSymbolLight();
                yield return SlotCommonCallback.WaitForSecond(data.winIndividualDelayTime);
                if (data.allWinSymbolDimmedUse)
                {
                    ReelMachine?.AllSymbolDimmed();
                }
                duration = EachSymbolHoldSeconds;
                index = 0;
                if (listWinWindowInfo.Count == 0)
                {
                    yield break;
                }
                continue;
            }
            if (dicSymbols.TryGetValue(index, out var shown))
            {
                foreach (var symbol in shown)
                {
                    var (seconds, _) = GetDurationAndPlayAnimation(symbol);
                    duration = MathF.Min(duration, seconds);
                    symbol.SetDepthType(Symbol.TypeDepth.OVER_LINE);
                    symbol.Light();
                }
            }
            UpdateBottomUIEachSymbol(listWinWindowInfo[index]);
            yield return SlotCommonCallback.WaitForSecond(duration);
            if (dicSymbols.TryGetValue(index, out shown))
            {
                foreach (var symbol in shown)
                {
                    symbol.Dimmed();
                    symbol.SetDepthType(Symbol.TypeDepth.OVER_FRAME);
                    symbol.PlayAnimation(Symbol_Dunvale.ANI_STATE.STOP, false);
                }
            }
            index++;
        }
    }

    /// <summary>The symbols shown at each entry's cells, keyed 0, 1, 2… in entry order; entries that show none take no key.</summary>
    public void SetCahchedInfo(List<WinWindowInfoData> entries, out Dictionary<int, List<Symbol_Dunvale>> map)
    {
        ArgumentNullException.ThrowIfNull(entries);
        map = new Dictionary<int, List<Symbol_Dunvale>>();
        var machine = ReelMachine;
        int key = 0;
        foreach (var entry in entries)
        {
            var symbols = new List<Symbol_Dunvale>();
            foreach (var cell in entry.listCell)
            {
                if (machine?.GetSymbolTrim(cell) is Symbol_Dunvale symbol)
                {
                    symbols.Add(symbol);
                }
            }
            if (symbols.Count > 0)
            {
                map[key++] = symbols;
            }
        }
    }

    /// <summary>Plays the symbol's "win" looping when it has one: its length and true; else 0 and false.</summary>
    public (float Seconds, bool Played) GetDurationAndPlayAnimation(Symbol_Dunvale symbol)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        if (!symbol.HasAnimation(Symbol_Dunvale.ANI_STATE.WIN))
        {
            return (0f, false);
        }
        symbol.PlayAnimation(Symbol_Dunvale.ANI_STATE.WIN, true);
        return (symbol.GetAnimationDuration(Symbol_Dunvale.ANI_STATE.WIN), true);
    }

    /// <summary>The bar's win line of one symbol: "3 ELK (4 ways) = 1,200" under the spin's win.</summary>
    public void UpdateBottomUIEachSymbol(WinWindowInfoData entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (Results?.slotResultData.spinResult?.spinInfo is not { } view)
        {
            return;
        }
        int n = 0;
        WinPayLineData? first = null;
        foreach (var line in view.listWinPayLineAll)
        {
            if (line.Symbol == entry.symbolId)
            {
                first ??= line;
                n++;
            }
        }
        if (first is null)
        {
            return;
        }
        string main = SlotStringUtil.GetComma(Results.creditChange);
        SlotBottomUI.Instance?.ChangeBottomInfo(main, SlotStringUtil.WaysWinLine(first.Num, GetNameSymbol(entry.symbolId), n, n * first.Earning));
    }

    private static bool IsWildMultiplierCell(SlotResultManager_Dunvale results, Cell cell)
    {
        foreach (var info in results.ListWinWildInfos)
        {
            if (info.cell is { } wild && wild.col == cell.col && wild.row == cell.row)
            {
                return true;
            }
        }
        return false;
    }
}
