using System.Globalization;
using Cardlume.SlotEngine;
using static Cardlume.Slots.Kyrelle.SlotManager_Kyrelle;
using static Cardlume.Slots.Kyrelle.SlotResultManager_Kyrelle;

namespace Cardlume.Slots.Kyrelle;

/// <summary>
/// One Kyrelle reel's controller: the reel's spin sequence from its motions, and the jackpot anticipation that plays
/// as the reels stop. After reels 2, 3 and 4 stop, the cells of the pay lines that still match from reel 0 get
/// anticipation squares and play their stop-win animation (after reel 4 in a loop while the last reel spins), with a
/// waiting sound that tells lines carrying wilds from those without; when a five-symbol line has won, reel 4's stop
/// lights the jackpot effect of each expected row, the sixth reel spins longer and may count the lines running into
/// each row, and the sixth reel's stop clears it all and plays the jackpot hit when the server named a jackpot.
/// </summary>
public sealed class ReelController_Kyrelle : ReelController_Base
{
    public const string ScatterWaiting = "EffectSymbolScatterWaiting{0}";

    private int Index => reel.reel_index;

    private static ReelMachine_Kyrelle? Active => SM_Kyrelle.Instance?.ReelMachine_Active;

    private static SlotResultManager_Kyrelle? Results => SlotResultManager_Kyrelle.GetInstance();

    /// <summary>Nothing to prepare.</summary>
    public void Init()
    {
    }

    /// <summary>The reel's spin sequence; none for a reel switched off.</summary>
    public SequencialState? Sequence_ReelSpin()
    {
        if (!Node.ActiveInHierarchy)
        {
            return null;
        }
        var motions = (ReelSpinBehaviors_Kyrelle)spin_behavior;
        var sequence = new SequencialState();
        sequence.insert(0, motions.GetDummySpinReelState(reel));
        sequence.insert(1, motions.GetScatterWinState(reel));
        sequence.insert(1, ReelEffectState(Index, true));
        sequence.insert(2, motions.State_AddSpinExpectReelJackpot(reel));
        sequence.insert(2, State_ExpectPayLineCount());
        sequence.insert(3, motions.GetResultSpinReelState(reel));
        sequence.insert(4, ReelStopSoundState());
        sequence.insert(5, motions.GetLastDownUpReelState(reel));
        sequence.insert(5, ReelEffectState(Index, false));
        sequence.insert(5, ReelWatingSymbolState());
        sequence.insert(5, State_ExpectSymbolJackpot());
        sequence.insert(5, State_ExpectEffectJackpot());
        sequence.insert(6, ReelStopSymbolState());
        return sequence;
    }

    /// <summary>At the placeholder spin's start: the symbols showing their skeleton back to their idle loop, the resting depths.</summary>
    public override State ReelStartSymbolState() => Make(state =>
    {
        ((Reel_Kyrelle)reel).RefreshSymbol();
        reel.SetDepthResult(false);
        state.setDone();
    });

    /// <summary>
    /// The scatter anticipation's reel-focus frame, as the engine hands it from reel to reel. The last reel has no
    /// frame of its own to show; its stop takes down the frame handed to it, which would otherwise stay lit.
    /// </summary>
    public override State ReelEffectState(int index, bool isOn)
    {
        if (Index + 1 < Consts_Kyrelle.ReelCount)
        {
            return base.ReelEffectState(index, isOn);
        }
        return Make(state =>
        {
            if (!isOn && SlotSpinStateManager.instance is { effectspin_flag: true } && SlotResultManager.Instance?.ReelEffectStartIndex == index)
            {
                SlotManager_Base.Instance?.GetReelMachine?.ReelFxOnOff(index, false);
                SlotSoundManager.Instance?.StopSFX(SlotSoundNames.CoReelFocus);
            }
            state.setDone();
        });
    }

    public override State ReelStopSoundState() => Make(state =>
    {
        StopReelSound();
        state.setDone();
    });

    /// <summary>Reports this reel's stop sound: the scatter's waiting sound numbered by the scatter reels so far, else the plain stop.</summary>
    public void StopReelSound() => ReportReelStopSound(StopSoundName());

    public string StopSoundName()
    {
        var results = SlotResultManager.Instance;
        if (results is not null && results.CheckResultScatterByIndex(Index))
        {
            return string.Format(CultureInfo.InvariantCulture, ScatterWaiting, results.GetSccatterCountUntilIndex(Index));
        }
        return nameof(EXTRA_CLIP.EffectReelStop);
    }

    /// <summary>
    /// Done at the end of the frame; then the landed jackpot symbols, scatters and wilds that have a "waiting"
    /// animation play it once over the frame, and the other symbols with one rest under it.
    /// </summary>
    public override State ReelWatingSymbolState() => FrameEndState.Of(this, () =>
    {
        var column = Results?.ResultSpinInfo?.GetReelTrim(Index);
        if (column is null)
        {
            return;
        }
        for (int row = 0; row < column.Count; row++)
        {
            if (reel.GetSymbolTrim(row) is not { } symbol || !symbol.HasAnimation(Consts_Common.MOTION_WAITING))
            {
                continue;
            }
            int id = column[row];
            if (id == Consts_Kyrelle.SYMBOL_JACKPOT || id == Consts_Kyrelle.SYMBOL_SCATTER || id == Consts_Kyrelle.SYMBOL_WILD)
            {
                symbol.SetDepthType(Symbol.TypeDepth.OVER_FRAME);
                symbol.SetAnimation(Consts_Common.MOTION_WAITING, false);
            }
            else
            {
                symbol.SetDepthType(Symbol.TypeDepth.UNDER_FRAME);
            }
        }
    });

    public override State ReelStopSymbolState() => Instant();

    /// <summary>On the sixth reel's jackpot anticipation: how many matching lines run into each expected row, in its label.</summary>
    public State State_ExpectPayLineCount() => Make(state =>
    {
        var results = Results;
        if (SlotClientDataManager_Kyrelle.Config.OnPayLineCount && Index > 4 && results is { IsExpectJackpot: true }
            && results.GetExpectPaylinesByIndex(Index - 1) is { Count: > 0 } lines)
        {
            var rules = SlotRuleManager.Instance;
            for (int row = 0; row < 3; row++)
            {
                if (!results.GetJackpotReelByRow(row, Index - 1).Expected)
                {
                    continue;
                }
                int count = 0;
                foreach (int index in lines)
                {
                    if (rules?.GetPayLineByIndex(index) is { Count: >= 2 } line && line[^2] == row)
                    {
                        count++;
                    }
                }
                if (count > 0)
                {
                    Active?.SetTextCountJackpot(row, count);
                }
            }
        }
        state.setDone();
    });

    /// <summary>
    /// After reels 2, 3 and 4 stop: the squares of the previous reel's step back, then the cells of the lines matching
    /// up to this reel with their squares and stop-win animation (in a loop on reel 4), the waiting sound, and in free
    /// spins a waiting voice by chance.
    /// </summary>
    public State State_ExpectSymbolJackpot() => Make(state =>
    {
        int r = Index;
        var machine = Active;
        var results = Results;
        if (r < 2 || r > 4 || results is null)
        {
            state.setDone();
            return;
        }
        if (r >= 3)
        {
            machine?.ResetSymbolJackpotEffect();
        }
        if (results.GetTrimDummyExpectJackpotCells(r) is not { } cells)
        {
            state.setDone();
            return;
        }
        var (expected, wild) = Rows(results, r);
        PlayEffect(IsHaveAllWild(expected, wild) ? EXTRA_CLIP.EffectSymbolJackpotWaitingMiniMinor : EXTRA_CLIP.EffectSymbolJackpotWaitingMajorGrand);
        if (SlotSpinStateManager.instance is { freespin_flag: true } && SM_Kyrelle.Instance is { } manager)
        {
            var voice = manager.GetRandomVoiceSound(SlotClientDataManager_Kyrelle.Config.PercentVoiceSoundOn);
            if (voice != EXTRA_CLIP.BgmFreespins)
            {
                PlayEffect(voice);
            }
        }
        if (r == 4)
        {
            machine?.StartProcessStopWin(cells);
        }
        else if (machine is not null)
        {
            foreach (var cell in cells)
            {
                if (machine.GetSymbolTrim(cell) is Symbol_Kyrelle symbol)
                {
                    symbol.CreateEffectExpect();
                    symbol.PlayAniStopWin(false);
                }
            }
        }
        state.setDone();
    });

    /// <summary>
    /// With a five-symbol line won: reel 4's stop lights the jackpot effect of each expected row with the reel jackpot
    /// sound; the sixth reel's stop clears the effects, counts and lines, rests the symbols and plays the jackpot hit
    /// when the server named a jackpot. The sixth reel's stop ends the stop-win loop in every case.
    /// </summary>
    public State State_ExpectEffectJackpot()
    {
        int r = Index;
        var state = Make(begin =>
        {
            var results = Results;
            var machine = Active;
            if (r == 5)
            {
                machine?.StopProcessStopWin();
            }
            if (r <= 3 || results is not { IsExpectJackpot: true })
            {
                begin.setDone();
                return;
            }
            if (r == 4)
            {
                var (expected, wild) = Rows(results, 4);
                PlayEffect(IsHaveAllWild(expected, wild) ? EXTRA_CLIP.EffectReelJackpotMiniMinor : EXTRA_CLIP.EffectReelJackpotMajorGrand);
                for (int row = 0; row < expected.Length; row++)
                {
                    if (expected[row])
                    {
                        machine?.OnOffEffectJackpotGO(true, row);
                    }
                }
                begin.setDone();
                return;
            }
            if (machine is not null)
            {
                machine.OffAllEffectJackpotGO();
                machine.OffAllTextCountJackpot();
            }
            SlotPayLineManager.Instance?.ClearLines();
            machine?.ResetAllRefreshSymbol();
            if (results.dicParseJackpots.Count > 0)
            {
                bool big = false;
                foreach (var description in results.dicParseJackpots.Values)
                {
                    big |= GetConvertJackpot(description) is ESTATE_JACKPOT.MAJOR or ESTATE_JACKPOT.GRAND;
                }
                PlayEffect(big ? EXTRA_CLIP.EffectSymbolJackpotHitMajorGrand : EXTRA_CLIP.EffectSymbolJackpotHitMiniMinor);
            }
            begin.setDone();
        });
        if (r == 5)
        {
            state.addOnEndCallback(static () =>
            {
                StopEffect(EXTRA_CLIP.EffectReelJackpotMiniMinor);
                StopEffect(EXTRA_CLIP.EffectReelJackpotMajorGrand);
            });
        }
        return state;
    }

    /// <summary>On the sixth reel with a five-symbol line won: the drawn lines cleared and the travelling effects of reel 4's matching lines; in no sequence.</summary>
    public State State_ExpectPayLine() => Make(state =>
    {
        if (Index == 5 && Results is { IsExpectJackpot: true } results)
        {
            SlotPayLineManager.Instance?.ClearLines();
            if (results.GetExpectPaylinesByIndex(4) is { Count: > 0 } lines)
            {
                SM_Kyrelle.Instance?.SubGameStateManager?.PlayPlayLine(lines, true);
            }
        }
        state.setDone();
    });

    /// <summary>The scatters still needed for the trigger could come from the reels from this one to the last.</summary>
    public bool hasSccaterChance(int scatterCount)
    {
        int reels = SlotManager_Base.Instance?.GetReelMachine?.reelControllList.Count ?? 0;
        return 3 - scatterCount < reels - Index;
    }

    private static (bool[] Expected, bool[] Wild) Rows(SlotResultManager_Kyrelle results, int reel)
    {
        var expected = new bool[3];
        var wild = new bool[3];
        for (int row = 0; row < 3; row++)
        {
            (expected[row], wild[row]) = results.GetJackpotReelByRow(row, reel);
        }
        return (expected, wild);
    }

    private static State Make(Action<State> begin)
    {
        var state = new State();
        state.addOnStartCallback(() => begin(state));
        return state;
    }
}
