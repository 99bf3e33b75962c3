using Cardlume.SlotEngine;

namespace Cardlume.Slots.Alvenor;

/// <summary>
/// Alvenor's slot manager: its music, the tree of each spin by sub-game, and the reel-stop sound arbiter that
/// plays, of the stop sounds reported in one frame, only the one ranked highest.
/// </summary>
public sealed class SlotManager_Alvenor : SlotManager_StopSound
{
    public const string IntroBase = "EffectIntroBase";
    public const string MusicFreeSpins = "BgmFreespins";

    public static SlotManager_Alvenor? GetInstance() => Instance as SlotManager_Alvenor;

    protected override IReadOnlyList<string> ReelStopSounds => Consts_Alvenor.ar_reelStopSound;

    public override void PlayBgm() => SubGameMusic.Play(IntroBase, null, MusicFreeSpins);

    public override State? GetSlotGameState() => GetSubGameState(SubGameStateManager_Alvenor.GetInstance());
}
