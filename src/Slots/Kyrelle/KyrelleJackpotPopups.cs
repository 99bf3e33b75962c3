using System.Collections;
using System.Globalization;
using System.Numerics;
using Cardlume.SlotEngine;
using static Cardlume.Slots.Kyrelle.SlotManager_Kyrelle;
using static Cardlume.Slots.Kyrelle.SlotResultManager_Kyrelle;

namespace Cardlume.Slots.Kyrelle;

/// <summary>
/// Kyrelle's jackpot popups: one after the other in the order of the spin's win lines, each with its amount counted
/// up while its line is drawn again and again with its symbols playing their win, then held, closed and cleared.
/// </summary>
public sealed class KyrelleJackpotPopups : SubGamePart
{
    private readonly KyrellePaylineEffects _lines;
    private readonly List<Symbol> _drawnSymbols = new();
    private readonly List<Symbol?> _loopSymbols = new();
    private Routine? _jackpotPayLine;
    private Func<int, int, List<Vector2>?>? _pointSource;

    public KyrelleJackpotPopups(SubGameStateManager_Base owner, KyrellePaylineEffects lines)
        : base(owner)
    {
        _lines = lines;
    }

    private Func<int, int, List<Vector2>?> PointSource => _pointSource ??= _lines.GetPayLinePoints;

    private static SlotResultManager_Kyrelle? Results => SlotResultManager_Kyrelle.GetInstance();

    private static ReelMachine_Kyrelle? Machine => SM_Kyrelle.Instance?.ReelMachine_Active;

    private static PopFreeSpin_Kyrelle? Popup => SlotPopupManager.Instance?.GetPopup<PopFreeSpin_Kyrelle>();

    /// <summary>
    /// The jackpot popups of the current result, one after the other in the order of the spin's win lines: each with
    /// its amount counted up while its line is drawn again and again, held, closed, cleared; then the music of the
    /// next sub-game again. Empty without a win or without jackpots. No state here is skipped.
    /// </summary>
    public SequencialState Sequence_JackpotPopup()
    {
        var sequence = new SequencialState();
        var results = Results;
        if (results is null || !results.WinCheck || results.dicParseJackpots.Count == 0)
        {
            return sequence;
        }
        var config = SlotClientDataManager_Kyrelle.Config;
        var closing = Make(state =>
        {
            SM_Kyrelle.Instance?.PlayBgm();
            StopJackpotPayLine();
            Popup?.ClosePopJackPot();
            state.setDone();
        });
        int o = 0;
        sequence.insert(o++, Delay(config.DelayFirstJackpotPopup));
        foreach (var (line, text) in results.dicParseJackpots)
        {
            sequence.insert(o, State_PopFreeSpin_Kyrelle(line, text));
            sequence.insert(o, State_JackpotPayLine(line));
            sequence.insert(o + 1, State_ClosePopupJackpot());
            sequence.insert(o + 2, Delay(config.DelayNextJackpotPopup));
            sequence.insert(o + 3, State_ClearJackpotDirecting(line));
            o += 4;
        }
        sequence.insert(o, closing);
        return sequence;
    }

    /// <summary>
    /// One jackpot popup: the music stopped, the tier's sound, the amount of the tier (the free-spin one in free
    /// spins) counted up; done the hold after the count ends (at once without the popup).
    /// </summary>
    public State State_PopFreeSpin_Kyrelle(int payLine, string jackpot) => Make(state =>
    {
        SlotSoundManager.Instance?.StopBGM(false);
        var tier = GetConvertJackpot(jackpot);
        switch (tier)
        {
            case ESTATE_JACKPOT.MINI or ESTATE_JACKPOT.MINOR:
                PlayEffect(EXTRA_CLIP.EfeectPopupJackpotMiniMinor);
                break;
            case ESTATE_JACKPOT.MAJOR:
                PlayEffect(EXTRA_CLIP.EfeectPopupJackpotMajor);
                break;
            case ESTATE_JACKPOT.GRAND:
                PlayEffect(EXTRA_CLIP.EfeectPopupJackpotGrand);
                break;
        }
        var rules = SlotRuleManager_Kyrelle.GetInstance();
        long amount = rules is null ? 0 : Spin is { freespin_flag: true } ? rules.GetWinMoneyJackpotFree(tier) : rules.GetWinMoneyJackpotBase(tier);
        float hold = SlotClientDataManager_Kyrelle.Config.DelayCloseJackpotPopup;
        if (Popup is not { } popup)
        {
            state.setDone();
            return;
        }
        popup.OpenPopFreeSpin(PopFreeSpin_Kyrelle.TYPE_KYRELLE.CONTENTS_JACKPOT,
            amount.ToString(CultureInfo.InvariantCulture) + "|" + tier.ToString(), () => DoneAfter(state, hold));
    });

    /// <summary>With a five-symbol line won: the jackpot line's loop (re)started on <paramref name="payLine"/>; ends at once.</summary>
    public State State_JackpotPayLine(int payLine) => Make(state =>
    {
        if (Results is { IsExpectJackpot: true })
        {
            StopJackpotPayLine();
            if (Active)
            {
                _jackpotPayLine = StartRoutine(ProcessJackpotPayLine(payLine));
            }
        }
        state.setDone();
    });

    /// <summary>Closes the jackpot popup after the hold.</summary>
    public State State_ClosePopupJackpot() => Make(state =>
    {
        var popup = Popup;
        After(SlotClientDataManager_Kyrelle.Config.DelayCloseJackpotPopup, () =>
        {
            popup?.ClosePopJackPot();
            state.setDone();
        });
    });

    /// <summary>The line's symbols back at rest and every line cleared; the line loop runs on until the next jackpot or the end.</summary>
    public State State_ClearJackpotDirecting(int payLine) => Make(state =>
    {
        JackpotSymbolReset(GetListSymbol(payLine));
        SlotPayLineManager.Instance?.ClearLines();
        state.setDone();
    });

    /// <summary>The jackpot line drawn over and over with its symbols playing their win, until stopped.</summary>
    public IEnumerator ProcessJackpotPayLine(int payLine)
    {
        while (true)
        {
            var symbols = FillListSymbol(payLine, _loopSymbols);
            var config = SlotClientDataManager_Kyrelle.Config;
            // A line is drawn through all six of its symbols; a reel without one at its row leaves the line undrawn.
            _drawnSymbols.Clear();
            foreach (var symbol in symbols)
            {
                if (symbol is not null)
                {
                    _drawnSymbols.Add(symbol);
                }
            }
            if (_drawnSymbols.Count == symbols.Count)
            {
                SlotPayLineManager.Instance?.DrawPayLineExpect(payLine, _drawnSymbols, config.DurationJacpotPayline, false,
                    config.lineShowTimeRatio, config.lineHideDelayTimeRatio, config.lineHideTimeRatio, PointSource);
            }
            yield return SlotCommonCallback.WaitForSecond(JackpotSymbolWin(symbols));
            JackpotSymbolReset(symbols);
        }
    }

    /// <summary>The symbols of the active reel machine on pay line <paramref name="payLine"/>, reel 0 first; none where a reel has none.</summary>
    public List<Symbol?> GetListSymbol(int payLine) => FillListSymbol(payLine, new List<Symbol?>(Consts_Kyrelle.ReelCount));

    // The loop fills one list of its own pass after pass.
    private List<Symbol?> FillListSymbol(int payLine, List<Symbol?> symbols)
    {
        symbols.Clear();
        var rows = Rules?.GetPayLineByIndex(payLine);
        var machine = Machine;
        for (int reel = 0; reel < Consts_Kyrelle.ReelCount; reel++)
        {
            symbols.Add(rows is not null && reel < rows.Count ? machine?.GetSymbolTrim(reel, rows[reel]) : null);
        }
        return symbols;
    }

    /// <summary>Every symbol dimmed the theme's way but these, which play their win over the frame; the longest win, at least 0.5 s.</summary>
    public float JackpotSymbolWin(List<Symbol?> symbols)
    {
        ArgumentNullException.ThrowIfNull(symbols);
        Machine?.AllJackpotSymbolDimmed();
        Machine?.SetBGLineDimmed();
        Owner.SetDepthResult(true);
        float t = SubGameStateManager_Base.LeastWinShowTime;
        foreach (var symbol in symbols)
        {
            if (symbol is null)
            {
                continue;
            }
            symbol.SetDepthType(Symbol.TypeDepth.OVER_FRAME);
            Owner.SymbolWinExtraSetting(symbol);
            string name = Consts_Kyrelle.GetWinAniName(symbol.symbol_id);
            symbol.SetAnimation(name, false);
            symbol.Light();
            t = MathF.Max(t, symbol.GetAnimationDuration(name));
        }
        return t;
    }

    public void JackpotSymbolReset(List<Symbol?> symbols)
    {
        ArgumentNullException.ThrowIfNull(symbols);
        Owner.SetDepthResult(true);
        foreach (var symbol in symbols)
        {
            symbol?.RefreshSkeleton();
        }
    }

    private void StopJackpotPayLine()
    {
        if (_jackpotPayLine is { } running)
        {
            running.Stop();
            _jackpotPayLine = null;
        }
    }

    private State Delay(float seconds) => Make(state => DoneAfter(state, seconds));
}
