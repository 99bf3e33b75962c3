using System.Collections;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Brisquet;

/// <summary>
/// Brisquet's slot manager: the hall music, the intro popup once the machine stands, the one spin tree of the
/// machine, and the reel-stop sound arbiter that plays, of the stop sounds reported in one frame, only the one
/// ranked highest.
/// </summary>
public sealed class SlotManager_Wild : SlotManager_StopSound
{
    public const string Music = "BgmHallAmbince";

    /// <summary>The reel-stop sounds, highest priority first.</summary>
    public static readonly IReadOnlyList<string> ar_reelStopSound = new[]
    {
        "EffectReelStopWild3",
        "EffectReelStopWild2",
        "EffectReelStopWild1",
        "EffectReelStop",
    };

    private readonly Action _openIntro;

    public SlotManager_Wild()
    {
        _openIntro = OpenIntro;
    }

    public static SlotManager_Wild? GetInstance() => Instance as SlotManager_Wild;

    protected override IEnumerator? OnStart()
    {
        StartRoutine(SlotCommonCallback.SetEndOfFrame(_openIntro));
        return null;
    }

    protected override IReadOnlyList<string> ReelStopSounds => ar_reelStopSound;

    public override void PlayBgm() => SlotSoundManager.Instance?.PlayBGM(Music, false, true);

    /// <summary>Every spin plays the base tree: the machine has no other sub-game.</summary>
    public override State? GetSlotGameState() => SubGameStateManager_Wild.GetInstance()?.getBaseGameState();

    private static void OpenIntro() =>
        SlotPopupManager.Instance?.GetPopup<PopPaylineBrisquet>(PopPaylineBrisquet.PopupName)?.OpenPop();
}
