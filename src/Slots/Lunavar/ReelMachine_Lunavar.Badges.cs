using Cardlume.SlotEngine;

namespace Cardlume.Slots.Lunavar;

/// <summary>
/// The board's multiplier badges, one per visible row of each wild reel (reels 2 to 4), kept by reel index; the
/// reels' background images, one per visible row, lit and dimmed with the symbols; and the free spins' refresh and
/// settling of the badges from the result's multipliers.
/// </summary>
public sealed partial class ReelMachine_Lunavar
{
    public const string BadgesName = "SymbolMultiple";
    public const string ReelBackgroundsName = "reelbg";
    public const string WindowName = "window";
    public const int BackgroundsPerReel = 9;

    /// <summary>The badges of each wild reel by reel index, row 0 first.</summary>
    public readonly Dictionary<int, List<SymbolMultiple>> dicSymbolMultiples = new();

    /// <summary>Per reel its background images: "bg1", "bg2", "bg3" three times over; entry r is visible row r's.</summary>
    public readonly List<List<Image?>> listReelBGs = new();

    private static ConfigData_Free_Lunavar Free => SlotClientDataManager_Lunavar.GetInstance()?.FreeSpin_ConfigData ?? new ConfigData_Free_Lunavar();

    private static ConfigData_Lunavar SpinConfig => SlotClientDataManager_Lunavar.GetInstance()?.Mode ?? new ConfigData_Lunavar();

    private void InitBadges()
    {
        if (Node.Find(BadgesName) is { } holder)
        {
            for (int i = 0; i < holder.ChildCount; i++)
            {
                var group = holder.GetChild(i);
                var list = new List<SymbolMultiple>();
                for (int row = 0; row < group.ChildCount; row++)
                {
                    if (group.GetChild(row).GetComponent<SymbolMultiple>() is { } badge)
                    {
                        badge.EnsureReady();
                        list.Add(badge);
                    }
                }
                dicSymbolMultiples.TryAdd(i + 1, list);
            }
        }
        listReelBGs.Clear();
        // The backgrounds stand in the reel window, over its strips and under the reels.
        var backgrounds = Node.Find(ReelBackgroundsName) ?? Node.Find(WindowName + "/" + ReelBackgroundsName);
        for (int reel = 0; reel < Consts_Lunavar.REEL_COUNT; reel++)
        {
            var list = new List<Image?>(BackgroundsPerReel);
            string path = "reel" + (reel + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + "/bg";
            for (int i = 0; i < BackgroundsPerReel; i++)
            {
                list.Add(backgrounds?.Find(path + (i % 3 + 1).ToString(System.Globalization.CultureInfo.InvariantCulture))?.GetComponent<Image>());
            }
            listReelBGs.Add(list);
        }
    }

    /// <summary>The badge at (<paramref name="reel"/>, <paramref name="row"/>); none for a reel without badges or a row past its group.</summary>
    public SymbolMultiple? GetSymbolMultiple(int reel, int row) =>
        dicSymbolMultiples.TryGetValue(reel, out var list) && row >= 0 && row < list.Count && list[row].IsLive() ? list[row] : null;

    public void OnOffSymbolMultiple(int reel, int row, bool isActive) => GetSymbolMultiple(reel, row)?.Node.SetActive(isActive);

    public void OffSymbolMultiple(int reel, int row) => GetSymbolMultiple(reel, row)?.OnOffActive(false);

    /// <summary>Every badge: with <paramref name="alpha"/> the free spins' resting alpha first; then shown or hidden.</summary>
    public void AllOnOffSymbolMultiple(bool isActive, bool alpha)
    {
        float rest = Free.SymbolMultipleAlpha;
        foreach (var badge in AllBadges())
        {
            if (alpha)
            {
                badge.SetColorAlpha(rest);
            }
            badge.OnOffActive(isActive);
        }
    }

    /// <summary>Every visible wild of this board shows its cell's multiplier at the resting alpha (on), or every badge hides (off).</summary>
    public void AllOnOffSymbolMultiple(bool on)
    {
        if (!on)
        {
            AllOnOffSymbolMultiple(false, false);
            return;
        }
        var results = SlotResultManager_Lunavar.GetInstance;
        int rows = SlotClientDataManager.Get().visibleRow;
        for (int reel = 1; reel <= Consts_Lunavar.REEL_COUNT - 2; reel++)
        {
            for (int row = 0; row < rows; row++)
            {
                if (GetSymbolTrim(reel, row) is { symbol_id: Consts_Lunavar.SYMBOL_WILD })
                {
                    ShowBadge(reel, row, results?.GetResultWildMultiTrim(reel, row) ?? 0, SpinConfig.SymbolMultipleAlpha);
                }
            }
        }
    }

    /// <summary>A valid badge shows with the value 1 at the spin config's resting alpha.</summary>
    public void SymbolMultipleAlpha(int reel, int row) => ShowBadge(reel, row, 1, SpinConfig.SymbolMultipleAlpha);

    /// <summary>A valid badge shows with <paramref name="value"/> at <paramref name="alpha"/>; a value below 1 hides it.</summary>
    public void ShowBadge(int reel, int row, int value, float alpha)
    {
        if (GetSymbolMultiple(reel, row) is not { } badge)
        {
            return;
        }
        if (value < 1)
        {
            badge.OnOffActive(false);
            return;
        }
        badge.RevertDir();
        badge.SetText(value);
        badge.SetColorAlpha(alpha);
        badge.OnOffActive(true);
    }

    /// <summary>A valid badge shows; value and alpha unchanged.</summary>
    public void SymbolMultipleActiveAlpha(int reel, int row) => GetSymbolMultiple(reel, row)?.OnOffActive(true);

    /// <summary>Every badge of this board's free-spin wild reels takes the value 1 and the resting alpha.</summary>
    public void SymbolMultipleAllActiveAlpha()
    {
        int rows = SlotClientDataManager.Get().visibleRow;
        for (int reel = 1; reel <= Consts_Lunavar.REEL_COUNT - 2 && reel < reelControllList.Count; reel++)
        {
            if (!reelControllList[reel].reel.isFreeSpinReel || !dicSymbolMultiples.ContainsKey(reel))
            {
                continue;
            }
            for (int row = 0; row < rows; row++)
            {
                SymbolMultipleAlpha(reel, row);
            }
        }
    }

    public void SymbolMultipleLight(Cell cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        GetSymbolMultiple(cell.col, cell.row)?.Light();
    }

    public void AllSymbolMultipleDimmed()
    {
        foreach (var badge in AllBadges())
        {
            badge.Dimmed();
        }
    }

    public void AllSymbolMultipleLight()
    {
        foreach (var badge in AllBadges())
        {
            badge.Light();
        }
    }

    /// <summary>Every badge's animator off and its glow hidden.</summary>
    public void AllOffEnableAnimatorDirGO()
    {
        foreach (var badge in AllBadges())
        {
            badge.OnOffEnableAnimatorDirGO(false);
        }
    }

    /// <summary>
    /// One spin of this board: every reel's run together, then the stop step, then together the reels' set-aside
    /// symbols back to the pool and every badge's animation off.
    /// </summary>
    public SequencialState GetSpinState_Lunavar()
    {
        var sequence = Sequence_Spin();
        sequence.insert(2, State_ResetAllSymbolMultipleAnimator());
        return sequence;
    }

    /// <summary>
    /// All reels stopped: the skip cleared and the spin unskippable (the engine's step), then every scatter of the
    /// result's window plays its "stop" once, and on the free board the double-up's effect layer hides.
    /// </summary>
    public override State ChangeSpinState() => SkipClearedState(state =>
    {
        if (SlotResultManager_Lunavar.GetInstance is { } results)
        {
            foreach (var scatter in results.GetScatterSymbolByReelInex(Consts_Lunavar.REEL_COUNT - 1))
            {
                scatter.SetAnimation(Consts_Common.MOTION_STOP, false);
            }
        }
        if (IsFreeSpinReelMachine)
        {
            CanvasFX?.SetActive(false);
        }
        state.setDone();
    });

    /// <summary>Every reel's symbols at their result depth (<paramref name="isOverflow"/>: drawn over the frame).</summary>
    public void AllSymbolSetDepthResult(bool isOverflow)
    {
        foreach (var controller in reelControllList)
        {
            controller.reel.SetDepthResult(isOverflow);
        }
    }

    /// <summary>Every reel's scatters drawn over the frame.</summary>
    public void SymbolOverFrameScatter()
    {
        foreach (var controller in reelControllList)
        {
            (controller.reel as Reel_Lunavar)?.SymbolOverFrameScatter();
        }
    }

    /// <summary>The visible symbol at the cell is drawn over the frame.</summary>
    public void SetDepthAndDepthType(int reel, int row) =>
        GetSymbolTrim(reel, row)?.SetDepthAndDepthType(Symbol.TypeDepth.OVER_FRAME, RaisedWildDepth);

    /// <summary>The depth of a wild raised over the frame while its multiplier shows.</summary>
    public const int RaisedWildDepth = 300;

    public State State_ResetAllSymbolMultipleAnimator() => MakeState(state =>
    {
        AllOffEnableAnimatorDirGO();
        state.setDone();
    });

    /// <summary>The symbols dimmed; in free spins the badges too; every reel background dimmed.</summary>
    public override void AllSymbolDimmed()
    {
        base.AllSymbolDimmed();
        if (SlotSpinStateManager.instance is { freespin_flag: true })
        {
            AllSymbolMultipleDimmed();
        }
        for (int reel = 0; reel < listReelBGs.Count; reel++)
        {
            for (int i = 0; i < listReelBGs[reel].Count; i++)
            {
                SetDimmedReelBG(reel, i);
            }
        }
    }

    /// <summary>The symbols lit; in free spins the badges too; every reel background lit.</summary>
    public override void AllSymbolLight()
    {
        base.AllSymbolLight();
        if (SlotSpinStateManager.instance is { freespin_flag: true })
        {
            AllSymbolMultipleLight();
        }
        for (int reel = 0; reel < listReelBGs.Count; reel++)
        {
            for (int i = 0; i < listReelBGs[reel].Count; i++)
            {
                SetLightReelBG(reel, i);
            }
        }
    }

    /// <summary>One background image takes the dimmed render colour; nothing outside the lists or without a machine.</summary>
    public void SetDimmedReelBG(int reel, int index)
    {
        if (Background(reel, index) is { } image && SM_Luna.Instance is not null && SlotClientDataManager.Instance is not null)
        {
            Color dim = SlotClientDataManager.Get().symbolDimmedColor.ToColor32();
            image.SetColor(dim);
        }
    }

    /// <summary>One background image takes the white render colour; nothing outside the lists.</summary>
    public void SetLightReelBG(int reel, int index)
    {
        if (Background(reel, index) is { } image)
        {
            Color white = Consts_Common.COLOR_WHITE;
            image.SetColor(white);
        }
    }

    /// <summary>
    /// The multiplier refresh at a free spin's start (a skip ends it; it always ends by setting the spin skippable):
    /// at the round's stop on the cap every badge hides; on a double-up the doubled values pop and shrink back and
    /// the rockets reset; otherwise the new values pop after the free config's delay.
    /// </summary>
    public State State_UpdateAllSymbolMultiple(bool doubleUp)
    {
        var state = new State { flagSkipActive = true };
        state.addOnStartCallback(() =>
        {
            if (IsStopDirMaxFortune)
            {
                AllOnOffSymbolMultiple(false, false);
            }
            else
            {
                SlotSpinStateManager.instance?.SetCurrentState(SpinState.NOSKIPABLE);
                if (doubleUp)
                {
                    UpdateAllSymbolMultipleDoupleFortune();
                    PlayAnimation_FireCrackerAppear();
                }
                else
                {
                    After(Free.FreeSpin_DelaySymbolMultiple, UpdateAllSymbolMultiple);
                }
            }
            state.setDone();
        });
        state.addOnEndCallback(static () => SlotSpinStateManager.instance?.SetCurrentState(SpinState.SKIPABLE));
        return state;
    }

    /// <summary>Every free-spin wild cell's badge shows the result's value, pops and fades to the resting alpha.</summary>
    public void UpdateAllSymbolMultiple()
    {
        var free = Free;
        ForEachFreeBadge((badge, value) =>
        {
            badge.SetColorAlpha(1f);
            badge.SetText(value);
            badge.OnOffActive(true);
            FadeAfter(badge, 1f, free.SymbolMultipleAlpha, free.Time_AlphaSymbolMultiple, free.Time_PlayFreeScaleSymbolMultiple);
            if (badge.DirGO is { } background && DirManager_Lunavar.GetInstance() is { } directions)
            {
                directions.PlayDirFreeScale(background, _revertScale);
            }
        });
    }

    /// <summary>The double-up's refresh: each badge's animation restarts, it shows the doubled value and shrinks back from the double-up scale.</summary>
    public void UpdateAllSymbolMultipleDoupleFortune()
    {
        var fortune = Fortune;
        ForEachFreeBadge((badge, value) =>
        {
            badge.OnOffEnableAnimatorDirGO(true);
            badge.OnOffActive(true);
            badge.SetColorAlpha(1f);
            badge.SetText(value);
            FadeAfter(badge, 1f, fortune.SymbolMultipleAlpha, fortune.Duration_AlphaSymbolMultiple, fortune.Delay_PlayAlphaSymbolMultiple);
            if (badge.DirGO is { } background && DirManager_Lunavar.GetInstance() is { } directions)
            {
                directions.PlayDirFreeScaleDown(background, _revertScale);
            }
        });
    }

    /// <summary>After the reels stopped: the double-up marker and order cleared; below the cap the badges settle on the result's values.</summary>
    public State State_ResetUpdateAllSymbolMultiple() => MakeState(state =>
    {
        if (SM_Luna.Instance is { } manager)
        {
            manager.ResetIsDoubleFortunePoints();
            manager.SetFortuneX2("");
            if (!manager.IsMaxFortune())
            {
                CancelUpdateAllSymbolMultiple();
            }
        }
        state.setDone();
    });

    /// <summary>The badges settle at once: the result's values shown, running tweens cut, start scale and resting alpha.</summary>
    public void CancelUpdateAllSymbolMultiple()
    {
        float rest = Free.SymbolMultipleAlpha;
        ForEachFreeBadge((badge, value) =>
        {
            badge.SetText(value);
            badge.OnOffActive(true);
            if (badge.DirGO is { } background && Tweens.Kill(background) > 0)
            {
                badge.RevertDirScale();
                badge.SetColorAlpha(rest);
            }
        });
    }

    /// <summary>The free board's badges of one reel preset from the rules' previous data: resting alpha, hidden, the value.</summary>
    public void InitSymbolMultipleByReelIndex(int reel)
    {
        var rules = SlotRuleManager_Lunavar.GetInstance;
        var machine = SM_Luna.Instance?.ReelMachine_Free ?? this;
        float rest = SpinConfig.SymbolMultipleAlpha;
        int rows = SlotClientDataManager.Get().visibleRow;
        for (int row = 0; row < rows; row++)
        {
            if (machine.GetSymbolMultiple(reel, row) is { } badge)
            {
                badge.SetColorAlpha(rest);
                badge.OnOffActive(false);
                badge.SetText(rules?.GetRuleWildMultiTrim(reel, row) ?? 1);
            }
        }
    }

    private readonly Action<object> _revertScale = static dir =>
    {
        if (dir is DirScale_Lunavar scale)
        {
            scale.SymbolMultipleRef?.RevertDirScale();
            DirManager_Lunavar.GetInstance()?.RestoreDirScale(scale);
        }
    };

    /// <summary>Each badge of the free-spin wild reels whose cell carries a multiplier in the result; the others hide.</summary>
    private void ForEachFreeBadge(Action<SymbolMultiple, int> act)
    {
        var results = SlotResultManager_Lunavar.GetInstance;
        int rows = SlotClientDataManager.Get().visibleRow;
        for (int reel = 1; reel <= Consts_Lunavar.REEL_COUNT - 2 && reel < reelControllList.Count; reel++)
        {
            if (!reelControllList[reel].reel.isFreeSpinReel)
            {
                continue;
            }
            for (int row = 0; row < rows; row++)
            {
                if (GetSymbolMultiple(reel, row) is not { } badge)
                {
                    continue;
                }
                int value = results?.GetResultWildMultiTrim(reel, row) ?? 0;
                if (value < 1)
                {
                    badge.OnOffActive(false);
                    continue;
                }
                act(badge, value);
            }
        }
    }

    private void FadeAfter(SymbolMultiple badge, float from, float to, float seconds, float delay)
    {
        if (badge.DirGO is not { } background)
        {
            return;
        }
        void Fade()
        {
            if (!badge.IsLive() || !background.ActiveInHierarchy || seconds <= 0f)
            {
                badge.SetColorAlpha(to);
                return;
            }
            Tweens.Value(background, from, to, seconds, badge.SetColorAlpha);
        }
        After(delay, Fade);
    }

    private Image? Background(int reel, int index) =>
        reel >= 0 && reel < listReelBGs.Count && index >= 0 && index < listReelBGs[reel].Count && listReelBGs[reel][index].IsLive() ? listReelBGs[reel][index] : null;

    private IEnumerable<SymbolMultiple> AllBadges()
    {
        foreach (var list in dicSymbolMultiples.Values)
        {
            foreach (var badge in list)
            {
                if (badge.IsLive())
                {
                    yield return badge;
                }
            }
        }
    }
}
