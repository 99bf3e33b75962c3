using System.Collections;
using System.Globalization;
using System.Numerics;
using Cardlume.SlotEngine;
using static Cardlume.Slots.Kyrelle.SlotManager_Kyrelle;
using static Cardlume.Slots.Kyrelle.SlotResultManager_Kyrelle;

namespace Cardlume.Slots.Kyrelle;

public sealed partial class SubGameStateManager_Kyrelle
{
    /// <summary>The highest pay-line index a travelling effect follows: the last line the drawer has a colour for.</summary>
    public static readonly int MaxPayLineIndex = SlotPayLineManager.PayLineColors.Length - 1;

    private readonly List<Symbol> _drawnSymbols = new();
    private readonly List<Symbol?> _loopSymbols = new();
    private Routine? _jackpotPayLine;
    private Func<int, int, List<Vector2>?>? _pointSource;

    private Func<int, int, List<Vector2>?> PointSource => _pointSource ??= GetPayLinePoints;

    /// <summary>
    /// The jackpot popups of the current result, one after the other in the order of the spin's win lines: each with
    /// its amount counted up while its line is drawn again and again, held, closed, cleared; then the music of the
    /// next sub-game again. Empty without a win or without jackpots. No state here is skipped.
    /// </summary>
    public SequencialState Sequence_JackpotPopup()
    {
        var sequence = new SequencialState();
        var results = KyrelleResults;
        if (results is null || !results.WinCheck || results.dicParseJackpots.Count == 0)
        {
            return sequence;
        }
        var config = SlotClientDataManager_Kyrelle.Config;
        var closing = Make(state =>
        {
            Manager?.PlayBgm();
            StopJackpotPayLine();
            Popup?.ClosePopJackPot();
            state.setDone();
        });
        int o = 0;
        sequence.insert(o++, State_DelayNext(config.DelayFirstJackpotPopup));
        foreach (var (line, text) in results.dicParseJackpots)
        {
            sequence.insert(o, State_PopFreeSpin_Kyrelle(line, text));
            sequence.insert(o, State_JackpotPayLine(line));
            sequence.insert(o + 1, State_ClosePopupJackpot());
            sequence.insert(o + 2, State_DelayNext(config.DelayNextJackpotPopup));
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
        if (KyrelleResults is { IsExpectJackpot: true })
        {
            StopJackpotPayLine();
            if (Node.ActiveInHierarchy)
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
        var machine = ActiveMachine;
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
        ActiveMachine?.AllJackpotSymbolDimmed();
        ActiveMachine?.SetBGLineDimmed();
        SetDepthResult(true);
        float t = LeastWinShowTime;
        foreach (var symbol in symbols)
        {
            if (symbol is null)
            {
                continue;
            }
            symbol.SetDepthType(Symbol.TypeDepth.OVER_FRAME);
            SymbolWinExtraSetting(symbol);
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
        SetDepthResult(true);
        foreach (var symbol in symbols)
        {
            symbol?.RefreshSkeleton();
        }
    }

    /// <summary>
    /// The points of a pay line in the line layer from the cached cell positions: the left edge of reel 0's cell,
    /// the centre of each of the first <paramref name="count"/> cells (all for 0), the right edge of the last; none
    /// for a line the rules do not have.
    /// </summary>
    public List<Vector2>? GetPayLinePoints(int lineIndex, int count)
    {
        if (Rules?.GetPayLineByIndex(lineIndex) is not { Count: > 0 } rows)
        {
            return null;
        }
        if (count <= 0 || count > rows.Count)
        {
            count = rows.Count;
        }
        var data = SlotClientDataManager.Get();
        int hw = data.symbolWidth / 2;
        int hh = data.symbolHeight / 2;
        var lines = SlotPayLineManager.Instance;
        var machine = SlotManager_Base.Instance?.GetReelMachine as ReelMachine_Kyrelle;
        Vector2 P(int i) => lines?.ConvertSymbolPointRectLine(machine?.GetSymbolPositionTrim(i, rows[i]) ?? Vector3.Zero) ?? Vector2.Zero;
        var points = new List<Vector2>(count + 2);
        var first = P(0);
        points.Add(new Vector2(first.X - hw, first.Y - hh));
        for (int i = 0; i < count; i++)
        {
            var p = P(i);
            points.Add(new Vector2(p.X, p.Y - hh));
        }
        var last = P(count - 1);
        points.Add(new Vector2(last.X + hw, last.Y - hh));
        return points;
    }

    /// <summary>The vertical offset of the <paramref name="k"/>-th effect starting on a row: 0, -s, +s, -2s, +2s, ... with s a twentieth of the symbol height.</summary>
    public static float GetOffSetPosY(int k)
    {
        if (k == 0)
        {
            return 0f;
        }
        int s = SlotClientDataManager.Get().symbolHeight / 20;
        int step = (k + 1) / 2 * s;
        return k % 2 == 1 ? -step : step;
    }

    /// <summary>
    /// One travelling effect per line, all starting together after 0.1 s; effects starting on the same row are spread
    /// above and below it. The expect kind runs through the last cell from its left edge, the other from its centre.
    /// </summary>
    public void PlayPlayLine(List<int> lines, bool isExpect)
    {
        ArgumentNullException.ThrowIfNull(lines);
        if (lines.Count == 0)
        {
            return;
        }
        var started = new int[3];
        float d = SlotClientDataManager_Kyrelle.Config.DurationPaylineEffect;
        int w = SlotClientDataManager.Get().symbolWidth;
        foreach (int line in lines)
        {
            if (Rules?.GetPayLineByIndex(line) is not { Count: > 0 } rows || rows[0] < 0 || rows[0] >= started.Length)
            {
                continue;
            }
            int r = rows[0];
            StartEffect(Math.Clamp(line, 0, MaxPayLineIndex), GetOffSetPosY(started[r]), isExpect, d, w, 0.1f);
            started[r]++;
        }
    }

    /// <summary>One travelling effect on <paramref name="line"/>, without offset, starting after 0.2 s.</summary>
    public void PlayPlayLineByIndex(int line, bool isExpect) =>
        StartEffect(Math.Clamp(line, 0, MaxPayLineIndex), 0f, isExpect, SlotClientDataManager_Kyrelle.Config.DurationPaylineEffect,
            SlotClientDataManager.Get().symbolWidth, 0.2f);

    /// <summary>The effects of <paramref name="lines"/> again and again, one run apart; never started by the theme.</summary>
    public IEnumerator ProcessPlayPlayLineByIndex(List<int> lines)
    {
        while (true)
        {
            PlayPlayLine(lines, false);
            yield return SlotCommonCallback.WaitForSecond(SlotClientDataManager_Kyrelle.Config.DurationPaylineEffect);
        }
    }

    /// <summary>One travelling effect on a jackpot line; ends at once. No sequence uses it.</summary>
    public State State_JackpotPayLineEffect(int line) => Make(state =>
    {
        PlayPlayLineByIndex(line, false);
        state.setDone();
    });

    /// <summary>The travelling effects of the jackpot lines (skippable); no sequence uses it.</summary>
    public State State_WinAllPayLineEffect() => Make(state =>
    {
        var results = KyrelleResults;
        if (results is null || results.dicParseJackpots.Count == 0)
        {
            state.setDone();
            return;
        }
        bool stopOnly = results.IsBigWin && !results.IsScatterWinCheck();
        if (Spin is { freespin_flag: true })
        {
            int lines = results.ResultSpinInfo?.listWinPayLineAll.Count ?? 0;
            if (!results.WinCheck || (lines == 1 && results.IsScatterWinCheck()))
            {
                state.setDone();
                return;
            }
            stopOnly = true;
        }
        if (stopOnly)
        {
            StopPaylineEffect();
        }
        else
        {
            PlayPlayLine(new List<int>(results.dicParseJackpots.Keys), false);
        }
        DoneAfter(state, Spin is { turbospin_flag: true } ? SlotClientDataManager.Get().turboSkipAniDuration : 0f);
    }, skippable: true);

    /// <summary>Stops the expect pay-line routine and ends when no effect is left moving (skippable); no sequence uses it.</summary>
    public State State_StopWinAllPayLineEffect() => Make(state =>
    {
        if (ProcessPaylineEffect is null)
        {
            state.setDone();
            return;
        }
        StopPaylineEffect();
        var layer = ActiveMachine?.ReelFxJackpotGO;
        if (layer is null || layer.ChildCount == 0 || !Node.ActiveInHierarchy)
        {
            state.setDone();
            return;
        }
        StartRoutine(SlotCommonCallback.SetWaitUntil(() => layer.ChildCount == 0, state.setDone));
    }, skippable: true);

    /// <summary>Every effect under the active machine's effect layer back to its pool at once, last first; nothing calls it.</summary>
    public void ForcedReturnEffectPayline()
    {
        var layer = ActiveMachine?.ReelFxJackpotGO;
        var pool = SlotClientDataManager_Kyrelle.GetInstance();
        if (layer is null || pool is null)
        {
            return;
        }
        for (int i = layer.ChildCount - 1; i >= 0; i--)
        {
            var effect = layer.GetChild(i);
            Tweens.Kill(effect);
            pool.ReturnEffectPayline(effect);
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

    private void StopPaylineEffect()
    {
        if (ProcessPaylineEffect is { } running)
        {
            running.Stop();
            ProcessPaylineEffect = null;
        }
    }

    private void StartEffect(int line, float offsetY, bool isExpect, float duration, int width, float delay)
    {
        if (GetPayLinePoints(line, 0) is not { Count: >= 2 } points || ActiveMachine?.ReelFxJackpotGO is not { } layer
            || SlotClientDataManager_Kyrelle.GetInstance() is not { } pool || pool.CreateEffectExpectPayline(layer) is not { } effect)
        {
            return;
        }
        var path = new Vector3[points.Count];
        for (int i = 0; i < points.Count; i++)
        {
            path[i] = new Vector3(points[i].X, points[i].Y + offsetY, 0f);
        }
        int centre = path.Length - 2;
        path[centre].X += isExpect ? -(width / 2) : width / 2;
        effect.LocalPosition = path[0];
        After(delay, () =>
        {
            if (!effect.IsLive())
            {
                return;
            }
            effect.SetActive(true);
            effect.TweenLocalPath(Spline.Through(path), duration).OnComplete(() =>
            {
                Tweens.Kill(effect);
                pool.ReturnEffectPayline(effect);
            });
        });
    }
}
