using System.Diagnostics.CodeAnalysis;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Morvath;

/// <summary>
/// Morvath's power-up in free spins: when the power bolt starts it, level by level (x2, x3, x5) the bolt and the
/// reel-frame lightning announce the level and the wilds whose multiplier reaches it show it, the music fading out
/// and back; and the states of each of those steps.
/// </summary>
public sealed class MorvathPowerUp : SubGamePart
{
    public MorvathPowerUp(SubGameStateManager_Base owner)
        : base(owner)
    {
    }

    /// <summary>The power-up levels in their order.</summary>
    public static readonly int[] PowerLevels = { 2, 3, 5 };

    // The candidates of a power-up, shuffled at each level.
    private readonly List<Symbol_Morvath_Wild> _candidates = new();

    /// <summary>The depths of a power start, then the pause of a power start without a multiplier.</summary>
    public SequencialState Sequence_DelayNoMulti()
    {
        var sequence = new SequencialState();
        sequence.insert(0, State_ArrangeDepth());
        sequence.insert(1, State_DelayNoMulti());
        return sequence;
    }

    /// <summary>
    /// The power-up of a winning free spin (empty without a power start or without a multiplier): the music fades,
    /// then level by level (2, then 3, then 5, as far as the largest multiplier) the power symbol and the reel-frame
    /// lightning announce the level and the wilds whose multiplier reaches it show it one after another (in a fresh
    /// random order, a wild above the level by a roll, at least one wild per level); then the music comes back.
    /// </summary>
    public SequencialState Sequence_WildMultiple()
    {
        var sequence = new SequencialState();
        sequence.addOnStartCallback(() =>
        {
            if (!OpenPowerUp(sequence, out var results))
            {
                return;
            }
            var config = SlotClientDataManager_Morvath.Config;
            var wilds = results.GetWildMultiSymbols();
            _candidates.Clear();
            foreach (var list in wilds.Values)
            {
                foreach (var wild in list)
                {
                    if (wild.Multi >= 2)
                    {
                        _candidates.Add(wild);
                    }
                }
            }
            int levels = GetLoopCount(wilds);
            int order = 0;
            for (int l = 0; l < levels; l++)
            {
                int level = PowerLevels[l];
                order++;
                sequence.insert(order, State_PowerSymbolDirection());
                sequence.insert(order, State_PowerUpEffect(level));
                if (_candidates.Count > 0)
                {
                    sequence.insert(order, State_PowUpMultiSoundVoice(level));
                }
                GameUtils.Shuffle(_candidates);
                bool exact = false;
                foreach (var candidate in _candidates)
                {
                    exact |= candidate.Multi == level;
                }
                bool forced = !exact;
                foreach (var candidate in _candidates)
                {
                    if (candidate.Multi < level)
                    {
                        continue;
                    }
                    order++;
                    sequence.insert(order, State_WildMulti(level, candidate, forced));
                    forced = false;
                }
                if (l < levels - 1)
                {
                    order++;
                    sequence.insert(order, Delay(config.DelayNextMulti));
                }
            }
            order++;
            sequence.insert(order, Delay(config.DelayNextPowerUp, CheckPower));
            order++;
            sequence.insert(order, State_RePlayBGMPowetUp());
            sequence.insert(order, State_AllOffFxReelLightning());
            sequence.insert(order, State_AllOffEffectWildSymbol());
        });
        return sequence;
    }

    /// <summary>
    /// The power-up of a free spin without a winning wild (empty without a power start or a multiplier): every wild with
    /// a multiplier shows its own at once with the miss sound, then the closing steps and a last pause of 2.2 s.
    /// </summary>
    public SequencialState Sequence_WildMultipleNoWin()
    {
        var sequence = new SequencialState();
        sequence.addOnStartCallback(() =>
        {
            if (!OpenPowerUp(sequence, out var results))
            {
                return;
            }
            var config = SlotClientDataManager_Morvath.Config;
            foreach (var list in results.GetWildMultiSymbols().Values)
            {
                foreach (var wild in list)
                {
                    if (wild.Multi >= 2)
                    {
                        sequence.insert(1, State_WildMultiNoWin(2, wild));
                    }
                }
            }
            sequence.insert(2, Delay(config.DelayNextPowerUp, CheckPower));
            sequence.insert(3, State_RePlayBGMPowetUp());
            sequence.insert(3, State_AllOffFxReelLightning());
            sequence.insert(3, State_AllOffEffectWildSymbol());
            sequence.insert(4, Delay(2.2f));
        });
        return sequence;
    }

    /// <summary>
    /// The opening of a power-up at order 0 of <paramref name="sequence"/>: the music stopped, the depths arranged and
    /// the first pause; false (nothing added) without a power start or a multiplier on the reels.
    /// </summary>
    private bool OpenPowerUp(SequencialState sequence, [NotNullWhen(true)] out SlotResultManager_Morvath? results)
    {
        results = Result;
        if (!IsPowerStart || results is not { IsHaveMulti: true })
        {
            results = null;
            return false;
        }
        sequence.insert(0, State_StopBGMPowetUp());
        sequence.insert(0, State_ArrangeDepth());
        sequence.insert(0, Delay(SlotClientDataManager_Morvath.Config.DelayStartPowerUp, CheckPower));
        return true;
    }

    /// <summary>A power start: symbols dimmed (when the data dims), the wilds over the frame and the power symbol over the lines, all lit.</summary>
    public State State_ArrangeDepth() => Make(state =>
    {
        var machine = SlotManager_Base.Instance?.GetReelMachine;
        if (IsPowerStart && machine is not null)
        {
            if (SlotClientDataManager.Get().allWinSymbolDimmedUse)
            {
                machine.AllSymbolDimmed();
            }
            int rows = SlotClientDataManager.Get().visibleRow;
            for (int reel = 0; reel < machine.reelControllList.Count; reel++)
            {
                for (int row = 0; row < rows; row++)
                {
                    if (machine.GetSymbolTrim(reel, row) is not { } symbol)
                    {
                        continue;
                    }
                    if (Consts_Morvath.IsWildSymbol(symbol))
                    {
                        symbol.SetDepthType(Symbol.TypeDepth.OVER_FRAME);
                        symbol.Light();
                    }
                    else if (Consts_Morvath.IsPowerUpSymbol(symbol))
                    {
                        symbol.SetDepthType(Symbol.TypeDepth.OVER_LINE);
                        symbol.Light();
                    }
                }
            }
        }
        state.setDone();
    });

    /// <summary>A power start without a multiplier pauses <c>DelayNoMulti</c>.</summary>
    public State State_DelayNoMulti() => Make(state =>
        DoneAfter(state, IsPowerStart && Result is { IsHaveMulti: false } ? SlotClientDataManager_Morvath.Config.DelayNoMulti : 0f));

    /// <summary>With a power start and a winning wild the music fades out.</summary>
    public State State_StopBGMPowetUp() => Make(state =>
    {
        if (IsPowerStart && Result is { GetCountWinWild: > 0 })
        {
            SlotSoundManager.Instance?.StopBGM(true);
        }
        state.setDone();
    });

    /// <summary>With a power start and a multiplier the power symbol plays "win1" over the lines; after the level's time it loops "waiting".</summary>
    public State State_PowerSymbolDirection() => Make(state =>
    {
        if (!IsPowerStart || Result is not { IsHaveMulti: true } results)
        {
            state.setDone();
            return;
        }
        float t = SlotClientDataManager_Morvath.Config.DurationDirectionPowerUp;
        var power = results.GetResultPowerSymbol();
        if (power is not null)
        {
            power.SetAnimation(Consts_Common.MOTION_WIN1, false);
            power.Light();
            power.SetDepthType(Symbol.TypeDepth.OVER_LINE);
            t = MathF.Max(t, power.GetAnimationDuration(Consts_Common.MOTION_WIN));
        }
        After(t, () =>
        {
            if (power is not null)
            {
                power.Light();
                power.SetAnimation(Consts_Common.MOTION_WAITING, true);
            }
            state.setDone();
        });
    });

    /// <summary>With a power start: the frame-focus sound and the level's lightning (set 1 for x3, 2 for x5, 0 otherwise).</summary>
    public State State_PowerUpEffect(int powerUpMulti) => Make(state =>
    {
        if (IsPowerStart && FreeMachine is { } machine)
        {
            SlotManager_Morvath.PlaySFXExtra(SlotManager_Morvath.EXTRA_CLIP.EffectReelFrameFocus);
            machine.AllOffFxReelLightning();
            machine.OnOffFxReelLightning(powerUpMulti switch { 3 => 1, 5 => 2, _ => 0 }, true);
        }
        state.setDone();
    });

    /// <summary>With a power start: the voice of the level.</summary>
    public State State_PowUpMultiSoundVoice(int checkMulti) => Make(state =>
    {
        if (IsPowerStart)
        {
            SlotManager_Morvath.PlaySFXExtra(checkMulti switch
            {
                3 => SlotManager_Morvath.EXTRA_CLIP.EffctSymbolWildPowerChangeVoice3x,
                5 => SlotManager_Morvath.EXTRA_CLIP.EffctSymbolWildPowerChangeVoice5x,
                _ => SlotManager_Morvath.EXTRA_CLIP.EffctSymbolWildPowerChangeVoice2x,
            });
        }
        state.setDone();
    });

    /// <summary>
    /// One wild at one level: a wild of exactly the level shows it; one above shows it when a roll of 0 to 99 is not
    /// above the threshold (<c>PercentPowerDir</c>, 100 when forced); showing plays the level's win and sound for
    /// <c>RatioPowerAnimation</c> times its length.
    /// </summary>
    public State State_WildMulti(int checkMulti, Symbol_Morvath_Wild? symbol, bool ForcedDir) => Make(state =>
    {
        if (!IsPowerStart || symbol is null || symbol.Multi < checkMulti)
        {
            state.setDone();
            return;
        }
        if (symbol.Multi > checkMulti)
        {
            int threshold = ForcedDir ? 100 : SlotClientDataManager_Morvath.Config.PercentPowerDir;
            if (ReelSpinBehaviors.random.Next(0, 100) > threshold)
            {
                state.setDone();
                return;
            }
        }
        float length = symbol.PlayAnimationForcedMulti(checkMulti);
        SlotManager_Morvath.PlaySFXExtra(checkMulti switch
        {
            3 => SlotManager_Morvath.EXTRA_CLIP.EffctSymbolWildPowerChange3x,
            5 => SlotManager_Morvath.EXTRA_CLIP.EffctSymbolWildPowerChange5x,
            _ => SlotManager_Morvath.EXTRA_CLIP.EffctSymbolWildPowerChange2x,
        });
        DoneAfter(state, SlotClientDataManager_Morvath.Config.RatioPowerAnimation * length);
    });

    /// <summary>With a power start, a wild whose multiplier reaches the level shows its own at once, with the miss sound.</summary>
    public State State_WildMultiNoWin(int checkMulti, Symbol_Morvath_Wild? symbol) => Make(state =>
    {
        if (IsPowerStart && symbol is not null && symbol.Multi >= checkMulti)
        {
            symbol.PlayAnimationForcedMulti(symbol.Multi);
            SlotManager_Morvath.PlaySFXExtra(SlotManager_Morvath.EXTRA_CLIP.EffectSymbolWildPowerChangeMiss);
        }
        state.setDone();
    });

    /// <summary>With a power start and a multiplier: the frame focus stops and the free-spin music comes back.</summary>
    public State State_RePlayBGMPowetUp() => Make(state =>
    {
        if (IsPowerStart && Result is { IsHaveMulti: true })
        {
            SlotManager_Morvath.StopSFXExtra(SlotManager_Morvath.EXTRA_CLIP.EffectReelFrameFocus);
            SlotSoundManager.Instance?.PlayBGM(SlotManager_Morvath.ExtraName(SlotManager_Morvath.EXTRA_CLIP.BgmFreespins), true, true);
        }
        state.setDone();
    });

    /// <summary>With a power start: the frame focus stops and every lightning goes.</summary>
    public State State_AllOffFxReelLightning() => Make(state =>
    {
        if (IsPowerStart)
        {
            SlotManager_Morvath.StopSFXExtra(SlotManager_Morvath.EXTRA_CLIP.EffectReelFrameFocus);
            FreeMachine?.AllOffFxReelLightning();
        }
        state.setDone();
    });

    /// <summary>The effects of every symbol of the free machine off.</summary>
    public State State_AllOffEffectWildSymbol() => Make(state =>
    {
        FreeMachine?.AllOffEffectWildSymbol();
        state.setDone();
    });

    /// <summary>A pause of <c>DurationDirectionMulti</c> for a non-empty list (no sequence inserts it).</summary>
    public State State_PowerUpMulti(int checkMulti, List<int> listValues) => Make(state =>
    {
        ArgumentNullException.ThrowIfNull(listValues);
        _ = checkMulti;
        DoneAfter(state, listValues.Count == 0 ? 0f : SlotClientDataManager_Morvath.Config.DurationDirectionMulti);
    });

    /// <summary>The largest multiplier of the map's wilds, at least 1.</summary>
    public static int GetMaxWildMulti(Dictionary<int, List<Symbol_Morvath_Wild>> dicSymbols)
    {
        ArgumentNullException.ThrowIfNull(dicSymbols);
        int max = 1;
        foreach (var list in dicSymbols.Values)
        {
            foreach (var wild in list)
            {
                max = Math.Max(max, wild.Multi);
            }
        }
        return max;
    }

    /// <summary>The levels played: 1 for a largest multiplier of 2, 2 for 3, 3 for 5, none otherwise.</summary>
    public static int GetLoopCount(Dictionary<int, List<Symbol_Morvath_Wild>> dicSymbols) => GetMaxWildMulti(dicSymbols) switch
    {
        2 => 1,
        3 => 2,
        5 => 3,
        _ => 0,
    };

    private static SlotResultManager_Morvath? Result => SlotResultManager_Morvath.GetInstance();

    private static ReelMachine_Morvath? FreeMachine => SM_Morvath.Instance?.ReelMachine_Free;

    private static bool IsPowerStart => SlotResultManager_Morvath.GetInstance() is { IsStartPower: true };

    private static bool CheckPower() => IsPowerStart;

    private State Delay(float seconds) => Make(state => DoneAfter(state, seconds));

    private State Delay(float seconds, Func<bool> check) => Make(state => After(seconds, () =>
    {
        _ = check();
        state.setDone();
    }));
}
