using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Pazmire;

/// <summary>
/// A Pazmire reel's controller: the generation's reel sequence with its stop sound (a numbered scatter-waiting
/// sound when the reel shows a scatter, else the plain stop) and its waiting step (its wilds and scatters over the
/// frame, the scatter voice once a spin, the landed symbols' "waiting", the folk symbol on top lifted over the frame).
/// </summary>
public sealed class ReelController_Pazmire : ReelController_NewGeneration
{
    public const string WaitingName = "waiting";

    public override State ReelStopSoundState() => Make(state =>
    {
        StopReelSound();
        state.setDone();
    });

    /// <summary>The reel's stop sound reported to the slot manager (which plays a frame's highest one).</summary>
    public void StopReelSound()
    {
        int i = reel.reel_index;
        string name = SlotResultManager.Instance is SlotResultManager_Pazmire results && results.CheckResultScatterByIndex(i)
            ? string.Format(CultureInfo.InvariantCulture, "EffectSymbolScatterWaiting{0}", Math.Max(1, results.GetSccatterCountUntilIndexUnique(i)))
            : nameof(SlotManager_Pazmire.EXTRA_CLIP.EffectReelStop);
        ReportReelStopSound(name);
    }

    public override State ReelWatingSymbolState() => Make(state =>
    {
        var results = SlotResultManager_Pazmire.GetInstance();
        var column = results?.ResultSpinInfo?.GetReelTrim(reel.reel_index) ?? new List<int>();
        var machine = SM_Pazmire.Instance?.ReelMachine_Active;
        for (int row = 0; row < column.Count; row++)
        {
            if (reel.GetSymbolTrim(row) is not { } symbol)
            {
                continue;
            }
            int id = column[row];
            if (id == Consts_Pazmire.WILD || id == Consts_Pazmire.SCATTER)
            {
                symbol.SetDepthType(Symbol.TypeDepth.OVER_FRAME);
            }
            if (id == Consts_Pazmire.SCATTER && machine is { IsOnceScatterVoice: true })
            {
                bool one = results!.GetAllScatterSymbolCells().Count == 1;
                SM_Pazmire.Instance?.PlaySFXExtra(one
                    ? SlotManager_Pazmire.EXTRA_CLIP.EffectSymbolScatterWaitingVoice1
                    : SlotManager_Pazmire.EXTRA_CLIP.EffectSymbolScatterWaitingVoice);
                machine.SetOnceScatterVoice(false);
            }
            if (symbol.HasAnimation(WaitingName))
            {
                symbol.SetAnimation(WaitingName, false);
            }
        }
        (reel as Reel_Pazmire)?.SetOverFrameHighSymbol();
        state.setDone();
    });
}
