using System.Collections;
using System.Globalization;
using System.Numerics;
using Cardlume.SlotEngine;
using static Cardlume.Slots.Kyrelle.SlotManager_Kyrelle;
using static Cardlume.Slots.Kyrelle.SlotResultManager_Kyrelle;

namespace Cardlume.Slots.Kyrelle;

/// <summary>
/// Kyrelle's travelling pay-line effects: the points of a line through the cached cell positions, one effect per
/// line spread above and below the rows they share, sent along the line and back to the effect pool, and the states
/// that start and stop them.
/// </summary>
public sealed class KyrellePaylineEffects : SubGamePart
{
    /// <summary>The highest pay-line index a travelling effect follows: the last line the drawer has a colour for.</summary>
    public static readonly int MaxPayLineIndex = SlotPayLineManager.PayLineColors.Length - 1;

    public KyrellePaylineEffects(SubGameStateManager_Base owner)
        : base(owner)
    {
    }

    /// <summary>The running expect pay-line routine, or none.</summary>
    public Routine? ProcessPaylineEffect { get; set; }

    private static SlotResultManager_Kyrelle? Results => SlotResultManager_Kyrelle.GetInstance();

    private static ReelMachine_Kyrelle? Machine => SM_Kyrelle.Instance?.ReelMachine_Active;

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
        var results = Results;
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
        var layer = Machine?.ReelFxJackpotGO;
        if (layer is null || layer.ChildCount == 0 || !Active)
        {
            state.setDone();
            return;
        }
        StartRoutine(SlotCommonCallback.SetWaitUntil(() => layer.ChildCount == 0, state.setDone));
    }, skippable: true);

    /// <summary>Every effect under the active machine's effect layer back to its pool at once, last first; nothing calls it.</summary>
    public void ForcedReturnEffectPayline()
    {
        var layer = Machine?.ReelFxJackpotGO;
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
        if (GetPayLinePoints(line, 0) is not { Count: >= 2 } points || Machine?.ReelFxJackpotGO is not { } layer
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
