using Cardlume.SlotEngine;

namespace Cardlume.Slots.Morvath;

/// <summary>
/// Morvath's mega wilds: the whole-reel mega wilds of a base or free spin whose mega-wild reel is all wild, the wild
/// columns kept from the spin that started free spins and the fixed mega wilds carried through them, and the states
/// that play and hide them.
/// </summary>
public sealed class MorvathMegaWilds : SubGamePart
{
    /// <summary>The reels that carry mega wilds.</summary>
    public static readonly int[] MegaReels = { 1, 3 };

    private readonly SubGameStateManager_Morvath _sequences;

    public MorvathMegaWilds(SubGameStateManager_Morvath owner)
        : base(owner)
    {
        _sequences = owner;
    }

    /// <summary>The wild columns kept from the spin that started free spins, top first, by reel.</summary>
    public Dictionary<int, List<int>> dicHavedSymbolWilds { get; } = new();

    /// <summary>The fixed mega wilds carried into free spins.</summary>
    public List<Symbol_Morvath_MegaWild> listFixedAbovelMegaWildFree { get; } = new();

    /// <summary>The temporary whole-reel mega wilds of one free spin.</summary>
    public List<Symbol_Morvath_MegaWild> listMegaWildSymbols { get; } = new();

    private bool IsNotWin => _sequences.IsNotWin;

    private static SlotResultManager_Morvath? Result => SlotResultManager_Morvath.GetInstance();

    private static ReelMachine_Morvath? BaseMachine => SM_Morvath.Instance?.ReelMachine_Base;

    private static ReelMachine_Morvath? FreeMachine => SM_Morvath.Instance?.ReelMachine_Free;

    private static ReelMachine_Morvath? ActiveMachine => SM_Morvath.Instance?.ReelMachine_Active;

    /// <summary>
    /// The base game's whole-reel mega wilds (a skippable sequence): when the spin's wins hold wilds, each mega-wild
    /// reel whose visible column is all wild gets a mega wild over the frame; after a moment they fire "win" with
    /// one full-shot sound and, a second after the longest animation, go back to the pool.
    /// </summary>
    public SequencialState Sequence_PlayMegaWild()
    {
        var made = new List<Symbol_Morvath_MegaWild>();
        var sequence = new SequencialState();
        var making = Make(state =>
        {
            var results = Result;
            if (results is null || !results.WinCheck || !results.IsHaveWinWild)
            {
                state.setDone();
                return;
            }
            MakeWholeReelMegaWilds(made, skipFixed: false);
            DoneAfter(state, made.Count > 0 ? 0.5f : 0f);
        }, skippable: true);
        var playing = Make(state =>
        {
            if (made.Count == 0)
            {
                state.setDone();
                return;
            }
            float t = SubGameStateManager_Base.LeastWinShowTime;
            SlotManager_Morvath.PlaySFXExtra(SlotManager_Morvath.EXTRA_CLIP.EffectSymbolWildFullshot);
            foreach (var mega in made)
            {
                mega.SetAnimation(Consts_Common.MOTION_WIN, false);
                mega.Light();
                t = MathF.Max(t, mega.GetAnimationDuration(Consts_Common.MOTION_WIN));
            }
            state.flagSkipActive = true;
            After(t + 1f, () =>
            {
                foreach (var mega in made)
                {
                    ReturnToPool(mega);
                }
                made.Clear();
                state.setDone();
            });
        });
        sequence.insert(0, making);
        sequence.insert(1, playing);
        return sequence;
    }

    /// <summary>On a spin that won more than the free-spin award, the base machine's result mega wilds are hidden (skippable).</summary>
    public State State_MegaWildOff() => Make(state =>
    {
        if (!IsNotWin)
        {
            BaseMachine?.MegaWildOff();
        }
        state.setDone();
    }, skippable: true);

    /// <summary>
    /// A free spin's mega wilds (empty without a real win through wilds): temporary whole-reel mega wilds for all-wild
    /// reels without a fixed one; then the fixed whole-reel mega wilds and the temporary ones fire "win" together, with
    /// one full-shot sound when any does.
    /// </summary>
    public SequencialState Sequence_PlayMegaWildFree()
    {
        var sequence = new SequencialState();
        if (IsNotWin || Result is not { IsHaveWinWild: true })
        {
            return sequence;
        }
        bool anyFixed = false, anyTemporary = false;
        sequence.insert(0, Make(state =>
        {
            listMegaWildSymbols.Clear();
            if (Result is { WinCheck: true })
            {
                MakeWholeReelMegaWilds(listMegaWildSymbols, skipFixed: true);
            }
            state.setDone();
        }));
        sequence.insert(1, Make(state =>
        {
            if (listFixedAbovelMegaWildFree.Count == 0)
            {
                state.setDone();
                return;
            }
            float t = 0f;
            foreach (var mega in listFixedAbovelMegaWildFree)
            {
                if (mega.IsMegaWildType(MEGA_WILD_TYPE.ALL))
                {
                    anyFixed = true;
                    mega.SetAnimation(Consts_Common.MOTION_WIN, false);
                    mega.Light();
                    t = MathF.Max(t, mega.GetAnimationDuration(Consts_Common.MOTION_WIN));
                }
            }
            After(t, () =>
            {
                foreach (var mega in listFixedAbovelMegaWildFree)
                {
                    if (mega.IsMegaWildType(MEGA_WILD_TYPE.ALL))
                    {
                        mega.RefreshSkeleton();
                    }
                }
                state.setDone();
            });
        }));
        sequence.insert(1, Make(state =>
        {
            if (listMegaWildSymbols.Count == 0)
            {
                state.setDone();
                return;
            }
            anyTemporary = true;
            float t = 0f;
            foreach (var mega in listMegaWildSymbols)
            {
                mega.SetAnimation(Consts_Common.MOTION_WIN, false);
                mega.Light();
                t = MathF.Max(t, mega.GetAnimationDuration(Consts_Common.MOTION_WIN));
            }
            After(t, () =>
            {
                foreach (var mega in listMegaWildSymbols)
                {
                    mega.RefreshSkeleton();
                }
                state.setDone();
            });
        }));
        sequence.insert(1, Make(state =>
        {
            if (anyFixed || anyTemporary)
            {
                SlotManager_Morvath.PlaySFXExtra(SlotManager_Morvath.EXTRA_CLIP.EffectSymbolWildFullshot);
            }
            state.setDone();
        }));
        return sequence;
    }

    /// <summary>A pause of 0.5 s when a free spin has no winning wild but a real win, a power symbol or a multiplier.</summary>
    public State State_NoWinWildAndPower() => Make(state =>
    {
        var results = Result;
        if (results is null || results.IsHaveWinWild || (IsNotWin && !results.IsStartPower && !results.IsHaveMulti))
        {
            state.setDone();
            return;
        }
        DoneAfter(state, 0.5f);
    });

    /// <summary>
    /// On a real win, a power symbol or a multiplier: the free machine's mega wilds go (with the power-change sound when
    /// a power symbol meets mega wilds), the fixed ones are hidden and the temporary ones released.
    /// </summary>
    public State State_MegaWildOffFree() => Make(state =>
    {
        var results = Result;
        if (results is not null && (!IsNotWin || results.IsStartPower || results.IsHaveMulti))
        {
            if (results.IsStartPower && FreeMachine?.IsHaveMegaWild() == true)
            {
                SlotManager_Morvath.PlaySFXExtra(SlotManager_Morvath.EXTRA_CLIP.EffctSymbolWildPowerChange);
            }
            FreeMachine?.AllOffMegaWild();
            OnOffFixedMegaWild(false);
            OffTempMegaWildSymbol();
        }
        state.setDone();
    });

    public void AddSymbolMegaWildFree(Symbol_Morvath_MegaWild symbol)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        listFixedAbovelMegaWildFree.Add(symbol);
    }

    public void ClearSymbolMegaWildFree() => listFixedAbovelMegaWildFree.Clear();

    /// <summary>Every fixed mega wild, last first, loses its fixed mark, rests and goes back to the pool.</summary>
    public void RemoveSymbolMegaWildFree()
    {
        for (int i = listFixedAbovelMegaWildFree.Count - 1; i >= 0; i--)
        {
            var mega = listFixedAbovelMegaWildFree[i];
            mega.SetIsFixed(false);
            mega.ResetAnimation();
            SymbolPoolManager.Instance?.ReleaseSymbolAfterReset(mega);
            listFixedAbovelMegaWildFree.RemoveAt(i);
        }
    }

    public void OnOffFixedMegaWild(bool isActive)
    {
        foreach (var mega in listFixedAbovelMegaWildFree)
        {
            mega.Node.SetActive(isActive);
        }
    }

    /// <summary>The temporary mega wilds hidden and back in the pool (the list keeps them until the next making step).</summary>
    public void OffTempMegaWildSymbol()
    {
        foreach (var mega in listMegaWildSymbols)
        {
            if (mega.Node.ActiveSelf || mega.Node.Parent != SymbolPoolManager.Instance?.Node)
            {
                ReturnToPool(mega);
            }
        }
    }

    /// <summary>Re-applies the layer and depth of the fixed mega wilds of a reel whose column is not all wild.</summary>
    public void UpdateSymbolMegaWildFree(bool isAllWild, int col)
    {
        if (isAllWild)
        {
            return;
        }
        foreach (var mega in listFixedAbovelMegaWildFree)
        {
            if (mega.GetReelIndex() == col)
            {
                mega.OnOffGroupWild(true);
            }
        }
    }

    /// <summary>The fixed mega wilds of the reel bounce with it.</summary>
    public void Dir_MegaWildUpDown(int reel_index)
    {
        foreach (var mega in listFixedAbovelMegaWildFree)
        {
            if (mega.GetReelIndex() == reel_index)
            {
                mega.Dir_MegaWildUpDown();
            }
        }
    }

    /// <summary>Keeps a reel's visible column (top first) when it holds a wild; the reel's entry is dropped first.</summary>
    public void AddWildSymbolIdFreeSpin(int reelIndex, List<int> symbolIds)
    {
        ArgumentNullException.ThrowIfNull(symbolIds);
        dicHavedSymbolWilds.Remove(reelIndex);
        if (symbolIds.Contains(Consts_Morvath.WILD))
        {
            dicHavedSymbolWilds[reelIndex] = symbolIds;
        }
    }

    public void RemoveDicHavedSymbolWilds() => dicHavedSymbolWilds.Clear();

    /// <summary>The kept column of the reel is five wilds.</summary>
    public bool IsAllHaveWild(int reel_index)
    {
        if (!dicHavedSymbolWilds.TryGetValue(reel_index, out var kept) || kept.Count != 5)
        {
            return false;
        }
        foreach (int id in kept)
        {
            if (id != Consts_Morvath.WILD)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Every wild of a result column (given bottom first) stands where the reel's kept column has one.</summary>
    public bool IsTrimAllSaveWild(int reelIndex, IReadOnlyList<int> listResultTrim)
    {
        ArgumentNullException.ThrowIfNull(listResultTrim);
        if (!dicHavedSymbolWilds.TryGetValue(reelIndex, out var kept) || kept.Count != listResultTrim.Count)
        {
            return false;
        }
        int wild = Consts_Morvath.WILD;
        for (int i = 0; i < kept.Count; i++)
        {
            int reversed = listResultTrim[listResultTrim.Count - 1 - i];
            if (reversed == wild && kept[i] != wild)
            {
                return false;
            }
        }
        return true;
    }

    // Whole-reel mega wilds over the frame for each mega-wild reel whose visible column is all wild (with
    // skipFixed, not on a reel that holds a fixed whole-reel one).
    private void MakeWholeReelMegaWilds(List<Symbol_Morvath_MegaWild> made, bool skipFixed)
    {
        var machine = ActiveMachine;
        var results = Result;
        if (machine is null || results is null)
        {
            return;
        }
        var data = SlotClientDataManager.Get();
        foreach (int reel in MegaReels)
        {
            if (!results.IsAllWildByReelIndexTrim(reel) || (skipFixed && HasFixedWhole(reel)))
            {
                continue;
            }
            if (machine.CreateSymbolMegaWildByFree(reel, 0f, (1 - data.visibleRow) * data.itemHeight, 0f) is { } mega)
            {
                mega.UpdateDepthMask(Symbol.TypeDepth.OVER_FRAME, 400);
                made.Add(mega);
            }
        }
    }

    private bool HasFixedWhole(int reel)
    {
        foreach (var mega in listFixedAbovelMegaWildFree)
        {
            if (mega.GetReelIndex() == reel && mega.IsMegaWildType(MEGA_WILD_TYPE.ALL))
            {
                return true;
            }
        }
        return false;
    }

    private static void ReturnToPool(Symbol_Morvath_MegaWild mega)
    {
        mega.ResetAnimation();
        mega.Node.SetActive(false);
        mega.Node.SetParent(null, false);
        SymbolPoolManager.Instance?.ReleaseSymbol(mega.symbol_id, mega);
    }
}
