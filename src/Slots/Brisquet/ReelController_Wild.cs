using System.Collections;
using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Brisquet;

/// <summary>
/// One Brisquet reel's hooks: the bought-spin stop order (the centre reel lands first, the left reel second),
/// the stop sound it reports as it lands, and its landing effects: the shiny effect, its wild effect, the wild
/// backgrounds (kept or cleared by landing order) and the frame animation of its wilds.
/// </summary>
public sealed class ReelController_Wild : ReelController_Base
{
    public const string ReelStop = "EffectReelStop";
    public const string ReelStopWild = "EffectReelStopWild{0}";
    public const string WinFocus = "EffectWinEffectFocus";

    public static readonly Color WildRed = new(1f, 0x5D / 255f, 0xF8 / 255f, 0.78f);


    /// <summary>The reel's place in the machine (0 = left), whatever its stop position in this spin.</summary>
    public int origin_reel_index;

    protected override IEnumerator? OnStart()
    {
        origin_reel_index = reel.reel_index;
        return null;
    }

    /// <summary>The stop position of this spin: the bought-spin order or the scene order. Symbols are left as they are.</summary>
    public override State ReelStartSymbolState() => Make(state =>
    {
        SuperFeatureSwitchReelIndex();
        state.setDone();
    });

    public override State ReelStopSoundState() => Make(state =>
    {
        StopReelSound();
        state.setDone();
    });

    public override State ReelWatingSymbolState() => Make(state =>
    {
        ReelWildShinyFx();
        ReelEffectByWild();
        ReelBgByWild();
        ReelWildAnimation();
        state.setDone();
    });

    private static bool Bought => SlotSpinStateManager.instance is { buy_spin_flag: true };

    private static SlotResultManager_Wild? Results => SlotResultManager_Wild.GetInstance();

    private static ReelMachine_Wild? Machine => SlotManager_Base.Instance?.GetReelMachine as ReelMachine_Wild;

    private static int ReelCount => SlotManager_Base.Instance?.GetReelMachine?.reelControllList.Count ?? 0;

    /// <summary>In a bought spin the left and the centre reel exchange stop positions; otherwise every reel stops in its scene place.</summary>
    public void SuperFeatureSwitchReelIndex()
    {
        reel.reel_index = Bought ? origin_reel_index switch { 0 => 1, 1 => 0, _ => origin_reel_index } : origin_reel_index;
    }

    /// <summary>The scene index of the reel at a stop position.</summary>
    public static int SwitchIndex(int position) => Bought ? position switch { 0 => 1, 1 => 0, _ => position } : position;

    public void ReelWildShinyFx()
    {
        if (reel.reel_index == ReelCount - 1 && SlotSpinStateManager.instance is { effectspin_flag: true })
        {
            Machine?.ReelWildShinyFx(true);
        }
    }

    /// <summary>A wild on the reel's visible rows shows the reel's wild effect, except on an anticipated last reel.</summary>
    public void ReelEffectByWild()
    {
        var wilds = SlotClientDataManager.Get().GetWildIds();
        var column = reel.list_result_data;
        int half = SlotClientDataManager.Get().bufferRow / 2;
        bool wild = false;
        for (int i = half; i < column.Count - half && !wild; i++)
        {
            wild = wilds.Contains(column[i]);
        }
        if (!wild)
        {
            return;
        }
        bool anticipated = SlotSpinStateManager.instance is { effectspin_flag: true } && reel.reel_index == ReelCount - 1;
        Machine?.ReelWildFx(origin_reel_index, !anticipated);
    }

    /// <summary>
    /// The wild backgrounds as this reel lands: none on it clears them all; otherwise its own shows, pink while
    /// every reel landed so far shows the pink pattern, and the earlier wild reels take the same colour; after the
    /// last reel they stay only for wilds on every reel with a won line of wilds.
    /// </summary>
    public void ReelBgByWild()
    {
        var results = Results;
        var machine = Machine;
        if (results is null || machine is null)
        {
            return;
        }
        if (!results.CheckWildSymbolByIndex(origin_reel_index))
        {
            machine.ResetReelBg();
            return;
        }
        int position = reel.reel_index;
        bool pink = true;
        for (int p = 0; p <= position && pink; p++)
        {
            pink = results.CheckReelBgWildRed(SwitchIndex(p));
        }
        var color = pink ? WildRed : Color.White;
        machine.ShowReelBgWildByIndex(origin_reel_index, color);
        bool last = position == ReelCount - 1;
        bool allWild = results.CheckAllReelWildWin();
        if (!last || allWild)
        {
            for (int p = 0; p < position; p++)
            {
                int index = SwitchIndex(p);
                if (results.CheckWildSymbolByIndex(index))
                {
                    machine.ShowReelBgWildByIndex(index, color);
                }
            }
        }
        if (last && !(allWild && results.CheckWildPayLineWin()))
        {
            machine.ResetReelBg();
        }
    }

    /// <summary>Every wild on the reel's visible rows starts its frame animation.</summary>
    public void ReelWildAnimation()
    {
        var wilds = SlotClientDataManager.Get().GetWildIds();
        int rows = SlotClientDataManager.Get().visibleRow;
        for (int row = 0; row < rows; row++)
        {
            if (reel.GetSymbolTrim(row) is Symbol_Wild symbol && wilds.Contains(symbol.symbol_id))
            {
                symbol.WildAnimation();
            }
        }
    }

    /// <summary>Reports this reel's stop sound; the last reel of a big win also plays the focus sound.</summary>
    public void StopReelSound()
    {
        ReportReelStopSound(StopSoundName());
        if (origin_reel_index == ReelCount - 1 && SlotResultManager.Instance is { IsBigWin: true })
        {
            SlotSoundManager.Instance?.PlaySFX(WinFocus);
        }
    }

    /// <summary>
    /// The stop sound for the current result: a reel holding a wild counts itself and the wild reels that landed
    /// before it (in a bought spin the centre reel lands first); any other reel the plain stop.
    /// </summary>
    public string StopSoundName()
    {
        var results = Results;
        if (results is null || !results.CheckWildSymbolByIndex(origin_reel_index))
        {
            return ReelStop;
        }
        int count = 1;
        for (int p = 0; p < reel.reel_index; p++)
        {
            if (results.CheckWildSymbolByIndex(SwitchIndex(p)))
            {
                count++;
            }
        }
        return string.Format(CultureInfo.InvariantCulture, ReelStopWild, count);
    }

    private static State Make(Action<State> begin)
    {
        var state = new State();
        state.addOnStartCallback(() => begin(state));
        return state;
    }
}
